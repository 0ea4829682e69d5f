using Chimetown.Engine;

namespace Chimetown.Workbench;

/// <summary>
/// Where a view's far triangles come from. Merged scenery forgets which recipe made it, so this goes back to the renderers that
/// were merged: each one switched on and in sight from beyond <see cref="FarMetres"/> counts the mesh it shows from there,
/// under its site and the kind of shape it holds, with those of its triangles that face the camera on screen and how many of
/// them are under a pixel. What the occlusion buffer hides is still counted, so it ranks rather than measures.
/// </summary>
static class FarSources
{
    const float FarMetres = 100;
    const int RowsShown = 24;

    public static void Print(string view)
    {
        if (Camera.Main is not { } camera) return;
        var eye = camera.Transform.Position;
        var (toClip, size) = (camera.Viewpoint.ViewProjection, new Vector2(Screen.Width, Screen.Height));
        Dictionary<string, (int Renderers, long Triangles, long Shown, long Tiny)> sources = [];
        foreach (var renderer in Scenes.FindAll<MeshRenderer>())
        {
            if (!renderer.Static || renderer.Mesh is not { } whole || !renderer.OnScreen) continue;
            var distance = MathF.Sqrt(renderer.Bounds.DistanceSquared(eye));
            if (distance < FarMetres) continue;
            var mesh = whole.At(distance);
            var key = SourceOf(renderer.Owner);
            var (count, triangles, shown, tiny) = sources.GetValueOrDefault(key);
            var (seen, small) = Tally(mesh, renderer.Transform.Matrix * toClip, size);
            sources[key] = (count + 1, triangles + mesh.Indices.Length / 3, shown + seen, tiny + small);
        }

        Console.WriteLine($"{view} far sources, from {FarMetres} m on".PadRight(62) + "meshes  triangles   shown  sub-px");
        foreach (var (key, (count, triangles, shown, tiny)) in sources.OrderByDescending(source => source.Value.Shown).Take(RowsShown))
        {
            Console.WriteLine($"  {key,-60}{count,6}{triangles,10}{shown,8}{tiny,8}");
        }
    }

    static (long Shown, long Tiny) Tally(Mesh mesh, Matrix4x4 toClip, Vector2 size)
    {
        var (shown, tiny, indices, positions) = (0L, 0L, mesh.Indices, mesh.Positions);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = Vector4.Transform(new Vector4(positions[indices[i]], 1), toClip);
            var b = Vector4.Transform(new Vector4(positions[indices[i + 1]], 1), toClip);
            var c = Vector4.Transform(new Vector4(positions[indices[i + 2]], 1), toClip);
            if (a.W <= 0 || b.W <= 0 || c.W <= 0 || !Touches(a) && !Touches(b) && !Touches(c)) continue;
            Vector2 pa = new Vector2(a.X, a.Y) / a.W, pb = new Vector2(b.X, b.Y) / b.W, pc = new Vector2(c.X, c.Y) / c.W;
            var area = ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X)) / 2 * (size.X / 2) * (size.Y / 2);
            if (area > 0) continue;
            shown++;
            if (-area < 1) tiny++;
        }

        return (shown, tiny);

        static bool Touches(Vector4 clip) => MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && MathF.Abs(clip.Z) <= clip.W;
    }

    // The path below the town: a site's own chunk, or a cell of street scenery by its place in 64 m squares.
    static string SourceOf(SceneObject holder) => holder.Path.StartsWith("Town/", StringComparison.Ordinal) ? holder.Path[5..] : holder.Path;
}
