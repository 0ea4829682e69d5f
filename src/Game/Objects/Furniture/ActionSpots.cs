namespace Chimetown.Game.Objects;

/// <summary>The zone at a dish or a drink, which the player's action uses up.</summary>
public sealed class EatTrigger : Component
{
    public GenericAction.Type type;

    /// <summary>The chopsticks, spoon or fork laid with it.</summary>
    public SceneObject? HashiSpoonFork;

    /// <summary>It is eaten on the seat that it lies under.</summary>
    public bool OnSit;

    public bool Ate;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.Owner.IsPlayer || !Owner.Active || other.Get<GenericAction>() is not { } action) return;
        var sit = OnSit ? other.Get<Sit>() : null;
        if (sit is { IsActive: true } && sit.m_SitObject?.GetInChildren<EatTrigger>() is { } ownMeal && ownMeal != this) return;

        (action.type, action.StopOnSitEnd, action.DisableObject, action.Sit) = (type, true, Owner, OnSit);
        if (sit is { IsActive: false } && GetInParents<SitObject>() is { } seat) sit.SetSitObject(seat);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.Owner.IsPlayer || other.Get<GenericAction>() is not { } action) return;
        action.type = GenericAction.Type.None;
        if (!Ate) action.DisableObject = null;
        if (OnSit) Owner.SetEnabled<Collider>(false);
    }
}

/// <summary>A spot where the Action button reads, plays or exercises.</summary>
public class ActionTrigger : Component
{
    public GenericAction.Type atype;

    /// <summary>Entering ends a flight.</summary>
    public bool FlyCancel = true;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsPlayersBody || other.Get<GenericAction>() is not { } action) return;
        action.type = atype;
        if (FlyCancel) action.Motor.TryStopAbility(other.Get<Fly>());
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsPlayersBody) other.Get<GenericAction>()?.type = GenericAction.Type.None;
    }
}

/// <summary>The spot at the dumbbells.</summary>
public sealed class DanbelTrigger : ActionTrigger
{
    public DanbelTrigger() => (atype, FlyCancel) = (GenericAction.Type.Danberu, false);
}
