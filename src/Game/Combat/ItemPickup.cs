namespace Chimetown.Game.Combat;

/// <summary>A weapon or ammunition lying about, which the player takes by walking into it.</summary>
public sealed class ItemPickup : Component
{
    const float MessageSeconds = 3;

    /// <summary>What it holds, and how many of each.</summary>
    public List<Entry> m_ItemList = [];

    /// <summary>The weapon is drawn at once.</summary>
    public bool EquipOnPickup = true;

    /// <summary>Sets the amount of every kind of ammunition it holds; the weapons keep theirs.</summary>
    public void SetAmount(int amt)
    {
        foreach (var entry in m_ItemList)
        {
            if (entry.Type.Ammunition is null && !IsWeapon(entry.Type)) entry.Amount = amt;
        }
    }

    protected override void OnStart()
    {
        if (WeaponManager.Instance is not { } arsenal) return;
        arsenal.AddPickupWeapons(Owner);
        if (SettingManager.Instance.FunnyMode) arsenal.ChangeMeshWeapon(Owner, true);
    }

    protected override void OnZoneEnter(Collider other) => Offer(other);

    // Someone who walked in with busy hands takes it once they are free, without stepping out and back.
    protected override void OnZoneStay(Collider other) => Offer(other);

    void Offer(Collider other)
    {
        if (other.IsZone || !other.Owner.IsPlayer || other.Owner.Get<PickupItem>() is not { CanPickUp: true } picker) return;
        if (other.Owner.Get<Inventory>() is not { } inventory) return;
        foreach (var entry in m_ItemList) picker.PickUp(entry.Type, entry.Amount, EquipOnPickup && entry.Type.Ammunition is not null);
        SoundManager.Instance.PlaySe("itemg_pop1");
        SystemManager.Instance.MessageAdd(Localize.FindKey("武器を手に入れた！"), MessageSeconds);
        SaveGameManager.Instance?.CheckHasWeapon(inventory, SystemManager.Instance.m_CharaNum);
        Owner.Active = false;
    }

    static bool IsWeapon(ItemType type) => type.Capacity == 1;

    /// <summary>One kind and its amount.</summary>
    public sealed class Entry
    {
        public required ItemType Type { get; set; }
        public int Amount { get; set; } = 1;
    }
}
