/*
 * Registers templates for rain, snow and the rainbow under the names CanvasWeatherManager holds,
 * and lists the materials that weather changes. Register has to run before those templates are
 * asked for. Rain and snow differ only in their emitter settings and full rate, and both pass
 * through Falling; Rainbow builds its arch as a mesh in code.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Effects;

/// <summary>Rain, snow and the rainbow, and the materials that they wet and cover.</summary>
public static class WeatherContent
{
    /// <summary>
    /// A new array is built on each read, here and in the lists below, so writing into a returned
    /// array does not change the list.
    /// </summary>
    public static Material[] Ground => [Matte(Pattern.Grit), Matte(Pattern.Paving)];

    /// <summary>By <see cref="MaterialManager.SnowCategory"/>. Roads and sand are one material, so either switch covers both.</summary>
    public static Material[][] Snowed =>
    [
        [Matte(Pattern.RoofTiles), Matte(Pattern.Ribs)], [Matte(Pattern.Stonework)], [Matte(Pattern.Grit)], [Matte(Pattern.Grit)],
        [Matte(Pattern.Paving)], [Matte(Pattern.Lawn)], [Finishes.Of(Finish.Matte), Finishes.Of(Finish.Foliage)],
    ];

    /// <summary>Snowed whenever snow lies at all.</summary>
    public static Material[] Hedges => [Matte(Pattern.Leaves)];

    public static void Register()
    {
        // The emitter is created inside the factory because Falling writes to it, so each instance
        // needs its own.
        Assets.RegisterTemplate(CanvasWeatherManager.RainRes, () => Falling(1500, new()
        {
            Life = .7f, Speed = 0, Wind = new(1, -15, 0), Size = .022f, Facing = ParticleFacing.Motion, Streak = .035f,
            StartColor = Color.Hex(0xE4EEFF, .7f),
        }));
        Assets.RegisterTemplate(CanvasWeatherManager.SnowRes, () => Falling(260, new()
        {
            Life = 5, Speed = 0, Wind = new(.3f, -2, 0), Flutter = .5f, Size = .075f, StartsFull = true,
        }));
        Assets.RegisterTemplate(CanvasWeatherManager.RainbowRes, Rainbow);
    }

    static Material Matte(Pattern pattern) => Finishes.Of(Finish.Matte, pattern.Texture);

    /// <summary>
    /// The box, cap and rate set here override any the caller gave. At full rate rain keeps about
    /// 1500 × .7 = 1050 particles alive and snow 260 × 5 = 1300, both under the cap of 1400; raise
    /// a rate or life and the cap may need to follow. The emitter starts at half rate, while
    /// Precipitation receives the full one.
    /// </summary>
    static SceneObject Falling(float fullRate, ParticleEmitter emitter)
    {
        (emitter.Shape, emitter.BoxSize, emitter.MostParticles, emitter.Rate) = (EmitterShape.Box, new(16, 1, 16), 1400, fullRate / 2);
        return new SceneObject().Add(emitter).Owner.Add(new Precipitation { FullRate = fullRate }).Owner;
    }

    static SceneObject Rainbow()
    {
        const int Steps = 40;
        const float Outer = 112, Inner = 92;
        // Runs from the inner edge outward, 2.5 apart in radius. The first and last colours are
        // doubled because indices 0 and 8 get alpha 0, so violet and red fade out at the rims
        // instead of ending sharply.
        uint[] bands = [0xB58CF0, 0xB58CF0, 0x6C9CFF, 0x6CE0D8, 0x8CE878, 0xFFF070, 0xFFB060, 0xFF7878, 0xFF7878];
        // Steps are the outer loop, so a corner's index is step * n + band; the triangles below
        // rely on that order.
        var corners = (from step in Enumerable.Range(0, Steps + 1)
                       from band in bands.Index()
                       let radius = float.Lerp(Inner, Outer, band.Index / (bands.Length - 1f))
                       let turn = 180f * step / Steps
                       select (At: new Vector3(Maths.CosDegrees(turn), Maths.SinDegrees(turn), 0) * radius,
                           Colour: Color.Hex(band.Item, band.Index % (bands.Length - 1) == 0 ? 0 : .6f))).ToArray();
        var n = bands.Length;
        // Each i joins its band to the next band and the next step. The last step is left out as
        // it has none after it, and i % 9 == 8 is skipped because i + 1 would be the next step's
        // inner rim. That leaves 40 × 8 quads.
        Mesh arch = new()
        {
            Positions = [.. corners.Select(corner => corner.At)],
            Normals = [.. corners.Select(_ => Vector3.Forward)],
            Colors = [.. corners.Select(corner => (PackedColor)corner.Colour)],
            Indices = [.. Enumerable.Range(0, Steps * n).Where(i => i % n < n - 1)
                .SelectMany(i => new[] { i, i + 1, i + n, i + 1, i + n + 1, i + n })],
        };
        return new SceneObject().Add(new MeshRenderer { Mesh = arch, Material = new(Shaders.Particle), CastsShadows = false }).Owner;
    }
}
