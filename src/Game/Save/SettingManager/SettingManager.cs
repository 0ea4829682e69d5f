namespace Chimetown.Game.Save;

/// <summary>The settings record that outlives every scene: options, the current slot, the lock tables and the sharing account.</summary>
public partial class SettingManager : Component
{
    /// <summary>How wide the picture is drawn: 800, 1024, 1280 or 1920 pixels.</summary>
    public enum ResolutionQualityType { Low, Middle, High, Vhigh }

    /// <summary>What the pending rewarded video grants.</summary>
    public enum AdsType { None, RepairShopPartTimeJob, Character, Cloth, Hair, Glasses, HairAcce, EquipItem, Mask, Wings, Tail, Ears }

    /// <summary>How followers walk: freely, side by side (yoko) or in a file (gyoretu).</summary>
    public enum FollowType { None, Yoko, Gyoretu }

    /// <summary>One downloadable content group and whether it is on this device.</summary>
    public sealed class LoadedAssets(string key = "", bool loaded = false)
    {
        public string key = key;
        public bool loaded = loaded;
    }

    /// <summary>Holds the defaults until the start-up hook has made the real one.</summary>
    public static SettingManager Instance { get; set; } = new();

    // The run
    public bool Initialize, Started, ContinueFlag;
    public int VersionInt;
    public const int PropsVersion = 104200;

    public int PropsVerInt = PropsVersion;

    // Slots
    public int Slot;
    public bool[] Saved = new bool[5];
    public bool MaskSaveFlag;
    public static bool BackupStatus;

    /// <summary>The save explanation (setumei) was already shown in this run.</summary>
    public bool SaveSetumei, SaveSetumeiHideFlag;

    /// <summary>The records the title reads to show each slot's summary.</summary>
    public List<CharacterStatus> characterStatuses = new(SystemManager.MaxCharacter + 1);

    /// <summary>Names of the main characters by slot and character number, and whether the player changed each.</summary>
    public static string[,] Cname = new string[3, 10];
    public static bool[,] CnameChange = new bool[3, 10];

    // Colours of the main characters, by character number
    public Color[,] PlayerClothC = new Color[6, 2];
    public int[] PlayerHairC = new int[6], PlayerHairC2 = new int[6], PlayerEyeC = new int[6];
    public int[] PlayerGlassesC = new int[10], PlayerMaskC = new int[10], PlayerHairAcceC = new int[10], PlayerHairAcceC2 = new int[10];
    public int[] PlayerWingsC = new int[10], PlayerTailC = new int[10], PlayerEarsC = new int[10];

    // Rewarded videos
    public AdsType adsType;
    public SceneObject? AdsEventChara;
    public int AdsMissionMoney, AdsCnum, StartAdViewCount;
    public bool mPropFirstDowload = true;

    // Lock tables; true means locked
    public const int LockArrayNum = 350;
    public static bool[] LockHairGirl = [], LockHairBoy = [], LockFaceGirl = [], LockFaceBoy = [];
    public static bool[] LockClothingGirl = [], LockClothingBoy = [], LockClothingChildBoy = [], LockClothingChildGirl = [];
    public static bool[] LockHairAcce = [], LockGlasses = [], LockMask = [], LockWings = [], LockTail = [], LockEars = [];
    public static bool[] LockEquipItem = [];

    /// <summary>The sharing account: login id, public id, password (held in memory only) and display name.</summary>
    public static string? yuaidhi, opnyuaidhi, pasu, handlename;

    /// <summary>While not 0, a change of the display name is refused.</summary>
    public byte LoginNameChangeCnt;

    /// <summary>Seconds to wait before the next shared-props request.</summary>
    public static float ConnectWait;

    public static List<LoadedAssets> loadedAssets = [];
}
