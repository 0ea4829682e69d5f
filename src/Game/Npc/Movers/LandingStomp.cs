namespace Chimetown.Game.Npc;

/// <summary>A giant's landing shakes the ground: the stomp zone at its feet wakes for a moment whenever it comes down from a jump.</summary>
public sealed class LandingStomp : Component
{
    /// <summary>Carries the zone that knocks people over; it switches its own collider off again shortly after it wakes.</summary>
    public required ImpulseTrigger Stomp { get; set; }

    CharacterMotor? motor;
    bool airborne;

    protected override void OnStart() => motor = Get<CharacterMotor>();

    protected override void OnUpdate()
    {
        if (motor is null) return;
        if (!motor.Grounded)
        {
            airborne = true;
            return;
        }
        if (!airborne) return;
        airborne = false;
        Stomp.Enabled = false;
        Stomp.Enabled = true;
    }
}
