/*
 * Photographs what the model editor offers: shapes, surfaces and the gizmo, each on a contact
 * sheet of its own. The three methods work alike: one Framing gives both the picture and the cell
 * size, and a subject is made anew for every label the sheet wants. Shapes and Materials build
 * theirs with PrimitiveModels, while Gizmo copies the Axis template and has a GizmoRig colour it.
 */
using Chimetown.Content.EditorModels;

namespace Chimetown.Workbench;

/// <summary>The model editor: its twelve shapes, its 22 surfaces on the chamfer box, and the gizmo in each mode, at rest and dragged.</summary>
static class ModelEditorSheets
{
    /// <summary>
    /// The background colour. It shares its name with the type of the studio parameters, which C#
    /// tells apart by context.
    /// </summary>
    static readonly Color Studio = Color.Hex(0xEAF4FB);

    [Sheet("model-editor")]
    static void Shapes(Studio studio)
    {
        var framing = new Framing { Width = 150, Height = 140, Yaw = 30, Pitch = 22, Background = Studio };
        using var sheet = studio.Sheet("model-editor-shapes", framing.Width, framing.Height);
        // Must follow the numeric order of EDITOR_MODEL_TYPE from 1 on, as the loop turns index i
        // into type i + 1.
        string[] names = ["方块", "圆锥", "圆柱", "球", "胶囊", "四面体", "圆环", "半球", "圆角立方体", "三角平面", "正方形平面", "圆形平面"];
        for (var i = 0; i < names.Length; i++)
        {
            var type = (EDITOR_MODEL_TYPE)(i + 1);
            var label = $"{names[i]} {Assets.LastPart(GameDefine.MODEL_PATH_DIC[type])}";
            if (sheet.Wants(label)) sheet.Add(label, Pictures.Take(PrimitiveModels.Build(type), framing));
        }
    }

    [Sheet("model-editor")]
    static void Materials(Studio studio)
    {
        var framing = new Framing { Width = 150, Height = 140, Yaw = 35, Pitch = 25, Background = Studio };
        using var sheet = studio.Sheet("model-editor-materials", framing.Width, framing.Height);
        var number = 0;
        foreach (var (_, material) in GameDefine.MODEL_ICON_MATERIAL_PATH_DIC)
        {
            // Counts before the filter, so a material keeps its number when only some are drawn.
            var label = $"{++number} {Assets.LastPart(material)}";
            if (!sheet.Wants(label)) continue;
            var box = PrimitiveModels.Build(EDITOR_MODEL_TYPE.CHAMFERBOX);
            box.Get<MeshRenderer>()!.Material = Assets.Require<Material>(material);
            sheet.Add(label, Pictures.Take(box, framing));
        }
    }

    [Sheet("model-editor")]
    static void Gizmo(Studio studio)
    {
        var framing = new Framing { Width = 170, Height = 160, Yaw = 35, Pitch = 25, Background = Studio };
        using var sheet = studio.Sheet("model-editor-gizmo", framing.Width, framing.Height);
        (string Label, string Mode, AXIS_TYPE Dragged, AXIS_TYPE[] Greyed)[] states =
        [
            ("移动", "Position", AXIS_TYPE.NONE, []),
            ("移动 拖动 X", "Position", AXIS_TYPE.POSITION_X, [AXIS_TYPE.POSITION_Y, AXIS_TYPE.POSITION_Z]),
            ("旋转", "Rotation", AXIS_TYPE.NONE, []),
            ("旋转 拖动 Y", "Rotation", AXIS_TYPE.ROTATION_Y, [AXIS_TYPE.ROTATION_X, AXIS_TYPE.ROTATION_Z]),
            ("缩放", "Scale", AXIS_TYPE.NONE, []),
            ("缩放 拖动 Z", "Scale", AXIS_TYPE.SCALE_Z, [AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Y, AXIS_TYPE.SCALE_FREE]),
            ("缩放 整体", "Scale", AXIS_TYPE.SCALE_FREE, [AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Y, AXIS_TYPE.SCALE_Z]),
        ];
        foreach (var (label, mode, dragged, greyed) in states)
        {
            if (!sheet.Wants(label)) continue;
            var gizmo = Assets.Require<Template>(GameDefine.EDITOR_SYSTEM_MODEL_PATH + "Axis").CopyDetached();
            // Leaves only the handles of the mode in question visible.
            foreach (var part in (ReadOnlySpan<string>)["Position", "Rotation", "Scale"]) gizmo.Find(part)!.Active = part == mode;
            GizmoRig rig = new();
            rig.TakeAxes(gizmo);
            // The rig has to take the axes before it can colour them.
            rig.setAxisColor(dragged, At(greyed, 0), At(greyed, 1), At(greyed, 2));
            sheet.Add(label, Pictures.Take(gizmo, framing));
        }

        // Pads short lists: greyed position Y and Z are passed as Y, Z, NONE, while dragging a
        // scale axis fills all three places.
        static AXIS_TYPE At(AXIS_TYPE[] list, int i) => i < list.Length ? list[i] : AXIS_TYPE.NONE;
    }
}
