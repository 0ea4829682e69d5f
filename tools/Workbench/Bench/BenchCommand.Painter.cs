/*
 * Drives the texture painter through a scripted stroke and gathers its timings. MeasurePainter
 * opens the painter, holds the mouse button down and lets a CirclingPointer move the pointer while
 * frames are measured, then times repeated saves of the picture. Frame times go into the caller's
 * views and empties; the save time and allocation stay in static fields. PainterFigures pairs
 * those fields with their budgets, so it has to be read after MeasurePainter and gives NaN before.
 */
using Chimetown.Desktop;
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

// The texture painter's figures: a frame with a stroke being dragged over the picture while the preview turns, what such a
// frame allocates, and a save with its 4× copy.
static partial class BenchCommand
{
    const double TextureSaveBudget = 50;

    static double textureSave = double.NaN, painterAllocation = double.NaN;

    /// <summary>Moves the pointer round a circle over the picture, one step a frame, as a hand drawing would.</summary>
    sealed class CirclingPointer : Component
    {
        public Vector2 Centre;
        public float Radius;
        int step;

        protected override void OnUpdate()
        {
            // The step wraps at 48, so a full turn takes 48 frames of 7.5 degrees each: step 0
            // gives the offset (Radius, 0), step 12 gives (0, Radius).
            var angle = MathF.Tau * (step++ % 48) / 48;
            Stage.Input.Pointer = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
        }
    }

    static void MeasurePainter(Player player, Dictionary<string, (double, FrameCounts)> views, List<double> empties)
    {
        const int Untimed = 10, Empty = 60, Saves = 20;
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        player.Click("新建贴图");
        var painter = EditorTextureScene.Instance;
        var canvas = painter.mEditorTextureLayout.mTemporaryAreaImage.Widget.ScreenRect;
        player.PointAt(canvas.Center);
        player.KeysDown(Key.MouseLeft);
        player.Frames(2);
        painter.mEditorTextureLayout.setDraging(true);
        var circling = painter.Owner.Add(new CirclingPointer { Centre = canvas.Center, Radius = canvas.Width / 4 });
        _ = Time(Untimed, Stage.Window.DrawEmpty);
        empties.AddRange(Time(Empty, Stage.Window.DrawEmpty));
        views["painter"] = MeasureView(player, "painter", Content.Town.Landmarks.SchoolGate, 8, 10);
        const int AllocationFrames = 240;
        player.Frames(30);
        // The counter covers the calling thread alone, so allocations on other threads are left
        // out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Frames(AllocationFrames);
        painterAllocation = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
        // The circling ends before the button is released, so it no longer moves the pointer
        // during the closing frames.
        circling.Enabled = false;
        painter.mEditorTextureLayout.setDraging(false);
        player.KeysUp(Key.MouseLeft);
        player.Frames(2);

        EditorTextureManager store = new();
        var picture = painter.mEditorTextureLayout.getDrawTexture();
        List<double> saves = [];
        for (var i = 0; i < Saves; i++)
        {
            // Only the save call is timed, and the median keeps one slow save from setting the
            // figure.
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            store.createTextureFile("bench", picture);
            saves.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        store.deleteTextureFile("bench");
        textureSave = Median([.. saves]);
        painter.closeScene();
        player.Frames(5);
    }

    static (string Key, double Value, double Budget)[] PainterFigures() =>
        [("texture_save_ms", textureSave, TextureSaveBudget), ("alloc_bytes_per_frame_painter", painterAllocation, AllocationBudget)];
}
