namespace Chimetown.Tests;

/// <summary>A main camera at the origin that looks along +z, and one-metre triangles to put before it.</summary>
public abstract class RenderingTest : EngineTest
{
    protected RenderingTest() => Eye = new SceneObject("Eye") { Tag = Camera.MainTag }.Spawn().Add(new Camera());

    protected Camera Eye { get; }

    protected Material Paint { get; } = new() { Name = "Paint" };

    /// <summary>It faces the camera.</summary>
    protected static Mesh Triangle() => new()
    {
        Positions = [Vector3.Zero, Vector3.Up, Vector3.Right], Normals = [Vector3.Back, Vector3.Back, Vector3.Back], Indices = [0, 1, 2],
    };

    /// <summary>Two metres square about its middle, facing the camera from ahead.</summary>
    protected static Mesh Board => new()
    {
        Positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)], Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    protected MeshRenderer Put(Vector3 at, bool isStatic = false, Mesh? mesh = null)
    {
        SceneObject holder = new();
        holder.Transform.Position = at;
        return holder.Spawn().Add(new MeshRenderer { Mesh = mesh ?? Triangle(), Material = Paint, Static = isStatic });
    }

    /// <summary>What the last of some drawn frames holds, in drawing order.</summary>
    /// <param name="complete">Wait for scenery being merged, as a captured picture does.</param>
    protected List<DrawItem> Drawn(int frames = 1, DrawPurpose purpose = DrawPurpose.Picture, bool complete = false)
    {
        DrawList list = new();
        for (var i = 0; i < frames; i++)
        {
            DrawList.BeginFrame(complete);
            list.Collect(Eye.Viewpoint, purpose);
        }

        return [.. Enumerable.Range(0, list.Count).Select(index => list[index])];
    }
}
