using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>
/// Names the places and streets in sight on the radar map when it opens, none over another, over the map's edge, its buttons and
/// legend, or any of its marks. A place too narrow for its name has it beside it, with a line back. While the school's gate is
/// off the map, a pointer at the edge toward it says which way the school lies, and how far.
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

    static readonly Color tabColour = Theme.Smoke.WithAlpha(.8f), streetColour = Theme.Paper.WithAlpha(.85f);

    /// <summary>The pointer's type size, the arrow's size in it and the canvas units it keeps from the map's edge.</summary>
    const float PointerSize = 22, ArrowSize = 24, PointerMargin = 12;

    /// <summary>The school's gate is off the map by this much of its own size before the pointer stands in for its name.</summary>
    const float GateInSight = 8;

    /// <summary>An arrow pointing up, which the pointer turns toward where it points.</summary>
    static readonly Sprite Arrow = Icons.Draw("", "M12 2l8.5 9.5H15V22H9V11.5H3.5z");

    /// <summary>The pointer toward a place off the map: its text, its tab in canvas units, and its direction there, y downward.</summary>
    public readonly record struct Pointer(string Text, Rect Tab, Vector2 Toward);

    /// <summary>Covers the canvas, under its buttons.</summary>
    public required Widget Layer;

    /// <summary>The metres from the map's top to its foot.</summary>
    public required float MetresHigh;

    readonly List<SceneObject> shown = [];

    /// <summary>The names as they were last laid, in canvas units from the top left, y downward.</summary>
    public IReadOnlyList<MapLabels.Label> Laid { get; private set; } = [];

    /// <summary>The streets' names as they were last laid.</summary>
    public IReadOnlyList<MapStreetNames.Label> LaidStreets { get; private set; } = [];

    /// <summary>The pointer toward the school as it was last laid, if the school was off the map.</summary>
    public Pointer? LaidPointer { get; private set; }
    Vector2 laidFor;

    /// <summary>Where the marks stood when the names were laid; the map places them only after it has opened.</summary>
    Vector3 marksLaidFor;

    bool laid;

    /// <summary>The names for a map of a canvas size centred on a point, in canvas units from its top left, y downward.</summary>
    /// <param name="marks">Where the marks of other people stand, in the world; no name covers one.</param>
    /// <param name="pointer">A pointer already on the map, which no name covers.</param>
    public static List<MapLabels.Label> Lay(Vector2 canvas, Vector3 middle, float metresHigh, IEnumerable<Vector3>? marks = null,
        Pointer? pointer = null)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        var frame = new Vector2(canvas.X, canvas.Y - TopRoom - BottomRoom);
        var mark = new Vector2(canvas.X / 2, canvas.Y / 2 - TopRoom);
        List<Rect> keepClear =
        [
            new(mark.X - MarkRoom / 2, mark.Y - MarkRoom / 2, MarkRoom, MarkRoom), new(0, 0, CountersCorner.X, CountersCorner.Y),
            new(canvas.X - BusyCorner.X, 0, BusyCorner.X, BusyCorner.Y),
        ];
        if (pointer is { } shown) keepClear.Add(shown.Tab with { Y = shown.Tab.Y - TopRoom });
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

    /// <summary>What the names of the streets keep clear of, in canvas units: the marks, the map's corners and what is laid already.</summary>
    public static List<Rect> Taken(Vector2 canvas, Vector3 middle, float metresHigh, IEnumerable<Vector3> marks, IEnumerable<MapLabels.Label> places,
        Pointer? pointer)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        var centre = canvas / 2;
        List<Rect> taken =
        [
            new(centre.X - MarkRoom / 2, centre.Y - MarkRoom / 2, MarkRoom, MarkRoom), new(0, TopRoom, CountersCorner.X, CountersCorner.Y),
            new(canvas.X - BusyCorner.X, TopRoom, BusyCorner.X, BusyCorner.Y),
        ];
        var room = OtherMarkMetres * unitsPerMetre;
        foreach (var other in marks)
        {
            var at = centre + (new Vector2(other.X - middle.X, middle.Z - other.Z) * unitsPerMetre);
            taken.Add(new(at.X - room / 2, at.Y - room / 2, room, room));
        }

        foreach (var place in places) taken.Add(place.Tab);
        if (pointer is { } shown) taken.Add(shown.Tab);
        return taken;
    }

    /// <summary>The part of the canvas that the map's names may take, between its top strip and its legend.</summary>
    public static Rect Frame(Vector2 canvas) => new(0, TopRoom, canvas.X, canvas.Y - TopRoom - BottomRoom);

    /// <summary>
    /// While the school's gate is off the map, a pointer on the map's edge where the straight way there leaves it, with the school's
    /// distance; none while the gate is in sight, where the school is named.
    /// </summary>
    public static Pointer? SchoolPointer(Vector2 canvas, Vector3 middle, float metresHigh)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        var frame = Frame(canvas);
        var gate = Landmarks.SchoolGate.Position;
        var centre = canvas / 2;
        var way = new Vector2(gate.X - middle.X, middle.Z - gate.Z) * unitsPerMetre;
        if (frame.Grown(-GateInSight).Contains(centre + way) || way.LengthSquared() < 1) return null;

        var metres = (int)MathF.Round(Vector2.Distance(gate.XZ, middle.XZ) / 10) * 10;
        var text = $"学校 {metres} 米";
        var size = new Vector2(WidthOf(text, PointerSize) + ArrowSize + 8, PointerSize + 14);

        // The pointer's middle keeps within the frame less its own half and a margin; in a top corner, it keeps below the HUD's
        // counters or its busy mark too.
        var low = new Vector2(frame.X + size.X / 2 + PointerMargin, frame.Y + size.Y / 2 + PointerMargin);
        var high = new Vector2(frame.Max.X - size.X / 2 - PointerMargin, frame.Max.Y - size.Y / 2 - PointerMargin);
        var tab = TabOnEdge(centre, way, size, low, high);
        var corners = (Rect[])[new(0, TopRoom, CountersCorner.X, CountersCorner.Y), new(canvas.X - BusyCorner.X, TopRoom, BusyCorner.X, BusyCorner.Y)];
        if (Array.Exists(corners, corner => corner.Overlaps(tab)))
            tab = TabOnEdge(centre, way, size, low with { Y = low.Y + CountersCorner.Y }, high);
        return new(text, tab, Vector2.Normalize(way));
    }

    /// <summary>The tab whose middle is where the way from the map's middle leaves the box from low to high.</summary>
    static Rect TabOnEdge(Vector2 centre, Vector2 way, Vector2 size, Vector2 low, Vector2 high)
    {
        var reach = float.MaxValue;
        if (way.X > 0) reach = MathF.Min(reach, (high.X - centre.X) / way.X);
        if (way.X < 0) reach = MathF.Min(reach, (low.X - centre.X) / way.X);
        if (way.Y > 0) reach = MathF.Min(reach, (high.Y - centre.Y) / way.Y);
        if (way.Y < 0) reach = MathF.Min(reach, (low.Y - centre.Y) / way.Y);
        var middle = Vector2.Clamp(centre + (way * reach), low, high);
        return new(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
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
        var middle = world.m_Charactertransform.Position;
        var marks = Marks();
        LaidPointer = SchoolPointer(canvas.Size, middle, MetresHigh);
        var labels = Lay(canvas.Size, middle, MetresHigh, marks, LaidPointer);
        Laid = labels;
        LaidStreets = MapStreetNames.Lay(canvas.Size, middle, MetresHigh, Frame(canvas.Size), Taken(canvas.Size, middle, MetresHigh, marks, labels, LaidPointer));

        // The streets first, under the places' lines and names.
        foreach (var street in LaidStreets)
        {
            var tab = Tab("StreetName", street.Tab, streetColour);
            var text = tab.Text(street.Text, MapStreetNames.Size).Verbatim().Centred().Fill();
            if (street.Upright) text.LineSpacing = MapStreetNames.LineStep / MapStreetNames.Size;
        }

        // The lines first, so that no name is crossed by another's line.
        foreach (var label in labels)
        {
            if (label.Lead is { } end) Line(Vector2.Clamp(end, label.Tab.Min, label.Tab.Max), end);
        }

        foreach (var label in labels) Tab("PlaceName", label.Tab, tabColour).Text(label.Text, label.Size).Verbatim().OnDark().Centred().Fill();
        if (LaidPointer is { } pointer) ShowPointer(pointer);
    }

    Widget Tab(string name, Rect at, Color colour)
    {
        var tab = Layer.Box(name).Sized(at.Width, at.Height).At(Anchor.TopLeft, at.X, -at.Y);
        tab.Owner.Add(new Picture { Sprite = Theme.Pill, Color = colour });
        tab.IgnoresPointer = true;
        shown.Add(tab.Owner);
        return tab;
    }

    /// <summary>The pointer is in the accent colour, with an arrow at its start that turns toward the school.</summary>
    void ShowPointer(Pointer pointer)
    {
        var tab = Tab("SchoolPointer", pointer.Tab, Theme.Accent);
        var arrow = tab.Icon(Arrow, ArrowSize).Colored(Color.White).CentredAt(Anchor.Left, ArrowSize / 2 + 8, 0);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-pointer.Toward.Y, pointer.Toward.X) - MathF.PI / 2);
        tab.Text(pointer.Text, PointerSize).Verbatim().OnDark().Centred().Fill().Widget.Position = new(ArrowSize / 2, 0);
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
