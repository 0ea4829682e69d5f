namespace Chimetown.Game.Npc;

// What an NPC notices through its zones: touch (its own body), sight (the middle zone) and leaving (the big zone).
public sealed partial class CharacterAI
{
    const string EnemyTag = "Enemy", WalkStopTag = "WalkStop";
    const float NavMeshOffSeconds = 1;

    /// <summary>The part of the body that a tag stands for.</summary>
    public static tagID GetTagID(string tag) => tag switch
    {
        "Player" => tagID.Player,
        "Character 1" => tagID.Character1,
        "Character 2" => tagID.Character2,
        EnemyTag => tagID.Enemy,
        "Point" => tagID.Point,
        _ => tagID.None,
    };

    /// <summary>What is in contact with the character's own colliders, as against its child zones.</summary>
    readonly List<Collider> touching = [];

    protected override void OnZoneEnter(Collider other)
    {
        if (!TouchesOwnBody(other)) return;
        touching.RemoveAll(static gone => !gone.Exists());
        touching.Add(other);
        OnTriggerEnterSmall(other);
        if (Layers.InMask(other.Owner.Layer, 1 << Layers.Sit) && SitAbility is { } sit) sit.Enabled = true;
        if (other.Owner.Tag == WalkStopTag && isMoveMode is not (MoveMode.Chase or MoveMode.Attack or MoveMode.Runaway or MoveMode.Pannic))
        {
            WalkStop = true;
        }
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!touching.Remove(other) || !Enabled) return;
        OnTriggerExitSmall(other);
        if (other.Owner.Tag == WalkStopTag) WalkStop = false;
    }

    /// <summary>Contact: the played character wakes the mood of whoever it bumps into; fighters set upon their foes.</summary>
    public void OnTriggerEnterSmall(Collider col)
    {
        if (Owner.Tag == SystemManager.PlayerTag)
        {
            if (col.Owner.Tag is not (EnemyTag or "Character 1" or "Character 2")) return;
            if ((m_CapsuleCollider ?? Get<CapsuleCollider>()) is { } own) col.Owner.Get<CharacterAI>()?.OnTriggerEnterSmall(own);
        }
        if (!Enabled || col.IsZone) return;
        var tag = GetTagID(col.Owner.Tag);
        if (tag == tagID.None) return;
        if (tag == tagID.Player) CheckMoodParticle();

        var isFighter = isPurposeMode is PurposeMode.Defender or PurposeMode.Attacker or PurposeMode.Goutou;
        if (!isFighter && isMoveMode is not (MoveMode.Attack or MoveMode.Defend)) return;
        if (isFighter && tag == tagID.Point && isMoveMode == MoveMode.Return && Agent_Target is { } point && point.Position == col.Transform.Position)
        {
            NavReturned = true;
        }

        var foe = Owner.Tag == EnemyTag ? tag is tagID.Player or tagID.Character1 or tagID.Character2 : tag == tagID.Enemy;
        if (!foe) return;
        AttackerAdd(col.Owner);
        ChangeMoveMode(MoveMode.Attack, true, true);
        AttackTime = 0;
        Agent_Target = col.Transform;
        NavMeshSwitch(false, false);
        if (Agent is { HasPath: true } agent) agent.ClearPath();
        if (m_Rigidbody is { Frozen: Freeze.All } body) body.Frozen = Freeze.Rotation;
        if (isPurposeMode == PurposeMode.Goutou) GoutouAttackCnt = GoutouAttackMax;
    }

    public void OnTriggerEnterMiddle(Collider col) => ChaseTriggerEnter(col);

    /// <summary>Someone came into sight: wake up and look; an enemy goes for the player or a townsperson.</summary>
    public void ChaseTriggerEnter(Collider col)
    {
        var tag = GetTagID(col.Owner.Tag);
        if (!Enabled || tag is tagID.None or tagID.Point || OwnHealth is { m_CurrentHealth: <= 0 }) return;
        if (col.Owner.Get<Vitals>() is { m_CurrentHealth: <= 0 }) return;

        var seen = m_IsRendered is { _isRendered: true };
        if (isPurposeMode is PurposeMode.Defender or PurposeMode.Attacker or PurposeMode.Catcher)
        {
            if (Owner.Tag != EnemyTag)
            {
                if (tag != tagID.Enemy || isMoveMode is MoveMode.Attack or MoveMode.Defend) return;
            }
            else
            {
                if (tag is not (tagID.Player or tagID.Character1)) return;
                SystemManager.Instance.OrNull()?.BattleCntAdd(Owner, true);
                Agent_Target = col.Transform;
                ChangeMoveMode(MoveMode.Attack, true, true);
                Patrol = false;
            }
            if (seen)
            {
                CharaView(true);
                if (Agent is { } agent)
                {
                    agent.Enabled = true;
                    m_naveMeshAgentBridge?.Enabled = true;
                }
                if (BoneScriptAnimeAttached) m_BoneScriptAnimation?.Enabled = false;
            }
        }
        else if (seen)
        {
            CharaView(true);
            if (BoneScriptAnimeAttached) m_BoneScriptAnimation?.Enabled = false;
        }

        m_spmove?.Stop();
        m_LimbIKControllerBridge?.Enabled = true;
        if (m_LookAtIK is { } gaze)
        {
            gaze.Target = col.Owner.Get<Rig>()?[HeadBone] ?? col.Transform;
            gaze.Enabled = true;
        }
        Voice?.Enabled = true;
    }

    /// <summary>An attacker that steps out of reach alive is chased once this step is over.</summary>
    public void OnTriggerExitSmall(Collider col)
    {
        if (Owner.Tag != EnemyTag && col.Owner.Tag == EnemyTag && (m_CapsuleCollider ?? Get<CapsuleCollider>()) is { } own)
        {
            col.Owner.Get<CharacterAI>()?.OnTriggerExitSmall(own);
        }
        if (col.IsZone || !Enabled) return;
        if (GetTagID(col.Owner.Tag) is tagID.None or tagID.Point) return;
        if (isPurposeMode is not (PurposeMode.Defender or PurposeMode.Attacker) || isMoveMode != MoveMode.Attack) return;
        if (m_Attacker[0] == col.Owner && col.Owner.Get<Vitals>() is { m_CurrentHealth: > 0 }) nextMoveMode = MoveMode.Chase;
    }

    /// <summary>The leader walked out of sight.</summary>
    public void OnTriggerExitMiddle(Collider col)
    {
        if (isPurposeMode == PurposeMode.Defender && DefendHuman && col.Owner == DefendCharacter) DefendReturned = false;
    }

    public void OnTriggerExitBig(Collider col)
    {
        TriggerExit(col);
        if (Me is { ActiveOnVisible: true }) SystemManager.Instance.OrNull()?.CharacterUnVisible(Owner);
    }

    /// <summary>Someone went out of range: a path walker goes back to its path, the battle count drops, the chat stops.</summary>
    public void TriggerExit(Collider col)
    {
        var tag = GetTagID(col.Owner.Tag);
        if (col.IsZone || !Enabled || tag is tagID.None or tagID.Point) return;
        if (OwnHealth is not { m_CurrentHealth: <= 0 } && tag == tagID.Player && m_spmove is not null)
        {
            if (isPurposeMode == PurposeMode.Defender && isMoveMode != MoveMode.PathMotion) ChangeMoveMode(MoveMode.Return, true, true);
        }
        else if (tag == tagID.Character1)
        {
            return;
        }
        else if (tag == tagID.Enemy)
        {
            SystemManager.Instance.OrNull()?.BattleCntAdd(Owner, false);
        }
        Voice?.Enabled = false;
    }

    /// <summary>A knocked-out NPC lets go of its agent a moment later.</summary>
    public void NavMeshOFFCheck() => After(NavMeshOffSeconds, NavMeshOFFCheckInvoke);

    public void NavMeshOFFCheckInvoke()
    {
        if (Agent is not null) NavMeshOFF();
    }

    /// <summary>
    /// Zone events of the child zones reach this object too, as they ride on its body; only what overlaps a collider of the character's
    /// own object counts as touch.
    /// </summary>
    bool TouchesOwnBody(Collider other)
    {
        if (other.Owner == Owner) return false;
        foreach (var own in Owner.Components)
        {
            if (own is Collider { Enabled: true } mine && Layers.Meet(Owner.Layer, other.Owner.Layer) && Physics.Penetrates(mine, other, out _)) return true;
        }
        return false;
    }
}
