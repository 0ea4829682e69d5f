/*
 * Adds to the target's local scale step by step, in one of two ways that Begin chooses by the
 * collider's name. An axis drag adds the pointer's world movement along that axis; the centre cube
 * adds the change in the pointer's pixel distance from the press to all three components. Finish
 * clears the direction kept for the even stretch and files the scales from before and after for
 * undo.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>
/// Stretches the target along one of its own axes, a world unit dragged adding one to that axis, or evenly by the centre cube:
/// away from the press the way the pointer first went grows it, back shrinks it. Nothing stops a scale at zero.
/// </summary>
public sealed class EditorScale : EditorBase
{
    const float ScalePerPixel = .01f;

    public Vector3 mNormal, mAxis, mStartScale;
    public bool mFreeScale;
    public Vector2 mStartDirection;

    public EditorScale() => mSelfType = EDITOR_TYPE.SCALE;

    protected override bool Begin(string axis)
    {
        var target = mTarget!;
        mFreeScale = false;
        (mNormal, mAxis) = (Vector3.Zero, Vector3.Zero);
        switch (axis)
        {
            case "AxisX":
                (mAxis, mNormal) = (target.Right, DragNormal(target.Forward, target.Up));
                Rig.setAxisColor(AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Y, AXIS_TYPE.SCALE_Z, AXIS_TYPE.NONE);
                break;
            case "AxisY":
                (mAxis, mNormal) = (target.Up, DragNormal(target.Forward, target.Right));
                Rig.setAxisColor(AXIS_TYPE.SCALE_Y, AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Z, AXIS_TYPE.NONE);
                break;
            case "AxisZ":
                (mAxis, mNormal) = (target.Forward, DragNormal(target.Up, target.Right));
                Rig.setAxisColor(AXIS_TYPE.SCALE_Z, AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Y, AXIS_TYPE.NONE);
                break;
            case "AxisFree":
                mFreeScale = true;
                Rig.setAxisColor(AXIS_TYPE.SCALE_FREE, AXIS_TYPE.SCALE_X, AXIS_TYPE.SCALE_Y, AXIS_TYPE.SCALE_Z);
                break;
            default:
                return false;
        }

        mStartScale = target.LocalScale;
        return true;
    }

    public override void dragTarget()
    {
        if (!Moved()) return;
        var target = mTarget!;
        if (!mFreeScale)
        {
            // The inverse rotation brings the world movement back to the target's own axes, so a
            // drag of .5 along its Right adds .5 to X and leaves Y and Z.
            target.LocalScale += target.Rotation.Inverted * DraggedAlong(mNormal, mAxis);
            return;
        }

        var touch = mDragingTouch!;
        var (down, last, now) = (touch.getDownPosition().XY, touch.getLastPosition().XY, touch.getCurPosition().XY);
        var outward = down - now;
        // Zero means no direction has been chosen yet; the first step that leaves the press point
        // sets it for the rest of the drag.
        if (mStartDirection == Vector2.Zero) mStartDirection = outward;
        var lengths = MathF.Sqrt(mStartDirection.LengthSquared() * outward.LengthSquared());
        // Positive on the side of the press where the drag first went, negative on the other. The
        // length test keeps a pointer back at the press from dividing by zero.
        var sign = lengths < 1e-15f || Vector2.Dot(mStartDirection, outward) / lengths > 1e-6f ? 1 : -1;
        // Only the change since the last frame counts: going from 30 to 50 pixels out adds .2 on
        // the first side and takes .2 off on the other.
        var delta = sign * (outward.Length() - (down - last).Length()) * ScalePerPixel;
        target.LocalScale += new Vector3(delta);
    }

    protected override void Finish()
    {
        // Cleared even when no undo is recorded, so the next drag can choose its own growing
        // direction.
        mStartDirection = Vector2.Zero;
        if (Rig.RecordsUndo && mTarget is not null) EditorModelScene.Current?.addModelScaleUndo(mStartScale, mTarget.LocalScale);
    }
}
