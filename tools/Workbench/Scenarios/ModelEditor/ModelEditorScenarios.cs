/*
 * Builds, edits and saves models through the editor's own buttons, keys and gizmo, and compares
 * the scene and the undo history along the way. Open brings the editor up, and the properties
 * Scene, Layout and Eye then reach into it. A gizmo drag runs from Grip through Handle, which
 * turns the path of a handle into a screen point, to DragHandle, which moves the pointer.
 * BuildAModel is one long chain whose parts work on what earlier ones left behind, so its steps
 * cannot be reordered freely. PracticeAndDoodle checks that practice leaves nothing behind.
 */
namespace Chimetown.Workbench;

/// <summary>The model editor, opened from the HUD: shapes, the gizmo's four modes, groups, the edit buttons, undo, saving and leaving.</summary>
static class ModelEditorScenarios
{
    /// <summary>
    /// The order matters: BuildAModel clicks the labels from first to last, so the index here
    /// becomes the index in mCreateObjectList. That is why 0 is the cube, 1 the cone, 2 the
    /// cylinder and 3 the sphere further down.
    /// </summary>
    static readonly string[] shapeLabels = ["方块", "圆锥", "圆柱", "球", "胶囊", "四面体", "圆环", "半球", "圆角立方体", "三角平面", "正方形平面", "圆形平面"];

    /// <summary>
    /// Looked up afresh on each use, since the editor is left and opened again within one scenario
    /// and a kept reference could point to the old scene.
    /// </summary>
    static EditorModelScene Scene => EditorModelScene.Instance;

    static EditorModelLayoutEditorModel Layout => Scene.mLayoutEditorModel!;

    static Camera Eye => Scene.mEditorSceneCamera!;

    static Vector2 OnScreen(Vector3 world) => Eye.ToScreen(world).XY;

    static int Undoable => UndoSystem.getInstance().mUndoBuffer.Count;

    static void Open(Player player)
    {
        player.Press(Key.F6);
        // The layout need not be there as soon as the key is pressed, and the Layout property
        // relies on it, so the shortcuts above are for use after this wait.
        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
        player.Frames(3);
    }

    [Scenario("model-editor-look")]
    static void Look(Player player)
    {
        player.StartNewGame();
        Open(player);
        player.Shot("opened");
        player.Click("知道了");
        player.Click("方块");
        player.Frames(3);
        player.Shot("a-cube");
    }

    // A ring's grips all have one name, so a number after the ring's path picks one.
    static SceneObject? Grip(string path)
    {
        var axis = EditorSystem.Instance.mAxisRoot!.Owner;
        // Splits off a trailing number: "Rotation/AxisYRing/5" means the child at place 5 of the
        // ring, while "Position/AxisX" ends in no number and is looked up whole. A path that is
        // not found gives null, which Handle turns into a failure.
        var cut = path.LastIndexOf('/');
        if (cut > 0 && int.TryParse(path[(cut + 1)..], out var index)) return axis.Find(path[..cut])?.Transform.Children[index].Owner;
        return axis.Find(path);
    }

    /// <summary>Where a handle of the current mode stands on the screen.</summary>
    static Vector2 Handle(string path)
    {
        var handle = Grip(path) ?? throw new WorkbenchFailure($"the gizmo has no {path}");
        return OnScreen(handle.Transform.Position);
    }

    /// <summary>The grip of a ring nearest the bottom of the screen, where the ring runs across it.</summary>
    static string FrontGrip(string ring)
    {
        // Screen y grows upward here, so the smallest y is the lowest grip. The index counts the
        // ring's other children too, because Grip picks from the same Children list.
        var (best, lowest) = ("", float.MaxValue);
        var grips = EditorSystem.Instance.mAxisRoot!.Owner.Find(ring)!.Transform.Children;
        for (var i = 0; i < grips.Length; i++)
        {
            if (!grips[i].Owner.Name.StartsWith("Axis", StringComparison.Ordinal)) continue;
            var y = OnScreen(grips[i].Position).Y;
            if (y < lowest) (best, lowest) = ($"{ring}/{i}", y);
        }

        return best;
    }

    /// <summary>Drags a handle part way, with a picture while it is held (the dragged axis yellow, the others grey), and lets go.</summary>
    static void DragHandle(Player player, string path, Vector2 by, string shot)
    {
        // The starting point is read once, before the handle begins to move with the object. The
        // pointer then goes in eighths: for a drag of (70, 0) that is 8.75 a step, with the full
        // 70 reached before the picture and the release.
        var from = Handle(path);
        player.PointAt(from);
        player.KeysDown(Key.MouseLeft);
        for (var i = 1; i <= 8; i++) player.PointAt(from + (by * i / 8));
        player.Shot(shot);
        player.KeysUp(Key.MouseLeft);
        player.Frames(2);
    }

    static void Pick(Player player, SceneObject shape)
    {
        // Clicks the shape's origin as seen on the screen, so nothing may stand in front of it
        // there. The comparison goes through getObjectRoot because picking a member of a group
        // selects the group as a whole.
        player.ClickAt(OnScreen(shape.Transform.Position));
        player.Frames(2);
        player.Expect(Scene.mCurrentSelectObject == Scene.getObjectRoot(shape), $"{shape.Name} is picked");
    }

    static void Control(Player player, Key key)
    {
        player.KeysDown(Key.Control);
        player.Press(key);
        player.KeysUp(Key.Control);
        player.Frames(2);
    }

    [Scenario("build-a-model")]
    static void BuildAModel(Player player)
    {
        player.StartNewGame();
        // With an account made beforehand, the editor opens without the login tip that
        // PracticeAndDoodle has to close.
        ShareTextureScenario.MakeAccount(player, "小木匠");
        Open(player);
        player.WaitForThreads(() => Layout.HasToken == true, "the token comes", 30);
        player.WaitToSee("保存");

        // All twelve shapes, laid out in rows by flying the camera between them.
        for (var i = 0; i < shapeLabels.Length; i++)
        {
            player.Click(shapeLabels[i]);
            player.Frames(2);
            player.Expect(Scene.mCreateObjectList.Count == i + 1, $"the {shapeLabels[i]} is placed");
            // Makes rows of four: three moves of 0.5 s on D, then 1.5 s on A, which takes back 3 ×
            // 0.5, and a move on E to the next row. The last shape, i = 11, ends the third row.
            if (i % 4 < 3) player.Hold(.5f, Key.D);
            else
            {
                player.Hold(1.5f, Key.A);
                player.Hold(.55f, Key.E);
            }
        }

        // Brings the camera to where the twelve shapes are in view. It is not flown again in this
        // scenario, so the later picks and drags depend on this position.
        player.Hold(2f, Key.S);
        player.Hold(.8f, Key.Q);
        player.Hold(.75f, Key.D);
        player.Frames(2);
        player.Shot("twelve-shapes");
        player.ExpectEqual(12, Layout.getSelectModeItemlMap().Count, "rows in the object list");
        player.ExpectEqual(12, Undoable, "one record for each shape");

        // Each gizmo mode, dragged on the sphere.
        var sphere = Scene.mCreateObjectList[3];
        Pick(player, sphere);
        var start = sphere.Transform.Position;
        DragHandle(player, "Position/AxisX", new(70, 0), "local-move-drag");
        player.Expect(sphere.Transform.Position.X > start.X + .1f, "the local move carries the sphere along x");
        player.Click("世界移动");
        var lifted = sphere.Transform.Position;
        DragHandle(player, "Position/AxisY", new(0, 60), "global-move-drag");
        player.Expect(sphere.Transform.Position.Y > lifted.Y + .1f, "the world move lifts the sphere");
        var cube = Scene.mCreateObjectList[0];
        Pick(player, cube);
        player.Click("旋转");
        var turned = cube.Transform.Rotation;
        DragHandle(player, FrontGrip("Rotation/AxisYRing"), new(60, 0), "rotate-drag");
        // The dot product of two rotations is the cosine of half the angle between them, so a
        // value below 0.9999 means a turn of more than about 1.6 degrees.
        player.Expect(Quaternion.Dot(turned, cube.Transform.Rotation) < .9999f, "the ring turns the cube");
        player.Click("缩放");
        DragHandle(player, "Scale/AxisFree", new(50, 40), "scale-drag");
        var scale = cube.Transform.LocalScale;
        player.Expect(scale.X > 1.05f && MathF.Abs(scale.X - scale.Y) < .001f && MathF.Abs(scale.X - scale.Z) < .001f, "the centre cube scales evenly");
        var records = Undoable;
        // Twelve shapes and four drags make 16; picking a shape and changing the mode must add
        // nothing.
        player.ExpectEqual(16, records, "one record for each drag");

        // The resets and the ground.
        player.Click("重置缩放");
        player.ExpectEqual(Vector3.One, cube.Transform.LocalScale, "the reset scale");
        player.Click("重置旋转");
        player.Expect(Quaternion.Dot(Quaternion.Identity, cube.Transform.LocalRotation) > .9999f, "the reset rotation");
        // A new shape already stands on the grid, so the cube is lifted off it first.
        player.Click("世界移动");
        var resting = cube.Transform.Position;
        DragHandle(player, "Position/AxisY", new(0, 60), "lift-before-ground");
        player.Expect(cube.Transform.Position.Y > resting.Y + .1f, "the cube is lifted");
        player.Click("放到地面");
        player.Frames(1);
        var grid = Scene.getGridRoot().Position.Y;
        player.Expect(MathF.Abs(Renderer.BoundsOf(cube).Min.Y - grid) < .01f, "the cube stands on the grid");

        // Undo and redo, by button and by key.
        var grounded = cube.Transform.Position;
        // Placing on the ground is the newest record, so the sequence of undo, redo, undo and redo
        // moves the cube between its lifted and grounded places and ends on the ground.
        player.Click("UndoBtn");
        player.Expect(cube.Transform.Position != grounded, "undo lifts the cube off the grid");
        Control(player, Key.Y);
        player.ExpectEqual(grounded, cube.Transform.Position, "Control+Y puts it back on the grid");
        Control(player, Key.Z);
        player.Click("RedoBtn");
        player.ExpectEqual(grounded, cube.Transform.Position, "the redo button puts it back again");

        // Copy, then delete the copy and undo the delete: the copy comes back under its id.
        player.Click("复制");
        player.ExpectEqual(13, Scene.mCreateObjectList.Count, "the copy is made");
        // The id is read while the copy is still the current selection; after the undone delete,
        // the copy is looked up by it.
        var copyId = Layout.getCurrentSelectID();
        player.Click("删除");
        player.ExpectEqual(12, Scene.mCreateObjectList.Count, "the copy is deleted");
        player.Click("UndoBtn");
        player.Expect(Layout.getSelectItemTarget(copyId).Exists(), "the undone delete brings the copy back under its id");

        // A group of the cone and the cylinder; one pick alone is not enough.
        var (cone, cylinder) = (Scene.mCreateObjectList[1], Scene.mCreateObjectList[2]);
        player.Click("组合");
        Pick(player, cone);
        player.Click("确定组合");
        player.WaitToSee(EditorModelLayoutEditorModel.CombineTooFew);
        player.Shot("group-too-few");
        player.Click("知道了");
        player.Frames(2);
        player.ExpectEqual(1, Scene.getMultipleSelectList().Count, "picked objects after the message");

        // Low on the cylinder, clear of the cone's handles.
        player.ClickAt(OnScreen(cylinder.Transform.Position - new Vector3(0, .35f, 0)));
        player.Frames(2);
        // The places are noted before grouping, for two checks: the origin must lie halfway, so
        // members at x 1 and x 2 would give 1.5, and breaking the group up must give back exactly
        // these positions.
        var (conePlace, cylinderPlace) = (cone.Transform.Position, cylinder.Transform.Position);
        player.Click("确定组合");
        var group = Scene.getCombineObject(cone);
        player.Expect(group is not null && group == Scene.getCombineObject(cylinder), "the cone and the cylinder are one group");
        player.Expect(Vector3.Distance(group!.Transform.Position, (conePlace + cylinderPlace) / 2) < .01f, "the group's origin is the members' centre");
        player.Frames(2);
        player.Shot("grouped");
        player.Click("拆开组合");
        player.Expect(Scene.getCombineObject(cone) is null, "the group is broken up");
        player.Expect(cone.Transform.Position == conePlace && cylinder.Transform.Position == cylinderPlace, "ungrouping moves nothing");
        Control(player, Key.Z);
        player.Expect(Scene.getCombineObject(cone) is not null, "undo groups them again");

        // A material on the group: a preview, then the marble kept as one record.
        Pick(player, cone);
        player.Click("材质");
        player.WaitToSee("就用这个");
        player.Click("fire brick");
        player.Frames(2);
        player.Click("Carrera Marble");
        player.Frames(2);
        player.Shot("material-window");
        records = Undoable;
        player.Click("就用这个");
        player.ExpectEqual(records + 1, Undoable, "the material is one record");
        player.ExpectEqual("Carrera Marble", cone.Get<MeshRenderer>()!.Material!.Name, "the cone wears marble");
        player.ExpectEqual("Carrera Marble", cylinder.Get<MeshRenderer>()!.Material!.Name, "so does the cylinder");

        // Saving: the checks first, then the files.
        player.Click("OpenSave");
        player.WaitToSee("给这个模型起个名字：");
        // The name is tried empty, then with a character that is refused, and at last properly.
        // TypeInto has to replace the a$b left in the box, because the files are looked for under
        // the bare name.
        player.Click("Save");
        player.WaitToSee(EditorModelWindowSave.NoName);
        player.Click("知道了");
        player.Click("NameInput");
        player.Type("a$b");
        player.Click("Save");
        player.WaitToSee(EditorModelWindowSave.Connector);
        player.Shot("name-check");
        player.Click("知道了");
        player.TypeInto("NameInput", "小小游乐园");
        player.Click("Save");
        player.WaitToSee("是否上传并发布该文件?");
        // The files are checked while the upload question is still open, so the local save must
        // not wait for its answer.
        var preview = DataFolder.Read(GameDefine.MODEL_LOCAL_PATH + "小小游乐园" + GameDefine.PNG);
        player.Expect(preview is not null && DataFolder.Exists(GameDefine.MODEL_LOCAL_PATH + "小小游乐园" + GameDefine.JSON), "the model and its preview are written");
        Texture picture = new(0, 0);
        player.Expect(picture.TryDecode(preview) && picture.Width == 128 && picture.Height == 72, "the preview is 128 × 72");
        player.Shot("preview", picture);
        player.Shot("upload-question");
        player.Click("TipChoiceNo");
        player.Expect(Scene.mBuildSystemCanvas!.Owner.Active && EditorSystem.Instance.Grid.mActive, "the interface and the grid are back");

        // Saved: leaving asks nothing. After a change it asks first.
        player.Click("复制");
        player.Click("返回");
        player.WaitToSee(EditorModelLayoutEditorModel.ExitQuestion);
        player.Shot("exit-question");
        player.Click("TipChoiceYes");
        player.WaitUntil(() => EditorModelScene.Current is null && player.IsPlaying, "back in the town");
    }

    [Scenario("practice-and-doodle")]
    static void PracticeAndDoodle(Player player)
    {
        // No account is made here, so the login tip comes up both times the editor opens and has
        // to be closed first.
        player.StartNewGame();

        Open(player);
        player.WaitToSee("还没有登录分享账号");
        player.Shot("no-account-tip");
        player.Click("知道了");
        player.Click("方块");
        player.Click("练习模式");
        player.WaitToSee("要进入练习模式吗?");
        player.Click("TipChoiceYes");
        player.WaitToSee("练习模式 · 不会保存");
        player.Expect(Scene.mCreateObjectList.Count == 0, "the model is put away for practice");
        player.Click("Capsule");
        player.Hold(.6f, Key.D);
        player.Click("Cone");
        var cone = Scene.mCreateObjectList[^1];
        player.Click("Rotate");
        var turned = cone.Transform.Rotation;
        DragHandle(player, FrontGrip("Rotation/AxisYRing"), new(60, 0), "practice-rotate");
        player.Expect(Quaternion.Dot(turned, cone.Transform.Rotation) < .9999f, "the practice ring turns the cone");
        // Two shapes and a turn have been made by now, steps that would each leave a record in
        // normal editing.
        player.ExpectEqual(0, Undoable, "practice keeps no history");
        player.Click("OpenSave");
        player.WaitToSee(EditorModelLayout.KeepsNothing);
        player.Shot("practice-save");
        player.Click("CloseSave");
        // Leaving practice closes the editor as well, which is why it is opened again to see
        // whether the cube or the practice shapes come back.
        player.Click("退出练习");
        player.WaitUntil(() => EditorModelScene.Current is null && player.IsPlaying, "back in the town");
        Open(player);
        player.Click("知道了");
        player.Expect(Scene.mCreateObjectList.Count == 0, "nothing of the practice is kept");
        player.Click("返回");
        player.WaitUntil(() => EditorModelScene.Current is null && player.IsPlaying, "back in the town");
        DoodleScenario.Play(player);

        // Without an account the build mode's 我的模型 tab says why it is empty, and how to log in.
        player.Press(Key.K);
        player.WaitUntil(() => CanvasBuild.Instance is { Owner.Active: true }, "the build mode opens");
        player.ScrollToAndClick("我的模型");
        player.WaitToSee("还没有登录分享账号");
        player.Frames(3);
        player.Shot("custom-tab-no-account");
        player.Click("Exit");
        player.WaitUntil(() => player.IsPlaying, "back in the town");
    }
}
