using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Engine;

/// <summary>What objects and components share: an identity, and an end after which their fields stay readable.</summary>
public abstract class SceneItem
{
    static int lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float afterSeconds = 0) => Destruction.Add(this, afterSeconds);

    public abstract void DestroyNow();
}

public static class Existence
{
    /// <summary>False once destroyed, and for null.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <inheritdoc cref="Exists(SceneItem?)"/>
    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is { Owner.IsDestroyed: false };

    /// <summary>Turns a destroyed item into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneItem => item.Exists() ? item : null;

    /// <inheritdoc cref="OrNull{T}"/>
    public static Transform? OrNull(this Transform? transform) => transform.Exists() ? transform : null;
}
