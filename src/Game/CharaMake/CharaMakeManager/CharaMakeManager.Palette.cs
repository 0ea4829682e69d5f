namespace Chimetown.Game.CharaMake;

// The one palette that every colour control uses. Saves keep its numbers.
public sealed partial class CharaMakeManager
{
    const uint UnlistedColour = 0x1E1E1E;
    const int Peach = 25;

    /// <summary>Runs of colours, each with the number of its first.</summary>
    static readonly (int First, uint[] Colours)[] PaletteRuns =
    [
        (1, [0x1E1E1E, 0x444444, 0x7E7E7E, 0xAEAEAE, 0xEEEEEE]), (11, [0x580000, 0x800000, 0xBF0000, 0xFF0000, 0xFFB6B6]),
        (21, [0x401600, 0x652400, 0xB64000, 0xFF6F00, 0xFFB085]), (31, [0x403900, 0x646500, 0xB3B600, 0xF1FF00, 0xF4FF89]),
        (41, [0x0A4000, 0x086500, 0x0EB600, 0x09FF00, 0x89FF8A]), (51, [0x004035, 0x006554, 0x00B672, 0x00FFAB, 0x89FFBF]),
        (61, [0x002540, 0x002B65, 0x0063B6, 0x0080FF, 0x89E2FF]), (71, [0x1F0040, 0x3A0065, 0x7700B6, 0x9D00FF, 0xE589FF]),
        (76, [0xDD5656, 0xDA9058, 0xC8C870, 0x64C864, 0x6EA0D2, 0xA064C8]), (82, [0x8C4646, 0x967846, 0x969650, 0x509650, 0x506E96, 0x644182]),
        (88, [0xFF05CE, 0xFF4FDD, 0xFF8BE9, 0xFFBFF3, 0xCB59A2, 0x000000]), (94, [0xFF2633, 0xFF268E, 0xD226FF, 0x4426FF, 0x263CFF, 0x1CB4F5]),
        (100, [0x26FF2C, 0xFF6126, 0xFF3926, 0x8E4D1A, 0xFAC832, 0xFFFFFF]),
    ];

    public static IEnumerable<int> PaletteNumbers => PaletteRuns.SelectMany(run => Enumerable.Range(run.First, run.Colours.Length));

    /// <summary>The palette's pale peach would pass for bare skin, so cloth takes it as apricot.</summary>
    public static Color GetClothColor(int i) => i == Peach ? Color.Hex(0xFFA63D) : GetChangeColor(i);

    public static Color GetChangeColor(int i) => Color.Hex(PaletteRuns.Where(run => i >= run.First && i < run.First + run.Colours.Length)
        .Select(run => run.Colours[i - run.First]).FirstOrDefault(UnlistedColour));
}
