namespace Chimetown.Game.Combat;

/// <summary>A statue that, once armed, comes to life as an enemy when the player walks up to it.</summary>
public sealed class EnemyReplaceTrigger : Component
{
    public SceneObject? ReplaceEnemy;
    public bool ON;

    protected override void OnZoneEnter(Collider other)
    {
        if (!ON || other.Owner.Tag != SystemManager.PlayerTag) return;
        Get<Collider>()?.Enabled = false;
        ReplaceEnemy?.Active = true;
        Owner.Active = false;
    }

    /// <summary>Disarms the statue and puts its enemy back in its place.</summary>
    public void Reset()
    {
        ON = false;
        if (ReplaceEnemy is { } enemy)
        {
            enemy.Active = false;
            enemy.Transform.Position = Transform.Position;
            enemy.Transform.LocalRotation = Transform.LocalRotation;
        }
        Owner.Active = true;
        Get<Collider>()?.Enabled = true;
    }
}
