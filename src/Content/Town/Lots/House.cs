/*
 * Draws one house from a lot's seed. The constructor settles manner, colours, storeys and size;
 * Draw then adds the main block, roof and entrance, a wing or a balcony where they suit, and last
 * the garden. One Variety feeds the constructor, the drawing steps and Gardens.Round, so a draw
 * added, removed or moved changes the later choices of existing houses. Neighbourhood makes a new
 * House for a drawing, which restarts the sequence; a second Draw on one instance would carry it
 * on and differ.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>An ordinary house in its garden: a main block, often a lower wing, and trimmings, all chosen by its lot's seed.</summary>
sealed class House
{
    const float StoreyHeight = 2.8f, Plinth = .3f, PorchDepth = 1.1f;

    enum Manner { Suburban, Cottage, Traditional, Modern }

    static readonly Color[] WallColours =
    [
        Palette.Cream, Palette.Plaster, Palette.White, Palette.Peach.Lightened(.3f), Palette.Mint.Lightened(.4f), Palette.Sky.Lightened(.5f),
        Palette.Lemon.Lightened(.25f), Palette.Blossom.Lightened(.25f), Palette.Beige, Palette.Lavender.Lightened(.55f),
    ];

    static readonly Color[] RoofColours =
        [Palette.RoofTile, Palette.Terracotta, Palette.Denim, Palette.Brick, Palette.Teal.Darker(.1f), Palette.Brown,
            Palette.Coral.Darker(.12f), Palette.Wine.Lightened(.15f)];

    readonly Model model;
    readonly Lot lot;
    readonly Variety variety;
    readonly Manner manner;
    readonly Paint wall, lowerWall;
    readonly Color roof, trim;
    readonly int storeys;
    readonly float width, depth, front, side;
    readonly bool hasWing;

    public House(Model model, Lot lot)
    {
        (this.model, this.lot, variety) = (model, lot, new Variety(lot.Seed * 31 + 7));
        manner = variety.Pick(Manner.Suburban, Manner.Suburban, Manner.Suburban, Manner.Suburban, Manner.Cottage,
            Manner.Traditional, Manner.Modern);
        var isOld = manner == Manner.Traditional;
        var colour = isOld ? Palette.Plaster : variety.Pick<Color>(WallColours);
        wall = !isOld && variety.Chance(.5f) ? colour.With(Pattern.Siding) : colour;
        lowerWall = isOld ? variety.Pick(Palette.Oak, Palette.Brown, Palette.Wood).With(Pattern.Siding)
            : variety.Chance(.3f) ? variety.Pick(Palette.Brick.Lightened(.2f), Palette.Beige, Palette.Concrete).With(Pattern.Bricks) : wall;
        roof = isOld ? variety.Pick(Palette.RoofTile, Palette.Slate, Palette.Denim) : variety.Pick<Color>(RoofColours);
        trim = isOld ? Palette.Walnut : manner == Manner.Modern ? Palette.Charcoal : variety.Pick(Palette.White, Palette.White, Palette.Oak);
        storeys = manner == Manner.Cottage || (isOld && variety.Chance(.3f)) ? 1 : 2;
        (width, depth) = (lot.Plot.Width - variety.Range(2.4f, 3.4f), MathF.Min(lot.Plot.Depth - 4.8f, variety.Range(6.2f, 7.5f)));
        (front, side) = (-lot.Plot.Depth / 2 + 1.2f + depth, MathF.Sign(lot.DoorX));
        // A wing needs over 4.6 m between the front wall and the street edge. The back wall stands
        // 1.2 m in, so a lot 13.5 m deep with a house 7 m deep has 5.3 m and may get one; a lot
        // 11.4 m deep has at most 4 m and gets none.
        hasWing = lot.Plot.Depth / 2 - front > 4.6f && variety.Chance(.7f);
    }

    float Eaves => Plinth + storeys * StoreyHeight;
    Xyz Middle => (0, 0, front - depth / 2);

    public void Draw()
    {
        MainBlock();
        Roof();
        Entrance();
        if (hasWing) Wing();
        else if (storeys == 2 && manner != Manner.Traditional) Balcony();
        Gardens.Round(model, lot, variety, front, isOld: manner == Manner.Traditional, roomForTree: !hasWing);
    }

    void MainBlock()
    {
        // Occluders hide what is behind them, so they are added just when both wall paints are
        // opaque.
        if (Model.IsOpaque(lowerWall) && Model.IsOpaque(wall)) model.SolidOccluders(Middle, (width, Eaves, depth));
        model.SolidBox(Middle with { Y = Eaves / 2 }, (width, Eaves, depth)).EachSide(Middle, (width, depth), (m, face, across) =>
        {
            // With two storeys the paints change at the upper floor, 3.1 m up. The eaves of a
            // single storey are at 3.1 m too, which would leave no upper band, so there the change
            // comes at 1.1 m.
            var split = storeys == 1 ? 1.1f : Plinth + StoreyHeight;
            m.ShadedFace(lowerWall, -across / 2, across / 2, 0, split, 0);
            m.Face(wall, [wall.Colour, wall.Colour.Darker(.1f), wall.Colour.Darker(.1f), wall.Colour],
                [(across / 2, split, 0), (across / 2, Eaves, 0), (-across / 2, Eaves, 0), (-across / 2, split, 0)]);
            m.Near(_ => m.Panel(Palette.Stone, (0, Plinth / 2, .02), (across + .04, Plinth))
                .Panel(trim, (0, split, .015), (across, .14))
                .Mirror(_ => m.Panel(trim, (across / 2 - .06, Eaves / 2, .012), (.14, Eaves))));
            for (var storey = 0; storey < storeys; storey++) Windows(m, face, storey, across);
            if (face == 1) m.AirConditioner((0, 0, 0));
        });
    }

    void Windows(Model m, int face, int storey, float across)
    {
        var y = Plinth + storey * StoreyHeight + 1.5f;
        Color? curtains = manner == Manner.Traditional ? Palette.Paper
            : variety.Pick<Color?>(Palette.Cream, Palette.Blossom, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lavender, Palette.Peach, null);
        foreach (var half in (int[])[-1, 1])
        {
            // These are drawn before the skips below, so a window left out does not shift the
            // draws of the next one.
            var (lit, wide, skipped) = (variety.Chance(.6f), variety.Chance(.5f), variety.Chance(.1f));
            // Face 0 looks on the street. Its ground floor leaves out the half with the door, and
            // the other half too when a wing covers it.
            if (face == 0 && storey == 0 && (half == side || hasWing)) continue;
            if (face == 0) m.Window((half * across / 4, y, 0), (half == side ? 1.5 : 2.4, 1.25), trim, lit, curtains);
            else if (!skipped) m.Window((half * across / 4, y + (wide ? 0 : .15), 0), wide ? (1.6, 1.15) : (.8, .9), trim, lit);
        }
    }

    void Roof()
    {
        var top = Middle with { Y = Eaves };
        // Outside Cottage and Modern, 35% turn a gable to the street, .65 * .55 or about 36% get a
        // hip roof, and the other 29% have a ridge along the street.
        var gableToStreet = manner == Manner.Cottage || variety.Chance(.35f);
        if (manner == Manner.Modern && gableToStreet) model.ShedRoof(Palette.Slate, wall, top, (width, depth), 1.2f);
        else if (manner == Manner.Modern) model.FlatRoof(trim, top, (width, depth), .35f);
        else if (!gableToStreet && variety.Chance(.55f)) model.HipRoof(roof, top, (width, depth), depth * .26f, .75f);
        else Gable(top, gableToStreet);

        if (manner == Manner.Traditional && storeys == 2)
        {
            model.ShedRoof(roof, null, (0, Plinth + StoreyHeight - .35, front + .45), (width, .9), .35f, eave: .3f);
        }

        if (manner == Manner.Cottage) model.Block(Palette.Brick.With(Pattern.Bricks), (side * width / 4, Eaves, front - depth * .7),
            (.7, width * .36, .7), bevel: 0);
        else model.Near(m => m.At((side * .5, Eaves + 1, front - depth / 2), 30, _ => m.Post(Palette.Silver, default, .04f, 2.6f, sides: 3)
            .Row(3, (0, .18, 0), (_, i) => m.Beam(Palette.Silver, (-.5 + i * .1, 2.3, 0), (.5 - i * .1, 2.3, 0), .025f))));
    }

    void Gable(Xyz top, bool toStreet)
    {
        // The rise follows the span the roof crosses: a cottage 10 m wide rises 3.8 m, while a
        // ridge along the street over a depth of 7 m rises 2.1 m.
        var rise = toStreet ? width * (manner == Manner.Cottage ? .38f : .24f) : depth * .3f;
        model.GableRoof(roof, wall.Darker(.06f), top, (width, depth), rise, yaw: toStreet ? 90 : 0);

        // The block is closed, so each gable and the wall under it hide as one, with no seam along the eaves.
        var (x, z) = toStreet ? (depth / 2, width / 2) : (width / 2, depth / 2);
        // The upper corners sit at half the rise and halfway in from the eaves, which is on the
        // slope itself, so the occluder does not stick out past the gable. It starts 1 m below the
        // eaves to overlap the wall.
        if (Model.IsOpaque(lowerWall) && Model.IsOpaque(wall)) model.At(top, toStreet ? 90 : 0, m => m.Mirror(_ =>
            m.Occluder((x, -1, -z), (x, rise / 2, -z / 2), (x, rise / 2, z / 2), (x, -1, z))));
        if (toStreet) model.Window((0, Eaves + rise * .35, front), manner == Manner.Cottage ? (1.1, 1) : (.6, .5), trim, lit: false);
    }

    void Entrance() => model.At((lot.DoorX, 0, front), m =>
    {
        var door = manner == Manner.Traditional ? Palette.Wood
            : variety.Pick(Palette.Oak, Palette.Walnut, Palette.Teal, Palette.Crimson, Palette.Navy);
        m.Slab(Palette.Concrete, (-1, 0, 0), (1, .18, PorchDepth))
            .ShutDoor((0, .18, .01), door, trim, manner == Manner.Traditional ? 1.5f : 1.05f);
        m.Near(_ => m.Slab(Palette.Cream.LitAtNight, (.9, 1.9, 0), (1.06, 2.14, .13)));
        if (manner == Manner.Modern) m.Slab(trim, (-1.2, 2.55, 0), (1.2, 2.68, PorchDepth));
        // The gabled porch is for the other two manners. Its posts start on the .18 m step and end
        // at 2.53 m, just inside the roof at 2.5 m.
        if (manner is Manner.Modern or Manner.Traditional) return;
        m.GableRoof(roof, trim, (0, 2.5, PorchDepth / 2), (2, PorchDepth), .55f, eave: .25f, yaw: 90);
        m.Near(_ => m.Mirror(_ => m.Post(trim, (.9, .18, PorchDepth - .1), .12f, 2.35f)));
    });

    void Wing()
    {
        const float Reach = 2.6f, Height = 2.75f;
        var across = width * .46f;
        // The .05 m shift toward the door keeps the wing's outer wall off the plane of the
        // house's: at width 10 the wing ends 4.95 m from the middle and the house at 5 m.
        Xyz foot = (-side * (width - across) / 2 + side * .05, 0, front + Reach / 2);
        model.Mass(lowerWall, foot, (across, Height, Reach))
            .Window((foot.X, 1.45, front + Reach), (across * .62, 1.6), trim, true, Palette.Cream);
        var top = foot with { Y = Height };
        // On a one-storey house the gable is centred on the front wall and twice as long as the
        // wing, so it runs back into the main roof; with two storeys a sloping roof leans on the
        // wall instead.
        if (manner == Manner.Modern) model.FlatRoof(trim, top, (across, Reach), .7f);
        else if (storeys == 1) model.GableRoof(roof, wall, top with { Z = front }, (across, Reach * 2), across * .3f, .4f, yaw: 90);
        else model.ShedRoof(roof, lowerWall, top, (across, Reach), .8f);
    }

    void Balcony()
    {
        var (x, across, y) = (-side * width / 4, width * .42f, Plinth + StoreyHeight);
        model.Balcony((x, y, front), across, variety.Pick(wall, Palette.White, Palette.Wood.With(Pattern.Siding)), trim);
        var washing = variety.Below(4);
        model.Near(m => m.At((x, y + 1.03, front + 1.06), _ => m.Row(washing, (.95, 0, 0), (_, i) =>
            m.Slab(Palette.Assorted[(i * 2 + lot.Seed) % Palette.Assorted.Length].Lightened(.5f), (-.4, -.65, -.07), (.4, .02, .07)))));
    }
}
