namespace Chimetown.Game.Vehicles;

/// <summary>
/// Sitting at the wheel of a race car: the car carries the driver, whose own colliders rest, until the race is left from its end
/// panel. The car is driven by its own controls, not through this.
/// </summary>
public sealed class RaceDriving : AtTheControls
{
    const string DrivingPose = "drive_Driver";

    /// <summary>The car to sit in when this starts.</summary>
    [NotCopied] public SceneObject? Car;

    readonly List<Collider> resting = [];

    /// <summary>
    /// The scene the driver belongs to. The race car comes with the race's own scene, and a driver let go of its seat would otherwise
    /// stay a root of that scene and go when the race is unloaded.
    /// </summary>
    Scene? home;

    protected override string ControlsPose => DrivingPose;

    public override bool CanStartAbility() => Car.Exists() && Seat(Car!) is not null;

    Transform? Seat(SceneObject car) => car.Get<CarSitPoint>()?.DriverSeatFor(Get<Sit>()?.CharacterHeightType ?? Sit.CharacterHeightTypeID.None);

    protected override void AbilityStarted()
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>(true))
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            resting.Add(collider);
        }
        Motor.Body.Velocity = Vector3.Zero;
        Motor.Body.Kinematic = true;
        home = Owner.Scene;
        Transform.SetParent(Seat(Car!));
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        base.AbilityStarted();
    }

    /// <summary>Gets out, standing at <paramref name="at"/>.</summary>
    public void GetOut(Vector3 at, Quaternion facing)
    {
        if (IsActive) Motor.TryStopAbility(this, force: true);
        Motor.Place(at, facing);
    }

    protected override void AbilityStopped()
    {
        if (home is { IsRunning: true } scene && scene != Owner.Scene) scene.Add(Owner);
        else Transform.SetParent(null);
        home = null;
        Motor.Body.Kinematic = false;
        foreach (var collider in resting)
        {
            if (collider.Exists()) collider.Enabled = true;
        }
        resting.Clear();
        Car = null;
        base.AbilityStopped();
    }
}
