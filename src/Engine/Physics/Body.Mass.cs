using Jitter2.LinearMath;

namespace Chimetown.Engine;

public sealed partial class Body
{
    /// <summary>The centre of mass in metres along the body's own axes, and the moments of inertia about them.</summary>
    Vector3 balance, inertia = Vector3.One;
    bool needsWeighing;

    /// <summary>In metres along the body's own axes. Null lets its colliders decide.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set
        {
            if (Physics.Refuses(value?.IsValid ?? true, this, "centre of mass")) return;
            field = value;
            NoteNewShape();
        }
    }

    /// <summary>Above 1, it is harder to turn than its shape suggests, which steadies thin limbs and vehicles.</summary>
    public float InertiaScale
    {
        get;
        set
        {
            if (Physics.Refuses(float.IsFinite(value), this, "inertia")) return;
            field = MathF.Max(value, .01f);
            NoteNewShape();
        }
    } = 1;

    public Vector3 WorldCenterOfMass
    {
        get
        {
            Weigh();
            return Position + Rotation * balance;
        }
    }

    internal void NoteNewShape()
    {
        needsWeighing = true;
        Wake();
    }

    /// <summary>Spreads the mass over the solid colliders, each taken as the box that holds it.</summary>
    void Weigh()
    {
        if (Solver is null) return;
        ColliderIndex.Sync();
        if (!needsWeighing) return;
        needsWeighing = false;

        var (volume, mean, meanSquare) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var collider in Colliders)
        {
            if (collider.IsZone || !collider.IsConvex) continue;
            var box = BoxAlongOwnAxes(collider.Shape);
            var share = box.Size.X * box.Size.Y * box.Size.Z + 1e-12f;
            var spread = box.Size * box.Size / (collider.Shape.Kind == ConvexKind.Round ? 18 : 12);
            (volume, mean, meanSquare) = (volume + share, mean + box.Center * share, meanSquare + (box.Center * box.Center + spread) * share);
        }

        if (volume > 0) (mean, meanSquare) = (mean / volume, meanSquare / volume);
        var variance = volume > 0 ? Vector3.Max(meanSquare - mean * mean, new Vector3(1e-5f)) : new Vector3(.1f);
        inertia = Mass * InertiaScale * new Vector3(variance.Y + variance.Z, variance.X + variance.Z, variance.X + variance.Y);
        var inverse = Vector3.One / inertia;
        Solver.SetMassInertia(JSymmetricMatrix.CreateScale(inverse), 1 / Mass, setAsInverse: true);

        // Joints are anchored relative to the centre of mass, so it stays put while there are any.
        if (Joints.Count == 0) balance = CenterOfMass ?? mean;
        PlaceSolver();
    }

    Bounds BoxAlongOwnAxes(in Convex shape)
    {
        Vector3 min = default, max = default, offset = shape.Origin - Transform.Position;
        for (var i = 0; i < 3; i++)
        {
            var axis = Transform.Rotation * Vector3.Zero.WithElement(i, 1);
            (min[i], max[i]) = (Vector3.Dot(offset + shape.Furthest(-axis), axis), Vector3.Dot(offset + shape.Furthest(axis), axis));
        }
        return new Bounds(min, max);
    }
}
