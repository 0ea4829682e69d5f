namespace Chimetown.Game.Talk;

// What townspeople say to each other (zatudan), to themselves (hitorigoto) and on leaving. They pick lines by number, so the order stays.
public sealed partial class ChatEvent
{
    public static readonly string[] Aisatus = ["じゃあね。", "バイバイ。", "さよなら。", "お疲れー。"];

    static readonly string[] Hitorigoto =
    [
        "早く帰りたい。", "授業だるい。", "勉強楽しい！", "おなかすいた。", "眠いけどがんばろ。", "ビーフ・ウェリントン食べたい。",
        "ミレリーゲ・アラ・パンナ・コン・イ・ブロッコリ食べたい。", "お昼に何食べようかな。", "夕飯に何食べようかな。",
    ];

    static List<string[]> Zatudan => field ??=
        DataTable.Read(typeof(ChatEvent), "SmallTalk.csv").ConvertAll(row => new[] { row["Opener"], row["Reply"], row["Third"], "" });

    /// <summary>Line <paramref name="num"/>, 0 to 3, of a topic; empty once the topic has run out.</summary>
    public static string GetChatZatudan(int syurui, int num) => Localize.FindChat(Zatudan[syurui][num]);

    public static int GetChatZatudanMax() => Zatudan.Count;

    public static string GetChatHitorigoto(int syurui) => Localize.FindChat(Hitorigoto[syurui]);

    public static int GetChatHitorigotoMax() => Hitorigoto.Length;
}
