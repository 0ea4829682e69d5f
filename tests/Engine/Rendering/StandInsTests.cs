/*
 * Checks the chain of simpler meshes that StandIns.Give hangs on a mesh through Far, each link
 * drawn from the FarDistance of the one before it. Ball and Rod build test meshes by formula, and
 * Edges counts triangle edges so that holes show. The tests call Give once, then walk Far until it
 * is null, checking every link, or confirm that Give left the mesh alone.
 */
namespace Chimetown.Tests;

public sealed class StandInsTests
{
    /// <summary>A closed ball of two paints, its top half in the first section, the way a recipe's mesh is laid out.</summary>
    static Mesh Ball(float radius, int rings, int sides)
    {
        // Corner 0 is the top pole, then come rings - 1 rings of sides corners each, and the
        // bottom pole is last. With 24 rings and 32 sides that makes 2 + 23 * 32 = 738 corners.
        List<Vector3> positions = [Vector3.UnitY * radius];
        for (var ring = 1; ring < rings; ring++)
        {
            var (sinUp, cosUp) = MathF.SinCos(MathF.PI * ring / rings);
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                positions.Add(new Vector3(sinUp * cos, cosUp, sinUp * sin) * radius);
            }
        }

        positions.Add(-Vector3.UnitY * radius);
        var bottom = positions.Count - 1;
        // Maps a ring and side to a corner index. Each pole answers for its whole ring, and the
        // remainder wraps the last side onto the first, so the seam shares corners and the surface
        // is closed.
        int At(int ring, int side) => ring == 0 ? 0 : ring == rings ? bottom : 1 + (ring - 1) * sides + side % sides;
        List<int> upper = [], lower = [];
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                int a = At(ring, side), b = At(ring, side + 1), c = At(ring + 1, side), d = At(ring + 1, side + 1);
                var half = ring < rings / 2 ? upper : lower;
                // Each cell is two triangles, except at the poles, where two of its corners
                // coincide. The top ring has a equal to b and the bottom ring c equal to d, so the
                // triangle that would have no area is left out.
                if (ring > 0) half.AddRange([a, c, b]);
                if (ring < rings - 1) half.AddRange([b, c, d]);
            }
        }

        return new()
        {
            Positions = [.. positions], Normals = [.. positions.Select(Vector3.Normalize)], Indices = [.. upper, .. lower],
            Sections = [new(0, upper.Count), new(upper.Count, lower.Count)],
        };
    }

    /// <summary>How many of the mesh's triangles use each edge, by its two corners' places.</summary>
    static Dictionary<(Vector3, Vector3), int> Edges(Mesh mesh)
    {
        // Keys are positions rather than indices, so corners duplicated at one place, as where two
        // sections meet, still count as the same edge.
        Dictionary<(Vector3, Vector3), int> uses = [];
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (from, to) = (mesh.Positions[mesh.Indices[i + corner]], mesh.Positions[mesh.Indices[i + (corner + 1) % 3]]);
                // Orders the two ends by X, then Y, then Z, so that neighbours running along an
                // edge in opposite directions share one key: (1, 0, 0) to (0, 0, 0) is stored as
                // (0, 0, 0) to (1, 0, 0).
                var key = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z))) ? (from, to) : (to, from);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }

        return uses;
    }

    [Fact]
    public void AFineBallGetsEverPlainerStandInsThatKeepItsSizeSectionsAndClosedSurface()
    {
        var ball = Ball(.3f, 24, 32);
        StandIns.Give(ball);

        var (near, count) = (ball, 0);
        for (var far = ball.Far; far is not null; (near, far) = (far, far.Far))
        {
            count++;
            Assert.True(far.TriangleCount < near.TriangleCount, $"{far.TriangleCount} after {near.TriangleCount}");
            // The last link has nothing after it, so its own FarDistance is not compared.
            Assert.True(far.Far is null || far.FarDistance > near.FarDistance, "each is drawn from farther than the one before");
            Assert.Equal(2, far.SectionCount);
            Assert.True(far.Section(0).IndexCount > 0 && far.Section(1).IndexCount > 0, "both paints are still drawn");
            // Within three pixels, at the distance from which it is drawn.
            var pixel = near.FarDistance * .0016f;
            Assert.True(Vector3.Distance(ball.Bounds.Size, far.Bounds.Size) < 3 * pixel, $"{far.Bounds.Size} from {near.FarDistance} m");

            // Neighbouring faces still meet: the ball stays closed, each edge shared by an even number of triangles.
            Assert.All(Edges(far), edge => Assert.True(edge.Value % 2 == 0, $"{edge.Key} is used {edge.Value} times"));
        }

        Assert.True(count >= 2, $"{count} stand-ins");
        // At returns the mesh itself just short of FarDistance and something else just past it.
        Assert.Same(ball, ball.At(ball.FarDistance - .1f));
        Assert.NotSame(ball, ball.At(ball.FarDistance + .1f));
    }

    /// <summary>A rod of eight sides from the origin up, thinner than the cubes of every stand-in.</summary>
    static Mesh Rod(float radius, float length)
    {
        // Corners 0 to 7 form the lower ring and 8 to 15 the upper one; the ends are left open.
        List<Vector3> positions = [];
        for (var ring = 0; ring < 2; ring++)
        {
            for (var side = 0; side < 8; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / 8);
                positions.Add(new(cos * radius, ring * length, sin * radius));
            }
        }

        List<int> indices = [];
        for (var side = 0; side < 8; side++)
        {
            int a = side, b = (side + 1) % 8;
            // Two triangles make each side. The last side wraps round to corners 0 and 8, giving
            // 7, 15, 0 and 0, 15, 8.
            indices.AddRange([a, a + 8, b, b, a + 8, b + 8]);
        }

        return new() { Positions = [.. positions], Indices = [.. indices] };
    }

    [Fact]
    public void AThinRodBesideABallIsSeenAlongItsLengthInEveryStandIn()
    {
        var (ball, rod) = (Ball(.3f, 24, 32), Rod(.004f, 1.5f));
        // The rod's corners are appended after the ball's, so its indices must be shifted by the
        // ball's corner count.
        var offset = ball.Positions.Length;
        Mesh both = new()
        {
            Positions = [.. ball.Positions, .. rod.Positions.Select(corner => corner + new Vector3(1, 0, 0))],
            Indices = [.. ball.Indices, .. rod.Indices.Select(corner => corner + offset)],
        };
        StandIns.Give(both);

        Assert.NotNull(both.Far);
        for (var far = both.Far; far is not null; far = far.Far)
        {
            // The ball reaches only to x = .3 and the rod stands at x = 1, so this picks out the
            // rod alone. Its top is at 1.5, which leaves .05 m for simplification to move it.
            var rodCorners = far.Positions.Where(corner => corner.X > .9f).ToList();
            Assert.True(rodCorners.Count > 0 && rodCorners.Max(corner => corner.Y) > 1.45f, "the rod still reaches its top");
        }
    }

    [Fact]
    public void PlainBentOrAlreadyFarMeshesAreLeftAsTheyAre()
    {
        // Only 4 * 6 = 24 triangles, too few to be worth simplifying.
        var plain = Ball(.3f, 4, 4);
        var shaped = Ball(.3f, 24, 32);
        shaped.Shapes.Add(new("Lean", new Vector3[shaped.Positions.Length]));
        var given = Ball(.3f, 24, 32);
        var own = Ball(.3f, 6, 6);
        given.Far = own;

        foreach (var mesh in (Mesh[])[plain, shaped, given]) StandIns.Give(mesh);

        Assert.Null(plain.Far);
        Assert.Null(shaped.Far);
        Assert.Same(own, given.Far);
    }
}
