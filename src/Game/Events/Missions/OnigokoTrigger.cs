namespace Chimetown.Game.Events;

/// <summary>The ring where the game of tag (onigoko) begins: the player stepping in, on foot or riding, starts it.</summary>
public sealed class OnigokoTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (MissionRules.Trophies is { OnigokoRunning: true } || !IsPlayerOrMount(other)) return;
        KinkaiManager.Instance?.StartMakeObj();
    }

    /// <summary>The player's own body, or what the player rides: a passer-by or the camera's zone starts nothing.</summary>
    static bool IsPlayerOrMount(Collider other)
    {
        if (other.IsZone || SystemManager.Instance.OrNull()?.m_Character is not { } player) return false;
        if (other.Owner == player) return true;
        for (var up = player.Transform.Parent; up is not null; up = up.Parent)
        {
            if (up.Owner == other.Owner) return true;
        }
        return false;
    }
}
