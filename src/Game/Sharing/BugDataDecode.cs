namespace Chimetown.Game.Sharing;

/// <summary>The developer's viewer of bug data: fetches one report's file by its key, unpacks it and logs it.</summary>
public sealed class BugDataDecode : Component
{
    /// <summary>The ten-digit key the server gave the report.</summary>
    public string key = "";

    public CanvasBugReportDataManager.DataType DataType;

    public const string URLpropsDB = "bugdata/";

    /// <summary>The file, once a download has read it.</summary>
    public byte[]? Data { get; private set; }

    public bool Finished { get; private set; }

    protected override void OnStart() => Run(SaveDataDownload(DataType));

    public IEnumerator<Wait> SaveDataDownload(CanvasBugReportDataManager.DataType type)
    {
        Log.Info("セーブデータダウンロード開始..." + type);
        var address = URLManager.BaseURL + URLpropsDB;
        SaveStoreWeb web = new(address);
        Log.Info($"LoadSaveData {address} key {key}");
        yield return Wait.For(web.DownloadBugdata(key, (int)type));
        Finished = true;
        if (web.isTimeout)
        {
            ShareWindows.Say(Localize.FindMessage("Timeout"));
            yield break;
        }

        if (web.isError)
        {
            Log.Warning($"{web.errorCode}:{web.error}");
            yield break;
        }

        Log.Info($"LoadSaveData Done.{address} , webdata={web.data.Length} {web.text}");
        if (GZipCompressor.DecompressByte(web.data, GZipCompressor.MostBugDataBytes) is not { } unpacked) yield break;
        Data = unpacked;
        Log.Info($"LoadSaveData Done.{address} , loaddata={unpacked.Length} {System.Text.Encoding.UTF8.GetString(unpacked)}");
    }

    /// <summary>Runs the viewer to its end on a key, and gives the file it read.</summary>
    public static byte[]? Fetch(string key, CanvasBugReportDataManager.DataType type, Action frame)
    {
        var viewer = new SceneObject("BugDataDecode").Spawn().Add(new BugDataDecode { key = key, DataType = type });
        for (var i = 0; i < 3000 && !viewer.Finished; i++) frame();
        var data = viewer.Data;
        viewer.Owner.Destroy();
        return data;
    }
}
