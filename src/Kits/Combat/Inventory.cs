namespace Chimetown.Kits;

/// <summary>
/// What a character owns and which item is in its hands. The items are <see cref="Item"/> objects already in the character's hand,
/// hidden until drawn; an ability that needs the hands hides the current one for as long as it runs.
/// </summary>
public sealed class Inventory : Component
{
    [Copied] List<Stock> stocks = [];
    [Copied] Item? drawn;
    bool listening = true;

    /// <summary>Owned from the start, and used when nothing else is drawn: the fists.</summary>
    public Item? BareHands { get; set; }

    public Item? CurrentItem => drawn.Exists() ? drawn : BareHands;

    /// <summary>Whether the current item is out and may be used.</summary>
    public bool Ready => listening && CurrentItem is { Owner.Active: true };

    /// <summary>The owned kinds that can be held, in the order they were picked up.</summary>
    public IEnumerable<ItemType> AvailableTypes =>
        stocks.Where(stock => stock.Count > 0 && ItemOf(stock.Type) is not null).Select(stock => stock.Type);

    /// <summary>Fills the list with <see cref="AvailableTypes"/>, leaving no garbage: a fighter asks at every step.</summary>
    public void GetAvailableTypes(List<ItemType> types)
    {
        types.Clear();
        FindHeld();
        foreach (var stock in stocks)
        {
            if (stock.Count > 0 && Held(stock.Type) is not null) types.Add(stock.Type);
        }
    }

    public Item? ItemOf(ItemType type)
    {
        FindHeld();
        return Held(type);
    }

    /// <summary>The items under this character, found afresh for each question; one list serves every inventory in turn.</summary>
    static readonly List<Item> held = [];

    void FindHeld()
    {
        held.Clear();
        Owner.GetAllInChildren(includeInactive: true, held);
    }

    static Item? Held(ItemType type)
    {
        foreach (var item in held)
        {
            if (item.Type == type) return item;
        }
        return null;
    }

    /// <summary>How many are owned; for ammunition, those not loaded.</summary>
    public int Count(ItemType type) => Find(type)?.Count ?? 0;

    public int LoadedCount(ItemType weapon) => Find(weapon)?.Loaded ?? 0;

    public int SpareCount(ItemType weapon) => weapon.Ammunition is { } ammunition ? Count(ammunition) : 0;

    public void SetCounts(ItemType weapon, int loaded, int spare)
    {
        StockOf(weapon).Loaded = loaded;
        if (weapon.Ammunition is { } ammunition)
        {
            StockOf(ammunition).Count = spare;
        }
        Changed();
    }

    /// <summary>Adds as many as fit. False when none did.</summary>
    public bool PickupItem(ItemType type, int amount, bool equip = false)
    {
        var stock = StockOf(type);
        var taken = Math.Clamp(amount, 0, type.Capacity - stock.Count);
        stock.Count += taken;
        if (equip)
        {
            Equip(type);
        }
        Changed();
        return taken > 0;
    }

    /// <summary>Takes some away. False, and nothing taken, when there are too few.</summary>
    public bool Spend(ItemType type, int amount)
    {
        if (Count(type) < amount)
        {
            return false;
        }
        StockOf(type).Count -= amount;
        if (Count(type) == 0 && drawn?.Type == type)
        {
            UnequipCurrentItem();
        }
        Changed();
        return true;
    }

    /// <summary>Fills a weapon's clip from its spare ammunition.</summary>
    public void Load(ItemType weapon, int clipSize)
    {
        var rounds = Math.Clamp(clipSize - LoadedCount(weapon), 0, SpareCount(weapon));
        SetCounts(weapon, LoadedCount(weapon) + rounds, SpareCount(weapon) - rounds);
    }

    public bool Equip(ItemType type)
    {
        if (Count(type) == 0 || ItemOf(type) is not { } item)
        {
            return false;
        }
        Draw(item);
        return true;
    }

    public void UnequipCurrentItem() => Draw(null);

    /// <summary>Draws the next owned item, or puts the last one away.</summary>
    public void EquipNext()
    {
        var types = AvailableTypes.ToList();
        var next = (CurrentItem is { } current ? types.IndexOf(current.Type) : -1) + 1;
        Draw(next < types.Count ? ItemOf(types[next]) : null);
    }

    /// <summary>Ignores the controls and the AI until <see cref="RestartEvent"/>.</summary>
    public void DeleteEvent()
    {
        listening = false;
        CurrentItem?.TryStopUse();
    }

    public void RestartEvent() => listening = true;

    protected override void OnCreate()
    {
        if (BareHands is { } hands && Count(hands.Type) == 0)
        {
            PickupItem(hands.Type, 1);
        }
        ShowOrStow();
    }

    /// <summary>Hides the current item while an ability needs the hands, and brings it out again afterwards.</summary>
    internal void ShowOrStow() => CurrentItem?.SetActive(Owner.Get<CharacterMotor>()?.CanHoldItem ?? true);

    void Draw(Item? item)
    {
        CurrentItem?.SetActive(false);
        drawn = item;
        ShowOrStow();
        Owner.Get<MotionDriver>()?.Refresh();
        Changed();
    }

    void Changed() => Owner.Raise(CharacterEvents.InventoryChanged);

    Stock? Find(ItemType type)
    {
        foreach (var stock in stocks)
        {
            if (stock.Type == type)
            {
                return stock;
            }
        }
        return null;
    }

    Stock StockOf(ItemType type)
    {
        if (Find(type) is not { } stock)
        {
            stock = new Stock { Type = type };
            stocks.Add(stock);
        }
        return stock;
    }

    sealed class Stock
    {
        public required ItemType Type { get; set; }
        public int Count { get; set; }
        public int Loaded { get; set; }
    }
}
