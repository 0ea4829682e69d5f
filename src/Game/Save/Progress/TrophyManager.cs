namespace Chimetown.Game.Save;

/// <summary>Clears a trophy the first time it is earned, announces it and pays its reward.</summary>
public sealed partial class TrophyManager : Component
{
    public const string TrophyNewVer = "1.037.10";

    const float BannerSeconds = 3;

    public Trophy[] trophys = [];

    /// <summary>Set by each mission while it runs: collecting scrub creatures, tag (onigoko), robbers (goutou) and the two saucer missions.</summary>
    public bool ScrubCollectRunning, OnigokoRunning, GoutouRunning, UFOmission1Running, UFOmission2Running;

    /// <summary>The way into the hideout, which a reward opens.</summary>
    public SceneObject? RadoravoEnterTrigger;

    public static TrophyManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;
    static string SaveKey => "trophys" + SettingManager.Instance.SlotStr();

    /// <summary>True only when this call cleared it.</summary>
    public bool MissionClear(Trophy.ID tid)
    {
        var trophy = Find(tid);
        var isNew = trophy is { Clear: false };
        if (isNew)
        {
            trophy!.Clear = true;
            CanvasTrophyMessageManager.Instance?.Show($"{Localize.FindKey("Trophy ")}{trophy.Title} ] {Localize.FindKey("Complete!")}", BannerSeconds);
            SoundManager.Instance.PlaySe("bukimiC");
            if (!trophy.Skip) CanvasTrophyManager.Instance?.NewMark.OrNull()?.Earned();
        }

        // The tax office's reward only switches things on, and is due again in every new world.
        if (isNew || (trophy is not null && tid == Trophy.ID.ZeimusyoBoss)) TrophyReward(tid);
        return isNew;
    }

    public bool MissionCheck(Trophy.ID tid) => Find(tid)?.Clear ?? false;

    /// <summary>Called by a mission as it starts. A game of tag goes on.</summary>
    public void EndOtherMission()
    {
        if (ScrubCollectRunning) ScrubManager.Instance?.EndMission();
        if (GoutouRunning) GoutouManager.Instance?.HideInvoke();
        if (UFOmission1Running) UFOManager.Instance?.CharacterHide();
        if (UFOmission2Running) UFOMissionManager.Instance?.HideInvoke();
    }

    public void Save() => SaveStore.Save(SaveKey, trophys);

    public void Load()
    {
        foreach (var (trophy, saved) in trophys.Zip(SaveStore.Load<Trophy[]>(SaveKey, []))) trophy.Clear = saved.Clear;
        World.TrophyCar230Clear |= MissionCheck(Trophy.ID.Car230kmh);
        if (MissionCheck(Trophy.ID.Event_Radoravo)) OpenHideout();
        CanvasTrophyManager.Instance?.NewMark.OrNull()?.Check();
    }

    protected override void OnCreate() => Instance = this;

    Trophy? Find(Trophy.ID id)
    {
        foreach (var trophy in trophys)
        {
            if (trophy.tID == id) return trophy;
        }

        return null;
    }
}
