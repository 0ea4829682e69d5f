/*
 * Starts the world loading under a hold, fills the bar from its progress, collects garbage while
 * the hold lasts, and only then lets the scene go on.
 */
using System.Runtime;

namespace Chimetown.Game.World;

/// <summary>Loads the world in the background behind a progress bar.</summary>
public sealed class LaunchLoad : Component
{
    public required SceneObject loadUI { get; set; }
    public required Picture slider { get; set; }
    public required Label NowLoadText { get; set; }
    public required Label VerText { get; set; }

    protected override void OnStart()
    {
        loadUI.Active = true;
        NowLoadText.Text = Localize.FindKey("Now Loading...");
        VerText.Text = $"Ver {Host.Version}";
        Run(LoadData());
    }

    IEnumerator<Wait> LoadData()
    {
        var load = Scenes.LoadInBackground(SceneNames.World);
        load.Hold = true;
        // The hold is released only after this loop, so a full bar is what ends it: progress at
        // half of BuiltProgress fills .5, and at BuiltProgress fills 1.
        while (!load.IsDone && slider.Fill < 1)
        {
            slider.Fill = Maths.Clamp01(load.Progress / SceneLoad.BuiltProgress);
            yield return Wait.Frame;
        }

        NowLoadText.Text = Localize.FindKey("Load Complete");
        // Gives the new text a frame to appear before the collection blocks the thread.
        yield return Wait.Frame;

        // Building the town leaves gaps among its large arrays that an ordinary collection never closes.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // The compaction request above is used up by this one blocking collection.
        GC.Collect();
        yield return Wait.Frame;
        yield return Wait.Frame;
        load.Hold = false;
        NowLoadText.Text = Localize.FindKey("Please wait...:");
    }
}
