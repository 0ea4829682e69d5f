/*
 * Builds the open plots of the town and names the spots on them that other content goes to. Build
 * gives the town one function for each plot, which fills a model in the plot's own frame, centred
 * on the plot with +z toward its front. The car parks share Bays for their painted lines, while
 * the vehicles are added separately from the same bay sizes, so the two must be changed together.
 * Lamps, trees and the visitors' blocks are placed in world coordinates instead.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Town;

/// <summary>The hard-surfaced open plots: car parks, the helipad, the basketball court and the dancers' square.</summary>
static class Yards
{
    /// <summary>
    /// Surface and Markings are heights: paint lies .012 above the tarmac, because flat sheets at
    /// the same height would flicker through each other. BayWidth spaces both the lines and the
    /// parked rows.
    /// </summary>
    const float Surface = .012f, Markings = .024f, BayWidth = 2.7f, BayDepth = 5;

    static readonly Paint Tarmac = Palette.Asphalt.Lightened(.1f).With(Pattern.Grit);

    [Site]
    static void Build(TownBuilder town)
    {
        // The row of vehicles is set at BayMiddle, on the same z at which CarPark paints its back
        // row. GangBays / 2 is a whole-number division, so 11 bays give 5.
        town.Outside(Plots.GangCarPark, m => CarPark(m, Plots.GangCarPark, Palette.Amber)
            .At((0, 0, BayMiddle(Plots.GangCarPark)), _ => m.ParkedRow(GangBays, BayWidth, 2, GangBays / 2)));
        town.Outside(Plots.MotorbikeLot, m => CarPark(m, Plots.MotorbikeLot, Palette.Blue)
            .At((0, 0, BayMiddle(Plots.MotorbikeLot)), _ => m.ParkedMotorbikeRow(MotorbikeBays, BayWidth, 5, MotorbikeBays / 2)));
        town.Outside(Plots.Helipad, Helipad);
        town.Outside(Plots.BasketballCourt, BasketballCourt);
        town.Outside(Plots.DanceGround, DanceGround);
        // The lamps stand 1 in from two opposite corners. ToWorld turns them with the plot, so
        // this holds whichever way it faces.
        foreach (var plot in (Plot[])[Plots.GangCarPark, Plots.MotorbikeLot, Plots.BasketballCourt, Plots.DanceGround])
        {
            Roadside.AddLamp(town, plot.ToWorld((plot.Width / 2 - 1, 0, plot.Depth / 2 - 1)));
            Roadside.AddLamp(town, plot.ToWorld((1 - plot.Width / 2, 0, 1 - plot.Depth / 2)));
        }

        VisitorsCarPark(town, Plots.ParkAnnex);
    }

    /// <summary>The painted lines of a row of bays centred on the origin along x, the row's middle at z.</summary>
    internal static Model Bays(Model model, int count, float z) => model.Near(m => m.Row(count + 1, (BayWidth, 0, 0), (_, _) =>
        m.Patch(Palette.White, (0, Markings, z), (.12, BayDepth))));

    // The bays along the gang's back fence; the middle one is kept for the money drop.
    static int GangBays => (int)(Plots.GangCarPark.Width / BayWidth) - 1;

    // The bays of the motorbike lot, three bikes to each; the middle one is kept for the money drop.
    static int MotorbikeBays => (int)(Plots.MotorbikeLot.Width / BayWidth) - 1;

    /// <summary>
    /// Must equal the z of the back row in CarPark, which is reckoned from the fence, .2 inside the
    /// edge. For a plot 30 deep, this gives 2.5 + .7 - 15 = -11.8, and CarPark gives 2.5 + .5 -
    /// 14.8 = -11.8.
    /// </summary>
    static float BayMiddle(Plot plot) => BayDepth / 2 + .7f - plot.Depth / 2;

    /// <summary>
    /// Paints two rows of bays, fences the back and both sides, and leaves the front open, with the
    /// sign on two posts at one front corner. It parks nothing itself; Build does that on the model
    /// it returns.
    /// </summary>
    static Model CarPark(Model model, Plot plot, Color accent)
    {
        // The fence runs .2 inside the edge. The bay count repeats the formula of GangBays and
        // MotorbikeBays and has to stay equal to them: a width of 30 holds 11 whole bays, less one
        // makes 10, which take up 27 and leave 1.5 at either end.
        var (x, z, bays) = (plot.Width / 2 - .2f, plot.Depth / 2 - .2f, (int)(plot.Width / BayWidth) - 1);

        // A second row is marked out past the aisle, so that the open half of the lot reads as parking too.
        return Bays(model, bays, BayDepth / 2 + .5f - z).With(m => Bays(m, bays, BayDepth / 2 + .5f))
            .Patch(Tarmac, (0, Surface, 0), (plot.Width, plot.Depth))
            .NetFence(Palette.Pine, (-x, 0, -z), (x, 0, -z), 1.8f)
            .Mirror(m => m.NetFence(Palette.Pine, (x, 0, -z), (x, 0, z), 1.8f))
            .At((2 - x, 0, z - .2), m => m.Mirror(_ => m.Post(Palette.Steel, (1.1, 0, 0), .08f, 2.4f))
                .Sign(plot.Title, Palette.White, accent, (0, 2.2, .05), (2.6, .6)))
            .Add(StreetFurniture.VendingMachine(accent), (x - .6, 0, z - 3), 270);
    }

    /// <summary>
    /// The crossbar is 3.4 wide so that it just meets the inner edges of the two strokes, at 2.2 -
    /// .5 = 1.7. The windsock is five rods end to end: each starts where the last one stopped,
    /// dropping by the square of its number from 4.3 to 3.925, and narrows by .04 a rod, so a
    /// change to one end needs the same change to the other.
    /// </summary>
    static void Helipad(Model model) => model
        .Prism(Palette.Pine.Lightened(.15f), Outline.Circle(11.5f, 28), -.05f, Surface)
        .Lathe(Palette.Yellow, (0, Markings, 0), [(9.4, 0), (8.8, 0)], sides: 28)
        .Mirror(m => m.Patch(Palette.White, (2.2, Markings, 0), (1, 7))).Patch(Palette.White, (0, Markings, 0), (3.4, 1))
        .Around(8, (m, _) => m.Dome(Palette.Lime.LitAtNight, (11, 0, 0), .16f, sides: 6))
        .At((11.8, 0, -12.5), m => m
            .Post(Palette.White, default, .09f, 4.5f).SolidPost(default, .08f, 4.5f)
            .Repeat(5, (_, i) => m.Rod(i % 2 == 0 ? Palette.Vermilion : Palette.White,
                (-i * .34, 4.3 - i * i * .015, 0), (-i * .34 - .34, 4.3 - (i + 1) * (i + 1) * .015, 0), .3f - i * .04f, .26f - i * .04f)));

    /// <summary>
    /// Layers are kept apart by height: teal at Surface, terracotta at Markings, lines at one and a
    /// half times Markings, and the arc .004 above those so that it shows over the painted lane.
    /// One end is described and mirrored along z. The arc is a half turn of radius 6.75, stretched
    /// by 1.2 toward the middle, so it reaches from z 13.9 to 5.8; v takes .1 off the radius to
    /// give the line its width.
    /// </summary>
    static void BasketballCourt(Model model) => model
        .Patch(Palette.Teal.Lightened(.15f), (0, Surface, 0), (19, 31)).Patch(Palette.Terracotta.Lightened(.15f), (0, Markings, 0), (15, 28))
        .At((0, Markings * 1.5, 0), m => m
            .Mirror(_ => m.Patch(Palette.White, (7.5, 0, 0), (.1, 28))).Row(3, (0, 0, 14), (_, _) => m.Patch(Palette.White, default, (15, .1)))
            .Lathe(Palette.White, default, [(1.85, 0), (1.75, 0)], sides: 20)
            .MirrorZ(_ => m.Patch(Palette.Teal, (0, 0, 11.05), (4.9, 5.8))
                .Drape(Palette.White, 16, 1, (u, v) =>
                    ((6.75 - v * .1) * -float.CosPi(u), .004, 13.9 - (6.75 - v * .1) * 1.2 * float.SinPi(u)))))
        .MirrorZ(m => m
            .Pipe(Palette.Navy, .09f, (0, 0, 14.8), (0, 3.3, 14.8), (0, 3.45, 12.9)).SolidPost((0, 0, 14.8), .14f, 3.3f)
            .Box(Palette.White, (0, 3.45, 12.8), (1.8, 1.05, .06)).Solid()
            .Slab(Palette.Vermilion, (-.3, 3.05, 12.75), (.3, 3.5, 12.8)).Slab(Palette.White, (-.25, 3.1, 12.74), (.25, 3.45, 12.8))
            .Ring(Palette.Vermilion, .23f, (0, 3.05, 12.5), .03f, sides: 12).Mark("Hoop", (0, 3.05, 12.5))
            .Near(_ => m.At((0, 0, 12.5), _ => m.Around(8, (_, _) => m.Beam(Palette.White, (.22, 3.04, 0), (.1, 2.65, .08), .012f)))))
        .Mirror(m => m.NetFence(Palette.Pine, (10.6, 0, -11), (10.6, 0, 11)).Add(StreetFurniture.Bench, (9.9, 0, 3), 270));

    /// <summary>
    /// The floor before its mural and speakers, with steps to sit on either side, flags strung between the lamps, two snack carts and
    /// tables under parasols, and bicycles left by the way in. The middle from the street to the floor stays clear.
    /// </summary>
    static void DanceGround(Model model)
    {
        // The front face of the back wall, which is .4 thick and so stands .2 to .6 inside the
        // plot's back edge.
        var back = .6f - Plots.DanceGround.Depth / 2;
        // The mural hangs .02 before the wall to keep the two faces apart. The flags are tied at x
        // 9.3 and z 5.8, where the lamps stand, so lamps and flags must move together.
        model.Patch(Palette.Lavender.Lightened(.4f).With(Pattern.Checks), (0, Surface, -3), (16, 16))
            .Slab(Palette.Concrete, (-12, 0, back - .4), (12, 4.4, back)).Solid()
            .Poster(Painting.Paint("Mural", 600, 100, PaintMural), (0, 2.3, back + .02), (23, 3.8))
            .Mirror(m => m
                .Repeat(3, (_, i) => m.Slab(Palette.Concrete.Darker(i * .05f), (10.5 + i * .9, 0, -11), (13.5, .35 + i * .35, 5)).Solid())
                .Block(Palette.Charcoal, (6.5, 0, -12.5), (1, 1.7, .8)).Solid()
                .Repeat(2, (_, i) => m.Disc(Palette.Grey, (6.5, .5 + i * .75, -12.1), .36f - i * .12f, .05f))
                .Add(StreetFurniture.Planter, (7, 0, 18)).Add(StreetFurniture.Bench, (10, 0, 13), 270).Tree(TreeKind.Ginkgo, (11.5, 0, 9.5))
                .GardenTable((7.6, 0, 8.4), Palette.Coral).Add(StreetFurniture.Bin, (10.1, 0, 15.3), 270)
                .Add(StreetFurniture.Lamp, (9.3, 0, 5.8)).Add(StreetFurniture.Planter, (9.3, 0, -12.6), 90)
                .Add(StreetFurniture.Planter, (3.9, 0, 17.5), 90).Bunting((11.6, 4.3, back + .1), (9.3, 3.5, 5.8), .35f))
            .Bunting((9.3, 3.5, 5.8), (-9.3, 3.5, 5.8), .35f)
            .At((-5.6, 0, 12), 90, m => Promenade.SnackCart(m, "果汁", Palette.Lime))
            .At((5.6, 0, 12), 270, m => Promenade.SnackCart(m, "章鱼烧", Palette.Orange))
            .At((-8.4, 0, 17.6), m => m.Row(4, (.75, 0, 0), (_, i) => m.Add(i % 2 == 0 ? BlueBike : YellowBike, default, 180)));
    }

    /// <summary>
    /// Made on first use and then kept, so the row of four bicycles draws on two models.
    /// </summary>
    static Model BlueBike => field ??= StreetFurniture.Bicycle(Palette.Blue);
    static Model YellowBike => field ??= StreetFurniture.Bicycle(Palette.Yellow);

    /// <summary>
    /// The ranges below fill the 600 by 100 canvas that DanceGround asks for, so a new size has to
    /// be changed in both places.
    /// </summary>
    static void PaintMural(SKCanvas canvas)
    {
        Variety variety = new(8);
        using var night = Painting.Brush(Palette.Indigo);
        canvas.DrawPaint(night);
        for (var i = 0; i < 60; i++)
        {
            // The remainder goes round the palette again when it has fewer than 60 colours. Each
            // brush is disposed of in its own turn.
            using var splash = Painting.Brush(Palette.Assorted[i % Palette.Assorted.Length], i % 3 == 0 ? 4 : 0);
            canvas.DrawCircle(variety.Range(0, 600), variety.Range(0, 100), variety.Range(4, 22), splash);
        }

        // The navy copy goes first, 4 right of and 4 below the white one, and so becomes its
        // shadow.
        Painting.Write(canvas, "一起来跳舞", (304, 53), 74, Palette.Navy);
        Painting.Write(canvas, "一起来跳舞", (300, 49), 74, Palette.White);
    }

    /// <summary>Rows of bays between planted strips across the road from the amusement park, and a meadow of trees behind.</summary>
    static void VisitorsCarPark(TownBuilder town, Plot plot)
    {
        const float Block = 36, Rows = 44;
        // Blocks lie edge to edge from 3 inside the west side. A plot from 0 to 120 gets middles
        // at 21, 57 and 93.
        for (var x = plot.West + 3 + Block / 2; x < plot.East; x += Block)
        {
            Vector3 middle = new(x, plot.Y, plot.South + Rows / 2);
            town.Outside(new Rect(x - Block / 2, plot.South, Block, Rows), model => model.At(middle, m =>
            {
                Plateaus.Deck(m, Tarmac, new Rect(-Block / 2, -Rows / 2, Block, Rows), 0, .4f);
                // With bays 5 deep, the inner rows cover 1.5 to 6.5 either side of the middle,
                // just clear of the planted strip's 1.3. The third row ends at 21.5, short of the
                // hedge at 22.
                Bays(Bays(Bays(m, 10, -4), 10, 4), 10, Rows / 2 - 3);
                // The last argument differs for each row, as 21, 22 and 23 in a block at x 21;
                // blocks are 36 apart, so no number comes twice.
                m.At((0, 0, -4), 180, _ => m.ParkedRow(10, BayWidth, (int)x)).At((0, 0, 4), _ => m.ParkedRow(10, BayWidth, (int)x + 1))
                    .At((0, 0, Rows / 2 - 3), 180, _ => m.ParkedRow(10, BayWidth, (int)x + 2));
                m.Block(Palette.Concrete, default, (28, .14, 2.6)).Solid().Patch(Palette.Grass, (0, .15, 0), (27.6, 2.2));
                // The hedges stop 2 short of the middle and at 9, which leaves room on the strip
                // for the lamp and for the trees at 11.5.
                m.Mirror(_ => m.Hedge((2, .14, 0), (9, .14, 0), .7f)).Hedge((-Block / 2, 0, Rows / 2), (Block / 2, 0, Rows / 2));
            }));
            Roadside.AddLamp(town, middle + Vector3.Up * .14f);
            town.Plant(TreeKind.Ginkgo, middle + new Vector3(-11.5f, .14f, 0));
            town.Plant(TreeKind.Ginkgo, middle + new Vector3(11.5f, .14f, 0));
        }

        Variety variety = new(4);
        // Each square of the meadow gets at most one tree, at a random point inside it, which
        // spreads them without a visible grid.
        foreach (var square in Terrain.Squares(Rect.Between(new(plot.West, plot.South + Rows + 4), plot.Area.Max), 15))
        {
            var at = Ground.At(square.X + variety.Range(0, square.Width), square.Y + variety.Range(0, square.Height));
            if (variety.Chance(.6f)) town.Plant(variety.Pick(TreeKind.Blossom, TreeKind.Broadleaf), at, variety.Range(1.1f, 1.6f));
        }
    }
}

public static partial class Landmarks
{
    /// <summary>
    /// This and the next are world coordinates, so they stay behind if a plot is moved; the three
    /// after them follow their plots.
    /// </summary>
    public static Landmark GangCarSpace => new((-33.32, 0, 119.66), 180, Use.Parking);
    public static Landmark MotorbikeSpace => new((-12.78, Plots.Street, 198.55), 90, Use.Parking);
    public static Landmark HelipadCentre => Plots.Helipad.Mark(default, 0, Use.Parking);
    public static Landmark BasketballCentre => Plots.BasketballCourt.Mark(default);
    /// <summary>
    /// The same middle, z -3, as the chequered floor laid in DanceGround.
    /// </summary>
    public static Landmark DanceFloor => Plots.DanceGround.Mark((0, 0, -3));
}
