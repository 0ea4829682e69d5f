/*
 * Listens to one call of the player's Frames to learn which visual painted which quads, then walks
 * those quads again pixel by pixel on the CPU, from the vertices and batches left in the screen's
 * list. Each quad is counted in three tallies at once: its control's, its part's and the whole
 * screen's. Two tables show them, and a last line tells what UiRest would lay from the same
 * vertices.
 */
namespace Chimetown.Workbench;

/// <summary>
/// What the screen's UI costs the pixel threads: its quads by control and by part, the pixels that they cover (each as often as
/// it is blended) and the different ones, and how many of those are blended with a clear texel, which changes nothing; and what
/// laying it over from a picture of its own covers once it rests.
/// </summary>
static class UiCensus
{
    /// <summary>
    /// Covered grows with every blend and Distinct holds each pixel's index once: two quads of 10
    /// by 10 laid on each other give 200 covered and 100 distinct.
    /// </summary>
    sealed class Tally
    {
        public int Quads, Covered, Clear;
        public readonly HashSet<int> Distinct = [];
    }

    public static void Print(Player player)
    {
        List<(Visual Visual, int First, int Count)> painted = [];
        Ui.Painted = (visual, first, count) => painted.Add((visual, first, count));
        player.Frames();
        // The hook is static, so it is taken off again before anything else paints into this list.
        Ui.Painted = null;

        var (width, height) = (Screen.Width, Screen.Height);
        var corners = Ui.ScreenList.Vertices;
        var textures = TexturesOfQuads(corners.Length / 4);
        Dictionary<string, Tally> byControl = [], byPart = [];
        var all = new Tally();
        foreach (var (visual, first, count) in painted)
        {
            var tallies = new[] { Of(byControl, ControlOf(visual)), Of(byPart, visual.Owner.Name), all };
            for (var quad = first; quad < first + count; quad++)
            {
                // A quad has four vertices, and the first and third are opposite corners. Min and
                // max put their positions in order, and the pixel loops rely on that.
                var (a, c) = (corners[quad * 4], corners[quad * 4 + 2]);
                var (min, max) = (Vector2.Min(a.Position, c.Position), Vector2.Max(a.Position, c.Position));
                var (uvMin, uvSize) = (a.Uv, c.Uv - a.Uv);
                var size = max - min;
                foreach (var tally in tallies) tally.Quads++;
                // Edges are rounded and cut to the screen: from 10.4 to 20.6 the rows are 10 to
                // 20. A quad without width or height gives no pixels, so the division by its size
                // below is never reached.
                for (var y = Math.Max(0, (int)MathF.Round(min.Y)); y < Math.Min(height, (int)MathF.Round(max.Y)); y++)
                {
                    for (var x = Math.Max(0, (int)MathF.Round(min.X)); x < Math.Min(width, (int)MathF.Round(max.X)); x++)
                    {
                        // The vertex colour's top byte is its alpha. If that is not zero, the
                        // texel under the pixel's centre decides; a quad without a texture is then
                        // not clear.
                        var clear = a.Rgba >> 24 == 0 || (textures[quad] is { } texture
                            && TexelAlpha(texture, uvMin + uvSize * ((new Vector2(x, y) + new Vector2(.5f) - min) / size)) == 0);
                        foreach (var tally in tallies)
                        {
                            tally.Covered++;
                            tally.Distinct.Add(y * width + x);
                            if (clear) tally.Clear++;
                        }
                    }
                }
            }
        }

        PrintTable("control", byControl, all);
        PrintTable("part", byPart, all);
        List<UiVertex> laid = [];
        new UiRest().Cover(corners, width, height, laid);
        var pixels = laid.Chunk(4).Sum(quad => (quad[2].Position.X - quad[0].Position.X) * (quad[2].Position.Y - quad[0].Position.Y));
        Console.WriteLine($"at rest, laid from a picture of its own in {laid.Count / 4} rectangles of {pixels:0} pixels");
    }

    static Texture?[] TexturesOfQuads(int quads)
    {
        // Quads that no batch names keep null, which the count takes as untextured.
        var textures = new Texture?[quads];
        foreach (ref readonly var batch in Ui.ScreenList.Batches)
            Array.Fill(textures, batch.Texture, batch.FirstQuad, batch.QuadCount);
        return textures;
    }

    static int TexelAlpha(Texture texture, Vector2 uv) =>
        texture[(int)MathF.Floor(uv.X * texture.Width), (int)MathF.Floor(uv.Y * texture.Height)].A;

    static Tally Of(Dictionary<string, Tally> tallies, string key) =>
        tallies.TryGetValue(key, out var tally) ? tally : tallies[key] = new Tally();

    /// <summary>The control that a visual belongs to, or else the canvas's child that holds it.</summary>
    static string ControlOf(Visual visual)
    {
        // At each step up, a Control wins over being the canvas's child; a visual with neither
        // above it goes by its own owner's name.
        for (var owner = visual.Owner; owner is not null; owner = owner.Parent)
        {
            if (owner.Get<Control>() is not null) return owner.Name;
            if (owner.Parent?.Get<Canvas>() is not null) return owner.Name;
        }

        return visual.Owner.Name;
    }

    static void PrintTable(string title, Dictionary<string, Tally> tallies, Tally all)
    {
        Console.WriteLine($"{"screen UI by " + title,-32}{"quads",7}{"covered",9}{"distinct",10}{"clear",8}");
        // The total is appended after the sorting, so it stays last. The distinct column can add
        // up to more than the total's, as a pixel under two controls counts for both.
        foreach (var (name, tally) in tallies.OrderByDescending(pair => pair.Value.Covered).Append(new("all", all)))
            Console.WriteLine($"{name,-32}{tally.Quads,7}{tally.Covered,9}{tally.Distinct.Count,10}{tally.Clear,8}");
    }
}
