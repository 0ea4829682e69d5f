namespace Chimetown.Game.World;

// What happens when the world scene opens.
public sealed partial class SystemManager
{
    const int ClerkAge = 23;
    const float SaveHeldBackSeconds = 3;

    static readonly (int Layer, float Metres)[] LayerDistances =
    [
        (Layers.FarClipHomeDestroy, 25), (Layers.FarClip70, 70), (Layers.FarClipHome, 25), (Layers.FarClipShort, 15), (Layers.FarClip30, 30),
    ];

    /// <summary>The letters of the amusement park's sign.</summary>
    public SceneObject?[] ParkSignLetters = [];

    protected override void OnCreate()
    {
        Instance = this;
        Owner.GetOrAdd<WvelmoResManager>();
        Clock.Scale = 1;
        SwimModeNow = DiveModeNow = false;
        BindPlayer(ChangeCharacter[m_CharaNum]);
        NumberMainCharacters();
        IndexCostumes();
        Tpad_ButtonJetPack.Active = true;
    }

    protected override void OnStart()
    {
        ShowAdstimeMax = PlatformWeb.getAdRuleConfig() ?? ShowAdstimeMax;
        DressTown();
        PrepareHud();
        PrepareCamera();
        CanvasCharaEditManager.Instance?.InitializeEditChara(false);
        Atmosphere.Fog = false;
        weekb = week;
        Cars = CarObjs.GetAllInChildren<VehicleController>();
        Play_BGM_Morning();
        PopCalcBegin();
        After(3.2f, SetFacePosInvoke);
        ApplyFixedSettings();
    }

    /// <summary>Only the played character's sphere senses the townspeople around it.</summary>
    void NumberMainCharacters()
    {
        pid = new int[ChangeCharacter.Length];
        foreach (var (index, character) in ChangeCharacter.Index())
        {
            var record = character.Require<CharacterStatus>();
            (pid[index], record.CharaNum) = (record.ID, (short)index);
            SetEnabled(character.Get<SphereCollider>(), index == m_CharaNum);
        }
    }

    void DressTown()
    {
        foreach (var letter in ParkSignLetters)
        {
            if (letter.OrNull()?.Transform is { } place) place.LocalPosition = new(13.7f, place.LocalPosition.Y - .2f, place.LocalPosition.Z);
        }
        SetActive(Scenes.Find("材料"), false);
        Human_Conveni1?.Get<CharacterStatus>()?.Age = ClerkAge;
        var signboard = Assets.Load<Template>("ZhaoPai01Prefab")?.Copy(new(-4.72f, 5.779f, 127.38f), Quaternion.Euler(0, 90, 0));
        signboard?.Transform.LocalScale = new(1, 5.008283f, 1.796902f);
    }

    /// <summary>
    /// Saving is held back for a moment, so that a slot cannot be overwritten before it has loaded. The moment is counted on the wall
    /// clock: the town's first frames can be slow, and counted in game time the button came only after a minute or so.
    /// </summary>
    void PrepareHud()
    {
        Tpad_ButtonSave.Active = m_CanvasCarSpeed.Active = false;
        Run(ShowSaveButtonSoon());
        foreach (var canvas in new[] { m_CanvasGameSetting, m_CanvasSystemSetting, m_CanvasCommand, m_CanvasTalk }) SetActive(canvas, false);
        Tpad_ChangeButtonVisible_Adventure();
        m_HealthMonitor.Attach(m_Character);
        MakeBubbles();
        Localize.RefreshLocalizeStrs();
        RefreshTimeText();
    }

    IEnumerator<Wait> ShowSaveButtonSoon()
    {
        yield return Wait.RealSeconds(SaveHeldBackSeconds);
        VisibleSaveButtonInvoke();
    }

    void PrepareCamera()
    {
        foreach (var (layer, metres) in LayerDistances) m_Camera.LayerDistances[layer] = metres;
        m_CameraController.Character = m_Character;
        CameraStateReset();
    }

    /// <summary>Knock-outs are always naps and weapons always toys, whatever was saved.</summary>
    public static void ApplyFixedSettings()
    {
        SaveGameManager.ZZZVisible = Settings.FunnyMode = true;
        SaveGameManager.WeaponColorChange = Settings.HideAttackButton = false;
        SystemSettingManager.Instance?.LockFixedSettings();
        WeaponManager.Instance?.ChangeFunnyModeWeapon(true, null);
    }
}
