/*
 * Handles the gear side of flight: broom, plain floating, wings or jet pack, with their sounds,
 * flames and buttons. FindGear sorts the flier by its name and looks for wings a moment later;
 * whoever matches none of these counts as a jet pack flier. StartGear and StopGear frame a flight,
 * and in between ShowThrust follows each step of Travel, while ShowBoost follows the boost. The
 * shared flameIsStrong remembers which flame is running, so that a new flame animation starts only
 * on a change.
 */
namespace Chimetown.Game.Character;

// What a flier flies with, and what the player sees and hears of it.
public sealed partial class Fly
{
    const float WingsDelay = .05f, HintSeconds = 3, IdleThrust = .01f;

    public JetPackFire? m_JetPackFire { get; set; }
    public JetPackOpenClose? m_JetPack { get; set; }

    /// <summary>A witch, who rides her broom.</summary>
    public bool MajoFlag { get; private set; }

    /// <summary>A magician, vampire or mummy, who simply floats.</summary>
    public bool MadoshiFlag { get; private set; }

    public bool WingsFlag => wings.Exists();
    /// <summary>
    /// Also true for a winged flier until FindWings has run, .05 seconds after FindGear.
    /// </summary>
    public bool JetpackFlag => !MajoFlag && !MadoshiFlag && !WingsFlag;

    /// <summary>The hint about rising has been shown.</summary>
    public bool Flied { get; set; }

    WingsScript? wings;
    /// <summary>
    /// Null means no flame is lit, false the weak one, true the strong one.
    /// </summary>
    bool? flameIsStrong;

    bool ShowsJetPack => JetpackFlag && m_JetPackFire.Exists() && SettingManager.Instance.JetPackVisible;

    public void SetJetPack(JetPackFire? jpfire, JetPackOpenClose? jpopen) => (m_JetPackFire, m_JetPack) = (jpfire, jpopen);

    void FindGear()
    {
        var name = Owner.Name;
        MajoFlag = name.Contains("_Majo");
        MadoshiFlag = name.Contains("_Madoshi") || name.Contains("Vampire") || name.Contains("Miira");
        // Needs MajoFlag to be set first, as RideBroom does nothing without it.
        RideBroom(false);

        // Wings are put on just after the body is made.
        After(WingsDelay, FindWings);
    }

    void FindWings() => wings = GetInChildren<WingsScript>();

    void StartGear()
    {
        if (ShowsJetPack)
        {
            m_JetPackFire!.AnimeStart();
            flameIsStrong = false;
            OpenJetPack();
        }
        wings.OrNull()?.GetInChildren<Animator>()?.Play("Fly");
        SoundManager.Instance?.PlaySe(JetpackFlag ? "fireburst1" : "Holy (5)");
        if (!JetpackFlag)
        {
            FloatFree();
        }
        Motor.Aiming = false;
        if (Owner.PlayersWorld is not { } world)
        {
            return;
        }
        // This can only turn the button on; during a boost it leaves the button as it is.
        world.Tpad_Boost.Active |= BoostBai <= 1;
        if (!Flied)
        {
            Flied = true;
            world.MessageAdd(Localize.FindKey("JUMPボタン長押し：上昇する"), HintSeconds);
        }
    }

    void FloatFree()
    {
        LetNinjaSprint(false);
        // A limp body keeps its physics settings, but is still detached from its parent below.
        if (Owner.Ragdoll is not { isRagDoll: true })
        {
            (Motor.Capsule.Enabled, Motor.Capsule.IsZone, Motor.Enabled) = (true, false, true);
            (Motor.Body.Kinematic, Motor.Body.Frozen) = (false, Freeze.Rotation);
            Owner.SetEnabled<Animator>(true);
            Owner.SetEnabled<MotionDriver>(true);
        }
        Transform.SetParent(null);
        RideBroom(true);
        if (Owner.Brain is { isHoldHands: true })
        {
            LimbIKManager.Instance?.EndHoldHands();
        }
    }

    void StopGear()
    {
        // Asks what was lit rather than ShowsJetPack, so the flame is also put out if the setting
        // was switched off in flight.
        if (flameIsStrong is not null)
        {
            m_JetPackFire.OrNull()?.AnimeStop();
            flameIsStrong = null;
        }
        LetNinjaSprint(true);
        RideBroom(false);
        wings.OrNull()?.GetInChildren<Animator>()?.Play("Idle");
    }

    void ShowThrust(Vector3 step)
    {
        if (!ShowsJetPack)
        {
            return;
        }
        if (m_JetPack?.Transform.LocalScale == Vector3.Zero)
        {
            OpenJetPack();
        }
        // The largest movement on any axis decides. A bare rise of .06 burns strong; when Travel
        // cuts it to .006 because something is in the way, the flame turns weak.
        var strong = Math.Max(Math.Abs(step.X), Math.Max(Math.Abs(step.Y), Math.Abs(step.Z))) >= IdleThrust;
        // Null equals neither value, so a jet pack made visible in mid-flight gets its flame here.
        if (strong == flameIsStrong)
        {
            return;
        }
        flameIsStrong = strong;
        if (strong)
        {
            m_JetPackFire!.AnimeStrongLoop();
        }
        else
        {
            m_JetPackFire!.AnimeWeekLoop();
        }
    }

    void ShowBoost(bool boosting)
    {
        Owner.PlayersWorld?.Tpad_Boost.Active = IsActive && !boosting;
        m_JetPackFire.OrNull()?.BoostONOFF(boosting);
    }

    void OpenJetPack()
    {
        m_JetPack?.Enabled = true;
        m_JetPack?.OpenStart();
    }

    void RideBroom(bool riding)
    {
        if (MajoFlag)
        {
            // The broom is inactive outside flight, so the search has to include inactive objects.
            GetInChildren<MajoHoukiScript>(includeInactive: true)?.Owner.Active = riding;
            Get<CharacterIK>()?.FootIKON = !riding;
            Owner.GetAllInChildren<YureManager>().FindLast(sway => sway.isSkirt)?.ON = !riding;
        }
    }

    void LetNinjaSprint(bool allowed)
    {
        if (Owner.Name.Contains("Ninja"))
        {
            Owner.SetEnabled<SpeedChange>(allowed);
        }
    }
}
