using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>
/// Words for the school's recipes. A room is drawn about the middle of its floor, with its front wall at z = +end, its windows
/// at x = -<see cref="Side"/> and the corridor beyond x = +<see cref="Side"/>.
/// </summary>
static class Furnishing
{
    public const float Side = 4.675f;
    public const int ClassSize = 16;

    public static Model Spot(this Model model, SpotKind kind, string name, Xyz at = default, float yaw = 0) =>
        model.Mark($"{kind} {name}", at, yaw);

    public static Model Activity(this Model model, string name, Xyz at = default, float yaw = 0) =>
        model.Spot(SpotKind.Activity, name, at, yaw);

    public static Model Route(this Model model, string name, params Xyz[] points) =>
        model.Repeat(points.Length, (m, i) => m.Spot(SpotKind.Route, name, points[i]));

    /// <summary>One of a class's seats, with its chair.</summary>
    public static Model PupilSeat(this Model model, Model chair, Xyz at = default, float yaw = 0) => model.Add(chair, at, yaw)
        .Spot(SpotKind.Seat, "Pupil", at, yaw);

    public static Model SpareSeat(this Model model, string name, Model chair, Xyz at = default, float yaw = 0) =>
        model.Add(chair, at, yaw).Spot(SpotKind.SpareSeat, name, at, yaw);

    /// <summary>A spare seat on a chair that turns on its stem: while one sits in it, the stick turns it round.</summary>
    public static Model SwivelSeat(this Model model, string name, Model chair, Xyz at = default, float yaw = 0) =>
        model.Part(Playthings.SwivelChair, chair, at, (0, yaw, 0)).Spot(SpotKind.SpareSeat, name, at, yaw);

    /// <summary>A bench or sofa with two places.</summary>
    public static Model SeatForTwo(this Model model, Xyz at, float yaw = 0, Model? sofa = null) => model.At(at, yaw, m => m
        .Add(sofa ?? StreetFurniture.Bench).Row(2, (.74, 0, 0), (_, _) => m.Spot(SpotKind.SpareSeat, sofa is null ? "Bench" : "Sofa")));

    /// <summary>Draws at each of a class's sixteen places, in four rows from the front.</summary>
    public static Model InRows(this Model model, float across, float back, float middle, Action<Model, int> draw) =>
        model.Repeat(ClassSize, (m, i) => m.At(((i % 4 - 1.5) * across, 0, middle + (1.5 - i / 4) * back), _ => draw(m, i)));

    /// <summary>Draws at four tables, each with a pupil's seat at the corners of its long sides.</summary>
    public static Model InGroups(this Model model, Xy apart, float middle, Model chair, Action<Model, int> table) =>
        model.Repeat(4, (m, i) =>
        m.At(((i % 2 - .5) * apart.X, 0, middle + (.5 - i / 2) * apart.Y), _ => m
            .With(_ => table(m, i)).Around(2, (_, _) => m.Row(2, (1.1, 0, 0), (_, _) => m.PupilSeat(chair, (0, 0, -.82))))));

    // On a wall, from the middle of its foot, with +z into the room.
    public static Model OnFront(this Model model, float end, Action<Model> draw) => model.At((0, 0, end), 180, draw);
    public static Model OnBack(this Model model, float end, Action<Model> draw) => model.At((0, 0, -end), draw);
    public static Model OnWindowSide(this Model model, Action<Model> draw) => model.At((-Side, 0, 0), 90, draw);
    public static Model OnCorridorSide(this Model model, Action<Model> draw) => model.At((Side, 0, 0), 270, draw);

    /// <summary>A board, a clock and the teacher's spot on the front wall.</summary>
    public static Model TeachingWall(this Model model, float end, Model board, string? writing = null, Color? ink = null) =>
        model.OnFront(end, m => m
        .Add(board, (0, 1.7, 0)).Spot(SpotKind.Blackboard, "Board", (0, 1.7, .05)).Add(SchoolProps.WallClock, (-3.4, 2.7, 0), 0, .22f)
        .Repeat(writing is null ? 0 : 1, (_, _) => m.Text(writing!, ink ?? Palette.White, (0, 1.75, .055), (2.8, .9)))
        .Spot(SpotKind.Teacher, "Teacher", (0, 0, .85)));

    /// <summary>A row of framed paintings about a point on a wall.</summary>
    public static Model Paintings(this Model model, Xyz at, int count, int first = 0) => model.Unseen ? model : model.At(at, m => m
        .Row(count, (1.15, 0, 0), (_, i) => m.Add(SchoolProps.Framed(SchoolPaintings.Artwork(first + i), .8f, .6f))));

    public static Model Chart(this Model model, Func<Painting> picture, Xyz at, float width, float height) =>
        model.Unseen ? model : model.Add(SchoolProps.Framed(picture(), width, height), at);

    /// <summary>A line of little flags that sags between two points.</summary>
    public static Model Bunting(this Model model, Xyz from, Xyz to, float size = .3f)
    {
        var count = model.Unseen ? 0 : (int)(Vector3.Distance(from, to) / size / 1.2f);
        return model.Repeat(count, (m, i) => m
            .Sheet(Palette.Assorted[i % 6], Point(i), Point(i + 1), Point(i + .5f) + Vector3.Down * size));

        Vector3 Point(float flag) => Vector3.Lerp(from, to, flag / count) + Vector3.Down * float.SinPi(flag / count) * size;
    }

    public static Model Rug(this Model model, Color colour, Xyz at, Xy size) => model
        .Patch(colour.Darker(.12f), (at.X, at.Y + .006, at.Z), size).Patch(colour, (at.X, at.Y + .012, at.Z), (size.X - .3, size.Y - .3));

    /// <summary>Solid paving between two corners in x and z.</summary>
    public static Model Pave(this Model model, Paint paint, Xy min, Xy max, float y = .02f) =>
        model.Slab(paint, (min.X, -.2, min.Y), (max.X, y, max.Y)).Solid();

    /// <summary>A painted line through points in x and z.</summary>
    public static Model Line(this Model model, float y, float width, params Xy[] points) =>
        model.Unseen ? model : model.Repeat(points.Length - 1, (m, i) =>
    {
        Vector3 from = points[i].V.AtHeight(y), to = points[i + 1].V.AtHeight(y);
        m.At((from + to) / 2, (to - from).Yaw, _ => m.Patch(Palette.White, default, (width, Vector3.Distance(from, to) + width / 2)));
    });

    public static Model LineRound(this Model model, float y, float width, Xy[] outline) => model.Line(y, width, [.. outline, outline[0]]);

    /// <summary>A level convex shape whose outline runs anticlockwise in x and z.</summary>
    public static Model Flat(this Model model, Paint paint, float y, Xy[] outline) =>
        model.Face(paint, [.. outline.Reverse().Select(p => (Xyz)p.V.AtHeight(y))]);
}
