namespace Chimetown.Workbench;

/// <summary>Every template and scene, built once and never run, for the checks to inspect.</summary>
static class BuiltContent
{
    public static List<SceneObject> Roots => field ??=
    [
        .. Assets.Paths<Template>().Select(path => Assets.Require<Template>(path).Root),
        .. Scenes.Names.ToList().SelectMany(name => Scenes.BuildDetached(name).Roots),
    ];

    public static IEnumerable<T> All<T>() where T : class => Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));
}
