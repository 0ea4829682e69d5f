/*
 * Plays motions on built bodies and measures where the joints end up in the world. Joints puts the
 * animator at one phase of a state and reads six points; Film joins such samples into one list,
 * which the tests compare for likeness and height. AssertFootStaysPut works differently: it moves
 * the body and advances the animator together in small ticks and watches one foot. States share an
 * animator within a test, so a sample must Play its state and advance by zero before it reads any
 * bone.
 */
using Chimetown.Content;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using static Chimetown.Tests.AnimatorTests;

namespace Chimetown.Tests;

public class MotionTests : EngineTest
{
    /// <summary>
    /// Joints puts a nose point before these five, so a sample is six points in a fixed order, and
    /// the Zip comparisons pair like with like.
    /// </summary>
    static readonly HumanBone[] Extremities = [HumanBone.Head, HumanBone.LeftHand, HumanBone.RightHand, HumanBone.LeftFoot, HumanBone.RightFoot];

    [Fact]
    public void EveryListedPoseHasATitleAndLoadsWhereThePlayerLooksForIt()
    {
        GameContent.Register();
        // Counts are compared in category order, so adding, removing or moving a pose means
        // changing a number here.
        Assert.Equal([479, 222, 65, 15, 14, 130, 26, 25, 8], PoseNameManager.Categories.Select(entries => entries.Length));
        Assert.Equal("NimbraApp/Ani/Cheers", PoseNameManager.ClipPath("loada_Cheers"));
        foreach (var entry in PoseNameManager.Categories.SelectMany(entries => entries))
        {
            // One character above U+4E00, about where the CJK ideographs begin, is enough; a title
            // wholly in Latin letters fails.
            Assert.True(PoseNameManager.DisplayName(entry).Any(letter => letter > 0x4E00), entry);
            if (PoseNameManager.IsLoadedOnDemand(entry)) Assert.True(Assets.Require<Clip>(PoseNameManager.ClipPath(entry)).MovesBones);
        }
    }

    [Fact]
    public void NoTwoListedPosesAreAlikeAndNoneIsTheIdle()
    {
        var animator = Body();
        // Several entries may share a state, and Distinct keeps that state from being reported as
        // its own twin. ToList films each state once, before the pairing reads the films
        // repeatedly.
        var films = PoseNameManager.Categories.SelectMany(entries => entries).Select(PoseNameManager.StateOf).Append("Idle").Distinct()
            .Select(state => (State: state, Film: Film(animator, state, 12))).ToList();

        // Skipping past the first film's index takes each pair once: three films give 0-1, 0-2 and
        // 1-2. Two films are twins only if all 72 points (12 frames of 6) lie within .05, so one
        // differing point clears them.
        var twins = from first in films.Index()
                    from second in films.Skip(first.Index + 1)
                    where first.Item.Film.Zip(second.Film).All(pair => Vector3.Distance(pair.First, pair.Second) < .05f)
                    select $"{first.Item.State} = {second.State}";
        Assert.Empty(twins);
    }

    [Theory]
    [InlineData(FigureKind.Schoolgirl)]
    [InlineData(FigureKind.Baby)]
    public void EveryMotionStaysAboveTheFloorAndLoopsWithoutAJump(FigureKind kind)
    {
        var animator = Body(kind);
        List<string> faults = [];
        foreach (var state in HumanMotions.Set.Names.Where(name => HumanMotions.Set.ClipOf(name) is KeyedMotion))
        {
            if (!Film(animator, state, 12).All(point => point.Y > -.03f)) faults.Add($"{state} sinks");
            // Compares the start of the cycle with its very end and keeps the widest gap among the
            // six points. The last Joints call also leaves the animator in this state, which the
            // Loops check below reads.
            var seam = Joints(animator, state, 0).Zip(Joints(animator, state, .9999f), Vector3.Distance).Max();
            if (animator.State().Loops && seam > .02f) faults.Add($"{state} jumps");
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    [Fact]
    public void NoJointFlipsFromOneInstantToTheNext()
    {
        // A turn of 45 degrees in 1/120 of a second is 5400 degrees a second.
        const float Tick = 1 / 120f, FlipDegrees = 45;
        var animator = Body();
        var bones = animator.Rig!.Bones.OfType<Transform>().ToArray();
        // A set, so a joint that flips on several ticks of a state is named once.
        HashSet<string> faults = [];
        foreach (var state in HumanMotions.Set.Names.Where(name => HumanMotions.Set.ClipOf(name) is KeyedMotion))
        {
            Joints(animator, state, 0);
            // Stops short of the end, or once the animator reports another state.
            while (animator.State() is { NormalizedTime: < .99f } playing && playing.Name == state)
            {
                // Rotations must be copied before Advance changes the bones; index i pairs each
                // copy with its bone.
                var before = Array.ConvertAll(bones, bone => bone.LocalRotation);
                animator.Advance(Tick);
                var flipped = bones.Where((bone, i) => Quaternion.Angle(before[i], bone.LocalRotation) > FlipDegrees);
                faults.UnionWith(flipped.Select(bone => $"{state}: {bone.Owner.Name}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    [Theory]
    [InlineData(FigureKind.Schoolboy, 1, .5f, 0)]
    [InlineData(FigureKind.Schoolboy, 1, 1.4f, 0)]
    [InlineData(FigureKind.Schoolgirl, 1, 3.8f, 0)]
    [InlineData(FigureKind.Man, 1, 6.2f, 0)]
    [InlineData(FigureKind.Child, 1, 1.4f, 0)]
    [InlineData(FigureKind.Man, 4, 4, 0)]
    [InlineData(FigureKind.Woman, 1, 1, 90)]
    [InlineData(FigureKind.Woman, 1, 1, 180)]
    public void APlantedFootDoesNotSlide(FigureKind kind, float scale, float speed, float heading)
    {
        var animator = Body(kind);
        animator.Transform.LocalScale = new(scale);
        animator.SetFloat(Animator.Heading, heading);
        AssertFootStaysPut(animator, speed, heading);
    }

    [Theory]
    [InlineData(AnimalKind.Cat, .5f)]
    [InlineData(AnimalKind.Horse, 3)]
    [InlineData(AnimalKind.Chicken, .4f)]
    public void AnAnimalWalksWithoutSlidingAndStandsUpForAPersonsMotions(AnimalKind kind, float speed)
    {
        var animator = Animal.Build(kind).Spawn().Require<Animator>();
        AssertFootStaysPut(animator, speed, 0);

        animator.Motions = HumanMotions.Set;
        animator.SetFloat(Animator.GroundSpeed, 0);
        animator.Advance(0);
        var breed = Breed.Of(kind);
        // With the person's motions on and the speed at zero, the foot must rest at the breed's
        // own foot height and the head rise above leg and back added together.
        Assert.Equal(breed.Foot, At(animator, HumanBone.LeftFoot).Y, .005f);
        Assert.True(At(animator, HumanBone.Head).Y > breed.Leg + breed.Back);
    }

    // Whenever the foot is flat on the ground, it must be still in the world.
    static void AssertFootStaysPut(Animator animator, float speed, float heading)
    {
        const float Tick = .004f;
        var foot = animator.Bone(HumanBone.RightFoot)!;
        // The resting ankle height grows with the body, and so does the tolerance taken from it:
        // at scale 4 both are four times as large.
        var ankleHeight = animator.Rig!.Rest[HumanBone.RightFoot].Y * animator.Transform.LocalScale.Y;
        animator.SetFloat(Animator.GroundSpeed, speed);
        animator.Advance(0);
        List<float> slips = [];
        for (var time = 0f; time < 3; time += Tick)
        {
            var before = foot.Position;
            // The body's travel is part of the foot's world position, so a planted foot stays
            // still only if the motion carries it back by as much: at speed 1.4, .0056 a tick.
            animator.Transform.Position += Vector3.FromYaw(heading) * speed * Tick;
            animator.Advance(Tick);
            // Both ends of the tick must be at ankle height, which leaves out ticks where the foot
            // lands or lifts.
            if (MathF.Max(MathF.Abs(before.Y - ankleHeight), MathF.Abs(foot.Position.Y - ankleHeight)) < ankleHeight * .005f)
                slips.Add(Vector3.Distance(before, foot.Position) / Tick);
        }
        Assert.True(slips.Count > 20, "The foot is hardly ever down.");
        // The mean slip may be 4% of the walking speed, so .056 at speed 1.4. The count above also
        // keeps Average from throwing on an empty list.
        Assert.InRange(slips.Average(), 0, speed * .04f);
    }

    /// <summary>
    /// Samples sit .3 of a frame in: 12 frames give phases .025, .108 and so on to .942, never the
    /// exact start or end.
    /// </summary>
    static List<Vector3> Film(Animator animator, string state, int frames) =>
        [.. Enumerable.Range(0, frames).SelectMany(frame => Joints(animator, state, (frame + .3f) / frames))];

    static Vector3[] Joints(Animator animator, string state, float phase)
    {
        Assert.True(animator.Play(state, normalizedTime: phase), state);
        animator.Advance(0);
        // A point off the head joint moves when the head turns, which the joint's own position
        // would not show.
        var nose = animator.Bone(HumanBone.Head)!.ToWorldPoint(new(0, .11f, .13f));
        return [nose, .. Extremities.Select(bone => At(animator, bone))];
    }
}
