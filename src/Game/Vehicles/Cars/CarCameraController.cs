namespace Chimetown.Game.Vehicles;

/// <summary>The camera while driving; the cat butler on a motorbike never gets the view from the seat, which its ears would fill.</summary>
public sealed class CarCameraController : VehicleCameraController
{
    /// <summary>The name of the point in a vehicle where the driver's eyes are.</summary>
    public const string EyePointName = "DriverEyes";

    protected override bool SkipsAttachedView =>
        SystemManager.Instance.OrNull() is { } world && SystemManager.isCatButler(world.m_Character) && world.IsPlayer<RideBike>();
}
