namespace Chimetown.Game.Vehicles;

/// <summary>
/// Rides a <see cref="VehicleBaseController"/>: a segway, a bicycle, a swing, a baby car, a wheelchair, a box or a swim ring.
/// The vehicle carries the rider and does the moving; the ability holds the rider still on it, plays its riding motion and
/// gives the player the camera and buttons of the ride. Townspeople ride too, steered by where they mean to go.
/// </summary>
public partial class SegwayRide : Ability
{
    /// <summary>An NPC rider closer than this to where it heads stops pedalling, in metres.</summary>
    const float ArrivedMetres = 2.5f;

    public VehicleBaseController? m_VehicleBaseController;

    readonly CollisionTruce truce = new();

    /// <summary>The vehicle of the ride under way, which a new choice of vehicle does not change.</summary>
    [NotCopied] VehicleBaseController? riding;

    float animatorSpeedBefore = 1;

    /// <summary>The zone whose offer the player took, which goes on offering the way off.</summary>
    [NotCopied] SceneObject? offeredBy;

    /// <summary>The vehicle carries the rider, rather than being worn while the rider walks.</summary>
    bool carried;

    /// <summary>It hangs from the rider, as a swim ring or a box does, and the ride ends when it is put down.</summary>
    bool worn;

    public SegwayRide() => (InputName, StartType, StopType) = ("Action", AbilityStartType.Manual, AbilityStopType.Manual);

    /// <summary>The vehicle being ridden now, or null.</summary>
    public VehicleBaseController? Vehicle => IsActive ? riding : null;

    public override bool CanStartAbility() => m_VehicleBaseController.Exists() && m_VehicleBaseController.RidingCharacter is null;

    /// <summary>Nothing is jumped, sprinted or flown on a ride, and no bench is sat on from the saddle: E there gets off.</summary>
    public override bool CanStartAbility(Ability other) => other is not (Jump or SpeedChange or Fly) && !(carried && other is Sit);

    /// <summary>Something worn, such as a swim ring, is ridden beside walking or swimming.</summary>
    public override bool IsConcurrentAbility() => (riding ?? m_VehicleBaseController) is { AllowCharacterWalk: true };

    public override bool CanHaveItemEquipped() => false;

    public override bool SenseGround() => AllowsWalking;

    public override bool Move() => AllowsWalking;

    public override bool Turn() => AllowsWalking;

    public override string GetDestinationState(int layer) => riding switch
    {
        { AnimeBase: true } when layer == AnimatorLayers.Base => riding.AnimeState,
        { AnimeUpper: true } when layer == AnimatorLayers.Upper => riding.AnimeState,
        _ => "",
    };

    bool AllowsWalking => riding is { AllowCharacterWalk: true };

    static SystemManager? World => CharacterParts.TheWorld;

    /// <summary>Anchors the player's camera as the ridden vehicle asks.</summary>
    public void SetCameraState()
    {
        if (World?.m_CameraController is not { } camera || riding is null) return;
        switch (riding.mCameraType)
        {
            case VehicleBaseController.CameraType.VehicleObj: camera.SetAnchorVehicle(true); break;
            case VehicleBaseController.CameraType.Neck: camera.SetAnchorNeck(true); break;
            case VehicleBaseController.CameraType.UpperBody: camera.SetAnchorUpperBody(true); break;
            case VehicleBaseController.CameraType.Stage: World!.CameraChangeStage(Transform.EulerAngles.Y); break;
        }
    }

    /// <summary>Shows the bell button on a bicycle that has a bell, and hides it when nothing is ridden.</summary>
    public void SetBellButton()
    {
        if (World is not { } world) return;
        var vehicle = Vehicle;
        if (vehicle is not { RidingCharacter: not null })
        {
            world.Tpad_ButtonBell.Active = false;
            return;
        }
        if (vehicle.astype == SystemManager.ActionSwitchType.Bicycle)
            world.Tpad_ButtonBell.Active = vehicle.Get<BicycleController>()?.HasBellSound() == true;
    }

    /// <summary>Steps to the vehicle's next riding motion, or plays the present one again.</summary>
    public void ChangeAnimeState(bool next)
    {
        if (riding is not { ChangeAnimeState.Length: > 0 } vehicle) return;
        if (next && ++vehicle.ChangeAnimeStateCnt >= vehicle.ChangeAnimeState.Length) vehicle.ChangeAnimeStateCnt = 0;
        vehicle.AnimeState = vehicle.ChangeAnimeState[vehicle.ChangeAnimeStateCnt];
        var animator = Get<Animator>();
        var speed = animator?.Speed ?? 1;
        Motions?.Refresh();
        animator?.Speed = speed;
    }

    protected override void AbilityStarted()
    {
        var vehicle = riding = m_VehicleBaseController!;
        Owner.StopDoing<GenericAnime>();
        Owner.StopDoing<Sit>();
        base.AbilityStarted();
        carried = !vehicle.AllowCharacterWalk;
        worn = vehicle.Transform.IsWithin(Transform);
        if (carried)
        {
            truce.Begin(Owner, vehicle.Owner);
            Motor.Body.HasGravity = false;
            Motor.Body.Kinematic = true;
        }
        Get<RagdollGenerater>()?.PoseArmDown();
        vehicle.SetRidingCharacter(Owner);
        vehicle.SetIK(vehicle.IKCopyParts);
        TakeControls(vehicle);
        animatorSpeedBefore = Get<Animator>()?.Speed ?? 1;
        Motions?.Refresh();
        Owner.Brain?.isRiding = true;
        if (Owner.IsPlayer) BeginForPlayer(vehicle);
        else Owner.Brain?.NavMeshOFF();
    }

    protected override void AbilityStopped()
    {
        var vehicle = riding;
        vehicle?.RideStart(false);
        truce.End();
        if (vehicle is not { AllowCharacterWalk: true }) Get<VehicleBaseIK>()?.IKPoints = new VehicleBaseIK.IKPointsClass();
        if (carried)
        {
            Motor.Body.Kinematic = false;
            Motor.Body.HasGravity = true;
            Motor.Body.Frozen = Freeze.Rotation;
            Motor.StandUpright();
        }
        Get<RagdollGenerater>()?.PoseArmDown();
        Owner.Brain?.isRiding = false;
        vehicle?.Get<CarAttack>()?.AttackSwitch(false, false);
        riding = null;
        base.AbilityStopped();
        Get<Animator>()?.Speed = animatorSpeedBefore;
        Motions?.Refresh();
        if (Owner.IsPlayer) EndForPlayer();
    }

    /// <summary>Another zone passed on the way may have taken the prompt; once it is withdrawn, E gets off again.</summary>
    protected override void OnUpdate()
    {
        if (!IsActive || !carried || !Owner.IsPlayer || World is not { Action_SwitchSelectON: false } world || !offeredBy.Exists()) return;
        if (offeredBy.Get<VehicleTrigger>() is not { } zone) return;
        (world.actionSwitchType, world.VehicleTrigger, world.Action_SwitchSelectON) = (zone.vtype, offeredBy, true);
    }

    protected override void OnStep()
    {
        if (!IsActive) return;
        if (!riding.Exists() || (worn && !riding.Transform.IsWithin(Transform)))
        {
            StopAbility();
            return;
        }
        if (!Owner.IsPlayer) SteerForBrain(riding);
    }

    /// <summary>The vehicle takes over the body; one that may not tip is held level.</summary>
    void TakeControls(VehicleBaseController vehicle)
    {
        if (!vehicle.AllowRotateX && vehicle.Get<Body>() is { } frame)
        {
            frame.Frozen = Freeze.Rotation;
            vehicle.Transform.LocalRotation = Quaternion.Euler(0, vehicle.Transform.LocalEulerAngles.Y, 0);
        }
        vehicle.Enabled = true;
        vehicle.RideStart(true);
        vehicle.Get<CarAttack>()?.SetAttacker(Owner);
        vehicle.Get<CarAttack>()?.AttackSwitch(true, false);
    }

    void BeginForPlayer(VehicleBaseController vehicle)
    {
        if (World is not { } world) return;
        world.m_VehicleBase = vehicle;
        offeredBy = world.VehicleTrigger;
        world.CameraStateReset();
        SetCameraState();
        SetBellButton();
        world.Tpad_ChangePose.Active = vehicle.ChangeAnimeState.Length > 0;
        world.HideTalk();
        SyogaibutuManager.Instance?.SegwayRide(true);
        if (!vehicle.SitFriendIfIRide) return;
        foreach (var friend in Owner.Defenders) friend.Brain?.isDefendCharaVehicle = true;
    }

    void EndForPlayer()
    {
        if (World is not { } world) return;
        world.m_VehicleBase = null;
        offeredBy = null;
        world.Tpad_ButtonBell.Active = world.Tpad_ChangePose.Active = false;
        world.CameraStateReset();
        SyogaibutuManager.Instance?.SegwayRide(false);
        // A friend who got on beside stays on until asked off.
        foreach (var friend in Owner.Defenders) friend.Brain?.isDefendCharaVehicle = false;
    }

    /// <summary>A townsperson pedals toward where its brain would walk, and waits there, or where it was told to wait.</summary>
    void SteerForBrain(VehicleBaseController vehicle)
    {
        if (Get<Animator>() is not { Enabled: true } legs) return;
        var (ahead, side) = (0f, 0f);
        // A rider told to wait stays where it was put, whatever its brain last meant to reach.
        if (Owner.Brain is { WaitMode: false, Agent_Target: { } target } && vehicle.Speed > .01f)
        {
            var toward = (target.Position - Transform.Position).Flat;
            if (toward.Length() > ArrivedMetres)
            {
                toward = toward.Normalized;
                (ahead, side) = (Vector3.Dot(toward, Transform.Forward), Vector3.Dot(toward, Transform.Right));
            }
        }
        legs.SetFloat("Forward Input", ahead);
        legs.SetFloat("Horizontal Input", side);
    }

    protected override void OnDestroy()
    {
        truce.End();
        base.OnDestroy();
    }
}
