/*
 * Builds the trophy window, the banner for a new trophy and the counter of the collecting
 * missions, and adds them to the scene with a TrophyManager. Trophies makes the manager's data and
 * List makes the window's rows, both by walking the Trophy.ID values, so the two line up by
 * position. Add also puts a small mark on the world's trophy button, which must exist by then, and
 * links it to the list's manager.
 */
namespace Chimetown.Content.Screens;

/// <summary>The trophies with their list and banner, and the counter of the collecting missions.</summary>
public static class TrophyScreens
{
    public static void Add(Scene scene, SystemManager world)
    {
        scene.Add(nameof(TrophyManager)).Add(new TrophyManager { trophys = Trophies() });

        var mark = world.Tpad_ButtonTrophy.Require<Widget>().Shape(Theme.Pill, Theme.Accent, "NewMark").Sized(18, 18)
            .CentredAt(Anchor.TopRight, -8, -8);
        scene.Add(List()).Require<CanvasTrophyManager>().NewMark = mark.Owner.Add<TrophyCheckMark>();
        scene.Add(Banner());
        scene.Add(Counter());
    }

    /// <summary>Every trophy in saved order, with what the list shows of it.</summary>
    public static Trophy[] Trophies()
    {
        // Each row's "shown" cell is split at spaces into words. Two rows for the same trophy
        // would make ToDictionary throw.
        var shown = DataTable.Read(typeof(TrophyScreens), "Trophies.csv").ToDictionary(row => row.Enum<Trophy.ID>("trophy"), row => row["shown"].Split(' '));
        Trophy Make(Trophy.ID id)
        {
            // A trophy with no row in the table gets no words, so it is neither skipped nor
            // secret. The cell "secret skip" sets both flags.
            var words = shown.GetValueOrDefault(id, []);
            return new() { tID = id, Skip = words.Contains("skip") || words.Contains("unbuilt"), Secret = words.Contains("secret") };
        }

        // Enum.GetValues sorts by number and not by place in the source, so changing an ID's
        // number moves its trophy in this array and its row in the list alike.
        return [.. Enum.GetValues<Trophy.ID>().Select(Make)];
    }

    [Preview]
    static SceneObject List()
    {
        var screen = Kit.Screen("CanvasTrophy");
        var window = screen.Dialog("成就", Icons.Trophy, 1100, b => b.CloseThisWindow_AndShowTPC, height: 640);
        var grid = window.Scroll().AsGrid(3, 60, gap: 8);
        // Skipped trophies get a row here too, which keeps row and trophy at the same index.
        var rows = Enum.GetValues<Trophy.ID>().Select(_ => Row(grid)).ToArray();

        var footer = window.Footer();
        footer.Medal(Icons.Trophy, Theme.Gold, 40);
        // The initialiser runs from top to bottom and creates the widgets as it goes, so the order
        // of these properties is also the order in the footer: medal, count, then the two mission
        // buttons.
        screen.Owner.Add(new CanvasTrophyManager
        {
            Rows = rows,
            Count = footer.Heading("").Grow(),
            buttonUFOmission2 = footer.Button("飞碟任务", null, Icons.Flag).Does(b => b.UFOmissionShow, 2),
            buttonUFOmission3 = footer.Button("章鱼任务", null, Icons.Flag).Does(b => b.UFOmissionShow, 3),
        });
        return screen.Owner;
    }

    static CanvasTrophyManager.Row Row(Widget grid)
    {
        var card = grid.Card().AsRow(10).Padded((12, 4));
        var medal = card.Medal(Icons.Trophy, Theme.Line, 40);
        // The gold medal lies on the plain one at the same size, 40, and so covers it. It is
        // returned apart from the card so that it can be switched by itself.
        return new(card.Owner, medal.Medal(Icons.Trophy, Theme.Gold, 40).Named("ClearMark").Owner, card.Text("", 20).OneLine().Tall(40).Grow());
    }

    [Preview]
    static SceneObject Banner()
    {
        var screen = Kit.Screen("CanvasTrophyMessage", ScreenOrder.Popup);
        screen.IgnoresPointer = true;
        var banner = screen.Shape(Theme.Panel, Theme.Cream, "Banner").AsRow(14).Padded((16, 10, 28, 10)).At(Anchor.Top, 0, -190);
        banner.Medal(Icons.Trophy, Theme.Gold, 52);
        banner.Heading("达成了新的成就");
        screen.Owner.Add<CanvasTrophyMessageManager>();
        return screen.Owner;
    }

    static SceneObject Counter()
    {
        var screen = Kit.Screen("CanvasCollection", ScreenOrder.Hud);
        var plate = screen.HudPlate("CollectionUI").At(Anchor.TopRight, -20, -190).Hidden();
        // The clips find their targets by path from the screen's object, so "CollectionUI" and
        // "CollectionUI/Num" must match the names given to the plate and the number.
        screen.Owner.Add(new CollectionManager
        {
            CollectionObj = plate.Owner,
            titletxt = plate.Text().OnDark(),
            Numtxt = plate.Text("0", 34).OnDark().Colored(Theme.Gold).Named("Num"),
            Maxtxt = plate.Text().OnDark(),
            m_Animator = screen.Owner.Add(new Animator
            {
                Motions = new MotionSet().Add(Pop("CollectionUI_NumShake", "CollectionUI/Num", 1.7f))
                    .Add(Pop("CollectionUIShake", "CollectionUI", 1.2f)),
            }),
        });
        return screen.Owner;
    }

    /// <summary>
    /// The scale goes from 1 up to size, down to .9 and back to 1. It ends where it began, so
    /// playing it again doesn't leave the target larger.
    /// </summary>
    static Clip Pop(string name, string path, float size) =>
        new() { Name = name, Length = .3f, Tracks = { Track.Scale(path, (0, Vector3.One), (.25f, new(size)), (.7f, new(.9f)), (1, Vector3.One)) } };
}
