namespace Chimetown.Game.EditMode;

/// <summary>
/// The build mode's gizmo: a tap on a placed prop makes it the target, and the move, turn or scale handles, drawn a metre before
/// the camera on the line to it, drag it. Made on first use; it and its gizmo outlive the world scene.
/// </summary>
public sealed partial class SceneEditorManager : Component
{
    public const string GizmoPath = "Axis/Axis", ObjectName = "EditorManager", InputObjectName = "EditorInput";

    public static SceneEditorManager? Instance;

    public EDITOR_TYPE mCurType = EDITOR_TYPE.POSITION;
    public EditorGlobalMove mPositionEditor = new();
    public EditorRotation mRotationEditor = new();
    public EditorScale mScaleEditor = new();
    public SceneObject? mTargetObject, mEditorObject;

    /// <summary>The camera, the axes' colours, and no undo: the world keeps none.</summary>
    public readonly GizmoRig Rig = new() { RecordsUndo = false };

    /// <summary>The last press began on nothing that can be picked, so that dragging from it turns the camera instead.</summary>
    public bool PressOnNothing;

    bool wasDragging;

    EditorBase[] Handles = [];

    public static SceneEditorManager getInstance()
    {
        if (Instance.Exists()) return Instance!;
        var gizmo = Assets.Require<Template>(GizmoPath).Copy();
        gizmo.Name = "Axis";
        gizmo.Transform.LocalScale = GameDefine.AXIS_SCALE;
        gizmo.KeepAcrossScenes();
        var holder = new SceneObject(ObjectName).KeepAcrossScenes();

        // The handles read the pointer through the editors' input, which the world has no other need of. It stands on an object of its
        // own that is never put away with the gizmo: an editor opened later finds it and reads the pointer through it too.
        if (InputSystem.Current is null) new SceneObject(InputObjectName).KeepAcrossScenes().Add<InputSystem>();
        var manager = holder.Add<SceneEditorManager>();
        manager.setEditorObject(gizmo);
        return manager;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Handles = [mPositionEditor, mRotationEditor, mScaleEditor];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        mEditorObject.OrNull()?.Destroy();
    }

    public void setEditorObject(SceneObject gizmo)
    {
        mEditorObject = gizmo;
        Rig.TakeAxes(gizmo);
        var (move, turn, size) = (gizmo.Find("Position"), gizmo.Find("Rotation"), gizmo.Find("Scale"));
        mPositionEditor.setAxisRoot(move);
        mRotationEditor.setAxisRoot(turn);
        mScaleEditor.setAxisRoot(size);
        foreach (var handle in Handles) handle.Rig = Rig;
        refreshEditorActive();
    }

    /// <summary>Shows the gizmo or puts it away; a manager that shows no handle starts with the move handle.</summary>
    public void setEnable(bool on)
    {
        Owner.Active = on;
        mEditorObject.OrNull()?.Active = on;
        if (mCurType is EDITOR_TYPE.NONE or EDITOR_TYPE.POSITION) mCurType = EDITOR_TYPE.GLOBAL_MOVE;
        if (!on) setTarget(null);
        refreshEditorActive();
    }

    /// <summary>Which handle shows: <see cref="EDITOR_TYPE.GLOBAL_MOVE"/>, <see cref="EDITOR_TYPE.ROTATION"/> or <see cref="EDITOR_TYPE.SCALE"/>.</summary>
    public void activeEditor(EDITOR_TYPE type)
    {
        mCurType = type;
        refreshEditorActive();
    }

    public void setTarget(SceneObject? target)
    {
        mTargetObject = target;
        foreach (var handle in Handles)
        {
            handle.setTarget(target?.Transform);
            handle.mDragingTouch = null;
        }

        Rig.resetAxisColor();
        refreshEditorActive();
    }

    public SceneObject? getTarget() => mTargetObject;

    public SceneObject? getEditorObject() => mEditorObject;

    public static int getEditorAxisLayer() => GameDefine.EDITOR_AXIS_LAYER;

    public bool isDraging() => mPositionEditor.isDraging() || mRotationEditor.isDraging() || mScaleEditor.isDraging();

    public void refreshEditorActive()
    {
        var shown = mTargetObject.Exists();
        foreach (var handle in Handles)
        {
            handle.setActive(handle.getType() == mCurType);
            handle.setVisible(shown && handle.getActive());
        }
    }

    protected override void OnUpdate()
    {
        Rig.Camera = SystemManager.Instance.OrNull()?.mainCamera;
        if (Rig.Camera is not { } camera) return;
        if (InputSystem.Current is { } input && input.getTouchDown(out var touch) && !GizmoRig.OverUi(touch.getCurPosition().XY))
            Pick(camera, touch.getCurPosition().XY);
        if (mTargetObject.Exists())
        {
            foreach (var handle in Handles)
            {
                if (handle.getActive()) handle.update();
            }

            Place(camera.Transform);
        }
        else if (mTargetObject is not null)
        {
            setTarget(null);
        }

        var dragging = isDraging();
        if (wasDragging && !dragging) DragFinished();
        wasDragging = dragging;
    }

    /// <summary>A press on a handle keeps the target; on a placed prop, or any part of one, takes it; on anything else lets go.</summary>
    void Pick(Camera camera, Vector2 point)
    {
        if (mTargetObject.Exists() && Rig.HandleUnder(point, out _)) return;
        var ray = camera.RayThrough(point);
        var mask = Layers.QueryMask & ~GizmoRig.HandleMask;
        var prop = Physics.CastRay(ray, out var hit, GizmoRig.Reach, mask) ? PlacedPropOf(hit.Owner.Transform) : null;
        PressOnNothing = prop is null;
        if (prop?.Owner == mTargetObject) return;
        setTarget(prop?.Owner);
        if (prop is not null) CanvasBuild.Instance.OrNull()?.Selected(prop.Owner);
    }

    /// <summary>The placed prop that a part belongs to: its ancestor that hangs straight from the props root.</summary>
    public static Transform? PlacedPropOf(Transform part)
    {
        for (var at = part; at is not null; at = at.Parent)
        {
            if (at.Parent is { } parent && parent.Owner.Name == "PropsParent") return at;
        }

        return null;
    }

    /// <summary>A metre from the camera on the line to the target, so that it is always as large on the screen.</summary>
    void Place(Transform camera)
    {
        if (mEditorObject.OrNull() is not { } gizmo || mTargetObject is null) return;
        var target = mTargetObject.Transform;
        var towards = (target.Position - camera.Position).Normalized;
        gizmo.Transform.Position = camera.Position + towards;
        gizmo.Transform.Rotation = mCurType == EDITOR_TYPE.GLOBAL_MOVE ? Quaternion.Identity : target.Rotation;
    }

    // The props stand where people walk, so the walking mesh follows them once they are let go.
    void DragFinished()
    {
        NavigationBuilder.instance.OrNull()?.Refresh();
        CanvasCharaEditManager.Instance.OrNull()?.RefreshPropsListScroll();
    }
}
