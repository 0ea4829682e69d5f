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
        arm.Add(new TransformRotator { rotateSpeed = 240 });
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

    /// <summary>Hangs a plane on the tip, lets it go after a few turns, and hangs the next once it has flown.</summary>
    sealed class Launcher : Component
    {
        const float HoldSeconds = 2.5f, WaitSeconds = 2;

        public Transform? Tip;

        int launched;
        SceneObject? riding;

        protected override void OnStart() => Load();

        void Load()
        {
            if (Tip is null) return;
            riding = Tip.Owner.Adopt(Plane(launched++));
            riding.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(0, -90, 0));
            After(HoldSeconds, Release);
        }

        void Release()
        {
            riding?.Transform.SetParent(null);
            riding = null;
            After(WaitSeconds, Load);
        }
    }
}
