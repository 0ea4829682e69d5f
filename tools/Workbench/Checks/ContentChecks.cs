/*
 * Checks the game's content in two ways: by building it and inspecting the objects, and by
 * searching the source text for names that the content must provide. Each method marked as a check
 * gives one line for each problem, and none when all is well.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Chimetown.Workbench;

static class ContentChecks
{
    [Check]
    static IEnumerable<string> EveryAssetBuilds()
    {
        List<string> problems = [];
        foreach (var (kind, path) in Assets.All)
        {
            // The try is inside the loop, so that one broken asset becomes a line and the rest are
            // still built.
            try
            {
                var asset = Assets.Load(kind, path);
                if (asset is Template template) template.CopyDetached();
                if (asset is AudioClip clip && !IsAudible(clip)) problems.Add($"{path} is silent or not a number");
            }
            catch (Exception exception)
            {
                problems.Add($"{path}: {exception}");
            }
        }

        return problems;
    }

    /// <summary>
    /// Sees only paths written as plain literals in the call; one that is interpolated or held in a
    /// variable does not match the pattern. Case is ignored.
    /// </summary>
    [Check]
    static IEnumerable<string> EveryAssetPathIsProvided()
    {
        var provided = Assets.All.Select(asset => asset.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return from asked in Source.Find("""Assets\.(?:Load|Require)<\w+>\("([^"]+)"\)""")
               where !provided.Contains(asked.Text)
               select $"{asked.File} asks for \"{asked.Text}\"";
    }

    /// <summary>
    /// The literal must be followed by a comma or the closing bracket, so a name that is joined
    /// from pieces is passed over.
    /// </summary>
    [Check]
    static IEnumerable<string> EveryNamedSoundIsProvided() =>
        from asked in Source.Find("""\b(?:PlaySe|PlaySound)\("([^"]+)"[,)]""")
        where !Assets.Has<AudioClip>($"Sound_SE/{asked.Text}")
        select $"{asked.File} plays \"{asked.Text}\"";

    /// <summary>
    /// The compiler makes code set a required member but accepts null! for it, so the built
    /// components are looked at by reflection. Members declared nullable may stay empty. Grouping
    /// by type lets each type's members be examined once for all its components.
    /// </summary>
    [Check]
    static IEnumerable<string> EveryRequiredReferenceIsSet()
    {
        NullabilityInfoContext nullability = new();
        return from byType in BuiltContent.All<Component>().GroupBy(component => component.GetType())
               from member in byType.Key.GetMembers(BindingFlags.Instance | BindingFlags.Public)
               where member is not Type && member.IsDefined(typeof(RequiredMemberAttribute))
               where (member is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member)).ReadState == NullabilityState.NotNull
               from component in byType
               where (member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component)) is null
               select $"{component}: {member.Name} is empty";
    }

    /// <summary>A component that nothing attaches is code that no player meets. The known ones are listed with their reasons.</summary>
    [Check]
    static IEnumerable<string> EveryGameComponentIsAttached()
    {
        var components = Assembly.Load("Chimetown.Game").GetTypes().Where(type => type.IsAssignableTo(typeof(Component)) && !type.IsAbstract).ToList();
        // Attachment is judged by names in the source, such as "new X", "Add<X" or "X name =
        // new(", together with the components found in built content.
        var made = Source.Find(@"(?:\bnew |Add<|Wear<)(\w+)").Concat(Source.Find(@"\b(\w+)\?? \w+ = new\(")).Select(found => found.Text).ToHashSet();
        made.UnionWith(BuiltContent.All<Component>().Select(component => component.GetType().Name));
        // A component's direct base counts as made, even when only the derived type is attached.
        made.UnionWith(components.Select(type => type.BaseType!.Name));

        var unbuilt = Source.Find(@"\bclass (\w+)").Where(found => found.File.EndsWith("/Unbuilt.cs", StringComparison.Ordinal)).Select(found => found.Text).ToHashSet();
        var excused = DataTable.Read(typeof(ContentChecks), "Unattached.csv").Select(row => row["component"]).ToHashSet();
        // The list of excuses is checked both ways: a component that is both excused and made is
        // reported, so the list cannot go stale.
        return components.Select(type => type.Name).Where(name => !made.Contains(name) && !unbuilt.Contains(name) && !excused.Contains(name))
            .Select(name => $"nothing attaches {name}")
            .Concat(excused.Where(made.Contains).Select(name => $"{name} is attached, so it can leave Unattached.csv"));
    }

    /// <summary>
    /// The samples are taken before the clip is unloaded, which keeps a run over all assets from
    /// holding every sound. Each sample must be finite and at least one above .01, so a clip with
    /// no samples counts as silent.
    /// </summary>
    static bool IsAudible(AudioClip clip)
    {
        var samples = clip.Samples;
        clip.Unload();
        return samples.All(float.IsFinite) && samples.Any(sample => sample > .01f);
    }
}
