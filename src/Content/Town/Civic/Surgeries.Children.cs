using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// What the children's floor keeps for its patients between the cots and in the play room.
static partial class Surgeries
{
    /// <summary>
    /// The children's ward between its desk and the cots: a low table for drawing on a rug with cushions, balloons tied to the desk,
    /// the nurse's trolley, chairs for parents beside the cots, teddies in some of them and mobiles over the middle row.
    /// </summary>
    static void ChildrensWardMiddle(Model model) => model
        .Rug(Palette.Peach, (.2, 0, 1.6), (4.4, 3.6)).At((-.4, 0, 1), LowTable).Add(ToyBox, (1.6, 0, 2.6), 200)
        .Row(2, (.9, 0, 0), (m, i) => m.Block(i == 0 ? Palette.Sky : Palette.Lime, (-1.4, 0, 2.8), (.6, .12, .6), .05f))
        .At((-4.9, 0, -3), Balloons).Add(MedicineTrolley, (-.6, 0, -2.6), 80).Add(PressureMonitor, (-5.3, 0, -4.6))
        .Row(2, (4.8, 0, 0), (m, i) => m.ShopChair((9.2, 0, -10.3), 180 + (i == 0 ? 20 : -20), Palette.Birch, Palette.Orange))
        .Add(Teddy, (8, .52, -10.2), 160).Add(Teddy, (10.4, .52, -2.1), 10).Add(Teddy, (8, .52, 4.3), 200)
        .Near(m => m.Row(4, (2.4, 0, 0), (_, i) => m.At((8, Height - .22f, -2.2), _ => Mobile(m, i)))
            .Row(4, (2.4, 0, 0), (_, i) => m.At((8, Height - .22f, -3.6), _ => Mobile(m, i + 2))))
        .Add(PottedPlant, (2.6, 0, -1.6), 0, 1.3f);

    /// <summary>
    /// The play room in the west wing: a ball pit, soft steps and a slope, a low table for drawing, a reading corner with bean bags
    /// and a big bear, easels, a sofa for the parents with a television, pictures along the west wall and balloons by the door.
    /// </summary>
    static void PlayRoom(Model model) => model
        .At((-28.4, 0, -8.4), BallPit)
        .At((-28.8, 0, 2.6), SoftPlay)
        .At((-21.6, 0, 3.6), LowTable)
        .At((-31.9, 0, -2.6), 90, m => m.Shelving(2.4f, 2, Palette.Sky, .09f, (_, shelf, i) =>
                m.Block(Palette.Assorted[(i * 5 + shelf) % 6], default, (.05, .2 + i % 3 * .03, .22), 0))
            .Sign("图书角", Palette.White, Palette.Orange, (0, 1.3, .02), (1, .3)))
        .Row(3, (0, 0, 1.1), (m, i) => m.Ball(Palette.Assorted[i * 2 + 1], (-30.6, .24, -3.7), (.7, .48, .7), sides: 8).SolidBox((-30.6, .24, -3.7), (.7, .48, .7)))
        .Add(Teddy, (-31.7, 0, .2), 120, 3)
        .Row(2, (1.6, 0, 0), (m, i) => m.Add(Easel(i + 1), (-20.4, 0, -9.6)))
        .At((-25.2, 0, 5.6), 180, m => m.Add(Couch(Palette.Orange)).Add(CoffeeTable, (0, 0, 1.3)).Add(BookPile, (.2, LowTop, 1.3)))
        .Add(Television, (-25.2, 0, 1.8)).Add(PottedPlant, (-22.9, 0, 5.7), 0, 1.3f).Add(PottedPlant, (-31.7, 0, 5.7), 0, 1.3f)
        .At((-32.17, 1.95, .4), 90, m => m.Row(5, (1.15, 0, 0), (_, i) => m.Add(Framed(Props.SchoolPaintings.Artwork(i + 4), .8f, .6f))))
        .At((-20, 0, 5.4), Balloons);

    /// <summary>A low round table with paper and crayons on it and four little stools round it.</summary>
    static void LowTable(Model model) => model
        .Cylinder(Palette.Lemon, (0, .46, 0), .6f, .05f, sides: 12).Post(Palette.Sky, default, .1f, .46f, 6).SolidPost(default, .55f, .5f)
        .Row(2, (.4, 0, 0), (m, i) => m.Box(Palette.White, (-.2, .52, i * .1 - .05), (.3, .01, .22), 0, (0, i * 25 - 10, 0)))
        .Row(4, (.07, 0, 0), (m, i) => m.Beam(Palette.Assorted[i], (-.1, .52, .2), (-.04, .52, .28), .02f))
        .Around(4, (m, i) => m.Cylinder(Palette.Assorted[i + 1], (0, .26, .85), .16f, .05f, sides: 8)
            .Post(Palette.Oak, (0, 0, .85), .05f, .26f, 3).WorkingSeat((0, 0, .85), 180));

    /// <summary>A bunch of balloons on strings from a weight on the floor.</summary>
    static void Balloons(Model model) => model
        .Cylinder(Palette.Charcoal, default, .08f, .06f, sides: 6)
        .Repeat(5, (m, i) =>
        {
            Xyz top = (MathF.Sin(i * 1.3f) * .3f, 1.8f + i % 3 * .2f, MathF.Cos(i * 1.3f) * .3f);
            m.Rod(Palette.White, (0, .06, 0), top, .005f, sides: 3).Ball(Palette.Assorted[i], (top.X, top.Y + .2f, top.Z), (.34, .4, .34), sides: 8);
        });

    /// <summary>A mobile of coloured shapes hung from the ceiling over a cot.</summary>
    static void Mobile(Model model, int first) => model
        .Rod(Palette.White, default, (0, -.5, 0), .006f, sides: 3).Rod(Palette.White, (-.3, -.5, 0), (.3, -.5, 0), .008f, sides: 3)
        .Row(3, (.3, 0, 0), (m, i) => m.Rod(Palette.White, (-.3, -.5, 0), (-.3, -.7, 0), .004f, sides: 3)
            .Ball(Palette.Assorted[(first + i) % 6], (-.3, -.76, 0), .07f, 5));

    /// <summary>A ring of padded wall round a floor of coloured balls, with a step in at its side.</summary>
    static void BallPit(Model model) => model
        .Cylinder(Palette.Sky, default, 1.7f, .5f, sides: 14).SolidPost(default, 1.7f, .5f)
        .Ring(Palette.Lemon, 1.62f, (0, .5, 0), .12f, sides: 14)
        .Far(m => m.Disc(Palette.Coral, (0, .51, 0), 1.5f, .02f, (90, 0, 0), 12))
        .Near(m => m.Repeat(40, (_, i) =>
            {
                var (angle, reach) = (i * 2.4f, MathF.Sqrt((i + .5f) / 40) * 1.35f);
                m.Ball(Palette.Assorted[i % 6], (MathF.Cos(angle) * reach, .52 + i % 3 * .03, MathF.Sin(angle) * reach), .1f, 5);
            }))
        .Block(Palette.Orange, (0, 0, 1.95), (.8, .25, .5), .05f).Solid();

    /// <summary>Foam steps up to a padded platform and a slope down the other side, along x.</summary>
    static void SoftPlay(Model model) => model
        .Row(3, (.5, 0, 0), (m, i) => m.Block(Palette.Assorted[i * 2], (-1.2 + i * .02, 0, 0), (.5, .2 + i * .2, 1), .06f).Solid())
        .Block(Palette.Lime, (.2, 0, 0), (.9, .6, 1), .06f).Solid()
        .Box(Palette.Coral, (1.25, .3, 0), (1.3, .14, 1), .05f, (0, 0, -24)).SolidBox((1.25, .2, 0), (1.2, .4, 1))
        .Patch(Palette.Sky, (0, .01, 0), (4, 1.8));
}
