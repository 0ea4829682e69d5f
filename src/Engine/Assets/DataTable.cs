using System.Globalization;
using System.Text;

namespace Chimetown.Engine;

/// <summary>
/// Reads the tables that are embedded beside the code. The first line names the columns; blank lines and lines that
/// start with '#' are skipped; a field that holds a comma is put in double quotes.
/// </summary>
public static class DataTable
{
    /// <typeparam name="TNeighbour">Any type of the project that holds the file.</typeparam>
    public static List<DataRow> Read<TNeighbour>(string fileName) => Read(typeof(TNeighbour), fileName);

    /// <summary>For static classes, which cannot be type arguments.</summary>
    public static List<DataRow> Read(Type neighbour, string fileName)
    {
        var separator = fileName.EndsWith(".tsv", StringComparison.Ordinal) ? '\t' : ',';
        var lines = ReadText(neighbour, fileName).Split('\n').Where(line => !string.IsNullOrWhiteSpace(line) && line[0] != '#').ToList();
        var columns = Split(lines[0], separator).Index().ToDictionary(column => column.Item, column => column.Index);
        return [.. lines.Skip(1).Select(line => new DataRow(columns, Split(line, separator)))];
    }

    public static string ReadText(Type neighbour, string fileName)
    {
        using var stream = neighbour.Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException("No such embedded file.", fileName);
        using StreamReader reader = new(stream);
        return reader.ReadToEnd().Replace("\r", "");
    }

    /// <summary>The names of the project's embedded files that start with a prefix, in alphabetical order.</summary>
    public static List<string> Files(Type neighbour, string prefix) =>
        [.. neighbour.Assembly.GetManifestResourceNames().Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];

    static string[] Split(string line, char separator)
    {
        if (!line.Contains('"')) return line.Split(separator);
        List<string> fields = [];
        StringBuilder field = new();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"' && quoted && i + 1 < line.Length && line[i + 1] == '"') field.Append(line[i++]);
            else if (line[i] == '"' && (quoted || field.Length == 0)) quoted = !quoted;
            else if (line[i] != separator || quoted) field.Append(line[i]);
            else
            {
                fields.Add(field.ToString());
                field.Clear();
            }
        }

        return [.. fields, field.ToString()];
    }
}

/// <summary>One line of a table. An empty or absent field reads as the fallback.</summary>
[Shared]
public sealed class DataRow(Dictionary<string, int> columns, string[] fields)
{
    public string this[int index] => index < fields.Length ? fields[index] : "";

    public string this[string column] => this[columns[column]];

    public int Int(string column, int fallback = 0) => Parse(column, fallback);

    public float Float(string column, float fallback = 0) => Parse(column, fallback);

    /// <summary>Anything but empty, "0", "no" and "false" is true.</summary>
    public bool Flag(string column) => this[column] is not ("" or "0" or "no" or "false");

    public T Enum<T>(string column, T fallback = default) where T : struct, Enum =>
        this[column] is "" ? fallback : System.Enum.Parse<T>(this[column]);

    /// <summary>The parts of a field that are set apart by spaces.</summary>
    public string[] Words(string column) => this[column].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Three numbers set apart by spaces, or one for all three.</summary>
    public Vector3 Vector(string column, Vector3 fallback = default) =>
        Array.ConvertAll(Words(column), word => float.Parse(word, CultureInfo.InvariantCulture)) switch
        {
            [] => fallback,
            [var all] => new(all),
            [var x, var y, var z] => new(x, y, z),
            _ => throw new FormatException($"\"{this[column]}\" in column {column} is no vector."),
        };

    public Color Color(string column) =>
        Engine.Color.TryParse(this[column], out var color) ? color : throw new FormatException($"\"{this[column]}\" in column {column} is no colour.");

    T Parse<T>(string column, T fallback) where T : IParsable<T> =>
        this[column] is "" ? fallback : T.Parse(this[column], CultureInfo.InvariantCulture);
}
