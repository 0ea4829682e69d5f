namespace Chimetown.Game.Vehicles;

/// <summary>
/// Flying the helicopter: E in its zone sits the player at the controls, in the seat that fits the body; the helicopter takes the
/// stick, the climb and descend buttons, its lamps, search light and turret, and the speed display shows its power. E again
/// climbs out beside it. A friend who is down rides along on the stretcher.
/// </summary>
public sealed class RideHeli : AtTheControls
{
    const string PilotPose = "Heli.Pilot";

    /// <summary>Metres beside the cabin where the pilot climbs out.</summary>
    const float GetOutSide = 2.2f;

    /// <summary>Metres the view reaches while flying.</summary>
    const float FlyingViewDistance = 280;

    static readonly Vector3 SpotLightPosition = new(0, .33f, .78f);

    public float m_EnterDistance = 3;
    public bool m_CanStartAbility = true;

    /// <summary>The helicopter being boarded or flown.</summary>
    [NotCopied] public HelicopterController? m_HeliController;

    public float SearchHeight;
    public int TriggerCnt;
    public float ViewDistanceBU;
    public Vector3 CameraOffsetBU;

    [NotCopied] HelicopterController? flying;

    /// <summary>The helicopter flown now, or null.</summary>
    public HelicopterController? Helicopter => IsActive ? flying : null;

    /// <summary>A friend who was down when carried aboard, now on the stretcher.</summary>
    [NotCopied] SceneObject? onStretcher;

    readonly List<Collider> switchedOff = [];

    public RideHeli() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Manual, AbilityStopType.PressAgain);

    static SystemManager? World => CharacterParts.TheWorld;

    public override bool CanStartAbility()
    {
        if (!m_CanStartAbility || m_HeliController is not { } heli || !heli.Exists()) return false;
        if (heli.BrokenFlag)
        {
            Log.Info("Dvehicle BrokenFlag " + Owner.Name);
            return false;
        }
        // An enlarged body does not fit in the cabin; a shrunk one only as a child.
        if (Get<CharacterStatus>() is { } status)
        {
            var height = Transform.LocalScale.Y;
            if (status.OriginalSize < height - .1f) return false;
            if (status.OriginalSize > height + .1f && !status.beChild) return false;
        }
        return true;
    }

    /// <summary>The press that boarded, which the world took from the zone's offer, does not also climb out again.</summary>
    public override bool CanStopAbility() => Age > 0;

    protected override string ControlsPose => PilotPose;

    protected override void AbilityStarted()
    {
        var heli = flying = m_HeliController!;
        Owner.StopDoing<Fly>();
        Owner.StopDoing<GenericAnime>();
        var carried = Get<Carry>() is { IsActive: true, m_CarryObject: { } someone } ? someone : null;
        if (carried is not null) Owner.StopDoing<Carry>();
        if (World is { } world && Owner.IsPlayer) world.m_Heli = heli;
        heli.GetInChildren<HeliEnterTrigger>(true)?.OFF();
        foreach (var collider in Owner.GetAllInChildren<Collider>(true))
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            switchedOff.Add(collider);
        }
        Motor.Body.Velocity = Vector3.Zero;
        Motor.Body.Kinematic = true;
        if (heli.Get<CarSitPoint>()?.DriverSeatFor(Get<Sit>()?.CharacterHeightType ?? Sit.CharacterHeightTypeID.None) is { } seat)
        {
            Transform.SetParent(seat);
            Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        base.AbilityStarted();
        heli.Pilot = Owner;
        heli.activeControl = true;
        heli.Enabled = true;
        heli.rigidb.Kinematic = false;
        heli.rigidb.Frozen = Freeze.RotationX | Freeze.RotationZ;
        heli.rigidb.Wake();
        heli.PlaySound(true);
        if (carried is not null) LayOnStretcher(heli, carried);
        Passengers.Board(Owner);
        if (World is not { } w || !Owner.IsPlayer) return;
        TakeTheView(w, heli);
    }

    void TakeTheView(SystemManager world, HelicopterController heli)
    {
        if (world.m_Camera is { } camera) (ViewDistanceBU, camera.Far) = (camera.Far, FlyingViewDistance);
        CameraOffsetBU = heli.CameraOffset;
        world.ShowCarSpeed(true);
        world.CarSpeedKmh.Active = false;
        if (CarManager.Instance.OrNull() is { SpotLight: { } light } registry)
        {
            light.Transform.SetParent(heli.Transform);
            light.Transform.SetLocalPose(SpotLightPosition, registry.SpotLightRotate);
        }
        if (world.isNight()) world.Tpad_CarLight.Active = true;
        heli.HeadLampONOFF(true);
        heli.HeliLight?.Active = true;
        if (heli.AttackButtonON)
        {
            world.Attack_CarON = true;
            if (heli.GetInChildren<SimpleTurret>(true) is { } turret) turret.Originater = Owner;
        }
        world.CameraModeNum = 0;
        world.Tpad_ChangeButtonVisible_Car();
        world.CameraStateReset();
    }

    protected override void AbilityStopped()
    {
        var heli = flying;
        flying = null;
        Transform.SetParent(null);
        Motor.Body.Kinematic = false;
        foreach (var collider in switchedOff)
        {
            if (collider.Exists()) collider.Enabled = true;
        }
        switchedOff.Clear();
        var at = heli.Exists() ? heli.Transform.Position + heli.Transform.Right * GetOutSide : Transform.Position;
        if (heli.Exists() && Physics.CastRay(at + Vector3.Up * 3, Vector3.Down, out var ground, 30, Layers.FloorMask & ~(1 << Layers.Vehicle | 1 << Layers.Player)))
            at = ground.Point;
        Motor.Place(at, Quaternion.Euler(0, heli.Exists() ? heli.Transform.EulerAngles.Y : Transform.EulerAngles.Y, 0));
        base.AbilityStopped();
        if (!heli.Exists()) return;
        Passengers.LetOut(Owner, heli);
        LeaveTheControls(heli);
    }

    void LeaveTheControls(HelicopterController heli)
    {
        heli.activeControl = false;
        heli.Enabled = false;
        if (!heli.BrokenFlag)
        {
            heli.StopRigidbody();
            heli.rigidb.Kinematic = true;
        }
        heli.PlaySound(false);
        heli.cnt = 0;
        var stopped = heli.EngineForce == 0;
        if (stopped)
        {
            heli.HeadLampONOFF(false);
            heli.HeliLight?.Active = false;
        }
        heli.Pilot = null;
        heli.SetFPSMode(false, false);
        if (onStretcher.Exists()) TakeOffStretcher(onStretcher);
        onStretcher = null;
        m_HeliController = null;
        if (World is not { } world || !Owner.IsPlayer) return;
        if (stopped && CarManager.Instance.OrNull() is { SpotLight: { } light } registry && light.Transform.IsWithin(heli.Transform))
        {
            light.Transform.SetParent(registry.Transform);
            light.Active = false;
        }
        world.Attack_CarON = false;
        world.m_Heli = null;
        if (world.m_Camera is { } camera) camera.Far = ViewDistanceBU;
        heli.CameraOffset = CameraOffsetBU;
        world.CarSpeedKmh.Active = true;
        world.ShowCarSpeed(false);
        world.m_CameraController.HeliFPSMode = false;
        world.m_CameraController.CameraFollowBehindCharacter = false;
        world.CameraModeNum = 0;
        world.Tpad_ChangeButtonVisible_Adventure();
        world.CameraStateReset();
        world.m_CameraController.ImmediatePosition();
    }

    /// <summary>A friend who is down is laid on the stretcher, if the helicopter has one; anyone else is just put down.</summary>
    void LayOnStretcher(HelicopterController heli, SceneObject carried)
    {
        if (heli.Owner.FindDeep("Stretcher") is not { } stretcher || carried.Get<CharacterHealth>() is not { m_CurrentHealth: <= 0 }) return;
        onStretcher = carried;
        carried.Transform.SetParent(stretcher.Transform);
        carried.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(-90, 180, 0));
        if (carried.Get<Body>() is { } body) body.Kinematic = true;
    }

    void TakeOffStretcher(SceneObject carried)
    {
        var at = carried.Transform.Parent is { } stretcher ? stretcher.ToWorldPoint(new Vector3(0, 0, -3)) : carried.Transform.Position;
        carried.Transform.SetParent(null);
        carried.Transform.SetPose(at, Quaternion.Identity);
        if (carried.Get<Body>() is { } body) body.Kinematic = false;
        carried.Get<RagdollGenerater>()?.RagdollON(0, false, false);
    }
}
