/*
 * Shifts the target by the pointer's movement, one frame's worth at a time. Begin fixes the axis
 * and the plane to drag in, dragTarget measures the movement along that axis and hands it to
 * Apply, and Finish files the start and end positions for undo. The local handle keeps this path
 * and replaces only the axis directions and the space in which the movement is added.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>Drags the target along one world axis.</summary>
public class EditorGlobalMove : EditorBase
{
    public Vector3 mNormal, mAxis, mStartP;

    public EditorGlobalMove() => mSelfType = EDITOR_TYPE.GLOBAL_MOVE;

    /// <summary>The world's axes, or for the local handle the target's own.</summary>
    protected virtual Vector3 AxisDirection(int index) => index switch { 0 => Vector3.Right, 1 => Vector3.Up, _ => Vector3.Forward };

    protected override bool Begin(string axis)
    {
        var index = AxisIndex(axis);
        if (index < 0) return false;
        var (right, up, forward) = (AxisDirection(0), AxisDirection(1), AxisDirection(2));
        (mAxis, mNormal) = index switch
        {
            0 => (right, DragNormal(forward, up)),
            1 => (up, DragNormal(forward, right)),
            _ => (forward, DragNormal(up, right)),
        };
        var highlight = After(AXIS_TYPE.POSITION_X, index);
        Rig.setAxisColor(highlight, Other(highlight, 1), Other(highlight, 2), AXIS_TYPE.NONE);
        // Taken from the root, as Finish does for the end, so that both positions of the undo
        // record are in the same space.
        mStartP = Rig.RootOf(mTarget!).LocalPosition;
        return true;
    }

    /// <summary>The other axes of the same handle, in turn.</summary>
    protected static AXIS_TYPE Other(AXIS_TYPE axis, int step)
    {
        // Tested from the highest kinds down, because a scale kind would also pass the rotation
        // test. ROTATION_Z with step 1 has index 2, and (2 + 1) % 3 gives 0, so ROTATION_X.
        var (first, index) = axis >= AXIS_TYPE.SCALE_X ? (AXIS_TYPE.SCALE_X, axis - AXIS_TYPE.SCALE_X)
            : axis >= AXIS_TYPE.ROTATION_X ? (AXIS_TYPE.ROTATION_X, axis - AXIS_TYPE.ROTATION_X)
            : (AXIS_TYPE.POSITION_X, axis - AXIS_TYPE.POSITION_X);
        return After(first, (index + step) % 3);
    }

    public override void dragTarget()
    {
        if (!Moved()) return;
        Apply(DraggedAlong(mNormal, mAxis));
    }

    protected virtual void Apply(Vector3 moved) => mTarget!.Position += moved;

    protected override void Finish()
    {
        if (Rig.RecordsUndo && mTarget is not null) EditorModelScene.Current?.addModelMoveUndo(mStartP, Rig.RootOf(mTarget).LocalPosition);
    }
}

/// <summary>Drags the target along one of its own axes.</summary>
public sealed class EditorLocalMove : EditorGlobalMove
{
    public EditorLocalMove() => mSelfType = EDITOR_TYPE.LOCAL_MOVE;

    protected override Vector3 AxisDirection(int index) => index switch { 0 => mTarget!.Right, 1 => mTarget!.Up, _ => mTarget!.Forward };

    protected override void Apply(Vector3 moved)
    {
        var target = mTarget!;
        // The movement is in world space but LocalPosition is in the parent's; a direction
        // transform turns and scales it without adding the parent's own offset.
        if (target.Parent is { } parent) moved = Vector3.TransformNormal(moved, parent.InverseMatrix);
        target.LocalPosition += moved;
    }
}
