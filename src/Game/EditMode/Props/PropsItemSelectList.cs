using System.Globalization;
using Ads = Chimetown.Game.Save.SettingManager.AdsType;
using Category = Chimetown.Game.EditMode.CanvasCharaEditManager.PropsType;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;

namespace Chimetown.Game.EditMode;

/// <summary>
/// Everything that can be held, worn or placed from the items panel: one array of entries for each target, read from the item
/// tables when the catalogue is made, with the platform's own items after them.
/// </summary>
public sealed partial class PropsItemSelectList : Component
{
    public enum DataType { Tsv, Csv, Json }

    public const string DataFolder = "ItemCsvData/";

    /// <summary>The tables by target; only the head, the two wrists, the table and the props have one.</summary>
    public static readonly string[] DataFilenames =
        ["ItemHead", "", "", "", "", "", "ItemWristL", "ItemWristR", "", "", "", "", "", "", "ItemTable", "", "ItemProps", ""];

    /// <summary>One entry of the catalogue.</summary>
    public sealed class ItemSelectList
    {
        public string Name = "";
        public int Num;
        public Target mItemParentType = Target.None;
        public Category mPropsType = Category.Other;
        public Ads unlockType = Ads.None;
        public int unlockNum;
        public Localize.LocalizeDataType LocalizeDataType = Localize.LocalizeDataType.Word;
        public bool isActive = true;
    }

    public static PropsItemSelectList? Instance { get => field.OrNull(); private set; }

    public ItemSelectList[] itemSelectListHead = [], itemSelectListWristL = [], itemSelectListWristR = [];
    public ItemSelectList[] itemSelectListTable = [], itemSelectListProps = [], itemSelectListUpperBody = [];

    /// <summary>The platform's own items, by array, in the order they follow the others.</summary>
    static readonly (Target Array, string Name, int Num)[] PlatformItems =
    [
        (Target.WristR, "棒球棍", 200), (Target.WristR, "小鸭玩偶", 201), (Target.WristR, "钥匙挂件", 202), (Target.WristR, "锅铲", 206),
        (Target.WristR, "挂面", 205), (Target.WristL, "手提灯笼", 202), (Target.WristL, "手提包", 203), (Target.WristL, "格纹包", 204),
        (Target.UpperBody, "斜挎包", 204),
    ];

    bool platformAdded;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => AddNimbraAppItem();

    /// <summary>Fills the arrays from the item tables.</summary>
    public void GetDataMethod(DataType dataType)
    {
        for (var i = 0; i < DataFilenames.Length; i++)
        {
            if (DataFilenames[i].Length == 0) continue;
            var path = DataFolder + DataFilenames[i];
            var json = dataType == DataType.Json ? Assets.Load<TextFile>(path)?.Text ?? "" : null;
            var rows = json is null ? TSVReader.ReadCsv(path) ?? [] : [];
            var entries = DataCopy(rows, json);
            switch ((Target)i)
            {
                case Target.Head: itemSelectListHead = entries; break;
                case Target.WristL: itemSelectListWristL = entries; break;
                case Target.WristR: itemSelectListWristR = entries; break;
                case Target.Table: itemSelectListTable = entries; break;
                case Target.Props: itemSelectListProps = entries; break;
            }
        }
    }

    /// <summary>The entries of table rows (the first is the header), or of the JSON text when one is given.</summary>
    public static ItemSelectList[] DataCopy(List<string[]> rows, string? jsonText)
    {
        if (jsonText is not null) return FromJson(jsonText);
        List<ItemSelectList> entries = [];
        for (var r = 1; r < rows.Count; r++)
        {
            var cells = rows[r];
            if (cells.Length < 2 || cells[0].Length == 0) continue;
            entries.Add(new()
            {
                Name = cells[0],
                Num = int.Parse(cells[1], CultureInfo.InvariantCulture),
                mItemParentType = Enum.Parse<Target>(Cell(cells, 2, nameof(Target.None))),
                mPropsType = Enum.Parse<Category>(Cell(cells, 3, nameof(Category.Other))),
                unlockType = Enum.Parse<Ads>(Cell(cells, 4, nameof(Ads.None))),
                unlockNum = int.Parse(Cell(cells, 5, "0"), CultureInfo.InvariantCulture),
                LocalizeDataType = Enum.Parse<Localize.LocalizeDataType>(Cell(cells, 6, nameof(Localize.LocalizeDataType.Word))),
            });
        }

        return [.. entries];
    }

    static string Cell(string[] cells, int index, string fallback) => index < cells.Length && cells[index].Length > 0 ? cells[index].Trim() : fallback;

    static ItemSelectList[] FromJson(string text)
    {
        using var document = System.Text.Json.JsonDocument.Parse(text);
        List<ItemSelectList> entries = [];
        foreach (var word in document.RootElement.GetProperty("words").EnumerateArray())
        {
            entries.Add(new()
            {
                Name = word.TryGetProperty(nameof(ItemSelectList.Name), out var name) ? name.GetString() ?? "" : "",
                Num = Int(word, nameof(ItemSelectList.Num)),
                mItemParentType = (Target)Int(word, nameof(ItemSelectList.mItemParentType), (int)Target.None),
                mPropsType = (Category)Int(word, nameof(ItemSelectList.mPropsType)),
                unlockType = (Ads)Int(word, nameof(ItemSelectList.unlockType)),
                unlockNum = Int(word, nameof(ItemSelectList.unlockNum)),
                LocalizeDataType = (Localize.LocalizeDataType)Int(word, nameof(ItemSelectList.LocalizeDataType)),
            });
        }

        return [.. entries];

        static int Int(System.Text.Json.JsonElement element, string member, int fallback = 0) =>
            element.TryGetProperty(member, out var value) && value.TryGetInt32(out var number) ? number : fallback;
    }

    public static ItemSelectList GetNimbraAppItem(string name, int num, Target parentType, Category propsType, Ads adsType,
        Localize.LocalizeDataType localizeDataType) =>
        new()
        {
            Name = name, Num = num, mItemParentType = parentType, mPropsType = propsType, unlockType = adsType, unlockNum = num,
            LocalizeDataType = localizeDataType,
        };

    /// <summary>Puts the platform's own items after the others of their arrays, once.</summary>
    public void AddNimbraAppItem()
    {
        if (platformAdded) return;
        platformAdded = true;
        foreach (var (array, name, num) in PlatformItems)
        {
            var entry = GetNimbraAppItem(name, num, array, Category.Other, Ads.EquipItem, Localize.LocalizeDataType.Word);
            ref var entries = ref ArrayOf(array);
            entries = [.. entries, entry];
        }
    }

    ItemSelectList[] empty = [];

    /// <summary>The array of a target; targets without one share an empty array.</summary>
    public ref ItemSelectList[] ArrayOf(Target target)
    {
        switch (target)
        {
            case Target.Head: return ref itemSelectListHead;
            case Target.WristL: return ref itemSelectListWristL;
            case Target.WristR: return ref itemSelectListWristR;
            case Target.Table: return ref itemSelectListTable;
            case Target.Props: return ref itemSelectListProps;
            case Target.UpperBody: return ref itemSelectListUpperBody;
            default:
                empty = [];
                return ref empty;
        }
    }
}

/// <summary>Tells an item button what its item goes on and its category; the overlay shows only the buttons of the chosen target.</summary>
public sealed class ItemParentTypeScript : Component
{
    public Target itemParentType = Target.WristR;
    public Category propsType = Category.Other;
}
