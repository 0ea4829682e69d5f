namespace Chimetown.Game.Objects;

/// <summary>The zone round money, an item or a bag that lies about. It is taken on touch, or with the Action button.</summary>
public sealed class ItemGetTrigger : Component
{
    const float MessageSeconds = 3;

    /// <summary>It can be taken: it is not in a hand or on someone's plate.</summary>
    public bool ON = true;

    public ItemSub.Type type = ItemSub.Type.None;

    /// <summary>What money is worth.</summary>
    public int amount;

    /// <summary>Only the player takes it.</summary>
    public bool TagPlayer = true;

    public bool Got;

    /// <summary>It is taken through the prompt.</summary>
    public bool Indicator;

    /// <summary>Cleared by taking it on touch; the first id means none.</summary>
    public Trophy.ID TrophyID;

    /// <summary>A bag is carried at <see cref="bodyBones"/>, not in the right hand.</summary>
    public bool isEquipTrm;
    public HumanBone bodyBones = HumanBone.RightHand;

    static SystemManager World => SystemManager.Instance;

    protected override void OnZoneEnter(Collider other)
    {
        if (!Enabled || !IsFor(other)) return;
        if (!Indicator)
        {
            if (other.Owner.Status is { } taker) Take(taker);
        }
        else if (GetInParents<CharacterStatus>() is not null)
        {
            Enabled = false;
        }
        else
        {
            World.ActionCancel();
            (World.Action_GetItemON, World.GetItemObj) = (true, Owner);
        }
    }

    protected override void OnZoneExit(Collider other)
    {
        if (Indicator && IsFor(other)) Withdraw();
    }

    protected override void OnDestroy()
    {
        if (CharacterParts.TheWorld is { Action_GetItemON: true, GetItemObj: { } offered } && offered.Name.Contains(Owner.Name)) Withdraw();
    }

    static void Withdraw()
    {
        World.Action_GetItemON = false;
        World.ResetAbilityIndicatorShare();
    }

    bool IsFor(Collider other) => ON && !other.IsZone && (!TagPlayer || other.Owner.IsPlayer);

    void Take(CharacterStatus taker)
    {
        if (type == ItemSub.Type.Kaban && taker.GetInChildren<Kaban>() is not null)
        {
            SoundManager.Instance.PlaySe("buis");
            World.Action_GetItemON = false;
            return;
        }

        if (type == ItemSub.Type.Kaban) World.Wear(taker, Owner);
        else if (type == ItemSub.Type.Money) World.MoneyAddPay(amount, true, taker.Owner);
        else Pocket(taker, Require<ItemSub>());

        if (TrophyID != 0) TrophyManager.Instance?.MissionClear(TrophyID);
        Got = true;
        if (type != ItemSub.Type.Kaban) Owner.Active = false;
    }

    /// <summary>What is taken on touch is not refused by a full item box.</summary>
    static void Pocket(CharacterStatus taker, ItemSub item)
    {
        taker.items.Add(item);
        SaveGameManager.Instance?.AddWaitSaveStatus(taker);
        SoundManager.Instance.PlaySe("itemg_pop1");
        World.MessageAdd(Localize.FindKey("IGot1") + Localize.FindKey(item.Name) + Localize.FindKey("IGot2"), MessageSeconds);
    }
}

/// <summary>Marks the tableware in an NPC's hands, which goes when the NPC sits down to eat.</summary>
public sealed class TablewareScript : Component;
