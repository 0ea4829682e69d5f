using System.Diagnostics;
using System.Security.Cryptography;

namespace Chimetown.Workbench;

/// <summary>
/// A way in which a file of a played data folder was once found to break the game, other than by cut or garbled bytes.
/// </summary>
/// <param name="Files">The files, relative to the data folder, that the game must report.</param>
/// <param name="Make">Makes the trouble in a copy of the folder.</param>
/// <param name="Check">What is wrong with the folder after the start, or null.</param>
/// <param name="KeptInPlace">The folder refuses the keeping aside, so the file must stay where it is.</param>
sealed record Trouble(string Name, string[] Files, Action<string> Make, Func<string, string?> Check, bool KeptInPlace = false)
{
    /// <summary>What holds while the game runs on the folder, as a folder that refuses changes.</summary>
    public Func<string, IDisposable> WhileRunning { get; init; } = _ => new Undo(() => { });

    public sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

static class Troubles
{
    const string SystemSave = "Saves/SystemSave.txt", Records = "Saves/CharacterStatusAll_Slot0.txt", Day = "Saves/day_Slot0";
    const long Huge = 3L << 30;

    static readonly string girlsRecord = $"CharacterStatus{SettingManager.MainGirlId}_Slot0";

    public static readonly Trouble[] All =
    [
        new("folder", ["Saves/trophys_Slot0"], folder =>
        {
            ToolFiles.Delete(Path.Combine(folder, "Saves/trophys_Slot0"));
            Directory.CreateDirectory(Path.Combine(folder, "Saves/trophys_Slot0/inside"));
        }, folder => SavedAgain(folder, "Saves/trophys_Slot0")),

        new("huge", ["Saves/IGetFlag_Slot0"], folder =>
        {
            ToolFiles.SetLength(Path.Combine(folder, "Saves/IGetFlag_Slot0"), Huge);
        }, folder => SavedAgain(folder, "Saves/IGetFlag_Slot0")),

        new("twice", ["Saves/MoneyFlag2_Slot0"], folder => Rewrite(folder, "Saves/MoneyFlag2_Slot0", TagTwice), folder => null),

        new("camera", [SystemSave], folder => EditStore(folder, SystemSave, file =>
            file.Set("CameraSpeedX", float.NaN).Set("CameraSpeedY", float.PositiveInfinity)), folder =>
        {
            var file = Open(folder, SystemSave);
            return file.Get<float>("CameraSpeedX") is .14f && file.Get<float>("CameraSpeedY") is .1f ? null
                : "the look speeds were not set back to their defaults";
        }),

        new("range", [Records, Day], folder =>
        {
            EditStore(folder, Records, file =>
            {
                var girl = SaveRecords.Blank();
                file.ReadInto(girlsRecord, girl);
                (girl.Money, girl.StoredLikability[SettingManager.MainBoyId]) = (2_000_000_000, 5000);
                file.Set(girlsRecord, girl);
            });
            EditStore(folder, Day, file => file.Set("day_Slot0", int.MaxValue));
        }, folder =>
        {
            var girl = SaveRecords.Blank();
            Open(folder, Records).ReadInto(girlsRecord, girl);
            var day = Open(folder, Day).Get<int>("day_Slot0");
            return girl.Money <= SystemManager.MaxMoney && girl.StoredLikability[SettingManager.MainBoyId] <= 999 && day <= SettingManager.MostDays
                ? null : $"the values were not clamped (money {girl.Money}, day {day})";
        }),

        new("locked", [Config.FileName], folder => ToolFiles.AppendAllText(Path.Combine(folder, Config.FileName), "Broken=\u0007\n"),
            folder => null, KeptInPlace: true) { WhileRunning = Immutable },
    ];

    /// <summary>
    /// Makes the data folder itself refuse new names and renames for real, as a read-only folder would. The administrator, as
    /// whom the tests may run, may write whatever the modes say, so this takes the file system's flag that no one may.
    /// </summary>
    public static Trouble.Undo Immutable(string folder)
    {
        var administrator = Environment.UserName == "root";
        if (administrator) Run("chattr", "+i", folder);
        else ToolFiles.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new(() =>
        {
            if (administrator) Run("chattr", "-i", folder);
            else ToolFiles.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        });
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new WorkbenchFailure($"{program} {string.Join(' ', arguments)}: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>The save that the start made wrote the file afresh, in its place.</summary>
    static string? SavedAgain(string folder, string file) => ToolFiles.Exists(Path.Combine(folder, file)) ? null : "it was not saved again";

    static StoreFile Open(string folder, string file) => StoreFile.FromBytes(ToolFiles.ReadAllBytes(Path.Combine(folder, file)), file);

    static void EditStore(string folder, string file, Action<StoreFile> edit)
    {
        var store = Open(folder, file);
        edit(store);
        ToolFiles.WriteAllBytes(Path.Combine(folder, file), store.ToBytes());
    }

    static void Rewrite(string folder, string file, Func<byte[], byte[]> change) =>
        ToolFiles.WriteAllBytes(Path.Combine(folder, file), change(ToolFiles.ReadAllBytes(Path.Combine(folder, file))));

    /// <summary>The same file with its first tag written once more at its end, and a checksum that fits.</summary>
    static byte[] TagTwice(byte[] bytes)
    {
        const int Signature = 6, Checksum = 8;
        var file = StoreFile.FromBytes(bytes, "twice");
        var first = file.Tags.First();
        var (type, value) = file.Raw(first);
        var again = new StoreFile("again").SetRaw(first, type, value).ToBytes()[Signature..^Checksum];
        byte[] body = [.. bytes[..^Checksum], .. again];
        return [.. body, .. SHA256.HashData(body)[..Checksum]];
    }
}
