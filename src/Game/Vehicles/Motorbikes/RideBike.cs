/*
 * Seats a character on a motorbike and later sets it down again. BikeTrigger offers a bike through
 * m_BikeController, CanStartAbility vets the offer, and AbilityStarted copies it to riding,
 * switches off the character's own physics and parents it to the bike. TakeTheBars then wakes the
 * bike and, for the player, moves camera and HUD over to it. AbilityStopped unwinds this: LetGo
 * quiets the bike, the character gets its body and colliders back beside it, and HandBackTheView
 * restores the walking camera.
 */
namespace Chimetown.Game.Vehicles;

/// <summary>
/// Riding a motorbike: E beside it sits the player on the saddle, and the bike takes the stick, the speedometer, its horn or
/// siren, its lamps and the camera of the cars. E again gets off, beside it. A hard crash throws the rider off instead.
/// </summary>
public sealed class RideBike : AtTheControls
{
    const string RidingPose = "Motorbike.Ride";

    /// <summary>Metres to the bike's right that a rider getting off stands.</summary>
    const float GetOffSide = .9f;

    /// <summary>The bike beside the player, which E gets on.</summary>
    [NotCopied] public BikeControl? m_BikeController;

    /// <summary>
    /// Set at mounting and not cleared at dismounting, so Bike tests IsActive before handing it
    /// out.
    /// </summary>
    [NotCopied] BikeControl? riding;

    public SceneObject? m_TextIndicator;

    /// <summary>
    /// Holds just the colliders that were enabled at mounting, so getting off does not enable one
    /// that was already off.
    /// </summary>
    readonly List<Collider> switchedOff = [];

    public RideBike() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Press, AbilityStopType.PressAgain);

    /// <summary>The bike ridden now, or null.</summary>
    public BikeControl? Bike => IsActive ? riding : null;

    static SystemManager? World => CharacterParts.TheWorld;

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, World?.RideTextIndicator);

    public override void ChangeIndicator(bool show) => m_TextIndicator?.Active = show;

    /// <summary>
    /// With no bike offered the pattern fails, which is why AbilityStarted can take
    /// m_BikeController without a null check.
    /// </summary>
    public override bool CanStartAbility() =>
        m_BikeController is { BrokenFlag: false, crash: false } bike && bike.Exists() && bike.Owner.Active && !Owner.IsDoing<Carry>();

    protected override string ControlsPose => RidingPose;

    protected override void AbilityStarted()
    {
        var bike = riding = m_BikeController!;
        Owner.StopDoing<GenericAnime>();
        Owner.StopDoing<Fly>();
        foreach (var collider in Owner.GetAllInChildren<Collider>(true))
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            switchedOff.Add(collider);
        }
        Motor.Body.Velocity = Vector3.Zero;
        // Kinematic, the body is not pushed about by physics and can follow the saddle as its
        // child.
        Motor.Body.Kinematic = true;
        Transform.SetParent(bike.bikeSetting.bikerMan ?? bike.Transform);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Sitting below the bike, this component is what BikeControl.OnContactEnter finds among
        // its children when a knock throws the rider.
        Owner.GetOrAdd<BikeAnimation>().Bike = bike;
        base.AbilityStarted();
        TakeTheBars(bike);
        Passengers.Board(Owner);
    }

    protected override void AbilityStopped()
    {
        var bike = riding;
        Transform.SetParent(null);
        if (bike.Exists())
        {
            Passengers.LetOut(Owner, bike);
            LetGo(bike);
        }
        // A bike at (10, 0, 4) whose right is (1, 0, 0) puts the rider at (10.9, 0, 4). If the
        // bike has been destroyed, the rider stays at its own position.
        var at = bike.Exists() ? bike.Transform.Position + bike.Transform.Right * GetOffSide : Transform.Position;
        Motor.Body.Kinematic = false;
        foreach (var collider in switchedOff)
        {
            if (collider.Exists()) collider.Enabled = true;
        }
        switchedOff.Clear();
        // Only the bike's heading is kept, so the rider stands upright even beside a bike lying on
        // its side.
        Motor.Place(at, Quaternion.Euler(0, bike.Exists() ? bike.Transform.EulerAngles.Y : Transform.EulerAngles.Y, 0));
        base.AbilityStopped();
        HandBackTheView();
    }

    void TakeTheBars(BikeControl bike)
    {
        bike.Enabled = true;
        bike.activeControl = true;
        if (bike.myRigidbody is { } body)
        {
            // LetGo parks a bike as kinematic, and it could not be driven by forces until this is
            // undone.
            body.Kinematic = false;
            body.Wake();
        }
        bike.PlaySound();
        if (World?.isNight() == true) bike.HeadLampONOFF(true);
        if (bike.Get<CarAttack>() is { } ram)
        {
            ram.SetAttacker(Owner);
            ram.AttackSwitch(true, true);
            ram.isPlayer = Owner.IsPlayer;
        }
        // Any other rider still drives the bike, but must not take over the player's camera and
        // HUD.
        if (World is not { } world || !Owner.IsPlayer) return;
        world.m_Bike = bike;
        world.Attack_CarON = bike.AttackButtonON;
        if (bike.AttackButtonON && bike.GetInChildren<SimpleTurret>(true) is { } turret) turret.Originater = Owner;
        world.Tpad_ChangeButtonVisible_Car();
        world.ShowBikeButtons(bike);
        world.ShowCarSpeed(true);
        var view = world.m_Camera.Owner.GetOrAdd<CarCameraController>();
        (view.Target, view.AttachPoint) = (bike.Transform, bike.bikeSetting.cameraSwitchView.Count > 0 ? bike.bikeSetting.cameraSwitchView[0] : null);
        world.m_VehicleCameracontroller = view;
        world.m_CameraController.Enabled = false;
        view.Enabled = true;
        view.Snap();
    }

    void LetGo(BikeControl bike)
    {
        bike.activeControl = false;
        bike.StopSound();
        bike.SirenOFF();
        // SirenOFF returns early on a bike without a siren, so the lamps are put out here too; at
        // night they stay lit.
        if (World?.isNight() != true) bike.HeadLampONOFF(false);
        bike.Get<CarAttack>()?.ChatOFF();
        // A bike that has been thrown down stays a free body until it is stood up again.
        if (bike.crash) return;
        bike.Enabled = false;
        if (bike.myRigidbody is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            body.Kinematic = true;
        }
    }

    void HandBackTheView()
    {
        if (World is not { } world || !Owner.IsPlayer) return;
        world.m_Bike = null;
        world.Attack_CarON = false;
        world.ShowBikeButtons(null);
        if (world.m_VehicleCameracontroller is { } view) view.Enabled = false;
        world.m_VehicleCameracontroller = null;
        world.m_CameraController.Enabled = true;
        world.ShowCarSpeed(false);
        world.Tpad_ChangeButtonVisible_Adventure();
        world.CameraStateReset();
        world.m_CameraController.ImmediatePosition();
    }
}
