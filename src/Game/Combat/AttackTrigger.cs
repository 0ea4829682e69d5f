/*
 * Each body with a Health that enters the zone takes a Blow credited to Attacker, with a spark at
 * EffectTrm or else here. OnEnable finds the attacker, and OnZoneEnter spares it unless
 * DamageAttacker is set.
 */
namespace Chimetown.Game.Combat;

/// <summary>A zone that hurts every body with health that enters it, such as a swung weapon's blade.</summary>
public sealed class AttackTrigger : Component
{
    public float DamageAmount = 1;
    public Vector3 mForce = Vector3.Up;
    public bool DamageAttacker, AutoGetAttacker = true, AttackEffect = true;
    public Transform? EffectTrm;
    public SceneObject? Attacker;

    bool enabledOnce;

    protected override void OnEnable()
    {
        // Looked up on the first enable only, so an Attacker set later survives being switched off
        // and on.
        if (!enabledOnce && AutoGetAttacker && GetInParents<CharacterStatus>() is { } wielder) Attacker = wielder.Owner;
        enabledOnce = true;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Body is not { } body || body.Owner.Get<Health>() is not { } health) return;
        if (body.Owner == Attacker && !DamageAttacker) return;
        health.Damage(new Blow(DamageAmount, Transform.Position, mForce, Attacker) { Radius = 1, HitObject = other.Owner });
        if (AttackEffect) ImpulseTrigger.AttackSparkMake((EffectTrm ?? Transform).Position);
    }
}
