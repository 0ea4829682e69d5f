using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Chimetown.Engine;

/// <summary>Finds where a moving body touches things, and hands those points to the solver.</summary>
internal static class ContactFinder
{
    /// <summary>Shapes this near count as touching.</summary>
    const float Margin = .002f;
    /// <summary>A cornered shape leaves a triangle by its face unless an edge is nearer by this much.</summary>
    const float FacePreference = .05f;
    /// <summary>A point no further than this above another contact's plane is a seam in that same surface.</summary>
    const float SeamHeight = .004f;

    static readonly List<Collider> nearby = [];
    static readonly List<Patch> patches = [];
    static readonly List<(Vector3 Point, float Distance)> points = [];

    /// <summary>One piece that is touched, with its run of <see cref="points"/>.</summary>
    record struct Patch(Collider Other, int Piece, Gap Gap, int First, int Count, bool IsSeam = false);

    public static void Find(Body body)
    {
        if (body.Kinematic) return;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsZone || !collider.IsConvex || collider.Owner.Layer == Layers.Water) continue;
            patches.Clear();
            points.Clear();
            var region = new Region(collider.Extent);
            ColliderIndex.Find(region, SolidTo(collider), zones: false, nearby);
            foreach (var other in nearby)
            {
                var findsItself = other.Carrier is { Kinematic: false, IsAwake: true } && other.Serial < collider.Serial;
                if (findsItself || !Blocks(other, collider)) continue;
                var shape = collider.ShapeAgainst(other);
                foreach (ref readonly var piece in Physics.PiecesOf(other, region)) AddPatch(shape, piece);
            }

            MarkSeams();
            foreach (ref readonly var patch in CollectionsMarshal.AsSpan(patches))
            {
                if (!patch.IsSeam) Register(collider, patch);
            }
        }
    }

    /// <summary>The layers that can stop a collider.</summary>
    public static int SolidTo(Collider collider) => Layers.MetBy(collider.Owner.Layer) & ~(1 << Layers.Water);

    public static bool Blocks(Collider other, Collider mover) => mover.Meets(other) && !mover.Carrier!.IsJoinedTo(other.Carrier);

    static void AddPatch(in Convex shape, in Piece piece)
    {
        var target = piece.Shape;
        var face = target.Kind == ConvexKind.Triangle ? Gap.ThroughFace(shape, target.Origin, target.W, 0) : default;
        if (face.Distance > Margin) return;
        var gap = Gap.Between(shape, target);
        if (gap.Distance > Margin) return;

        var first = points.Count;
        if (shape.Kind == ConvexKind.Round || target.Kind == ConvexKind.Round)
        {
            points.Add((gap.Point, gap.Distance));
            if (shape.Kind == ConvexKind.Round) AddCapsuleEnds(shape, target, gap, ownShape: true);
            else AddCapsuleEnds(target, shape, gap, ownShape: false);
        }
        else
        {
            if (target.Kind == ConvexKind.Triangle && face.Distance > gap.Distance - FacePreference) gap = gap with { Normal = face.Normal };
            AddFlatPoints(shape, target, gap);
        }
        patches.Add(new Patch(piece.Collider, piece.Index, gap, first, points.Count - first));
    }

    /// <summary>A capsule on its side rests on both ends, or it would rock.</summary>
    static void AddCapsuleEnds(in Convex capsule, in Convex other, in Gap main, bool ownShape)
    {
        if (capsule.U == Vector3.Zero || MathF.Abs(Vector3.Dot(capsule.U.Normalized, main.Normal)) > .3f || other.Kind == ConvexKind.Round) return;
        for (var side = -1; side <= 1; side += 2)
        {
            var end = Convex.Sphere(capsule.Origin + capsule.U * side, capsule.Radius);
            var gap = ownShape ? Gap.Between(end, other) : Gap.Between(other, end);
            if (gap.Distance <= Margin && Vector3.Dot(gap.Normal, main.Normal) > .99f) points.Add((gap.Point, gap.Distance));
        }
    }

    static void AddFlatPoints(in Convex shape, in Convex target, in Gap gap)
    {
        var onTarget = gap.Point - shape.Origin;
        var manifold = new CollisionManifold();
        manifold.BuildManifold(shape, target, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, target.Origin - shape.Origin,
            onTarget + gap.Normal * gap.Distance, onTarget, -gap.Normal);
        if (manifold.Count == 0) points.Add((gap.Point, gap.Distance));
        for (var i = 0; i < manifold.Count; i++)
        {
            Vector3 own = manifold.ManifoldA[i], other = manifold.ManifoldB[i];
            points.Add((shape.Origin + other, Vector3.Dot(own - other, gap.Normal)));
        }
    }

    /// <summary>
    /// A body resting a little deep in a floor also grazes the edge of the next triangle or slab, with a normal that would trip it.
    /// Such a touch lies flat in the surface of a true one, and is dropped.
    /// </summary>
    static void MarkSeams()
    {
        var all = CollectionsMarshal.AsSpan(patches);
        foreach (ref var patch in all)
        {
            if (patch.Other.Carrier is { Kinematic: false }) continue;
            foreach (ref readonly var surface in all)
            {
                if (surface.IsSeam || surface.Other.Carrier is { Kinematic: false } || surface.Gap.Distance > patch.Gap.Distance + 1e-4f) continue;
                if (Vector3.DistanceSquared(surface.Gap.Normal, patch.Gap.Normal) > 1e-5f && LiesIn(patch, surface)) patch.IsSeam = true;
            }
        }
    }

    static bool LiesIn(in Patch patch, in Patch surface)
    {
        for (var i = patch.First; i < patch.First + patch.Count; i++)
        {
            if (Vector3.Dot(points[i].Point - points[surface.First].Point, surface.Gap.Normal) > SeamHeight) return false;
        }
        return true;
    }

    static void Register(Collider own, in Patch patch)
    {
        var (other, normal) = (patch.Other, patch.Gap.Normal);
        ContactEvents.Note(own, other, patch.Gap);

        // The solver wants each pair in the same order every time, whichever of the two found it.
        var (ownId, otherId) = ((ulong)own.Serial << 32, (ulong)other.Serial << 32 | (uint)patch.Piece);
        var (ownBody, otherBody) = (own.Carrier!.Solver!, other.Carrier?.Solver ?? Simulation.World.NullBody);
        var swap = otherId < ownId;
        Simulation.World.GetOrCreateArbiter(swap ? otherId : ownId, swap ? ownId : otherId, swap ? otherBody : ownBody, swap ? ownBody : otherBody,
            out var arbiter);

        // Contacts are found on the game's thread alone, between steps, so the points go straight into the pair's data. The
        // solver's own way in locks the pair for each point, and since the solver also keeps its pairs in hashed sets, that lock
        // is never the cheap kind: with a crowd in a fight it cost about a millisecond a frame.
        ref var data = ref arbiter.Handle.Data;
        data.ResetMode();
        var turned = swap ? normal : -normal;
        for (var i = patch.First; i < patch.First + patch.Count; i++)
        {
            JVector onOther = points[i].Point, onOwn = points[i].Point + normal * points[i].Distance;
            if (swap) data.AddContact(onOther, onOwn, turned);
            else data.AddContact(onOwn, onOther, turned);
        }

        var grip = own.Friction * other.Friction;
        data.Friction = grip > 0 ? MathF.Sqrt(MathF.Min(grip, 100)) : 0;
        data.Restitution = Maths.Clamp01(float.MaxNumber(float.MaxNumber(own.Bounce, other.Bounce), 0));
    }
}
