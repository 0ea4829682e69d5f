namespace Chimetown.Content.People;

/// <summary>Whose head a face is on.</summary>
public enum Species
{
    Human,
    Cat,
    Bear,
}

/// <summary>The look of a face at rest, apart from skin, eye and brow colour. Faces of one style share a mesh.</summary>
public sealed record FaceStyle(string Name)
{
    static readonly List<FaceStyle> Table = [.. DataTable.Read<FaceStyle>("FaceStyles.csv").Select(Read)];

    public static IReadOnlyList<FaceStyle> All => Table;

    public Species Species { get; init; }

    /// <summary>0 for a tapered jaw, 1 for a baby's round cheeks.</summary>
    public float Cheek { get; init; }

    /// <summary>0 for a youngster's short face, 1 for a grown man's long, square one.</summary>
    public float Jaw { get; init; }

    /// <summary>Half the width of an eye, in metres.</summary>
    public float EyeWidth { get; init; }

    /// <summary>Half the height of an eye, in metres.</summary>
    public float EyeHeight { get; init; }

    /// <summary>Degrees by which the outer corners lift; negative eyes droop.</summary>
    public float Tilt { get; init; }

    /// <summary>0 for a round upper lid, 1 for a flat one.</summary>
    public float Lid { get; init; }

    /// <summary>The weight of the lash line; from 1 up it gains flicks at the corner.</summary>
    public float Lash { get; init; }

    public float Brow { get; init; }

    public float Smile { get; init; }

    public float Blush { get; init; }

    public bool Freckles { get; init; }

    public bool Wrinkles { get; init; }

    /// <summary>The middle of the right eye, seen from the front.</summary>
    public Vector2 Eye => new(.0535f - Jaw * .003f + Cheek * .002f, .06f + Jaw * .008f - Cheek * .003f);

    public float MouthY => .002f - Jaw * .007f + Cheek * .002f;

    public static FaceStyle Named(string name) =>
        Table.Find(style => style.Name == name) ?? throw new ArgumentException($"No face is called {name}.");

    static FaceStyle Read(DataRow row) => new(row["Name"])
    {
        Species = row.Enum<Species>("Species"),
        Cheek = row.Float("Cheek"),
        Jaw = row.Float("Jaw"),
        EyeWidth = row.Float("EyeWidth"),
        EyeHeight = row.Float("EyeHeight"),
        Tilt = row.Float("Tilt"),
        Lid = row.Float("Lid"),
        Lash = row.Float("Lash"),
        Brow = row.Float("Brow"),
        Smile = row.Float("Smile"),
        Blush = row.Float("Blush"),
        Freckles = row.Flag("Freckles"),
        Wrinkles = row.Flag("Wrinkles"),
    };
}
