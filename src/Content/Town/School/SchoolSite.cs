/*
 * Assembles the school in the town, then hands its switchable pieces to the world manager. Build
 * calls the schoolhouse's own builders and adds the desks, sports halls, grounds, avenue and
 * boundary. Wire finds some of those objects again by name, so they must exist before it runs, and
 * the names built from the shared constants must agree in both. Places gathers the same
 * SchoolPlace objects that are drawn, so the spots read from a place follow its drawing.
 */
using Chimetown.Content.Modelling;
using Timetabled = Chimetown.Game.Npc.CharacterAI.Room;

namespace Chimetown.Content.Town;

/// <summary>Puts the school together, and hands the world manager the groups that it switches.</summary>
public static class SchoolSite
{
    /// <summary>
    /// Four avenue stretches of 12.875 m from z = 14.5 end at z = 66, where the forecourt's
    /// rectangle begins, so these figures and that rectangle change together.
    /// </summary>
    const float GroundsSeenMetres = 150, TreeDetailMetres = 21, AvenueStart = 14.5f, AvenueStretch = 12.875f, LongestStretch = 40;
    const string DeskSet = "SchlTukueIsuSet", PoolLight = "SchlPoolCaustic", GymDoor = "Mesh_GymDoor";

    /// <summary>
    /// Kept out of Grounds because AddSportsHalls draws it as an interior, with its outer walls and
    /// door as separate objects.
    /// </summary>
    static readonly SchoolPlace Gym = InPlot(SchoolArea.Gym, Plots.SchoolGym, SportsHalls.Gym, Timetabled.TaiikuKan);

    /// <summary>
    /// Recipes given through Outdoors are drawn in world coordinates, those through InPlot about
    /// their plot's centre, and the baseball field about its own point, turned by 45 degrees. The
    /// rectangle beside each is in world coordinates and goes to Skyline with the recipe.
    /// </summary>
    static readonly (SchoolPlace Place, Rect Area)[] Grounds =
    [
        Outdoors(SchoolArea.Gate, "校门", new(72, 12, 16, 6), SchoolGrounds.Gate),
        Outdoors(SchoolArea.Forecourt, "前庭", new(56, 66, 48, 22), SchoolGrounds.Forecourt),
        Outdoors(SchoolArea.Garden, "菜园", new(29, 49, 28, 18), SchoolGrounds.KitchenGarden),
        Outdoors(SchoolArea.Pond, "池塘", new(103, 49, 22, 20), SchoolGrounds.PondGarden),
        Outdoors(SchoolArea.BicyclePark, Plots.BicyclePark.Title, Plots.BicyclePark.Area, SchoolGrounds.BicyclePark),
        Outdoors(SchoolArea.CarPark, Plots.SchoolCarPark.Title, Plots.SchoolCarPark.Area, SchoolGrounds.CarPark),
        Outdoors(SchoolArea.Courtyard, "中庭", new(56, 106, 74, 28), SchoolGrounds.Courtyard),
        (InPlot(SchoolArea.Pool, Plots.SchoolPool, SportsHalls.Pool, Timetabled.Pool), Plots.SchoolPool.Area),
        (InPlot(SchoolArea.Tennis, Plots.TennisCourts, SportsFields.Tennis, Timetabled.Tennis), Plots.TennisCourts.Area),
        (InPlot(SchoolArea.Ground, Plots.SchoolGround, SportsFields.Ground, Timetabled.Ground), Plots.SchoolGround.Area),
        (InPlot(SchoolArea.Archery, Plots.ArcheryRange, SportsFields.Archery), Plots.ArcheryRange.Area),
        (InPlot(SchoolArea.Riding, Plots.RidingClub, SportsFields.Riding), Plots.RidingClub.Area),
        (new(SchoolArea.Baseball, Plots.SchoolBaseball.Title, new((152, 0, 130), 45), SportsFields.Baseball), Plots.SchoolBaseball.Area),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below Gym and
    /// Grounds, which it reads.
    /// </summary>
    internal static SchoolPlace[] Places { get; } =
        [.. Schoolhouse.Rooms.Select(room => room.Place), .. Schoolhouse.Stairwells, Schoolhouse.Roof, Gym,
            .. Grounds.Select(ground => ground.Place)];

    public static void Wire(Scene scene, SystemManager world)
    {
        // The site is looked for by this class's name beneath the owner of the first WallClocks,
        // so the scene must already hold both.
        var site = scene.GetAll<WallClocks>()[0].Owner.Transform.Find(nameof(SchoolSite))!.Owner;
        (world.Mesh_SchlTukueIsuSet1_1, world.Mesh_SchlTukueIsuSet1_2) = (Desks("1_1"), Desks("1_2"));
        (world.Mesh_SchlTukueIsuSet2_1, world.Mesh_SchlTukueIsuSet2_2) = (Desks("2_1"), Desks("2_2"));
        (world.Mesh_SchlTukueIsuSet3_1, world.Mesh_SchlTukueIsuSet3_2) = (Desks("3_1"), Desks("3_2"));
        (world.Mesh_SchlTukueIsuSetLOD1, world.Mesh_GymDoor, world.SchlPoolCaustic) =
            (Desks("LOD1"), site.Find(GymDoor), site.Find(PoolLight));
        // Made here and not in Build, and left inactive, so neither blocks anyone until it is
        // switched on.
        world.NavMeshObstacleAfterSchool =
            [KeepOut(site, "Line of fire", new(175, 0, 98), new(24, 2, 14)), KeepOut(site, "Jumps", new(194, 0, 46), new(32, 2, 14))];

        SceneObject? Desks(string set) => site.Find($"Mesh_{DeskSet}{set}");
    }

    [Site]
    static void Build(TownBuilder town)
    {
        Schoolhouse.AddOutside(town);
        Schoolhouse.AddInside(town);
        AddDesks(town);
        AddSportsHalls(town);
        foreach (var (place, area) in Grounds) town.Skyline($"{place.Area}", area, place.Draw, GroundsSeenMetres);
        AddAvenue(town);
        AddBoundary(town);
    }

    static void AddDesks(TownBuilder town)
    {
        var distant = town.Site.Child($"Mesh_{DeskSet}LOD1");
        foreach (var room in Schoolhouse.Rooms.Where(room => room.IsClassroom))
        {
            // Cuts "Class" off the area's name, so Class1_1 gives SchlTukueIsuSet1_1. Wire looks
            // for the same name with Mesh_ before it.
            var name = DeskSet + $"{room.Area}"["Class".Length..];
            // The number passed is the area's position in SchoolArea, 0 for Class1_1 up to 5 for
            // Class3_2, so the classes must stay first and in order there.
            Schoolhouse.AddIndoors(town, $"Mesh_{name}", room.Space, default, m => m
                .At(room.Origin.At, room.Origin.Yaw, _ => Classrooms.Desks(m, (int)room.Area)));
            // Seen from 14 m further along the building than the detailed set, and put under one
            // parent so that a single reference reaches the distant desks of every classroom.
            distant.Adopt(Schoolhouse.AddIndoors(town, "Desks", room.Space, new(14, 0, 0), m => m
                .At(room.Origin.At, room.Origin.Yaw, Classrooms.DistantDesks)));
            Zone(town, name, room.Space).Add(new EnterArea { AreaName = name });
        }

        Zone(town, $"{DeskSet}LOD1", Over(Plots.SchoolMain, 4)).Add(new EnterArea { AreaName = $"{DeskSet}LOD1" });
    }

    static void AddSportsHalls(TownBuilder town)
    {
        var (gym, pool) = (Plots.SchoolGym, Plots.SchoolPool);
        town.Skyline("Gym walls", gym.Area, m => m.At(gym.Centre, SportsHalls.GymOutside), GroundsSeenMetres * 3);
        town.Inside("Gym", Over(gym, 0), Gym.Draw, 24);
        town.Skyline(GymDoor, gym.Area, m => m.At(gym.Centre, SportsHalls.GymDoor), GroundsSeenMetres);
        Zone(town, "GymDoor", Over(gym, 40)).Add(new EnterAreaGymDoor());

        // The basin is measured from the pool's centre. A Rect's Y is world z, hence Centre.Z.
        var basin = SportsHalls.Basin;
        Waters.AddPool(town, "SchoolPool", basin with { X = basin.X + pool.Centre.X, Y = basin.Y + pool.Centre.Z }, SportsHalls.WaterLevel);
        town.Inside(PoolLight, Over(pool, 0), m => m.At(pool.Centre, SportsHalls.PoolLight));
        Zone(town, PoolLight, Over(pool, 6)).Add(new EnterArea { AreaName = PoolLight });
    }

    static void AddAvenue(TownBuilder town)
    {
        for (var stretch = 0; stretch < 4; stretch++)
        {
            // Declared inside the loop so that each stretch's drawing keeps its own start; a
            // lambda that captured the loop variable would share it with the others.
            var from = AvenueStart + stretch * AvenueStretch;
            town.Skyline("Avenue", new Rect(72, from + AvenueStretch, 16, 0), m =>
                SchoolGrounds.Avenue(m, from, from + AvenueStretch), GroundsSeenMetres);
            town.NightLight((80, 4, from + 10.5));
        }

        foreach (var at in (Xyz[])[(80, 4, 12), (80, 3, 82), (80, 4, 122), (70, 3, 110)]) town.NightLight(at);
    }

    static void AddBoundary(TownBuilder town)
    {
        foreach (var (from, to) in SchoolGrounds.Boundary)
        {
            // A wall of 100 m gives 100 / 40 = 2.5, rounded up to 3 pieces of 33.3 m. One of no
            // length gives no pieces.
            var count = (int)MathF.Ceiling(Vector2.Distance(from, to) / LongestStretch);
            for (var i = 0; i < count; i++)
            {
                // A piece ends at the same fraction at which the next starts, so the pieces meet
                // without a gap.
                var (start, end) = (Vector2.Lerp(from, to, (float)i / count), Vector2.Lerp(from, to, (i + 1f) / count));
                town.Outside(Rect.Between(start, end), m => SchoolGrounds.Wall(m, start, end));
            }
        }

        // Both ends of the line are planted: seven trees stand at 0, 1/6, 2/6 and so on to 1, in
        // clumps of 3, 3 and 1. Dividing by count - 1 requires a count of at least two.
        foreach (var (kind, from, to, count) in SchoolGrounds.Groves)
        {
            // Three at a time, so that only the nearest are drawn leaf by leaf.
            foreach (var clump in Enumerable.Range(0, count).Select(i => Vector2.Lerp(from, to, i / (count - 1f))).Chunk(3))
            {
                town.Trees.Adopt(town.Skyline("Grove", Rect.Between(clump[0], clump[^1]),
                    m => m.Repeat(clump.Length, (_, i) => m.Tree(kind, clump[i].AtHeight(0), 1.15f)), GroundsSeenMetres, TreeDetailMetres));
            }
        }
    }

    /// <summary>Ground that walkers go round while a club practises on it.</summary>
    static SceneObject KeepOut(SceneObject site, string name, Vector3 at, Vector3 size)
    {
        var obstacle = site.Child(name, at);
        // Switched off before the obstacle is added, so that it does not start out carving.
        obstacle.Active = false;
        obstacle.Add(new NavObstacle { Size = size, Carves = true });
        return obstacle;
    }

    static SceneObject Zone(TownBuilder town, string name, Bounds space)
    {
        // The suffix keeps the zone's name apart from that of the drawn object, which Wire looks
        // up by its exact name.
        var zone = town.Site.Child($"{name} zone", space.Center);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = space.Size, IsZone = true });
        return zone;
    }

    static Bounds Over(Plot plot, float margin) => new Bounds(plot.Area.Min.AtHeight(0), plot.Area.Max.AtHeight(12)).Grown(margin);

    static SchoolPlace InPlot(SchoolArea area, Plot plot, Action<Model> recipe, Timetabled room = Timetabled.None) =>
        new(area, plot.Title, new(plot.Centre), recipe) { TimetableRoom = room };

    static (SchoolPlace, Rect) Outdoors(SchoolArea area, string title, Rect extent, Action<Model> recipe) =>
        (new(area, title, default, recipe), extent);
}
