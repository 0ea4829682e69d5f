/*
 * Builds the window that moves, turns and scales a target step by step, and the window where the
 * same nine values are typed. PosScaleWindow makes a holder over the root, gets its stepper rows
 * from Row and its text fields from NumberWindow, and last of all adds a CanvasPosScale that
 * receives every label, field and switchable group. The typed fields are matched by position
 * alone: position, rotation, then scale, each as x, y, z. NumberWindow's indices and the
 * initialiser in PosScaleWindow must therefore change together.
 */
namespace Chimetown.Content.Screens;

// The transform window beside the edit overlay, and its window of typed numbers. Both start hidden.
public static partial class CharaEditScreen
{
    const float PosScaleWidth = 540, NumWindowWidth = 470;

    static void PosScaleWindow(Widget root)
    {
        var holder = root.Box("CanvasPosScale").Fill();
        var window = holder.Window("角色", Icons.Move, PosScaleWidth);
        window.Frame.At(Anchor.TopRight, -16, -RightHudBand);
        // The button hides the holder, not just this window. The number window is also a child of
        // the holder, so it disappears too.
        var close = window.Bar.IconButton("ClosePosScale", Icons.Close, holder.Hider(), 44);
        close.Skinned(Theme.Ghost).Colored(Color.Clear);
        // This comes after Colored, so the picture found ends up white whatever the clear colour
        // did to it. If there is no picture, the null-conditional assignment does nothing.
        close.Owner.GetInChildren<Picture>()?.Color = Color.White;

        var (posX, posY, posZ) = Row(window, "位置", b => b.oSetPosX, b => b.oSetPosY, b => b.oSetPosZ);
        var (rotX, rotY, rotZ) = Row(window, "角度", b => b.oSetRotateX, b => b.oSetRotateY, b => b.oSetRotateZ);
        var each = window.Column(0, "ButtonItemScaleXYZ");
        var (sizeX, sizeY, sizeZ) = Row(each, "大小", b => b.oSetScaleX, b => b.oSetScaleY, b => b.oSetScaleZ);
        // Size has two layouts, one row per axis and one for all axes together. The per-axis one
        // starts inactive, so only the joint row shows at first; CanvasPosScale receives both.
        each.Owner.Active = false;
        var all = window.Box("ButtonItemScaleAll").AsColumn(0);
        all.Adjuster("一起放大缩小", "", b => b.oSetScale, false, true);
        var buttons = window.Grid(2, 46, 6);
        buttons.Button("分轴缩放", null, Icons.Move).Does(b => b.oScaleXYZChange).Padded((4, 0, 4, Theme.Lip));
        var numbers = buttons.Button("输入数字", null, Icons.Pencil).Named("NumButton").Does(b => b.ShowNumWindow).Padded((4, 0, 4, Theme.Lip));

        // The steps start as the window's own: 0.1 a move, 2 degrees a turn, along the target's axes.
        var steps = window.Grid(2, 40, 4);
        // Ignoring drops the switch's bool, so oSetPosSpd is never told whether the switch is on.
        // The starting state given here therefore has to agree with the step size that the window
        // starts with. The scale switch below works the same way.
        var fastMove = steps.Switch("大步移动", null, on: true);
        fastMove.Changed = Handlers.Ignoring<bool>(fastMove.Owner.GetOrAdd<ButtonSetting>().oSetPosSpd);
        // Sets comes first because Require then looks up the ToggleSetting on the same toggle to
        // give it TurnFast.
        steps.Switch("每步转 15 度", null).Sets(t => t.oSetRotateSpd).Require<ToggleSetting>().snum = TurnFast;
        var fastScale = steps.Switch("每步缩放 0.5", null);
        fastScale.Changed = Handlers.Ignoring<bool>(fastScale.Owner.GetOrAdd<ButtonSetting>().oSetScaleSpd);
        steps.Option("按自身方向", t => t.oSetLocalMove, on: true);

        var (numWindow, fields) = NumberWindow(holder);
        var part = holder.Owner.Add(new CanvasPosScale
        {
            titleText = window.Title, NumWindow = numWindow, NumButton = numbers.Owner, ButtonItemScaleAll = all.Owner, ButtonItemScaleXYZ = each.Owner,
            textPosX = posX, textPosY = posY, textPosZ = posZ, textRotX = rotX, textRotY = rotY, textRotZ = rotZ,
            textScaleX = sizeX, textScaleY = sizeY, textScaleZ = sizeZ,
            InputPosX = fields[0], InputPosY = fields[1], InputPosZ = fields[2], InputRotX = fields[3], InputRotY = fields[4], InputRotZ = fields[5],
            InputScaleX = fields[6], InputScaleY = fields[7], InputScaleZ = fields[8],
        });
        _ = part;
    }

    /// <summary>A caption over three steppers, x, y and z, each with its value between its buttons.</summary>
    static (Label X, Label Y, Label Z) Row(UiPart parent, string caption, params Func<ButtonSetting, Action<bool>>[] steps)
    {
        var group = parent.Column(4, caption);
        group.Section(caption);
        var row = group.Row(10, "Axes");
        var labels = new Label[3];
        string[] axes = ["X", "Y", "Z"];
        for (var axis = 0; axis < 3; axis++)
        {
            // The lambdas below capture this copy, not the loop variable. A for loop shares one
            // axis, which ends at 3, so a lambda run later would read steps[3] and fail. A caller
            // must pass at least three steps.
            var step = steps[axis];
            var cell = row.Row(2, axes[axis]).Grow();
            cell.Text(axes[axis]).Bold().Colored(Theme.Muted).Centred().Sized(18, 36);
            // The bool is the direction: false for the minus button, true for the plus button.
            cell.IconButton("Less", Icons.Minus, null, 36).Does(b => step(b), false);
            labels[axis] = cell.Text("0").Bold().OneLine().Centred().Sized(40, 36).Grow();
            cell.IconButton("More", Icons.Plus, null, 36).Does(b => step(b), true);
        }

        return (labels[0], labels[1], labels[2]);
    }

    static (SceneObject Window, TextField[] Fields) NumberWindow(Widget holder)
    {
        var screen = holder.Box("NumWindow").Fill();
        var window = screen.Window("输入数字", Icons.Pencil, NumWindowWidth);
        window.Frame.At(Anchor.Centre);
        // Hides only the number window and leaves the stepper window open.
        var close = window.Bar.IconButton("CloseNumbers", Icons.Close, screen.Hider(), 44);
        close.Skinned(Theme.Ghost).Colored(Color.Clear);
        close.Owner.GetInChildren<Picture>()?.Color = Color.White;
        window.Note("输完一格按回车就生效。");
        var fields = new TextField[9];
        string[] rows = ["位置", "角度", "大小"], axes = ["X", "Y", "Z"];
        for (var row = 0; row < rows.Length; row++)
        {
            var line = window.Row(6, rows[row]);
            line.Text(rows[row]).Bold().Wide(60);
            for (var axis = 0; axis < axes.Length; axis++)
            {
                // Row 1, axis 2 gives 1 * 3 + 2 = 5, the z rotation, which PosScaleWindow stores
                // as InputRotZ. The same number goes into typenum, and that is how the shared
                // InputTransform handler can tell the nine fields apart.
                var index = (row * 3) + axis;
                var field = line.Field(axes[axis], null, TextField.Kind.Number).Named($"Input{rows[row]}{axes[axis]}").Wide(110);
                field.Committed = field.Owner.Add(new InputManager { typenum = (byte)index }).InputTransform;
                fields[index] = field;
            }
        }

        screen.Owner.Active = false;
        return (screen.Owner, fields);
    }
}
