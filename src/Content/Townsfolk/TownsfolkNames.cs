using Chimetown.Content.People;

namespace Chimetown.Content.Townsfolk;

/// <summary>How the town calls someone made in numbers, as the table's "shape" rows name it.</summary>
public enum NameShape { Pupil, Little, Grown, Grandparent, Clerk, Neighbour, Police, Stylist }

/// <summary>
/// Names for the townspeople made in numbers, who have no row of their own in the list of characters. A name comes from the
/// character's own number, never from chance, so that it is the same every time the town is built and every time a save is loaded;
/// two numbers closer than the table has names never give two people of one shape the same name.
/// </summary>
public static class TownsfolkNames
{
    /// <summary>Steps through the table's pairs of family and given names; it shares no factor with their count.</summary>
    const int Stride = 1001;

    static readonly List<DataRow> rows = DataTable.Read(typeof(TownsfolkNames), "TownsfolkNames.csv");

    static readonly string[] families = Texts("family", "");

    static readonly Dictionary<string, string[]> given = new()
    {
        ["girl"] = Texts("given", "girl"), ["boy"] = Texts("given", "boy"), ["little-girl"] = Texts("given", "little-girl"),
        ["little-boy"] = Texts("given", "little-boy"), ["woman"] = Texts("given", "woman"), ["man"] = Texts("given", "man"),
    };

    /// <summary>The shape that suits a kind of figure.</summary>
    public static NameShape ShapeOf(FigureKind kind) => kind switch
    {
        FigureKind.Schoolboy or FigureKind.Schoolgirl => NameShape.Pupil,
        FigureKind.Child or FigureKind.Baby => NameShape.Little,
        FigureKind.Elder => NameShape.Grandparent,
        _ => NameShape.Grown,
    };

    public static string For(FigureKind kind, bool female, int number) => For(ShapeOf(kind), female, number);

    public static string For(NameShape shape, bool female, int number)
    {
        var pattern = shape switch
        {
            NameShape.Grandparent => Shape(female ? "grandmother" : "grandfather"),
            _ => Shape(shape.ToString().ToLowerInvariant()),
        };
        var names = given[(shape, female) switch
        {
            (NameShape.Pupil, true) => "girl",
            (NameShape.Pupil, false) => "boy",
            (NameShape.Little, true) => "little-girl",
            (NameShape.Little, false) => "little-boy",
            (_, true) => "woman",
            _ => "man",
        }];

        // One walk over every pair, so that numbers close together land on families and given names far apart.
        var (hasFamily, hasGiven) = (pattern.Contains("{family}", StringComparison.Ordinal), pattern.Contains("{given}", StringComparison.Ordinal));
        var pair = Maths.Wrap(number * Stride, families.Length * names.Length);
        var family = families[hasGiven ? pair % families.Length : Maths.Wrap(number * Stride, families.Length)];
        var first = names[hasFamily ? pair / families.Length : Maths.Wrap(number * Stride, names.Length)];
        return pattern.Replace("{family}", family, StringComparison.Ordinal).Replace("{given}", first, StringComparison.Ordinal);
    }

    static string Shape(string who) => rows.First(row => row["part"] == "shape" && row["who"] == who)["text"];

    static string[] Texts(string part, string who) => [.. rows.Where(row => row["part"] == part && row["who"] == who).Select(row => row["text"])];
}
