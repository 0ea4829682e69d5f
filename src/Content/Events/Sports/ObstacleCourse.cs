using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Content.Events;

/// <summary>
/// The segway obstacle course along the running track: from a start gate on the south straight, between striped barriers and prank
/// mines, round the east bend to the finish. Five arches are its checkpoints, and soft toy bombs pop up from the track's edges.
/// A ring by the start and the PE teacher start it; a segway waits at each of the sixteen start places.
/// </summary>
static class ObstacleCourse
{
    /// <summary>The middle of the track's lanes from the middle of its bends, the half straight, and half the track's width.</summary>
    const float Radius = 37.75f, HalfStraight = 42, HalfWidth = 3.75f;

    const int Riders = 16, PerRow = 6, BombPoints = 25;

    /// <summary>Where along the course, in metres from the start line's end of the straight, the arches and the bomb points stand.</summary>
    static readonly float[] Checkpoints = [30, 70, 110, 150, 200];

    const float FirstBomb = 20, LastBomb = 200;

    /// <summary>Barriers along the course, as distance and offset toward the infield; the first is the start gate across the track.</summary>
    static readonly (float Along, float Across, float Width)[] Barriers =
    [
        (7, 0, 7.5f), (18, 1.9f, 3.6f), (26, -1.9f, 3.6f), (40, 1.9f, 3.6f), (50, -1.9f, 3.6f), (60, 1.9f, 3.6f), (78, -1.9f, 3.6f),
        (95, 1.9f, 3.6f), (125, -1.9f, 3.6f), (140, 1.9f, 3.6f), (170, -1.9f, 3.6f), (185, 1.9f, 3.6f),
    ];

    static readonly (float Along, float Across)[] Mines =
    [
        (22, -2.6f), (33, 2.4f), (45, -.4f), (55, 2.8f), (65, -2.8f), (85, .3f), (102, -2.2f), (118, 2.5f), (132, -.6f), (160, 2.2f),
        (178, -2.5f), (192, .2f),
    ];

    static Landmark At(Xyz local, float yaw = 0) => Plots.SchoolGround.Mark(local, yaw);

    /// <summary>A point of the course: along its middle line, then across toward the infield, with the way ahead as its yaw.</summary>
    static Landmark OnCourse(float along, float across = 0, float height = 0)
    {
        if (along <= HalfStraight * 2) return At((-HalfStraight + along, height, -Radius + across), 90);
        var angle = (along - HalfStraight * 2) / Radius;
        var (sin, cos) = MathF.SinCos(angle);
        var (x, z) = (HalfStraight + Radius * sin, -Radius * cos);
        return At((x - sin * across, height, z + cos * across), MathF.Atan2(cos, sin) * 180 / MathF.PI);
    }

    static Model Barrier(float width) => new Model()
        .Mirror(m => m.Beam(Palette.Charcoal, (width / 2 - .15, 0, -.25), (width / 2 - .15, .85, 0), .06f)
            .Beam(Palette.Charcoal, (width / 2 - .15, 0, .25), (width / 2 - .15, .85, 0), .06f))
        .Repeat((int)(width / .6f), (m, i) => m.Block(i % 2 == 0 ? Palette.Red : Palette.White,
            (-width / 2 + .3 + i * .6, .62, 0), (.6, .26, .06), 0))
        .Repeat(2, (m, i) => m.Ball(Palette.Orange.Glowing, ((i * 2 - 1) * (width / 2 - .15), .95, 0), .07f));

    static Model Arch(string title) => new Model()
        .Mirror(m => m.Post(Palette.White, (HalfWidth + .3, 0, 0), .09f, 3.1f).Ball(Palette.Yellow, (HalfWidth + .3, 3.15, 0), .14f))
        .Sign(title, Palette.White, Palette.Blue, (0, 2.75, 0), (3.4, .6), bothSides: true)
        .Repeat(9, (m, i) => m.Cone(Palette.Assorted[i % 6], (-HalfWidth + .6 + i * .85, 2.15, 0), .16f, .3f, (180, 0, 0), 3));

    static Model BombVent => field ??= new Model().Cylinder(Palette.Slate, default, .18f, .06f, sides: 10)
        .Ring(Palette.Yellow, .15f, (0, .061, 0), .02f);

    static Model StartPost => field ??= new Model()
        .Post(Palette.White, default, .06f, 1.2f)
        .Sign("平衡车障碍赛", Palette.White, Palette.Orange, (0, 1.45, 0), (1.1, .3), bothSides: true)
        .Ring(Palette.Orange, 1.3f, (0, .03, 0), .05f);

    static Model Mine => field ??= new Model()
        .Cylinder(Palette.Olive, default, .22f, .06f, .14f).Dome(Palette.Red.Glossy, (0, .06, 0), .07f, .05f)
        .Ring(Palette.Yellow, .18f, (0, .061, 0), .015f);

    public static void Add(SceneObject root, Scene scene)
    {
        var area = root.Child(nameof(SyogaibutuManager));
        var course = area.Add<SyogaibutuManager>();

        var start = StartPost.AddTo(At((-36, 0, -29.5)).Place(area, "SegwayStart"));
        start.Layer = Layers.IgnoreRaycast;
        Zones.Ball(start, 1.3f, new(0, .9f, 0)).Add<SegwayStartTrigger>();
        course.StartTrigger = start;

        // The player at the front in the middle, the class in rows behind, each rider just behind a segway.
        var points = new List<SceneObject>();
        var segways = new List<SceneObject>();
        var segway = Assets.Require<Template>(Ridables.Folder + "Segway");
        for (var k = 0; k < Riders; k++)
        {
            var place = k == 0 ? 2 : (k + 2) % Riders;
            var (row, lane) = (place / PerRow, place % PerRow);
            var spot = OnCourse(4.5f - row * 2.6f, -HalfWidth + .625f + lane * 1.25f);
            points.Add(spot.Place(area, $"StartPoint{k}"));
            segways.Add(segway.Copy(spot.Beside((0, 0, .9)).Position, spot.Rotation, area.Transform));
        }
        course.StartPoint = [.. points];
        course.Segways = [.. segways];

        course.Baria = [.. Barriers.Select((barrier, i) =>
        {
            var placed = Barrier(barrier.Width).AddTo(OnCourse(barrier.Along, barrier.Across).Place(area, $"Baria{i}"));
            placed.Add(new BoxCollider { Center = new(0, .5f, 0), Size = new(barrier.Width, 1, .5f) });
            return placed;
        })];
        course.Jirai = [.. Mines.Select((mine, i) =>
        {
            var placed = Mine.AddTo(OnCourse(mine.Along, mine.Across).Place(area, $"Jirai{i}"));
            placed.Layer = Layers.IgnoreRaycast;
            Zones.Ball(placed, .45f, new(0, .3f, 0));
            placed.Add<PrankMine>();
            return placed;
        })];
        course.CheckPoint = [.. Checkpoints.Select((along, i) =>
        {
            var title = i == Checkpoints.Length - 1 ? "终点" : $"检查点 {i + 1}";
            var arch = Arch(title).AddTo(OnCourse(along).Place(area, $"CheckPoint{i}"));
            arch.Layer = Layers.IgnoreRaycast;
            // Clear of the ground, which would otherwise pass it the moment it shows.
            Zones.Box(arch, new(HalfWidth * 2 + .4f, 2.2f, 1.2f), new(0, 1.5f, 0)).Add<SyogaibutuCheckPoint>();
            return arch;
        })];
        course.BombPoint = [.. Enumerable.Range(0, BombPoints).Select(i =>
        {
            var along = FirstBomb + (LastBomb - FirstBomb) * i / (BombPoints - 1);
            var vent = BombVent.AddTo(OnCourse(along, (i % 2 == 0 ? 1 : -1) * (HalfWidth + .4f)).Place(area, $"BombPoint{i}"));
            return vent.Transform;
        })];
        course.Bomb = Assets.Require<Template>("Weapon/ToyBomb").Root;

        // The PE teacher who runs the class on the track asks a player who talks to him whether to ride.
        if (scene.GetAll<StudentManager>(true) is [{ Teacher_TaiikuMan1: { } teacher }, ..]) teacher.Add<SegwaySentakuStart>();
    }
}
