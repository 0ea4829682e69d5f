using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Workbench;

/// <summary>The animator ignores a state that it lacks, so only these checks would ever tell.</summary>
static class MotionChecks
{
    // The quoted words in a call that plays states, and in a field or a pose constant that holds one.
    const string InCall = """\b(?:TryStartGenericAnime|SetAnimeStart|AnimeStart|CrossFade|[Aa]nimator[?!]?\.Play)\((?:[^";\n]*?"([^"\n]*)")+""";
    const string InField = """(?:\{ State|StateName|AnimeName|AnimeState|const string \w+Pose)\b(?: \{[^}]*\})? = "([^"\n]+)(?=")""";

    [Check]
    static IEnumerable<string> EveryNamedMotionIsProvided()
    {
        HashSet<MotionSet> sets =
        [
            HumanMotions.Set, .. Enum.GetValues<AnimalKind>().Select(AnimalMotions.Of),
            .. BuiltContent.All<Animator>().Select(animator => animator.Motions).OfType<MotionSet>(),
        ];
        var kitStates = typeof(Kits.States).GetFields().Select(state => (File: nameof(Kits.States), Text: $"{state.GetValue(null)}"));
        return from asked in Source.Find(InCall).Concat(Source.Find(InField)).Concat(kitStates)
               let state = PoseNameManager.StateOf(asked.Text)
               where state != "" && !sets.Any(set => Enumerable.Range(0, AnimatorLayers.Count).Any(layer => set.Has(state, layer)))
               select $"{asked.File} plays \"{asked.Text}\"";
    }

    [Check]
    static IEnumerable<string> EveryListedPoseIsProvided() =>
        from entry in PoseNameManager.Categories.SelectMany(entries => entries).Distinct()
        where !HumanMotions.Set.Has(PoseNameManager.StateOf(entry))
        select $"the pose list offers \"{entry}\"";
}
