/*
 * Builds two preview screens from the Kit: a window of sample controls, and a grid of the icons
 * with their field names. Build hangs a Showroom on the screen, which fills two panes with
 * controls, and then adds the footer. The sample controls' handlers end in Report, which writes a
 * line into the Status label, so that the effect of an input can be read in one place.
 */
using System.Globalization;

namespace Chimetown.Content.Screens;

/// <summary>Every piece of the <see cref="Kit"/> on one screen: the pattern to follow, and what the test yard works by real input.</summary>
public sealed class Showroom : Component
{
    static readonly (string Name, Sprite Icon)[] Goods =
    [
        ("书包", Icons.Bag), ("校服", Icons.Shirt), ("帽子", Icons.Hat), ("眼镜", Icons.Glasses), ("拉面", Icons.Food), ("礼物", Icons.Gift),
        ("课本", Icons.Book), ("相机", Icons.Camera), ("自行车", Icons.Bicycle), ("铃铛", Icons.Bell), ("画笔", Icons.Brush), ("奖杯", Icons.Trophy),
    ];

    /// <summary>Says what was done last.</summary>
    public Label? Status { get; set; }

    [Preview]
    public static Widget Build()
    {
        var screen = Kit.Screen("Showroom").Modal();
        var room = screen.Owner.Add(new Showroom());
        var window = screen.Window("控件一览", Icons.Sparkle, 1080, 690, screen.Hider());
        var panes = window.Split();
        room.AddSettings(panes.Column(6));
        room.AddLists(panes.Column());

        var footer = window.Footer();
        // Report uses Status without a null check, so no handler of the panes above may run before
        // this line has set it.
        room.Status = footer.Note("试一试每个控件吧。").Grow();
        footer.Button("不可用", null).Wired().Disabled();
        footer.Button("重置", room.Report, "已重置", Icons.Refresh);
        footer.Button("确定", room.Report, "已确定", Icons.Check).Primary().WithKey(Key.Enter);
        return screen;
    }

    [Preview]
    public static Widget AllIcons()
    {
        var screen = Kit.Screen("Icons").Modal();
        var grid = screen.Panel(1240).Grid(16, 84, 6);
        // Reflection picks up a new icon with no change here. It relies on the public fields of
        // Icons being static and holding a Sprite; the cast below throws on a field of another
        // type.
        foreach (var field in typeof(Icons).GetFields())
        {
            var cell = grid.Column(4).Centred();
            cell.Icon((Sprite)field.GetValue(null)!, 44);
            cell.Text(field.Name, 13).Colored(Theme.Muted);
        }

        return screen;
    }

    void AddSettings(Widget pane)
    {
        pane.Section("开关与选项");
        pane.Switch("显示影子", on => Report(on ? "影子：开" : "影子：关"), on: true);
        pane.Switch("路人打招呼", on => Report(on ? "打招呼：开" : "打招呼：关"));
        var seasons = pane.Row(4);
        foreach (var season in new[] { "春", "夏", "秋", "冬" })
            seasons.Choice(season, _ => Report($"季节：{season}"), on: season == "春");
        // Takes the spare width, which pushes the check box to the right end of the row.
        seasons.Spacer();
        seasons.CheckBox("自动保存", _ => Report("自动保存已切换"), on: true);

        pane.Section("数值与文字");
        pane.Labelled("音乐音量").Slider(value => Report(string.Create(CultureInfo.InvariantCulture, $"音量：{value:F0}")), 70, max: 100);
        pane.Labelled("名字").Field("请输入名字", name => Report($"你好，{name}！"));
        pane.Labelled("班级").Stepper("二年一班", Handlers.Bind(Report, "上一个"), Handlers.Bind(Report, "下一个"), 140);
        pane.Labelled("友好度").Tall(36).Bar(.62f, Theme.Good);
        pane.Spacer();
        pane.Card().Text("<b>粗体</b>、<i>斜体</i>、<u>下划线</u>、<color=#F2735A>颜色</color>和<size=28>大字</size>。きょうもいい天気ですね。", 20);
    }

    void AddLists(Widget pane)
    {
        var tabs = pane.Tabs();
        var goods = pane.Scroll().AsGrid(4, 124, 10);
        // The twelve goods are listed twice to make the list scroll: 24 cells in 4 columns are 6
        // rows, or 6 x 124 + 5 x 10 = 794 units, more than the window's 690.
        foreach (var (name, icon) in Goods.Concat(Goods))
            goods.Cell(name, icon, Handlers.Bind(Report, $"选了{name}")).Owner.Find("Image")!.Require<Picture>().Fill((30, 22, 30, 46)).Colored(Theme.Accent);

        var friends = pane.Scroll();
        foreach (var name in new[] { "小林阳太", "白石美月", "森田小葵" })
        {
            var row = friends.ListItem(Handlers.Bind(Report, name), 72);
            row.Medal(Icons.Person, Theme.Good);
            row.Text(name).Bold().Grow();
            row.Badge("好朋友");
        }

        var menu = pane.Grid(3, 112);
        foreach (var (name, icon) in Goods[..6])
            menu.MenuTile(name, icon, Handlers.Bind(Report, name));

        // A scrolled list hands over its outer view, so that the tab governs the scroll area along
        // with its content. The menu does not scroll and is handed over itself.
        tabs.Tab("物品", goods.View(), Icons.Bag);
        tabs.Tab("朋友", friends.View(), Icons.People);
        tabs.Tab("菜单", menu, Icons.Grid);
    }

    void Report(string what) => Status!.Text = what;
}
