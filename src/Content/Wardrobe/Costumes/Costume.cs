using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>A row of Costumes.csv: the outfit of one body of the catalogue, and the hat, mask, wings or tail that come with it.</summary>
public sealed record Costume(string Name, Outfit Outfit, Trinket[] Parts)
{
    // The school's club and lesson kit is kept apart from the catalogue's costumes, in Activities.csv.
    static readonly Dictionary<string, DataRow> Rows =
        DataTable.Read<Costume>("Costumes.csv").Concat(DataTable.Read<Costume>("Activities.csv")).ToDictionary(row => row["Body"]);
    static readonly Dictionary<string, Costume> Made = [];

    public FigureKind Kind => Name switch
    {
        _ when Name.StartsWith("BabyBody", StringComparison.Ordinal) => FigureKind.Baby,
        _ when BodyKind.IsChild(Name) => FigureKind.Child,
        _ => BodyKind.IsGirl(Name) ? FigureKind.Schoolgirl : FigureKind.Schoolboy,
    };

    /// <summary>It comes in three printed designs instead of a choice of colours.</summary>
    public bool HasDesigns => Outfit.MainWeave == Weave.Designs;

    /// <summary>The costume of a catalogue path.</summary>
    public static Costume At(string path)
    {
        var name = Assets.LastPart(path).Replace(SystemManager.PlayerMark, "").Trim();
        return Made.GetOrMake(name, () => Read(name, Rows[name]));
    }

    static Costume Read(string name, DataRow row)
    {
        var (main, second) = (row["Main"].Split(' '), row["Second"].Split(' '));
        Outfit outfit = new(name, Dyes.Named(main[0]), Dyes.Named(second[0]), tailor => Patterns.Sew(tailor, row.Words("Recipe")))
        {
            MainWeave = WeaveOf(main),
            SecondWeave = WeaveOf(second),
        };
        return new(name, outfit, Array.ConvertAll(row.Words("Parts"), Trinkets.Named));
    }

    static Texture? WeaveOf(string[] cloth) => cloth.ElementAtOrDefault(1) switch
    {
        null => null,
        "tartan" => Weave.Tartan,
        "gingham" => Weave.Gingham,
        "hoops" => Weave.Hoops,
        "knit" => Weave.Knit,
        "dots" => Weave.Dots,
        "scales" => Weave.Scales,
        "designs" => Weave.Designs,
        var unknown => throw new FormatException($"There is no weave \"{unknown}\"."),
    };
}
