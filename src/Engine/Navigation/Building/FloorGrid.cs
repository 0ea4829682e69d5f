/*
 * Turns a tile's filled columns into spots to stand on. Find runs three passes in order: it
 * numbers the spots square by square, links neighbours, then marks the free ones. The arrays are
 * reused, so each Find overwrites the last result, and TileCutter clears IsFree as it takes spots.
 */
namespace Chimetown.Engine;

/// <summary>The spots of a tile where the middle of a walker can be, each linked to the four beside it. Spot 0 stands for none.</summary>
internal sealed class FloorGrid
{
    /// <summary>
    /// TileCutter.Extend relies on these values: even ones step toward lower x or z, and those up
    /// to East go sideways.
    /// </summary>
    public const int West = 0, East = 1, South = 2, North = 3;

    /// <summary>
    /// Square s holds the spots from entry s up to but excluding entry s + 1, lowest first; the
    /// extra entry closes the last square.
    /// </summary>
    readonly int[] firstInSquare = new int[SolidColumns.LargestSide * SolidColumns.LargestSide + 1];
    float[] ceilings = [];
    int[] links = [];
    bool[] atEdge = [];
    int count;

    public float[] Heights = [];

    /// <summary>Spots too near a wall or a drop are never free; the cutter takes the rest.</summary>
    public bool[] IsFree = [];

    public int Side { get; private set; }

    public (int First, int End) SpotsIn(int x, int z) => (firstInSquare[z * Side + x], firstInSquare[z * Side + x + 1]);

    public int Beside(int spot, int direction) => links[spot * 4 + direction];

    public void Find(SolidColumns columns)
    {
        Side = columns.Side;
        CollectSpots(columns);
        LinkSpots(columns.Climb);
        KeepClearOfEdges(twice: columns.SquareSize < Navigation.Clearance);
    }

    void CollectSpots(SolidColumns columns)
    {
        count = 1;
        for (var square = 0; square < Side * Side; square++)
        {
            firstInSquare[square] = count;
            for (var index = columns.Lowest[square]; index != 0; index = columns.Runs[index].Next)
            {
                ref readonly var run = ref columns.Runs[index];
                var ceiling = run.Next == 0 ? float.MaxValue : columns.Runs[run.Next].Bottom;
                if (!run.IsFloor || ceiling - run.Top < Navigation.Headroom) continue;
                if (count >= Heights.Length) Grow();
                (Heights[count], ceilings[count]) = (run.Top, ceiling);
                count++;
            }
        }

        firstInSquare[Side * Side] = count;
        // The later passes touch slot 0 even when no floor was found.
        if (Heights.Length == 0) Grow();
    }

    void Grow()
    {
        // Only heights and ceilings hold data yet; later passes fill the rest, so those are not
        // copied.
        var size = Math.Max(1 << 15, count * 2);
        Array.Resize(ref Heights, size);
        Array.Resize(ref ceilings, size);
        (links, IsFree, atEdge) = (new int[size * 4], new bool[size], new bool[size]);
    }

    void LinkSpots(float climb)
    {
        // Clears spot 0 as well, so that stepping on from a missing neighbour gives 0 again.
        Array.Clear(links, 0, count * 4);
        for (var z = 0; z < Side; z++)
        {
            for (var x = 0; x < Side; x++)
            {
                var square = z * Side + x;
                for (var spot = firstInSquare[square]; spot < firstInSquare[square + 1]; spot++)
                {
                    // Link writes both directions, so looking east and north is enough.
                    if (x + 1 < Side) Link(spot, square + 1, East, West, climb);
                    if (z + 1 < Side) Link(spot, square + Side, North, South, climb);
                }
            }
        }
    }

    void Link(int spot, int square, int there, int back, float climb)
    {
        for (var other = firstInSquare[square]; other < firstInSquare[square + 1]; other++)
        {
            // The gap both share: floors at 0 and 0.3 under ceilings at 2.5 and 2.4 leave 2.4 -
            // 0.3 = 2.1.
            var opening = float.MinNative(ceilings[spot], ceilings[other]) - float.MaxNative(Heights[spot], Heights[other]);
            if (MathF.Abs(Heights[spot] - Heights[other]) > climb || opening < Navigation.Headroom) continue;
            (links[spot * 4 + there], links[other * 4 + back]) = (other, spot);
            return;
        }
    }

    /// <summary>The first round looks at all eight neighbours and the second at four, which rounds the corners off.</summary>
    void KeepClearOfEdges(bool twice)
    {
        atEdge[0] = true;
        for (var spot = 1; spot < count; spot++)
        {
            int west = Beside(spot, West), east = Beside(spot, East), south = Beside(spot, South), north = Beside(spot, North);
            // A missing west or east needs no test of its own, since its diagonals are then 0.
            atEdge[spot] = south == 0 || north == 0
                || Beside(west, South) == 0 || Beside(west, North) == 0 || Beside(east, South) == 0 || Beside(east, North) == 0;
        }

        // A separate loop, because it reads atEdge of spots to the east and north, which are
        // numbered later. With twice, a straight wall costs the two nearest squares and the third
        // is free.
        for (var spot = 1; spot < count; spot++)
        {
            IsFree[spot] = !atEdge[spot] && !(twice
                && (atEdge[Beside(spot, West)] || atEdge[Beside(spot, East)] || atEdge[Beside(spot, South)] || atEdge[Beside(spot, North)]));
        }
    }
}
