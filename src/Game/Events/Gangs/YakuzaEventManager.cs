namespace Chimetown.Game.Events;

/// <summary>
/// The gang's headquarters. Two members walk their rounds outside from the start; coming into the grounds fills the hall with
/// members, who turn on the player one after another once the player walks in; the office sends its members straight at the player
/// and lays out again the toy weapons the played character lacks; the boss room brings out the boss and his guards. Once a game day
/// the members made are cleared away and every room can be fought again.
/// </summary>
public sealed partial class YakuzaEventManager : Component
{
    public enum Place { Out, Genkan, Hiroma, Jimusyo, Rouya, Kumityo }

    public const int MaxMembers = 50, MembersPerPoint = 5;

    /// <summary>How far apart a hall point's members stand, in metres along x.</summary>
    const float MemberStep = 2;

    const float PatrolDelay = 1, MemberDelay = .05f, WeaponDelay = .1f;

    /// <summary>How many of its steps a frozen member's brain sits out.</summary>
    const int FrozenSteps = 5000;

    public static YakuzaEventManager? Instance { get => field.OrNull(); set; }

    public Transform? YakuzaReturnPoint;
    public SceneObject? YakuzaObj, KumityouObj;
    public SceneObject?[] YakuzaObj_Rouya = [];
    public Transform?[] SpawnPointHiroma = [], SpawnPointJimusyo = [], SpawnPointKumityouShitsu = [];
    public Transform? YakuzaParent;
    public bool EnterKumityoShitsu, EnterJimusyo;
    public Health? m_HealthKumityo;
    public Transform?[] PatrolPoints = [];
    public readonly SceneObject?[] DestroyObj = new SceneObject?[MaxMembers];
    public int ObjCnt;
    public SceneObject?[] YakuzaWeapons = [];
    public bool WeaponRespawnBegin;

    /// <summary>The two members walking their rounds outside; they are not in the table and stay through the daily clear.</summary>
    public readonly List<SceneObject> Patrollers = [];

    static SystemManager? World => SystemManager.Instance.OrNull();

    static bool EnemiesOff => SettingManager.Instance.OrNull() is { EnemyOFF: true };

    static bool EnemyRootActive => World?.CharacterEnemy.OrNull() is { Active: true };

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        YakuzaParent = KumityouObj.OrNull()?.Transform.Parent;
        KumityouObj.OrNull()?.Active = false;
        YakuzaRouya_SetActive(false);
        m_HealthKumityo = KumityouObj.OrNull()?.Get<Health>();
        YakuzaObj.OrNull()?.Active = false;
        After(PatrolDelay, MakeYakuzaPatrol);
    }

    public void MakeYakuzaPatrol()
    {
        if (YakuzaObj.OrNull() is not { } template || YakuzaParent?.Owner is not { Active: true }) return;
        var at = template.Transform.Position;
        foreach (var place in (ReadOnlySpan<Vector3>)[at, at + new Vector3(2, 0, 4)])
        {
            var member = template.Copy(place, Quaternion.Identity, YakuzaParent);
            if (member.Get<CharacterAI>() is { } brain)
            {
                brain.PatrolPoint = PatrolPoints;
                member.Active = true;
                brain.Patrol = true;
                brain.NavMeshSwitch(true, true);
            }
            else
            {
                member.Active = true;
            }
            Patrollers.Add(member);
            if (EnemiesOff) member.Active = false;
        }
    }

    /// <summary>Driving in with the player at the wheel fills the hall every time; walking in fills it once a clear.</summary>
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Visitors.CarTag)
        {
            var car = other.Get<CarAttack>() ?? other.Owner.GetInParents<CarAttack>();
            if (car?.m_Originator is { } driver)
            {
                if (driver.Tag == SystemManager.PlayerTag) Run(MakeMob(Place.Hiroma));
                return;
            }
        }
        if (other.Owner.Tag == SystemManager.PlayerTag && !DestroyObj[0].Exists() && ObjCnt < 1) Run(MakeMob(Place.Hiroma));
    }

    public IEnumerator<Wait> MakeMob(Place place)
    {
        if (place == Place.Hiroma)
        {
            if (EnemiesOff) yield break;
            var day = World?.day ?? 0;
            for (var index = 0; index < SpawnPointHiroma.Length; index++)
            {
                if (SpawnPointHiroma[index] is not { } point) continue;
                var at = point.Position;
                if (!EnemyRootActive) continue;
                for (var i = 0; i < MembersPerPoint; i++)
                {
                    if (day == 0 && index is 2 or 3) continue;
                    if (index < 4) at.X += index % 2 == 0 ? -MemberStep : MemberStep;
                    if (!MakeMember(at, attack: false)) yield break;
                    yield return Wait.Seconds(MemberDelay);
                }
            }
        }
        else if (place == Place.Jimusyo)
        {
            if (!EnterJimusyo && !EnemiesOff && EnemyRootActive)
            {
                EnterJimusyo = true;
                foreach (var point in SpawnPointJimusyo)
                {
                    if (point is null) continue;
                    if (!MakeMember(point.Position, attack: true)) break;
                    yield return Wait.Seconds(MemberDelay);
                }
            }
            WeaponYakuzaRespawn();
        }
        else if (place == Place.Kumityo)
        {
            if (EnterKumityoShitsu || EnemiesOff) yield break;
            EnterKumityoShitsu = true;
            if (KumityouObj.OrNull() is { } boss)
            {
                if (m_HealthKumityo is { m_CurrentHealth: <= 0 }) boss.Get<CharacterRespawner>()?.SpawnStartPosition();
                boss.Active = true;
                if (boss.Get<CharacterAI>() is { } brain && World?.m_Character.OrNull() is { } player)
                {
                    brain.Agent_Target = player.Transform;
                    brain.AttackStart(player);
                }
            }
            foreach (var point in SpawnPointKumityouShitsu)
            {
                if (point is null) continue;
                if (!MakeMember(point.Position, attack: true)) break;
                yield return Wait.Seconds(MemberDelay);
            }
        }
    }

    /// <summary>One member into the next free slot of the table. False when the table is full.</summary>
    bool MakeMember(Vector3 at, bool attack)
    {
        if (ObjCnt >= MaxMembers || YakuzaObj.OrNull() is not { } template) return false;
        var member = template.Copy(at, Quaternion.Identity, YakuzaParent);
        DestroyObj[ObjCnt] = member;
        member.Active = true;
        member.Get<CharacterStatus>()?.GetInChildren<IsRendered>(true)?.Enabled = true;
        if (member.Get<CharacterAI>() is { } brain)
        {
            brain.DefendPoint = YakuzaReturnPoint;
            brain.Enabled = true;
            if (attack)
            {
                if (World?.m_Character.OrNull() is { } player) brain.AttackStart(player);
            }
            else
            {
                brain.Patrol = false;
            }
        }
        ObjCnt++;
        return true;
    }

    public void Yakuza_SetActive(Place place)
    {
        if (place == Place.Jimusyo)
        {
            YakuzaObj.OrNull()?.Get<CharacterAI>()?.Patrol = false;
            Run(MakeMob(Place.Jimusyo));
        }
        else if (place == Place.Kumityo)
        {
            Run(MakeMob(Place.Kumityo));
        }
    }

    /// <summary>The corridor's members are only ever put away, whatever is asked.</summary>
    public void YakuzaRouya_SetActive(bool _)
    {
        foreach (var member in YakuzaObj_Rouya) member.OrNull()?.Active = false;
    }

    public void YakuzaAIChangeToAttackerStart() => Run(YakuzaAIChangeToAttacker());

    /// <summary>Sets the hall's members on the player one by one, from the first made, until one already giving chase or down.</summary>
    public IEnumerator<Wait> YakuzaAIChangeToAttacker()
    {
        for (var slot = 0; slot < MaxMembers; slot++)
        {
            if (DestroyObj[slot].OrNull() is not { } member) yield break;
            var brain = member.Get<CharacterAI>();
            if (brain is { isMoveMode: CharacterAI.MoveMode.Chase } || member.Get<CharacterHealth>() is { m_CurrentHealth: <= 0 }) yield break;
            if (World?.m_Character.OrNull() is { } player) brain?.AttackStart(player);
            yield return Wait.Seconds(MemberDelay);
        }
    }

    /// <summary>The daily clear of the office and boss room: both fight again on the next entry.</summary>
    public void Reset()
    {
        EnterKumityoShitsu = EnterJimusyo = false;
        KumityouObj.OrNull()?.Active = false;
    }

    public void DestroyMob()
    {
        ObjCnt = 0;
        for (var slot = 0; slot < MaxMembers; slot++)
        {
            if (DestroyObj[slot].OrNull() is { } member)
            {
                member.Active = false;
                member.Destroy();
            }
            DestroyObj[slot] = null;
        }
    }

    public void WeaponYakuzaRespawn()
    {
        if (!WeaponRespawnBegin) Run(WeaponYakuzaRespawnStart());
    }

    /// <summary>The weapon kinds a pick-up's name may hold, in the order they are tested, with the owned table of each.</summary>
    static (string Name, int[] Has)[] WeaponKinds(SaveGameManager saves) =>
    [
        ("Katana", saves.HasKatana), ("Pistol", saves.HasPistol), ("Rocket", saves.HasRocketLauncher),
        ("Shotgun", saves.HasShotGun), ("Assault", saves.HasAssaultRifle), ("Sniper", saves.HasSniperRifle),
    ];

    /// <summary>
    /// Puts away each pick-up of a weapon the played character already owns, and brings back those it lacks. Only the boy and the
    /// girl pick weapons up here; for the other characters the pick-ups are only put away.
    /// </summary>
    public IEnumerator<Wait> WeaponYakuzaRespawnStart()
    {
        WeaponRespawnBegin = true;
        foreach (var pickup in YakuzaWeapons)
        {
            if (pickup.OrNull() is { } weapon && SaveGameManager.Instance.OrNull() is { } saves)
            {
                var kind = World?.m_CharaNum ?? 0;
                bool owns = false, lacks = false;
                foreach (var (name, has) in WeaponKinds(saves))
                {
                    if (!weapon.Name.Contains(name, StringComparison.Ordinal)) continue;
                    if (kind >= 0 && kind < has.Length && has[kind] > -1) owns = true;
                    else lacks = true;
                }
                if (weapon.Active || kind is not (BodyKind.Boy or BodyKind.Girl))
                {
                    if (owns) weapon.Active = false;
                }
                else if (lacks)
                {
                    weapon.Get<Respawner>()?.Spawn();
                }
            }
            yield return Wait.Seconds(WeaponDelay);
        }
        WeaponRespawnBegin = false;
    }

    /// <summary>Stops every member made in its tracks: its brain sits out, its body stops moving and its sphere colliders go.</summary>
    public void DestroyAI()
    {
        for (var slot = 0; slot < MaxMembers; slot++)
        {
            if (DestroyObj[slot].OrNull() is not { } member) return;
            member.Get<CharacterAI>()?.loopWait = FrozenSteps;
            member.Get<Animator>()?.Enabled = false;
            for (var part = member.Transform; part is not null; part = part.Parent)
                foreach (var sphere in part.Owner.GetAll<SphereCollider>()) sphere.Enabled = false;
        }
    }
}
