using System.Globalization;

namespace Chimetown.Kits;

/// <summary>
/// A place in a piece of music: the bar, the beat in the bar and the unit in the beat, all counted from 0. Places compare bar
/// first, as written, without carrying a beat or unit past its bar's count, so (1, 4, 0) comes after (1, 3, 3) and before (2, 0, 0).
/// </summary>
public readonly record struct MusicPosition(int Bar, int Beat, int Unit) : IComparable<MusicPosition>
{
    /// <summary>Where a clock stands before its first update after it starts to play.</summary>
    public static readonly MusicPosition BeforeStart = new(-1, 0, 0);

    public int CompareTo(MusicPosition other) =>
        Bar != other.Bar ? Bar.CompareTo(other.Bar) : Beat != other.Beat ? Beat.CompareTo(other.Beat) : Unit.CompareTo(other.Unit);

    public static bool operator <(MusicPosition a, MusicPosition b) => a.CompareTo(b) < 0;
    public static bool operator >(MusicPosition a, MusicPosition b) => a.CompareTo(b) > 0;
    public static bool operator <=(MusicPosition a, MusicPosition b) => a.CompareTo(b) <= 0;
    public static bool operator >=(MusicPosition a, MusicPosition b) => a.CompareTo(b) >= 0;

    /// <summary>Reads "bar.beat.unit".</summary>
    public static MusicPosition Parse(ReadOnlySpan<char> text)
    {
        Span<Range> parts = stackalloc Range[4];
        if (text.Split(parts, '.') != 3) throw new FormatException($"\"{text}\" is no bar.beat.unit.");
        return new(int.Parse(text[parts[0]], CultureInfo.InvariantCulture), int.Parse(text[parts[1]], CultureInfo.InvariantCulture),
            int.Parse(text[parts[2]], CultureInfo.InvariantCulture));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Bar}.{Beat}.{Unit}");
}
