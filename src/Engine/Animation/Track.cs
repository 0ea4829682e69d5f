namespace Chimetown.Engine;

/// <summary>One animated property outside the humanoid skeleton: a door's hinge, a lid, a face shape.</summary>
public sealed class Track
{
    readonly Property property;
    readonly string target;
    readonly (float Phase, Vector3 Value)[] keys;

    Track(Property property, string target, (float, Vector3)[] keys)
    {
        this.property = property;
        this.target = target;
        this.keys = keys;
    }

    enum Property { Position, Rotation, Scale, Active, Shape }

    /// <summary>Steady speed between keys, as a wheel needs. Otherwise each stretch eases in and out.</summary>
    public bool Linear { get; set; }

    /// <summary>Local position of the child at <paramref name="path"/> ("" is the animator's own object). Key times run from 0 to 1.</summary>
    public static Track Position(string path, params (float Phase, Vector3 Value)[] keys) => new(Property.Position, path, keys);

    /// <summary>Local rotation as Euler angles, which may pass 360.</summary>
    public static Track Rotation(string path, params (float Phase, Vector3 Value)[] keys) => new(Property.Rotation, path, keys);

    public static Track Scale(string path, params (float Phase, Vector3 Value)[] keys) => new(Property.Scale, path, keys);

    public static Track Active(string path, params (float Phase, bool Value)[] keys) =>
        new(Property.Active, path, [.. keys.Select(key => (key.Phase, new Vector3(key.Value ? 1 : 0)))]);

    /// <summary>The weight (0 to 100) of a blend shape, on whichever mesh under the animator has it.</summary>
    public static Track Shape(string name, params (float Phase, float Weight)[] keys) =>
        new(Property.Shape, name, [.. keys.Select(key => (key.Phase, new Vector3(key.Weight)))]);

    internal Vector3 ValueAt(float phase)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Phase <= phase) next++;
        if (next == 0) return keys[0].Value;
        var from = keys[next - 1];
        if (next == keys.Length || property == Property.Active) return from.Value;
        var t = (phase - from.Phase) / (keys[next].Phase - from.Phase);
        return Vector3.Lerp(from.Value, keys[next].Value, Linear ? t : t * t * (3 - 2 * t));
    }

    internal Binding Bind(Animator animator)
    {
        if (property != Property.Shape) return new(target == "" ? animator.Transform : animator.Transform.Find(target), null, 0);
        foreach (var renderer in animator.Owner.GetAllInChildren<IShapeWeights>(includeInactive: true))
        {
            var index = renderer.Mesh?.ShapeIndex(target) ?? -1;
            if (index >= 0) return new(renderer.Transform, renderer, index);
        }
        return default;
    }

    internal void Apply(in Binding binding, float phase, float weight)
    {
        if (binding.Transform is not { } transform) return;
        var value = ValueAt(phase);
        switch (property)
        {
            case Property.Position:
                transform.LocalPosition = Vector3.Lerp(transform.LocalPosition, value, weight);
                break;
            case Property.Rotation:
                transform.LocalRotation = Quaternion.Lerp(transform.LocalRotation, Quaternion.Euler(value.X, value.Y, value.Z), weight);
                break;
            case Property.Scale:
                transform.LocalScale = Vector3.Lerp(transform.LocalScale, value, weight);
                break;
            case Property.Active:
                transform.Owner.Active = value.X > 0;
                break;
            case Property.Shape:
                binding.Renderer!.SetShapeWeight(binding.Shape, float.Lerp(binding.Renderer.GetShapeWeight(binding.Shape), value.X, weight));
                break;
        }
    }

    /// <summary>Takes a face shape off again when its state ends. Transforms stay where they were left.</summary>
    internal void Release(in Binding binding) => binding.Renderer?.SetShapeWeight(binding.Shape, 0);

    internal readonly record struct Binding(Transform? Transform, IShapeWeights? Renderer, int Shape);
}
