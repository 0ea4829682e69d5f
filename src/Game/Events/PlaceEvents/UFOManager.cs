namespace Chimetown.Game.Events;

/// <summary>
/// From eight in the evening to three in the morning a UFO hovers over the town, wandering between the sky's points and firing back
/// once hurt. Shooting it down wins the trophy. Hidden, it is made whole again, so that the next night brings it back.
/// </summary>
public sealed partial class UFOManager : PlaceEvent
{
    const float ShowWait = .1f;

    public static UFOManager? Instance;

    /// <summary>The UFO, with its health and its flight (<see cref="UFO_AI"/>).</summary>
    public SceneObject? UFOObj;

    /// <summary>Where it may appear; its flight wanders between the same points.</summary>
    public Transform[] UFO_RandomPoint = [];

    /// <summary>Robots that came with the sighting; the hide takes them away.</summary>
    public List<SceneObject?> RobotS = [];

    /// <summary>The UFO's health, as the clear check reads it.</summary>
    public List<Vitals?> m_Health => m_EnemyHealth;

    public bool GameClear { get => Clear; set => Clear = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Inside its hours it appears at one of the points; outside them it goes.</summary>
    public override void CharacterBeginCheck()
    {
        if (Row.InWindow(GameTime))
        {
            if (Showed) return;
            Enabled = false;
            if (UFOObj is { } ufo && UFO_RandomPoint.Length > 0) ufo.Transform.Position = UFO_RandomPoint[Dice.Range(0, UFO_RandomPoint.Length)].Position;
            StartShow();
        }
        else if (Showed)
        {
            CharacterHide();
        }
    }

    protected override bool NeedsEnemies => true;

    public override IEnumerator<Wait> CharacterShow()
    {
        if (UFOObj is not { } ufo) yield break;
        Showed = true;
        ufo.Active = true;
        m_EnemyHealth.Add(ufo.Get<Vitals>());
        yield return Wait.Seconds(ShowWait);
        if (!ufo.Exists()) yield break;
        if (ufo.Get<Vitals>() is { m_CurrentHealth: > 0 }) Enabled = true;
        Announce();
    }

    protected override void ClearCheck()
    {
        if (Clear || UFOObj?.Get<Vitals>() is not { m_CurrentHealth: <= 0 })
        {
            if (Clear) Enabled = false;
            return;
        }
        TrophyManager.Instance?.MissionClear(Row.Trophy);
        Clear = true;
        Enabled = false;
        TrophyManager.Instance?.UFOmission1Running = false;
        World.BattleCheckBGM();
    }

    /// <summary>It goes, whole again, and whatever came with it goes too; also when a mission starts while its battle music plays.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        TrophyManager.Instance?.UFOmission1Running = false;
        foreach (var robot in RobotS) Remove(robot);
        RobotS.Clear();
        m_EnemyHealth.Clear();
        if (UFOObj is { } ufo)
        {
            // Shot down, it would come back dead the next night: it is healed and held still as it goes.
            ufo.Get<UFO_AI>()?.Reset();
            if (ufo.Get<UFO_AI>() is { } flight) flight.Enabled = true;
            ufo.Active = false;
        }
        Showed = false;
    }
}
