namespace Chimetown.Game.CharaMake;

// Everything a character can wear. An item is known everywhere, saves included, by its place in its table; an empty path is an empty place.
public sealed partial class CharaMakeManager : Component
{
    static readonly ILookup<string, DataRow> Catalogue = DataTable.Read<CharaMakeManager>("Outfits.csv")
        .Concat(DataTable.Read<CharaMakeManager>("Appearances.csv")).ToLookup(row => row["Table"]);

    public static readonly string[] ClothStrBoy = Paths("ClothBoy", 206), ClothStrGirl = Paths("ClothGirl", 206);
    public static readonly string[] ClothStrChildBoy = Paths("ClothChildBoy", 278), ClothStrChildGirl = Paths("ClothChildGirl", 275);

    /// <summary>The label keys of the costume buttons. The maker offers as many buttons as the list is long.</summary>
    public static readonly string[] ClothNameBoy = Labels("ClothBoy", 112), ClothNameGirl = Labels("ClothGirl", 105);
    public static readonly string[] ClothNameChildBoy = Labels("ClothChildBoy", 26), ClothNameChildGirl = Labels("ClothChildGirl", 28);

    /// <summary>By boy or girl, then by number.</summary>
    public static readonly string[,] FaceRes = BoyAndGirl("Face", 9), HairResStrs = BoyAndGirl("Hair", 96);

    // Number 0 of every part is "none".
    public static readonly string[] HairAcceStr = Paths("HairAcce", 87), HairAcceNames = Labels("HairAcce", 87);
    public static readonly string[] GlassesResStrs = Paths("Glasses", 18), GlassesNames = Labels("Glasses", 18);
    public static readonly string[] MaskResStrs = Paths("Mask", 19), MaskNames = Labels("Mask", 19);
    public static readonly string[] WingsResStrs = Paths("Wings", 5), TailResStrs = Paths("Tail", 5), EarsResStrs = Paths("Ears", 2);

    /// <summary>The costume paths of a <see cref="BodyKind"/>; the cat butler has none.</summary>
    public static string[] CostumesOf(int kind) => kind switch
    {
        BodyKind.Boy => ClothStrBoy,
        BodyKind.Girl => ClothStrGirl,
        BodyKind.ChildBoy => ClothStrChildBoy,
        BodyKind.ChildGirl => ClothStrChildGirl,
        _ => [],
    };

    /// <summary>The paths of one kind of item, by number. Faces and hairs exist for the boy and the girl only.</summary>
    public static string[] PathsOf(Type type, int kind) => type switch
    {
        Type.Cloth => CostumesOf(kind),
        Type.Face => RowOf(FaceRes, kind),
        Type.Hair => RowOf(HairResStrs, kind),
        Type.Glasses => GlassesResStrs,
        Type.HairAcce => HairAcceStr,
        Type.Mask => MaskResStrs,
        Type.Wings => WingsResStrs,
        Type.Tail => TailResStrs,
        Type.Ears => EarsResStrs,
        _ => [],
    };

    public static string[] CostumeNamesOf(int kind) => kind switch
    {
        BodyKind.Boy => ClothNameBoy,
        BodyKind.Girl => ClothNameGirl,
        BodyKind.ChildBoy => ClothNameChildBoy,
        BodyKind.ChildGirl => ClothNameChildGirl,
        _ => [],
    };

    /// <summary>The first costume of that kind whose path holds the name, or -1.</summary>
    public static int GetClothNum_FromClothName(int CharaNum, string ClothName) =>
        Array.FindIndex(CostumesOf(CharaNum), path => path.Contains(ClothName));

    /// <summary>The number after "hnum" in a hair's name, or 0.</summary>
    public static int GetHairNum(string hairname)
    {
        const string Mark = "hnum";
        var at = hairname.IndexOf(Mark, StringComparison.Ordinal);
        return at >= 0 && int.TryParse([.. hairname.Skip(at + Mark.Length).TakeWhile(char.IsAsciiDigit)], out var number) ? number : 0;
    }

    static string[] RowOf(string[,] table, int kind) =>
        kind is BodyKind.Boy or BodyKind.Girl ? [.. Enumerable.Range(0, table.GetLength(1)).Select(number => table[kind, number])] : [];

    static string[] Paths(string table, int length) => Column(table, "Path", length);

    static string[] Labels(string table, int length) => Column(table, "Label", length);

    static string[] Column(string table, string column, int length)
    {
        var cells = Enumerable.Repeat("", length).ToArray();
        foreach (var row in Catalogue[table].Where(row => row.Int("Number") < length)) cells[row.Int("Number")] = row[column];
        return cells;
    }

    static string[,] BoyAndGirl(string table, int length)
    {
        string[] boy = Paths(table + "Boy", length), girl = Paths(table + "Girl", length);
        var grid = new string[2, length];
        for (var i = 0; i < length; i++) (grid[BodyKind.Boy, i], grid[BodyKind.Girl, i]) = (boy[i], girl[i]);
        return grid;
    }
}
