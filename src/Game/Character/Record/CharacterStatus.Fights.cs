/*
 * Keeps the followers, runs the kick and shuts the body's helpers down on a knockout. A kick lasts
 * from OnKickAttackStart to OnKickAttackEnd, which switch both foot colliders; in between, Kick
 * hands KickCol to the melee weapon if isKickHit is set. HandleDeathNotification is reached
 * through the death event.
 */
namespace Chimetown.Game.Character;

// Followers, kicks and being knocked out.
public sealed partial class CharacterStatus
{
    const float StrongImpact = 500;

    /// <summary>What the foot has struck during a kick.</summary>
    public Collider? KickCol;

    public void AddDefenderChara(SceneObject obj)
    {
        // Edits the list in place: after DeepCopy another record holds the same list and sees the
        // change.
        DefenderChara.RemoveAll(follower => !follower.Exists());
        if (DefenderChara.Contains(obj)) return;
        DefenderChara.Add(obj);
        obj.Get<NavAgent>()?.StoppingDistance = Settings.FollowDistance;
        obj.Brain?.SetSpeed(Settings.FollowSpeed);
    }

    public void RemoveDefenderChara(SceneObject obj)
    {
        DefenderChara.Remove(obj);
        m_CharacterAI?.FollowerCheck(false);
    }

    public int GetDefenderCharaNum() => DefenderChara.Count;

    public void OnKickAttackStart() => SetKicking(true);

    public void OnKickAttackEnd()
    {
        isKickHit = false;
        SetKicking(false);
    }

    public void Kick()
    {
        if (isKickHit && isKickAttack && KickCol.Exists()) m_MeleeWeapon.OrNull()?.HitboxCollision(KickCol);
    }

    public void SetWeaponImpact()
    {
        // The raised force stays on the weapon until ResetWeaponImpact.
        if (m_MeleeWeaponImpact is { FinalAttackStrongImpact: true } weapon) weapon.m_ImpactForce = StrongImpact;
    }

    public void ResetWeaponImpact() => m_MeleeWeaponImpact?.ResetImpact();

    public void HandleDeathNotification(Blow blow)
    {
        Owner.SetEnabled<CharacterAI>(false);
        Owner.SetEnabled<NavAgent>(false);
        Owner.SetEnabled<BoneScriptAnimation>(false);
        Owner.SetEnabled<LookAtIK>(false);
        // From here Kick passes no more hits on.
        isKickAttack = false;
    }

    void SetKicking(bool on)
    {
        isKickAttack = on;
        KickColliderL.OrNull()?.Enabled = on;
        KickColliderR.OrNull()?.Enabled = on;
    }
}
