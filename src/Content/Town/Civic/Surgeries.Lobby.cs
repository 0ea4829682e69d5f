using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// The hospital's ground floor: the hall between the door and the counters, the seats off it, and the lines on the floor.
static partial class Surgeries
{
    static readonly Color[] WardCurtains = [Palette.Mint, Palette.Sky.Lightened(.3f), Palette.Lemon.Lightened(.2f)];

    static void Lobby(Model model) => model
        .HungSign("挂号 · 收费 · 取药", Palette.Teal, (0, 2.7, -7.3), 4.4f, Height)
        .QueueBoard("请 A026 号 到 2 号窗口", (5, 1.95, -11.86), 3.4f)
        .HungSign("住院病房", Palette.Leaf, (-9.7, 2.7, -3), 2.4f, Height, 90)
        .HungSign("诊室 · 药房", Palette.Blue, (14, 2.7, -2.7), 2.4f, Height)
        .HungSign("电梯", Palette.Amber, (-5.9, 2.7, -8.6), 1.2f, Height, 90)
        .GuideLine(Palette.Leaf, (-.5, 5.8), (-.5, -4.6), (-9.6, -4.6))
        .GuideLine(Palette.Blue, (.5, 5.8), (.5, -2.2), (14, -2.2))
        .GuideLine(Palette.Amber, (-.5, -5.6), (-6, -5.6))
        .Row(2, (1.1, 0, 0), (m, _) => m.Kiosk("自助挂号", Palette.Teal, (-3, 0, 5.4), 0))
        .At((14.7, 0, 0), m => m.Row(2, (3.4, 0, 0), (_, _) => m.Add(Workplaces.WaitingSeats, (0, 0, 5.2), 180)
                .Add(Workplaces.WaitingSeats, (0, 0, -1.2)))
            .Add(Television, (0, 0, 6.1), 180).Add(PottedPlant, (4, 0, -2.3), 0, 1.3f))
        .Row(3, (.75, 0, 0), (m, _) => RideStands.Mark(m, "Wheelchair", (17.7, 0, 5.6), 180))
        .Row(3, (0, 0, 2.2), (m, _) => m.Add(Workplaces.WaitingSeats, (7.6, 0, .4), 180))
        .Mirror(m => m.FloorCovering(Palette.Mint.Lightened(.35f).With(Pattern.Tiles), (3.2, -1.2), (8.6, 5.8)))
        .Add(WaterCooler, (8.6, 0, 4.8)).Add(PottedPlant, (-9.2, 0, 5.6), 0, 1.4f).Add(PottedPlant, (8.4, 0, -2.4), 0, 1.2f)
        .Chart(() => Props.SchoolPaintings.Notices, (-7, 1.6, -11.95), 1.6f, .9f).Add(WallClock, (-4.4, 2.5, -11.9));

    /// <summary>A curtain hung from a ceiling rail along z, gathered in pleats, screening one bed from the next.</summary>
    static Model BedScreen(this Model model, float length, Color cloth)
    {
        const float Rail = 2.35f, Hem = .3f, Pleats = 9, Depth = .05f;
        return model.Rod(Palette.Steel, (0, Rail + .05, -length / 2), (0, Rail + .05, length / 2), .015f, sides: 4)
            .Row(2, (0, 0, length), (m, _) => m.Rod(Palette.Steel, (0, Rail + .05, 0), (0, Height, 0), .008f, sides: 3))
            .Drape(cloth, 18, 1, (u, v) => (MathF.Sin(u * MathF.PI * 2 * Pleats) * Depth, Hem + v * (Rail - Hem), (u - .5f) * length));
    }

    /// <summary>A water cooler with a big bottle on top and a stack of paper cups.</summary>
    static Model WaterCooler => field ??= new Model()
        .Block(Palette.White, default, (.34, 1, .34), .03f).Solid().Panel(Palette.Sky, (0, .8, .172), (.08, .05))
        .Lathe(Palette.Ice.Lightened(.2f), (0, 1, 0), [(.05, 0), (.15, .04), (.16, .38), (.05, .44), (.05, .48)], sides: 8)
        .Cylinder(Palette.White, (.23, .5, 0), .04f, .2f, .035f, sides: 6);
}

/// <summary>The fittings that the hospital, the clinic and the offices share to show the way.</summary>
static class Wayfinding
{
    /// <summary>A board lettered on both faces, hung at the point given from a ceiling at the height given.</summary>
    public static Model HungSign(this Model model, string text, Color colour, Xyz at, float width, float ceiling, float yaw = 0) =>
        model.At(at, yaw, m => m.Sign(text, Palette.White, colour, default, (width, .4f), rim: Palette.White, bothSides: true)
            .Mirror(_ => m.Rod(Palette.Steel, (width * .4, .22, .02), (width * .4, ceiling - at.Y, .02), .008f, sides: 3)));

    /// <summary>A machine with a screen and a slot for tickets, its face toward +z.</summary>
    public static Model Kiosk(this Model model, string label, Color colour, Xyz at, float yaw) => model.At(at, yaw, m => m
        .Block(Palette.White, default, (.6, 1.05, .45), .03f).Solid().Box(colour, (0, 1.25, -.05), (.6, .45, .3), .03f, (-20, 0, 0))
        .Panel(Palette.Sky.Glowing, (0, 1.27, .06), (.46, .3)).Panel(Palette.Charcoal, (0, .8, .228), (.3, .04))
        .Block(colour, default, (.62, .08, .47), 0).Sign(label, Palette.White, colour, (0, 1.6, -.15), (.6, .18)));

    /// <summary>A glowing board of waiting numbers on a wall that faces +z.</summary>
    public static Model QueueBoard(this Model model, string text, Xyz at, float width) => model
        .Sign(text, Palette.Amber, Palette.Charcoal.Glowing, at, (width, .45f), rim: Palette.Slate);

    /// <summary>A coloured line along the floor, through level corners in x and z, that leads the way to a door.</summary>
    public static Model GuideLine(this Model model, Color colour, params Xy[] corners)
    {
        const float Width = .16f, Lift = .006f;
        for (var i = 1; i < corners.Length; i++)
        {
            var (from, to) = (corners[i - 1].V, corners[i].V);
            var (middle, size) = ((from + to) / 2, Vector2.Abs(to - from) + new Vector2(Width, Width));
            model.Patch(colour, middle.AtHeight(Lift), size);
        }

        return model;
    }
}
