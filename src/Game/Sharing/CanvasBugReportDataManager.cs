namespace Chimetown.Game.Settings;

/// <summary>
/// The problem-report form: which save file goes (a slot's characters, one character's costume in a slot, or a props
/// layout), its slot, the character, and what went wrong. The file travels packed with the comment to the bug-data server.
/// </summary>
public partial class CanvasBugReportDataManager : Component
{
    public enum DataType { Cstatus, Costume, Props }

    /// <summary>Comments of this many characters or fewer say too little to go on.</summary>
    const int ShortestComment = 4;

    public static CanvasBugReportDataManager? Instance;

    public DataType dtype;
    public int SlotNum;
    public int CharaNum = 1;
    public string url = "";
    public bool compliteflag;
    public TextField? InputObj;

    /// <summary>The form itself, which opens and closes on the screen that holds it.</summary>
    public SceneObject? Form;
    public Label? SlotNumText;
    public SceneObject? CharaNumToggles;
    public Toggle[] TypeToggles = [];
    public Toggle[] CharaToggles = [];

    /// <summary>The key the server gave the last report, for the developer's viewer.</summary>
    public string LastKey { get; private set; } = "";

    // The newest form wins, so that the world's takes over from the title's while the title's is still going.
    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Show()
    {
        compliteflag = false;
        CharaNumToggles?.Active = dtype == DataType.Costume;
        for (var i = 0; i < TypeToggles.Length; i++) TypeToggles[i].SetSilently(i == (int)dtype);
        for (var i = 0; i < CharaToggles.Length; i++) CharaToggles[i].SetSilently(i == CharaNum);
        ShowSlot();
        (Form ?? Owner).Active = true;
    }

    public void Hide() => (Form ?? Owner).Active = false;

    public void ChangeSlot(bool up) => ChangeSlot(Math.Max(0, SlotNum + (up ? 1 : -1)));

    public void ChangeSlot(int num)
    {
        SlotNum = Math.Max(0, num);
        ShowSlot();
    }

    void ShowSlot() => SlotNumText?.Text = $"{SlotNum}";

    public void SendData()
    {
        if ((InputObj?.Text ?? "").Trim().Length <= ShortestComment)
        {
            ShareWindows.Say("请尽量详细地写下遇到的问题。\n（例如：放好书架1保存后，再读取时书架不见了……）", " 还没有写问题的内容。");
            return;
        }

        url = URLManager.BugReportDataBase + dtype switch
        {
            DataType.Cstatus => URLManager.BugReportDataStatus,
            DataType.Costume => URLManager.BugReportDataCostume,
            _ => URLManager.BugReportDataProps,
        };
        SendSaveData();
    }

    /// <summary>The stored name of the file that the form sends.</summary>
    public string FileName => dtype switch
    {
        DataType.Cstatus => $"CharacterStatusAll_Slot{SlotNum}.txt",
        DataType.Costume => $"_Chara{CharaNum}_Slot{SlotNum}Costume.txt",
        _ => $"ItemProps{SlotNum}",
    };

    public void SendSaveData()
    {
        var file = FileName;
        var ver = Host.Version;
        if (!WebCall.NetworkReachable)
        {
            ShareWindows.Say("无法连接。", Localize.FindEvent("Error") + " 没有网络");
            return;
        }

        if (!SaveStore.Exists(file))
        {
            // The player is told which file is missing, so that a wrong slot or character is plain to see.
            var missing = $"没有找到 {file}（存档位 {SlotNum}）。";
            ShareWindows.Say(dtype == DataType.Costume ? missing + "\n可能是旧版本的数据。\n请先选一次服装，\n再重新发送。" : missing,
                Localize.FindEvent("Error") + " 找不到文件");
            return;
        }

        var comment = (InputObj?.Text ?? "").Trim() + ":Slot" + SlotNum + (dtype == DataType.Costume ? " Cnum" + CharaNum : "");
        Run(SaveDataUpload(file, ver, comment));
    }

    public IEnumerator<Wait> SaveDataUpload(string path, string ver, string comment)
    {
        SaveStoreWeb web = new(url);
        yield return Wait.For(web.UploadFileBugData(path, ver, comment, (int)dtype));
        if (web.isTimeout)
        {
            ShareWindows.Say(Localize.FindMessage("Timeout"));
            yield break;
        }

        if (web.isError)
        {
            Log.Warning($"{web.errorCode}:{web.error}");
            if (web.errorCode == "00") ShareWindows.Say(Localize.FindMessage("Unable to connect to the server."));
            yield break;
        }

        if (web.text.Contains("Error"))
        {
            ShareWindows.Say(Localize.FindMessage(web.text));
            yield break;
        }

        compliteflag = true;
        LastKey = web.text.Split(',') is [_, var key, ..] ? key : "";
        Log.Info($"A problem report was sent with {path} as {LastKey}.");
        CanvasSerihuLongManager.Instance?.Show("", Localize.FindEvent("送信ありがとうございました。") + (LastKey == "" ? "" : $"\n（编号 {LastKey}）"), true);
        Hide();
    }
}
