/*
 * Builds the boom, its post and its button post, and hangs a switch zone on the boom's own object,
 * where the Animator is. One clip serves both ways: the motion set plays it at speed 1 to raise
 * and at -1 to lower. The clip finds the boom by the name Arm, so the track and the built child
 * share that constant.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Content.Props;

// The boom across the hideout's drive, which its button raises and lowers. It is striped to be seen, and bars no one.
public static partial class TownSets
{
    const string Arm = "Arm";
    const float BoomLength = 9.6f, BoomHeight = 1.05f, RaiseSeconds = 2, Raised = 80;

    static readonly MotionSet Boom = new MotionSet()
        .Add("SwitchON", Raising, 1).Add("SwitchOFF", Raising, -1);

    /// <summary>
    /// Both marks are passed on each run, so the later one decides: going up, .05 gives OFF and
    /// then .95 gives ON; coming down, ON is passed first and OFF last.
    /// </summary>
    static Clip Raising() => new()
    {
        Name = "Raising", Length = RaiseSeconds,
        Tracks = { Track.Rotation(Arm, (0, Vector3.Zero), (1, new(0, 0, Raised))) },

        // Played forward it ends up, played backward down, and the switch's state follows.
        Events = { new(.95f, nameof(SwitchSelectTrigger.SwitchON_ForAnimator)), new(.05f, nameof(SwitchSelectTrigger.SwitchOFF_ForAnimator)) },
    };

    static void DriveBarrier(SceneObject root, Landmark at)
    {
        var gate = root.Adopt(new Model().Block(Palette.Yellow, default, (.35, BoomHeight + .2, .35), .03f)
            .Block(Palette.Charcoal, default, (.5, .08, .5), 0).SolidBox((0, .6, 0), (.35, 1.2, .35)).ToObject("DriveBarrier"));
        gate.Transform.SetPose(at.Position, at.Rotation);
        // The row is centred, so twelve .8 boxes about x = 5 reach from .2 to 9.8, where the lamp
        // sits. The arm's origin stays at the post, which makes the post the hinge.
        gate.Adopt(new Model().Row((int)(BoomLength / .8f), (.8, 0, 0), (m, i) => m.Box(i % 2 == 0 ? Palette.Red : Palette.White,
                (BoomLength / 2 + .2, 0, 0), (.8, .1, .08), .02f))
            .Ball(Palette.Red.Glowing, (BoomLength + .2, 0, 0), .06f, 6).ToObject(Arm)).Transform.LocalPosition = Vector3.Up * BoomHeight;
        gate.Add(new Animator { Motions = Boom });
        ButtonPost(root, at.Beside((-.9, 0, .6), 180), "栏杆", Palette.Yellow);
        // The zone belongs to the gate but is offset to the button post's place beside it.
        Zones.Ball(gate, 1.5f, new(-.9f, .8f, .6f)).Add(new SwitchSelectTrigger
        {
            Atype = Kind.PlayAnimation, actionName = SwitchSelectTrigger.SwitchActionName.OpenClose,
        });
    }
}
