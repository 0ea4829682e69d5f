namespace Chimetown.Game.Npc;

// How many pupils the town holds. Each class has a table of who stays at home, one row per level; a level hides its own row and
// every row before it.
public sealed partial class StudentManager
{
    const int Levels = 5, Columns = 5, Empty = -1;

    public int[,] Outc1_1 = new int[Levels, Columns], Outc1_2 = new int[Levels, Columns], Outc2_1 = new int[Levels, Columns];
    public int[,] Outc2_2 = new int[Levels, Columns], Outc3_1 = new int[Levels, Columns], Outc3_2 = new int[Levels, Columns];

    /// <summary>Who stays at home at each level, by class; a row is read left to right, and -1 is nobody.</summary>
    static readonly int[][][] HideRows =
    [
        [[14], [], [], [1, 3], [5, 7, 11, 13]],
        [[4, 6, 11, 13], [2, 14, 9], [0, 8], [5], [1, 7]],
        [[4, 6, 8], [7, 9], [2, 11], [3, 10], [5, 15]],
        [[0, 2, 9], [7, Empty, Empty, Empty, 14], [4, 13], [3, 11], [6, 10]],
        [[5, 7, 9, 11, 13], [3, 8], [1, 14], [2, 9], [4, 12]],
        [[1, 3, 5, 12], [4, 8], [7, 13], [2, 14], [11, 9, 0]],
    ];

    void FillHideTables()
    {
        foreach (var (table, rows) in HideTables().Zip(HideRows))
        {
            for (var row = 0; row < Levels; row++)
            {
                for (var column = 0; column < Columns; column++) table[row, column] = column < rows[row].Length ? rows[row][column] : Empty;
            }
        }
    }

    IEnumerable<int[,]> HideTables() => [Outc1_1, Outc1_2, Outc2_1, Outc2_2, Outc3_1, Outc3_2];

    int[,]? HideTable(int classCode) => classCode switch
    {
        11 => Outc1_1,
        12 => Outc1_2,
        21 => Outc2_1,
        22 => Outc2_2,
        31 => Outc3_1,
        32 => Outc3_2,
        _ => null,
    };

    /// <summary>Whether pupil <paramref name="i"/> of a class is in town at that level.</summary>
    public bool ShouldVisibleStudent(int i, int classid, HowMany howmany)
    {
        if (HideTable(classid) is not { } table) return true;
        var pupils = ClassList(classid)!;
        return i >= 0 && i < pupils.Length && pupils[i] is not null && !IsHidden(table, i, howmany);
    }

    static bool IsHidden(int[,] table, int index, HowMany level)
    {
        for (var row = 0; row <= (int)level && row < Levels; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                if (table[row, column] == index) return true;
            }
        }
        return false;
    }

    /// <summary>Counts the pupils in town at a level, and with <paramref name="Run"/> sends the others home.</summary>
    public int SetNumberOfStudents(HowMany howMany, bool Run)
    {
        var count = 0;
        foreach (var code in ClassCodes)
        {
            var (pupils, table) = (ClassList(code)!, HideTable(code)!);
            for (var i = 0; i < pupils.Length; i++)
            {
                if (pupils[i] is not { } pupil) continue;
                var visible = !IsHidden(table, i, howMany);
                if (visible) count++;
                if (!Run || !pupil.Exists() || pupil.Active == visible) continue;

                // One who has slept it off stays away until its wake-up time.
                if (visible && pupil.Brain is { isSleepDiss: true }) continue;
                pupil.Active = visible;
            }
        }
        return count;
    }

    public void StudentsMinus()
    {
        Settings.NumberOfStudents = (HowMany)Math.Min((int)Settings.NumberOfStudents + 1, (int)HowMany.VeryLittle);
        ShowCount(SetNumberOfStudents(Settings.NumberOfStudents, true), markMax: false);
    }

    public void StudentsPlus()
    {
        Settings.NumberOfStudents = (HowMany)Math.Max((int)Settings.NumberOfStudents - 1, (int)HowMany.Max);
        ShowCount(SetNumberOfStudents(Settings.NumberOfStudents, true), markMax: true);
    }

    public void RefreshNumberOfStudents() => ShowCount(SetNumberOfStudents(Settings.NumberOfStudents, false), markMax: true);

    public int HowManyStudent()
    {
        var count = 0;
        foreach (var pupil in AllStudents())
        {
            if (pupil.Exists() && pupil.Active) count++;
        }
        ShowCount(count, markMax: false);
        return count;
    }

    /// <summary>At start-up, to save memory, those who would stay at home are never made at all. They do not come back.</summary>
    public void DestroyStudent()
    {
        for (var row = 0; row < (int)Settings.NumberOfStudents && row < Levels; row++)
        {
            foreach (var code in ClassCodes)
            {
                var (pupils, table) = (ClassList(code)!, HideTable(code)!);
                for (var column = 0; column < Columns && table[row, column] != Empty; column++)
                {
                    var index = table[row, column];
                    if (index >= pupils.Length || pupils[index] is not { } pupil) continue;
                    pupil.Destroy();
                    pupils[index] = null;
                }
            }
        }
    }

    /// <summary>Writes the count on the settings panel's label, which the world's panel lends to the school when none is given.</summary>
    void ShowCount(int count, bool markMax)
    {
        textNumberOfStudents = textNumberOfStudents.OrNull() ?? SystemSettingManager.Instance?.StudentNumText;
        if (textNumberOfStudents is null) return;
        var full = markMax && Settings.NumberOfStudents == HowMany.Max ? Localize.FindKey(nameof(HowMany.Max)) : "";
        textNumberOfStudents.Text = $"{full}({count})";
    }
}
