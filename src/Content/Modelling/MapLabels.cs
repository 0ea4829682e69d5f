namespace Chimetown.Content.Modelling;

/// <summary>
/// Puts names on a picture so that none covers another or runs off its edge. A name sits in its area where there is room, else
/// just outside it with a line back, in smaller type where the places are crowded; one that finds no room at all is left off.
/// </summary>
public static class MapLabels
{
    /// <summary>Pixels between a name and its tab's edge, and kept clear round each tab.</summary>
    const float Padding = 3, Clearance = 2;

    /// <summary>Pixels from an area's edge to a name set outside it, nearest first.</summary>
    static readonly float[] Offsets = [4, 14, 28, 46];

    /// <summary>A name, and the area on the picture that it names; the largest areas are served first.</summary>
    public readonly record struct Request(string Text, Rect Area);

    /// <param name="Tab">Where its tab goes.</param>
    /// <param name="Size">The type size.</param>
    /// <param name="Lead">Where a line back to its area ends; none when the tab stands inside the area.</param>
    public readonly record struct Label(string Text, Rect Tab, float Size, Vector2? Lead);

    /// <param name="picture">The picture's size in pixels.</param>
    /// <param name="width">How wide a name is in pixels at a type size.</param>
    /// <param name="sizes">Type sizes, largest first.</param>
    public static List<Label> Place(IEnumerable<Request> requests, Vector2 picture, Func<string, float, float> width, params float[] sizes) =>
        Place(requests, picture, [], width, sizes);

    /// <param name="keepClear">Parts of the picture that no tab may cover.</param>
    public static List<Label> Place(IEnumerable<Request> requests, Vector2 picture, IReadOnlyList<Rect> keepClear, Func<string, float, float> width,
        params float[] sizes)
    {
        var frame = new Rect(0, 0, picture.X, picture.Y);
        List<Label> placed = [];
        foreach (var request in requests.OrderByDescending(request => request.Area.Width * request.Area.Height))
        {
            var area = request.Area.Intersection(frame);
            if (area.IsEmpty) continue;
            var label = Candidates(request.Text, area, width, sizes)
                .FirstOrDefault(label => Fits(label.Tab, frame) && !placed.Exists(other => other.Tab.Grown(Clearance).Overlaps(label.Tab))
                    && !keepClear.Any(clear => clear.Overlaps(label.Tab)));
            if (label.Text is not null) placed.Add(label);
        }

        return placed;
    }

    /// <summary>Inside the area first, then ever further out round it; each spot in every size before the next spot.</summary>
    static IEnumerable<Label> Candidates(string text, Rect area, Func<string, float, float> width, float[] sizes)
    {
        // A tall area is named near its top, so that what lies inside it keeps its own middle.
        var home = area.Height > 200 ? new Vector2(area.Center.X, area.Y + 10) : area.Center;
        foreach (var shift in (float[])[0, -1, 1, -2, 2])
        {
            foreach (var size in sizes)
            {
                var tab = TabAt(home + new Vector2(0, shift * (size + Padding)), text, size, width);
                if (Fits(tab, area.Grown(Padding))) yield return new(text, tab, size, null);
            }
        }

        foreach (var offset in Offsets)
        {
            foreach (var size in sizes)
            {
                var (w, h) = (width(text, size) + 2 * Padding, size + Padding);
                Vector2[] around =
                [
                    new(area.Center.X, area.Y - offset - h / 2), new(area.Center.X, area.Max.Y + offset + h / 2),
                    new(area.X - offset - w / 2, area.Center.Y), new(area.Max.X + offset + w / 2, area.Center.Y),
                    new(area.X - offset - w / 2, area.Y - offset - h / 2), new(area.Max.X + offset + w / 2, area.Y - offset - h / 2),
                    new(area.X - offset - w / 2, area.Max.Y + offset + h / 2), new(area.Max.X + offset + w / 2, area.Max.Y + offset + h / 2),
                ];
                foreach (var middle in around) yield return new(text, TabAt(middle, text, size, width), size, Nearest(area, middle));
            }
        }
    }

    static Rect TabAt(Vector2 middle, string text, float size, Func<string, float, float> width)
    {
        var (w, h) = (width(text, size) + 2 * Padding, size + Padding);
        return new(middle.X - w / 2, middle.Y - h / 2, w, h);
    }

    /// <summary>The point of the area nearest to a tab's middle, a little inside, where the line back ends.</summary>
    static Vector2 Nearest(Rect area, Vector2 middle)
    {
        var inner = area.Grown(-MathF.Min(4, MathF.Min(area.Width, area.Height) / 2));
        return Vector2.Clamp(middle, inner.Min, inner.Max);
    }

    static bool Fits(Rect tab, Rect within) => tab.X >= within.X && tab.Y >= within.Y && tab.Max.X <= within.Max.X && tab.Max.Y <= within.Max.Y;
}
