namespace Chimetown.Game.Npc;

// Small orders that other parts of the game give any NPC: stop fighting, change clothes, hand over to a dance.
public sealed partial class CharacterAI
{
    const float SitRestoreSeconds = .2f;

    /// <summary>Stops fighting: forgets attackers, puts the weapon away and stops aiming; a follower goes back to its leader.</summary>
    public void ResetAim()
    {
        AttackerReset(true);
        if (DefendHuman) ChangeMoveMode(MoveMode.Defend, false, true);
        UnEquip();
        Controller?.Aiming = false;
        m_CharacterIK?.Enabled = false;
        m_AIAgent?.Target = null;
    }

    /// <summary>Stops what the body is doing before a new move; <paramref name="sitOFF"/> also gets it up from a seat or a bed.</summary>
    public void StopAbilities(bool sitOFF)
    {
        if (Controller is not { } controller) return;
        var animator = m_Animator ?? Get<Animator>();
        var wasOff = animator is { Enabled: false };
        animator?.Enabled = true;
        if (Me is not { PoseMode: true }) controller.TryStopGenericAnime();
        controller.TryStopAllGeneric();
        controller.TryStopAbility(m_Fall ?? Get<Fall>());
        if (wasOff) animator!.Enabled = false;
        if (!sitOFF) return;
        controller.TryStopAbility(SleepAbility);
        controller.TryStopAbility(SitAbility);
    }

    /// <summary>True when the NPC rides a mount with a mind of its own, which now defends <paramref name="dobj"/> too.</summary>
    public bool HorseDefendCheck(SceneObject dobj)
    {
        if (Get<Ride>() is not { IsActive: true } ride) return false;
        if (ride.m_RideableObject is not { } mount)
        {
            Controller?.TryStopAbility(ride);
            return false;
        }
        if (mount.Get<CharacterAI>() is not { } horse) return false;
        horse.DefendStart(dobj, true, true);
        return true;
    }

    /// <summary>
    /// Puts a costume on; the first change remembers the body to go back to. False when nothing changed, or, with
    /// <paramref name="NoChangeChat"/>, when the NPC would not change and said so.
    /// </summary>
    public bool ChangeCloth(CharacterBaseManager.Cloth ClothType, bool AItimeStop, bool NoChangeChat, bool HideDistanceCopy, bool CopyToCharacterAI)
    {
        if (isHoldHands) LimbIKManager.Instance?.EndHoldHands();
        if (ClothType == isClothType) return false;
        RestoreCloth ??= Owner;
        if (AItimeStop) StopMove(false);
        isClothChanged = CharacterBaseManager.Instance?.ChangeCloth(Owner, ClothType, null, AItimeStop, HideDistanceCopy, CopyToCharacterAI, true) == true;
        if (isClothChanged) return true;
        if (!NoChangeChat) return true;
        Voice?.Chat(Localize.FindChat("着替えたくない。"), -1, -1, 0, true);
        return false;
    }

    /// <summary>Joins the battle music when it was the player that this NPC set upon.</summary>
    public void BattleBGMCheck()
    {
        if (SystemManager.Instance.OrNull() is not { } world || Agent_Target is null || OwnHealth is { m_CurrentHealth: <= 0 }) return;
        if (Agent_Target.Owner.Name == world.m_Character.OrNull()?.Name) world.BattleCntAdd(Owner, true);
    }

    /// <summary>Shows the blackboard that was just written on.</summary>
    public void ItagakiInvoke()
    {
        if (ItagakiNum >= 0 && ItagakiNum < GameObjects.Length && GameObjects[ItagakiNum].Exists()) GameObjects[ItagakiNum]!.Active = true;
    }

    public void SitRestoreInvoke() => After(SitRestoreSeconds, SitRestore);

    // A dance takes the body over; these keep what the NPC was doing so that it can go back to it.

    public void SetDanceTriggerID(int gid) => DanceTriggerID = gid;

    public void BackUpAI() => (SitFlagBU, isActionModeBU) = (SitFlag, isActionMode);

    public void RestoreAI() => (SitFlag, isActionMode) = (SitFlagBU, isActionModeBU);

    /// <summary>Called by the dance motion as it ends: the NPC takes up where it left off.</summary>
    public void DanceEnd_AIActive()
    {
        if (Get<GenericAnime>() is { } gesture && gesture.m_BaseStateName.Contains("ZoneDance")) Controller?.TryStopGenericAnime();
        if (Enabled) return;
        if (DanceTrigger.Instance.OrNull() is { } zone && zone.Owner.InstanceId == DanceTriggerID) zone.DanceEnd();
        m_IsRendered ??= GetInChildren<IsRendered>(includeInactive: true);
        m_IsRendered?.Enabled = true;
        Disabled = true;
        RestoreAI();
        Enabled = true;
    }
}
