using Chimetown.Content.People;
using Chimetown.Content.Townsfolk;

namespace Chimetown.Content.Vehicles;

/// <summary>The townspeople who drive the cars that drive themselves, each waiting out of the game until a car takes them along.</summary>
public static class TrafficDrivers
{
    /// <summary>The street cars of the title's switches that drive themselves, on top of the town's own.</summary>
    const int StreetCars = 4;

    /// <summary>The numbers their looks and names are drawn by, clear of the crowd's and the officers'.</summary>
    const int FirstNumber = 140;

    static readonly (FigureKind Kind, bool Female)[] Kinds =
        [(FigureKind.Man, false), (FigureKind.Woman, true), (FigureKind.Elder, false), (FigureKind.Woman, true), (FigureKind.Man, false), (FigureKind.Elder, true)];

    public static void Add(SceneObject root, CarManager registry)
    {
        var parent = root.Child("TownDrivers");
        for (var i = 0; i < TrafficRoads.TownCarCount + StreetCars; i++)
        {
            var (kind, female) = Kinds[i % Kinds.Length];
            var number = FirstNumber + i;
            registry.TownDrivers.Add(Driver(parent, Looks.Varied(kind, number, female), $"Untenshu_{i + 1:00}",
                new CharacterStatus { ID = -1, Name = TownsfolkNames.For(kind, female, number), Sex = female ? 1 : 0, Age = Ages.Typical(kind, number) }));
        }
    }

    /// <summary>
    /// One who can sit at a wheel, grumble at a knock and run from a wreck. The mind comes after the body's kit, so that the figure is
    /// not stilled when out of sight, which would lift it off its seat when seen again; it sleeps until the driver is out on foot.
    /// </summary>
    public static SceneObject Driver(SceneObject parent, Looks looks, string name, CharacterStatus record)
    {
        var figure = Figure.Build(looks, name);
        figure.Tag = SystemManager.RestingPlayerTag;
        figure.Add(record);
        figure.Add(new ChatEvent());
        CharacterKit.Equip(figure);
        figure.Add(new CharacterAI
        {
            isPurposeMode = CharacterAI.PurposeMode.People, PurposeModeOriginal = CharacterAI.PurposeMode.People, Root = figure.Find("root"),
            Mesh = figure.Find("Mesh"), WakeupON = true, Enabled = false,
        });
        figure.Active = false;
        parent.Adopt(figure);
        return figure;
    }
}
