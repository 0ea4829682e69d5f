namespace Chimetown.Game.Npc;

/// <summary>
/// The school's six classes of pupils, its teachers, and the town's other standing characters. It gives every pupil its day when the
/// world starts, keeps as many of them in town as the settings ask for, and gets up again those who fainted.
/// </summary>
public sealed partial class StudentManager : Component
{
    /// <summary>Classes that are set up one after another, with this long between them.</summary>
    public const float ClassSetUpSeconds = 1.5f;

    public static StudentManager? Instance { get => field.OrNull(); set; }

    /// <summary>The class whose pupils were set up last.</summary>
    public int NowClass = 11;

    public SceneObject?[] Students1_1 = [], Students1_2 = [], Students2_1 = [], Students2_2 = [], Students3_1 = [], Students3_2 = [];

    /// <summary>For each class, its lessons on each weekday, from Sunday.</summary>
    public List<CharacterAI_Set?> AISet1_1 = [], AISet1_2 = [], AISet2_1 = [], AISet2_2 = [], AISet3_1 = [], AISet3_2 = [];

    /// <summary>After school, for pupils in no club.</summary>
    public CharacterAI_Set? AISet_AfterSchool_GotoHome;

    public CharacterAI_Set? AISet_Club_BaseBall, AISet_Club_Baske, AISet_Club_Rikujo, AISet_Club_Swim, AISet_Club_Ride, AISet_Club_Book;
    public CharacterAI_Set? AISet_Club_StudentCouncil, AISet_Club_TeaCeremony, AISet_Club_Kyudo;

    // By subject: national language, science, maths, music, home economics, computing, sport, the head teacher and English
    public SceneObject? Teacher_Kokugo, Teacher_Rika, Teacher_Sugaku, Teacher_Ongaku, Teacher_Kateika, Teacher_PC;
    public SceneObject? Teacher_TaiikuMan1, Teacher_TaiikuMan2, Teacher_TaiikuWoMan1, Teacher_Kyoto, Teacher_Eigo, Teacher_Kokugo2;

    /// <summary>The nine teachers who teach lessons and cannot be hurt.</summary>
    public SceneObject?[] Teachers = [];

    /// <summary>The clerks, each at a fixed place; the weapon shop's is fourth from 0.</summary>
    public SceneObject?[] Clerks = [], Polices = [], MobOthers = [];

    /// <summary>Characters made while the world runs.</summary>
    public List<SceneObject> MobResources = [];

    /// <summary>Characters loaded when their place is visited, known by name.</summary>
    public List<SceneObject> LoadedMob = [];

    public SceneObject?[] EnemysTunnel = [];
    public SceneObject? BeautySalon;
    public Transform? EnemyParent;

    /// <summary>The label of the school's population in the settings.</summary>
    public Label? textNumberOfStudents;

    public int teacherMax = 9;

    /// <summary>The most pupils that one class's set-up takes on.</summary>
    public int Max = ClassSize;

    protected override void OnCreate()
    {
        Instance = this;
        Teachers = new SceneObject?[teacherMax];
        FillHideTables();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        Teachers = [Teacher_Kokugo, Teacher_Rika, Teacher_Sugaku, Teacher_Ongaku, Teacher_Kateika, Teacher_PC, Teacher_TaiikuMan1,
            Teacher_TaiikuWoMan1, Teacher_Kyoto];
        if (Settings.MemorySave) DestroyStudent();
        SetAI1_1();
        After(ClassSetUpSeconds, SetAI1_2);
        After(ClassSetUpSeconds * 2, SetAI2_1);
        After(ClassSetUpSeconds * 3, SetAI2_2);
        After(ClassSetUpSeconds * 4, SetAI3_1);
        After(ClassSetUpSeconds * 5, SetAI3_2);
        foreach (var teacher in Teachers) teacher.OrNull()?.Get<CharacterHealth>()?.m_Invincible = true;

        // Decided now, so that the weapon clerk and the card saying she is away never stand at the counter together.
        WeaponShopCheck();
    }

    static SettingManager Settings => SettingManager.Instance;

    public bool isTeacher(SceneObject? go) => go is not null && Array.IndexOf(Teachers, go) >= 0;

    public bool isNearTeacher()
    {
        if (!SystemManager.Instance.Exists()) return false;
        foreach (var teacher in Teachers)
        {
            if (teacher.Exists() && SystemManager.Instance.GetDistancePlayer(teacher.Transform.Position) < NearPlayerSquared) return true;
        }
        return false;
    }

    /// <summary>Within the character controller's reach of the player, squared.</summary>
    const float NearPlayerSquared = 1.5f * 1.5f;

    /// <summary>The pupils of one class, by year (1 to 3) and room (1 or 2).</summary>
    public SceneObject?[]? GetStudentsObj(int c, int r) => ClassList(c * 10 + r);

    SceneObject?[]? ClassList(int classCode) => classCode switch
    {
        11 => Students1_1,
        12 => Students1_2,
        21 => Students2_1,
        22 => Students2_2,
        31 => Students3_1,
        32 => Students3_2,
        _ => null,
    };

    List<CharacterAI_Set?>? ClassSets(int classCode) => classCode switch
    {
        11 => AISet1_1,
        12 => AISet1_2,
        21 => AISet2_1,
        22 => AISet2_2,
        31 => AISet3_1,
        32 => AISet3_2,
        _ => null,
    };

    static readonly int[] ClassCodes = [11, 12, 21, 22, 31, 32];

    /// <summary>All pupils' slots, class by class.</summary>
    IEnumerable<SceneObject?> AllStudents()
    {
        foreach (var code in ClassCodes)
        {
            foreach (var pupil in ClassList(code)!) yield return pupil;
        }
    }

    public SceneObject? GetClerkFromType(CafeOrder.ShopCharaType shopCharaType)
    {
        var index = shopCharaType switch
        {
            CafeOrder.ShopCharaType.Conveni => 5,
            CafeOrder.ShopCharaType.Sushiya => 6,
            CafeOrder.ShopCharaType.YuenchiPopCorn => 7,
            CafeOrder.ShopCharaType.YuenchiSoftCream => 8,
            CafeOrder.ShopCharaType.Cafe => 9,
            CafeOrder.ShopCharaType.Cake => 10,
            CafeOrder.ShopCharaType.Takoyakiya => 12,
            CafeOrder.ShopCharaType.Flower => 13,
            CafeOrder.ShopCharaType.Shiro => 14,
            _ => -1,
        };
        return index >= 0 && index < Clerks.Length ? Clerks[index].OrNull() : null;
    }

    const int WeaponClerk = 4;

    /// <summary>What stands at the weapon shop's counter while its clerk is away.</summary>
    public SceneObject? WeaponCounterNotice;

    /// <summary>Opens the weapon shop, clerk and all, once someone who may buy there is in the party.</summary>
    public bool WeaponShopCheck()
    {
        var open = SaveGameManager.Instance?.CheckWeaponShop() ?? false;
        if (WeaponClerk < Clerks.Length && Clerks[WeaponClerk].Exists()) Clerks[WeaponClerk]!.Active = open;
        WeaponCounterNotice.OrNull()?.Active = !open;
        return open;
    }

    public bool isVisibleWeaponShop() =>
        WeaponClerk < Clerks.Length && Clerks[WeaponClerk].OrNull()?.Get<RagdollGenerater>() is { HasOwner: true } ragdoll && ragdoll.IsRunning;

    public void AddLoadedMob(SceneObject gobj)
    {
        foreach (var loaded in LoadedMob)
        {
            if (loaded.Exists() && gobj.Name.Contains(loaded.Name, StringComparison.Ordinal)) return;
        }
        LoadedMob.Add(gobj);
        LoadedMob.RemoveAll(loaded => !loaded.Exists());
    }

    public bool CheckLoadedMob(string key)
    {
        foreach (var loaded in LoadedMob)
        {
            if (loaded.Exists() && key.Contains(loaded.Name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
