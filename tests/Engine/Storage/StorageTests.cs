/*
 * Exercises the storage layer from the bytes of one file up to settings, preferences and secrets.
 * Values go out through SaveStore or StoreFile and are read back, often as another type or after
 * the bytes were changed. Other tests cut writes short through AtomicFile.AfterStep, plant
 * leftover drafts, or try names that climb out of the data folder. The hook and the Damaged event
 * are static, so a test that sets one clears it again.
 */
using System.Text;

namespace Chimetown.Tests;

public sealed class StorageTests : EngineTest
{
    sealed class Pet
    {
        public string Name = "";
        public DayOfWeek Born;
    }

    /// <summary>
    /// Reader and writer must take the fields in the same order. The tuple on the right is
    /// evaluated from left to right, so the name is read before the day.
    /// </summary>
    public StorageTests() => StoreTypes.Register("pet", () => new Pet(), (writer, pet) => writer.Write(pet.Name).Write(pet.Born),
        (reader, pet) => (pet.Name, pet.Born) = (reader.Read<string>(), reader.Read<DayOfWeek>()));

    [Fact]
    public void WritersKeepOtherTagsAndEveryKindOfValueComesBack()
    {
        SaveStore.Edit("f").Set("格子", new[,] { { 1, 2, 3 }, { 4, 5, 6 } }).Set("gone", 1).Set("flags", new[] { true, false }).Save();
        // The second edit starts from the saved file, so tags it does not touch stay, in the order
        // they were first set.
        var second = SaveStore.Edit("f").Set("pets", new List<Pet> { new() { Name = "小白", Born = DayOfWeek.Friday } });
        second.Remove("gone");
        second.Save();

        var bytes = SaveStore.ReadBytes("f")!;
        var file = StoreFile.FromBytes(bytes, "download");
        Assert.Contains("格子", Encoding.UTF8.GetString(bytes));
        Assert.Equal(["格子", "flags", "pets"], file.Tags);
        Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, file.Get<int[,]>("格子"));
        // Stored as an array and read as a list; the pets go the other way. Only a different kind
        // of element, as with float below, is refused.
        Assert.Equal([true, false], file.Get<List<bool>>("flags"));
        Assert.Equivalent(new { Name = "小白", Born = DayOfWeek.Friday }, file.Get<Pet[]>("pets").Single());
        Assert.Throws<DamagedFileException>(() => file.Get<float>("flags"));
    }

    [Fact]
    public void AnyCutOrFlippedByteIsNoticed()
    {
        var whole = new StoreFile("f").Set("money", 500).ToBytes();
        for (var i = 0; i < whole.Length; i++)
        {
            var garbled = whole.ToArray();
            // Flips a single bit, at each position in turn. The slice below gives each shorter
            // length, beginning with no bytes at all.
            garbled[i] ^= 0x40;
            Assert.Throws<DamagedFileException>(() => StoreFile.FromBytes(garbled, "f"));
            Assert.Throws<DamagedFileException>(() => StoreFile.FromBytes(whole[..i], "f"));
        }
    }

    [Fact]
    public void ADamagedFileIsNamedAndKeptAside()
    {
        DataFolder.WriteText("Saves/Day", "scribble");
        // Without a fallback the load throws. The later load passes one, but finds the new file
        // and gives 3.
        var damage = Assert.Throws<DamagedFileException>(() => SaveStore.Load<int>("Day"));
        SaveStore.Save("Day", 3);

        Assert.Contains("Day", damage.Message);
        Assert.Equal("scribble", DataFolder.ReadText(damage.KeptAs!));
        Assert.Equal(3, SaveStore.Load("Day", 0));
    }

    [Fact]
    public void AWholeFileWithForeignValuesIsKeptAsideOnceAndGivesTheFallbacks()
    {
        SaveStore.Edit("f").Set("day", "Monday").Set("slot", 1.5f).Set("money", 500).Save();
        var foreign = SaveStore.ReadBytes("f");
        var file = SaveStore.Edit("f");

        // A string and a float are asked for as int, so 7 and 0 come from the fallbacks, while 500
        // is the stored value.
        Assert.Equal([7, 0, 500], [file.Get("day", 7), file.Get("slot", 0), file.Get("money", 0)]);
        file.Save();
        Assert.Equal(foreign, SaveStore.ReadBytes("f.damaged"));
        // The two foreign tags are gone from the new file, and the fallbacks given in their place
        // were not stored either.
        Assert.Equal(["money"], SaveStore.Open("f").Tags);
    }

    [Fact]
    public void ALyingLengthAllocatesNothing()
    {
        // The data is 8 bytes that claim 2147483647 items, or that many rows and columns. The
        // length must be checked against what is left before memory is asked for. Each read gets
        // its own reader, so that it begins at the first number.
        var lie = new StoreWriter().Write(int.MaxValue).Write(int.MaxValue).Bytes.ToArray();
        Assert.Throws<DamagedFileException>(() => new StoreReader(lie, "f").Read<Vector3[]>());
        Assert.Throws<DamagedFileException>(() => new StoreReader(lie, "f").Read<int[,]>());
        Assert.Throws<DamagedFileException>(() => new StoreReader(lie, "f").Read<string>());
    }

    [Fact]
    public void AWriteCutOffAtAnyStepLeavesTheOldFileWhole()
    {
        const int NoSpaceLeft = 28;
        SaveStore.Save("Day", 1);
        foreach (var cut in Enum.GetValues<AtomicFile.Step>())
        {
            AtomicFile.AfterStep = step =>
            {
                // Runs after each step up to the cut, so the old value has to be readable in the
                // middle of a write and not only after it failed.
                Assert.Equal(1, SaveStore.Load<int>("Day"));
                if (step == cut) throw new IOException("no space", NoSpaceLeft);
            };
            var error = Record.Exception(() => SaveStore.Save("Day", 2));
            // Cleared before the checks, since a hook left behind would fail later writes too.
            AtomicFile.AfterStep = null;

            Assert.Contains("Disk full", error.Message);
            Assert.Equal(1, SaveStore.Load<int>("Day"));
            // The listing shows that the failed write also took its draft away.
            Assert.Equal(["Day"], DataFolder.List("Saves"));
        }
    }

    [Fact]
    public void TheFirstWriteClearsAwayDraftsThatACrashLeft()
    {
        // Process numbers past any the system hands out stand for processes that have ended. The first process of the system
        // runs, as another copy of the game might on the same folder, and its drafts may still be in the making.
        var running = OperatingSystem.IsWindows() ? 4 : 1;
        string[] left = ["Saves/Day.2147483001-1.tmp", "Photos/a.png.2147483002-9.tmp"];
        // Kept are drafts of this process and of a running one, and names that do not have a
        // process number and a count before .tmp.
        string[] kept = [$"Saves/Day.{Environment.ProcessId}-3.tmp", $"Saves/Day.{running}-2.tmp", "Saves/notes.tmp", "Saves/Day.x-1.tmp"];
        foreach (var file in left.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DataFolder.PathOf(file))!);
            File.WriteAllText(DataFolder.PathOf(file), "half");
        }

        // One save clears the whole data folder: the draft under Photos goes too, though the save
        // is to Saves.
        SaveStore.Save("Day", 1);

        Assert.All(left, file => Assert.False(DataFolder.Exists(file), file));
        Assert.All(kept, file => Assert.True(DataFolder.Exists(file), file));
        Assert.Equal(1, SaveStore.Load<int>("Day"));
    }

    /// <summary>
    /// The second name goes into a, back to the root and then one above it. Backslashes and drive
    /// letters are refused on systems where they would be plain characters as well.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/../../b")]
    [InlineData("..\\escape")]
    [InlineData("C:evil")]
    public void NamesCannotLeadOutOfTheDataFolder(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.WriteText(name, ""));
        Assert.Throws<ArgumentException>(() => SaveStore.Save(name, 1));
    }

    [Fact]
    public void PreferencesAndSecretsOutliveARestart()
    {
        Preferences.SetInt("水手服", 3);
        SecretStore.Save("account", "open sesame");
        // The frame gives the preference its chance to reach the disk before Forget stands for the
        // restart.
        Frames();
        Preferences.Forget();

        Assert.Equal(3, Preferences.GetInt("水手服"));
        Assert.Equal("open sesame", SecretStore.Load("account"));
        Assert.DoesNotContain("sesame", DataFolder.ReadText("Private/account.secret"));
    }

    [Fact]
    public void SettingsWithUnreadableLinesAreKeptAsideOnceAndTheReadableOnesStayInForce()
    {
        // Windows line ends, an empty line and spaces round the equals sign are all readable and
        // must not count as damage.
        DataFolder.WriteText(Config.FileName, "Plain=1\r\n\r\nSpaced = two words\n");
        Assert.Equal(("1", "two words"), (Config.Get("Plain"), Config.Get("Spaced")));
        Assert.False(DataFolder.Exists($"{Config.FileName}.damaged"));

        var garbled = "Kept=yes\nLost=\u0007no\nQ\u00a7=1\nno equals sign\n"u8.ToArray();
        // 0xC3 opens a two-byte UTF-8 character that never ends, so the copy aside can only match
        // if it was kept as bytes and not as decoded text.
        DataFolder.Write(Config.FileName, [.. garbled, 0xC3]);
        List<DamagedFileException> told = [];
        DataFolder.Damaged += told.Add;
        try
        {
            Assert.Equal(("yes", "fallback"), (Config.Get("Kept"), Config.Get("Lost", "fallback")));
            Assert.Equal("yes", Config.Get("Kept"));
        }
        finally
        {
            DataFolder.Damaged -= told.Add;
        }

        Assert.Equal($"{Config.FileName}.damaged", Assert.Single(told).KeptAs);
        Assert.Equal([.. garbled, 0xC3], DataFolder.Read(told[0].KeptAs!));
        Assert.Equal("Kept=yes", DataFolder.ReadText(Config.FileName));
    }
}
