namespace Chimetown.Content.Songs;

/// <summary>A song's sections, bar by bar: the chord of each bar and how the band plays it, from the table beside this reader.</summary>
sealed class SongForm(string[] chords, string[] feels)
{
    static readonly List<DataRow> rows = DataTable.Read<SongForm>("SongForms.csv");

    public string[] Chords => chords;

    public string FeelOf(int bar) => feels[Math.Clamp(bar, 0, feels.Length - 1)];

    public static SongForm Of(string song)
    {
        List<string> chords = [], feels = [];
        foreach (var row in rows)
        {
            if (row["song"] != song) continue;
            if (row.Int("from") != chords.Count) throw new FormatException($"{song}: the section at bar {row["from"]} does not follow on from bar {chords.Count}.");
            var written = row.Words("chords");
            for (var i = 0; i < row.Int("bars"); i++)
            {
                chords.Add(written[i % written.Length]);
                feels.Add(row["feel"]);
            }
        }
        if (chords.Count == 0) throw new FormatException($"{song} has no form.");
        return new([.. chords], [.. feels]);
    }
}
