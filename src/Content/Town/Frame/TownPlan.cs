using System.Runtime.CompilerServices;

namespace Chimetown.Content.Town;

/// <summary>
/// Works out the town's plan, its ground and the parcelling of its lots, on a worker thread while the title shows, so that the
/// town is built without waiting for it. The plan is a fixed sum of the code, the same on every thread and at every start.
/// </summary>
public static class TownPlan
{
    static Task? planning;

    /// <summary>Starts the work once; later calls do nothing.</summary>
    public static void Begin() => planning ??= Task.Run(() =>
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(Lots).TypeHandle);
        }
        catch (TypeInitializationException)
        {
            // The town's build meets the same failure on its own thread, and reports it there.
        }
    });

    /// <summary>
    /// Waits until the plan is ready, if it was begun. Called before the town's first use of any of its statics, so that no
    /// two threads ever set them up at once.
    /// </summary>
    public static void Await() => planning?.Wait();

    /// <summary>Begins the plan once the screen that it sits in has shown its first frame, so that it never delays that frame.</summary>
    internal sealed class AfterFirstFrame : Component
    {
        bool shown;

        protected override void OnUpdate()
        {
            if (!shown)
            {
                shown = true;
                return;
            }

            Begin();
            Enabled = false;
        }
    }
}
