namespace Chimetown.Game.Npc;

/// <summary>Idling: every few seconds the character plays one of its gestures or strolls to a spot near its home point.</summary>
public sealed class RandomWalk : Component
{
    /// <summary>How far a stroll may lead from the home point along each axis, in whole metres: -5 to 4.</summary>
    const int StrollLow = -5, StrollHigh = 5;

    public CharacterStatus? mStatus;
    public CharacterAI? mAI;
    public GenericAnime? mGanime;

    /// <summary>The empty goal of a stroll, made on first use.</summary>
    public Transform? GoalTrm;

    public Vector3 RandomPoint;
    public bool WalkF = true;

    /// <summary>The base-layer states of the idle gestures.</summary>
    public string[] RandomAnimeBase = [];

    public float cnt;
    public float minCnt = 1;
    public float MinWalkSpd = .5f;
    public bool ImmediatelyStart = true;

    // A method group makes a new delegate at each call, and this one renews itself all day.
    Action? randomCheck;

    protected override void OnStart()
    {
        mStatus = Get<CharacterStatus>();
        mAI = Get<CharacterAI>();
        mGanime = Get<GenericAnime>();
        cnt = ImmediatelyStart ? Dice.Range(.1f, .2f) : Dice.Range(minCnt, minCnt + 4);
        After(cnt, randomCheck ??= RandomCheckInvoke);
    }

    public void RandomCheckInvoke()
    {
        // A busy character gives up idling for good.
        if (mAI?.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack or CharacterAI.MoveMode.Defend
            or CharacterAI.MoveMode.Runaway || mStatus?.PoseMode == true || !Enabled) return;

        var choice = Dice.Range(0, RandomAnimeBase.Length + 1);
        if (choice == 0 && !WalkF) mGanime?.Motor.TryStartAbility(mGanime);
        else if (choice == 0) Stroll();
        else mGanime?.SetAnimeStart(RandomAnimeBase[choice - 1], "", "", "", "", false, false, true, false, false, false);

        cnt = Dice.Range(minCnt + 2, minCnt + 9);
        After(cnt, randomCheck ??= RandomCheckInvoke);
    }

    void Stroll()
    {
        if (mGanime is not null) mGanime.Motor.TryStopAbility(mGanime);
        if (mStatus is not null && !mStatus.DefaultPoint.Exists()) mStatus.DefaultPoint = Transform;
        var home = mStatus?.DefaultPoint.OrNull()?.Position ?? Transform.Position;
        RandomPoint = home + new Vector3(Dice.Range(StrollLow, StrollHigh), 0, Dice.Range(StrollLow, StrollHigh));
        if (!GoalTrm.Exists()) GoalTrm = new SceneObject($"{Owner.Name} stroll goal").Spawn().Transform;
        GoalTrm.Position = RandomPoint;
        mAI?.SetSpeed(Dice.Range(MinWalkSpd, MinWalkSpd + .5f));
        mAI?.NavMeshStart(GoalTrm);
    }

    protected override void OnDestroy()
    {
        if (GoalTrm.Exists()) GoalTrm.Owner.Destroy();
    }
}
