namespace Chimetown.Game.Objects;

/// <summary>Several seats that are offered as one, like those of a car.</summary>
public sealed class SitObjGroup : Component
{
    public SitObject[] sitObjs = [];

    public bool CanSit() => Array.Exists(sitObjs, seat => seat.CanSit());

    /// <summary>The free seat nearest to the player; of equals, the first.</summary>
    public SitObject? GetSitObjNearby() =>
        sitObjs.Where(seat => seat.CanSit()).MinBy(seat => SystemManager.Instance.GetDistancePlayer(seat.Transform.Position));
}

/// <summary>Gets the rider off a seat when the clip that moves it sends <see cref="SitEnd"/>.</summary>
public sealed class SitEndOnAnimeEnd : Component
{
    public bool AnimatorOFF, DestroyMe;

    public void SitEnd()
    {
        GetInChildren<Sit>(includeInactive: true)?.StopAbility();
        if (AnimatorOFF && Get<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = false;
        }
        if (DestroyMe) Owner.Destroy();
    }
}

/// <summary>A low heated table. Its quilt has a blend shape for each seat, which lifts that side.</summary>
public sealed class KotatsuScript : Component
{
    public float Min = 16, Max = 100;
    public SitObject[] sitObjs = [];

    SkinnedRenderer? Quilt => GetInChildren<SkinnedRenderer>();

    public void Set(SitObject sobj) => Lift(sobj, Max);

    public void Reset(SitObject sobj) => Lift(sobj, Min);

    public void ResetAll()
    {
        for (var side = 0; side < Quilt?.Mesh?.Shapes.Count; side++) Quilt.SetShapeWeight(side, Min);
    }

    void Lift(SitObject seat, float weight) => Quilt?.SetShapeWeight(Math.Max(0, Array.IndexOf(sitObjs, seat)), weight);
}

/// <summary>On a club member: the chair that is theirs in the club's room.</summary>
public sealed class ChairSelect : Component
{
    public SitObject? ClubChair;
}
