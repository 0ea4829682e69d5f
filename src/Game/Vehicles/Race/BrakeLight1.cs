namespace Chimetown.Game.Vehicles;

/// <summary>A brake light: lit exactly while its car brakes.</summary>
public sealed class BrakeLight1 : Component
{
    public PlayCar.PlayerCar? car;

    Renderer? lamp;

    protected override void OnStart() => lamp = Get<Renderer>();

    protected override void OnUpdate()
    {
        var lit = car is { BrakeInput: > 0 };
        if (lamp is not null && lamp.Enabled != lit) lamp.Enabled = lit;
    }
}
