namespace Chimetown.Kits;

/// <summary>A value that changes over time. It runs once given to a <see cref="Tweener"/>, and reads its starting value then.</summary>
public sealed class Tween(float seconds, Func<Action<float>> begin)
{
    Action<float>? apply;
    float elapsed;

    public Ease Ease { get; set; }
    public float Delay { get; set; }
    public bool Repeats { get; set; }

    /// <summary>Called when the tween reaches its end, and not when it is killed.</summary>
    public Action? Finished { get; set; }

    public bool IsOver { get; private set; }

    internal float EndTime => Delay + seconds;

    public static Tween Value(float from, float to, float seconds, Action<float> set) => new(seconds, () => t => set(float.Lerp(from, to, t)));

    public static Tween Move(Transform target, Vector3 local, float seconds) =>
        Vector(() => target.LocalPosition, value => target.LocalPosition = value, local, Vector3.One, seconds);

    public static Tween MoveAxis(Transform target, Vector3 axis, float local, float seconds) =>
        Vector(() => target.LocalPosition, value => target.LocalPosition = value, new(local), axis, seconds);

    public static Tween Scale(Transform target, Vector3 scale, float seconds) =>
        Vector(() => target.LocalScale, value => target.LocalScale = value, scale, Vector3.One, seconds);

    /// <summary>Changes one axis (such as <c>Vector3.UnitY</c>) and leaves the others to other tweens.</summary>
    public static Tween ScaleAxis(Transform target, Vector3 axis, float scale, float seconds) =>
        Vector(() => target.LocalScale, value => target.LocalScale = value, new(scale), axis, seconds);

    public static Tween Turn(Transform target, Quaternion local, float seconds) => new(seconds, () =>
    {
        var from = target.LocalRotation;
        return t => target.LocalRotation = Quaternion.Slerp(from, local, t);
    });

    /// <summary>Shakes the local position back and forth, dying away. It adds to whatever else moves the object.</summary>
    public static Tween Punch(Transform target, Vector3 strength, float seconds, float swingsPerSecond = 10) => new(seconds, () =>
    {
        var applied = Vector3.Zero;
        return t =>
        {
            var offset = strength * (MathF.Sin(t * seconds * swingsPerSecond * MathF.PI) * (1 - t));
            target.LocalPosition += offset - applied;
            applied = offset;
        };
    })
    { Ease = Ease.Linear };

    /// <summary>Stops where it is.</summary>
    public void Kill() => IsOver = true;

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (IsOver || elapsed < Delay) return;
        apply ??= begin();
        var passes = seconds > 0 ? (elapsed - Delay) / seconds : 1;
        IsOver = passes >= 1 && !Repeats;
        apply(IsOver ? 1 : Ease.At(passes % 1));
        if (IsOver) Finished?.Invoke();
    }

    static Tween Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to, Vector3 axes, float seconds) => new(seconds, () =>
    {
        var from = get();
        return t => set(Vector3.Lerp(get(), Vector3.Lerp(from, to, t), axes));
    });
}
