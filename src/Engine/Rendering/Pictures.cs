using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>How an object is framed for its picture. At yaw 0 the camera faces the object's front, which is its +z side.</summary>
public sealed record Framing
{
    public int Width { get; init; } = 128;
    public int Height { get; init; } = 128;
    public float Yaw { get; init; } = 30;

    /// <summary>Degrees that the camera looks down.</summary>
    public float Pitch { get; init; } = 20;

    public float FieldOfView { get; init; } = 20;

    /// <summary>Empty space on each side, as a share of the picture.</summary>
    public float Margin { get; init; } = .05f;

    /// <summary>The box to fill the picture with, in world space; null for the whole object.</summary>
    public Bounds? Focus { get; init; }

    public Color Background { get; init; } = Color.Clear;

    /// <summary>The nearest viewpoint that has the whole box in the picture.</summary>
    public Viewpoint ViewOf(SceneObject subject)
    {
        var whole = Renderer.BoundsOf(subject);
        var box = Focus ?? (whole.IsEmpty ? Bounds.Around(subject.Transform.Position, Vector3.One) : whole);
        var rotation = Quaternion.Euler(Pitch, 180 + Yaw, 0);
        var aspect = Width / (float)Height;
        var spread = new Vector2(aspect, 1) * MathF.Tan(FieldOfView * Maths.ToRadians / 2) * (1 - 2 * Margin);
        var distance = .01f;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = rotation.Inverted * (box.HalfSize * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner >> 2) * 2 - 1));
            var needed = Vector2.Abs(local.XY) / spread;
            distance = MathF.Max(distance, MathF.Max(needed.X, needed.Y) - local.Z);
        }

        Viewpoint view = new();
        var depth = whole.Including(box).Size.Length();
        view.SetPerspective(box.Center - rotation * Vector3.Forward * distance, rotation, FieldOfView, aspect, distance / 20, distance + depth + 1);
        return view;
    }
}

/// <summary>Takes pictures. The window provides one.</summary>
public interface IPhotographer
{
    /// <summary>Draws a tree alone under studio light and replaces the texture's size and pixels.</summary>
    void Photograph(SceneObject subject, Framing framing, Texture into);

    /// <summary>The frame as it stands, with the UI or without.</summary>
    Texture CaptureScreen(bool withUi = true);
}

/// <summary>
/// Pictures of objects, for item grids, and of the screen. Without a window they stay blank and no model is built. Those least
/// lately shown go blank again once the developed ones pass <see cref="MostDevelopedBytes"/>, and are taken anew when next shown.
/// </summary>
public static class Pictures
{
    /// <summary>Some 160 item pictures: more than any screen shows at once, and a small share of a long game's browsing.</summary>
    public const long MostDevelopedBytes = 16 << 20;

    static readonly Dictionary<string, Texture> taken = [];
    static readonly Dictionary<Texture, (Func<SceneObject?> Subject, Framing Framing)> orders = [];
    static readonly HashSet<Texture> undeveloped = [];

    /// <summary>
    /// The pixels of pictures gone blank, for the next pictures taken at their size: browsing a long list then leaves no large
    /// arrays behind for the collector.
    /// </summary>
    static readonly List<PackedColor[]> spare = [];

    const int MostSpare = 4;

    /// <summary>
    /// Bytes allocated while developing pictures before the collector is asked for a full collection in the background. A model
    /// built for a picture is garbage once the picture is taken, and much of it is large arrays, which only a full collection
    /// finds: browsing the changing room otherwise left tens of megabytes of them for the collector to find in its own time.
    /// </summary>
    const long BytesBeforeCollecting = 16 << 20;

    static long allocatedSinceCollecting;

    /// <summary>For each developed picture, the frame that last showed it.</summary>
    static readonly Dictionary<Texture, int> developed = [];

    static long developedBytes;

    public static IPhotographer? Photographer { get; set; }

    /// <summary>How many pictures are kept.</summary>
    public static int Count => taken.Count;

    /// <summary>How many kept pictures are developed, and their bytes.</summary>
    public static (int Pictures, long Bytes) Developed => (developed.Count, developedBytes);

    /// <summary>
    /// The picture kept under this key. It is clear at first, and is taken in a frame soon after it is first drawn, so a long
    /// list pays only for the rows that show. The subject may be a detached tree or a live object, and is left as it is.
    /// </summary>
    public static Texture Of(string key, Func<SceneObject?> subject, Framing? framing = null)
    {
        if (taken.TryGetValue(key, out var picture)) return picture;
        taken[key] = picture = new(1, 1) { Name = key };
        orders[picture] = (subject, framing ?? new());
        undeveloped.Add(picture);
        return picture;
    }

    /// <summary>Drops a kept picture, for when its subject has changed.</summary>
    public static void Forget(string key)
    {
        if (!taken.Remove(key, out var picture)) return;
        orders.Remove(picture);
        undeveloped.Remove(picture);
        if (developed.Remove(picture)) developedBytes -= BytesOf(picture);
    }

    /// <summary>A picture taken at once.</summary>
    public static Texture Take(SceneObject subject, Framing framing)
    {
        Texture picture = new(framing.Width, framing.Height);
        Photographer?.Photograph(subject, framing, picture);
        return picture;
    }

    public static Texture OfScreen(bool withUi = true) => Photographer?.CaptureScreen(withUi) ?? new(Screen.Width, Screen.Height);

    public static bool IsUndeveloped(Texture texture) => undeveloped.Contains(texture);

    /// <summary>Notes that a texture is on screen in this frame, which keeps it developed if it is a kept picture.</summary>
    public static void Shown(Texture texture)
    {
        ref var frame = ref CollectionsMarshal.GetValueRefOrNullRef(developed, texture);
        if (!Unsafe.IsNullRef(ref frame)) frame = Clock.Frame;
    }

    /// <summary>Takes a picture that <see cref="Of"/> promised. A subject that fails to build is logged and stays blank.</summary>
    public static void Develop(Texture picture)
    {
        if (Photographer is null || !undeveloped.Remove(picture)) return;
        var order = orders[picture];
        var allocated = GC.GetTotalAllocatedBytes();
        try
        {
            // A model built only for this picture goes with it, however much of it a store of meshes or templates made.
            using var forPicture = Caches.ForPicture();
            if (order.Subject() is { } subject)
            {
                UseSpareFor(picture, order.Framing);
                Photographer.Photograph(subject, order.Framing, picture);
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        developed[picture] = Clock.Frame;
        developedBytes += BytesOf(picture);
        while (developedBytes > MostDevelopedBytes && LeastLatelyShown() is { } oldest) Blank(oldest);
        allocatedSinceCollecting += GC.GetTotalAllocatedBytes() - allocated;
        if (allocatedSinceCollecting < BytesBeforeCollecting) return;
        allocatedSinceCollecting = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Of those not shown in this frame.</summary>
    static Texture? LeastLatelyShown()
    {
        var (oldest, shownAt) = (default(Texture), Clock.Frame);
        foreach (var (picture, frame) in developed)
        {
            if (frame < shownAt) (oldest, shownAt) = (picture, frame);
        }

        return oldest;
    }

    static void UseSpareFor(Texture picture, Framing framing)
    {
        var size = framing.Width * framing.Height;
        if (picture.Pixels.Length == size) return;
        for (var i = 0; i < spare.Count; i++)
        {
            if (spare[i].Length != size) continue;
            picture.Resize(framing.Width, framing.Height, spare[i]);
            spare.RemoveAt(i);
            return;
        }
    }

    static void Blank(Texture picture)
    {
        developed.Remove(picture);
        developedBytes -= BytesOf(picture);
        if (picture.Pixels.Length > 1)
        {
            if (spare.Count == MostSpare) spare.RemoveAt(0);
            spare.Add(picture.Pixels);
        }

        picture.Resize(1, 1);
        undeveloped.Add(picture);
    }

    static long BytesOf(Texture picture) => picture.Pixels.Length * (long)Unsafe.SizeOf<PackedColor>();
}
