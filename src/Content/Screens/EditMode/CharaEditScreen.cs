namespace Chimetown.Content.Screens;

/// <summary>
/// The edit overlay. The world gets only its bare canvas at start-up; the window with its panels is a template that the overlay
/// copies in the first time it opens. Each panel's content is built in the file of its own name.
/// </summary>
public static partial class CharaEditScreen
{
    /// <summary>
    /// The window's size, and the bands at the top of the screen that it and the transform window leave to the HUD: on the left the
    /// menu, map, trophies and help with the mood counts under them, on the right save, photo and skip a minute. In the screen's
    /// reference pixels.
    /// </summary>
    const float WindowLeft = 16, Width = 470, LeftHudBand = 146, RightHudBand = 104, Margin = 12, Height = 720 - LeftHudBand - Margin;

    public static void Add(Scene scene, SystemManager world)
    {
        var canvas = scene.Add("CanvasCharaEdit").Add(new Canvas { Order = ScreenOrder.Editor });
        canvas.Owner.Add<CanvasCharaEditManager>();
        AddPropsRoots(scene);
        Content.Items.ItemTables.Add(scene);
        AddScenery(scene, world);
    }

    public static void Register()
    {
        Assets.RegisterTemplate(CanvasCharaEditManager.PanelsPath, Build);
        RegisterPose();
        RegisterLayouts();
        Content.Items.ItemTables.Register();
    }

    static SceneObject Build()
    {
        var root = new SceneObject("Panels").Add(new Widget()).Fill();
        var setting = root.Owner.Add<ButtonSetting>();
        var window = root.Window("编辑角色", Icons.Pencil, Width, Height, setting.CloseCharaEdit);
        // On the left, since the close-up frames the character right of the middle.
        window.Frame.At(Anchor.TopLeft, WindowLeft, -LeftHudBand).Named("MainPanel");
        var name = window.Title.OneLine();

        // Hiding leaves the HUD's button that brings the overlay back, on the same key.
        var hide = window.Bar.Button("隐藏", null, Icons.Eye).Does(b => b.HideCharaEditWindow).WithKey(Key.Tab);
        hide.Skinned(Theme.Ghost).Colored(Color.Clear);
        foreach (var part in hide.Owner.GetAllInChildren<Visual>()) part.Color = Color.White;
        hide.Owner.Find("Key")?.Require<Picture>().OnAccent();
        hide.Transform.SiblingIndex = window.Bar.Transform.ChildCount - 2;

        var tabs = window.Tabs();
        var pages = window.Box("Pages").Grow();
        var main = Page(pages, "ScrollMain");
        var pose = Page(pages, "ScrollPoseMode");
        var item = Page(pages, "ScrollItem");
        var camera = Page(pages, "ScrollCamera");
        Toggle[] tabToggles =
        [
            Tab(tabs, "外观", Icons.Person, CanvasCharaEditManager.PanelMain),
            Tab(tabs, "动作", Icons.Pose, CanvasCharaEditManager.PanelPose),
            Tab(tabs, "道具", Icons.Cube, CanvasCharaEditManager.PanelItem),
            Tab(tabs, "镜头", Icons.Camera, CanvasCharaEditManager.PanelCamera),
        ];
        (pose.View().Owner.Active, item.View().Owner.Active, camera.View().Owner.Active) = (false, false, false);

        var panels = root.Owner.Add(new CharaEditPanels
        {
            ScrollMain = main.View().Owner, ScrollPoseMode = pose.View().Owner, ScrollItem = item.View().Owner, ScrollCamera = camera.View().Owner,
            Tabs = tabToggles, EditCharaName = name, MainPanel = window.Frame.Owner, WindowRight = WindowLeft + Width,
        });
        Appearance(main, panels);
        Pose(pose, panels);
        Items(item, panels);
        Camera(camera, panels);
        return root.Owner;
    }

    static Widget Page(Widget pages, string name)
    {
        var content = pages.Scroll(Theme.Gap, name);
        content.View().Fill();
        return content;
    }

    // A tab that switches the overlay's panel through its handler, so that the overlay keeps its own record of what shows.
    static Toggle Tab(ToggleGroup tabs, string text, Sprite icon, int panel)
    {
        var tab = tabs.Tab(text, (Action<bool>?)null, icon);
        var setting = tab.Owner.Add(new ToggleSetting { num = panel });
        tab.Changed = setting.CharaEditChangePanel;
        return tab;
    }

    static partial void Appearance(Widget page, CharaEditPanels panels);

    static partial void Pose(Widget page, CharaEditPanels panels);

    static partial void Camera(Widget page, CharaEditPanels panels);

    static partial void Items(Widget page, CharaEditPanels panels);

    /// <summary>The overlay open on its pose panel, as the sheet of screens shows it.</summary>
    [Preview]
    static SceneObject PosePanel()
    {
        var screen = Kit.Screen("CanvasCharaEdit", ScreenOrder.Editor);
        var panels = Build();
        panels.Transform.SetParent(screen.Transform, false);
        var part = panels.Require<CharaEditPanels>();
        part.ScrollMain.Active = false;
        part.ScrollPoseMode.Active = true;
        part.ShowTab(CanvasCharaEditManager.PanelPose);
        return screen.Owner;
    }
}
