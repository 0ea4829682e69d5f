/*
 * Duplicates a scene object with everything below it, in two passes. CopyTree first builds the
 * objects and blank components and records each original's twin; only then does CopyFields fill
 * the components, since a field may point to a component anywhere in the tree. CopyValue decides
 * for each value whether to share it, swap it for its twin or copy it deeply, calling itself
 * through the other methods. One Copier serves one copy, as twins holds that copy's pairs.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>Copies an object tree, turning references into the tree into references into the copy.</summary>
internal sealed class Copier
{
    /// <summary>
    /// Compared by identity, so that two distinct objects that count as equal still get a twin
    /// each.
    /// </summary>
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Twin)> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        Copier copier = new();
        var copy = copier.CopyTree(source);
        foreach (var (original, twin) in copier.components) copier.CopyFields(original, twin);
        copy.Name += "(Clone)";
        return copy;
    }

    SceneObject CopyTree(SceneObject source)
    {
        SceneObject twin = new(source.Name) { Tag = source.Tag, Layer = source.Layer, Active = source.Active };
        twin.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        twin.Transform.LocalScale = source.Transform.LocalScale;
        twins[source] = twin;
        twins[source.Transform] = twin.Transform;

        foreach (var component in source.Components)
        {
            var blank = (Component)Blank(component.GetType());
            // CopyRules stops short of Component's own fields, so this is carried over by hand.
            // Without an owner yet, the setter does not call Refresh.
            blank.Enabled = component.Enabled;
            twins[component] = twin.Add(blank);
            components.Add((component, blank));
        }

        foreach (var child in source.Transform.Children) twin.Adopt(CopyTree(child.Owner));
        return twin;
    }

    static object Blank(Type type)
    {
        if (CopyRules.For(type).HasBlankConstructor) return Activator.CreateInstance(type, nonPublic: true)!;
        if (type.IsAssignableTo(typeof(Component))) throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied.");
        // No constructor or initialiser runs here, which is why CopyRules then lists all the
        // fields.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    object CopyFields(object source, object twin)
    {
        // A struct arrives boxed, and SetValue writes into that box, so the caller must use the
        // returned object.
        foreach (var field in CopyRules.For(source.GetType()).Fields) field.SetValue(twin, CopyValue(field.GetValue(source)));
        return twin;
    }

    object? CopyValue(object? value)
    {
        if (value is null) return null;
        var rules = CopyRules.For(value.GetType());
        if (rules.IsShared) return value;
        // Looked up before copying, so that two fields sharing one object still share one in the
        // copy, and cycles end. Scene items that get past this lie outside the tree and are kept.
        if (twins.TryGetValue(value, out var twin)) return twin;
        return value switch
        {
            SceneItem or Transform or Scene => value,
            Routine => null,
            Delegate handler => Rebind(handler),
            Array array => CopyArray(array),
            _ when rules.IsForeign => CopyCollection(value),
            _ => CopyFields(value, twins[value] = Blank(value.GetType())),
        };
    }

    Delegate? Rebind(Delegate handler)
    {
        Delegate? rebound = null;
        foreach (var call in handler.GetInvocationList())
        {
            // Each call is retargeted separately: one on a component in the tree moves to its
            // twin, while a static one, or one whose target has no twin, stays as it is.
            var twin = call.Target is Handlers.IBound ? CopyValue(call.Target) : call.Target is null ? null : twins.GetValueOrDefault(call.Target);
            rebound = Delegate.Combine(rebound, twin is null ? call : Delegate.CreateDelegate(call.GetType(), twin, call.Method));
        }

        return rebound;
    }

    Array CopyArray(Array source)
    {
        var twin = (Array)source.Clone();
        twins[source] = twin;
        if (CopyRules.For(source.GetType().GetElementType()!).IsShared) return twin;

        var index = new int[source.Rank];
        foreach (var element in source)
        {
            twin.SetValue(CopyValue(element), index);
            // Counts up like an odometer, last axis fastest, to match the enumeration: in a 2 by 3
            // array, [0,2] is followed by [1,0].
            for (var axis = source.Rank - 1; axis >= 0 && ++index[axis] == source.GetLength(axis); axis--) index[axis] = 0;
        }

        return twin;
    }

    object CopyCollection(object source)
    {
        var type = source.GetType();
        var kind = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (kind == typeof(List<>))
        {
            // Recorded before it is filled, so that an element leading back to this list finds the
            // twin.
            var list = (IList)(twins[source] = Activator.CreateInstance(type)!);
            foreach (var element in (IList)source) list.Add(CopyValue(element));
            return list;
        }

        if (kind == typeof(Dictionary<,>) || kind == typeof(OrderedDictionary<,>))
        {
            var map = (IDictionary)(twins[source] = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(source))!);
            foreach (DictionaryEntry entry in (IDictionary)source) map[CopyValue(entry.Key)!] = CopyValue(entry.Value);
            return map;
        }

        // Other library objects, such as a Stack, are shared with the original.
        if (kind != typeof(HashSet<>) && kind != typeof(Queue<>)) return source;
        var elements = new ArrayList();
        foreach (var element in (IEnumerable)source) elements.Add(CopyValue(element));
        return twins[source] = Activator.CreateInstance(type, [elements.ToArray(type.GenericTypeArguments[0])])!;
    }
}
