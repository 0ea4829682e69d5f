namespace Chimetown.Workbench;

/// <summary>The all-ages rule reads a character's body and age, so every character that a player can meet must state an age its body can have.</summary>
static class AgeChecks
{
    [Check]
    static IEnumerable<string> EveryoneMetStatesAnAgeThatFitsTheirBody()
    {
        // A costume's body and a club's kit are only worn: they take the age of whoever puts them on.
        var worn = Enumerable.Range(0, BodyKind.CatButler + 1).SelectMany(CharaMakeManager.CostumesOf).Concat(CharacterBaseManager.ActivityBodyPaths)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var templates = Assets.Paths<Template>().Where(path => !worn.Contains(path)).Select(path => (Where: path, Root: Assets.Require<Template>(path).Root));
        var scenes = Scenes.Names.ToList().SelectMany(name => Scenes.BuildDetached(name).Roots.Select(root => (Where: name, Root: root)));
        return from place in templates.Concat(scenes)
               from record in place.Root.GetAllInChildren<CharacterStatus>(includeInactive: true)
               where !AllAges.Fits(record.Form, record.Age)
               select $"{place.Where}: {record.Owner.Path} is {(AllAges.IsStated(record.Age) ? $"{record.Age}" : "of no stated age")} in a body of form {record.Form}";
    }
}
