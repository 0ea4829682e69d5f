namespace Chimetown.Game.Vehicles;

/// <summary>
/// The health of a car, motorbike, helicopter or robot: it registers the vehicle, flashes when hit, smokes below a third and burns
/// below a tenth, blows up at nothing, switches the driving parts off and puts a townsperson at the wheel out, and hides a wreck
/// after a while. A heal undoes all of it.
/// </summary>
public sealed class CarHealth : Health
{
    const float HideAgentSeconds = 30, HideCarSeconds = 60, FlashStepSeconds = .01f, FlashStep = .01f, ControllerBackSeconds = .1f;
    const string DefaultBrokenSe = "fireboo2", Metallic = "_Metallic";

    /// <summary>Smoke, fire, bangs, wreck handling and the clean-up on a heal are on.</summary>
    public bool DamagedEffectON;

    public ParticleEmitter? DamagedSmoke, DamagedFire, BrokenFire;
    public bool ScaleEffectHierarchy;

    /// <summary>The body's paint flashes on a hit.</summary>
    public bool DamageMaterialMetalic;

    public float DamageMaterialOriginal;
    public Material? m_material;
    public Transform? DamageSmokeTrm, DamageFireTrm, BrokenFireTrm;
    public IsRendered? m_IsRender;
    public bool DamageSE_ON, DamageVOICE_ON;
    public string DamageSE = "", DamageVOICE = "", BrokenSE = "", BrokenVOICE = "";

    /// <summary>Takes hits even out of sight.</summary>
    public bool isEnemyRobot;

    public CarManager.CarType cartype;
    public CarManager.WaypointType wtype;

    /// <summary>Loads its own saved colour on a continued game.</summary>
    public bool LoadResObjFlag;

    SceneObject Vehicle => Owner;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_DeactivateOnDeath = false;
        m_IsRender = Owner.GetInChildren<IsRendered>(true);
        if (DamageMaterialMetalic && (Owner.GetInChildren<MeshRenderer>(true) ?? (Renderer?)Owner.GetInChildren<SkinnedRenderer>(true)) is { } look)
        {
            m_material = look.Material;
            DamageMaterialOriginal = m_material?.GetFloat(Metallic) ?? 0;
        }
    }

    protected override void OnStart()
    {
        if (cartype != CarManager.CarType.None) CarManager.Instance?.AddCar(cartype, Vehicle);
        if (SettingManager.Instance is { ContinueFlag: true } && LoadResObjFlag) CarManager.Instance?.LoadColor(Vehicle);
        if (wtype != CarManager.WaypointType.None) CarManager.Instance?.SetWaypoint(wtype, Vehicle);
        DamageSmokeTrm ??= Transform;
        DamageFireTrm ??= Transform;
    }

    public override void Damage(Blow blow)
    {
        if (m_IsRender is { _isRendered: false } && !isEnemyRobot) return;
        base.Damage(blow with { Angry = true });
        Flash();
        if (!DamagedEffectON) return;

        DamagedSmoke = Effect(DamagedSmoke, ParticleManager.Instance?.CarSmoke, DamageSmokeTrm, m_CurrentHealth < m_MaxHealth / 3);
        DamagedFire = Effect(DamagedFire, ParticleManager.Instance?.Fire, DamageFireTrm, m_CurrentHealth < m_MaxHealth / 10);
        if (DamageSE_ON && DamageSE != "") SoundManager.Instance?.PlaySe(DamageSE);
        if (DamageVOICE_ON && DamageVOICE != "") SoundManager.Instance?.PlayVoice(DamageVOICE);
        if (m_CurrentHealth <= 0) Wreck(blow);
        if (GetAgentTarget() is { } agent && blow.Attacker is { Tag: SystemManager.PlayerTag } player) agent.target = player.Transform;
    }

    public override void Heal(float amount)
    {
        base.Heal(amount);
        if (DamagedEffectON)
        {
            if (DamagedSmoke is { IsPlaying: true } smoke && m_CurrentHealth > m_MaxHealth / 3) smoke.Stop();
            if (DamagedFire is { IsPlaying: true } fire && m_CurrentHealth > m_MaxHealth / 10) fire.Stop();
            if (BrokenFire is { IsPlaying: true } bang) bang.Stop();
        }
        if (Get<VehicleController>() is { } car) car.BrokenFlag = false;
        if (Get<BikeControl>() is { } bike) bike.BrokenFlag = false;
        if (Get<HelicopterController>() is { } heli) heli.BrokenFlag = false;
        // The engine's hum and the controller come back together, after the registry's repair calls EnabledONlate.
        if (Get<VehicleTireEffects>() is { } tyres) tyres.Enabled = true;
    }

    /// <summary>The bang of a wreck, where it stands; an existing one is only moved.</summary>
    public void ExplosionStart(bool instantiate)
    {
        if (BrokenFire is null || instantiate)
        {
            BrokenFire = ParticleManager.Instance?.ExplosiveShare.Copy().Get<ParticleEmitter>();
        }
        if (BrokenFire is { } bang)
        {
            bang.Transform.SetParent(BrokenFireTrm ?? DamageFireTrm ?? Transform, keepWorldPose: false);
            (bang.Transform.LocalPosition, bang.Transform.LocalRotation, bang.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            bang.Transform.SetParent(null);
        }
        SoundManager.Instance?.PlaySe(BrokenSE == "" ? DefaultBrokenSe : BrokenSE);
        if (BrokenVOICE != "") SoundManager.Instance?.PlayVoice(BrokenVOICE);
    }

    public void DamageMetallicReverse()
    {
        if (m_material is null) return;
        var now = m_material.GetFloat(Metallic);
        m_material.SetFloat(Metallic, now + FlashStep);
        if (now < DamageMaterialOriginal && m_CurrentHealth > 0) After(FlashStepSeconds, DamageMetallicReverse);
    }

    /// <summary>Puts a wreck away, unless it has been mended meanwhile.</summary>
    public void HideCar()
    {
        if (m_CurrentHealth <= 0) Owner.Active = false;
    }

    /// <summary>Puts a wrecked patrol car away. Mended and sent out again meanwhile, it stays.</summary>
    public void HideAIPatoCar()
    {
        if (m_CurrentHealth <= 0) Owner.Active = false;
    }

    public void EnabledONlate() => After(ControllerBackSeconds, EnabledONInvoke);

    /// <summary>The controller comes back, and with it the body's weight and, for a car being driven, the engine's hum.</summary>
    public void EnabledONInvoke()
    {
        if (Get<VehicleController>() is not { } car) return;
        car.Enabled = true;
        if (!car.BrokenFlag && Get<Body>() is { Kinematic: true } body) body.Kinematic = false;
        if (Get<VehicleAudio>() is { } audio) audio.Enabled = Get<VehicleStandardInput>() is { Enabled: true };
    }

    void Flash()
    {
        if (!DamageMaterialMetalic || m_material is null || m_CurrentHealth <= 0 || m_Invincible) return;
        m_material.SetFloat(Metallic, 0);
        After(FlashStepSeconds, DamageMetallicReverse);
    }

    ParticleEmitter? Effect(ParticleEmitter? effect, Template? template, Transform? anchor, bool due)
    {
        if (effect is null && template is not null)
        {
            effect = template.Copy(anchor ?? Transform).Get<ParticleEmitter>();
            if (effect is not null)
            {
                effect.Transform.LocalPosition = Vector3.Zero;
                effect.Transform.LocalScale = anchor is null || ScaleEffectHierarchy ? Vector3.One : anchor.LocalScale;
            }
        }
        if (effect is { IsPlaying: false } && due)
        {
            effect.Owner.Active = true;
            effect.Play();
        }
        return effect;
    }

    /// <summary>At or below nothing: a bang, the driving parts off, the driver out, and the wreck put away later.</summary>
    void Wreck(Blow blow)
    {
        ExplosionStart(false);
        if (Get<CarAttack>() is not { } ram) return;

        if (Get<Body>() is { } body) body.Kinematic = true;
        if (Get<VehicleController>() is { } car) (car.Enabled, car.BrokenFlag) = (false, true);
        if (Get<BikeControl>() is { } bike) (bike.Enabled, bike.BrokenFlag) = (false, true);
        Get<HelicopterController>()?.BreakBody();

        PutDriverOut(ram.GetAttacker(), Get<DriverAtTheWheel>());

        if (Get<AgentController>() is { } agent)
        {
            agent.Enabled = false;
            Owner.SetEnabled<AICarDriver>(false);
            if (Get<AgentPolice>() is { } police)
            {
                police.StopSiren();
                police.Enabled = false;
            }
            After(HideAgentSeconds, HideAIPatoCar);
        }
        else if (Get<IsMyCar>() is null)
        {
            After(HideCarSeconds, HideCar);
        }

        SystemManager.Instance.OrNull()?.BattleCntAdd(Owner, false);
        Owner.SetEnabled<USR_AICar>(false);
        ram.Enabled = false;
        Owner.SetEnabled<VehicleStandardInput>(false);
        Owner.SetEnabled<VehicleAudio>(false);
        Owner.SetEnabled<VehicleTireEffects>(false);
        if (Get<BikeControl>() is { } motorbike)
        {
            motorbike.StopSound();
            motorbike.Enabled = false;
        }
    }

    static void PutDriverOut(SceneObject? driver, DriverAtTheWheel? wheel)
    {
        if (driver is null) return;
        if (driver.Get<DriveBrennVehicle>() is { IsActive: true } drive) drive.StopAbility();
        else if (wheel is not null && wheel.Driver == driver && wheel.LetOut())
        {
            driver.Get<ChatEvent>()?.Chat(Localize.FindChat("Oh!My car was broken!"), 4, -1, 0, true);
        }
        else if (driver.Get<RideBike>() is { IsActive: true } ride) ride.StopAbility();
        else if (driver.Get<RideHeli>() is { IsActive: true } fly) fly.StopAbility();
        else if (driver.Tag != Visitors.CarTag)
        {
            driver.Transform.SetParent(null);
            var alive = driver.Get<Health>() is { m_CurrentHealth: > 0 };
            if (alive)
            {
                driver.SetEnabled<Animator>(true);
                driver.SetEnabled<CapsuleCollider>(true);
                driver.Get<Body>()?.Kinematic = false;
                driver.SetEnabled<CharacterMotor>(true);
            }
            driver.Get<ChatEvent>()?.Chat(Localize.FindChat("Oh!My car was broken!"), 4, -1, 0, true);
            if (alive && driver.Get<CharacterAI>() is { } mind)
            {
                mind.Enabled = true;
                mind.RunawayStart();
            }
        }
    }

    AgentController? GetAgentTarget() => Get<AgentController>();
}
