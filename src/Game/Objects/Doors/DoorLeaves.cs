namespace Chimetown.Game.Objects;

/// <summary>One or two leaves that slide or swing, the right one mirroring the left: what doors and gates have in common.</summary>
public abstract class DoorLeaves : Component
{
    public enum OpenType { Rotate, Slide }

    public enum XYZ { X, Y, Z }

    const float DegreesPerSpeed = 200;

    public SceneObject? DoorL, DoorR;
    public OpenType openType = OpenType.Slide;
    public XYZ moveXYZ;
    /// <summary>How far the left leaf opens, in degrees or metres; a negative limit opens it the other way, as a car's far door.</summary>
    public float RotateLimit = 95, SlideLimit = 1;

    /// <summary>Metres a second; a swinging leaf turns 200 degrees for each.</summary>
    public float Speed = 1.6f;

    /// <summary>It is open or opening.</summary>
    public bool Open;

    (Vector3 Position, Quaternion Rotation) shutL, shutR;

    /// <summary>How far it stands open, in metres or degrees.</summary>
    [NotCopied] public float Offset { get; protected set; }

    protected bool IsWideOpen => Offset >= Limit;

    float SignedLimit => openType == OpenType.Slide ? SlideLimit : RotateLimit;

    float Limit => MathF.Abs(SignedLimit);

    protected override void OnCreate() => (shutL, shutR) = (PoseOf(DoorL), PoseOf(DoorR));

    /// <summary>Moves the leaves on by one frame.</summary>
    protected void MoveLeaves()
    {
        var step = Clock.Delta * Speed * (openType == OpenType.Slide ? 1 : DegreesPerSpeed);
        var offset = Math.Clamp(Offset + (Open ? step : -step), 0, Limit);
        if (offset == Offset && Open) return;

        Offset = offset;
        var shift = Vector3.Zero.WithElement((int)moveXYZ, SignedLimit < 0 ? -offset : offset);
        Place(DoorL, shutL, shift);
        Place(DoorR, shutR, -shift);
    }

    static (Vector3, Quaternion) PoseOf(SceneObject? leaf) => leaf is null ? default : (leaf.Transform.LocalPosition, leaf.Transform.LocalRotation);

    void Place(SceneObject? leaf, (Vector3 Position, Quaternion Rotation) shut, Vector3 shift)
    {
        if (openType == OpenType.Slide) leaf?.Transform.LocalPosition = shut.Position + shift;
        else leaf?.Transform.LocalRotation = shut.Rotation * Quaternion.Euler(shift);
    }
}

/// <summary>The school's gate (koumon), which follows <see cref="DoorLeaves.Open"/>.</summary>
public sealed class KoumonGateManager : DoorLeaves
{
    public static KoumonGateManager? Instance { get => field.OrNull(); private set; }

    public bool isOpen => Open && IsWideOpen;

    public bool isClose => !Open && Offset == 0;

    public void DoorAnime() => MoveLeaves();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnUpdate() => DoorAnime();
}
