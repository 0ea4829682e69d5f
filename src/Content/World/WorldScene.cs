/*
 * Builds the playable scene by running two lists of steps, Core and then Town, over one Scene and
 * one SystemManager. Register hands over a builder under Name, and the iterator Build runs one
 * step for each value drawn from it. Steps pass results on through the scene and the manager, so
 * their order counts: WorldLights hangs a light on the manager's camera, and WorldPoints takes
 * over a move-point registry if one has been put up already. A new step must come after whatever
 * it reads.
 */
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The scene that the game is played in, as a list of steps. Each gets the scene and its manager, and wires what it adds.</summary>
public static class WorldScene
{
    public const string Name = "wvelmo";

    /// <summary>What the world cannot run without, and managers and canvases that need no town.</summary>
    static readonly Action<Scene, SystemManager>[] Core =
    [
        WorldGroups.Add,
        WorldCameras.Add,
        WorldLights.Add,
        Hud.Add,
        SeatPointer.Add,
        (scene, _) => Screens.MessageScreens.AddTo(scene),
        Effects.EffectLibrary.AddManagers,
        Combat.Arsenal.AddManager,
        Props.PropCatalogue.AddManager,
        MainCharacters.Add,
        Screens.WorldMenus.Add,
        Screens.CharacterScreens.Add,
        Screens.ChoiceScreens.Add,
        Screens.TalkScreens.Add,
        Screens.TrophyScreens.Add,
        Screens.WeatherScreen.Add,
        Screens.WardrobeScreens.AddToWorld,
        Screens.PlatformContent.AddToWorld,
        Screens.CharaEditScreen.Add,
    ];

    /// <summary>The town, and all that stands or lives in it.</summary>
    static readonly Action<Scene, SystemManager>[] Town =
    [
        (scene, world) =>
        {
            // Both names must be found under the new town: a missing one fails here, as the result
            // is used at once.
            var town = TownScene.AddTo(scene).Transform;
            (world.Trees, world.Mesh_Machi) = ([town.Find(TownScene.TreesName)!.Owner], town.Find(TownScene.MeshesName)!.Owner);
        },
        SchoolSite.Wire,
        Fittings.Add,
        ShopWiring.Add,
        HomeZones.Add,
        ShopTrade.Add,
        GangGamesRoom.Add,
        AmusementPark.Wire,
        WorldSigns.Add,
        WorldMusicZones.Add,
        WorldFogZones.Add,
        WorldTrophyZones.Add,
        WorldMoney.Add,
        WorldChangingRooms.Add,
        Townsfolk.Population.Add,
        Townsfolk.Healers.Add,
        WorldPoints.Add,
        StreetCrowd.Add,
        SmallMovers.Add,
        StoreMoths.Add,
        CombatGrounds.Add,
        LiveHouseShow.Add,
        NightStatues.Add,
        Effects.TownDressing.Add,
        Townsfolk.Specials.Add,
        Townsfolk.Robbers.Add,
        Townsfolk.Conversations.Add,
        Events.ShopTables.Add,
        Events.EveningEvents.Add,
        Events.NightSchool.Add,
        Events.WaterwayEvents.Add,
        Events.Missions.Add,
        Events.ParkAndFestival.Add,
        Events.GangHeadquarters.Add,
        Events.RadoravoGang.Add,
        Events.DanceGang.Add,
        Events.CookingClass.Add,
        Vehicles.VehicleContent.Add,
    ];

    public static void Register()
    {
        // Nothing is built here: Build is an iterator, so even its first line waits until a value
        // is drawn from it.
        Scenes.RegisterInSteps(Name, scene => Build(scene, [.. Core, .. Town]));
        MainCharacters.Register();
        WorldLights.Register();
        WorldSigns.Register();
        GangGamesRoom.Register();
    }

    /// <summary>The core alone on a flat floor, for tests.</summary>
    public static IEnumerable<float> BuildYard(Scene scene) => Build(scene, [.. Core, AddFloor]);

    /// <summary>
    /// The box is 2 high and centred 1 below the origin, so its top, the walking surface, lies at
    /// height 0.
    /// </summary>
    static void AddFloor(Scene scene, SystemManager _) =>
        scene.Add("Floor").Add(new BoxCollider { Center = Vector3.Down, Size = new(600, 2, 600) });

    static IEnumerable<float> Build(Scene scene, Action<Scene, SystemManager>[] steps)
    {
        TownPlan.Await();
        var world = scene.Add("SystemManager").Add<SystemManager>();
        world.Owner.Add<FrameRateCounter>();
        foreach (var (index, step) in steps.Index())
        {
            step(scene, world);
            // The share done, counted from 1: the yard's 20 steps yield .05 first and 1 last. A
            // caller that stops drawing values leaves the later steps undone.
            yield return (index + 1f) / steps.Length;
        }
    }
}
