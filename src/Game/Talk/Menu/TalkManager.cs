namespace Chimetown.Game.Talk;

/// <summary>
/// The talk menu: the commands that the player can give the partner in front of them. The world opens it and sets its optional
/// buttons; this component carries out the pressed command and closes it, giving the controls back unless the command opened a
/// further window.
/// </summary>
public sealed partial class TalkManager : Component
{
    /// <summary>The answers of the menu's buttons, from the top.</summary>
    public enum Command
    {
        Hello = 1, Comeon, Give, Apologize, Wait, Talk, Kiss, Status, Other, Carry, Hug, Byebye, Close, HoldHands, ChangeCloth, CharaEdit, Getoff,
    }

    const float HoldHandsDelay = .01f;

    public static TalkManager? Instance { get; private set; }

    /// <summary>The player's record, the partner and the partner's record, as they were when the command was pressed.</summary>
    public CharacterStatus? m_CharacterStatus;
    public SceneObject? g_chara;
    public CharacterStatus? g_Status;

    public SceneObject? OtherButton, ByebyeButton, ChangeClothButton, CharaEditButton, GetoffButton, KissButton, HugButton;
    public Label? TitleTxt, OtherText, GetoffText;

    /// <summary>The command opened a window of its own, which gives the controls back when it closes.</summary>
    public bool NextSentaku;

    /// <summary>The key of the partner's extra command.</summary>
    public string OtherKey = "";

    /// <summary>The phrases of the last talk dialog as shown, so that answer n is entry n - 1.</summary>
    public List<string> TalkList = [];

    static SystemManager World => SystemManager.Instance;

    // After the world's step, which hides the answered window and clears the waiting flag first.
    protected override int UpdateOrder => 100;

    public void SetTitle(SceneObject partner) => TitleTxt?.Text = partner.Get<CharacterStatus>() is { } who ? StatusManager.GetName(who) : "";

    public void SetByebye(bool show) => ByebyeButton?.Active = show;

    public void SetChangeCloth(bool show) => ChangeClothButton?.Active = show;

    /// <summary>Offers the peck on the cheek and the hug only where they can happen between these two.</summary>
    public void SetTouches(CharacterStatus partner, CharacterStatus player)
    {
        KissButton?.Active = OffersKiss(partner, player);
        HugButton?.Active = OffersHug(partner, player);
    }

    // Editing happens in the edit overlay; where the world has none, the button would lead nowhere.
    public void SetCharaEdit(bool show) => CharaEditButton?.Active = show && CanvasCharaEditManager.Instance.Exists();

    public void SetOther(string text) => ShowCaptioned(OtherButton, OtherText, text);

    public void HideOther() => HideCaptioned(OtherButton, OtherText);

    public void SetGetoff(string text) => ShowCaptioned(GetoffButton, GetoffText, text);

    public void HideGetoff() => HideCaptioned(GetoffButton, GetoffText);

    /// <summary>Gives the view and the controls back, which also ends the pause.</summary>
    public void SentakuClose()
    {
        World.CameraReset();
        World.SousaCanvasActive(true);
    }

    /// <summary>The player may move again after a gesture.</summary>
    public void OnAllowGameplayInputTPC()
    {
        if (!World.Exists() || World.m_Character.OrNull() is not { } player) return;
        if (player.Status?.lookatIK.OrNull() is { } gaze && !SettingManager.Instance.LookAtNearCharacter) gaze.Enabled = false;
        player.Brain?.StopMove(true);
        player.Raise(CharacterEvents.AllowInput, true);
        player.SetEnabled<ControllerHandler>(true);
    }

    /// <summary>Restarts any sway of cloth under the character from its present pose.</summary>
    public void DrapeClothReset(SceneObject character)
    {
        foreach (var sway in character.GetAllInChildren<Sway>())
        {
            if (sway.Enabled) sway.ReturnToRest();
        }
    }

    /// <summary>The item list draws itself.</summary>
    public void UpdateSentakusiCanvas(List<ItemSub> items) { }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnUpdate()
    {
        if (!World.Exists()) return;
        NextSentaku = false;
        var answer = World.ChoiceSentakusi;
        if (answer > 0) Dispatch(answer);
        if (World.isWaitingSentaku) return;

        Owner.Active = false;
        if (!NextSentaku) SentakuClose();
    }

    void Dispatch(int answer)
    {
        m_CharacterStatus = World.m_CharacterStatus;
        g_chara = m_CharacterStatus.GiveChara.OrNull();
        g_Status = g_chara?.Get<CharacterStatus>();
        if (g_chara is null || g_Status is null) return;

        g_Status.MovedFlag = true;
        Run((Command)answer);
        DrapeClothReset(m_CharacterStatus.Owner);
        DrapeClothReset(g_chara);
    }

    void Run(Command command)
    {
        switch (command)
        {
            case Command.Hello: Hello(); break;
            case Command.Comeon: Comeon(); break;
            case Command.Give: Give(); break;
            case Command.Apologize: Apologize(); break;
            case Command.Wait: Wait(); break;
            case Command.Talk: Talk(); break;
            case Command.Kiss: Kiss(); break;
            case Command.Status: Status(); break;
            case Command.Other: Other(); break;
            case Command.Carry: Carry(); break;
            case Command.Hug: Hug(); break;
            case Command.Byebye: ByeBye(); break;
            case Command.HoldHands:
                Getoff();
                LimbIKManager.Instance?.EndHoldHands();
                After(HoldHandsDelay, HoldHandsInvoke);
                break;
            case Command.ChangeCloth:
                ChangeClothStart();
                NextSentaku = true;
                break;
            case Command.CharaEdit: EditPartner(); break;
            case Command.Getoff: Getoff(); break;
        }
    }

    static void EditPartner()
    {
        if (CanvasCharaEditManager.Instance is not { } editor) return;
        editor.CharaEditChangePanel(0);
        editor.Show(false);
        editor.ButtonMain?.GetInChildren<Toggle>(includeInactive: true)?.IsOn = true;
    }

    static void ShowCaptioned(SceneObject? button, Label? caption, string text)
    {
        caption?.Text = text;
        button?.Active = true;
    }

    static void HideCaptioned(SceneObject? button, Label? caption)
    {
        caption?.Text = "";
        button?.Active = false;
    }
}
