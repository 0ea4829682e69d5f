using System.Reflection;

namespace Chimetown.Content.Town;

/// <summary>Marks a static method that takes a <see cref="TownBuilder"/> and adds one site to the town.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SiteAttribute : Attribute;

/// <summary>Builds the town: the land and every site. All that is solid is there at once; shapes are made as the camera nears them.</summary>
public static class TownScene
{
    /// <summary>School, homes, shops, promenade and amusement park.</summary>
    static readonly Bounds Core = new(new(-280, 0, -270), new(460, 0, 340));

    /// <summary>The child of the town that holds the woods and the trees of streets and parks.</summary>
    public const string TreesName = "Trees";

    /// <summary>The child of the town that holds the merged shapes of its cells.</summary>
    public const string MeshesName = "Mesh_Machi";

    public static SceneObject AddTo(Scene scene)
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        foreach (var site in Sites()) town.Build(site.DeclaringType!.Name, site.CreateDelegate<Action<TownBuilder>>());
        town.Finish();
        root.Add(new BusyDistrict { Area = Core, Surroundings = new(Landform.Country.Min.AtHeight(0), Landform.Country.Max.AtHeight(0)) });
        root.Add(new WallClocks());
        return scene.Add(root);
    }

    static IEnumerable<MethodInfo> Sites() => typeof(TownScene).Assembly.GetTypes()
        .Where(type => type.Namespace == typeof(TownScene).Namespace)
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(SiteAttribute)))
        .OrderBy(method => $"{method.DeclaringType!.Name}.{method.Name}", StringComparer.Ordinal);
}
