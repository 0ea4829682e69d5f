/*
 * Runs the weather through the game's own menu and then reads the particles, camera filters, menu
 * marks and atmosphere to see that each choice took hold. The steps of Play build on each other:
 * every grade has to replace the one before, and the last ones leave rain, snow and fog behind for
 * the return to the title to clear. FogZones is separate and tests fog that comes from where the
 * player stands, in the tunnel and under the sea.
 */
using Chimetown.Content.Effects;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class WeatherScenario
{
    [Scenario("weather")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.ShoppingStreet.Position, 100);
        player.Press(Key.Escape);
        player.Click("天气");
        var weather = CanvasWeatherManager.Instance!;

        Choose(player, "大雨", "rain");
        player.Expect(Scenes.FindAll<Precipitation>() is [var rain] && rain.Require<ParticleEmitter>().Count > 100, "it is raining");
        Choose(player, "暴雨", "downpour");
        player.Expect(player.World.m_Camera.Filters.Count == 1 && player.Sees("雨帘远近"), "a downpour streams down the picture");

        player.Click("地上积雪");
        Choose(player, "大雪", "snow");
        // One precipitation in all means the rain's was removed when the snow's came, and an empty
        // filter list that the downpour's streaks went too.
        player.Expect(Scenes.FindAll<Precipitation>().Count == 1 && player.World.m_Camera.Filters.Count == 0, "snow takes the rain's place");
        Choose(player, "暴风雪", "blizzard");
        player.Expect(weather.SnowMarks[4].Active && !weather.SnowMarks[2].Active && !weather.RainMarks.Any(mark => mark.Active),
            "the blizzard's button is marked as the one on");
        player.Expect(Scenes.FindAll<DayNightIcon>() is [{ Snow.Active: true, Sun.Active: false }], "the clock shows snow, not the sun");
        // Read before the click, because the level wraps after seven steps: from 3 the next is 4,
        // from 6 it is 0.
        var level = MaterialManager.Instance!.SnowLevelNum;
        player.Click("积雪厚度");
        player.Wait(1);
        player.Shot("deepest-snow");
        player.Expect(MaterialManager.Instance.SnowLevelNum == (level + 1) % 7, "the snow lies one step deeper");

        player.Click("地上积雪");
        player.Click("放晴");
        player.PlaceAt(Landmarks.SchoolGate.Position, 180);
        player.ScrollToAndClick("移到南边");
        player.Wait(1);
        player.Shot("rainbow");
        player.Expect(weather.RainbowMarks[0].Active && weather.RainMarks[0].Active && weather.FogColourText?.Text == "灰色",
            "the rainbow is marked as hung, the sky as clear, and the fog's colour is named");
        // Inactive objects are counted as well, so precipitation that was merely switched off
        // would fail here.
        player.Expect(Scenes.FindAll<Precipitation>(includeInactive: true).Count == 0, "the sky has cleared");

        // 9 lies past the last step, so this tests that the distance is held at the end of its
        // range.
        weather.SetFogDistance(9);
        player.Expect(weather.FogText.Text == "5m" && Atmosphere.FogEnd == 4000, "the fog's distance stops at its last step");
        player.Shot("fog");
        weather.SetRealFogColorChange(true);
        player.Frames(2);
        player.Shot("drifting-fog");
        // Rain and snow are set again so that the checks after the return to the title have
        // something to find gone.
        weather.SetRain(5);
        MaterialManager.Instance!.ChangeSnow(true);
        player.Press(Key.Escape);

        // Both rounds click the same button, so the outline must be off beforehand: the first
        // click turns it on, the second off.
        foreach (var outlined in (bool[])[true, false])
        {
            player.Press(Key.Escape);
            player.Click("系统设置");
            player.Click("画面");
            player.Click("角色描边");
            player.Click("继续游戏");
            player.Wait(.5f);
            player.Shot(outlined ? "outlines" : "no-outlines");
            player.ExpectEqual(outlined, SettingManager.Instance.CharaOutline, "the outline setting");
        }

        player.ReturnToTitle();
        player.Expect(!Atmosphere.Fog && Atmosphere.Sky.GetFloat(Atmosphere.SkyOvercast) == 0, "the weather stays behind in the world");
        player.Expect(WeatherContent.Ground.All(ground => ground.Shader == Shaders.Toon && ground.Color == Color.White), "the title's path is dry");
    }

    [Scenario("fog-zones")]
    static void FogZones(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.TunnelMouth.Position + Vector3.Left * 4, 90);
        player.WalkTo(Landmarks.TunnelMouth.Position + Vector3.Right * 10);
        player.WaitUntil(() => Atmosphere.Fog && Atmosphere.FogEnd == 70, "the dark has closed in");
        player.Shot("tunnel");
        player.WalkTo(Landmarks.TunnelMouth.Position + Vector3.Left * 4);
        // The tunnel's fog has to be gone before the sea is tried, or it could pass for the sea's.
        player.WaitUntil(() => !Atmosphere.Fog, "the dark has lifted");

        player.PlaceAt(Plots.UnderseaPalace.Centre + new Vector3(0, 2, 34), 180);
        player.WaitUntil(() => Atmosphere.Fog && Atmosphere.FogColor != Color.Black, "the sea is blue from below");
        player.Shot("under-the-sea");
        player.Expect(Scenes.FindAll<WaterZone>(includeInactive: true).Exists(sea => sea.Owner.Name == "SeaSurface" && sea.FogDistance == Atmosphere.FogEnd),
            "the sea's water takes the fog's distance");
    }

    /// <summary>
    /// The two seconds let particles and filters build up, since the callers' Expect takes a value
    /// already worked out and cannot wait for it.
    /// </summary>
    static void Choose(Player player, string grade, string shot)
    {
        player.Click(grade);
        player.Wait(2);
        player.Shot(shot);
    }
}
