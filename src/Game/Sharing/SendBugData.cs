namespace Chimetown.Game.Sharing;

/// <summary>
/// The developer's sender of bug data: sends the current save slot's character file, packed, to the bug-data server with a
/// fixed comment, and steps aside once it is done.
/// </summary>
public sealed class SendBugData : Component
{
    /// <summary>1 sends the slot's character file; any other value sends nothing.</summary>
    public int dtype = 1;

    public string comment = "";

    public bool compliteflag;

    public const string URLpropsDB = "bugdata/";

    /// <summary>The key the server gave the last send.</summary>
    public string LastKey { get; private set; } = "";

    protected override void OnEnable() => compliteflag = false;

    public void SendSaveData()
    {
        if (dtype != 1 || SettingManager.Instance is not { } settings) return;
        Run(SaveDataUpload("CharacterStatusAll" + settings.SlotStr() + ".txt", Host.Version, comment, (int)CanvasBugReportDataManager.DataType.Cstatus));
    }

    /// <summary>Whether the last send has answered, well or not.</summary>
    public bool Finished { get; private set; }

    /// <summary>Sends the current slot's character file with a comment, runs frames until the server answers, and gives its key.</summary>
    public static string Send(string comment, Action frame)
    {
        var sender = new SceneObject("SendBugData").Spawn().Add(new SendBugData { comment = comment });
        sender.SendSaveData();
        for (var i = 0; i < 3000 && !sender.Finished; i++) frame();
        var key = sender.LastKey;
        sender.Owner.Destroy();
        return key;
    }

    public IEnumerator<Wait> SaveDataUpload(string path, string ver, string comment, int dtype)
    {
        Finished = false;
        try
        {
            foreach (var step in Upload(path, ver, comment, dtype)) yield return step;
        }
        finally
        {
            Finished = true;
        }
    }

    IEnumerable<Wait> Upload(string path, string ver, string comment, int dtype)
    {
        var address = URLManager.BaseURL + URLpropsDB;
        SaveStoreWeb web = new(address);
        var details = $"{address} , {path} , {ver} , {comment}";
        Log.Info("SendSaveData " + details);
        yield return Wait.For(web.UploadFileBugData(path, ver, comment, dtype));
        if (web.isTimeout)
        {
            CanvasSerihuLongManager.Instance?.Show("", Localize.FindMessage("Timeout"));
            yield break;
        }

        if (web.isError || web.text.Contains("Error", StringComparison.Ordinal))
        {
            Log.Warning($"{web.errorCode}:{web.error} {web.text}");
            yield break;
        }

        Log.Info($"SendSaveData Done. {details} webResult= [{web.text}] ");
        LastKey = web.text.Split(',') is [_, var key, ..] ? key : "";
        compliteflag = true;
        Owner.Active = false;
    }
}
