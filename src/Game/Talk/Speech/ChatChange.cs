namespace Chimetown.Game.Talk;

/// <summary>Replaces a character's plain greeting: by the hour, by who the player is, with a run of lines, or with a conversation.</summary>
public sealed partial class ChatChange : Component
{
    const int RichYen = 1_000_000, VeryRichYen = 100_000_000;
    /// <summary>A line of up to <see cref="LongestShortLine"/> letters is read at a glance, and any wait up to the snapped one is cut to the least.</summary>
    const float LeastLineSeconds = 2.5f, SnappedWaitSeconds = 5, LettersPerSecond = 8;
    const int LongestShortLine = 5;

    public bool ForCat, ForChild, ForRich, ForTime;
    public string strAisatuForCat = "", strAisatuForChild = "", strManyMoneyA = "", strManyMoneyB = "";

    /// <summary>Rising seconds of the day, and the greeting that holds after each.</summary>
    public int[] ChangeTime = [];
    public string[] strChangeTimeAisatu = [];

    /// <summary>Lines said one at each greeting, or all in a row with <see cref="MultipleAutoChange"/>.</summary>
    public string[] MultipleChat = [];
    public bool MultipleAutoChange;
    public int multipleCnt = -1;

    ChatEvent Voice => Require<ChatEvent>();
    bool IsSilenced => Voice.isDied || Voice.isDamaged;

    /// <summary>The line for this moment, if any. <paramref name="col"/> is the player who has come near, or null on a timer.</summary>
    public string? CheckChange(Collider? col) =>
        LineForHour() ?? LineForVisitor(col?.Owner) ?? (ForConversation ? Converse(isApproach: col is not null) : NextInRun());

    public void ChatMultipleInvoke()
    {
        if (!IsSilenced) Voice.Chat(Localize.FindChat(CheckChange(null)), -1, -1, 0, true);
    }

    string? LineForHour()
    {
        var passed = ForTime ? Array.FindLastIndex(ChangeTime, time => SystemManager.Instance.GameTime > time) : -1;
        return passed < 0 ? null : strChangeTimeAisatu[passed];
    }

    string? LineForVisitor(SceneObject? player)
    {
        if (player is null) return null;
        if (ForChild && player.Name.Contains("Child")) return strAisatuForChild;
        if (ForCat && player.Name.Contains("nekoS")) return strAisatuForCat;
        if (!ForRich || player.Get<CharacterStatus>() is not { Money: >= RichYen and var money }) return null;

        Get<LookAtIK>()?.BodyWeight = 1;
        if (money < VeryRichYen) return Localize.FindChat(strManyMoneyA);
        if (Get<CharacterAI>() is { } mind)
        {
            mind.AttackStart(player);
            mind.AttackerAdd(player);
            mind.AlertCol(ChatEvent.AlertMetres, "Player");
        }

        return Localize.FindChat(strManyMoneyB);
    }

    string? NextInRun()
    {
        if (++multipleCnt >= MultipleChat.Length)
        {
            multipleCnt = -1;
            return null;
        }

        var key = MultipleChat[multipleCnt];
        if (MultipleAutoChange) After(SecondsToRead(key.Length), ChatMultipleInvoke);
        return Localize.FindChat(key);
    }

    /// <summary>How long a line of so many letters stays before the next; nothing to read waits for nothing.</summary>
    internal static float SecondsToRead(int letters, float slowness = 1)
    {
        var seconds = letters > LongestShortLine ? letters / LettersPerSecond * slowness + LeastLineSeconds : letters;
        return seconds is > 0 and <= SnappedWaitSeconds ? LeastLineSeconds : seconds;
    }
}
