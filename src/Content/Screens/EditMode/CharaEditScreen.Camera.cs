using Chimetown.Kits;

namespace Chimetown.Content.Screens;

// The camera panel: the edit camera's steps and presets, freezing, the 57 camera filters with the settings of those that step,
// and the scenery: wind, petals, the trees' colours and the town's shapes.
public static partial class CharaEditScreen
{
    /// <summary>The filters by the kind of look, in the order that the panel lists them; the first group holds the toggle that starts hidden.</summary>
    static readonly (string Title, int[] Numbers)[] FilterGroups =
    [
        ("颜色", [10, 11, 12, 13, 15, 16, 46, 74, 49, 50, 52, 68, 72]),
        ("变形", [1, 2, 7, 8, 9, 17, 22, 23, 24, 25, 35, 37, 38, 41, 70]),
        ("手绘", [26, 27, 28, 30, 31, 32, 33, 34, 42, 43, 69, 75, 76]),
        ("光影", [5, 20, 44, 45]),
        ("电视和录像", [39, 40, 53, 54, 55, 58, 59, 61, 63, 65, 66, 67]),
    ];

    /// <summary>The first filter group's number in its panel's name.</summary>
    const int FirstFilterGroup = 9;

    /// <summary>Degrees that one press turns the wind; positive turns it to the right, seen from above.</summary>
    const int WindTurn = 45;

    /// <summary>The world's wind, still until the scenery panel raises it.</summary>
    static void AddScenery(Scene scene, SystemManager world)
    {
        var wind = scene.Add("DrapeWind").Add<WindZone>();
        var level = SettingManager.Instance.windPower;
        (wind.Enabled, wind.Strength) = (level is > 0 and <= ButtonSetting.MostWind, ButtonSetting.WindStrengths[Math.Clamp((int)level, 1, ButtonSetting.MostWind)]);
        wind.Transform.Rotation = Quaternion.Euler(0, SettingManager.Instance.windRotation, 0);
        world.drapeWind = wind;
    }

    static partial void Camera(Widget page, CharaEditPanels panels)
    {
        EditCamera(page, panels);
        Filters(page, panels);
        Scenery(page, panels);
    }

    static void EditCamera(Widget page, CharaEditPanels panels)
    {
        page.Section("镜头位置");
        var card = page.Card("CameraCard");
        panels.CameraDistanceXText = card.Adjuster("左右", "0", b => b.SetDistanceCameraX, false, true);
        panels.CameraDistanceYText = card.Adjuster("高低", "0", b => b.SetDistanceCameraY, false, true);
        panels.CameraDistanceZText = card.Adjuster("远近", "0", b => b.SetDistanceCameraZ, false, true);
        card.Option("微调（每次十分之一）", t => t.SetDistanceCameraSpdDown);
        var presets = card.Grid(2, 46, 6);
        presets.Button("近景", null, Icons.Camera).Does(b => b.SetCameraPresetFPS).Padded((4, 0, 4, Theme.Lip));
        presets.Button("镜头复原", null, Icons.Refresh).Does(b => b.ResetDistanceCamera).Padded((4, 0, 4, Theme.Lip));
        panels.FreezeToggles.Add(card.Switch("停住", null).Sets(t => t.FreezeTime));
        card.Note("停住时，每挪一次镜头都会走一秒再停下。");
    }

    static void Filters(Widget page, CharaEditPanels panels)
    {
        page.Section("滤镜");
        page.Note("一次只用一种；再点一下就取消。");
        // The groups sit straight in the page, so that the toggle which starts hidden has the path the overlay looks for.
        var content = page;
        for (var group = 0; group < FilterGroups.Length; group++)
        {
            var (title, numbers) = FilterGroups[group];
            content.Note(title);
            var grid = content.Box($"Panel_(Effect_CameraFilter ({FirstFilterGroup + group})").AsGrid(3, 40, 6);
            for (var i = 0; i < numbers.Length; i++)
            {
                var filter = CameraFilters.Of(numbers[i])!;
                var toggle = grid.Selectable(null, 40, $"Toggle ({i})").Padded((6, 0));
                toggle.Text(filter.Name, Theme.SmallText).Bold().OneLine().Centred().Grow();
                toggle.Sets(t => t.ChangeCameraFilter, num: filter.Number);
                panels.CameraFilterToggles[filter.Number] = toggle;
            }

            foreach (var number in numbers) FilterSettings(content, panels, number);
        }
    }

    // A stepped filter's settings, shown under its group while it is chosen; the dot filters share one.
    static void FilterSettings(Widget content, CharaEditPanels panels, int number)
    {
        if (CameraFilters.Of(number) is not { HasSteps: true } filter || panels.CameraFilterSettingPanels[number] is not null) return;
        var card = content.Card($"FilterSettings {number}");
        card.Note(CameraFilters.AreDots(number, number) ? "网点设置" : filter.Name + "设置");
        var labels = new Label?[filter.Settings.Count];
        foreach (var setting in filter.Settings)
        {
            if (CodesOf(filter, setting.Slot) is not var (down, up)) continue;
            labels[setting.Slot] = card.Adjuster(setting.Caption, "0", b => b.ChangeCameraFilterPara, down, up);
        }

        if (filter.Tint is not null) card.Button("滤镜颜色", null, Icons.Pencil).Does(b => b.SetCameraFilterColor).Padded((4, 0, 4, Theme.Lip));
        card.Owner.Active = false;
        var sharing = CameraFilters.AreDots(number, number) ? CameraFilters.DotFilters : [number];
        foreach (var each in sharing) (panels.CameraFilterSettingPanels[each], panels.CameraFilterSettingTexts[each]) = (card.Owner, labels);
    }

    /// <summary>The step codes that take a setting down and up.</summary>
    static (int Down, int Up)? CodesOf(CameraFilter filter, int setting)
    {
        int? down = null, up = null;
        foreach (var step in filter.Steps)
        {
            if (step.Setting != setting) continue;
            if (step.Change < 0) down ??= step.Code;
            else up ??= step.Code;
        }

        return down is { } less && up is { } more ? (less, more) : null;
    }

    static void Scenery(Widget page, CharaEditPanels panels)
    {
        page.Section("风");
        var wind = page.Card("WindCard");
        panels.WindPowerText = wind.Adjuster("风力", "0", b => b.WindPowerAdd, -1, 1);
        var turn = wind.Row(6, "风向").Padded((8, 0)).Tall(44);
        turn.Text("风向").Grow();
        panels.WindRotationText = turn.Text("0°").Bold().OneLine().Centred().Sized(84, 40);
        var turns = wind.Grid(2, 46, 6);
        turns.Button("左转", null, Icons.Left).Does(b => b.WindRotation, -WindTurn).Padded((4, 0, 4, Theme.Lip));
        turns.Button("右转", null, Icons.Right).Does(b => b.WindRotation, WindTurn).Padded((4, 0, 4, Theme.Lip));
        wind.Note("风会吹动头发和衣摆。");

        page.Section("花瓣");
        var petals = page.Card("PetalCard");
        var kind = petals.Row(6, "PetalKind").Padded((8, 0)).Tall(44);
        kind.Text("花瓣种类").Grow();
        panels.voraneObjNumText = kind.Text(CanvasCharaEditManager.NoPetals).Bold().OneLine().Centred().Sized(60, 40);
        panels.voraneCameraTargetText = kind.Text("").OneLine().Centred().Sized(96, 40);
        var buttons = petals.Grid(3, 46, 6);
        buttons.Button("换花瓣", null).Does(b => b.VoraneChange, 0).Padded((4, 0, 4, Theme.Lip));
        buttons.Button("换跟随", null).Does(b => b.CameraVoraneChange).Padded((4, 0, 4, Theme.Lip));
        buttons.Button("收起", null).Does(b => b.VoraneChange, -1).Padded((4, 0, 4, Theme.Lip));

        page.Section("树的颜色");
        var trees = page.Card("TreeCard");
        var parts = trees.Grid(3, 44, 6);
        // The overlay reads these when a colour is chosen.
        panels.TreeColorToggles = [parts.CheckBox("树", null, on: true).Wired(), parts.CheckBox("山林", null).Wired(), parts.CheckBox("地面", null).Wired()];
        var preset = trees.Row(6, "TreePreset").Padded((8, 0)).Tall(44);
        preset.Text("颜色").Grow();
        panels.TreeColorText = preset.Text("原色").Bold().OneLine().Centred().Sized(84, 40);
        var colours = trees.Grid(3, 46, 6);
        colours.Button("换颜色", null, Icons.Right).Does(b => b.TreesChangePresetColor).Padded((4, 0, 4, Theme.Lip));
        colours.Button("自选", null, Icons.Pencil).Does(b => b.TreesChangeColor).Padded((4, 0, 4, Theme.Lip));
        colours.Button("原色", null, Icons.Refresh).Does(b => b.TreesResetColor).Padded((4, 0, 4, Theme.Lip));

        // One palette, which moves into the card of whatever it colours.
        var palette = page.Well("CameraColorPanel").AsColumn(6).Padded((8, 8)).Hidden();
        palette.Note("点一个颜色");
        var swatches = palette.Grid(8, 30, 4);
        foreach (var number in CharaMakeManager.PaletteNumbers)
            swatches.Swatch(CharaMakeManager.GetChangeColor(number), null, 30).Named($"Colour {number}").Does(b => b.ButtonChangeColor, number);
        panels.CameraColorPanel = palette.Owner;

        page.Section("小镇");
        panels.MeshMachiToggle = page.Option("藏起房子（只看人物和地面）", t => t.TestMeshMachi);
    }

    /// <summary>The overlay open on its camera panel, as the sheet of screens shows it.</summary>
    [Preview]
    static SceneObject CameraPanel()
    {
        var screen = Kit.Screen("CanvasCharaEdit", ScreenOrder.Editor);
        var panels = Build();
        panels.Transform.SetParent(screen.Transform, false);
        var part = panels.Require<CharaEditPanels>();
        part.ScrollMain.Active = false;
        part.ScrollCamera.Active = true;
        part.ShowTab(CanvasCharaEditManager.PanelCamera);
        return screen.Owner;
    }
}
