namespace Chimetown.Game.Objects;

/// <summary>Makes its object swell and shrink, by <see cref="spd"/> each frame.</summary>
public sealed class AnimeScale : Component
{
    public float MinSize = .1f, MaxSize = 1, spd = .05f;

    /// <summary>Half speed in the top tenth.</summary>
    public bool SlowMax = true;

    bool growing = true;

    protected override void OnUpdate()
    {
        var grown = Transform.LocalScale.Y + (growing ? spd : 0);
        var step = SlowMax && grown > .9f * MaxSize ? spd / 2 : spd;
        Transform.LocalScale += new Vector3(growing ? step : -step);
        growing = growing ? Transform.LocalScale.Y < MaxSize : Transform.LocalScale.Y <= MinSize;
    }
}

/// <summary>Bobs its object. The z part is a quarter turn ahead, so a direction with z and another part goes in a ring.</summary>
public sealed class AnimeMove : Component
{
    public Vector3 direction = Vector3.Up, Poffset;

    /// <summary>The amplitude, and the seconds of one round and before the first.</summary>
    public float length = .5f, interval = 2, delay;

    Vector3 startPosition;
    float time;

    public void EnableON() => Enabled = true;

    protected override void OnStart()
    {
        startPosition = Transform.LocalPosition;
        if (delay == 0) return;
        Enabled = false;
        After(delay, EnableON);
    }

    protected override void OnStep()
    {
        time = (time + Clock.Delta) % interval;
        var (sin, cos) = MathF.SinCos(MathF.Tau * time / interval);
        Transform.LocalPosition = startPosition + Poffset + direction * new Vector3(sin, sin, cos) * length;
    }
}

/// <summary>A flip-book: shows its renderers in turn, <see cref="spd"/> a second.</summary>
public sealed class AnimeMeshEnable : Component
{
    public Renderer[] meshrs = [];
    public float spd = 1, cnt;
    public int mnum;

    protected override void OnStep()
    {
        cnt += Clock.Delta * spd;
        if (cnt <= 1) return;
        meshrs[mnum].Enabled = false;
        (mnum, cnt) = ((mnum + 1) % meshrs.Length, 0);
        meshrs[mnum].Enabled = true;
    }
}

/// <summary>Starts its animator part of the way through a state, so that things of a kind are out of step.</summary>
public sealed class AnimePlayFromTheMiddle : Component
{
    public string AnimeState = "";
    public float NormalizedTime;

    protected override void OnStart() => Require<Animator>().Play(AnimeState, normalizedTime: NormalizedTime);
}

/// <summary>Plays a state of the animator here or above from the start, and from where it first stood.</summary>
public sealed class AnimeStartParent : Component
{
    public string stateName = "";

    (Vector3 Position, Quaternion Rotation)? start;

    public void AnimeStart()
    {
        var animator = GetInParents<Animator>()!;
        start ??= (animator.Transform.Position, animator.Transform.Rotation);
        if (animator.ApplyRootMotion) animator.Transform.SetPose(start.Value.Position, start.Value.Rotation);
        animator.Enabled = true;
        animator.Rebind();
        animator.Play(stateName);
    }
}

/// <summary>Lets an event restart the animators or spinners of other objects, by number.</summary>
public sealed class AnimeRefItems : Component
{
    public SceneObject[] gobjs = [];

    public void AnimeRestart(int num) => gobjs[num].Require<Animator>().Rebind();

    public void AnimeRotateRestart(int num) => gobjs[num].Require<AnimeRotate>().ResetRotate();
}
