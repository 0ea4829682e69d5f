namespace Chimetown.Kits;

/// <summary>
/// Lets the figure of its object's <see cref="Rig"/> fall limp from whatever pose it is in. The parts exist only during a fall,
/// so a figure on its feet pays nothing. Switching off the figure's own capsule and controller is up to the caller.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>Limbs turn more slowly than their shape suggests, and lose spin fast, so that they flop rather than flail.</summary>
    const float LimbInertia = 4, LimbAngularDrag = 3, LimbMaxSpin = 15, LimbFriction = .8f;
    /// <summary>How far below the hips the floor is looked for on getting up, in leg lengths.</summary>
    const float FloorReach = 1.5f;
    /// <summary>In metres, before scaling.</summary>
    const float LongestStretch = .1f;

    readonly List<Body> bodies = [];
    /// <summary>All that the fall added, and the bodies it found on the bones and only borrowed.</summary>
    readonly List<Component> added = [];
    readonly List<(Body Body, bool Kinematic, bool HasGravity, Freeze Frozen)> borrowed = [];
    readonly List<(Transform Bone, Vector3 LocalPosition)> offsets = [];

    /// <summary>Of all parts together, in kilograms.</summary>
    public float Mass { get; set; } = 20;

    public bool IsLimp => bodies.Count > 0;

    /// <summary>Head, upper body, hips, then the upper and lower part of the left arm, right arm, left leg and right leg.</summary>
    public IReadOnlyList<Body> Bodies => bodies;

    /// <summary>
    /// Stops the animator and lets the figure fall, moving as its own body was. A figure that is carried keeps its trunk where it is held.
    /// False if it is limp already or lacks a bone.
    /// </summary>
    public bool GoLimp(bool holdTrunk = false)
    {
        if (IsLimp || Get<Rig>() is not { } rig || Array.Exists(RagdollPart.All, part => !rig[part.Bone].Exists())) return false;
        Get<Animator>()?.Enabled = false;
        var velocity = Get<Body>()?.Velocity ?? Vector3.Zero;
        var others = Owner.GetAllInChildren<Collider>(includeInactive: true);
        if (offsets.Count == 0) offsets.AddRange(RagdollPart.All.Select(part => (rig[part.Bone]!, rig[part.Bone]!.LocalPosition)));

        List<Collider> colliders = [];
        foreach (var part in RagdollPart.All)
        {
            var bone = rig[part.Bone]!.Owner;
            colliders.Add(AddTo(bone, part.NewCollider(rig)));
            colliders[^1].Friction = LimbFriction;
            var body = BodyOn(bone);
            (body.Mass, body.InertiaScale, body.AngularDrag, body.MaxSpin) = (Mass * part.Share, LimbInertia, LimbAngularDrag, LimbMaxSpin);
            body.Kinematic = holdTrunk && part.Bone is HumanBone.Hips or HumanBone.Spine;
            (body.HasGravity, body.Frozen, body.Velocity) = (true, Freeze.None, velocity);
            bodies.Add(body);
        }

        foreach (var part in RagdollPart.All.Where(part => part.Parent != part.Bone))
            AddTo(rig[part.Bone]!.Owner, part.NewJoint(rig, rig[part.Parent]!.Owner.Require<Body>()));
        KeepFromBursting(colliders, others);
        return true;
    }

    /// <summary>Removes the parts and leaves the figure as it lies.</summary>
    public void Stiffen()
    {
        for (var i = added.Count - 1; i >= 0; i--) added[i].DestroyNow();
        foreach (var (body, kinematic, hasGravity, frozen) in borrowed)
            (body.Kinematic, body.HasGravity, body.Frozen) = (kinematic, hasGravity, frozen);
        added.Clear();
        borrowed.Clear();
        bodies.Clear();
    }

    /// <summary>Removes the parts, moves the object upright to the floor under its hips, and gives the bones back to the animator.</summary>
    public void StandUp()
    {
        if (offsets.Count == 0) return;
        Stiffen();
        var rig = Require<Rig>();
        var hips = rig[HumanBone.Hips]!.Position;
        var reach = rig.Rest.LegLength * MathF.Abs(Transform.WorldScale.Y) * FloorReach;
        var onFloor = Physics.CastRay(hips, Vector3.Down, out var floor, reach, Layers.FloorMask, except: Transform);
        Transform.SetPose(onFloor ? floor.Point : hips, Quaternion.Euler(0, Transform.EulerAngles.Y, 0));
        foreach (var (bone, localPosition) in offsets) bone.LocalPosition = localPosition;
        offsets.Clear();
        Get<Animator>()?.Enabled = true;
    }

    /// <inheritdoc cref="Body.AddBlast"/>
    public void AddBlast(float strength, Vector3 centre, float radius, float lift = 0, Push kind = Push.Force)
    {
        foreach (var body in bodies) body.AddBlast(strength, centre, radius, lift, kind);
    }

    public void SetVelocity(Vector3 velocity)
    {
        foreach (var body in bodies) (body.Velocity, body.AngularVelocity) = (velocity, Vector3.Zero);
    }

    /// <summary>Pulls back a limb that has caught on something, before the figure is drawn out of shape.</summary>
    protected override void OnStep() => PullBackStretchedLimbs();

    // A hard fall of a tall figure can stretch a limb further in the last step before drawing, and the step's own pull comes too late.
    protected override void OnLateUpdate() => PullBackStretchedLimbs();

    void PullBackStretchedLimbs()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var (bone, localPosition) = offsets[i];
            var hangs = RagdollPart.All[i].Bone != HumanBone.Hips;
            if (hangs && Vector3.Distance(bone.LocalPosition, localPosition) > LongestStretch) bone.LocalPosition = localPosition;
        }
    }

    protected override void OnDestroy() => Stiffen();

    /// <summary>Parts that begin inside each other, or inside what the figure wears and holds, would fling themselves apart.</summary>
    static void KeepFromBursting(List<Collider> parts, List<Collider> others)
    {
        foreach (var part in parts)
        {
            foreach (var other in others) part.Ignore(other);
            foreach (var other in parts)
            {
                if (other != part && Physics.Penetrates(part, other, out _)) part.Ignore(other);
            }
        }
    }

    Body BodyOn(SceneObject bone)
    {
        if (bone.Get<Body>() is not { } body) return AddTo(bone, new Body());
        borrowed.Add((body, body.Kinematic, body.HasGravity, body.Frozen));
        return body;
    }

    T AddTo<T>(SceneObject bone, T component) where T : Component
    {
        added.Add(component);
        return bone.Add(component);
    }
}
