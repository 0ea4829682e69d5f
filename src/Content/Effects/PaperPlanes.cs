using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Effects;

/// <summary>
/// A paper-plane whirligig in the playground: a plane rides round on the end of its arm, lets go, and glides off on its own way,
/// its ribbon of a trail fading until it is gone. Then the arm takes up another.
/// </summary>
public static class PaperPlanes
{
    const float ArmLength = 1.1f, ArmHeight = 1.6f;

    static readonly Color[] Papers = [White, Sky, Pink, Lemon];

    public static void Add(SceneObject parent)
    {
        var stand = parent.Child("PaperPlaneWhirligig", Plots.Playground.ToWorld((8.5f, 0, -18)));
        stand.Adopt(new Model().Cylinder(Teal, default, .35f, .12f, .3f, sides: 12).Rod(White, default, (0, ArmHeight, 0), .04f)
            .Ball(Yellow, (0, ArmHeight, 0), .07f, 8).Post(Wood, (.6, 0, .5), .05f, 1).Sign("纸飞机", Navy, Lemon, (.6, 1.1, .5), (.7, .3))
            .ToObject("Stand"));
        stand.Add(new CapsuleCollider { Center = Vector3.Up * .8f, Radius = .2f, Height = 1.6f });
        var arm = stand.Child("Arm", new Vector3(0, ArmHeight, 0));
        arm.Adopt(new Model().Rod(Orange, default, (ArmLength, 0, 0), .035f).Ball(Orange, (ArmLength, 0, 0), .05f, 6).ToObject("Look"));
        arm.Add(new Launcher { Tip = arm.Child("Tip", new Vector3(ArmLength, .05f, 0)).Transform });
    }

    static SceneObject Plane(int number)
    {
        var paper = Papers[number % Papers.Length];
        var plane = new Model().Face(paper, (0, 0, .4), (-.28, 0, -.2), (0, .02, -.14)).Face(paper, (0, 0, .4), (0, .02, -.14), (.28, 0, -.2))
            .Face(paper.Darker(.15f), (0, 0, .4), (0, -.1, -.18), (0, .02, -.14)).ToObject("PaperPlane");
        plane.Add(new Trail { Seconds = .8f, Width = .09f, Color = Papers[(number + 1) % Papers.Length], EndColor = White.WithAlpha(0), CastsShadows = false });
        plane.Add(new TrailFadeOut { forrowRate = 1.6f, fadeTime = 1.4f });
        return plane;
    }

    /// <summary>
    /// Turns the arm with a plane on its tip, lets the plane go after a few turns and hangs the next once it has flown. The arm turns
    /// after every update, and the plane is let go just after a turn, so that its trail measures the way it was last carried.
    /// </summary>
    sealed class Launcher : Component
    {
        const float DegreesPerSecond = 240, HoldSeconds = 2.5f, WaitSeconds = 2;

        public Transform? Tip;

        int launched;
        float releaseAt;
        SceneObject? riding;

        protected override void OnStart() => Load();

        protected override void OnLateUpdate()
        {
            Transform.Rotate(0, DegreesPerSecond * Clock.Delta, 0);
            if (riding is null || Clock.Time < releaseAt) return;
            riding.Transform.SetParent(null);
            riding = null;
            After(WaitSeconds, Load);
        }

        void Load()
        {
            if (Tip is null) return;
            riding = Tip.Owner.Adopt(Plane(launched++));
            riding.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(0, 180, 0));
            releaseAt = Clock.Time + HoldSeconds;
        }
    }
}
