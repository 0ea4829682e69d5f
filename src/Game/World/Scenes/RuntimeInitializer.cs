namespace Chimetown.Game.World;

/// <summary>The scenes on the road from the title to the town.</summary>
public static class SceneNames
{
    public const string Title = "Title", CharaMake = "CharaMake", LoadGameLaunch = "LoadGameLaunch", Launch = "Launch", World = "wvelmo";
}

/// <summary>Makes the objects that live for the whole run, before the first scene.</summary>
public static class RuntimeInitializer
{
    static readonly string[] templates = ["Ads/AdsManager", "SoundManager", "Localize", "LoadGameManager", "SettingManager"];

    public static void InitializeBeforeSceneLoad()
    {
        SaveRecords.Register();
        new SceneObject(nameof(DamagedFileWatch)).KeepAcrossScenes().Add<DamagedFileWatch>();
        foreach (var path in templates) Assets.Load<Template>(path)?.Copy().KeepAcrossScenes();
    }
}
