namespace Chimetown.Kits;

/// <summary>
/// The camera while driving, in five modes: from the driver's seat, following behind, orbiting under the look controls, watching
/// from the roadside as the car passes, and free of the car's heading. It poses its own object, which carries the camera.
/// </summary>
public class VehicleCameraController : Component
{
    public enum CameraMode { AttachTo, SmoothFollow, MouseOrbit, LookAt, Free }

    public const int ModeCount = 5;

    /// <summary>The mode now, as its number.</summary>
    public int mode = (int)CameraMode.SmoothFollow;

    /// <summary>The mode to come back to.</summary>
    public int modeBU = (int)CameraMode.SmoothFollow;

    public Transform? Target { get; set; }

    /// <summary>Where the driver's eyes are, for the view from the seat; without one the seat view stands above the bonnet.</summary>
    public Transform? AttachPoint { get; set; }

    public float Distance { get; set; } = 6.5f;
    public float Height { get; set; } = 2.2f;

    /// <summary>How many degrees a second the look controls turn the orbiting views.</summary>
    public float OrbitSpeed { get; set; } = 120;

    /// <summary>How soon the follow view swings in behind: larger is sooner.</summary>
    public float FollowSharpness { get; set; } = 3;

    /// <summary>Metres past which the roadside view moves on ahead of the car.</summary>
    public float RoadsideReach { get; set; } = 35;

    public int WallMask { get; set; } = Layers.FloorMask & ~(1 << Layers.Player | 1 << Layers.Vehicle | 1 << Layers.CarCol);

    public CameraMode Mode => (CameraMode)mode;

    float yaw, orbitYaw, orbitPitch = 12;
    Vector3 roadside;
    bool placed;

    /// <summary>Steps to the next mode; a subclass may skip the seat view where it cannot be had.</summary>
    public void NextCameraMode()
    {
        if (!Enabled) return;
        mode++;
        if (mode >= ModeCount)
        {
            mode = 0;
            if (SkipsAttachedView) mode = ModeCount > 1 ? 1 : 0;
        }
        placed = false;
    }

    /// <summary>True where the view from the seat is not to be had.</summary>
    protected virtual bool SkipsAttachedView => false;

    /// <summary>Starts behind the car at once, without swinging in.</summary>
    public void Snap()
    {
        if (Target is null) return;
        yaw = orbitYaw = Target.EulerAngles.Y;
        placed = false;
        Pose(snap: true);
    }

    protected override void OnLateUpdate() => Pose(snap: false);

    void Pose(bool snap)
    {
        if (Target is null) return;
        var seconds = Clock.Delta;
        var centre = Target.Position + Target.Up * 1.1f;
        var look = TouchInput.Look;
        switch (Mode)
        {
            case CameraMode.AttachTo:
                var eye = AttachPoint?.Position ?? Target.ToWorldPoint(new(0, 1.45f, .6f));
                Transform.SetPose(eye, Quaternion.Look(Target.Forward, Target.Up));
                return;
            case CameraMode.SmoothFollow:
                var heading = Target.EulerAngles.Y;
                yaw = snap ? heading : Maths.LerpAngle(yaw, heading, Maths.Damp(FollowSharpness, seconds));
                Place(centre, yaw, 14, Distance);
                return;
            case CameraMode.MouseOrbit:
                orbitYaw += look.X * OrbitSpeed * seconds;
                orbitPitch = Maths.Clamp(orbitPitch - look.Y * OrbitSpeed * seconds, -5, 70);
                Place(centre, Target.EulerAngles.Y + orbitYaw - yaw, orbitPitch, Distance);
                return;
            case CameraMode.LookAt:
                if (!placed || Vector3.Distance(roadside, Target.Position) > RoadsideReach)
                {
                    var ahead = Target.Forward * 18 + Target.Right * 5;
                    roadside = Clear(centre, Target.Position + ahead.Flat + Vector3.Up * 2.5f);
                    placed = true;
                }
                Transform.SetPose(roadside, Quaternion.Look(centre - roadside));
                return;
            default:
                orbitYaw += look.X * OrbitSpeed * seconds;
                orbitPitch = Maths.Clamp(orbitPitch - look.Y * OrbitSpeed * seconds, -5, 70);
                Place(centre, orbitYaw, orbitPitch + 10, Distance * 1.6f);
                return;
        }
    }

    /// <summary>
    /// The nearest point on the way from the car to a chosen spot that stands clear of walls, posts and tree crowns, so that the roadside
    /// view never looks out from inside a hedge or a house.
    /// </summary>
    Vector3 Clear(Vector3 centre, Vector3 spot)
    {
        var way = spot - centre;
        var distance = way.Length();
        if (distance < 1e-3f) return spot;
        var direction = way / distance;
        var reach = distance;
        if (Physics.CastSphere(centre, .3f, direction, out var wall, distance, WallMask, except: Target)) reach = MathF.Max(1.2f, wall.Distance - .2f);
        var leaves = Canopies.Free(centre, direction, reach);
        if (leaves < reach) reach = MathF.Max(1.2f, leaves - .3f);
        return centre + direction * reach;
    }

    /// <summary>Stands the camera at a distance from the centre at a heading and a pitch, in front of any wall or tree crown between.</summary>
    void Place(Vector3 centre, float heading, float pitch, float distance)
    {
        var turn = Quaternion.Euler(pitch, heading, 0);
        var back = turn * Vector3.Back;
        var reach = distance;
        if (Physics.CastSphere(centre, .25f, back, out var wall, distance, WallMask, except: Target)) reach = MathF.Max(1.2f, wall.Distance - .1f);
        // Leaves have no collider for the cast to meet, so the crowns of trees are kept out of apart.
        var leaves = Canopies.Free(centre, back, reach);
        if (leaves < reach) reach = MathF.Max(1.2f, leaves - .3f);
        var at = centre + back * reach + Vector3.Up * (Height - 1.1f) * (reach / distance);
        Transform.SetPose(at, Quaternion.Look(centre - at));
    }
}
