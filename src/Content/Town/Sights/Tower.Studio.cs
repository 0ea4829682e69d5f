using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// What the broadcaster's floor keeps round its studio and news set: the week's plans, the records, the racks and the wardrobe.
static partial class Tower
{
    /// <summary>
    /// The rest of the broadcaster's floor: a welcome board facing the lift, the producers' table spread with scripts by the week's
    /// running order, the record library and the equipment racks behind the control desk, lamps on stands round the news set, and
    /// the presenters' mirror and clothes rail in the corner beyond the lift.
    /// </summary>
    static void BroadcastFloor(Model model, Vector2 size) => model
        .At((-.6, 0, -4), 270, StationBoard)
        .TableForFour((-.3, 0, 1), Palette.White, Palette.Steel, Palette.Red, ScriptsLaid)
        .Add(ScheduleBoard, (-.3, 0, 3.1))
        .At((5.6, 0, size.Y / 2 - .45), 180, m => m.Shelving(3.6f, 4, Palette.Walnut, .12f, (_, shelf, i) => Record(m, shelf, i))
            .Sign("唱片库", Palette.White, Palette.Walnut, (0, 1.95, .04), (1.2, .3)))
        .Row(2, (0, 0, .7), (m, _) => m.Add(EquipmentRack, (size.X / 2 - .6, 0, 2.3), 270))
        .Row(2, (0, 0, 5.8), (m, i) => m.Add(Softbox, (-7, 0, -1.9), i == 0 ? 334 : 206))
        .Add(DressingTable, (-8.7, 0, .3 - size.Y / 2))
        .Near(m => m.Mirror(_ => m.Row(3, (0, .3, 0), (_, _) => m.Ball(Palette.Lemon.Glowing, (.46, .9, .4 - size.Y / 2), .04f, 5)))
            .Row(4, (.2, 0, 0), (_, _) => m.Ball(Palette.Lemon.Glowing, (-.3, 1.66, .4 - size.Y / 2), .04f, 5)))
        .At((-size.X / 2 + .6, 0, -6.4), 90, m => m.SolidBox((0, .75, 0), (2.4, 1.5, .6)).Beam(Palette.Silver, (-1.2, 1.5, 0), (1.2, 1.5, 0), .03f)
            .Mirror(_ => m.Post(Palette.Silver, (1.2, 0, 0), .04f, 1.52f).Block(Palette.Silver, (1.2, 0, 0), (.05, .04, .55), 0))
            .Row(6, (.36, 0, 0), (_, i) => m.At((-.9, 1.47, 0), 55, _ => m.HungShirt(PresentersClothes[i]))))
        .Add(WallClock, (1.88, 2.4, -1.1), 270, .7f)
        .Add(Backpack(Palette.Navy), (-1.6, 0, 5.5), 160)
        .Near(m => m.Row(2, (1.4, 0, 0), (_, _) => m.Headphones((4.8, .82, 3.35))));

    static readonly Color[] PresentersClothes = [Palette.Navy, Palette.White, Palette.Red, Palette.Slate, Palette.Sky, Palette.Charcoal];

    /// <summary>The station's name and wavelength lit on a board, with photographs of its presenters under it; it faces +z.</summary>
    static void StationBoard(Model model) => model
        .Block(Palette.Red, default, (2.8, 2.4, .14), .03f).Solid()
        .Sign("铃音广播", Palette.White, Palette.Red.Glowing, (0, 1.9, .075), (2.2, .55))
        .Text("FM 87.6", Palette.Lemon, (0, 1.45, .076), (1.2, .3))
        .Row(3, (.8, 0, 0), (m, i) => m.Add(Framed(SchoolPaintings.Artwork(i + 5), .6f, .45f), (-.8, .85, .07)))
        .Mirror(m => m.Add(PottedPlant, (1.8, 0, .2), 0, 1.2f));

    /// <summary>Scripts, a stopwatch and cups spread over the producers' table.</summary>
    static void ScriptsLaid(Model model) => model
        .Repeat(4, (m, i) => m.Box(Palette.Paper, (i % 2 * .36 - .18, .01, i / 2 * .6 - .3), (.24, .02, .32), 0, (0, i * 11 % 30 - 15, 0)))
        .Cylinder(Palette.White, (.25, 0, .05), .045f, .1f, .05f, sides: 8).Cylinder(Palette.Red, (-.25, 0, -.05), .045f, .1f, .05f, sides: 8)
        .Disc(Palette.Silver, (0, .01, 0), .06f, .02f, (90, 0, 0), 8).Headphones((.1, 0, .45));

    /// <summary>The week's running order on a board on two feet, a row of coloured slots for each day; it faces +z.</summary>
    static Model ScheduleBoard => field ??= new Model()
        .Block(Palette.White, (0, .5, 0), (2.6, 1.4, .06), .02f).SolidBox((0, .95, 0), (2.7, 1.9, .45))
        .Mirror(m => m.Post(Palette.Steel, (1.25, 0, 0), .05f, 1.9f).Block(Palette.Steel, (1.25, 0, 0), (.06, .04, .45), 0))
        .Sign("本周节目表", Palette.White, Palette.Red, (0, 1.75, .04), (1.2, .22))
        .Row(7, (.34, 0, 0), (m, day) => m.Panel(Palette.Slate, (-1.02, 1.55, .035), (.28, .1))
            .Row(4, (0, -.22, 0), (_, slot) => m.Panel(Programmes[(day + slot) % Programmes.Length].Colour.Lightened(slot % 2 * .3f),
                (-1.02, 1.36, .035), (.28, .17))));

    /// <summary>A record sleeve or a box of tapes on the library's shelves.</summary>
    static void Record(Model model, int shelf, int i) => model
        .Block(Palette.Assorted[(shelf * 5 + i * 3) % 6].Darker(i % 3 * .15f), default, (.05, .3 - (i + shelf) % 4 * .02, .3), 0);

    /// <summary>A cabinet of sound equipment, its fronts toward +z with their lights on.</summary>
    static Model EquipmentRack => field ??= new Model()
        .Block(Palette.Charcoal, default, (.6, 1.9, .6), .02f).Solid()
        .Row(6, (0, .28, 0), (m, i) => m.Panel(i % 2 == 0 ? Palette.Slate : Palette.Black, (0, .3, .302), (.52, .22))
            .Row(4, (.08, 0, 0), (_, led) => m.Panel((led + i) % 3 == 0 ? Palette.Red.Glowing : Palette.Green.Glowing, (.1, .34, .304), (.03, .03))))
        .Panel(Palette.Steel, (0, 1.82, .302), (.5, .08));

    /// <summary>A studio lamp: a square softbox glowing toward +z on a three-legged stand.</summary>
    static Model Softbox => field ??= new Model()
        .Around(3, (m, _) => m.Rod(Palette.Charcoal, (0, 0, .4), (0, .9, 0), .015f, sides: 4))
        .Post(Palette.Charcoal, (0, .9, 0), .04f, 1.1f)
        .Block(Palette.Black, (0, 1.75, -.2), (.72, .72, .34), .03f).Block(Palette.Charcoal, (0, 1.9, -.46), (.3, .3, .2), .02f)
        .Panel(Palette.White.Glowing, (0, 2.11, -.029), (.64, .64))
        .SolidBox((0, 1.1, 0), (.8, 2.2, .8));

    /// <summary>A pair of headphones lying with their band up, about where they lie.</summary>
    static Model Headphones(this Model model, Xyz at) => model.At(at, m => m
        .Arc(Palette.Charcoal, .09f, (0, .02, 0), .012f)
        .Mirror(_ => m.Cylinder(Palette.Black, (.09, 0, 0), .045f, .04f, sides: 8)));
}
