namespace Chimetown.Game.Effects;

/// <summary>Removes a one-shot effect once its last particle has gone.</summary>
public sealed class ParticleKiller : Component
{
    protected override void OnStart() => Get<ParticleEmitter>()?.DestroysWhenDone = true;
}

/// <summary>Takes a pooled effect off a carrier that has been hidden, so that the pool keeps it.</summary>
public sealed class ParticleRemoverOnActiveFalse : Component
{
    public bool CanHide;

    public void ParticleStop()
    {
        Get<ParticleEmitter>()?.Stop();
        After(3, HideInvoke);
    }

    public void HideInvoke()
    {
        if (!CanHide) return;
        CanHide = false;
        if (Transform.Parent is null) return;
        Owner.Active = false;
        Transform.SetParent(null);
    }

    protected override void OnEnable()
    {
        CanHide = true;
        Cancel(HideInvoke);
    }

    protected override void OnDisable() => After(.1f, HideInvoke);
}

/// <summary>Starts or stops its own effect as the player enters its zone, and with <see cref="Exit"/> undoes that as the player leaves.</summary>
public class ParticleONOFFTrigger : Component
{
    public bool ON, Exit;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.IsPlayer) Switch(ON);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.IsPlayer && Exit) Switch(!ON);
    }

    void Switch(bool on)
    {
        if (on) Get<ParticleEmitter>()?.Play();
        else Get<ParticleEmitter>()?.Stop();
    }
}

/// <summary>Holds its effect back while the player stands in it.</summary>
public sealed class ParticleStopTrigger : ParticleONOFFTrigger
{
    public ParticleStopTrigger() => Exit = true;
}

/// <summary>The charm's ring, which rises through its carrier and away.</summary>
public sealed class EffectAnime : Component
{
    public float spd = 2, MaxY = 10;

    public void StartAnime(Transform trm)
    {
        Transform.SetParent(trm);
        Transform.LocalPosition = Vector3.Down;
        SoundManager.Instance?.PlaySe("Holy (2)");
    }

    protected override void OnStep()
    {
        Transform.LocalPosition += Vector3.Up * (spd * Clock.Delta);
        if (Transform.LocalPosition.Y > MaxY) Owner.Destroy();
    }
}
