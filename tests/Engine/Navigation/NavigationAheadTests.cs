using System.Diagnostics;

namespace Chimetown.Tests;

public sealed class NavigationAheadTests : PhysicsTest
{
    static readonly Bounds Core = new(new(1, 0, 1), new(15, 0, 15));
    static readonly Bounds Country = Bounds.Around(default, new(300, 0, 300));

    /// <summary>How long the workers may take over the country on a busy machine; an idle one needs well under a second.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<Vector3> corners = [];

    [Fact]
    public void FarWaysFindTheirTilesBuiltAheadAndComeOutAsIfBuiltOnTheWay()
    {
        (Vector3 From, Vector3 To)[] ways =
        [
            (new(5, 0, 5), new(140, 0, 140)),
            (new(5, 0, 5), new(-145, 0, 60)),
            (new(-120, 0, -130), new(100, 0, -100)),
            (new(5, 30, 5), new(-145, 0, 60)),
        ];
        Town();
        var expected = ways.Select(way => (Navigation.FindPath(way.From, way.To, corners), corners.ToArray())).ToArray();
        Assert.Equal([PathStatus.Complete, PathStatus.Complete, PathStatus.Partial, PathStatus.Invalid], expected.Select(found => found.Item1));

        GameLoop.Reset();
        Town();
        Settle();
        RunUntilReadied();
        var cut = TileCache.CutCount;

        // The country is readied, not held: the mesh grows only where the ways go.
        Assert.True(TilesAhead.IsDone && !NavTiles.Has(TileKey.Of(new(140, 0, 140))));
        for (var i = 0; i < ways.Length; i++)
        {
            Assert.Equal(expected[i].Item1, Navigation.FindPath(ways[i].From, ways[i].To, corners));
            Assert.Equal(expected[i].Item2, corners);
        }
        Assert.Equal(cut, TileCache.CutCount);
    }

    [Fact]
    public void AWallBuiltWhileItsTileIsOnItsWayOrAfterStands()
    {
        Floor(320);
        Navigation.Prepare(Core);
        Navigation.PrepareAhead(Country, Core.Center);
        Assert.True(TilesAhead.Pending > 0 && !NavTiles.Has(new(-1, -1)));

        // The first tile taken is the first of the ring round the core, which the workers hold now. Once the whole country
        // is readied, that tile has been taken again, and its shape is what the mesh is made from.
        Block(new(-8, 1, -8), new(14, 2, .5f));
        Assert.True(SpinWait.SpinUntil(() => Navigation.PrepareAhead(Country, Core.Center), Patience), "the country is readied");
        Assert.False(Navigation.IsStraightWalk(new(-8, 0, -12), new(-8, 0, -4)));
        Assert.True(Navigation.IsStraightWalk(new(-8, 0, -12), new(-15.5f, 0, -12)));

        // So does one built later on a tile readied but not yet in the mesh.
        Assert.False(NavTiles.Has(new(-8, -8)));
        Block(new(-120, 1, -120), new(14, 2, .5f));
        Assert.False(Navigation.IsStraightWalk(new(-120, 0, -124), new(-120, 0, -116)));
    }

    [Fact]
    public void AWallBuiltOnTilesThatAWayOnlyPassedOverStandsInTheNextWay()
    {
        Floor(320);
        Navigation.Prepare(Core);
        Assert.True(SpinWait.SpinUntil(() => Navigation.PrepareAhead(Country, Core.Center), Patience), "the country is readied");
        Vector3 from = new(-100, 0, -130), to = new(-100, 0, -70);
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(from, to, corners));
        Assert.Equal([from, to], corners);

        // The tiles between the ends were linked while they waited, and the way walked them without taking them in.
        var (middle, beside) = (TileKey.Of(new(-100, 0, -100)), TileKey.Of(new(-90, 0, -100)));
        Assert.False(NavTiles.Has(middle) || NavTiles.Has(beside));
        Block(new(-100, 1, -100), new(16, 2, .5f));
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(from, to, corners));
        Assert.True(corners.Count > 2 && corners.All(corner => MathF.Abs(corner.Z + 100) > .25f || MathF.Abs(corner.X + 100) > 8));
        Assert.False(Navigation.IsStraightWalk(from, to));
    }

    [Fact]
    public void TilesReadiedForOneAreaStayReadyForTheNextWhereTheyLieInIt()
    {
        Floor(320);
        Navigation.Prepare(Core);
        Assert.True(SpinWait.SpinUntil(() => Navigation.PrepareAhead(Country, Core.Center), Patience), "the country is readied");

        var smaller = Bounds.Around(new(-100, 0, -100), new(60, 0, 60));
        Navigation.PrepareAhead(smaller, smaller.Center);
        Assert.True(TilesAhead.TryTake(TileKey.Of(new(-130, 0, -75)), out var kept) && kept.Key == TileKey.Of(new(-130, 0, -75)));
        Assert.False(TilesAhead.TryTake(TileKey.Of(new(-130, 0, -75)), out _));
        Assert.False(TilesAhead.TryTake(TileKey.Of(new(140, 0, 140)), out _));
    }

    /// <summary>Open land with a pen that cannot be got into.</summary>
    static void Town()
    {
        Floor(320);
        Block(new(100, 1, -97), new(6, 2, .4f));
        Block(new(100, 1, -103), new(6, 2, .4f));
        Block(new(97, 1, -100), new(.4f, 2, 6));
        Block(new(103, 1, -100), new(.4f, 2, 6));
    }

    /// <summary>Brings a busy district, and someone into it.</summary>
    static void Settle()
    {
        new SceneObject("District").Add(new BusyDistrict { Area = Core, Surroundings = Country }).Owner.Spawn();
        SceneObject agent = new("Agent");
        agent.Transform.Position = new(5, 0, 5);
        agent.Spawn().Add(new NavAgent());
    }

    /// <summary>
    /// Frames until the country is readied. How many frames that takes depends on how much of the machine the workers get, so
    /// the wait is bounded in time alone, and ends as soon as they are through.
    /// </summary>
    void RunUntilReadied()
    {
        var giveUp = Stopwatch.GetTimestamp() + (long)(Patience.TotalSeconds * Stopwatch.Frequency);
        while (!TilesAhead.IsDone && Stopwatch.GetTimestamp() < giveUp)
        {
            Frames();
            Thread.Sleep(1);
        }
    }
}
