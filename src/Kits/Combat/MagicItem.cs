namespace Chimetown.Kits;

/// <summary>
/// A spell held like a weapon: each cast spends some of the item and, after a short wind-up, raises its effect around the caster
/// (a barrier, say). Casts are spaced by a delay.
/// </summary>
public class MagicItem : Item
{
    public MagicItem() => weaponType = WeaponType.Barrier;

    /// <summary>Seconds between casts.</summary>
    public float m_UseDelay { get; set; } = 1;

    /// <summary>How many of the item a cast spends.</summary>
    public int m_CastAmount { get; set; } = 1;

    /// <summary>Seconds from the start of the cast to the effect.</summary>
    public float m_CastSeconds { get; set; } = .3f;

    /// <summary>How long the caster stays busy with a cast.</summary>
    public float m_UseSeconds { get; set; } = .8f;

    /// <summary>What a cast raises, put at the caster's feet and parented to it; a barrier already worn answers the cast event instead.</summary>
    public SceneObject? m_CastEffect { get; set; }

    /// <summary>The last raised effect.</summary>
    public SceneObject? Cast { get; private set; }

    /// <summary>The caster's aiming limbs, switched on for the cast.</summary>
    public Component? cIK { get; set; }

    /// <summary>Hit sounds played since the last cast, shared by every caster.</summary>
    public static int HitSoundCount { get; set; }

    float lastCastTime = float.NegativeInfinity;

    public override bool TryUse()
    {
        if (InUse || lastCastTime + m_UseDelay > Clock.Time) return false;
        if (Inventory.Count(Type) < m_CastAmount)
        {
            Wielder.Owner.Raise(CharacterEvents.ItemStopUse);
            return false;
        }
        lastCastTime = Clock.Time;
        cIK?.Enabled = true;
        HitSoundCount = 0;
        Cancel(RaiseEffect);
        BeginUse(m_UseSeconds);
        After(m_CastSeconds, RaiseEffect);
        return true;
    }

    void RaiseEffect()
    {
        Wielder.Owner.Raise<Item>(CharacterEvents.MagicCast, this);
        if (m_CastEffect is null) return;
        if (Cast.Exists()) ObjectPool.Destroy(Cast!);
        var caster = Wielder.Transform;
        Cast = ObjectPool.Instantiate(m_CastEffect, caster.Position, caster.Rotation, caster);
    }
}
