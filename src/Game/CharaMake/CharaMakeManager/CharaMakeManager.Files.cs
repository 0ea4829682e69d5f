namespace Chimetown.Game.CharaMake;

// The appearance files of a slot. The girl's holds the numbers and part colours of every kind; the boy's only his costume colours.
public sealed partial class CharaMakeManager
{
    const string CostumeColoursTag = "ClothMateColor", DesignsTag = "MateUVOffsetNum";

    /// <summary>Belongs to the file's layout, but is always zeros and never read back.</summary>
    const string UnreadAccessoryTag = "AcceNum";

    static readonly (string Tag, Type Item)[] NumberTags =
    [
        ("FaceNum", Type.Face), ("ClothNum", Type.Cloth), ("HairNum", Type.Hair), ("GlassesNum", Type.Glasses), ("MaskNum", Type.Mask),
        ("HairAcceNum", Type.HairAcce), ("EyeColorNum", Type.Eye), ("WingsNum", Type.Wings), ("TailNum", Type.Tail), ("EarsNum", Type.Ears),
    ];

    /// <summary>The keys that older versions kept one to a file, beyond those that are still read.</summary>
    static readonly string[] RetiredKeys =
        ["Cname", "CnameChange", CostumeColoursTag, DesignsTag, "HairMateColor", "AcceMateColor", "GlassMateColor", "MaskMateColor"];

    /// <summary>After a read has failed: what stands in for each of that file's tags. It is not written over the stored one until it changes.</summary>
    static readonly Dictionary<string, int[]> standIns = [];

    public static string GetKeyOption(int Cnum) => Settings.GetKeyOption(Cnum);

    /// <summary>Reads the chosen slot's looks into the record. False when it has none, which leaves the looks of a fresh game.</summary>
    public static bool Load()
    {
        ResetRecord();
        standIns.Clear();
        var found = false;
        if (!Reporting("LoadSub1010", ReadBoysFile)) NoteStandIns(BodyKind.Boy);
        if (!Reporting("LoadSub0", () => found = ReadGirlsFile())) NoteStandIns(BodyKind.Girl);
        for (var kind = BodyKind.Boy; kind <= BodyKind.Girl; kind++) DropUnknownItems(kind);
        return found;
    }

    public static bool SaveCostume(int cnum) => Reporting("0", () =>
    {
        var file = SaveStore.Edit(FileOf(cnum));
        foreach (var (key, values) in ContentsOf(cnum))
        {
            if (file.Has(key) && standIns.GetValueOrDefault(key)?.SequenceEqual(values.Cast<int>()) == true) continue;
            standIns.Remove(key);
            if (values is int[,] grid) file.Set(key, grid);
            else file.Set(key, (int[])values);
        }

        file.Save();
    });

    /// <summary>Deletes the first slot's looks in the older layout and, with <paramref name="all"/>, the older lock files too.</summary>
    public static void DeleteSaveData(bool all)
    {
        foreach (var name in ListTags().Select(list => list.Tag).Concat(RetiredKeys))
        {
            for (var kind = BodyKind.Boy; kind <= BodyKind.Girl; kind++) SaveStore.Delete($"_Chara{kind}_Slot0{name}");
        }

        if (all) DeleteOldLocks();
    }

    static string FileOf(int kind) => GetKeyOption(kind) + "Costume.txt";

    static (string Tag, int[] Values)[] ColourTags() =>
    [
        ("HairColor", HairColor), ("HairColor2", HairColor2), ("AcceColor", Settings.PlayerHairAcceC), ("AcceColor2", Settings.PlayerHairAcceC2),
        ("GlassColor", Settings.PlayerGlassesC), ("MaskColor", Settings.PlayerMaskC), ("TailColor", Settings.PlayerTailC),
        ("WingsColor", Settings.PlayerWingsC),
    ];

    static (string Tag, int[] Values)[] ListTags() => [.. NumberTags.Select(entry => (entry.Tag, NumbersOf(entry.Item))), .. ColourTags()];

    /// <summary>The lists and grids that a kind's file holds, under their keys.</summary>
    static IEnumerable<(string Key, Array Values)> ContentsOf(int kind)
    {
        var prefix = GetKeyOption(kind);
        if (kind == BodyKind.Girl)
        {
            foreach (var (tag, values) in ListTags()) yield return (prefix + tag, values);
            yield return (prefix + UnreadAccessoryTag, new int[KindSlots]);
        }

        if (kind <= BodyKind.Girl) yield return (prefix + CostumeColoursTag, kind == BodyKind.Boy ? ClothMateColorBoy : ClothMateColorGirl);
        yield return (prefix + DesignsTag, MateUVOffsetNum);
    }

    static void NoteStandIns(int kind)
    {
        foreach (var (key, values) in ContentsOf(kind)) standIns[key] = [.. values.Cast<int>()];
    }

    static void ReadBoysFile() => ReadGrid(SaveStore.Edit(FileOf(BodyKind.Boy)), GetKeyOption(BodyKind.Boy) + CostumeColoursTag, ClothMateColorBoy);

    /// <summary>A tag that cannot be read is reported by the store, which sets the file aside; the other tags are read and written back.</summary>
    static bool ReadGirlsFile()
    {
        var prefix = GetKeyOption(BodyKind.Girl);
        var (isCurrentLayout, file) = (SaveStore.Exists(FileOf(BodyKind.Girl)), SaveStore.Edit(FileOf(BodyKind.Girl)));
        StoreFile Holder(string key) => isCurrentLayout ? file : SaveStore.Edit(key);
        if (!Holder(prefix + "FaceNum").Has(prefix + "FaceNum")) return false;

        Array.Clear(HairNum);
        foreach (var (tag, values) in ListTags()) SettingManager.CopyCommon(Holder(prefix + tag).Get<int[]>(prefix + tag, []), values);
        ReadGrid(file, prefix + DesignsTag, MateUVOffsetNum);
        ReadGrid(file, prefix + CostumeColoursTag, ClothMateColorGirl);
        if (isCurrentLayout && !SaveStore.Exists(file.Name)) file.Save();
        return true;
    }

    /// <summary>Copies as much as fits of a grid that may have been stored larger or smaller.</summary>
    static void ReadGrid(StoreFile file, string tag, int[,] grid)
    {
        var stored = file.Get(tag, new int[0, 0]);
        for (var row = 0; row < Math.Min(stored.GetLength(0), grid.GetLength(0)); row++)
        {
            for (var column = 0; column < Math.Min(stored.GetLength(1), grid.GetLength(1)); column++) grid[row, column] = stored[row, column];
        }
    }

    /// <summary>A number that names nothing in the catalogue, -1 among them, becomes 0.</summary>
    static void DropUnknownItems(int kind)
    {
        foreach (var (_, item) in NumberTags.Where(entry => entry.Item != Type.Eye))
        {
            if (string.IsNullOrEmpty(PathsOf(item, kind).ElementAtOrDefault(NumbersOf(item)[kind]))) NumbersOf(item)[kind] = 0;
        }
    }

    /// <summary>Shows a failure in the error window, and answers false.</summary>
    static bool Reporting(string context, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            ErrorWindow.Show(context, error);
            return false;
        }
    }
}
