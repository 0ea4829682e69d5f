namespace Chimetown.Game.Vehicles;

/// <summary>
/// The townsperson or officer who sits at the wheel of a car that drives itself: seated whenever the car is out, credited with its
/// knocks, so that it is the driver who grumbles, and put out on foot when the car is wrecked or the player takes it.
/// </summary>
public sealed class DriverAtTheWheel : Component
{
    /// <summary>The person who drives; content or the registry gives it.</summary>
    public SceneObject? Driver;

    /// <summary>Set while the car is out and its driver is still to be seated.</summary>
    bool seating;

    protected override void OnEnable() => seating = true;

    /// <summary>The driver takes the wheel again in the next frames, as when the car goes back into traffic.</summary>
    public void SeatAgain() => seating = true;

    // The car and its driver each start their first frame before the seat is taken: the driver is woken one frame and seated the next.
    protected override void OnUpdate()
    {
        if (seating) TakeTheSeat();
    }

    /// <summary>True while the driver sits in this car.</summary>
    public bool IsSeated => Driver?.Get<RaceDriving>() is { IsActive: true } seat && seat.Car == Owner;

    void TakeTheSeat()
    {
        seating = false;
        if (!Driver.Exists() || IsSeated || Get<VehicleController>() is { BrokenFlag: true }) return;
        if (!Driver!.Active)
        {
            Driver.Active = seating = true;
            return;
        }
        // One knocked down on foot is left to get up where they are; the car goes out without them.
        if (Driver.Get<Vitals>() is { IsAlive: false }) return;
        Driver.Get<CharacterAI>()?.Enabled = false;
        var seat = Driver.GetOrAdd<RaceDriving>();
        seat.Car = Owner;
        if (Driver.Get<CharacterMotor>()?.TryStartAbility(seat) != true) return;
        // The body would keep to where physics last had it; at rest it rides with the seat.
        Driver.SetEnabled<Body>(false);
        Get<CarAttack>()?.SetAttacker(Driver);
    }

    /// <summary>
    /// The driver gets out beside the car and hurries off; true when someone was at the wheel. The car's knocks are its own from then.
    /// </summary>
    public bool LetOut()
    {
        seating = false;
        if (!IsSeated) return false;
        var driver = Driver!;
        driver.SetEnabled<Body>(true);
        var side = Get<CarSitPoint>()?.m_GetOutPoint;
        var at = side?.Position ?? Transform.Position - (Transform.Right * 1.6f);
        driver.Require<RaceDriving>().GetOut(at, Quaternion.Euler(0, (side ?? Transform).EulerAngles.Y, 0));
        if (Get<CarAttack>() is { } ram && ram.GetAttacker() == driver) ram.SetAttacker(Owner);
        if (driver.Get<CharacterAI>() is { } mind)
        {
            mind.Enabled = true;
            mind.RunawayStart();
        }
        return true;
    }
}
