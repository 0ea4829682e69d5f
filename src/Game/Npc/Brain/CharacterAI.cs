namespace Chimetown.Game.Npc;

/// <summary>The brain of every character the game moves by itself. This file holds what it is doing and where it is going.</summary>
public sealed partial class CharacterAI : Component
{
    /// <summary>The NPC's role; a goutou is a robber.</summary>
    public enum PurposeMode { Defender, Attacker, Catcher, ShopMember, Teacher, Student, People, Patroller, None, Police, Goutou }

    /// <summary>How the NPC is moving; itagaki is writing on the blackboard.</summary>
    public enum MoveMode
    {
        None, Idle, Sleep, Die, Seach,
        Chase = 5, Attack, Goto, Defend, Guard,
        PathMotion = 10, Return, Action, Itagaki, Goumon_Kousoku,
        SitMySeat = 15, Runaway, GotoSeatAuto, Pannic, Stop,
        GotoHome = 20, GotoClub, SitClubSeat,
    }

    /// <summary>How a route is walked.</summary>
    public enum PatrolMode { Point, NavMesh, Path, PointRandom, NavMeshRandom }

    /// <summary>The class rooms (kyositu).</summary>
    public enum Place { None, Kyositu1_1, Kyositu1_2, Kyositu2_1, Kyositu2_2, Kyositu3_1, Kyositu3_2 }

    /// <summary>The room of a timetable entry.</summary>
    public enum Room
    {
        None, Class1_1, Class1_2, Class2_1, Class2_2,
        Class3_1 = 5, Class3_2, Ongaku, Bijutsu, Rika,
        Kateika = 10, PC, Tosyo, Ground, Takkyu,
        TaiikuKan = 15, Tennis, Pool, Classroom, Seitokai,
    }

    /// <summary>The tags an NPC tells apart.</summary>
    public enum tagID { None, Player, Character1, Character2, Enemy, Point }

    // Modes: the current one, the one that follows and the one to fall back to
    public PurposeMode isPurposeMode = PurposeMode.Student, nextPurposeMode = PurposeMode.None, PurposeModeOriginal = PurposeMode.None;
    public MoveMode isMoveMode, nextMoveMode, MoveModeOriginal;
    public ActionMode isActionMode = ActionMode.None, nextActionMode = ActionMode.None;
    public ActionMode isActionModeBU, LoopAction = ActionMode.None;
    public AIManager.AI_type LoadAItype_OnStart;

    // States that hold the NPC or change its manner
    public bool WaitMode, WalkStop, isConfuse, isHoldHands, isRiding, isCarDrive, isSleepDiss, EatFlag;
    public float ConfuseCnt;
    public int DanceTriggerID;

    // The current timetable entry
    public string AItitle = "", PlayAnimeStateName = "";
    public Room isRoom;
    public Place NowPlace;
    public SceneObject?[] GameObjects = [];
    public List<SceneObject> WillDestroyObj = [];
    public int MakeObjNum, ItagakiNum;
    public bool SkipStart = true, CompliteNext = true;
    public bool MobAItimeLoad;

    // Target
    public Transform? Agent_Target, nextTarget;
    public Vector3 Agent_TargetPosOld;
    public bool MoveComplite, NavReturned, NavMeshFlag;
    public int GotoCnt;

    /// <summary>Squared distance to <see cref="Agent_Target"/>.</summary>
    public float distance;

    // Route
    public bool Patrol, PatrolEnd;
    public bool PatrolLoop = true;
    public PatrolMode isPatrolMode = PatrolMode.NavMesh;
    public Transform?[] PatrolPoint = [];
    public float PatrolWait, PatrolCnt;

    /// <summary>Index of the point being walked to; -1 before the route starts.</summary>
    public int isPatroled = -1;

    // Pace, and the check for being stuck
    public float Speed = .5f, Speedtmp = .5f, SpeedMax = .5f, stopDistance = 1.2f;

    /// <summary>How much of its pace an NPC keeps as it closes in on a point, by the share of the last metre still to go.</summary>
    public RampDown m_ArriveRampDownCurve = new(1, .25f);
    public Vector3 GotoVelocity, PositionSame;
    public float TimePositionSame;

    // Seats and beds
    public SitObject? SitEventObj, m_MySeat, m_SittingSeat;
    public SleepObject? SleepEventObj;
    public bool SitFlag, SitFlagBU, SitDisableColFlag;

    // Talk
    public string[] chatstr = [];
    public float chatDistance = 4;
    public float ChatWait, StopTalkWait;
    public int ChatCnt;
    public int ComeNearTalk_Original = -1;

    /// <summary>The small talk (zatudan) going on among all NPCs together.</summary>
    public static int ZatudanCnt;

    // Costume changes
    public bool isClothChanged;
    public CharacterBaseManager.Cloth isClothType;
    public SceneObject? RestoreCloth, NewCloth;

    // Getting up again next morning
    public bool WakeupON;
    public float WakeupTime;
    public int WakeupDay;
    public Vector3 WakeupPos;

    // Settings that scenes may carry and that no rule reads
    public bool WhenPlayerInSchool_ReturnHome, GotoNoNavMesh;
    public float WaitTimeTest, RotateAdd = -4;
}
