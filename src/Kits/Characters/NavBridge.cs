namespace Chimetown.Kits;

/// <summary>Lets a navigation agent drive the motor: the agent only says where to go, and is told where the body really is.</summary>
public sealed class NavBridge : Component
{
    const float SlowestSpeed = .05f;

    NavAgent agent = null!;
    CharacterMotor motor = null!;

    /// <summary>Where the agent was last told the body is.</summary>
    Vector3 told = new(float.NaN);

    protected override void OnCreate() => (agent, motor) = (Require<NavAgent>(), Require<CharacterMotor>());

    protected override void OnEnable()
    {
        agent.MovesTransform = false;
        told = new(float.NaN);
    }

    protected override void OnStep()
    {
        if (agent.Enabled && motor.Enabled && agent.DesiredVelocity.Length() is > SlowestSpeed and var speed)
        {
            motor.MoveAlong(agent.DesiredVelocity, motor.EffortFor(speed));
        }
    }

    /// <summary>
    /// A body that has not moved is not told again. Props placed round it drop the tiles of the mesh under it, and telling the
    /// agent would cut them again at once on this thread, frame after frame while a layout loads with the world paused; the agent
    /// finds its footing again when it next walks or plans a way.
    /// </summary>
    protected override void OnUpdate()
    {
        if (agent is { Enabled: true, MovesTransform: false } && motor.Enabled && motor.Position is var at && at != told)
        {
            agent.Position = told = at;
        }
    }
}
