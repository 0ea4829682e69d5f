namespace Chimetown.Game.Objects;

/// <summary>
/// A door that opens for whoever enters its zone, or when told to, and shuts behind them. It has no update of its own:
/// while it is not shut it is on the world's list of moving doors.
/// </summary>
public sealed class DoorOpen : DoorLeaves
{
    /// <summary>A sliding door looks round this many frames sooner than a swinging one.</summary>
    const int SlidingHaste = 100;

    const int PresenceMask = Layers.CharacterMask | 1 << Layers.CarCol;
    const float RetrySeconds = .3f;

    /// <summary>Bodies that enter the zone open it.</summary>
    public bool TriggerON = true;

    /// <summary>After <see cref="WaitNum"/> frames wide open it shuts, if nobody is within <see cref="hitCheckRadius"/>.</summary>
    public bool AutoClose = true;
    public int WaitNum = 400;
    public float hitCheckRadius = 2.5f;

    /// <summary>Without this, only the <see cref="animator"/> moves it, by the states "Open" and "Close".</summary>
    public bool ScriptAnimationON = true;
    public Animator? animator;

    /// <summary>A clip plays on the door's own audio source; failing that, the named effect plays if the player is near.</summary>
    public AudioClip? OpenSound, CloseSound;
    public string SoundFileName = "", SoundFileNameClose = "";
    public bool SoundPlayerOnly = true;

    /// <summary>Whose zones come on, and whose colliders go off, when it first stands wide open.</summary>
    public SceneObject[] ActiveColAfterOpen = [], HideColAfterOpen = [];

    /// <summary>It opens once, and then ignores its zone and its switch.</summary>
    public bool TriggerOFF_AfterOpen;

    int OpenedWaitCnt;

    /// <summary>Those who opened it and have not left.</summary>
    [NotCopied] public int HitCnt { get; private set; }

    /// <summary>It has stood wide open at least once.</summary>
    [NotCopied] public bool Opened { get; private set; }

    static SystemManager World => SystemManager.Instance;

    /// <param name="opener">Null when nobody walked up to it.</param>
    public void OpenStart(Collider? opener, bool ForceSound)
    {
        OpenedWaitCnt = 0;
        HitCnt++;
        animator?.Enabled = true;
        Animate(open: true);
        if (!Open && (ForceSound || !SoundPlayerOnly || opener?.Owner.IsPlayer == true)) Sound(OpenSound, SoundFileName);
        if (!ScriptAnimationON) return;
        Open = true;
        JoinMovingDoors();
    }

    public void DoorClose()
    {
        Animate(open: false);
        if (Open) Sound(CloseSound, SoundFileNameClose);
        Open = false;
    }

    /// <summary>The leaves follow at its next step.</summary>
    public void DoorCloseInstant() => (Open, OpenedWaitCnt, Offset) = (false, 0, 0);

    /// <summary>Shuts it unless somebody is near, and tells whether somebody is.</summary>
    public bool DoorHitObjCheck()
    {
        OpenedWaitCnt = 0;
        if (Physics.AnyInSphere(Transform.Position, hitCheckRadius, PresenceMask)) return true;
        HitCnt = 0;
        DoorClose();
        return false;
    }

    public void DoorAnime()
    {
        // A sliding door counts the step on which it arrives; a swinging one only the steps it has stood wide open from the start.
        var counts = openType == OpenType.Slide || IsWideOpen;
        MoveLeaves();
        if (Open && IsWideOpen) StandOpen(counts);
        if (!Open && Offset == 0) World.DoorAnimeObjDestory(this);
    }

    public void OpenAction()
    {
        if (TriggerOFF_AfterOpen)
        {
            SetZones(Owner, false);
            Get<SwitchSelectTrigger>()?.OFF();
        }
        foreach (var target in ActiveColAfterOpen) SetZones(target, true);
        foreach (var collider in HideColAfterOpen.SelectMany(target => target.GetAll<Collider>())) collider.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ScriptAnimationON) animator ??= GetInChildren<Animator>();
        hitCheckRadius = Get<SphereCollider>()?.Radius ?? hitCheckRadius;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (OpensFor(other)) OpenStart(other, false);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!OpensFor(other)) return;
        HitCnt = Math.Max(0, HitCnt - 1);
        if (HitCnt == 0) DoorClose();
    }

    static void SetZones(SceneObject target, bool on)
    {
        foreach (var zone in target.GetAll<Collider>().Where(collider => collider.IsZone)) zone.Enabled = on;
    }

    bool OpensFor(Collider other) =>
        TriggerON && Enabled && (other.IsAnyonesBody || other is { IsZone: false, Owner.Tag: Visitors.CarTag or Visitors.SegwayTag });

    // Between lessons more doors can be wanted than the list holds, and nobody must be left standing before a shut one.
    void JoinMovingDoors()
    {
        if (!Open) return;
        World.DoorAnimeObjSet(this);
        if (Array.IndexOf(World.DoorAnimeObj, this) < 0) After(RetrySeconds, JoinMovingDoors);
    }

    void StandOpen(bool counts)
    {
        if (!Opened) OpenAction();
        Opened = true;
        if (counts && ++OpenedWaitCnt > WaitNum - (openType == OpenType.Slide ? SlidingHaste : 0) && AutoClose) DoorHitObjCheck();
    }

    void Animate(bool open)
    {
        animator?.SetBool("Open", open);
        animator?.Play(open ? "Open" : "Close");
    }

    void Sound(AudioClip? clip, string name)
    {
        if (clip is not null && Get<AudioSource>() is { } source) source.PlayOnce(clip);
        else Visitors.PlayNearPlayer(name, Transform.Position);
    }
}
