/*
 * Moves the player from one body to another in two ways. CharaChange switches characters: the
 * former body goes to its AI and leaves its vehicles, then BindPlayer makes the next one current,
 * and its abilities, camera and HUD are taken up. ReplacePlayerBody gives the same character a new
 * body and starts no AI for the old one. The helpers share m_Character, m_CharacterStatus and
 * m_CharacterAI, which mean the former body before BindPlayer and the next one after it, so the
 * order of calls matters.
 */
namespace Chimetown.Game.World;

// Hands the controls, the camera and the HUD from one body to another.
public sealed partial class SystemManager
{
    const float RestingEyeWeight = .1f, CarriedFallSeconds = 1.5f;

    /// <summary>A character that the player leaves lives on as an NPC.</summary>
    public bool ChangeCharaAION = true;

    /// <summary>The soft shadow under the player.</summary>
    public SceneObject BlobShadow = null!;

    /// <summary>The marks over the class-room seats of the first two main characters.</summary>
    public SceneObject?[] CanvasMark_MySeat = new SceneObject?[2];

    public void BlobShadowONOFF(bool on) => SetEnabled(BlobShadow.Get<BlobShadow>(), on);

    public void CharaChange(int index)
    {
        var next = ChangeCharacter[index];
        ReleaseToAI(m_Character);
        LeaveVehicles(m_Character);
        // A former body that carries the next one has to let go first, or the player would start
        // out in its arms.
        if (CarriedBy(m_Character) == next) Stop<Carry>(m_Character);

        // Choosing the character already played runs the whole hand-over again but keeps the
        // messages on screen.
        if (index != m_CharaNum) MessageClear();
        m_CharaNum = index;
        BindPlayer(next);
        TakeFromAI(next);
        ResumeAbilities(next);
        FollowWithCamera();
        RefitHud();
        if (m_CharacterStatus.m_RagdollG is { isRagDoll: true } ragdoll) FallAgain(ragdoll);
        PlayTransition();
    }

    /// <summary>The played character has a new body, which takes over the controls, the camera and the HUD.</summary>
    public void ReplacePlayerBody(SceneObject next)
    {
        // The old body only loses its controls and its tag. ReleaseToAI is not called, so nothing
        // sets it walking.
        SetControls(m_Character, false);
        m_Character.Tag = RestingPlayerTag;
        BindPlayer(next);
        TakeFromAI(next);
        ResumeAbilities(next);

        // The view stays as it was, or each outfit tried on would be seen from behind.
        var view = m_CameraController.Transform.Rotation;
        FollowWithCamera();
        m_CameraController.ImmediatePosition(view);
        // RefitHud is not run for a change of body, so the health display and the prompts are
        // brought over here.
        m_HealthMonitor.Attach(next);
        foreach (var prompt in m_AbilityIndicatorTexts.Transform.Children) prompt.Owner.Active = false;
        ChangeSelectCharacter(m_CharaNum, false);
    }

    void ReleaseToAI(SceneObject former)
    {
        // BindPlayer has not run yet, so these still belong to the former body.
        var (record, brain) = (m_CharacterStatus, m_CharacterAI);
        if (!record.IsKnockedOut)
        {
            // A character told to wait, or on a vehicle that does not let it walk, stays where it
            // is: its obstacle is left alone and its navigation is not started.
            var isHeld = brain.WaitMode || former.Get<SegwayRide>() is { m_VehicleBaseController.AllowCharacterWalk: false };
            if (!isHeld) SetEnabled(former.Get<NavObstacle>(), false);
            if (!isHeld && ChangeCharaAION) SetNavigation(former, true);
            brain.Enabled = true;
            // On a ride, or with the AI not allowed to take over, the AI just enabled is stopped,
            // reset and switched off again. IsPlayer has to be asked now, before LeaveVehicles
            // ends any ability.
            if (!ChangeCharaAION || IsPlayer<Ride>()) HaltAI(brain);
        }

        SetControls(former, false);
        Retag(former, RestingPlayerTag);
        SetEnabled(former.Get<SphereCollider>(), false);
        SetEnabled(record.KickColliderL, false);
        SetEnabled(record.KickColliderR, false);
        if (record.LookAt && !record.IsLimp && former.Get<LookAtIK>() is { } gaze) (gaze.Enabled, gaze.EyesWeight) = (true, RestingEyeWeight);
        // TakeFromAI takes this back when the player returns to the child.
        if (isChild(former)) record.SetMuteki(true);
        if (!IsPlayer<Sleep>() && !record.IsLimp) record.m_IsRendered?.StartBecame();
        if (!brain.isAttacker()) SetEnabled(former.Get<CharacterIK>(), false);
    }

    static void Retag(SceneObject character, string tag)
    {
        character.Tag = tag;
        foreach (var weapon in character.GetAllInChildren<MeleeWeapon>(true)) weapon.SetFistZoomONOFF();
    }

    static void HaltAI(CharacterAI brain)
    {
        brain.StopMove(true);
        brain.ResetAI(false);
        brain.Enabled = false;
    }

    /// <summary>Engines stop, but a character on a seat or a ride stays there until the player comes back.</summary>
    void LeaveVehicles(SceneObject former)
    {
        // Only the input is cut and the ride goes on; ResumeAbilities gives the input back to a
        // body whose ride is still active.
        if (m_Ride is { IsActive: true }) m_Ride.Mount?.PlayerInput(false);
        Stop<RideBike>(former);
        Stop<RideHeli>(former);
        Stop<DriveBrennVehicle>(former);
        m_Vehicle = null;
        if (former.Get<SegwayRide>() is { IsActive: true, m_VehicleBaseController.AnimatorONonInVisible: true })
            SetEnabled(former.Get<Animator>(), true);

        if (!m_CameraBehind.Active && !IsPlayer<Sit>()) return;
        if (m_CameraBehind.Active)
        {
            CameraResetFromBehind();
            // Stored in the former body's own record, where FollowWithCamera finds it and restores
            // the view from behind once the player comes back.
            m_CharacterStatus.m_CameraMode = CharacterStatus.CameraMode.JetCoaster;
        }
        // ReleaseToAI may have switched both on a moment ago, so this method has to run after it;
        // in the other order a seated character could walk off its seat.
        m_CharacterAI.Enabled = false;
        SetNavigation(former, false);
    }

    /// <summary>Whether the player's sticks and buttons reach this body, or its AI's aim does.</summary>
    static void SetControls(SceneObject character, bool on)
    {
        character.Raise(CharacterEvents.AllowInput, on);
        // GetOrAdd also adds a missing component when switching off, so both exist after the first
        // call.
        character.GetOrAdd<PlayerInput>().Enabled = character.GetOrAdd<ControllerHandler>().Enabled = on;
        SetEnabled(character.Get<AimAgent>(), !on);
        character.Get<CharacterFootsteps>()?.ActiveTrigger(on && !character.Require<CharacterStatus>().IsLimp);
        character.Get<Animator>()?.AnimatesOffScreen = on;
    }

    void TakeFromAI(SceneObject next)
    {
        m_CharacterAI.NavMeshOFF();
        m_CharacterAI.Enabled = false;
        SetNavigation(next, false);
        Retag(next, PlayerTag);
        next.Active = true;
        // A body that is active itself is still not live while one of its parents is switched off.
        if (!next.IsLive) WakeAncestors(next);
        // The flag has to be read before it is cleared below, or the ducking animation would run
        // on under the player's control.
        if (m_CharacterAI.isDucking) Stop<GenericAnime>(next);
        m_CharacterAI.isDucking = false;
        m_CharacterAI.VisibleMesh(true);
        m_CharacterAI.CharaView(true);

        SetControls(next, true);
        if (isChild(next)) m_CharacterStatus.SetMuteki(false);
        // A limp body keeps its gaze and its m_IsRendered state, just as ReleaseToAI left them
        // alone for a limp one.
        if (m_CharacterStatus.IsLimp) return;
        next.Get<LookAtIK>()?.SwitchOffAfter(.1f);
        m_CharacterStatus.m_IsRendered?.StopBecame();
    }

    /// <summary>The character may sit on a ride that is switched off while nobody is near.</summary>
    void WakeAncestors(SceneObject next)
    {
        // Climbs only until the body is live, so parents further up are not touched. A sit that
        // was already active is then started afresh on the woken seat.
        for (var ancestor = next.Parent; ancestor is not null && !next.IsLive; ancestor = ancestor.Parent) ancestor.Active = true;
        if (m_Sit is { IsActive: true }) m_Sit.StartAbility();
    }

    void ResumeAbilities(SceneObject next)
    {
        // IsPlayer now asks about the next body. FollowWithCamera reads isCharacterSitting for the
        // shadow, so it has to be called after this method.
        isCharacterSitting = isCharacterSat = IsPlayer<Sit>();
        if (!m_CharacterStatus.IsKnockedOut && !m_CharacterStatus.IsLimp)
        {
            m_CharacterAnimatorMonitor.Enabled = true;
            Stop<Fall>(next);
        }
        if (next.Get<Animator>() is { Enabled: true } && !isCharacterSitting) m_CharacterController.Body.Kinematic = false;
        if (m_Ride is { IsActive: true }) m_Ride.Mount?.PlayerInput(true);

        if (isCatButler(next)) UnEquipInvoke();
        else if (!isCharacterSitting && !IsPlayer<Sleep>()) SetEnabled(next.Get<CharacterIK>(), true);
        if (next.Get<SegwayRide>() is not { IsActive: true } ride) return;
        ride.StartAbility();
        // Has to follow the branch above, which may just have enabled the CharacterIK; a rider
        // ends with it off.
        SetEnabled(next.Get<CharacterIK>(), false);
    }

    void FollowWithCamera()
    {
        m_CameraController.Character = m_Character;
        m_CameraController.m_CharacterHasDied = m_CharacterStatus.IsKnockedOut;
        if (m_CharacterStatus.m_CameraMode == CharacterStatus.CameraMode.JetCoaster) CameraChangeBehind(true);
        var hasSeatView = m_Sit is { IsActive: true, m_SitObject.CameraVehicleBehind: true };
        // Also runs with false when the camera button is still showing from the former body's
        // vehicle, so that the vehicle view is ended for a body without one.
        if (hasSeatView || Tpad_CarCameraChange.Active) CameraChangeVehicleBehind(hasSeatView);
        CameraStateReset();

        // The shadow keeps its offset from the parent, not its place in the world, and so moves
        // under the new body.
        BlobShadow.Transform.SetParent(m_Charactertransform, keepWorldPose: false);
        BlobShadowONOFF(!isCharacterSitting);
    }

    void RefitHud()
    {
        m_HealthMonitor.Attach(m_Character);
        if (!m_CharacterStatus.IsKnockedOut && !m_CharacterStatus.IsLimp)
        {
            if (IsPlayer<Swim>()) Tpad_ChangeButtonVisible_Swim();
            else if (SwimModeNow || !Tpad_ButtonFire.Active) Tpad_ChangeButtonVisible_Adventure();
            SwimModeNow = IsPlayer<Swim>();
        }
        foreach (var prompt in m_AbilityIndicatorTexts.Transform.Children) prompt.Owner.Active = false;
        // There are two marks, so an index of 2 or more hides both.
        for (var i = 0; i < CanvasMark_MySeat.Length; i++) SetActive(CanvasMark_MySeat[i], i == m_CharaNum);
        Show(false, Tpad_CarryChanges);
        Tpad_ButtonBuy.Active = Attack_CarON = false;
        ActionCancel();
    }

    /// <summary>A limp character that had come to rest out of sight drops again, with the camera on its neck.</summary>
    void FallAgain(RagdollGenerater ragdoll)
    {
        m_CameraController.SetAnchorNeck(true);
        if (ragdoll.isRagdollCheck()) return;
        // A carried body goes limp through the timer, with 1.5 seconds passed to it, and any other
        // at once. One that isRagdollCheck already reports has returned above.
        if (ragdoll.isCarriedCheck()) Run(ragdoll.RagdollONtimer(CarriedFallSeconds, 0, true));
        else ragdoll.RagdollON(0, false, true);
    }
}
