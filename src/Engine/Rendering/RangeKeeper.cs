namespace Chimetown.Engine;

/// <summary>
/// Hands out stretches of a store of fixed length, such as the slots of a buffer that many meshes share. The first free
/// stretch long enough is taken, and a stretch given back joins the free ones beside it, so that what streams out leaves room
/// whole for what streams in.
/// </summary>
public sealed class RangeKeeper
{
    /// <summary>The free stretches, by start, none touching another.</summary>
    readonly List<(int Start, int Length)> free = [];

    public RangeKeeper(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        free.Add((0, length));
    }

    public int Length { get; }

    public int Used { get; private set; }

    public bool IsEmpty => Used == 0;

    /// <summary>How many free stretches there are: many small ones mean the store is cut up.</summary>
    public int Gaps => free.Count;

    /// <summary>The start of a stretch of this length now held, or -1 where no free stretch is that long.</summary>
    public int Take(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        for (var i = 0; i < free.Count; i++)
        {
            var (start, room) = free[i];
            if (room < length) continue;
            if (room == length) free.RemoveAt(i);
            else free[i] = (start + length, room - length);
            Used += length;
            return start;
        }

        return -1;
    }

    /// <summary>Gives back a stretch that <see cref="Take"/> handed out.</summary>
    /// <exception cref="ArgumentException">Part of the stretch is free already, or lies outside the store.</exception>
    public void Give(int start, int length)
    {
        if (length <= 0 || start < 0 || start > Length - length) throw new ArgumentException($"{start}+{length} lies outside {Length}.");
        var after = 0;
        while (after < free.Count && free[after].Start < start) after++;
        var joinsBefore = after > 0 && End(free[after - 1]) == start;
        var joinsAfter = after < free.Count && free[after].Start == start + length;
        if (after > 0 && End(free[after - 1]) > start || after < free.Count && free[after].Start < start + length)
            throw new ArgumentException($"{start}+{length} is free already.");

        Used -= length;
        if (joinsBefore && joinsAfter)
        {
            free[after - 1] = (free[after - 1].Start, End(free[after]) - free[after - 1].Start);
            free.RemoveAt(after);
        }
        else if (joinsBefore) free[after - 1] = (free[after - 1].Start, free[after - 1].Length + length);
        else if (joinsAfter) free[after] = (start, free[after].Length + length);
        else free.Insert(after, (start, length));
    }

    static int End((int Start, int Length) stretch) => stretch.Start + stretch.Length;
}
