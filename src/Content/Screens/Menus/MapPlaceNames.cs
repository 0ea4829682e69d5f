using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>
/// Names the places in sight on the radar map when it opens, none over another, over the map's edge, its buttons and legend, or
/// any of its marks. A place too narrow for its name has it beside it, with a line back.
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

    /// <summary>The square kept clear round every other mark, in metres of the map: a mark is some 7 m across, and a little more is left.</summary>
    public const float OtherMarkMetres = 10;

    /// <summary>A place smaller than this across, in canvas units, goes unnamed.</summary>
    const float SmallestPlace = 30;

    const float LineWidth = 2, DotSize = 7;

    /// <summary>Canvas units round a gate that its name keeps off, so that the line to it shows.</summary>
    const float WayInSize = 8;

    static readonly Color tabColour = Theme.Smoke.WithAlpha(.8f);

    /// <summary>Covers the canvas, under its buttons.</summary>
    public required Widget Layer;

    /// <summary>The metres from the map's top to its foot.</summary>
    public required float MetresHigh;

    readonly List<SceneObject> shown = [];

    /// <summary>The names as they were last laid, in canvas units from the top left, y downward.</summary>
    public IReadOnlyList<MapLabels.Label> Laid { get; private set; } = [];
    Vector2 laidFor;

    /// <summary>Where the marks stood when the names were laid; the map places them only after it has opened.</summary>
    Vector3 marksLaidFor;

    bool laid;

    /// <summary>The names for a map of a canvas size centred on a point, in canvas units from its top left, y downward.</summary>
    /// <param name="marks">Where the marks of other people stand, in the world; no name covers one.</param>
    public static List<MapLabels.Label> Lay(Vector2 canvas, Vector3 middle, float metresHigh, IEnumerable<Vector3>? marks = null)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        var frame = new Vector2(canvas.X, canvas.Y - TopRoom - BottomRoom);
        var mark = new Vector2(canvas.X / 2, canvas.Y / 2 - TopRoom);
        List<Rect> keepClear =
        [
            new(mark.X - MarkRoom / 2, mark.Y - MarkRoom / 2, MarkRoom, MarkRoom), new(0, 0, CountersCorner.X, CountersCorner.Y),
            new(canvas.X - BusyCorner.X, 0, BusyCorner.X, BusyCorner.Y),
        ];
        var room = OtherMarkMetres * unitsPerMetre;
        foreach (var other in marks ?? [])
        {
            var at = mark + (new Vector2(other.X - middle.X, middle.Z - other.Z) * unitsPerMetre);
            keepClear.Add(new(at.X - room / 2, at.Y - room / 2, room, room));
        }

        List<MapLabels.Request> places = [];
        foreach (var (_, plot) in Plots.All)
        {
            if (WayIn(plot) is { } way)
            {
                var at = mark + (new Vector2(way.X - middle.X, middle.Z - way.Z) * unitsPerMetre);
                places.Add(new(plot.Title, new Rect(at.X - WayInSize / 2, at.Y - WayInSize / 2, WayInSize, WayInSize)));
                continue;
            }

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

    /// <summary>
    /// Where a place that holds other named places is entered, or null for any other place. Its middle is one of theirs, so its
    /// name would sit on one of them; it goes by its gate instead, with a line to it, and is left off while the gate is out of sight.
    /// </summary>
    static Vector3? WayIn(Plot plot)
    {
        if (!holders.Contains(plot)) return null;
        if (plot == Plots.School) return Landmarks.SchoolGate.Position;
        return plot == Plots.AmusementPark ? Plots.ParkGate.Centre : plot.Entrance.Position;
    }

    static readonly HashSet<Plot> holders = [.. Plots.All.Select(entry => entry.Plot).Where(Holds)];

    static bool Holds(Plot outer) => Plots.All.Any(entry => entry.Plot is var inner && inner != outer
        && inner.West >= outer.West && inner.East <= outer.East && inner.South >= outer.South && inner.North <= outer.North);

    /// <summary>The names are Chinese, whose characters are each about a type size wide; the rest rounds the tab's ends.</summary>
    static float WidthOf(string text, float size) => (text.Length + .8f) * size;

    protected override void OnEnable() => laid = false;

    /// <summary>
    /// The names are laid once the map has placed its marks, late in the frame that opened it, and again when the window is resized
    /// or a mark moves while the map is open.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Owner.Get<Canvas>() is { } canvas && (!laid || canvas.Size != laidFor || MarksNow() != marksLaidFor)) Refresh();
    }

    /// <summary>The marks of others, under the map's canvas; the player's own is in the middle, and kept clear anyway.</summary>
    List<Vector3> Marks()
    {
        List<Vector3> found = [];
        if (Owner.Find("MapMarks") is not { } marks) return found;
        foreach (var mark in marks.Transform.Children)
        {
            if (IsOthers(mark)) found.Add(mark.Position);
        }

        return found;
    }

    static bool IsOthers(Transform mark) => mark.Owner.Active && mark.Owner.Name != RadarMap.PlayerMarkName;

    /// <summary>A sum that changes when a mark moves, comes or goes.</summary>
    Vector3 MarksNow()
    {
        var (sum, weight) = (Vector3.Zero, 1f);
        if (Owner.Find("MapMarks") is not { } marks) return sum;
        foreach (var mark in marks.Transform.Children)
        {
            if (IsOthers(mark)) sum += mark.Position * weight++;
        }

        return sum with { Y = weight };
    }

    void Refresh()
    {
        if (Owner.Get<Canvas>() is not { } canvas || SystemManager.Instance.OrNull() is not { } world) return;
        foreach (var old in shown) old.Destroy();
        shown.Clear();
        (laid, laidFor, marksLaidFor) = (true, canvas.Size, MarksNow());
        var labels = Lay(canvas.Size, world.m_Charactertransform.Position, MetresHigh, Marks());
        Laid = labels;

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
