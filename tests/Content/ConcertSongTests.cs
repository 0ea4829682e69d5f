using Chimetown.Content.Songs;

namespace Chimetown.Tests;

public class ConcertSongTests : EngineTest
{
    /// <summary>A song's length is told before its notes are written; the clock's exit point leans on it matching the sound.</summary>
    [Fact]
    public void ASongIsAsLongAsItSaidBeforeItWasMade()
    {
        var song = ConcertSongs.Song("FemaleSong2", male: false);
        var samples = song.Samples;

        Assert.Equal(song.Seconds, samples.Length / 2f / AudioClip.SampleRate, 2);
        Assert.InRange(samples.Max(MathF.Abs), .45f, .5f);
        song.Unload();
    }
}
