namespace Chimetown.Game.World;

// The modes of the world's camera: following the player, behind a ride, from a seat, framing an event, and off.
public sealed partial class SystemManager
{
    const string SubCameraTag = "SubCamera";
    const int TeenAge = 13;

    /// <summary>The third-person camera, also while the behind view stands in for it.</summary>
    public Camera m_Camera = null!;
    public CameraController m_CameraController = null!;

    /// <summary>A second camera that rides along behind the player.</summary>
    public SceneObject m_CameraBehind = null!;

    /// <summary>The edit mode's pose camera owns the view.</summary>
    public bool PoseModeCamera;

    /// <summary>The camera looks past the player's shoulder at a partner, who stands in the left half of the view.</summary>
    public bool TalkFramed => talkFramed && !m_CameraController.Enabled;

    bool talkFramed;

    /// <summary>The camera that draws the world now.</summary>
    public Camera mainCamera => m_CameraBehind.Active ? m_CameraBehind.Require<Camera>() : m_Camera;

    /// <summary>Returns to the framing that fits the player's body and mount.</summary>
    public void CameraStateReset()
    {
        if (m_CharacterStatus.IsLimp) return;
        m_CameraController.SetAnchorNeck(false);
        m_CameraController.CameraPitchLimit = true;
        if (m_Heli is { activeControl: false }) m_CameraController.CameraFollowBehindCharacter = m_CameraController.HeliFPSMode = false;

        if (!PoseModeCamera)
        {
            m_CameraController.SetDefaultState(DefaultCameraState);
            if (IsPlayer<RideHeli>() && m_Heli.Exists()) FrameHelicopter(m_Heli);
            if (m_VehicleBase.Exists() && m_Character.Get<SegwayRide>() is { IsActive: true } ride) ride.SetCameraState();
        }
        if (Settings.SmoothCamera) ApplyCameraSmoothing();
        if (m_Sit is { IsActive: true }) m_Sit.CameraSet();
        if (m_Sleep is { IsActive: true }) m_Sleep.CameraSet();
    }

    /// <param name="zRotate">Lets the view roll as the player turns it.</param>
    public void CameraChangeBehind(bool zRotate)
    {
        var behind = m_CameraBehind.Transform;
        behind.SetPose(m_Charactertransform.Position + new Vector3(0, 2, -3), m_Charactertransform.Rotation);
        behind.LookAt(BoneOf(m_Character, HumanBone.Head).Position);
        behind.SetParent(m_Charactertransform);
        behind.LocalEulerAngles = behind.LocalEulerAngles with { Z = 0 };
        m_CameraBehind.Require<CameraRotate>().Zrotate = zRotate;
        m_CameraBehind.Require<Camera>().Far = m_Camera.Far;
        UseBehindCamera(true);
    }

    public void CameraResetFromBehind()
    {
        UseBehindCamera(false);
        m_CameraBehind.Transform.SetParent(null);
        m_CharacterStatus.m_CameraMode = CharacterStatus.CameraMode.Main;
    }

    /// <summary>The view from the seat of a moving vehicle.</summary>
    public void CameraChangeVehicleBehind(bool on)
    {
        m_CameraController.ResetCameraTarget();
        m_CameraController.HeliFPSMode = false;
        m_CameraController.CameraFollowBehindCharacter = Tpad_CarCameraChange.Active = DriveModeNow = on;
        if (!on)
        {
            ApplyCameraSmoothing();
            return;
        }
        var seat = m_Sit?.m_SitObject;
        m_CameraController.CameraTarget = seat?.CameraTarget;
        m_CameraController.CameraTargetFPS = seat?.CameraTargetFPS;
        m_CameraController.CameraDefaultPosition = seat?.CameraDefaultPosition;
        m_CameraController.SetMoveTurnQuick();
    }

    /// <summary>Closes in on an event's target, always with the same framing.</summary>
    public void CameraChangeLookatTarget(Transform target)
    {
        m_CameraController.Enabled = false;
        var framing = m_Camera.Require<CameraLookAtTargetFreeze>();
        (framing.target, framing.speed, framing.Enabled) = (target, .8f, true);
        framing.Zoom_offset = framing.Zoom_offset with { Y = .8f, Z = -.5f };
    }

    // Metres from the partner's head to where the camera that frames a talk looks.
    const float TalkLookAside = .5f, TalkLookDrop = .2f;

    /// <summary>
    /// Metres from the player's head to where the camera may stand for a talk, in order of preference: past the right shoulder,
    /// then, where walls or furniture stand in the way, closer in and higher.
    /// </summary>
    static readonly (float Back, float Aside, float Rise)[] TalkSpots =
        [(1.6f, 1.2f, .3f), (1.2f, .9f, .5f), (1.6f, .5f, .8f), (.8f, .6f, .8f), (.5f, .3f, 1)];

    /// <summary>Shares of the way that count as a clear path: the camera's ball stops a hair short of a wall it only grazes.</summary>
    const float ClearPath = .98f;

    /// <summary>
    /// Looks past the player's right shoulder at the partner, who thus stands clear of the player in the left half of the view,
    /// beside the talk menu at the right. Walls keep it in the room: it takes the first spot that both has room and sees the
    /// partner, or else comes in as far as the roomiest lets it. The world is paused meanwhile; closing the menu gives the view back.
    /// </summary>
    public void CameraFrameTalk(SceneObject partner)
    {
        if (DriveModeNow || m_CameraBehind.Active || PoseModeCamera) return;
        var mine = BoneOf(m_Character, HumanBone.Head).Position;
        var theirs = partner.Get<Rig>()?[HumanBone.Head]?.Position ?? partner.Transform.Position;
        var across = (theirs - mine) with { Y = 0 };
        if (across.LengthSquared() < .01f) return;
        var forward = Vector3.Normalize(across);
        var right = Vector3.Cross(Vector3.Up, forward);
        m_CameraController.Enabled = false;
        var eye = m_Camera.Transform;
        eye.Position = TalkSpot(mine, theirs, forward, right);
        eye.LookAt(theirs + (right * TalkLookAside) - (Vector3.Up * TalkLookDrop));
        talkFramed = true;
    }

    Vector3 TalkSpot(Vector3 mine, Vector3 theirs, Vector3 forward, Vector3 right)
    {
        var (best, bestRoom) = (mine, -1f);
        foreach (var (back, aside, rise) in TalkSpots)
        {
            var spot = mine - (forward * back) + (right * aside) + (Vector3.Up * rise);
            var share = m_CameraController.WallFreeShare(mine, spot);
            if (share >= ClearPath && m_CameraController.WallFreeShare(spot, theirs) >= ClearPath) return spot;
            var room = share * Vector3.Distance(mine, spot);
            if (room > bestRoom) (best, bestRoom) = (Vector3.Lerp(mine, spot, share), room);
        }
        return best;
    }

    public void CameraReset()
    {
        if (DriveModeNow || m_CameraBehind.Active) return;
        talkFramed = false;
        m_CameraController.Enabled = true;
        SetEnabled(m_Camera.Get<CameraLookAtTargetFreeze>(), false);
    }

    /// <summary>Leaves the camera where it is, for someone else to move.</summary>
    public void CameraOFF()
    {
        talkFramed = false;
        m_CameraController.Enabled = false;
        SetEnabled(m_Camera.Get<CameraLookAtTargetFreeze>(), false);
    }

    public void CameraChangeFreeFall() => m_CameraController.ChangeState("FreeFall", true);

    /// <summary>Degrees; a touch upward, so that the lines shown above the stage are in the picture with the performer.</summary>
    const float StagePitch = -4;

    /// <summary>
    /// A performer on a stage is seen from the floor in front, the words above the stage in view. From behind, the camera would
    /// meet the crowd and the backdrop and turn to look down at the boards.
    /// </summary>
    public void CameraChangeStage(float performerYaw)
    {
        if (!m_CameraController.ChangeState("Stage", true)) return;
        (m_CameraController.Pitch, m_CameraController.Yaw) = (StagePitch, performerYaw + 180);
    }

    public SceneObject? getCrosshairObject() => m_CameraController.getCrosshairTarget();

    string DefaultCameraState
    {
        get
        {
            if (IsPlayer<Ride>()) return "Default Horse";
            if (IsPlayer<RideHeli>()) return "Default_Heli";
            if (m_CharacterStatus.Age < TeenAge || isCatButler(m_Character)) return "Default_Child";
            return m_Charactertransform.LocalScale.Y switch
            {
                > 3 => "Default_Giant",
                < .5f => "Default Small",
                _ => "Default",
            };
        }
    }

    void FrameHelicopter(HelicopterController heli)
    {
        m_CameraController.SetCameraOffset(heli.CameraOffset.X, heli.CameraOffset.Y, heli.CameraOffset.Z);
        if (m_CameraController.HeliFPSMode) heli.ResetCameraFPS();
    }

    void ApplyCameraSmoothing()
    {
        m_CameraController.SetMoveSmoothing(Settings.SmoothCameraMove);
        m_CameraController.SetTurnSmoothing(Settings.SmoothCameraTurn);
    }

    void UseBehindCamera(bool behind)
    {
        (m_CameraBehind.Tag, m_Camera.Owner.Tag) = behind ? (Camera.MainTag, SubCameraTag) : (SubCameraTag, Camera.MainTag);
        m_CameraController.Enabled = m_Camera.Enabled = !behind;
        m_CameraBehind.Active = behind;
    }
}
