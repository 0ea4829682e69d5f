namespace Chimetown.Game.Combat;

/// <summary>
/// A point on a held weapon that shows a flash, or launches a rocket, each time its wielder uses the weapon; a short wait keeps a
/// fast run of uses from stacking effects.
/// </summary>
public sealed class MuzzleFlashPoint : Component
{
    public bool isRocket;
    public SceneObject? MuzzleFlashEffect;

    /// <summary>Seconds between effects, and what is left of the wait.</summary>
    public float waitTime, waitCount;

    public SceneObject? madeObj;
    public ParticleEmitter? madeFlash;
    public AnimatorMonitor? m_AnimatorMonitor;

    SceneObject? wielder;

    protected override void OnStep()
    {
        m_AnimatorMonitor = GetInParents<AnimatorMonitor>(includeInactive: true);
        m_AnimatorMonitor?.HasItemWeapon = true;
        wielder = m_AnimatorMonitor?.Owner ?? GetInParents<CharacterMotor>(includeInactive: true)?.Owner;
        wielder?.Listen<Item>(CharacterEvents.ItemUse, Used);
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        m_AnimatorMonitor?.HasItemWeapon = false;
        wielder?.Unlisten<Item>(CharacterEvents.ItemUse, Used);
    }

    // Only the uses of the weapon this point sits on count.
    void Used(Item item)
    {
        if (Owner.Active && Transform.IsWithin(item.Transform)) MakeEffect();
    }

    /// <summary>Shows the flash, or fires the rocket, unless the last one was too recent.</summary>
    public void MakeEffect()
    {
        if (waitCount > 0)
        {
            waitCount -= Clock.Delta;
            return;
        }
        waitCount = waitTime;
        if (MuzzleFlashEffect is null) return;
        madeObj = ObjectPool.Instantiate(MuzzleFlashEffect, Transform.Position, Transform.Rotation, Transform);
        madeObj.Transform.LocalPosition = Vector3.Zero;
        if (isRocket)
        {
            madeObj.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
            madeObj.Transform.SetParent(null);
            var shooter = wielder ?? Owner;
            madeObj.Get<Projectile>()?.Initialize(Transform.Forward, Vector3.Zero, shooter, null, false, CharacterAI.EnemyType.None);
            if (madeObj.Get<Collider>() is { } shell)
            {
                foreach (var own in shooter.GetAllInChildren<Collider>(includeInactive: true)) shell.Ignore(own);
            }
            return;
        }
        madeObj.Transform.LocalRotation = Quaternion.Euler(0, 0, Dice.Range(0, 360));
        madeFlash = madeObj.GetInChildren<ParticleEmitter>();
        madeFlash?.Play();
        ObjectPool.Destroy(madeObj, FlashSeconds);
    }

    const float FlashSeconds = 1;
}
