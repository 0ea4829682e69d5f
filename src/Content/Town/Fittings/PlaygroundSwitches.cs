using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The playground's two switches: a button that sets a big ball bouncing on its pad or lets it rest, and a parasol to put up and fold.</summary>
static class PlaygroundSwitches
{
    /// <summary>Metres and seconds: how big the ball is, how high it leaps and how long a leap takes.</summary>
    const float BallRadius = .42f, Leap = 1.4f, LeapSeconds = 1.05f, PadTop = .1f;

    const string Bounce = "Bounce";

    static readonly MotionSet Bouncing = new MotionSet { DefaultState = Bounce }.Add(new Clip
    {
        Name = Bounce, Length = LeapSeconds, Loops = true,
        Tracks =
        {
            // Falling as a thrown ball falls: fast at the pad and slow at the top, with a squash where it lands.
            Steady(Track.Position("Ball", [.. Enumerable.Range(0, 11).Select(i => (i / 10f, Vector3.Up * Height(i / 10f)))])),
            Track.Scale("Ball", (0, new(1.18f, .78f, 1.18f)), (.08f, Vector3.One), (.92f, Vector3.One), (1, new(1.18f, .78f, 1.18f))),
        },
    });

    static readonly Color Canvas = Palette.Orange, Stripe = Palette.White;

    [Site]
    static void Build(TownBuilder town)
    {
        var pad = Landmarks.PlaygroundBouncyBall;
        town.Outside(pad.At, pad.Yaw, m => m
            .Cylinder(Palette.Navy, default, .95f, PadTop, sides: 16).SolidPost(default, .95f, PadTop)
            .Ring(Palette.Yellow, .95f, (0, PadTop - .02, 0), .12f, sides: 16).Ring(Palette.White, .35f, (0, PadTop + .003, 0), .03f, sides: 12));
        var machine = pad.Place(town.Site, "BouncyBall");
        var post = SchoolSwitches.ButtonPost("弹力球").AddTo(machine.Child("Post", new(1.6f, 0, 0)));
        post.Transform.LocalEulerAngles = new(0, 90, 0);
        var ball = machine.Adopt(BallLook.ToObject("Bouncing"));
        ball.Add(new Animator { Motions = Bouncing });
        ball.Active = false;
        Zones.Ball(post, .9f, new(0, .8f, -.4f)).Add(new SwitchSelectTrigger { Atype = SystemManager.ActionSwitchType.BoundBallONOFF, gobj = [ball] });

        var table = Landmarks.PlaygroundParasol;
        town.Outside(table.At, table.Yaw, m => m
            .Post(Palette.White, default, .05f, 2.5f).SolidPost(default, .42f, .72f)
            .Near(_ => m.Cylinder(Palette.White, (0, .68, 0), .55f, .04f, sides: 12).Ring(Canvas, .55f, (0, .7, 0), .03f, sides: 12)
                .Around(2, (_, _) => m.Cylinder(Palette.Sky, (-.95, 0, 0), .2f, .45f, sides: 10))));
        var parasol = table.Place(town.Site, "Parasol");
        var open = parasol.Adopt(new Model().Around(10, (m, i) => m
                .Sheet(i % 2 == 0 ? Canvas : Stripe, (0, 2.45, 0), (-.3, 2.3, .9), (.3, 2.3, .9))
                .Sheet(i % 2 == 0 ? Canvas : Stripe, (-.3, 2.3, .9), (-.5, 1.98, 1.5), (.5, 1.98, 1.5), (.3, 2.3, .9)))
            .Ball(Palette.Gold, (0, 2.5, 0), .06f, 6).ToObject("Open"));
        var folded = parasol.Adopt(new Model().Cone(Canvas, (0, 1.35, 0), .13f, 1.1f, sides: 10).Ring(Stripe, .1f, (0, 1.75, 0), .02f, sides: 8)
            .Ball(Palette.Gold, (0, 2.5, 0), .06f, 6).ToObject("Folded"));
        open.Active = false;
        Zones.Ball(parasol, 1.3f, Vector3.Up * .8f).Add(new SwitchSelectTrigger
        {
            Atype = SystemManager.ActionSwitchType.DoorObjChange, gobj = [open, folded],
        });
    }

    static Model BallLook => new Model().Part("Ball", new Model()
        .Ball(Palette.Red.Glossy, (0, BallRadius, 0), BallRadius, 12)
        .Ring(Palette.White, BallRadius * 1.005f, (0, BallRadius, 0), .05f, sides: 16)
        .Ring(Palette.Yellow, BallRadius * 1.005f, (0, BallRadius, 0), .05f, (90, 0, 0), 16)
        .Ring(Palette.Blue, BallRadius * 1.005f, (0, BallRadius, 0), .05f, (0, 0, 90), 16), (0, PadTop, 0));

    static Track Steady(Track track)
    {
        track.Linear = true;
        return track;
    }

    /// <summary>The ball's lift over the pad at a point of its leap (0 to 1).</summary>
    static float Height(float phase) => PadTop + Leap * (1 - ((2 * phase) - 1) * ((2 * phase) - 1));
}

public static partial class Landmarks
{
    public static Landmark PlaygroundBouncyBall => Plots.Playground.Mark((-4.5, .02, -5.5), 0, Use.Point);
    public static Landmark PlaygroundParasol => Plots.Playground.Mark((12.5, .02, 4.5), 0, Use.Point);
}
