/*
 * Tests the helpers that move things without a character motor: the look, limb and foot solvers,
 * swaying bones, wind, tweens and path movers. A test sets up its component, lets simulated
 * seconds pass and compares the pose with one worked out by hand. Sway and wind are also followed
 * until they die down, to show that the bone finds its way back to rest.
 */
using Chimetown.Kits;
using static Chimetown.Tests.AnimatorTests;

namespace Chimetown.Tests;

public class MovementKitTests : EngineTest
{
    [Fact]
    public void SolversTurnTheHeadPinAHandAndLiftAFootOntoAStep()
    {
        var animator = Body();
        var mark = new SceneObject().Spawn().Transform;
        // Equal x and z put the mark at a yaw of 45 degrees as seen from the origin.
        mark.Position = new(3, 1.45f, 3);
        var step = new SceneObject().Spawn();
        // The box runs from x = .02 to 1.02 with its top at .2, so it lies under the right foot
        // only and the feet should end up .2 apart in height.
        step.Add(new BoxCollider { Center = new(.52f, .1f, 0), Size = new(1, .2f, 1) });
        var grip = new Vector3(.2f, 1.1f, .3f);
        animator.Owner.Add(new LookAtIK { Target = mark, HeadWeight = 1 });
        animator.Owner.Add(new LimbIK { RightHandGoal = { Position = grip, PositionWeight = 1 } });
        animator.Owner.Add(new FootIK { GroundMask = ~0 });

        Seconds(1);

        Assert.Equal(45, animator.Bone(HumanBone.Head)!.Forward.Yaw, 4f);
        AssertNear(grip, At(animator, HumanBone.RightHand));
        Assert.Equal(.2f, At(animator, HumanBone.RightFoot).Y - At(animator, HumanBone.LeftFoot).Y, .01f);
    }

    [Fact]
    public void ASwayingBoneTrailsWithinItsLimitAndSettles()
    {
        var head = new SceneObject().Spawn();
        var lockOfHair = head.Child("hair").Transform;
        head.Add(new Sway { MaxDegrees = 20 }.AddChain(lockOfHair));
        for (var frame = 0; frame < 10; frame++)
        {
            // The head goes .2 forward a frame, enough to swing the hair well out; the check below
            // wants at least 5 degrees but no more than MaxDegrees and a small margin.
            head.Transform.Position += Vector3.Forward * .2f;
            Frames();
        }
        Assert.InRange(lockOfHair.LocalEulerAngles.X, 5, 20.1f);

        Seconds(2);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, lockOfHair.LocalRotation), 0, .5f);
    }

    [Fact]
    public void WindPullsASwayDownwindWithinItsLimitAndItFallsBackWhenTheWindDrops()
    {
        var hem = new SceneObject().Spawn();
        var hanging = hem.Child("hem").Transform;
        hem.Add(new Sway { MaxDegrees = 4 }.AddChain(hanging));
        var wind = new SceneObject("Wind").Spawn();
        var zone = wind.Add(new WindZone { Strength = 30 });
        // A yaw of 90 degrees turns the zone's forward from +z to +x, so the hem must move toward
        // +x.
        wind.Transform.Rotation = Quaternion.Euler(0, 90, 0);

        Seconds(2);
        // The point hangs .12 below the bone. At the limit of 4 degrees it moves about .008
        // sideways, and the .005 asked for below takes about 2.4 degrees.
        var tip = hanging.ToWorldPoint(new(0, -.12f, 0));
        Assert.True(tip.X > .005f, $"the hem swings downwind, along +x ({tip})");
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, hanging.LocalRotation), 0, 4.1f);

        zone.Enabled = false;
        Seconds(2);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, hanging.LocalRotation), 0, .5f);
    }

    [Fact]
    public void TweensShareAScaleRunInStagesAndStopWhenKilled()
    {
        var flame = new SceneObject().Spawn();
        var finished = false;
        var last = Tween.Move(flame.Transform, Vector3.Up, 1);
        (last.Ease, last.Finished) = (Ease.Linear, () => finished = true);
        var sequence = new TweenSequence(flame)
            .With(Tween.ScaleAxis(flame.Transform, Vector3.UnitX, 2, 1))
            .With(Tween.ScaleAxis(flame.Transform, Vector3.UnitY, 3, .5f))
            .Then(last);

        // The first stage lasts as long as its longer tween, 1 s, so the move has had .5 s and is
        // half done when it is killed. The two scale tweens share one LocalScale, so neither may
        // overwrite the other's axis.
        Seconds(1.5f);
        sequence.Kill();
        // After the kill a further second must neither move the flame on nor call Finished.
        Seconds(1);

        AssertNear(new(2, 3, 1), flame.Transform.LocalScale);
        AssertNear(Vector3.Up / 2, flame.Transform.LocalPosition, .01f);
        Assert.False(finished);
    }

    [Theory]
    [InlineData(PathMover.Repeat.Never, 3, 4, 1)]
    [InlineData(PathMover.Repeat.Loop, 0, 1, 1)]
    [InlineData(PathMover.Repeat.BackAndForth, 0, 1, 1)]
    public void AMoverKeepsItsSpeedRoundCorners(PathMover.Repeat repeats, float x, float z, int ends)
    {
        var route = new SceneObject().Spawn();
        foreach (var corner in (Vector3[])[new(0, 0, 0), new(0, 0, 4), new(3, 0, 4)]) route.Child("point", corner);
        var ended = 0;
        var mover = new PathMover { Path = route.Add<WaypointPath>(), Speed = 6.5f, Repeats = repeats, Ended = () => ended++ };
        new SceneObject().Spawn().Add(mover);
        mover.StartMoving();

        // At 6.5 a second the mover covers 13 on a route of 4 + 3 = 7. Never stops at the last
        // point; Loop closes the triangle with a side of 5, and 13 - 12 leaves it 1 past the
        // start; BackAndForth has come 6 back from the far end, which is also 1 from the start.
        Seconds(2);

        AssertNear(new(x, 0, z), mover.Transform.Position, .01f);
        Assert.Equal(ends, ended);
    }
}
