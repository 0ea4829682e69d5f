namespace Chimetown.Game.Character;

/// <summary>
/// The health of anything in town that can be hurt, with the town's own steps: music on a hit, no harm while limp, a tumble on a
/// strong hit, no death under a car's wheels, money left behind and the barrier's lives.
/// </summary>
public partial class Health : Vitals
{
    /// <summary>Squared force above which a character tumbles rather than staggers; the player stands firmer.</summary>
    const float TumbleForce = 30, PlayerTumbleForce = 60;

    /// <summary>Seconds that a tumble keeps someone down.</summary>
    const float TumbleSeconds = 3;

    /// <summary>What a knocked-out character keeps of its purse once the rest lies on the ground.</summary>
    public const int MoneyLeftAfterDrop = 30;

    /// <summary>Shrinks away instead of vanishing.</summary>
    public bool SmallAnimeOnDestroy;

    /// <summary>One life of a barrier: its end costs the barrier a life.</summary>
    public bool IsBarrierLife;

    /// <summary>Where what is left behind is put.</summary>
    public Transform? SpawnedObjTrm;

    public CharacterStatus? m_CharacterStatus;

    /// <summary>In its enlarged form.</summary>
    public bool BigFlag;

    /// <summary>The money left behind holds what the character carried.</summary>
    public bool ChangeDropMoney;

    /// <summary>Invulnerable: every hit is worth nothing, though it still pushes.</summary>
    public bool m_Muteki;

    public RagdollGenerater? m_Ragdollg;
    public DamageVisualization? m_DamageV;
    public Animator? m_Animator;
    public ChangeBgmOnDamage? m_ChangeBgm;
    public UFO_AI? m_UFO_AI;

    static SystemManager? World => CharacterParts.TheWorld;

    /// <summary>The long form of a hit; the shorter ones leave out what they do not know.</summary>
    public void Damage(float amount, Vector3 position, Vector3 force, float radius, SceneObject? attacker, SceneObject? hitObject) =>
        Damage(new Blow(amount, position, force, attacker) { Radius = radius, HitObject = hitObject });

    public void Damage(float amount, Vector3 position, Vector3 force, SceneObject? attacker) =>
        Damage(amount, position, force, 0, attacker, null);

    protected override void OnCreate()
    {
        (m_Ragdollg, m_DamageV, m_Animator) = (Get<RagdollGenerater>(), Get<DamageVisualization>(), Get<Animator>());
        (m_ChangeBgm, m_UFO_AI, m_CharacterStatus) = (Get<ChangeBgmOnDamage>(), Get<UFO_AI>(), Get<CharacterStatus>());
        if (SettingManager.Instance is { MemorySave: true }) m_DeactivateOnDeathDelay /= 2;
        base.OnCreate();
    }

    /// <summary>Books a hit that counts, shield first.</summary>
    protected override void Suffer(Blow blow)
    {
        if (m_ChangeBgm is { } music) World?.PlayBGM_FromID(music.BgmID);
        if (m_Ragdollg is { isRagDoll: true })
        {
            if (m_Animator is { Enabled: true } animator) animator.Enabled = false;
            return;
        }

        var amount = m_Muteki ? 0 : Math.Max(0, Weigh(blow));
        var absorbed = Math.Min(amount, m_CurrentShield);
        if (m_CurrentShield > 0) SetShieldAmount(m_CurrentShield - absorbed);
        blow = blow with { Amount = amount - absorbed };
        if (m_CurrentHealth > 0) LoseHealth(blow);

        if (blow.Force != Vector3.Zero && Get<Body>() is { Kinematic: false } body) Push(body, blow);
        m_UFO_AI?.Damage();
        Owner.Raise(CharacterEvents.Damaged, blow);
        Cancel(RegenerateShield);
        if (m_CurrentHealth <= 0) World?.BattleCntAdd(Owner, false);
        if (IsAlive)
        {
            if (m_MaxShield > 0) After(m_ShieldRegenerativeInitialWait, RegenerateShield);
        }
        else
        {
            Die(blow);
        }
    }

    // Someone run over by a car is never killed by it: it runs off to tell the police instead.
    protected override void LoseHealth(Blow blow)
    {
        if (blow.HitObject != World?.m_Character && blow.Attacker?.GetInParents<VehicleController>() is not null && Get<CharacterAI>() is { } mind)
        {
            mind.mRunToPolice = true;
            mind.SetAttacker0(blow.Attacker);
            mind.RunawayStart();
            if (blow.Amount >= m_CurrentHealth) SetHealthAmount(1);
            return;
        }
        SetHealthAmount(m_CurrentHealth - Math.Min(blow.Amount, m_CurrentHealth));
    }

    protected override void Push(Body body, Blow blow)
    {
        var threshold = Owner.Tag == SystemManager.PlayerTag ? PlayerTumbleForce : TumbleForce;
        if (m_Ragdollg is { } ragdoll && blow.Force.LengthSquared() > threshold)
        {
            m_DamageV?.StopAbility();
            ragdoll.RagdollON(TumbleSeconds, false, false);
            ragdoll.AddExplosionForceRigidbodies(blow.Force.Length(), blow.Position, blow.Radius, 0);
            return;
        }
        base.Push(body, blow);
    }

    protected override void Die(Blow blow)
    {
        base.Die(blow);
        if (TrophyManager.Instance is { UFOmission2Running: true } && Owner.Tag == CharacterParts.EnemyTag && World is { } world)
        {
            world.EnemyObjs.Remove(Owner);
            UFOMissionManager.Instance?.ClearCheck();
        }
    }

    protected override void Dropped(SceneObject drop)
    {
        if (SpawnedObjTrm is { } place)
        {
            drop.Transform.Position = place.Position;
            drop.Transform.LocalScale = place.LocalScale;
        }
        if (ChangeDropMoney && drop.Get<ItemGetTrigger>() is { } money && m_CharacterStatus is { } purse)
        {
            money.amount = purse.Money;
            purse.Money = MoneyLeftAfterDrop;
        }
        if (drop.Get<Explosion>() is { } blast) blast.m_Originator = Owner;
    }

    protected override void Deactivate()
    {
        if (SmallAnimeOnDestroy) After(SmallAnimeDelay, SmallAnimeInvoke);
        else base.Deactivate();
        if (IsBarrierLife) GetInParents<BarrierScript>()?.LifeMinus();
    }

    const float SmallAnimeDelay = .01f, ShrinkSeconds = .35f;

    /// <summary>Shrinks the object to nothing, then destroys it.</summary>
    public void SmallAnimeInvoke() => Run(Shrink());

    IEnumerator<Wait> Shrink()
    {
        var (from, started) = (Transform.LocalScale, Clock.Time);
        while (Clock.Time - started < ShrinkSeconds)
        {
            Transform.LocalScale = from * (1 - Ease.In.At((Clock.Time - started) / ShrinkSeconds));
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}
