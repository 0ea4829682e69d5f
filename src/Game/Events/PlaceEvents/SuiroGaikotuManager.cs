namespace Chimetown.Game.Events;

/// <summary>
/// A silver and a gold skeleton (gaikotu) in the waterway, who come the first time the player goes down into it and stay for the rest
/// of the visit. Beating both wins the trophy; then those out of sight are taken away, and one in view stays where it fell.
/// </summary>
public sealed partial class SuiroGaikotuManager : PlaceEvent
{
    const float EachWait = .1f;

    public static SuiroGaikotuManager? Instance;

    /// <summary>The skeletons' templates (honeo: of bone), in the order they are made.</summary>
    public string[] HoneoName = ["Enemy/Gaikotu_FBX 1 (Silver)", "Enemy/Gaikotu_FBX 1 (Gold)"];

    public List<SceneObject> HoneoObj = [];

    /// <summary>Where each waits, and where a hide puts it back.</summary>
    public Transform[] HoneoPoints = [];

    public Transform? ParentTrm;
    public List<IsRendered?> m_EnemyRendered = [];

    /// <summary>Both skeletons are beaten in this world.</summary>
    public bool HoneoGoldClear;

    bool tidied;

    protected override bool NeedsEnemies => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>There are no hours: the skeletons come the first time the player is down in the waterway, and stay.</summary>
    public override void CharacterBeginCheck()
    {
        if (!Showed && PlayerInBox) StartShow();
    }

    public override IEnumerator<Wait> CharacterShow()
    {
        Showed = true;
        m_EnemyRendered.Clear();
        for (var i = 0; i < HoneoName.Length; i++)
        {
            var home = HoneoPoints.ElementAtOrDefault(i);
            var skeleton = Make(HoneoName[i], home?.Position ?? Transform.Position, home?.Rotation ?? Quaternion.Identity, ParentTrm ?? Transform);
            HoneoObj.Add(skeleton);
            TagAsFoe(skeleton);
            skeleton.Active = true;
            skeleton.Get<ChatEvent>()?.Enabled = true;
            skeleton.Get<CapsuleCollider>()?.Enabled = true;
            m_EnemyHealth.Add(skeleton.Get<Vitals>());
            skeleton.Get<CharacterAI>()?.Enabled = true;
            m_EnemyRendered.Add(skeleton.GetInChildren<IsRendered>(true));
            yield return Wait.Seconds(EachWait);
        }
        Enabled = true;
    }

    protected override void ClearCheck()
    {
        if (!HoneoGoldClear)
        {
            if (!AllBeaten(m_EnemyHealth)) return;
            TrophyManager.Instance?.MissionClear(Trophy.ID.SuiroGaikotu);
            HoneoGoldClear = Clear = true;
        }
        if (!tidied)
        {
            tidied = true;
            foreach (var seen in m_EnemyRendered)
            {
                if (seen.Exists() && !seen._isRendered) Remove(seen.GetInParents<CharacterStatus>(true)?.Owner);
            }
        }
        Enabled = false;
    }

    /// <summary>Puts both back at their homes and out of sight; no turn of the town's clock calls it.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        for (var i = 0; i < HoneoObj.Count; i++)
        {
            var skeleton = HoneoObj[i];
            if (!skeleton.Exists()) continue;
            skeleton.Get<CharacterAI>()?.Enabled = false;
            World.BattleCntAdd(skeleton, false);
            if (HoneoPoints.ElementAtOrDefault(i) is { } home) skeleton.Get<CharacterRespawner>()?.SpawnLocal(home.Position, home.Rotation);
            skeleton.Active = false;
        }
        m_EnemyHealth.Clear();
        Showed = false;
    }
}
