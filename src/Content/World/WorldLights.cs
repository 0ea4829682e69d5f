using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The sun, and the lights that the world manager switches at dusk and late at night.</summary>
static class WorldLights
{
    const float BulbSpacing = .7f;

    /// <summary>Beyond this a bulb is a few pixels across, and is drawn with three sides instead of four, on a plainer wire.</summary>
    const float BulbNearMetres = 15;

    /// <summary>
    /// The far bulb's size for each metre of the near one's radius. It is two three-sided pyramids base to base, six faces that
    /// cover as many pixels as the four-sided near bulb does, seen from the street: larger, for it narrows to points.
    /// </summary>
    static readonly Vector3 FarBulb = new(2.5f, 2.4f, 2.5f);

    /// <summary>Swags drawn as one, so that those further along are drawn plainer than the nearest.</summary>
    const int SwagsAPiece = 4;

    /// <summary>Faint, so that the street lamps' pools still stand out of the dark around the player.</summary>
    const float NearGlowStrength = .15f;

    static readonly Color[] BulbColours = [Color.Hex(0xFFD76A), Color.Hex(0xFF8FA8), Color.Hex(0x8FE3FF), Color.Hex(0xB4F08C)];

    public static void Register()
    {
        Assets.RegisterTemplate(SystemManager.LightsObjRes, ShoppingStreetGarlands);
        Assets.RegisterTemplate(SystemManager.LightsLineYuenchiRes, AmusementParkGarlands);
        Assets.RegisterTemplate(SystemManager.LightsMidnightRes, Fireflies);
    }

    public static void Add(Scene scene, SystemManager world)
    {
        var lights = scene.Add("WorldLights");
        var sun = lights.Child("Sun");
        sun.Transform.LocalRotation = Quaternion.Euler(SettingManager.Instance.CurrentSunAngle);
        world.m_light = sun.Add(new Light { Kind = LightKind.Sun, Color = SystemManager.ColorLight0700 });

        var townSwitch = Unlit(lights.Child("TownLamps"));
        lights.Add(new TownGlow { Switch = townSwitch });
        world.Lights_Night.Add(townSwitch);

        world.YuenchiKanranLight = Unlit(lights.Child("YuenchiKanranLight", Plots.BigWheel.Area.Center.AtHeight(20)));
        world.YuenchiKanranLight.Add(new Light { Color = Color.Hex(0xFFC4E0), Range = 45 });

        // However deep the fog, the player's surroundings stay readable.
        var nearGlow = Unlit(world.m_Camera.Owner.Child("NearGlow", new(0, 1.2f, 2)));
        nearGlow.Add(new Light { Color = Color.Hex(0xB9C8FF), Intensity = NearGlowStrength, Range = 12 });
        world.Lights_Midnight.Add(nearGlow);
    }

    static SceneObject Unlit(SceneObject lamp)
    {
        lamp.Active = false;
        return lamp;
    }

    /// <summary>Strings of bulbs zigzag over the road between the shops.</summary>
    static SceneObject ShoppingStreetGarlands()
    {
        const float North = -35, South = -48, Height = 6.2f, Span = 9;
        List<(Vector3, Vector3)> swags = [];
        for (var x = 72f; x < 205; x += 2 * Span)
        {
            swags.Add((new(x, Height, North), new(x + Span, Height, South)));
            swags.Add((new(x + Span, Height, South), new(x + 2 * Span, Height, North)));
        }

        return Strung(swags, sag: .9f);
    }

    /// <summary>Swags along the top of the terrace wall, where they face the town.</summary>
    static SceneObject AmusementParkGarlands()
    {
        const float Span = 7, Top = 7.7f;
        var terrace = Plots.AmusementPark.Area;
        List<(Vector3, Vector3)> swags = [];
        for (var z = terrace.Min.Y; z + Span <= terrace.Max.Y; z += Span)
            swags.Add((new(terrace.Max.X + .25f, Top, z), new(terrace.Max.X + .25f, Top, z + Span)));
        return Strung(swags, sag: .7f, bulb: .13f);
    }

    /// <summary>The swags, a few to a mesh.</summary>
    static SceneObject Strung(List<(Vector3 From, Vector3 To)> swags, float sag, float bulb = .075f)
    {
        SceneObject strings = new("Model");
        foreach (var piece in swags.Chunk(SwagsAPiece))
        {
            Model model = new() { NearReach = BulbNearMetres };
            foreach (var (from, to) in piece) Garland(model, from, to, sag, bulb);
            model.AddTo(strings.Child("Garland"));
        }

        return strings;
    }

    static void Garland(Model model, Vector3 from, Vector3 to, float sag, float bulb)
    {
        var count = (int)(Vector3.Distance(from, to) / BulbSpacing);
        Vector3 Along(float t) => Vector3.Lerp(from, to, t) + Vector3.Down * (4 * sag * t * (1 - t));
        Vector3[] Wire(int steps) => [.. Enumerable.Range(0, steps + 1).Select(i => Along((float)i / steps))];

        var wire = Color.Hex(0x3B3550);
        model.Near(m => m.Sweep(wire, Wire(6), _ => .012f, sides: 3)).Far(m => m.Sweep(wire, Wire(3), _ => .012f, sides: 3));
        for (var i = 0; i < count; i++)
        {
            var (glow, middle) = (BulbColours[i % BulbColours.Length].Glowing, Along((i + .5f) / count) + Vector3.Down * bulb);
            model.Near(m => m.Ball(glow, middle, bulb, sides: 4)).Far(m => FarBulbAt(m, glow, middle, FarBulb * bulb));
        }
    }

    /// <summary>A bulb a few pixels across: a point above and below a ring of three.</summary>
    static void FarBulbAt(Model model, Paint glow, Vector3 middle, Vector3 size) => model.At(middle, m => m.Skin(glow, 3, 3, closed: true,
        (row, side) => row == 1 ? new Vector3(Maths.CosDegrees(side * 120), 0, Maths.SinDegrees(side * 120)) * size / 2 : Vector3.UnitY * size.Y * (row - 1) / 2));

    static SceneObject Fireflies()
    {
        const float Flight = 1.3f;
        SceneObject swarms = new();
        foreach (var plot in new[] { Plots.TownPark, Plots.Shrine, Plots.Playground, Plots.Campsite })
            Swarm(swarms, plot.Area.Center.AtHeight(plot.Y + Flight), plot.Area.Size.LimitedTo(60), 0);

        // At the two homes they keep to the front garden, and out of the rooms.
        foreach (var (home, houseFront) in new[] { (Plots.BoyHome, 6.5f), (Plots.GirlHome, 2.5f) })
        {
            var garden = home.Depth / 2 - houseFront;
            Swarm(swarms, home.ToWorld((0, Flight, houseFront + garden / 2)), new(home.Width, garden), home.Yaw);
        }

        return swarms;
    }

    static void Swarm(SceneObject swarms, Vector3 middle, Vector2 size, float yaw)
    {
        var swarm = swarms.Child("Fireflies", middle);
        swarm.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        swarm.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Glow,
            MaxDistance = 50,
            Shape = EmitterShape.Box,
            BoxSize = size.AtHeight(1.8f),
            ConeAngle = 180,
            Rate = 16,
            Life = 5,
            Speed = .15f,
            Flutter = .35f,
            Size = .16f,
            StartColor = Color.Hex(0xDFFF7A),
            AlphaOverLife = [0, 1, .2f, 1, 0],
        });
    }
}
