/*
 * Gathers the components and body parts that the rest of the brain reads, and moves one brain's
 * state into another. OnCreate caches the sibling components through FindNeighbours. OnStart then
 * calls StartMethod, which may copy a template with DeepCopy before it looks up mesh, root and
 * chest, and a pupil's own walking speed is added last. OnDisable and OnEnable share the Disabled
 * flag, so a route, a seat or a dance is taken up again after a switch-off. The weapon, face and
 * floor checks work from the cached fields and tolerate missing components.
 */
namespace Chimetown.Game.Npc;

// Finding the body and its neighbours when the character is made, and taking over the state of another brain.
public sealed partial class CharacterAI
{
    /// <summary>Seconds of the day: the morning respawn falls in the five minutes from 07:00.</summary>
    const int WakeupFrom = 25200, WakeupSpread = 300;

    // Squared metres from a remembered seat: beyond the first it is given up, beyond the second the NPC is carried there.
    const float SeatGivenUpFrom = 15, SeatCarriedFrom = 3;

    /// <summary>
    /// Order matters in these name lists: FirstChild returns the first name that exists, not the
    /// best match.
    /// </summary>
    static readonly string[] MeshNames = ["Mesh", "Model", "Kitten_LOD3", "dog02", "Blitz", "sheepbaby", "Cow", "pig", "chicken", "cow"];
    static readonly string[] RootNames = ["root", "altrig:Hips", "PelvisRoot", "sdef:Hips"];
    static readonly string[] AnimalRootNames = ["Bip001", "rig", "sheepbaby_Pelvis", "chicken_", "Arm_cow"];

    /// <summary>Students of one class walk at speeds 0.01 apart, so that a class does not march in step.</summary>
    const float SpeedSpreadPerStep = .01f;

    protected override void OnCreate()
    {
        // While a character is being made, the brain is only a still figure: it is switched off
        // and leaves before any neighbour is cached, so the m_ fields stay as they were.
        if (NowCharaMaking.Instance.Exists())
        {
            Get<Body>()?.Kinematic = true;
            Enabled = false;
            GetInChildren<IsRendered>(includeInactive: true)?.Enabled = false;
            return;
        }

        // TakeFollowerPlace compares this id to find a brain in its leader's list, and DeepCopy
        // does not copy it.
        iID = Owner.InstanceId;
        FindNeighbours();
        isDucking = false;
        // A mask with the layer's bit set, not the layer number.
        m_DefaultLayer = 1 << Layers.Default;
        if (isMoveMode != MoveMode.Chase) SetAISkip();
    }

    protected override void OnStart()
    {
        // Must come before the speed is changed: a template copied in StartMethod overwrites both
        // Speed and idSpeed.
        StartMethod();
        var id = m_CharacterStatus?.ID ?? -1;
        // A missing status counts as id -1 and keeps the plain speed.
        if (id is -1 or > StudentManagerPupils) return;
        idSpeed = ChairManager.GetID(id);
        // Integer division throughout. The divisor is the class number counted from one, so id 3
        // in the first class gives 3 / 1 = 3 steps, or 0.03 more speed. Id 0 gets an idSpeed but
        // no extra speed.
        if (id >= 1) Speed += SpeedSpreadPerStep * (id / (((id - 1) / StudentManager.ClassSize) + 1));
    }

    const int StudentManagerPupils = StudentManager.ClassSize * StudentManager.ClassCount;

    void FindNeighbours()
    {
        (m_Inventory, m_CharacterIK, m_AIAgent, m_AnimatorMonitor) = (Get<Inventory>(), Get<CharacterIK>(), Get<AimAgent>(), Get<AnimatorMonitor>());
        (m_Sit, m_Sleep, m_CharacterAI_Time) = (Get<Sit>(), Get<Sleep>(), m_CharacterAI_Time ?? Get<CharacterAI_Time>());
        // May still be null despite the mark, which is why the later reads use a null check.
        m_CharacterStatus = Get<CharacterStatus>()!;
        if (m_CharacterStatus?.MySeat is { } seat) m_MySeat = seat;
        (m_spmove, m_Agent, m_naveMeshAgentBridge, m_Animator) = (Get<PathMover>(), Get<NavAgent>(), Get<NavBridge>(), Get<Animator>());
        m_Agent?.AvoidsOthers = true;
        (m_Rigidbody, m_LookAtIK, m_LimbIKControllerBridge, m_chatEvent) = (Get<Body>(), Get<LookAtIK>(), Get<LimbIK>(), Get<ChatEvent>());
        m_LookAtIK?.ClampWeight = .5f;
        (m_Health, m_RigidbodyCC, m_Transform, m_CapsuleCollider) = (Get<Health>(), Get<RigidbodyCharacterController>(), Transform, Get<CapsuleCollider>());
        (m_IsRendered, m_RagdollGenerater) = (GetInChildren<IsRendered>(includeInactive: true), Get<RagdollGenerater>());
        if (m_RigidbodyCC is not null) m_GenericAnime = Get<GenericAnime>();
        // Reads the controller cached just above, so it must stay after that assignment.
        m_Fall = m_RigidbodyCC?.Get<Fall>();
        m_BoneScriptAnimation = Get<BoneScriptAnimation>();
        m_tpadinput = Get<PlayerInput>();
        // Only ever turns the flag on, so a character already marked as the player's stays so
        // without an input component.
        isPlayerChara |= m_tpadinput is not null;
    }

    /// <summary>Finds the parts of the body and the morning respawn; also after a body swap.</summary>
    public void StartMethod()
    {
        // The template goes in first because the steps below read what it sets, such as isMoveMode
        // and SkipStart.
        if (LoadAItype_OnStart != AIManager.AI_type.None && AIManager.Instance.OrNull() is { } templates)
        {
            DeepCopy(templates.GetAI(LoadAItype_OnStart)!);
        }
        m_Transform ??= Transform;
        if (m_CharacterStatus?.m_MeleeWeapon is { } melee) MeleeWeaponCol = melee.Get<Collider>();
        m_MaxCharacter = SystemManager.MaxCharacter;
        // Cull compares the active state of Mesh and Root with the wanted visibility. When no
        // known name is found, the earlier value is kept, so a body with other names can have them
        // set beforehand.
        Mesh = FirstChild(MeshNames) ?? Mesh;
        Root = FirstChild(RootNames) ?? Owner.Find("Arm_Cat/Base/root_bone") ?? FirstChild(AnimalRootNames) ?? Owner.Find("Bip01") ?? Root;
        if (m_CharacterStatus is not { isAnimal: true }) CharacterChestT = Get<Rig>()?[ChestBone] ?? CharacterChestT;
        KabanTrm = GetInChildren<Kaban>(includeInactive: true)?.Transform ?? KabanTrm;
        // Taken after the template copy, so it records the template's move mode when there is one.
        MoveModeOriginal = isMoveMode;
        if (m_CharacterStatus?.HomePoint is { } home) WakeupPos = home.Position;
        // A zero position means that none was set; the NPC then respawns where it stands now.
        if (WakeupPos == Vector3.Zero) WakeupPos = Transform.Position;
        WakeupTime = WakeupFrom + Dice.Range(0, WakeupSpread);
        if (MobAItimeLoad)
        {
            // Runs the timetable at once instead of waiting for the NPC's turn. SkipStart is used
            // up here, so StepTimetable does not pass it a second time.
            m_CharacterAI_Time?.Next(SkipStart, false);
            SkipStart = false;
        }
    }

    SceneObject? FirstChild(string[] names)
    {
        foreach (var name in names)
        {
            if (Owner.Find(name) is { } child) return child;
        }
        return null;
    }

    /// <summary>
    /// While LoopControl is set, Cull ends most steps early and lets one through when
    /// LoopControlNum reaches 0 or frameCnt equals the NPC's id. VisibleAlways bypasses this.
    /// </summary>
    public void SetAISkip() => (LoopControl, LoopControlBai) = (true, LoopControlMax);

    public void setRunToPolice(bool value) => mRunToPolice = value;

    /// <summary>Takes over what another brain was doing: after a body swap, for a maker's stand-in, or for a crowd member.</summary>
    public void DeepCopy(CharacterAI cai)
    {
        // With no source the present state is left whole, which also covers a template that was
        // not found.
        if (cai is null) return;
        (isRoom, AItitle, isPurposeMode, PurposeModeOriginal) = (cai.isRoom, cai.AItitle, cai.isPurposeMode, cai.PurposeModeOriginal);
        (isMoveMode, nextMoveMode, nextTarget, nextPurposeMode) = (cai.isMoveMode, cai.nextMoveMode, cai.nextTarget, cai.nextPurposeMode);
        (AttackWait, isActionMode, nextActionMode) = (cai.AttackWait, cai.isActionMode, cai.nextActionMode);
        (SitEventObj, SleepEventObj) = (cai.SitEventObj, cai.SleepEventObj);
        (DefendHuman, DefendCharacter, DefendPoint, DefendReturned) = (cai.DefendHuman, cai.DefendCharacter, cai.DefendPoint, cai.DefendReturned);
        (Patrol, PatrolLoop, isPatrolMode, PatrolPoint, isPatroled) = (cai.Patrol, cai.PatrolLoop, cai.isPatrolMode, cai.PatrolPoint, cai.isPatroled);
        (PatrolWait, PatrolCnt, PatrolEnd, m_spmove, PlayAnimeStateName) = (cai.PatrolWait, cai.PatrolCnt, cai.PatrolEnd, cai.m_spmove, cai.PlayAnimeStateName);
        // Health passes through the setters, and only when both brains have the component cached.
        if (cai.m_Health is { } health && m_Health is { } own)
        {
            own.SetShieldAmount(health.m_CurrentShield);
            own.SetHealthAmount(health.m_CurrentHealth);
        }
        (isClothChanged, NowPlace, waitcnt, Agent_Target) = (cai.isClothChanged, cai.NowPlace, cai.waitcnt, cai.Agent_Target);
        // Tests this brain's own fields, so it must follow the lines that copy the move mode, the
        // leader and the target.
        if (isMoveMode == MoveMode.Defend && DefendCharacter is { } leaderObject && Agent_Target is { } target) TakeFollowerPlace(cai, leaderObject, target);
        Agent_TargetPosOld = cai.Agent_TargetPosOld;
        // Copied slot by slot, so each brain keeps its own array; slots beyond the shorter length
        // stay unchanged.
        for (var i = 0; i < m_Attacker.Length && i < cai.m_Attacker.Length; i++) m_Attacker[i] = cai.m_Attacker[i];
        (StopAnimatorCnt, Initialized, AttackTime, PositionSame, TimePositionSame) = (cai.StopAnimatorCnt, cai.Initialized, cai.AttackTime, cai.PositionSame, cai.TimePositionSame);
        (Speed, Speedtmp, CompliteNext, chatstr, chatDistance) = (cai.Speed, cai.Speedtmp, cai.CompliteNext, cai.chatstr, cai.chatDistance);
        (NavReturned, GameObjects, MoveComplite, ChatCnt, ChatWait) = (cai.NavReturned, cai.GameObjects, cai.MoveComplite, cai.ChatCnt, cai.ChatWait);
        (frameCnt, loopWait, m_MySeat, m_MaxCharacter) = (cai.frameCnt, cai.loopWait, cai.m_MySeat, SystemManager.MaxCharacter);
        (RestoreCloth, VisibleAlways, idSpeed, isPlayerChara, WaitMode, SkipStart) = (cai.RestoreCloth, cai.VisibleAlways, cai.idSpeed, cai.isPlayerChara, cai.WaitMode, cai.SkipStart);
        (LoopControl, LoopControlBai, m_SittingSeat, SitFlag) = (cai.LoopControl, cai.LoopControlBai, cai.m_SittingSeat, cai.SitFlag);
    }

    // The copy stands in its source's place among the leader's followers.
    void TakeFollowerPlace(CharacterAI source, SceneObject leaderObject, Transform target)
    {
        if (leaderObject.Get<CharacterAI>() is not { } leader) return;
        // Exists is asked first because the list may hold followers that are gone. If the source
        // is not found, nothing is replaced, but the leader still checks its followers.
        var index = leader.Followers.FindIndex(follower => follower.Exists() && follower.iID == source.iID);
        if (index >= 0) leader.Followers[index] = this;
        leader.FollowerCheck(target.Owner.Tag is SystemManager.PlayerTag or "Character 1");
    }

    /// <summary>Looks once through the inventory for weapons, a healing item and a barrier.</summary>
    public void HasWeaponCheck()
    {
        // Leaves HasWeaponChecked false, so a later call can try again once there is an inventory.
        if (m_Inventory is not { } inventory) return;
        foreach (var type in inventory.AvailableTypes)
        {
            // Any available type counts, healing items and barriers included. The first barrier
            // and the first healing item found are kept.
            HasWeapon = true;
            var item = inventory.ItemOf(type);
            if (!HasBarrier && item is { weaponType: Item.WeaponType.Barrier })
            {
                (m_Barrier, HasBarrier) = (item, true);
                // The spell's barrier stands on the caster, beside the hand that holds the spell.
                m_BarrierScript = Owner.GetInChildren<Combat.BarrierScript>(includeInactive: true)?.Owner;
            }
            if (!HasHeal && item is { weaponType: Item.WeaponType.Heal }) (m_Heal, HasHeal) = (item, true);
        }
        if (inventory.CurrentItem == inventory.BareHands && m_CharacterStatus?.m_MeleeWeapon is not null) MeleeWeaponFlag = true;
        HasWeaponChecked = true;
    }

    public void TestFace()
    {
        MakeLoveHotBlush(false);
        MakeShadowFace();
    }

    /// <summary>Puts a blush on the face, once; <paramref name="kyosei"/> forces it whatever the blush setting says.</summary>
    public void MakeLoveHotBlush(bool kyosei)
    {
        // Inactive children are searched too, so a hidden blush still counts and no second one is
        // added.
        if (m_CharacterStatus is not { isAnimal: false, Headtrm: { } head } || head.Owner.GetInChildren<LoveFaceHot>(includeInactive: true) is not null) return;
        if (SettingManager.Instance.Blush || kyosei) ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.Blush, true, false);
    }

    /// <summary>Darkens the face, once.</summary>
    public void MakeShadowFace()
    {
        // Unlike the blush, this applies to animals as well and asks no setting.
        if (m_CharacterStatus?.Headtrm is not { } head || head.Owner.GetInChildren<ShadowFaceScript>(includeInactive: true) is not null) return;
        ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.ShadowFace, true, false);
    }

    /// <summary>Puts an enemy that fell through the floor of the east hideout back on top.</summary>
    public void UnderCheckRaycast()
    {
        const float EastOf = 235, Lift = 1, Reach = 100, DeepBelow = -1, SafeHeight = 70;
        if (Owner.Tag != CharacterParts.EnemyTag || Transform.Position.X <= EastOf) return;
        // Casts upward from 1 above the NPC: hitting a floor overhead means that it is underneath.
        // A hit at height 3 puts it at 3; a hit at -4 lies below -1, so it is put at 70 instead.
        if (Physics.CastRay(Transform.Position + (Vector3.Up * Lift), Vector3.Up, out var hit, Reach, Layers.FloorMask))
        {
            var to = hit.Point.Y < DeepBelow ? hit.Point with { Y = SafeHeight } : hit.Point;
            // The agent keeps a position of its own, so it is moved along with the transform.
            m_Agent?.Warp(to);
            Transform.Position = to;
        }
        if (m_RagdollGenerater is { isRagDoll: false } ragdoll) ragdoll.ZeroHipTransform();
    }

    protected override void OnEnable()
    {
        // Disabled is set by OnDisable, so the first enabling stops here, as do players, limp
        // bodies and the dead.
        if (isPlayerChara || !Disabled || m_RagdollGenerater is { isRagDoll: true } || IsDead) return;
        // The index is checked against both ends before PatrolPoint is read; an empty route or
        // slot starts nothing.
        if (Patrol && !PatrolEnd && isPatrolMode == PatrolMode.NavMesh && isPatroled >= 0 && isPatroled < PatrolPoint.Length
            && PatrolPoint[isPatroled] is { } point)
        {
            NavMeshStart(point);
        }
        SitRestore();
        if (isActionMode == ActionMode.DanceRotate && (Owner.Name.Contains("Hakutyo") || Owner.Name.Contains("Leather")))
        {
            // Controller and animator are switched on before the dance is asked for.
            Owner.SetEnabled<RigidbodyCharacterController>(true);
            Owner.SetEnabled<Animator>(true);
            m_RigidbodyCC?.TryStartGenericAnime("DanceRotate", "DanceRotate", false, false, false);
        }
    }

    protected override void OnDisable() => Disabled = true;

    /// <summary>Sits down again on the seat it had before it was switched off, if it is still near.</summary>
    public void SitRestore()
    {
        if (!SitFlag || m_Sit is not { IsActive: false } sit || m_SittingSeat.OrNull() is not { } seat) return;
        // The seat is handed over before StartAbility, and taken back below if it proves too far.
        sit.SetSitObject(seat);
        var away = Vector3.DistanceSquared(Transform.Position, seat.Transform.Position);
        // Distances are squared: 5 metres gives 25 and the seat is given up, 3 metres gives 9 and
        // the NPC is carried there, 1 metre gives 1 and it sits down from where it stands.
        if (away >= SeatGivenUpFrom)
        {
            sit.SetSitObject(null);
            SitFlag = false;
            return;
        }
        if (away >= SeatCarriedFrom) Transform.Position = seat.Transform.Position;
        sit.StartAbility();
    }

    /// <summary>Dead: at most no health left.</summary>
    bool IsDead => m_Health is { } health && health.m_CurrentHealth <= 0;
}
