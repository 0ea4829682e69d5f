/*
 * Carries a hit from Damage, which decides whether it counts, to Suffer, which takes it from the
 * shield, then from health, and ends in Die or a timed regrowth of the shield. Restore fills both
 * pools on creation and again on each Respawn event, which Respawner raises after hearing the
 * Death event sent from Die. RegenerateShield and Deactivate run on timers, so a new hit cancels
 * the first and a respawn the second.
 */
namespace Chimetown.Kits;

/// <summary>Health behind a shield that grows back. Each stage of a hit is a virtual step that the game can add its rules to.</summary>
public class Vitals : Component
{
    const float RegenerationTick = .1f;

    public bool m_Invincible { get; set; }
    public float m_MaxHealth { get; set; } = 100;
    public float m_MaxShield { get; set; }
    public float m_CurrentHealth { get; set; }
    public float m_CurrentShield { get; set; }

    /// <summary>Seconds without a hit before the shield starts to grow back.</summary>
    public float m_ShieldRegenerativeInitialWait { get; set; } = 5;

    public float ShieldPerSecond { get; set; } = 5;
    public float m_TimeInvincibleAfterSpawn { get; set; }
    public List<WeakSpot> WeakSpots { get; set; } = [];
    public List<SceneObject> m_SpawnedObjectsOnDeath { get; set; } = [];
    public List<SceneObject> m_DestroyedObjectsOnDeath { get; set; } = [];
    public bool m_DeactivateOnDeath { get; set; }
    /// <summary>
    /// Read only in Deactivate, so it has no effect unless m_DeactivateOnDeath is set too.
    /// </summary>
    public bool m_DestroyOnDeath { get; set; }
    public float m_DeactivateOnDeathDelay { get; set; }

    /// <summary>The layer it lies on while knocked out, if it differs.</summary>
    public int? m_DeathLayer { get; set; }

    /// <summary>
    /// Shield alone is enough, so an object with an m_MaxHealth of 0 lives until its shield is
    /// gone.
    /// </summary>
    public bool IsAlive => m_CurrentHealth > 0 || m_CurrentShield > 0;

    float spawnTime;
    /// <summary>
    /// The layer to go back to; null unless Die has swapped it for m_DeathLayer.
    /// </summary>
    int? aliveLayer;

    public void Damage(float amount) => Damage(new Blow(amount));

    public virtual void Damage(Blow blow)
    {
        if (!m_Invincible && IsAlive && Clock.Time - spawnTime >= m_TimeInvincibleAfterSpawn)
        {
            Suffer(blow);
        }
    }

    /// <summary>Restores health first; what is left over goes to the shield.</summary>
    public virtual void Heal(float amount)
    {
        // With health 90 of 100 and shield 20 of 50, healing 30 gives 10 to health and the other
        // 20 to the shield, making 40.
        var healed = Math.Min(amount, m_MaxHealth - m_CurrentHealth);
        if (healed > 0)
        {
            SetHealthAmount(m_CurrentHealth + healed);
            amount -= healed;
        }
        if (amount > 0 && m_CurrentShield < m_MaxShield)
        {
            SetShieldAmount(Math.Min(m_CurrentShield + amount, m_MaxShield));
        }
    }

    /// <summary>
    /// Stores the value as given, so callers keep it in range; setting the property directly would
    /// raise no event.
    /// </summary>
    public void SetHealthAmount(float value)
    {
        m_CurrentHealth = value;
        Owner.Raise(CharacterEvents.HealthChanged, value);
    }

    public void SetShieldAmount(float value)
    {
        m_CurrentShield = value;
        Owner.Raise(CharacterEvents.ShieldChanged, value);
    }

    protected override void OnCreate()
    {
        Owner.Listen(CharacterEvents.Respawn, Restore);
        Restore();
    }

    /// <summary>Books a hit that counts.</summary>
    protected virtual void Suffer(Blow blow)
    {
        // A negative worth becomes 0, so a hit cannot heal. A worth of 30 against a shield of 20
        // leaves 10 for health.
        var amount = Math.Max(0, Weigh(blow));
        var absorbed = Math.Min(amount, m_CurrentShield);
        if (absorbed > 0)
        {
            SetShieldAmount(m_CurrentShield - absorbed);
        }
        // From here on the blow holds only what got past the shield, so Damaged and DeathDetails
        // listeners see 0 for a hit absorbed in full.
        blow = blow with { Amount = amount - absorbed };
        if (m_CurrentHealth > 0)
        {
            LoseHealth(blow);
        }
        if (blow.Force != Vector3.Zero && Owner.Get<Body>() is { Kinematic: false } body)
        {
            Push(body, blow);
        }
        Owner.Raise(CharacterEvents.Damaged, blow);
        // Restarts the wait at each counted hit, and comes before the death check because a shield
        // growing back would make IsAlive true again.
        Cancel(RegenerateShield);
        if (!IsAlive)
        {
            Die(blow);
        }
        else if (m_MaxShield > 0)
        {
            After(m_ShieldRegenerativeInitialWait, RegenerateShield);
        }
    }

    /// <summary>What a hit is worth before the shield.</summary>
    protected virtual float Weigh(Blow blow)
    {
        foreach (var spot in WeakSpots)
        {
            // Blasts, which have a radius, get no multiplier; for a direct hit the first matching
            // spot in the list decides.
            if (blow.Radius == 0 && spot.Part == blow.HitObject)
            {
                return blow.Amount * spot.Multiplier;
            }
        }
        return blow.Amount;
    }

    protected virtual void LoseHealth(Blow blow) => SetHealthAmount(Math.Max(0, m_CurrentHealth - blow.Amount));

    protected virtual void Push(Body body, Blow blow)
    {
        if (blow.Radius == 0)
        {
            body.AddForceAt(blow.Force, blow.Position);
        }
        else
        {
            // A blast uses only the strength of the force, not its direction.
            body.AddBlast(blow.Force.Length(), blow.Position, blow.Radius);
        }
    }

    protected virtual void Die(Blow blow)
    {
        Owner.Raise(CharacterEvents.Death);
        Owner.Raise(CharacterEvents.DeathDetails, blow);
        foreach (var template in m_SpawnedObjectsOnDeath)
        {
            // The template's own position serves as an offset along the world axes, unaffected by
            // how this object is turned.
            Dropped(ObjectPool.Instantiate(template, Transform.Position + template.Transform.Position, template.Transform.Rotation));
        }
        m_DestroyedObjectsOnDeath.ForEach(ObjectPool.Destroy);
        if (m_DeathLayer is { } layer)
        {
            aliveLayer = Owner.Layer;
            Owner.Layer = layer;
        }
        if (m_DeactivateOnDeath)
        {
            After(m_DeactivateOnDeathDelay, Deactivate);
        }
    }

    /// <summary>Called with each object left behind at the knock-out.</summary>
    protected virtual void Dropped(SceneObject drop)
    {
    }

    protected virtual void Deactivate()
    {
        Owner.Active = false;
        if (m_DestroyOnDeath)
        {
            Owner.Destroy();
        }
    }

    void Restore()
    {
        // A return before the delay is over would otherwise be followed by the object switching
        // off.
        Cancel(Deactivate);
        spawnTime = Clock.Time;
        // On the first call, or with no death layer, nothing is remembered and the layer stays as
        // it is.
        Owner.Layer = aliveLayer ?? Owner.Layer;
        aliveLayer = null;
        SetHealthAmount(m_MaxHealth);
        SetShieldAmount(m_MaxShield);
    }

    /// <summary>
    /// Adds one tick's share and books the next until full: at 5 a second each step gives 0.5, so
    /// 49.8 of 50 is capped at 50 and the chain ends.
    /// </summary>
    protected void RegenerateShield()
    {
        SetShieldAmount(Math.Min(m_MaxShield, m_CurrentShield + (ShieldPerSecond * RegenerationTick)));
        if (m_CurrentShield < m_MaxShield)
        {
            After(RegenerationTick, RegenerateShield);
        }
    }

    /// <summary>A part on which direct hits count more, or less.</summary>
    public sealed class WeakSpot
    {
        public SceneObject? Part { get; set; }
        public float Multiplier { get; set; } = 1;
    }
}
