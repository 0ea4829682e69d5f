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

    bool givesControlsBack;

    public void Show(string Name, string txt, bool VisibleCopyButton = false, bool StartOnAlreadyVisible = false, bool textcopymode = false)
    {
        (TextCopyMode, Sname.Text, Schat.Text) = (textcopymode, Name, txt);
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
    public static void ShowError(string context, int step, Exception error) =>
        Instance?.Show($"{Localize.FindEvent("Error")}{context}{step}", error.ToString(), VisibleCopyButton: true);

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
        var report = $"{Sname.Text} {Schat.Text} {Host.DeviceModel}";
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
