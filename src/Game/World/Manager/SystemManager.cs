namespace Chimetown.Game.World;

/// <summary>
/// The hub of the world scene: the played character, the clock, places and music, prompts, the HUD and the cameras.
/// Each file of this class is one of those subjects; this one is the frame that drives them all.
/// </summary>
public sealed partial class SystemManager : Component
{
    /// <summary>The number of character ids, and so the length of every likability row.</summary>
    public const int MaxCharacter = 150;

    /// <summary>The likability at which each relation begins.</summary>
    public const int LikeAcquaintance = 1, LikeFriend = 30, LikeCloseFriend = 50, LikeLover = 70, LikeSuperLover = 90;

    const int FrameSlots = 31;

    /// <summary>The manager of the running world. Code that also runs outside the world asks <c>Instance.Exists()</c> first.</summary>
    public static SystemManager Instance { get; private set; } = null!;

    /// <summary>The frame slot, 0 to 30, over which periodic work is spread. Setting it to 0 refreshes the clock text next frame.</summary>
    public static int FrameCnt;

    public static bool SwimModeNow, DiveModeNow, SwimModeCancel;

    public bool Initialize, NowBackToTheTitle;

    /// <summary>The cool-down between interstitial videos is running.</summary>
    public bool ShowAds = true;
    public float ShowAdstime, ShowAdstimeMax;

    static SettingManager Settings => SettingManager.Instance;

    protected override int UpdateOrder => -1000;

    protected override void OnUpdate()
    {
        CountAdCoolDown();
        Initialize = true;
        LocatePlayer();
        AdaptDrawDistance();
        RunSlotWork();
        if (DriveModeNow) ServeVehicle();
        ProbeAhead();
        AdvanceClock();
        if (FrameCnt == 0 || Clock.Scale != 1) RefreshTimeOfDay();
        if (Settings.RoomLight && GameTime is < Morning or > Dusk) RoomLight();

        FrameCnt = (FrameCnt + 1) % FrameSlots;
        EventShowCheck();
        FadeLightAndSky();
        LeaveSwimButtons();
        SelectPropByTap();
        ServeButtons();
        if (!ServePrompts()) return;

        if (isWaitingSentaku && ChoiceSentakusi >= 0) HideSentakusi();
        ApplyAreaVisibility();
        AnimateDoors();
        CountMessageTime();
        if (m_Character.Exists() && Clock.Scale != 0) PopCalc();
    }

    void CountAdCoolDown()
    {
        if (!ShowAds) return;
        ShowAdstime += Clock.Delta;
        if (ShowAdstimeMax != 0 && ShowAdstime >= ShowAdstimeMax) (ShowAds, ShowAdstime) = (false, 0);
    }

    void RunSlotWork()
    {
        switch (FrameCnt)
        {
            case 3:
                MobPeopleManager.Instance?.Check();
                break;
            case 4 or 18:
                if (CharacterAI.FallOverCheck(m_Charactertransform, true)) m_CharacterAI.ResetRigidbody();
                break;
            case 5 or 15:
                if (Settings.WeatherSunAutoMove) MoveSunWithClock();
                break;
        }
    }

    void RefreshTimeOfDay()
    {
        RefreshTimeText();
        RingChime();
        if (!IsTrackHeldByItsStarter) Play_BGM_Main(false);
        FollowSkyPhases();
    }

    void LeaveSwimButtons()
    {
        if (!SwimModeCancel) return;
        if (!SwimModeNow && !DiveModeNow) Tpad_ChangeButtonVisible_Adventure();
        SwimModeCancel = false;
    }

    /// <summary>Switches an object that the scene may not have, or may have lost.</summary>
    static void SetActive(SceneObject? target, bool active)
    {
        if (target.Exists()) target.Active = active;
    }

    static void SetEnabled(Component? target, bool enabled)
    {
        if (target.Exists()) target.Enabled = enabled;
    }

    static void Hide(Component? canvas) => SetActive(canvas.OrNull()?.Owner, false);

    static bool IsShown(SceneObject? target) => target.Exists() && target.Active;

    static void PlaySound(string name) => SoundManager.Instance?.PlaySe(name);
}
