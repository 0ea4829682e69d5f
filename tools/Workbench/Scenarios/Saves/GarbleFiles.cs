using System.Text.RegularExpressions;
using Chimetown.Game.ModelEditor;
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

/// <summary>
/// Cuts short or garbles one file of a played data folder at a time, for every kind of file that the game keeps, and starts
/// the game on it. The game must start and go on to play; a file that it reads must be reported and kept, never lost in silence.
/// </summary>
static partial class GarbleFiles
{
    /// <summary>What a start made of the damaged file, as the parent tells it from the folder afterwards.</summary>
    enum Outcome { Reported, Remade, Untouched }

    const int SideBySide = 3;

    static readonly TimeSpan longestStart = TimeSpan.FromMinutes(3);

    /// <summary>Files that the game keeps for itself and may silently make anew, since nothing of the player's is in them.</summary>
    static readonly string[] Caches = ["Cache/", "Logs/", "Services/", "Downloads/", "TextureDownload/", "EditorModelDownLoad/"];

    /// <summary>
    /// Files that the game only writes, for the player to take away; damage to them cannot reach the game. A cloud save writes
    /// its cover and its list of unlocked clothes afresh each time, and copies them at once into the cloud's folder.
    /// </summary>
    static readonly string[] WrittenOnly = ["Photos/", "Cloud/", "screenshot_", "UnlockedCloths.json"];

    /// <summary>
    /// Files that any bytes are right for, and that are read as they are: the random seed of the secrets' key, whose damage shows
    /// as an unreadable secret.
    /// </summary>
    static readonly string[] AnyBytes = ["Private/seed"];

    static readonly string[] Damages = ["cut", "garble"];

    /// <summary>Between the damaged files in the note to the child.</summary>
    const char NoteSeparator = '|';

    [Scenario("garble-files")]
    static void Play(Player player)
    {
        PlayAWhile(player);
        GameLoop.Quit();
        Stage.FailOnErrors();

        var kinds = FilesByKind(DataFolder.Root);
        player.Expect(kinds.Count > 8, $"the played folder holds files of many kinds ({string.Join(", ", kinds.Keys)})");
        // Each kind gets one of the damages, in turn, unless the command line asks for both. Files that the game never needs to
        // read back, the caches and those it only writes, are damaged all together, one start for each group and damage.
        var damagesPerKind = Math.Clamp(player.Count ?? 1, 1, Damages.Length);
        var groups = kinds.GroupBy(kind => IsCache(kind.Value) ? "caches" : IsWrittenOnly(kind.Value) ? "written only" : kind.Key)
            .Select(group => group.ToList()).ToList();
        List<(List<KeyValuePair<string, string>> Kinds, string Damage)> cases = [.. groups.Index().SelectMany(group =>
            Enumerable.Range(group.Index, damagesPerKind).Select(turn => (group.Item, Damages[turn % Damages.Length])))];

        List<string> table = [], failures = [];
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, @case =>
        {
            var results = Try(player, [.. @case.Kinds.Select(kind => kind.Value)], @case.Damage);
            lock (table)
            {
                foreach (var ((kind, file), (line, failure)) in @case.Kinds.Zip(results))
                {
                    table.Add($"{kind,-44} {@case.Damage,-7} {line}");
                    if (failure is not null) failures.Add($"{file} ({@case.Damage}): {failure}");
                }
            }
        });

        Parallel.ForEach(Troubles.All, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, trouble =>
        {
            var results = TryTrouble(player, trouble);
            lock (table)
            {
                foreach (var (file, (line, failure)) in trouble.Files.Zip(results))
                {
                    table.Add($"{file,-44} {trouble.Name,-7} {line}");
                    if (failure is not null) failures.Add($"{file} ({trouble.Name}): {failure}");
                }
            }
        });

        foreach (var line in table.Order(StringComparer.Ordinal)) Console.WriteLine(line);
        if (failures.Count > 0) throw new WorkbenchFailure($"{failures.Count} damaged files broke the game:\n{string.Join("\n", failures)}");
        Console.WriteLine($"garble-files: {kinds.Count} kinds of file, {table.Count} damaged, in {cases.Count + Troubles.All.Length} starts, "
            + "all went on to play");
    }

    /// <summary>
    /// One start in a copy of the folder with one of the troubles made in it. Each file it names must be reported exactly once,
    /// in Chinese, and kept aside (or, where the folder refuses that, kept where it is), and play must go on.
    /// </summary>
    static List<(string Line, string? Failure)> TryTrouble(Player player, Trouble trouble)
    {
        var folder = Directory.CreateTempSubdirectory("chimetown-trouble-").FullName;
        try
        {
            CopyFolder(DataFolder.Root, folder);
            trouble.Make(folder);
            List<string> arguments = ["play", "garble-files"];
            if (player.Shots is { } shots) arguments.AddRange("--shots", Path.Combine(shots, $"trouble-{trouble.Name}"));
            arguments.AddRange("--resume", folder, typeof(GarbleFiles).FullName!, nameof(StartOnDamage),
                $">{string.Join(NoteSeparator, trouble.Files)}");
            int exitCode;
            string output;
            using (trouble.WhileRunning(folder)) (exitCode, output) = PlayCommand.RunChild(arguments, longestStart);
            if (exitCode != 0) return [.. trouble.Files.Select(_ => ("did not start", (string?)output))];

            return [.. trouble.Files.Select(file =>
            {
                var reports = output.Split('\n').Count(line => line.StartsWith($"crash-reported {file}", StringComparison.Ordinal));
                var path = Path.Combine(folder, file);
                var kept = trouble.KeptInPlace ? ToolFiles.Exists(path) : ToolFiles.Exists(path + ".damaged") || Directory.Exists(path + ".damaged");
                string? failure = (reports, kept) switch
                {
                    (0, _) => "the player was not told",
                    ( > 1, _) => $"the player was told {reports} times",
                    (_, false) => trouble.KeptInPlace ? "it was lost" : "it was not kept aside",
                    _ => output.Contains("crash-english yes", StringComparison.Ordinal) ? "a window showed an English trace" : trouble.Check(folder),
                };
                return (failure is null ? trouble.KeptInPlace ? "reported once, left in place" : "reported once, kept aside" : "broke", failure);
            })];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Leaves behind a file of every kind: settings, both pupils' records, two saved slots, a photo, the maker's files, a cloud
    /// save, a texture, a layout, the sharing account, a model with its preview and a downloaded texture in the cache.
    /// </summary>
    static void PlayAWhile(Player player)
    {
        DataFolder.WriteText("config.txt", "PlatformEnvironment=2\nAppKey=5904316682\n");
        player.StartNewGame();

        // Only sharing, which is still to come, asks for the password; it is kept here to have a secret on disk.
        SettingManager.SavePassword("chime-1234");
        player.Click("Button-Camera");
        player.WaitUntil(() => DataFolder.List(PhotoAlbum.Folder).Count == 1, "a photo is kept");
        player.Press(Key.Escape);
        player.Click("系统设置");
        player.Click("音乐/Slider");
        player.Click("继续游戏");
        player.SaveGame(slot: 0);
        player.SaveGame(slot: 2);
        player.ReturnToTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        player.Click("发型");
        player.Click("Hair 0");
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
        player.Click("云存档");
        player.Click("前往上传");
        player.WaitUntil(() => DataFolder.Exists("Cloud/latest/game.json"), "the cloud save is made");

        // What the player makes outside the slots: a painted texture with its 4x copy, and a layout in its slot.
        if (player.CanClick("关闭")) player.Click("关闭");
        player.StartNewGame();
        CrashSaves.PaintTexture(player, 3);
        CrashSaves.SaveTexture(player, "花纹");
        player.Click("确定");
        player.Click("返回");
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture") && player.IsPlaying, "the painter closes");
        CrashSaves.LayOut(player, 2);
        CrashSaves.SaveLayout(player, "花园");
        CrashSaves.BackToTown(player);

        // The sharing account, a model of the model editor and a texture as a download leaves it in the cache.
        ShareTextureScenario.MakeAccount(player, "花园主人");
        CrashSaves.BuildModel(player, 2);
        CrashSaves.SaveModel(player, 2);
        Texture cached = new(32, 32);
        cached.Fill(new(200, 90, 40));
        EditorTextureManager.WriteDownload("1$2$花纹", ImageScale4.convertImage(cached, 4).EncodePng(), cached);
    }

    /// <summary>
    /// One start in a copy of the folder with these files damaged. Gives, for each, a line for the table and what went wrong if
    /// anything did.
    /// </summary>
    static List<(string Line, string? Failure)> Try(Player player, List<string> files, string damage)
    {
        var folder = Directory.CreateTempSubdirectory("chimetown-garble-").FullName;
        try
        {
            CopyFolder(DataFolder.Root, folder);
            var damaged = files.ToDictionary(file => file, file =>
            {
                var bytes = Damage(ToolFiles.ReadAllBytes(Path.Combine(folder, file)), damage);
                ToolFiles.WriteAllBytes(Path.Combine(folder, file), bytes);
                return bytes;
            });

            List<string> arguments = ["play", "garble-files"];
            var shown = files.Count == 1 ? Numbers().Replace(files[0], "#").Replace('/', '-') : $"{files.Count}-together";
            if (player.Shots is { } shots) arguments.AddRange("--shots", Path.Combine(shots, shown) + $"-{damage}");
            arguments.AddRange("--resume", folder, typeof(GarbleFiles).FullName!, nameof(StartOnDamage), $">{string.Join(NoteSeparator, files)}");
            var (exitCode, output) = PlayCommand.RunChild(arguments, longestStart);
            if (exitCode != 0) return [.. files.Select(_ => ("did not start", (string?)output))];

            var told = output.Contains("crash-told yes", StringComparison.Ordinal);
            return [.. files.Select(file => Judge(file, Path.Combine(folder, file), damaged[file], told))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a start made of one damaged file, as a line for the table and what went wrong if anything did.</summary>
    static (string Line, string? Failure) Judge(string file, string path, byte[] damaged, bool told)
    {
        var outcome = ToolFiles.Exists(path + ".damaged") ? Outcome.Reported
            : ToolFiles.Exists(path) && ToolFiles.ReadAllBytes(path).AsSpan().SequenceEqual(damaged) ? Outcome.Untouched : Outcome.Remade;
        string? failure = (outcome, told, IsCache(file), IsWrittenOnly(file)) switch
        {
            (Outcome.Reported, false, _, _) => "it was kept aside but the player was not told",
            (Outcome.Reported, true, _, _) => null,
            (Outcome.Remade, _, false, _) => "it was overwritten in silence",
            (Outcome.Untouched, _, false, false) when !AnyBytes.Contains(file) && !IsReadableSettings(file, damaged) => "it was never found damaged",
            _ => null,
        };
        return (outcome switch { Outcome.Reported => "reported, kept aside", Outcome.Remade => "made anew", _ => "left as it was" }, failure);
    }

    /// <summary>The child's side: start, read any report, and play on to the town.</summary>
    static void StartOnDamage(Player player)
    {
        player.StartProgram();
        var told = false;
        for (var tries = 0; tries < 6; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);
            if (player.CanClick("AgreeButton") || player.CanClick("Button_Avator")) player.OpenTitle();
        }

        if (player.CanClick("继续游戏")) player.ContinueGame();
        else player.StartNewGame();
        for (var tries = 0; tries < 6; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);
        }

        player.WaitUntil(() => player.IsPlaying, "play goes on");

        // The other slot's files are first read by a save into it.
        player.SaveGame(slot: 0);
        for (var tries = 0; tries < 3; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);
        }

        // The painted textures are first read by the painter, and the layouts by the overlay's slots.
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        for (var tries = 0; tries < 3; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);
        }

        // A notice that came meanwhile, such as the sharing server refusing a damaged account, takes the first Escape.
        for (var presses = 0; presses < 3 && Scenes.IsLoaded("EditorTexture"); presses++)
        {
            player.Press(Key.Escape);
            player.Frames(10);
        }

        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture") && player.IsPlaying, "the painter closes");
        told |= OpenTheLayoutSlot(player);
        told |= OpenOwnModels(player);

        Console.WriteLine($"crash-told {(told ? "yes" : "no")}");
    }

    /// <summary>The models and their previews are first read by the model editor's list of the player's own.</summary>
    static bool OpenOwnModels(Player player)
    {
        var told = ReadReports(player);
        CrashSaves.BackToTown(player);
        for (var tries = 0; tries < 5 && EditorModelScene.Current is null; tries++)
        {
            player.Press(Key.F6);
            player.Frames(30);
            told |= ReadReports(player);
        }

        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
        // Without the account, which a damaged file may have cost, the editor has no lists.
        if (!PropsItemNet.checkLogin()) return told;
        player.WaitForThreads(() => EditorModelScene.Instance.mLayoutEditorModel!.HasToken is not null, "the token is asked for", 30);
        told |= ReadReports(player);
        if (player.CanClick("知道了")) player.Click("知道了");
        if (!player.CanClick("我的模型")) return told;
        player.Click("我的模型");
        for (var tries = 0; tries < 6; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);
        }

        return told;
    }

    /// <summary>Goes to the layout's slot in the overlay and loads it, reading any report on the way.</summary>
    static bool OpenTheLayoutSlot(Player player)
    {
        player.Press(Key.Escape);
        player.Click("小道具");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Frames(2);
        var (overlay, told) = (CanvasCharaEditManager.Instance!, ReadReports(player));

        // A report closed with Escape may close the overlay too. The slots show for the props placed in the world.
        if (!CanvasCharaEditManager.isActive)
        {
            player.Press(Key.Escape);
            player.Click("小道具");
            player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens again");
        }

        player.OnPage("小道具");
        while (overlay.SaveSlotNum != CrashSaves.LayoutSlot)
        {
            player.OnPage(overlay.SaveSlotNum < CrashSaves.LayoutSlot ? "下一个" : "上一个");
            told |= ReadReports(player);
        }

        player.OnPage("读取");
        var layoutTold = false;
        for (var tries = 0; tries < 6; tries++)
        {
            player.Frames(10);
            told |= ReadReports(player);

            // A damaged layout is told in the overlay's own words, naming its slot.
            if (!layoutTold && player.Sees(Localize.FindMessage(CanvasCharaEditManager.DamagedSlotText)))
            {
                layoutTold = true;
                foreach (var file in player.Note.Split(NoteSeparator).Where(file => file.StartsWith("Saves/" + PropsLayoutFile.Prefix, StringComparison.Ordinal)))
                {
                    told = true;
                    Console.WriteLine($"crash-reported {file}");
                }

                player.Shot("layout-reported");
            }
        }

        return told;
    }

    /// <summary>
    /// Closes the reports of damaged files that are showing, and tells whether one named the damaged file. Says which files
    /// each report named, and whether any window showed a trace of the program's.
    /// </summary>
    static bool ReadReports(Player player)
    {
        var named = false;
        if (player.Sees("   at ") || player.Sees("Exception")) Console.WriteLine("crash-english yes");
        for (var tries = 0; tries < 6 && player.Sees("有文件损坏了"); tries++)
        {
            foreach (var file in player.Note.Split(NoteSeparator).Where(file => player.Sees(file)))
            {
                named = true;
                Console.WriteLine($"crash-reported {file}");
            }

            named |= player.Note.Split(NoteSeparator).Any(file => player.Sees(Path.GetFileName(file)));
            player.Shot("reported");
            player.Press(Key.Escape);
            player.Frames(5);
        }

        return named;
    }

    static byte[] Damage(byte[] bytes, string damage)
    {
        if (damage == "cut") return bytes[..(bytes.Length / 2)];
        var garbled = (byte[])bytes.Clone();
        DiceCup dice = new(bytes.Length);
        for (var i = 0; i < Math.Max(1, garbled.Length / 10); i++) garbled[dice.Range(0, garbled.Length)] ^= (byte)dice.Range(1, 256);
        return garbled;
    }

    /// <summary>One file of each kind, where a kind is a folder and a name with its numbers left out.</summary>
    static SortedDictionary<string, string> FilesByKind(string root)
    {
        SortedDictionary<string, string> kinds = new(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (new FileInfo(path).Length == 0 || file.EndsWith(".tmp", StringComparison.Ordinal)) continue;
            kinds.TryAdd(Numbers().Replace(file, "#"), file);
        }

        return kinds;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            ToolFiles.Copy(path, copy);
        }
    }

    /// <summary>The player's settings are plain lines: damage that leaves every line readable, as a cut between lines, is no damage.</summary>
    static bool IsReadableSettings(string file, byte[] bytes) =>
        file == Config.FileName && System.Text.Encoding.UTF8.GetString(bytes).Split('\n').All(Config.IsReadable);

    static bool IsCache(string file) => Array.Exists(Caches, folder => file.StartsWith(folder, StringComparison.Ordinal));

    static bool IsWrittenOnly(string file) => Array.Exists(WrittenOnly, folder => file.StartsWith(folder, StringComparison.Ordinal));

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
