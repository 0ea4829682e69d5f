using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

/// <summary>
/// Household furniture. Each piece faces +z, and what stands against a wall has its back at the origin. Seats and beds carry the
/// marks that make them work, so place them by turning, never by mirroring.
/// </summary>
public static partial class HomeProps
{
    const float TableTop = SchoolProps.DeskTop, SeatTop = SchoolProps.SeatTop;

    public static Model DiningChair => field ??= new Model()
        .Block(Palette.Wood, (0, SeatTop - .08, 0), (.44, .04, .42), 0).Block(Palette.Coral, (0, SeatTop - .04, 0), (.38, .04, .36), 0)
        .Mirror(m => m.Post(Palette.Oak, (.19, 0, .18), .04f, .36f).Post(Palette.Oak, (.19, 0, -.2), .04f, .9f))
        .Row(2, (0, .2, 0), (m, _) => m.Box(Palette.Wood, (0, .72, -.2), (.38, .11, .025), 0))
        .WorkingSeat();

    /// <summary>A table laid for four, with the chairs on its long sides.</summary>
    public static Model DiningSet => field ??= SchoolProps.Table(Palette.Wood, Palette.Oak, 1.8f, .95f)
        .Patch(Palette.Cream, (0, TableTop + .003, 0), (1.8, .32)).Add(SchoolProps.Vase, (0, TableTop, 0))
        .Around(2, (m, _) => m.Row(2, (.9, 0, 0), (_, i) => m.Add(DiningChair, (0, 0, -.78))
            .Cylinder(Palette.White, (0, TableTop, -.3), .08f, .02f, top: .12f, sides: 8)
            .Cylinder(Palette.Assorted[i * 3], (.2, TableTop, -.24), .035f, .08f, sides: 5)));

    public static Model CoffeeTable => field ??= SchoolProps.Table(Palette.Birch, Palette.Oak, 1.2f, .65f, .42f)
        .Add(SchoolProps.BookPile, (.35, .42, 0)).Ball(Palette.Celadon, (-.2, .49, 0), (.18, .15, .18), sides: 6)
        .Rod(Palette.Celadon, (-.26, .47, 0), (-.35, .55, 0), .015f, sides: 3)
        .Row(2, (.13, 0, .05), (m, _) => m.Cylinder(Palette.White, (-.05, .42, .18), .035f, .06f, sides: 5));

    /// <summary>A set on a low cabinet.</summary>
    public static Model Television => field ??= new Model()
        .Block(Palette.Oak, (0, .08, .24), (2, .4, .44)).Solid()
        .Row(3, (.64, 0, 0), (m, i) => m.Panel(i == 1 ? Palette.Walnut : Palette.Birch, (0, .28, .465), (.58, .3)))
        .Mirror(m => m.Post(Palette.Walnut, (.85, 0, .3), .07f, .08f))
        .Taper(Palette.Charcoal, (0, .48, .22), (.45, .22), (.1, .04), .12f).Block(Palette.Charcoal, (0, .58, .22), (1.4, .82, .05), 0)
        .Poster(SchoolPaintings.Artwork(1), (0, .99, .25), (1.32, .74), finish: Finish.Glow).Add(SchoolProps.Vase, (.86, .48, .25));

    // A lamp that stands in a room lights a pool of this many metres round it at night, seen by a camera within the square
    // of twice the other measure about it, and over its own floor only: from the room below, its light would crowd the lamps
    // of that room out of the walls they share.
    const float BedsideLampRange = 2.8f, FloorLampRange = 3.6f, LampRoom = 4.5f, LampFloor = RoomLamps.Doorway;

    // Metres of a floor lamp's shine: no wider than its shade, since its faint spread reaches four times as far and, from a lamp that
    // stands by a wall, would whiten the wall behind it for an eye close by.
    const float FloorLampGlow = .16f;

    /// <summary>Its shade is plain by day and glows at night; give it a <see cref="Model.Lamp"/> where it should light the room.</summary>
    public static Model FloorLamp => field ??= new Model()
        .Cone(Palette.Walnut, default, .18f, .08f, sides: 6).Post(Palette.Brass, default, .03f, 1.35f)
        .Cylinder(Palette.Lamplight.LitAtNight, (0, 1.3, 0), .26f, .34f, top: .15f, sides: 8);

    /// <summary>Hung by the top of its flex. Its shade glows at night.</summary>
    public static Model PendantLamp => field ??= new Model()
        .Post(Palette.Walnut, (0, -.25, 0), .02f, .25f).Cylinder(Palette.Lamplight.LitAtNight, (0, -.45, 0), .32f, .2f, top: .08f, sides: 8);

    /// <summary>Worktop, sink, hob and cupboards, 3.2 m long.</summary>
    public static Model Kitchen(Color doors) => new Model()
        .Slab(Palette.Ivory, (-1.6, 0, 0), (1.6, .84, .6)).Solid().Slab(Palette.Birch, (-1.63, .84, 0), (1.63, .89, .64))
        .Panel(Palette.White.With(Pattern.Tiles), (0, 1.25, .015), (3.2, .72)).Slab(Palette.Ivory, (-1.6, 1.6, 0), (.6, 2.25, .34))
        .Row(5, (.63, 0, 0), (m, _) => m.Panel(doors, (0, .46, .605), (.58, .68)).Panel(Palette.Steel, (0, .72, .61), (.2, .025)))
        .Row(4, (.54, 0, 0), (m, _) => m.Panel(doors, (-.5, 1.92, .345), (.5, .58)).Panel(Palette.Steel, (-.5, 1.7, .35), (.16, .025)))
        .Patch(Palette.Silver, (-.8, .893, .33), (.8, .46)).Patch(Palette.Slate, (-.8, .896, .34), (.68, .34))
        .Sweep(Palette.Steel, [new(-.8f, .89f, .08f), new(-.8f, 1.15f, .08f), new(-.8f, 1.2f, .2f), new(-.8f, 1.1f, .3f)], _ => .018f, 4)
        .Block(Palette.Charcoal, (1.1, .89, .32), (.75, .02, .5), 0).Taper(Palette.Silver, (1.1, 1.7, .25), (.85, .5), (.35, .3), .55f)
        .Cylinder(Palette.Red, (1.27, .91, .32), .13f, .15f, sides: 8).Cone(Palette.Cream, (1.27, 1.06, .32), .13f, .06f, sides: 8)
        .Cylinder(Palette.Iron, (.92, .91, .34), .11f, .04f, top: .14f, sides: 8).Beam(Palette.Walnut, (.92, .95, .46), (.85, .96, .66), .03f)
        .Block(Palette.Wood, (.3, .89, .38), (.38, .02, .24), 0).Cone(Palette.Orange, (.2, .935, .38), .025f, .2f, (0, 0, -90), 4)
        .Block(Palette.White, (-.15, .89, .2), (.26, .22, .26), .06f).ShadeFoot(.3f);

    /// <summary>A deep tub that lies along x.</summary>
    public static Model Bathtub => field ??= new Model()
        .At((0, 0, .5), m => m
            .EachSide(default, (1.9, 1), (_, _, width) => m.Block(Palette.White, (0, 0, -.06), (width, .38, .12), 0))
            .Patch(Palette.Aqua.Lightened(.3f), (0, .3, 0), (1.7, .8)).WorkingSeat((-.2, 0, 0), 90, SeatKind.Bath)
            .Ball(Palette.Yellow, (.55, .33, .2), (.16, .1, .11), sides: 5).Ball(Palette.Yellow, (.6, .41, .2), .04f, 5))
        .Pipe(Palette.Steel, .015f, (.6, .6, .04), (.6, 2, .04), (.6, 2.05, .3)).Cone(Palette.Steel, (.6, 1.97, .3), .09f, .08f, sides: 6)
        .Panel(Palette.Ice.With(Pattern.Tiles), (0, 1.1, .015), (1.9, 2.2));

    public static Model Washstand => field ??= new Model()
        .Block(Palette.Birch, (0, 0, .24), (.8, .74, .48), 0).Solid().Block(Palette.White, (0, .74, .26), (.84, .1, .52))
        .Patch(Palette.Ice, (0, .843, .29), (.5, .3)).Beam(Palette.Steel, (0, .84, .06), (0, .98, .18), .03f)
        .Extrude(Palette.White, Outline.Arch(.66f, .9f), .03f, (0, 1.05, .02))
        .Extrude(Palette.Glass, Outline.Arch(.56f, .8f), .04f, (0, 1.1, .02))
        .Panel(Palette.Oak, (0, .38, .485), (.015, .66)).Block(Palette.Pink, (.62, .8, .04), (.3, .5, .04), 0);

    public static Model WashingMachine => field ??= new Model()
        .Block(Palette.White, (0, 0, .33), (.64, .9, .62), .04f).Solid().Panel(Palette.Sky, (0, .79, .645), (.52, .08))
        .Disc(Palette.Silver, (0, .42, .64), .23f, .05f, sides: 10).Disc(Palette.Denim, (0, .42, .66), .17f, .04f, sides: 10)
        .Cylinder(Palette.Straw, (0, .9, .33), .18f, .22f, top: .23f, sides: 7);

    /// <summary>A low cupboard with slippers before it.</summary>
    public static Model ShoeCupboard => field ??= new Model()
        .Block(Palette.Wood, (0, 0, .18), (1.1, .9, .36)).Solid().Add(SchoolProps.Vase, (.25, .9, .18))
        .Mirror(m => m.Panel(Palette.Birch, (.26, .46, .365), (.48, .74)))
        .Row(2, (.45, 0, 0), (m, i) => m.Mirror(_ => m.Block(Palette.Assorted[i * 4], (.06, 0, .55), (.09, .05, .24), 0)));

    /// <summary>A sofa for three, about its middle seat.</summary>
    public static Model Couch(Color cloth) => new Model()
        .Block(cloth.Darker(.12f), (0, .08, -.08), (2.3, .22, .78), .04f).Block(cloth, (0, .28, -.41), (2.3, .58, .2), .08f).Solid()
        .Row(3, (.68, 0, 0), (m, _) => m.Block(cloth.Lightened(.22f), (0, .29, 0), (.66, .13, .62), .05f).WorkingSeat(kind: SeatKind.Sofa))
        .Mirror(m => m.Block(cloth, (1.12, .08, -.08), (.2, .54, .82), .07f).Solid().Post(Palette.Walnut, (1.08, 0, .24), .06f, .08f)
            .Box(Palette.Cream, (.88, .58, -.22), (.34, .34, .11), .05f, (-18, -25, 0)));

    /// <summary>A sofa that faces a television 4 m ahead, across a rug and a low table.</summary>
    public static Model Lounge(Color cloth, Color rug) => Couch(cloth)
        .Rug(rug, (0, 0, 1.6), (3.4, 2.6)).Add(CoffeeTable, (0, 0, 1.65)).Add(Television, (0, 0, 4), 180).Add(FloorLamp, (1.6, 0, -.25))
        .Lamp((1.6, 1.2, -.25), FloorLampRange, (-LampRoom, LampFloor, -LampRoom), (LampRoom, 3, LampRoom)).Glow((1.6, 1.42, -.25), FloorLampGlow);
}
