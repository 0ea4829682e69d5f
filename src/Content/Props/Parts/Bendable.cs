namespace Chimetown.Content.Props;

// A utility pole that the edit mode can bend, as if a car had knocked it or the ground had settled.
public static partial class PropCatalogue
{
    /// <summary>Metres by which the top moves at a blend-shape weight of 100; the pole bends most near its top.</summary>
    const float PoleBendAtTop = 3;

    /// <summary>
    /// Gives the pole's mesh two blend shapes, a lean along x (0) and one along z (1), and draws it with a renderer that bends it.
    /// A weight of 100 leans the top <see cref="PoleBendAtTop"/> metres; a negative weight leans it the other way.
    /// </summary>
    static void Bendable(SceneObject pole)
    {
        var plain = pole.Require<MeshRenderer>();
        var mesh = plain.Mesh!;
        var (foot, height) = (mesh.Bounds.Min.Y, mesh.Bounds.Size.Y);
        mesh.Shapes.Add(new("Lean", [.. mesh.Positions.Select(corner => Bent(corner, Vector3.UnitX))]));
        mesh.Shapes.Add(new("Tilt", [.. mesh.Positions.Select(corner => Bent(corner, Vector3.UnitZ))]));
        var bending = new SkinnedRenderer { Mesh = mesh, Materials = plain.Materials };
        plain.DestroyNow();
        pole.Add(bending);

        // The post that people bump into leans with the pole.
        if (pole.Get<CapsuleCollider>() is { } post)
            pole.Add(new LeaningSolid { BendAtTop = PoleBendAtTop, UprightCentre = post.Center, UprightAxis = post.Axis * post.Height });

        Vector3 Bent(Vector3 corner, Vector3 way)
        {
            var up = Math.Clamp((corner.Y - foot) / height, 0, 1);
            return way * (PoleBendAtTop * up * up);
        }
    }
}
