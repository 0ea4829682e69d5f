namespace Chimetown.Game.Foundation;

/// <summary>The window for long messages ("serihu": lines) and errors. Its one button copies the title or reports the text.</summary>
public sealed class CanvasSerihuLongManager : Component
{
    /// <summary>The setting that holds the scheme and host of the problem-report page.</summary>
    public const string ReportHostSetting = "ReportHost";

    const float CopiedNoticeSeconds = 5;

    /// <summary>Letters of a problem report: what a report page takes, even with every letter sent as nine bytes.</summary>
    const int LongestReport = 1500;

    /// <summary>Null unless the current scene has the window.</summary>
    public static CanvasSerihuLongManager? Instance { get => field.OrNull(); private set; }

    public static string URL => Config.Get(ReportHostSetting, "http://127.0.0.1") + "/reduzezavad.php?gname=";

    /// <summary>The title.</summary>
    public required Label Sname { get; set; }

    /// <summary>The long text.</summary>
    public required Label Schat { get; set; }

    public required Label ButtonText { get; set; }

    public required SceneObject ButtonCopy { get; set; }

    /// <summary>The button copies the title; otherwise it sends the text.</summary>
    public bool TextCopyMode { get; set; }

    /// <summary>What a failure was doing and what went wrong, for the developer: sent with the report, never shown.</summary>
    public string Report { get; private set; } = "";

    /// <summary>What the window says of a failure, whatever it was.</summary>
    public const string FailureText = "游戏在这里出了点小问题。点“发送给开发者”，就能把详细情况告诉我们，帮我们修好它。";

    bool givesControlsBack;

    public void Show(string Name, string txt, bool VisibleCopyButton = false, bool StartOnAlreadyVisible = false, bool textcopymode = false)
    {
        (TextCopyMode, Sname.Text, Schat.Text, Report) = (textcopymode, Name, txt, "");
        ButtonCopy.Active = VisibleCopyButton;
        Owner.Active = true;
        if (VisibleCopyButton)
            ButtonText.Text = textcopymode ? Localize.FindButton("Copy") : Localize.FindButton("Send to the Developer");
        Schat.GetInParents<ScrollView>()?.VerticalPosition = 1;
    }

    /// <summary>Shows a long line over the paused world, which gets its controls back when the window is closed.</summary>
    public void ShowUntilClosed(string Name, string txt)
    {
        Show(Name, txt);
        givesControlsBack = true;
    }

    /// <summary>Tells the player that a step of an operation failed, and offers to report it.</summary>
    public static void ShowError(string context, int step, Exception error) => ErrorWindow.Show($"{context}{step}", error);

    /// <summary>
    /// Tells the player in the game's own words that something failed, and offers to send the developer's words: what was being done,
    /// at which step, and the exception.
    /// </summary>
    public void ShowFailure(string context, string details)
    {
        Show(Localize.FindEvent("Error"), FailureText, VisibleCopyButton: true);
        Report = $"{context.Trim()} {details}";
    }

    public void Copy()
    {
        if (TextCopyMode)
        {
            Host.WriteClipboard(Sname.Text);
            SystemManager.Instance.OrNull()?.AddSystemMessage(Localize.FindMessage("Copied the ID"), CopiedNoticeSeconds);
            return;
        }

        Run(OnSend(URL));
        ButtonCopy.Active = false;
    }

    public IEnumerator<Wait> OnSend(string url)
    {
        var address = $"{url}{Host.PackageName}&ver={Host.Version}&free=free&lang={Localize.Instance.CurrentLanguageKey}&w=1";
        var report = $"{Sname.Text} {Schat.Text} {Report} {Host.DeviceModel}";
        var call = WebCall.Post(address, new WebForm().Add("kaki", report.Length > LongestReport ? report[..LongestReport] : report));
        yield return call.Send();
        Schat.Text = call.Error ?? Localize.FindEvent("送信ありがとうございました。");
        ButtonCopy.Active = false;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.Active = false;
    }

    protected override void OnDisable()
    {
        if (!givesControlsBack) return;
        givesControlsBack = false;
        if (SystemManager.Instance.Exists()) SystemManager.Instance.SousaCanvasActive(true);
    }
}
