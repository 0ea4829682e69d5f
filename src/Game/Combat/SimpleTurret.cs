namespace Chimetown.Game.Combat;

/// <summary>
/// A turret that turns its head toward a target and fires volleys of shots out of the head's back, from one or two points, or
/// in bursts over a list of points. Its shots are credited to its owner. It sleeps until <see cref="AttackStart"/>.
/// </summary>
public sealed class SimpleTurret : Component
{
    const float BurstSeconds = .05f, EffectSeconds = 1.5f;

    public SceneObject? m_TurretHead;
    public float m_RotationSpeed = 5;
    public Transform? m_FirePoint, m_FirePoint2;
    public List<Transform>? m_FirePoints;
    public int FirePointCnt;
    public SceneObject? m_Projectile;
    public float m_FireRange = 20, m_FireRate = 10;
    public SceneObject? m_MuzzleFlash, m_Smoke;
    public Transform? m_MuzzleFlashLocation, m_SmokeLocation;
    public AudioClip? m_FireSound;
    public float m_FireSoundDelay;
    public Transform? m_TargetTransform;
    public string SeekTag = CharacterParts.EnemyTag;
    public bool FireRangeON;

    /// <summary>Who the shots are credited to: what carries the turret's health, or, on a vehicle, the one it was given.</summary>
    public SceneObject? Originater;

    public bool FriendlyFire;

    /// <summary>What the shots fly clear of at the muzzle, as the vehicle that carries the turret; the turret itself when unset.</summary>
    public SceneObject? Carrier;

    Transform head = null!;
    SceneObject? lifeOwner;
    float fireDelay, lastFireTime, squaredRange;
    bool listening;

    protected override void OnCreate()
    {
        head = (m_TurretHead ?? Owner).Transform;
        fireDelay = 1 / m_FireRate;
        lastFireTime = -fireDelay;
        squaredRange = m_FireRange * m_FireRange;
        lifeOwner = Get<Vitals>()?.Owner ?? GetInParents<Vitals>()?.Owner;
        if (!OnVehicle) Originater = lifeOwner ?? Originater;
        Enabled = false;
    }

    bool OnVehicle => GetInParents<VehicleBaseController>() is not null || GetInParents<VehicleController>() is not null;

    /// <summary>Aims at a target and wakes the turret.</summary>
    public void AttackStart(Transform? target)
    {
        m_TargetTransform = target;
        Enabled = true;
    }

    protected override void OnEnable()
    {
        if (listening) return;
        (lifeOwner ?? Owner).Listen(CharacterEvents.Death, OnDeath);
        listening = true;
    }

    protected override void OnDisable()
    {
        (lifeOwner ?? Owner).Unlisten(CharacterEvents.Death, OnDeath);
        listening = false;
    }

    void OnDeath() => m_TargetTransform = null;

    protected override void OnUpdate()
    {
        if (m_TargetTransform is null) return;
        CheckForAttack();
        RotateTowardsTarget();
    }

    /// <summary>Fires once the delay is over, and, when the range counts, only at a target within it.</summary>
    public void CheckForAttack()
    {
        if (lastFireTime + fireDelay >= Clock.Time) return;
        if (!FireRangeON)
        {
            DoFire();
            return;
        }
        if (m_TargetTransform is { } target && Vector3.DistanceSquared(target.Position, head.Position) < squaredRange) DoFire();
    }

    /// <summary>Turns the head one step so that its back faces the target, keeping it level across.</summary>
    public void RotateTowardsTarget()
    {
        if (m_TargetTransform is not { } target || target.Position == head.Position) return;
        var look = Quaternion.Look(head.Position - target.Position).EulerAngles;
        var wanted = Quaternion.Euler(look.X, look.Y, 0);
        head.Rotation = Quaternion.Slerp(head.Rotation, wanted, Math.Clamp(Clock.Delta * m_RotationSpeed, 0, 1));
    }

    void DoFire()
    {
        lastFireTime = Clock.Time;
        Shoot(m_FirePoint);
        if (m_FirePoint2 is not null) Shoot(m_FirePoint2);
        ShowEffect(m_MuzzleFlash, m_MuzzleFlashLocation);
        ShowEffect(m_Smoke, m_SmokeLocation);
        PlayFireSound();
        if (m_FirePoints is not { Count: > 0 } burst || m_FirePoint is null) return;
        FirePointCnt++;
        if (FirePointCnt >= burst.Count)
        {
            FirePointCnt = 0;
            return;
        }
        m_FirePoint.SetPose(burst[FirePointCnt].Position, burst[FirePointCnt].Rotation);
        After(BurstSeconds, DoFire);
    }

    void Shoot(Transform? point)
    {
        if (m_Projectile is null) return;
        var from = (point ?? head).Position;
        var shot = ObjectPool.Instantiate(m_Projectile, from, head.Rotation);
        if (shot.Get<Projectile>() is { } flight)
        {
            flight.FriendlyFire = FriendlyFire;
            if (flight.projectileType == Projectile.ProjectileType.Seeker) flight.seekTag = SeekTag;
            flight.Initialize(-head.Forward, Vector3.Zero, Originater, null, false, CharacterAI.EnemyType.None);
        }
        if (shot.Get<Collider>() is not { } shell) return;
        foreach (var own in (Carrier ?? Owner).GetAllInChildren<Collider>(includeInactive: true)) shell.Ignore(own);
    }

    void ShowEffect(SceneObject? template, Transform? at)
    {
        if (template is null || at is null) return;
        var effect = ObjectPool.Instantiate(template, at.Position, at.Rotation, head);
        ObjectPool.Destroy(effect, EffectSeconds);
    }

    void PlayFireSound()
    {
        if (m_FireSound is null || Get<AudioSource>() is not { } speaker) return;
        if (m_FireSoundDelay > 0) After(m_FireSoundDelay, PlayDelayedSound);
        else speaker.PlayOnce(m_FireSound);
    }

    void PlayDelayedSound() => Get<AudioSource>()?.PlayOnce(m_FireSound!);
}

/// <summary>Wakes a turret at the player while the player is inside its zone, and puts it to sleep again on leaving.</summary>
public sealed class TurretSentry : Component
{
    public SimpleTurret? Turret;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsPlayersBody && Turret is { } turret && turret.Get<Vitals>() is not { IsAlive: false }) turret.AttackStart(other.Owner.Transform);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsPlayersBody || Turret is not { } turret) return;
        turret.m_TargetTransform = null;
        turret.Enabled = false;
    }
}
