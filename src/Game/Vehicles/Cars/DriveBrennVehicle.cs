/*
 * Keeps two car references: the one on offer, which DriveTrigger sets and clears at the door, and
 * the one being driven, which is set only between start and stop. Starting switches the driver's
 * physics off, hangs the body from the seat, then hands over the car's input, sound, lamps, ram
 * and spot light. Stopping undoes this from a local copy of the car, so that the driver is still
 * put back on foot when the car has gone. The world's HUD and camera change only when the driver
 * is the player.
 */
namespace Chimetown.Game.Vehicles;

/// <summary>
/// Driving a car: E at its driver's door sits the player at the wheel, in the seat that fits the body; the car takes the controls,
/// its lamps and camera, and the HUD its speedometer and the buttons for what the car has. E again gets out at the car's way out.
/// </summary>
public sealed partial class DriveBrennVehicle : AtTheControls
{
    const string DrivingPose = "drive_Driver";

    /// <summary>Metres the spot light stands higher on a sedan, and on one of the tall "_Cyber" cars.</summary>
    const float SedanLightRise = .18f, CyberLightRise = .52f;

    /// <summary>The car whose door the player stands at, which E gets into.</summary>
    [NotCopied] public VehicleController? m_VehicleController;

    /// <summary>
    /// DriveTrigger sets this along with the offered car, and TakeTheWheel reads it afresh from the
    /// car actually taken, so LeaveTheWheel silences the right one.
    /// </summary>
    [NotCopied] public VehicleAudio? m_VehicleAudio;

    /// <summary>The car being driven.</summary>
    [NotCopied] public VehicleController? m_Vehicle;

    public bool isSportsCar;
    public SceneObject? m_TextIndicator;

    /// <summary>
    /// Holds only colliders that were enabled when ColliderOFF met them, so getting out does not
    /// enable one that was already off before the drive.
    /// </summary>
    readonly List<Collider> switchedOff = [];

    public DriveBrennVehicle() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Press, AbilityStopType.PressAgain);

    static SystemManager? World => CharacterParts.TheWorld;

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, World?.DriveTextIndicator);

    public override void ChangeIndicator(bool show) => m_TextIndicator?.Active = show;

    /// <summary>
    /// The seat is tested here because AbilityStarted hangs the body from it without another check,
    /// and relies on the offered car being non-null.
    /// </summary>
    public override bool CanStartAbility() =>
        m_VehicleController is { BrokenFlag: false } car && car.Exists() && car.Owner.Active && Seat(car) is not null && !Owner.IsDoing<Carry>();

    protected override string ControlsPose => DrivingPose;

    /// <summary>
    /// A body with no Sit counts as height None, which DriverSeatFor answers with the plain
    /// m_SitPosR.
    /// </summary>
    Transform? Seat(VehicleController car) =>
        car.Get<CarSitPoint>()?.DriverSeatFor(Get<Sit>()?.CharacterHeightType ?? Sit.CharacterHeightTypeID.None);

    /// <summary>Switches off the driver's capsule, then every collider on it and under it, so that it rides inside the car.</summary>
    public void ColliderOFF()
    {
        if (Owner.Get<CapsuleCollider>() is { Enabled: true } capsule)
        {
            capsule.Enabled = false;
            Remember(capsule);
        }
        foreach (var collider in Owner.GetAllInChildren<Collider>(true))
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            Remember(collider);
        }
    }

    void Remember(Collider collider)
    {
        // CarRepair calls ColliderOFF again in mid-drive. Colliders still off are skipped and keep
        // their earlier entry, and one enabled since then is switched off again without being
        // listed twice.
        if (!switchedOff.Contains(collider)) switchedOff.Add(collider);
    }

    protected override void AbilityStarted()
    {
        var car = m_VehicleController!;
        m_Vehicle = car;
        Owner.StopDoing<GenericAnime>();
        ColliderOFF();
        Motor.Body.Velocity = Vector3.Zero;
        // The body goes kinematic before it is parented, so that it follows the seat instead of
        // being moved by its own physics.
        Motor.Body.Kinematic = true;
        Transform.SetParent(Seat(car));
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        base.AbilityStarted();
        TakeTheWheel(car);
    }

    protected override void AbilityStopped()
    {
        var car = m_Vehicle;
        m_Vehicle = null;
        if (car.Exists()) LeaveTheWheel(car);
        Transform.SetParent(null);
        var way = car?.Get<CarSitPoint>()?.m_GetOutPoint;
        // Without a way out, the driver lands 1.6 m to the car's left: with the car at (10, 0, 5)
        // and its right along +X, that is (8.4, 0, 5). With no car at all, the driver stays in
        // place.
        var at = way?.Position ?? (car is null ? Transform.Position : car.Transform.Position - car.Transform.Right * 1.6f);
        Motor.Body.Kinematic = false;
        foreach (var collider in switchedOff)
        {
            if (collider.Exists()) collider.Enabled = true;
        }
        switchedOff.Clear();
        // Only the yaw is taken, so a driver leaving a tilted or overturned car still stands
        // upright.
        Motor.Place(at, Quaternion.Euler(0, (way ?? car?.Transform)?.EulerAngles.Y ?? Transform.EulerAngles.Y, 0));
        base.AbilityStopped();
        HandBackTheView();
    }

    void TakeTheWheel(VehicleController car)
    {
        var owner = car.Owner;
        // Any driver already posted at the wheel is let out before the car's input is enabled for
        // this one.
        owner.Get<DriverAtTheWheel>()?.LetOut();
        car.Unpark();
        owner.SetEnabled<VehicleStandardInput>(true);
        m_VehicleAudio = car.Get<VehicleAudio>();
        m_VehicleAudio?.Enabled = true;
        if (car.Get<VehicleTireEffects>() is { } lamps)
        {
            if (World?.isNight() == true) lamps.HeadLampONOFF(true);
            lamps.TailLampONOFF(true);
        }
        if (car.Get<CarAttack>() is { } ram)
        {
            ram.SetAttacker(Owner);
            ram.AttackSwitch(true, true);
            ram.isPlayer = true;
        }
        if (car.isUkiwa) car.Get<FloatUkiwa>()?.SetCharaTrm(Transform, null, false);
        CarrySpotLight(owner);
        isSportsCar = owner.Name.Contains("SportsCar", StringComparison.Ordinal);
        if (IsPoliceCar(owner.Name)) PoliceManager.Instance?.KeikanChase(true, Owner);
        Passengers.Board(Owner);

        // Everything above applies to whoever drives; from here on it is the player's own screen.
        if (World is not { } world || !Owner.IsPlayer) return;
        (world.m_Vehicle, world.isSportsCar) = (car, isSportsCar);
        world.Tpad_ChangeButtonVisible_Car();
        world.ShowCarSpeed(true);
        ShowCarButtons(world, owner);
        var view = world.m_Camera.Owner.GetOrAdd<CarCameraController>();
        (view.Target, view.AttachPoint) = (owner.Transform, owner.FindDeep(CarCameraController.EyePointName)?.Transform);
        world.m_VehicleCameracontroller = view;
        world.m_CameraController.Enabled = false;
        view.Enabled = true;
        view.Snap();
    }

    void LeaveTheWheel(VehicleController car)
    {
        var owner = car.Owner;
        // With the input component off nothing there refreshes the controls, so they are zeroed by
        // hand; otherwise the last throttle or steering would stay applied, and the brake lamp
        // reads them too.
        owner.SetEnabled<VehicleStandardInput>(false);
        (car.throttleInput, car.brakeInput, car.steerInput, car.handbrakeInput) = (0, 0, 0, false);
        m_VehicleAudio?.Enabled = false;
        if (car.Get<VehicleTireEffects>() is { } lamps)
        {
            lamps.SirenOFF();
            if (World?.isNight() != true) lamps.HeadLampONOFF(false);
            lamps.TailLampONOFF(false);
        }
        if (car.Get<CarAttack>() is { } ram)
        {
            ram.ChatOFF();
            // The ram is credited to the car itself again, so CarWaterTrigger no longer finds the
            // player as its driver.
            ram.SetAttacker(owner);
            ram.isPlayer = false;
        }
        if (car.isUkiwa) car.Get<FloatUkiwa>()?.ResetCharaTrm();
        Passengers.LetOut(Owner, car);
        // The light is taken back only if it hangs on this car, since another car may have carried
        // it off by now.
        if (CarManager.Instance.OrNull() is { SpotLight: { } light } registry && light.Transform.IsWithin(owner.Transform))
        {
            light.Transform.SetParent(registry.Transform);
            light.Active = false;
        }
    }

    void HandBackTheView()
    {
        if (World is not { } world || !Owner.IsPlayer) return;
        world.m_Vehicle = null;
        world.isSportsCar = false;
        if (world.m_VehicleCameracontroller is { } view) view.Enabled = false;
        world.m_VehicleCameracontroller = null;
        world.m_CameraController.Enabled = true;
        world.ShowCarSpeed(false);
        foreach (var button in (SceneObject[])[world.Tpad_Door1, world.Tpad_Door2, world.Tpad_Roof, world.Tpad_Window, world.Tpad_WaterJet])
            button.Active = false;
        world.Tpad_ChangeButtonVisible_Adventure();
        world.CameraStateReset();
        world.m_CameraController.ImmediatePosition();
    }

    /// <summary>The buttons for the doors, roof, window and water jet that this car has.</summary>
    static void ShowCarButtons(SystemManager world, SceneObject car)
    {
        // One door shows the first button alone; two or more show both.
        var doors = car.GetAllInChildren<DoorOpen>(true).Count;
        var controller = car.Get<VehicleController>();
        world.Tpad_Door1.Active = doors > 0;
        world.Tpad_Door2.Active = doors > 1;
        world.Tpad_Roof.Active = controller?.RoofAnimator is not null;
        world.Tpad_Window.Active = controller?.WindowAnimator is not null;
        world.Tpad_WaterJet.Active = car.GetInChildren<ImpulseTrigger>(true) is not null;
    }

    /// <summary>
    /// Case-sensitive: "SedanCar1(Patrol)" and "Car_GTR_PatoCar" match, "Motorbike Police" does
    /// not.
    /// </summary>
    static bool IsPoliceCar(string name) =>
        name.Contains("Patrol", StringComparison.Ordinal) || name.Contains("PatoCar", StringComparison.Ordinal);

    /// <summary>The one spot light moves onto the driven car, higher on the taller bodies.</summary>
    static void CarrySpotLight(SceneObject car)
    {
        if (CarManager.Instance.OrNull() is not { SpotLight: { } light } registry) return;
        // "_Cyber" is tested first, so a name holding both it and "Sedan" rises .52, not .18.
        var rise = car.Name.Contains("_Cyber", StringComparison.Ordinal) ? CyberLightRise
            : car.Name.Contains("Sedan", StringComparison.Ordinal) ? SedanLightRise : 0;
        light.Transform.SetParent(car.Transform);
        light.Transform.SetLocalPose(registry.SpotLightPos + Vector3.Up * rise, registry.SpotLightRotate);
    }
}
