namespace Chimetown.Game.Events;

/// <summary>The chapel's bell: it takes blows like anyone, and once it has taken its fill it comes down from the tower and stays down.</summary>
public sealed class ChapelBellFallTriger : Health
{
    const float HeardMetres = 30;

    /// <summary>The bell has been let go.</summary>
    public bool Fall;

    public override void Damage(Blow blow)
    {
        base.Damage(blow);
        FallStart();
    }

    /// <summary>Spent, the bell is freed to fall.</summary>
    public void FallStart()
    {
        if (Fall || m_CurrentHealth > 0 || Get<Body>() is not { } body) return;
        (body.Kinematic, body.HasGravity, body.Frozen) = (false, true, Freeze.None);
        Fall = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (SystemManager.Instance.OrNull() is { } world && world.GetDistancePlayer(Transform.Position) < HeardMetres * HeardMetres)
            SoundManager.Instance.PlaySe("hit1");
        if (!Fall) FallStart();
    }
}
