namespace Chimetown.Game.Objects;

/// <summary>One level of a ride of nested turntables (dodai). Whoever touches several levels goes round with the highest.</summary>
public sealed class CupDodaiColls : Component
{
    const int Slots = 10, Levels = 10;

    /// <summary>Who has each slot, and that one's contacts with each level. All stages share them.</summary>
    static readonly SceneObject?[] hitChara = new SceneObject?[Slots];
    static readonly int[][] Hits = [.. Enumerable.Range(0, Slots).Select(_ => new int[Levels])];

    /// <summary>0 to 9.</summary>
    public int Stage;

    /// <summary>A lone stage, which counts no contacts.</summary>
    public bool HitOnce;

    /// <summary>A lone stage carries with its parent, as nested ones always do.</summary>
    public bool SetParentTrm = true;

    public bool CarHit = true;

    /// <summary>The slot of the collider's object, which with <paramref name="take"/> is given one if there is any to spare; else -1.</summary>
    public static int CheckChara(Collider col, bool take)
    {
        var slot = Array.IndexOf(hitChara, col.Owner);
        if (slot >= 0 || !take) return slot;

        slot = Array.FindIndex(hitChara, holder => !holder.Exists());
        if (slot < 0) slot = Array.FindIndex(Hits, row => !row.ContainsAnyExcept(0));
        if (slot < 0) return -1;
        hitChara[slot] = col.Owner;
        Array.Clear(Hits[slot]);
        return slot;
    }

    /// <summary>Forgets the collider's object and lets it go.</summary>
    public static void Reset(Collider col)
    {
        var slot = CheckChara(col, false);
        if (slot < 0) return;
        Array.Clear(Hits[slot]);
        hitChara[slot] = null;
        col.Transform.SetParent(null);
        col.Get<Body>()?.Kinematic = false;
    }

    protected override void OnContactEnter(Contact contact)
    {
        var rider = contact.Other;
        if (!Carries(rider) || rider.IsLedByHand) return;
        if (HitOnce)
        {
            rider.Transform.SetParent(SetParentTrm ? Transform.Parent : Transform);
        }
        else if (CheckChara(rider, true) is >= 0 and var slot)
        {
            Hits[slot][Stage]++;
            if (!TouchesHigher(slot)) rider.Transform.SetParent(Transform.Parent);
        }
    }

    protected override void OnContactExit(Contact contact)
    {
        var rider = contact.Other;
        if (!Carries(rider)) return;
        if (HitOnce)
        {
            rider.Transform.SetParent(null);
        }
        else if (CheckChara(rider, false) is >= 0 and var slot && rider.Get<Sit>() is not { IsActive: true, Enabled: true })
        {
            Hits[slot][Stage] = Math.Max(0, Hits[slot][Stage] - 1);
            if (Hits[slot][Stage] == 0 && !TouchesHigher(slot)) rider.Transform.SetParent(null);
        }
    }

    bool Carries(Collider other) => other.IsAnyonesBody || other.Owner.Tag == Visitors.SegwayTag || (CarHit && other.Owner.Tag == Visitors.CarTag);

    bool TouchesHigher(int slot) => Hits[slot].AsSpan(Stage + 1).ContainsAnyExcept(0);
}

/// <summary>A floor or zone beside such a ride, which releases those who have got off.</summary>
public sealed class CupDodaiColReset : Component
{
    /// <summary>The zone also takes them off any other carrier, and gets a limp one up.</summary>
    public bool AllReset;

    protected override void OnContactEnter(Contact contact) => CupDodaiColls.Reset(contact.Other);

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsAnyonesBody || other.IsLedByHand) return;
        if (AllReset)
        {
            other.Transform.SetParent(null);
            other.Owner.Ragdoll?.RagdollOFF();
        }
        CupDodaiColls.Reset(other);
    }
}
