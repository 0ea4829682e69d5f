namespace Chimetown.Engine;

/// <summary>Tells the objects that listen when they come into view and leave it. No other object is looked at.</summary>
internal static class ViewEvents
{
    static readonly List<(SceneObject Object, bool Seen)> watched = [];
    static readonly HashSet<SceneObject> members = [];

    public static void Watch(SceneObject listener)
    {
        if (members.Add(listener)) watched.Add((listener, false));
    }

    public static void Run()
    {
        var kept = 0;
        for (var i = 0; i < watched.Count; i++)
        {
            var (listener, wasSeen) = watched[i];
            if (!listener.IsLive)
            {
                members.Remove(listener);
                continue;
            }

            var seen = IsSeen(listener);
            watched[kept++] = (listener, seen);
            if (seen != wasSeen) listener.Raise(seen ? Hook.ViewEnter : Hook.ViewExit);
        }

        watched.RemoveRange(kept, watched.Count - kept);
    }

    public static void Reset()
    {
        watched.Clear();
        members.Clear();
    }

    /// <summary>An object with no renderer of its own goes by the first mesh below it.</summary>
    static bool IsSeen(SceneObject listener) => (listener.Get<Renderer>() ?? listener.GetInChildren<MeshRenderer>()) is { OnScreen: true };
}
