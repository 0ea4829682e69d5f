/*
 * Tests that figures fall, lie still and stand up again as ragdolls. Doll builds a posed figure
 * with a Ragdoll that does nothing until GoLimp, which gives it its eleven bodies; the tests then
 * push, blast or carry it and watch those bodies by index. StandUp must undo all this, so the pose
 * and the bodies from before the first fall are kept for comparison.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class RagdollTests : PhysicsTest
{
    [Theory]
    [InlineData(FigureKind.Schoolboy, 1, 0)]
    [InlineData(FigureKind.Woman, 1, 25)]
    [InlineData(FigureKind.Baby, 1, 4)]
    [InlineData(FigureKind.Teddy, 1, 4)]
    [InlineData(FigureKind.Man, .2f, 2)]
    [InlineData(FigureKind.Man, 10, 4)]
    public void AnyFigureTumblesInOnePieceAndComesToRest(FigureKind kind, float scale, float speed)
    {
        Ground(new(800, 0, 800), 100, 2);
        var doll = Doll(kind, scale, new(900, 0, 900));
        // Standing hip height is read before the fall and later serves as the ceiling for every
        // body once it lies down.
        var hipHeight = doll.Require<Rig>()[HumanBone.Hips]!.Position.Y;
        Assert.True(doll.GoLimp());
        var offsets = doll.Bodies.Select(body => body.Transform.LocalPosition).ToList();
        doll.SetVelocity(new Vector3(.3f, .3f, -1) * speed);

        for (var frame = 0; frame < 450; frame++)
        {
            Frames();
            // A limb's place relative to its parent should not change, so any drift means that a
            // joint has come apart. The allowance grows with speed and is divided by a small
            // scale, because the offsets are in local units: at scale .2 and speed 2 it is .05 +
            // .02 / .2 = .15, only .03 in the world.
            for (var limb = 3; limb < 11; limb++)
                AssertNear(offsets[limb], doll.Bodies[limb].Transform.LocalPosition, .05f + speed / 100 / MathF.Min(1, scale));
        }

        Assert.Equal(11, doll.Bodies.Count);
        Assert.All(doll.Bodies, body => Assert.InRange(body.WorldCenterOfMass.Y, 0, hipHeight + .15f * scale));
        Assert.All(doll.Bodies, body => Assert.True(body.IsSleeping, $"{body} still moves at {body.Velocity}, {body.AngularVelocity}."));
        // The angle is taken relative to the parent, with 0 for a straight leg, so the knee may
        // fold to 116 degrees but bend only 6 the wrong way.
        var shin = doll.Bodies[8].Transform.LocalRotation * Vector3.Down;
        Assert.InRange(Vector3.SignedAngle(Vector3.Down, shin, Vector3.Right), -6, 116);
    }

    [Fact]
    public void StandingUpLeavesNothingBehindAndGivesBorrowedBodiesBack()
    {
        Floor();
        var doll = Doll(FigureKind.Schoolgirl, 1, default);
        var rig = doll.Require<Rig>();
        // This body is on the leg before any fall, so the ragdoll has to borrow it and hand it
        // back kinematic, not remove it with its own.
        var kick = rig[HumanBone.RightLowerLeg]!.Owner.Add(new Body { Kinematic = true });
        var before = rig.Bones.Select(bone => bone?.LocalPosition).ToList();
        for (var fall = 1; fall <= 2; fall++)
        {
            doll.GoLimp();
            Assert.False(doll.GoLimp());
            doll.AddBlast(8, doll.Transform.Position + Vector3.Back, 10, kind: Push.Impulse);
            Seconds(4);
            // The hips are read before StandUp changes the pose, as the figure should rise where
            // they lay.
            var hips = rig[HumanBone.Hips]!.Position;
            doll.StandUp();
            Frames(2);
            // The falls add up: the first must carry the hips past z = 1 and the second, starting
            // from there, past z = 2.
            Assert.True(hips.Z > fall);
            AssertNear(hips.Flat, doll.Transform.Position);
        }

        // The bones must return to exactly their old places, with no tolerance, so that errors
        // can't build up from fall to fall.
        Assert.Equal(before, rig.Bones.Select(bone => bone?.LocalPosition));
        Assert.Equal([kick], doll.Owner.GetAllInChildren<Body>());
        Assert.Empty(doll.Owner.GetAllInChildren<Collider>());
        Assert.True(kick.Kinematic);
    }

    [Fact]
    public void ACarriedFigureDanglesFromItsTrunk()
    {
        var doll = Doll(FigureKind.Schoolboy, 1, new(0, 5, 0));
        doll.GoLimp(holdTrunk: true);
        var hips = doll.Bodies[2].Position;
        for (var frame = 0; frame < 90; frame++)
        {
            doll.Transform.Position += new Vector3(.1f, 0, 0);
            Frames();
        }

        // Ninety frames of .1 make 9 along x, and the held trunk must follow without lag or
        // sagging, though there is no floor under it.
        AssertNear(hips + new Vector3(9, 0, 0), doll.Bodies[2].Position);
        Assert.InRange(Vector3.Distance(doll.Bodies[2].Position, doll.Bodies[8].Position), .3f, .5f);
    }

    static Ragdoll Doll(FigureKind kind, float scale, Vector3 at)
    {
        SceneObject figure = new("Figure");
        Skeleton.Build(figure, Physique.Of(kind));
        var rig = figure.Spawn().Require<Rig>();
        // The arms are turned by mirrored angles before the Ragdoll is added, so it starts out
        // from this pose.
        rig[HumanBone.LeftUpperArm]!.LocalEulerAngles = new(0, 0, 80);
        rig[HumanBone.RightUpperArm]!.LocalEulerAngles = new(0, 0, -80);
        (figure.Transform.Position, figure.Transform.LocalScale) = (at, new(scale));
        return figure.Add(new Ragdoll());
    }
}
