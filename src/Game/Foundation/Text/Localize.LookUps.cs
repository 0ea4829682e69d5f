/*
 * Answers requests for display text by table and source text, mixing table rows with fixed wording
 * held here. Find is the common entry: words, messages, button names and button labels go to
 * methods with their own substitutions, and the other tables use the plain translation or else the
 * key. Those paths, except labels, go through Translation, which reads the row and raises Missed
 * when there is none. Labels read their table directly and fall back to deciphering the key with
 * values from Config.
 */
using System.Security.Cryptography;
using System.Text;

namespace Chimetown.Game.Foundation;

// The look-ups. None fails: a text without a row comes back as it is.
public sealed partial class Localize
{
    static readonly Dictionary<string, string> HotPotSets = new()
    {
        ["HotPot_MuttonSet"] = "羊肉套餐",
        ["HotPot_BeefSet"] = "牛肉套餐",
        ["HotPot_FishSet"] = "黑鱼片套餐",
        ["HotPot_SeafoodSet"] = "海鲜套餐",
        ["HotPot_VegeSet"] = "素菜套餐",
        ["HotPot_ChopsSet"] = "排骨套餐",
    };

    /// <summary>
    /// Matched against the whole translation, whereas WordSwaps also matches inside a longer one.
    /// </summary>
    static readonly Dictionary<string, string> RenamedWords = new() { ["混乱药"] = "棉花糖", ["迷幻药"] = "跳跳糖" };
    static readonly (string From, string To)[] WordSwaps = [("武器商人", "玩具枪商人"), ("安眠", "突然困了"), ("提升药", "睡醒了药")];
    /// <summary>
    /// Order matters, since SwapFirst stops at the first match: with "神社" first, "木天蓼神社" would
    /// become "木天蓼阴阳寮".
    /// </summary>
    static readonly (string From, string To)[] ButtonSwaps = [("派出所", "主事屋"), ("木天蓼神社", "阴阳寮"), ("神社", "阴阳寮")];

    /// <summary>
    /// KeyPart is sought in the source text, not in its translation.
    /// </summary>
    static readonly (string KeyPart, string Text)[] FixedMessages =
    [
        ("EVバイクのミサイルは、敵にのみロックオンします。",
            "EV摩托车的远程投放系统，只能锁定敌人。\n如果附近没有敌人并且启用了[开启误射]，则会锁定NPC。\n"
            + "虽然不会直接击中自己，但也可能被远程投放系统的爆炸波及。\n使用时请与敌人保持一定距离，让敌人进入画面内。\n"
            + "※远程投放系统将会优先锁定显示在画面内的敌人。\n要是冒烟就表示需要修理了。"),
        ("＜攻略のヒント＞恋人でも機嫌が悪いと殴られることがある。", "<攻略提示>\n\n即使是好朋友，也可能在情绪不佳时无意中伤害到你！"),
        ("＜攻略のヒント＞UFOは接近してショットガンで簡単に倒せる。", "<攻略提示>\n\n击落UFO后会散落一些虚拟游戏币\n请留意拾取。"),
    ];

    /// <summary>Raised for a text that was asked for and has no row.</summary>
    public static event Action<LocalizeDataType, string>? Missed;

    public static string Find(LocalizeDataType table, string? key) => table switch
    {
        LocalizeDataType.Word => FindKey(key),
        LocalizeDataType.Message => FindMessage(key),
        LocalizeDataType.ButtonName => FindButton(key),
        LocalizeDataType.ButtonLabel => FindLabel(key),
        _ => Translation(table, key) ?? key ?? "",
    };

    public static string FindChat(string? key) => Find(LocalizeDataType.Chat, key);

    public static string FindName(string? key) => Find(LocalizeDataType.Name, key);

    public static string FindDamage(string? key) => Find(LocalizeDataType.Damage, key);

    public static string FindDie(string? key) => Find(LocalizeDataType.Die, key);

    public static string FindShop(string? key) => Find(LocalizeDataType.Shop, key);

    /// <summary>Greetings.</summary>
    public static string FindAisatu(string? key) => Find(LocalizeDataType.Aisatu, key);

    public static string FindEvent(string? key) => Find(LocalizeDataType.EventNotice, key);

    public static string FindCloth(string? key) => Find(LocalizeDataType.Cloth, key);

    /// <summary>The general word table.</summary>
    public static string FindKey(string? key)
    {
        key ??= "";
        if (key.Contains("ChineseSimplified"))
            return key.Replace("ChineseSimplified", "简体中文");
        // These keys are answered before the table is read, so they never raise Missed.
        if (HotPotSets.TryGetValue(key, out var set))
            return set;
        return Translation(LocalizeDataType.Word, key) is { } text ? RenamedWords.GetValueOrDefault(text) ?? SwapFirst(text, WordSwaps) : key;
    }

    public static string FindButton(string? key) =>
        Translation(LocalizeDataType.ButtonName, key) is { } text ? SwapFirst(text, ButtonSwaps) : key ?? "";

    public static string FindMessage(string? key)
    {
        key ??= "";
        var text = Translation(LocalizeDataType.Message, key) ?? key;
        // A row whose Chinese is empty still counts as a row, so it goes on to FixedMessages and
        // falls back to the key only after that.
        if (!HasRow(LocalizeDataType.Message, key))
            return key.Contains("黑道等的敌人") ? key.Replace("黑道", "黑制服") : key;
        foreach (var (keyPart, replacement) in FixedMessages)
        {
            if (key.Contains(keyPart))
                return replacement;
        }

        return text;
    }

    /// <summary>Labels go by short codes. One without a row is taken for enciphered text, and is empty if it is not.</summary>
    public static string FindLabel(string? key)
    {
        // These names are returned as they are; without a row they would go to ReAn, fail as
        // Base64 and come out empty.
        if (key is null or "" or "火锅店" or "海底宫殿")
            return key ?? "";
        // Unlike Translation, a row with empty Chinese gives an empty label here, not the key.
        if (TableOf(LocalizeDataType.ButtonLabel).First(key) is { } row)
            return row.ChineseS.Replace("来取悦我~宝贝", "来玩耍吧~朋友");
        Missed?.Invoke(LocalizeDataType.ButtonLabel, key);
        return KaigyoReverse(ReAn(key, Config.Get("LabelVector"), Config.Get("LabelKey")));
    }

    /// <summary>The first line of a Base64 text enciphered with AES-128 in CBC mode; empty if it cannot be read.</summary>
    public static string ReAn(string cipher, string iv, string key)
    {
        try
        {
            using var aes = Aes.Create();
            // The key must be 16, 24 or 32 bytes in UTF-8 and the vector 16; other lengths throw,
            // and the catch turns that into an empty string.
            aes.Key = Encoding.UTF8.GetBytes(key);
            var plain = aes.DecryptCbc(Convert.FromBase64String(cipher), Encoding.UTF8.GetBytes(iv));
            // Cuts at the first real line break, so "a\r\nb" gives "a". Escaped breaks survive,
            // and FindLabel turns them into real ones afterwards.
            return Encoding.UTF8.GetString(plain).TrimStart('\uFEFF').Split('\r', '\n')[0];
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// Null means no key, no row or an empty Chinese field, and callers then choose the fallback.
    /// Only a missing row raises Missed, and it does so on every request.
    /// </summary>
    static string? Translation(LocalizeDataType table, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var row = TableOf(table).First(key);
        if (row is null)
            Missed?.Invoke(table, key);
        return row is { ChineseS.Length: > 0 } ? row.ChineseS : null;
    }

    /// <summary>
    /// Applies at most one pair, the first whose From occurs, but replaces each occurrence of it.
    /// </summary>
    static string SwapFirst(string text, (string From, string To)[] swaps)
    {
        foreach (var (from, to) in swaps)
        {
            if (text.Contains(from))
                return text.Replace(from, to);
        }

        return text;
    }
}
