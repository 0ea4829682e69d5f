/*
 * Registers effects as templates assembled from particle emitters and a few behaviour components.
 * Each Register method passes Add a name and a function that returns the parts; the function runs
 * when the template is built, and Add spreads the parts over a root and its children. The emitters
 * come from two bases, Burst for one-off puffs and Rising for steady streams, and Mood, Puffs,
 * Shock, Stain, Steam and Sphere narrow these further. Settings are laid down in layers, from base
 * to helper to caller, and the last one written wins.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Effects;

/// <summary>Every effect template, under "Particle/". See them with <c>./workbench.sh sheet effects</c>.</summary>
public static partial class EffectLibrary
{
    /// <summary>
    /// Keys for size or alpha over a particle's life: Pops overshoots to 1.15, holds at 1 and ends
    /// at 0, while Swells keeps growing and relies on alpha or the end of life to vanish. Many
    /// emitters are given the same arrays, so treat them as read-only.
    /// </summary>
    static readonly float[] Pops = [0, 1.15f, 1, 1, 1, 1, .9f, 0], Solid = [1], Swells = [.45f, .85f, 1, 1.1f], Dwindles = [1, .9f, .6f, 0];
    static readonly Color[] Party = [Color.Hex(0xFF7BAC), Color.Hex(0xFFD23F), Color.Hex(0x5FD3F3), Color.Hex(0x8BE36B), Color.Hex(0xB98CFF)];

    public static void Register()
    {
        RegisterMoods();
        RegisterHits();
        RegisterElements();
        RegisterMagic();
        RegisterToyHits();
        FaceMarks.Register();
    }

    /// <summary>The managers that effects and hand holding need in a world.</summary>
    public static void AddManagers(Scene scene, SystemManager _)
    {
        scene.Add("ParticleManager").Add<ParticleManager>();
        // Passed as a finished instance rather than by type, so its materials are already set when
        // the scene receives it.
        scene.Add("MaterialManager").Add(new MaterialManager
        {
            SnowMaterials = WeatherContent.Snowed, SnowHedges = WeatherContent.Hedges,
            MateVorane = Town.Trees.BlossomMaterial, MateYama = Town.Trees.FoliageMaterial, MateJimen = Town.Ground.GrassMaterial,
        });
        scene.Add("LimbIKManager").Add<LimbIKManager>();
    }

    /// <summary>The first part goes on the effect's own object, with any that are not emitters; further emitters are its children.</summary>
    static void Add(string name, Func<Component[]> parts) => Assets.RegisterTemplate($"Particle/{name}", () =>
    {
        var effect = new SceneObject(name);
        // Order matters for emitters only: in ExplosionSmokeToon the puffs at index 0 and the
        // ParticleKiller at index 1 go on the root, and the stars at index 2 get a child. Moving
        // the stars first would put them on the root instead.
        foreach (var (index, part) in parts().Index()) (index > 0 && part is ParticleEmitter ? effect.Child("Layer") : effect).Add(part);
        return effect;
    });

    /// <summary>One puff of particles from a point, in every direction.</summary>
    static ParticleEmitter Burst(Material look, int count, Spread size, Spread speed, Spread life, Action<ParticleEmitter>? adjust = null)
    {
        // Rate 0 without looping leaves the burst as the only source of particles.
        var emitter = new ParticleEmitter
        {
            Material = look, Burst = count, Size = size, Speed = speed, Life = life,
            Rate = 0, Loops = false, Duration = .1f, Shape = EmitterShape.Ball, Radius = .03f, Drag = 5,
            Angle = (0, 360), SizeOverLife = Dwindles, AlphaOverLife = Solid,
        };
        // Runs after the defaults, so a caller can replace any of them, as Sphere does with the
        // drag of 5.
        adjust?.Invoke(emitter);
        return emitter;
    }

    /// <summary>A steady rise of particles, which drift upward in the world however their carrier lies.</summary>
    static ParticleEmitter Rising(Material look, float rate, Spread size, float rise, Spread life, Action<ParticleEmitter>? adjust = null)
    {
        // The motion comes from Wind, with Speed at 0, which is why it ignores how the carrier is
        // turned. A negative rise makes the particles sink, as in ArrowDown and Shower.
        var emitter = new ParticleEmitter
        {
            Material = look, Rate = rate, Size = size, Wind = Vector3.Up * rise, Life = life,
            Speed = 0, Burst = 1, Duration = 60, Radius = .15f, SizeOverLife = Swells,
        };
        adjust?.Invoke(emitter);
        return emitter;
    }

    /// <summary>Stickers that pop up round a head and float off.</summary>
    static ParticleEmitter Mood(Material look, float rate, float size, float rise, Action<ParticleEmitter>? adjust = null) =>
        Rising(look, rate, (size * .8f, size), rise, 1.4f, e =>
        {
            (e.Shape, e.Radius, e.Flutter, e.Angle) = (EmitterShape.Ring, .23f, .08f, (-14, 14));
            (e.SizeOverLife, e.AlphaOverLife, e.MaxDistance) = (Pops, Solid, 25);
            // The caller's changes come after the ring settings and override them: ArrowDown
            // widens the radius from .23 to .3, and Anger shortens the life from 1.4 to .9.
            adjust?.Invoke(e);
        });

    static void RegisterMoods()
    {
        Add("Heart", () => [Mood(Stickers.Heart, 2.5f, .15f, .33f)]);
        Add("Anger", () => [Mood(Stickers.Vein, 2.2f, .16f, .28f, e => e.Life = .9f)]);
        Add("Fun", () => [Mood(Stickers.Note, 2.5f, .16f, .33f, e => e.Palette = Party)]);
        Add("ArrowUp", () => [Mood(Stickers.ArrowUp, 4, .15f, .45f, e => (e.Angle, e.Life) = (0, 1))]);
        Add("ArrowDown", () => [Mood(Stickers.ArrowDown, 4, .15f, -.25f, e => (e.Angle, e.Life, e.Radius) = (0, 1, .3f))]);
        Add("FaceSmile", () => [Mood(Stickers.Smile, .8f, .2f, .3f)]);
        Add("FaceAngry", () => [Mood(Stickers.Frown, .8f, .2f, .3f)]);
        // The small radius lets the stickers leave from almost one spot, and the size keys start
        // at .1 so that each grows as it drifts away.
        Add("ZZZ", () =>
        [
            Mood(Stickers.Snore, 1.3f, .2f, .28f, e => (e.Life, e.Radius, e.SizeOverLife) = (2.6f, .04f, [.1f, .5f, .75f, 1, 1.15f, 0])),
            new ParticleRemoverOnActiveFalse(),
        ]);
    }

    static void RegisterHits()
    {
        Add("AttackSpark", () =>
        [
            Burst(Stickers.Bang, 1, .55f, 0, .22f, e => e.SizeOverLife = Pops),
            Burst(ParticleLooks.Dot, 12, .05f, (4, 6), .3f, e => (e.Facing, e.StartColor) = (ParticleFacing.Motion, Palette.Yellow)),
        ]);
        Add("AttackSparkStar", () =>
        [
            Burst(Stickers.Star, 8, (.13f, .22f), (2, 3.4f), (.45f, .7f), e => (e.Palette, e.Spin, e.Gravity) = (Party, (-300, 300), .3f)),
            Shock(.8f, .25f, Color.White),
        ]);
        Add("SparkSmoke1", () => [Puffs(4, .2f, .8f, .5f), Burst(ParticleLooks.Sparkle, 5, .14f, 2, .3f, e => e.StartColor = Palette.Lemon)]);
        Add("Dust", () => [Puffs(7, .28f, 1.3f, .7f, Palette.Sand)]);
        Add("Smoke", () => [Puffs(4, .14f, .5f, .6f)]);
        Add("Decal", () => [Stain(Stickers.Splat)]);
        Add("DecalSyuriken", () => [Stain(Stickers.Star)]);
        Add("ExplosionSmokeToon", () =>
        [
            Puffs(22, .95f, 3.2f, .95f), new ParticleKiller(),
            Burst(Stickers.Star, 8, .22f, (5, 7), .8f, e => (e.Palette, e.Spin) = (Party, 200)),
        ]);
        Add("ExplosiveShare", () =>
        [
            Puffs(22, 1.6f, 6, 1.3f), new ParticleKiller(), Shock(6, .4f, Palette.Lemon),
            Burst(Stickers.Bang, 4, (1.6f, 2.6f), 3, .4f, e => e.SizeOverLife = Pops),
            Burst(Stickers.Star, 16, .35f, (8, 13), 1.2f, e => (e.Palette, e.Spin, e.Gravity) = (Party, 260, .6f)),
        ]);
    }

    /// <summary>
    /// Size, speed and life are upper limits, and each range starts at a share of its limit:
    /// Puffs(4, .2, .8, .5) gives sizes of .12 to .2, speeds of .32 to .8 and lives of .35 to .5.
    /// No colour means white.
    /// </summary>
    static ParticleEmitter Puffs(int count, float size, float speed, float life, Color? colour = null) =>
        Burst(ParticleLooks.Puff, count, (size * .6f, size), (speed * .4f, speed), (life * .7f, life), e =>
            (e.StartColor, e.SizeOverLife, e.Gravity, e.Angle) = (colour ?? Color.White, [.5f, 1, 1, .8f, 0], -.1f, (-25, 25)));

    /// <summary>
    /// A single ring that stays in place; the size curve makes the wave. Outward, a size of .8
    /// grows from .08 to .8 and fades out; inward, it shrinks from .8 to 0 and fades in. The
    /// float[] casts give the conditional a type, which a collection expression lacks by itself.
    /// </summary>
    static ParticleEmitter Shock(float size, float life, Color colour, bool inward = false) => Burst(ParticleLooks.Ring, 1, size, 0, life, e =>
        (e.StartColor, e.SizeOverLife, e.AlphaOverLife) =
            inward ? (colour, [1, .75f, .4f, 0], [0, 1, 1]) : (colour, (float[])[.1f, .65f, .9f, 1], (float[])[1, 1, 0]));

    /// <summary>
    /// Speed 0 and radius 0 keep the one particle exactly on the hit point. It holds its full size
    /// for most of its 12 seconds and shrinks away at the end.
    /// </summary>
    static ParticleEmitter Stain(Material look) => Burst(look, 1, .17f, 0, 12, e => (e.Radius, e.SizeOverLife) = (0, [1, 1, 1, 1, 1, 1, 0]));

    static void RegisterElements()
    {
        Add("Fire", () =>
        [
            Rising(Stickers.Flame, 24, (.3f, .5f), .55f, (.5f, .8f), e => (e.Gravity, e.Radius, e.SizeOverLife, e.ColorOverLife) =
                (-.08f, .14f, [.6f, 1, .7f, .1f], [Color.Hex(0xFFF3A0), Color.Hex(0xFFB02E), Color.Hex(0xFF6A2B), Color.Hex(0xE8452C)])),
            Rising(ParticleLooks.Glow, 8, .06f, 1, 1.1f, e => (e.StartColor, e.Flutter, e.SizeOverLife) = (Palette.Amber, .3f, Dwindles)),
        ]);
        Add("Yuge", () => [Steam(5, .16f, .22f, .05f)]);
        Add("YugeFuro", () => [Steam(9, .7f, .3f, .6f)]);
        Add("CarSmoke", () => [Rising(ParticleLooks.Puff, 7, (.4f, .7f), 1, 1.6f, e =>
            (e.StartColor, e.Flutter, e.SizeOverLife, e.AlphaOverLife) = (Palette.Grey, .3f, [.3f, .8f, 1, 1, 0], Solid))]);
        // The rise of -1.6 drives the drops down. At a rate of 140 and a life of .5, about 70 are
        // in the air at once.
        Add("Shower", () =>
        [
            Rising(ParticleLooks.Dot, 140, .022f, -1.6f, .5f, e => (e.Facing, e.StartColor, e.Gravity, e.Speed, e.Shape, e.Radius) =
                (ParticleFacing.Motion, Color.Hex(0xA9E2FF), .8f, (.1f, .5f), EmitterShape.Ball, .06f)),
            Steam(4, .5f, -.3f, .2f),
        ]);
    }

    static ParticleEmitter Steam(float rate, float size, float rise, float radius) =>
        Rising(ParticleLooks.Dot, rate, (size * .7f, size), rise, 2, e =>
        (e.Radius, e.Flutter, e.AlphaOverLife) = (radius, rise * .4f, [0, .55f, .35f, 0]));

    static void RegisterMagic()
    {
        Add("EffectCharm", () =>
        [
            Rising(ParticleLooks.Sparkle, 60, (.1f, .22f), 0, .9f, e =>
                (e.Shape, e.Radius, e.Palette, e.SizeOverLife) = (EmitterShape.Ring, .5f, [Palette.Lemon, Palette.Blossom, Color.White], Pops)),
            Rising(ParticleLooks.Ring, 4, 1.2f, 0, .6f, e => (e.Facing, e.Radius, e.StartColor) = (ParticleFacing.Up, 0, Palette.Lemon)),
            new EffectAnime(),
        ]);
        Add("SphereEffect", () => Sphere(.6f, inward: false));
        Add("SphereEffectReverse", () => Sphere(1.6f, inward: true));
        Add("SphereEffectReverseShort", () => Sphere(.6f, inward: true));
        // The zone's radius of 3 encloses the notes at 2.6 and the sparkles at 2.8, so the
        // particles start inside the area that counts. Collider and trigger are not emitters and
        // therefore share the root.
        Add("DanceZone", () =>
        [
            Rising(Stickers.Note, 9, (.18f, .3f), .7f, 2.2f, e => (e.Radius, e.Palette, e.SizeOverLife, e.Flutter) = (2.6f, Party, Pops, .3f)),
            Rising(ParticleLooks.Sparkle, 20, .16f, .4f, 1.5f, e => (e.Radius, e.Palette, e.SizeOverLife) = (2.8f, Party, Pops)),
            new SphereCollider { Radius = 3, IsZone = true }, new DanceTrigger(),
        ]);
    }

    /// <summary>
    /// Dividing by seconds makes the sparkles cover the same distance at any length: 1.4 outward,
    /// or 1.1 inward from a start radius of up to 1.3, which stops short of the centre. This holds
    /// only with drag 0, so Burst's default of 5 is overridden.
    /// </summary>
    static Component[] Sphere(float seconds, bool inward) =>
    [
        Shock(2.6f, seconds, Palette.Aqua, inward), new ParticleKiller(),
        Burst(ParticleLooks.Glow, 1, 2.4f, 0, seconds, e => (e.StartColor, e.SizeOverLife) = (Palette.Sky.Shaded(.7f), Pops)),
        Burst(ParticleLooks.Sparkle, 26, (.14f, .3f), (inward ? -1.1f : 1.4f) / seconds, seconds, e =>
            (e.Radius, e.Drag, e.SizeOverLife, e.Palette) = (inward ? 1.3f : .2f, 0, Pops, [Color.White, Palette.Ice, Palette.Lemon])),
    ];
}
