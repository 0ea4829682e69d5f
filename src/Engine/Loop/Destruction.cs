namespace Chimetown.Engine;

/// <summary>What waits to be destroyed at the end of this frame or a later one.</summary>
internal static class Destruction
{
    static readonly List<(SceneItem Item, double Due)> doomed = [];

    public static void Add(SceneItem item, float seconds) => doomed.Add((item, Clock.Precise + seconds));

    public static void Run()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due <= Clock.Precise) doomed[i].Item.DestroyNow();
        }

        doomed.RemoveAll(static entry => !entry.Item.Exists());
    }

    public static void Reset() => doomed.Clear();
}
