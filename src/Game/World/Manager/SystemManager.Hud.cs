namespace Chimetown.Game.World;

// The parts of the HUD and the canvases, as the world scene wires them. Tpad stands for the on-screen controls.
public sealed partial class SystemManager
{
    // Moving and looking
    public SceneObject Tpad_MoveJoyStick = null!, Tpad_LookTrackpad = null!, Tpad_LookJoyStick = null!;

    // On foot
    public SceneObject Tpad_ButtonAction = null!, Tpad_ButtonJump = null!, Tpad_ButtonFire = null!, Tpad_ButtonZoom = null!;
    public SceneObject Tpad_ButtonWeapon = null!, Tpad_ButtonWeaponR = null!, Tpad_ButtonDive = null!, Tpad_ButtonJetPack = null!;
    public SceneObject Tpad_ButtonTalk = null!, Tpad_ButtonBuy = null!, Tpad_ButtonPut = null!, Tpad_Boost = null!;
    public SceneObject Tpad_PoseMode = null!, Tpad_ChangePose = null!;

    /// <summary>To the shoulder, and back into the arms.</summary>
    public SceneObject[] Tpad_CarryChanges = [];

    // Brought by a costume
    public SceneObject Tpad_Mission = null!, Tpad_Bunshin = null!;
    public SceneObject[] Tpad_ChangeSizes = [], Tpad_ButtonRepairs = [];

    // In a vehicle
    public SceneObject Tpad_WheelControll = null!, Tpad_ButtonGasPedal = null!, Tpad_ButtonBrakePedal = null!;
    public SceneObject Tpad_ButtonHeliGasPedal = null!, Tpad_ButtonHeliBrakePedal = null!, Tpad_HeliLight = null!;
    public SceneObject Tpad_CarCameraChange = null!, Tpad_CarLight = null!, Tpad_ButtonSiren = null!, Tpad_ButtonBell = null!;
    public SceneObject Tpad_WaterJet = null!, Tpad_AttackCar = null!;
    /// <summary>Holds the rear wheels while driving.</summary>
    public SceneObject Tpad_ButtonHandBrake = null!;

    public SceneObject Tpad_Door1 = null!, Tpad_Door2 = null!, Tpad_Roof = null!, Tpad_Window = null!;

    // Menus
    public SceneObject Tpad_Setting = null!, Tpad_ButtonRadar = null!, Tpad_ButtonTrophy = null!, Tpad_ButtonHelp = null!;
    public SceneObject Tpad_ButtonSave = null!, Tpad_ButtonMission = null!, Tpad_ButtonCamera = null!;

    /// <summary>The canvas of the controls, the one of life bar, weapon and prompts, the clock's, and the one of the bubbles.</summary>
    public SceneObject m_CanvasUserController = null!, TPC_Canvas = null!, mTimeCanvas = null!, m_CanvasEnemyUI = null!;

    public Label m_CanvasTimeText = null!;
    public HealthMonitor m_HealthMonitor = null!;
    public SceneObject TPCCanvas_RightHandWeapon = null!;

    // Prompts: the label that zones share, one for each ability, and the parent of those
    public SceneObject AbilityIndicatorShare = null!, m_AbilityIndicatorTexts = null!;
    public SceneObject SitTextIndicator = null!, RideTextIndicator = null!, PickupTextIndicator = null!, DriveTextIndicator = null!;
    public SceneObject InteractTextIndicator = null!, SleepTextIndicator = null!, CarryTextIndicator = null!;

    /// <summary>Floats over the seat that the sit prompt offers.</summary>
    public SceneObject? SeatMark;

    // Messages
    public SceneObject m_Message = null!, m_CanvasEventNotice = null!, m_CanvasGetMessage = null!, Jimaku = null!;
    public UnActive m_CanvasSystemMessage = null!;
    public Label m_MessageText = null!, m_EventNoticeText = null!, GetMessageTxt = null!, SystemMessageTxt = null!;

    // Speedometer and score board
    public SceneObject m_CanvasCarSpeed = null!, CarSpeedKmh = null!, m_CanvasScore = null!;
    public Label m_CanvasCarSpeedText = null!, m_CanvasScoreText = null!;

    // Canvases that other parts of the game bring along
    public SceneObject? m_CanvasGameSetting, m_CanvasSystemSetting, m_CanvasSelectSaveSlot;
    public SceneObject? m_CanvasCommand, m_CanvasTalk, m_CanvasFriendlyFire;

    /// <summary>What the hide-UI option hides: the fixed parts, those added while playing, and the markers of clothes racks.</summary>
    public SceneObject[] HideUIs = [];
    public List<SceneObject> HideUIsList = [];
    public SceneObject? ChangeClothTriggers;

    /// <summary>Things shown only once their costume is unlocked.</summary>
    public List<VisibleObjOnUnlockCloth> visibleObjOnUnlockCloth = [];

    public void VisibleSaveButtonInvoke()
    {
        if (Settings.SaveButton) Tpad_ButtonSave.Active = true;
    }

    public void FPS_Visible(bool show) => SetActive(CanvasInfoManager.Instance?.FPS, show);
}
