using Chimetown.Content.Modelling;

namespace Chimetown.Tests;

public class FarDetailTests : RenderingTest
{
    /// <summary>Bevelled boxes down a long row before the eye, one mesh in world space as merged scenery is. Of each, the eye sees its front.</summary>
    static readonly float[] Distances = [8, 20, 32, 70, 110, 170, 270];

    static Mesh Row() => new Model().Repeat(Distances.Length, (m, i) => m.Box(Palette.Red, (0, 0, Distances[i]), (1.5, 1.5, 1.5), bevel: .03f))
        .ToMesh().Mesh;

    /// <summary>
    /// Each tile draws as plainly as its own distance allows: the near boxes of the one mesh keep every triangle they showed, the
    /// far ones lose their bevels, and none loses a side.
    /// </summary>
    [Fact]
    public void EachBoxOfOneMeshIsDrawnAsPlainlyAsItsOwnDistanceAllows()
    {
        var (plain, copied) = (Row(), Row());
        plain.SortIntoPatches();
        copied.SortIntoPatches(withCopies: true);

        var (before, after) = (KeptByBox(plain), KeptByBox(copied));

        for (var box = 0; box < Distances.Length; box++)
        {
            if (Distances[box] < 38) Assert.Equal(before[box], after[box]);
            else Assert.InRange(after[box], 2, before[box] - 1);
        }
    }

    /// <summary>What draws the mesh whole, as a shadow does, draws its own triangles once, and none of the copies.</summary>
    [Fact]
    public void TheSectionStillHoldsTheMeshItselfAlone()
    {
        var (plain, copied) = (Row(), Row());
        copied.SortIntoPatches(withCopies: true);

        Assert.True(copied.TriangleCount > plain.TriangleCount);
        Assert.Equal(Triangles(plain, plain.Section(0)), Triangles(copied, copied.Section(0)));
    }

    static List<string> Triangles(Mesh mesh, MeshSection section) =>
        [.. mesh.Indices.AsSpan(section.FirstIndex, section.IndexCount).ToArray().Chunk(3)
            .Select(corners => string.Join(" ", corners.Select(corner => $"{mesh.Positions[corner]}").Order()))
            .Order()];

    int[] KeptByBox(Mesh mesh)
    {
        List<MeshSection> runs = [];
        mesh.Patches!.Select(Eye.Viewpoint, twoSided: false, runs);
        var counts = new int[Distances.Length];
        foreach (var run in runs)
        {
            foreach (var corners in mesh.Indices[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3))
            {
                var z = corners.Average(corner => mesh.Positions[corner].Z);
                counts[Array.FindIndex(Distances, distance => MathF.Abs(distance - z) < 1)]++;
            }
        }

        return counts;
    }
}
