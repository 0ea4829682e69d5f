/*
 * Draws the logo from shapes and text inside a box of fixed size and returns that box, so that
 * each screen can anchor it where it likes.
 */
namespace Chimetown.Content.Screens;

/// <summary>The game's name on four tumbling tiles, beside a bell.</summary>
public static class TitleLogo
{
    const string Name = "铃音小镇";

    /// <summary>
    /// Indexed by letter, so there must be at least as many colours as Name has letters.
    /// </summary>
    static readonly Color[] colors = [Theme.Accent, Theme.Gold, Theme.Good, Color.Hex(0x62A8E5)];

    public static Widget AddTo(UiPart parent)
    {
        var logo = parent.Box("Logo").Sized(480, 190);
        foreach (var (index, letter) in Name.Index())
        {
            // Alternates -1 and 1. The first tile is centred at x -171 and y 33 and turned by 5
            // degrees, the second at -57 and 19 and turned by -5.
            var lean = index % 2 * 2 - 1;
            var rim = logo.Shape(new RoundedSprite(32), Color.White, "Tile").Sized(120, 120)
                .CentredAt(Anchor.Centre, (index - 1.5f) * 114, 26 - lean * 7);
            rim.Transform.LocalEulerAngles = new(0, 0, -lean * 5);
            rim.Shape(new RoundedSprite(26), colors[index].Shaded(.85f)).Fill(7);
            rim.Shape(new RoundedSprite(26), colors[index]).Fill((7, 7, 7, 14)).Text($"{letter}", 72).OnDark().OneLine().Centred().Fill();
        }

        var ribbon = logo.Shape(Theme.Pill, Color.White, "Ribbon").AsRow(10).Padded((22, 4)).CentredAt(Anchor.Centre, 0, -68);
        ribbon.Icon(Icons.Bell, 24).Colored(Theme.Gold);
        ribbon.Text("今天也要开心上学", 22).Bold();
        ribbon.Icon(Icons.Music, 24).Colored(Theme.Gold);
        return logo;
    }
}
