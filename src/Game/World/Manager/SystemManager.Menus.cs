namespace Chimetown.Game.World;

// Switches between play and the canvases that pause it: settings, the revive offer and the editors. Sousa means controls.
public sealed partial class SystemManager
{
    /// <summary>The event-notice option as it was before an editor switched it off.</summary>
    bool? eventNoticeBeforeEditor;

    bool IsSettingsOpen => IsShown(m_CanvasGameSetting) || IsShown(m_CanvasSystemSetting);

    /// <summary>Gives or takes the controls. Giving them also ends any pause.</summary>
    public void SousaCanvasActive(bool on)
    {
        if (on) SetDragThreshold_Game();
        ShowTpadCanvas(on);
        m_Character.Raise(CharacterEvents.AllowInput, on);
        Tpad_SousaBugReset();
        if (on) Clock.Scale = 1;
    }

    public void SousaCanvasActiveInvoke()
    {
        if (!IsSettingsOpen && Clock.Scale == 1) SousaCanvasActive(true);
    }

    public void ShowTpadCanvas(bool on)
    {
        m_CanvasUserController.Active = on;
        if (!IsDancing) return;
        if (on) DanceTrigger.Instance?.BGMResume();
        else DanceTrigger.Instance?.BGMPause();
    }

    /// <summary>Pixels that the pointer may slip before a press becomes a drag. A list's threshold grows with the picture.</summary>
    public void SetDragThreshold(int pixels) => Ui.DragThreshold = pixels <= 24 ? pixels : Screen.Width switch
    {
        >= 2700 => 56,
        >= 2300 => 42,
        >= 1920 => 35,
        >= 1280 => 28,
        _ => pixels,
    };

    public void SetDragThreshold_Game() => SetDragThreshold(5);

    public void SetDragThreshold_ScrollView() => SetDragThreshold(25);

    public void ShowGameSetting()
    {
        if (m_CanvasGameSetting is null) return;
        HideEventNoticeInvoke();
        ClosePopups();
        Hide(CanvasCallFriendManager.Instance);
        MessageClose();
        SetActive(m_CanvasFriendlyFire, false);
        SetDragThreshold_ScrollView();
        if (m_CanvasUserController.Active)
        {
            Clock.Scale = 0;
            m_Character.Raise(CharacterEvents.AllowInput, false);
        }

        ShowTpadCanvas(false);
        SetActive(m_CanvasSystemSetting, false);
        m_CanvasGameSetting.Active = true;
        CanvasGameSettingManager.Instance?.UnlockRedraw();
        MarkKnockedOutCharacters();
        BattleCheckBGM();
        if (!FreeMemoryFlag && !HasLargeGaps) return;
        Invoker.InvokeDelayed(TidyWhilePaused, .01f);
        ShowBusy(.01f);
    }

    public void HideGameSetting() => SetActive(m_CanvasGameSetting, false);

    public void ShowSystemSetting()
    {
        if (m_CanvasSystemSetting is null) return;
        SousaCanvasActive(false);
        SetDragThreshold_ScrollView();
        StudentManager.Instance?.RefreshNumberOfStudents();
        HideGameSetting();
        m_CanvasSystemSetting.Active = true;
        ShowVolumes(m_CanvasSystemSetting);
        ShowGroupStates(m_CanvasSystemSetting);
        SystemSettingManager.Instance?.Redraw();
    }

    /// <summary>Closes and opens the system panel, so that its labels start afresh.</summary>
    public void ReShowSystemSetting()
    {
        SetActive(m_CanvasSystemSetting, false);
        Invoker.InvokeDelayed(ShowSystemSetting, .01f);
    }

    /// <summary>The back button of both settings canvases.</summary>
    public void SettingBack()
    {
        ShowSystemSetting();
        SousaCanvasActive(true);
        HideGameSetting();
        SetActive(m_CanvasSystemSetting, false);
        CanvasSystemMassageManager.Instance.OrNull()?.Hide();
        if (m_Fly is { BigFlag: true }) CameraStateReset();
        ShowMessageAfter();
        if (m_CharacterStatus.IsKnockedOut) ShowCanvasPlayVideoAd();
        After(1, SousaCanvasActiveInvoke);
    }

    /// <summary>Offers to revive the player.</summary>
    public void ShowCanvasPlayVideoAd()
    {
        if (CanvasPlayVideoAd.Instance.OrNull() is not { } offer) return;
        offer.Owner.Active = true;
        SousaCanvasActive(false);
    }

    public void HideUI(bool hide)
    {
        HideUIsList.RemoveAll(element => !element.Exists());
        foreach (var element in HideUIs.Concat(HideUIsList)) SetActive(element, !hide);
        foreach (var marker in ChangeClothTriggers?.GetAllInChildren<Renderer>(true) ?? []) marker.Enabled = !hide;
        FadeButtons(hide);
    }

    /// <summary>Fades out the clock, the health bars and the mood counts while the map, which fills the window, is open.</summary>
    public void FadeStatus(bool hide)
    {
        hide |= MapCamera.Instance.OrNull() is { Owner.Active: true };
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[mTimeCanvas, TPC_Canvas, CanvasInfoManager.Instance.OrNull()?.Owner])
            panel?.Get<Widget>()?.Alpha = hide ? 0 : 1;
    }

    /// <summary>Clears the whole HUD away from a window that takes one side of the screen from top to bottom, and brings it back.</summary>
    public void StepHudAside(bool aside)
    {
        FadeStatus(aside);
        FadeButtons(aside || Settings.HideUIFlag);
    }

    /// <summary>Hidden buttons go on answering their keys.</summary>
    public void FadeButtons(bool hide) => m_CanvasUserController.Require<Widget>().Alpha = hide ? 0 : Settings.UITransparent ? .45f : 1;

    /// <summary>Puts the world to sleep while an editor is open over it, and wakes it afterwards.</summary>
    public void setEditorSceneActive(bool active)
    {
        mTimeCanvas.Active = mainCamera.Owner.Active = m_CanvasUserController.Active = TPC_Canvas.Active = m_CanvasEnemyUI.Active = active;
        var option = eventNoticeBeforeEditor ?? SaveGameManager.EventNotice;
        SaveGameManager.EventNotice = active && option;
        eventNoticeBeforeEditor = active ? null : option;
        Clock.Scale = active ? 1 : 0;

        // The bubbles stop with their canvas, so the line overheard last would otherwise stay written across the editor.
        if (!active && !ChatHP_UI.JimakuEventON) Jimaku.Active = false;

        // What the editor's scene holds goes only once it is unloaded, at the end of the frame.
        if (active) After(.01f, GiveBackFreeMemory);
        else GiveBackFreeMemory();
    }

    public void onEditorModelClick()
    {
        setEditorSceneActive(false);
        Scenes.LoadInBackground("ModelBuild", additive: true);
    }

    public void addEditorTextureScene() => Scenes.Load("EditorTexture", additive: true);

    void MarkKnockedOutCharacters()
    {
        foreach (var (mark, character) in (CanvasGameSettingManager.Instance?.MarkDown ?? []).Zip(ChangeCharacter))
        {
            var isDown = !IsAlive(character);
            if (!mark.Exists() || mark.Active == isDown) continue;
            mark.Active = isDown;
            mark.GetInParents<Button>(true)?.Interactable = !isDown;
        }
    }

    static void ShowVolumes(SceneObject panel)
    {
        if (SoundManager.Instance?.volume is not { } volume) return;
        foreach (var (slider, level) in panel.GetAllInChildren<Slider>(true).Zip([volume.bgm, volume.se, volume.voice])) slider.Value = level;
    }

    /// <summary>Each group's button is found by a word in its name, and gets "on" or "off" after its label.</summary>
    void ShowGroupStates(SceneObject panel)
    {
        (string Word, SceneObject Group)[] groups =
        [
            ("Boy", CharacterBoys), ("Girl", CharacterGirls), ("Teacher", CharacterTeachers), ("Shop", CharacterClerks),
            ("Police", CharacterPolices), ("Car", CarObjs), ("Enemy", CharacterEnemy), ("Passerby", CharacterPasserby),
        ];
        foreach (var label in panel.GetAllInChildren<ButtonONOFF>(true))
        {
            foreach (var (word, group) in groups)
            {
                if (label.Owner.Name.Contains(word)) label.Show(group.Active);
            }
        }
    }
}
