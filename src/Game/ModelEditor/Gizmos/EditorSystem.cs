namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The model editor's gizmo: a click picks the target (a shape, or the group it belongs to), the handle of the current mode drags
/// it, and the gizmo stands a unit before the camera on the line to it, so that it keeps its size on the screen. The handles are
/// those of the build mode, driven here through the editor's camera.
/// </summary>
public sealed class EditorSystem : SingletonComponent<EditorSystem>
{
    /// <summary>A pick reaches this far.</summary>
    const float Reach = 10000;

    static readonly (EDITOR_MODEL_TYPE Type, string Model, string Label)[] shapes =
    [
        (EDITOR_MODEL_TYPE.CUBE, "Cube", "方块"), (EDITOR_MODEL_TYPE.CONE, "Cone", "圆锥"), (EDITOR_MODEL_TYPE.CYLINDER, "Cylinder", "圆柱"),
        (EDITOR_MODEL_TYPE.SPHERE, "Sphere", "球"), (EDITOR_MODEL_TYPE.CAPSULE, "Capsule", "胶囊"),
        (EDITOR_MODEL_TYPE.TETRAHEDRON, "Tetrahedron", "四面体"), (EDITOR_MODEL_TYPE.TORUS, "Torus", "圆环"),
        (EDITOR_MODEL_TYPE.HEMISPHERE, "Hemisphere", "半球"), (EDITOR_MODEL_TYPE.CHAMFERBOX, "Chamferbox", "圆角立方体"),
        (EDITOR_MODEL_TYPE.TRIANGLE_PLANE, "TrianglePlane", "三角平面"), (EDITOR_MODEL_TYPE.SQUARE_PLANE, "SquarePlane", "正方形平面"),
        (EDITOR_MODEL_TYPE.CIRCULAR_PLANE, "CircularPlane", "圆形平面"),
    ];

    public readonly Dictionary<EDITOR_MODEL_TYPE, string> mModelPathDic = [];
    public readonly Dictionary<string, string> mModelTypeNameDic = [];
    public EDITOR_TYPE mCurType = EDITOR_TYPE.LOCAL_MOVE;
    public readonly List<EditorBase> mEditorHnadleList = [];
    public EditorGlobalMove mGlobalMoveEditor = null!;
    public EditorLocalMove mLocalMoveEditor = null!;
    public EditorRotation mRotationEditor = null!;
    public EditorScale mScaleEditor = null!;
    public SceneObject? mTargetObject;
    public Transform? mAxisRoot;
    public bool mEnableModelEditor;
    public TouchPoint? mTouchPoint;

    /// <summary>Hears of every pick, with the shape itself even when its group becomes the target.</summary>
    public event Action<SceneObject?>? mSelectAction;

    /// <summary>The camera, the axes' colours and the undo records that the handles share.</summary>
    public readonly GizmoRig Rig = new();

    public EditorGrid Grid { get; private set; } = null!;

    readonly List<Hit> hits = [];
    bool axisShown = true, pressedOverUi;

    public EditorSystem()
    {
        mModelPathDic[EDITOR_MODEL_TYPE.NONE] = "";
        foreach (var (type, model, label) in shapes)
        {
            mModelPathDic[type] = model;
            mModelTypeNameDic[model] = label;
        }
    }

    protected override void Init()
    {
        mGlobalMoveEditor = EditorBase.createEditorHandle<EditorGlobalMove>(mEditorHnadleList);
        mLocalMoveEditor = EditorBase.createEditorHandle<EditorLocalMove>(mEditorHnadleList);
        mRotationEditor = EditorBase.createEditorHandle<EditorRotation>(mEditorHnadleList);
        mScaleEditor = EditorBase.createEditorHandle<EditorScale>(mEditorHnadleList);
        foreach (var handle in mEditorHnadleList) handle.Rig = Rig;
        Grid = Owner.Get<EditorGrid>() ?? Owner.Add<EditorGrid>();
        mCurType = EDITOR_TYPE.LOCAL_MOVE;
        refreshEditorActive();
        Grid.init();
    }

    protected override void OnStart() => InitIfNeeded();

    public void enableModelEditor(Transform axisRoot, SceneObject? axisPosition, SceneObject? axisRotation, SceneObject? axisScale)
    {
        mEnableModelEditor = true;
        setAxis(axisRoot, axisPosition, axisRotation, axisScale);
    }

    public void setAxis(Transform? axisRoot, SceneObject? axisPosition, SceneObject? axisRotation, SceneObject? axisScale)
    {
        mAxisRoot = axisRoot;
        mGlobalMoveEditor.setAxisRoot(axisPosition);
        mLocalMoveEditor.setAxisRoot(axisPosition);
        mRotationEditor.setAxisRoot(axisRotation);
        mScaleEditor.setAxisRoot(axisScale);
        if (axisRoot is not null) Rig.TakeAxes(axisRoot.Owner);
        refreshEditorActive();
    }

    public void disableModelEditor()
    {
        mEnableModelEditor = false;
        setAxis(null, null, null, null);
    }

    /// <summary>Makes an object, or nothing, the target; its listeners hear of the pick first.</summary>
    public void setTarget(SceneObject? obj)
    {
        mSelectAction?.Invoke(obj);
        if (obj.Exists() && EditorModelScene.Current is { } scene) obj = scene.getObjectRoot(obj!);
        mTargetObject = obj.Exists() ? obj : null;
        foreach (var handle in mEditorHnadleList)
        {
            handle.setTarget(mTargetObject?.Transform);
            handle.mDragingTouch = null;
        }

        Rig.resetAxisColor();
        refreshEditorActive();
    }

    public bool checkTarget(SceneObject? target) => target is not null && target == mTargetObject;

    public SceneObject? getTarget() => mTargetObject;

    public string? getModelName(EDITOR_MODEL_TYPE type) => mModelPathDic.GetValueOrDefault(type);

    public string? getObjectName(string modelName) => mModelTypeNameDic.GetValueOrDefault(modelName);

    public EDITOR_TYPE getEditorType() => mCurType;

    public void setEditorType(EDITOR_TYPE type)
    {
        mCurType = type;
        refreshEditorActive();
    }

    /// <summary>
    /// The handle of the current mode is live; it shows while there is a target. Both move handles use the same arrows, so
    /// the one that is not live leaves them alone.
    /// </summary>
    public void refreshEditorActive()
    {
        var shown = mTargetObject.Exists() && axisShown;
        foreach (var handle in mEditorHnadleList) handle.setActive(handle.getType() == mCurType);
        foreach (var handle in mEditorHnadleList)
        {
            if (!handle.getActive()) continue;
            handle.setVisible(shown);
        }

        foreach (var handle in mEditorHnadleList)
        {
            if (handle.getActive() || SharesArrows(handle)) continue;
            handle.setVisible(false);
        }
    }

    bool SharesArrows(EditorBase handle) =>
        (handle == mGlobalMoveEditor && mCurType == EDITOR_TYPE.LOCAL_MOVE) || (handle == mLocalMoveEditor && mCurType == EDITOR_TYPE.GLOBAL_MOVE);

    public bool isDraging()
    {
        foreach (var handle in mEditorHnadleList)
        {
            if (handle.isDraging()) return true;
        }

        return false;
    }

    public void setEditorGridActive(bool active) => Grid.setGridActive(active);

    /// <summary>Hides the gizmo for a picture, and shows it again.</summary>
    public void setAxisShown(bool shown)
    {
        axisShown = shown;
        refreshEditorActive();
    }

    public EditorGrid getEditorGrid() => Grid;

    protected override void OnLateUpdate()
    {
        if (!mEnableModelEditor || EditorModelScene.Current?.mEditorSceneCamera is not { } camera) return;
        Rig.Camera = camera;
        // A click that began on a button is the button's, even when the button's window has gone by the time it ends.
        if (Input.Pressed(Key.MouseLeft)) pressedOverUi = GizmoRig.OverUi(Input.Pointer);
        mTouchPoint = InputSystem.Current?.getTouchClick();
        if (mTouchPoint is { } click)
        {
            var at = click.getCurPosition().XY;
            if (pressedOverUi || GizmoRig.OverUi(at)) return;
            if (!(mTargetObject.Exists() && Rig.HandleUnder(at, out _))) Pick(camera.RayThrough(at));
        }

        if (mTargetObject.Exists())
        {
            foreach (var handle in mEditorHnadleList)
            {
                if (!handle.getActive()) continue;
                handle.update();
                break;
            }

            PlaceAxis(camera.Transform);
        }

        Grid.setMatericalCameraPosition(camera.Transform.Position);
    }

    /// <summary>The nearest placed shape on the ray becomes the target; nothing there lets go of the target.</summary>
    void Pick(Ray ray)
    {
        Physics.CastAll(ray.Origin, ray.Direction, hits, Reach, 1 << GameDefine.EDITOR_MODEL_LAYER);
        var instantiateRoot = EditorModelScene.Current?.mInstantiateRoot?.Transform;
        var scene = EditorModelScene.Current;
        foreach (var hit in hits)
        {
            var shape = hit.Owner;
            if (scene is not null && (scene.isCombineObject(shape) || shape.Transform.Parent == instantiateRoot))
            {
                setTarget(shape);
                return;
            }
        }

        setTarget(null);
    }

    /// <summary>A unit from the camera on the line to the target: with its tenth scale it is always as large on the screen.</summary>
    void PlaceAxis(Transform camera)
    {
        if (mAxisRoot is null || mTargetObject is null) return;
        var target = mTargetObject.Transform;
        mAxisRoot.Position = camera.Position + (target.Position - camera.Position).Normalized;
        mAxisRoot.Rotation = mCurType is EDITOR_TYPE.GLOBAL_MOVE or EDITOR_TYPE.GLOBAL_ROTATION ? Quaternion.Identity : target.Rotation;
    }
}
