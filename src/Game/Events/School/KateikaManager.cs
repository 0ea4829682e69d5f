namespace Chimetown.Game.Events;

/// <summary>
/// The cooking room's anglerfish. The lesson brings them to life at their places on the tables; they chase whoever comes near and
/// perch on heads, and beating them all wins the anglerfish trophy. Later in the lesson the class lays them back on the tables for
/// cooking, and the seated pupils eat.
/// </summary>
public sealed class KateikaManager : Component
{
    public enum EventName { Ankou, Fugu }

    public static KateikaManager? Instance { get => field.OrNull(); set; }

    public SceneObject?[] Ankous = [];
    public Vector3[] AnkouPos = [];
    public Transform?[] AnkouParent = [];
    public Body?[] AnkouRB = [];
    public SceneObject?[] KnifeFork = [], Hashi = [], Spoon = [];

    /// <summary>Set while the room itself lays the fish down, so that those deaths win nothing.</summary>
    public bool AnkouInstantDeath;

    public readonly List<Health?> EnemyHealth = [];
    public bool AnkouClearFlag;

    protected override void OnCreate()
    {
        Instance = this;
        AnkouPos = new Vector3[Ankous.Length];
        AnkouParent = new Transform?[Ankous.Length];
        AnkouRB = new Body?[Ankous.Length];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Ankous.Length; i++)
        {
            var fish = Ankous[i];
            EnemyHealth.Add(fish.OrNull()?.Get<Health>());
            AnkouPos[i] = fish.OrNull()?.Transform.LocalPosition ?? default;
            AnkouParent[i] = fish.OrNull()?.Transform.Parent;
            AnkouRB[i] = fish.OrNull()?.Get<Body>();
        }
    }

    /// <summary>Brings every fish back to life at its place.</summary>
    public void AnkouLifeReset()
    {
        AnkouCookSet();
        AnkouInstantDeath = false;
        for (var i = 0; i < Ankous.Length; i++)
        {
            if (EnemyHealth.ElementAtOrDefault(i) is { } health) health.SetHealthAmount(health.m_MaxHealth);
            Ankous[i].OrNull()?.Get<AnkouAI>()?.ResetDeath();
        }
    }

    /// <summary>Lays every fish back at its place, still, for the cooking; a fish that has never been out stops the laying there.</summary>
    public void AnkouCookSet()
    {
        for (var i = 0; i < Ankous.Length; i++)
        {
            if (Ankous[i].OrNull() is not { } fish || fish.Get<AnkouAI>() is not { Started: true }) return;
            AnkouInstantDeath = true;
            fish.Get<Health>()?.SetHealthAmount(0);
            if (AnkouRB[i] is { } body) body.Kinematic = true;
            fish.Transform.SetParent(AnkouParent[i]);
            fish.Transform.SetLocalPose(AnkouPos[i], Quaternion.Identity);
            if (AnkouRB[i] is { } settled) settled.Kinematic = false;
            AnkouClearFlag = false;
        }
    }

    /// <summary>True, and the trophy, when the last fish standing has just been beaten by someone.</summary>
    public bool CheckClear(EventName ename)
    {
        if (ename != EventName.Ankou || AnkouInstantDeath || EnemyHealth.Count == 0) return false;
        foreach (var health in EnemyHealth)
            if (health is { m_CurrentHealth: > 0 }) return false;
        TrophyManager.Instance?.MissionClear(Trophy.ID.Event_Ankou);
        AnkouClearFlag = true;
        return true;
    }

    public void AnkouDelete()
    {
        foreach (var fish in Ankous) if (fish.OrNull() is { Active: true } shown) shown.Active = false;
    }

    public void KnifeForkVisible(bool bl) => Show(KnifeFork, bl);

    public void HashiVisible(bool bl) => Show(Hashi, bl);

    public void SpoonVisible(bool bl) => Show(Spoon, bl);

    static void Show(SceneObject?[] set, bool shown)
    {
        foreach (var prop in set) if (prop.OrNull() is { } thing && thing.Active != shown) thing.Active = shown;
    }

    /// <summary>The lesson opens this zone for a moment: the pupils in their seats start eating.</summary>
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != CharacterParts.TownTag || other.Owner.Brain is not { } brain) return;
        if (other.Owner.Get<Sit>() is not { IsActive: true }) return;
        brain.isActionMode = CharacterAI.ActionMode.Eat02;
        brain.ChangeMoveMode(CharacterAI.MoveMode.Action, true, true);
        if (KnifeFork.ElementAtOrDefault(0).OrNull() is { Active: true }) KnifeForkVisible(false);
    }
}
