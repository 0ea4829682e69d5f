using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The second gang's hideout, from outside: a dark fortress in a walled yard. Stairs climb its east side to the roof, where the
/// way in is at the foot of a tower. Those who leave it come out on that roof or at the back door.
/// </summary>
static class Hideout
{
    public const float Roof = 21.35f, Threshold = Roof + 1.3f;

    const float Flight = Roof / 3;

    /// <summary>
    /// The fire escape's hundred-odd steps, and the round ornaments in their full number of sides, are drawn as far as this; beyond
    /// it, each flight is one sloping beam, and the ornaments are plainer.
    /// </summary>
    const float DetailMetres = 150;

    static readonly Paint Walls = Palette.Slate.With(Pattern.Stonework), Steelwork = Palette.Charcoal;

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Fortress", Plots.Hideout.Area, m => m.Within(Plots.Hideout.Frame, Fortress), 900);
        town.Skyline("FireEscape", Plots.Hideout.Area, m => m.Within(Plots.Hideout.Frame, FireEscape), 900, nearReach: DetailMetres);
        town.Skyline("Ornaments", Plots.Hideout.Area, m => m.Within(Plots.Hideout.Frame, Ornaments), 900, nearReach: DetailMetres);
        town.Outside(Plots.Hideout, Yard);
        town.NightLight(Plots.Hideout.ToWorld((0, 4, 10)), 16);
    }

    static void Fortress(Model model) => model
        .Mass(Walls, (0, -.1, -4), (32, Roof + .1, 20)).Patch(Palette.Concrete.With(Pattern.Tiles), (0, Roof, -4), (32, 20))
        .EachSide((0, 0, -4), (32, 20), (side, _, width) => side.Repeat(4, (storey, i) => storey
            .Ledge(Steelwork, (0, 5.6 + i * 4, 0), width, .25f, .35f)
            .Row((int)(width / 4) - 1, (4, 0, 0), (m, _) => m.Panel(Palette.Lavender.Pane, (0, 7.3 + i * 4, .06), (2.4, .8)))))
        .Mirror(m => m.SolidMesh(_ => m.Taper(Steelwork, (14, -.1, 7), (3, 4), (2, .6), 16, (0, -1))))
        .At((0, 0, 6), Shutter).At((-7, 0, -14), 180, m => m.ShutDoor(default, Palette.Iron, Palette.Yellow, 1.6f))
        .Sign(Plots.Hideout.Title, Palette.Lemon, Palette.Plum.LitAtNight, (0, 7.4, 6.3), (9, 2.2))
        .Railing(Palette.Yellow, (-15.8, Roof, 5.8), (15.8, Roof, 5.8)).Railing(Palette.Yellow, (-15.8, Roof, -13.8), (15.8, Roof, -13.8))
        .Railing(Palette.Yellow, (-15.8, Roof, -13.8), (-15.8, Roof, 5.8)).Railing(Palette.Yellow, (15.8, Roof, -10), (15.8, Roof, 5.8))
        .At((-9, Roof, -4), 90, Tower)
        .At((9, Roof, 1), m => m.Cylinder(Steelwork, default, .6f, 2.6f, .3f).SolidPost(default, .6f, 2.6f)
            .Lathe(Palette.White, (0, 2.8, 0), [(0, -.2), (1.6, .2), (2.8, 1.1), (1.5, .35), (0, 0)], (50, 20, 0), 12));

    /// <summary>
    /// The medallions round the tower, behind its stars. From afar each is the face and rim of a drum of twelve sides, which is as
    /// round there as the near one's twenty-four with its bevels; its back is against the wall.
    /// </summary>
    internal static void Ornaments(Model model) => model.Near(near => Ornaments(near, afar: false)).Far(far => Ornaments(far, afar: true));

    static void Ornaments(Model model, bool afar)
    {
        if (model.Unseen) return;
        model.At((-9, Roof, -4), 90, m => m.At(TowerFoot, tower => tower.EachSide(default, (8, 8), (side, _, _) =>
        {
            if (afar) side.Lathe(Palette.Plum, (0, 12, 0), [(2.6, -.15), (2.6, .15), (0, .15)], (90, 0, 0), 12);
            else side.Disc(Palette.Plum, (0, 12, 0), 2.6f, .3f);
        })));
    }

    static void Shutter(Model model) => model
        .Block(Palette.Yellow, default, (8, 5, .5)).Panel(Palette.Iron.With(Pattern.Siding), (0, 2.2, .27), (6.8, 4.4))
        .Row(7, (1.1, 0, 0), (m, _) => m.Face(Palette.Black, (.05, 4.45, .27), (.45, 4.95, .27), (-.05, 4.95, .27), (-.45, 4.45, .27)))
        .Sign("闲人免进", Palette.White, Palette.Red, (0, 2, .3), (2.4, .7));

    internal static void FireEscape(Model model) => model.Near(Steps).Far(PlainFireEscape);

    static void Steps(Model model)
    {
        for (var flight = 0; flight < 3; flight++)
        {
            var (x, from, to, top, edge) = FlightOf(flight);
            model.Stairs(Palette.Steel, (x, flight * Flight - (flight == 0 ? .05 : 0), from), (x, top, to), 2.4f, Palette.Yellow, closed: false)
                .Box(Palette.Steel, (19, top - .15, (to + edge) / 2), (6, .3, 3.6), 0).Solid()
                .Railing(Palette.Yellow, (16, top, edge), (22, top, edge)).Railing(Palette.Yellow, (22, top, to), (22, top, edge))
                .Post(Steelwork, (21.8, -.1, edge), .35f, top);
        }

        model.Railing(Palette.Yellow, (19.1, Roof, -10), (22, Roof, -10));
    }

    /// <summary>A flight's side, where it starts and ends along the wall, the height of its landing and that landing's outer edge.</summary>
    static (float X, float From, float To, float Top, float Edge) FlightOf(int flight)
    {
        var (x, from, to) = flight % 2 == 0 ? (17.8f, 6f, -10f) : (20.6f, -10f, 6f);
        return (x, from, to, (flight + 1) * Flight, to + MathF.Sign(to - from) * 3.6f);
    }

    /// <summary>
    /// The fire escape from afar: flights, handrails, landings and posts, with nothing to walk on. The rails, a third of a pixel
    /// thick from here on, are three-sided.
    /// </summary>
    static void PlainFireEscape(Model model)
    {
        const float HandrailHeight = 1, HandrailSide = 1.15f;
        if (model.Unseen) return;
        for (var flight = 0; flight < 3; flight++)
        {
            var (x, from, to, top, edge) = FlightOf(flight);
            Vector3 foot = new(x, flight * Flight, from), head = new(x, top, to);
            model.Beam(Palette.Steel, foot, head, 2.4f, .25f);
            foreach (var side in (ReadOnlySpan<float>)[HandrailSide, -HandrailSide])
            {
                var (rail, up) = (Vector3.UnitX * side, Vector3.UnitY * HandrailHeight);
                Rail(model, foot + rail + up, head + rail + up);
            }

            model.Box(Palette.Steel, (19, top - .15, (to + edge) / 2), (6, .3, 3.6), 0)
                .Post(Steelwork, (21.8, -.1, edge), .35f, top);
            Rail(model, (16, top + HandrailHeight, edge), (22, top + HandrailHeight, edge));
            Rail(model, (22, top + HandrailHeight, to), (22, top + HandrailHeight, edge));
        }

        Rail(model, (19.1, Roof + HandrailHeight, -10), (22, Roof + HandrailHeight, -10));

        static void Rail(Model model, Xyz from, Xyz to) => model.Sweep(Palette.Yellow, [from.V, to.V], _ => .05f, sides: 3);
    }

    /// <summary>Where the tower stands on its plinth, from the plinth's foot.</summary>
    static readonly Xyz TowerFoot = (0, Threshold - Roof, -1.5);

    static void Tower(Model model) => model
        .Block(Palette.Concrete, default, (13, Threshold - Roof, 12), 0).Solid()
        .Stairs(Palette.Concrete, (0, 0, 8.8), (0, Threshold - Roof, 6), 4, Palette.Yellow)
        .At(TowerFoot, tower => tower
            .Mass(Walls, default, (8, 20, 8)).Extrude(Palette.Yellow, Outline.Arch(3.6f, 4), .3f, (0, 0, 4))
            .Extrude(Palette.Purple.Glowing, Outline.Arch(2.8f, 3.6f), .36f, (0, 0, 4))
            .Taper(Steelwork, (0, 18, 0), (8, 8), (13, 13), 2.5f).Block(Palette.Lavender.Pane, (0, 20.5, 0), (12, 2.2, 12), 0)
            .Taper(Palette.Plum, (0, 22.7, 0), (14.5, 14.5), (1, 1), 5).Cone(Palette.Steel, (0, 27.6, 0), .35f, 7, sides: 5)
            .Ball(Palette.Red.Glowing, (0, 34.4, 0), .45f, 6)
            .EachSide(default, (8, 8), (m, _, _) => m.Extrude(Palette.Lemon.Glowing, Outline.Star(2.1f, 4, .35f), .4f, (0, 12, 0))));

    static void Yard(Model model) => model
        .Patch(Palette.Concrete.With(Pattern.Grit), (0, -.01, -2), (64, 50)).Patch(Palette.Asphalt.With(Pattern.Grit), (2, -.01, 29), (8, 12))
        .Mirror(m => m.GardenWall(Walls, (32, 0, 23), (32, 0, -27), 3, Palette.Charcoal)
            .GardenWall(Walls, (7, 0, 23), (32, 0, 23), 3, Palette.Charcoal)
            .Mass(Steelwork, (6.6, -.1, 23), (1.6, 4.4, 1.6)).Ball(Palette.Red.Glowing, (6.6, 4.6, 23), .35f, 8).At((29, 0, 20), Watchtower))
        .GardenWall(Walls, (-32, 0, -27), (32, 0, -27), 3, Palette.Charcoal)
        .Repeat(3, (m, i) => m.Block(Palette.Assorted[i * 2].Darker(.25f).With(Pattern.Ribs), (-26 + i % 2 * 2.8, i / 2 * 2.6, 4 - i), (2.5, 2.6, 7), 0).Solid())
        .Near(near => near.Repeat(5, (m, i) => m.Cylinder(Palette.Denim, (9 + i % 3 * .8, 0, 14 + i / 3 * .8), .35f, 1, sides: 8).Solid()));

    static void Watchtower(Model model) => model
        .Corners(m => m.Beam(Steelwork, (1.6, 0, 1.6), (1, 8.6, 1), .2f).Beam(Steelwork, (1.5, .5, 1.5), (-1.2, 6, 1.2), .1f))
        .SolidBox((0, 3, 0), (3, 6, 3)).Block(Walls, (0, 6, 0), (3.2, 1.2, 3.2), 0).Taper(Palette.Plum, (0, 8.5, 0), (4, 4), (.1, .1), 1.3f)
        .Disc(Palette.Lamplight.LitAtNight, (0, 7.6, 1.3), .4f, .5f);
}

public static partial class Landmarks
{
    /// <summary>At the top of the fire escape, before the laser gate onto the roof, within reach of its button.</summary>
    public static Landmark HideoutRoofGate => Plots.Hideout.Mark((15.9, Hideout.Roof, -10.4), 270);

    public static Landmark HideoutEntrance => Plots.Hideout.Mark((-5, Hideout.Threshold, -4), 270);

    /// <summary>Where those who leave the hideout come out: at the back door, and on the roof.</summary>
    public static Landmark[] HideoutExits =>
        [new(SystemManager.HideoutFrontExit, 180, Use.Arrival), new(SystemManager.HideoutRoofExit, 0, Use.Arrival)];
}
