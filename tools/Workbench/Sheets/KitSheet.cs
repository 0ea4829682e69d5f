/*
 * Draws each wanted entry of Samples into an empty Model, turns it into an object and photographs
 * it for one contact sheet. An entry's name is its label, the text that Wants filters by and,
 * through its ending, the choice of camera pitch. Two entries share Room, so the same storey is
 * seen once under a roof and once from above with no ceiling.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>A sample of every shape of the modelling kit and every piece of the building kit.</summary>
static class KitSheet
{
    /// <summary>
    /// Shared by the walls of Room and by the inner wall of the sample seen from above, which takes
    /// its Partition form.
    /// </summary>
    static readonly WallStyle Style = new(Palette.Cream.With(Pattern.Siding), Palette.Ivory, Palette.Oak);

    /// <summary>
    /// Calls chain on one model, so an entry builds up a single object. The lambdas inside Mirror,
    /// Corners and Row ignore their first argument and go on drawing on m. Sizes have to agree by
    /// hand: Room spans 8 by 6 and is 3 high, so its roof is set at (0, 3, 0) with size (8, 6), and
    /// the upper temple roof sits at 4 + 2.4 = 6.4, on top of its mass. Trees casts 0 to 5 to
    /// TreeKind, so a further kind needs a higher count.
    /// </summary>
    static readonly (string Name, Action<Model> Draw)[] Samples =
    [
        ("Box, Taper, Beam", m => m.Box(Palette.Red, (-1.2, .5, 0), (1, 1, 1), .08f).Taper(Palette.Blue, default, (1, 1), (.4, .4), 1)
            .Beam(Palette.Wood, (.8, 0, 0), (1.6, 1, 0), .2f)),
        ("Vase, Tube, Arc", m => m.Vase(Palette.Celadon, default, (0, 0), (.06, 0), (.09, .05), (.07, .11), (.03, .12), (0, .12))
            .Ball(Palette.Cream, (0, .13, 0), .012f).Tube(Palette.Celadon, .012f, (.08, .04, 0), (.13, .08, 0), (.15, .12, 0))
            .Arc(Palette.Bamboo, .06f, (0, .11, 0))),
        ("Extrude", m => m.Extrude(Palette.Yellow, Outline.Star(.5f), .2f, (-1, 0, 0), bevel: .05f)
            .Extrude(Palette.Rose, Outline.Heart(.9f), .2f, bevel: .05f).Extrude(Palette.Sky, Outline.Flower(.45f), .1f, (1, 0, 0))),
        ("Cushion, Blob, Dome, Ring", m => m.Cushion(Palette.Coral, (-1.6, 0, 0), (1, .4, 1)).Blob(Palette.Leaf, (-.5, 0, 0), (1, 1, 1))
            .Dome(Palette.Gold.Glossy, (.6, 0, 0), .45f).Ring(Palette.Pink, .35f, (1.7, 0, 0), .25f)),
        ("Hull, Disc, Pipe, Horn", m => m.Hull(Palette.Blue, .4f, (-1, .7, .2, .6), (-.4, .9, .15, .9), (.3, .9, .15, .9), (1, .7, .2, .5))
            .Corners(_ => m.Disc(Palette.Charcoal, (.45, .2, .6), .2f, .14f, (0, 90, 0)))
            .Pipe(Palette.Steel, .03f, (-.3, .85, -.3), (-.3, 1.2, -.3), (.3, 1.2, -.3), (.3, .85, -.3))
            .Horn(Palette.Ivory, .1f, .01f, (0, .6, .7), (0, .9, .9), (0, 1.2, .8))),
        ("Sign, Text, Mirror", m => m.Mirror(_ => m.Sign("铃音镇", Palette.White, Palette.Teal, (1, .6, 0), (1.6, .5)))
            .Sign("拉面", Palette.Black, Palette.Cream, (0, -.5, 0), (.5, 1.2)).Text("你好", Palette.Red, (1, -.4, 0), (1, .5))),
        ("Storey, GableRoof", m => Room(m, ceiling: true).GableRoof(Palette.Terracotta, Palette.Cream, (0, 3, 0), (8, 6), 1.8f)),
        ("Storey from above", m => Room(m, ceiling: false).Wall(Style.Partition, (0, -2.8), (0, 2.8), 0, 3, Opening.Door(0))),
        ("HipRoof, Awning, Balcony", m => m.Mass(Palette.Peach, default, (7, 6, 6)).HipRoof(Palette.Denim, (0, 6, 0), (7, 6), 1.6f)
            .Awning((0, 2.6, 3), 4, Palette.Red).Balcony((0, 3.2, 3), 4, Palette.White, Palette.Oak)
            .Window((0, 4.5, 3), (2.4, 1.4), Palette.White)
            .ShutDoor((0, 0, 3), Palette.Teal, Palette.White).DoorCurtain((0, 1.9, 3), 1.4f, Palette.Navy, "寿司")
            .Lantern((1.6, 1.5, 3.3), Palette.Red)),
        ("TempleRoof", m => m.Mass(Palette.White, default, (8, 3, 6)).TempleRoof(Palette.Verdigris, (0, 3, 0), (8, 6), 1.3f, top: (4, 3))
            .Mass(Palette.White, (0, 4, 0), (4, 2.4, 3)).TempleRoof(Palette.Verdigris, (0, 6.4, 0), (4, 3), 1.8f)),
        ("Stairs, Ramp", m => m.Stairs(Palette.Concrete, (-2, 0, 2), (-2, 2, -2), 1.6f, Palette.Iron)
            .Stairs(Palette.Wood, (0, 0, 2), (0, 2, -2), 1.4f, closed: false)
            .Ramp(Palette.Pavement, (2, 0, 2), (2, 1, -2), 1.6f, Palette.Teal)),
        ("Boundaries", m => m.Hedge((-3, 0, 2), (0, 0, 2)).PicketFence(Palette.White, (.3, 0, 2), (3, 0, 2))
            .GardenWall(Palette.Brick.With(Pattern.Bricks), (-3, 0, 0), (0, 0, 0)).NetFence(Palette.Pine, (-3, 0, -2), (3, 0, -2))),
        ("Trees", m => m.Row(6, (5, 0, 0), (_, i) => m.Tree((TreeKind)i, default))),
        ("Bush, Flowers, Rocks", m => m.Bush((-2, 0, 0), flowers: Palette.Pink).Flowers(default, (1.6, 1), Palette.Yellow, Palette.Red)
            .Rocks((2.2, 0, 0), 1.3f)),
        ("Street furniture", m => m.Add(StreetFurniture.Bench, (-2.4, 0, 0)).Add(StreetFurniture.VendingMachine(Palette.Red), (-.6, 0, 0))
            .Add(StreetFurniture.PostBox, (.6, 0, 0)).Add(StreetFurniture.Bin, (1.4, 0, 0))
            .Add(StreetFurniture.Bicycle(Palette.Blue), (2.8, 0, 0), 80)),
        ("Bus stop, signal", m => m.Add(StreetFurniture.BusStop).Add(StreetFurniture.Signal, (4, 0, 0))
            .Add(StreetFurniture.Lamp, (-3, 0, 0))),
    ];

    [Sheet("town")]
    static void Kit(Studio studio)
    {
        using var sheet = studio.Sheet("kit", 490, 360);
        foreach (var (name, draw) in Samples.Where(sample => sheet.Wants(sample.Name)))
        {
            // Names that end in "above" are seen from a pitch of 50 in place of 15, so renaming a
            // sample can change its view.
            var framing = new Framing { Yaw = 20, Pitch = name.EndsWith("above", StringComparison.Ordinal) ? 50 : 15 };
            // Width and height repeat the cell size given to the sheet; change both together.
            sheet.Add(name, Pictures.Take(new Model().With(draw).ToObject(), framing with { Width = 490, Height = 360 }));
        }
    }

    /// <summary>
    /// The corners (-4, -3) and (4, 3) give the 8 by 6 plan, with walls from 0 to 3. Leaving out
    /// the ceiling lets a high camera see inside.
    /// </summary>
    static Model Room(Model model, bool ceiling) => model.Storey(Style, (-4, -3), (4, 3), 0, 3, Palette.Wood.With(Pattern.Planks), ceiling,
        front: [Opening.Door(2), Opening.Window(-1.8f, 2.6f)], back: Opening.Windows(-4, 4, 2), left: [Opening.Window(0)],
            right: [Opening.Gap(0, 2, 2.2f, 1)]);
}
