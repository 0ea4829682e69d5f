namespace Chimetown.Content.Town;

/// <summary>Tells the world's manager when the camera is at one of the homes whose furniture it looks after.</summary>
public static class HomeZones
{
    const float Height = 20;

    public static void Add(Scene scene, SystemManager _)
    {
        var root = scene.Add("HomeZones");
        foreach (var (name, plot) in new[] { ("HomeBokuKagu", Plots.BoyHome), ("HomeChildrenKagu", Plots.ChildrenHome) })
        {
            root.Zone($"{name} zone", plot.Centre, plot.Area.Size.AtHeight(Height)).Add(new EnterArea { AreaName = name });
        }
    }
}
