namespace Chimetown.Tests;

public class SharedRangesTests
{
    /// <summary>Stretches are taken first fit, and one given back is taken again by what fits it; a store too full says so.</summary>
    [Fact]
    public void FreedStretchesAreReusedFirstFit()
    {
        RangeKeeper keeper = new(100);
        int[] starts = [keeper.Take(30), keeper.Take(30), keeper.Take(30)];
        Assert.Equal([0, 30, 60], starts);
        Assert.Equal(-1, keeper.Take(11));

        keeper.Give(30, 30);
        Assert.Equal(30, keeper.Take(20));
        Assert.Equal(50, keeper.Take(10));
        Assert.Equal(90, keeper.Take(10));
        Assert.Equal((100, 0), (keeper.Used, keeper.Gaps));
    }

    /// <summary>
    /// Cells streaming in and out, in a long churn of takes and gives of many sizes: no two held stretches ever overlap, and once
    /// all are given back, in any order, the store is one free stretch again, with nothing lost to creep.
    /// </summary>
    [Fact]
    public void ChurnNeverOverlapsNorLosesRoom()
    {
        RangeKeeper keeper = new(1000);
        var owner = new int[1000];
        List<(int Start, int Length, int Id)> held = [];
        var seed = 12345u;
        for (var step = 1; step < 5000; step++)
        {
            seed = seed * 1664525 + 1013904223;
            if (held.Count > 0 && (seed >> 28) < 7)
            {
                var (start, length, id) = held[(int)(seed >> 8) % held.Count];
                held.Remove((start, length, id));
                keeper.Give(start, length);
                for (var i = start; i < start + length; i++) owner[i] = 0;
                continue;
            }

            var wanted = 1 + (int)(seed >> 20) % 120;
            var at = keeper.Take(wanted);
            if (at < 0) continue;
            for (var i = at; i < at + wanted; i++)
            {
                Assert.Equal(0, owner[i]);
                owner[i] = step;
            }

            held.Add((at, wanted, step));
            Assert.Equal(held.Sum(stretch => stretch.Length), keeper.Used);
        }

        foreach (var (start, length, _) in held.OrderBy(stretch => stretch.Id * 7919 % 101)) keeper.Give(start, length);
        Assert.Equal((0, 1), (keeper.Used, keeper.Gaps));
        Assert.Equal(0, keeper.Take(1000));
    }

    [Theory]
    [InlineData(10, 5)] // free already
    [InlineData(25, 10)] // overlaps a free stretch
    [InlineData(95, 10)] // beyond the end
    public void GivingBackWhatIsNotHeldThrows(int start, int length)
    {
        RangeKeeper keeper = new(100);
        _ = keeper.Take(30);
        keeper.Give(10, 5);
        Assert.Throws<ArgumentException>(() => keeper.Give(start, length));
        Assert.Equal(25, keeper.Used);
    }

    /// <summary>
    /// Meshes go into the first block with room for both their corners and indices, a new block is made when none has, and a
    /// block left empty is dropped, but never the last one.
    /// </summary>
    [Fact]
    public void BlocksGrowWhenFullAndGoWhenEmpty()
    {
        List<string> made = [], dropped = [];
        SharedRanges<string> ranges = new(100, 300, () =>
        {
            made.Add($"block {made.Count}");
            return made[^1];
        }, dropped.Add);

        var first = ranges.Take(60, 100);
        var second = ranges.Take(60, 100);
        var third = ranges.Take(30, 190);
        Assert.Equal(("block 0", "block 1", "block 0"), (first.Store, second.Store, third.Store));
        var fourth = ranges.Take(10, 150);
        Assert.Equal(("block 1", 60, 100), (fourth.Store, third.FirstVertex, third.FirstIndex));
        Assert.False(ranges.Fits(101, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ranges.Take(10, 301));

        ranges.Give(first);
        ranges.Give(third);
        Assert.Equal(["block 0"], dropped);
        Assert.Equal(1, ranges.Blocks);
        var fifth = ranges.Take(30, 50);
        Assert.Equal(("block 1", 1), (fifth.Store, ranges.Blocks));
        Assert.Equal("block 2", ranges.Take(1, 1).Store);

        foreach (var place in (SharedRanges<string>.Place[])[second, fourth, fifth]) ranges.Give(place);
        Assert.Equal(["block 0", "block 1"], dropped);
        Assert.Equal(1, ranges.Blocks);
        Assert.Throws<ArgumentException>(() => ranges.Give(first));
    }
}
