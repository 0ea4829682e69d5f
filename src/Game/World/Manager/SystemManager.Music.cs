namespace Chimetown.Game.World;

// Which music plays, by battle, event, place and time of day.
public sealed partial class SystemManager
{
    /// <summary>The main tracks. Radoravo is the gang's hideout, matsuri the festival.</summary>
    public enum BGM_MainID
    {
        None, main_Morning, main_Afternoon, main_AfterShool, main4,
        main5 = 5, Yuenchi, Battle1, BattleUFO, BattleUFOmissionA,
        BattleUFOmissionB = 10, Mizuumi, Scrub, Xmas1, Xmas2,
        RadoravoInside = 15, RadoravoInsideBoss, Matsuri, LiveHouse,
    }

    const int Noon = 12 * Hour, SchoolEnds = 15 * Hour;

    static readonly Dictionary<BGM_MainID, string> Tracks = new()
    {
        [BGM_MainID.main_Morning] = "track_01s",
        [BGM_MainID.main_Afternoon] = "track_02s",
        [BGM_MainID.main_AfterShool] = "track_03s",
        [BGM_MainID.Yuenchi] = "track_04s",
        [BGM_MainID.Battle1] = "track_05",
        [BGM_MainID.BattleUFO] = "track_06s",
        [BGM_MainID.BattleUFOmissionA] = "track_06s",
        [BGM_MainID.BattleUFOmissionB] = "track_07s",
        [BGM_MainID.Mizuumi] = "track_08",
        [BGM_MainID.Scrub] = "track_09",
        [BGM_MainID.Xmas1] = "track_10_slow",
        [BGM_MainID.Xmas2] = "track_11",
        [BGM_MainID.RadoravoInside] = "track_hideout",
        [BGM_MainID.RadoravoInsideBoss] = "track_hideout_boss",
        [BGM_MainID.Matsuri] = "track_12",
    };

    /// <summary>The track last started.</summary>
    public BGM_MainID Sound_BGM_MainID;

    /// <summary>The track asked for by the music zone that the camera is in.</summary>
    public BGM_MainID NextMainBGMID;

    /// <summary>The music of the winter event, of the hideout or of the festival is wanted.</summary>
    public bool BGM_EventON, BGM_DungeonON, BGM_MatsuriON;

    public LiveMusicManager? mLiveMusicManager;

    /// <summary>Whoever started one of these tracks also ends it; the periodic refresh keeps off.</summary>
    bool IsTrackHeldByItsStarter =>
        Sound_BGM_MainID is (>= BGM_MainID.Yuenchi and <= BGM_MainID.BattleUFOmissionB) or BGM_MainID.Scrub or BGM_MainID.Matsuri;

    bool IsHideoutTrack => Sound_BGM_MainID is BGM_MainID.RadoravoInside or BGM_MainID.RadoravoInsideBoss;

    public bool NowBGMBattle() => Sound_BGM_MainID is >= BGM_MainID.Battle1 and <= BGM_MainID.BattleUFOmissionB || IsHideoutTrack;

    /// <summary>Starts the track that fits now. With <paramref name="bl"/>, the current one is forgotten first.</summary>
    public void Play_BGM_Main(bool bl)
    {
        if (BattleMode)
        {
            if (!NowBGMBattle()) Play_BGM_Battle1();
            return;
        }
        if (bl) Sound_BGM_MainID = BGM_MainID.None;

        var wanted = WantedTrack();
        if (wanted == Sound_BGM_MainID) return;
        if (wanted == BGM_MainID.LiveHouse) PlayLiveSong();
        else PlayTrack(wanted);
    }

    public void PlayBGM_FromID(BGM_MainID id)
    {
        if (id == BGM_MainID.LiveHouse && !PlayLiveSong()) Play_BGM_Main(false);
        else if (id == BGM_MainID.BattleUFO) Play_BGM_BattleUFO();
        else if (id == BGM_MainID.Battle1) Play_BGM_Battle1();
    }

    public void Play_BGM_Morning() => PlayTrack(BGM_MainID.main_Morning);
    public void Play_BGM_Afternoon() => PlayTrack(BGM_MainID.main_Afternoon);
    public void Play_BGM_AfterSchool() => PlayTrack(BGM_MainID.main_AfterShool);
    public void Play_BGM_Yuenchi() => PlayTrack(BGM_MainID.Yuenchi);
    public void Play_BGM_Battle1() => PlayTrack(BGM_MainID.Battle1);
    public void Play_BGM_BattleUFOmissionA() => PlayTrack(BGM_MainID.BattleUFOmissionA);
    public void Play_BGM_BattleUFOmissionB() => PlayTrack(BGM_MainID.BattleUFOmissionB);
    public void Play_BGM_Mizuumi() => PlayTrack(BGM_MainID.Mizuumi);
    public void Play_BGM_ScrubMission() => PlayTrack(BGM_MainID.Scrub);
    public void Play_BGM_Xmas1() => PlayTrack(BGM_MainID.Xmas1);
    public void Play_BGM_Xmas2() => PlayTrack(BGM_MainID.Xmas2);
    public void Play_BGM_RadoravoInside() => PlayTrack(BGM_MainID.RadoravoInside);
    public void Play_BGM_RadoravoInsideBoss() => PlayTrack(BGM_MainID.RadoravoInsideBoss);
    public void Play_BGM_Matsuri() => PlayTrack(BGM_MainID.Matsuri);

    public void Play_BGM_BattleUFO()
    {
        TrophyManager.Instance?.UFOmission1Running = true;
        PlayTrack(BGM_MainID.BattleUFO);
    }

    /// <summary>The show's music plays over the main track without replacing its id.</summary>
    public void Play_BGM_TeddyShow() => SoundManager.Instance?.PlayBgm("track_13s");

    public void Play_chime() => PlaySound("chime_longs");

    /// <summary>Before seven in the morning nothing new is wanted, so the evening's track plays through the night.</summary>
    BGM_MainID WantedTrack()
    {
        if (BGM_DungeonON)
        {
            if (IsHideoutTrack) return Sound_BGM_MainID;
            return RadoravoDungeonManager.Instance?.Bosses.Count > 0 ? BGM_MainID.RadoravoInsideBoss : BGM_MainID.RadoravoInside;
        }
        if (BGM_EventON) return GameTime > SchoolEnds ? BGM_MainID.Xmas1 : GameTime > Morning ? BGM_MainID.Xmas2 : Sound_BGM_MainID;
        if (BGM_Trigger_Yuenchi.count > 0) return BGM_MainID.Yuenchi;
        if (m_CharaPlace is PlaceID.Mizuumi or PlaceID.Palace or PlaceID.Campsite) return BGM_MainID.Mizuumi;
        if (NextMainBGMID == BGM_MainID.LiveHouse) return BGM_MainID.LiveHouse;
        if (BGM_MatsuriON) return BGM_MainID.Matsuri;
        return GameTime switch
        {
            > SchoolEnds => BGM_MainID.main_AfterShool,
            > Noon => BGM_MainID.main_Afternoon,
            > Morning => BGM_MainID.main_Morning,
            _ => Sound_BGM_MainID,
        };
    }

    void PlayTrack(BGM_MainID id)
    {
        Sound_BGM_MainID = id;
        SoundManager.Instance?.PlayBgm(Tracks[id]);
    }

    /// <summary>Tells whether the stage has a song to play.</summary>
    bool PlayLiveSong()
    {
        Sound_BGM_MainID = BGM_MainID.LiveHouse;
        if (mLiveMusicManager?.GetAudioClip() is not { } song) return false;
        SoundManager.Instance?.PlayResBgm(song);
        return true;
    }
}
