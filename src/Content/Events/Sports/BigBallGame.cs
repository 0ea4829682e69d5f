using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>
/// The big-ball game on the school's football pitch: a start ring by the halfway line, two goal mouths, three big striped balls, and
/// a ball return behind each goal that sends the balls back to the middle.
/// </summary>
static class BigBallGame
{
    /// <summary>Half the pitch's length, where the goals stand, and the radius of a ball.</summary>
    const float GoalX = 40, BallRadius = .8f;

    static Landmark At(Xyz local, float yaw = 0) => Plots.SchoolGround.Mark(local, yaw);

    static readonly Color[] Stripes = [Palette.Red, Palette.Blue, Palette.Yellow];

    static Model StartPost => field ??= new Model()
        .Post(Palette.White, default, .06f, 1.2f)
        .Sign("大球赛", Palette.White, Palette.Blue, (0, 1.45, 0), (.7, .3), bothSides: true)
        .Ring(Palette.Yellow, 1.3f, (0, .03, 0), .05f);

    public static void Add(SceneObject root)
    {
        var game = root.Child(nameof(OodamaManager));
        var manager = game.Add<OodamaManager>();

        var start = StartPost.AddTo(At((-6, 0, -22)).Place(game, "OodamaStart"));
        start.Layer = Layers.IgnoreRaycast;
        Zones.Ball(start, 1.3f, new(0, .9f, 0)).Add<OodamaStartTrigger>();
        manager.StartTrigger = start;

        // The player kicks off at the middle; the class lines up in two halves facing each other.
        var points = new List<SceneObject> { At((-3, 0, 0), 90).Place(game, "StartPoint0") };
        for (var k = 1; k < 16; k++)
        {
            var side = k % 2 == 1 ? -1 : 1;
            var row = (k - 1) / 2;
            points.Add(At((side * (8 + row % 2 * 6), 0, (row / 2 - 1.5f) * 8), side > 0 ? 270 : 90).Place(game, $"StartPoint{k}"));
        }
        manager.StartPoint = [.. points];

        foreach (var (side, x) in new[] { (0, GoalX), (1, -GoalX) })
        {
            game.Zone($"SoccerGoal{side}", At((x, 0, 0)).Position, new(2, 2.6f, 7.5f)).Add(new SoccerGoalTrigger { goal = side });
            var back = game.Zone($"OodamaLoop{side}", At((x + Math.Sign(x) * 3, 0, 0)).Position, new(3, 3, 12));
            back.Add(new OodamaLoop { ReturnTrm = [At((0, BallRadius, -6)).Place(back, "Return0").Transform, At((0, BallRadius, 6)).Place(back, "Return1").Transform] });
        }

        foreach (var (i, stripe) in Stripes.Index())
        {
            var ball = At((0, BallRadius + .05f, (i - 1) * 6)).Place(game, $"Oodama{i}");
            ball.Tag = OodamaLoop.BallTag;
            new Model().Ball(stripe, (0, 0, 0), BallRadius, 20).Ball(Palette.White, (0, 0, 0), (BallRadius * 2.01f, BallRadius * .7f, BallRadius * 2.01f), sides: 20).AddTo(ball);
            ball.Add(new SphereCollider { Radius = BallRadius });
            ball.Add(new Body { Mass = 4, Drag = .4f });
        }
    }
}
