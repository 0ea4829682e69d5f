namespace Chimetown.Services;

/// <summary>The services' records: files of lines that are only ever added to.</summary>
sealed class RecordFolder(string folder)
{
    const int LongestLine = 20_000;

    readonly Lock gate = new();

    public string[] Lines(string file)
    {
        lock (gate) return File.Exists(Path.Combine(folder, file)) ? File.ReadAllLines(Path.Combine(folder, file)) : [];
    }

    public void Append(string file, string line)
    {
        lock (gate)
        {
            Directory.CreateDirectory(folder);
            File.AppendAllLines(Path.Combine(folder, file), [line[..Math.Min(line.Length, LongestLine)].ReplaceLineEndings("\\n")]);
        }
    }
}
