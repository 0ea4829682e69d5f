/*
 * Computes the whole turn afresh at each step from the state Begin saved, so steps do not pile up
 * rounding errors. Begin keeps the press point, the world rotation and the chosen axis; dragTarget
 * turns the pointer's distance from the line through the centre and the press into an angle, and
 * Sign gives its direction. Finish files the local rotations from before and after for undo.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>Turns the target about one of its own axes, by how far the pointer has gone round from where it was pressed.</summary>
public sealed class EditorRotation : EditorBase
{
    const float RadiansPerPixel = .01f, Agree = 1e-4f;

    public Quaternion mOriRotation, mStartR;
    public Vector2 mOriMousePosition;
    /// <summary>
    /// The same axis twice: mParentNormal in the target's own space, mLocalNormal as its world
    /// direction when the drag began.
    /// </summary>
    public Vector3 mParentNormal, mLocalNormal;

    public EditorRotation() => mSelfType = EDITOR_TYPE.ROTATION;

    protected override bool Begin(string axis)
    {
        var index = AxisIndex(axis);
        if (index < 0) return false;
        var target = mTarget!;
        mOriMousePosition = InputSystem.Current?.getTouchPoint(0)?.getDownPosition().XY ?? Vector2.Zero;
        mOriRotation = target.Rotation;
        (mLocalNormal, mParentNormal) = index switch
        {
            0 => (target.Right, Vector3.Right),
            1 => (target.Up, Vector3.Up),
            _ => (target.Forward, Vector3.Forward),
        };
        Rig.setAxisColor(After(AXIS_TYPE.ROTATION_X, index), After(AXIS_TYPE.ROTATION_X, (index + 1) % 3), After(AXIS_TYPE.ROTATION_X, (index + 2) % 3), AXIS_TYPE.NONE);
        mStartR = target.LocalRotation;
        return true;
    }

    public override void dragTarget()
    {
        if (!Moved() || Rig.Camera is not { } camera) return;
        var target = mTarget!;
        var centre = target.Position;
        var from = intersectRayPlane(Rig.RayThrough(mOriMousePosition), centre, mLocalNormal) - centre;
        var pointer = mDragingTouch!.getCurPosition().XY;
        var to = intersectRayPlane(Rig.RayThrough(pointer), centre, mLocalNormal) - centre;
        // The foot of the perpendicular from the pointer's offset to the line through the centre
        // and the press; the pointer's distance from it on the screen sets the angle.
        var onLine = centre + Along(to, from);
        var screen = camera.ToScreen(onLine);
        var pixels = Vector2.Distance(new(screen.X, screen.Y), pointer);
        // 100 pixels make 1 radian, about 57.3 degrees.
        var degrees = pixels * RadiansPerPixel * 57.29578f;
        // The turn is multiplied on the right, so it is about the target's own axis as it stood at
        // the press.
        target.Rotation = mOriRotation * Quaternion.Around(mParentNormal, degrees * Sign(from, to, mLocalNormal));
    }

    /// <summary>Which way round the pointer has gone about the axis: 0 while it is where it began.</summary>
    static float Sign(Vector3 from, Vector3 to, Vector3 normal)
    {
        if (Same(from, to)) return 0;
        // The cross product points along the axis for a turn one way round and against it for the
        // other.
        return Same(Vector3.Cross(from, to).Normalized, normal.Normalized) ? 1 : -1;
    }

    static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= Agree && MathF.Abs(a.Y - b.Y) <= Agree && MathF.Abs(a.Z - b.Z) <= Agree;

    protected override void Finish()
    {
        if (Rig.RecordsUndo && mTarget is not null) EditorModelScene.Current?.addModelRotateUndo(mStartR, mTarget.LocalRotation);
    }
}
