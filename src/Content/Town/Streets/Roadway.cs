using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The roads themselves: asphalt, kerbs, pavements, markings and bridges.</summary>
static class Roadway
{
    const float PieceMetres = 24, PaintLift = .012f, CrossingDepth = 3, SkirtDepth = .5f;
    const int CornerSteps = 4;

    static readonly Paint Asphalt = Palette.Asphalt.With(Pattern.Grit);

    [Site]
    internal static void Build(TownBuilder town)
    {
        foreach (var street in RoadGraph.Streets)
        {
            float[] stations = [.. street.Stations(PieceMetres)];
            var runEnds = RunEnds(street, stations);
            foreach (var (i, (from, to)) in stations.Zip(stations.Skip(1)).Index())
            {
                var area = Rect.Between(Vector2.Min(street.At(from).XZ, street.At(to).XZ), Vector2.Max(street.At(from).XZ, street.At(to).XZ));
                Action<Model>? afar = runEnds[i] is { } end ? m => Verges(m, street, from, end, PlainSide) : null;
                Lay(town, Paved(street, from, to), m => Stretch(m, street, from, to), afar);
                town.Outside(area, m => m.Near(_ => Mark(m, street, from, to)));
                if (IsBridge(street, from, to)) town.Outside(area, m => Bridge(m, street, from, to));
            }
        }

        foreach (var junction in RoadGraph.Junctions.Where(junction => junction.Exits.Count > 1))
        {
            var area = new Rect(junction.Position.X, junction.Position.Z, 0, 0).Grown(10);
            Lay(town, area, m => Cross(m, junction, afar: false), m => Cross(m, junction, afar: true));
            town.Outside(area, m => m.Near(_ => junction.Exits.ForEach(exit => MarkMouth(m, exit))));
        }
    }

    // Roads are seen as far as the land is, and collide as one mesh to a tile. What is drawn from afar does not collide.
    static void Lay(TownBuilder town, Rect area, Action<Model> draw, Action<Model>? afar = null) => town.Paving(area, m =>
    {
        m.SolidMesh(draw);
        if (afar is not null) m.Far(afar);
    });

    static Rect Paved(Street street, float from, float to) =>
        Rect.Between(Vector2.Min(street.At(from).XZ, street.At(to).XZ), Vector2.Max(street.At(from).XZ, street.At(to).XZ)).Grown(street.Kind.Reach);

    static void Stretch(Model model, Street street, float from, float to)
    {
        var kind = street.Kind;
        model.Face(Asphalt, street.At(from, kind.HalfWidth), street.At(to, kind.HalfWidth), street.At(to, -kind.HalfWidth),
            street.At(from, -kind.HalfWidth));
        model.Near(m => Verges(m, street, from, to));
    }

    static void Verges(Model model, Street street, float from, float to, Action<Model, RoadKind, Verge, Verge>? side = null)
    {
        side ??= Side;
        side(model, street.Kind, Edge(street, from), Edge(street, to));
        side(model, street.Kind, Edge(street.Reverse, street.Length - to), Edge(street.Reverse, street.Length - from));
    }

    /// <summary>
    /// For each piece between stations, where the run of pieces that it starts ends; null for a piece within a run. A run goes on
    /// while its verges stay on one straight line and its pieces on one tile of paving; from afar its first piece draws the run's
    /// verges whole.
    /// </summary>
    static float?[] RunEnds(Street street, float[] stations)
    {
        var ends = new float?[stations.Length - 1];
        for (var first = 0; first < ends.Length;)
        {
            var last = first;
            while (last + 1 < ends.Length && Continues(street, stations[first], stations[last + 1], stations[last + 2])
                && TownBuilder.PavingTile(Paved(street, stations[last + 1], stations[last + 2])) == TownBuilder.PavingTile(Paved(street, stations[first], stations[first + 1])))
            {
                last++;
            }

            ends[first] = stations[last + 1];
            first = last + 1;
        }

        return ends;
    }

    /// <summary>Whether the verges from <paramref name="start"/> pass straight through <paramref name="joint"/> to <paramref name="end"/>.</summary>
    static bool Continues(Street street, float start, float joint, float end)
    {
        const float Slack = .03f;
        Verge[] a = [Edge(street, start), Edge(street.Reverse, street.Length - start)];
        Verge[] b = [Edge(street, joint), Edge(street.Reverse, street.Length - joint)];
        Verge[] c = [Edge(street, end), Edge(street.Reverse, street.Length - end)];
        var t = (joint - start) / (end - start);
        return Enumerable.Range(0, 2).All(side =>
            Vector3.Distance(Vector3.Lerp(a[side].Kerb, c[side].Kerb, t), b[side].Kerb) < Slack
            && Vector3.Distance(Vector3.Lerp(a[side].Back, c[side].Back, t), b[side].Back) < Slack);
    }

    /// <summary>The left side of a road at one point: the foot of its kerb, the back of its pavement and their height.</summary>
    readonly record struct Verge(Vector3 Kerb, Vector3 Back, float Height)
    {
        public Vector3 Up => Vector3.Up * Height;
    }

    static Verge Edge(Street street, float distance) =>
        new(street.At(distance, street.Kind.HalfWidth), street.At(distance, street.Kind.Reach), street.Kind.Kerb);

    static void Side(Model model, RoadKind kind, Verge a, Verge b)
    {
        Kerb(model, a, b).Face(Palette.LightGrey, a.Kerb + a.Up, Stone(kind, a), Stone(kind, b), b.Kerb + b.Up)
            .Face(Walk(kind), Stone(kind, a), a.Back + a.Up, b.Back + b.Up, Stone(kind, b));
        Back(model, kind, a, b);
    }

    /// <summary>A side as it is seen from afar: a kerb too low to see slopes up from the road instead of standing.</summary>
    static void PlainSide(Model model, RoadKind kind, Verge a, Verge b)
    {
        if (kind.HasPavement)
        {
            Side(model, kind, a, b);
            return;
        }

        model.Face(Palette.LightGrey, a.Kerb, Stone(kind, a), Stone(kind, b), b.Kerb)
            .Face(Walk(kind), Stone(kind, a), a.Back + a.Up, b.Back + b.Up, Stone(kind, b));
        Back(model, kind, a, b);
    }

    static Model Kerb(Model model, Verge a, Verge b) => model.Face(Palette.Stone, a.Kerb, a.Kerb + a.Up, b.Kerb + b.Up, b.Kerb);

    /// <summary>The back of the pavement, down to below the ground; on a country road, a grassy bank.</summary>
    static void Back(Model model, RoadKind kind, Verge a, Verge b)
    {
        var (bank, down) = (kind == RoadKind.Country ? 1.6f : 0, Vector3.Down * SkirtDepth);
        model.Face(bank > 0 ? Palette.Grass : Palette.Stone, a.Back + a.Up, a.Back + (a.Back - a.Kerb) * bank + down,
            b.Back + (b.Back - b.Kerb) * bank + down, b.Back + b.Up);
    }

    static Vector3 Stone(RoadKind kind, Verge verge) => Vector3.MoveTowards(verge.Kerb, verge.Back, kind.HasPavement ? .22f : .4f) + verge.Up;

    static Paint Walk(RoadKind kind) => kind == RoadKind.Shopping ? Color.Lerp(Palette.Pavement, Palette.Terracotta, .35f).With(Pattern.Paving)
        : kind.HasPavement ? Palette.Pavement.With(Pattern.Paving) : Palette.Earth;

    /// <summary>Fills a junction, rounding the kerb from each street to the next; <paramref name="afar"/>, only the plainer verges.</summary>
    static void Cross(Model model, Junction junction, bool afar)
    {
        foreach (var (i, exit) in junction.Exits.Index())
        {
            var next = junction.Exits[(i + 1) % junction.Exits.Count];
            var (start, end) = (Edge(exit.Reverse, exit.Length - exit.Open.Start), Edge(next, next.Open.Start));
            var kind = exit.Kind.Walk > next.Kind.Walk ? exit.Kind : next.Kind;
            if (afar)
            {
                PlainCorner(model, kind, [.. Enumerable.Range(0, CornerSteps + 1).Select(At)]);
                continue;
            }

            model.Face(Asphalt, junction.Position, Edge(exit, exit.Open.Start).Kerb, start.Kerb);
            for (var step = 1; step <= CornerSteps; step++) model.Face(Asphalt, junction.Position, At(step - 1).Kerb, At(step).Kerb);
            model.Near(m =>
            {
                for (var step = 1; step <= CornerSteps; step++) Side(m, kind, At(step - 1), At(step));
            });

            Verge At(int step)
            {
                var t = (float)step / CornerSteps;
                return new(Round(start.Kerb, end.Kerb, t), Back(t), float.Lerp(start.Height, end.Height, t));
            }

            Vector3 Round(Vector3 a, Vector3 b, float t) => Vector3.Lerp(Vector3.Lerp(a, Meeting(a, b), t), Vector3.Lerp(Meeting(a, b), b, t), t);

            // The back of the pavement keeps its square corner, to meet the plots.
            Vector3 Back(float t) => t < .5f ? Vector3.Lerp(start.Back, Meeting(start.Back, end.Back), t * 2)
                : Vector3.Lerp(Meeting(start.Back, end.Back), end.Back, t * 2 - 1);

            Vector3 Meeting(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Dot(exit.Heading, next.Heading)) > .7f ? (a + b) / 2
                : (a + exit.Heading * RoadGraph.Meet(a.XZ, exit.Heading.XZ, b.XZ, next.Heading.XZ).First) with { Y = (a.Y + b.Y) / 2 };
        }
    }

    /// <summary>
    /// A corner's verge as it is seen from afar: the kerb still rounds it, but the pavement behind its kerbstones is one flat
    /// piece, fanned from the square corner at the back that halves the turn.
    /// </summary>
    static void PlainCorner(Model model, RoadKind kind, Verge[] steps)
    {
        if (!kind.HasPavement)
        {
            for (var step = 1; step < steps.Length; step++) PlainSide(model, kind, steps[step - 1], steps[step]);
            return;
        }

        var (half, walk) = (steps.Length / 2, Walk(kind));
        var corner = steps[half].Back + steps[half].Up;
        Back(model, kind, steps[0], steps[half]);
        Back(model, kind, steps[half], steps[^1]);
        Upward(model, walk, Stone(kind, steps[0]), steps[0].Back + steps[0].Up, corner);
        Upward(model, walk, Stone(kind, steps[^1]), steps[^1].Back + steps[^1].Up, corner);
        for (var step = 1; step < steps.Length; step++)
        {
            var (a, b) = (steps[step - 1], steps[step]);
            Kerb(model, a, b).Face(Palette.LightGrey, a.Kerb + a.Up, Stone(kind, a), Stone(kind, b), b.Kerb + b.Up);
            Upward(model, walk, Stone(kind, a), Stone(kind, b), corner);
        }
    }

    static void Upward(Model model, Paint paint, Vector3 a, Vector3 b, Vector3 c)
    {
        if (Vector3.Cross(b - a, c - a).Y < 0) (b, c) = (c, b);
        model.Face(paint, a, b, c);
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
