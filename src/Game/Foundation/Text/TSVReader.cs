namespace Chimetown.Game.Foundation;

/// <summary>Splits built-in text resources into rows of fields. Quotes mean nothing: a field never holds its separator.</summary>
public static class TSVReader
{
    public const string NameList = "Text/CharacterNameList";

    static readonly List<string[]> names = [];

    /// <summary>The character names: row = id - 1, column = language. They are read on first use if start-up has not read them.</summary>
    public static List<string[]> tsvDatas
    {
        get
        {
            if (names.Count == 0)
                TsvReadCharaName(NameList);
            return names;
        }
    }

    /// <summary>Reads <paramref name="str"/> if it is given, else the resource; null if that is missing.</summary>
    public static List<string[]>? ReadCsv(string csvName, string? str = null) => Split(str ?? Load(csvName), ',');

    public static List<string[]>? ReadTsv(string tsvName) => Split(Load(tsvName), '\t');

    public static void TsvReadCharaName(string tsvName) => names.AddRange(Split(Assets.Load<TextFile>(tsvName)?.Text, '\t') ?? []);

    internal static List<string[]>? Split(string? text, char separator)
    {
        if (text is null)
            return null;
        List<string[]> rows = [];
        using StringReader reader = new(text);
        while (reader.ReadLine() is { } line)
            rows.Add(line.Split(separator));
        return rows;
    }

    static string? Load(string path)
    {
        var text = Assets.Load<TextFile>(path)?.Text;
        if (text is null)
            Log.Error($"LocalizeData LoadLoop Error {path}");
        return text;
    }
}

/// <summary>Collects comma-separated resources in one shared list.</summary>
public static class CSVReader
{
    public static readonly List<string[]> csvDatas = [];

    public static void CsvRead(string musicName) => csvDatas.AddRange(TSVReader.Split(Assets.Load<TextFile>(musicName)?.Text, ',') ?? []);
}

/// <summary>A small table of texts by key, in one language at a time.</summary>
public static class TextManager
{
    public enum LANGUAGE { JAPANESE, ENGLISH }

    public enum KEY { RETURN, DUNGEON, TALK }

    public static readonly Dictionary<string, string> sDictionary = [];

    public static void Init(LANGUAGE lang)
    {
        if (!Enum.IsDefined(lang))
            throw new ArgumentException("TextManager Init failed.");
        sDictionary.Clear();
        foreach (var row in TSVReader.ReadTsv(lang == LANGUAGE.JAPANESE ? "Text/japanese" : "Text/english") ?? [])
        {
            if (row.Length > 1)
                sDictionary.TryAdd(row[0], row[1].Replace("\\n", "\n"));
        }
    }

    public static string Get(KEY key) => Get(key.ToString());

    public static string Get(string key) => sDictionary.GetValueOrDefault(key, key);
}
