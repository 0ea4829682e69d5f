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
public readonly record struct FrameCounts(
    long DrawCalls, long ProgramSwitches, long Triangles, long ShadowTriangles, long PixelsShaded, long Calls, long Uniforms, long Textures);

/// <summary>Counts the pixels drawn between its calls, when asked to.</summary>
sealed unsafe class PixelCounter
{
    uint query;
    bool counting;

    public void Begin(bool wanted)
    {
        counting = wanted;
        if (!wanted) return;
        if (query == 0) query = Gl.Make(Gl.GenQueries);
        Gl.BeginQuery(Gl.SamplesPassed, query);
    }

    public long End()
    {
        if (!counting) return -1;
        counting = false;
        Gl.EndQuery(Gl.SamplesPassed);
        uint samples;
        Gl.GetQueryObjectuiv(query, Gl.QueryResult, &samples);
        return samples;
    }
}
