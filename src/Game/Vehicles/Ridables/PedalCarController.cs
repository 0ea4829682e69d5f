namespace Chimetown.Game.Vehicles;

/// <summary>
/// The playground's pedal car, sat in and driven. The player's feet push it along its nose through its car part and the steering
/// turns it as it rolls; a child who rides along with someone is carried by the small vehicles' own drive.
/// </summary>
public partial class PedalCarController : VehicleBaseController
{
    /// <summary>Degrees a second the car turns at full lock while rolling at one metre a second.</summary>
    const float TurnPerMetre = 60;

    public CarMainController? Car;

    protected override void OnStart()
    {
        base.OnStart();
        Car ??= Get<CarMainController>();

        // The car part waits, switched off, for a driver; it may not have had its own first frame by then.
        if (Car is null) return;
        Car.rb ??= rb;
        Car.Enabled = false;
    }

    public override void RideStart(bool bl)
    {
        // Nobody's keys push the car once its driver is out.
        if (!bl) Car?.Enabled = false;
        base.RideStart(bl);
    }

    protected override void OnStep()
    {
        var rider = RidingCharacter;
        var driving = rider?.Tag == SystemManager.PlayerTag;
        Car?.Enabled = driving;
        if (!driving)
        {
            Drive();
            return;
        }
        isPlayer = true;
        steer = Math.Clamp(TouchInput.Axis(TouchInput.Horizontal), -1, 1);
        if (rb is null) return;

        // A car turns only as far as it rolls, and the other way round when it backs; its wheels do not slide sideways.
        var rolling = Vector3.Dot(rb.Velocity, Transform.Forward);
        if (steer != 0) Transform.Rotation = Quaternion.Euler(0, steer * TurnPerMetre * rolling * Clock.Delta, 0) * Transform.Rotation;
        var sideways = Vector3.Dot(rb.Velocity, Transform.Right);
        if (sideways != 0) rb.AddForce(Transform.Right * -sideways, Push.VelocityChange);
    }
}
