using System.Collections.Concurrent;
using System.Reflection;

namespace Chimetown.Engine;

/// <summary>Marks a private field or auto-property that copies of its object should get. Events start empty in a copy unless marked <c>[field: Copied]</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks public state that restarts from its initialiser in a copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a class whose instances copies refer to rather than duplicate, as they do assets.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>How values of one type are copied.</summary>
internal sealed class CopyRules
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyRules> known = [];

    CopyRules(Type type)
    {
        var isOurs = type.Assembly.GetName().Name!.StartsWith("Chimetown", StringComparison.Ordinal);
        IsShared = type.IsValueType
            ? !HoldsReferences(type)
            : type.IsAssignableTo(typeof(Asset)) || type.IsDefined(typeof(SharedAttribute)) || type == typeof(string);
        IsForeign = !isOurs && !type.IsValueType;
        if (IsShared || IsForeign) return;

        HasBlankConstructor = !type.IsValueType && type.GetConstructor(Declared, []) is not null;
        List<FieldInfo> fields = [];
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared).Where(field => !HasBlankConstructor || IsCopied(field)));
        }

        Fields = [.. fields];
    }

    /// <summary>The copy gets the very same value.</summary>
    public bool IsShared { get; }

    /// <summary>A class of the runtime or a library: collections are rebuilt, the rest shared.</summary>
    public bool IsForeign { get; }

    /// <summary>Without one there are no initialisers to restart from, so every field is copied.</summary>
    public bool HasBlankConstructor { get; }

    public FieldInfo[] Fields { get; } = [];

    public static CopyRules For(Type type) => known.GetOrAdd(type, static type => new(type));

    static bool HoldsReferences(Type type) =>
        !type.IsPrimitive && !type.IsPointer && (!type.IsValueType || type.GetFields(Declared).Any(field => HoldsReferences(field.FieldType)));

    static bool IsCopied(FieldInfo field)
    {
        MemberInfo member = field;
        var isPublic = field.IsPublic;
        if (field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) is { } property)
        {
            (member, isPublic) = (property, property.GetMethod!.IsPublic);
        }

        return !member.IsDefined(typeof(NotCopiedAttribute)) && (isPublic || member.IsDefined(typeof(CopiedAttribute)));
    }
}
