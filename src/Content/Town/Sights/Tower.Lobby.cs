/*
 * Models the tower's foot: its walls, furnished interior and forecourt, with marks for the door
 * and reception. Draw runs LobbyWalls with the rest of the tower, while Build registers Lobby and
 * Forecourt separately, so shell and furniture line up only through shared constants. LobbyWalls
 * and Lobby are placed at Foot; Forecourt isn't, and the landmarks add Foot.Z themselves.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// The lobby, two storeys tall, and the forecourt before it.
static partial class Tower
{
    const int LobbyStoreys = 2;
    /// <summary>
    /// LobbyHeight is 2 * 3.8 - 1 = 6.6, where the band of storey 1 begins. Side and End are half
    /// the 26.6 by 22.5 that Size gives the lower storeys, and have to change with it.
    /// </summary>
    const float LobbyHeight = LobbyStoreys * StoreyHeight - 1, Side = 13.3f, End = 11.25f;

    internal static readonly Xyz Foot = (0, 0, -9.8);

    static readonly WallStyle LobbyStyle = new(Palette.LightGrey, Palette.Ivory, Palette.Navy);
    static readonly string[] Directory = ["18层 观景餐厅", "17层 观景台", "12层 铃音广播", "7层 海风设计", "3层 樱花保险"];

    // Its ceiling is open where the lift's shaft rises through it.
    static void LobbyWalls(Model model)
    {
        model.Storey(LobbyStyle, (-Side, -End), (Side, End), 0, LobbyHeight, Palette.Ice.With(Pattern.Paving), false,
            front: [.. Windows(-13.2f, -4.4f, 2), Opening.Door(-2.2f, 2.4f, 2.6f), Opening.Door(2.2f, 2.4f, 2.6f), .. Windows(4.4f, 13.2f, 2)],
            left: Windows(-11, 11, 5), right: Windows(-11, 11, 5));
        foreach (var piece in Plateaus.Without(new Rect(-Side, -End, Side * 2, End * 2).Grown(-.02f), LiftWell))
        {
            model.Ceiling(piece.Min, piece.Max, LobbyHeight - .22f);
        }
    }

    /// <summary>
    /// GlassOccluders starts at LobbyHeight - .6, 6.0 up, so the window heads have to stay below
    /// that.
    /// </summary>
    static Opening[] Windows(float from, float to, int count) => Opening.Windows(from, to, count, 3.6f, .4f, 5.8f);

    /// <summary>
    /// The water's top, .4 + .07 = .47, stands just above the basin's .45, so the two surfaces
    /// don't coincide.
    /// </summary>
    static void Forecourt(Model model) => model
        .Cylinder(Palette.White, (0, 0, 13), 3, .45f, sides: 16).SolidPost((0, 0, 13), 3, 1)
        .Cylinder(Palette.Water.Glossy, (0, .4, 13), 2.7f, .07f, sides: 16)
        .Vase(Palette.Gold.Glossy, (0, 1.2, 13), (0, .1), (1.1, 0), (.75, .6), (.6, 1.6), (0, 2.1))
        .Arc(Palette.Silver, 2.9f, (0, .45, 13), .25f)
        .Mirror(m => m.Repeat(3, (_, i) => m.Tree(TreeKind.Ginkgo, (13, 0, 7 + i * 6), .9f, i)).Add(StreetFurniture.Bench, (9, 0, 13), 270));

    /// <summary>
    /// Heights build on each other: the counter's .95 and its top's .07 give the 1.02 the computers
    /// stand at, and the pillars' 6.4 just passes the ceiling at 6.38.
    /// </summary>
    static void Lobby(Model model) => model
        .Patch(Palette.Denim, (0, .02, 3), (7.4, 16))
        .Block(Palette.White, (0, 0, -5.5), (6, .95, .8), .1f).Solid().Block(Palette.Birch, (0, .95, -5.5), (6.3, .07, 1))
        .Sign("服务台", Palette.White, Palette.Teal, (0, .55, -5.1), (1.8, .5))
        .At((0, 0, -End + .21), m => m
            .Panel(Palette.Wood.With(Pattern.Ribs), (0, 3.2, .01), (9, 6.4))
            .Sign(Plots.Tower.Title, Palette.White, Palette.Navy, (0, 4, .02), (6, 1.4))
            .Row(Directory.Length, (0, -.65, 0), (_, i) => m.Sign(Directory[i], Palette.White, Palette.Slate, (8.6, 2.4, 0), (3.4, .55)))
            .Chart(() => SchoolPaintings.Map, (-8.6, 2.5, 0), 4, 2.6f))
        .Mirror(m => m.Add(SchoolProps.Computer, (1.8, 1.02, -5.6), 180).Add(SchoolProps.OfficeChair, (1.8, 0, -6.6))
            .Row(3, (0, 0, 7), (_, _) => m.Pillar(Palette.White, Palette.Silver, (5.4, 0, 0), .45f, LobbyHeight - .2f)
                .Add(SchoolProps.PottedPlant, (4.3, 0, 0), 0, 1.6f))
            .Row(2, (0, 0, 7), (_, _) => m.At((9.4, 0, 2), _ => m
                .Rug(Palette.Peach, default, (4.6, 5)).Cylinder(Palette.Birch, default, .5f, .4f, .6f, sides: 10).Solid()
                .Add(SchoolProps.Vase, (0, .4, 0))
                .Around(2, (_, _) => m.Settee((0, 0, -1.6), 0)).Ring(Palette.Lemon.Glowing, 1.3f, (0, 5.6, 0), .12f, sides: 14)
                .Around(3, (_, _) => m.Rod(Palette.Silver, (1.3, 5.7, 0), (1.3, LobbyHeight, 0), .012f)))))
        .Add(StreetFurniture.VendingMachine(Palette.Red), (12, 0, -10.5));
}

public static partial class Landmarks
{
    /// <summary>
    /// Foot.Z + 11.15 is 1.35, a tenth inside the front wall, and 2.2 matches a door in LobbyWalls.
    /// </summary>
    public static Landmark TowerDoor => Plots.Tower.Mark((2.2, 0, Tower.Foot.Z + 11.15), 0, Use.Door);
    /// <summary>
    /// Lobby's counter is at -5.5 from Foot, between this mark and the receptionist's at -6.6, so
    /// the three have to move together.
    /// </summary>
    public static Landmark TowerReception => Plots.Tower.Mark((0, 0, Tower.Foot.Z - 4.2), 180);
    public static Landmark TowerReceptionist => Plots.Tower.Mark((0, 0, Tower.Foot.Z - 6.6));
}
