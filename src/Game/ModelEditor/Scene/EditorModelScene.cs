namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The model editor, an additive scene over the paused world: the shapes placed under "InstantiateRoot", the groups they form,
/// the selection with its red outlines and the unsaved-changes flag. The layouts, the gizmos and the undo records act through it.
/// </summary>
public sealed partial class EditorModelScene : SingletonComponent<EditorModelScene>
{
    public const string SceneName = "ModelBuild";
    public const string CombineName = "combineObject";

    /// <summary>The editor stands this far above the town, whose objects its camera does not draw anyway.</summary>
    public static readonly Vector3 StudioPlace = new(0, 1000, 0);

    public Transform? mBuildSystemCanvas;
    public SceneObject? mEditorSystemRoot, mInstantiateRoot, mAxisRoot, mAxisPosition, mAxisRotation, mAxisScale;
    public Camera? mEditorSceneCamera;
    public readonly List<SceneObject> mCreateObjectList = [];
    public readonly List<SceneObject> mMultipleSelectList = [];
    public readonly EditorModelParser mEditorModelParser = new();
    public EditorModelLayoutCameraController? mLayoutCameraController;
    public EditorModelLayoutEditorModel? mLayoutEditorModel;
    public readonly Dictionary<SceneObject, SelectionOutline> mHighLightDic = [];
    public readonly Dictionary<SceneObject, MeshRenderer?> mMeshFilterDic = [];
    public readonly Dictionary<SceneObject, List<SceneObject>> mCombineModelDic = [];
    public Transform? mGridRoot;
    public bool mSave, mMultipleSelect;
    public SceneObject? mCurrentSelectObject;

    /// <summary>The practice layout, once the player has switched to it; it keeps no history and saves nothing.</summary>
    public EditorModelLayout? mPracticeLayout;

    public bool Practising => mPracticeLayout.Exists();

    bool opened, closing;

    protected override void OnStart() => InitIfNeeded();

    protected override void Init()
    {
        opened = true;
        UndoSystem.EditorOpened();
        if (InputSystem.Current is null) Owner.Add<InputSystem>();
        var system = EditorSystem.Instance;
        system.InitIfNeeded();

        mBuildSystemCanvas = Owner.Find("BuildSystemCanvas")!.Transform;
        mLayoutCameraController = Assets.Require<Template>(GameDefine.LAYPUT_PATH + "LayoutCameraController").Copy(mBuildSystemCanvas)
            .Require<EditorModelLayoutCameraController>();
        mEditorSystemRoot = Scenes.Find("EditorModel_Root")!;
        mInstantiateRoot = mEditorSystemRoot.Find("InstantiateRoot")!;
        mEditorSceneCamera = mEditorSystemRoot.Find("EditorSceneCamera")!.Require<Camera>();
        mGridRoot = mEditorSystemRoot.Find("GridRoot")!.Transform;
        mLayoutCameraController.init();
        mLayoutEditorModel = Assets.Require<Template>(GameDefine.LAYPUT_PATH + "LayoutEditorModel").Copy(mBuildSystemCanvas)
            .Require<EditorModelLayoutEditorModel>();
        mLayoutEditorModel.init();

        var axis = Assets.Require<Template>(GameDefine.EDITOR_SYSTEM_MODEL_PATH + "Axis").Copy(mEditorSystemRoot.Transform);
        axis.Name = "Axis";
        mAxisRoot = axis;
        (mAxisPosition, mAxisRotation, mAxisScale) = (axis.Find("Position"), axis.Find("Rotation"), axis.Find("Scale"));
        axis.Transform.LocalScale = GameDefine.AXIS_SCALE;
        system.enableModelEditor(axis.Transform, mAxisPosition, mAxisRotation, mAxisScale);
        system.Grid.updateGenerateGrid();
        mEditorModelParser.init(GameDefine.MODEL_LOCAL_PATH);
        system.mSelectAction += selectObject;
        countersShown = TownCounters?.Active ?? false;
        SetTownCountersShown(false);
    }

    bool countersShown;

    static SceneObject? TownCounters =>
        CanvasInfoManager.Instance.Exists() ? CanvasInfoManager.Instance.Text_Friend.Transform.Parent?.Owner : null;

    /// <summary>The town's counters of friends and foes mean nothing in the studio, and would peek out between its panels.</summary>
    void SetTownCountersShown(bool shown) => TownCounters?.Active = shown && countersShown;

    protected override void OnDestroy()
    {
        if (!opened) return;
        opened = false;
        UndoSystem.EditorClosed();
        SetTownCountersShown(true);
        mLayoutEditorModel.OrNull()?.destroy();
        mLayoutCameraController.OrNull()?.destroy();
    }

    /// <summary>Leaves the editor: the world wakes, and the scene and all in it go.</summary>
    public void closeScene()
    {
        if (closing) return;
        closing = true;
        SystemManager.Instance.OrNull()?.setEditorSceneActive(true);
        UndoSystem.EditorClosed();
        SetTownCountersShown(true);
        opened = false;
        Scenes.Unload(SceneName);
    }

    /// <summary>
    /// Puts the model away and swaps the main layout for the practice one, whose five shapes, three modes and exit make a first
    /// try at building; nothing made there is kept.
    /// </summary>
    public void enterPractice()
    {
        EditorSystem.Instance.setTarget(null);
        foreach (var top in mCreateObjectList.ToArray()) destoryModelObject(top);
        mLayoutEditorModel?.clearRows();
        UndoSystem.getInstance().reset();
        refreshUndoUI();
        mSave = false;
        mLayoutEditorModel?.Owner.Active = false;
        mPracticeLayout = Assets.Require<Template>(GameDefine.LAYPUT_PATH + "LayoutPractice").Copy(mBuildSystemCanvas)
            .Require<EditorModelLayout>();
        EditorSystem.Instance.setEditorType(EDITOR_TYPE.GLOBAL_MOVE);
    }

    /// <summary>
    /// Places a new shape where the camera looks on the grid, standing on it, and selects it, so that a model is built on the
    /// ground round its middle, as it will stand in the town. The spot is at most <see cref="FarthestOnGrid"/> units off; where
    /// the camera looks above the grid, or the grid below lies out of view, the shape floats five units before the camera. Where
    /// the spot is taken, it moves sideways to the nearest clear one, so that shapes added one after another stand in a row
    /// instead of sinking into each other.
    /// </summary>
    public SceneObject createModelObject(string name)
    {
        var camera = mEditorSceneCamera!.Transform;
        var ahead = camera.Position + (5 * camera.Forward) - mInstantiateRoot!.Transform.Position;
        var shape = Assets.Require<Template>(GameDefine.EDITOR_SYSTEM_MODEL_PATH + name).Copy(mInstantiateRoot.Transform);
        shape.Name = name;
        OnEditorLayer(shape);
        shape.Transform.LocalPosition = ahead;
        StandOnGridInView(shape, camera);
        StandClear(shape, camera.Right);
        mMultipleSelectList.Clear();
        EditorSystem.Instance.setTarget(shape);
        mCreateObjectList.Add(shape);
        mSave = true;
        return shape;
    }

    /// <summary>How far along the camera's line, in units, a new shape is set down on the grid at most.</summary>
    public const float FarthestOnGrid = 7.5f;

    /// <summary>How far from the middle of the view, in degrees, a shape set down on the grid may stand; past it, it floats.</summary>
    const float GroundInViewDegrees = 18;

    void StandOnGridInView(SceneObject shape, Transform camera)
    {
        var bounds = Renderer.BoundsOf(shape);
        var (eye, look, ground) = (camera.Position, camera.Forward, mInstantiateRoot!.Transform.Position.Y);
        if (bounds.IsEmpty || look.Y > -.05f || eye.Y <= ground) return;
        var along = MathF.Min((eye.Y - ground) / -look.Y, FarthestOnGrid);
        var spot = eye + (along * look);
        var standing = spot with { Y = ground + (shape.Transform.Position.Y - bounds.Min.Y) };
        var toShape = standing - eye;
        if (toShape.LengthSquared() > 1e-6f && Vector3.Dot(toShape.Normalized, look) >= Maths.CosDegrees(GroundInViewDegrees))
            shape.Transform.Position = standing;
    }

    /// <summary>Room left between a new shape and its neighbours, in units.</summary>
    const float PlacingGap = .25f;

    /// <summary>Spots tried along the row, right and left of the first by turns, before the shape stays on the first.</summary>
    const int PlacingTries = 41;

    /// <summary>
    /// Moves a new shape sideways, to the camera's right and left by turns, to the nearest spot where it overlaps no other, so
    /// that the row grows both ways from the middle of the view.
    /// </summary>
    void StandClear(SceneObject shape, Vector3 right)
    {
        var along = new Vector3(right.X, 0, right.Z);
        along = along.LengthSquared() < 1e-6f ? Vector3.Right : along.Normalized;
        var first = shape.Transform.Position;
        var own = Renderer.BoundsOf(shape);
        if (own.IsEmpty) return;
        var step = MathF.Abs(own.Size.X * along.X) + MathF.Abs(own.Size.Z * along.Z) + PlacingGap;
        for (var k = 0; k < PlacingTries; k++)
        {
            var side = (k + 1) / 2 * (k % 2 == 1 ? 1 : -1);
            var offset = along * (step * side);
            if (!Blocked(shape, new(own.Min + offset, own.Max + offset)))
            {
                shape.Transform.Position = first + offset;
                return;
            }
        }
    }

    bool Blocked(SceneObject shape, Bounds spot)
    {
        var room = spot.Grown(PlacingGap / 2);
        foreach (var other in mCreateObjectList)
        {
            if (other != shape && Renderer.BoundsOf(other) is { IsEmpty: false } theirs && theirs.Overlaps(room)) return true;
        }

        return false;
    }

    /// <summary>Puts a shape where only the editor's camera draws it and the editor's picks find it.</summary>
    public static void OnEditorLayer(SceneObject shape)
    {
        foreach (var part in shape.SelfAndDescendants()) part.Layer = GameDefine.EDITOR_MODEL_LAYER;
    }

    /// <summary>A copy of one shape lying exactly on it, with a material of its own.</summary>
    public SceneObject copyObject(SceneObject go)
    {
        var source = go.Transform;
        var copy = go.Copy(mInstantiateRoot!.Transform);
        copy.Transform.LocalRotation = source.LocalRotation;
        copy.Transform.LocalScale = source.LocalScale;
        copy.Transform.Position = source.Position;
        copy.Name = go.Name;
        if (copy.Get<SelectionOutline>() is { } outline) outline.DestroyNow();
        mCreateObjectList.Add(copy);
        mSave = true;
        return copy;
    }

    /// <summary>Groups the copies of a group as their source was grouped; one copy stays alone.</summary>
    public SceneObject setCopyObjectList(List<SceneObject> combineList, Transform? origionParent)
    {
        mMultipleSelectList.Clear();
        var first = combineList[0];
        var result = first;
        if (combineList.Count > 1)
        {
            var group = NewGroup();
            if (origionParent is not null)
                (group.Transform.LocalScale, group.Transform.LocalRotation, group.Transform.LocalPosition) = (origionParent.LocalScale, origionParent.LocalRotation, origionParent.LocalPosition);
            foreach (var copy in combineList)
            {
                var (scale, rotation) = (copy.Transform.LocalScale, copy.Transform.LocalRotation);
                copy.Transform.SetParent(group.Transform);
                (copy.Transform.LocalScale, copy.Transform.LocalRotation) = (scale, rotation);
                mCreateObjectList.Remove(copy);
            }

            mCreateObjectList.Add(group);
            mCombineModelDic[group] = [.. combineList];
            result = group;
        }

        EditorSystem.Instance.setTarget(first);
        return result;
    }

    SceneObject NewGroup()
    {
        var group = new SceneObject(CombineName) { Layer = GameDefine.EDITOR_MODEL_LAYER };
        group.Transform.SetParent(mInstantiateRoot!.Transform, false);
        return group;
    }

    /// <summary>Deletes a shape, or a group with all its shapes.</summary>
    public void destoryModelObject(SceneObject go)
    {
        if (mCreateObjectList.Remove(go)) go.Destroy();
        mHighLightDic.Remove(go);
        mMeshFilterDic.Remove(go);
        if (mCombineModelDic.Remove(go, out var members))
        {
            foreach (var member in members)
            {
                member.Destroy();
                mHighLightDic.Remove(member);
                mMeshFilterDic.Remove(member);
            }

            go.Destroy();
        }

        mMultipleSelectList.Clear();
    }

    /// <summary>Sets the selection down on the grid: its lowest point comes to the grid's height, and it moves no other way.</summary>
    public void alignCurrentSelectToGround()
    {
        if (!mCurrentSelectObject.Exists()) return;
        var lowest = float.MaxValue;
        foreach (var shape in getItemAllObject(mCurrentSelectObject!))
        {
            if (!mMeshFilterDic.TryGetValue(shape, out var renderer)) mMeshFilterDic[shape] = renderer = shape.Get<MeshRenderer>();
            if (renderer?.Mesh is not { } mesh) continue;
            ref readonly var matrix = ref shape.Transform.Matrix;
            foreach (var point in mesh.Positions) lowest = MathF.Min(lowest, Vector3.Transform(point, matrix).Y);
        }

        if (lowest == float.MaxValue) return;
        mCurrentSelectObject!.Transform.Position += new Vector3(0, mGridRoot!.Position.Y - lowest, 0);
    }

    public Vector3 getCenterPosition() => mInstantiateRoot!.Transform.Position;

    public bool getSaveState() => mSave;

    public void setSaveState(bool state) => mSave = state;

    public List<SceneObject> getMultipleSelectList() => mMultipleSelectList;

    public bool getMultipleSelectState() => mMultipleSelect;

    public Camera getEditorSceneCamera() => mEditorSceneCamera!;

    public SceneObject getEditorSystemRoot() => mEditorSystemRoot!;

    public SceneObject getInstantiateRoot() => mInstantiateRoot!;

    public Transform getGridRoot() => mGridRoot!;

    public List<SceneObject> getCreateObjectList() => mCreateObjectList;

    public EditorModelLayoutCameraController getCameraController() => mLayoutCameraController!;

    public EditorModelLayoutEditorModel? getEditorModelLayoutEditorModel() => mLayoutEditorModel;

    public void addCreateObjectList(SceneObject go) => mCreateObjectList.Add(go);

    /// <summary>The undo records of a gizmo drag or a button, for the current row.</summary>
    public void addModelMoveUndo(Vector3 startP, Vector3 endP) => File(new UndoModelMove(CurrentId, startP, endP));

    public void addModelRotateUndo(Quaternion startR, Quaternion endR) => File(new UndoModelRotate(CurrentId, startR, endR));

    public void addModelScaleUndo(Vector3 startScale, Vector3 endScale) => File(new UndoModelScale(CurrentId, startScale, endScale));

    int CurrentId => mLayoutEditorModel.OrNull()?.mCurrentSelectID ?? 0;

    void File(GameUndo record)
    {
        // The practice layout keeps no history.
        if (Practising) return;
        UndoSystem.getInstance().addUndo(record);
        refreshUndoUI();
    }

    public void refreshUndoUI() => mLayoutEditorModel.OrNull()?.checkUndoRedo();

    public void setAxisColor(AXIS_TYPE axis, AXIS_TYPE axisDisable1, AXIS_TYPE axisDisable2, AXIS_TYPE axisDisable3) =>
        EditorSystem.Instance.Rig.setAxisColor(axis, axisDisable1, axisDisable2, axisDisable3);

    public void resetAxisColor() => EditorSystem.Instance.Rig.resetAxisColor();
}
