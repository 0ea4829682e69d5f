namespace Chimetown.Game.World;

// The short texts of the HUD: the log, the system line, the item banner, event notices and the busy indicator.
public sealed partial class SystemManager
{
    public const int LogLines = 4;
    const float LogSecondsCap = 10, ProcessingSeconds = 3;

    /// <summary>The lines of the log, oldest first.</summary>
    public List<string> messtr = [];

    /// <summary>Seconds that the log and the busy indicator stay up.</summary>
    public float mesTime, mesProcessTime;

    /// <summary>
    /// Lines that are news only while they are up, such as a hint or what a counter says as one walks past it: they leave the log when
    /// it hides, so that they do not come back with a later line, far from where they were meant.
    /// </summary>
    readonly List<string> passingLines = [];

    /// <summary>A line that waits for the settings to close.</summary>
    public string messtrAfter = "";

    /// <summary>The waiting line is a passing one, and stays so once it is shown.</summary>
    bool afterIsPassing;

    /// <summary>The notices that wait their turn, oldest first.</summary>
    public List<string> EventNoticeTxt = [];

    /// <summary>When the clothes canvas last took a click.</summary>
    public float ButtonLockTime;

    public void MessageAdd(string text, float seconds)
    {
        if (IsSettingsOpen)
        {
            (messtrAfter, afterIsPassing) = (text, false);
            return;
        }
        messtr.Add(text);
        if (messtr.Count > LogLines) messtr.RemoveAt(0);
        m_MessageText.Text = string.Join('\n', messtr);
        if (mesTime < LogSecondsCap) mesTime += seconds;
    }

    /// <summary>
    /// As <see cref="MessageAdd"/>, for an answer to a key that a player may press again and again: the log holds it once, as its
    /// latest line, instead of filling up with copies.
    /// </summary>
    public void MessageAddOnce(string text, float seconds)
    {
        if (messtr.Remove(text)) passingLines.Remove(text);
        MessageAdd(text, seconds);
    }

    /// <summary>As <see cref="MessageAdd"/>, for a line that leaves the log once the log hides.</summary>
    public void MessageAddPassing(string text, float seconds)
    {
        if (IsSettingsOpen)
        {
            (messtrAfter, afterIsPassing) = (text, true);
            return;
        }
        MessageAdd(text, seconds);
        passingLines.Add(text);
    }

    /// <summary>Takes a line out of the log before the log hides, as when the next hint takes its place.</summary>
    public void MessageRemove(string text)
    {
        if (!messtr.Remove(text)) return;
        passingLines.Remove(text);
        m_MessageText.Text = string.Join('\n', messtr);

        // The log's time may outlast its last line, as when a hint goes before its overlap is up: an empty plate says nothing.
        if (messtr.Count == 0) MessageClose();
    }

    /// <summary>
    /// Empties the log, for a new morning or another played character: the lines of a day or of someone else would read as news.
    /// </summary>
    public void MessageClear()
    {
        messtr.Clear();
        passingLines.Clear();
        m_MessageText.Text = "";
        MessageClose();
    }

    public void MessageClose()
    {
        mesTime = 0;
        m_Message.Active = false;
        DropPassingLines();
    }

    public void MessageTimePlus(float seconds) => mesTime += seconds;

    /// <summary>Keeps the log up longer, but only while less than <paramref name="now"/> is left.</summary>
    public void MessageTimePlus(float now, float seconds)
    {
        if (now > mesTime) mesTime += seconds;
    }

    public void MessageAddAfterSet(string text) => (messtrAfter, afterIsPassing) = (text, false);

    /// <summary>The settings have closed: the line that waited for them is shown, as the kind of line it was given as.</summary>
    void ShowMessageAfter()
    {
        var (text, passing) = (messtrAfter, afterIsPassing);
        (messtrAfter, afterIsPassing) = ("", false);
        if (text == "") return;
        if (passing) MessageAddPassing(text, 3);
        else MessageAdd(text, 3);
    }

    public bool isSetMessageAfter() => messtrAfter != "";

    public void MessageProcessTimePlus() => mesProcessTime = ProcessingSeconds;

    public void ShowNowLoading(bool show)
    {
        if (show) CanvasInfoManager.Instance?.MessageProcessingShow(true);
        mesProcessTime = .1f;
    }

    public void AddSystemMessage(string text, float seconds)
    {
        SystemMessageTxt.Text = text;
        m_CanvasSystemMessage.SetTime(seconds);
    }

    public void FailedMes() => AddSystemMessage(Localize.FindMessage("Load failed"), 5);

    /// <summary>The banner hides itself.</summary>
    public void ItemGetMessageShow(string text)
    {
        GetMessageTxt.Text = text;
        m_CanvasGetMessage.Active = true;
    }

    public void ShowEventNotice(string text)
    {
        if (!SaveGameManager.EventNotice) return;
        EventNoticeTxt.Add(text);
        if (!m_CanvasEventNotice.Active && Clock.Scale >= 1 && !IsMapOpen && !EventNoticesHeld) ShowEventNoticeInvoke();
    }

    /// <summary>Set while a race holds the window: the town's notices wait in their queue until it is over.</summary>
    public bool EventNoticesHeld { get; private set; }

    public void HoldEventNoticesForRace(bool hold)
    {
        EventNoticesHeld = hold;
        HoldEventNotices(hold || IsMapOpen);
    }

    static bool IsMapOpen => MapCamera.Instance.OrNull() is { Owner.Active: true };

    /// <summary>
    /// The map fills the window, and a notice over it would hide its names: while it is open the notice on show goes back to the head
    /// of the queue, and the queue waits for the map to close.
    /// </summary>
    public void HoldEventNotices(bool hold)
    {
        if (hold && m_CanvasEventNotice.Active)
        {
            Cancel(HideEventNoticeInvoke);
            EventNoticeTxt.Insert(0, m_EventNoticeText.Text);
            m_CanvasEventNotice.Active = false;
        }
        else if (!hold && !m_CanvasEventNotice.Active && !EventNoticesHeld)
        {
            ShowEventNoticeInvoke();
        }
    }

    public void ShowEventNoticeInvoke()
    {
        if (EventNoticeTxt.Count == 0) return;
        var text = m_EventNoticeText.Text = EventNoticeTxt[0];
        EventNoticeTxt.RemoveAt(0);
        m_CanvasEventNotice.Active = true;
        Cancel(HideEventNoticeInvoke);
        After(text.Length / 5 + 2, HideEventNoticeInvoke);
    }

    /// <summary>Closes the notice, or replaces it by the next one.</summary>
    public void HideEventNoticeInvoke()
    {
        if (EventNoticeTxt.Count > 0) ShowEventNoticeInvoke();
        else m_CanvasEventNotice.Active = false;
    }

    void DropPassingLines()
    {
        if (passingLines.Count == 0) return;
        foreach (var line in passingLines) messtr.Remove(line);
        passingLines.Clear();
        m_MessageText.Text = string.Join('\n', messtr);
    }

    void ShowBusy(float seconds)
    {
        CanvasInfoManager.Instance?.MessageProcessingShow(true);
        mesProcessTime = seconds;
    }

    void CountMessageTime()
    {
        if (mesTime > 0)
        {
            mesTime -= Clock.Delta;
            // The build mode has put the HUD away, and its log with it; the lines wait out their time unseen.
            m_Message.Active = mesTime > 0 && !CanvasBuild.IsOpen;
            if (mesTime <= 0) DropPassingLines();
        }
        if (mesProcessTime <= 0) return;
        mesProcessTime -= Clock.Delta;
        if (mesProcessTime > 0) return;
        CanvasInfoManager.Instance?.MessageProcessingShow(false);
        mesProcessTime = 0;
    }
}
