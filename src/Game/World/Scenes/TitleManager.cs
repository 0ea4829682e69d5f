namespace Chimetown.Game.World;

/// <summary>The title screen: the three ways on, the slot summaries and the settings that can be changed before playing.</summary>
public sealed partial class TitleManager : Component
{
    /// <summary>Null away from the title.</summary>
    public static TitleManager? Instance { get => field.OrNull(); private set; }

    public required SceneObject NewButton, LoadButton, CostumeButton;

    /// <summary>The colour of the new game's button while there is a game to continue: it steps back, yet still looks pressable.</summary>
    public Color DemotedColor = new(.7f, .5f, .6f);
    public required SceneObject CanvasSystem, CanvasTitle, CanvasMemorySaveSetting, CanvasOldStatusCheck, ReviewButton;

    /// <summary>The warning that a new game starts from the beginning (hajimekara).</summary>
    public required SceneObject CanvasHajimekara;

    /// <summary>The label of the offer that precedes a game.</summary>
    public required Label adText;

    /// <summary>Music, effects and voices.</summary>
    public required Slider[] Sliders;

    public required Label SlotNumText;
    public required Label[] SlotStatusText;

    /// <summary>Under each slot's number, the day its game has reached.</summary>
    public required Label[] SlotDayText;

    public SceneObject? CanvasRemoveDLAssets;

    /// <summary>No slot holds a save.</summary>
    public bool SavedFlag;

    /// <summary>Until this is set, switches that are being filled in from the settings leave the student count alone.</summary>
    public bool TitleLoaded;

    static SettingManager Settings => SettingManager.Instance;

    public void ShowSystemSetting(bool bl)
    {
        if (bl)
        {
            SliderSetting.ShowVolumes(Sliders);
            SystemSettingManager.Instance?.Redraw();
        }
        else
        {
            Localize.SaveCurrentLanguage();
            SettingManager.SaveOptions();
            ReviewButton.Active = false;
            SystemSettingManager.Instance?.RefreshLabels();
        }

        CanvasSystem.Active = bl;
    }

    public void HideTitleCanvas() => NewButton.Active = LoadButton.Active = CostumeButton.Active = false;

    /// <summary>Shows which slot is chosen, and offers to continue if it holds a save.</summary>
    public void ShowChosenSlot()
    {
        SlotNumText.Text = $"{Settings.Slot}";
        LoadButton.Active = Settings.Saved[Settings.Slot];
    }

    public void TitleLoadedInvoke() => TitleLoaded = true;

    protected override void OnCreate()
    {
        Instance = this;
        Scenes.Find("Canvas/Panel/ButtonRemoveDLData")?.Active = false;
        if (Scenes.Find<RealNameSystem>() is null) new SceneObject(nameof(RealNameSystem)).Spawn().Add<RealNameSystem>();
    }

    protected override void OnStart()
    {
        SoundManager.Instance.LoadVolumeAll();
        Settings.LoadSystemExe();
        Settings.ContinueFlag = false;
        SoundManager.Instance.PlayBgm("track_14s");
        Clock.Scale = 1;
        DestroyManager.Instance?.DestoryAll();

        FindSaves();
        LoadGameManager.Instance.LoadFlag = false;
        SystemSettingManager.Instance?.SetMemorySave(Settings.MemorySave);
        After(.1f, TitleLoadedInvoke);
        Settings.RefreshStudentNum();
        Settings.RefreshMemorySaveModels();
        ShowMemorySaving();
        ViewSlotData();
    }

    void FindSaves()
    {
        for (var slot = 0; slot < Settings.Saved.Length; slot++) Settings.Saved[slot] = Settings.StatusSaveDataExists(slot);
        ShowChosenSlot();
        SavedFlag = !Settings.AnySlotSaved;
        if (SavedFlag)
        {
            ReviewButton.Active = false;
            return;
        }

        NewButton.Require<Picture>().Color = DemotedColor;
    }
}
