using System.Reflection;
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What a landmark is for, which decides what the content check asks of it.</summary>
public enum Use
{
    /// <summary>A spot on the floor that one can walk to from the school gate.</summary>
    Stand,

    /// <summary>The middle of a doorway's sill, facing out.</summary>
    Door,

    /// <summary>Where a resident starts and ends the day.</summary>
    Home,

    /// <summary>Where someone appears or is warped to.</summary>
    Arrival,

    /// <summary>Level ground for a vehicle.</summary>
    Parking,

    /// <summary>The floor under a seat or bed, facing as the sitter does; one can walk up to it.</summary>
    Seat,

    /// <summary>A spot on solid ground that need not be reachable on foot: behind a counter, on a roof, on the sea bed.</summary>
    Post,

    /// <summary>Any other point: on a wall, on a table, in the air.</summary>
    Point,
}

/// <summary>A place in the town and a way to face, shared by the content that builds there and the scenarios that go there.</summary>
public readonly record struct Landmark(Xyz At, float Yaw = 0, Use Use = Use.Stand)
{
    public Vector3 Position => At;
    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);

    public static implicit operator Vector3(Landmark landmark) => landmark.At;

    /// <summary>Another landmark, given in this one's frame.</summary>
    public Landmark Beside(Xyz offset, float turn = 0, Use use = Use.Stand) => new(Position + Rotation * offset.V, Yaw + turn, use);

    /// <summary>Makes an empty object that stands here.</summary>
    public SceneObject Place(SceneObject parent, string name)
    {
        var placed = parent.Child(name);
        placed.Transform.SetPose(Position, Rotation);
        return placed;
    }
}

/// <summary>
/// The catalogue of landmarks. Each site adds a file with public static properties (<c>=&gt;</c>, as the order in which the
/// files are initialised is not defined) that give a <see cref="Landmark"/> or a list of them.
/// </summary>
public static partial class Landmarks
{
    /// <summary>Every landmark under its name; those in a list are numbered.</summary>
    public static IEnumerable<(string Name, Landmark Landmark)> All() =>
        typeof(Landmarks).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(entry => Flatten(entry.Name, entry.GetValue(null)));

    static IEnumerable<(string, Landmark)> Flatten(string name, object? value) => value switch
    {
        Landmark landmark => [(name, landmark)],
        System.Collections.IEnumerable list and not string => list.Cast<object>().SelectMany((item, i) => Flatten($"{name}[{i}]", item)),
        _ => [],
    };
}
