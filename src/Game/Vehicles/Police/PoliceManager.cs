namespace Chimetown.Game.Vehicles;

/// <summary>
/// The town's police: it sets the officers near a troublemaker after them, and when an officer falls or someone reports the player
/// at the police box it sends reinforcements: every idle patrol car, fallen officers brought back, or a fresh pair, a few times a day.
/// </summary>
public sealed partial class PoliceManager : Component
{
    /// <summary>Squared metres from the player within which an officer joins a chase that asks for those near.</summary>
    const float NearChase = 200;

    /// <summary>Squared metres from the player beyond which a fallen officer is cleared away.</summary>
    const float ClearBeyond = 800;

    /// <summary>Metres from the player at which an officer stands next to her.</summary>
    public const float NearPlayerLength = 1.5f;

    /// <summary>A ragdoll counter this high is an officer knocked out and lying.</summary>
    const float LyingCount = 5;

    const float MessageSeconds = 3, SecondOfficerDelay = 1.5f, GreetingDistance = 20;

    /// <summary>What reinforcement officers say, raw; and what the officers say as they set off.</summary>
    public const string Greeting = "平和を乱すやつは許さないよ！";

    public const string ReinforcementMessage = "警察の増援が来た！注意！", ReportMessage = "警察に通報された！注意！";

    public static PoliceManager? Instance;

    /// <summary>The patrol cars, idle (inactive) until they are sent.</summary>
    public SceneObject?[] PatoCars = [];

    /// <summary>Inactive officers that the made ones are copied from.</summary>
    public SceneObject? PoliceManCopy, PoliceWomanCopy;

    /// <summary>The two standing officers; the street crowd moves the policeman to the post of the player's place.</summary>
    public SceneObject? PoliceManLive, PoliceWomanLive;

    /// <summary>Holds the made officers.</summary>
    public SceneObject? PoliceParent;

    /// <summary>Where someone fleeing at the lake runs, the police box being too far.</summary>
    public Transform? RunawayPoint_Mizuumi;

    /// <summary>Arrival sets: two patrol cars' places, then the policeman's and the policewoman's. The general set has only the cars'.</summary>
    public Transform?[] SpawnPoint = [], SpawnPointSchool = [], SpawnPointKoban = [];

    public int PoliceCntMax = 4, PoliceCnt = 4, PolicePoolCnt, PoolMax = 3;

    /// <summary>The officers made here, in the order made.</summary>
    public List<SceneObject> PoliceObjs = [];

    public SceneObject? Attacker;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        foreach (var officer in (SceneObject?[])[PoliceManLive, PoliceWomanLive])
        {
            officer?.Get<Vitals>()?.m_Invincible = true;
        }
    }

    /// <summary>A new day's worth of reinforcements.</summary>
    public void ResetPoliceMaxCnt() => PoliceCnt = PoliceCntMax;

    /// <summary>The police-box area, where reinforcements arrive at the box itself; bounds exclusive.</summary>
    static bool AtPoliceBox(float x, float z) => x > 59.3f && x < 115 && z > -191 && z < -117;

    /// <summary>
    /// An officer has fallen, or someone has reported the player: the patrol cars come, fallen officers are brought back or a new pair
    /// made, while the day's budget lasts.
    /// </summary>
    public void PoliceDie(SceneObject? attacker)
    {
        var (place, x, z) = SystemManager.Instance.OrNull() is { } world ? (world.m_CharaPlace, world.Mx, world.Mz) : (SystemManager.PlaceID.None, 0f, 0f);
        var points = place is SystemManager.PlaceID.SchoolIn or SystemManager.PlaceID.SchoolGym or SystemManager.PlaceID.SchoolGround
            ? (SpawnPointSchool, SpawnPointSchool)
            : AtPoliceBox(x, z) ? (SpawnPointKoban, SpawnPointKoban) : (SpawnPoint, SpawnPointSchool);
        var (cars, officers) = points;

        PoliceCnt--;
        if (PoliceCnt < 1) return;
        Attacker = attacker;
        PatoCarMake(attacker, cars.ElementAtOrDefault(0), cars.ElementAtOrDefault(1));
        var (manPoint, womanPoint) = (officers.ElementAtOrDefault(2), officers.ElementAtOrDefault(3));

        var brought = 0;
        foreach (var officer in PoliceObjs)
        {
            if (brought >= 2) break;
            if (!officer.Exists() || officer.Get<RagdollGenerater>() is not { RagdollCount: >= LyingCount }) continue;
            var at = brought == 0 ? manPoint : womanPoint;
            if (at is not null) officer.Get<CharacterRespawner>()?.SpawnLocal(at.Position, at.Rotation);
            if (officer.Get<CharacterAI>() is { } brain)
            {
                brain.Enabled = true;
                Arm(brain, attacker);
            }
            ChatSet(officer);
            brought++;
        }

        if (brought == 0)
        {
            PolicePoolCnt++;
            if (PolicePoolCnt >= PoolMax) return;
            Run(StartPoliceMake(manPoint, womanPoint));
        }
        SystemManager.Instance.OrNull()?.MessageAdd(Localize.FindKey(ReinforcementMessage), MessageSeconds);
    }

    static void Arm(CharacterAI brain, SceneObject? attacker)
    {
        brain.AttackerAdd(attacker);
        brain.ChangeMoveMode(CharacterAI.MoveMode.Attack, true, true);
        brain.ShootableWeaponNow = true;
    }

    /// <summary>Sends every idle patrol car after the attacker, the first two from the given places. True when any was sent.</summary>
    public bool PatoCarMake(SceneObject? attacker, Transform? trm1, Transform? trm2)
    {
        var sent = 0;
        foreach (var car in PatoCars)
        {
            if (!car.Exists() || car.Active) continue;
            var from = sent switch { 0 => trm1, 1 => trm2, _ => null };
            if (from is not null)
            {
                car.Transform.SetPose(from.Position, from.Rotation);
                if (car.Get<Body>() is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            }
            if (car.Get<AgentController>() is { } agent) agent.target = attacker?.Transform;
            car.Active = true;
            if (attacker is not null && SystemManager.Instance.OrNull() is { } world && world.m_Character.Exists() && attacker.Name == world.m_Character.Name)
            {
                world.BattleCntAdd(car, true);
            }
            if (car.Get<CarHealth>() is { m_CurrentHealth: <= 0 }) RepairPatoCar(car);
            sent++;
        }
        return sent > 0;
    }

    /// <summary>Mends a wrecked patrol car and puts it back on the road, siren going.</summary>
    public void RepairPatoCar(SceneObject cobj)
    {
        cobj.Get<VehicleDamage>()?.Repair();
        if (cobj.Get<CarHealth>() is { } health) health.Heal(health.m_MaxHealth);
        if (cobj.Get<Body>() is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            body.Kinematic = false;
        }
        cobj.SetEnabled<VehicleController>(true);
        cobj.SetEnabled<CarAttack>(true);
        cobj.SetEnabled<AgentController>(true);
        cobj.SetEnabled<AICarDriver>(true);
        if (cobj.Get<AgentPolice>() is { } police)
        {
            police.PlaySiren();
            police.Enabled = true;
        }
    }

    /// <summary>A new pair of officers, the policewoman a moment after the policeman.</summary>
    public IEnumerator<Wait> StartPoliceMake(Transform? PoliceManTrm, Transform? PoliceWomanTrm)
    {
        PoliceManMake(PoliceManTrm);
        yield return Wait.Seconds(SecondOfficerDelay);
        PoliceWomanMake(PoliceWomanTrm);
    }

    public void PoliceManMake(Transform? trm) => Make(PoliceManCopy, trm, wakes: false);

    public void PoliceWomanMake(Transform? trm) => Make(PoliceWomanCopy, trm, wakes: null);

    void Make(SceneObject? template, Transform? trm, bool? wakes)
    {
        if (!template.Exists() || trm is null) return;
        template.Active = true;
        var officer = template.Copy(trm.Position, Quaternion.Identity, PoliceParent?.Transform);
        template.Active = false;
        officer.Get<Vitals>()?.m_Invincible = true;
        if (officer.Get<CharacterAI>() is { } brain)
        {
            Arm(brain, Attacker);
            if (wakes is { } wakeup) brain.WakeupON = wakeup;
        }
        ChatSet(officer);
        PoliceObjs.Add(officer);
    }

    /// <summary>Gives an officer the reinforcements' greeting, as it stands.</summary>
    public static void ChatSet(SceneObject obj) => obj.Get<ChatEvent>()?.str_Aisatu = Greeting;

    /// <summary>Sets the town's living officers after the attacker, only those near the player if asked. True when any was set.</summary>
    public bool KeikanChase(bool Near, SceneObject? attacker)
    {
        var any = false;
        var world = SystemManager.Instance.OrNull();
        foreach (var officer in StudentManager.Instance.OrNull()?.Polices ?? [])
        {
            if (!officer.Exists() || officer.Get<Vitals>() is not { m_CurrentHealth: > 0 }) continue;
            if (Near && (world is null || world.GetDistancePlayer(officer.Transform.Position) > NearChase)) continue;
            ChangeChaseMode(officer, attacker);
            any = true;
        }
        return any;
    }

    /// <summary>An officer takes the attacker on and says so.</summary>
    public static void ChangeChaseMode(SceneObject obj, SceneObject? attacker)
    {
        if (obj.Get<CharacterAI>() is not { } brain || obj.Get<Vitals>() is not { m_CurrentHealth: > 0 }) return;
        brain.AttackerAdd(attacker);
        brain.ChangeMoveMode(CharacterAI.MoveMode.Attack, true, true);
        if (obj.Get<ChatEvent>() is not { } chat) return;
        chat.str_Aisatu = Localize.FindChat(Greeting);
        chat.Chat(chat.str_Aisatu, GreetingDistance, -1, 0, true);
    }

    /// <summary>Clears away made officers who lie fallen far from the player.</summary>
    public void ClearPolice()
    {
        var world = SystemManager.Instance.OrNull();
        PoliceObjs.RemoveAll(officer =>
        {
            if (!officer.Exists()) return true;
            if (world is null || world.GetDistancePlayer(officer.Transform.Position) <= ClearBeyond || officer.Get<Vitals>() is not { m_CurrentHealth: <= 0 }) return false;
            officer.Destroy();
            return true;
        });
    }

    /// <summary>An officer, made or standing, is right next to the player.</summary>
    public bool isNearPolice()
    {
        if (SystemManager.Instance.OrNull()?.m_Character is not { } player || !player.Exists()) return false;
        return Officers().Any(officer => Vector3.Distance(officer.Transform.Position, player.Transform.Position) <= NearPlayerLength);
    }

    public bool isPolice(SceneObject? go) => go is not null && Officers().Contains(go);

    IEnumerable<SceneObject> Officers() => PoliceObjs.Append(PoliceManLive).Append(PoliceWomanLive).Where(officer => officer.Exists())!;
}
