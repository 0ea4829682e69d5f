namespace Chimetown.Game.EditMode;

/// <summary>The poses that play on only part of the body, so that the rest can walk, hold things or carry on as it was.</summary>
public static class PoseLayers
{
    /// <summary>Poses whose name contains one of these play on the upper body only.</summary>
    public static readonly string[] UpperBody =
    [
        "Boxing_tako", "pc01", "TukueBanBan", "desk_sleep", "desk_sit_03", "desk_sit_04", "desk_atama", "call", "on_a_call", "Agony",
        "seeking_hand", "sick_01 upperbody", "sick_02 upperbody", "laugh01", "laugh02", "thinkingtime", "Uchiwa Unagi", "kitche_fryingPan01",
        "kitchen_cut", "arm_cross_boy", "arm_cross2_boy", "no_01", "no_02_boy", "no_03_boy", "banzai", "thumsup", "heart_pose_boy",
        "kitche_fryingPan01", "ears_close_boy", "applause01_boy", "applause02_boy", "quiet_boy", "nose_close01_boy", "nose_close02_boy",
        "desk_smapho", "desk_write", "eat_standL", "eat 01_LhandDown", "eat_bento", "Fist.hone01", "neck_spin", "shout01_boy",
        "kannushi_oonusa", "kannushi_syaku", "train_hand", "itomaki ThreadWinding", "bowl_mixing", "Scalpel01_boy", "Scalpel02_boy",
        "peace01", "peace02", "pray_01move_boy", "penlight01", "magic_01", "hair_scratch_boy", "hear_01_boy", "hear_02_boy",
        "wash_hands_boy", "Drink_Baby", "penlight_double", "penlight_double02", "door_knock", "wash_face_boy", "camera_boy", "drink 03",
        "AssaultRifleAim", "AssaultRifleAttack", "AssaultRifleReload", "SniperRifleAim", "SniperRifleAttack", "SniperRifleReload",
        "RocketLauncherAim", "RocketLauncherAttack", "Scissors01", "Hairdryer",
    ];

    /// <summary>Poses named exactly so play on the right arm.</summary>
    public static readonly string[] RightArm = ["kasa Umbrella", "Uchiwa HandFan", "laugh03_boy", "tako kite flying", "kasa_Umbrella_lolita", "mic"];

    /// <summary>Poses named exactly so play on both arms.</summary>
    public static readonly string[] BothArms =
    [
        "Pistol.Idle", "Pistol.Aim", "Pistol.Attack", "Pistol.Reload", "Assault Rifle.Movement", "Assault Rifle.Aim", "Assault Rifle.Attack",
        "Assault Rifle.Reload", "Shotgun.Movement", "Shotgun.Attack", "Shotgun.Reload", "Sniper Rifle.Movement", "Sniper Rifle.Aim",
        "Sniper Rifle.Attack", "Sniper Rifle.Reload", "Rocket Launcher.Movement", "Rocket Launcher.Aim", "Rocket Launcher.Attack",
        "Rocket Launcher.Reload",
    ];

    public static readonly string[] RightHand = ["Katana.Movement", "Clenched fistR"];
    public static readonly string[] LeftHand = ["Clenched fistL"];
    public static readonly string[] Face = ["shake_head"];
    public static readonly string[] BothHands = ["Clenched fistBoth"];
}
