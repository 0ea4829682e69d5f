namespace Chimetown.Game.World;

// What each named button of the HUD does.
public sealed partial class SystemManager
{
    const float TapSeconds = .3f;

    static readonly string[] MissionLevels = ["Level1", "Level2", "Level3"];

    /// <summary>Real time until which the current press still counts as a tap.</summary>
    public float LongTapCnt;

    /// <summary>Whether the fog was on before the map opened.</summary>
    public bool FogBU;

    /// <summary>True over any control but the sticks and the look pad.</summary>
    public static bool IsUIHit(Vector2 point) => Ui.HitAll(point).Exists(static hit =>
        !hit.Owner.Name.Contains("Joystick") && !hit.Owner.Name.Contains("Trackpad") && !hit.Owner.Name.Contains("Tpad-Panel"));

    public void OnStartBuildBtnClick()
    {
        DestroyManager.Instance?.JavaSendZarnLog("vo_start_build_click", "开始建造按键点击", "");
        CanvasCharaEditManager.Instance?.ShowBuildPanel();
    }

    public void OnSaveBuildBtnClick()
    {
        CanvasCharaEditManager.Instance?.ShowBuildPanel();
        if (!string.IsNullOrEmpty(SettingManager.yuaidhi)) ButtonSetting.ShowSharePropsList(0);
    }

    static bool Pressed(string button) => TouchInput.Pressed(button);

    static bool Pressed(string button, SceneObject handle) => handle.Active && TouchInput.Pressed(button);

    /// <summary>A button of the HUD that opens a window or skips time clicks as the menu's own buttons do.</summary>
    static void WithClick(Action act)
    {
        ButtonSetting.PlayButtonSound();
        act();
    }

    void ServeButtons()
    {
        ServeMenuButtons();
        ServeBodyButtons();
        ServeRideButtons();
    }

    void ServeMenuButtons()
    {
        var isUp = !m_CharacterStatus.IsKnockedOut;
        if (Pressed("Setting")) WithClick(ShowGameSetting);
        if (Pressed("Talk", Tpad_ButtonTalk) && isUp && !isWaitingSentaku) WithClick(BeginTalk);
        if (Pressed("Radar") && isUp && !isWaitingSentaku) WithClick(OpenMap);
        if (Pressed("Help")) WithClick(OpenHelp);
        if (Pressed("Build")) WithClick(OpenBuildMode);
        if (Pressed("Paint") && isUp && !isWaitingSentaku && !Scenes.IsLoaded("EditorTexture") && !Scenes.IsLoaded("ModelBuild")) WithClick(addEditorTextureScene);
        if (Pressed("ModelBuild") && isUp && !isWaitingSentaku && !Scenes.IsLoaded("ModelBuild") && !Scenes.IsLoaded("EditorTexture"))
            WithClick(onEditorModelClick);
        if (TouchInput.Released("Trophy")) WithClick(OpenTrophies);
        if (TouchInput.Released("TimePlus")) WithClick(SkipAMinute);
        if (Pressed("Buy", Tpad_ButtonBuy) && isUp && m_ShoppingTrigger.OrNull() is { } shop) WithClick(shop.ShoppingCanvasShow);
        if (Pressed("Camera")) BeginScreenShot();
        if (Pressed("Item") && isUp && !DriveModeNow) WithClick(OpenItems);
        if (Pressed("Save", Tpad_ButtonSave)) OpenSaveSlots();
        if (Pressed("Mission")) OfferMissions();
        if (Pressed("PoseMode")) OpenPoseMode();
    }

    void ServeBodyButtons()
    {
        if (m_Fly is { IsActive: true })
        {
            Steer(m_Fly);
            Steer(BunshinObj.OrNull()?.Get<Fly>());
        }
        if (Pressed("Put")) m_CharacterStatus.Put(false);
        if (Pressed("Small")) m_CharacterStatus.ChangeSizeSmall();
        if (Pressed("Big")) m_CharacterStatus.ChangeSizeBig(false);
        if (Pressed("Bunshin")) ToggleClone();
        if (Pressed("CarryShoulder")) SetCarryStyle(onShoulder: true);
        if (Pressed("CarryArms")) SetCarryStyle(onShoulder: false);
    }

    static void Steer(Fly? flight)
    {
        if (TouchInput.Held("Jump")) flight?.Jump();
        else flight?.JumpOFF();
        if (Pressed("Boost")) flight?.Boost(true);
    }

    void SetCarryStyle(bool onShoulder)
    {
        Tpad_CarryChanges[0].Active = !onShoulder;
        Tpad_CarryChanges[1].Active = onShoulder;
        m_Character.Get<Carry>()?.AnimeNum = onShoulder ? 1 : 0;
    }

    void BeginTalk()
    {
        SetEnabled(ShoppingSentakuManager.Instance, false);
        Hide(ShoppingSentakuManager.Instance);
        Clock.Scale = 0;
        ShowTalk();
    }

    void OpenMap()
    {
        BattleCheckBGM();
        PopCalcDelete();
        Clock.Scale = 0;
        MapCamera.Instance?.Show(true);
        FogBU = Atmosphere.Fog;
        Atmosphere.Fog = false;
        ClosePopups();
        MessageClose();
    }

    void OpenHelp()
    {
        Clock.Scale = 0;
        CanvasHelpManager.Instance?.Show();
        SousaCanvasActive(false);
        ClosePopups();
    }

    void OpenTrophies()
    {
        Clock.Scale = 0;
        SetDragThreshold_ScrollView();
        CanvasTrophyManager.Instance?.Show();
        SousaCanvasActive(false);
        ClosePopups();
    }

    void OpenItems()
    {
        MessageClose();
        ItemListManager.Instance?.ShowCharacterItem(ItemListManager.ItemAction.Use, true);
        ClosePopups();
    }

    void OpenSaveSlots()
    {
        if (m_CanvasSelectSaveSlot is null) return;
        Clock.Scale = 0;
        PlaySound("Crystal Reward TickS");
        m_CanvasSelectSaveSlot.GetAllInChildren<Toggle>(true).ElementAtOrDefault(Settings.Slot)?.IsOn = true;
        m_CanvasSelectSaveSlot.Active = true;
    }

    /// <summary>The build mode: the edit overlay closes, the HUD and the player go, and the camera flies free over the props.</summary>
    void OpenBuildMode()
    {
        if (CanvasCharaEditManager.Instance.OrNull() is { Owner.Active: true } overlay)
        {
            overlay.Owner.Active = false;
            Tpad_PoseMode.Active = false;
        }

        HideGameSetting();
        ShowTpadCanvas(false);

        // The log is the HUD's too, and would peek out from under the build panel.
        MessageClose();
        Hide(CanvasInfoManager.Instance);
        TPC_Canvas.Active = false;
        mTimeCanvas.Active = false;
        m_Character.Active = false;
        CanvasEditorCamera.show();
        CanvasBuild.show();
        CanvasBuild.Instance?.showPropsType(CanvasCharaEditManager.PropsType.All);
        CanvasBuild.Instance?.refreshInuseList();
        m_CameraController.Enabled = false;
        SceneEditorManager.getInstance().setEnable(true);
    }

    /// <summary>Back from the build mode: the HUD, the player and the camera that follows them.</summary>
    public void CloseBuildMode()
    {
        ShowTpadCanvas(true);
        SetActive(CanvasInfoManager.Instance.OrNull()?.Owner, true);
        TPC_Canvas.Active = true;
        mTimeCanvas.Active = true;
        m_Character.Active = true;
        m_CameraController.Enabled = true;

        // The follow camera was left where the build mode found it, and would stay inside the player until she moved.
        m_CameraController.ImmediatePosition();
    }

    void OpenPoseMode()
    {
        Tpad_PoseMode.Active = false;
        CanvasCharaEditManager.Instance?.Show(true);
    }

    /// <summary>Each level of the robbers' mission opens when the one before it is cleared.</summary>
    void OfferMissions()
    {
        Tpad_Mission.Active = false;
        var levels = !IsCleared(Trophy.ID.GoutouLV1) ? 1 : !IsCleared(Trophy.ID.GoutouLV2) ? 2 : 3;
        Ask(SentakuManager.Sentaku.Goutou, "MISSION SELECT", MissionLevels[..levels]);
    }

    void SkipAMinute()
    {
        GameTime += Minute - 1;
        FrameCnt = 0;
        AItime_UpdateFlagON();
    }

    static void ClosePopups()
    {
        CanvasSystemMassageManager.Instance.OrNull()?.Hide();
        Hide(ChangeClothCanvasManager.Instance);
    }

    static bool IsCleared(Trophy.ID trophy) => TrophyManager.Instance?.MissionCheck(trophy) == true;

    /// <summary>In the edit overlay, a short click on a prop selects it.</summary>
    void SelectPropByTap()
    {
        if (!CanvasCharaEditManager.isActive || !CanvasCharaEditManager.TouchSelectMode) return;
        if (Input.Pressed(Key.MouseLeft)) LongTapCnt = Clock.RealTime + TapSeconds;
        if (!Input.Released(Key.MouseLeft) || Clock.RealTime >= LongTapCnt || IsUIHit(Input.Pointer)) return;

        var ray = mainCamera.RayThrough(Input.Pointer);
        List<Hit> hits = [];
        Physics.CastAll(ray.Origin, ray.Direction, hits, zones: true);
        foreach (var hit in hits)
        {
            if (hit.Collider.GetInParents<ItemEquipPosemode>() is not { } prop) continue;
            CanvasCharaEditManager.Instance?.SelectPropsByInstanceID(prop.Owner.InstanceId);
            return;
        }
    }
}
