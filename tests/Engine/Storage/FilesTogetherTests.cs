/*
 * Writes two files as one pair, stops the write after each of its steps in turn, and checks that
 * reading gives both old or both new. WritePair marks the files with a generation and hangs a hook
 * on AtomicFile.AfterStep; Read gives the two marks back. A garbled journal must leave the pair
 * alone.
 */
namespace Chimetown.Tests;

public sealed class FilesTogetherTests : EngineTest
{
    sealed class Killed : Exception;

    const string Model = "Models/kite.json", Picture = "Models/Large/kite.png";

    static void WritePair(byte generation, Action<AtomicFile.Step>? afterStep = null)
    {
        AtomicFile.AfterStep = afterStep;
        try
        {
            FilesTogether.Write([(Model, [generation, 1]), (Picture, [generation, 2])]);
        }
        finally
        {
            // The hook is static, so left in place it would also strike the writes that come after
            // this one.
            AtomicFile.AfterStep = null;
        }
    }

    /// <summary>
    /// A missing file reads as -1, which neither pair allowed below contains.
    /// </summary>
    static (int, int) Read() => (DataFolder.Read(Model)?[0] ?? -1, DataFolder.Read(Picture)?[0] ?? -1);

    [Fact]
    public void APairKilledAtAnyWriteStepIsReadAsTheOldPairOrTheNewOne()
    {
        WritePair(1);
        var (kills, tookEffect) = (0, 0);
        for (var killAt = 1; ; killAt++)
        {
            var steps = 0;
            var error = Record.Exception(() => WritePair(2, _ =>
            {
                if (++steps == killAt) throw new Killed();
            }));
            // Once killAt passes the last step nothing is thrown and the loop ends: at 10, after 9
            // kills.
            if (error is null) break;
            Assert.IsType<Killed>(error);
            kills++;

            // Either file may be read first, and a listing finishes the folder as well.
            var read = killAt % 2 == 0 ? Read() : (DataFolder.List("Models", "*.json").Count > 0 ? Read() : (-1, -1));
            Assert.True(read is (1, 1) or (2, 2), $"a kill at step {killAt} gave {read}");
            tookEffect += read is (2, 2) ? 1 : 0;
            Assert.False(DataFolder.Exists("Models/" + FilesTogether.JournalName));
            WritePair(1);
        }

        // The journal takes three steps, and each of the two files three more after it.
        Assert.Equal((3 + 2 * 3, 2 * 3), (kills, tookEffect));
    }

    [Fact]
    public void AGarbledJournalIsKeptAsideAndThePairStaysAsItWas()
    {
        WritePair(1);
        DataFolder.Write("Models/" + FilesTogether.JournalName, [1, 2, 3]);

        Assert.Equal((1, 1), Read());
        Assert.True(DataFolder.Exists("Models/" + FilesTogether.JournalName + ".damaged"));
    }
}
