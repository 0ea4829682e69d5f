using System.Reflection;
using System.Text.RegularExpressions;

namespace Chimetown.Workbench;

/// <summary>
/// What a player can never reach: a scene or template that nothing loads, a button built hidden that nothing shows, a trophy
/// that no play earns. Those kept so on purpose are listed beside the checks with their reasons.
/// </summary>
static partial class ReachChecks
{
    /// <summary>A scene is loaded by name, or a template by its path, where the name or path stands as one literal or constant.</summary>
    [Check]
    static IEnumerable<string> EverySceneAndTemplateIsLoaded()
    {
        var excused = Excused("Unloaded.csv", "name");
        var said = SaidInSource();
        var scenes = from name in Scenes.Names
                     where !excused.Contains(name) && !LoadedScenes.Contains(name)
                     select $"nothing loads the scene \"{name}\"";
        // The catalogue's things are made by their kind, from the folder and the kind's name.
        var byKind = Enum.GetNames<DeskObjManager.Type>().Select(kind => DeskObjManager.Folder + kind).ToHashSet();
        var templates = from path in Assets.Paths<Template>()
                        where !excused.Contains(path) && !IsSaid(path, said) && !byKind.Contains(path)
                        select $"nothing loads the template \"{path}\"";
        return scenes.Concat(templates).Concat(Stale(excused, name => Scenes.Names.Contains(name) ? LoadedScenes.Contains(name) : IsSaid(name, said),
            "Unloaded.csv"));
    }

    /// <summary>A button built hidden must be shown by the game, which names it, or stand in the list with why it stays hidden.</summary>
    [Check]
    static IEnumerable<string> EveryHiddenButtonIsShownOrExcused()
    {
        var excused = Excused("HiddenButtons.csv", "button");
        var said = ShownByGame();
        var hidden = (from button in BuiltContent.All<Button>()
                      where !button.Owner.Active
                      select button.Owner.Name).Distinct().ToList();
        return hidden.Where(name => !excused.Contains(name) && !IsSaid(name, said)).Select(name => $"the button \"{name}\" is built hidden and nothing shows it")
            .Concat(Stale(excused, name => !hidden.Contains(name) || IsSaid(name, said), "HiddenButtons.csv"));
    }

    /// <summary>
    /// A trophy is earned where the game or its tables name it, or as a level of a family whose first trophy a mission clears by
    /// level; the rest stand in the list with why no play earns them.
    /// </summary>
    [Check]
    static IEnumerable<string> EveryTrophyCanBeEarned()
    {
        var excused = Excused("Unearned.csv", "trophy");
        var earnable = Earnable();

        // The trophy list leaves some out altogether, and neither shows them nor counts them.
        var skipped = DataTable.Read(typeof(Chimetown.Content.GameContent), "Trophies.csv").Where(row => row["shown"].Split(' ').Contains("skip"))
            .Select(row => row["trophy"]).ToHashSet();
        var hiddenAsUnearned = DataTable.Read(typeof(Chimetown.Content.GameContent), "Trophies.csv").Where(row => row["shown"].Split(' ').Contains("unbuilt"))
            .Select(row => row["trophy"]).ToHashSet();
        var unbuilt = hiddenAsUnearned.Where(name => !excused.Contains(name)).Select(name => $"the trophy list hides {name} as not to be earned; say why in Unearned.csv");
        return Enum.GetValues<Trophy.ID>().Where(id => id != Trophy.ID.None).Select(id => id.ToString())
            .Where(name => !excused.Contains(name) && !skipped.Contains(name) && !earnable.Contains(name)).Select(name => $"no play earns the trophy {name}")
            .Concat(unbuilt)
            .Concat(Stale(excused, name => earnable.Contains(name) && !hiddenAsUnearned.Contains(name), "Unearned.csv"));
    }

    static HashSet<string> Earnable()
    {
        var idFile = typeof(Trophy).Name + ".ID.cs";
        // A trophy asked after, or compared with, is not one earned there.
        var named = Source.Files.Where(file => !file.Key.EndsWith(idFile, StringComparison.Ordinal)).SelectMany(file => file.Value.Split('\n'))
            .Where(line => !Asking().IsMatch(line)).SelectMany(line => TrophyNamed().Matches(line).Select(match => match.Groups[1].Value))
            .Concat(Tables().SelectMany(table => Word().Matches(table).Select(match => match.Value))).ToHashSet();

        // MissionRules.LevelTrophy: levels 2 to 5 win the first trophy's four neighbours.
        foreach (var first in Source.Find(@"ClearLevel\(Trophy\.ID\.(\w+)").Select(found => Enum.Parse<Trophy.ID>(found.Text)).ToList())
        {
            for (var level = 2; level <= 5; level++) named.Add(Chimetown.Game.Events.MissionRules.LevelTrophy(first, level).ToString());
        }

        return named;
    }

    /// <summary>The game's tables, but for those of titles and rewards, which name every trophy and earn none.</summary>
    static IEnumerable<string> Tables() => from file in Directory.EnumerateFiles(Top("src"), "*.csv", SearchOption.AllDirectories)
                                           where !file.Contains("Localize", StringComparison.Ordinal) && !file.EndsWith("TrophyRewards.csv", StringComparison.Ordinal)
                                               && !file.EndsWith("Trophies.csv", StringComparison.Ordinal)
                                           select ToolFiles.ReadAllText(file);

    /// <summary>
    /// The scenes that some code asks for: by a literal, or by the constant that registers it, named anywhere but where it is
    /// registered and declared.
    /// </summary>
    static HashSet<string> LoadedScenes => field ??= ReadLoadedScenes();

    static HashSet<string> ReadLoadedScenes()
    {
        HashSet<string> loaded = [.. Source.Find(@"Scenes\.(?:Load|LoadInBackground)\(([^,)]+)").Select(found => Resolve(found.Text)).OfType<string>()];
        foreach (var registered in Source.Find(@"Scenes\.Register(?:InSteps)?\(([^,]+),").Select(found => found.Text.Trim()))
        {
            if (Resolve(registered) is not { } name) continue;
            var constant = registered.Split('.')[^1];
            Regex named = new($@"\b{Regex.Escape(constant)}\b");
            if (Source.Files.Values.SelectMany(text => text.Split('\n')).Any(line => named.IsMatch(line) && !line.Contains("Scenes.Register", StringComparison.Ordinal)
                && !line.Contains($"string {constant} =", StringComparison.Ordinal) && !line.TrimStart().StartsWith("//", StringComparison.Ordinal))) loaded.Add(name);
        }

        return loaded;
    }

    /// <summary>
    /// Every string literal and the value of every string constant of the game, and every cell of its tables, for paths written
    /// whole; an interpolated literal stands for what it can make.
    /// </summary>
    static HashSet<string> SaidInSource() => said ??= ReadSaid();

    static HashSet<string>? said;

    static List<Regex> Made => field ??= [.. SaidInSource().Where(text => text.Contains('{') && text.Contains('}') && Hole().Replace(text, "").Count(char.IsLetter) >= 3)
        .Select(text => new Regex("^" + Hole().Replace(Regex.Escape(text).Replace(@"\{", "{"), ".+") + "$"))];

    /// <summary>
    /// What the game's own code (not the screens' builders) names: a hidden button it names is one it finds to show, and one held
    /// in a field it shows through that field, as the field's name says.
    /// </summary>
    static HashSet<string> ShownByGame()
    {
        var inGame = Source.Files.Keys.Where(file => file.StartsWith("src/Game/", StringComparison.Ordinal)).ToHashSet();
        HashSet<string> shown = [.. Source.Find("\"([^\"\n]+)\"").Where(found => inGame.Contains(found.File)).Select(found => found.Text.Split('/')[^1])];
        shown.UnionWith(Source.Find(@"\b(\w+)\??(?:\.Owner)?\??\.(?:Active = (?!false)|SetActive\((?!false))").Where(found => inGame.Contains(found.File)).Select(found => found.Text));
        return shown;
    }

    static HashSet<string> ReadSaid()
    {
        var said = Source.Find("\"([^\"\\n]+)\"").Select(found => found.Text).ToHashSet();
        foreach (var table in Directory.EnumerateFiles(Top("src"), "*.csv", SearchOption.AllDirectories).Select(ToolFiles.ReadAllText))
            said.UnionWith(table.Split('\n', ',', '\r').Select(cell => cell.Trim().Trim('"')).Where(cell => cell.Length > 0));
        foreach (var assembly in new[] { "Chimetown.Game", "Chimetown.Content" }.Select(Assembly.Load))
        {
            foreach (var field in assembly.GetTypes().SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)))
            {
                if (field.FieldType == typeof(string) && (field.IsLiteral || field.IsInitOnly) && !field.DeclaringType!.ContainsGenericParameters
                    && field.GetValue(null) is string text) said.Add(text);
            }
        }

        return said;
    }

    /// <summary>A path is said whole, or as a folder and a name beside each other, or its name alone under a folder that is said.</summary>
    static bool IsSaid(string path, HashSet<string> said)
    {
        if (said.Contains(path) || Made.Exists(made => made.IsMatch(path))) return true;
        for (var slash = path.LastIndexOf('/'); slash > 0; slash = path.LastIndexOf('/', slash - 1))
        {
            if ((said.Contains(path[..(slash + 1)]) || said.Contains(path[..slash])) && said.Contains(path[(slash + 1)..])) return true;
        }

        return false;
    }

    /// <summary>A literal, or a constant named Type.Member or Member alone, as its value.</summary>
    static string? Resolve(string expression)
    {
        expression = expression.Trim();
        if (expression.StartsWith('"') && expression.EndsWith('"')) return expression[1..^1];
        var name = expression.Split('.')[^1];
        var owner = expression.Contains('.') ? expression.Split('.')[^2] : null;
        foreach (var assembly in new[] { "Chimetown.Game", "Chimetown.Content" }.Select(Assembly.Load))
        {
            foreach (var type in assembly.GetTypes().Where(type => owner is null || type.Name == owner))
            {
                if (type.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is { FieldType.Name: "String" } field
                    && !type.ContainsGenericParameters && field.GetValue(null) is string constant) return constant;
                if (type.GetProperty(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is { PropertyType.Name: "String" } property
                    && !type.ContainsGenericParameters && property.GetMethod is not null) try
                    {
                        if (property.GetValue(null) is string worked) return worked;
                    }
                    catch (TargetInvocationException)
                    {
                    }
            }
        }

        return null;
    }

    static HashSet<string> Excused(string list, string column) =>
        DataTable.Read(typeof(ReachChecks), list).Select(row => row[column]).ToHashSet(StringComparer.Ordinal);

    static IEnumerable<string> Stale(HashSet<string> excused, Func<string, bool> reached, string list) =>
        excused.Where(reached).Select(name => $"{name} is reached now, so it can leave {list}");

    static string Top(string folder)
    {
        DirectoryInfo? top = new(AppContext.BaseDirectory);
        while (top is not null && !ToolFiles.Exists(Path.Combine(top.FullName, "Chimetown.slnx"))) top = top.Parent;
        return Path.Combine(top?.FullName ?? throw new WorkbenchFailure("The workbench must run from inside the repository."), folder);
    }

    [GeneratedRegex(@"Trophy\.ID\.(\w+)")]
    private static partial Regex TrophyNamed();

    [GeneratedRegex(@"MissionCheck\(|IsCleared\(|[=!]= Trophy\.ID\.")]
    private static partial Regex Asking();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"\b[A-Z]\w+\b")]
    private static partial Regex Word();
}
