/*
 * Plays a two-sided script between characters that share a ctype. CheckChange leads into Converse,
 * which finds the partner, brings both to the same step and has each take its turn. The lead's
 * timer then runs ChatConvInvoke, which advances the step and goes through CheckChange again,
 * until the script runs out, the lead is silenced or no partner is near.
 */
namespace Chimetown.Game.Talk;

// A scripted conversation between two neighbours. Member 0 leads: its timer moves both on a step.
public sealed partial class ChatChange
{
    const float PartnerMetres = 2, PartnerLineSeconds = 10, LingerSeconds = 2;

    public bool ForConversation;
    public ChatManager.ConversationType ctype;
    public int ConvMemberNum;

    /// <summary>Whether the conversation runs, and its step.</summary>
    public bool ConvStart;
    public int ConvCnt;

    ChatChange? partner;

    public string GetChatConvString() => Localize.FindChat(ChatManager.GetConversation(ctype, ConvMemberNum, ConvCnt));

    public void ChatConvInvoke()
    {
        ConvCnt++;
        if (IsSilenced || FindPartner() is null) EndForBoth();
        else CheckChange(null);
    }

    public void EndChatConv()
    {
        Voice.LookAtFadeOutInvoke();
        (ConvCnt, ConvStart) = (0, false);
    }

    string? Converse(bool isApproach)
    {
        // A player coming near must not replay the running step, which would set a second timer.
        if (isApproach && ConvStart) return null;
        if ((partner = FindPartner()) is null) return null;
        if (ConvCnt >= ChatManager.GetConvLength(ctype))
        {
            EndForBoth();
            return null;
        }

        // Must precede the lookup, as the partner reads its line at its own ConvCnt.
        partner.ConvCnt = ConvCnt;
        var (mine, theirs) = (GetChatConvString(), partner.GetChatConvString());
        var slowness = Localize.Instance.CurrentLanguageKey == Localize.LanguageType.English ? .5f : 1;
        // With no line of its own, the caller waits out the partner's. 48 letters take 48 / 8 * .5
        // + 2.5 = 5.5 seconds in English, 8.5 otherwise.
        var seconds = SecondsToRead(mine == "" ? theirs.Length : mine.Length, slowness);
        partner.TakeTurn(this, theirs, seconds, PartnerLineSeconds);
        TakeTurn(partner, mine, seconds, seconds + LingerSeconds);
        return mine;
    }

    void TakeTurn(ChatChange other, string line, float stepSeconds, float shownSeconds)
    {
        (ConvStart, partner) = (true, other);
        if (ConvMemberNum == 0) After(stepSeconds, ChatConvInvoke);
        Voice.Chat(line, -1, shownSeconds, 0, true);
        Voice.LookAtCharacter(true, other.Require<CharacterStatus>());
        ChatManager.SetGesture(Owner, ctype, ConvMemberNum, ConvCnt);
    }

    void EndForBoth()
    {
        // The remembered partner is reset even when it has walked out of range.
        partner.OrNull()?.EndChatConv();
        EndChatConv();
    }

    /// <summary>
    /// Takes the first match found, not the nearest.
    /// </summary>
    ChatChange? FindPartner()
    {
        var near = new Collider[32];
        var count = Physics.FindInSphere(Transform.Position + Vector3.Up, PartnerMetres, near, Layers.Mask("Player"), zones: false);
        return near.Take(count).Select(body => body.Get<ChatChange>())
            .FirstOrDefault(other => other is not null && other != this && other.ctype == ctype && !other.Owner.IsPlayer);
    }
}
