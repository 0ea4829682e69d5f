/*
 * Asks the player something by setting Clock.Scale to 0 and passing the reply through
 * ChoiceSentakusi, with isWaitingSentaku raised meanwhile. ShowSentakusi opens the shared list,
 * BeginChoice a window with its own answers, and ShowTalk the menu for the character in GiveChara.
 * Each hides the controls first. HideSentakusi restarts the clock and lowers the flag, while
 * EndChoice and HideTalk bring back the controls and touch neither.
 */
namespace Chimetown.Game.World;

// The choice list (sentakusi) and the talk menu, which pause the world until they are answered.
public sealed partial class SystemManager
{
    /// <summary>
    /// Compared character for character, so the spaces must match those in the titles that callers
    /// build.
    /// </summary>
    const string SpeedTitleMark = "   /      [ SPEED  ";

    /// <summary>
    /// Raised by each way of opening a question; lowered by HideSentakusi, and by ShowTalk when
    /// there is nobody to talk to.
    /// </summary>
    public bool isWaitingSentaku;

    /// <summary>The answer chosen, from 1; -1 while there is none.</summary>
    public int ChoiceSentakusi = -1;

    /// <summary>Opens the choice list. What is not given stays as the last dialog left it, the kind included.</summary>
    public void ShowSentakusi(string title, string[] answers, SceneObject? eventCharacter, SceneObject? eventObject, SentakuManager.Sentaku kind)
    {
        // Checked before any state changes, so the world is not paused with no list to answer.
        if (m_CanvasCommand?.Get<SentakusiCommandManager>() is not { } list || SentakuManager.Instance is not { } handler) return;
        SetDragThreshold_ScrollView();
        (ChoiceSentakusi, isWaitingSentaku) = (-1, true);
        SousaCanvasActive(false);

        // BeginChoice and ShowTalk switch this handler off, so the list has to switch it on again.
        handler.Enabled = true;
        // Only a list holding exactly "SPEED UP" is translated, into a new array: SPEED UP, SPEED
        // DOWN, CANCEL becomes 速度上升, 速度下降, CANCEL.
        list.SetText(TranslateSpeedTitle(title), answers.Contains("SPEED UP") ? Array.ConvertAll(answers, TranslateSpeedAnswer) : answers);
        // A framed partner stands in the left half of the view, where the list would cover them.
        list.SetAside(TalkFramed);
        m_CanvasCommand.Active = true;
        Clock.Scale = 0;
        list.HideTitleCheck();

        handler.EventChara = eventCharacter ?? handler.EventChara;
        handler.EventObj = eventObject ?? handler.EventObj;
        if (kind != SentakuManager.Sentaku.None) handler.sentaku = kind;
    }

    /// <summary>
    /// ChoiceSentakusi keeps its value, so the answer can still be read after the list has closed.
    /// </summary>
    public void HideSentakusi()
    {
        SetActive(m_CanvasCommand, false);
        isWaitingSentaku = false;
        Clock.Scale = 1;
    }

    /// <summary>Shows a window that serves its own answers, and pauses the world until <see cref="Answer"/> is called.</summary>
    public void BeginChoice(SceneObject window)
    {
        SetEnabled(SentakuManager.Instance, false);
        SousaCanvasActive(false);
        SetDragThreshold_ScrollView();
        (ChoiceSentakusi, isWaitingSentaku, window.Active) = (-1, true, true);
        Clock.Scale = 0;
    }

    /// <summary>Answers the open choice; 0 just closes it.</summary>
    public static void Answer(int number) => Instance.ChoiceSentakusi = number;

    /// <summary>Hides such a window, and gives the camera and the controls back.</summary>
    public void EndChoice(SceneObject window)
    {
        window.Active = false;
        // Does nothing while driving or in the behind view, so those cameras outlast the choice.
        CameraReset();
        SousaCanvasActive(true);
    }

    public void ShowTalk()
    {
        var partner = m_CharacterStatus.GiveChara.OrNull();
        if (partner is not null)
        {
            SetDragThreshold_ScrollView();
            SousaCanvasActive(false);
            // A true result means the partner's own dialog has taken over, so the controls stay
            // hidden and the menu is not opened. Ask is tried only if Chat has not taken the talk.
            if (partner.Get<ChatLongSetting>()?.Chat() == true || partner.Get<SegwaySentakuStart>()?.Ask() == true) return;
            ChoiceSentakusi = -1;
        }
        if (partner?.Get<CharacterAI>() is not { } brain || TalkManager.Instance is not { } menu)
        {
            (Tpad_ButtonTalk.Active, TalkCnt, isWaitingSentaku) = (false, 0, false);
            // Also gives back the controls that were hidden above for a partner who turns out to
            // have no menu.
            HideTalk();
            return;
        }

        isWaitingSentaku = true;
        var record = partner.Require<CharacterStatus>();
        menu.SetByebye(brain.isMoveMode == CharacterAI.MoveMode.Defend);
        OfferSpecialAnswers(menu, partner);
        OfferMakeovers(menu, record);
        menu.SetTouches(record, m_CharacterStatus);
        ReturnFriendship(record);

        SetEnabled(SentakuManager.Instance, false);
        menu.SetTitle(partner);
        SetActive(m_CanvasTalk, true);
        // Declines when driving, in the behind or pose view, or when the two heads are under 0.1 m
        // apart across the ground; the menu then opens over the present view.
        CameraFrameTalk(partner);
        Clock.Scale = 0;
    }

    public void HideTalk()
    {
        SetActive(m_CanvasTalk, false);
        SousaCanvasActive(true);
    }

    static string TranslateSpeedTitle(string title) =>
        title == "SPEED CHANGE" ? "速度改变" : title.Contains(SpeedTitleMark) ? title.Replace("SPEED", "速度") : title;

    static string TranslateSpeedAnswer(string answer) => answer switch
    {
        "SPEED UP" => "速度上升",
        "SPEED DOWN" => "速度下降",
        _ => answer,
    };

    static void OfferSpecialAnswers(TalkManager menu, SceneObject partner)
    {
        // The pattern fails for a missing component as well as for a null or empty TalkOther.
        if (partner.Get<ChatEvent>() is { TalkOther.Length: > 0 } lines)
        {
            lines.SetShowTalkEvent();
            menu.SetOther(Localize.FindKey(lines.TalkOther));
            menu.OtherKey = lines.TalkOther;
        }
        else
        {
            menu.HideOther();
        }

        if (Is<SegwayRide>(partner) || Is<Ride>(partner)) menu.SetGetoff(Localize.FindKey("GET OFF"));
        else menu.HideGetoff();
    }

    void OfferMakeovers(TalkManager menu, CharacterStatus partner)
    {
        // Editing needs both the liking and the age rule; changing clothes also needs a copied
        // face mesh and a body not named as a player's.
        var agrees = LikingOfPlayer(partner) >= LikeAcquaintance && AllAges.AllowsRedressing(partner);
        menu.SetChangeCloth(agrees && partner.FaceMeshCopy && !partner.BodyName.Contains("Player"));
        menu.SetCharaEdit(agrees);
    }

    void ReturnFriendship(CharacterStatus partner)
    {
        // Works one way only: a partner at or above LikeFriend lifts the player's liking to the
        // same value, and only from below that threshold, so a higher one is never lowered.
        var liking = partner.Likability[m_CharacterStatus.ID];
        if (liking >= LikeFriend && m_CharacterStatus.Likability[partner.ID] < LikeFriend) m_CharacterStatus.Likability[partner.ID] = liking;
    }
}
