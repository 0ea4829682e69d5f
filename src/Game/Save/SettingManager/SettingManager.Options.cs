namespace Chimetown.Game.Save;

// The options of the settings panels.
public partial class SettingManager
{
    // Picture
    public ResolutionQualityType mResolutionQuality = ResolutionQualityType.Middle;
    public bool Fps30limit = true, RoomLight = true, TransitionEffect = true;
    public bool TextureHalf, Shadow, CharaOutline;
    public bool LowSpec70, LowSpec100;

    /// <summary>0 for the normal face shading, 1 for the smooth one.</summary>
    public byte FaceShadeTypeNum;

    // Weather and time
    public bool StopTheClock, WeatherVisibleSun, WeatherSunAutoMove;
    public Vector3 CurrentSunAngle = new(33.16f, -20, 0);
    public short windPower, windRotation;

    // Controls and camera
    public bool JoystickON, JoystickSetFlag, WalkMode, SmoothCamera;
    public float SmoothCameraMove = .07f, SmoothCameraTurn = .05f;

    // HUD
    public bool HelpButton = true, CameraButton = true, RadarButton = true, MissionButton = true, SaveButton = true;
    public bool SmallAttackButton, HideAttackButton, UITransparent, HideUIFlag;
    public bool LifeBar = true;
    public int ChatSize = 20;

    // Characters
    public bool Blush = true, ChatGreeting = true, LipSync = true, ParticleChara = true, HairPhysics = true, JetPackVisible = true;
    public bool LookAtNearCharacter, IgnoreCollision;
    public StudentManager.HowMany NumberOfStudents;

    // Companions
    public bool ActionHoldHandsEnd = true, LoverFollowMe = true;
    public FollowType followType;
    public float FollowDistance = 1.5f, FollowSpeed = .5f, KissDistance;

    /// <summary>How the player carries a partner.</summary>
    public static int CarryType;

    // Fights
    public bool Violence = true;
    public bool EnemyOFF, FunnyMode, FunnyModeCheck;

    /// <summary>Holds the ambulance's (kyukyusya) stretcher (tanka) in place.</summary>
    public bool KyukyusyaTankaFreeze;

    // Memory saving, and which vehicles the world loads
    public bool MemorySave;
    public bool ReleaseMaterialCostume = true;
    public bool LoadCar_CompactMyCar = true, LoadCar_SportsMyCar = true, LoadCar_SUVMyCar = true;
    public bool LoadCar_CompactPatrol = true, LoadCar_KeitoraPatrol = true, LoadCar_SedanPatrol = true, LoadCar_MinivanPatrol = true;
    public bool LoadCar_SedanSchool = true, LoadCar_SedanHimawari = true, LoadCar_Kyukyusya = true, LoadCar_Syoubousya = true;
    public bool LoadCar_PatoCar = true, LoadCar_BikeEV = true, LoadCar_BikePolice = true;
}
