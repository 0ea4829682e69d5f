using Chimetown.Content.Modelling;

namespace Chimetown.Content.Screens;

/// <summary>
/// The gizmo "Axis/Axis": red, green and blue arrows under "Position", rings under "Rotation", and stalks with cubes and a middle
/// cube under "Scale". Each axis's grip is a zone "AxisX", "AxisY", "AxisZ" or "AxisFree" on the handles' own layer. It is drawn
/// over everything, a unit long, and shrunk by its user.
/// </summary>
public static class GizmoAxis
{
    const float Arrow = 1.5f, Shaft = .045f, TipRadius = .12f, Tip = .36f, RingRadius = 1.25f, RingWidth = .05f, Stalk = 1.3f, Knob = .24f, Clear = .16f;
    const int RingGrips = 16;

    static readonly Color[] Colours = [new(.93f, .22f, .25f), new(.3f, .8f, .3f), new(.25f, .5f, .95f)];
    static readonly Color FreeColour = new(.95f, .95f, .92f);
    static readonly string[] Names = ["AxisX", "AxisY", "AxisZ"];

    /// <summary>Each axis's direction, and the turn that points a model's y along it.</summary>
    static readonly (Vector3 Direction, Xyz Turn)[] Axes = [(Vector3.Right, (0, 0, -90)), (Vector3.Up, default), (Vector3.Forward, (90, 0, 0))];

    /// <summary>The build mode and the model editor drive the same handles, so both take their gizmo from here.</summary>
    public static void Register()
    {
        Assets.RegisterTemplate(SceneEditorManager.GizmoPath, Build);
        Assets.RegisterTemplate(GameDefine.EDITOR_SYSTEM_MODEL_PATH + "Axis", Build);
    }

    static SceneObject Build()
    {
        var root = new SceneObject("Axis");
        var move = Child(root, "Position");
        var turn = Child(root, "Rotation");
        var size = Child(root, "Scale");
        for (var axis = 0; axis < 3; axis++)
        {
            var (direction, tilt) = Axes[axis];
            var arrow = Grip(move, Names[axis], direction * (Arrow / 2), Box(direction, Arrow, TipRadius * 2));
            Draw(arrow, new Model().Rod(Color.White, default, (0, Arrow - Tip, 0), Shaft).Cone(Color.White, (0, Arrow - Tip, 0), TipRadius, Tip), tilt, axis);

            var ring = Child(turn, Names[axis] + "Ring");
            Draw(ring, new Model().Ring(Color.White, RingRadius, default, RingWidth, sides: 48), RingTurn(axis), axis);
            for (var grip = 0; grip < RingGrips; grip++)
            {
                var angle = grip * MathF.Tau / RingGrips;
                var (u, v) = RingPlane(axis);
                var at = ((u * MathF.Cos(angle)) + (v * MathF.Sin(angle))) * RingRadius;
                var tangent = (v * MathF.Cos(angle)) - (u * MathF.Sin(angle));
                Grip(ring, Names[axis], at, Box(tangent, RingRadius * MathF.Tau / RingGrips, .22f));
            }

            var (near, far) = (Clear * 1.15f, Stalk + (Knob / 2));
            var stalk = Grip(size, Names[axis], direction * ((near + far) / 2), Box(direction, far - near, Knob * 1.5f));
            Draw(stalk, new Model().Rod(Color.White, (0, Clear, 0), (0, Stalk, 0), Shaft).Box(Color.White, (0, Stalk, 0), (Knob, Knob, Knob)), tilt, axis);
        }

        var free = Grip(size, "AxisFree", Vector3.Zero, new BoxCollider { Size = new(Clear * 1.8f), IsZone = true });
        Draw(free, new Model().Box(Color.White, default, (Clear * 1.5f, Clear * 1.5f, Clear * 1.5f)), default, -1);
        return root;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name) { Layer = Layers.Gizmo };
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    static SceneObject Grip(SceneObject parent, string name, Vector3 at, BoxCollider shape)
    {
        var grip = Child(parent, name);
        grip.Transform.LocalPosition = at;
        grip.Add(shape);
        return grip;
    }

    /// <summary>A zone a length long along a direction and a width across.</summary>
    static BoxCollider Box(Vector3 along, float length, float width) => new()
    {
        Size = new Vector3(MathF.Abs(along.X) > .5f ? length : width, MathF.Abs(along.Y) > .5f ? length : width, MathF.Abs(along.Z) > .5f ? length : width),
        IsZone = true,
    };

    static (Vector3 U, Vector3 V) RingPlane(int axis) => axis switch
    {
        0 => (Vector3.Up, Vector3.Forward),
        1 => (Vector3.Right, Vector3.Forward),
        _ => (Vector3.Right, Vector3.Up),
    };

    static Xyz RingTurn(int axis) => axis switch { 0 => (0, 0, 90), 1 => default, _ => (90, 0, 0) };

    /// <summary>The model under the grip, placed back at the gizmo's centre, in its axis's colour and drawn over everything.</summary>
    static void Draw(SceneObject grip, Model model, Xyz turn, int axis)
    {
        var shape = model.ToObject("Shape");
        shape.Layer = Layers.Gizmo;
        shape.Transform.SetParent(grip.Transform, false);
        shape.Transform.Position = Vector3.Zero;
        shape.Transform.LocalEulerAngles = new(turn.X, turn.Y, turn.Z);
        var colour = axis < 0 ? FreeColour : Colours[axis];
        foreach (var renderer in shape.GetAllInChildren<Renderer>(true))
        {
            renderer.Layer(Layers.Gizmo);
            renderer.Materials = Array.ConvertAll(renderer.Materials, _ => (Material?)new Material(Shaders.OnTop) { Name = "Axis" + axis, Color = colour });
            renderer.CastsShadows = false;
            renderer.ReceivesShadows = false;
        }
    }

    static void Layer(this Renderer renderer, int layer) => renderer.Owner.Layer = layer;
}
