namespace Chimetown.Game.Npc;

/// <summary>A giant's landing shakes the ground: the stomp zone at its feet wakes for a moment whenever it comes down from a jump.</summary>
/// <remarks>A fall that is not a jump, such as settling on the ground at the start, stomps nobody.</remarks>
public sealed class LandingStomp : Component
{
    /// <summary>Carries the zone that knocks people over; it switches its own collider off again shortly after it wakes.</summary>
    public required ImpulseTrigger Stomp { get; set; }

    CharacterMotor? motor;
    Jump? jump;
    bool airborne;

    protected override void OnStart() => (motor, jump) = (Get<CharacterMotor>(), Get<Jump>());

    protected override void OnUpdate()
    {
        if (motor is null) return;
        if (!motor.Grounded)
        {
            airborne |= jump is { IsActive: true };
            return;
        }
        if (!airborne) return;
        airborne = false;
        Stomp.Enabled = false;
        Stomp.Enabled = true;
    }
}
