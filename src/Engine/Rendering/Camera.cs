namespace Chimetown.Engine;

/// <summary>What a camera shows where nothing is drawn.</summary>
public enum Backdrop
{
    Sky,
    Color,

    /// <summary>Whatever earlier cameras drew.</summary>
    Keep,
}

/// <summary>Draws the world from its object's pose, looking along +z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> running = [];

    readonly Viewpoint viewpoint = new();
    (Vector3, Quaternion, bool, float, float, float, float) viewpointKey;

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in running)
            {
                if (camera.Owner.Tag == MainTag) return camera;
            }

            return null;
        }
    }

    public static IReadOnlyList<Camera> Running => running;

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = .15f;
    public float Far { get; set; } = 2000;

    /// <summary>Moves the clipping plane out to here, for a skyline. Whoever supplies the scenery then keeps the rest within <see cref="Far"/>.</summary>
    public float Horizon { get; set; }

    /// <summary>Draws without perspective, <see cref="FlatHalfHeight"/> metres above and below the middle.</summary>
    public bool IsFlat { get; set; }

    public float FlatHalfHeight { get; set; } = 5;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int Mask { get; set; } = ~0;

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 for no limit.</summary>
    public float[] LayerDistances { get; set; } = new float[32];

    /// <summary>
    /// Metres. A figure (whatever is under a <see cref="Rig"/>) whose head or trunk comes nearer the lens than this is left out of
    /// the picture whole, so that one passing close, a pupil at the next desk, or the camera's own character in a corner, does not
    /// fill it with hair. 0 draws them all.
    /// </summary>
    public float FigureClearance { get; set; }

    public Backdrop Backdrop { get; set; }
    public Color BackdropColor { get; set; } = Color.Hex(0xDDE6F0);

    /// <summary>Lights what it sees with steady daylight from over its shoulder, without fog or shadows: for editors and previews.</summary>
    public bool StudioLight { get; set; }

    /// <summary>With <see cref="StudioLight"/>: a key and a fill graded across each face instead, as a modelling tool lights its work.</summary>
    public bool KeyAndFill { get; set; }

    /// <summary>Higher numbers are drawn later, on top.</summary>
    public int Order { get; set; }

    /// <summary>The part of the screen or target that is drawn on, in shares from the bottom-left.</summary>
    public Rect Area { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null draws on the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Full-screen passes, applied in order. Each names a shader of <see cref="ScreenFilters"/>.</summary>
    public List<Material> Filters { get; set; } = [];

    /// <summary>Set by a screen effect that would read depths and normals of what the camera sees; no filter of ours reads them yet.</summary>
    public bool DepthNormals { get; set; }

    public Rect PixelArea
    {
        get
        {
            var size = Target is null ? Screen.Size : new(Target.Width, Target.Height);
            return Rect.Between(Vector2.Round(Area.Min * size), Vector2.Round(Area.Max * size));
        }
    }

    public float Aspect => PixelArea is { IsEmpty: false } area ? area.Width / area.Height : 1;

    public Viewpoint Viewpoint
    {
        get
        {
            var (position, rotation, aspect, far) = (Transform.Position, Transform.Rotation, Aspect, MathF.Max(Far, Horizon));
            var key = (position, rotation, IsFlat, IsFlat ? FlatHalfHeight : FieldOfView, aspect, Near, far);
            (viewpoint.Mask, viewpoint.LayerDistances, viewpoint.FigureClearance) = (Mask, LayerDistances, FigureClearance);
            if (key == viewpointKey) return viewpoint;
            viewpointKey = key;
            if (IsFlat) viewpoint.SetFlat(position, rotation, FlatHalfHeight, aspect, Near, Far);
            else viewpoint.SetPerspective(position, rotation, FieldOfView, aspect, Near, far);
            return viewpoint;
        }
    }

    /// <summary>x and y from 0 to 1 across the picture; z is the depth in metres, negative behind the camera.</summary>
    public Vector3 ToPicture(Vector3 world)
    {
        var local = Transform.ToLocalDirection(world - Transform.Position);
        var half = HalfExtent(local.Z == 0 ? 1e-6f : local.Z);
        return new(local.XY / half / 2 + new Vector2(.5f), local.Z);
    }

    /// <summary>x and y in pixels from the bottom-left; z is the depth in metres, negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var point = ToPicture(world);
        return new(PixelArea.Min + point.XY * PixelArea.Size, point.Z);
    }

    /// <summary>The point under a pixel, that many metres ahead.</summary>
    public Vector3 ToWorld(Vector2 pixel, float depth)
    {
        var offset = ((pixel - PixelArea.Min) / PixelArea.Size * 2 - Vector2.One) * HalfExtent(depth);
        return Transform.Position + Transform.Rotation * new Vector3(offset, depth);
    }

    /// <summary>From the near plane into the scene.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var start = ToWorld(pixel, Near);
        return new(start, ToWorld(pixel, Near + 100) - start);
    }

    public bool Sees(Bounds bounds) => Viewpoint.Touches(bounds);

    /// <summary>Whether any running camera would draw something in that box.</summary>
    public static bool AnySees(Bounds bounds, int layer, float maxDistance = float.PositiveInfinity)
    {
        foreach (var camera in running)
        {
            if (camera.Viewpoint.Sees(bounds, layer, maxDistance, out _)) return true;
        }

        return false;
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    Vector2 HalfExtent(float depth) => new Vector2(Aspect, 1) * (IsFlat ? FlatHalfHeight : depth * MathF.Tan(FieldOfView * Maths.ToRadians / 2));
}
