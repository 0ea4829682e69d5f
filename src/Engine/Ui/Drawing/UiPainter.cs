using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>Turns a visual's rectangles into clipped quads of a draw list.</summary>
public sealed class UiPainter
{
    static readonly Rect WholeTexture = new(0, 0, 1, 1);

    Matrix3x2 matrix;
    bool upright;

    internal UiDrawList List { get; set; } = new();

    /// <summary>Texels per canvas unit on a world canvas; 0 on the screen, where texels are pixels.</summary>
    internal float WorldDetail { get; set; }

    internal Rect Clip { get; set; }

    internal Material? Material { get; set; }

    /// <summary>The opacity handed down by the widgets above.</summary>
    internal float Alpha { get; set; }

    /// <summary>Texels per unit of the widget being painted.</summary>
    public float Density { get; private set; }

    internal void Enter(in Matrix3x2 toScreen)
    {
        matrix = toScreen;
        upright = matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        Density = WorldDetail > 0 ? WorldDetail : MathF.Max(.01f, new Vector2(matrix.M21, matrix.M22).Length());
    }

    internal void ClipTo(in Rect rect) => Clip = Clip.Intersection(UiGeometry.Enclose(rect, matrix));

    /// <summary>The nearest point that lands on a pixel corner, which is what keeps edges and text sharp.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!upright || WorldDetail > 0)
            return point;
        var scale = new Vector2(matrix.M11, matrix.M22);
        return (Vector2.Round(point * scale + matrix.Translation) - matrix.Translation) / scale;
    }

    public Rect Snap(in Rect rect) => Rect.Between(Snap(rect.Min), Snap(rect.Max));

    /// <summary>Whether anything within <paramref name="reach"/> of a point escapes the mask.</summary>
    internal bool Shows(Vector2 point, float reach) =>
        UiGeometry.Enclose(Rect.Between(point - new Vector2(reach), point + new Vector2(reach)), matrix).Overlaps(Clip);

    public void Solid(in Rect rect, Color color) => Quad(null, Snap(rect), WholeTexture, color);

    internal void Draw(in Stamp stamp, Vector2 origin, Color color, float slant = 0)
    {
        var min = Snap(origin) + stamp.Offset / Density;
        Quad(stamp.Page, Rect.Between(min, min + stamp.Size / Density), stamp.Uv, color, slant);
    }

    /// <summary>One textured rectangle; <paramref name="slant"/> leans it to the right by that fraction of its height.</summary>
    public void Quad(Texture? texture, in Rect rect, in Rect uv, Color color, float slant = 0)
    {
        var rgba = Pack(color);
        if (rect.IsEmpty || rgba >> 24 == 0)
            return;
        var whole = UiGeometry.Enclose(rect, matrix);
        var shown = whole.Intersection(Clip);
        if (shown.IsEmpty)
            return;

        // A turned quad cannot be trimmed to an upright mask, so it is drawn whole while any of it shows.
        var from = upright ? (shown.Min - whole.Min) / whole.Size : Vector2.Zero;
        var to = upright ? (shown.Max - whole.Min) / whole.Size : Vector2.One;
        List.Add(
            texture,
            Material,
            Corner(rect, uv, from, slant, rgba),
            Corner(rect, uv, new Vector2(from.X, to.Y), slant, rgba),
            Corner(rect, uv, to, slant, rgba),
            Corner(rect, uv, new Vector2(to.X, from.Y), slant, rgba));
    }

    UiVertex Corner(in Rect rect, in Rect uv, Vector2 fraction, float slant, uint rgba)
    {
        var point = rect.Min + rect.Size * fraction;
        point.X += slant * rect.Height * (fraction.Y - .5f);
        return new UiVertex(Vector2.Transform(point, matrix), uv.Min + uv.Size * fraction, rgba);
    }

    uint Pack(Color color) => Unsafe.BitCast<PackedColor, uint>(color.WithAlpha(color.A * Alpha));
}
