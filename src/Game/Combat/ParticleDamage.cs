namespace Chimetown.Game.Combat;

/// <summary>Makes the particles of its emitter hurt the characters they touch, such as a flame thrower's fire.</summary>
public sealed class ParticleDamage : Component, IParticleHitListener
{
    public float DamageNum = 10;

    public void OnParticleHit(Collider other, Vector3 point)
    {
        if (other.Owner.GetInParents<CharacterHealth>() is { m_CurrentHealth: > 0 } health)
        {
            health.Damage(DamageNum, Transform.Position, Vector3.One, 0, null, other.Owner);
        }
    }
}

/// <summary>Marks a bomb with a fuse; the fuse itself is its effect's.</summary>
public sealed class BombTimer : Component;

/// <summary>Marks something that is moved into place when first seen.</summary>
public sealed class ObjWarpOnRender : Component;
