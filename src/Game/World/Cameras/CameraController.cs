/*
 * Places the world's camera each late update from one of three sources: the heli eye, a fixed
 * point, or the base follow camera, whose placing is replaced while the camera is held behind the
 * character. The setters and adders write straight into the inherited State, which the placing
 * then reads. Anchoring on a bone, seat or vehicle also edits State, so it is done as a shift that
 * can be subtracted again. One anchor is held at a time, and taking or dropping one first releases
 * the last.
 */
namespace Chimetown.Game.World;

/// <summary>The world's follow camera, with the views that seats and vehicles ask for and the adjustments of the edit overlay.</summary>
public sealed class CameraController : FollowCamera
{
    const float BoneOffsetY = -.4f;

    // How far the edit overlay may push the offset.
    const float NearestZ = 2, HighestY = 10, LowestY = -.5f;

    /// <summary>While false, nothing makes the camera jump to a new angle.</summary>
    public bool CameraResetFlag { get; set; } = true;

    public bool CameraFollowBehindCharacter { get; set; }

    /// <summary>The eye of the first-person view.</summary>
    public Transform? CameraTargetFPS { get; set; }

    /// <summary>What it looks at while following behind.</summary>
    public Transform? CameraTarget { get; set; }

    /// <summary>A fixed point to watch from.</summary>
    public Transform? CameraDefaultPosition { get; set; }

    public bool HeliFPSMode { get; set; }
    public bool CameraPitchLimit { get; set; } = true;

    protected override bool LimitsPitch => CameraPitchLimit;

    // Anchoring edits the state in use, and letting go takes the edit back.
    (CameraState State, Vector3 Offset, float VerticalOffset)? anchorEdit;

    public void SetAnchorNeck(bool on) => AnchorOnBone(on, HumanBone.Neck);

    public void SetAnchorUpperBody(bool on) => AnchorOnBone(on, HumanBone.Spine);

    /// <summary>Anchors on the character's seat.</summary>
    public void SetAnchorObj(bool on) => AnchorOnMount(on, Character?.Get<Sit>()?.m_SitObject?.Transform, -1, 0);

    /// <summary>Anchors on whatever the character rides in.</summary>
    public void SetAnchorVehicle(bool on) => AnchorOnMount(on, Character?.Transform.Parent, -.1f, -.25f);

    /// <summary>
    /// With the fixed point gone OnLateUpdate falls back to following, and heli mode, though still
    /// set, has no effect without an eye.
    /// </summary>
    public void ResetCameraTarget() => CameraTarget = CameraTargetFPS = CameraDefaultPosition = null;

    public void SetCameraOffset(float x, float y, float z)
    {
        State.Offset = new Vector3(x, y, z);
        CameraDefaultPosition.OrNull()?.LocalPosition += State.Offset;
    }

    public void AddCameraOffset(float dx, float dy, float dz)
    {
        // A move that would reach a limit is refused whole, its other axes too: from Z 1.5, a dz
        // of 1 gives 2.5 and nothing changes. Each limit is tested only for movement towards it,
        // so an offset already beyond one can still be brought back.
        var moved = State.Offset + new Vector3(dx, dy, dz);
        if (!(dz > 0 && moved.Z >= NearestZ) && !(dy > 0 && moved.Y >= HighestY) && !(dy < 0 && moved.Y <= LowestY))
        {
            State.Offset = moved;
        }
    }

    public Vector3 GetCameraOffset() => State.Offset;

    public float GetCameraDistanceX() => State.Offset.X;

    public float GetCameraDistanceY() => State.Offset.Y;

    public float GetCameraDistanceZ() => State.Offset.Z;

    public void SetCameraVerticalOffset(float v) => State.VerticalOffset = v;

    public void AddCameraVerticalOffset(float dv) => State.VerticalOffset += dv;

    public float GetCameraVerticalOffset() => State.VerticalOffset;

    public void SetCameraFieldOfView(float f) => State.FieldOfView = f;

    /// <summary>
    /// Rounded to hundredths so that many small steps do not pile up float error: 60 + .126 gives
    /// 60.13.
    /// </summary>
    public void AddCameraFieldOfView(float df) => State.FieldOfView = MathF.Round((State.FieldOfView + df) * 100) / 100;

    public void SetMoveSmoothing(float s) => State.MoveSmoothing = s;

    public void SetTurnSmoothing(float s) => State.TurnSmoothing = s;

    public void SetMoveTurnQuick() => State.MoveSmoothing = State.TurnSmoothing = 0;

    /// <summary>The object in the middle of the view, other than the character itself.</summary>
    public SceneObject? getCrosshairTarget() =>
        Physics.CastRay(Transform.Position, Transform.Forward, out var hit, except: Character?.Transform) ? hit.Owner : null;

    public override void ImmediatePosition(Quaternion rotation)
    {
        if (CameraResetFlag)
        {
            base.ImmediatePosition(rotation);
        }
    }

    protected override void OnLateUpdate()
    {
        // The order is the priority: the heli eye wins over the fixed point, and a mode whose
        // transform is missing or destroyed falls through to the next.
        if (HeliFPSMode && CameraTargetFPS.Exists())
        {
            Transform.SetPose(CameraTargetFPS.Position, CameraTargetFPS.Rotation);
        }
        else if (CameraDefaultPosition.Exists())
        {
            // Only pitch and yaw are taken, so a tilted fixed point still gives a level horizon.
            Transform.SetPose(CameraDefaultPosition.Position, Quaternion.Euler(CameraDefaultPosition.EulerAngles with { Z = 0 }));
        }
        else
        {
            base.OnLateUpdate();
        }
    }

    protected override void Place(float seconds)
    {
        if (!CameraFollowBehindCharacter || Character?.Transform is not { } body)
        {
            base.Place(seconds);
            return;
        }
        // The offset is measured along the body's own axes, with height tripled and X unused: Y 1
        // and Z -3 put the goal three behind and three up.
        var goal = body.Position + (body.Forward * State.Offset.Z) + (body.Up * (3 * State.Offset.Y));
        // The wall check starts one unit above the body's origin, not at the origin itself.
        var chest = body.Position + body.Up;
        Transform.Position = KeepOutOfWalls(chest, goal - chest, seconds);
        Transform.LookAt(CameraTarget.OrNull()?.Position ?? body.Position);
    }

    void AnchorOnBone(bool on, HumanBone bone)
    {
        // Must come before the shift is worked out, which reads State.Offset.Y, and before
        // EditState overwrites the record of the last edit. It also means that passing false drops
        // whatever anchor is held, not just this bone.
        ReleaseAnchor();
        if (on && Character?.Get<Animator>()?.Bone(bone) is { } point)
        {
            // Whatever the height was, it becomes BoneOffsetY: from 1.5 the shift is -1.9, which
            // leaves -.4.
            EditState(point, (Vector3.Up * (BoneOffsetY - State.Offset.Y)), 0);
        }
    }

    void AnchorOnMount(bool on, Transform? mount, float dz, float lift)
    {
        ReleaseAnchor();
        if (!on)
        {
            SystemManager.Instance?.CameraStateReset();
        }
        else if (mount is not null)
        {
            EditState(mount, Vector3.Forward * dz, lift);
        }
    }

    void EditState(Transform anchor, Vector3 shift, float lift)
    {
        // The state object is kept with the shift, so the release undoes the edit on that state
        // even if State has been replaced meanwhile.
        anchorEdit = (State, shift, lift);
        State.Offset += shift;
        State.VerticalOffset += lift;
        GlideTo(anchor);
    }

    void ReleaseAnchor()
    {
        if (anchorEdit is var (state, shift, lift))
        {
            // Subtracting, rather than restoring a saved offset, keeps adjustments made while
            // anchored.
            state.Offset -= shift;
            state.VerticalOffset -= lift;
        }
        anchorEdit = null;
        GlideTo(null);
    }
}
