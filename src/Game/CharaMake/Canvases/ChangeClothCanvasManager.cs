using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.CharaMake;

/// <summary>The wardrobe in town. It dresses the player in a changing room or at the barber's, or the character being talked to.</summary>
public sealed class ChangeClothCanvasManager : Component
{
    public required ItemGrid Grid;

    /// <summary>The bar of page tabs, each with a <see cref="ToggleSetting"/> that holds its page's number.</summary>
    public required SceneObject CategoryObj;
    public required SceneObject ResetButton, ResetButtonHat;

    public Item Cate = Item.Cloth;
    public bool NowPlayer = true;

    /// <summary>The character being dressed, when that is not the player.</summary>
    public SceneObject? MobObj;

    /// <summary>The player is at the barber's, where only hair is offered.</summary>
    public bool LiFaDian;

    /// <summary>A haircut has been had with the tabs hidden, which the barber charges for.</summary>
    public bool BeautySalonChangedHair;

    public static ChangeClothCanvasManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;

    bool hudAside;

    int Kind => NowPlayer ? World.m_CharaNum : Math.Sign(MobObj!.Require<CharacterStatus>().Sex);

    public void Show(bool isPlayer, bool ShowCate)
    {
        if (LiFaDian) Cate = Item.Hair;
        (NowPlayer, MobObj) = (isPlayer, isPlayer ? null : World.m_CharacterStatus.GiveChara.OrNull());
        if (!isPlayer && MobObj is null) return;

        if (!LiFaDian && !Offers(Cate)) Cate = Item.Cloth;
        if (isPlayer && !Owner.Active) FaceTheCamera();
        World.ButtonLockTime = (float)Clock.Time;
        (ResetButton.Active, ResetButtonHat.Active, Owner.Active) = (!isPlayer, Cate == Item.HairAcce, true);
        World.StepHudAside(hudAside = true);
        ShowCategory(ShowCate);
        foreach (var tab in CategoryObj.GetAllInChildren<ToggleSetting>(true))
        {
            tab.Owner.Active = Offers((Item)tab.num);
            tab.Require<Toggle>().SetSilently(tab.num == (int)Cate);
        }

        Grid.Show(Cate, Kind, ItemGrid.Listed(Cate, Kind).Where(item => isPlayer || Cate != Item.Cloth || item.Number < MobOutfits.Length), isPlayer);
        if (Cate == Item.Cloth) hideSkins();
        ShowWorn();
    }

    /// <summary>Hides the outfits that the platform's skin list withholds.</summary>
    public void hideSkins()
    {
        if (DestroyManager.Instance is not { isSkin: true, SkinsArray: { Length: > 0 } skins }) return;
        foreach (var cell in Grid.View.Content!.Owner.GetAllInChildren<ButtonAdsPlay>())
        {
            if (skins.Contains(cell.Num)) cell.Owner.Active = false;
        }
    }

    public void ShowCategory(bool show) => (BeautySalonChangedHair, CategoryObj.Active) = (false, show);

    /// <summary>Puts on an item of the open page. The wardrobe stays open for the player, and closes for anyone else.</summary>
    public void Change(int num)
    {
        if ((NowPlayer ? World.m_Character : MobObj.OrNull()) is not { } wearer) return;
        if (NowPlayer || (!wearer.Require<CharacterStatus>().IsLimp && !wearer.Require<CharacterStatus>().IsAsleep))
        {
            BeautySalonChangedHair |= Cate == Item.Hair && !CategoryObj.Active;
            if (Cate == Item.Cloth) ChangeCloth(wearer, num);
            else CharaMakeManager.Wear(wearer, Cate, num);
        }

        if (NowPlayer) ShowWorn();
        else Close();
    }

    /// <summary>Marks the open page's item that is being worn. A bare wearer has a part's "none" marked.</summary>
    public void ShowWorn()
    {
        if ((NowPlayer ? World.m_Character : MobObj.OrNull()) is not { } wearer) return;
        var name = (Cate == Item.Cloth ? wearer : CharaMakeManager.Worn(wearer, Cate)?.Owner)?.Name.Replace("(Clone)", "") ?? "";
        var isBare = name == "" && Cate is not (Item.Cloth or Item.Hair);
        Grid.MarkWorn(isBare ? 0 : Array.FindIndex(CharaMakeManager.PathsOf(Cate, Kind), path => path != "" && Assets.LastPart(path) == name));
    }

    public void ButtonAdsMarkRefresh() => Grid.RefreshLocks();

    public void Close()
    {
        Owner.Active = false;
        if (!NowPlayer) World.SousaCanvasActive(true);
        MobObj = null;
    }

    CharacterBaseManager.Cloth[] MobOutfits => Kind == BodyKind.Girl ? CharacterBaseManager.ClothTypeMobGirl : CharacterBaseManager.ClothTypeMobBoy;

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    // However the window goes, by its cross, a warp or a menu, the HUD comes back from behind it.
    protected override void OnDisable()
    {
        if (hudAside && SystemManager.Instance.OrNull() is { Owner.IsLive: true } world) world.StepHudAside(hudAside = false);
    }

    protected override void OnUpdate()
    {
        if (!NowPlayer && !World.m_CharacterStatus.GiveChara.Exists()) Close();
    }

    /// <summary>Children have no hairs to choose from.</summary>
    bool Offers(Item page) => CharaMakeManager.PathsOf(page, Kind).Length > 0;

    static void FaceTheCamera()
    {
        if (World.m_Sit is { IsActive: true }) return;
        World.m_CharacterController.Place(World.m_Charactertransform.Position, Quaternion.Euler(0, World.m_CameraController.Yaw + 180, 0));
    }

    void ChangeCloth(SceneObject wearer, int num)
    {
        if (!NowPlayer)
        {
            wearer.Require<CharacterAI>().ChangeClothStart(MobOutfits[num]);
            return;
        }

        var rack = World.ClothObjFileName;
        World.ClothObjFileName = [.. Enumerable.Range(0, SystemManager.Folder.Length)
            .Select(kind => CharaMakeManager.CostumesOf(kind).ElementAtOrDefault(num) ?? "")];
        World.VisibleObjChangeCloth = null;
        World.ChangeClothPlayer(wearer, false, true, null);

        // The player is still in the changing room, whose prompt must open the wardrobe again rather than offer this outfit.
        World.ClothObjFileName = rack;
    }
}
