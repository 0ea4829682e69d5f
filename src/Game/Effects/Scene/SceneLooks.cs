namespace Chimetown.Game.Effects;

/// <summary>A trail that, once let go by what carried it, drifts on along its last motion and fades out.</summary>
public sealed class TrailFadeOut : Component
{
    public float forrowRate, fadeTime = 1;
    public Trail? trail;
    public Vector3 oldPos;

    bool fading;
    Vector3 drift;

    protected override void OnStart() => trail ??= Get<Trail>();

    protected override void OnUpdate()
    {
        if (Transform.Parent is not null)
        {
            oldPos = Transform.Position;
            return;
        }
        if (fading)
        {
            Fade();
            return;
        }

        // A paused frame takes no time, and so tells nothing of the speed.
        if (Clock.Delta <= 0) return;
        drift = (Transform.Position - oldPos) / Clock.Delta;
        fading = true;
    }

    void Fade()
    {
        if (trail is not { } shown || shown.Color.A <= 0)
        {
            Owner.Destroy();
            return;
        }
        shown.Color = shown.Color with { A = MathF.Max(shown.Color.A - (Clock.Delta / fadeTime), 0) };
        Transform.Position += drift * forrowRate * Clock.Delta;
    }
}

/// <summary>A pulsing, scrolling laser beam.</summary>
public sealed class LaserPulse : Component
{
    public float m_ScrollSpeed = -.5f, m_MinWidth = .3f, m_MaxWidth = .7f, m_PulseSpeed = .5f;
    public Stroke? m_LineRenderer;
    public float m_DeltaWidth;

    float scroll;

    protected override void OnCreate()
    {
        m_LineRenderer = Get<Stroke>();
        m_LineRenderer?.Width = m_MinWidth;
        m_LineRenderer?.EndWidth = m_MinWidth;
        m_DeltaWidth = m_MaxWidth - m_MinWidth;
    }

    protected override void OnUpdate()
    {
        if (m_LineRenderer is not { } beam) return;
        scroll += m_ScrollSpeed * Clock.Delta;
        beam.OwnMaterial().TextureOffset = new Vector2(scroll, 0);
        var width = m_MinWidth + PingPong(Clock.Time * m_PulseSpeed, m_DeltaWidth);
        (beam.Width, beam.EndWidth) = (width, width);
    }

    /// <summary>Runs from 0 up to <paramref name="length"/> and back as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        var lap = t % (2 * length);
        return lap <= length ? lap : (2 * length) - lap;
    }
}

/// <summary>Builds a glow stick: a flat, two-sided blade of light with rounded ends.</summary>
public sealed class CreatePsyllium : Component
{
    public Material? material;
    public float height = .75f, width = .35f;
    public Color color = Color.White;

    protected override void OnStart()
    {
        var stick = Owner.Child("Psyllium");
        var (w, h) = (width, height);
        var mesh = new Mesh
        {
            Name = "Psyllium",
            Positions = [new(-w, -h, 0), new(-w, -h, 0), new(w, -h, 0), new(w, -h, 0), new(-w, h, 0), new(w, h, 0), new(-w, h, 0), new(w, h, 0)],
            Uvs = [new(0, 0), new(0, .5f), new(1, 0), new(1, .5f), new(0, .5f), new(1, .5f), new(0, 1), new(1, 1)],
            Indices = [0, 1, 2, 1, 3, 2, 1, 4, 3, 4, 5, 3, 4, 6, 5, 6, 7, 5],
        };
        var look = material?.Copy(material.Name + " (Instance)") ?? new Material(Shaders.Unlit);
        look.Color = color;
        stick.Add(new MeshRenderer { Mesh = mesh, Material = look });
    }
}

/// <summary>Water that flips through its pictures, only while it is seen.</summary>
public sealed class WaterAnim2 : Component
{
    public Texture[] NormalTextures = [];
    public bool NormalMapOn;
    public float fps = 15;
    public int counter, tlength;

    protected override void OnStart()
    {
        tlength = MaterialManager.Instance?.WaterTextures is { Length: > 0 } water ? water.Length : NormalTextures.Length;
        if (tlength > 0) Every(1 / fps, Increment, 1 / fps);
        Enabled = false;
    }

    /// <summary>The next picture; it goes on counting while the water is out of sight.</summary>
    public void Increment()
    {
        counter = (counter + 1) % tlength;
    }

    protected override void OnUpdate()
    {
        if (Get<Renderer>() is not { } surface) return;
        if (MaterialManager.Instance?.WaterTextures is { Length: > 0 } water) surface.OwnMaterial().Texture = water[counter % water.Length];
        if (NormalMapOn && NormalTextures.Length > 0) surface.OwnMaterial().SetTexture("_BumpMap", NormalTextures[counter % NormalTextures.Length]);
    }

    protected override void OnViewEnter() => Enabled = true;

    protected override void OnViewExit() => Enabled = false;
}

/// <summary>Keeps beside the camera or above the player.</summary>
public sealed class FollowTarget : Component
{
    const float RepeatSeconds = .1f;

    public enum targetType { Camera, Player }

    public targetType mTargetType;

    protected override void OnStart()
    {
        Follow();
        Every(RepeatSeconds, Follow, RepeatSeconds);
    }

    void Follow()
    {
        if (mTargetType == targetType.Camera && Camera.Main is { } camera)
        {
            Transform.SetPose(camera.Transform.Position + (Vector3.Up * 1.4f), camera.Transform.Rotation);
            Transform.LocalPosition += Vector3.Forward;
        }
        else if (mTargetType == targetType.Player && SystemManager.Instance.OrNull()?.m_Charactertransform is { } player)
        {
            Transform.Position = player.Position + (Vector3.Up * 3);
        }
    }
}

/// <summary>Slides its own picture along, for water that flows, a conveyor, a scrolling screen.</summary>
public sealed class AnimatedUVs : Component
{
    public float speedY = .5f, speedx;
    public float offsety, offsetx;
    public Renderer? rend;

    protected override void OnStart() => rend ??= Get<Renderer>();

    protected override void OnUpdate()
    {
        if (rend is null) return;
        offsetx += Clock.Delta * speedx;
        offsety += Clock.Delta * speedY;
        rend.OwnMaterial().TextureOffset = new Vector2(offsetx, offsety);
    }
}
