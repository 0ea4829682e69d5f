namespace Chimetown.Game.Save;

/// <summary>A shop's menu, on a choice (sentaku) list of its own: offers the wares, and delivers and charges for the chosen one.</summary>
public sealed class ShoppingSentakuManager : Component
{
    const int CharmSeconds = 18000;

    /// <summary>A ware whose object is named with one of these words is served at the player's seat.</summary>
    static readonly string[] tableWords = ["Cafe", "Shiro_", "Sushi", "Wagyu_", "Unagi_", "Vuruzi_", "Carshop_", "Yuen_", "Farm"];

    /// <summary>The answer stays readable by others after a purchase, so the shop keeps its own note of having served it.</summary>
    bool served;

    public List<ItemSub> itemsub = [];

    /// <summary>Draws a ware's picture on its answer button, and whether the player's money reaches its price.</summary>
    public Action<Button, ItemSub, bool>? ShowWare;

    public static ShoppingSentakuManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;
    static ChatEvent? CounterClerk => World.m_ShoppingTrigger.OrNull()?.ShopCharacter.OrNull()?.Get<ChatEvent>();

    public void UpdateSentakusiCanvas(IEnumerable<ItemSub> isubs)
    {
        itemsub = [.. isubs];
        var answers = itemsub.ConvertAll(ware => IsAmmunition(ware) && GunFor(ware) is null ? "" : $"{Localize.FindKey(ware.Name)}\n ￥{ware.value}");
        if (answers.TrueForAll(answer => answer is "") || (itemsub.Exists(IsAmmunition) && !SaveGameManager.CanPickUp(World.m_Character)))
        {
            ButtonSetting.PlayButtonSoundBu();
            CounterClerk?.Chat(Localize.FindShop("装填できる武器を持ってないぞ。"), 5, 5, 0, true);
            SentakuClose();
            return;
        }

        var list = Require<SentakusiCommandManager>();
        list.SetText("", [.. answers]);
        var money = World.m_CharacterStatus.Money;
        foreach (var (button, ware) in list.Sentakusi.Zip(itemsub)) ShowWare?.Invoke(button, ware, money >= ware.value);
        (Owner.Active, Enabled, served) = (true, true, false);
        (World.ChoiceSentakusi, World.isWaitingSentaku) = (-1, true);
        World.SousaCanvasActive(false);
        World.SetDragThreshold_ScrollView();
        FaceCounter();
    }

    /// <summary>
    /// Swings the view round behind the player toward the counter, so that the menu is read over the player's shoulder with the clerk
    /// beyond, and not from behind the clerk's head. A counter's zone faces the clerk; a clerk who carries the menu is looked at.
    /// </summary>
    static void FaceCounter()
    {
        if (World.m_ShoppingTrigger.OrNull() is not { } counter) return;
        var toward = counter.ShopCharacter.OrNull() is { } clerk
            ? clerk.Transform.Position - World.m_Charactertransform.Position
            : counter.Transform.Forward;
        World.m_CameraController.Yaw = toward.Yaw;
    }

    public void SentakuClose()
    {
        World.CameraReset();
        World.SousaCanvasActive(true);
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnUpdate()
    {
        if (!served && itemsub.ElementAtOrDefault(World.ChoiceSentakusi - 1) is { } ware)
        {
            served = true;
            Sell(ware);
        }

        if (World.isWaitingSentaku) return;
        Owner.Active = false;
        SentakuClose();
    }

    static bool IsAmmunition(ItemSub ware) => ware.Owner.Name.Contains("Bullet");

    /// <summary>The gun that the player owns and that this ammunition fits.</summary>
    static ItemType? GunFor(ItemSub ware) => World.m_CharacterInventory?.AvailableTypes.FirstOrDefault(type =>
        type.Ammunition is not null && World.m_CharacterInventory.Count(type) > 0
        && new[] { "Rocket", "Pistol", "Assault", "ShotGun", "Sniper" }.Any(word => ware.Owner.Name.Contains(word)
        && type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));

    static void Sell(ItemSub ware)
    {
        if (World.RefusesToPay(ware.value) || !Deliver(ware)) return;
        World.MessageAdd($"{Localize.FindKey(ware.Name)}\n-￥{ware.value}", 3);
        World.MoneyAddPay(-ware.value, true);
        if ((CounterClerk ?? World.m_ShopCharacter.OrNull()?.Get<ChatEvent>()) is { } clerk) clerk.Chat(Localize.FindChat(clerk.str_Thankyou), 4,
            5, 0, true);

        if (ware.Get<UnLockItemShopping>() is not { unlockType: SettingManager.AdsType.Mask } mask) return;
        SettingManager.Open(SettingManager.LockMask, mask.UnlockNum);
        SettingManager.Guarded(CharaMakeManager.SaveUnlock);
    }

    /// <summary>False when the player cannot take it, and so must not pay.</summary>
    static bool Deliver(ItemSub ware)
    {
        if (ware.objType == DeskObjManager.Type.YuenchiCastle_Fireworks) YuenchiCastleFireworksManager.Instance?.StartFireWorks();
        else if (ware.objType == DeskObjManager.Type.Matsuri_Fireworks) MatsuriManager.Instance?.StartFireWorks();
        else if (ware.FoodOnTheTable || tableWords.Any(ware.Owner.Name.Contains)) return Serve(ware);
        else if (IsAmmunition(ware)) return Load(ware);
        else if (ware.type == ItemSub.Type.Charm) StartCharm(ware);
        else return World.m_CharacterStatus.AddItem(ware);
        return true;
    }

    static bool Serve(ItemSub dish)
    {
        if (!World.IsPlayer<Sit>() || World.m_Sit?.m_SitObject.OrNull() is not { } seat)
        {
            World.MessageAdd("请先找个座位坐下。", 3);
            return false;
        }

        DeskObjManager.Instance?.GetObj(seat.Transform, dish.objType, true, -1, null, null, false, true);
        foreach (var companion in World.m_CharacterStatus.DefenderChara)
        {
            if (companion.OrNull()?.Get<CharacterAI>() is { Enabled: true } mind) mind.isDefendCharaOrder = true;
        }

        return true;
    }

    static bool Load(ItemSub ammunition)
    {
        if (GunFor(ammunition) is not { } gun) return false;
        World.m_CharacterInventory!.PickupItem(gun.Ammunition!, ammunition.Amount);
        SaveGameManager.Instance?.CheckHasWeapon(World.m_CharacterInventory, World.m_CharaNum);
        return true;
    }

    static void StartCharm(ItemSub charm)
    {
        foreach (var kind in Enum.GetValues<CharacterStatus.CharmType>())
        {
            if (charm.Owner.Name.Contains($"{kind}")) World.m_CharacterStatus.TimeCharmStart(kind, CharmSeconds);
        }
    }
}
