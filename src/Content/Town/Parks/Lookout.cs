/*
 * Builds a lift tower with two decks, a turning vane, a switch for its strings of lights, and two
 * star pads that carry a visitor between tower and playground. Nearly everything is placed from
 * Foot, so the tower and its landmarks move together. Register supplies the lights as a template
 * under the path that the switch's trigger names, while Build places the rest in the town.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The lookout in the town park, with its lift, and the pair of star pads that lead from its top to the playground and back.</summary>
static class Lookout
{
    /// <summary>
    /// Front is the z of the decks' inner edge and also half the width of the gap in their railing.
    /// </summary>
    public const float Storey = 5, Front = 1.3f;
    const string Lights = "Building/Illumination/Lookout";
    const float Half = 2.2f, Far = 4.6f, Top = Storey * 2;

    /// <summary>Metres beyond which a star pad's ring, a few pixels across there, is drawn with seven sides.</summary>
    const float PadPlainerBeyond = 40;

    public static Landmark Foot => Plots.TownPark.Mark((-5, .02, -16.5), 0, Use.Point);

    /// <summary>
    /// Drawn at Foot's own position and yaw, so the template already holds its place in the town.
    /// The path must stay the one given to the switch in Build.
    /// </summary>
    public static void Register() => Assets.RegisterTemplate(Lights, () => new Model().At(Foot.At, Foot.Yaw, DrawLights).ToObject());

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Foot.At, Foot.Yaw, Draw);
        // An object of its own, apart from the tower's model, so that AnimeRotate turns the vane
        // alone.
        var vane = town.Site.Adopt(new Model().Around(4, (m, i) => m
            .Sheet(Palette.Assorted[i], default, (0, .35, .7), (0, -.15, .7))).ToObject("Vane"));
        vane.Transform.Position = Foot.Beside((0, Top + 5.2, 0));
        vane.Add<AnimeRotate>();

        var button = SchoolSwitches.ButtonPost("彩灯").AddTo(Foot.Beside((-3.4, 0, 1), 180).Place(town.Site, "Illumination"));
        Zones.Ball(button, .6f, new(0, .8f, -.4f)).Add(new IlumiSwitchTrigger { ResourcePath = Lights });

        // Each goal lies clear of the other pad's trigger, whose radius is .25, or the visitor
        // would be sent straight back: 1.8 from the playground star, and about 2.2 from the star
        // on the lookout.
        AddStarPad(town, Landmarks.LookoutStar, Landmarks.PlaygroundStar.Beside((0, 0, 1.8)));
        AddStarPad(town, Landmarks.PlaygroundStar, Landmarks.LookoutTop);
    }

    static void Draw(Model model) => model
        .WorkingLift(default, 0, 0, Storey, Top)
        .Taper(Palette.Verdigris, (0, Top + 3.3, 0), (3.2, 3.2), (.1, .1), 1.3f).Post(Palette.Brass, (0, Top + 4.5, 0), .06f, .8f)
        .Mirror(m => m.Cylinder(Palette.Ivory, (Half - .15, 0, Far - .15), .12f, Top, sides: 8).SolidPost((Half - .15, 0, Far - .15), .12f, Top))
        .Sign("观景台", Palette.Cream, Palette.Pine, (0, 3.3, Front + .03), (1.8, .55), rim: Palette.Oak)
        .Repeat(2, (m, i) => m.At((0, Storey * (i + 1), 0), Deck));

    /// <summary>Strings of bulbs that sag from the roof's peak like a tree of light, and end above the camera of someone below.</summary>
    static void DrawLights(Model model) => model.Around(10, (m, line) => m.Repeat(26, (_, i) =>
    {
        // Runs from 0 at the first of 26 bulbs to 1 at the last. Height falls evenly from 14.7 to
        // 3.4 while the distance out grows with the square, from 2.2 to 6.7, which makes the sag.
        var down = i / 25f;
        m.Ball(Palette.Assorted[(line + i) % Palette.Assorted.Length].Glowing, (0, (Top + 1.3) * (1 - down) + 3.4, 2.2 + down * down * 4.5), .11f, 5);
    }));

    /// <summary>
    /// The planks hang below the origin, so the height given to a deck is its walking surface. The
    /// inner railing leaves 2.6 open in the middle, towards the lift.
    /// </summary>
    static void Deck(Model model) => model
        .Slab(Palette.Wood.With(Pattern.Planks), (-Half, -.22, Front), (Half, 0, Far)).Solid()
        .Railing(Palette.Teal, (-Half, 0, Far), (Half, 0, Far))
        .Mirror(m => m.Railing(Palette.Teal, (Half, 0, Front), (Half, 0, Far)).Railing(Palette.Teal, (Front, 0, Front), (Half, 0, Front)));

    static void AddStarPad(TownBuilder town, Landmark pad, Vector3 goal)
    {
        // The pad's own frame is set by Place, but goal is a position in the world. Near and Far
        // hold the same pad in finer and plainer shapes.
        var warp = new Model { NearReach = PadPlainerBeyond }
            .Near(m => m.Cylinder(Palette.Indigo, default, .55f, .04f, sides: 14).Ring(Palette.Aqua.Glowing, .5f, (0, .04, 0), .05f))
            .Far(m => m.Lathe(Palette.Indigo, default, [(.55, 0), (.55, .04), (0, .04)], sides: 7)
                .Lathe(Palette.Aqua.Glowing, default, [(.55, .04), (.5, .09), (.45, .04)], sides: 7))
            .Part("Star", new Model().Extrude(Palette.Yellow.Glowing, Outline.Star(.22f), .06f), (0, 1, 0)).AddTo(pad.Place(town.Site, "StarPad"));
        // Found by the name given to the part above; if the two differ, this is null and the next
        // line throws.
        var star = warp.Find("Star")!;
        star.Add<AnimeRotate>();
        star.Add(new AnimeMove { length = .1f });
        Zones.Ball(warp, .25f, Vector3.Up * .6f).Add(new WarpTrigger { Pos = goal });
    }
}

public static partial class Landmarks
{
    public static Landmark LookoutLiftDoor => Lookout.Foot.Beside((0, 0, Lookout.Front + 1), 180);
    public static Landmark LookoutTop => Lookout.Foot.Beside((-.8, Lookout.Storey * 2, 3.4), 0, Use.Post);
    public static Landmark LookoutStar => Lookout.Foot.Beside((1.4, Lookout.Storey * 2, 3.8), 0, Use.Point);
    public static Landmark PlaygroundStar => Plots.Playground.Mark((-4, .02, -12), 0, Use.Point);
}
