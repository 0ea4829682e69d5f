namespace Chimetown.Game.Talk;

/// <summary>Waits for the answer to the open choice (sentaku), carries it out, and gives the controls back. Enabled only while it waits.</summary>
public sealed partial class SentakuManager : Component
{
    public Sentaku sentaku;

    /// <summary>The partner who replies, and the object in question. Both stay from one dialog to the next unless given anew.</summary>
    public SceneObject? EventChara, EventObj;

    /// <summary>The price (kingaku) that the opener of a paid dialog has named.</summary>
    public int SentakuKingaku;

    public static SentakuManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;

    public void ShowSentaku(Sentaku sentakuType, string title, string[] sentakusi, SceneObject? gobj)
    {
        sentaku = sentakuType;
        World.ShowSentakusi(title, sentakusi, gobj, null, Sentaku.None);
    }

    public void SentakuClose()
    {
        World.CameraReset();
        World.SousaCanvasActive(true);
    }

    protected override void OnCreate() => (Instance, Enabled) = (this, false);

    protected override void OnUpdate()
    {
        var answer = World.ChoiceSentakusi;
        if (answer < 0) return;

        // An outcome that throws must neither run again nor leave the player without controls.
        try
        {
            if (sentaku == Sentaku.Talk1) TalkManager.Instance?.AnswerPhrase(EventChara, answer);
            AnswerSwitch(answer);
            AnswerService(answer);
            AnswerMission(answer);
            AnswerDownloadOrLayout(answer);
        }
        finally
        {
            Enabled = false;
            SentakuClose();
        }
    }
}
