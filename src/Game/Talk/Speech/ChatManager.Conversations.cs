namespace Chimetown.Game.Talk;

// The scripts that two characters act out: a row of the table for each step, with a line and a gesture for each member.
public static partial class ChatManager
{
    public enum ConversationType { None, MoneyA, MoneyB, MoneyC, MoneyD, MoneyE, MoneyF, MoneyG, MoneyH, MoneyI, MoneyJ, HotpotA }

    sealed record Step(string[] Lines, string[] Gestures);

    static Dictionary<ConversationType, Step[]> Scripts => field ??= DataTable.Read(typeof(ChatManager), "Conversations.csv")
        .GroupBy(row => row.Enum<ConversationType>("Type"), row => new Step([row["Line0"], row["Line1"]], [row["Gesture0"], row["Gesture1"]]))
        .ToDictionary(script => script.Key, script => script.ToArray());

    /// <summary>The number of steps, or -1 for a type without a script.</summary>
    public static int GetConvLength(ConversationType ctype) => Scripts.GetValueOrDefault(ctype)?.Length ?? -1;

    /// <summary>The key of a member's line; empty while the other speaks.</summary>
    public static string GetConversation(ConversationType ctype, int ConvMemberNum, int ConvCnt) =>
        Scripts.GetValueOrDefault(ctype)?[ConvCnt].Lines[ConvMemberNum] ?? "";

    public static void SetGesture(SceneObject chara, ConversationType ctype, int ConvMemberNum, int ConvCnt)
    {
        if (ctype != ConversationType.MoneyE) return;
        var gesture = Scripts[ctype][ConvCnt].Gestures[ConvMemberNum];
        if (gesture == "") chara.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
        else chara.Get<GenericAnime>()?.SetAnimeStart("", gesture, "", "", "", false, true, false, false, false, false);
    }
}
