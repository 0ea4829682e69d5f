/*
 * Checks casts, sphere searches and penetration tests against geometry worked out by hand or by a
 * second query. The tests place colliders through the helpers of PhysicsTest and ask straight
 * away, with no call that advances the world, so the answers must already follow a change of
 * transform, layer or Enabled. Where many cases are needed, they come from Maths.Hash of the loop
 * index rather than from a random source, so a failing index can be looked at again.
 */
namespace Chimetown.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Theory]
    [InlineData("box", 0)]
    [InlineData("box", .3f)]
    [InlineData("ball", 0)]
    [InlineData("ball", .3f)]
    [InlineData("rod", 0)]
    [InlineData("rod", .3f)]
    [InlineData("mesh", 0)]
    [InlineData("mesh", .3f)]
    [InlineData("hull", 0)]
    [InlineData("hull", .3f)]
    public void ACastStopsExactlyWhereOverlapBegins(string kind, float radius)
    {
        // The shape stands far from the origin, turned about three axes, with an uneven scale
        // whose x is negative, so a cast that handles only upright, unmirrored shapes near the
        // origin fails here.
        var target = Place<Collider>(kind switch
        {
            "box" => new BoxCollider(),
            "ball" => new SphereCollider(),
            "rod" => new CapsuleCollider(),
            _ => new MeshCollider { Mesh = Wedge, Convex = kind == "hull" },
        }, new(900, 30, -700));
        (target.Transform.Rotation, target.Transform.LocalScale) = (Quaternion.Euler(20, 50, 70), new(-2, 1, 1.5f));

        for (var i = 0; i < 200; i++)
        {
            var direction = Scatter(i, 0).Normalized;
            // The cast starts six units back along its own direction, a little off the line
            // through the centre. The spine is scaled by the radius, so radius 0 shrinks the
            // capsule to a point and the cast becomes a ray.
            var (start, spine) = (target.Transform.Position - direction * 6 + Scatter(i, 3) * .2f, Scatter(i, 6) * radius * 3);
            Assert.True(Physics.CastCapsule(start - spine, start + spine, radius, direction, out var hit));
            var stop = start + direction * hit.Distance;
            // The stop is tested from both sides: moved .01 along the normal the capsule must be
            // clear, and left in place but .01 fatter it must touch. Together they pin the hit
            // distance to about a centimetre.
            Assert.False(Physics.AnyInCapsule(stop - spine + hit.Normal * .01f, stop + spine + hit.Normal * .01f, radius));
            Assert.True(Physics.AnyInCapsule(stop - spine, stop + spine, radius + .01f));
            // A point on the surface is its own nearest point, so this fails for a hit point that
            // floats off the shape.
            AssertNear(hit.Point, target.NearestPoint(hit.Point), .01f);
        }

        // Subtracting a half from each part lets directions and offsets take either sign. The salt
        // uses up three numbers, which is why the callers step it by three.
        static Vector3 Scatter(int i, int salt) =>
            new Vector3(Maths.Hash(i, salt), Maths.Hash(i, salt + 1), Maths.Hash(i, salt + 2)) - new Vector3(.5f);
    }

    [Fact]
    public void RaysNeverSlipThroughGroundFromEitherSide()
    {
        // Twenty cells of .5 make a sloping sheet 10 m square that rises from height 0 at its
        // corner to 4 at the opposite one.
        Ground(new(1200, 0, 1500), 20, .5f, (x, z) => x * .3f + z * .1f);
        for (var i = 0; i < 39 * 39; i++)
        {
            // Spots lie .25 apart, half a cell, so each falls on a cell's side, corner or
            // diagonal, just where a ray could pass between two triangles. The lowest has ground
            // at .1 above it, so the upward ray starts beneath the sheet.
            var spot = new Vector3(1200.25f + i % 39 * .25f, 0, 1500.25f + i / 39 * .25f);
            // The single & runs both casts whatever the first returns, which the compiler needs to
            // see before above and below may be read.
            Assert.True(Physics.CastRay(spot + Vector3.Up * 50, Vector3.Down, out var above) & Physics.CastRay(spot, Vector3.Up, out var below));
            AssertNear(above.Point, below.Point);
            AssertNear(above.Normal, -below.Normal);
        }
    }

    [Fact]
    public void QueriesFollowLayersZonesAndMovesWithoutAStep()
    {
        var self = Block(default, Vector3.One);
        var zone = Place(new SphereCollider { IsZone = true }, new(0, 0, 2));
        var (near, far) = (Block(new(0, 0, 4), Vector3.One), Block(new(0, 0, 6), Vector3.One));
        // The ray starts inside the block at the origin, and the first answer expected is the
        // block beyond it: a collider that holds the start is not reported.
        Collider? First(bool zones = false) => Physics.CastRay(default, Vector3.Forward, out var hit, zones: zones) ? hit.Collider : null;

        Assert.Same(near, First());
        Assert.Same(zone, First(zones: true));
        // The near block's face is at 4 - .5 = 3.5, so a line that ends at 3.4 stops just short of
        // it.
        Assert.False(Physics.CastLine(default, new(0, 0, 3.4f), out _));
        near.Owner.Layer = Layers.IgnoreRaycast;
        Assert.Same(far, First());
        var found = new Collider[2];
        Assert.Equal(2, Physics.FindInSphere(default, 20, found, except: self.Transform));
        Assert.Equal([zone, far], found);

        // The box is shrunk to nothing and set aside, so the ray along x = 0 meets nothing. The
        // zone is still on that line but is not asked for.
        far.Transform.LocalScale = Vector3.Zero;
        far.Transform.Position = new(1, 0, 6);
        Assert.Null(First());
    }

    [Fact]
    public void SearchesFindWideSceneryAndMovingThingsAfterALayerChange()
    {
        // Wider than a tree files: a sea and a wall along the world's edge.
        var sea = Block(new(0, -5, 0), new(3000, 1, 3000));
        var edge = Block(new(1490, 0, 0), new(10, 400, 2600));
        var sense = Loose(new SphereCollider { IsZone = true }, new(0, 10, 0), Layers.AICollisionIgnored);
        sense.HasGravity = false;
        var found = new Collider[4];
        int Find(Vector3 at, int mask = Layers.QueryMask) => Physics.FindInSphere(at, 1, found, mask);

        Assert.Equal(1, Find(new(900, -5, 900)));
        Assert.Same(sea, found[0]);
        // The same spot is searched under two masks, so one search must find the zone and the
        // other must not; the layer change below swaps the two answers.
        Assert.Equal((1, 0), (Find(new(0, 10, 0), 1 << Layers.AICollisionIgnored), Find(new(0, 10, 0), 1 << Layers.Player)));
        sense.Owner.Layer = Layers.Player;
        Assert.Equal((0, 1), (Find(new(0, 10, 0), 1 << Layers.AICollisionIgnored), Find(new(0, 10, 0), 1 << Layers.Player)));

        sea.Enabled = false;
        // The tuple's searches run left to right and share one array, so found[0] below is what
        // the second search wrote. The spot at z = 1200 is inside the wall, which reaches 1300.
        Assert.Equal((0, 1), (Find(new(900, -5, 900)), Find(new(1490, 0, 1200))));
        Assert.Same(edge, found[0]);
    }

    [Fact]
    public void SearchesAmongMuchSceneryFindWhatTouchesAsItComesGoesAndMoves()
    {
        // Enough blocks of all sizes that those settled are packed, and enough changes after that they are packed again.
        List<BoxCollider> blocks = [];
        void Add(int first, int count)
        {
            // Every fortieth block may be up to 150 wide, the rest about 8, so that small and very
            // large boxes are searched together.
            for (var i = first; i < first + count; i++)
                blocks.Add(Block(Scatter(i, 0) * 300, Scatter(i, 3) * (i % 40 == 0 ? 150 : 8) + new Vector3(.1f)));
        }
        var found = new Collider[1000];
        // Holds the search against a plain walk over all blocks, and also checks that no block is
        // reported twice.
        void Compare()
        {
            for (var i = 0; i < 400; i++)
            {
                var (centre, radius) = (Scatter(i, 6) * 300, Maths.Hash(i, 9) * 10);
                var hits = found.AsSpan(0, Physics.FindInSphere(centre, radius, found)).ToArray();
                Assert.Equal(hits.Length, hits.Distinct().Count());
                foreach (var block in blocks)
                {
                    // The blocks are never turned, so their bounds are the boxes themselves and
                    // this distance is exact. Blocks within .01 of the sphere's surface are not
                    // judged, since rounding could settle them either way.
                    var distance = MathF.Sqrt(block.Bounds.DistanceSquared(centre));
                    if (block.Enabled && distance < radius - .01f) Assert.Contains(block, hits);
                    if (!block.Enabled || distance > radius + .01f) Assert.DoesNotContain(block, hits);
                }
            }
        }

        Add(0, 900);
        Compare();
        foreach (var block in blocks.Take(400)) block.Enabled = false;
        Add(900, 200);
        foreach (var block in blocks.Skip(400).Take(100)) block.Transform.Position += new Vector3(3, 0, -2);
        Compare();
        foreach (var block in blocks.Take(200)) block.Enabled = true;
        Compare();

        static Vector3 Scatter(int i, int salt) => new(Maths.Hash(i, salt), Maths.Hash(i, salt + 1) * .1f, Maths.Hash(i, salt + 2));
    }

    [Fact]
    public void APenetrationSaysTheWayOut()
    {
        var wall = Block(new(1, 0, 0), new(1, 9, 9));
        var found = new Penetration[4];
        foreach (var x in (float[])[.3f, .7f])
        {
            // The wall's near face is at x = .5 and the capsule's radius is .3, so it is clear
            // once x is .2. From .3 the way out is -.1; from .7, with the spine already inside the
            // wall, it is -.5 and must still lead back through the near face.
            Assert.Equal(1, Physics.FindPenetrations(new(x, 0, 0), new(x, 1, 0), .3f, found));
            Assert.Same(wall, found[0].Collider);
            AssertNear(new(.2f - x, 0, 0), found[0].Normal * found[0].Depth);
        }
    }
}
