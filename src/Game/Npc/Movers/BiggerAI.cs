namespace Chimetown.Game.Npc;

/// <summary>A giant: once it has been made angry it jumps and fires its gun every few seconds for as long as it lives.</summary>
public sealed class BiggerAI : Component
{
    const float LoopSeconds = 3;

    public CharacterAI? mCharaAI;
    public RagdollGenerater? mRagdollG;
    public CharacterStatus? mCharaStatus;
    public RigidbodyCharacterController? m_RigidbodyCC;
    public CharacterHealth? mHealth;

    /// <summary>The first gun it carries; without one it only jumps.</summary>
    public ShootableWeapon? sweapon;

    public Jump? mJump;
    public Fall? mFall;

    /// <summary>The attack loop has been started.</summary>
    public bool isLoop;

    protected override void OnCreate()
    {
        mCharaAI = Get<CharacterAI>();
        mRagdollG = Get<RagdollGenerater>();
        mCharaStatus = Get<CharacterStatus>();
        m_RigidbodyCC = Get<RigidbodyCharacterController>();
        mHealth = Get<CharacterHealth>();
        sweapon = GetInChildren<ShootableWeapon>(includeInactive: true);
        mJump = Get<Jump>();
        mFall = Get<Fall>();
        if (mCharaAI is not null) mCharaAI.BiggerAIFlag = true;
        if (mHealth is not null) mHealth.BigFlag = true;
    }

    // Its size counts as its natural one, so that nothing shrinks it back.
    protected override void OnUpdate()
    {
        if (mCharaStatus is not null) mCharaStatus.OriginalSize = 1;
        Enabled = false;
    }

    public void LoopStart()
    {
        if (!isLoop)
        {
            m_RigidbodyCC?.TryStopGenericAnime(0);
            isLoop = true;
        }
        if (mHealth is not { m_CurrentHealth: > 0 }) return;

        if (mRagdollG?.isRagdollCheck() != true)
        {
            if (mJump is { IsActive: false } && mFall is not { IsActive: true })
            {
                mJump.StartAbility();
                mCharaAI?.NavMeshOFF();
            }
            if (sweapon.Exists())
            {
                if (!sweapon.Owner.Active) sweapon.SetActive(true);
                sweapon.TryUse();
            }
        }
        After(LoopSeconds, LoopStart);
    }
}
