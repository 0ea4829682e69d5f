namespace Chimetown.Kits;

/// <summary>Fists, a baton or a blade: a chain of swings, each striking whatever stands just ahead once.</summary>
public class MeleeWeapon : Item
{
    // A swing begun this soon after the last continues the chain.
    const float ChainSeconds = .5f;

    static readonly Collider[] nearby = new Collider[32];

    public MeleeWeapon() => weaponType = WeaponType.Melee;

    public float m_DamageAmount { get; set; } = 10;
    public float m_ImpactForce { get; set; } = 5;

    /// <summary>The force that <see cref="ResetImpact"/> returns to.</summary>
    public float OriginalImpact { get; set; } = 5;

    public bool FinalAttackStrongImpact { get; set; }

    /// <summary>How far ahead of the wielder it strikes, in metres.</summary>
    public float Reach { get; set; } = 1.2f;

    public List<Swing> Swings { get; set; } = [];
    public SceneObject? HitEffect { get; set; }

    readonly List<SceneObject> struck = [];
    int current;
    float chainEnds = float.NegativeInfinity;

    public override bool TryUse()
    {
        if (InUse || Swings.Count == 0)
        {
            return false;
        }
        current = Clock.Time < chainEnds ? (current + 1) % Swings.Count : 0;
        var swing = Swings[current];
        chainEnds = Clock.Time + swing.Seconds + ChainSeconds;
        struck.Clear();
        BeginUse(swing.Seconds);
        After(swing.StrikesAt, StrikeAhead);
        return true;
    }

    public override void EndUse()
    {
        Cancel(StrikeAhead);
        base.EndUse();
    }

    public override string GetDestinationState(int layer)
    {
        if (!InUse)
        {
            return base.GetDestinationState(layer);
        }
        var swing = Swings[current];
        var legsAreFree = swing.WholeBody && !Wielder.Moving && Wielder.Running.IsEmpty;
        return layer == AnimatorLayers.Upper || (layer == AnimatorLayers.Base && legsAreFree) ? swing.State : "";
    }

    public void ResetImpact() => m_ImpactForce = OriginalImpact;

    /// <summary>Strikes a collider, unless it is the wielder's own or this swing has struck its owner already.</summary>
    public void HitboxCollision(Collider other)
    {
        var victim = other.Owner.GetInParents<Vitals>()?.Owner ?? other.Body?.Owner;
        if (victim is null || victim == Wielder.Owner || struck.Contains(victim))
        {
            return;
        }
        struck.Add(victim);
        var point = other.Bounds.Nearest(Wielder.Centre);
        Strike(other, m_DamageAmount, point, Wielder.Transform.Forward * m_ImpactForce);
        ShowEffect(HitEffect, point, Wielder.Transform.Rotation);
        Wielder.Owner.Raise(CharacterEvents.MeleeStruck, victim);
    }

    void StrikeAhead()
    {
        var radius = Reach * Wielder.Scale / 2;
        var count = Physics.FindInSphere(Wielder.Centre + (Wielder.Transform.Forward * radius), radius, nearby, CharacterMotor.Strikeable, zones: false);
        for (var i = 0; i < count; i++)
        {
            HitboxCollision(nearby[i]);
        }
    }

    /// <summary>One link of the chain; times are in seconds.</summary>
    public sealed class Swing
    {
        public required string State { get; set; }
        public float Seconds { get; set; } = .5f;
        public float StrikesAt { get; set; } = .2f;

        /// <summary>Whether the legs join in when the wielder stands still.</summary>
        public bool WholeBody { get; set; } = true;
    }
}
