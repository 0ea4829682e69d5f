using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>
/// Names the places in sight on the radar map when it opens, none over another, over the map's edge, its buttons and legend, or
/// the player's mark. A place too narrow for its name has it beside it, with a line back.
/// </summary>
public sealed class MapPlaceNames : Component
{
    /// <summary>Type sizes in canvas units, largest first; the smaller is still legible on an 800 x 450 window.</summary>
    static readonly float[] sizes = [22, 19];

    /// <summary>Canvas units kept clear at the top for the map's two buttons and the clock, and at the foot for the legend.</summary>
    public const float TopRoom = 100, BottomRoom = 76;

    /// <summary>The corners below the top strip where the HUD's counters and its busy mark stay in sight, in canvas units.</summary>
    public static readonly Vector2 CountersCorner = new(260, 48), BusyCorner = new(170, 48);

    /// <summary>The square kept clear round the player's mark, which is always in the middle, in canvas units.</summary>
    public const float MarkRoom = 72;

    /// <summary>A place smaller than this across, in canvas units, goes unnamed.</summary>
    const float SmallestPlace = 30;

    const float LineWidth = 2, DotSize = 7;

    static readonly Color tabColour = Theme.Smoke.WithAlpha(.8f);

    /// <summary>Covers the canvas, under its buttons.</summary>
    public required Widget Layer;

    /// <summary>The metres from the map's top to its foot.</summary>
    public required float MetresHigh;

    readonly List<SceneObject> shown = [];
    Vector2 laidFor;

    /// <summary>The names for a map of a canvas size centred on a point, in canvas units from its top left, y downward.</summary>
    public static List<MapLabels.Label> Lay(Vector2 canvas, Vector3 middle, float metresHigh)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        var frame = new Vector2(canvas.X, canvas.Y - TopRoom - BottomRoom);
        var mark = new Vector2(canvas.X / 2, canvas.Y / 2 - TopRoom);
        Rect[] keepClear =
        [
            new(mark.X - MarkRoom / 2, mark.Y - MarkRoom / 2, MarkRoom, MarkRoom), new(0, 0, CountersCorner.X, CountersCorner.Y),
            new(canvas.X - BusyCorner.X, 0, BusyCorner.X, BusyCorner.Y),
        ];
        List<MapLabels.Request> places = [];
        foreach (var (_, plot) in Plots.All)
        {
            var area = new Rect(mark.X + (plot.West - middle.X) * unitsPerMetre, mark.Y - (plot.North - middle.Z) * unitsPerMetre,
                plot.Area.Width * unitsPerMetre, plot.Area.Height * unitsPerMetre);
            if (area.Size.Length() >= SmallestPlace) places.Add(new(plot.Title, area));
        }

        var labels = MapLabels.Place(places, frame, keepClear, WidthOf, sizes);
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var down = new Vector2(0, TopRoom);
            labels[i] = label with { Tab = label.Tab with { Y = label.Tab.Y + TopRoom }, Lead = label.Lead + down };
        }

        return labels;
    }

    /// <summary>The names are Chinese, whose characters are each about a type size wide; the rest rounds the tab's ends.</summary>
    static float WidthOf(string text, float size) => (text.Length + .8f) * size;

    protected override void OnEnable() => Refresh();

    /// <summary>A window resized while the map is open has its names laid out again.</summary>
    protected override void OnUpdate()
    {
        if (Owner.Get<Canvas>() is { } canvas && canvas.Size != laidFor) Refresh();
    }

    void Refresh()
    {
        if (Owner.Get<Canvas>() is not { } canvas || SystemManager.Instance.OrNull() is not { } world) return;
        foreach (var old in shown) old.Destroy();
        shown.Clear();
        laidFor = canvas.Size;
        var labels = Lay(canvas.Size, world.m_Charactertransform.Position, MetresHigh);

        // The lines first, so that no name is crossed by another's line.
        foreach (var label in labels)
        {
            if (label.Lead is { } end) Line(Vector2.Clamp(end, label.Tab.Min, label.Tab.Max), end);
        }

        foreach (var label in labels)
        {
            var tab = Layer.Box("PlaceName").Sized(label.Tab.Width, label.Tab.Height).At(Anchor.TopLeft, label.Tab.X, -label.Tab.Y);
            tab.Owner.Add(new Picture { Sprite = Theme.Pill, Color = tabColour });
            tab.IgnoresPointer = true;
            tab.Text(label.Text, label.Size).Verbatim().OnDark().Centred().Fill();
            shown.Add(tab.Owner);
        }
    }

    void Line(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var line = Layer.Shape(null, Color.White.WithAlpha(.9f), "Lead").Sized(along.Length(), LineWidth).At(Anchor.TopLeft, from.X, -from.Y);
        line.Widget.Pivot = new(0, .5f);
        line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-along.Y, along.X));
        var dot = Layer.Shape(Theme.Pill, Color.White, "LeadEnd").Sized(DotSize, DotSize).CentredAt(Anchor.TopLeft, to.X, -to.Y);
        shown.Add(line.Owner);
        shown.Add(dot.Owner);
    }
}
