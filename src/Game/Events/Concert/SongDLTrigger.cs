using System.Globalization;
using Chimetown.Game.Platform;

namespace Chimetown.Game.Events;

/// <summary>
/// The microphone stand's song list. It offers the titles that suit the singer, fetches the chosen song's clip with a progress
/// line, tells when the device is offline or the fetch takes too long, notes that the songs have been fetched, and starts the concert.
/// </summary>
public sealed partial class SongDLTrigger : Component
{
    const int TestFrames = 30;
    const float OfflineSeconds = 3, TimeOutSeconds = 10, MessageSeconds = 5;

    /// <summary>A song: its title's label, its clip once fetched, and the clip's content key.</summary>
    public sealed class SongData
    {
        public string title = "";
        public AudioClip? aclip;
        public string path = "";
    }

    /// <summary>Names the songs in the list of loaded content; one for all of them.</summary>
    public string key = "";

    /// <summary>The girls' songs and the boys'.</summary>
    public SongData[] songDataGirl = [], songDataBoy = [];

    /// <summary>The clips should be on this machine, so a long wait for one is a failure.</summary>
    public bool LocalOK;

    static SystemManager? World => SystemManager.Instance.OrNull();

    public string[] GetSongDataTitles(int cnum) => Array.ConvertAll(List(cnum), song => Localize.KaigyoReverse(Localize.FindLabel(song.title)));

    public void StartDownload(int cnum, int snum) => Run(LoadAssets(cnum, snum));

    public IEnumerator<Wait> LoadAssets(int cnum, int snum)
    {
        if (snum < 0) yield break;

        // A song beyond the list has no record to fetch.
        if (!Success(cnum, snum))
        {
            FailedMes();
            yield break;
        }

        var (frames, elapsed) = (0, 0f);
        var list = List(cnum);
        var total = $"/{list.Length}";
        var song = list[snum];
        if (song.aclip is null) LocalContentService.Current?.Load<AudioClip>(song.path, clip => song.aclip ??= clip);

        // Even a clip fetched before reaches the stage only in the next frame.
        for (var first = true; ; first = false)
        {
            if (!first && song.aclip is { } clip)
            {
                Begin(cnum, snum, clip);
                yield break;
            }

            if (frames == 0) World?.AddSystemMessage(string.Create(CultureInfo.InvariantCulture, $"{Localize.FindMessage("Loading...")}0{total}"), MessageSeconds);
            (frames, elapsed) = (frames + 1, elapsed + Clock.Delta);
            if (frames == TestFrames)
            {
                frames = 0;
                if (GivesUp(elapsed)) yield break;
            }
            yield return Wait.Frame;
        }
    }

    public bool CheckLoadedAssets(string str) => SettingManager.loadedAssets.Exists(group => group.key == str && group.loaded);

    public void FailedMes() => World?.AddSystemMessage(Localize.FindMessage("Load failed"), MessageSeconds);

    public bool Success(int cnum, int snum) => cnum is >= BodyKind.Boy and <= BodyKind.CatButler && (uint)snum < (uint)List(cnum).Length;

    SongData[] List(int cnum) => LiveMusicManager.IsMaleSinger(cnum) ? songDataBoy : songDataGirl;

    bool GivesUp(float elapsed)
    {
        if (LocalOK)
        {
            FailedMes();
            return true;
        }
        if (elapsed > OfflineSeconds && !WebCall.NetworkReachable)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage("Offline : Can't connect"), "");
            HideMessages();
            Log.Info("Cant connect");
            return true;
        }
        if (elapsed <= TimeOutSeconds) return false;
        CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage("Time out"), "");
        World?.AddSystemMessage("", MessageSeconds);
        return true;
    }

    void Begin(int cnum, int snum, AudioClip clip)
    {
        HideMessages();
        World?.ActionCancel();
        if (!CheckLoadedAssets(key))
        {
            SettingManager.loadedAssets.Add(new(key, loaded: true));
            SettingManager.Guarded(SettingManager.SaveLoadedAssets);
        }
        World?.mLiveMusicManager?.SetSong(clip, cnum, snum);
    }

    static void HideMessages()
    {
        if (World is not { } world) return;
        world.AddSystemMessage("", MessageSeconds);
        world.m_CanvasSystemMessage.Owner.Active = false;
    }
}

/// <summary>Sets the concert's volume as the camera comes into a part of the hall, or as it leaves.</summary>
public sealed class VolumeChangeTrigger : Component
{
    public MusicClock? mMusicClock;
    public float vol;
    public bool OnEnter = true;

    protected override void OnZoneEnter(Collider other)
    {
        if (OnEnter && other.Owner.Tag == Camera.MainTag) mMusicClock?.Volume = vol;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!OnEnter && other.Owner.Tag == Camera.MainTag) mMusicClock?.Volume = vol;
    }
}
