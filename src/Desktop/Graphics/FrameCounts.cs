namespace Chimetown.Desktop;

/// <summary>What a frame's cameras cost, figures that do not change with the load on the machine.</summary>
/// <param name="DrawCalls">Runs of triangles sent for the pictures, outlines included.</param>
/// <param name="ProgramSwitches">Changes of shader program between them, a cost of their own on a software renderer.</param>
/// <param name="Triangles">Triangles sent for the pictures, outlines included.</param>
/// <param name="ShadowTriangles">Triangles sent into the sun's shadow map.</param>
/// <param name="PixelsShaded">Pixels that passed the depth test, sky included; -1 when not counted.</param>
/// <param name="Calls">Calls to draw that carried those runs: one call may send many runs of one mesh.</param>
/// <param name="Uniforms">Values sent to the programs for the pictures.</param>
/// <param name="Textures">Textures bound for the pictures.</param>
/// <param name="CornersShaded">Times the driver ran the vertex stage for the pictures, as it reports it; -1 when not counted.</param>
/// <param name="TrianglesTaken">Triangles the driver took in for the pictures, as it reports it; -1 when not counted.</param>
public readonly record struct FrameCounts(
    long DrawCalls, long ProgramSwitches, long Triangles, long ShadowTriangles, long PixelsShaded, long Calls, long Uniforms, long Textures,
    long CornersShaded = -1, long TrianglesTaken = -1);

/// <summary>
/// Counts, between its calls and when asked to, the pixels drawn and, from a driver that can tell, how often it shaded a corner
/// and how many triangles it took in: Mesa's software driver shades a corner again in each run of a draw that uses it.
/// </summary>
/// <param name="countsCorners">Whether the driver answers the questions about corners and triangles.</param>
sealed unsafe class PixelCounter(bool countsCorners)
{
    static readonly uint[] Targets = [Gl.SamplesPassed, Gl.VerticesShaded, Gl.TrianglesSubmitted];

    readonly uint[] queries = new uint[Targets.Length];
    bool counting;

    int Asked => countsCorners ? Targets.Length : 1;

    public void Begin(bool wanted)
    {
        counting = wanted;
        if (!wanted) return;
        for (var i = 0; i < Asked; i++)
        {
            if (queries[i] == 0) queries[i] = Gl.Make(Gl.GenQueries);
            Gl.BeginQuery(Targets[i], queries[i]);
        }
    }

    /// <summary>Pixels, corners shaded and triangles taken in; -1 for each not counted.</summary>
    public (long Pixels, long Corners, long Triangles) End()
    {
        if (!counting) return (-1, -1, -1);
        counting = false;
        var counted = stackalloc long[Targets.Length];
        for (var i = 0; i < Targets.Length; i++)
        {
            counted[i] = -1;
            if (i >= Asked) continue;
            uint count;
            Gl.EndQuery(Targets[i]);
            Gl.GetQueryObjectuiv(queries[i], Gl.QueryResult, &count);
            counted[i] = count;
        }

        return (counted[0], counted[1], counted[2]);
    }
}
