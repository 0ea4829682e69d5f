namespace Chimetown.Engine;

/// <summary>Scratch lists for main-thread code that may be re-entered while it holds one.</summary>
public static class ListPool<T>
{
    static readonly Stack<List<T>> spare = [];

    public static List<T> Take() => spare.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
