/*
 * Drives a flying or walking enemy from one step callback: OnStep advances a shared clock, handles
 * defeat, then runs the wave tests and last the movement. CheckWaveSetting copies the current
 * wave's settings into the fields that the movement and spawning methods read, and NextWave goes
 * through it whenever a wave ends. Waves load shortly after creation, so whoever makes the object
 * must hand over its table at once. Children made by SpawnEnemy are remembered here for the wave
 * tests and booked with the mission for its cleanup. Damage arrives from outside the step and can
 * change the wave too.
 */
using System.Globalization;

namespace Chimetown.Game.Events;

/// <summary>
/// The mind of a flying invader, a spawner sphere, an octopus or bird, a walking toy robot, and the UFO seen over the town at night.
/// It runs its list of waves (each sets its speed, its guard, how it moves, what it spawns and what ends the wave), chases and fires
/// at its target, wanders between the sky's points, speeds up as it weakens, and when beaten falls, bangs and takes its brood with it.
/// The health on the same object calls <see cref="Damage"/> after every hit.
/// </summary>
public sealed partial class UFO_AI : Component
{
    const float ClockWrap = 100000, WavesLoadDelay = .01f, TargetListDelay = 2, JoinBattleDelay = 1, FallDelay = .5f;
    /// <summary>
    /// The names ending in Squared are compared with squared distances, which spares a square root:
    /// 2 means arrival within about 1.41 units, .05 within about 0.22. SpeedBounceStep is taken off
    /// once per step and is not scaled by time.
    /// </summary>
    const float BossBangGap = .5f, SpeedBounceStep = .02f, WanderPeriod = 10, ArrivedSquared = 2, LandedSquared = .05f;
    const int BossBangs = 5;

    /// <summary>How far ahead it aims when it has nothing to aim at, in metres.</summary>
    const float FarAhead = 1000;

    public Waves[] waves = [];
    public int WaveCnt, WaveMax;
    public float TimeLimit;

    /// <summary>Beaten, it jumps to its last wave and releases that wave's first kind.</summary>
    public bool FinalWaveOnDead;

    /// <summary>
    /// CntTime is one clock with many readers: wave time limits, spawn gaps, self-destruction,
    /// wandering and the gaps between a boss's bangs. A spawn attempt, a bang and a wander each set
    /// it back to zero for all of them, while a change of wave lets it run on.
    /// </summary>
    public float CntTime, TimeOri;

    public MoveMode isMoveMode, NewMoveMode = MoveMode.None;
    /// <summary>
    /// The working speed may be lowered by Bounce or overwritten by Fly; speedOriginal holds the
    /// value that Bounce returns to, and each wave sets both.
    /// </summary>
    public float speed = 1, speedOriginal = 1;
    public bool SpeedBounce, SpeedEffect;
    public ParticleEmitter? JetParticle;
    public bool AddForceFlag, isNavmesh;
    public NavAgent? navMeshAgent;
    public Transform? GotoPos;

    /// <summary>Wanders between the sky's points at random, as the UFO over the town does.</summary>
    public bool OldUFO;

    public int movePointCnt, MovePointMax;

    public SceneObject? mtarget;
    public Vector3 targetOffset;
    public List<SceneObject> targetList = [];
    public string seekTag = SystemManager.PlayerTag;
    public float targetListUpdateTimer, targetListUpdateRate = 10;
    public bool UpdateListOnStart;
    public float seekRate = 2;

    public SimpleTurret? m_SimpleTurret, m_SimpleTurret2;
    /// <summary>
    /// Runs from 0 (calm) to 4, and Fly raises it one step at a time as health falls through the
    /// bands.
    /// </summary>
    public int isAttackMode;
    public bool AttackON = true;
    public float AttackWait = 2, AttackCnt, AttackCancelTime;

    public Health? m_Health;
    public Body? m_Rigidbody;
    public bool isDie, DamageCntON;

    /// <summary>Hits that a guarded enemy shrugs off before its guard drops.</summary>
    public sbyte DamageCnt = 5;

    public bool AutoDestroy;
    public float DestroyCount = 10;
    public bool isBoss, ExplosionEffectBoss;
    public int ExplosionEffectBossCnt;

    public List<SceneObject?> SpawnedObj = [];
    public Transform[] EnemySpawnPoint = [];
    /// <summary>
    /// A SpawnLimit below 1 means no limit. SpawnCnt is the position in the wave's list of kinds,
    /// not the number alive; it also picks the spawn point.
    /// </summary>
    public int SpawnLimit, SpawnCnt;
    public bool SpawnLoop, SpawnOnMoved, MovedSpawnFlag, SpawnEffect, DestroyChildEnemies, AddToMakerList, AddEnemyListNotEvent;

    static SystemManager? World => SystemManager.Instance.OrNull();

    /// <summary>
    /// Null for an index outside the table, which covers both a passed last wave and the −1 that
    /// Beaten sets when there are no waves.
    /// </summary>
    Waves? Current => WaveCnt >= 0 && WaveCnt < waves.Length ? waves[WaveCnt] : null;

    /// <summary>Whether the wave tests still run: there are waves and the last has not been passed.</summary>
    bool InWaves => WaveMax >= 1 && WaveCnt <= WaveMax - 1;

    protected override void OnCreate()
    {
        speedOriginal = speed;
        TimeOri = Dice.Range(0, 10);
        m_Health = Get<Health>();
        // The health may have woken before this was added, and must call back after every hit all the same.
        m_Health?.m_UFO_AI ??= this;
        m_Rigidbody = Get<Body>();
        m_SimpleTurret ??= Get<SimpleTurret>();
        // The wait lets the maker finish first: SpawnEnemy and the mission's MakeEnemy assign the
        // waves after copying the object, and loading them at once could read the template's table
        // instead.
        After(WavesLoadDelay, LoadWavesInvoke);
        if (isBoss)
        {
            // The mission's ClearCheck refuses a win while anything on this list still has health,
            // so registering here is what makes the boss count.
            UFOMissionManager.Instance?.Enemies.Add(Owner);
            World?.Play_BGM_BattleUFOmissionB();
        }
        if (UpdateListOnStart) After(TargetListDelay, UpdateEnemyListInvoke);
        if (AddEnemyListNotEvent) After(JoinBattleDelay, AddEnemyListNotEventInvoke);
        if (isNavmesh) navMeshAgent = Get<NavAgent>();
    }

    public void LoadWavesInvoke()
    {
        // With no waves WaveMax stays 0, so RunWave is not entered, and the move mode set by the
        // maker or the template stays in force.
        if (waves.Length == 0) return;
        WaveMax = waves.Length;
        CheckWaveSetting();
    }

    public void UpdateEnemyListInvoke() => UpdateEnemyList();

    public void AddEnemyListNotEventInvoke() => World?.BattleCntAdd(Owner, true);

    /// <summary>Applies the wave <see cref="WaveCnt"/> points at; past the last one nothing changes.</summary>
    public void CheckWaveSetting()
    {
        if (Current is not { } wave) return;
        // The wave's guard replaces whatever was there, so a guard that Damage has dropped comes
        // back if the next wave asks for it. DamageCnt is not refilled, and once it is used up
        // such a guard lasts only until the next counted hit.
        if (m_Health is { } health) (health.m_Invincible, health.m_Muteki) = (wave.InvincibleWave, wave.Muteki);
        speed = speedOriginal = wave.SpeedSet;
        // Both positions index lists that belong to the wave, so they must start again with it.
        movePointCnt = SpawnCnt = 0;
        isMoveMode = wave.wmovemode;
        MovePointMax = wave.MovePoint.Length;
        (TimeLimit, SpawnOnMoved, SpawnLoop) = (wave.TimeLimit, wave.SpawnedOnMoved, wave.SpawnLoop);
        // Chasing needs a target at once; otherwise the first pick would wait for the refresh
        // timer.
        if (isMoveMode == MoveMode.Chase) UpdateEnemyList();
        if (wave.BossBGMStart)
        {
            World?.Play_BGM_BattleUFOmissionB();
            World?.MessageAdd(Localize.FindKey("巨大ＵＦＯを倒せ！"), MissionRules.LineSeconds);
        }
        WaveMax = waves.Length;
    }

    void NextWave()
    {
        WaveCnt++;
        CheckWaveSetting();
    }

    protected override void OnStep()
    {
        var step = Clock.Delta;
        CntTime += step;
        if (CntTime > ClockWrap) CntTime = 0;

        // Defeat is tested before everything else, so a beaten enemy neither spawns nor moves, and
        // Beaten is called again on every step until it disables the component.
        if (m_Health is { m_CurrentHealth: <= 0 })
        {
            Beaten();
            return;
        }
        if (AutoDestroy && CntTime > DestroyCount)
        {
            SelfDestruct();
            return;
        }
        // Waves run before movement, so a new wave's move mode applies in the same step, while a
        // spawn requested by reaching a move point waits for the next one.
        if (InWaves) RunWave();
        Move(step);
    }

    void Beaten()
    {
        if (FinalWaveOnDead)
        {
            // Cleared first because Beaten may run for many steps, and the last wave must be
            // released only once. CheckWaveSetting also sets SpawnCnt to 0, so this child takes
            // the first spawn point.
            FinalWaveOnDead = false;
            WaveCnt = WaveMax - 1;
            CheckWaveSetting();
            if (Current is { enemyTypes.Length: > 0 } last) SpawnEnemy(last.enemyTypes[0]);
        }
        // Only a body that is frozen, or one that moves by bouncing speed, needs to be let go;
        // isDie keeps the fall from being booked again on the following steps.
        if ((m_Rigidbody is { Frozen: not Freeze.None } || SpeedBounce) && !isDie)
        {
            isDie = true;
            After(FallDelay, RigidbodyON);
        }
        m_SimpleTurret?.Enabled = false;
        m_SimpleTurret2?.Enabled = false;
        // A boss stays enabled through five bangs, each needing more than half a second on the
        // clock, and only then reaches the line that disables it. Returning early in between keeps
        // OnStep coming back here.
        if (ExplosionEffectBoss && ExplosionEffectBossCnt < BossBangs)
        {
            if (CntTime <= BossBangGap) return;
            Get<CarHealth>()?.ExplosionStart(true);
            CntTime = 0;
            ExplosionEffectBossCnt++;
            return;
        }
        Enabled = false;
    }

    void SelfDestruct()
    {
        if (m_Health is not { } health) return;
        // Memory saving skips the ordinary damage path: health goes straight to zero and the small
        // animation is called. Otherwise it deals itself its full health as a hit from its own
        // object.
        if (SettingManager.Instance is { MemorySave: true })
        {
            health.SetHealthAmount(0);
            health.SmallAnimeInvoke();
        }
        else
        {
            health.Damage(health.m_MaxHealth, Transform.Position, Vector3.Down, Owner);
        }
    }

    void RunWave()
    {
        // The direct index relies on InWaves having been checked and on WaveMax matching the
        // table's length. NextWave can step past the end, hence the second check below before the
        // table is read again.
        var wave = waves[WaveCnt];
        if (wave.WaveEndType == WaveEndType.TimeCount && TimeLimit < CntTime)
        {
            NextWave();
            if (!InWaves) return;
            wave = waves[WaveCnt];
        }

        var kinds = wave.enemyTypes;
        // A spawn comes due when the interval has passed or a move point was reached. The clock is
        // reset even if MaySpawn refuses, so a full brood means waiting another whole interval
        // before the next try.
        if (kinds.Length > 0 && (wave.SpawnInterval < CntTime || MovedSpawnFlag))
        {
            MovedSpawnFlag = false;
            if (SpawnCnt < kinds.Length && MaySpawn())
            {
                SpawnEnemy(kinds[SpawnCnt]);
                SpawnCnt++;
            }
            CntTime = 0;
            // One short of the list's length: a looping list starts again before its last kind.
            if (SpawnCnt >= kinds.Length - 1)
            {
                if (SpawnLoop) SpawnCnt = 0;
                if (wave.WaveEndType == WaveEndType.HasSpawn)
                {
                    NextWave();
                    return;
                }
            }
        }

        if (wave.WaveEndType == WaveEndType.DefeatEnemiesAll && AllChildrenBeaten()) NextWave();
        else if (wave.WaveEndType == WaveEndType.DefeatEnemiesHalf && HalfChildrenBeaten()) NextWave();
    }

    bool MaySpawn()
    {
        if (SpawnLimit < 1) return true;
        // Destroyed children are dropped before counting, so they free their places under the
        // limit; beaten ones that still exist keep theirs.
        SpawnedObj.RemoveAll(static child => !child.Exists());
        return SpawnedObj.Count < SpawnLimit;
    }

    /// <summary>
    /// A child counts as beaten when it is gone, has no Vitals, or has no health left, so one
    /// without Vitals cannot hold a wave open.
    /// </summary>
    static bool Beaten(SceneObject? child) => !child.Exists() || child.Get<Vitals>() is not { m_CurrentHealth: > 0 };

    bool AllChildrenBeaten()
    {
        // An empty brood is not a beaten one; without this test the wave would end before its
        // first spawn. The list is not cleared between waves, so children of earlier waves count
        // as well.
        if (SpawnedObj.Count == 0) return false;
        foreach (var child in SpawnedObj)
        {
            if (!Beaten(child)) return false;
        }
        return true;
    }

    bool HalfChildrenBeaten()
    {
        var beaten = 0;
        foreach (var child in SpawnedObj)
        {
            if (Beaten(child)) beaten++;
        }
        // Integer division rounds the threshold down: a brood of ten needs (10 − 1) / 2 = 4
        // beaten, and one of seven needs 3.
        return beaten >= (SpawnedObj.Count - 1) / 2;
    }

    void Move(float step)
    {
        switch (isMoveMode)
        {
            case MoveMode.MoveToPlayerPosInstant when World is { } world:
                Transform.SetPose(world.m_Character.Transform.Position, world.mainCamera.Transform.Rotation);
                break;
            case MoveMode.MoveLoop or MoveMode.Goto:
                FollowPoints(step);
                break;
            case MoveMode.Chase:
                Chase(step);
                break;
        }
        if (OldUFO && CntTime + TimeOri > WanderPeriod && isMoveMode != MoveMode.Chase) Wander();
        if (isMoveMode is MoveMode.TakeOff or MoveMode.Fly or MoveMode.Landing) Fly(step);
    }

    void FollowPoints(float step)
    {
        var points = Current?.MovePoint ?? [];
        var hasPoint = WaveMax >= 1 && movePointCnt < MovePointMax && movePointCnt < points.Length;
        // A walker under gravity is driven along its own facing and reaches the point only because
        // TurnTowards steers it; other bodies slide straight to the point whichever way they face.
        if (m_Rigidbody is { HasGravity: true, Kinematic: false } falling) falling.Velocity = Transform.Forward * speed;
        else if (hasPoint) Transform.Position = Vector3.MoveTowards(Transform.Position, points[movePointCnt].Position, speed * step);
        if (!hasPoint) return;

        var point = points[movePointCnt];
        var aim = point.Position + Vector3.Up * point.LocalScale.Y;
        TurnTowards(aim, step * speed);
        if (Vector3.DistanceSquared(Transform.Position, point.Position) >= ArrivedSquared) return;
        movePointCnt++;
        if (SpawnOnMoved) MovedSpawnFlag = true;
        if (movePointCnt < MovePointMax) return;
        // A looping path starts over. A Goto path moves to the next wave only if there is one, so
        // in the last wave the enemy stays at its final point.
        if (isMoveMode == MoveMode.MoveLoop) movePointCnt = 0;
        else if (Current?.WaveEndType == WaveEndType.GotoTarget && WaveCnt < WaveMax - 1) NextWave();
    }

    /// <summary>Turns toward a point; one straight behind is no direction, and then it looks far ahead instead.</summary>
    void TurnTowards(Vector3 aim, float rate)
    {
        var to = aim - Transform.Position;
        // A vector this short has no usable direction, and normalizing zero would give NaN for the
        // rotation.
        if (to.LengthSquared() < 1e-8f) return;
        if (StraightBehind(to)) to = Transform.Forward * FarAhead;
        // Clamping keeps a long step or a high speed from turning past the aim: a rate of 1
        // already faces it fully.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Look(to), Math.Clamp(rate, 0, 1));
    }

    /// <summary>
    /// The threshold catches directions within about 0.8 degrees of exactly backwards, where the
    /// axis to turn about is undefined.
    /// </summary>
    bool StraightBehind(Vector3 to) => Vector3.Dot(Vector3.Normalize(to), Transform.Forward) <= -.9999f;

    void Chase(float step)
    {
        if (m_Rigidbody is { } body)
        {
            // Movement is along the facing, so steering is done by the turn further down. With no
            // target it flies straight on.
            var push = Transform.Forward * speed;
            if (body.HasGravity && !body.Kinematic && AddForceFlag) body.AddForce(push);
            else if (!body.Kinematic) body.Velocity = push;
            else Transform.Position += push * step;
            if (SpeedBounce) Bounce();
        }
        else
        {
            Transform.Position += Transform.Forward * speed * step;
        }

        targetListUpdateTimer += step;
        if (targetListUpdateTimer >= targetListUpdateRate) UpdateEnemyList();
        if (!mtarget.Exists()) return;

        var target = mtarget.Transform;
        var height = target.LocalScale.Y;
        // The default aim lies dead ahead, which means no turn; it stays in use when the target
        // has no health left or is straight behind.
        var aim = Transform.Position + Transform.Forward * FarAhead;
        var toTarget = target.Position + targetOffset + Vector3.Up * height - Transform.Position;
        if (mtarget.Get<Vitals>() is { m_CurrentHealth: > 0 } && !StraightBehind(toTarget))
            aim = target.Position + targetOffset + new Vector3(0, height + targetOffset.Y, 0);

        if (m_Rigidbody is { HasGravity: true } && isNavmesh)
        {
            // The agent only plans the path. Steering goes to the second corner, as the first is
            // where the path starts, and without two corners the walker holds its heading.
            if (navMeshAgent is { Corners.Length: >= 2 } agent) TurnTowards(agent.Corners[1], step * speed);
        }
        else
        {
            TurnTowards(aim, step * (m_Rigidbody is { HasGravity: true } ? speed : seekRate));
        }
        Fire(target, step);
    }

    void Bounce()
    {
        // Speed falls by a fixed amount per step and springs back once below zero: from 1 that
        // takes about 50 steps, with the jet cut at about half way.
        speed -= SpeedBounceStep;
        if (SpeedEffect && JetParticle is { IsPlaying: true } jet && speed < speedOriginal / 2) jet.Stop();
        if (speed >= 0) return;
        speed = speedOriginal;
        if (SpeedEffect) JetParticle?.Play();
    }

    void Fire(Transform target, float step)
    {
        if (m_SimpleTurret is not { } turret) return;
        if (AttackWait < AttackCnt)
        {
            foreach (var gun in (ReadOnlySpan<SimpleTurret?>)[turret, m_SimpleTurret2])
            {
                if (gun is null) continue;
                gun.AttackStart(target);
                gun.RotateTowardsTarget();
                gun.CheckForAttack();
            }
            // The timer counts only while a chase has a target. Each burst fires the second turret
            // along with the first, then books the moment when both are switched off.
            After(AttackCancelTime, AttackStopInvoke);
            AttackCnt = 0;
        }
        else if (AttackON && AttackWait > AttackCnt)
        {
            AttackCnt += step;
        }
    }

    public void AttackStopInvoke()
    {
        m_SimpleTurret?.Enabled = false;
        m_SimpleTurret2?.Enabled = false;
    }

    /// <summary>Every ten seconds or so it may stop, take off, fly to another of the sky's points or come down.</summary>
    void Wander()
    {
        // Resetting the clock while TimeOri stays makes each UFO keep its own rhythm: a TimeOri of
        // 4 gives a choice about every 6 seconds.
        CntTime = 0;
        if (isMoveMode is not (MoveMode.TakeOff or MoveMode.Landing))
        {
            // The cast relies on the order of MoveMode, whose first four values are Stop, TakeOff,
            // Fly and Landing. A stopped UFO can leave only by taking off, and a flying one told
            // to stop lands first. During a take-off or landing nothing new is drawn, so it can
            // finish.
            NewMoveMode = (MoveMode)Dice.Range(0, 4);
            if (isMoveMode == MoveMode.Stop && NewMoveMode is MoveMode.Fly or MoveMode.Landing) NewMoveMode = MoveMode.None;
            else if (isMoveMode == MoveMode.Fly && NewMoveMode == MoveMode.Stop) NewMoveMode = MoveMode.Landing;
        }
        switch (NewMoveMode)
        {
            case MoveMode.Fly:
                // Without sky points the previous goal is kept.
                GotoPos = RandomSkyPoint() ?? GotoPos;
                isMoveMode = MoveMode.Fly;
                break;
            case MoveMode.TakeOff when isMoveMode != MoveMode.TakeOff:
            case MoveMode.Landing:
                GotoPos = RandomSkyPoint() ?? GotoPos;
                isMoveMode = NewMoveMode;
                break;
            case MoveMode.Stop:
                isMoveMode = MoveMode.Stop;
                break;
        }
        NewMoveMode = MoveMode.None;
    }

    static Transform? RandomSkyPoint() =>
        UFOManager.Instance?.UFO_RandomPoint is { Length: > 0 } points ? points[Dice.Range(0, points.Length)] : null;

    /// <summary>Health bands: the weaker it is, the faster it flies and the keener its turret.</summary>
    static readonly (float Below, float Speed, int Mode, float TurnSpeed)[] Bands =
    [
        (100, 12, 4, 100), (200, 8, 3, 60), (500, 5, 2, 40), (1000, 0, 1, 0),
    ];

    void Fly(float step)
    {
        // No health component reads as unlimited health, so no band applies.
        var health = m_Health?.m_CurrentHealth ?? float.MaxValue;
        foreach (var band in Bands)
        {
            // Bands run from weakest up and the loop stops at the first match, so health 150 takes
            // the 200 band and a speed of 8. A zero speed or turn speed in a band leaves the
            // current value alone.
            if (health >= band.Below) continue;
            if (band.Speed > 0) speed = band.Speed;
            // The turret changes only when coming from the mode just below, which also makes each
            // change happen once instead of on every step.
            if (isAttackMode == band.Mode - 1)
            {
                isAttackMode = band.Mode;
                if (m_SimpleTurret is { } turret && World is { } world)
                {
                    if (band.TurnSpeed > 0) turret.m_RotationSpeed = band.TurnSpeed;
                    turret.AttackStart(world.m_Character.Transform);
                }
            }
            break;
        }
        if (GotoPos is not { } goal) return;
        Transform.Position = Vector3.MoveTowards(Transform.Position, goal.Position, speed * step);
        Transform.LocalRotation *= Quaternion.Euler(0, 1, 0);
        if (Vector3.DistanceSquared(Transform.Position, goal.Position) >= LandedSquared) return;
        // Take-off and landing move exactly like flight; they differ only in what arrival turns
        // them into.
        if (isMoveMode == MoveMode.Landing) isMoveMode = MoveMode.Stop;
        else if (isMoveMode == MoveMode.TakeOff) isMoveMode = MoveMode.Fly;
    }

    /// <summary>Picks the target: the player, or the first object with the tag it seeks.</summary>
    public void UpdateEnemyList()
    {
        // Any call restarts the refresh interval, including those made by a new wave or by
        // SpawnEnemy.
        targetListUpdateTimer = 0;
        if (seekTag == SystemManager.PlayerTag)
        {
            mtarget = World?.m_Character;
            if (isNavmesh && navMeshAgent is { } agent && mtarget is { } player)
            {
                agent.Enabled = true;
                // The agent does not move the transform, so it is brought to the walker's present
                // place before planning; otherwise the path would start from where it was last
                // put. Zero speed keeps it from walking the path itself.
                agent.Warp(Transform.Position);
                agent.Speed = 0;
                agent.MovesTransform = agent.TurnsTransform = false;
                if (agent.PathStatus != PathStatus.Invalid) agent.SetDestination(player.Transform.Position);
            }
            return;
        }
        targetList = Scenes.FindAllByTag(seekTag);
        // This takes the first object found, not the nearest.
        mtarget = targetList.Count > 0 ? targetList[0] : null;
    }

    /// <summary>Makes one of the brood, where its spawn points say, and books it with the mission.</summary>
    public void SpawnEnemy(UFOMissionManager.EnemyType etype)
    {
        // Without a mission there are no templates to copy, so nothing is made.
        if (UFOMissionManager.Instance is not { } mission) return;
        var child = mission.GetEnemyObj(etype);
        // The invariant culture keeps the decimal point the same under every system language.
        child.Name += CntTime.ToString(CultureInfo.InvariantCulture);
        if (EnemySpawnPoint.Length == 1) child.Transform.SetPose(EnemySpawnPoint[0].Position, EnemySpawnPoint[0].Rotation);
        else if (EnemySpawnPoint.Length > 1)
        {
            // Points are used in the order of the list and the last serves the rest: with three
            // points, a SpawnCnt of 4 gives index 2. RunWave raises SpawnCnt only after this call,
            // so the first child gets the first point.
            var point = EnemySpawnPoint[Math.Min(SpawnCnt, EnemySpawnPoint.Length - 1)];
            child.Transform.SetPose(point.Position, point.Rotation);
        }
        if (StudentManager.Instance.OrNull()?.EnemyParent is { } parent) child.Transform.SetParent(parent);
        child.Active = true;
        if (SpawnEffect && ParticleManager.Instance is { } effects)
        {
            effects.MakeParticle(child, ParticleManager.Ptype.SphereRe3, true, false);
            effects.MakeParticle(child, ParticleManager.Ptype.SphereRe2, true, false);
        }

        var wave = Current;
        var flyer = child.Get<UFO_AI>();
        // Having no current wave counts as permission to attack.
        if (wave?.SpawnedEnemyChase != false)
        {
            if (child.Get<CharacterAI>() is { } mind && World is { } world) mind.AttackStart(world.m_Character);
            else if (flyer is not null)
            {
                // This mode lasts only if the child has no waves; otherwise its first wave sets
                // its own mode when the table loads.
                flyer.isMoveMode = MoveMode.Chase;
                flyer.UpdateEnemyList();
            }
        }
        // A wave type without a table empties the child's waves instead of leaving the template's
        // own, while None leaves them untouched.
        if (wave is { waveType: not UFOMissionManager.WaveType.None } && flyer is not null && mission.GetWaves((int)wave.waveType) is { } table)
            flyer.waves = table;
        else if (wave is { waveType: not UFOMissionManager.WaveType.None } && flyer is not null)
            flyer.waves = [];
        SpawnedObj.Add(child);
        // Booking works only while the invasion runs, and it is what lets the mission hide and
        // remove the child at the end.
        mission.Book(child, AddToMakerList);
        SoundManager.Instance?.PlaySe("debuff (5)");
    }

    /// <summary>After each hit that counted: a guarded enemy counts its hits down, the brood may go, and some waves end.</summary>
    public void Damage()
    {
        // With a count of 5, the first four hits leave 4, 3, 2 and 1, and the fifth brings it to 0
        // and drops the guard. This comes before the wave change below, so the guard of a newly
        // started wave is not removed by the hit that started it.
        if (DamageCntON && m_Health is { } health)
        {
            if (DamageCnt < 1) health.m_Muteki = false;
            else if (--DamageCnt <= 0) health.m_Muteki = false;
        }
        DestroyChildEnemiesStart();
        if (WaveMax < 1 || Current is not { } wave) return;
        if (wave.WaveEndType == WaveEndType.AttackMe) NextWave();
        else if (wave.WaveEndType == WaveEndType.DestroyMe && m_Health is { m_CurrentHealth: <= 0 }) NextWave();
    }

    /// <summary>A beaten enemy's brood shrinks away with it.</summary>
    public void DestroyChildEnemiesStart()
    {
        // Both Damage and OnDisable come here, so the health test matters: switching off a living
        // enemy leaves its brood alone. Children already at zero are passed over.
        if (!DestroyChildEnemies || m_Health is not { m_CurrentHealth: <= 0 }) return;
        foreach (var child in SpawnedObj)
        {
            if (!child.Exists() || child.Get<Health>() is not { m_CurrentHealth: > 0 } health) continue;
            health.SetHealthAmount(0);
            health.SmallAnimeInvoke();
        }
    }

    protected override void OnDisable() => DestroyChildEnemiesStart();

    /// <summary>The wreck falls.</summary>
    public void RigidbodyON()
    {
        if (m_Rigidbody is not { } body) return;
        body.Frozen = Freeze.None;
        body.HasGravity = true;
        body.Kinematic = false;
    }

    /// <summary>Whole again, held still in the air, and calm.</summary>
    public void Reset()
    {
        // Freezing again also restores the condition that Beaten looks for, so a later defeat can
        // book the fall anew; clearing the attack mode lets Fly climb the bands from the start.
        m_Rigidbody?.Frozen = Freeze.All;
        if (m_Health is { } health) health.Heal(health.m_MaxHealth);
        isDie = false;
        isAttackMode = 0;
    }

    public static void DebugLog(string message) => Log.Info(message);
}
