/*
 * OnZoneEnter filters by tag and attacker, then Hit settles who is to blame, where the blow lands
 * and whether it does damage. Attacker may come from the wielder at the first enable, and on a car
 * it is taken afresh from CarAttack at each hit. apos holds only the latest hit, as each one
 * overwrites it. With DisableTriggerAfterStart the collider is live only for a moment after each
 * enable.
 */
namespace Chimetown.Game.Combat;

/// <summary>A zone that knocks whoever it catches about: a car's bumper, a swinging ride, a giant's stamp.</summary>
public sealed partial class ImpulseTrigger : Component
{
    const float DisableAfterStartSeconds = .3f;

    public bool isCar, AttackEnemy, AttackPlayer = true, DontAttackMe, DisableTriggerAfterStart, AttackerAutoSet;
    public SceneObject? Attacker;
    public float radius = 20;
    public Vector3 power = new(300, 300, 300);

    /// <summary>Where the last hit landed.</summary>
    public Vector3 apos;

    public float DamageAmount = .01f;
    public bool HitEffect = true;
    public float RagdollTime = 4;
    public string SoundName = "hit1";
    public bool SoundPlayOnVisibleFromAudioSource;
    public AudioSource? audioSource;
    public bool DamageVoiceOn = true;

    bool enabledOnce;

    /// <summary>Shows the shared hit spark at a place.</summary>
    public static void AttackSparkMake(Vector3 position) =>
        ParticleManager.Instance?.MakeParticle(position, Quaternion.Identity, ParticleManager.Ptype.AttackSpark);

    protected override void OnEnable()
    {
        if (!enabledOnce && AttackerAutoSet && GetInParents<CharacterStatus>() is { } wielder) Attacker = wielder.Owner;
        enabledOnce = true;
        // A collider that the timer switched off last time would otherwise stay off.
        if (Get<Collider>() is { } zone) zone.Enabled = true;
        if (DisableTriggerAfterStart) After(DisableAfterStartSeconds, DisableAfterStartInvoke);
        if (SoundPlayOnVisibleFromAudioSource && (audioSource ?? Get<AudioSource>()) is { } source) source.Play();
    }

    public void DisableAfterStartInvoke() => Get<Collider>()?.Enabled = false;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone) return;
        var victim = other.Owner;
        var tag = victim.Tag;
        if (tag == CharacterParts.EnemyTag && !AttackEnemy) return;
        if (DontAttackMe && tag is CharacterParts.EnemyTag or CharacterParts.TownTag or SystemManager.PlayerTag
            && victim.GetInParents<CharacterStatus>()?.Owner == Attacker && Attacker is not null) return;
        // Townspeople are caught whatever the flags say; the player and enemies need theirs set,
        // and other tags are passed over.
        if (!(tag == CharacterParts.TownTag || (tag == SystemManager.PlayerTag && AttackPlayer) || (tag == CharacterParts.EnemyTag && AttackEnemy))) return;
        Hit(victim);
    }

    void Hit(SceneObject victim)
    {
        if (victim.Get<SegwayRide>() is { IsActive: true } ride) ride.StopAbility();
        if (GetInParents<CarAttack>() is { } car) Attacker = car.m_Originator;
        var attacker = Attacker.OrNull();
        // Halfway between the two, then moved to the victim's height: an attacker at x 0 and a
        // victim at x 4 give x 2. Without an attacker the zone's own place serves.
        apos = attacker is not null ? (victim.Transform.Position + attacker.Transform.Position) / 2 : Transform.Position;
        apos.Y = victim.Transform.Position.Y;

        var ragdoll = victim.Get<RagdollGenerater>();
        // Someone already limp is not hurt again, though a scooter ride has been stopped and apos
        // moved by now.
        if (ragdoll is { isRagDoll: true }) return;
        var health = victim.Get<CharacterHealth>();
        if (attacker is not null)
        {
            health?.Damage(DamageAmount, apos, power, radius, attacker, Owner, true);
        }
        else
        {
            // With no attacker, only victims with a ragdoll are hit; the rest get no damage, sound
            // or spark.
            if (ragdoll is null) return;
            health?.Damage(DamageAmount, apos, power, radius, null, Owner, true);
            if (DamageVoiceOn && health is { m_DamageSound.Count: > 0 }) health.SoundPlay();
        }
        if (SoundName != "") SoundManager.Instance.PlaySe(SoundName);
        if (HitEffect) AttackSparkMake(ragdoll?.Hip_T?.Position ?? victim.Transform.Position);
    }
}
