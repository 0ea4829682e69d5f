/*
 * Builds the weather window as one scrolling list of sections for rain, snow, rainbow, two kinds
 * of fog and the sun. The helpers create the controls, bind them to handlers and return the rings
 * and labels that show the current state. Build passes these to a CanvasWeatherManager. The sun
 * section comes after the manager is made, because its switches call the manager's own methods.
 */
using Chimetown.Content.Effects;

namespace Chimetown.Content.Screens;

/// <summary>The weather window. It keeps to one side, so that the player sees each change.</summary>
public static class WeatherScreen
{
    /// <summary>
    /// How far one press moves the rainbow along an axis, in the metres its labels show.
    /// </summary>
    const float RainbowStep = 10;

    public static void Add(Scene scene, SystemManager _) => scene.Add(Build());

    [Preview]
    static SceneObject Build()
    {
        var screen = Kit.Screen("CanvasWeather");
        var window = screen.Window("天气", Icons.Cloud, 470, 680, screen.Hider());
        window.Frame.At(Anchor.Right, -16);
        var list = window.Scroll();
        list.View().Grow();

        list.Section("雨");
        // A name's position is the number sent to RainSet, from 0 for 放晴 to 6 for 暴雨, so a grade
        // put in the middle would shift all those after it.
        var rain = Grades(list, b => b.RainSet, "放晴", "雨刚停", "阴天", "小雨", "中雨", "大雨", "暴雨");
        // The two buttons send false and true. The snow adjuster below sends the same values to
        // the same handler, so the call itself doesn't say which of the two was pressed.
        var rainDistance = list.Adjuster("雨帘远近", "0", b => b.SetDistanceFilter, false, true);

        list.Section("雪");
        var snow = Grades(list, b => b.SnowSet, "雪停", "小雪", "大雪", "鹅毛雪", "暴风雪");
        var snowDistance = list.Adjuster("雪花远近", "0", b => b.SetDistanceFilter, false, true);
        var (cover, depth) = AddSnowCover(list);
        var (rainbow, rainbowPlace) = AddRainbow(list);

        list.Section("浓雾");
        // FogSet serves two controls: the button that starts the fog sends 0, and the adjuster
        // below sends -1 or 1. The flowing fog is wired the same way with its own handler.
        var fogMarks = FogSwitches(list, b => b.FogSet);
        var fog = list.Adjuster("距离", "2m", b => b.FogSet, -1f, 1f);
        var fogColour = list.Adjuster("颜色", "", b => b.FogColorChange, false, true);

        list.Section("流动的雾");
        var realFogMarks = FogSwitches(list, b => b.RealFogSetDistance);
        var realFog = list.Adjuster("距离", "2m", b => b.RealFogSetDistance, -1f, 1f);
        var realFogColour = list.Adjuster("颜色", "", b => b.RealFogColorChange, false, true);
        var drift = list.Adjuster("速度", "", b => b.RealFogSpeedPlusMinus, false, true);

        // Each distance panel is found as the parent of its label. Wrapping the label in another
        // widget would make the manager switch that wrapper and leave the adjuster's buttons
        // standing.
        var weather = screen.Owner.Add(new CanvasWeatherManager
        {
            RainEffectMaterials = WeatherContent.Ground,
            RainFilterDistanceText = rainDistance,
            RainFilterDistancePanel = rainDistance.Owner.Parent!,
            SnowFilterDistanceText = snowDistance,
            SnowFilterDistancePanel = snowDistance.Owner.Parent!,
            SnowCoverToggle = cover,
            SnowLevelText = depth,
            FogText = fog,
            RealFogText = realFog,
            RainMarks = rain,
            SnowMarks = snow,
            FogMarks = fogMarks,
            RealFogMarks = realFogMarks,
            RainbowMarks = rainbow,
            RainbowTexts = rainbowPlace,
            FogColourText = fogColour,
            RealFogColourText = realFogColour,
            RealFogSpeedText = drift,
        });
        // Both distance rows start hidden, and the manager holds them so that they can be shown.
        weather.RainFilterDistancePanel.Active = weather.SnowFilterDistancePanel.Active = false;

        list.Section("太阳");
        list.Switch("天上画出太阳", weather.SetSkySun, on: true);
        // With no SettingManager the comparison gives false, so the switch starts off and nothing
        // fails on null.
        list.Switch("太阳跟着时间走", weather.SetSkySunAutoMove, SettingManager.Instance?.WeatherSunAutoMove == true);
        return screen.Owner;
    }

    /// <returns>The rings that mark the grade that is on, in the order of the grades.</returns>
    static SceneObject[] Grades(Widget list, Func<ButtonSetting, Action<int>> handler, params string[] names)
    {
        var grid = list.Grid(4, 46, gap: 6);
        // Select's second argument is the position in names. It becomes the grade sent on a press,
        // and the returned rings keep the same order.
        return [.. names.Select((name, grade) => Ringed(grid.Button(name, null).Does(handler, grade).Padded((4, 0, 4, Theme.Lip))))];
    }

    /// <summary>A ring round the button, shown while what it set is on, as round a chosen tab.</summary>
    static SceneObject Ringed(Button button) => button.Shape(Theme.Chosen, Theme.Accent, "On").Fill().Hidden().Owner;

    static (Toggle Cover, Label Depth) AddSnowCover(Widget list)
    {
        // Made only to read its starting values, so the boxes and the depth badge open on the
        // defaults and not on the state of a manager in use.
        MaterialManager usual = new();
        var cover = list.Option("地上积雪", t => t.ChangeSnow);
        var places = list.Grid(3, 40, gap: 4);
        // Index pairs each name with its position, from 0 for 屋顶 to 6 for 其他. That number both
        // reads Snows, which needs at least seven entries, and is sent to ChangeSnowCate.
        foreach (var (category, name) in new[] { "屋顶", "石墙", "马路", "沙地", "地砖", "草地", "其他" }.Index())
            places.CheckBox(name, null, usual.Snows[category]).Sets(t => t.ChangeSnowCate, num: category);
        var row = list.Row();
        row.Button("积雪厚度", null, Icons.Layers).Does(b => b.ChangeSnowLevel);
        return (cover, row.Badge($"{usual.SnowLevelNum}"));
    }

    /// <returns>The rings of hanging and taking down, and the labels of how far it stands from its first place on each axis.</returns>
    static (SceneObject[] Marks, Label[] Place) AddRainbow(Widget list)
    {
        list.Section("彩虹");
        var grid = list.Grid(3, 46, gap: 6);
        SceneObject[] marks = [Ringed(grid.Button("挂上彩虹", null).Does(b => b.RainbowONOFF, 1)), Ringed(grid.Button("收起彩虹", null).Does(b => b.RainbowONOFF, 0))];
        grid.Button("移到南边", null).Does(b => b.RainbowResetPos);
        // Each label names the negative side first, as the first button sends the negative step:
        // for 西 · 东 the presses send Right * -10 and Right * 10. The labels come back in the order
        // Right, Up, Forward.
        Label[] place = [.. new[] { ("西 · 东", Vector3.Right), ("低 · 高", Vector3.Up), ("南 · 北", Vector3.Forward) }
            .Select(row => list.Adjuster(row.Item1, "0m", b => b.RainbowMove, row.Item2 * -RainbowStep, row.Item2 * RainbowStep))];
        return (marks, place);
    }

    /// <returns>The rings of the fog's two buttons: on, and off.</returns>
    static SceneObject[] FogSwitches(Widget list, Func<ButtonSetting, Action<float>> step)
    {
        var row = list.Grid(2, 46, gap: 6);
        // The ring for on is at index 0 and the one for off at index 1. Only the handler for
        // starting differs between the two fogs; both stop through FogOFF.
        return [Ringed(row.Button("起雾", null).Does(step, 0f)), Ringed(row.Button("散雾", null).Does(b => b.FogOFF))];
    }
}
