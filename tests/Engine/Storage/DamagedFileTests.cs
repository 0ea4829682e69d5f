/*
 * Damages files in the data folder and checks that the stores set them aside, report them and
 * carry on. Each test plants a folder, an oversized file, a doubled tag or a bad settings line,
 * then goes through SaveStore, StoreFile or Config. Reports raised on DataFolder.Damaged gather in
 * told, whose count shows that one damage is not reported twice.
 */
using System.Diagnostics;

namespace Chimetown.Tests;

public sealed class DamagedFileTests : EngineTest
{
    readonly List<DamagedFileException> told = [];

    /// <summary>
    /// Damaged outlives the test, so Dispose takes the handler off again. The two mentions of
    /// told.Add make separate but equal delegates, which is why the removal finds this one.
    /// </summary>
    public DamagedFileTests() => DataFolder.Damaged += told.Add;

    public override void Dispose()
    {
        DataFolder.Damaged -= told.Add;
        base.Dispose();
    }

    [Fact]
    public void AFolderInAFilesPlaceIsKeptAsideAndTheFileCanBeSavedAgain()
    {
        // The inner folder shows later that the whole tree was moved, not just an empty folder.
        Directory.CreateDirectory(DataFolder.PathOf("Saves/day/inside"));
        Assert.Equal(4, SaveStore.Load("day", 4));
        SaveStore.Save("day", 5);

        Assert.Equal("Saves/day.damaged", Assert.Single(told).KeptAs);
        Assert.True(Directory.Exists(DataFolder.PathOf("Saves/day.damaged/inside")));
        Assert.Equal(5, SaveStore.Load<int>("day"));

        // Nothing loads first here, so the save itself has to meet the folder and move it, which
        // makes the second report.
        Directory.CreateDirectory(DataFolder.PathOf("Saves/money"));
        SaveStore.Save("money", 9);
        Assert.Equal((2, 9), (told.Count, SaveStore.Load<int>("money")));
    }

    [Fact]
    public void AFileTooBigToBeOursIsKeptAsideUnread()
    {
        Directory.CreateDirectory(DataFolder.PathOf("Saves"));
        // 3L << 30 is 3221225472 bytes, past int.MaxValue and so more than one byte array can
        // hold.
        using (var huge = File.Create(DataFolder.PathOf("Saves/day"))) huge.SetLength(3L << 30);
        Assert.Equal(4, SaveStore.Load("day", 4));
        SaveStore.Save("day", 5);

        Assert.Contains("too big", Assert.Single(told).Reason);
        Assert.Equal(3L << 30, new FileInfo(DataFolder.PathOf(told[0].KeptAs!)).Length);
        Assert.Equal(5, SaveStore.Load<int>("day"));
    }

    [Fact]
    public void ATagWrittenTwiceMakesTheFileDamaged()
    {
        var once = new StoreFile("f").Set("money", 1).ToBytes();
        // Cuts off the 6 bytes before the first tag and the 8 of checksum at the end, leaving the
        // bare money entry to append to another file. The checksum is then made anew, so the
        // repeated tag is the only thing wrong.
        var body = once[6..^8];
        var twice = new StoreFile("f").Set("money", 1).Set("day", 2).ToBytes()[..^8].Concat(body).ToArray();
        twice = [.. twice, .. System.Security.Cryptography.SHA256.HashData(twice)[..8]];

        Assert.Equal(1, StoreFile.FromBytes(once, "f").Get<int>("money"));
        Assert.Contains("twice", Assert.Throws<DamagedFileException>(() => StoreFile.FromBytes(twice, "f")).Reason);
    }

    [Fact]
    public void InAFolderThatRefusesChangesADamagedFileIsReportedOnceAndPlayGoesOn()
    {
        if (OperatingSystem.IsWindows()) return;
        DataFolder.WriteText(Config.FileName, "Kept=yes\nLost=\u0007\n");
        using (ReadOnly(DataFolder.Root))
        {
            Assert.Equal(("yes", "fallback"), (Config.Get("Kept"), Config.Get("Lost", "fallback")));
            Assert.Equal("yes", Config.Get("Kept"));
        }

        var report = Assert.Single(told);
        // The folder takes no new names, so there is no copy aside and the damaged file keeps its
        // text.
        Assert.Null(report.KeptAs);
        Assert.Equal("Kept=yes\nLost=\u0007\n", DataFolder.ReadText(Config.FileName));
    }

    /// <summary>
    /// Makes a folder refuse new names and renames for real. The owner of a file may change it whatever its mode, when the owner
    /// is the administrator, so that one gets the file system's flag that no one may change it.
    /// </summary>
    static Lease ReadOnly(string folder)
    {
        var administrator = Environment.UserName == "root";
        if (administrator) Run("chattr", "+i", folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new(() =>
        {
            if (administrator) Run("chattr", "-i", folder);
            else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        });
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
    }

    sealed class Lease(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
