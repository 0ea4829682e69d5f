namespace Chimetown.Kits;

/// <summary>Lets a navigation agent drive the motor: the agent only says where to go, and is told where the body really is.</summary>
public sealed class NavBridge : Component
{
    const float SlowestSpeed = .05f;

    NavAgent agent = null!;
    CharacterMotor motor = null!;

    protected override void OnCreate() => (agent, motor) = (Require<NavAgent>(), Require<CharacterMotor>());

    protected override void OnEnable() => agent.MovesTransform = false;

    protected override void OnStep()
    {
        if (agent.Enabled && motor.Enabled && agent.DesiredVelocity.Length() is > SlowestSpeed and var speed)
        {
            motor.MoveAlong(agent.DesiredVelocity, motor.EffortFor(speed));
        }
    }

    protected override void OnUpdate()
    {
        if (agent is { Enabled: true, MovesTransform: false } && motor.Enabled)
        {
            agent.Position = motor.Position;
        }
    }
}
