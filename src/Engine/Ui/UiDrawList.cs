using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>One corner of a quad. <see cref="Uv"/> follows <see cref="Texture"/>: v = 0 is row 0, the bottom.</summary>
/// <param name="Position">Screen pixels from the bottom-left, or canvas units in a world-space batch.</param>
/// <param name="Uv">Where the texture is read.</param>
/// <param name="Rgba">Straight (not premultiplied) colour; red is the lowest byte.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Rgba);

/// <summary>A run of quads that share their texture and state.</summary>
public struct UiBatch
{
    /// <summary>Multiplied by the vertex colour and alpha-blended; null draws the colour alone.</summary>
    public Texture? Texture;

    /// <summary>A special shader with its properties (hue shift, circle wipe); null for nearly everything.</summary>
    public Material? Material;

    /// <summary>World-space batches only: canvas units (x, y, 0) to world metres.</summary>
    public Matrix4x4 ToWorld;

    /// <summary>World-space batches only: the canvas's layer, for camera masks.</summary>
    public int Layer;

    /// <summary>World-space batches only: drawn without the depth test.</summary>
    public bool OnTop;

    public int FirstQuad;
    public int QuadCount;
}

/// <summary>
/// What the UI shows this frame, in painting order. Quads are already clipped, so no scissor is needed; each has four
/// vertices (bottom-left, top-left, top-right, bottom-right) and is drawn two-sided.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> vertices = new(4096);
    readonly List<UiBatch> batches = new(64);
    readonly List<int> canvasStarts = new(16);
    UiBatch space = new() { ToWorld = Matrix4x4.Identity };
    bool spaceChanged;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The first quad of each canvas, in painting order; a canvas that drew nothing starts where the next one does.</summary>
    public ReadOnlySpan<int> CanvasStarts => CollectionsMarshal.AsSpan(canvasStarts);

    public int QuadCount => vertices.Count / 4;

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        canvasStarts.Clear();
    }

    internal void BeginCanvas() => canvasStarts.Add(QuadCount);

    /// <summary>Places the quads that follow in the world.</summary>
    internal void BeginWorldCanvas(in Matrix4x4 toWorld, int layer, bool onTop)
    {
        space = new UiBatch { ToWorld = toWorld, Layer = layer, OnTop = onTop };
        spaceChanged = true;
    }

    internal void Add(Texture? texture, Material? material, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (spaceChanged || batches.Count == 0 || Batches[^1].Texture != texture || Batches[^1].Material != material)
        {
            batches.Add(space with { Texture = texture, Material = material, FirstQuad = vertices.Count / 4 });
            spaceChanged = false;
        }

        CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
    }
}
