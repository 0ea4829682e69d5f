using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chimetown.Game.Save;

/// <summary>The unlocked-clothes file: a list of outfit names, then a list of hair names.</summary>
public sealed record MyClothData(List<List<string>> ClothList);

/// <summary>The outfits and hairs that videos and gift codes unlock. Each has a counter of videos left in the preferences; below 1 it is unlocked.</summary>
public static class Customdress
{
    public const string filePath = "UnlockedCloths.json";

    static readonly JsonSerializerOptions readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static readonly string[] ClothNameList = DataTable.ReadText(typeof(Customdress), "VideoOutfits.txt")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Display names by model name: of the gift outfits, and of those that take five videos.</summary>
    public static readonly Dictionary<string, string> ORDER_RedeemCode = Special("gift"), ORDER_ADCountFive = Special("five");

    public static readonly HAIR[] ORDER_HairCountThree = [HAIR.RUIBI_GIRL, HAIR.WEN_GIRL, HAIR.XIA_GIRL], ORDER_HairCountOne = [HAIR.ZHENGYAN_BOY];

    public static readonly List<string> UnlockedClothList = [], UnlockedHairList = [];

    /// <summary>Countdowns of the title and the character maker.</summary>
    public static int time = 10, time1 = 10;

    public static bool isLoad;

    /// <summary>Rebuilds the two unlocked lists from the counters.</summary>
    public static void UnlockedCloths()
    {
        foreach (var (list, names) in new[] { (UnlockedClothList, ClothNameList), (UnlockedHairList, Enum.GetNames<HAIR>()) })
        {
            list.Clear();
            list.AddRange(names.Where(name => Preferences.GetInt(name, fallback: 1) < 1));
        }
    }

    public static void CreateJsonFile() => DataFolder.WriteText(filePath,
        JsonSerializer.Serialize(new MyClothData([UnlockedClothList, UnlockedHairList]), readable));

    /// <summary>Unlocks what a file from the cloud lists. Names that are no outfit or hair are ignored, since they would become preference keys.</summary>
    public static void ReadJsonFile(MyClothData? data)
    {
        if (data?.ClothList is not { Count: >= 2 } lists
            || lists.Contains(null!)) throw new ArgumentException("This is no list of unlocked clothes.", nameof(data));
        foreach (var name in lists.SelectMany(list => list).Intersect([.. ClothNameList, .. Enum.GetNames<HAIR>()])) Preferences.SetInt(name, 0);
    }

    /// <summary>For developers: locks everything again, and lets the notice and the new-clothes list come afresh.</summary>
    public static void ForgetProgress()
    {
        foreach (var key in ClothNameList.Concat(Enum.GetNames<HAIR>()).Append(PlatformWeb.NewClothKey)
            .Append(TitleUIManager.NOTICE ?? "")) Preferences.Delete(key);
    }

    static Dictionary<string, string> Special(string way) =>
        DataTable.Read(typeof(Customdress), "SpecialOutfits.csv").Where(row => row["way"] == way)
            .ToDictionary(row => row["model"], row => row["name"]);
}
