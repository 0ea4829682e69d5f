namespace Chimetown.Game.Events;

/// <summary>
/// The dance gang in tights. The first time anyone comes near, one black and four red members appear at their place and dance; a
/// hit on one sets all of them on the player. When the five are beaten the whole gang drops from the sky and attacks at once, and
/// beating that wave wins the gang's trophy. It happens once while the town is loaded.
/// </summary>
public sealed class BlackSheckersManager : Component
{
    public const string BlackFilePath = "Enemy/BlackTaitsu", RedFilePath = "Enemy/RedTaitsu", DanceState = "dance_shecker";

    /// <summary>How many of each the first, dancing wave has.</summary>
    const int FirstBlacks = 1, FirstReds = 4;

    /// <summary>How high above its place a reinforcement appears, in metres.</summary>
    const float DropHeight = 10;

    const float ShowPause = .1f, MemberPause = .03f, MessageSeconds = 3;

    public static BlackSheckersManager? Instance { get => field.OrNull(); set; }

    public Transform? EnemyParent;
    public readonly List<SceneObject?> EnemyObj = [];
    public Transform?[] BlackTrm = [], RedTrm = [];
    public int WaveCnt, WaveMax = 1;
    public bool Showed, EventBegined, Clear;
    public readonly List<Health?> m_EnemyHealth = [];

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate()
    {
        Instance = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The player coming onto the floor; not a passer-by, nor the camera's zone, nor the ground it stands on.</summary>
    protected override void OnZoneEnter(Collider other)
    {
        if (Showed || other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        Run(CharacterShow(0), outliveDeactivation: true);
    }

    public IEnumerator<Wait> CharacterShow(int Cnt)
    {
        Showed = EventBegined = true;
        if (Cnt > 0)
        {
            CharacterHide();
            yield return Wait.Seconds(ShowPause);
        }

        var blacks = Cnt == 0 ? Math.Min(FirstBlacks, BlackTrm.Length) : BlackTrm.Length;
        for (var i = 0; i < blacks; i++)
        {
            if (i == 0)
            {
                if (Assets.Load<Template>(BlackFilePath) is not { } template) break;
                EnemyObj.Add(template.Copy());
                yield return Wait.Frame;
                EnemyObj[^1]!.Active = true;
                yield return Wait.Frame;
            }
            else
            {
                EnemyObj.Add(EnemyObj[0].OrNull()?.Copy());
            }
            Place(EnemyObj[^1], BlackTrm[i], Cnt);
            yield return Wait.Seconds(MemberPause);
        }

        var reds = Cnt == 0 ? Math.Min(FirstReds, RedTrm.Length) : RedTrm.Length;
        var firstRed = EnemyObj.Count;
        for (var i = 0; i < reds; i++)
        {
            if (i == 0)
            {
                if (Assets.Load<Template>(RedFilePath) is not { } template) break;
                EnemyObj.Add(template.Copy());
                yield return Wait.Frame;
                EnemyObj[^1]!.Active = true;
                yield return Wait.Frame;
            }
            else
            {
                EnemyObj.Add(EnemyObj[firstRed].OrNull()?.Copy());
            }
            Place(EnemyObj[^1], RedTrm[i], Cnt);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(ShowPause);
        foreach (var member in EnemyObj)
        {
            if (member.OrNull() is not { } body) continue;
            body.Get<AttackStartAlertOnDamage>()?.Objs = [.. EnemyObj];
            if (Cnt == 0)
            {
                body.Get<GenericAnime>()?.SetAnimeStart(DanceState, DanceState, "", "", "", true, true, false, false, false, false);
            }
            else if (World?.m_Character.OrNull() is { } player)
            {
                body.Get<CharacterAI>()?.AttackStart(player);
            }
        }
        Enabled = true;
    }

    /// <summary>Puts a member at its place: a reinforcement drops from high above it in a burst of light, without waiting to dance.</summary>
    void Place(SceneObject? member, Transform? point, int wave)
    {
        if (member is null || point is null) return;
        var at = point.Position;
        if (wave > 0)
        {
            at.Y += DropHeight;
            ParticleManager.Instance?.MakeParticle(member, ParticleManager.Ptype.SphereRe3, true, false);
            foreach (var gesture in member.GetAllInChildren<GenericAnimeStartOnEnable>(true)) gesture.DestroyNow();
        }
        if (member.Get<CharacterMotor>() is { } motor) motor.Place(at, point.Rotation);
        else member.Transform.SetPose(at, point.Rotation);
        member.Transform.SetParent(EnemyParent);
        member.Active = true;
        m_EnemyHealth.Add(member.Get<Health>());
    }

    protected override void OnUpdate()
    {
        if (SystemManager.FrameCnt is not (1 or 16)) return;
        if (!Clear && AllDown())
        {
            if (WaveCnt == WaveMax)
            {
                TrophyManager.Instance?.MissionClear(Trophy.ID.BlackSheckerLV1);
                Clear = true;
                CharacterHide();
            }
            else
            {
                Enabled = false;
                WaveCnt++;
                Run(CharacterShow(WaveCnt), outliveDeactivation: true);
                World?.MessageAdd(Localize.FindKey("敵の増援が来た！"), MessageSeconds);
                SoundManager.Instance?.PlaySe("paan");
            }
        }
        if (Clear) Enabled = false;
    }

    /// <summary>Every member of the wave is down; an empty wave never is. A loop, for this runs in the frame.</summary>
    bool AllDown()
    {
        if (m_EnemyHealth.Count == 0) return false;
        foreach (var health in m_EnemyHealth)
        {
            if (health is { m_CurrentHealth: > 0 }) return false;
        }
        return true;
    }

    public void CharacterHide()
    {
        for (var i = 0; i < EnemyObj.Count; i++)
        {
            if (EnemyObj[i].OrNull() is not { } member) continue;
            World?.BattleCntAdd(member, false);
            member.Active = false;
            member.Destroy();
            EnemyObj[i] = null;
        }
        m_EnemyHealth.Clear();
        EnemyObj.Clear();
        World?.FreeMemoryFlag = true;
    }
}
