namespace Chimetown.Game.Save;

/// <summary>The zone before a counter or a clerk, in which the Buy button shows.</summary>
public sealed class ShoppingTrigger : Component
{
    /// <summary>The wares, in the order of the menu.</summary>
    public List<ItemSub> itemsub = [];

    /// <summary>For a counter with one ware and no list: its type in the item catalogue.</summary>
    public DeskObjManager.Type objtype = DeskObjManager.Type.None;

    /// <summary>The clerk who speaks.</summary>
    public SceneObject? ShopCharacter;

    static SystemManager World => SystemManager.Instance;

    public void ShoppingCanvasShow()
    {
        Clock.Scale = 0;
        ShoppingSentakuManager.Instance?.UpdateSentakusiCanvas(itemsub);
    }

    public void Exit()
    {
        if (World.OrNull()?.m_ShoppingTrigger != this) return;
        World.Tpad_ChangeButtonVisible_Buy(false);
        World.m_ShoppingTrigger = null;
    }

    protected override void OnCreate()
    {
        if (Get<ChatEvent>() is not null) ShopCharacter = Owner;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (itemsub.Count == 0 && objtype != DeskObjManager.Type.None
            && ItemManager.Instance?.GetItemSubFromType(objtype) is { } ware) itemsub.Add(ware);
        World.Tpad_ChangeButtonVisible_Buy(true);
        World.m_ShoppingTrigger = this;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (IsPlayer(other)) Exit();
    }

    // A zone that is switched off raises no exit.
    protected override void OnDisable() => Exit();

    internal static bool IsPlayer(Collider other) => !other.IsZone && other.Owner.Tag == SystemManager.PlayerTag;
}

/// <summary>Knows whether the player stands in a shop's doorway.</summary>
public sealed class ShopEnterTrigger : Component
{
    public bool Enter;

    protected override void OnZoneEnter(Collider other) => Enter |= ShoppingTrigger.IsPlayer(other);

    protected override void OnZoneExit(Collider other) => Enter &= !ShoppingTrigger.IsPlayer(other);
}

/// <summary>On a ware whose purchase also unlocks something in the wardrobe.</summary>
public sealed class UnLockItemShopping : Component
{
    public SettingManager.AdsType unlockType = SettingManager.AdsType.EquipItem;
    public int UnlockNum;
}
