/*
 * Gives each plot its ground by its cover, then adds the ways up and two paved pieces at the
 * amusement park. Terraces go through Raise, which cuts the hollow plots out of them with Without
 * and fences the rim along the stretches that RailedStretches yields. Approaches feeds both the
 * stairs and the openings in the railings, so a flight that is moved takes its opening along. A
 * Rect lies flat on the ground here, its Y and Height running along world z.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Lays each plot's ground: slabs, lawns, and walled terraces with the stairs and ramps that lead up to them.</summary>
static class Plateaus
{
    /// <summary>
    /// How far a terrace's top lies below its plot's own level. The lawn, the kerb and the railing
    /// of a terrace share this lowered height.
    /// </summary>
    const float UnderPlot = .03f;

    /// <summary>
    /// Deck puts this on the sides of blocks deeper than 1; thinner slabs get plain concrete.
    /// </summary>
    static readonly Paint Masonry = Palette.Stone.With(Pattern.Stonework);

    /// <summary>Ways up. A terrace's railing opens where one arrives.</summary>
    static readonly (Xyz Foot, Xyz Head, float Width, bool Stepped)[] Approaches =
    [
        ((-11.625, Plots.Street, -171.6), (-11.625, 3.88, -183), 5.9f, true),
        ((-55.45, 0, -108), (-55.45, 7.77, -127), 2.7f, true),
        ((-55.45, 0, -151), (-55.45, 7.77, -132), 2.7f, true),
        ((140, Plots.Street, -135), (140, 2.67, -148), 9, false),
        ((212, Plots.Street, -135), (212, 2.67, -148), 9, false),
        ((165, 0, -141), (165, 2.67, -148), 6, true),
        ((281, 0, -45), (281, 3.95, -62), 7, false),
        ((281, 3.95, -110), (281, 6.115, -117), 8, true),
        ((280.75, 6.115, -173), (280.75, 8.435, -180), 7, true),
    ];

    /// <summary>Where the two flights up the amusement park's east wall meet.</summary>
    static readonly Rect ParkLanding = Rect.Between(new(-56.8f, -132), new(-54.1f, -127));

    /// <summary>Between Main Street and the amusement park's gate.</summary>
    static readonly Rect ParkForecourt = Rect.Between(new(-172, -4), new(-140, -.5f));

    /// <summary>Other breaks in railings, each with its width: the park's gate and landing, and the way down to the chapel garden.</summary>
    static readonly (Xyz At, float Width)[] Gaps = [((-156, 0, -4), 32), ((-56.8, 0, -129.5), 5), ((281, 0, -117), 8)];

    [Site]
    static void Build(TownBuilder town)
    {
        // A hollow plot matches none of these cases and so gets no ground here; it counts in
        // Raise, as a hole.
        foreach (var (_, plot) in Plots.All)
        {
            if (plot.Cover == Cover.Paved) town.Outside(plot.Area, m => Deck(m, Palette.Pavement.With(Pattern.Paving), plot.Area, plot.Y, .5f));
            if (plot.Cover == Cover.Lawn) town.Outside(plot.Area, m => Deck(m, Palette.Grass.With(Pattern.Lawn), plot.Area, plot.Y, .5f));
            // At a depth of 2.5 a plinth passes Deck's limit of 1 and shows stone sides, where the
            // slabs of .5 above show concrete.
            if (plot.Cover == Cover.Plinth) town.Outside(plot.Area, m => Deck(m, Palette.Ivory.With(Pattern.Paving), plot.Area, plot.Y, 2.5f));
            if (plot.Cover == Cover.Terrace) Raise(town, plot);
        }

        foreach (var (foot, head, width, stepped) in Approaches)
        {
            // The area is a square of 16 centred on the head, whatever the length of the flight.
            // The discard turns the choice into an assignment, since a bare conditional cannot be
            // the body of a lambda that returns nothing.
            town.Outside(new Rect(head.X, head.Z, 0, 0).Grown(8), m => _ = stepped
                ? m.Stairs(Palette.Concrete.With(Pattern.Stonework), foot, head, width, Palette.Iron)
                : m.Ramp(Palette.Pavement.With(Pattern.Paving), foot, head, width, Palette.Iron));
        }

        // As wide as the gap of 32 centred on x = -156 in Gaps, and ending at the same z of -4, so
        // the two must be moved together.
        town.Outside(ParkForecourt, m => Deck(m, Palette.Pavement.With(Pattern.Paving), ParkForecourt, 7.8f + Plots.Street / 2, .5f));
        // Level with the heads of both park flights at 7.77 and as wide as they are, 2.7. The
        // railing closes the east side; the west side is left open to meet the gap at x = -56.8.
        town.Outside(ParkLanding, m => Deck(m, Palette.Concrete, ParkLanding, 7.77f, 8)
            .Railing(Palette.Iron, (-54.15, 7.77, -132), (-54.15, 7.77, -127)));
    }

    /// <summary>A solid block with stone sides under a top of the paint given.</summary>
    public static Model Deck(Model model, Paint top, Rect area, float y, float depth) => model
        .Patch(top, area.Center.AtHeight(y), area.Size)
        .Mass(depth > 1 ? Masonry : Palette.Concrete, area.Center.AtHeight(y - depth), area.Size.AtHeight(depth));

    /// <summary>
    /// Builds one terrace in two steps: the block less its hollows, then a kerb and railing round
    /// the plot's outer rim. The edges of the hollows get no railing here.
    /// </summary>
    static void Raise(TownBuilder town, Plot plot)
    {
        var top = plot.Y - UnderPlot;
        // Starts as the whole plot. Each hollow then cuts every piece left by the one before, and
        // a hollow that lies elsewhere leaves the pieces as they are.
        List<Rect> pieces = [plot.Area];
        foreach (var (_, hollow) in Plots.All.Where(entry => entry.Plot.Cover == Cover.Hollow))
        {
            pieces = [.. pieces.SelectMany(piece => Without(piece, hollow.Area))];
        }

        // With a depth of top + 2 the underside comes to -2 whatever the terrace's height, so the
        // walls reach below zero.
        town.Skyline("Terrace", plot.Area, m =>
            pieces.ForEach(piece => Deck(m, Palette.Grass.With(Pattern.Lawn), piece, top, top + 2))).Tag = "Grass";

        // Drawn in by .2 so that the kerb stands inside the edge. RailedStretches has to allow for
        // this when it matches openings to a side.
        var rim = plot.Area.Grown(-.2f);
        // The corners go round in order, so each side runs from one to the next and the remainder
        // below joins the last to the first.
        Vector2[] corners = [rim.Min, new(rim.X, rim.Max.Y), rim.Max, new(rim.Max.X, rim.Y)];
        for (var side = 0; side < 4; side++)
        {
            foreach (var (from, to) in RailedStretches(corners[side], corners[(side + 1) % 4]))
            {
                // Two of the four sides run toward lower coordinates, so the ends are sorted
                // before they make a rectangle.
                town.Outside(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)), m => m
                    .Beam(Palette.Concrete, from.AtHeight(top), to.AtHeight(top), .6f, .24f)
                    .Railing(Palette.White, from.AtHeight(top), to.AtHeight(top), 1.15f, .08f));
            }
        }
    }

    /// <summary>
    /// Walks one side from corner to corner and yields the parts to be railed. On a side of 80 with
    /// a gap of 6 centred at 40, the opening starts at 37: out come 0–32 and 32–37, then 43–75 and
    /// 75–80.
    /// </summary>
    static IEnumerable<(Vector2 From, Vector2 To)> RailedStretches(Vector2 from, Vector2 to)
    {
        const float Longest = 32;
        var (direction, length, done) = ((to - from).Normalized, Vector2.Distance(from, to), 0f);
        // Feet count as well as heads, because a flight may start from the edge of a lower
        // terrace. The cross product with a unit direction is the distance from the side's line,
        // and height plays no part. An opening of no width at the far end makes the loop rail the
        // last stretch too.
        var openings = Gaps.Concat(Approaches.SelectMany(way => new[] { (At: way.Head, way.Width), (At: way.Foot, way.Width) }))
            .Where(gap => MathF.Abs(Vector2.Cross(gap.At.V.XZ - from, direction)) < .6f)
            .Select(gap => (Start: Vector2.Dot(gap.At.V.XZ - from, direction) - gap.Width / 2, gap.Width))
            .Where(gap => gap.Start > 0 && gap.Start < length).Append((Start: length, Width: 0)).OrderBy(gap => gap.Start);
        foreach (var (start, width) in openings)
        {
            for (; done < start; done += Longest) yield return (from + direction * done, from + direction * MathF.Min(start, done + Longest));
            // Sets the walk to the far side of the opening, also where the last step of 32
            // overshot its start.
            done = start + width;
        }
    }

    /// <summary>The rectangles that are left of an area round a hole.</summary>
    public static IEnumerable<Rect> Without(Rect area, Rect hole)
    {
        // An area that the hole misses comes back whole, so callers can try every hole on every
        // piece.
        if (!area.Overlaps(hole)) return [area];
        hole = hole.Intersection(area);
        // Full-height strips left and right of the hole, then what remains below and above it
        // between them, so no two pieces overlap. A hole of 4–6 both ways in an area of 0–10
        // leaves two strips of 4 by 10 and two pieces of 2 by 4.
        Rect[] round =
        [
            Rect.Between(area.Min, new(hole.X, area.Max.Y)), Rect.Between(new(hole.Max.X, area.Y), area.Max),
            Rect.Between(new(hole.X, area.Y), new(hole.Max.X, hole.Y)), Rect.Between(new(hole.X, hole.Max.Y), new(hole.Max.X, area.Max.Y)),
        ];
        // Where the hole touches an edge, the piece there has no thickness and is dropped. A hole
        // over the whole area leaves nothing.
        return round.Where(piece => piece.Width > .01f && piece.Height > .01f);
    }
}
