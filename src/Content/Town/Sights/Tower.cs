using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The office tower west of the school: banded glass in three steps under a mast, over a tall lobby.</summary>
static partial class Tower
{
    const float StoreyHeight = 3.8f;
    const int Storeys = 19;

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Shaft", Plots.Tower.Area, m => m.Within(Plots.Tower.Frame, Draw));
        town.Outside(Plots.Tower, Forecourt);
        town.Inside("TowerLobby", Plots.Tower, m => m.At(Foot, Lobby));
    }

    static void Draw(Model model) => model.At(Foot, tower => tower
        .With(LobbyWalls)
        .Repeat(Storeys, (m, storey) =>
        {
            var size = new Vector2(26.6f, 22.5f) - new Vector2(storey < 12 ? 0 : storey < 17 ? 5 : 11);
            if (storey >= LobbyStoreys) m.Mass(Palette.Sky.Pane, (0, storey * StoreyHeight, 0), size.AtHeight(StoreyHeight - 1));
            if (storey >= LobbyStoreys - 1) m.Block(Palette.White, (0, (storey + 1) * StoreyHeight - 1, 0), (size + Vector2.One)
                .AtHeight(1), 0);
        })
        .Row(7, (4.4, 0, 0), (m, _) => m.MirrorZ(side => side.Block(Palette.White, (0, 0, 11.5), (.5, StoreyHeight * 12, .5), 0).Solid()))
        .Cylinder(Palette.Red, (0, Storeys * StoreyHeight, 0), .5f, 5, .1f, sides: 6)
        .Sign(Plots.Tower.Title, Palette.White, Palette.Navy.LitAtNight, (0, 5, 11.9), (8, 1.8)));
}
