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

/// <summary>Pictures of objects, for item grids, and of the screen. Without a window they stay blank and no model is built.</summary>
public static class Pictures
{
    static readonly Dictionary<string, Texture> taken = [];
    static readonly Dictionary<Texture, (Func<SceneObject?> Subject, Framing Framing)> undeveloped = [];

    public static IPhotographer? Photographer { get; set; }

    /// <summary>How many pictures are kept.</summary>
    public static int Count => taken.Count;

    /// <summary>
    /// The picture kept under this key. It is clear at first, and is taken in a frame soon after it is first drawn, so a long
    /// list pays only for the rows that show. The subject may be a detached tree or a live object, and is left as it is.
    /// </summary>
    public static Texture Of(string key, Func<SceneObject?> subject, Framing? framing = null)
    {
        if (taken.TryGetValue(key, out var picture)) return picture;
        taken[key] = picture = new(1, 1) { Name = key };
        undeveloped[picture] = (subject, framing ?? new());
        return picture;
    }

    /// <summary>Drops a kept picture, for when its subject has changed.</summary>
    public static void Forget(string key)
    {
        if (taken.Remove(key, out var picture)) undeveloped.Remove(picture);
    }

    /// <summary>A picture taken at once.</summary>
    public static Texture Take(SceneObject subject, Framing framing)
    {
        Texture picture = new(framing.Width, framing.Height);
        Photographer?.Photograph(subject, framing, picture);
        return picture;
    }

    public static Texture OfScreen(bool withUi = true) => Photographer?.CaptureScreen(withUi) ?? new(Screen.Width, Screen.Height);

    public static bool IsUndeveloped(Texture texture) => undeveloped.ContainsKey(texture);

    /// <summary>Takes a picture that <see cref="Of"/> promised. A subject that fails to build is logged and stays blank.</summary>
    public static void Develop(Texture picture)
    {
        if (Photographer is null || !undeveloped.Remove(picture, out var order)) return;
        try
        {
            if (order.Subject() is { } subject) Photographer.Photograph(subject, order.Framing, picture);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
