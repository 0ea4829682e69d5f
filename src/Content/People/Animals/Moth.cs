using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.People;

/// <summary>
/// A round, fluffy toy moth with big eyes and feathery feelers, about a hand across. Its wings beat and its legs tuck in by blend shapes,
/// and a blow knocks it out of the air.
/// </summary>
public static class Moth
{
    public const float Health = 10;

    /// <summary>The wings' roll at blend weights 0 and 100: the top of the beat and the bottom.</summary>
    const float WingsUp = 62, WingsDown = -18;

    const float WingRootX = .022f, WingRootY = .045f, BodyRadius = .034f;

    static (Mesh Mesh, Material[] Materials)? body, wings, legs;

    /// <summary>A detached, living moth: "Body", "Wings" and "Legs" under it, with its flight behaviour, health and a light body.</summary>
    public static SceneObject Build(string name = "Moth")
    {
        // In flight it passes over shelves and through nobody, yet a swat finds it; struck down, it lies on the floor.
        SceneObject moth = new(name) { Layer = Layers.Marker };
        var (bodyMesh, bodyMaterials) = body ??= Body().ToMesh("MothBody");
        moth.Child("Body").Add(new MeshRenderer { Mesh = bodyMesh, Materials = bodyMaterials, CastsShadows = false });
        var wingObject = Shaped(moth, "Wings", wings ??= Moving(Wings, WingsUp, WingsDown, "Beat"));
        var legObject = Shaped(moth, "Legs", legs ??= Moving(Legs, 0, 1, "Tuck"));

        moth.Add(new SphereCollider { Center = new(0, .04f, 0), Radius = .11f });
        moth.Add(new Body { Kinematic = true, HasGravity = false, Frozen = Freeze.All, Mass = .05f });
        moth.Add(new Health { m_MaxHealth = Health, m_DeathLayer = Layers.Debris });
        moth.Add(new GaAI_Conveni { WingObj = wingObject, LegObj = legObject });
        return moth;
    }

    static SceneObject Shaped(SceneObject moth, string name, (Mesh Mesh, Material[] Materials) made)
    {
        var part = moth.Child(name);
        part.Add(new SkinnedRenderer { Mesh = made.Mesh, Materials = made.Materials, CastsShadows = false });
        return part;
    }

    /// <summary>One recipe drawn at two settings, the second as blend shape 0.</summary>
    static (Mesh, Material[]) Moving(Func<float, Model> draw, float rest, float full, string shape)
    {
        var (mesh, materials) = draw(rest).ToMesh($"Moth{shape}");
        var moved = draw(full).ToMesh().Mesh;
        mesh.Shapes.Add(new(shape, [.. moved.Positions.Zip(mesh.Positions, (to, from) => to - from)]));
        return (mesh, materials);
    }

    // The front faces +z; the origin is under the middle of the body, where it stands.
    static Model Body() => new Model()
        .Ball(Cream, (0, .045, .004), BodyRadius, sides: 14)
        .Around(9, (m, i) => m.At((0, .045, .004), (0, i * 40, 0), _ => m.Ball(White, (0, .004, BodyRadius * .86), .012f, sides: 6)))
        .Ball(Beige, (0, .04, -.05), (.05, .046, .078), sides: 12)
        .Repeat(3, (m, i) => m.Ring(Amber, .022f - i * .004f, (0, .041, -.036 - i * .018), .005f, (90, 0, 0), sides: 12))
        .Ball(Cream, (0, .052, .044), .026f, sides: 12)
        .Mirror(side => side
            .Ball(Charcoal, (.015, .058, .06), .011f, sides: 10)
            .Ball(White, (.018, .063, .068), .0035f, sides: 6)
            .Ball(Peach, (.02, .045, .064), (.007, .004, .003), sides: 6)
            .Tube(Amber, .0022f, (.007, .072, .055), (.02, .1, .07), (.04, .118, .07))
            .Row(5, (.006, .0035, 0), (m, i) => m.Ball(Mustard, (.014, .088, .064), (.0045 - i * .0004, .0012, .007), sides: 5)))
        .Ball(Rose, (0, .042, .069), (.006, .003, .003), sides: 6);

    /// <summary>Both pairs of wings, raised by <paramref name="roll"/> degrees at the shoulder.</summary>
    static Model Wings(float roll) => new Model().Mirror(side => side.At((WingRootX, WingRootY, 0), (0, 0, roll), m => m
        .Extrude(Lavender, [(0, .012), (.03, .04), (.07, .05), (.1, .037), (.1, .006), (.068, -.014), (.012, -.012)], .004f, default, (90, 0, 0), .0015f)
        .Extrude(Peach, [(0, -.012), (.045, -.02), (.074, -.044), (.064, -.072), (.032, -.068), (.006, -.036)], .0038f, (0, -.0005, 0), (90, 0, 0), .0015f)
        .Ball(Cream, (.066, .0026, -.022), (.017, .001, .014), sides: 10)
        .Ball(Plum, (.066, .0036, -.022), (.007, .001, .006), sides: 8)
        .Ball(Blossom, (.04, .0026, .048), (.011, .001, .006), sides: 8)
        .Ball(Plum, (.04, .0024, -.052), (.012, .001, .009), sides: 8)
        .Ball(White, (.092, .0025, -.008), (.005, .001, .004), sides: 6)));

    /// <summary>Six legs, from standing at 0 to tucked under at 1.</summary>
    static Model Legs(float tuck) => new Model().Mirror(side => side.Repeat(3, (m, i) =>
    {
        var z = .02f - i * .022f;
        var knee = Vector3.Lerp(new(.034f, .024f, z + .006f), new(.02f, .022f, z - .004f), tuck);
        var foot = Vector3.Lerp(new(.044f, .001f, z + (1 - i) * .012f), new(.01f, .018f, z - .02f), tuck);
        m.Rod(Charcoal, (.012, .03, z), knee, .0032f, sides: 5).Rod(Charcoal, knee, foot, .0026f, sides: 5).Ball(Amber, foot, .004f, sides: 5);
    }));
}
