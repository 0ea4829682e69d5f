/*
 * Initialize arms the shot and must run before it flies, as it sets the velocity, the body that
 * OnStep needs and the lifespan timer. OnStep then drives straight shots and seekers, while balls
 * and tossed shots are left to physics after their first push. A seeker turns towards seekTarget
 * if it has one, or else towards the best of enemyList. OnContactEnter filters what counts as a
 * hit and passes it to the inherited Collide; a shot that hits nothing goes back to the pool
 * through Expire.
 */
namespace Chimetown.Game.Combat;

/// <summary>A shot in flight: straight, homing on a tag, lobbed like a ball or tossed up to fall. It breaks on what it strikes.</summary>
public sealed class Projectile : DestructableS, ILaunchable
{
    public enum ProjectileType { Standard, Seeker, ClusterBomb, Ball, UpAndFall }

    const float AimHeight = .4f, FarAhead = 1000;

    public ProjectileType projectileType;
    public float m_InitialSpeed;
    public float m_Speed = 5;
    public float m_Lifespan = 10;
    public bool m_DestroyOnCollision = true;
    public Vector3 m_MovementForce;
    public SceneObject? m_Originator;
    public SceneObject? dummyobj;
    public string seekTag = CharacterParts.EnemyTag;
    public List<SceneObject> enemyList = [];
    public Transform? seekTarget;
    public float targetListUpdateTimer, targetListUpdateRate = 10, seekRate = 2;
    public bool isPlayer, found, seekCharacter1, fadeoutScale;
    public bool EnemyHit = true, EnemyTypeNoHitFlag;
    public CharacterAI.EnemyType m_EnemyType;
    public float HipPosY = AimHeight, SizeY;

    /// <summary>Whether it may home on the town's characters when no enemy is about.</summary>
    public bool FriendlyFire;

    Body? body;

    public void Launch(Vector3 direction, SceneObject shooter) =>
        Initialize(direction, Vector3.Zero, shooter, null, false, CharacterAI.EnemyType.None);

    public void Initialize(Vector3 direction, Vector3 torque, SceneObject? originator, Transform? targetTrm, bool EnemyTypeNoHit,
        CharacterAI.EnemyType enemyType)
    {
        if (!m_DestroyOnCollision && dummyobj.Exists()) dummyobj.Destroy();
        Enabled = true;
        m_Originator = originator;
        isPlayer = originator is { IsPlayer: true };
        // A velocity in spite of its name: a direction of length 1 and a speed of 5 give a
        // velocity of length 5.
        m_MovementForce = direction * m_Speed;
        if (EnemyTypeNoHit) (EnemyTypeNoHitFlag, m_EnemyType) = (true, enemyType);
        if (targetTrm is not null) seekTarget = targetTrm;
        else if (projectileType == ProjectileType.Seeker) UpdateEnemyList();

        body = Get<Body>();
        if (body is not null)
        {
            body.Kinematic = false;
            if (m_InitialSpeed != 0) body.Velocity += direction * m_InitialSpeed;
            body.AngularVelocity += Transform.Rotation * torque;
        }
        if (Get<Collider>() is { } shell) shell.Enabled = true;
        if (projectileType == ProjectileType.Ball) Lob();
        if (projectileType == ProjectileType.UpAndFall && body is not null) body.Velocity += (Transform.Forward * m_Speed) + Vector3.Up;
        if (fadeoutScale) SizeY = Transform.LocalScale.Y;
        // Dropping the earlier timer keeps a relaunched shot from being cut short by its previous
        // flight.
        Cancel(Expire);
        After(m_Lifespan, Expire);
    }

    public void UpdateEnemyList()
    {
        enemyList.Clear();
        enemyList.AddRange(Scenes.FindAllByTag(seekTag));
        targetListUpdateTimer = 0;
    }

    void Lob()
    {
        var aim = isPlayer && enemyList.Count > 0 ? enemyList[0] : SystemManager.Instance.m_Character;
        if (aim is not null) Transform.LookAt(aim.Transform.Position);
        body?.Velocity += (Transform.Forward * m_Speed * Dice.Range(1, 3)) + (Vector3.Up * Dice.Range(0, 10));
    }

    void Expire() => ObjectPool.Destroy(Owner);

    protected override void OnStep()
    {
        if (m_Speed == 0 || body is null) return;
        switch (projectileType)
        {
            case ProjectileType.Standard or ProjectileType.ClusterBomb:
                // Written anew each step, so gravity, knocks and the extra m_InitialSpeed do not
                // last.
                body.Velocity = m_MovementForce;
                break;
            case ProjectileType.Seeker:
                Seek(Clock.Delta);
                break;
        }
    }

    void Seek(float dt)
    {
        body!.Velocity = Transform.Forward * m_Speed;
        targetListUpdateTimer += dt;
        if (targetListUpdateTimer >= targetListUpdateRate && seekTarget is null)
        {
            // This goes back to seekTag, dropping any townspeople gathered below.
            UpdateEnemyList();
            seekCharacter1 = false;
        }

        var position = Transform.Position;
        // With nobody to chase, the aim stays straight ahead and the turn below changes nothing.
        var aim = position + Transform.Forward * FarAhead;
        found = false;
        if (seekTarget is { } target)
        {
            aim = target.Position + Vector3.Up * (target.LocalScale.Y * AimHeight);
            found = true;
            // A target directly behind gives no single way to turn, so the shot flies straight on
            // for this step.
            if (Vector3.Dot(Transform.Forward, Vector3.Normalize(aim - position)) <= -1 + 1e-6f) return;
        }
        else
        {
            aim = BestCandidate(position, aim);
        }

        // The share of the remaining turn made now: a step of .02 seconds at seekRate 2 closes 4%
        // of it. The cap at 1 keeps a long step from overshooting.
        var turn = Math.Clamp(dt * seekRate, 0, 1);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Quaternion.Look(aim - position), turn);
        // When the player's seeker finds nobody, it falls back on townspeople who can be hurt,
        // starting from the next step. The tag check keeps a list that already holds them from
        // being rebuilt.
        if (!found && isPlayer && SaveGameManager.FriendlyFire && (enemyList.Count == 0 || enemyList[0].Tag != CharacterParts.TownTag))
        {
            enemyList.Clear();
            foreach (var townsperson in Scenes.FindAllByTag(CharacterParts.TownTag))
            {
                if (townsperson.Get<CharacterHealth>() is { m_Invincible: false }) enemyList.Add(townsperson);
            }
            seekCharacter1 = true;
        }
    }

    Vector3 BestCandidate(Vector3 position, Vector3 aim)
    {
        // Scores run from -1, right behind, to 1, dead ahead, and distance plays no part: someone
        // 30 degrees off (.87) beats someone 60 degrees off (.5), however near.
        var best = -1f;
        foreach (var candidate in enemyList)
        {
            if (!candidate.Exists() || !candidate.Active || candidate.Status is not { } record) continue;
            // The player's shots chase only those marked as rendered; other shots ignore the mark
            // but still need the component to be there.
            if (candidate.GetInChildren<IsRendered>() is not { } seen || (isPlayer && !seen._isRendered)) continue;
            if (candidate.Get<Health>() is not { m_CurrentHealth: > 0 }) continue;
            if (seekCharacter1 && IsPillion(candidate)) continue;
            // Drivers are aimed at higher up: a scale of 2 gives a point 2 above the position,
            // against .8 for others.
            var factor = record.m_CharacterAI is { isCarDrive: true } ? 1 : AimHeight;
            var point = candidate.Transform.Position + Vector3.Up * (candidate.Transform.LocalScale.Y * factor);
            var alignment = Vector3.Dot(Vector3.Normalize(point - position), Transform.Forward);
            if (alignment > best) (best, aim) = (alignment, point);
            found = true;
        }
        return aim;
    }

    // Whoever sits behind the player on the motorbike is never a target.
    static bool IsPillion(SceneObject candidate) =>
        candidate.Get<CharacterAI>() is { isRiding: true } && SystemManager.Instance.m_Character?.Get<RideBike>() is { IsActive: true };

    protected override void OnContactEnter(Contact contact)
    {
        if (!Enabled || contact.Other.IsZone) return;
        var other = contact.Other.Owner;
        if (other.Tag == CharacterParts.EnemyTag)
        {
            // A shot that is not the player's makes no hit on an enemy if it is a ball or EnemyHit
            // is off.
            if (!isPlayer && (projectileType == ProjectileType.Ball || !EnemyHit)) return;
            if (EnemyTypeNoHitFlag && other.Get<CharacterAI>() is { } mind && mind.m_EnemyType == m_EnemyType) return;
        }
        if (other == m_Originator) return;
        Collide(m_Originator, contact.Other.Transform, contact.Point, contact.Normal, m_DestroyOnCollision);
        // Collide has already sent the shot to the pool, and a timer left running could fire on it
        // there.
        if (m_DestroyOnCollision) Cancel(Expire);
    }
}
