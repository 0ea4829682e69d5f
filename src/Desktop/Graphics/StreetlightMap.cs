namespace Chimetown.Desktop;

/// <summary>
/// The light of all the night-only lamps round the camera, seen from above: colour, and in alpha the height it comes from.
/// A street has dozens of them, and this way a pixel pays for one look-up.
/// </summary>
sealed class StreetlightMap
{
    const int Size = 256;
    const float Width = 208, Slack = 16, TexelMetres = Width / Size;

    // The shaders decode with these two.
    const float HeightSpan = 64, Brightest = 2;

    readonly Vector4[] sums = new Vector4[Size * Size];
    readonly float[] weights = new float[Size * Size];
    readonly List<Light> lamps = [];
    Vector3 centre = new(float.MaxValue);
    int fingerprint;

    public Texture Texture { get; } = new(Size, Size);

    /// <summary>The map's lowest corner in the world, and one over its width.</summary>
    public Vector4 Frame => new(Corner, 1 / Width);

    Vector3 Corner => centre - new Vector3(Width, HeightSpan, Width) / 2;

    public static bool Holds(Light light) => light is { NightOnly: true, Kind: LightKind.Lamp };

    public void Update(Viewpoint view)
    {
        if (Vector3.Distance(view.Position, centre) > Slack) centre = Vector3.Round(view.Position / TexelMetres) * TexelMetres;
        var box = Bounds.Around(centre, new(Width, HeightSpan, Width));
        var sum = centre.GetHashCode();
        lamps.Clear();
        for (var i = 0; i < Light.Running.Count; i++)
        {
            var light = Light.Running[i];
            if (!Holds(light) || light.Range <= 0 || !box.Contains(light.Transform.Position)) continue;
            lamps.Add(light);
            sum += HashCode.Combine(light.Transform.Position, light.Color * light.Intensity, light.Range);
        }

        if (sum != fingerprint) Paint();
        fingerprint = sum;
    }

    void Paint()
    {
        Array.Clear(sums);
        Array.Clear(weights);
        foreach (var lamp in lamps) Add(lamp);
        for (var i = 0; i < sums.Length; i++)
        {
            var sum = sums[i];
            Texture.Pixels[i] = weights[i] == 0 ? default(PackedColor) : new Color(sum.X, sum.Y, sum.Z, sum.W / weights[i]);
        }

        Texture.Apply();
    }

    void Add(Light lamp)
    {
        // The height is written a little beyond the light, or blending at the pool's edge would drag it down.
        const float Margin = 2, Trace = .001f, FadeShare = .2f;
        var place = lamp.Transform.Position - Corner;
        var (middle, radius) = (place.XZ / TexelMetres - new Vector2(.5f), lamp.Range / TexelMetres);
        var fade = Maths.Fraction(Width / 2, Width / 2 * (1 - FadeShare), (lamp.Transform.Position - centre).XZ.Length());
        var color = lamp.Color.Rgb * (lamp.Intensity * fade / Brightest);
        var from = Vector2.Max(middle - new Vector2(radius + Margin), Vector2.One);
        var to = Vector2.Min(middle + new Vector2(radius + Margin), new(Size - 1));
        for (var y = (int)from.Y; y < to.Y; y++)
        {
            for (var x = (int)from.X; x < to.X; x++)
            {
                // Brightest under the lamp and falling away smoothly, so that a street shows pools with dark between them.
                var near = Vector2.DistanceSquared(new(x, y), middle) / (radius * radius);
                var reach = MathF.Max(1 - near, 0);
                var share = reach * reach;
                sums[y * Size + x] += new Vector4(color * share, place.Y / HeightSpan * (share + Trace));
                weights[y * Size + x] += share + Trace;
            }
        }
    }
}
