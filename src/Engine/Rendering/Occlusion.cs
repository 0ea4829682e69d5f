namespace Chimetown.Engine;

/// <summary>The renderers that carry occluders, and the drawing of the ones in view into a picture's <see cref="OcclusionBuffer"/>.</summary>
internal static class Occlusion
{
    /// <summary>Beyond this, a face covers too little of the picture to be worth drawing in.</summary>
    const float Reach = 160;

    static readonly List<MeshRenderer> occluding = [];
    static readonly List<(float Distance, MeshRenderer Renderer)> inView = [];

    public static void Update(MeshRenderer renderer)
    {
        var wanted = renderer is { IsRunning: true, Occluders: not null };
        if (wanted == renderer.IsOccluding) return;
        renderer.IsOccluding = wanted;
        if (wanted) occluding.Add(renderer);
        else occluding.Remove(renderer);
    }

    /// <summary>
    /// Draws the occluders that the view can see, nearest first; those hidden by nearer ones are passed over. Where the view
    /// and the occluders in it are as they were when the buffer was last drawn, as while the eye rests, the buffer is kept.
    /// </summary>
    public static void Draw(OcclusionBuffer buffer, Viewpoint view)
    {
        inView.Clear();
        foreach (var renderer in occluding)
        {
            if (view.Sees(renderer.Bounds, renderer.Owner.Layer, MathF.Min(Reach, renderer.MaxDistance), out var distance)) inView.Add((distance, renderer));
        }

        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (buffer.IsDrawnFrom(view.ViewProjection, view.Position, inView)) return;
        buffer.Clear(view.ViewProjection, view.Position);
        foreach (var (_, renderer) in inView)
        {
            var corners = renderer.Occluders!;
            var matrix = renderer.Transform.Matrix;
            buffer.Remember(renderer, corners, matrix);
            if (buffer.Hides(renderer.Bounds)) continue;
            var (moved, mirrored) = (!matrix.IsIdentity, matrix.GetDeterminant() < 0);
            for (var i = 0; i + 3 < corners.Length; i += 4)
            {
                var (a, b, c, d) = (corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
                if (moved) (a, b, c, d) = (Vector3.Transform(a, matrix), Vector3.Transform(b, matrix), Vector3.Transform(c, matrix), Vector3.Transform(d, matrix));
                if (mirrored) buffer.AddQuad(a, d, c, b);
                else buffer.AddQuad(a, b, c, d);
            }
        }
    }

    public static void Reset()
    {
        foreach (var renderer in occluding) renderer.IsOccluding = false;
        occluding.Clear();
        inView.Clear();
    }
}
