namespace Chimetown.Game.Npc;

// Being hurt: whether the NPC lets it pass, fights back or runs for it, and who gets to hear.
public sealed partial class CharacterAI
{
    const float ReactSeconds = 1, ReactFromRagdollSeconds = 4, AlertDelaySeconds = .2f;

    /// <summary>A hit that still leaves this share of the greatest health is held against an acquaintance.</summary>
    const float ForgivingHealthShare = .9f;

    /// <summary>A fleeing NPC runs at least this fast.</summary>
    const float RunawaySpeed = 3;

    /// <summary>The hit was forgiven: a played character records its attacker but does nothing about it.</summary>
    bool forgave;

    /// <summary>
    /// Reacts to a hit by <paramref name="Attacker"/>: records it, then fights back after a moment when vengeful and armed, or, for a
    /// <paramref name="FriendlyF"/> hit, flees; police call for help, and a friendly hit alerts everyone near.
    /// </summary>
    public void OnDamage(SceneObject? Attacker, bool FriendlyF)
    {
        if (!Attacker.Exists()) return;
        if (Owner.Tag is not (SystemManager.PlayerTag or SystemManager.CloneTag)) Enabled = true;

        var health = OwnHealth ?? Get<Health>();
        var alive = health is not { m_CurrentHealth: <= 0 };
        if (!alive)
        {
            Enabled = false;
            if (EventOnDeath) m_EventDeath?.Invoke(0);
        }
        else if (EventOnDamage)
        {
            m_Event?.Invoke(0);
        }

        if (IsSameSide(Attacker)) return;
        HasWeaponCheck();
        var revenge = RevengeCheck();
        var culprit = Attacker.Get<CharacterStatus>();

        forgave = false;
        if (alive)
        {
            if (culprit is { ID: not -1 } && (culprit.isBaby || culprit.isInfant || culprit.isPregnant)) return;
            forgave = culprit is { ID: not -1 } && Forgives(culprit, health);
            if (forgave && !isPlayerChara) return;
            AttackerAdd(Attacker);
            if (revenge) Agent_Target = Attacker.Transform;
        }

        var delay = Get<RagdollGenerater>() is { isRagDoll: true } ? ReactFromRagdollSeconds : ReactSeconds;
        if (alive && Enabled && culprit is not null && !forgave)
        {
            if (revenge)
            {
                if (isRiding && Controller?.Get<Ride>() is { IsActive: true } ride) Controller.TryStopAbility(ride);
                ChangeMoveMode(MoveMode.Attack, true, true);
                After(delay, AttackerStart);
                if (isPurposeMode == PurposeMode.Goutou) GoutouAttackCnt = GoutouAttackMax;
            }
            else if (FriendlyF)
            {
                Patrol = false;
                After(delay, RunawayStart);
            }
        }

        if (Owner.Name.Contains("Keikan")) PoliceManager.Instance?.KeikanChase(true, Attacker);
        if (FriendlyF) After(AlertDelaySeconds, AlertColInvoke);
    }

    /// <summary>Armed, and either quarrelsome by nature, in a bad mood or set on getting even.</summary>
    public bool RevengeCheck() =>
        HasWeapon && Me is { } me
        && (me.isPersonality == CharacterStatus.Personality.Kougeki || me.isMood < 0 || me.Revenge);

    /// <summary>Turns on <paramref name="gobj"/>, mostly the player, for an event that sets enemies on it.</summary>
    public void AttackStart(SceneObject gobj)
    {
        if (OwnHealth is { m_CurrentHealth: <= 0 }) return;
        Agent_Target = gobj.Transform;
        AttackerAdd(gobj);
        ChangeMoveMode(MoveMode.Attack, true, true);
        Enabled = true;
    }

    /// <summary>The fight back, a moment after the hit.</summary>
    public void AttackerStart()
    {
        if (OwnHealth is { m_CurrentHealth: <= 0 } || Owner.Tag == SystemManager.PlayerTag) return;
        isPurposeMode = PurposeMode.Attacker;
        AttackTime = 0;
        RestoreSitCollider();
        if (BiggerAIFlag && Get<BiggerAI>() is { isLoop: false } giant) giant.LoopStart();
    }

    /// <summary>The flight, a moment after the hit; a rider makes its mount run.</summary>
    public void RunawayStart()
    {
        if (OwnHealth is { m_CurrentHealth: <= 0 } || Owner.Tag == SystemManager.PlayerTag)
        {
            NavMeshOFF();
            return;
        }
        if (isRiding)
        {
            if (Get<Ride>() is not { IsActive: true } ride) return;
            if (ride.m_RideableObject is { } mount)
            {
                mount.Get<CharacterAI>()?.RunawayStart();
            }
            else
            {
                ride.ResetRideID();
                Controller?.TryStopAbility(ride);
            }
            return;
        }
        ChangeMoveMode(MoveMode.Runaway, true, true);
        WalkStop = false;
        RestoreSitCollider();
        LoopControl = false;
        LoopControlBai = 1;
        if (Speed < RunawaySpeed) Speed = RunawaySpeed;
    }

    public void DuckingON()
    {
        if (Controller is not { } controller)
        {
            Owner.Active = true;
            return;
        }
        controller.TryStartGenericAnime("Ducking", "Ducking", false, true, false);
        isDucking = true;
    }

    public void DuckingOFF()
    {
        if (!isDucking) return;
        Controller?.TryStopGenericAnime();
        isDucking = false;
    }

    /// <summary>Gang mates, and enemies that may not hurt each other, take no notice of each other's hits.</summary>
    bool IsSameSide(SceneObject attacker) =>
        (!FriendlyFire && Owner.Tag == "Enemy" && attacker.Tag == "Enemy")
        || (m_EnemyType != EnemyType.None && attacker.Get<CharacterAI>() is { } other && other.m_EnemyType == m_EnemyType);

    /// <summary>A friend's hit, or in funny mode almost anyone's, is let pass.</summary>
    bool Forgives(CharacterStatus culprit, Health? health)
    {
        var me = Me;
        var liking = me.Likability[culprit.ID];
        var hurt = health is { } h && h.m_CurrentHealth < ForgivingHealthShare * h.m_MaxHealth;
        if (liking >= 1 && (hurt || liking >= SystemManager.LikeFriend) && !me.DamageOnFriendlyFireModeOnlyBattleCostume) return true;
        return SettingManager.Instance.FunnyMode && liking >= AngryLikeFunny && Owner.Tag != "Enemy"
            && !(me.DamageOnFriendlyFireModeOnlyBattleCostume && culprit.isBattleCostume);
    }

    /// <summary>A sitter's collider was switched off; fighting or fleeing needs it again.</summary>
    void RestoreSitCollider()
    {
        if (!SitDisableColFlag) return;
        ActiveCol(true);
        SitDisableColFlag = false;
    }
}
