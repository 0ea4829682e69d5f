namespace Chimetown.Game.Character;

/// <summary>
/// A character's health, and the rules that decide whether a hit counts before it is booked: the young turn into robots instead,
/// townspeople are not to be hurt at school, clones spare the player, and charms and size soften the blow.
/// </summary>
public sealed partial class CharacterHealth : Health
{
    /// <summary>The oldest age at which a hit turns a character into a robot instead of hurting it.</summary>
    public const int RobotAgeLimit = 19;

    /// <summary>How much the enlarged form divides a hit by, and the damage-down charm.</summary>
    const float GiantDivisor = 20, CharmDivisor = 3;

    /// <summary>Barrier points a whole point of damage costs, and what a hit on the barrier still books.</summary>
    const int BarrierPointsPerDamage = 200;
    const float BarrierLeak = .1f;

    const float InvincibleSeconds = 2, MessageSeconds = 3;

    /// <summary>The robot costume of each body kind, by its number in that kind's wardrobe.</summary>
    static readonly (Func<string[]> Costumes, int Number)[] RobotCostumes =
    [
        (() => CharaMakeManager.ClothStrBoy, 103), (() => CharaMakeManager.ClothStrGirl, 104),
        (() => CharaMakeManager.ClothStrChildBoy, 23), (() => CharaMakeManager.ClothStrChildGirl, 25),
    ];

    /// <summary>Damage voices; one is picked at random for each hit.</summary>
    public List<AudioClip> m_DamageSound = [];

    public AudioSource? m_AudioSource;
    public CharacterAI? m_CharacterAI;
    public CharacterMotor? m_RigidCC;
    public ChatEvent? m_ChatEvent;
    public Sit? m_Sit;

    /// <summary>Set once the character has turned into a robot; the player's new body inherits it, so that it happens once.</summary>
    public bool showedRobotMessage;

    static SystemManager? World => CharacterParts.TheWorld;

    /// <summary>A hit with the reaction flag: false only for blasts that nobody is blamed for.</summary>
    public void Damage(float amount, Vector3 position, Vector3 force, float radius, SceneObject? attacker, SceneObject? hitObject, bool Angry) =>
        Damage(new Blow(amount, position, force, attacker) { Radius = radius, HitObject = hitObject, Angry = Angry });

    public override void Damage(Blow blow)
    {
        if (!m_Invincible && !Counts(ref blow)) return;
        if (!m_Invincible)
        {
            if (m_Sit is { IsActive: true } sit) sit.StopAbility();
            if (m_CurrentHealth - blow.Amount > 0 && m_DamageSound.Count > 0) SoundPlay();
            base.Damage(blow with { Angry = true });
        }
        React(blow);
    }

    /// <summary>Plays one damage voice.</summary>
    public void SoundPlay()
    {
        var clip = m_DamageSound[Dice.Range(0, m_DamageSound.Count)];
        if (m_AudioSource is { } source) source.PlayOnce(clip);
        else SoundManager.Instance.PlayVoice(clip.Name);
    }

    /// <summary>Heals, with a chime when the player was hurt.</summary>
    public void HealWithSound(float amount)
    {
        if (Owner.IsPlayer && m_CurrentHealth < m_MaxHealth) SoundManager.Instance.PlaySe("se_heal");
        Heal(amount);
    }

    /// <summary>Sets the most armour the character can wear, and keeps it in its record.</summary>
    public void SetMaxShield(float AddInt)
    {
        m_MaxShield = AddInt;
        if (m_CharacterStatus is not { } record) return;
        record.SieldMax = (int)AddInt;
        SaveGameManager.Instance?.AddWaitSaveStatus(record, false);
    }

    /// <summary>Keeps a new body safe for a moment after a swap, unless it is safe already.</summary>
    public IEnumerator<Wait> InvincibleOff()
    {
        if (m_Invincible) yield break;
        m_Invincible = true;
        yield return Wait.Seconds(InvincibleSeconds);
        m_Invincible = false;
    }

    protected override void OnCreate()
    {
        m_AudioSource = Get<AudioSource>();
        m_CharacterAI = Get<CharacterAI>();
        (m_RigidCC, m_ChatEvent, m_Sit) = (Get<CharacterMotor>(), Get<ChatEvent>(), Get<Sit>());
        base.OnCreate();
    }

    /// <summary>Decides whether a hit is booked, and how much it is worth. False when it does nothing more.</summary>
    bool Counts(ref Blow blow)
    {
        if (blow.Attacker is { } attacker)
        {
            if (m_CurrentHealth <= 0) return false;
            if (TurnsIntoRobot())
            {
                BecomeRobot();
                return false;
            }
            if (IsProtected(blow.Amount, attacker))
            {
                Spare(blow);
                return false;
            }
            if (AreClones(Owner.Tag, attacker.Tag)) return false;
        }

        var amount = BigFlag ? blow.Amount / GiantDivisor : blow.Amount;
        if (m_CharacterStatus is { } record) amount = ApplyCharms(record, amount);
        blow = blow with { Amount = amount };
        return true;
    }

    /// <summary>The young, when hit in a town that keeps fights friendly, turn into robots instead of being hurt.</summary>
    public bool TurnsIntoRobot()
    {
        var friendly = !SaveGameManager.FriendlyFire || SettingManager.Instance is { FunnyMode: true };
        return friendly && Owner.Tag != CharacterParts.EnemyTag && !showedRobotMessage && !Owner.Name.Contains("cyborg")
            && m_CharacterStatus is { } record && IsRobotCandidate(record);
    }

    static bool IsRobotCandidate(CharacterStatus record) =>
        record is { isBattleCostume: false, isCatB: false, isAnimal: false, DamageOnFriendlyFireMode: false }
        and { DamageOnFriendlyFireModeOnlyBattleCostume: false, isNPCboneMale: false, isNPCboneFemale: false }
        && AllAges.IsAtMost(record, RobotAgeLimit);

    void BecomeRobot()
    {
        World?.MessageAdd(Localize.FindMessage("RobotMessage"), MessageSeconds);
        if (World is { } world) world.ClothObjFileName = Array.ConvertAll(RobotCostumes, robot => robot.Costumes()[robot.Number]);
        ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.ExplosionSmokeToon, true, false);
        showedRobotMessage = true;
        if (Owner.Name.Contains(SystemManager.PlayerMark)) World?.ChangeClothPlayer(Owner, false, false, null);
        else if (Owner.Tag == CharacterParts.TownTag) CharacterBaseManager.Instance?.ChangeCloth(Owner, CharacterBaseManager.Cloth.Robot1, null, false, false, false, true);
        SoundManager.Instance.PlaySe("fireboo2");
    }

    /// <summary>Townspeople are not to be hurt by the player where fights are off, or anywhere inside the school.</summary>
    bool IsProtected(float amount, SceneObject attacker)
    {
        if (amount == 0) return true;
        var atSchool = World?.m_CharaPlace == SystemManager.PlaceID.SchoolIn;
        return m_CharacterAI is not null && m_CharacterStatus is not { DamageOnFriendlyFireMode: true }
            && (atSchool || !SaveGameManager.FriendlyFire)
            && Owner.Tag == CharacterParts.TownTag && attacker.Tag == SystemManager.PlayerTag
            && !(m_CharacterStatus is { DamageOnFriendlyFireModeOnlyBattleCostume: true } && attacker.Get<CharacterStatus>() is { isBattleCostume: true });
    }

    void Spare(Blow blow)
    {
        var atSchool = World?.m_CharaPlace == SystemManager.PlaceID.SchoolIn;
        if (blow.Angry && m_CharacterAI is { } mind && !atSchool && m_CurrentHealth - blow.Amount > 0)
        {
            mind.OnDamage(blow.Attacker, false);
            m_ChatEvent?.OnDamage(blow.Attacker, blow.Amount, 0);
        }
        if (atSchool && Owner.Tag != CharacterParts.EnemyTag && m_CharacterStatus is not { isBattleCostume: true })
        {
            World?.ShowEventNotice(Localize.FindEvent("校内暴力は禁止です。"));
        }
        if (blow.Angry && m_ChatEvent is { } chat)
        {
            var line = m_CharacterStatus is { Sex: 1 } ? "ちょっと、危ないでしょ！" : "おい、危ないだろ！やめろよ！";
            chat.Chat(Localize.FindDamage(line), 10, -1, 0, true);
        }
    }

    /// <summary>The player and the player's clones never hurt each other.</summary>
    public static bool AreClones(string victimTag, string attackerTag) =>
        (victimTag == CloneTag && attackerTag == SystemManager.PlayerTag) || (victimTag == SystemManager.PlayerTag && attackerTag == CloneTag);

    public const string CloneTag = "Bunshin";

    /// <summary>The recovery charm wakes; the time charm divides the hit, or its barrier takes it.</summary>
    public static float ApplyCharms(CharacterStatus record, float amount)
    {
        if (record.AutoRecoverON)
        {
            record.isAutoRecover = true;
            record.Enabled = true;
        }
        if (!record.TimeCharmON) return amount;
        if (record.TimeCharmDamageDown >= 1) amount /= CharmDivisor;
        if (record.TimeCharmBarrier >= 1)
        {
            record.TimeCharmBarrier -= (int)amount * BarrierPointsPerDamage;
            amount = BarrierLeak;
        }
        return amount;
    }

    void React(Blow blow)
    {
        if (m_CharacterAI is { } mind)
        {
            if (blow.Angry) mind.OnDamage(blow.Attacker, true);
            if (mind.isHoldHands) LimbIKManager.Instance?.EndHoldHands();
        }
        else if (IsAlive && m_ChatEvent is { } chat && !m_Invincible)
        {
            chat.OnDamage(blow.Attacker, 0, 0);
        }
    }
}
