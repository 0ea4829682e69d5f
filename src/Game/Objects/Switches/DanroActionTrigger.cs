namespace Chimetown.Game.Objects;

/// <summary>A fireplace (danro), which burns at the <see cref="FirePos"/> below it.</summary>
public sealed class DanroActionTrigger : PromptZone
{
    const float DyingSeconds = 1;

    public SceneObject? Fire;

    /// <summary>The Action button asks what to do, where otherwise it toggles.</summary>
    public bool ShowSelectWindow = true;

    public bool ONSound = true, OFFSound = true;

    protected override SystemManager.ActionSwitchType Kind => SystemManager.ActionSwitchType.Danro;

    public void ONOFF()
    {
        if (Fire.Exists()) StopFire();
        else Make();
    }

    public void Make()
    {
        Cancel(DestroyFireInvoke);
        if (!Fire.Exists() && GetInChildren<FirePos>() is { } spot)
        {
            Fire = spot.Kindle(ParticleManager.Ptype.Fire);
            if (ONSound) SoundManager.Instance.PlaySe("fireboo2");
        }
        Fire.OrNull()?.GetInChildren<ParticleEmitter>()?.Play();
    }

    public void StopFire()
    {
        if (!Fire.Exists()) return;
        Fire.GetInChildren<ParticleEmitter>()?.Stop();
        After(DyingSeconds, DestroyFireInvoke);
        if (OFFSound) SoundManager.Instance.PlaySe("kati4");
    }

    public void DestroyFireInvoke()
    {
        Fire.OrNull()?.Destroy();
        Fire = null;
    }

    protected override void Register() => World.danro = this;

    protected override void OnDestroy()
    {
        if (CharacterParts.TheWorld?.danro == this) Withdraw();
    }
}

/// <summary>Where a fire burns or steam rises. The height of its scale is the size of the flames.</summary>
public sealed class FirePos : Component
{
    public bool AutoMake, Smoke;

    /// <summary>The effect only inherits the spot's scale.</summary>
    public bool ScaleHierarchy;

    public ParticleManager.Ptype ptype = ParticleManager.Ptype.Fire;

    public void Make() => Kindle(ptype)?.GetInChildren<ParticleEmitter>()?.Play();

    internal SceneObject? Kindle(ParticleManager.Ptype type)
    {
        var effect = ParticleManager.Instance?.MakeParticle(Owner, type, false, false);
        if (effect?.GetInChildren<ParticleEmitter>() is not { } flames) return effect;

        var height = Transform.LocalScale.Y;
        if (!ScaleHierarchy) flames.Size = height;
        flames.Gravity = height > 1 ? -(height / 10 + 1) : flames.Gravity * height;
        return effect;
    }

    // Not on creation: a spot of the town is made before the managers of sound and effects are.
    protected override void OnStart()
    {
        if (!AutoMake) return;
        if (GetInParents<DanroActionTrigger>() is { } fireplace)
        {
            fireplace.Make();
            return;
        }

        if (Smoke) ptype = ParticleManager.Ptype.YugeFuro;
        Make();
    }
}
