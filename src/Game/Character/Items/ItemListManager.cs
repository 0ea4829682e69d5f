namespace Chimetown.Game.Character;

/// <summary>The window of the player's items. It pauses the world as a choice list does: answer n is the nth item, and 0 closes it.</summary>
public sealed partial class ItemListManager : Component
{
    public enum ItemAction { Use, Equip, Give, Dispose }

    public CharacterStatus m_CharacterStatus = null!;

    /// <summary>The items as listed.</summary>
    public List<ItemSub> itemsub = [];

    /// <summary>What choosing an item does.</summary>
    public ItemAction itemAction;

    public SceneObject? ButtonUnEquipHead, ButtonUnEquipHandL, ButtonUnEquipHandR, ButtonUnEquipUpperBody;

    /// <summary>The toggle of each <see cref="ItemAction"/> that has one.</summary>
    public SceneObject?[] ToggleObjs = [];

    /// <summary>Draws <see cref="itemsub"/> and <see cref="itemAction"/>.</summary>
    public Action? Changed;

    public static ItemListManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;

    /// <param name="ToggleVisibleON">The player may choose another action.</param>
    public void ShowCharacterItem(ItemAction action, bool ToggleVisibleON)
    {
        (m_CharacterStatus, itemAction) = (World.m_CharacterStatus, action);
        if (m_CharacterStatus.items.Count == 0)
        {
            World.MessageAddOnce(Localize.FindKey("NO ITEM"), 3);

            // The log sits at the edge, under the day's hints; the bag's button wants an answer where the player looks.
            ToastManager.ShowToast("包里还没有东西。去商店买点什么吧。");
            return;
        }

        OfferUnequipping();
        foreach (var toggle in ToggleObjs) toggle?.Active = ToggleVisibleON;
        if (!m_CharacterStatus.GiveChara.Exists()) ToggleOf(ItemAction.Give)?.Owner.Active = false;
        UpdateSentakusiCanvas(m_CharacterStatus.items);
        ToggleOf(action)?.IsOn = true;
    }

    public void UpdateSentakusiCanvas(List<ItemSub> isubs)
    {
        itemsub = [.. isubs];
        Changed?.Invoke();
        World.BeginChoice(Owner);
    }

    public void SetAction(ItemAction action, bool on)
    {
        if (!on) return;
        itemAction = action;
        Changed?.Invoke();
    }

    public void UnEquipHead() => TakeOff<ItemEquipHead_Game>();

    public void UnEquipHandL() => TakeOff<ItemEquipHandL_Game>();

    public void UnEquipUpperBody() => TakeOff<ItemEquipUpperBody_Game>();

    public void UnEquipHandR()
    {
        TakeOff<ItemEquipHandR_Game>();
        if (m_CharacterStatus.Get<GenericAnime>() is { m_RightArmStateName: HoldingUp } gesture) gesture.StopGenericAnime();
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnUpdate()
    {
        if (!World.Exists()) return;
        if (itemsub.ElementAtOrDefault(World.ChoiceSentakusi - 1) is { } item)
        {
            // Not -1, which would leave the window waiting for an answer again.
            World.ChoiceSentakusi = 0;
            CarryOut(item);
        }

        if (!World.isWaitingSentaku) World.EndChoice(Owner);
    }

    void CarryOut(ItemSub item)
    {
        var step = itemAction switch { ItemAction.Use => 1, ItemAction.Give => 20, ItemAction.Dispose => 30, _ => 0 };
        try
        {
            if (itemAction == ItemAction.Use) Use(item, m_CharacterStatus);
            else if (itemAction == ItemAction.Give) m_CharacterStatus.GiveItemObj(null, item);
            else if (itemAction == ItemAction.Dispose) ThrowAway(item);
        }
        catch (Exception exception)
        {
            ErrorWindow.Show($"ItemList{step}", exception);
        }
    }

    void ThrowAway(ItemSub item)
    {
        ButtonSetting.PlayButtonSoundEnter();
        m_CharacterStatus.items.Remove(item);
        UpdateSentakusiCanvas(m_CharacterStatus.items);
    }

    Toggle? ToggleOf(ItemAction action) => ToggleObjs.ElementAtOrDefault((int)action)?.Get<Toggle>();

    void TakeOff<TMarker>() where TMarker : Component
    {
        Remove<TMarker>(m_CharacterStatus);
        OfferUnequipping();
    }

    void OfferUnequipping()
    {
        ButtonUnEquipHead?.Active = m_CharacterStatus.GetInChildren<ItemEquipHead_Game>() is not null;
        ButtonUnEquipHandL?.Active = m_CharacterStatus.GetInChildren<ItemEquipHandL_Game>() is not null;
        ButtonUnEquipHandR?.Active = m_CharacterStatus.GetInChildren<ItemEquipHandR_Game>() is not null;
        ButtonUnEquipUpperBody?.Active = m_CharacterStatus.GetInChildren<ItemEquipUpperBody_Game>() is not null;
    }
}
