/*
 * Adds menus built by other classes to the world's scene, then five managers, each on an object of
 * its own named after its type. Three menus are also kept in fields of the SystemManager, so that
 * other code can reach them.
 */
namespace Chimetown.Content.Screens;

/// <summary>Adds the menus, and the managers behind them, to the world.</summary>
public static class WorldMenus
{
    public static void Add(Scene scene, SystemManager world)
    {
        world.m_CanvasGameSetting = scene.Add(GameMenuScreen.Build());
        world.m_CanvasSystemSetting = scene.Add(SystemSettingsScreen.ForWorld());
        world.m_CanvasSelectSaveSlot = scene.Add(SmallScreens.SaveSlots());
        scene.Add(SmallScreens.BackToTitle());
        scene.Add(ShareScreens.Account());
        scene.Add(ShareScreens.BugReport());
        scene.Add(SmallScreens.LookChoice());
        // The counters join HideUIsList as well, so code that walks the list reaches them.
        world.HideUIsList.Add(scene.Add(SmallScreens.Counters()));
        scene.Add(HelpScreen.Build());
        scene.Add(SceneRoad.Fades());
        RadarMap.Add(scene);

        scene.Add(nameof(CanvasUIRedrawManager)).Add<CanvasUIRedrawManager>();
        scene.Add(nameof(SaveGameManager)).Add<SaveGameManager>();
        scene.Add(nameof(MoneyActiveManager)).Add<MoneyActiveManager>();
        scene.Add(nameof(ShopManager)).Add<ShopManager>();
        scene.Add(nameof(ResoucesManager)).Add<ResoucesManager>();
    }
}
