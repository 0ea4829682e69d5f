using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The colours of a home.</summary>
sealed record HomeLook(WallStyle Walls, Color Roof, Color Shutters, Color Curtains);

/// <summary>Words for houses that can be walked into. Corners are in x and z.</summary>
static class Dwellings
{
    public const float StoreyHeight = 3.3f;

    /// <summary>
    /// Metres square that each lamp over a home's storey lights: a house takes one or two to a floor, which leaves room on its walls
    /// for the lamps that stand in its rooms.
    /// </summary>
    public const float LampBlock = 16;

    public static readonly Paint Boards = Palette.Wood.Lightened(.15f).With(Pattern.Planks);

    /// <summary>
    /// A storey with shutters, flower boxes and curtains at its windows. Only one on the ground has a floor of its own; a wing overlaps
    /// its house by 4 cm, so that their floors meet.
    /// </summary>
    public static Model HomeStorey(this Model model, HomeLook look, Xy min, Xy max, int level = 0, bool ceiling = true,
        Opening[]? front = null, Opening[]? back = null, Opening[]? left = null, Opening[]? right = null)
    {
        var (y, middle) = (level * StoreyHeight, (min.V + max.V) / 2);
        model.Storey(look.Walls, min, max, y, StoreyHeight, level == 0 ? Boards : null, ceiling, front, back, left, right);
        return model.EachSide(middle.AtHeight(y), max.V - min.V, (m, side, width) =>
        {
            if (!m.Unseen)
            {
                m.Panel(look.Walls.Trim, (0, StoreyHeight - .09, .015), (width, .18))
                    .Mirror(_ => m.Panel(look.Walls.Trim, (width / 2 - .07, StoreyHeight / 2, .012), (.16, StoreyHeight)));
            }

            foreach (var hole in side switch { 0 => front, 1 => right, 2 => back, _ => left } ?? [])
            {
                var across = (hole.At - middle[side % 2]) * (side is 0 or 3 ? 1 : -1);
                if (hole.Kind != OpeningKind.Window) continue;
                m.At((across, 0, 0), _ =>
                {
                    if (!m.Unseen) DressWindow(m, look, hole, flowers: side == 0);
                    m.At((0, 0, -look.Walls.Thickness - .1), 180, _ => m.NightCurtains(look.Curtains, hole.Width + .36f, hole.Top + .12f,
                        Math.Max(.05f, hole.Bottom - .18f)));
                });
            }
        });
    }

    /// <summary>A gabled hood on posts, a step and a lamp, before a door in a wall that faces +z.</summary>
    public static Model DoorHood(this Model model, HomeLook look, Xyz sill) => model.At(sill, m => m
        .GableRoof(look.Roof, look.Walls.Trim, (0, 2.65, .8), (2.8, 1.6), .8f, .3f, yaw: 90)
        .Slab(Palette.Terracotta.With(Pattern.Tiles), (-1.5, 0, 0), (1.5, .04, 1.7))
        .Mirror(_ => m.Post(look.Walls.Trim, (1.3, 0, 1.5), .16f, 2.65f).SolidPost((1.3, 0, 1.5), .09f, 2.6f))
        .Near(_ => m.Patch(Palette.Moss, (0, .045, .5), (1.2, .6)).Block(Palette.Cream.LitAtNight, (1.08, 1.9, .08), (.16, .26, .16))
            .Mirror(_ => m.Cylinder(Palette.Terracotta, (1.9, 0, 1.2), .2f, .4f, top: .28f, sides: 7)
                .Bush((1.9, .35, 1.2), .7f, Palette.Pink))));

    /// <summary>A round attic window in a gable that faces +z.</summary>
    public static Model AtticWindow(this Model model, HomeLook look, Xyz at) => model
        .Disc(look.Walls.Trim, at, .62f, .12f, sides: 12).Disc(Facades.PaneColour.Pane, at, .5f, .15f, sides: 12)
        .Box(look.Walls.Trim, at, (1.05, .06, .18), 0).Box(look.Walls.Trim, at, (.06, 1.05, .18), 0);

    public static Model Chimney(this Model model, Xyz foot, float height) => model
        .Block(Palette.Brick.With(Pattern.Bricks), foot, (.9, height, .9), 0)
        .At(foot.V + Vector3.Up * height, m => m.Block(Palette.Stone, default, (1.1, .14, 1.1), 0)
            .Post(Palette.Terracotta, default, .3f, .5f, 6));

    /// <summary>Hedges on three sides, a fence along the front with one gap, the family's name, and a path from the door.</summary>
    public static Model HomeGarden(this Model model, Plot plot, HomeLook look, string name, Xy gap, Xy door)
    {
        var (x, z) = (plot.Width / 2 - .5f, plot.Depth / 2 - .5f);
        return model.Mirror(m => m.Hedge((x, 0, z), (x, 0, -z))).Hedge((-x, 0, -z), (x, 0, -z))
            .PicketFence(Palette.White, (-x, 0, z), (gap.X, 0, z)).PicketFence(Palette.White, (gap.Y, 0, z), (x, 0, z))
            .Slab(Palette.Beige.With(Pattern.Paving), (door.X - .9, 0, door.Y), (door.X + .9, .03, z + .5))
            .Repeat(2, (m, i) => m.At((gap.V[i], 0, z), _ => m
                .Block(Palette.Brick.Lightened(.15f).With(Pattern.Bricks), default, (.6, 1.3, .6), 0).Solid()
                .Block(Palette.Stone, (0, 1.3, 0), (.72, .1, .72), 0).Ball(Palette.Cream.LitAtNight, (0, 1.55, 0), .17f, 7)))
            .Near(m => m.Sign(name, Palette.Walnut, Palette.Cream, (gap.X, 1.02, z + .3), (.5, .22))
                .Block(look.Shutters, (gap.X, .5, z + .34), (.4, .3, .14)).Panel(Palette.Charcoal, (gap.X, .72, z + .415), (.28, .03))
                .Flowers(((gap.X - x) / 2, 0, z - .8), (gap.X + x - 2, .8), Palette.Pink, Palette.Yellow, Palette.White));
    }

    /// <summary>Washing on a line that runs along x.</summary>
    public static Model WashingLine(this Model model, Xyz at, float yaw = 0) => model.Near(_ => model.At(at, yaw, m => m
        .Mirror(_ => m.Post(Palette.Silver, (1.9, 0, 0), .06f, 1.95f)).Beam(Palette.Sky, (-2, 1.9, 0), (2, 1.9, 0), .03f)
        .Row(4, (.85, 0, 0), (_, i) => m.Extrude(Palette.Assorted[i + 1].Lightened(.55f), i % 2 == 0
            ? Outline.Symmetric((.36, -1), (.36, 0)) : Outline.Symmetric((.22, -.65), (.2, -.25), (.38, -.28), (.34, 0)), .04f,
                (0, 1.9, 0)))));

    /// <summary>A table and two chairs under a parasol, on a round of paving.</summary>
    public static Model GardenTable(this Model model, Xyz at, Color canvas) => model.At(at, m => m
        .Flat(Palette.Beige.With(Pattern.Paving), .025f, Outline.Circle(2, 12))
        .Post(Palette.White, default, .06f, 2.5f).Cone(canvas, (0, 2.25, 0), 1.6f, .55f, sides: 8).SolidPost(default, .42f, .72f)
        .Near(_ => m.Cylinder(Palette.White, (0, .68, 0), .55f, .04f, sides: 10).Add(SchoolProps.Vase, (.2, .72, 0))
            .Around(2, (_, _) => m.Add(HomeProps.DiningChair, (-.9, 0, 0), 90))));

    /// <summary>A pupil's school bag stood on the floor, its flap toward +z.</summary>
    public static Model SchoolBag(this Model model, Xyz at, float yaw, Color leather) => model.At(at, yaw, m => m
        .Cushion(leather, (0, .2, 0), (.32, .38, .2), .3f).Cushion(leather.Darker(.15f), (0, .27, .1), (.3, .24, .04), .3f)
        .Block(Palette.Gold, (0, .15, .12), (.05, .04, .02), 0).Arc(leather.Darker(.25f), .07f, (0, .39, 0), .025f)
        .Mirror(_ => m.Beam(leather.Darker(.25f), (.1, .38, -.1), (.1, .06, -.1), .04f, .015f)));

    /// <summary>Lamps on the ceiling of a storey whose floor is at y 0.</summary>
    public static Model Pendants(this Model model, params Xy[] places) =>
        model.Repeat(places.Length, (m, i) => m.Add(HomeProps.PendantLamp, places[i].V.AtHeight(StoreyHeight - .22f))
            .Glow(places[i].V.AtHeight(StoreyHeight - .72f), .26f));

    /// <summary>Another covering over part of a floor.</summary>
    public static Model FloorCovering(this Model model, Paint paint, Xy min, Xy max) =>
        model.Patch(paint, ((min.V + max.V) / 2).AtHeight(.004f), max.V - min.V);

    static void DressWindow(Model model, HomeLook look, Opening hole, bool flowers)
    {
        var (x, middle, height) = (hole.Width / 2, (hole.Top + hole.Bottom) / 2, hole.Top - hole.Bottom);
        model.Mirror(m => m.Panel(look.Shutters, (x + .27, middle, .03), (.44, height))
            .Near(_ => m.Row(2, (0, height * .46, 0), (_, _) =>
                m.Panel(look.Shutters.Darker(.14f), (x + .27, middle, .04), (.28, height * .36)))));
        if (flowers && hole.Bottom > .5f)
        {
            model.Near(m => m.Slab(Palette.Oak, (-x, hole.Bottom - .28, 0), (x, hole.Bottom - .06, .28))
                .Row((int)(x * 5), (.38, 0, 0), (_, i) =>
                    m.Ball(i % 2 == 0 ? Palette.Rose : Palette.Leaf, (0, hole.Bottom, .17), (.42, .26, .28), sides: 4)));
        }

        model.Indoors(m => m.At((0, 0, -look.Walls.Thickness - .06), 180, _ => m
            .Slab(look.Curtains.Darker(.1f), (-x - .22, hole.Top - .04, -.05), (x + .22, hole.Top + .16, .03))
            .Mirror(_ => m.Sheet(look.Curtains, (x + .2, hole.Top, 0), (x - .4, hole.Top, 0), (x - .02, middle - .2, 0),
                (x + .2, middle - .2, 0))
                .Sheet(look.Curtains.Darker(.06f), (x + .2, middle - .2, 0), (x - .02, middle - .2, 0), (x - .12, hole.Bottom - .15, 0),
                    (x + .2, hole.Bottom - .15, 0)))));
    }
}
