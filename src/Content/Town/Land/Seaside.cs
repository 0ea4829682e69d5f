using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What stands on the beach and out in the bay.</summary>
static class Seaside
{
    static readonly Xy[] WestParasols = [(-268, -295), (-238, -297), (-206, -289)];
    static readonly Xy[] Boats = [(186, -308), (192, -304), (-240, -309)];
    static readonly Xyz[] Sails = [(-20, 0, -400), (130, 0, -450), (-220, 0, -520), (330, 0, -420)];

    /// <summary>Wooded islands on the horizon: where, and how wide and high.</summary>
    static readonly (Xy At, float Width, float Height)[] Islands =
        [((-260, -820), 260, 46), ((420, -880), 340, 60), ((150, -760), 70, 20), ((900, -800), 220, 40)];

    static readonly Vector3 JettyFoot = new(220, -4.6f, -282), JettyHead = new(220, -4.6f, -376);

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (i, at) in Boats.Index()) town.Outside(Ground.At(at.X, at.Y), 150 + i * 25, m => RowingBoat(m, Palette.Assorted[i * 2]));
        town.Outside(Ground.At(-4, -288), 180, Lookout);
        town.Outside(Ground.At(64, -258), 180, BeachHuts);
        town.Outside(Ground.At(-120, -258), 180, BeachHuts);
        Scatter(town);
        Promenade(town);
        WestSands(town);
        town.Skyline("Lighthouse", Rect.Between(JettyHead.XZ, JettyFoot.XZ).Grown(6), Jetty);
        town.Skyline("Bay", new Rect(-400, -900, 1400, 520), m =>
        {
            foreach (var (i, at) in Sails.Index()) m.At(at with { Y = Landform.SeaLevel }, 70 + i * 50, Yacht);
            foreach (var (i, (at, width, height)) in Islands.Index())
            {
                m.Blob(Palette.Leaf, (at.X, Landform.SeaLevel - 3, at.Y), (width, height * 2, width * .5), .3f, i, sides: 14);
            }
        });
    }

    /// <summary>Palms behind the sand, parasols and shells on it, and rocks along the water.</summary>
    static void Scatter(TownBuilder town)
    {
        Variety variety = new(21);
        for (var x = -285f; x < 420; x += variety.Range(9, 22))
        {
            var (palm, rock) = (Ground.At(x, variety.Range(-251, -242)), Ground.At(x, variety.Range(-326, -308)));
            var (size, seed) = (variety.Range(.9f, 1.35f), (int)x);
            if (!Plots.SeasideCentre.Area.Grown(4).Contains(palm.XZ)) town.Plant(TreeKind.Palm, palm, size);
            var (pitch, colour) = (Ground.At(x + 4, variety.Range(-304, -288)), variety.Pick<Color>(Palette.Assorted));
            if (x is > -200 and < 175) town.Outside(pitch, variety.Range(150, 210), m => Parasol(m, colour));
            town.Outside(new Rect(pitch.X, -315, 16, 50), m => m.Near(_ => Shells(m, pitch.X)));
            if (x is < -200 or > 235) town.Outside(rock, x * 7, m => m.Rocks(default, size * 2.6f, seed));
        }
    }

    /// <summary>Street lamps along the back of the sand, clear of the seaside centre and the rows of huts.</summary>
    static void Promenade(TownBuilder town)
    {
        Rect[] kept = [Plots.SeasideCentre.Area.Grown(3), new Rect(60, -264, 22, 14), new Rect(-124, -264, 22, 14)];
        for (var x = -275f; x < 180; x += 25)
        {
            var at = Ground.At(x, -241);
            if (!Array.Exists(kept, area => area.Contains(at.XZ))) Roadside.AddLamp(town, at);
        }
    }

    /// <summary>
    /// The quiet west end: a volleyball court, a second lifeguard's chair, and towels under a few parasols. They are drawn only from
    /// the beach, since from the town they would stand far off behind the houses.
    /// </summary>
    static void WestSands(TownBuilder town)
    {
        var (court, above, below) = (Ground.At(-255, -281), Ground.At(-255, -277.5f), Ground.At(-255, -284.5f));
        town.Nearby(court, 0, m => VolleyballCourt(m, float.RadiansToDegrees(MathF.Atan2(below.Y - above.Y, 7))));
        town.Nearby(Ground.At(-190, -292), 180, Lookout);
        foreach (var (i, at) in WestParasols.Index()) town.Nearby(Ground.At(at.X, at.Y), 160 + i * 20, m => Parasol(m, Palette.Assorted[i * 2 + 1]));
        foreach (var (i, at) in SandPlay.Index()) town.Nearby(Ground.At(at.X, at.Y), 200 + i * 70, SandCastle);
        foreach (var (i, (at, yaw)) in Pitches.Index())
        {
            var (up, down) = (Ground.At(at.X, at.Y + 1.5f), Ground.At(at.X, at.Y - 1.5f));
            var tilt = float.RadiansToDegrees(MathF.Atan2(down.Y - up.Y, 3));
            town.Nearby(Ground.At(at.X, at.Y), 0, m => m.At(default, (tilt, 0, 0), _ => m.At(default, yaw, _ => Pitch(m, i))));
        }
    }

    /// <summary>Where families have set up for the day on the open sand, and which way their windbreaks face.</summary>
    static readonly (Xy At, float Yaw)[] Pitches =
        [((85, -274), 165), ((96, -278), 195), ((78, -285), 180), ((106, -288), 195), ((72, -293), 150), ((40, -282), 185), ((-28, -290), 170), ((-92, -280), 200), ((142, -283), 175)];

    /// <summary>Towel colours that stand out from the sand and from every windbreak's cloth.</summary>
    static readonly Color[] Towels = [Palette.Blue, Palette.Red, Palette.Sky];

    /// <summary>
    /// A striped windbreak on five poles behind two towels, a straw bag, a cool box, a folding deckchair, and a rubber ring or a
    /// bucket; the towels lie toward +z of the windbreak.
    /// </summary>
    static void Pitch(Model model, int i)
    {
        var (cloth, towel) = (Palette.Assorted[(i * 2 + 1) % 6], Towels[i % Towels.Length]);
        Windbreak(model, cloth);
        model.Taper(Palette.Straw, (-.95, -.02, .45), (.46, .2), (.52, .22), .36f).Arc(towel, .13f, (-.95, .34, .45), .025f)
            .Row(2, (1.3, 0, 0), (m, j) => m.Patch(j == 0 ? towel : towel.Lightened(.3f), (0, .03, 1.5), (.8, 1.7))
                .Patch(Palette.White, (0, .035, .82), (.8, .12)))
            .Block(Palette.Blue, (1.9, -.02, .8), (.56, .36, .38), .04f).Block(Palette.White, (1.9, .34, .8), (.6, .07, .42), .02f)
            .Rod(Palette.White, (1.7, .42, .8), (2.1, .42, .8), .015f, sides: 4)
            .At((-1.9, 0, 1.5), 20, m => m.Mirror(_ => m.Beam(Palette.Wood, (.28, 0, -.4), (.28, .85, .3), .04f)
                    .Beam(Palette.Wood, (.28, 0, .35), (.28, .35, -.1), .04f))
                .Box(cloth, (0, .38, .1), (.52, .03, .55), 0, (-8, 0, 0)).Box(cloth, (0, .65, -.2), (.52, .6, .03), 0, (-30, 0, 0)));
        if (i % 2 == 0) model.Ring(Palette.Assorted[(i + 4) % 6], .32f, (.7, .1, 2.8), .12f, sides: 10);
        else model.Cylinder(Palette.Red, (.8, -.02, 2.7), .1f, .22f, .13f, sides: 8).Ball(Palette.Yellow, (-.4, .16, 2.9), .18f, 8);
    }

    /// <summary>
    /// Five wooden poles pushed into the sand in a shallow bow, with cloth in upright stripes run between them. The sea wind bellies
    /// each bay toward +z and lets its top edge sag between the poles, so that it reads as cloth and not as boards.
    /// </summary>
    static void Windbreak(Model model, Color cloth)
    {
        const int Poles = 5, StripesPerBay = 3;
        const float Hem = .1f, Top = 1.22f, Belly = .09f, Sag = .06f, PoleTop = 1.4f;
        model.Repeat(Poles, (m, j) => m.Post(Palette.Wood, Pole(j) with { Y = -.3f }, .05f, PoleTop + .3f, sides: 6)
            .Ball(Palette.Wood.Darker(.15f), Pole(j) with { Y = PoleTop }, .03f, 6));
        for (var bay = 0; bay < Poles - 1; bay++)
        {
            var (left, right) = (Pole(bay).V, Pole(bay + 1).V);
            for (var stripe = 0; stripe < StripesPerBay; stripe++)
            {
                var first = (float)stripe / StripesPerBay;
                model.Drape((bay * StripesPerBay + stripe) % 2 == 0 ? cloth : Palette.White, 2, 1, (u, v) =>
                {
                    var along = first + u / StripesPerBay;
                    var (at, bow) = (Vector3.Lerp(left, right, along), MathF.Sin(along * MathF.PI));
                    return (at.X, Hem + v * (Top - Hem - Sag * bow), at.Z + Belly * bow * (.6f + .4f * v));
                });
            }
        }

        static Xyz Pole(int j) => (-2 + j, 0, MathF.Abs(j - 2) * -.18f);
    }

    /// <summary>Open sand below the huts, between the parasols and the water, where children have been building.</summary>
    static readonly Xy[] SandPlay = [(94, -272), (-66, -283), (-232, -287)];

    /// <summary>A castle of wet sand with a paper flag on its keep, a bucket and spade beside it, and a beach ball.</summary>
    static void SandCastle(Model model)
    {
        var (sand, wet) = (Palette.Sand.Darker(.1f), Palette.Sand.Darker(.2f));
        model.Block(wet, (0, -.08, 0), (1, .32, 1), .05f)
            .Corners(m => m.Cylinder(sand, (.4, .2, .4), .14f, .3f, .12f, sides: 6).Cone(wet, (.4, .5, .4), .15f, .16f, sides: 6))
            .Cylinder(sand, (0, .2, 0), .24f, .4f, .2f, sides: 8).Cone(wet, (0, .6, 0), .24f, .22f, sides: 8)
            .Rod(Palette.White, (0, .78, 0), (0, 1.05, 0), .01f, sides: 3).Sheet(Palette.Red, (0, 1.05, 0), (.17, 1, 0), (0, .94, 0))
            .Cylinder(Palette.Red, (.85, -.02, .35), .1f, .22f, .13f, sides: 8).Cylinder(sand, (.85, .2, .35), .12f, .01f, sides: 8)
            .Rod(Palette.Yellow, (.7, .02, -.5), (1.05, .12, -.35), .015f, sides: 3).Block(Palette.Yellow, (.62, 0, -.55), (.14, .03, .16), .01f, 20)
            .Ball(Palette.Sky, (-.95, .16, .6), .18f, 8).Ball(Palette.White, (-.95, .16, .6), (.37, .08, .37), sides: 8);
    }

    /// <summary>A court along x, tipped in x to lie on the sand as it falls toward the sea.</summary>
    static void VolleyballCourt(Model model, float tilt) => model.At(default, (tilt, 0, 0), m => m
        .Near(_ => m.MirrorZ(_ => m.Patch(Palette.White, (0, .04, 3.5), (14.1, .1)))
            .Mirror(_ => m.Patch(Palette.White, (7, .04, 0), (.1, 7))).Patch(Palette.White, (0, .04, 0), (.1, 7))
            .Repeat(3, (_, i) => m.Slab(Palette.Navy, (-.01, 1.62 + i * .24, -4), (.01, 1.64 + i * .24, 4)))
            .Repeat(17, (_, i) => m.Slab(Palette.Navy, (-.01, 1.6, -4 + i * .5), (.01, 2.35, -3.98 + i * .5))))
        .MirrorZ(_ => m.Post(Palette.White, (0, -.3, 4), .1f, 2.8f).SolidPost((0, -.3, 4), .08f, 2.8f))
        .Slab(Palette.White, (-.03, 2.35, -4), (.03, 2.45, 4)));

    static void Shells(Model model, float x)
    {
        Variety variety = new((int)x);
        model.Repeat(8, (m, i) => m.At(Ground.At(x + variety.Range(0, 16), variety.Range(-315, -265)), variety.Range(0, 360), _ =>
        {
            if (i % 3 == 0) m.Prism(Palette.Coral, Outline.Star(.16f), 0, .05f);
            else m.Dome(variety.Pick(Palette.White, Palette.Blossom, Palette.Peach), default, .09f, .06f, sides: 5);
        }));
    }

    static void Parasol(Model model, Color colour) => model
        .At(default, (8, 0, 5), m => m.Post(Palette.White, default, .05f, 2.35f).Around(10, (_, i) => m
            .Sheet(i % 2 == 0 ? colour : Palette.White, (0, 2.4, 0), (-.28, 2.25, .86), (.28, 2.25, .86))
            .Sheet(i % 2 == 0 ? colour : Palette.White, (-.28, 2.25, .86), (-.47, 1.92, 1.45), (.47, 1.92, 1.45), (.28, 2.25, .86))))
        .Near(m => m
            .At((-.9, .09, .5), 12, _ => m.Row(5, (0, 0, .36), (_, i) => m.Patch(i % 2 == 0 ? Palette.Sky : Palette.White, default, (.9, .36))))
            .Ring(colour, .3f, (1, .1, .7), .2f, sides: 10)
            .Block(Palette.Blue, (.6, -.02, -.5), (.5, .32, .34)).Block(Palette.White, (.6, .3, -.5), (.53, .07, .37)));

    static void Lookout(Model model) => model
        .Corners(m => m.Beam(Palette.White, (.9, -.3, .9), (.55, 2.4, .55), .1f).Post(Palette.White, (.65, 2.4, .65), .06f, 1.9f))
        .Block(Palette.Wood, (0, 2.35, 0), (1.5, .1, 1.5)).Slab(Palette.Red, (-.7, 2.45, .66), (.7, 3.1, .71))
        .Text("救生", Palette.White, (0, 2.78, .72), (1, .5))
        .Repeat(6, (m, i) => m.Beam(Palette.White, (-.8 + i * .04, .3 + i * .35, -.85 + i * .05),
            (.8 - i * .04, .3 + i * .35, -.85 + i * .05), .05f))
        .Taper(Palette.Red, (0, 4.25, 0), (1.9, 1.9), (.1, .1), .5f)
        .SolidBox((0, 1.2, 0), (1.5, 2.5, 1.5));

    static void BeachHuts(Model model) => model.Row(5, (3.3, 0, 0), (m, i) =>
    {
        var paint = Palette.Assorted[i].Lightened(.4f);
        m.Block(Palette.Birch, (0, -.6, .4), (3, .85, 3.8), bevel: 0).Solid()
            .Mass(paint.With(Pattern.Ribs), (0, .25, 0), (2.5, 2.3, 2.6))
            .GableRoof(Palette.White, paint, (0, 2.55, 0), (2.5, 2.6), .9f, eave: .3f, yaw: 90)
            .ShutDoor((0, .25, 1.3), Palette.White, paint.Darker(), .9f);
    });

    static void RowingBoat(Model model, Color colour) => model.At((0, .1, 0), (0, 0, 9), m => m
        .Scaled((.7, 1, 1.8), _ => m
            .Lathe(colour, (0, -.1), (.6, 0), (.9, .25), (1, .52))
            .Lathe(Palette.White, (1, .52), (1.03, .6), (.92, .6))
            .Lathe(Palette.Birch, (.92, .6), (.82, .3), (.55, .14), (0, .12)))
        .Row(2, (0, 0, 1.2), (_, _) => m.Block(Palette.Oak, (0, .44, 0), (1.16, .05, .26)))
        .Beam(Palette.Wood, (-.2, .53, -1.2), (.25, .66, 1.9), .06f).SolidBox((0, .3, 0), (1.2, .7, 3.2)));

    static void Yacht(Model model) => model
        .Hull(Palette.White, .7f, (-3.5, 1.8, -.2, .9), (0, 2.5, -.5, .9), (4, .1, .4, 1.2))
        .Post(Palette.Oak, (0, .8, .6), .14f, 9)
        .Sheet(Palette.White, (0, 1.6, .5), (0, 9.6, .5), (.6, 1.6, -3.4)).Sheet(Palette.Coral, (0, 1.4, 3.8), (0, 8.4, .7), (.7, 1.5, .9));

    static void Jetty(Model model)
    {
        Plateaus.Deck(model, Palette.Concrete.With(Pattern.Paving),
            Rect.Between(JettyHead.XZ - new Vector2(2, 0), JettyFoot.XZ + new Vector2(2, 0)), JettyFoot.Y, 10);
        Plateaus.Deck(model, Palette.Concrete.With(Pattern.Paving), new Rect(JettyHead.X - 6, JettyHead.Z - 12, 12, 12), JettyHead.Y, 12);
        model.At(JettyHead + new Vector3(0, 0, -6), m => m
            .Repeat(5, (_, i) => m.Lathe(i % 2 == 0 ? Palette.White : Palette.Red, default,
                [(2.4 - i * .2, i * 2.6), (2.2 - i * .2, i * 2.6 + 2.6)], sides: 14))
            .SolidBox((0, 6.5, 0), (3.8, 13, 3.8))
            .Cylinder(Palette.White, (0, 13, 0), 1.5f, .5f, top: 2.2f, sides: 14).Ring(Palette.Red, 2.1f, (0, 14.4, 0), .1f, sides: 14)
            .Around(8, (_, _) => m.Post(Palette.Red, (2.1, 13.5, 0), .07f, .9f))
            .Cylinder(Palette.Lemon.LitAtNight, (0, 13.5, 0), 1.05f, 1.8f, sides: 10).Dome(Palette.Red, (0, 15.3, 0), 1.35f, 1.1f, sides: 10)
            .ShutDoor((0, 0, 2.36), Palette.Navy, Palette.White));
        JettyFittings(model);
    }

    /// <summary>Mooring bollards down both edges of the jetty, lamps on alternate sides, and a life ring on a board by the lighthouse.</summary>
    static void JettyFittings(Model model)
    {
        const int Bollards = 9;
        const float Edge = 1.7f, Spacing = 10, Lamp = 3.2f;
        model.Repeat(Bollards, (m, i) => m.At(JettyFoot + new Vector3(0, 0, -6 - i * Spacing), _ => m
            .Mirror(_ => m.SolidPost((Edge, 0, 0), .15f, .5f).Near(_ => m.Cylinder(Palette.Charcoal, (Edge, 0, 0), .13f, .42f, sides: 8)
                .Cylinder(Palette.Charcoal, (Edge, .42, 0), .17f, .06f, sides: 8)))
            .Repeat(i % 3 == 1 ? 1 : 0, (_, _) => m.At((i == 4 ? -Edge : Edge, 0, -Spacing / 2), _ => m.SolidPost(default, .08f, Lamp)
                .Near(_ => m.Post(Palette.White, default, .1f, Lamp, 6).Ball(Palette.Lemon.LitAtNight, (0, Lamp + .12, 0), .18f, 8)
                    .Cone(Palette.Navy, (0, Lamp + .26, 0), .22f, .14f, sides: 8))))));
        model.At(JettyHead + new Vector3(4.6f, 0, -2.5f), -90, m => m.Near(_ => m.Slab(Palette.White, (-.35, 0, 0), (.35, 1.3, .04))
            .Ring(Palette.Red, .26f, (0, .85, .08), .1f, (90, 0, 0), 12).Text("救生圈", Palette.Navy, (0, .38, .05), (.6, .16))));
    }
}

public static partial class Landmarks
{
    public static Landmark Lighthouse => new((220, -4.6, -377.5), 180);
}
