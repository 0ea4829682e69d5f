using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>
/// Names the streets in sight on the radar map, each once, along its own line: across for those that run east and west, a character
/// under another for those that run north and south. None covers a place's name, another street's, or what the map keeps clear.
/// </summary>
public static class MapStreetNames
{
    /// <summary>The type size in canvas units: under the places' names, and still legible on an 800 x 450 window.</summary>
    public const float Size = 17;

    /// <summary>Canvas units from a character's top to the next one's in a name that reads downward.</summary>
    public const float LineStep = Size * 1.2f;

    const float Padding = 4, Clearance = 3;

    /// <summary>A stretch of road shorter than this beyond its name, in canvas units, is too short to name.</summary>
    const float LeastRoom = 24;

    /// <summary>How far a stretch may lean off east-west or north-south and still be named along it, as a share of its length.</summary>
    const float MostLean = .15f;

    /// <summary>Where along the stretch in sight a name is tried, as shares of it, in order.</summary>
    static readonly float[] Along = [.5f, .3f, .7f, .15f, .85f];

    static readonly Dictionary<string, string> names =
        DataTable.Read(typeof(MapStreetNames), "StreetNames.csv").ToDictionary(row => row["road"], row => row["name"]);

    /// <summary>A street's name on the map. <paramref name="Upright"/> names read downward, one character under another.</summary>
    public readonly record struct Label(string Text, Rect Tab, bool Upright);

    /// <summary>What the map calls a road of the plan; a road without a row keeps none.</summary>
    public static string? NameOf(Road road) => names.GetValueOrDefault(road.Name);

    /// <param name="canvas">The canvas size; names are laid in canvas units from its top left, y downward.</param>
    /// <param name="middle">The point of the world at the canvas's middle.</param>
    /// <param name="frame">The part of the canvas that the names may take.</param>
    /// <param name="taken">What the names keep off: the places' names, the marks, the map's own controls.</param>
    public static List<Label> Lay(Vector2 canvas, Vector3 middle, float metresHigh, Rect frame, IReadOnlyList<Rect> taken)
    {
        var unitsPerMetre = canvas.Y / metresHigh;
        Vector2 OnCanvas(Vector3 world) => new(canvas.X / 2 + (world.X - middle.X) * unitsPerMetre, canvas.Y / 2 - (world.Z - middle.Z) * unitsPerMetre);

        // Each road is named on its longest stretch in sight.
        List<(Road Road, Vector2 From, Vector2 To, bool Upright)> stretches = [];
        foreach (var road in Road.All)
        {
            if (NameOf(road) is null) continue;
            for (var i = 1; i < road.Points.Length; i++)
            {
                var (a, b) = (road.Points[i - 1].V, road.Points[i].V);
                var (across, up) = (MathF.Abs(b.X - a.X), MathF.Abs(b.Z - a.Z));
                if (up > MostLean * across && across > MostLean * up) continue;
                if (Clip(OnCanvas(a), OnCanvas(b), frame) is { } seen) stretches.Add((road, seen.From, seen.To, up > across));
            }
        }

        stretches.Sort((one, other) => Vector2.Distance(other.From, other.To).CompareTo(Vector2.Distance(one.From, one.To)));
        List<Label> laid = [];
        HashSet<Road> named = [];
        foreach (var (road, from, to, upright) in stretches)
        {
            if (named.Contains(road)) continue;
            var text = NameOf(road)!;
            var size = upright ? new Vector2(Size + 2 * Padding, text.Length * LineStep + 2 * Padding)
                : new Vector2((text.Length + .6f) * Size + 2 * Padding, Size + 2 * Padding);
            var length = Vector2.Distance(from, to);
            var needs = (upright ? size.Y : size.X) + LeastRoom;
            if (length < needs) continue;

            // The name's middle stays far enough inside the stretch for the whole name to lie on it.
            var inset = (upright ? size.Y : size.X) / 2 / length;
            foreach (var share in Along)
            {
                var centre = Vector2.Lerp(from, to, Maths.Clamp(share, inset, 1 - inset));
                var tab = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
                if (!Inside(tab, frame) || Collides(tab, taken) || laid.Exists(other => other.Tab.Grown(Clearance).Overlaps(tab))) continue;
                laid.Add(new(upright ? string.Join('\n', text.ToCharArray()) : text, tab, upright));
                named.Add(road);
                break;
            }
        }

        return laid;
    }

    static bool Collides(Rect tab, IReadOnlyList<Rect> taken)
    {
        foreach (var other in taken)
        {
            if (other.Grown(Clearance).Overlaps(tab)) return true;
        }
        return false;
    }

    static bool Inside(Rect tab, Rect frame) => tab.X >= frame.X && tab.Y >= frame.Y && tab.Max.X <= frame.Max.X && tab.Max.Y <= frame.Max.Y;

    /// <summary>The part of a straight line inside a rectangle, or none.</summary>
    static (Vector2 From, Vector2 To)? Clip(Vector2 from, Vector2 to, Rect frame)
    {
        var (enter, leave) = (0f, 1f);
        var along = to - from;
        foreach (var (start, step, low, high) in new[] { (from.X, along.X, frame.X, frame.Max.X), (from.Y, along.Y, frame.Y, frame.Max.Y) })
        {
            if (MathF.Abs(step) < 1e-4f)
            {
                if (start < low || start > high) return null;
                continue;
            }

            var (t0, t1) = ((low - start) / step, (high - start) / step);
            if (t0 > t1) (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            if (enter >= leave) return null;
        }

        return (from + along * enter, from + along * leave);
    }
}
