namespace Chimetown.Content.Text;

/// <summary>
/// Registers the word tables and the name list. A table is every file here named for it, such as "LocalizeWord.hud.csv", with the
/// columns key and chinese. Write a line break as \n, and put a field that holds a comma in double quotes.
/// </summary>
public static class GameText
{
    public static void Register()
    {
        foreach (var name in Localize.DataFilenames)
        {
            Assets.Register(Localize.DataFolder + name, () => new WordTable([.. Rows(name).Select(row => row.Word)]));
            Assets.Register(Localize.DataFolder + name, () => new TextFile(InExchangeForm(name)));
        }

        Assets.Register(TSVReader.NameList, () => new TextFile(NameList()));
        Assets.RegisterTemplate(nameof(Localize), () => new SceneObject().Add(new Localize()).Owner);
    }

    /// <summary>The rows of a table, each with the file it stands in.</summary>
    public static IEnumerable<(string File, Localize.Word Word)> Rows(string table) =>
        from file in DataTable.Files(typeof(GameText), table + ".")
        from row in DataTable.Read(typeof(GameText), file)
        select (file, new Localize.Word(Localize.KaigyoReverse(row[0]), ChineseS: Localize.KaigyoReverse(row[1])));

    /// <summary>The five-column form that translators get, in which no field holds a comma.</summary>
    static string InExchangeForm(string table) => string.Join('\n', Rows(table)
        .Select(row => string.Join(',', row.Word.Fields().Select(field => Localize.KaigyoReplace(field).Replace(',', '，'))))
        .Prepend("Key,English,Japanese,ChineseS,ChineseT"));

    static string NameList() => string.Join('\n', DataTable.Read(typeof(GameText), "CharacterNames.csv").Select(row => $"\t\t{row["name"]}\t"));
}
