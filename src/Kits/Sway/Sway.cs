namespace Chimetown.Kits;

/// <summary>Lets hair, hems, ribbons and tails trail behind the body and settle again. It rests while its body is off screen.</summary>
public class Sway : Component
{
    const float TeleportMetres = 2;
    const float LongestStepSeconds = 1 / 30f;

    [Copied] Quaternion[] restTurns = [];
    Vector3[] tips = [], velocities = [];
    Animator? animator;
    bool isSettled;
    Vector3 wind;

    /// <summary>Parents before their children. A bone swings toward its first child, or along <see cref="EndOffset"/> if it has none.</summary>
    public List<Transform> Bones { get; set; } = [];

    public List<SwayBall> Balls { get; set; } = [];
    public Vector3 EndOffset { get; set; } = new(0, -.12f, 0);

    /// <summary>The pull back to the modelled shape, in 1/s².</summary>
    public float Stiffness { get; set; } = 130;

    /// <summary>How fast a swing dies away, in 1/s.</summary>
    public float Damping { get; set; } = 9;

    /// <summary>A steady pull in m/s²: weight. A <see cref="WindZone"/> adds its own.</summary>
    public Vector3 Pull { get; set; } = new(0, -3, 0);

    /// <summary>The furthest a bone leaves its modelled direction. A hem is given only a few degrees, so that it never lifts.</summary>
    public float MaxDegrees { get; set; } = 35;

    public bool AllBonesExist => Bones.TrueForAll(bone => bone.Owner.Exists());

    /// <summary>Adds a bone and the line of first children below it.</summary>
    public Sway AddChain(Transform root)
    {
        for (var bone = root; bone != null; bone = bone.ChildCount > 0 ? bone.Children[0] : null) Bones.Add(bone);
        return this;
    }

    /// <summary>Puts every bone back as it was modelled.</summary>
    public void ReturnToRest()
    {
        for (var index = 0; index < restTurns.Length; index++) Bones[index].LocalRotation = restTurns[index];
        isSettled = false;
    }

    protected override void OnStart() => animator = GetInParents<Animator>();

    protected override void OnDisable() => ReturnToRest();

    protected override void OnLateUpdate()
    {
        if (animator is { WasPosed: false }) isSettled = false;
        else if (Clock.Delta > 0) Step(MathF.Min(Clock.Delta, LongestStepSeconds));
    }

    void Step(float seconds)
    {
        wind = WindZone.Pull;
        if (restTurns.Length != Bones.Count) restTurns = [.. Bones.Select(bone => bone.LocalRotation)];
        if (tips.Length != Bones.Count) (tips, velocities) = (new Vector3[Bones.Count], new Vector3[Bones.Count]);
        for (var index = 0; index < Bones.Count; index++)
            if (Bones[index].Owner.Exists()) Swing(index, seconds);
        isSettled = true;
    }

    void Swing(int index, float seconds)
    {
        var bone = Bones[index];
        bone.LocalRotation = restTurns[index];
        var root = bone.Position;
        var restTip = bone.ToWorldPoint(bone.ChildCount > 0 ? bone.Children[0].LocalPosition : EndOffset);
        var reach = restTip - root;
        if (!isSettled || Vector3.Distance(tips[index], restTip) > TeleportMetres + reach.Length())
            (tips[index], velocities[index]) = (restTip, Vector3.Zero);

        var velocity = (velocities[index] + ((restTip - tips[index]) * Stiffness + Pull + wind) * seconds) * MathF.Exp(-Damping * seconds);
        var tip = tips[index] + velocity * seconds;
        foreach (var ball in Balls)
            if (ball.Exists()) tip = ball.PushOut(tip);

        var turn = Quaternion.TurnTowards(Quaternion.Identity, Quaternion.Between(reach, tip - root), MaxDegrees);
        tip = root + turn * reach;
        velocities[index] = (tip - tips[index]) / seconds;
        tips[index] = tip;
        bone.Rotation = turn * bone.Rotation;
    }
}
