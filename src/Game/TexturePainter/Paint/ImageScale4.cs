namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The edge-directed pixel-art scaler that makes a painted texture's large copy. Each source pixel becomes a block of 4 × 4
/// whose corners are blended towards a neighbour where an edge runs diagonally through them; flat areas stay flat. The block
/// of each source pixel is worked out once and then read by every output pixel that falls in it. Alpha is not blended: every
/// output pixel keeps its source pixel's, so what was transparent stays so.
/// </summary>
public sealed class ImageScale4 : MathUtility
{
    public const float LUMINANCE_WEIGHT = 1;
    public const float EQUAL_COLOR_TOLERANCE = 30f / 255f;
    public const float STEEP_DIRECTION_THRESHOLD = 1.2f;
    public const float DOMINANT_DIRECTION_THRESHOLD = .6f;
    public const float one_third = 1f / 3f;
    public const float two_third = 2f / 3f;
    public const int BLEND_NONE = 0, BLEND_NORMAL = 1, BLEND_DOMINANT = 2;

    /// <summary>The source offsets of the taps P0 … P23 (P12, P16, P20 are never read).</summary>
    static readonly (int dx, int dy)[] taps =
    [
        (0, 0), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1), (2, -1), (2, 0), (2, 1), (0, 0), (1, 2),
        (0, 2), (-1, 2), (0, 0), (-2, 1), (-2, 0), (-2, -1), (0, 0), (-1, -2), (0, -2), (1, -2),
    ];

    /// <summary>The tap in each role, by corner 0 (−x, −y), 1 (+x, −y), 2 (+x, +y) and 3 (−x, +y); E is always P0.</summary>
    static readonly int[] F = [5, 7, 1, 3], H = [7, 1, 3, 5], I = [6, 8, 2, 4], B = [3, 5, 7, 1], C = [4, 6, 8, 2], D = [1, 3, 5, 7],
        G = [8, 2, 4, 6], F4 = [18, 22, 10, 14], I4 = [19, 23, 11, 15], H5 = [22, 10, 14, 18], I5 = [21, 9, 13, 17];

    /// <summary>The cells that corner 2 blends, in order; the others are these turned a quarter at a time.</summary>
    static readonly (int col, int row)[] cornerCells = [(2, 2), (3, 0), (3, 1), (3, 2), (3, 3), (2, 3), (1, 3), (0, 3)];

    static readonly int[] cornerOrder = [2, 1, 0, 3];

    /// <summary>Blocks of the last conversion, kept for the next, so that a preview refreshed while painting allocates nothing.</summary>
    static Vector3[] blocks = [];

    public static Texture convertImage(Texture tex, int scale)
    {
        Texture result = new(scale * tex.Width, scale * tex.Height) { Smooth = false };
        ConvertInto(tex, result);
        return result;
    }

    /// <summary>The enlargement into a texture of its size that the caller keeps; the scale is the ratio of the two.</summary>
    public static void ConvertInto(Texture tex, Texture result)
    {
        var (w, h) = (tex.Width, tex.Height);
        var scale = result.Width / w;
        var (bigW, bigH) = (result.Width, result.Height);
        if (blocks.Length < w * h * 16) blocks = new Vector3[w * h * 16];
        Span<Vector3> tap = stackalloc Vector3[24];
        Span<Vector3> block = stackalloc Vector3[16];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var t = 0; t < taps.Length; t++)
                    tap[t] = ((Color)tex[Math.Clamp(x + taps[t].dx, 0, w - 1), Math.Clamp(y + taps[t].dy, 0, h - 1)]).Rgb;
                Block(tap, block);
                block.CopyTo(blocks.AsSpan((y * w + x) * 16, 16));
            }
        }

        for (var i = 0; i < bigH; i++)
        {
            for (var j = 0; j < bigW; j++)
            {
                var (sx, sy) = (j / scale, i / scale);
                var (fx, fy) = ((float)(j % scale) / scale, (float)(i % scale) / scale);
                var (col, row) = (Steps(fx), Steps(fy));
                var rgb = blocks[(sy * w + sx) * 16 + row * 4 + col];
                result.Pixels[i * bigW + j] = new Color(rgb.X, rgb.Y, rgb.Z, ((Color)tex[sx, sy]).A);
            }
        }

        result.Apply();

        static int Steps(float f) => (f >= .25f ? 1 : 0) + (f >= .5f ? 1 : 0) + (f >= .75f ? 1 : 0);
    }

    /// <summary>The nearest-neighbour enlargement, row by row.</summary>
    public static void scaleTexture(Texture tex, int scale, out Color[] scaledPixels)
    {
        var (w, h) = (tex.Width, tex.Height);
        var (bigW, bigH) = (scale * w, scale * h);
        scaledPixels = new Color[bigW * bigH];
        for (var i = 0; i < bigH; i++)
            for (var j = 0; j < bigW; j++) scaledPixels[i * bigW + j] = tex[(int)((float)j / bigW * w), (int)((float)i / bigH * h)];
    }

    /// <summary>The 4 × 4 block of one source pixel from its taps; cell (col, row) at index row × 4 + col.</summary>
    static void Block(ReadOnlySpan<Vector3> p, Span<Vector3> block)
    {
        Span<float> key = stackalloc float[9];
        for (var k = 0; k < 9; k++) key[k] = reduce(p[k]);
        Span<int> blend = stackalloc int[4];
        for (var corner = 0; corner < 4; corner++) blend[corner] = Preprocess(p, key, corner);
        block.Fill(p[0]);
        if (!IsBlendingNeeded(blend)) return;
        foreach (var corner in cornerOrder) BlendCorner(p, key, blend, corner, block);
    }

    static int Preprocess(ReadOnlySpan<Vector3> p, ReadOnlySpan<float> key, int k)
    {
        var (e, f, h, i) = (key[0], key[F[k]], key[H[k]], key[I[k]]);
        if (e == f && h == i || e == h && f == i) return BLEND_NONE;
        var anti = distYCbCr(p[G[k]], p[0]) + distYCbCr(p[0], p[C[k]]) + distYCbCr(p[H5[k]], p[I[k]]) + distYCbCr(p[I[k]], p[F4[k]])
            + 4 * distYCbCr(p[H[k]], p[F[k]]);
        var main = distYCbCr(p[D[k]], p[H[k]]) + distYCbCr(p[H[k]], p[I5[k]]) + distYCbCr(p[B[k]], p[F[k]]) + distYCbCr(p[F[k]], p[I4[k]])
            + 4 * distYCbCr(p[0], p[I[k]]);
        if (!(anti < main) || e == f || e == h) return BLEND_NONE;
        return DOMINANT_DIRECTION_THRESHOLD * anti < main ? BLEND_DOMINANT : BLEND_NORMAL;
    }

    static void BlendCorner(ReadOnlySpan<Vector3> p, ReadOnlySpan<float> key, ReadOnlySpan<int> blendResult, int k, Span<Vector3> block)
    {
        var (e, f, g, h, i, b, c, d) = (p[0], p[F[k]], p[G[k]], p[H[k]], p[I[k]], p[B[k]], p[C[k]], p[D[k]]);
        var blend = blendResult[k];
        var prev = blendResult[(k + 3) % 4];
        var next = blendResult[(k + 1) % 4];
        var shallow = STEEP_DIRECTION_THRESHOLD * distYCbCr(f, g) <= distYCbCr(h, c) && key[0] != key[G[k]] && key[D[k]] != key[G[k]];
        var steep = STEEP_DIRECTION_THRESHOLD * distYCbCr(h, c) <= distYCbCr(f, g) && key[0] != key[C[k]] && key[B[k]] != key[C[k]];
        var needBlend = blend != BLEND_NONE;
        var doLineBlend = blend >= BLEND_DOMINANT
            || (prev == BLEND_NONE || isPixelEqual(e, g)) && (next == BLEND_NONE || isPixelEqual(e, c))
            && !(isPixelEqual(g, h) && isPixelEqual(h, i) && isPixelEqual(i, f) && isPixelEqual(f, c) && !isPixelEqual(e, i));
        var blendPix = distYCbCr(e, f) <= distYCbCr(e, h) ? f : h;
        var lb = needBlend && doLineBlend;

        Span<float> weights =
        [
            lb ? shallow && steep ? one_third : shallow || steep ? .25f : 0 : 0,
            lb && steep ? .25f : 0,
            lb && steep ? .75f : 0,
            lb ? steep ? 1 : shallow ? .75f : .5f : needBlend ? .08677705f : 0,
            needBlend ? doLineBlend ? 1 : .68485326f : 0,
            lb ? shallow ? 1 : steep ? .75f : .5f : needBlend ? .08677705f : 0,
            lb && shallow ? .75f : 0,
            lb && shallow ? .25f : 0,
        ];

        var turns = (k + 2) % 4;
        for (var n = 0; n < cornerCells.Length; n++)
        {
            var (col, row) = cornerCells[n];
            for (var t = 0; t < turns; t++) (col, row) = (3 - row, col);
            ref var cell = ref block[row * 4 + col];
            var weight = Math.Clamp(weights[n], 0, 1);
            cell += (blendPix - cell) * weight;
        }
    }

    /// <summary>65536 red + 256 green + blue, truncated: equal for colours the eye cannot tell apart in the key tests.</summary>
    public static float reduce(Vector3 color) => MathF.Truncate(65536 * color.X + 256 * color.Y + color.Z);

    /// <summary>The distance of two colours in luma and chroma, weighted as for wide-gamut video.</summary>
    public static float distYCbCr(Vector3 pixA, Vector3 pixB)
    {
        var diff = pixA - pixB;
        var y = 0.2627f * diff.X + 0.678f * diff.Y + 0.0593f * diff.Z;
        var cb = (diff.Z - y) * 0.53151906f;
        var cr = (diff.X - y) * 0.67815f;
        return MathF.Sqrt(cr * cr + (y * y + cb * cb));
    }

    public static bool isPixelEqual(Vector3 pixA, Vector3 pixB) => distYCbCr(pixA, pixB) < EQUAL_COLOR_TOLERANCE;

    public static bool IsBlendingNeeded(ReadOnlySpan<int> blend) => blend[0] != 0 || blend[1] != 0 || blend[2] != 0 || blend[3] != 0;
}
