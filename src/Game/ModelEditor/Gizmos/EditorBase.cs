namespace Chimetown.Game.ModelEditor;

/// <summary>
/// A gizmo handle: the axis object it shows, the target it works on, the mode in which it is live, and whether it is live now.
/// Its <see cref="update"/> takes a press on one of its axes and drags the target until the pointer comes up.
/// </summary>
public abstract class EditorBase
{
    const float StillWithin = 1e-4f;

    public SceneObject? mAxisRoot;
    public Transform? mTarget;
    public EDITOR_TYPE mSelfType;
    public bool mActive;

    /// <summary>The pointer that holds the drag, or null while idle.</summary>
    public TouchPoint? mDragingTouch;

    public GizmoRig Rig = new();

    public static T createEditorHandle<T>(List<EditorBase> list) where T : EditorBase, new()
    {
        var handle = new T();
        list.Add(handle);
        return handle;
    }

    public void setActive(bool active) => mActive = active;

    public bool getActive() => mActive;

    public EDITOR_TYPE getType() => mSelfType;

    public void setAxisRoot(SceneObject? root) => mAxisRoot = root;

    public void setTarget(Transform? target) => mTarget = target;

    public void setVisible(bool visible) => mAxisRoot.OrNull()?.Active = visible;

    public bool isDraging() => mDragingTouch is not null;

    /// <summary>A press on one of this handle's axes starts a drag; the drag follows the pointer and ends when it comes up.</summary>
    public virtual void update()
    {
        if (mTarget is null) return;
        if (mDragingTouch is null)
        {
            if (InputSystem.Current is not { } input || !input.getTouchDown(out var touch)) return;
            var down = touch.getDownPosition().XY;
            if (GizmoRig.OverUi(down) || !Rig.HandleUnder(down, out var hit))
            {
                Rig.resetAxisColor();
                return;
            }

            if (!Begin(hit.Owner.Name)) return;
            mDragingTouch = touch;
            dragTarget();
            return;
        }

        if (mDragingTouch.isCurrentUp() || !mDragingTouch.isDown())
        {
            mDragingTouch = null;
            Rig.resetAxisColor();
            Finish();
            return;
        }

        dragTarget();
    }

    /// <summary>Takes hold of the named axis; false for a collider that is none of this handle's.</summary>
    protected abstract bool Begin(string axis);

    /// <summary>One step of the drag.</summary>
    public abstract void dragTarget();

    /// <summary>Files the drag's undo record.</summary>
    protected abstract void Finish();

    /// <summary>Whether the pointer moved since the last frame; a step that did not is no change.</summary>
    protected bool Moved()
    {
        if (mDragingTouch is not { } touch) return false;
        var delta = touch.getMoveDelta().XY;
        if (MathF.Abs(delta.X) <= StillWithin && MathF.Abs(delta.Y) <= StillWithin) return false;
        Rig.MarkChanged();
        return true;
    }

    /// <summary>Of two planes holding the dragged axis, the one that faces the camera the more squarely.</summary>
    protected Vector3 DragNormal(Vector3 first, Vector3 second)
    {
        var view = Rig.ViewDirection;
        return AcuteAngle(first, view) < AcuteAngle(second, view) ? first : second;
    }

    static float AcuteAngle(Vector3 a, Vector3 b)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized, b.Normalized), -1, 1));
        return angle < MathF.PI / 2 ? angle : MathF.PI - angle;
    }

    /// <summary>Where a ray meets the plane through a point; always ahead of the ray's origin.</summary>
    public static Vector3 intersectRayPlane(Ray ray, Vector3 point, Vector3 normal)
    {
        var unit = normal.Normalized;
        var cosine = MathF.Abs(Vector3.Dot(unit, ray.Direction));
        if (cosine < 1e-6f) return ray.Origin;
        var distance = MathF.Abs(Vector3.Dot(ray.Origin - point, unit));
        return ray.At(distance / cosine);
    }

    /// <summary>The part of a vector along an axis.</summary>
    public static Vector3 Along(Vector3 vector, Vector3 axis)
    {
        var unit = axis.Normalized;
        return Vector3.Dot(vector, unit) * unit;
    }

    /// <summary>How far the pointer's last move carried a point of the target's plane along the axis, in the world.</summary>
    protected Vector3 DraggedAlong(Vector3 normal, Vector3 axis)
    {
        var touch = mDragingTouch!;
        var at = mTarget!.Position;
        var from = intersectRayPlane(Rig.RayThrough(touch.getLastPosition().XY), at, normal);
        var to = intersectRayPlane(Rig.RayThrough(touch.getCurPosition().XY), at, normal);
        return Along(to - from, axis);
    }

    /// <summary>The kind so many places after another, as the axes x, y and z follow each other.</summary>
    protected static AXIS_TYPE After(AXIS_TYPE first, int places) => (AXIS_TYPE)((int)first + places);

    protected static int AxisIndex(string axis) => axis switch { "AxisX" => 0, "AxisY" => 1, "AxisZ" => 2, _ => -1 };
}
