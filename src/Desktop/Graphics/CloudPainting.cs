namespace Chimetown.Desktop;

/// <summary>
/// A panorama of heaped summer clouds, painted without colour so that one painting serves every hour: red is how deep a
/// point lies in a cloud (a half is its edge), green how much light falls on it, and blue the thin veils high above.
/// </summary>
sealed class CloudPainting
{
    public const float DegreesHigh = 82;

    const int Width = 2048, Height = 512;
    const float PixelsPerDegree = Height / DegreesHigh, EdgePixels = 9;

    /// <summary>From the farthest to the nearest: how many, the height of their bases and their width in degrees, and how tall they heap.</summary>
    static readonly (int Count, float LowestBase, float HighestBase, float Span, float Heap)[] Ranks =
    [
        (5, -1, 0, 34, .5f),
        (13, -.5f, 1, 24, .2f),
        (9, 6, 12, 13, .2f),
        (7, 14, 24, 21, .27f),
        (4, 29, 40, 32, .24f),
    ];

    static readonly Vector3 ToLight = Vector3.Normalize(new(.35f, .85f, .4f));

    readonly float[] depth = new float[Width * Height], light = new float[Width * Height];
    readonly DiceCup dice = new(11);

    public static Texture Make()
    {
        CloudPainting painting = new();
        Array.Fill(painting.light, .5f);
        foreach (var rank in Ranks)
        {
            for (var i = 0; i < rank.Count; i++) painting.AddCloud((i + painting.dice.Range(.1f, .9f)) / rank.Count * Width, rank);
        }

        return painting.ToTexture();
    }

    void AddCloud(float middle, (int, float LowestBase, float HighestBase, float Span, float Heap) rank)
    {
        var floor = dice.Range(rank.LowestBase, rank.HighestBase) * PixelsPerDegree;
        var span = rank.Span * dice.Range(.7f, 1.25f) * PixelsPerDegree;
        var tall = span * rank.Heap * dice.Range(.8f, 1.2f);
        var lean = dice.Range(-.3f, .3f);

        // Rows of puffs from the crown down, each in front of the last, as one would paint them.
        const int Rows = 5;
        for (var row = Rows - 1; row >= 0; row--)
        {
            var level = row / (float)Rows;
            var reach = span * .45f * (1 - level) * (1 - level * .1f);
            var puffs = 3 + (Rows - row) * 2;
            for (var puff = 0; puff < puffs; puff++)
            {
                var across = (puff * 7 % puffs + dice.Range(.1f, .9f)) / puffs * 2 - 1;
                var radius = MathF.Sqrt(tall * span) * dice.Range(.1f, .19f) * (1 - .45f * across * across);
                Vector2 centre = new(middle + across * reach + lean * level * span / 2, floor + level * tall * dice.Range(.8f, 1.1f) + radius * .3f);
                AddPuff(centre, radius, floor, tall);
            }
        }
    }

    void AddPuff(Vector2 centre, float radius, float floor, float tall)
    {
        const float Stretch = 1.25f;
        var reach = radius + EdgePixels;
        for (var y = Math.Max(0, (int)(centre.Y - reach)); y < Math.Min(Height, centre.Y + reach); y++)
        {
            for (var x = (int)(centre.X - reach * Stretch); x < centre.X + reach * Stretch; x++)
            {
                var at = y * Width + Maths.Wrap(x, Width);
                var offset = new Vector2((x - centre.X) / Stretch, y - centre.Y);
                var ruffle = (Maths.Noise(x * .13f, y * .16f) - .5f) * MathF.Min(radius * .3f, 4.5f);
                var inside = MathF.Min(radius - offset.Length() + ruffle, (y - floor + ruffle * .4f + radius * .12f) * .7f);
                var across = (offset / radius).LimitedTo(1);
                var facing = Vector3.Dot(new(across, MathF.Sqrt(MathF.Max(0, 1 - across.LengthSquared()))), ToLight);
                var brightness = .06f + facing * .4f + MathF.Sqrt(Maths.Clamp01((y - floor) / tall)) * .42f + ruffle * .012f;

                // A puff's crown stands out against the one behind it, while its underside melts in.
                var cover = depth[at] < .5f && inside > (depth[at] - .5f) * 2 * EdgePixels
                    ? 1
                    : Maths.Clamp01(inside / Maths.Lerp(radius * .7f, 1.5f, across.Y + .45f));
                light[at] = Maths.Lerp(light[at], brightness, cover);
                depth[at] = MathF.Max(depth[at], Maths.Clamp01(.5f + inside / (2 * EdgePixels)));
            }
        }
    }

    Texture ToTexture()
    {
        Texture texture = new(Width, Height) { Repeats = true };
        for (var y = 0; y < Height; y++)
        {
            var band = Maths.Smooth(Maths.Fraction(20, 110, y)) * Maths.Smooth(Maths.Fraction(Height * .8f, Height * .45f, y));
            for (var x = 0; x < Width; x++)
            {
                var (u, v) = (x / (float)Width, y / (float)Height);
                var streaks = RippleTexture.Noise(u + v * .08f, v + u * 2, 14, 17) * .6f + RippleTexture.Noise(u + v * .1f, v + u * 2, 60, 55) * .4f;
                var veil = Maths.Smooth(Maths.Fraction(.3f, .75f, streaks * RippleTexture.Noise(u, v, 9, 4) * 1.25f)) * band;
                texture[x, y] = new Color(depth[y * Width + x], light[y * Width + x], veil);
            }
        }

        // Painted once and never again, so the card's copy is all that need be kept.
        texture.Finish();
        return texture;
    }
}
