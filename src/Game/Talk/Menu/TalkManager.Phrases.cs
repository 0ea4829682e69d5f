namespace Chimetown.Game.Talk;

// The things the player can say in the talk dialog. Each is a key of the chat table.
public sealed partial class TalkManager
{
    public static readonly string[] TalkCompliment =
    [
        "綺麗だね。", "頭いいよね。", "センスいいね。", "今日の髪型良いね。", "思いやりがあるよね。",
        "綺麗な目をしてるね", "いい顔してるね", "尊敬しちゃうよ", "スタイルいいよね", "魅力的だね",
    ];

    public static readonly string[] TalkComplimentReply = ["ありがとう。優しいね。", "冗談はほどほどにね。", "は？バカにしてんの？", "当たり前。", "だから？"];

    /// <summary>The insults (belittle).</summary>
    public static readonly string[] TalkBelittle =
    [
        "お前バカだろ。", "ブサイクだね。", "デブだね。", "気持ち悪いよ。", "あっち行けよ。",
        "化粧濃いよ", "頭悪そう", "口臭いよ", "足短いよね", "アンコウみたいな顔してるね",
    ];

    public static readonly string[] TalkBelittleReply = ["はいはい、そうですね。", "お前が言うな。", "お前は能無しだろ？", "意地悪だな！", "訴えてやる!", "お前サイアクだな。"];

    public static readonly string[] TalkGivemeMoney = ["お金ちょうだい。"];

    public static readonly string[] TalkGivemeMoneyReply = ["ほらよ。", "は？", "頭おかしい？"];

    /// <summary>Asking someone out, and the answers to it.</summary>
    public static readonly string[] TalkConfess = ["付き合わない？"];

    public static readonly string[] TalkConfessReply = ["いいよ。", "ごめん、価値観違うよね。", "無理だろ。", "ごめん、他に好きな人がいるんだ。"];

    public static readonly string[] TalkGivemeSomething = ["なんかちょうだい。"];

    /// <summary>
    /// The five keys of a talk dialog: two different compliments, a third or the request for money, then the request for a present
    /// and an insult, or two different insults.
    /// </summary>
    /// <param name="pick">Gives a random index below the length it is passed.</param>
    public static string[] ChoosePhrases(bool asksForMoney, bool asksForSomething, Func<int, int> pick)
    {
        var count = TalkCompliment.Length;
        var first = pick(count);
        var second = Other(pick(count), first, count);
        var phrases = new List<string> { TalkCompliment[first], TalkCompliment[second] };
        phrases.Add(asksForMoney ? TalkGivemeMoney[0] : TalkCompliment[Other(Other(pick(count), first, count), second, count)]);

        var insult = pick(TalkBelittle.Length);
        phrases.Add(asksForSomething ? TalkGivemeSomething[0] : TalkBelittle[insult]);
        phrases.Add(asksForSomething ? TalkBelittle[insult] : TalkBelittle[Other(pick(TalkBelittle.Length), insult, TalkBelittle.Length)]);
        return [.. phrases];
    }

    /// <summary>The next index round the table when the drawn one repeats an earlier draw.</summary>
    static int Other(int drawn, int taken, int count) => drawn != taken ? drawn : (taken + 1) % count;
}
