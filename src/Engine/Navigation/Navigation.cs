using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

public enum PathStatus
{
    Complete,
    /// <summary>The way ends as near to the goal as one can get.</summary>
    Partial,
    /// <summary>The start is not on the mesh.</summary>
    Invalid,
}

/// <summary>What a solid collider means to the navigation mesh.</summary>
public enum NavRole
{
    /// <summary>It counts if it has no body and lies on a layer that characters stand on, or is water.</summary>
    Auto,
    /// <summary>Ways lead through it, as through a door that opens.</summary>
    Ignored,
    /// <summary>It counts even on a body, as furniture that the player has placed.</summary>
    Solid,
}

/// <summary>
/// Where people can walk, on every storey. The mesh follows the colliders by itself: it is built tile by tile where it is needed,
/// and rebuilt where they change. Any gap of 0.75 m along an axis, or 0.9 m at an angle, can be passed.
/// </summary>
public static class Navigation
{
    public const float StepHeight = .4f, Headroom = 1.6f, MaxSlope = 46;

    /// <summary>How far the mesh keeps from walls and drops.</summary>
    public const float Clearance = .25f;

    /// <summary>The mesh ends this far from the origin.</summary>
    public const float Reach = 5000;

    /// <summary>How far from the mesh a start or a goal may be and still count as on it.</summary>
    internal const float SnapDistance = 2;

    /// <summary>Builds an area now, on all cores and through the cache on disk, so that no frame has to wait for it later.</summary>
    public static void Prepare(Bounds area)
    {
        if (Physics.Refuses(area.Size.IsValid, null, "navigation area") || area.IsEmpty) return;
        CompileWaysAhead();
        Refresh();
        TileCache.Load();
        NavTiles.Build(area);
        TileCache.Save();
        WalkOnce(area);
        CloseGaps();
    }

    /// <summary>
    /// Finds one way over the area just built and forgets it, while the town loads, so that the first way the game asks for
    /// finds the search's tables grown and every call in it already bound, rather than doing that on a frame.
    /// </summary>
    static void WalkOnce(in Bounds area)
    {
        const float Within = 100;
        var from = NavTiles.Nearest(area.Center, Within);
        if (!from.IsValid) return;
        FindPath(from, Vector3.Lerp(area.Center, area.Max, .8f), []);
        WaySearch.Forget();
        Corners.Forget();
    }

    static int compiling;

    /// <summary>
    /// The search and the walks that a way takes are marked to be compiled in full at once; this compiles them on a spare thread
    /// while the town is built. Otherwise the first ways across the country ran code compiled in haste, or waited on the
    /// compiler for code that nothing had run before them, such as linking a rim cell as a way walks it: the very first way
    /// took some 2 ms more than when found again.
    /// </summary>
    static void CompileWaysAhead()
    {
        if (Interlocked.Exchange(ref compiling, 1) == 1) return;
        const BindingFlags All = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            foreach (var type in (Type[])[typeof(WaySearch), typeof(OpenList), typeof(Corners), typeof(MeshWalk), typeof(NavTile), typeof(NavTiles)])
            {
                foreach (var method in type.GetMethods(All))
                {
                    if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }, null);
    }

    /// <summary>
    /// Building on all cores leaves the heap of large arrays with tens of megabytes of gaps where the spare cutters' buffers and
    /// the batches' geometry were, after loading has closed its own. Left there, they bring a full collection due once the
    /// readied country ages, and it compacts them on whatever frame allocates next, as a rule a way's, for a tenth of a
    /// second. Closing them here costs the same on a frame that is already long.
    /// </summary>
    static void CloseGaps()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    /// <summary>
    /// Carries on readying an area's tiles, a little each frame, ring by ring from a point outward, so that the first way
    /// through them waits for no cutting and takes no geometry. Meant for the wide country round a <see cref="Prepare"/>d
    /// area; gives whether all of it is ready.
    /// </summary>
    public static bool PrepareAhead(Bounds area, Vector3 from)
    {
        if (Physics.Refuses(area.Size.IsValid && from.IsValid, null, "navigation area") || area.IsEmpty) return true;
        TileCache.Load();
        return TilesAhead.Run(area, from);
    }

    /// <summary>Takes in moved colliders now, without waiting for them to come to rest. It is cheap to call often.</summary>
    public static void Refresh() => NavTiles.Sync(waitForRest: false);

    /// <summary>The nearest place within a distance at which someone can stand.</summary>
    public static bool FindNearest(Vector3 point, float within, out Vector3 nearest)
    {
        const float Probe = .3f;
        var spot = Locate(point, within);
        nearest = spot.IsValid ? spot.Point : point;

        // The mesh is only roughly at the floor's height.
        if (spot.IsValid && Physics.CastRay(nearest + Vector3.Up * Probe, Vector3.Down, out var floor, 2 * Probe, Layers.FloorMask))
            nearest = floor.Point;
        return spot.IsValid;
    }

    /// <summary>Fills the list with the way's corners, from the start to the end.</summary>
    public static PathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => FindPath(Locate(from, SnapDistance), to, corners);

    /// <summary>Whether one can walk from one place to another in a straight line.</summary>
    public static bool IsStraightWalk(Vector3 from, Vector3 to)
    {
        NavSpot goal = Locate(to, SnapDistance), start = Locate(from, SnapDistance);
        return start.IsValid && goal.IsValid && MeshWalk.Sees(start, goal.Point);
    }

    internal static NavSpot Locate(Vector3 point, float within)
    {
        if (Physics.Refuses(point.IsValid && !float.IsNaN(within), null, "place")) return default;
        NavTiles.Sync();
        return NavTiles.Nearest(point, MathF.Min(within, 100));
    }

    internal static PathStatus FindPath(in NavSpot start, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!start.IsValid || Physics.Refuses(to.IsValid, null, "destination")) return PathStatus.Invalid;
        var goal = NavTiles.Nearest(to, SnapDistance);
        var last = WaySearch.Find(start, goal.Tile, goal.Cell, goal.IsValid ? goal.Point : to);
        var reached = goal.IsValid && goal.IsIn(last.Tile, last.Node);
        var end = reached ? goal : new NavSpot(last.Tile, last.Node, last.Tile.Cells[last.Node].Nearest(to.XZ));
        Corners.Find(start, end, corners);
        return reached ? PathStatus.Complete : PathStatus.Partial;
    }

    internal static void Reset()
    {
        NavObstacle.Sync();
        NavTiles.Reset();
        TileCache.Reset();
        Crowd.Reset();
    }
}
