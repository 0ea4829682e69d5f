namespace Chimetown.Game.Vehicles;

/// <summary>
/// The seat of one of the kart corner's little cars: E beside it sits the player at the wheel, E again gets out beside it. The car's
/// own drive and its engine run only while someone sits in it, so a parked car neither moves nor hums.
/// </summary>
public sealed class KartSeat : Component
{
    /// <summary>The car this seat belongs to; the seat's own object is the zone beside it.</summary>
    public SceneObject? Car;

    /// <summary>The car's drive, switched on while sat in.</summary>
    public Component? Drive;

    public AudioSource? Engine;

    /// <summary>The "E" prompt over the car.</summary>
    public SceneObject? Prompt;

    /// <summary>Where the driver stands after getting out, in the car's frame.</summary>
    public Vector3 GetOutAt = new(-1.4f, 0, 0);

    /// <summary>Metres a second under which the car counts as standing.</summary>
    const float StandingSpeed = .5f;

    bool playerHere;

    /// <summary>
    /// Seconds the empty car has stood; after <see cref="SettleSeconds"/>, with the player further off than <see cref="RestMetres"/>,
    /// it rests, its wheels off, until the player comes within <see cref="WakeMetres"/>.
    /// </summary>
    float standing;

    const float SettleSeconds = 1, RestMetres = 90, WakeMetres = 70;

    /// <summary>Metres the car is lifted as it wakes, to settle on whatever ground the town has built under it meanwhile.</summary>
    const float WakeLift = .25f;

    bool resting;

    /// <summary>The player sits in this car.</summary>
    public bool IsSatIn => Player?.Get<RaceDriving>() is { IsActive: true } seat && seat.Car == Car;

    bool Standing => Car?.Get<Body>() is not { } body || body.Velocity.LengthSquared() < StandingSpeed * StandingSpeed;

    static SceneObject? Player => SystemManager.Instance.OrNull()?.m_Character;

    protected override void OnStart()
    {
        Drive?.Enabled = false;
        Prompt?.Active = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) playerHere = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) playerHere = false;
    }

    protected override void OnUpdate()
    {
        var satIn = IsSatIn;
        // A race or a knock-out can end the drive without this seat's say.
        if (Drive is { Enabled: true } && !satIn) Park();
        if (!satIn && Near(WakeMetres)) Wake();
        else if (!satIn && !Near(RestMetres)) Settle();
        // Sat in, the prompt shows only once the car stands, where getting out makes sense. Shown again, it turns to the camera again.
        var show = !RaceSignUp.IsRacing && (satIn ? Standing : playerHere);
        if (Prompt is { } prompt && prompt.Active != show)
        {
            prompt.Active = show;
            if (show) prompt.Get<BillboardController>()?.GiveCam(Camera.Main?.Transform);
        }
        if (!TouchInput.Pressed(Buttons.Action) || Player is not { } player) return;
        if (satIn) GetOut(player);
        else if (playerHere && !RaceSignUp.IsRacing) SitIn(player);
    }

    void SitIn(SceneObject player)
    {
        var seat = player.GetOrAdd<RaceDriving>();
        if (seat.IsActive || Car is null) return;
        seat.Car = Car;
        if (player.Get<CharacterMotor>()?.TryStartAbility(seat) != true) return;
        Wake();
        Drive?.Enabled = true;
        Engine?.Play();
    }

    void GetOut(SceneObject player)
    {
        Park();
        var car = Car!.Transform;
        var flat = Quaternion.Euler(0, car.EulerAngles.Y, 0);
        player.Get<RaceDriving>()?.GetOut(car.Position + flat * GetOutAt + Vector3.Up * .1f, flat);
        playerHere = true;
    }

    /// <summary>An empty car that has stood a moment far from the player rests where it is, and costs the steps nothing.</summary>
    void Settle()
    {
        if (resting || Car?.Get<Body>() is not { Kinematic: false } body) return;
        standing = Standing ? standing + Clock.Delta : 0;
        if (standing < SettleSeconds) return;
        resting = true;
        (body.Velocity, body.AngularVelocity, body.Kinematic) = (Vector3.Zero, Vector3.Zero, true);
        SetWheels(false);
    }

    void Wake()
    {
        standing = 0;
        if (!resting) return;
        resting = false;
        SetWheels(true);
        if (Car?.Get<Body>() is not { } body) return;
        body.Kinematic = false;
        body.Position += Vector3.Up * WakeLift;
    }

    bool Near(float metres) =>
        Car is not null && Player is { } player && Vector3.DistanceSquared(player.Transform.Position, Car.Transform.Position) < metres * metres;

    void SetWheels(bool on)
    {
        if (Car is null) return;
        foreach (var wheel in Car.GetAllInChildren<RaycastWheel>(true)) wheel.Enabled = on;
        foreach (var wheel in Car.GetAllInChildren<RaycastWheelSimple>(true)) wheel.Enabled = on;
    }

    void Park()
    {
        Drive?.Enabled = false;
        Engine?.Stop();
    }
}
