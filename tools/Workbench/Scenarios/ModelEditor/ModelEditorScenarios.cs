namespace Chimetown.Workbench;

/// <summary>The model editor, opened from the HUD: shapes, the gizmo's four modes, groups, the edit buttons, undo, saving and leaving.</summary>
static class ModelEditorScenarios
{
    static EditorModelScene Scene => EditorModelScene.Instance;

    static EditorModelLayoutEditorModel Layout => Scene.mLayoutEditorModel!;

    static Camera Eye => Scene.mEditorSceneCamera!;

    static Vector2 OnScreen(Vector3 world) => Eye.ToScreen(world).XY;

    static void Open(Player player)
    {
        player.Press(Key.F6);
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
}
