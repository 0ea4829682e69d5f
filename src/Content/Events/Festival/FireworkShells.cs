using Chimetown.Content.Modelling;

namespace Chimetown.Content.Events;

/// <summary>
/// The shells of a fireworks show, each under "Particle/FireWorks/": a spark that climbs twenty-two metres from below its point and, as it
/// gets there, opens into its flower. Seven kinds: a pink chrysanthemum, a blue peony with a golden heart, a golden willow, a tilted
/// green ring, a many-coloured peony, a crackling gold and a great white-and-violet finale.
/// </summary>
public static class FireworkShells
{
    /// <summary>How far below its point a shell is fired from, and the seconds it climbs.</summary>
    public const float Rise = 22, RiseSeconds = 1.3f;

    public const string Folder = "Particle/FireWorks/";

    /// <summary>The flowers were drawn up at a smaller size; seen from the ground forty metres off they are this much bigger.</summary>
    const float SpeedUp = 1.4f, SizeUp = 1.8f;

    static readonly float[] Fade = [1, 1, .85f, .5f, 0], Shrinks = [1, 1, .8f, .5f, .2f], Twinkle = [0, 1, .2f, 1, .1f, .8f, 0];

    static readonly Color[] Rainbow =
        [Color.Hex(0xFF5C8A), Color.Hex(0xFFD23F), Color.Hex(0x5FD3F3), Color.Hex(0x8BE36B), Color.Hex(0xC08CFF), Color.Hex(0xFF9A3C)];

    /// <summary>The kinds by their numbers, with the flower that each one opens into.</summary>
    static readonly (string Number, Func<ParticleEmitter[]> Flower)[] Kinds =
    [
        ("14", () => [Streaks(110, (10f, 12f), (1.6f, 2.2f), Color.White, Color.Hex(0xFF7BAC), Color.Hex(0xB0245A))]),
        ("15", () =>
        [
            Stars(90, (9f, 11f), 1.9f, .55f, Color.Hex(0xE8F8FF), Color.Hex(0x4FB8FF), Color.Hex(0x1D3E9E)),
            Stars(36, (3.5f, 4.5f), 1.5f, .45f, Color.White, Palette.Gold, Color.Hex(0xA05A10)),
        ]),
        ("16", () => [Streaks(80, (8f, 10f), (2.8f, 3.4f), Color.Hex(0xFFF6D8), Color.Hex(0xFFC84A), Color.Hex(0x8A4A10), e => (e.Gravity, e.Drag) = (.45f, 2))]),
        ("25", () =>
        [
            Stars(20, (1f, 2f), 1.4f, .4f, Color.White, Palette.Lemon, Palette.Amber),
            Streaks(64, 10, 1.8f, Color.White, Color.Hex(0x8BE36B), Color.Hex(0x1F7A3A), e => (e.Shape, e.Radius) = (EmitterShape.Ring, .1f)),
        ]),
        ("27", () => [Stars(120, (9f, 12f), (1.7f, 2.2f), .5f, Color.White, Color.White, Color.Hex(0x404040), e => e.Palette = Rainbow)]),
        ("23", () =>
        [
            Streaks(60, (9f, 11f), (1.2f, 1.6f), Color.White, Palette.Gold, Palette.Amber),
            Crackle(),
        ]),
        ("09", () =>
        [
            Streaks(160, (12f, 14f), (2, 2.6f), Color.White, Color.Hex(0xE2D2FF), Color.Hex(0x6A3AC8)),
            Stars(70, (6f, 7f), (1.6f, 2), .6f, Color.White, Color.Hex(0xFF5C6C), Color.Hex(0x8A1022)),
        ]),
    ];

    public static IEnumerable<string> Paths => Kinds.Select(kind => Path(kind.Number));

    static string Path(string number) => $"{Folder}Eff_FireWorks_{number}_oneShot";

    public static void Register()
    {
        foreach (var (number, flower) in Kinds) Assets.RegisterTemplate(Path(number), () => Shell($"Eff_FireWorks_{number}_oneShot", flower()));
    }

    /// <summary>The first flower goes on the shell's own object, which the show plays, moves and watches; the climb and the rest are below it.</summary>
    static SceneObject Shell(string name, ParticleEmitter[] flower)
    {
        var shell = new SceneObject(name);
        foreach (var (i, layer) in flower.Index())
        {
            layer.Delay += RiseSeconds;
            var holder = i == 0 ? shell : shell.Child("Layer");
            // A ring is tilted off the level, so that it is seen as a ring from below as well as from afar.
            if (layer.Shape == EmitterShape.Ring) holder.Transform.LocalEulerAngles = new(55, 20, 0);
            holder.Add(layer);
        }

        shell.Child("Flash").Add(Flash());
        shell.Child("Embers").Add(Embers());
        shell.Child("Climb", Vector3.Down * Rise).Add(Climb());
        shell.Child("Tail", Vector3.Down * Rise).Add(Tail());
        return shell;
    }

    /// <summary>The moment the shell opens: a wide soft glow that is gone in a blink.</summary>
    static ParticleEmitter Flash() => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Glow, Burst = 1, Delay = RiseSeconds, Speed = 0, Life = .3f, Size = 9,
        StartColor = Color.Hex(0xFFF0D0), SizeOverLife = [.6f, 1, 1.1f], AlphaOverLife = [1, .5f, 0],
    });

    /// <summary>
    /// A few embers that drift down long after the flower has faded, so that a shell is spent only some five seconds after it was fired,
    /// and a show of ten has all its flowers in the sky before the first goes up again.
    /// </summary>
    static ParticleEmitter Embers() => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Glow, Burst = 14, Delay = RiseSeconds, Speed = (2, 5), Life = (3.7f, 4), Size = (.25f, .35f),
        Shape = EmitterShape.Ball, Radius = 1, Drag = 1.5f, Gravity = .06f, StartColor = Color.Hex(0xFFB45A),
        SizeOverLife = Shrinks, AlphaOverLife = [0, .8f, .6f, .3f, 0],
    });

    /// <summary>The bright head of the climbing shell, drawn out along its path.</summary>
    static ParticleEmitter Climb() => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Glow, Burst = 1, Speed = Rise / RiseSeconds, Life = RiseSeconds, Size = .5f,
        Shape = EmitterShape.Cone, ConeAngle = 0, Facing = ParticleFacing.Motion, Streak = .12f,
        StartColor = Color.Hex(0xFFE2A8), SizeOverLife = [1, 1, .8f], AlphaOverLife = [.6f, 1, 1],
    });

    /// <summary>Sparks that fall behind the head and die away: the trail it leaves.</summary>
    static ParticleEmitter Tail() => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Glow, Burst = 14, Speed = (Rise / RiseSeconds * .55f, Rise / RiseSeconds * .97f), Life = (.6f, RiseSeconds),
        Size = (.12f, .22f), Shape = EmitterShape.Cone, ConeAngle = 1.5f, Gravity = .05f,
        StartColor = Color.Hex(0xFFB860), SizeOverLife = Shrinks, AlphaOverLife = [.9f, .6f, .3f, 0],
    });

    /// <summary>Sparks that fly out and are drawn out along their way.</summary>
    static ParticleEmitter Streaks(int count, Spread speed, Spread life, Color hot, Color colour, Color embers, Action<ParticleEmitter>? adjust = null)
    {
        var emitter = Opening(count, speed, life, .6f, hot, colour, embers);
        (emitter.Facing, emitter.Streak) = (ParticleFacing.Motion, .1f);
        adjust?.Invoke(emitter);
        return emitter;
    }

    /// <summary>Round stars that fly out and glow.</summary>
    static ParticleEmitter Stars(int count, Spread speed, Spread life, float size, Color hot, Color colour, Color embers,
        Action<ParticleEmitter>? adjust = null)
    {
        var emitter = Opening(count, speed, life, size, hot, colour, embers);
        adjust?.Invoke(emitter);
        return emitter;
    }

    static ParticleEmitter Opening(int count, Spread speed, Spread life, float size, Color hot, Color colour, Color embers) => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Glow, Burst = count, Speed = (speed.Least * SpeedUp, speed.Most * SpeedUp), Life = life, Size = (size * .8f * SizeUp, size * SizeUp),
        Shape = EmitterShape.Ball, Radius = .2f, Drag = 1.3f, Gravity = .12f,
        ColorOverLife = [hot, colour, colour, embers], SizeOverLife = Shrinks, AlphaOverLife = Fade,
    });

    /// <summary>The crackle after a gold burst: twinkles scattered through the spent flower.</summary>
    static ParticleEmitter Crackle() => Once(new ParticleEmitter
    {
        Material = ParticleLooks.Sparkle, Burst = 80, Delay = 1, Speed = (0, .5f), Life = (.5f, .9f), Size = (.25f, .4f),
        Shape = EmitterShape.Ball, Radius = 13, Gravity = .1f, StartColor = Color.Hex(0xFFF3C0),
        SizeOverLife = Shrinks, AlphaOverLife = Twinkle,
    });

    static ParticleEmitter Once(ParticleEmitter emitter)
    {
        (emitter.Rate, emitter.Loops, emitter.Duration, emitter.PlaysOnEnable) = (0, false, .1f, true);
        return emitter;
    }
}
