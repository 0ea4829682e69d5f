/*
 * Builds a gate from two posts and two child objects that take turns: the lit beams with their red
 * lamps and collider, and the green lamps with a sign, which start inactive. The button post
 * carries a SwitchSelectTrigger that is handed these objects in gobj, where position matters:
 * beams, button, clear sign, an empty place and, for one kind of gate, sparks. The beams start
 * lit, so the gate starts closed.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Content.Props;

// The hideout's laser gates: beams of light between two posts, which the button beside them puts out and lights again. Lit, they
// bar the way; each button stands at the end of its gate, within reach from either side, so nobody is shut in or out for good.
public static partial class TownSets
{
    const int Beams = 5;
    const float BeamGap = .35f, LowestBeam = .25f, PostHeight = 2;

    static void LaserGate(SceneObject root, Kind kind, Landmark at, float width, Landmark button)
    {
        // Width runs between the centres of the posts, so they stand at plus and minus half of it.
        var half = width / 2;
        var gate = root.Adopt(new Model().Mirror(m => m.Block(Palette.Charcoal, (half, 0, 0), (.22, PostHeight, .22), .03f)
                .Row(Beams, (0, BeamGap, 0), (n, _) => n.Box(Palette.Black, (half - .12, LowestBeam + BeamGap * 2, 0), (.04, .1, .1), 0)))
            .SolidBox((half, PostHeight / 2, 0), (.22, PostHeight, .22)).SolidBox((-half, PostHeight / 2, 0), (.22, PostHeight, .22))
            .ToObject($"{kind}"));
        gate.Transform.SetPose(at.Position, at.Rotation);

        // A row is centred on its point, so the middle beam is at .25 + 2 * .35 = .95 and the five
        // run from .25 to 1.65. The solid box is part of the same object, so beams and barrier go
        // together; it spans .2 to 1.7 in height.
        var beams = gate.Adopt(new Model().Row(Beams, (0, BeamGap, 0), (m, _) => m
                .Rod(Palette.Red.Glowing, (-half + .12, LowestBeam + BeamGap * 2, 0), (half - .12, LowestBeam + BeamGap * 2, 0), .012f, sides: 5))
            .Mirror(m => m.Ball(Palette.Red.Glowing, (half, PostHeight + .06, 0), .07f, 6))
            .SolidBox((0, LowestBeam + BeamGap * 2, 0), (width - .24, BeamGap * (Beams - 1) + .1, .1)).ToObject("Lasers"));

        var clear = gate.Adopt(new Model().Mirror(m => m.Ball(Palette.Lime.Glowing, (half, PostHeight + .06, 0), .07f, 6))
            .Sign("可以通行", Palette.White, Palette.Green, (0, PostHeight - .1, 0), (1, .3), bothSides: true).ToObject("Clear"));
        clear.Active = false;
        // The null keeps its place in the list, so that the sparks come at index 4 of gobj and not
        // at 3.
        SceneObject?[] shownWhenOff = [clear, null];
        if (kind == Kind.Radoravo_2F_Laser)
        {
            var sparks = gate.Child("Sparks", Vector3.Up * 1.1f);
            sparks.Add(new ParticleEmitter
            {
                Material = ParticleLooks.Sparkle, Burst = 24, Rate = 0, Loops = false, Duration = .2f, Size = (.08f, .16f), Speed = (1, 2.5f),
                Life = .8f, Shape = EmitterShape.Box, BoxSize = new(width, 1.6f, .1f), Palette = [Palette.Lime, Palette.Lemon, Color.White],
            });
            // Inactive from the start, so the single burst waits until the object is switched on.
            sparks.Active = false;
            shownWhenOff = [clear, null, sparks];
        }

        var post = ButtonPost(root, button, "激光", Palette.Yellow);
        Zones.Ball(post, ButtonZone, Vector3.Up * .8f).Add(new SwitchSelectTrigger
        {
            Atype = kind, actionName = SwitchSelectTrigger.SwitchActionName.Switch_ONOFF, gobj = [beams, post.Find("Button")!, .. shownWhenOff],
        });
    }
}
