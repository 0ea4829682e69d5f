namespace Chimetown.Game.Objects;

/// <summary>A turntable that takes up to nine passers-by, but never the player, for a spin. It stands still when empty.</summary>
public sealed class RollingEnterTrigger : Spinner
{
    const float PlaceSpacing = .5f;

    static readonly Vector2[] Places = [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(-1, 0), new(-1, -1), new(0, -1), new(-1, 1), new(1, -1)];

    readonly List<RigidbodyCharacterController> rbccS = [];

    public int cnt => rbccS.Count;

    protected override void OnStart()
    {
        base.OnStart();
        Enabled = cnt > 0;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (cnt == Places.Length || !other.IsNpcsBody || other.Get<RigidbodyCharacterController>() is not { } rider || rbccS.Contains(rider)) return;
        rider.Transform.SetParent(Transform);
        rider.Transform.LocalPosition = (Places[cnt] * PlaceSpacing).AtHeight(0);
        rider.TryStartGenericAnime("RollingStage", "RollingStage", CanHaveItem: true, CanMove: false, AutoStop: true);
        rbccS.Add(rider);
        Enabled = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsAnyonesBody || other.Get<RigidbodyCharacterController>() is not { } rider || !rbccS.Remove(rider)) return;
        Release(rider);
        Enabled = cnt > 0;
    }

    static void Release(RigidbodyCharacterController rider)
    {
        Visitors.SendHome(rider.Owner);
        rider.TryStopGenericAnime();
    }
}

/// <summary>Carries the characters in its zone, through a go-between that keeps this object's scale from them.</summary>
public sealed class SetParentTrigger : Component
{
    const string GoBetween = "dummy";

    protected override void OnZoneEnter(Collider other)
    {
        if (!Carries(other)) return;
        var holder = new SceneObject(GoBetween).Spawn().Transform;
        holder.SetParent(Transform);
        other.Transform.SetParent(holder);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!Carries(other)) return;
        var holder = other.Owner.Parent;
        Visitors.SendHome(other.Owner);
        if (holder?.Name == GoBetween) holder.Destroy();

        // One who sat down in the zone left its go-between empty, and nobody else would ever take it away.
        foreach (var left in Transform.Children)
        {
            if (left.Owner.Name == GoBetween && left.ChildCount == 0) left.Owner.Destroy();
        }
    }

    // A seat inside the zone carries its own sitter, and sets it down when its ride is over; the zone must not take it away.
    static bool Carries(Collider other) => other.IsAnyonesBody && (other.Owner.Tag != CharacterParts.TownTag || other.Get<HoldHandsMobMove>() is null)
        && other.Get<Sit>() is not { IsActive: true };
}

/// <summary>A solid that carries the player who touches it.</summary>
public sealed class OnCollisionParent : Component
{
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.IsPlayersBody) contact.Other.Transform.SetParent(Transform);
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Other.IsPlayersBody) Visitors.SendHome(contact.Other.Owner);
    }
}

/// <summary>Lifts those who enter it below a height, as out of a pool.</summary>
public sealed class PoolTransformUp : Component
{
    public float py = 1.919f;

    /// <summary>The player is lifted too.</summary>
    public bool Player;

    /// <summary>The height counts from the character's parent.</summary>
    public bool Local;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsNpcsBody && !(Player && other.IsPlayersBody)) return;
        var place = other.Transform;
        if (Local && place.LocalPosition.Y < py) place.LocalPosition = place.LocalPosition with { Y = py };
        if (!Local && place.Position.Y < py) place.Position = place.Position with { Y = py };
    }
}

/// <summary>The top of a slide (suberidai), which sends whoever steps there down it.</summary>
public sealed class SuberidaiTrigger : Component
{
    const string SlidingState = "action_suberidai";

    public required Transform StartTrm;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsAnyonesBody || other.Get<RigidbodyCharacterController>() is not { Suberi: false } slider) return;
        if (other.Owner.IsPlayer)
        {
            slider.TryStopAbility(other.Get<Fly>());
            slider.TryStopAbility(other.Get<Fall>());
        }

        other.Owner.Brain?.StopMove(true);
        if (other.Get<GenericAnime>() is { } gesture)
        {
            gesture.Suberi = true;
            gesture.SuberiInvokeLoop();
        }
        slider.Suberi = true;
        slider.TryStartGenericAnime(SlidingState, SlidingState, CanHaveItem: false, CanMove: false, AutoStop: false);
        if (!other.IsLedByHand) slider.Place(StartTrm.Position, StartTrm.Rotation);
        slider.ShowSliding();
        slider.SetPhysicMaterialFrictionless();
        other.Owner.SetEnabled<CharacterAI>(false);
    }
}
