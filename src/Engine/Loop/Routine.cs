/*
 * Runs iterators of waits as cooperative routines, all held in one static list. Start runs the
 * first steps at once, up to their first wait; after that Resume, called with a phase, continues
 * the routines whose wait belongs to that phase and is over. Stopping only sets a flag, and the
 * entry leaves the list at the end of the next Resume.
 */
namespace Chimetown.Engine;

/// <summary>Work that spreads over frames. It ends with its component, or when its object is deactivated.</summary>
public sealed class Routine
{
    static readonly List<Routine> running = [];

    readonly Stack<IEnumerator<Wait>> nested = [];
    readonly Component host;
    readonly bool outlivesDeactivation;
    Wait wait;
    int waitingSince;

    Routine(Component host, bool outlivesDeactivation) => (this.host, this.outlivesDeactivation) = (host, outlivesDeactivation);

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component host, IEnumerator<Wait> steps, bool outlivesDeactivation)
    {
        Routine routine = new(host, outlivesDeactivation);
        if (!host.Exists() || (host.HasOwner && !host.Owner.IsLive && !outlivesDeactivation))
        {
            Log.Warning($"{host}: a routine cannot start on an inactive object.");
            routine.Stop();
            return routine;
        }

        host.HasRunRoutines = true;
        // Listed before its first steps run, so that a StopAll made by those steps finds it.
        running.Add(routine);
        routine.nested.Push(steps);
        routine.Proceed(testWait: false);
        return routine;
    }

    internal static void StopAll(Component host, bool onlyForDeactivation = false)
    {
        if (!host.HasRunRoutines) return;
        foreach (var routine in running)
        {
            if (routine.host == host && !(onlyForDeactivation && routine.outlivesDeactivation)) routine.Stop();
        }
    }

    internal static void Resume(RoutinePhase phase)
    {
        // The count is taken beforehand, so routines started during this pass are not visited
        // until a later one.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone || routine.wait.Phase != phase) continue;
            // A wait taken in frame 10 is first tested by the Update phase in frame 11. Without
            // this, Wait.Frame, which is over at once, could resume in the frame that yielded it.
            if (phase != RoutinePhase.Update || routine.waitingSince != Clock.Frame) routine.Proceed(testWait: true);
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => running.Clear();

    void Proceed(bool testWait)
    {
        try
        {
            // The test is inside the try because it may call a condition of the game's; an
            // exception there ends the routine as one in its steps does.
            if (!testWait || wait.IsOver) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception, host);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = nested.Peek();
            if (!steps.MoveNext())
            {
                nested.Pop();
                if (nested.Count == 0) Stop();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                // The loop goes on with the inner steps at once, and returns to the outer ones
                // when they run out.
                nested.Push(inner);
            }
            else
            {
                (wait, waitingSince) = (steps.Current, Clock.Frame);
                return;
            }
        }
    }
}
