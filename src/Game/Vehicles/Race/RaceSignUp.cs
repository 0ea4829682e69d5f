using System.Globalization;

namespace Chimetown.Game.Vehicles;

/// <summary>
/// The sign-up stand at the circuit's pits: E while standing at it opens the race screen, whose choices it keeps; its start button
/// hands them to a race starter's initiater and brings the race set in behind a fade.
/// </summary>
public sealed class RaceSignUp : Component
{
    public const string RaceSetName = "RaceSet";
    public const int MostRivals = 7, MostLaps = 5;

    /// <summary>Seconds of each half of the fade.</summary>
    const float FadeSeconds = .4f;

    public SceneObject? Screen, Prompt;

    /// <summary>Where the player stands again after a race.</summary>
    public Transform? ComeBackTo;

    /// <summary>The names of the race cars, in the order the race set knows them.</summary>
    public string[] CarNames = [];

    /// <summary>The rivals' car, -1 for a mix; the player's car.</summary>
    public int RivalsCar = -1, OwnCar;

    public int Rivals = 5, Laps = 2;
    public bool PaceCars = true;
    public AICarDriver.ControlTypes Controls;

    /// <summary>What the screen shows of each choice.</summary>
    public Label? RivalsCarText, RivalsText, OwnCarText, LapsText, PaceCarsText, ControlsText;

    /// <summary>The stand that started the race under way, for the race set to come back to.</summary>
    public static RaceSignUp? Current { get; private set; }

    static readonly string[] ControlNames = ["键盘", "油门按钮 · 倾斜", "方向盘 · 踏板"];

    bool playerHere;

    public static bool IsRacing => Scenes.IsLoaded(RaceSetName);

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) SetHere(true);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) SetHere(false);
    }

    void SetHere(bool here)
    {
        playerHere = here;
        Prompt?.Active = here && !IsRacing;
    }

    protected override void OnUpdate()
    {
        if (!playerHere || IsRacing || Screen is not { Active: false } screen || !TouchInput.Pressed(Buttons.Action)) return;
        Controls = SendUIInput.ChosenControls();
        Show();
        screen.Active = true;
    }

    public void PrevRivalsCar() => Step(ref RivalsCar, -1, -1, CarNames.Length - 1);
    public void NextRivalsCar() => Step(ref RivalsCar, 1, -1, CarNames.Length - 1);
    public void FewerRivals() => Step(ref Rivals, -1, 1, MostRivals);
    public void MoreRivals() => Step(ref Rivals, 1, 1, MostRivals);
    public void PrevOwnCar() => Step(ref OwnCar, -1, 0, CarNames.Length - 1);
    public void NextOwnCar() => Step(ref OwnCar, 1, 0, CarNames.Length - 1);
    public void FewerLaps() => Step(ref Laps, -1, 1, MostLaps);
    public void MoreLaps() => Step(ref Laps, 1, 1, MostLaps);

    public void TogglePaceCars()
    {
        PaceCars = !PaceCars;
        Show();
    }

    public void NextControls()
    {
        Controls = (AICarDriver.ControlTypes)(((int)Controls + 1) % ControlNames.Length);
        Show();
    }

    public void Close() => Screen?.Active = false;

    /// <summary>Keeps the choices, sets the starter's initiater going and brings the race set in.</summary>
    public void StartRace()
    {
        if (IsRacing) return;
        Close();
        Prompt?.Active = false;
        Preferences.SetInt(AICarDriver.InputTypePreference, (int)Controls);
        var initiater = new SceneObject("RaceStarterInitiater").Spawn().Add(new AgentRaceStarterInitiater());
        initiater.AssignVars(RivalsCar, OwnCar, Laps, Rivals, PaceCars, Controls != AICarDriver.ControlTypes.Keyboard);
        Current = this;
        Run(Fade(bringIn: true));
    }

    /// <summary>Ends the race: the set goes behind a fade and the player stands at the stand again.</summary>
    public void LeaveRace() => Run(Fade(bringIn: false), outliveDeactivation: true);

    IEnumerator<Wait> Fade(bool bringIn)
    {
        var curtain = FadeManager.Instance.OrNull()?.Overlay;
        curtain?.Owner.Active = true;
        for (var t = 0f; t < FadeSeconds; t += Clock.RealDelta)
        {
            curtain?.Color = Color.Black.WithAlpha(t / FadeSeconds);
            yield return Wait.Frame;
        }
        curtain?.Color = Color.Black;
        if (bringIn) Scenes.Load(RaceSetName, additive: true);
        else
        {
            Scenes.Find<RaceSetHost>()?.PutThePlayerBack();
            Scenes.Unload(RaceSetName);
            Current = null;
        }
        yield return Wait.Frame;
        yield return Wait.Frame;

        // The set went up or came down at the end of a frame; while the screen is still black, what it left goes back.
        SystemManager.Instance.OrNull()?.GiveBackFreeMemory();
        for (var t = 0f; t < FadeSeconds; t += Clock.RealDelta)
        {
            curtain?.Color = Color.Black.WithAlpha(1 - t / FadeSeconds);
            yield return Wait.Frame;
        }
        curtain?.Owner.Active = false;
        if (!bringIn) SetHere(playerHere);
    }

    void Step(ref int choice, int by, int lowest, int highest)
    {
        choice = choice + by > highest ? lowest : choice + by < lowest ? highest : choice + by;
        Show();
    }

    void Show()
    {
        RivalsCarText?.Text = RivalsCar < 0 || RivalsCar >= CarNames.Length ? "随机" : CarNames[RivalsCar];
        RivalsText?.Text = Rivals.ToString(CultureInfo.InvariantCulture) + " 辆";
        OwnCarText?.Text = OwnCar >= 0 && OwnCar < CarNames.Length ? CarNames[OwnCar] : "随机";
        LapsText?.Text = Laps.ToString(CultureInfo.InvariantCulture) + " 圈";
        PaceCarsText?.Text = PaceCars ? "有" : "无";
        ControlsText?.Text = ControlNames[(int)Controls];
    }
}
