using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>An agent or an obstacle as it stood when the frame's moves began.</summary>
internal readonly record struct Walker(Vector3 Position, Vector3 Velocity, float Radius, NavAgent? Agent)
{
    /// <summary>Its place in <see cref="Crowd.Walkers"/>.</summary>
    public int Index { get; init; }
}

/// <summary>Moves all agents once a frame, and shares out the finding of their ways.</summary>
internal static class Crowd
{
    const int DefaultEffortPerFrame = 1500;
    const int EffortPerPath = 100;

    static readonly Queue<NavAgent> waiting = [];
    static readonly List<Walker> walkers = [];

    /// <summary>The search effort after which further ways wait for the next frame.</summary>
    internal static int EffortPerFrame { get; set; } = DefaultEffortPerFrame;

    public static List<NavAgent> Agents { get; } = [];
    public static List<NavObstacle> Obstacles { get; } = [];

    /// <summary>From west to east, so that neighbours on the ground are near in the list.</summary>
    public static ReadOnlySpan<Walker> Walkers => CollectionsMarshal.AsSpan(walkers);

    public static void AskForPath(NavAgent agent) => waiting.Enqueue(agent);

    public static void Run()
    {
        NavObstacle.Sync();
        if (Agents.Count == 0) return;
        NavTiles.Sync();
        for (var limit = WaySearch.Effort + EffortPerFrame; WaySearch.Effort < limit && waiting.TryDequeue(out var agent); limit -= EffortPerPath)
            agent.FindPath();

        if (Clock.Delta <= 0) return;
        LineUp();
        for (var i = 0; i < walkers.Count; i++) walkers[i].Agent?.Advance(walkers[i] with { Index = i }, Clock.Delta);
    }

    public static void Reset()
    {
        waiting.Clear();
        walkers.Clear();
        EffortPerFrame = DefaultEffortPerFrame;
    }

    static void LineUp()
    {
        walkers.Clear();
        foreach (var agent in Agents)
        {
            if (agent.Appear() is { } walker) walkers.Add(walker);
        }

        foreach (var obstacle in Obstacles)
        {
            // A character may carry both, and must not dodge itself.
            if (obstacle.Carves || obstacle.Get<NavAgent>() is { IsRunning: true }) continue;
            var size = Vector3.Abs(obstacle.Size * obstacle.Transform.WorldScale);
            var foot = obstacle.Transform.ToWorldPoint(obstacle.Center) + Vector3.Down * size.Y / 2;
            if (foot.IsValid) walkers.Add(new Walker(foot, default, MathF.Max(size.X, size.Z) / 2, null));
        }
        walkers.Sort(static (a, b) => a.Position.X.CompareTo(b.Position.X));
    }
}
