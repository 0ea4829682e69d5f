/*
 * Serves whatever the player drives or rides: gauge, camera views, doors, lights, and the
 * helicopter's lift. ServeVehicle picks the branch from m_Vehicle, m_Bike, m_Heli and m_Sit; cars
 * and motorbikes share ServeRoadVehicle, while a helicopter has its own path. ServeRideButtons
 * handles siren, water jet, pose and attack apart from that. ShowSpeed keeps CarSpeedInt, which
 * ServeCar then reads for the speed trophy, and helicopter and seat views step the same
 * CameraModeNum.
 */
namespace Chimetown.Game.World;

// The speedometer and the buttons of whatever the player drives or rides in.
public sealed partial class SystemManager
{
    const float KmhPerMetreASecond = 3.6f;
    const int TrophyKmh = 230;

    /// <summary>A vehicle's view is on.</summary>
    public bool DriveModeNow;

    // What the player is in; at most one is set.
    public VehicleController? m_Vehicle;
    public BikeControl? m_Bike;
    public HelicopterController? m_Heli;
    public VehicleBaseController? m_VehicleBase;

    public VehicleCameraController? m_VehicleCameracontroller;
    public List<VehicleController> Cars = [];
    /// <summary>
    /// The whole number now on the gauge. ShowSpeed compares against it, so number and text must be
    /// reset together, or an old figure would stand until the speed changes.
    /// </summary>
    public int CarSpeedInt;
    public bool isSportsCar, TrophyCar230Clear;

    /// <summary>The vehicle can attack.</summary>
    public bool Attack_CarON;

    /// <summary>The view from a helicopter or a seat: 0 from behind, 1 first person, 2 free.</summary>
    public byte CameraModeNum;

    static SceneObject? Searchlight => CarManager.Instance?.SpotLight;

    /// <summary>The motorbike's nitro, and its gears when they are changed by hand.</summary>
    public SceneObject? Tpad_Nitro, Tpad_GearUp, Tpad_GearDown;

    /// <summary>Shows the buttons that this motorbike has, or hides them all for none.</summary>
    public void ShowBikeButtons(BikeControl? bike)
    {
        SetActive(Tpad_Nitro, bike is not null);
        // The pattern fails for null as well as for an automatic gearbox, so having no bike hides
        // the gear buttons too.
        SetActive(Tpad_GearUp, bike is { bikeSetting.automaticGear: false });
        SetActive(Tpad_GearDown, bike is { bikeSetting.automaticGear: false });
    }

    public void ShowCarSpeed(bool show)
    {
        m_CanvasCarSpeed.Active = DriveModeNow = show;
        (CarSpeedInt, m_CanvasCarSpeedText.Text) = (0, "0");
        // m_Heli has to be set before this call, since pictures with "Heli" in their name stay
        // hidden without one.
        foreach (var image in m_CanvasCarSpeed.GetAllInChildren<Picture>(true))
            image.Owner.Active = show && (m_Heli.Exists() || !image.Owner.Name.Contains("Heli"));
    }

    public void CarLightON()
    {
        SetActive(Searchlight, true);
        Tpad_CarLight.Active = true;
    }

    public void CarHeadLampONOFF(bool on)
    {
        // The ability in use decides which vehicle is meant, so a car that is referenced but not
        // being driven keeps its lamps as they are.
        if (IsPlayer<DriveBrennVehicle>()) m_Vehicle?.Get<VehicleTireEffects>()?.HeadLampONOFF(on);
        else if (IsPlayer<RideBike>()) m_Bike?.HeadLampONOFF(on);
        else if (IsPlayer<RideHeli>()) m_Heli?.HeadLampONOFF(on);
    }

    void ServeVehicle()
    {
        // A bike's speed goes to the gauge unconverted, unlike a car's, so m_Bike.speed has to be
        // in km/h already.
        if (m_Vehicle.Exists()) ServeCar(m_Vehicle);
        else if (m_Bike.Exists()) ServeRoadVehicle(m_Bike.speed);

        if (m_Heli.Exists()) ServeHelicopter(m_Heli);
        else if (m_Sit is { IsActive: true, m_SitObject: { CameraVehicleBehind: true } seat } && Pressed("CarCameraChange")) NextSeatView(seat);
    }

    void ServeRideButtons()
    {
        // Both touch buttons share one input and one call, so pressing them together still sounds
        // the siren once.
        if (Pressed("Siren", Tpad_ButtonSiren) || Pressed("Siren", Tpad_ButtonBell)) SoundSiren();
        if (Pressed("WaterJet") && m_Vehicle?.GetInChildren<ImpulseTrigger>(true)?.Owner is { } jet)
        {
            jet.Active = !jet.Active;
            if (jet.Active) PlaySound("Water (2)");
        }
        if (Pressed("ChangePose") && m_VehicleBase.Exists()) m_Character.Get<SegwayRide>()?.ChangeAnimeState(true);
        if (Pressed("AttackCar") && Attack_CarON)
        {
            if (m_Bike.Exists()) m_Bike.Attack();
            else m_Heli.OrNull()?.Attack();
        }
    }

    void SoundSiren()
    {
        if (m_Bike.Exists()) m_Bike.SireONOFF();
        else m_Vehicle.OrNull()?.Get<VehicleTireEffects>()?.SireONOFF();
        // Stands apart from the siren's choice above, because a bicycle hangs on m_VehicleBase and
        // is neither m_Bike nor m_Vehicle.
        if (m_VehicleBase.OrNull()?.Get<BicycleController>() is { } bicycle && bicycle.HasBellSound()) bicycle.PlayBellSound();
    }

    void ServeCar(VehicleController car)
    {
        // 63.9 metres a second give 230.04 and count as 230, while 63.8 give 229.68 and count as
        // 229. This has to come before the trophy test, which reads the CarSpeedInt set on the
        // way.
        ServeRoadVehicle(car.m_speed * KmhPerMetreASecond);
        if (!TrophyCar230Clear && isSportsCar && CarSpeedInt >= TrophyKmh)
        {
            // Without this latch MissionClear would be called again on each frame at that speed.
            TrophyCar230Clear = true;
            TrophyManager.Instance?.MissionClear(Trophy.ID.Car230kmh);
        }
        if (Pressed("Door1", Tpad_Door1) && car.GetInChildren<DoorOpen>() is { } first) Toggle(first, force: false);
        if (Pressed("Door2", Tpad_Door2))
        {
            // Leaves out the first door in the list and moves the others together; a car with one
            // door does nothing here.
            foreach (var door in car.Owner.GetAllInChildren<DoorOpen>().Skip(1)) Toggle(door, force: false);
        }
        if (Pressed("Roof", Tpad_Roof)) OpenOrClose(car.RoofAnimator);
        if (Pressed("Window", Tpad_Window)) OpenOrClose(car.WindowAnimator);
    }

    static void OpenOrClose(Animator? part)
    {
        if (part is null) return;
        // The animator's own flag remembers the state, so it is read before Play and flipped
        // afterwards. Enabled comes before Play because a switched-off animator would not move the
        // part.
        var wasOpen = part.GetBool("Open");
        part.Enabled = true;
        part.Play(wasOpen ? "Close" : "Open");
        part.SetBool("Open", !wasOpen);
    }

    void ServeRoadVehicle(float kmh)
    {
        ShowSpeed(kmh);
        if (Pressed("CarCameraChange", Tpad_CarCameraChange)) m_VehicleCameracontroller?.NextCameraMode();
        ServeSearchlightAndRepair();
    }

    void ServeSearchlightAndRepair()
    {
        if (Pressed("CarLight", Tpad_CarLight) && Searchlight is { } light)
        {
            light.Active = !light.Active;
            SetEnabled(light.Get<Light>(), light.Active);
        }
        if (Pressed("Repairshop", Tpad_ButtonRepairs[0])) CarManager.Instance?.RepairDrivingCar();
    }

    void ShowSpeed(float speed)
    {
        // The cast drops the fraction, so 57.9 shows as 57, and the text is rebuilt only when the
        // whole number changes.
        if ((int)speed == CarSpeedInt) return;
        CarSpeedInt = (int)speed;
        m_CanvasCarSpeedText.Text = CarSpeedInt.ToString();
    }

    void ServeHelicopter(HelicopterController heli)
    {
        ShowSpeed(heli.GetEnginePower() * 10);
        if (Pressed("CarCameraChange", Tpad_CarCameraChange)) NextHelicopterView(heli);

        // Boost wins when both buttons are held. The helpers return the next force instead of
        // setting it, and the floor of 0 below catches a landed engine running down: .05 - .12
        // would give -.07.
        var force = TouchInput.Held("Boost") ? Climb(heli) : TouchInput.Held("Fire3") ? Descend(heli) : Hover(heli);
        heli.EngineForce = MathF.Max(force, 0);

        ServeSearchlightAndRepair();
        if (Pressed("HeliLight")) SetActive(heli.HeliLight, !IsShown(heli.HeliLight));
    }

    /// <summary>Without a burner the rotor spins up slowly at first.</summary>
    static float Climb(HelicopterController heli)
    {
        var force = heli.engineForce;
        if (heli.HasUpForceBurner)
        {
            heli.BurnerCnt = 3;
            return force < 15 ? force + .2f : force;
        }
        // A force under 3 loses .02 twice and gains .1, so it rises by .06 a call; from 3 to 5 it
        // rises by .08, and from 5 by the full .1 until it reaches 15.
        if (force < 3) force -= .02f;
        if (force < 5) force -= .02f;
        return force < 15 ? force + .1f : force;
    }

    static float Descend(HelicopterController heli)
    {
        if (heli.IsOnGround) return heli.engineForce - .12f;
        // Scaling by mass gives light and heavy helicopters the same downward acceleration. The
        // push follows the machine's own axis, so a tilted one is also driven sideways. Lift is
        // taken away only while it is above 10.
        heli.rigidb.AddForce(-heli.Transform.Up * heli.rigidb.Mass * 6);
        return heli.engineForce > 10 ? heli.engineForce - .2f : heli.engineForce;
    }

    /// <summary>Left alone in the air, the engine settles near the force of 10 that holds the height.</summary>
    static float Hover(HelicopterController heli) => heli.engineForce + (heli.IsOnGround, heli.engineForce, heli.rigidb.Velocity.Y) switch
    {
        (false, > 10, > 0) => -.2f,
        (false, > 2 and < 9.9f, < -.01f) => .2f,
        _ => 0,
    };

    void NextRiderView(Transform? eyePoint)
    {
        // Steps 0, 1, 2 and back to 0, since (2 + 1) % 3 is 0. The eye point is handed over only
        // for first person.
        CameraModeNum = (byte)((CameraModeNum + 1) % 3);
        m_CameraController.CameraFollowBehindCharacter = CameraModeNum != 2;
        m_CameraController.HeliFPSMode = CameraModeNum == 1;
        if (CameraModeNum == 1) m_CameraController.CameraTargetFPS = eyePoint;
    }

    void NextHelicopterView(HelicopterController heli)
    {
        NextRiderView(heli.CameraTargetFPS);
        // Called for all three views, so that stepping on from first person also switches that
        // mode off in the helicopter.
        heli.SetFPSMode(CameraModeNum == 1, true);
        if (CameraModeNum != 2) return;
        FrameHelicopter(heli);
        if (heli.CameraDownWhenFreeCamera) m_CameraController.SetCameraVerticalOffset(-1);
    }

    void NextSeatView(SitObject seat)
    {
        NextRiderView(seat.CameraTargetFPS);
        if (CameraModeNum == 0)
        {
            // Brings back what the free view cleared below. A seat without a target of its own
            // leaves the camera's present one in place.
            m_CameraController.CameraDefaultPosition = seat.CameraDefaultPosition;
            m_CameraController.CameraTarget = seat.CameraTarget ?? m_CameraController.CameraTarget;
        }
        else if (CameraModeNum == 2)
        {
            m_CameraController.CameraDefaultPosition = m_CameraController.CameraTarget = null;
        }
    }
}
