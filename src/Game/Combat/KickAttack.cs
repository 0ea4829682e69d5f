namespace Chimetown.Game.Combat;

/// <summary>The foot's hit box: during a kick, what it touches is handed to the fists to strike.</summary>
public sealed partial class KickAttackHitCollider : Component
{
    public CharacterStatus? m_CharacterStatus;

    protected override void OnCreate()
    {
        m_CharacterStatus = GetInParents<CharacterStatus>();
        if (m_CharacterStatus is null) Log.Error("CharacterStatus 取得失敗");
        else if (Get<CapsuleCollider>() is { } foot) m_CharacterStatus.KickColliderR = foot;
    }

    protected override void OnZoneEnter(Collider other) => Touch(other);

    protected override void OnContactEnter(Contact contact) => Touch(contact.Other);

    void Touch(Collider other)
    {
        if (other.IsZone || m_CharacterStatus is not { isKickAttack: true } record) return;
        record.isKickHit = true;
        record.KickCol = other;
        record.Kick();
    }
}

/// <summary>Disarms the kick whenever its motion ends, also when it is cut short, so that no later motion kicks by mistake.</summary>
public sealed class KickAttackStartEnd : Component
{
    /// <summary>The motion that kicks.</summary>
    public string KickState = "Fist.Attack Combo";

    public CharacterStatus? m_CharacterStatus;

    protected override void OnCreate()
    {
        if (Get<Animator>() is { } animator) animator.StateExited += OnStateExit;
    }

    protected override void OnDestroy()
    {
        if (Get<Animator>() is { } animator) animator.StateExited -= OnStateExit;
    }

    void OnStateExit(int layer, string state)
    {
        if (!state.EndsWith(KickState, StringComparison.Ordinal)) return;
        m_CharacterStatus ??= Get<CharacterStatus>();
        if (m_CharacterStatus is { } record) (record.isKickAttack, record.isKickHit) = (false, false);
        Log.Info("KickAttackExit");
    }
}
