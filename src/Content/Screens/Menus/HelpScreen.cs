/*
 * Builds the help window from a table in which each row is one card. Rows are grouped by their
 * page column, each group becomes a hidden page in one stack, and the first is shown.
 * CanvasHelpManager receives the pages and the two labels of the page counter, and the arrow
 * buttons or keys turn the pages.
 */
namespace Chimetown.Content.Screens;

/// <summary>The pages of help, from the rows of HelpPages.csv.</summary>
public static class HelpScreen
{
    [Preview]
    public static SceneObject Build()
    {
        var screen = Kit.Screen("CanvasHelp");
        var window = screen.Dialog("帮助", Icons.Help, 900, b => b.CloseThisWindow_AndShowTPC, height: 600);
        var stack = window.Box("Pages").Grow();
        // GroupBy keeps the order in which page names first appear, so the table's order sets the
        // page order.
        var pages = DataTable.Read(typeof(HelpScreen), "HelpPages.csv").GroupBy(row => row["page"]).Select(rows => Page(stack, rows)).ToArray();
        // Needs at least one row in the table; with none, this index throws.
        pages[0].Active = true;

        var footer = window.Row().Centred();
        footer.IconButton("Previous", Icons.Left, null).Does(b => b.Help_PrevPage).WithKey(Key.Left);
        var (number, count) = (footer.Text("1").Bold(), footer.Text().Colored(Theme.Muted));
        footer.IconButton("Next", Icons.Right, null).Does(b => b.Help_NextPage).WithKey(Key.Right);
        screen.Owner.Add(new CanvasHelpManager { Pages = pages, PageText = number, PageMax = count });
        return screen.Owner;
    }

    static SceneObject Page(Widget stack, IGrouping<string, DataRow> rows)
    {
        var page = stack.Column(name: rows.Key).Fill().Hidden();
        page.Section(rows.Key);
        var cards = page.Grid(2, 112);
        foreach (var row in rows)
        {
            var card = cards.Card().AsRow(14);
            // The icon column must hold the exact name of a public field of Icons. An unknown name
            // finds no field, and building the screen fails here.
            card.Medal((Sprite)typeof(Icons).GetField(row["icon"])!.GetValue(null)!, Theme.Accent, 52);
            var words = card.Column(2);
            var heading = words.Row(8);
            heading.Text(row["title"]).Bold();
            foreach (var keys in row.Words("keys")) heading.KeyCap(keys);
            words.Note(row["text"]);
        }

        return page.Owner;
    }
}
