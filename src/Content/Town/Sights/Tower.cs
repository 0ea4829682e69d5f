using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The office tower west of the school: banded glass in three steps under a mast, over a tall lobby. A glass lift climbs from
/// the lobby through every floor, and each floor is let to a tenant.
/// </summary>
static partial class Tower
{
    const float StoreyHeight = 3.8f, Glazing = StoreyHeight - 1;
    const int Storeys = 19;

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Shaft", Plots.Tower.Area, m => m.Within(Plots.Tower.Frame, Draw));
        town.Outside(Plots.Tower, Forecourt);
        town.Inside("TowerLobby", Plots.Tower, m => m.At(Foot, Lobby));
        for (var storey = LobbyStoreys; storey < Storeys; storey++) AddFloor(town, storey);
    }

    /// <summary>The breadth and depth of a storey, which narrow at the twelfth and the seventeenth.</summary>
    static Vector2 Size(int storey) => new Vector2(26.6f, 22.5f) - new Vector2(storey < 12 ? 0 : storey < 17 ? 5 : 11);

    internal static void Draw(Model model) => model.At(Foot, tower => tower
        .With(LobbyWalls)
        .Repeat(Storeys, (m, storey) =>
        {
            var (size, y) = (Size(storey), storey * StoreyHeight);
            if (storey >= LobbyStoreys) FloorOf(GlassStorey(m, y, size), y, size);
            if (storey >= LobbyStoreys - 1) Band(m, y + StoreyHeight - 1, size);
            if (storey + 1 < Storeys && Size(storey + 1) != size) SetBack(m, y + StoreyHeight, size, Size(storey + 1));
        })
        .With(GlassOccluders)
        .FlatRoof(Palette.White, (0, Storeys * StoreyHeight, 0), Size(Storeys - 1), .3f)
        .Ceiling(-Size(Storeys - 1) / 2, Size(Storeys - 1) / 2, Storeys * StoreyHeight - .23f)
        .Row(7, (4.4, 0, 0), (m, _) => m.MirrorZ(side => side.Block(Palette.White, (0, 0, 11.5), (.5, StoreyHeight * 12, .5), 0).Solid()))
        .WorkingLift(LiftFoot, LiftYaw, Stops)
        .Cylinder(Palette.Red, (0, Storeys * StoreyHeight, 0), .5f, 5, .1f, sides: 6)
        .Sign(Plots.Tower.Title, Palette.White, Palette.Navy.LitAtNight, (0, 5, 11.9), (8, 1.8)));

    /// <summary>Glass all round, which one sees out through from inside, over thin walls that hold people in.</summary>
    static Model GlassStorey(Model model, float y, Vector2 size) => model.EachSide((0, y, 0), size, (m, _, width) => m
        .ShadedFace(Palette.Sky.Pane, -width / 2, width / 2, 0, Glazing, 0)
        .SolidBox((0, StoreyHeight / 2, -.1), (width, StoreyHeight, .2)));

    /// <summary>
    /// The glass is opaque from outside and the bands close it between the storeys, so each step of the tower hides what is beyond it
    /// in one face a side. The lowest reaches into the lobby's walls above their windows, so that no seam opens between them.
    /// </summary>
    static void GlassOccluders(Model model)
    {
        for (var (first, last) = (LobbyStoreys, LobbyStoreys); first < Storeys; first = last + 1)
        {
            for (last = first; last + 1 < Storeys && Size(last + 1) == Size(first);) last++;
            var bottom = first == LobbyStoreys ? LobbyHeight - .6f : first * StoreyHeight;
            model.EachSide((0, bottom, 0), Size(first), (m, _, width) => m.Occluder(-width / 2, width / 2, 0, (last + 1) * StoreyHeight - bottom));
        }
    }

    /// <summary>
    /// The white band round the foot of a floor slab, standing proud of the glass. From outside only its front, top and underside
    /// show, for its ends meet the next side's front and its back is within the glass.
    /// </summary>
    static void Band(Model model, float y, Vector2 size) => model.EachSide((0, y, 0), size, (m, _, width) => m
        .Near(_ => m.Block(Palette.White, (0, 0, .05), (width + 1, 1, .9), 0))
        .Far(_ =>
        {
            var (x, back, front) = ((width + 1) / 2, -.4f, .5f);
            m.Panel(Palette.White, (0, .5, front), (width + 1, 1)).Patch(Palette.White, (0, 1, .05), (width + 1, .9))
                .Face(Palette.White, (x, 0, back), (x, 0, front), (-x, 0, front), (-x, 0, back));
        }));

    /// <summary>The roof of a storey where the one above it steps in, round the foot of the narrower one.</summary>
    static void SetBack(Model model, float y, Vector2 size, Vector2 above)
    {
        var (outer, inner) = (Rect.Between(-size / 2, size / 2), Rect.Between(-above / 2, above / 2));
        foreach (var piece in Plateaus.Without(outer, inner))
        {
            model.Block(Palette.Concrete, piece.Center.AtHeight(y - .12f), piece.Size.AtHeight(.12f), 0).Solid();
        }
    }
}
