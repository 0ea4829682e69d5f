using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The roads themselves: asphalt, kerbs, pavements, markings and bridges.</summary>
static class Roadway
{
    const float PieceMetres = 24, PaintLift = .012f, CrossingDepth = 3, SkirtDepth = .5f;
    const int CornerSteps = 4;

    static readonly Paint Asphalt = Palette.Asphalt.With(Pattern.Grit);

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var street in RoadGraph.Streets)
        {
            float[] stations = [.. street.Stations(PieceMetres)];
            foreach (var (from, to) in stations.Zip(stations.Skip(1)))
            {
                var area = Rect.Between(Vector2.Min(street.At(from).XZ, street.At(to).XZ), Vector2.Max(street.At(from).XZ, street.At(to).XZ));
                Lay(town, area.Grown(street.Kind.Reach), m => Stretch(m, street, from, to));
                town.Outside(area, m => m.Near(_ => Mark(m, street, from, to)));
                if (IsBridge(street, from, to)) town.Outside(area, m => Bridge(m, street, from, to));
            }
        }

        foreach (var junction in RoadGraph.Junctions.Where(junction => junction.Exits.Count > 1))
        {
            var area = new Rect(junction.Position.X, junction.Position.Z, 0, 0).Grown(10);
            Lay(town, area, m => Cross(m, junction));
            town.Outside(area, m => m.Near(_ => junction.Exits.ForEach(exit => MarkMouth(m, exit))));
        }
    }

    // Roads are seen as far as the land is, and collide as one mesh to a tile.
    static void Lay(TownBuilder town, Rect area, Action<Model> draw) => town.Paving(area, m => m.SolidMesh(draw));

    static void Stretch(Model model, Street street, float from, float to)
    {
        var kind = street.Kind;
        model.Face(Asphalt, street.At(from, kind.HalfWidth), street.At(to, kind.HalfWidth), street.At(to, -kind.HalfWidth),
            street.At(from, -kind.HalfWidth));
        Side(model, kind, Edge(street, from), Edge(street, to));
        Side(model, kind, Edge(street.Reverse, street.Length - to), Edge(street.Reverse, street.Length - from));
    }

    /// <summary>The left side of a road at one point: the foot of its kerb, the back of its pavement and their height.</summary>
    readonly record struct Verge(Vector3 Kerb, Vector3 Back, float Height);

    static Verge Edge(Street street, float distance) =>
        new(street.At(distance, street.Kind.HalfWidth), street.At(distance, street.Kind.Reach), street.Kind.Kerb);

    static void Side(Model model, RoadKind kind, Verge a, Verge b)
    {
        Vector3 upA = Vector3.Up * a.Height, upB = Vector3.Up * b.Height, down = Vector3.Down * SkirtDepth;
        Vector3 Stone(Verge verge) => Vector3.MoveTowards(verge.Kerb, verge.Back, kind.HasPavement ? .22f : .4f) + Vector3.Up * verge.Height;
        var walk = kind == RoadKind.Shopping ? Color.Lerp(Palette.Pavement, Palette.Terracotta, .35f).With(Pattern.Paving)
            : kind.HasPavement ? Palette.Pavement.With(Pattern.Paving) : Palette.Earth;
        var bank = kind == RoadKind.Country ? 1.6f : 0;
        model.Face(Palette.Stone, a.Kerb, a.Kerb + upA, b.Kerb + upB, b.Kerb)
            .Face(Palette.LightGrey, a.Kerb + upA, Stone(a), Stone(b), b.Kerb + upB)
            .Face(walk, Stone(a), a.Back + upA, b.Back + upB, Stone(b))
            .Face(bank > 0 ? Palette.Grass : Palette.Stone, a.Back + upA, a.Back + (a.Back - a.Kerb) * bank + down,
                b.Back + (b.Back - b.Kerb) * bank + down, b.Back + upB);
    }

    /// <summary>Fills a junction, rounding the kerb from each street to the next.</summary>
    static void Cross(Model model, Junction junction)
    {
        foreach (var (i, exit) in junction.Exits.Index())
        {
            var next = junction.Exits[(i + 1) % junction.Exits.Count];
            var (start, end) = (Edge(exit.Reverse, exit.Length - exit.Open.Start), Edge(next, next.Open.Start));
            model.Face(Asphalt, junction.Position, Edge(exit, exit.Open.Start).Kerb, start.Kerb);
            var before = start;
            for (var step = 1; step <= CornerSteps; step++)
            {
                var t = (float)step / CornerSteps;
                Verge here = new(Round(start.Kerb, end.Kerb, t), Back(t), float.Lerp(start.Height, end.Height, t));
                model.Face(Asphalt, junction.Position, before.Kerb, here.Kerb);
                Side(model, exit.Kind.Walk > next.Kind.Walk ? exit.Kind : next.Kind, before, here);
                before = here;
            }

            Vector3 Round(Vector3 a, Vector3 b, float t) => Vector3.Lerp(Vector3.Lerp(a, Corner(a, b), t), Vector3.Lerp(Corner(a, b), b, t), t);

            // The back of the pavement keeps its square corner, to meet the plots.
            Vector3 Back(float t) => t < .5f ? Vector3.Lerp(start.Back, Corner(start.Back, end.Back), t * 2)
                : Vector3.Lerp(Corner(start.Back, end.Back), end.Back, t * 2 - 1);

            Vector3 Corner(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Dot(exit.Heading, next.Heading)) > .7f ? (a + b) / 2
                : (a + exit.Heading * RoadGraph.Meet(a.XZ, exit.Heading.XZ, b.XZ, next.Heading.XZ).First) with { Y = (a.Y + b.Y) / 2 };
        }
    }

    static void Mark(Model model, Street street, float from, float to)
    {
        const float Dash = 4;
        if (model.Unseen) return;
        var (kind, open) = (street.Kind, street.Open);
        var (start, end) = (MathF.Max(from, open.Start + ClearAt(street)), MathF.Min(to, open.End - ClearAt(street.Reverse)));
        if (start >= end) return;
        Line(model, Palette.White, street, start, end, kind.HalfWidth - .4f, .13f);
        Line(model, Palette.White, street, start, end, .4f - kind.HalfWidth, .13f);
        if (kind == RoadKind.Country) Line(model, Palette.Amber, street, start, end, 0, .15f);
        for (var dash = MathF.Floor(start / (Dash * 2)) * Dash * 2; kind.HasPavement && dash < end; dash += Dash * 2)
        {
            Line(model, Palette.White, street, MathF.Max(start, dash), MathF.Min(end, dash + Dash), 0, .15f);
        }

        if (kind != RoadKind.Country && to - from > 12 && Maths.Hash((int)from, (int)street.Length) < .5f)
        {
            model.Lathe(Palette.Slate.Darker(.1f), street.At((from + to) / 2, 1.1f) + Vector3.Up * PaintLift, [(.36, 0), (0, 0)], sides: 10);
        }
    }

    static float ClearAt(Street exit) => HasCrossing(exit) ? CrossingDepth + 2 : 0;

    static bool HasCrossing(Street exit) => exit.Kind.HasPavement && exit.From.Exits.Count > 2;

    /// <summary>A crossing and stop line where a street meets a junction; on a lane that gives way, the word for stop.</summary>
    static void MarkMouth(Model model, Street exit)
    {
        var (start, half) = (exit.Open.Start, exit.Kind.HalfWidth);
        for (var stripe = .65f - half; HasCrossing(exit) && stripe < half - .4f; stripe += .96f)
        {
            Line(model, Palette.White, exit, start + .3f, start + CrossingDepth, stripe, .5f);
        }

        var givesWay = exit.Kind == RoadKind.Lane && exit.From.Exits.Count > 2;
        if (!givesWay && !exit.From.IsSignalled) return;
        Line(model, Palette.White, exit, start + ClearAt(exit) - .4f, start + ClearAt(exit), -half / 2 + .1f, half - .5f);
        if (givesWay)
        {
            model.Text("停", Palette.White, exit.At(start + 2.2f, -half / 2 + .1f) + Vector3.Up * PaintLift, (1.8, 2.6),
                (-90, exit.Heading.Yaw, 0));
        }
    }

    static void Line(Model model, Color colour, Street street, float from, float to, float left, float width)
    {
        // A road that climbs round a bend is not quite flat between its edges.
        var lift = street.Kind == RoadKind.Country ? PaintLift * 3 : PaintLift;
        Xyz Point(float distance, float side) => street.At(distance, left + side * width / 2) + Vector3.Up * lift;
        if (to > from) model.Face(colour, Point(from, 1), Point(to, 1), Point(to, -1), Point(from, -1));
    }

    static bool IsBridge(Street street, float from, float to) =>
        new[] { from, (from + to) / 2, to }.Select(distance => street.At(distance)).Any(at => at.Y - Ground.TerrainAt(at.X, at.Z) > 1.2f);

    static void Bridge(Model model, Street street, float from, float to)
    {
        var (reach, up) = (street.Kind.Reach, Vector3.Up * street.Kind.Kerb);
        model.Beam(Palette.Concrete, street.At(from) + Vector3.Down * .55f, street.At(to) + Vector3.Down * .55f, reach * 2 + .3f, 1);
        model.At(street.At((from + to) / 2), street.Direction(from).Yaw, m =>
            m.Block(Palette.Stone.With(Pattern.Stonework), (0, -9, 0), (reach * 1.7, 8, 1.6), .3f));
        foreach (var side in (float[])[reach - .1f, .1f - reach])
        {
            model.Railing(Palette.Vermilion, street.At(from, side) + up, street.At(to, side) + up, 1.1f, .14f);
        }
    }
}
