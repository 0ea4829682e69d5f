using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>An object's pose and its place in the tree. World values are worked out when they are read.</summary>
public sealed partial class Transform
{
    Vector3 localPosition, localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity, rotation = Quaternion.Identity;
    Matrix4x4 matrix = Matrix4x4.Identity;
    ITransformWatcher[] watchers = [];

    // While a transform is stale, so is everything below it.
    bool stale;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition || Refuses(value.IsValid)) return;
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation || Refuses(value.IsValid)) return;
            var length = value.LengthSquared();
            localRotation = MathF.Abs(length - 1) < 1e-5f ? value : length > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale || Refuses(value.IsValid)) return;
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles { get => localRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    /// <summary>From this object's space to the world's.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (stale) Recompute();
            return ref matrix;
        }
    }

    /// <summary>From the world's space to this object's; all zeros when a scale is zero.</summary>
    public Matrix4x4 InverseMatrix => Matrix4x4.Invert(Matrix, out var inverse) ? inverse : default;

    public Vector3 Position { get => Matrix.Translation; set => LocalPosition = Parent?.ToLocalPoint(value) ?? value; }

    public Quaternion Rotation
    {
        get
        {
            if (stale) Recompute();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The scale in the world along this object's own axes; only the nearest fit under a skewing parent.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : ScaleWithin(Matrix, Rotation);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.Look(value); }

    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    public void SetLocalPose(Vector3 position, Quaternion turn) => (LocalPosition, LocalRotation) = (position, turn);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscaled(localRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - localPosition), localScale);

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    /// <inheritdoc cref="ToWorldDirection"/>
    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Moves along this object's own axes.</summary>
    public void MoveLocal(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about this object's own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public void Orbit(Vector3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        SetPose(center + turn * (Position - center), turn * Rotation);
    }

    public void LookAt(Vector3 point)
    {
        if (point != Position) Forward = point - Position;
    }

    /// <summary>Tells the watcher of the next move of this object or a parent. Reading a world value arms it again.</summary>
    public void Watch(ITransformWatcher watcher)
    {
        watchers = [.. watchers, watcher];
        if (stale) Recompute();
    }

    public void Unwatch(ITransformWatcher watcher) => watchers = watchers.Length == 1 && watchers[0] == watcher ? [] : Without(watchers, watcher);

    public override string ToString() => Owner.Path;

    static ITransformWatcher[] Without(ITransformWatcher[] all, ITransformWatcher one) => Array.FindAll(all, other => other != one);

    static Vector3 Unscaled(Vector3 vector, Vector3 scale) =>
        new(scale.X == 0 ? 0 : vector.X / scale.X, scale.Y == 0 ? 0 : vector.Y / scale.Y, scale.Z == 0 ? 0 : vector.Z / scale.Z);

    static Vector3 ScaleWithin(in Matrix4x4 pose, Quaternion turn) => new(
        Vector3.Dot(new(pose.M11, pose.M12, pose.M13), turn * Vector3.Right),
        Vector3.Dot(new(pose.M21, pose.M22, pose.M23), turn * Vector3.Up),
        Vector3.Dot(new(pose.M31, pose.M32, pose.M33), turn * Vector3.Forward));

    bool Refuses(bool valid, [CallerMemberName] string property = "")
    {
        if (!valid) Log.Error($"{this}: refused a {property} that is not a number.");
        return !valid;
    }

    void MarkStale()
    {
        if (stale) return;
        stale = true;
        foreach (var watcher in watchers) watcher.Moved();
        foreach (var child in Children) child.MarkStale();
    }

    void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One) local = Matrix4x4.CreateScale(localScale) * local;
        local.Translation = localPosition;
        matrix = Parent is null ? local : local * Parent.Matrix;
        rotation = Parent is null ? localRotation : Parent.rotation * localRotation;
        stale = false;
    }
}

/// <summary>Lets a system learn which of its objects moved without looking at the others.</summary>
public interface ITransformWatcher
{
    /// <summary>Called in the middle of a change: take note, and read the pose later.</summary>
    void Moved();
}
