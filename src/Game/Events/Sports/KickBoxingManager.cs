namespace Chimetown.Game.Events;

/// <summary>
/// The kick-boxing match at the gym: hitting either fighter in the ring starts it, both square up to the player, and putting both on
/// the mat wins the kick-boxing trophy, once.
/// </summary>
public sealed class KickBoxingManager : Component
{
    public static KickBoxingManager? Instance { get => field.OrNull(); set; }

    /// <summary>The two fighters, each entered by itself when it first comes out.</summary>
    public SceneObject?[] Members = new SceneObject?[2];

    public bool Clear, EventBegined;
    public readonly List<Health> m_EnemyHealth = [];

    protected override void OnCreate()
    {
        Instance = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the match once both fighters are there; with one missing it waits for the next call.</summary>
    public void EventStart()
    {
        if (EventBegined) return;
        foreach (var member in Members)
        {
            if (member.OrNull()?.Get<Health>() is not { } health) return;
            m_EnemyHealth.Add(health);
        }
        Enabled = true;
        EventBegined = true;
    }

    protected override void OnUpdate() => CheckGameClear();

    public void CheckGameClear()
    {
        if (Clear || m_EnemyHealth.Count == 0) return;
        foreach (var health in m_EnemyHealth)
            if (health.m_CurrentHealth > 0) return;
        TrophyManager.Instance?.MissionClear(Trophy.ID.KickBox);
        Clear = true;
    }
}

/// <summary>On each fighter: a hit on it starts the match.</summary>
public sealed class Event_KickBoxingStart : Component
{
    protected override void OnCreate() => Owner.Listen<Blow>(CharacterEvents.Damaged, _ => BattleStart());

    public void BattleStart() => KickBoxingManager.Instance?.EventStart();
}
