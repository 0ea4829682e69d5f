namespace Chimetown.Content.World;

/// <summary>The sun, and the lights that the world manager switches at dusk and late at night.</summary>
static class WorldLights
{
    public static void Register()
    {
    }

    public static void Add(Scene scene, SystemManager world)
    {
        var sun = scene.Add("Sun");
        sun.Transform.LocalRotation = Quaternion.Euler(SettingManager.Instance.CurrentSunAngle);
        world.m_light = sun.Add(new Light { Kind = LightKind.Sun, Color = SystemManager.ColorLight0700 });

        world.YuenchiKanranLight = scene.Add("YuenchiKanranLight");
        world.YuenchiKanranLight.Active = false;
    }
}
