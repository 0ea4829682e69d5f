using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The amusement park: its walks and planting, and where its rides and buildings stand.</summary>
public static class AmusementPark
{
    const float Y = 7.8f, AvenueX = -156;

    static readonly Paint Paving = Palette.Peach.Lightened(.35f).With(Pattern.Paving);

    /// <summary>The paved areas, by their edges. None overlaps another.</summary>
    static readonly (float West, float East, float South, float North)[] Walks =
    [
        (-164, -148, -78, -4), (-180, -122, -142, -78), (-180, -100, -194, -142), (-196, -164, -48, -39), (-148, -121, -71, -63),
        (-122, -57, -133, -126), (-244, -180, -156, -148), (-244, -236, -148, -70), (-236, -164, -77, -70), (-121, -87, -88, -46),
        (-118, -98, -46, -21), (-122, -88, -119, -92),
    ];

    /// <summary>Where trees stand in rows: the first, the step to the next, and how many.</summary>
    static readonly (TreeKind Kind, Vector2 First, Vector2 Step, int Count)[] Rows =
    [
        (TreeKind.Blossom, new(-171, -20), new(0, -14), 2), (TreeKind.Blossom, new(-141, -20), new(0, -12), 4),
        (TreeKind.Blossom, new(-228, -81), new(11, 0), 5), (TreeKind.Blossom, new(-228, -144), new(11, 0), 5),
        (TreeKind.Palm, new(-114, -123), new(10, 0), 6), (TreeKind.Palm, new(-114, -136), new(10, 0), 6),
        (TreeKind.Broadleaf, new(-128, -14), new(13, 0), 6), (TreeKind.Broadleaf, new(-250, -14), new(13, 0), 6),
        (TreeKind.Cedar, new(-250, -215), new(15, 0), 13), (TreeKind.Ginkgo, new(-72, -30), new(0, -14), 7),
        (TreeKind.Ginkgo, new(-80, -150), new(0, -14), 4), (TreeKind.Broadleaf, new(-228, -170), new(13, 0), 4),
    ];

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (west, east, south, north) in Walks)
        {
            var area = Rect.Between(new(west, south), new(east, north));
            town.Skyline("Walk", area, m => m.Patch(Paving, area.Center.AtHeight(Y), area.Size), 300);
        }

        foreach (var (kind, first, step, count) in Rows)
        {
            for (var i = 0; i < count; i++)
            {
                // The long screen of cedars along the south fence is a planted belt, not a row of posts: each stands a little
                // in or out, and some are younger, and every third one is a pine.
                var (at, scale, tree) = ((first + step * i).AtHeight(Y - .05f), 1.15f, kind);
                if (kind == TreeKind.Cedar)
                {
                    var luck = Maths.Hash(i, (int)first.Y);
                    (at, scale, tree) = (at + new Vector3(0, 0, (i % 2 == 0 ? -2.5f : 2.5f) * (.6f + luck)), .9f + .45f * luck,
                        i % 3 == 1 ? TreeKind.Pine : kind);
                }

                town.Plant(tree, at, scale);
            }
        }

        foreach (var z in (float[])[-22, -36, -52, -76]) town.Outside((AvenueX, Y, z), 0, Avenue);
        for (var z = -24; z > -180; z -= 26) Roadside.AddLamp(town, new Vector3(z > -78 ? -163.4f : -176, Y, z));
        town.Outside((-164, Y, -96), 0, Fountain);
        town.Outside(Plots.ParkGate, ParkBuildings.Gate);
        town.Outside(Plots.BearStage, ParkBuildings.Stage);
        town.Outside(Landmarks.IceCreamStand.At, Landmarks.IceCreamStand.Yaw, ParkBuildings.IceCreamStand);
        town.Outside(Landmarks.PopcornStand.At, Landmarks.PopcornStand.Yaw, ParkBuildings.PopcornStand);
        town.Outside(Plots.CoffeeCups, Rides.CoffeeCups);
        town.Outside(Plots.SwanPond, Rides.SwanJetty);
        AddTall(town, "FairyCastle", Plots.ParkCastle, ParkBuildings.Castle, ParkBuildings.CastleAfar);
        AddTall(town, "BigWheel", Plots.BigWheel, BigWheel.Draw, BigWheel.DrawAfar);
        AddTall(town, "FreeFall", Plots.FreeFall, Rides.FreeFall, Rides.FreeFallAfar);
        var coaster = Plots.RollerCoaster.Area;
        town.StandIn("DistantRollerCoaster", coaster, PlainerBeyond, RollerCoaster.DrawAfar,
            () => town.Skyline("RollerCoaster", coaster, RollerCoaster.Draw, CoasterReach), CoasterReach);
    }

    /// <summary>Hands the world the rides that it hides from afar, and hangs the wheel's bulbs on its night switch.</summary>
    public static void Wire(Scene scene, SystemManager world)
    {
        var site = scene.GetAll<TownStreamer>()[0].Transform.Find(nameof(AmusementPark))!;
        world.Mesh_JetCoaster = site.Find("RollerCoaster/Train")!.Owner;
        world.Mesh_FreeFallCage = site.Find("FreeFall/Cage")!.Owner;
        world.Mesh_CoffeeCupDodai = site.Find("Turntable")!.Owner;

        var bulbs = BigWheel.Bulbs.AddTo(world.YuenchiKanranLight.Child("Bulbs"));
        bulbs.Transform.SetPose(Plots.BigWheel.ToWorld(BigWheel.Hub), Quaternion.Euler(0, Plots.BigWheel.Yaw, 0));
        ParkRides.HangBulbs(bulbs, site.Find("BigWheel/Wheel")!);

        var zone = site.Owner.Child("YuenchiAtt", Plots.AmusementPark.Centre);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { IsZone = true, Size = Plots.AmusementPark.Area.Grown(20).Size.AtHeight(180) });
        zone.Add(new EnterArea { AreaName = "YuenchiAtt" });
    }

    /// <summary>How far the tall rides and the castle are seen from, and the roller coaster, which stands lower.</summary>
    const float TallReach = 700, CoasterReach = 420;

    /// <summary>
    /// Beyond this the tall rides, the castle and the coaster give way to plainer drawings of themselves. From halfway down the park's
    /// avenue they are all nearer than this, and from the town further.
    /// </summary>
    internal const float PlainerBeyond = 160;

    static void AddTall(TownBuilder town, string name, Plot plot, Action<Model> draw, Action<Model> afar) =>
        town.StandIn("Distant" + name, plot.Area, PlainerBeyond, m => m.Within(plot.Frame, afar),
            () => town.Skyline(name, plot.Area, m => m.Within(plot.Frame, draw), TallReach), TallReach);

    /// <summary>A stretch of the main avenue: bunting overhead, with a bench and flowers on either hand.</summary>
    static void Avenue(Model model) => model
        .Mirror(m => m.Post(Palette.White, (8, 0, 0), .16f, 6.2f, 6).Ball(Palette.Gold, (8, 6.3, 0), .22f, 6)
            .Add(StreetFurniture.Bench, (7.2, 0, 4), 270)
            .Flowers((9.3, 0, 3.5), (1.6, 5), Palette.Rose, Palette.Yellow, Palette.White).Bush((9.4, 0, -.4), 1.5f, Palette.Pink))
        .Repeat(20, (m, i) =>
        {
            var x = -8 + i * .8;
            m.Sheet(Palette.Assorted[i % 6], (x, Sag(x), 0), (x + .8, Sag(x + .8), 0), (x + .4, Sag(x + .4) - .7, 0));
        });

    static double Sag(double x) => 5 + x * x / 64;

    internal static void Fountain(Model model) => model
        .Lathe(Palette.Ivory, default, [(4.2, 0), (4.2, .55), (3.8, .55), (3.8, .3)], sides: 20).SolidPost(default, 4.2f, .55f)
        .Prism(Palette.Water.Glossy, Outline.Circle(3.85f, 20), .2f, .4f)
        .Lathe(Palette.Ivory, default, [(.7, .3), (.35, 1.4), (1.7, 1.9), (.3, 1.9), (.2, 3.2)], sides: 12)
        .Extrude(Palette.Gold.Glossy, Outline.Star(.8f), .25f, (0, 3.8, 0))
        .Part("Jets", Jets);

    /// <summary>
    /// The six jets, a finger thick. The fountain stands in the middle of the park, so it is drawn with the square that a visitor
    /// stands in, from wherever in the park they look; on a part of its own the jets give way on their own distance. Beyond a few
    /// paces they are two or three pixels across, where four sides and fewer bends draw the same arcs of water.
    /// </summary>
    static Model Jets => field ??= new Model { NearReach = JetsPlainerBeyond }.Around(6, (m, _) => m
        .Near(near => near.Tube(Palette.Ice, .06f, JetPath))
        .Far(far => far.Sweep(Palette.Ice, Model.Curve(JetPath, steps: 2), _ => .065f, sides: 4)));

    const float JetsPlainerBeyond = 30;

    static readonly Xyz[] JetPath = [(1.4, 1.9, 0), (2.2, 2.1, 0), (2.9, .4, 0)];
}

public static partial class Landmarks
{
    /// <summary>The middle of the stand, where its clerk serves.</summary>
    public static Landmark IceCreamStand => new((-166.5, 7.8, -59), 90, Use.Post);

    /// <summary>The middle of the stand, where its clerk serves.</summary>
    public static Landmark PopcornStand => new((-145.5, 7.8, -58), 270, Use.Post);

    public static Landmark IceCreamCustomer => IceCreamStand.Beside((0, 0, 2), 180);
    public static Landmark PopcornCustomer => PopcornStand.Beside((0, 0, 2), 180);
    public static Landmark ParkCastleDoor => Plots.ParkCastle.Mark((0, 0, 8), 0, Use.Door);
    public static Landmark ParkCastleClerk => Plots.ParkCastle.Mark((0, 0, -4.2), 0, Use.Post);
    public static Landmark ParkCastleCustomer => Plots.ParkCastle.Mark((0, 0, -1.8), 180);
    public static Landmark BearStageCentre => Plots.BearStage.Mark((0, .9, -7));
    public static Landmark BigWheelBoarding => Plots.BigWheel.Mark((0, BigWheel.Deck, 2.4), 180);
    public static Landmark CoffeeCupsBoarding => Plots.CoffeeCups.Mark((0, 0, 8.5), 180);
    public static Landmark FreeFallBoarding => Plots.FreeFall.Mark((0, 0, 5.8), 180);

    /// <summary>Inside the drop tower's fence, before its ring of seats: where riders take their seats and are set down again.</summary>
    public static Landmark FreeFallStep => Plots.FreeFall.Mark((0, 0, 3.8), 180);
    public static Landmark SwanBoarding => Plots.SwanPond.Mark((0, Rides.JettyTop, 20), 180);

    /// <summary>The edge of the jetty's crossing, where riders step into a swan as it passes, and are set down after a round.</summary>
    public static Landmark SwanStep => Plots.SwanPond.Mark((0, Rides.JettyTop, 14.6), 180);
    public static Landmark CoasterBoarding => new((-243.5, 7.8, -115), 270);
}
