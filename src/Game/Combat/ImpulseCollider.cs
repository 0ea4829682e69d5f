/*
 * A contact is sorted by what was struck: HitCharacter for anything under a CharacterStatus,
 * HitThing for another body, and nothing for scenery without one. Characters with health are hurt
 * unless already limp, then shoved as a ragdoll or a plain body. Things are freed to move and
 * shoved according to their mass. Originalobj is settled once in OnCreate, so a weapon needs its
 * wielder above it by then.
 */
namespace Chimetown.Game.Combat;

/// <summary>A hard body, such as a giant's fist or a swinging ride, that bowls over what it strikes.</summary>
public sealed partial class ImpulseCollider : Component
{
    // Heavy things need a far bigger shove to move at all.
    const float HeavyMass = 100, HeavyPush = 200_000, HeavyLift = 10_000, Push = 500, Lift = 100, PushRadius = 100;

    public bool isWeapon;

    /// <summary>Whom the hits are credited to.</summary>
    public SceneObject? Originalobj;

    public bool HitEffect = true;
    public float RagdollTime = 5;
    public int DamageNum = 20;
    public string SoundName = "hit1";
    public bool AttackerNull, TagCheck;
    public string[] IgnoreTag = [];

    protected override void OnCreate()
    {
        if (isWeapon) Originalobj = GetInParents<CharacterStatus>()?.Owner;
        else if (!AttackerNull) Originalobj = Owner;
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.Other.Owner;
        if (TagCheck && Array.IndexOf(IgnoreTag, other.Tag) >= 0) return;
        if (other.GetInParents<CharacterStatus>() is { } victim) HitCharacter(victim, contact.Point);
        else if (contact.Other.Body is { } body) HitThing(body, contact.Point);
    }

    void HitCharacter(CharacterStatus victim, Vector3 point)
    {
        // Characters grown by 1 or more over their original size shrug it off: with an original
        // size of 1, a scale of 2 is left alone.
        if (victim.Transform.LocalScale.Y >= victim.OriginalSize + 1) return;
        var ragdoll = victim.Get<RagdollGenerater>();
        if (victim.Get<CharacterHealth>() is { } health && ragdoll is not { isRagDoll: true })
        {
            Effect(Transform.Position);
            health.Damage(DamageNum, Transform.Position, Vector3.Zero, 0, Originalobj, Owner, true);
        }
        else if (HitEffect)
        {
            Effect(ragdoll?.Hip_T?.Position ?? point);
        }

        if (ragdoll is not null)
        {
            // The fall must begin before the push, which acts on the ragdoll. One already limp is
            // stopped first, so that repeated hits do not add up.
            if (ragdoll.isRagDoll) ragdoll.ResetVelocity();
            else ragdoll.RagdollON(RagdollTime, false, false);
            ragdoll.AddExplosionForceRigidbodies(Push, Transform.Position, PushRadius, Lift);
        }
        else if (victim.Get<Body>() is { } body)
        {
            body.AddBlast(Push, Transform.Position, PushRadius, Lift);
        }
    }

    void HitThing(Body body, Vector3 point)
    {
        (body.HasGravity, body.Kinematic) = (true, false);
        if (body.Mass > HeavyMass)
        {
            body.AddBlast(HeavyPush, Transform.Position, PushRadius, HeavyLift);
            Effect(point);
            return;
        }
        // Gravity is already on and kinematic off by now, even for the bodies passed over here.
        if (body.Owner.Name.Contains("Dummy") || body.Frozen == Freeze.All) return;
        body.AddBlast(Push, Transform.Position, PushRadius, Lift);
        if (HitEffect) Effect(body.Owner.GetInParents<RagdollGenerater>()?.Hip_T?.Position ?? point);
    }

    void Effect(Vector3 at)
    {
        if (SoundName != "") SoundManager.Instance.PlaySe(SoundName);
        ImpulseTrigger.AttackSparkMake(at);
    }
}
