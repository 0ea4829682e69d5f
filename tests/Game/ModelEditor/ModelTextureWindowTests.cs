/*
 * Drives the texture window through its click handlers and checks what the selected shapes wear.
 * Opening it takes the current selection, setShowTexture puts a picture on the shapes as a
 * preview, closing puts material and override back, and submitting stores kind and id on the items
 * and files an undo record. The window exists only after makeTextureWindow, and the selection has
 * to be set before onSelectTextureClick.
 */
namespace Chimetown.Tests;

/// <summary>The texture window: a preview on the selection, taken back whole on close, kept as one record on submit.</summary>
public sealed class ModelTextureWindowTests : ModelEditorTest
{
    static Texture Picture(Color colour)
    {
        var picture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE_LARGE, colour);
        picture.Apply();
        return picture;
    }

    [Fact]
    public void A_preview_goes_on_close_material_and_all_and_a_submit_is_one_record_with_the_kind_and_id()
    {
        Layout.makeTextureWindow();
        var window = Layout.mModelTextureWindow!;
        var cube = Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());
        var sphere = Place(EDITOR_MODEL_TYPE.SPHERE, Scene.getCenterPosition() + Vector3.Right * 2);
        // Only the cube is made the target below. The group is what carries the preview and the
        // submit to the sphere as well.
        Group(cube, sphere);
        EditorSystem.Instance.setTarget(Shape(cube));
        var renderers = new[] { cube, sphere }.Select(id => Shape(id).Get<MeshRenderer>()!).ToArray();
        var marble = Assets.Require<Material>(GameDefine.MODEL_ICON_MATERIAL_PATH_DIC[3].Value);
        // Marble is put on first so that a close that merely resets to a default material would be
        // caught.
        foreach (var renderer in renderers) renderer.Material = marble;

        Layout.onSelectTextureClick();
        Assert.Equal(TEXTURECELLDATATYPE.LOCALUPLOAD, window.mTextureType);
        // No list entry is clicked here, so the id is set by hand before the picture is handed
        // over.
        window.mUrlId = 77;
        window.setShowTexture(Picture(Color.Hex(0x3366CC)));
        Assert.All(renderers, renderer => Assert.NotNull(renderer.TextureOverride));
        // The preview replaces the material as well as the override, which is why closing has to
        // restore the two together.
        Assert.All(renderers, renderer => Assert.NotEqual(marble, renderer.Material));
        window.onClickCloseButton();
        Assert.All(renderers, renderer => Assert.Equal((marble, (Texture?)null), (renderer.Material, renderer.TextureOverride)));

        // Submitting with no picture delivered since the window opened keeps everything as it was, with no record.
        var records = Undo.mUndoBuffer.Count;
        // The window is opened again after a cancelled preview, so this also catches a picture or
        // the id 77 left over from it.
        Layout.onSelectTextureClick();
        window.onClickSubmitButton();
        Assert.Equal(records, Undo.mUndoBuffer.Count);
        Assert.Equal(TEXTURECELLDATATYPE.NONE, Layout.getSelectItem(cube)!.mTextureType);

        Layout.onSelectTextureClick();
        // Switching lists changes the kind that is stored, from LOCALUPLOAD to COLLECT.
        window.onClickCollectList();
        window.mUrlId = 91;
        window.setShowTexture(Picture(Color.Hex(0xCC6633)));
        window.onClickSubmitButton();
        // Two shapes changed, but the count grows by one, so a single undo takes both back.
        Assert.Equal(records + 1, Undo.mUndoBuffer.Count);
        Assert.All([cube, sphere], id => Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 91), (Layout.getSelectItem(id)!.mTextureType, Layout.getSelectItem(id)!.mId)));
        // Kept before the undo, because the undo clears the override and the redo must bring this
        // very texture back.
        var worn = renderers[0].TextureOverride;

        Undo.undo();
        Assert.All(renderers, renderer => Assert.Equal((marble, (Texture?)null), (renderer.Material, renderer.TextureOverride)));
        Assert.All([cube, sphere], id => Assert.Equal((TEXTURECELLDATATYPE.NONE, 0), (Layout.getSelectItem(id)!.mTextureType, Layout.getSelectItem(id)!.mId)));
        Undo.redo();
        Assert.Equal(worn, renderers[0].TextureOverride);
        Assert.Equal((TEXTURECELLDATATYPE.COLLECT, 91), (Layout.getSelectItem(sphere)!.mTextureType, Layout.getSelectItem(sphere)!.mId));
    }

    [Fact]
    public void A_deleted_shape_comes_back_by_undo_wearing_its_texture()
    {
        Layout.makeTextureWindow();
        var cube = Place(EDITOR_MODEL_TYPE.CUBE, Scene.getCenterPosition());
        EditorSystem.Instance.setTarget(Shape(cube));
        Layout.onSelectTextureClick();
        Layout.mModelTextureWindow!.mUrlId = 5;
        Layout.mModelTextureWindow.setShowTexture(Picture(Color.Hex(0x33AA55)));
        Layout.mModelTextureWindow.onClickSubmitButton();
        var worn = Shape(cube).Get<Renderer>()!.TextureOverride;

        Layout.onDeleteClick();
        // Lets the deletion take effect before the undo, so that the shape really has to be made
        // again.
        Frames();
        Undo.undo();
        Frames();
        // The shape is looked up afresh by its id, which must still lead to it after the undo.
        Assert.Equal(worn, Shape(cube).Get<Renderer>()!.TextureOverride);
        Assert.Equal((TEXTURECELLDATATYPE.LOCALUPLOAD, 5), (Layout.getSelectItem(cube)!.mTextureType, Layout.getSelectItem(cube)!.mId));
    }
}
