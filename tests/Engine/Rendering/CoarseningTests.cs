namespace Chimetown.Tests;

public sealed class CoarseningTests : RenderingTest
{
    [Fact]
    public void SmallPartsAndSliversCloseUpWithoutHolesAndLargeFacesKeepTheirCorners()
    {
        // Two squares with a 2 cm strip between them, and a speck in a section of its own.
        Vector3[] positions =
        [
            new(.03f, .03f, .05f), new(.03f, 1.03f, .05f), new(1.03f, 1.03f, .05f), new(1.03f, .03f, .05f),
            new(1.05f, .03f, .05f), new(1.05f, 1.03f, .05f), new(2.03f, 1.03f, .05f), new(2.03f, .03f, .05f),
            new(3.03f, .03f, .05f), new(3.04f, .03f, .05f), new(3.03f, .04f, .05f),
        ];
        // A section is a start and a count of indices: 18 for the six triangles of squares and
        // strip, 3 for the speck.
        Mesh mesh = new()
        {
            Positions = positions, Normals = [.. positions.Select(_ => Vector3.Back)],
            Indices = [0, 1, 2, 0, 2, 3, 3, 2, 5, 3, 5, 4, 4, 5, 6, 4, 6, 7, 8, 10, 9],
            Sections = [new(0, 18), new(18, 3)],
        };

        var coarse = mesh.Coarsened(.1f);

        // The strip's two triangles collapse, leaving four, or 12 indices. The speck's section
        // stays in the list with a count of 0, so section numbers keep their meaning.
        Assert.Equal([new(0, 12), new(12, 0)], coarse.Sections);
        Assert.Equal(coarse.Positions.Length, coarse.Normals.Length);
        var corners = coarse.Indices.Select(index => coarse.Positions[index]).ToHashSet();
        Assert.Contains(positions[0], corners);
        Assert.Contains(positions[7], corners);
        // The strip's two edges met in the middle, so the squares now share an edge.
        Assert.Equal(6, corners.Count);
        Assert.Contains(new Vector3(1.04f, .03f, .05f), corners, new Near());
    }

    [Theory]
    [InlineData(20, 12)]
    [InlineData(45, 6)]
    [InlineData(100, 3)]
    public void MergedSceneryKeepsEveryStandInOfItsMeshes(float distance, int triangles)
    {
        // The walls merge into one mesh, which changes its level as a whole: at distance 20 the
        // last wall's centre is some 86 from the origin, yet it still counts with all four
        // triangles, giving 3 * 4 = 12.
        foreach (var i in Enumerable.Range(0, 3)) Put(new(4 + i * 40, 0, distance), isStatic: true, Detailed()).Lasting = true;
        Assert.Equal(triangles, Assert.Single(Drawn(30, complete: true)).Mesh.TriangleCount);

        // Forty metres wide, drawn with four triangles, two beyond thirty metres and one beyond sixty.
        static Mesh Detailed()
        {
            // The two triangles are listed twice so that the levels differ in count while the
            // shape stays the same.
            Mesh wall = new() { Positions = [new(-20, 0, 0), new(-20, 10, 0), new(20, 10, 0), new(20, 0, 0)], Indices = [0, 1, 2, 0, 2, 3, 0, 1, 2, 0, 2, 3] };
            (wall.Far, wall.FarDistance) = (new() { Positions = wall.Positions, Indices = [0, 1, 2, 0, 2, 3] }, 30);
            (wall.Far.Far, wall.Far.FarDistance) = (new() { Positions = wall.Positions, Indices = [0, 1, 2] }, 60);
            return wall;
        }
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Points that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 point) => 0;
    }
}
