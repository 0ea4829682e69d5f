/*
 * Takes a rider through the phases held in m_RideID: None while walking up, Mount for the hop on,
 * Ride while parented to the saddle, Dismount for the hop off. AbilityStarted asks the motor for
 * an approach, whose callback begins the first hop. Travel advances each hop and raises an event
 * at its end, and the handler for that event moves things on. AbilityStopped releases the body,
 * the parent and the listeners from whichever phase it is called in.
 */
namespace Chimetown.Kits;

/// <summary>Walks up to a <see cref="Mount"/>, hops on, hangs from it while it does the moving, and hops off again.</summary>
public class Riding : Ability
{
    public enum RideID { None, Mount, Ride, Dismount }

    const float HopSeconds = .75f, HopHeight = .3f;

    public Riding() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Press, AbilityStopType.PressAgain);

    public float MountDistance { get; set; } = 2;

    /// <summary>How far, in degrees, the rider may be facing away from the mount point's direction.</summary>
    public float MaxMountAngle { get; set; } = 120;

    public int MountLayers { get; set; } = 1 << Layers.Player;
    public float MinMoveToTargetSpeed { get; set; } = .5f;

    [NotCopied]
    public RideID m_RideID { get; protected set; }

    [NotCopied]
    public Mount? Mount { get; protected set; }

    /// <summary>What the rider is parented to.</summary>
    protected virtual Transform Saddle => Mount!.MountParent ?? Mount.Transform;

    /// <summary>The rider's rotation under <see cref="Saddle"/>.</summary>
    protected virtual Quaternion SeatedRotation => Quaternion.Identity;

    readonly CollisionTruce truce = new();
    Vector3 hopFrom;
    float hopStarted;

    /// <summary>
    /// Keeps the mount it finds, which AbilityStarted relies on, so this check must have passed
    /// before a start.
    /// </summary>
    public override bool CanStartAbility() => Motor.Grounded && (Mount = FindMount()) is not null;

    /// <summary>A request to stop begins the dismount, which stops the ability when it is over.</summary>
    public override bool CanStopAbility()
    {
        // Only None lets the stop through at once, which calls off the walk up. From Ride the
        // phase becomes Dismount, so the answer is still false, and OnDismounted ends the ability
        // after the hop.
        if (m_RideID == RideID.Ride)
        {
            BeginDismount();
        }
        return m_RideID == RideID.None;
    }

    public override bool CanStartAbility(Ability other) => other is not SpeedChange;

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Base;

    public override string GetDestinationState(int layer) => layer != AnimatorLayers.Base ? "" : m_RideID switch
    {
        RideID.Mount => States.Mount,
        RideID.Ride => States.Ride,
        RideID.Dismount => States.Dismount,
        _ => "",
    };

    public override bool SenseGround() => false;

    public override bool Turn() => false;

    /// <summary>
    /// The hop on aims at the saddle afresh each step, so it follows a moving mount. The hop off
    /// picks its mount point by the fixed take-off point, so the rider's own movement cannot switch
    /// the choice midway.
    /// </summary>
    public override bool Travel()
    {
        Motor.Velocity = Vector3.Zero;
        if (!Mount.Exists())
        {
            StopAbility();
        }
        else if (m_RideID == RideID.Mount && Hop(Saddle.Position))
        {
            Owner.Raise(CharacterEvents.Mounted);
        }
        else if (m_RideID == RideID.Dismount && Hop(Mount.NearestMountPoint(hopFrom).Position))
        {
            Owner.Raise(CharacterEvents.Dismounted);
        }
        return false;
    }

    protected virtual Mount? FindMount()
    {
        var forward = Transform.Forward;

        // Knee high, since a mount's capsule does not reach its hooves.
        var from = Transform.Position + (Vector3.Up * (Motor.MaxStepHeight + .1f));
        return Motor.Probe(from, forward, MountDistance, out var hit, MountLayers) && hit.Owner.GetInParents<Mount>() is { } mount
            && Vector3.Angle(mount.NearestMountPoint(Transform.Position).Forward, forward) < MaxMountAngle
                ? mount
                : null;
    }

    protected override void AbilityStarted()
    {
        m_RideID = RideID.None;
        Motor.Body.HasGravity = false;
        // A running sprint has to be ended here, since CanStartAbility(Ability) only keeps a new
        // one from starting.
        Motor.TryStopAbility(Owner.Get<SpeedChange>());
        base.AbilityStarted();
        Owner.Listen(CharacterEvents.Mounted, OnMounted);
        Owner.Listen(CharacterEvents.Dismounted, OnDismounted);
        truce.Begin(Owner, Mount!.Owner);
        var point = Mount.NearestMountPoint(Transform.Position);
        Motor.MoveToTarget(point.Position, point.Rotation, MinMoveToTargetSpeed, InPosition);
        Motor.Body.Frozen = Freeze.All;
    }

    protected virtual void InPosition() => BeginHop(RideID.Mount);

    protected virtual void Seated()
    {
        Motor.Body.Kinematic = true;
        Transform.SetParent(Saddle);
        Transform.SetLocalPose(Vector3.Zero, SeatedRotation);
        Motions?.Refresh();
    }

    protected virtual void BeginDismount()
    {
        Mount.OrNull()?.PlayerInput(false);
        LeaveSaddle();
        BeginHop(RideID.Dismount);
    }

    protected override void AbilityStopped()
    {
        // A direct StopAbility can come in mid-ride. The dismount begun here gets no hop, as the
        // clean-up below runs straight on.
        if (m_RideID == RideID.Ride)
        {
            BeginDismount();
        }
        LeaveSaddle();
        Owner.Unlisten(CharacterEvents.Mounted, OnMounted);
        Owner.Unlisten(CharacterEvents.Dismounted, OnDismounted);
        // A pending approach could otherwise still call InPosition and begin a hop on a stopped
        // ability.
        Motor.CancelMoveToTarget();
        Motor.Body.HasGravity = true;
        Motor.Body.Frozen = Freeze.Rotation;
        Motor.StandUpright();
        m_RideID = RideID.None;
        truce.End();
        Mount.OrNull()?.PlayerInput(false);
        base.AbilityStopped();
    }

    void LeaveSaddle()
    {
        Motor.Body.Kinematic = false;
        // The parent test makes a second call harmless, as when AbilityStopped follows a dismount.
        if (Owner.Active && Mount is not null && Transform.IsWithin(Mount.Transform))
        {
            Transform.SetParent(null);
        }
    }

    void BeginHop(RideID phase)
    {
        m_RideID = phase;
        (hopFrom, hopStarted) = (Transform.Position, Age);
        Motions?.Refresh();
    }

    /// <summary>Carries the rider along an arc; true once it has arrived.</summary>
    bool Hop(Vector3 to)
    {
        // Halfway, at .375 s, progress is .5 and the sine is 1, so at scale 1 the lift is its full
        // .3 m. It is 0 at both ends, so the hop lands on its target.
        var progress = Maths.Clamp01((Age - hopStarted) / HopSeconds);
        var lift = Vector3.Up * (MathF.Sin(progress * MathF.PI) * HopHeight * Motor.Scale);
        Motor.SetPosition(Vector3.Lerp(hopFrom, to, Maths.Smooth(progress)) + lift);
        return progress >= 1;
    }

    void OnMounted()
    {
        if (m_RideID == RideID.Mount)
        {
            m_RideID = RideID.Ride;
            Seated();
        }
    }

    void OnDismounted()
    {
        if (m_RideID == RideID.Dismount)
        {
            // Goes past TryStopAbility, because CanStopAbility answers false during Dismount.
            StopAbility();
        }
    }
}
