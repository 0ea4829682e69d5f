using System.Reflection;

namespace Chimetown.Engine;

// Every search is depth-first in child order, starts with the object itself, and matches base types and interfaces too.
public sealed partial class SceneObject
{
    static readonly Dictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> receivers = [];

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>The component that must be here.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first match here or below. This object is searched even when it is inactive.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Owner.Active) && child.Owner.GetInChildren<T>(includeInactive) is { } match) return match;
        }

        return null;
    }

    /// <summary>Every match here and below, added to <paramref name="found"/> if one is given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? found = null) where T : class
    {
        found ??= [];
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.Active) child.Owner.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    /// <summary>The nearest match here or above.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var member = this; member is not null; member = member.Parent)
        {
            if ((includeInactive || member.Active || member == this) && member.Get<T>() is { } match) return match;
        }

        return null;
    }

    /// <inheritdoc cref="Transform.Find"/>
    public SceneObject? Find(string path) => Transform.Find(path)?.Owner;

    /// <summary>The first object of that name here or anywhere below, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var child in Transform.Children)
        {
            if (child.Owner.FindDeep(name) is { } match) return match;
        }

        return null;
    }

    /// <summary>This object and all below it, active or not.</summary>
    public List<SceneObject> SelfAndDescendants(List<SceneObject>? found = null)
    {
        (found ??= []).Add(this);
        foreach (var child in Transform.Children) child.Owner.SelfAndDescendants(found);
        return found;
    }

    /// <summary>
    /// Calls the method of that name on every component here that has one, with the argument or, failing that, without.
    /// For data that names its receiver, such as clip events. Tells whether anyone received it.
    /// </summary>
    public bool Send(string method, object? argument = null)
    {
        var received = false;
        foreach (var component in components)
        {
            var withArgument = argument is null ? null : Receiver(component.GetType(), method, argument.GetType());
            if ((withArgument ?? Receiver(component.GetType(), method, null)) is not { } receiver) continue;
            received = true;
            try
            {
                receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, withArgument is null ? null : [argument], null);
            }
            catch (Exception exception)
            {
                Log.Error(exception, component);
            }
        }

        return received;
    }

    static MethodInfo? Receiver(Type type, string name, Type? argument)
    {
        if (receivers.TryGetValue((type, name, argument), out var known)) return known;
        const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return receivers[(type, name, argument)] = type.GetMethod(name, AnyInstance, argument is null ? [] : [argument]);
    }
}
