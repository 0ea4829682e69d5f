/*
 * Saves several files as one whole and checks that a kill, a failure or a missing Commit leaves
 * either the save before or the new one. SaveSlot gathers writes and a deletion between BeginWhole
 * and Commit, with a hook on AtomicFile.AfterStep for the commit alone. ReadAfterRestart then
 * reads the slot, with -1 for a missing file. The journal is what lets a commit that was cut short
 * be finished later.
 */
namespace Chimetown.Tests;

public sealed class WholeSaveTests : EngineTest
{
    sealed class Killed : Exception;

    static readonly string[] slot = ["money", "day", "trophies"];

    static void SaveSlot(int generation, Action<AtomicFile.Step>? afterStep = null)
    {
        using var whole = SaveStore.BeginWhole();
        foreach (var file in slot) SaveStore.Save(file, generation);
        // Each generation deletes the file the other one wrote, so a whole save has to carry
        // deletions too: 2 removes odd and writes even.
        SaveStore.Delete(generation % 2 == 0 ? "odd" : "even");
        SaveStore.Save(generation % 2 == 0 ? "even" : "odd", generation);
        AtomicFile.AfterStep = afterStep;
        try
        {
            whole.Commit();
        }
        finally
        {
            AtomicFile.AfterStep = null;
        }
    }

    /// <summary>What a new start of the game reads of the slot.</summary>
    static int[] ReadAfterRestart()
    {
        // Assigning the root, even to its own value, stands for the restart.
        DataFolder.Root = DataFolder.Root;
        return [.. slot.Select(file => SaveStore.Load(file, -1)), SaveStore.Load("even", -1), SaveStore.Load("odd", -1)];
    }

    [Fact]
    public void ASaveKilledAtAnyWriteStepIsReadAsTheSaveBeforeOrTheWholeNewOne()
    {
        SaveSlot(1);
        // The order is money, day, trophies, even, odd.
        int[] before = [1, 1, 1, -1, 1], after = [2, 2, 2, 2, -1];
        var (kills, tookEffect) = (0, 0);
        for (var killAt = 1; ; killAt++)
        {
            var steps = 0;
            var error = Record.Exception(() => SaveSlot(2, _ =>
            {
                if (++steps == killAt) throw new Killed();
            }));
            // The first run without a kill is at 16, after 15 kills; its save is the one read at
            // the end.
            if (error is null) break;
            Assert.IsType<Killed>(error);
            kills++;

            var read = ReadAfterRestart();
            Assert.True(read.SequenceEqual(before) || read.SequenceEqual(after), $"a kill at step {killAt} gave {string.Join(',', read)}");
            tookEffect += read.SequenceEqual(after) ? 1 : 0;
            Assert.Empty(DataFolder.List("Saves", "*.journal"));

            SaveSlot(1);
        }

        // The journal takes three steps, and each of the four files written (a deletion takes none) three more after it.
        Assert.Equal((3 + 4 * 3, 4 * 3), (kills, tookEffect));
        Assert.Equal(after, ReadAfterRestart());
    }

    [Fact]
    public void ASaveLeftOpenOrFailingWritesNothingAndSeesItsOwnWrites()
    {
        SaveSlot(1);
        // Left without a Commit, so the note must be readable inside the block and gone after it.
        using (var whole = SaveStore.BeginWhole())
        {
            SaveStore.Edit("money").Set("note", "half").Save();
            Assert.Equal((1, "half"), (SaveStore.Load<int>("money"), SaveStore.Open("money").Get<string>("note")));
            Assert.Throws<InvalidOperationException>(SaveStore.BeginWhole);
        }

        // Fails at the first step, before the journal is complete, so the commit throws and the
        // old slot stays.
        var error = Record.Exception(() => SaveSlot(2, step => throw new IOException("no room", 28)));
        Assert.Contains("Disk full", error?.Message);
        Assert.Equal([1, 1, 1, -1, 1], ReadAfterRestart());
        Assert.False(SaveStore.Open("money").Has("note"));
    }

    [Fact]
    public void FilesThatCouldNotBeWrittenInPlaceAreReadFromTheJournalUntilTheyAre()
    {
        SaveSlot(1);
        var steps = 0;
        SaveSlot(2, _ =>
        {
            // Steps 1 to 3 are the journal's, so the fifth falls within the first file's write.
            // The save already counts by then: Commit does not throw, and the journal stays
            // behind.
            if (++steps == 5) throw new IOException("refused");
        });

        Assert.Equal([2, 2, 2], slot.Select(file => SaveStore.Load<int>(file)));
        Assert.Single(DataFolder.List("Saves", "*.journal"));

        // A file saved on its own meanwhile must not be overtaken by the journal's older copy of it.
        SaveStore.Save("day", 3);
        // Only day differs from generation 2. After this read the journal has done its work and is
        // gone.
        Assert.Equal([2, 3, 2, 2, -1], ReadAfterRestart());
        Assert.Empty(DataFolder.List("Saves", "*.journal"));
    }

    [Fact]
    public void AGarbledJournalIsKeptAsideAndTheFilesStayAsTheyAre()
    {
        SaveSlot(1);
        DataFolder.WriteText("Saves/Whole.journal", "scribble");
        List<DamagedFileException> told = [];
        DataFolder.Damaged += told.Add;
        try
        {
            Assert.Equal([1, 1, 1, -1, 1], ReadAfterRestart());
        }
        finally
        {
            DataFolder.Damaged -= told.Add;
        }

        Assert.Equal("Saves/Whole.journal.damaged", Assert.Single(told).KeptAs);
    }
}
