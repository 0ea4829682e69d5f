namespace Chimetown.Game.Objects;

/// <summary>A zone that offers one fixed kind of action. Unlike a <see cref="SwitchSelectTrigger"/> it cancels no older prompt.</summary>
public abstract class PromptZone : Component
{
    protected static SystemManager World => SystemManager.Instance;

    protected abstract SystemManager.ActionSwitchType Kind { get; }

    /// <summary>Tells the world that this is the source of the prompt.</summary>
    protected abstract void Register();

    protected static void Withdraw()
    {
        World.Action_SwitchSelectON = false;
        World.ResetAbilityIndicatorShare();
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsPlayersBody) return;
        (World.Action_SwitchSelectON, World.actionSwitchType) = (true, Kind);
        Register();
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsPlayersBody) Withdraw();
    }
}
