namespace Chimetown.Game.Objects;

/// <summary>Ends the swimming of those who enter, as at the steps out of a pool.</summary>
public sealed class SwimUnActive : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if ((other.Owner.IsPlayer || other.Owner.Tag == CharacterParts.TownTag) && other.Get<Swim>() is { Enabled: true } swim)
            swim.Motor.TryStopAbility(swim, force: true);
    }
}

/// <summary>Shrinks everyone but the player.</summary>
public sealed class SmallTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && !other.Owner.IsPlayer) other.Owner.Status?.ChangeSizeSmall();
    }
}

/// <summary>Enlarges the head of everyone but the player, once each.</summary>
public sealed class BigFaceTrigger : Component
{
    readonly HashSet<int> instanceIDs = [];

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && !other.Owner.IsPlayer && other.Owner.Status is { } record && instanceIDs.Add(record.InstanceId)) record.BigFaceStart();
    }
}

/// <summary>Gives those who pass the child form, or their own again.</summary>
public sealed class ChangeBodyTrigger : Component
{
    public enum BodyType { Child }

    public BodyType bodyType;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsAnyonesBody || other is { IsZone: false, Owner.Tag: "Character 2" }) SystemManager.Instance.ChangeBodySize(other.Owner, (int)bodyType);
    }
}

/// <summary>Removes a component and an object as soon as its own object is made.</summary>
public sealed class DestroySelectObj : Component
{
    public Component? DestroyScript;
    public SceneObject? DestroyObj;

    protected override void OnCreate()
    {
        DestroyScript.OrNull()?.DestroyNow();
        DestroyObj.OrNull()?.Destroy();
    }
}
