/*
 * Works the editor through the handlers its buttons call, then checks the shapes, the undo buffer
 * and the data folder. Shapes are followed by row id and looked up afresh with Shape, because a
 * delete takes the object away and an undo brings one back under the same id. Many tests start
 * from TurnedGroup, whose turn, scale and texture make lost or mixed-up values visible. Frames
 * runs where deleting, restoring, saving or leaving needs time to finish.
 */
namespace Chimetown.Tests;

/// <summary>The model editor's edits, undo records, material window, saving and leaving, in its own scene.</summary>
public sealed class ModelEditorTests : ModelEditorTest
{
    /// <summary>Gives a blank 1920 × 1080 screen, or fails as a full disk or a lost window would.</summary>
    sealed class Screen(bool fails) : IPhotographer
    {
        public void Photograph(SceneObject subject, Framing framing, Texture into)
        {
        }

        public Texture CaptureScreen(bool withUi = true) => fails ? throw new IOException("no room") : new(1920, 1080);
    }

    /// <summary>
    /// Read as the test object is made, before a test can put its own photographer in.
    /// Pictures.Photographer is static, so Dispose has to put this one back or later tests would
    /// use the fake.
    /// </summary>
    readonly IPhotographer? before = Pictures.Photographer;

    public override void Dispose()
    {
        Pictures.Photographer = before;
        base.Dispose();
    }

    /// <summary>A turned, scaled group of a cube and a sphere, with a texture on the sphere.</summary>
    (int Cube, int Sphere, SceneObject Group) TurnedGroup()
    {
        var cube = Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition() + new Vector3(1, 0, 0));
        var sphere = Place(EDITOR_MODEL_TYPE.SPHERE, Scene.getCenterPosition() + new Vector3(3, 1, 0));
        Shape(sphere).Transform.LocalEulerAngles = new(0, 0, 30);
        (Layout.getSelectItem(sphere)!.mTextureType, Layout.getSelectItem(sphere)!.mId) = (TEXTURECELLDATATYPE.COLLECT, 42);
        var group = Group(cube, sphere);
        group.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        group.Transform.LocalScale = new(2, 2, 2);
        return (cube, sphere, group);
    }

    static void AssertSamePose(Transform expected, (Vector3 Position, Quaternion Rotation, Vector3 Scale) actual)
    {
        AssertNear(expected.Position, actual.Position);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of .9999 allows a turn of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, actual.Rotation)) > .9999f, $"{expected.Owner.Name} is turned differently");
        AssertNear(expected.WorldScale, actual.Scale);
    }

    [Fact]
    public void A_grouped_model_is_saved_relative_to_the_root_so_it_reads_back_where_it_stood()
    {
        var (cube, sphere, _) = TurnedGroup();

        Assert.True(Scene.mEditorModelParser.saveEditorModel("swing", Layout.getSelectModeItemlMap(), Scene.mInstantiateRoot!.Transform));

        var saved = Scene.mEditorModelParser.getEditorModel("swing")!;
        var root = Scene.mInstantiateRoot!.Transform;
        foreach (var (id, part) in new[] { (cube, saved.mModelMessage[0]), (sphere, saved.mModelMessage[1]) })
        {
            var rotation = root.Rotation * Quaternion.Euler(part.mLocalEulerAngles);
            // Position and rotation are taken back through the root, but the scale is compared as
            // it stands: mLocalScale holds the shape's scale in the world, with the group's
            // doubling already in it.
            AssertSamePose(Shape(id).Transform, (root.ToWorldPoint(part.mLocalPosition), rotation, part.mLocalScale));
        }

        Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 42), (saved.mModelMessage[1].mTextureType, saved.mModelMessage[1].mId));
    }

    [Fact]
    public void Shapes_added_one_after_another_stand_side_by_side_instead_of_inside_each_other()
    {
        // The cube comes twice, so that a repeated shape also has to find a place of its own.
        var types = new[] { EDITOR_MODEL_TYPE.CUBE, EDITOR_MODEL_TYPE.SPHERE, EDITOR_MODEL_TYPE.CHAMFERBOX, EDITOR_MODEL_TYPE.CUBE };
        List<Bounds> placed = [];
        foreach (var type in types)
        {
            Layout.SelectEditorSystemModel(type);
            placed.Add(Renderer.BoundsOf(Shape(Layout.mCreateObjectIndex)));
        }

        for (var i = 0; i < placed.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no shape with itself.
            for (var j = i + 1; j < placed.Count; j++) Assert.False(placed[i].Overlaps(placed[j]), $"shapes {i} and {j} overlap");
        }

        // The first stands on the grid the way the camera looks, near the middle of the view.
        var camera = Scene.mEditorSceneCamera!.Transform;
        var toFirst = (placed[0].Center - camera.Position).Normalized;
        Assert.Equal(Scene.getCenterPosition().Y, placed[0].Min.Y, 3);
        // Both vectors have length 1, so a product above the cosine of 10 degrees means an angle
        // of less than 10 degrees.
        Assert.True(Vector3.Dot(toFirst, camera.Forward) > Maths.CosDegrees(10), "the first shape stands near the middle of the view");
    }

    [Fact]
    public void An_undone_delete_brings_a_turned_group_back_under_its_ids_with_its_textures()
    {
        var (cube, sphere, _) = TurnedGroup();
        // ToArray reads the poses now; left as a lazy query, they would be read only after the
        // delete.
        var poses = new[] { cube, sphere }.Select(id => (Shape(id).Transform.Position, Shape(id).Transform.Rotation, Shape(id).Transform.WorldScale)).ToArray();
        // Only the cube is picked, yet the whole group goes and comes back with it, as the checks
        // on the sphere show.
        EditorSystem.Instance.setTarget(Shape(cube));

        Layout.onDeleteClick();
        Frames();
        Assert.Null(Layout.getSelectItemTarget(cube));
        Undo.undo();
        Frames();

        AssertSamePose(Shape(cube).Transform, poses[0]);
        AssertSamePose(Shape(sphere).Transform, poses[1]);
        Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 42), (Layout.getSelectItem(sphere)!.mTextureType, Layout.getSelectItem(sphere)!.mId));
        Assert.Same(Scene.getCombineObject(Shape(cube)), Scene.getCombineObject(Shape(sphere)));
        // Needed beside the line above, which would also pass if neither shape were in a group.
        Assert.NotNull(Scene.getCombineObject(Shape(cube)));

        // Redo deletes them again, and a second undo restores them again.
        Undo.redo();
        Frames();
        Assert.Null(Layout.getSelectItemTarget(sphere));
        Undo.undo();
        Frames();
        AssertSamePose(Shape(sphere).Transform, poses[1]);
    }

    [Fact]
    public void The_material_window_previews_on_a_group_puts_back_on_close_and_keeps_one_record_on_submit()
    {
        var (cube, sphere, _) = TurnedGroup();
        EditorSystem.Instance.setTarget(Shape(cube));
        var window = Layout.mMaterialWindow!;
        Material? Wears(int id) => Shape(id).Get<MeshRenderer>()!.Material;
        var own = (Wears(cube), Wears(sphere));
        // Entry 3 of the path list, the same one the clicks below pick as + 3.
        var marble = Assets.Require<Material>(GameDefine.MODEL_ICON_MATERIAL_PATH_DIC[3].Value);

        Layout.onSelectMaterialClick();
        Assert.Equal(22, window.mSelectDic.Count);
        // Item numbers keep counting from one opening to the next, and mCreateItemIndex is one
        // past the last. With 22 items, a counter at 44 would mean 22 to 43 belong to this
        // opening, and entry 3 is 25.
        window.notifySelectMaterialClick(window.mCreateItemIndex - 22 + 3);
        Assert.Equal((marble, marble), (Wears(cube), Wears(sphere)));
        window.onClickCloseButton();
        // Closing without submitting gives each shape its own material back.
        Assert.Equal(own, (Wears(cube), Wears(sphere)));

        // Counted after the first preview was closed, so the single new record below comes from
        // the submit, although two shapes change.
        var records = Undo.mUndoBuffer.Count;
        Layout.onSelectMaterialClick();
        window.notifySelectMaterialClick(window.mCreateItemIndex - 22 + 3);
        window.onClickSubmitButton();
        Assert.Equal(records + 1, Undo.mUndoBuffer.Count);
        Assert.False(window.IsShown);
        Undo.undo();
        Assert.Equal(own, (Wears(cube), Wears(sphere)));
        Undo.redo();
        Assert.Equal((marble, marble), (Wears(cube), Wears(sphere)));
        // Choosing a material and undoing it must leave the texture fields alone.
        Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 42), (Layout.getSelectItem(sphere)!.mTextureType, Layout.getSelectItem(sphere)!.mId));
    }

    [Fact]
    public void Picking_another_shape_while_the_material_window_is_open_drops_the_preview_on_the_first()
    {
        var first = Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());
        var second = Place(EDITOR_MODEL_TYPE.CONE, Scene.getCenterPosition() + Vector3.Right * 2);
        EditorSystem.Instance.setTarget(Shape(first));
        var own = Shape(first).Get<MeshRenderer>()!.Material;
        var window = Layout.mMaterialWindow!;
        Layout.onSelectMaterialClick();
        // The last item of the list, which the check below knows as "metal".
        window.notifySelectMaterialClick(window.mCreateItemIndex - 1);

        EditorSystem.Instance.setTarget(Shape(second));
        Assert.Same(own, Shape(first).Get<MeshRenderer>()!.Material);
        // The window stays open when the pick changes, and the same item number now acts on the
        // second shape only.
        window.notifySelectMaterialClick(window.mCreateItemIndex - 1);
        Assert.Equal("metal", Shape(second).Get<MeshRenderer>()!.Material!.Name);
        Assert.Same(own, Shape(first).Get<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saving_writes_a_16_by_9_preview_and_the_editors_aids_come_back_even_when_the_picture_fails(bool fails)
    {
        Pictures.Photographer = new Screen(fails);
        Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());
        string? told = null;

        // True means the save has begun, not that it worked: it is returned in the failing case
        // too, since the picture is taken in the frames that follow.
        Assert.True(Scene.saveModelDataToFiles("kite", name => told = name));
        // The editor's canvas is hidden as soon as saving begins, so that it is not in the
        // picture.
        Assert.False(Scene.mBuildSystemCanvas!.Owner.Active);
        Frames(2);

        Assert.True(Scene.mBuildSystemCanvas.Owner.Active);
        Assert.True(EditorSystem.Instance.Grid.mActive);
        // The first shape placed has id 1. Its outline, like the grid and the canvas, must return
        // whether or not the picture worked.
        Assert.True(Shape(1).Get<SelectionOutline>()!.Enabled);
        var preview = DataFolder.Read(GameDefine.MODEL_LOCAL_PATH + "kite" + GameDefine.PNG);
        if (fails)
        {
            ExpectError("模型预览图保存失败");
            // The callback is given the name only after a successful save.
            Assert.Null(told);
            Assert.Null(preview);
            Assert.False(DataFolder.Exists(GameDefine.MODEL_LOCAL_PATH + "kite" + GameDefine.JSON), "a failed picture leaves no model file without it");
            Assert.True(Scene.getSaveState(), "nothing was saved, so leaving still asks");
            Assert.Contains("预览图保存失败", Layout.getTipWindow()!.Text);
            return;
        }

        Texture picture = new(0, 0);
        Assert.True(picture.TryDecode(preview));
        // 1920 × 1080 divided by 15 on both sides gives 128 × 72, so the shape of the screen is
        // kept.
        Assert.Equal(("kite", 128, 72), (told, picture.Width, picture.Height));
        // The state is true while there are unsaved changes, so a finished save clears it.
        Assert.False(Scene.getSaveState());
    }

    [Theory]
    [InlineData("")]
    [InlineData("a$b")]
    [InlineData("../up")]
    [InlineData("a/b")]
    public void A_name_that_cannot_be_a_file_saves_nothing(string name)
    {
        // With a shape in place there is something to save, so the refusal comes from the name.
        Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());

        Assert.False(Scene.saveModelDataToFiles(name, null));
        Assert.Empty(DataFolder.List(GameDefine.MODEL_LOCAL_PATH));
        // The name is refused before the canvas is hidden, so there is nothing to bring back.
        Assert.True(Scene.mBuildSystemCanvas!.Owner.Active);
    }

    [Fact]
    public void Leaving_asks_only_after_a_change_and_a_group_of_one_is_refused()
    {
        var cube = Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());
        Layout.onCombineModelClick();
        Layout.onCombineConfirmClick();
        Assert.Equal(EditorModelLayoutEditorModel.CombineTooFew, Layout.getTipWindow()!.Text);
        Assert.Null(Scene.getCombineObject(Shape(cube)));
        Layout.onCombineCancelClick();
        // The same tip window is read again for the exit question, so the refusal is closed first.
        Layout.getTipWindow()!.onTipCloseClick();

        Layout.onExitClick();
        Assert.Equal(EditorModelLayoutEditorModel.ExitQuestion, Layout.getTipWindow()!.Text);
        Assert.True(Layout.getTipWindow()!.IsShown);
        Layout.getTipWindow()!.onTipChoiceNo();

        // Marks the model as having no unsaved changes, so the second exit leaves without a
        // question.
        Scene.setSaveState(false);
        Layout.onExitClick();
        Frames(2);
        Assert.Null(EditorModelScene.Current);
    }
}
