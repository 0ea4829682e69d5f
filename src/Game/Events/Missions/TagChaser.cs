namespace Chimetown.Game.Events;

/// <summary>A chaser of the game of tag: touching the player tags them, and they tumble for a moment.</summary>
public sealed class TagChaser : Component
{
    const float TumbleSeconds = 2, ReachSquared = 1.2f, Rest = 3;

    float restUntil;

    protected override void OnUpdate()
    {
        if (Clock.Time < restUntil || SystemManager.Instance.OrNull() is not { } world) return;
        if (Vector3.DistanceSquared(world.m_Character.Transform.Position, Transform.Position) > ReachSquared) return;
        if (world.m_Character.Get<RagdollGenerater>() is not { } tumble) return;
        restUntil = Clock.Time + TumbleSeconds + Rest;
        tumble.RagdollON(TumbleSeconds, false, false);
        SoundManager.Instance?.PlaySe("cast (2)");
    }
}
