/*
 * Checks the animator by what it leaves behind after some frames: events fired, rotations of props
 * and bones, face weights and distance walked. Each test hands a motion set to an animator on a
 * spawned object, plays states by name and lets the inherited Seconds or Frames move time on. Body
 * gives a skeleton to animate, and At reads where one of its bones is in the world.
 */
using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Tests;

public class AnimatorTests : EngineTest
{
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 3)]
    [InlineData(false, -1, 1)]
    [InlineData(true, -1, 3)]
    public void EventsFireOncePerPassEvenOnTwoLayers(bool loops, float speed, int expected)
    {
        var owner = new SceneObject().Spawn();
        var listener = owner.Add(new Listener());
        var clip = new Clip { Name = "Door.Knock", Loops = loops, Events = { new(.5f, nameof(Listener.Knock), 2) } };
        var animator = owner.Add(new Animator { Motions = new MotionSet().Add(clip), Speed = speed });
        // The short name and the full one both find the clip, which so plays on two layers at
        // once.
        animator.Play("Knock");
        animator.Play("Door.Knock", AnimatorLayers.Upper);
        Assert.False(animator.Play("No such state"));

        Seconds(3);

        // The event passes 2 to Knock, so three looping passes add 6; firing for each layer would
        // give 12.
        Assert.Equal(expected * 2, listener.Total);
        // Time is counted on past the clip's end, even without looping. Played backwards it starts
        // from 1, so three seconds lead to 1 - 3 = -2.
        Assert.Equal(speed > 0 ? 3 : -2, animator.State().NormalizedTime, .01f);
    }

    [Fact]
    public void TracksMoveAPropAndItsNextStateFollows()
    {
        var door = new SceneObject().Spawn();
        var leaf = door.Child("leaf").Transform;
        var open = new Clip { Name = "Open", Next = "Ajar", Tracks = { Track.Rotation("leaf", (0, Vector3.Zero), (1, new(0, 90, 0))) } };
        var animator = door.Add(new Animator { Motions = new MotionSet().Add(open).Add(new Clip { Name = "Ajar" }) });
        List<string> exits = [];
        animator.StateExited += (_, state) => exits.Add(state);
        animator.Play("Open");

        Seconds(.5f);
        Assert.Equal(45, leaf.LocalEulerAngles.Y, 1f);
        Seconds(1);
        // Ajar has no tracks, so the leaf keeps the last rotation that Open gave it.
        Assert.Equal(90, leaf.LocalEulerAngles.Y, 1f);
        Assert.Equal(["Open"], exits);
    }

    [Fact]
    public void AnUpperBodyStateFadesOverTheLegsAndOutAgain()
    {
        // The plain body is the measure: both walk in step, so a bone differs only through the
        // upper layer.
        var (plain, waving) = (Body(), Body());
        foreach (var animator in (Animator[])[plain, waving]) animator.Play("Walk");
        waving.CrossFade("banzai", .3f, AnimatorLayers.Upper);
        Frames(3);
        Assert.True(waving.IsFading(AnimatorLayers.Upper));

        Seconds(.6f);
        AssertNear(At(plain, HumanBone.LeftFoot), At(waving, HumanBone.LeftFoot));
        Assert.True(At(waving, HumanBone.RightHand).Y > At(waving, HumanBone.Head).Y);

        waving.Stop(AnimatorLayers.Upper, .2f);
        Seconds(.3f);
        AssertNear(At(plain, HumanBone.RightHand), At(waving, HumanBone.RightHand));
    }

    [Fact]
    public void OffScreenTheBonesRestWhileTimeAndRootMotionGoOn()
    {
        var camera = new SceneObject().Spawn().Add(new Camera()).Transform;
        // The camera looks along +z: from z = 30 the body at the origin is behind it, from z = -5
        // in front.
        camera.Position = new(0, 1, 30);
        var animator = Body();
        animator.ApplyRootMotion = true;
        animator.SetSlot("EmptyIK", HumanMotions.Set.ClipOf("male_move_walk_sad_root_motion"));
        animator.Play("EmptyIK");
        Frames();
        var knee = animator.Bone(HumanBone.LeftLowerLeg)!;
        var before = knee.LocalRotation;

        Seconds(2);
        Assert.Equal(before, knee.LocalRotation);
        Assert.InRange(animator.Transform.Position.Z, .5f, 1.5f);

        camera.Position = new(0, 1, -5);
        Frames(2);
        Assert.NotEqual(before, knee.LocalRotation);
    }

    [Fact]
    public void AFaceStateTakesItsShapesOffWhenItEnds()
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Schoolgirl)).Spawn();
        var animator = figure.GetOrAdd<Animator>();
        animator.Motions = HumanMotions.Set;
        var face = figure.FindDeep("face")!.Require<SkinnedRenderer>();
        var smile = face.Mesh!.ShapeIndex("MouthSmile");

        animator.Play("Additive.Smile");
        Seconds(.5f);
        Assert.Equal(100, face.GetShapeWeight(smile));
        // The smile runs on the additive layer, so the base layer is still in its own state.
        Assert.Equal("Movement", animator.State().Name);

        animator.Play("Idle", AnimatorLayers.Additive);
        // No frame runs in between: the change of state itself must clear the weight.
        Assert.Equal(0, face.GetShapeWeight(smile));
    }

    internal static Animator Body(FigureKind kind = FigureKind.Schoolboy)
    {
        SceneObject body = new();
        Skeleton.Build(body, Physique.Of(kind));
        return body.Spawn().Add(new Animator { Motions = HumanMotions.Set });
    }

    internal static Vector3 At(Animator animator, HumanBone bone) => animator.Bone(bone)!.Position;

    sealed class Listener : Component
    {
        public int Total { get; private set; }

        /// <summary>
        /// Found by the name the clip's event holds, with the event's number as its argument.
        /// </summary>
        public void Knock(int count) => Total += count;
    }
}
