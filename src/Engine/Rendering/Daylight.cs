namespace Chimetown.Engine;

/// <summary>The light and air of one picture, worked out from the sun and the <see cref="Atmosphere"/>.</summary>
public readonly record struct Daylight
{
    /// <summary>Light never comes from lower than this, in degrees, or shadows would cover the town.</summary>
    const float LowestLight = 24;

    const float OrdinaryExposure = .95f;

    /// <summary>How much of each channel of the ambient light reaches what is in shade.</summary>
    static readonly Vector3 ShadeFill = new(.85f, .88f, .9f);

    static readonly Vector3 DefaultToSun = Quaternion.Euler(50, -30, 0) * Vector3.Back;

    public SkyMood Sky { get; init; }
    public float Overcast { get; init; }

    /// <summary>Toward where the light comes from: the sun by day, the moon by night.</summary>
    public Vector3 ToLight { get; init; }

    /// <summary>Toward the sun's disc, which sinks with the sky's mood.</summary>
    public Vector3 ToSun { get; init; }

    public bool ShowsSun { get; init; }
    public Vector3 Lit { get; init; }
    public Vector3 Shade { get; init; }
    public float ShadowStrength { get; init; }
    public float NightGlow { get; init; }

    /// <summary>False under studio light, which has no fog, haze or lamps.</summary>
    public bool Outdoors { get; init; }

    /// <summary>See <see cref="Atmosphere.LampsLit"/>.</summary>
    public bool LampsLit { get; init; }

    /// <summary>
    /// For surfaces whose material has no ramp of its own: how lit a surface is by how far it faces the light, read as a ramp is.
    /// Null keeps the plain toon step.
    /// </summary>
    public Texture? SoftRamp { get; init; }

    /// <summary>
    /// Whether the town's lamps light what is drawn, or are about to: once night has begun, or as when a skip to late night
    /// brings the fog before the glow.
    /// </summary>
    public bool IsLampLit => NightGlow > 0 || LampsLit || Atmosphere.Fog && Sky.Stars > 0;

    /// <summary>The weather's fog as it is drawn: even the blackest keeps some of the horizon's colour.</summary>
    public Color FogColor
    {
        get
        {
            var glow = Sky.Horizon.Shaded(Sky.Stars * .6f).Rgb;
            var fog = Vector3.Max(Atmosphere.FogColor.Rgb, glow);
            return new(fog.X, fog.Y, fog.Z);
        }
    }

    public static Daylight Now
    {
        get
        {
            var material = Atmosphere.Sky;
            var overcast = Maths.Clamp01(material.GetFloat(Atmosphere.SkyOvercast));
            var mood = SkyMood.For(material.Has(Atmosphere.SkyTint) ? material.GetColor(Atmosphere.SkyTint) : SkyMood.Day.Tint);
            var grey = Color.Lerp(mood.Horizon, new Color(.95f, .99f, 1.06f).Shaded(mood.Horizon.Luminance), .75f).Shaded(.86f);
            var sun = Light.Sun;
            var sunlight = sun is null ? mood.Sunlight.Rgb : sun.Color.Rgb * sun.Intensity;
            var toSun = sun is null ? DefaultToSun : -sun.Transform.Forward;
            var height = MathF.Min(MathF.Asin(Maths.Clamp(toSun.Y, -1, 1)) * Maths.ToDegrees, mood.SunHeight);
            var (lit, shade) = Mix(sunlight, Atmosphere.Ambient.Rgb);
            return new()
            {
                Sky = mood.Washed(grey, overcast).Exposed(material.GetFloat(Atmosphere.SkyExposure, OrdinaryExposure) / OrdinaryExposure),
                Overcast = overcast,
                ToLight = Raised(toSun, MathF.Max(height, LowestLight)),
                ToSun = Raised(toSun, height),
                ShowsSun = !material.Look.Is(ShaderTraits.Sunless),
                Lit = Vector3.Lerp(lit, shade, overcast * .45f),
                Shade = shade,
                ShadowStrength = sun is { CastsShadows: false } ? 0 : 1 - overcast * .6f,
                NightGlow = Atmosphere.NightGlow ?? mood.NightGlow,
                Outdoors = true,
                LampsLit = Atmosphere.LampsLit,
            };
        }
    }

    /// <summary>Steady daylight from above the viewer's left shoulder.</summary>
    public static Daylight Studio(Quaternion viewer)
    {
        var toLight = viewer * Vector3.Normalize(new(-.5f, .6f, -.65f));
        return new() { Sky = SkyMood.Day, ToLight = toLight, ToSun = toLight, Lit = Vector3.One, Shade = new(.76f, .76f, .86f) };
    }

    /// <summary>
    /// A modeller's light: a key from above the viewer's right shoulder and a cool fill, graded across each surface, so that the
    /// top, front and sides of a box each read as their own shade however it is turned.
    /// </summary>
    public static Daylight Modelling(Quaternion viewer)
    {
        var toLight = viewer * Vector3.Normalize(new(.3f, .53f, -.8f));
        return new()
        {
            Sky = SkyMood.Day, ToLight = toLight, ToSun = toLight, Lit = new(1.02f), Shade = new(.5f, .51f, .6f), SoftRamp = GradedRamp.Value,
        };
    }

    /// <summary>Light rising evenly from a surface edge-on to the key to one facing it, with a little wrap round the edge.</summary>
    static readonly Lazy<Texture> GradedRamp = new(static () =>
    {
        const int Width = 64;
        Texture ramp = new(Width, 1) { Name = "Graded light", Repeats = false };
        for (var x = 0; x < Width; x++)
        {
            var facing = ((x + .5f) / Width * 2) - 1;
            var lit = Maths.Clamp01((facing + .1f) / 1.05f);
            ramp.Pixels[x] = new Color(lit, lit, lit);
        }

        ramp.Finish();
        return ramp;
    });

    static (Vector3 Lit, Vector3 Shade) Mix(Vector3 sunlight, Vector3 ambient)
    {
        // Taken as it stands, a red evening sun turns grass to mud; so its hue is softened toward gold and its dimming delayed.
        var strength = Vector3.Dot(sunlight, new(.3f, .55f, .15f));
        var day = Maths.Fraction(.3f, .62f, strength);
        var softened = Vector3.Lerp(sunlight, new(strength), .3f) + new Vector3(.5f, .45f, 0) * MathF.Max(sunlight.X - sunlight.Y - .03f, 0) * .5f;
        var lit = softened * Maths.Lerp(.7f, .97f, day) + ambient * new Vector3(.8f, .68f, Maths.Lerp(1, .5f, day));

        // Shade takes the sun's strength but little of its hue, so a golden evening has violet shadows. It takes only part of the
        // sky's fill, its red least, so that by day a pale wall in shade is a cooler, deeper version of its own paint, not lavender.
        var shade = Vector3.Lerp(sunlight, new(strength), .6f) * Maths.Lerp(.46f, .6f, day) + ambient * ShadeFill;
        return (lit, shade);
    }

    static Vector3 Raised(Vector3 direction, float degrees) =>
        Vector3.FromYaw(direction.Yaw) * Maths.CosDegrees(degrees) + Vector3.Up * Maths.SinDegrees(degrees);
}
