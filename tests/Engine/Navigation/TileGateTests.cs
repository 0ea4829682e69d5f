using System.Runtime.CompilerServices;

namespace Chimetown.Tests;

/// <summary>Tiles find the gates between their cells by the edges they share; these must be what pairing every cell finds.</summary>
public sealed class TileGateTests : PhysicsTest
{
    [Fact]
    public void ATileOfClutterStairsAndStoreysHasTheGatesOfEveryPairOfCells()
    {
        Floor(64);
        Clutter(300, 20, 2.6f, new(-26, -20), 3, 7);

        // An upper floor with stairs up to it, and low platforms close enough to the ground to be the same floor.
        Block(new(-20, 3.45f, 20), new(14, .2f, 14));
        for (var step = 0; step < 20; step++) Block(new(-12.55f - step * .28f, (step + 1) * .1775f - .1f, 24), new(.28f, .2f, 1.2f));
        for (var i = 0; i < 6; i++) Block(new(10 + i * 3, .15f + i * .12f, 24), new(2.5f, .3f + i * .24f, 3));

        Navigation.Prepare(Bounds.Around(default, new(64, 0, 64)));
        var (cells, stacked) = (0, false);
        for (var z = -2; z < 2; z++)
        {
            for (var x = -2; x < 2; x++)
            {
                var tile = NavTiles.At(new(x, z));
                AssertPairwise(tile);
                AssertLinked(tile);

                // Its twin made ahead keeps its gates packed: linked before any way walks it, it has the same gates. A way
                // that only passes over it links its areas alone, which must have the gates they have once all is linked.
                Assert.True(TileCache.TryRecall(tile.Shape, out var patches));
                var twin = new NavTile(tile.Key, patches, tile.Shape);
                twin.Pack();
                twin.LinkAreas();
                Assert.False(twin.IsLinked);
                var areaGates = Enumerable.Range(0, twin.Areas.Length).Select(area => twin.AreaGates(area).ToArray()).ToArray();
                AssertLinked(twin);
                Assert.Equal(areaGates, Enumerable.Range(0, twin.Areas.Length).Select(area => twin.AreaGates(area).ToArray()));
                cells += tile.Cells.Length;
                stacked |= tile.Cells.Any(cell => cell.HeightAt(cell.Min) > 3);
            }
        }
        Assert.True(cells > 2000 && stacked, $"{cells} cells");

        // When a tile is dropped, its neighbour lets go of every gate into it and keeps the others as they were; once linked
        // again, it has the gates into the tile built in its place.
        var beside = NavTiles.At(new(0, -1));
        var dropped = NavTiles.At(new(-1, -1));
        var nodes = Enumerable.Range(0, beside.NodeCount).ToArray();
        var kept = nodes.Select(node => beside.GatesOf(node).ToArray().Where(gate => beside.Beyond(gate) != dropped).ToArray()).ToArray();
        Assert.Contains(nodes, node => beside.GatesOf(node).ToArray().Any(gate => beside.Beyond(gate) == dropped));
        NavTiles.Outdate(Bounds.Around(new(-8, 0, -8), new(1)), isMoving: false);
        Navigation.Refresh();
        Assert.True(dropped.IsDropped && !beside.IsDropped);
        Assert.Equal(kept, nodes.Select(node => beside.GatesOf(node).ToArray()));
        AssertLinked(beside);
    }

    [Fact]
    public void ADenseTileWithStackedAndFlatCellsHasTheGatesOfEveryPairOfCells()
    {
        // Squares of every size cut from the whole tile, on three storeys: one a step above the ground, so the same floor, one
        // high. A few cells of no width lie along the others.
        List<FloorPatch> patches = [];
        foreach (var (height, salt) in (ReadOnlySpan<(float, int)>)[(0, 0), (.5f, 1), (3, 2)]) Split(0, 0, 128, 128, height, salt);
        patches.Add(new(40, 0, 40, 128, 0, 0, 0, 0));
        patches.Add(new(0, 64, 128, 64, .5f, .5f, .5f, .5f));
        patches.Add(new(17, 17, 17, 17, 0, 0, 0, 0));
        Assert.InRange(patches.Count, 2000, 10000);
        var dense = MakePairwise([.. patches]);

        // A tile made ahead keeps its gates packed until it is needed, and lays out the same ones again.
        var packed = new NavTile(new(-3, 5), [.. patches], 0);
        packed.Pack();
        AssertPairwise(packed);

        // The next tile on this thread finds the buffers sized and filled for the dense one: it must see only its own cells,
        // and nothing may keep the dense tile's cells alive.
        var small = new NavTile(new(-3, 6), [new(0, 0, 8, 8, 0, 0, 0, 0), new(8, 0, 16, 8, 0, 0, 0, 0), new(0, 8, 8, 16, 0, 0, 0, 0), new(8, 8, 16, 16, .2f, .2f, .2f, .2f), new(100, 90, 128, 128, 0, 0, 0, 0)], 0);
        AssertPairwise(small);
        Assert.Equal([2, 2, 2, 2, 0], Enumerable.Range(0, small.Cells.Length).Select(cell => small.CellGates(cell).Length));
        GC.Collect();
        Assert.False(dense.IsAlive);

        void Split(int x0, int z0, int x1, int z1, float height, int salt)
        {
            var (width, depth) = (x1 - x0, z1 - z0);
            var seed = x0 * 131 + z0 * 7 + width * 3 + salt * 17;
            if (width * depth <= 4 + Maths.Hash(seed, salt) * 24 || Math.Max(width, depth) < 2)
            {
                patches.Add(new((byte)x0, (byte)z0, (byte)x1, (byte)z1, height, height + .1f, height, height + .1f));
                return;
            }

            var across = width >= depth;
            var (low, high) = across ? (x0, x1) : (z0, z1);
            var cut = low + 1 + (int)(Maths.Hash(seed, 9) * (high - low - 1));
            if (across)
            {
                Split(x0, z0, cut, z1, height, salt);
                Split(cut, z0, x1, z1, height, salt);
            }
            else
            {
                Split(x0, z0, x1, cut, height, salt);
                Split(x0, cut, x1, z1, height, salt);
            }
        }
    }

    [Fact]
    public void ACellOnTheRimFindsTheCellsItFacesPastThoseOfAnotherStorey()
    {
        // Along the east rim of one tile lie the ground, an upper floor over part of it, and a low step and a cell of no
        // length on the ground; the west rim of the tile beyond faces them with stretches of its own at each height.
        var west = new NavTile(new(0, 0), [Flat(100, 0, 128, 128, 0), Flat(120, 16, 128, 40, 3.5f), Flat(110, 44, 128, 56, .3f), Flat(104, 80, 128, 80, 0)], 0);
        var east = new NavTile(new(1, 0),
        [
            Flat(0, 0, 10, 16, 1.6f), Flat(0, 50, 30, 70, 0), Flat(0, 20, 20, 30, 3.5f), Flat(0, 90, 40, 128, .2f),
            Flat(0, 16, 12, 20, 0), Flat(0, 72, 30, 88, 0), Flat(0, 30, 40, 50, 0),
        ], 0);
        List<Gate> found = [], expected = [];
        var (leading, rim) = (0, 0);
        for (var i = 0; i < east.Cells.Length; i++)
        {
            if (east.Cells[i].Min.X != NavTile.Size) continue;
            (found, expected) = ([], []);
            NavTile.FindGates(east.Cells[i], west, FloorGrid.East, found);
            AddAll(east.Cells[i], west, expected, leaves: true);
            Assert.Equal(expected, found);
            (leading, rim) = (leading + found.Count, rim + 1);
        }
        Assert.True(rim == 7 && leading == 8, $"{leading} gates from {rim} cells");

        static FloorPatch Flat(int x0, int z0, int x1, int z1, float height) => new((byte)x0, (byte)z0, (byte)x1, (byte)z1, height, height, height, height);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference MakePairwise(FloorPatch[] patches)
    {
        var tile = new NavTile(new(-3, 5), patches, 0);
        AssertPairwise(tile);
        return new(tile);
    }

    /// <summary>
    /// Once linked, a cell on the rim keeps its gates within the tile but those along the rim, and then has, side by side, those
    /// found by trying it against every cell of the tile beyond. Each area has one gate for each area beyond on each side, in
    /// the order its cells' gates first lead there, spanning them all.
    /// </summary>
    static void AssertLinked(NavTile tile)
    {
        tile.Link();
        List<Gate> expected = [];
        var (min, max, across) = (tile.Key.Corner.XZ, tile.Key.Corner.XZ + new Vector2(NavTile.Size), 0);
        for (var i = 0; i < tile.Cells.Length; i++)
        {
            var cell = tile.Cells[i];
            bool[] onRim = [cell.Min.X == min.X, cell.Max.X == max.X, cell.Min.Y == min.Y, cell.Max.Y == max.Y];
            expected.Clear();
            AddAll(cell, tile, expected, leaves: false);
            expected.RemoveAll(gate => onRim[gate.Side]);
            for (var side = 0; side < 4; side++)
            {
                if (!onRim[side]) continue;
                var before = expected.Count;
                AddAll(cell, NavTiles.At(tile.Key.Beside(side)), expected, leaves: true);
                across += expected.Count - before;
            }
            Assert.Equal(expected, tile.CellGates(i).ToArray());
        }
        Assert.True(across > 0 || tile.Cells.Length == 0, "no gates into the tiles beyond");

        for (var area = 0; area < tile.Areas.Length; area++)
        {
            expected.Clear();
            foreach (var cell in tile.CellsOf(area))
            {
                foreach (var gate in tile.CellGates(cell))
                {
                    if (!gate.Leaves) continue;
                    var beyond = tile.Beyond(gate).Cells[gate.To].Area;
                    var known = expected.FindIndex(other => other.To == beyond && other.Side == gate.Side);
                    if (known < 0) expected.Add(gate with { To = beyond });
                    else expected[known] = expected[known] with { From = MathF.Min(expected[known].From, gate.From), Until = MathF.Max(expected[known].Until, gate.Until) };
                }
            }
            Assert.Equal(expected, tile.AreaGates(area).ToArray());
        }
    }

    /// <summary>The gates within a tile must be, in order, those found by trying every cell against every other.</summary>
    static void AssertPairwise(NavTile tile)
    {
        List<Gate> expected = [];
        var gates = 0;
        for (var i = 0; i < tile.Cells.Length; i++)
        {
            expected.Clear();
            AddAll(tile.Cells[i], tile, expected, leaves: false);
            Assert.Equal(expected, tile.CellGates(i).ToArray().Where(gate => !gate.Leaves));
            gates += expected.Count;
        }
        Assert.True(gates >= tile.Cells.Length || tile.Cells.Length < 2, $"{gates} gates for {tile.Cells.Length} cells");
    }

    static void AddAll(in NavCell cell, NavTile tile, List<Gate> gates, bool leaves)
    {
        for (var other = 0; other < tile.Cells.Length; other++) NavTile.AddGate(cell, tile.Cells[other], other, gates, leaves);
    }
}
