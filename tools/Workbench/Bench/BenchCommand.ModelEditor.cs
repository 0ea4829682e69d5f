using Chimetown.Desktop;

namespace Chimetown.Workbench;

// The model editor's figures: a frame with a hundred shapes over the grid while an arrow of the gizmo is dragged to and fro,
// and what such a frame allocates.
static partial class BenchCommand
{
    static double modelEditorAllocation = double.NaN;

    /// <summary>Swings the pointer along a line, one step a frame, as a hand dragging a handle back and forth would.</summary>
    sealed class SwingingPointer : Component
    {
        public Vector2 Centre, Reach;
        int step;

        protected override void OnUpdate() => Stage.Input.Pointer = Centre + (Reach * MathF.Sin(MathF.Tau * (step++ % 60) / 60));
    }

    static void MeasureModelEditor(Player player, Dictionary<string, (double, FrameCounts)> views, List<double> empties)
    {
        const int Untimed = 10, Empty = 60, Shapes = 100, AllocationFrames = 240;
        player.Press(Key.F6);
        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
        player.Click("知道了");
        var scene = EditorModelScene.Instance;
        var layout = scene.mLayoutEditorModel!;

        // Ten rows of ten, every shape in turn, all in view of the camera.
        for (var i = 0; i < Shapes; i++)
        {
            layout.SelectEditorSystemModel((EDITOR_MODEL_TYPE)(i % 12 + 1));
            scene.mCurrentSelectObject!.Transform.LocalPosition = new Vector3((i % 10 - 4.5f) * 1.3f, .5f, (i / 10 * 1.3f) + 2);
        }

        player.Hold(1.2f, Key.S);
        var target = scene.mCreateObjectList[45];
        EditorSystem.Instance.setTarget(target);
        player.Frames(2);
        var eye = scene.mEditorSceneCamera!;
        var handle = eye.ToScreen(EditorSystem.Instance.mAxisRoot!.Owner.Find("Position/AxisX")!.Transform.Position).XY;
        player.PointAt(handle);
        player.KeysDown(Key.MouseLeft);
        player.Frames(2);
        var swinging = scene.Owner.Add(new SwingingPointer { Centre = handle, Reach = new(40, 0) });
        _ = Time(Untimed, Stage.Window.DrawEmpty);
        empties.AddRange(Time(Empty, Stage.Window.DrawEmpty));
        views["model_editor"] = MeasureView(player, "model_editor", Content.Town.Landmarks.SchoolGate, 8, 10);
        player.Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Frames(AllocationFrames);
        modelEditorAllocation = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
        swinging.Enabled = false;
        player.KeysUp(Key.MouseLeft);
        player.Frames(2);
        scene.closeScene();
        player.Frames(5);
    }

    static (string Key, double Value, double Budget)[] ModelEditorFigures() => [("alloc_bytes_per_frame_model_editor", modelEditorAllocation, AllocationBudget)];
}
