namespace Chimetown.Game.Character;

/// <summary>
/// The health of a breakable thing in town: a crate, a target, a toy turret. It may fall when broken, and a firm hit from the player
/// can flip the switch beside it.
/// </summary>
public sealed class ObjHealth : Health
{
    public enum ObjType { Switch, None }

    /// <summary>A hit from the player must be above this to flip the switch.</summary>
    const float SwitchThreshold = 4;

    /// <summary>The nudge that starts a broken thing falling.</summary>
    static readonly Vector3 FallPush = new(.1f, 10, .1f);

    public ObjType objType = ObjType.None;

    /// <summary>Takes damage at all; a switch alone can do without.</summary>
    public bool HealthON = true;

    /// <summary>Drops under gravity once broken.</summary>
    public bool ObjGravityOnDeath;

    public void Damage(float amount, Vector3 position, Vector3 force, float radius, SceneObject? attacker, SceneObject? hitObject, bool Angry) =>
        Damage(new Blow(amount, position, force, attacker) { Radius = radius, HitObject = hitObject, Angry = Angry });

    public override void Damage(Blow blow)
    {
        if (HealthON)
        {
            base.Damage(blow with { Angry = true });
            if (ObjGravityOnDeath && m_CurrentHealth <= 0 && Get<Body>() is { } body)
            {
                body.Kinematic = false;
                body.HasGravity = true;
                body.AddForce(FallPush);
            }
        }
        if (objType == ObjType.Switch && blow.Attacker?.Tag == SystemManager.PlayerTag && blow.Amount > SwitchThreshold)
        {
            Get<SwitchSelectTrigger>()?.ChangeSwitch(true);
        }
    }
}

/// <summary>Marks a thing that can be knocked out; it does nothing of itself.</summary>
public sealed class KillableObject : Component;
