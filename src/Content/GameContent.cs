namespace Chimetown.Content;

/// <summary>Tells the engine what the game is made of. Registering builds nothing: each asset is made on first use.</summary>
public static class GameContent
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Text.GameText.Register();
        Screens.MessageScreens.Register();
        Sounds.SoundLibrary.Register();
        Motions.HumanMotions.Register();
        Effects.EffectLibrary.Register();
        Combat.Arsenal.Register();
        Props.Coins.Register();
        Props.PropCatalogue.Register();
        Props.PropMaterials.Register();
        Vehicles.Ridables.Register();
        Effects.WeatherContent.Register();
        Wardrobe.WardrobeContent.Register();
        World.WorldScene.Register();
        Town.PlaygroundGames.Register();
        Town.Lookout.Register();
        Screens.SceneRoad.Register();
        Screens.PlatformContent.Register();
        Screens.CharaEditScreen.Register();
        Screens.BuildScreens.Register();
        Vehicles.VehicleContent.Register();
        Events.EventCast.Register();
        Events.Missions.Register();
        Events.ParkAndFestival.Register();
        Screens.PainterScreen.Register();
        Songs.ConcertSongs.Register();
        Screens.ModelEditorScene.Register();
    }

    /// <summary>Starts the game: the objects that last the whole run, then the title.</summary>
    public static void Start()
    {
        RuntimeInitializer.InitializeBeforeSceneLoad();
        Scenes.Load(SceneNames.Title);
    }
}
