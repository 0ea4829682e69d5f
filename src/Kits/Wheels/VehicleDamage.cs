namespace Chimetown.Kits;

/// <summary>
/// Dents the body where the car hits something hard. Cars of a kind share their meshes, so the first dent gives this car copies of
/// its own, and <see cref="Repair"/> hands the shared ones back.
/// </summary>
public sealed class VehicleDamage : Component
{
    /// <summary>Metres a second of closing speed below which a knock leaves no mark.</summary>
    public float MinImpactSpeed { get; set; } = 4;

    /// <summary>Metres round the point of impact that give way.</summary>
    public float DentRadius { get; set; } = .7f;

    /// <summary>Metres a dent pushes in for each metre a second of impact, and the deepest any point goes.</summary>
    public float DentPerSpeed { get; set; } = .012f;
    public float MaxDent { get; set; } = .18f;

    /// <summary>The renderers of the panels that dent; the wheels and lamps keep their shape.</summary>
    public MeshRenderer[] Panels { get; set; } = [];

    public bool IsDented => originals is not null;

    Mesh?[]? originals;

    protected override void OnContactEnter(Contact contact)
    {
        var speed = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        if (speed >= MinImpactSpeed && contact.Other.Owner.Layer != Layers.Player) Dent(contact.Point, speed);
    }

    /// <summary>Pushes the panels in round a point on the body.</summary>
    public void Dent(Vector3 point, float speed)
    {
        var depth = MathF.Min(MaxDent, (speed - MinImpactSpeed + 1) * DentPerSpeed);
        if (depth <= 0 || Panels.Length == 0) return;
        originals ??= new Mesh?[Panels.Length];
        for (var i = 0; i < Panels.Length; i++)
        {
            if (Panels[i].Mesh is not { } shared) continue;
            var own = originals[i] is null ? OwnCopy(i, shared) : shared;
            var centre = Panels[i].Transform.ToLocalPoint(point);
            // In toward the middle of the body, whichever way the contact's normal happens to face.
            var push = (originals[i] ?? shared).Bounds.Center - centre;
            if (push.LengthSquared() < 1e-6f) continue;
            push = Vector3.Normalize(push);
            var positions = own.Positions;
            var moved = false;
            for (var v = 0; v < positions.Length; v++)
            {
                var distance = Vector3.Distance(positions[v], centre);
                if (distance >= DentRadius) continue;
                var fall = 1 - distance / DentRadius;
                positions[v] += push * (depth * fall * fall);
                moved = true;
            }
            if (moved) own.Deformed();
        }
    }

    /// <summary>Gives the body back its undented shape.</summary>
    public void Repair()
    {
        if (originals is null) return;
        for (var i = 0; i < Panels.Length && i < originals.Length; i++)
        {
            if (originals[i] is { } shared) Panels[i].Mesh = shared;
        }
        originals = null;
    }

    Mesh OwnCopy(int panel, Mesh shared)
    {
        originals![panel] = shared;
        var copy = new Mesh
        {
            Name = shared.Name + " (Dented)",
            Positions = (Vector3[])shared.Positions.Clone(), Normals = shared.Normals, Uvs = shared.Uvs, Colors = shared.Colors,
            Indices = shared.Indices, Sections = shared.Sections, Far = shared.Far, FarDistance = shared.FarDistance,
        };
        Panels[panel].Mesh = copy;
        return copy;
    }
}
