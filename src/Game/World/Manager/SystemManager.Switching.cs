/*
 * ChangeSelectCharacter leads: it swaps the character if asked, then settles the body, the
 * surroundings and the HUD in turn. Those steps read the current m_Character and
 * m_CharacterStatus, so they must follow CharaChange. Two pieces of work outlast the call: the
 * trigger dummy's move and removal, and the rebuilding of a carried character's pose.
 */
namespace Chimetown.Game.World;

// Switches the played character, and settles the world and the HUD around the new one.
public sealed partial class SystemManager
{
    static readonly Area GangOffice = new(new(-4.75f, 13.55f, 176.5f), new(-44.012f, 4.23f, 163.549f));

    /// <summary>A zone that stands at the new player's place for a moment, so that the zones there notice the change.</summary>
    public SceneObject PlayerTriggerDummy = null!;

    /// <summary>Switches to a main character. Without <paramref name="change"/>, only settles the present one, as after a new body.</summary>
    public void ChangeSelectCharacter(int index, bool change)
    {
        // Compared before CharaChange, since after a switch the numbers would no longer tell the
        // two cases apart.
        var isSameCharacter = index == m_CharaNum;
        m_CharacterAnimatorMonitor.SetInputs(0, 0, 0);
        DelBunshin();
        // The dummy first stands where the old player is; TriggerDummyMove brings it to the new
        // one .01 seconds later and has it switched off after another .5.
        PlayerTriggerDummy.Transform.Position = m_Charactertransform.Position;
        PlayerTriggerDummy.Active = true;
        if (change) CharaChange(index);

        SettleBody();
        PopCalcBegin();
        BattleCheckBGM();
        SettleSurroundings();
        SettleHud();
        if (isSameCharacter) ReviveCarried();
        Clock.Scale = 1;
        Invoker.InvokeDelayed(TriggerDummyMove, .01f);
    }

    void SettleBody()
    {
        m_CharacterStatus.m_RagdollG ??= m_Character.Get<RagdollGenerater>();
        var isLimp = m_CharacterStatus.IsLimp;
        if (m_CharacterStatus.IsKnockedOut)
        {
            Tpad_HideButtonOnDie();
        }
        else
        {
            // A limp body keeps its animator as it is, since an animator switched on would work
            // against the ragdoll's pose.
            if (!isLimp) SetEnabled(m_Character.Get<Animator>(), true);
            m_CharacterController.Enabled = true;
            SousaCanvasActive(true);
        }

        SetEnabled(m_Character.Get<SphereCollider>(), true);
        m_CharacterStatus.m_RagdollG?.IsNAN_and_IsInfinityReset();
        Stop<DamageVisualization>(m_Character);
        if (isCatButler(m_Character)) m_CharacterAI.ResetAim();
        SetNavigation(m_Character, false);
        // Seated and sleeping players keep their IK setting; otherwise it is on unless the body is
        // limp.
        if (!IsPlayer<Sit>() && !IsPlayer<Sleep>()) SetEnabled(m_Character.Get<CharacterIK>(), !isLimp);
        if (mLiveMusicManager is { Enabled: true }) m_Character.Get<LipSyncScript>()?.Destroy();
        // Only an action that has no indicator yet is given one, so settling the same body again
        // does not repeat the setup.
        if (m_Character.Get<GenericAction>() is { m_TextIndicator: null } action) LendPrompt(action);
    }

    void LendPrompt(GenericAction action)
    {
        // The indicator is assigned first because IndicatorInit is there to set it up.
        action.m_TextIndicator = InteractTextIndicator;
        action.IndicatorInit();
    }

    void SettleSurroundings()
    {
        if (LightChanged && Event_TeddyShowBegin.Instance?.TeddyShowed == true) Event_TeddyShowExitLightReset.Instance?.LightReset();
        if (GangOffice.Surrounds(m_Charactertransform.Position)) YakuzaEventManager.Instance?.WeaponYakuzaRespawn();
        FogOFF();
        EnemysTunnelOFF();
        // Lets lessons be announced afresh to the new character. It also runs when only the
        // present one is settled, so a lesson still on can be announced again.
        announcedLessons.Clear();
    }

    void SettleHud()
    {
        Tpad_ButtonPut.Active = m_CharacterStatus.hasPutableItem();
        Tpad_Boost.Active = IsPlayer<Fly>();
        AliceButtonVisible();
        PoliceButtonVisible();
        BunshinButtonVisible();
        if (CanvasCharaEditManager.isActive) CanvasCharaEditManager.Instance?.Show(true);
        ResetAbilityIndicatorShare();
        if (Settings.HideUIFlag) HideUI(true);

        var ride = m_Character.Get<SegwayRide>();
        ride?.SetBellButton();
        // The pattern fails on a missing ride, an inactive one or one without a vehicle, so the
        // button then goes off without a separate null check.
        Tpad_ChangePose.Active = ride is { IsActive: true, m_VehicleBaseController.astype: var kind } && HasPoses(kind);
    }

    static bool HasPoses(ActionSwitchType kind) =>
        kind is ActionSwitchType.MicStand or ActionSwitchType.Eguitar or ActionSwitchType.Aguitar or ActionSwitchType.Bass
            or ActionSwitchType.DJset or ActionSwitchType.Drumset or ActionSwitchType.Ukiwa or ActionSwitchType.Danboru;

    void TriggerDummyMove()
    {
        // This runs after a delay, in which the manager itself may have been destroyed.
        if (!this.Exists()) return;
        PlayerTriggerDummy.Transform.Position = m_Charactertransform.Position;
        Clock.Scale = 1;
        After(.5f, TriggerDummyDisable);
    }

    void TriggerDummyDisable() => PlayerTriggerDummy.Active = false;

    /// <summary>A knocked-out character that the player carries through a change of body needs its pose rebuilt.</summary>
    void ReviveCarried()
    {
        // Nothing is done for empty arms or for a carried character that is alive.
        if (CarriedBy(m_Character) is not { } carried || IsAlive(carried)) return;
        SetEnabled(carried.Get<RigidbodyCharacterController>(), true);
        Stop<GenericAnime>(carried);
        carried.Get<RagdollGenerater>()?.RagdollOFF();
        Run(RebindCarried());
    }

    IEnumerator<Wait> RebindCarried()
    {
        yield return Wait.Seconds(1);
        // Asked again after the wait, because the player may have put the character down or carry
        // another by now.
        if (CarriedBy(m_Character)?.Get<Animator>() is not { } animator) yield break;
        animator.Enabled = false;
        yield return Wait.Seconds(.1f);
        SetEnabled(animator, true);
        // OrNull covers an animator destroyed during the short pause. Rebind comes last, once the
        // animator is on again.
        animator.OrNull()?.Rebind();
    }
}
