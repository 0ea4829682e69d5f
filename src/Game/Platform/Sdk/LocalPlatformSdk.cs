/*
 * Serves the platform's requests from this machine, with files under DataFolder and a log.
 * Requests that take a callback go through Answer, which queues the reply with Sdks.CallBack,
 * while OpenSession returns its result directly. SaveToCloud writes the three files that
 * LoadFromCloud later looks up by the id it handed out.
 */
using System.Text.Json.Nodes;

namespace Chimetown.Game.Platform;

/// <summary>Keeps analytics in a small log and cloud saves in a folder, and checks nobody's identity.</summary>
public sealed class LocalPlatformSdk : IPlatformSdk
{
    public const string AnalyticsFile = "Logs/analytics.log", LatestSave = "latest";

    const int MostAnalyticsBytes = 128 << 10;

    LogFile? analytics;

    /// <summary>Makes every request fail, or never be answered, so that the game's error paths can be tried.</summary>
    public bool Fails { get; set; }
    public bool Stalls { get; set; }

    /// <summary>
    /// A setting that is absent or not a whole number gives 2.
    /// </summary>
    public int Environment => int.TryParse(Config.Get("PlatformEnvironment"), out var chosen) ? chosen : 2;

    public void StartAnalytics(string appKey) => analytics = new(AnalyticsFile, MostAnalyticsBytes);

    /// <summary>Nothing is recorded before analytics are started, which waits for the player's consent.</summary>
    public void Track(string kind, string type, IReadOnlyDictionary<string, string> properties) =>
        analytics?.Append($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {kind} {type} {string.Join(',', properties.Select(pair => $"{pair.Key}={pair.Value}"))}");

    /// <summary>
    /// Null when the post yields nothing or its "data" is not an object. A missing uid or sessionId
    /// becomes an empty string instead.
    /// </summary>
    public (string UserId, string SessionId)? OpenSession() =>
        !Fails && PlatformWeb.Post(URLManager.GetSessionZarn(), [], PlatformWeb.Headers())?["data"] is JsonObject session
            ? ($"{session["uid"]}", $"{session["sessionId"]}")
            : null;

    public void CheckRealName(Action<bool> done) => Answer(() => done(!Fails));

    public void SaveToCloud(NimbraSaveInfo save, Action<bool, string> done) => Answer(() =>
    {
        try
        {
            if (Fails) throw new IOException("The cloud is out of reach.");
            DataFolder.Write($"Cloud/{LatestSave}/cover.png", DataFolder.Read(save.cover) ?? throw new FileNotFoundException(save.cover));
            DataFolder.WriteText($"Cloud/{LatestSave}/extra.txt", save.extra);
            // Written last because LoadFromCloud looks for game.json: a first save that breaks off
            // earlier is not found.
            DataFolder.Write($"Cloud/{LatestSave}/game.json", DataFolder.Read(save.gameFile) ?? throw new FileNotFoundException(save.gameFile));
            done(true, LatestSave);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A missing source file ends here too, since FileNotFoundException is an IOException.
            done(false, exception.Message);
        }
    });

    public void LoadFromCloud(string archiveId, Action<NimbraSaveInfo> loaded, Action<int, string> failed) => Answer(() =>
    {
        var folder = $"Cloud/{archiveId}";
        // The id becomes part of a path, so its name is checked before the disk is.
        if (Fails || !DataFolder.IsSafeName(archiveId) || !DataFolder.Exists($"{folder}/game.json")) failed(404, "There is no such save.");
        else loaded(new($"{folder}/cover.png", $"{folder}/game.json", DataFolder.ReadText($"{folder}/extra.txt") ?? "", archiveId));
    });

    void Answer(Action answer)
    {
        // Stalls counts when the request is made, and a dropped answer is not kept for later.
        // Fails is read only when the answer runs.
        if (!Stalls) Sdks.CallBack(answer);
    }
}
