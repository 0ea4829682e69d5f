namespace Chimetown.Game.Objects;

/// <summary>Spins or swings its object about one axis.</summary>
public abstract class Spinner : Component
{
    protected const float UsualTimeNum = 130;

    public bool Local = true, plus = true;

    /// <summary>The axis (jiku) of the turn (kaiten): 0 x, 1 y, 2 z.</summary>
    public int KaitenJiku = 1;

    /// <summary>The angle at which it wraps round or, with <see cref="reverse"/>, swings back.</summary>
    public float RotateV = 359.9f;
    public bool loop = true, reverse;

    /// <summary>Their product is degrees a second.</summary>
    public float speed = .7f, TimeNum = UsualTimeNum;

    /// <summary>The angle it has turned through.</summary>
    [NotCopied] public float Kaiten { get; protected set; }

    /// <summary>The Euler angles that it turns from.</summary>
    protected Vector3 Rest { get; set; }

    protected override void OnStart()
    {
        Rest = Transform.LocalEulerAngles;
        if (!plus) speed = -speed;
    }

    protected override void OnStep()
    {
        Kaiten += speed * Clock.Delta * TimeNum;
        if (MathF.Abs(Kaiten) > RotateV)
        {
            if (reverse) (Kaiten, speed) = (MathF.CopySign(RotateV, Kaiten), -speed);
            else if (loop) Kaiten -= MathF.CopySign(RotateV, Kaiten);
        }

        var angles = KaitenJiku is >= 0 and <= 2 ? Rest + Vector3.Zero.WithElement(KaitenJiku, Kaiten) : Rest;
        if (Local) Transform.LocalEulerAngles = angles;
        else Transform.EulerAngles = new(angles.X, 0, -90);
    }
}

/// <summary>The spinner of props and rides, whose speed and resting angles the player can change.</summary>
public sealed class AnimeRotate : Spinner
{
    const float SlowZoneShare = .2f, SlowestTimeNum = 10;

    /// <summary>A swing slows down near its ends.</summary>
    public bool ReverseSoft;

    public void AddDefaultRotate(float x, float y, float z) => Rest = new(Wrapped(Rest.X + x), Wrapped(Rest.Y + y), Wrapped(Rest.Z + z));

    public void SetDefaultRotate(float x, float y, float z) => Rest = new(x, y, z);

    public void ResetRotate() => Kaiten = 0;

    protected override void OnStart()
    {
        base.OnStart();

        // The kindergarten's playthings only rock gently.
        if (Transform.Root.Owner.Name == "YouchienYugu(Clone)") (speed, RotateV, reverse) = (.3f, 45, true);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (reverse && ReverseSoft)
            TimeNum = Math.Clamp((RotateV - MathF.Abs(Kaiten)) / (RotateV * SlowZoneShare) * UsualTimeNum, SlowestTimeNum, UsualTimeNum);
    }

    static float Wrapped(float degrees) => degrees > 360 ? degrees - 360 : degrees < 0 ? degrees + 360 : degrees;
}

/// <summary>Marks the head of a lamp that the edit mode can turn, and the axis (jiku) it turns about.</summary>
public sealed class RotateHeadScript : Component
{
    public enum Jiku { x, y, z }

    public Jiku mJiku;

    public float GetRotate() => Transform.LocalEulerAngles[(int)mJiku];
}

/// <summary>Rolls its object to an angle as it starts.</summary>
public sealed class RotateScript : Component
{
    public float rotate;

    protected override void OnStart()
    {
        Transform.LocalEulerAngles = new(0, 0, rotate);
        Enabled = false;
    }
}
