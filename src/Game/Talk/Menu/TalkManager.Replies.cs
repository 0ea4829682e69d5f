using Personality = Chimetown.Game.Character.CharacterStatus.Personality;

namespace Chimetown.Game.Talk;

// How the partner takes what the player chose to say in the talk dialog, and what it does to the friendship.
public sealed partial class TalkManager
{
    const float ReplyMetres = 5, ReplySeconds = 5, PayingPause = 3;
    const int ComplimentGain = 2, RefusalLoss = -1, RudeLoss = -3;
    const int GenerousMood = 10, GenerousLiking = 11, StingyLiking = 10, MostFeeling = 500, MostCounted = 10_000_000, MostPaid = 1_000_000;
    const int SmallestPayment = 5, PennilessCounts = 100, HalvedAbove = 41;

    static readonly string[] RudeThanks = ["は？バカにしてんの？", "当たり前。", "だから？"];

    static readonly Dictionary<string, string> InsultReplies = new()
    {
        ["化粧濃いよ"] = "すっぴんだボケ",
        ["口臭いよ"] = "ケンカ売ってんのか？",
        ["頭悪そう"] = "お前は性格悪いよ",
        ["足短いよね"] = "鏡見たことあんの？",
        ["アンコウみたいな顔してるね"] = "鏡見たことあんの？",
        ["あっち行けよ。"] = "お前があっち行け！",
    };

    static readonly string[] ComebackReplies = ["はいはい、そうですね。", "お前が言うな。", "お前は能無しだろ？", "意地悪だな！", "訴えてやる！", "お前サイアクだな。"];

    /// <summary>The partner answers the phrase chosen in the talk dialog; 0 closes it with nothing said.</summary>
    public void AnswerPhrase(SceneObject? partner, int answer)
    {
        if (answer < 1 || partner.OrNull()?.Get<CharacterStatus>() is not { } them || !World.Exists()) return;
        var me = World.m_CharacterStatus;
        FaceTheAsker(them, me);
        if (answer > TalkList.Count) return;

        var said = TalkList[answer - 1];
        var change = 0;
        if (Matches(said, TalkCompliment)) change = TakeCompliment(them);
        else if (said == Localize.FindChat(TalkGivemeMoney[0])) change = TakeMoneyRequest(them, me);
        else if (said == Localize.FindChat(TalkGivemeSomething[0])) HandOverSomething(them, me);
        else if (FindInsult(said) is { } insult) change = TakeInsult(them, insult);
        if (change == 0) return;

        // A kind word warms both; a rude one cools only the one who hears it.
        change = ShareOfChange(change, me.Intelligence, LikingOf(me, them));
        if (change > 0 && them.ID >= 0) me.AddLike(them.ID, change);
        if (me.ID >= 0) them.AddLike(me.ID, change);
    }

    /// <summary>
    /// What a friendly word is worth: a clever speaker's gain grows by a tenth of the intelligence, and halves toward someone the
    /// speaker already likes at 41 or more. Losses stay as they are.
    /// </summary>
    public static int ShareOfChange(int change, float intelligence, int speakersLiking)
    {
        if (change < 1) return change;
        if (intelligence > 0) change += (int)(intelligence / 10);
        return speakersLiking >= HalvedAbove ? change / 2 : change;
    }

    /// <summary>How much someone with this money hands over when asked, at the given mood and liking; never below 0.</summary>
    public static int PaymentFor(int money, int mood, int liking)
    {
        float counted = money < 1 ? PennilessCounts : Math.Min(money, MostCounted);
        var feeling = Math.Clamp((long)mood + liking, 1, MostFeeling);
        var amount = (int)(counted / 100f * feeling / 10f);
        return amount <= 0 ? SmallestPayment : Math.Min(amount, MostPaid);
    }

    /// <summary>Asking for a present brings the liking down to the bottom of its band.</summary>
    public static short FloorOfBand(short liking) => liking switch
    {
        >= SystemManager.LikeSuperLover => SystemManager.LikeSuperLover,
        >= SystemManager.LikeLover => SystemManager.LikeLover,
        > SystemManager.LikeCloseFriend => SystemManager.LikeCloseFriend,
        >= SystemManager.LikeFriend => SystemManager.LikeFriend,
        >= SystemManager.LikeAcquaintance => SystemManager.LikeAcquaintance,
        _ => liking,
    };

    static bool Matches(string said, string[] keys) => Array.Exists(keys, key => Localize.FindChat(key) == said);

    static string? FindInsult(string said) => Array.Find(TalkBelittle, key => Localize.FindChat(key) == said);

    static void FaceTheAsker(CharacterStatus them, CharacterStatus me)
    {
        if (them.Get<Sit>() is { IsActive: false } && them.m_CharacterAI is not { isRiding: true }) TurnToFace(them, me);
        them.lookatIK?.Enabled = true;
        if (them.isAnimal && them.Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid()) animal.Naku(DanceGeneric.NakuType.Stand1);
    }

    static int TakeCompliment(CharacterStatus them)
    {
        them.SetShapeSmile(30);
        if (them.isPersonality == Personality.Kougeki || them.isMood < 0)
        {
            them.SetShapeReset();
            Reply(them, Dice.Pick(RudeThanks));
            them.SetShapeAnger(0);
            return 0;
        }

        var reply = them.isPersonality switch
        {
            Personality.Kurai or Personality.Otonasii => "ありがとう・・・",
            Personality.Futu => Dice.Chance(.5f) ? "冗談はほどほどにね。" : "ありがとう！",
            _ => Dice.Range(0, 3) switch
            {
                0 => "冗談はほどほどにね。",
                1 => "ありがとう！",
                _ => them.Sex switch { 0 => "おう！ありがとな。", 1 => "ありがとう。優しいね。", _ => "" },
            },
        };
        if (reply != "") Reply(them, reply);
        return ComplimentGain;
    }

    int TakeMoneyRequest(CharacterStatus them, CharacterStatus me)
    {
        var liking = LikingOf(them, me);
        var isCat = them.IsCat();
        if ((them.isMood < 0 || them.isPersonality == Personality.Kougeki || liking < StingyLiking) && !isCat)
        {
            if (Dice.Chance(.5f)) Reply(them, "は？");
            else
            {
                Reply(them, "頭おかしい？");
                PlayGesture(them, "talk_kurukuru");
            }
            them.SetShapeReset();
            return RefusalLoss;
        }
        if (isCat || (them.isMood <= GenerousMood && liking < GenerousLiking))
        {
            Reply(them, "When we are close...");
            return 0;
        }

        Pay(them, me, liking);
        return RudeLoss;
    }

    void Pay(CharacterStatus them, CharacterStatus me, int liking)
    {
        Reply(them, them.Sex == 0 ? "ほらよ。" : "はい、どうぞ。");
        PlayGesture(them, "Give01");
        them.GiveChara = me.Owner;
        TurnToFace(me, them);
        if (them.Get<Sit>() is { IsActive: false } && them.m_CharacterAI is not { isRiding: true }) TurnToFace(them, me);
        them.m_CharacterAI?.StopTalkWait = PayingPause;

        // Someone already in debt has nothing to hand over, so the asker never pays for the asking.
        var amount = Math.Min(PaymentFor(them.Money, them.isMood, liking), Math.Max(them.Money, 0));
        them.AddMoney(-amount);
        if (them.Money < 0) them.Money = 0;
        World.MoneyAddPay(amount, true, me.Owner);
        if (them.isMood >= 1)
        {
            them.AddMood(-(them.isMood / 2));
            if (them.isMood < 0) them.isMood = 0;
        }
    }

    static void HandOverSomething(CharacterStatus them, CharacterStatus me)
    {
        if (them.items.Count > 0) them.GiveItemObj(me.Owner, them.items[^1]);
        if (me.ID >= 0) them.Likability[me.ID] = FloorOfBand(them.Likability[me.ID]);
    }

    /// <summary>How one feels about the other; someone without an id has no row of their own and counts as a stranger.</summary>
    static int LikingOf(CharacterStatus who, CharacterStatus toward) => toward.ID >= 0 ? who.Likability[toward.ID] : 0;

    static int TakeInsult(CharacterStatus them, string insult)
    {
        them.SetShapeReset();
        them.SetShapeAnger(0);
        if (InsultReplies.TryGetValue(insult, out var reply))
        {
            Reply(them, reply);
            return RudeLoss;
        }

        var comeback = Dice.Range(0, ComebackReplies.Length);
        Reply(them, ComebackReplies[comeback]);
        if (comeback == 2 && !them.IsCat()) PlayGesture(them, "talk_kurukuru");
        return RudeLoss;
    }

    static void Reply(CharacterStatus who, string key) => who.Get<ChatEvent>()?.Chat(Localize.FindChat(key), ReplyMetres, ReplySeconds, 0, true);

    static void PlayGesture(CharacterStatus who, string state) =>
        who.Get<RigidbodyCharacterController>()?.TryStartGenericAnime("", state, false, false, false);
}
