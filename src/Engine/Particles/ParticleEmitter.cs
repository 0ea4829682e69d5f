namespace Chimetown.Engine;

/// <summary>Where particles start and which way they go.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, along +y, fanning out by the cone angle.</summary>
    Cone,

    /// <summary>From inside a ball, outward.</summary>
    Ball,

    /// <summary>From anywhere in a box, along +y, fanning out by the cone angle.</summary>
    Box,

    /// <summary>From a level circle, outward.</summary>
    Ring,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion: rain, sparks.</summary>
    Motion,

    /// <summary>Flat on the ground: ripples, shock waves.</summary>
    Up,

    /// <summary>Turning over and over: petals, confetti.</summary>
    Tumbling,
}

/// <summary>For components that want to know what the particles of their object's emitter hit.</summary>
public interface IParticleHitListener
{
    void OnParticleHit(Collider other, Vector3 point);
}

/// <summary>Emits, moves and draws small sprites. Without a material they are soft dots; <see cref="ParticleLooks"/> has more.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    public ParticleEmitter() => (Material, ReceivesShadows) = (ParticleLooks.Dot, false);

    /// <summary>Seconds of emitting, or of one round when it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; } = true;
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Starts as if it had long been playing.</summary>
    public bool StartsFull { get; set; }

    /// <summary>Destroys the object once this and the emitters below it have finished.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Switches emission without touching the round.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first round.</summary>
    public float Delay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    public int MostParticles { get; set; } = 1000;

    /// <summary>How fast its time runs.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>Goes on while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>The most that a particle leans from +y, in degrees.</summary>
    public float ConeAngle { get; set; } = 20;

    /// <summary>Particles travel with the object, where otherwise they are left behind in the world. Its scale always applies.</summary>
    public bool Follows { get; set; }

    public Spread Life { get; set; } = 1;
    public Spread Speed { get; set; } = 1;

    /// <summary>Width in metres.</summary>
    public Spread Size { get; set; } = .2f;

    /// <summary>Degrees at birth.</summary>
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>If there are any, each particle is also tinted by one of these.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Evenly spaced multipliers from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <inheritdoc cref="SizeOverLife"/>
    public float[] AlphaOverLife { get; set; } = [1, 1, 1, 0];

    /// <inheritdoc cref="SizeOverLife"/>
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>A share of the world's gravity; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>A steady drift in the world, in metres a second.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The speed of a wandering side to side, in metres a second.</summary>
    public float Flutter { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>For <see cref="ParticleFacing.Motion"/>: the seconds of travel that a particle's length covers.</summary>
    public float Streak { get; set; } = .05f;

    /// <summary>The layers that end a particle on touch and are reported to <see cref="IParticleHitListener"/>s. Each costs a ray a frame.</summary>
    public int HitMask { get; set; }

    /// <summary>In its rounds: not yet stopped or run out.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Whether this or any emitter below it is playing.</summary>
    public bool IsAlive => AnyPlaying(Owner);

    /// <summary>Starts this and the emitters below it. One that is already emitting carries on.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Begin());

    /// <summary>Ends emission, and leaves the particles to live out their time.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles.</summary>
    public void Clear(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Count = 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable) Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, Count) = (false, 0);
    }

    void Visit(bool withChildren, Action<ParticleEmitter> act)
    {
        if (withChildren) Visit(Owner, act);
        else act(this);
    }

    static void Visit(SceneObject node, Action<ParticleEmitter> act)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter emitter) act(emitter);
        }

        foreach (var child in node.Transform.Children) Visit(child.Owner, act);
    }

    static bool AnyPlaying(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter { IsPlaying: true }) return true;
        }

        foreach (var child in node.Transform.Children)
        {
            if (AnyPlaying(child.Owner)) return true;
        }

        return false;
    }
}
