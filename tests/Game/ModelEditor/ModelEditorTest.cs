using Chimetown.Content;

namespace Chimetown.Tests;

/// <summary>Runs a test in the model editor's scene alone, with no account, driving its layout as the buttons do.</summary>
public abstract class ModelEditorTest : EngineTest
{
    protected ModelEditorTest()
    {
        GameContent.Register();
        // The editor opens over another scene, as it opens over the town.
        Scenes.Register("Underneath", static _ => { });
        Scenes.Load("Underneath");
        Scenes.Load(EditorModelScene.SceneName, additive: true);
        Frames(2);
    }

    public override void Dispose()
    {
        UndoSystem.EditorClosed();
        base.Dispose();
    }

    protected static EditorModelScene Scene => EditorModelScene.Instance;

    protected static EditorModelLayoutEditorModel Layout => Scene.mLayoutEditorModel!;

    protected static UndoSystem Undo => UndoSystem.getInstance();

    /// <summary>Places a shape from the palette and gives its row's id.</summary>
    protected int Place(EDITOR_MODEL_TYPE type, Vector3 at)
    {
        Layout.SelectEditorSystemModel(type);
        var id = Layout.mCreateObjectIndex;
        Shape(id).Transform.Position = at;
        return id;
    }

    protected static SceneObject Shape(int id) => Layout.getSelectItemTarget(id)!;

    /// <summary>Groups the shapes of the ids as the group button, the picks and the confirm button do.</summary>
    protected SceneObject Group(params int[] ids)
    {
        Layout.onCombineModelClick();
        EditorSystem.Instance.setTarget(null);
        foreach (var id in ids) EditorSystem.Instance.setTarget(Shape(id));
        Layout.onCombineConfirmClick();
        Frames();
        return Scene.getCombineObject(Shape(ids[0]))!;
    }
}
