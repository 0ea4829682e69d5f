using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>
/// Where the missions happen: the invasion's two arrival points and the rings its invaders fly, the robbers' spots at the seven shops,
/// the scrub creatures' hiding places and their owner's yard, the game of tag's bars, ring and chasers, the UFO of the night sky, the
/// lake's swan boats and the riding club's horses.
/// </summary>
public static class Missions
{
    /// <summary>How far the invaders' flying rings reach from their arrival point, in metres.</summary>
    const float RingMetres = 18;

    /// <summary>The tag ring's reach, and the fridge's, in metres.</summary>
    const float TagRingReach = 1.6f, FridgeReach = 2.5f;

    /// <summary>The spawner sphere arrives this high over the street between the houses.</summary>
    const float ResidentialArrival = 9;

    public static void Register()
    {
        Invaders.Register();
        MissionCast.Register();
    }

    public static void Add(Scene scene, SystemManager _)
    {
        var root = new SceneObject("Missions");
        Invasion(root);
        Robbery(root);
        Scrubs(root);
        Tag(root);
        NightSky(root);
        Swans(scene, root);
        Horses(root);
        scene.Add(root);
        EventMap(scene);
    }

    /// <summary>The event map: a small map at the left edge that follows the player and marks who gives chase, while play goes on.</summary>
    static void EventMap(Scene scene)
    {
        const float HalfHeightMetres = 45;
        var marks = scene.Add("EventMapMarks");
        var eye = scene.Add("MapCameraEvent");
        eye.Transform.EulerAngles = new(90, 0, 0);
        eye.Add(new Camera
        {
            IsFlat = true, FlatHalfHeight = HalfHeightMetres, Near = 1, Far = 300, Order = 4, StudioLight = true, Area = new(.015f, .3f, .22f, .34f),
        });
        var screen = Kit.Screen("EventMapCanvas", ScreenOrder.Hud);
        screen.IgnoresPointer = true;
        var plate = screen.HudPlate("EventMapTitle").At(Anchor.Left, 20, 140);
        plate.Text("活动地图", Theme.SmallText).OnDark();
        var canvas = scene.Add(screen.Owner);
        canvas.Adopt(marks);
        eye.Add(new MapCameraEvent
        {
            MapCanvas = canvas, MarkParent = marks.Transform,
            MarkGreen = marks.Adopt(RadarMap.Mark(Theme.Good, [(0, 4), (3, -3), (0, -1.4), (-3, -3)], RadarMap.PlayerMarkName)),
            MarkEnemy = RadarMap.Mark(Palette.Red, [(0, 2.8), (2.8, 0), (0, -2.8), (-2.8, 0)]),
        });
    }

    static Landmark GoldArrival => Landmarks.UfoPoints[0];

    static Landmark OctopusArrival => new(new Vector3(45, Plots.Street + ResidentialArrival, -127), 180, Use.Point);

    static void Invasion(SceneObject root)
    {
        var mission = root.Child(nameof(UFOMissionManager));
        Transform[] points = [GoldArrival.Place(mission, "EventPoint1").Transform, OctopusArrival.Place(mission, "EventPoint2").Transform];
        var goldRing = Ring(mission, "GoldRing", GoldArrival);
        var octopusRing = Ring(mission, "OctopusRing", OctopusArrival);
        var off = mission.Child("CanvasAllOFF");
        off.Active = false;
        mission.Add(new UFOMissionManager
        {
            EventPoints = points, CanvasAllOFF = off,
            UFOGoldwaves1 = Tables.GoldSaucer(goldRing), OctopusWaves = Tables.Octopus(octopusRing), UFOBlackSphere1 = Tables.BlackSphere1,
            UFOBlackSphere2 = Tables.BlackSphere2, UFOBlackSphere3 = Tables.BlackSphere3, UFOBlackSphere4 = Tables.BlackSphere4(goldRing),
        });
    }

    /// <summary>Four points round an arrival, a little lower, that invaders circle.</summary>
    static Transform[] Ring(SceneObject parent, string name, Landmark centre)
    {
        var group = parent.Child(name);
        return [.. Enumerable.Range(0, 4).Select(i => centre.Beside(Quaternion.Euler(0, i * 90, 0) * new Vector3(0, -4, RingMetres), i * 90)
            .Place(group, $"{name}{i}").Transform)];
    }

    /// <summary>The seven shops, in the robbers' shop numbers: each robber comes out of its door.</summary>
    static Landmark[] RobberSpots =>
    [
        Shops.Convenience.Door, Shops.Sushi.Door, Shops.Cafe.Door, Shops.CakeShop.Door, Shops.Takoyaki.Door, Shops.EelRestaurant.Door,
        Landmarks.IceCreamStand.Beside((0, 0, 1.8)),
    ];

    static void Robbery(SceneObject root)
    {
        var mission = root.Child(nameof(GoutouManager));
        var spots = mission.Child("EventPoints");
        mission.Add(new GoutouManager { EventPoints = [.. RobberSpots.Select((spot, i) => spot.Place(spots, $"Shop{i}").Transform)] });
    }

    /// <summary>Where the ten creatures hide: about the park, the shops, the beach, the homes and the chapel's garden.</summary>
    static Landmark[] ScrubSpots =>
    [
        Plots.TownPark.Mark((9, 0, -4)), Plots.TownPark.Mark((-9, 0, -4)), Plots.TownPark.Mark((0, 0, 8), 180),
        Shops.Convenience.Counter.Beside((1.6, 0, -1.2), 90), Plots.Barbecue.Mark((6, 0, 14)), Plots.BoyHome.Mark((6, 0, 8)),
        Plots.GirlHome.Mark((-6, 0, 9)), Plots.Apartments.Mark((10, 0, 8)), Plots.MobHouseWest.Mark((0, 0, 8)), Plots.Chapel.Mark((14, 0, -18)),
    ];

    static void Scrubs(SceneObject root)
    {
        var mission = root.Child(nameof(ScrubManager));
        var hides = mission.Child("SpawnPoints");
        var home = mission.Child("ScrubClearPoint");
        var owner = Landmarks.PlaygroundMagicArch;
        var spawns = ScrubSpots.Select((spot, i) => spot.Place(hides, $"Spawn{i}").Transform).ToArray();
        var ends = Enumerable.Range(0, 10).Select(i => owner.Beside(Quaternion.Euler(0, i * 36, 0) * new Vector3(0, 0, 1.8f), i * 36)
            .Place(home, $"End{i}").Transform).ToArray();
        mission.Add(new ScrubManager { SpawnPoints = spawns, ScrubClearPoint = ends });
        Zones.Ball(ScrubSpots[3].Place(mission, "ScrubWalkON"), FridgeReach, Vector3.Up).Add<ScrubWalkON>();
    }

    static void Tag(SceneObject root)
    {
        var game = root.Child(nameof(KinkaiManager));
        Transform[] Points(string name, Landmark[] spots)
        {
            var group = game.Child(name);
            return [.. spots.Select((spot, i) => spot.Place(group, $"{name}{i}").Transform)];
        }
        var bars = Landmarks.TagGoldBars;
        game.Add(new KinkaiManager
        {
            SpawnPoints = Points("SpawnPoints", bars), SpawnPointsLV2 = Points("SpawnPointsLV2", Landmarks.TagGoldBarsLevel2),
            SpawnPointsLV3 = Points("SpawnPointsLV3", Landmarks.TagGoldBarsLevel3), ChaserPoints = Points("ChaserPoints", [bars[3], bars[5], bars[1], bars[6]]),
        });
        Zones.Ball(Landmarks.TagStart.Place(game, "OnigokoTrigger"), TagRingReach, Vector3.Up).Add<OnigokoTrigger>();
    }

    static void NightSky(SceneObject root)
    {
        var sighting = root.Child(nameof(UFOManager));
        var skyPoints = sighting.Child("UFO_RandomPoint");
        Transform[] points = [.. Landmarks.UfoPoints.Select((point, i) => point.Place(skyPoints, $"Point{i}").Transform)];
        var ufo = sighting.Adopt(Invaders.NightUfo(points));
        sighting.Add(new UFOManager { UFOObj = ufo, UFO_RandomPoint = points, Enabled = false });
    }

    /// <summary>The swans that go round the pond are the lake's boats.</summary>
    static void Swans(Scene scene, SceneObject root)
    {
        var ring = scene.Roots.SelectMany(one => one.SelfAndDescendants()).FirstOrDefault(one => one.Name == "SwanRing");
        var swans = ring is null ? [] : ring.Transform.Children.ToArray().Select(child => child.Owner).Where(swan => swan.GetInChildren<SitObject>(true) is not null).ToArray();
        root.Child(nameof(SwanManager)).Add(new SwanManager { SwanS = swans });
    }

    /// <summary>The horses stand in a row by the riding club's fence.</summary>
    static void Horses(SceneObject root)
    {
        var club = root.Child(nameof(RidingClubManager));
        var spots = club.Child("Point_Horse");
        Transform[] points = [.. Enumerable.Range(0, 3).Select(i => Plots.RidingClub.Mark((-19 + i * 7, 0, 6), 180).Place(spots, $"Horse{i}").Transform)];
        club.Add(new RidingClubManager { Point_Horse = points });
    }
}
