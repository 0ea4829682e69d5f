namespace Chimetown.Game.Npc;

// The lines of a timetable entry, said one after another, and the greetings an entry sets.
public sealed partial class CharacterAI
{
    const float SecondsBetweenLines = 4;

    void SpeakLines(ActionMode amode)
    {
        if (chatstr.Length == 0)
        {
            CompleteLacking(amode, "it has no lines");
            return;
        }
        if (amode != ActionMode.Talk) StopMove(false);
        if (ChatCnt == 0) StartTalkGesture(amode);
        if (ChatWait > 0)
        {
            ChatWait -= Clock.Delta * LoopControlBaiNow;
            return;
        }
        if (ChatCnt >= chatstr.Length)
        {
            CheckComplite();
            return;
        }
        // The greeting on coming near is kept quiet while the lines are said, and given back when the entry ends. It is saved
        // only while nothing is kept: from the second line on, or in a talk that took over from one cut short, it is already off.
        if (ComeNearTalk_Original < 0 && Voice is { } chat)
        {
            ComeNearTalk_Original = chat.ComeNearTalk ? 1 : 0;
            chat.ComeNearTalk = false;
        }
        Voice?.Chat(Localize.FindChat(chatstr[ChatCnt]), chatDistance, -1, 0, true);
        ChatCnt += 1 + (LoopControl ? LoopControlBai : 0);
        ChatWait = SecondsBetweenLines;
    }

    /// <summary>The talk timer runs as many times faster as the steps of coarse stepping are apart.</summary>
    int LoopControlBaiNow => LoopControl ? LoopControlBai : 1;

    void StartTalkGesture(ActionMode amode)
    {
        var (baseState, upper) = amode switch
        {
            ActionMode.Talk1 => ("", "Hands Forward Gesture"),
            ActionMode.TalkArmUp => ("", "TalkArmUp"),
            ActionMode.TalkFrustrated => ("TalkFrustrated", "TalkFrustrated"),
            _ => ("", ""),
        };
        if (upper.Length > 0) Get<RigidbodyCharacterController>()?.TryStartGenericAnime(baseState, upper, false, false, false);
    }

    void ChangeGreetingToFirstLine()
    {
        if (chatstr.Length == 0)
        {
            CompleteLacking(ActionMode.TalkChangeAisatu, "it has no lines");
            return;
        }
        Voice?.str_Aisatu = chatstr[0];
        CheckComplite();
    }
}
