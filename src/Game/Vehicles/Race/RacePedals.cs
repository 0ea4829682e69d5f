namespace Chimetown.Game.Vehicles;

/// <summary>The on-screen pedals of the race's control layouts: held, they ask the player's car for throttle or brake.</summary>
public sealed class RacePedals : Component
{
    public const string Gas = "RaceGas", Brake = "RaceBrake";

    public SendUIInput? Input;

    protected override void OnUpdate() => Input?.SetInputY(TouchInput.Held(Gas) ? 1 : TouchInput.Held(Brake) ? -1 : 0);
}
