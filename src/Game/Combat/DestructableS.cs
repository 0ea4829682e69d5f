namespace Chimetown.Game.Combat;

/// <summary>Something that breaks on what it strikes and hurts it: a shell, a thrown bomb, a ramming car.</summary>
public class DestructableS : Component
{
    /// <summary>The weapon that made it.</summary>
    public ItemType? m_ParentItemType;

    public float m_DamageAmount = 50;
    public float m_ImpactForce = 5;

    /// <summary>Sent to what it strikes; empty for none.</summary>
    public string m_DamageEvent = "";

    /// <summary>A blast that takes the place of a direct hit.</summary>
    public SceneObject? m_Explosion;

    public SceneObject? m_DefaultDecal, m_DefaultDust;

    protected SceneObject? m_GameObject;
    protected Transform? m_Transform;
    protected Collider? m_Collider;

    protected override void OnCreate()
    {
        (m_GameObject, m_Transform, m_Collider) = (Owner, Transform, Get<Collider>());
        m_Collider?.ClearIgnores();
    }

    /// <summary>Applies a hit: a blast where there is one, or else damage and a push to what was struck, from here, backwards.</summary>
    public virtual void Collide(SceneObject? originator, Transform? collisionTransform, Vector3 collisionPoint, Vector3 collisionNormal, bool destroy)
    {
        if (m_Explosion is { } blast)
        {
            ObjectPool.Instantiate(blast, Transform.Position, Transform.Rotation).Get<Explosion>()?.Explode(originator);
        }
        else if (collisionTransform is { } struck)
        {
            var force = Transform.Forward * -m_ImpactForce;
            if (m_DamageEvent != "") struck.Owner.Raise(m_DamageEvent);
            if (struck.Owner.GetInParents<Health>() is { IsAlive: true } health)
            {
                health.Damage(m_DamageAmount, Transform.Position, force, 0, originator, struck.Owner);
            }
            if (m_ImpactForce > 0 && struck.Owner.GetInParents<Body>() is { Kinematic: false } body) body.AddForceAt(force, collisionPoint);
        }

        Mark(collisionTransform, collisionPoint, collisionNormal);
        if (destroy) ObjectPool.Destroy(Owner);
    }

    // Soft ground raises dust; everything else keeps a splat for a while.
    void Mark(Transform? struck, Vector3 point, Vector3 normal)
    {
        if (struck is null || ParticleManager.Instance is not { } effects) return;
        var facing = normal == Vector3.Zero ? Quaternion.Identity : Quaternion.Look(normal);
        var soft = struck.Owner.Tag is "Grass" or "Street";
        effects.MakeParticle(point, facing, soft ? ParticleManager.Ptype.Dust : ParticleManager.Ptype.Decal);
    }
}
