namespace Chimetown.Game.ModelEditor;

/// <summary>
/// What the handles share: the camera they are dragged through, the colours of the gizmo's axes, and whether a finished drag
/// files an undo record with the model editor. Any camera can drive them: the model editor's own or the world's.
/// </summary>
public sealed class GizmoRig
{
    /// <summary>A pick of the handles reaches this far.</summary>
    public const float Reach = 10000;

    public Camera? Camera;

    /// <summary>The model editor keeps undo records of each drag; the world's build mode keeps none.</summary>
    public bool RecordsUndo = true;

    readonly Dictionary<AXIS_TYPE, List<AxisMaterial>> axes = [];
    readonly List<AxisMaterial> changed = [];

    public static int HandleMask => 1 << GameDefine.EDITOR_AXIS_LAYER;

    /// <summary>
    /// Takes the colours of a gizmo made from "Axis/Axis": every renderer under "Position", "Rotation" and "Scale" belongs to the
    /// axis whose collider ("AxisX", "AxisY", "AxisZ", "AxisFree") it sits under, and gets a material of its own.
    /// </summary>
    public void TakeAxes(SceneObject gizmo)
    {
        axes.Clear();
        foreach (var renderer in gizmo.GetAllInChildren<Renderer>(true))
        {
            if (KindOf(renderer.Transform) is not { } kind) continue;
            if (!axes.TryGetValue(kind, out var list)) axes[kind] = list = [];
            foreach (var material in renderer.OwnMaterials())
            {
                if (material is not null) list.Add(new AxisMaterial(material));
            }
        }
    }

    static readonly string[] AxisNames = ["AxisX", "AxisY", "AxisZ", "AxisFree"];

    static AXIS_TYPE? KindOf(Transform part)
    {
        string? axis = null;
        for (var at = part; at is not null; at = at.Parent)
        {
            axis ??= AxisNames.FirstOrDefault(name => at.Owner.Name.StartsWith(name, StringComparison.Ordinal));
            var offset = at.Owner.Name switch { "Position" => AXIS_TYPE.POSITION_X, "Rotation" => AXIS_TYPE.ROTATION_X, "Scale" => AXIS_TYPE.SCALE_X, _ => AXIS_TYPE.NONE };
            if (offset == AXIS_TYPE.NONE || axis is null) continue;
            return axis switch
            {
                "AxisX" => offset,
                "AxisY" => offset + 1,
                "AxisZ" => offset + 2,
                "AxisFree" when offset == AXIS_TYPE.SCALE_X => AXIS_TYPE.SCALE_FREE,
                _ => null,
            };
        }

        return null;
    }

    /// <summary>The dragged axis turns yellow and the others of its handle grey; a kind of <see cref="AXIS_TYPE.NONE"/> is skipped.</summary>
    public void setAxisColor(AXIS_TYPE highlight, AXIS_TYPE disable1, AXIS_TYPE disable2, AXIS_TYPE disable3)
    {
        resetAxisColor();
        Paint(highlight, true);
        Paint(disable1, false);
        Paint(disable2, false);
        Paint(disable3, false);
    }

    void Paint(AXIS_TYPE kind, bool highlight)
    {
        if (kind == AXIS_TYPE.NONE || !axes.TryGetValue(kind, out var list)) return;
        foreach (var axis in list)
        {
            if (highlight) axis.changeHighlight();
            else axis.changeDisable();
            changed.Add(axis);
        }
    }

    public void resetAxisColor()
    {
        foreach (var axis in changed) axis.changeNormal();
        changed.Clear();
    }

    /// <summary>Whether a screen point lies over a control, which a press there is meant for.</summary>
    public static bool OverUi(Vector2 point) => Ui.Hit(point) is not null;

    /// <summary>The handle's collider under a screen point, by the camera's ray through it.</summary>
    public bool HandleUnder(Vector2 point, out Hit hit)
    {
        hit = default;
        return Camera is { } camera && Physics.CastRay(camera.RayThrough(point), out hit, Reach, HandleMask, zones: true);
    }

    public Ray RayThrough(Vector2 point) => Camera?.RayThrough(point) ?? new Ray(Vector3.Zero, Vector3.Forward);

    public Vector3 ViewDirection => Camera?.Transform.Forward ?? Vector3.Forward;

    /// <summary>Notes an unsaved change in the model editor.</summary>
    public void MarkChanged()
    {
        if (RecordsUndo) EditorModelScene.Current?.mSave = true;
    }

    public Transform RootOf(Transform target) =>
        RecordsUndo && EditorModelScene.Current is { } scene ? scene.getObjectRoot(target.Owner).Transform : target;
}
