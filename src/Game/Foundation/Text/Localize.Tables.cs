using System.Text.Json;

namespace Chimetown.Game.Foundation;

// The twelve word tables and how they are filled.
public sealed partial class Localize
{
    public const string DataFolder = "Text/";

    public enum DataType { Tsv, Csv, Json }

    /// <summary>The tables. "Aisatu" holds greetings.</summary>
    public enum LocalizeDataType { Word, Chat, Name, Damage, Die, Shop, Aisatu, EventNotice, Cloth, Message, ButtonName, ButtonLabel }

    public static readonly string[] DataFilenames = [.. Enum.GetNames<LocalizeDataType>().Select(table => $"Localize{table}")];

    static readonly Table?[] tables = new Table?[DataFilenames.Length];

    /// <summary>The rows of a table, in order.</summary>
    public static IReadOnlyList<Word> Rows(LocalizeDataType table) => TableOf(table).Rows;

    public static bool HasRow(LocalizeDataType table, string key) => TableOf(table).First(key) is not null;

    /// <summary>Rebuilds every table from its text resource, with the fields as they stand there.</summary>
    public static void GetDataMethod(DataType dataType)
    {
        for (var i = 0; i < tables.Length; i++)
            tables[i] = new Table(Parse(dataType, DataFolder + DataFilenames[i], null, fewestFields: 0));
    }

    /// <summary>Appends the rows of a text to one table, with their escapes undone.</summary>
    public static void AddDataMethod(DataType dataType, LocalizeDataType localizeDataType, TextFile tasset)
    {
        if (!Enum.IsDefined(localizeDataType))
            return;
        foreach (var row in Parse(dataType, tasset.Name, tasset.Text, fewestFields: 2))
            TableOf(localizeDataType).Add(Word.FromFields([.. row.Fields().Select(KaigyoReverse)]));
    }

    /// <summary>Goes back to the built-in rows.</summary>
    public static void ForgetTables() => Array.Clear(tables);

    /// <summary>Turns escaped line breaks ("kaigyo") and quotes into real ones.</summary>
    public static string KaigyoReverse(string str) => str.Replace("\\r\\n", "\r\n").Replace("\\n", "\n").Replace("\\r", "\r").Replace("\\\"", "\"");

    /// <summary>Escapes line breaks.</summary>
    public static string KaigyoReplace(string str) => str.Replace("\r\n", "\\n").Replace("\n", "\\n").Replace("\r", "\\n");

    static Table TableOf(LocalizeDataType table) =>
        tables[(int)table] ??= new Table(Assets.Load<WordTable>(DataFolder + DataFilenames[(int)table])?.Rows ?? []);

    static IEnumerable<Word> Parse(DataType form, string path, string? text, int fewestFields)
    {
        if (form != DataType.Json)
            return (TSVReader.ReadCsv(path, text) ?? []).Skip(1).Where(fields => fields.Length >= fewestFields).Select(Word.FromFields);
        text ??= Assets.Load<TextFile>(path)?.Text;
        return text is null ? [] : JsonSerializer.Deserialize<LocalizeJson>(text)?.words ?? [];
    }

    /// <summary>One row: the source text and its translations.</summary>
    public sealed record Word(string Key = "", string English = "", string Japanese = "", string ChineseS = "", string ChineseT = "")
    {
        public static Word FromFields(string[] fields)
        {
            string Field(int index) => index < fields.Length ? fields[index] : "";
            return new Word(Field(0), Field(1), Field(2), Field(3), Field(4));
        }

        public string[] Fields() => [Key, English, Japanese, ChineseS, ChineseT];
    }

    /// <summary>A table in its JSON form.</summary>
    public sealed class LocalizeJson
    {
        public Word[] words { get; set; } = [];

        public void CopyData(IEnumerable<Word> data) => words = [.. data.Select(row => row with { })];
    }

    /// <summary>Rows in order, indexed by key; of two rows with one key the first wins.</summary>
    sealed class Table
    {
        readonly Dictionary<string, Word> byKey = new(StringComparer.Ordinal);

        public Table(IEnumerable<Word> rows)
        {
            foreach (var row in rows)
                Add(row);
        }

        public List<Word> Rows { get; } = [];

        public Word? First(string key) => byKey.GetValueOrDefault(key);

        public void Add(Word row)
        {
            Rows.Add(row);
            byKey.TryAdd(row.Key, row);
        }
    }
}
