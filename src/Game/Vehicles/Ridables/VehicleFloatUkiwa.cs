namespace Chimetown.Game.Vehicles;

/// <summary>A car or boat afloat: the swim ring's buoyancy, and turning on the spot with the steering.</summary>
public partial class VehicleFloatUkiwa : FloatUkiwa
{
    const float MassToPower = 10;

    public VehicleController? vehicleController;
    public float steer;
    public bool isPlayer = true;

    /// <summary>Degrees a step at full lock.</summary>
    public float Speed = 3;

    public void SetCarFloat(bool bl)
    {
        Enabled = bl;
        vehicleController ??= Get<VehicleController>();
        if (!bl)
        {
            // A car that floated drives again once it is out of the water.
            vehicleController?.Enabled = true;
            return;
        }
        rbody ??= Get<Body>();
        if (rbody is not null) FloatPower = rbody.Mass * MassToPower;
        isVehicle = true;

        // A car made to float, such as the duck car, keeps its own drive on the water.
        if (vehicleController is { isUkiwa: false }) vehicleController.Enabled = false;
    }

    protected override void OnStep()
    {
        Float();
        if (CharaTrm is null)
        {
            Enabled = false;
            return;
        }
        steer = Math.Clamp(TouchInput.Axis("Horizontal"), -1, 1);
        Transform.Rotate(0, steer * Speed, 0);
        var angles = Transform.LocalEulerAngles;
        if (angles.Z == 0) return;
        Transform.LocalRotation = Quaternion.Euler(angles.X, angles.Y, 0);
        if (rbody is null) return;
        rbody.Velocity = rbody.Velocity with { Z = 0 };
        rbody.AngularVelocity = rbody.AngularVelocity with { Y = 0, Z = 0 };
    }
}
