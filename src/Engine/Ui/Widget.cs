namespace Chimetown.Engine;

/// <summary>
/// A rectangle anchored in its parent's, in canvas units with y up. The transform's scale and z rotation apply around the pivot;
/// its position is not used (except to place a world canvas): move a widget with <see cref="Position"/> or <see cref="LocalPosition"/>.
/// </summary>
public sealed class Widget : UiPart
{
    static readonly Vector2 Middle = new(.5f);

    /// <summary>The lower-left anchor, as a fraction of the parent. Where the two anchors differ the widget stretches.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size beyond the span of the anchors; the whole size when they coincide.</summary>
    public Vector2 ExtraSize { get; set; } = new(100);

    /// <summary>In a <see cref="StackLayout"/>, this widget's share of the spare room; 0 keeps its own length.</summary>
    public float Flex { get; set; }

    /// <summary>Layouts leave a floating widget where its anchors put it.</summary>
    public bool Floating { get; set; }

    /// <summary>Multiplies the opacity of everything from here down.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts off whatever is drawn or pointed at outside this rectangle, from here down.</summary>
    public bool Masks { get; set; }

    /// <summary>Lets the pointer through everything from here down.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The nearest widget above this one.</summary>
    public Widget? Container
    {
        get
        {
            for (var above = Owner.Parent; above is not null; above = above.Parent)
            {
                if (above.Get<Widget>() is { } found)
                    return found;
            }

            return null;
        }
    }

    /// <summary>The actual size; setting it grows the rectangle around its pivot.</summary>
    public Vector2 Size
    {
        get => ScreenCanvas?.Size ?? AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>From the parent's pivot to this one's.</summary>
    public Vector2 LocalPosition
    {
        get => PivotIn(Container?.Rect ?? default);
        set => Position += value - LocalPosition;
    }

    /// <summary>Own space to screen pixels, or to canvas units under a world canvas.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            if (Owner.Get<Canvas>() is { } canvas)
                return canvas.RootMatrix;
            return Container is { } parent ? MatrixIn(parent.Rect) * parent.ToScreen : Matrix3x2.Identity;
        }
    }

    /// <summary>The upright box around this widget, in screen pixels.</summary>
    public Rect ScreenRect => UiGeometry.Enclose(Rect, ToScreen);

    /// <summary>How a control shows its state: its content sinks when pressed and pales when it cannot be used.</summary>
    internal (float Sink, float Pallor) Mood { get; set; }

    Canvas? ScreenCanvas => Owner.Get<Canvas>() is { InWorld: false } canvas ? canvas : null;

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * (Container?.Size ?? default);

    public Vector2 FromScreen(Vector2 pixel) => Matrix3x2.Invert(ToScreen, out var back) ? Vector2.Transform(pixel, back) : default;

    /// <summary>Pins the pivot to one point of the parent, given as a fraction of both.</summary>
    public void Pin(Vector2 anchor, Vector2 position)
    {
        var size = Size;
        AnchorMin = AnchorMax = Pivot = anchor;
        Position = position;
        ExtraSize = size;
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public void Stretch(Edges margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        ExtraSize = -margin.Total;
        Position = new Vector2(margin.Left, margin.Bottom) - margin.Total * Pivot;
    }

    /// <summary>Runs every layout from here down now, for code that needs the resulting sizes at once.</summary>
    public void ArrangeNow() => ArrangeTree(Owner);

    internal Rect RectOfSize(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    internal Rect RectIn(in Rect parent) => RectOfSize((AnchorMax - AnchorMin) * parent.Size + ExtraSize);

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var scale = Transform.LocalScale;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        var turn = Transform.LocalRotation;
        if (turn.Z != 0)
            matrix *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        matrix.Translation = PivotIn(parent);
        return matrix;
    }

    Vector2 PivotIn(in Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + Position;

    static void ArrangeTree(SceneObject owner)
    {
        var laidOut = false;
        foreach (var component in owner.Components)
        {
            if (component is UiPart { Enabled: true } part)
            {
                part.Arrange();
                laidOut |= part is Layout;
            }
        }

        for (var i = 0; i < owner.Transform.ChildCount; i++)
        {
            var child = owner.Transform.Children[i].Owner;
            if (child.Active && !(laidOut && Layout.Manages(child, out _)))
                ArrangeTree(child);
        }
    }
}
