/*
 * Checks how a music section turns samples into bars, beats and units, and how the clock follows
 * its playback from frame to frame. The section tests call Validate after setting the meter and
 * then read positions directly, with no clock. The clock tests call Play and step frames,
 * comparing Current with Previous as the clock waits, plays, wraps and stops.
 */
namespace Chimetown.Tests;

public sealed class MusicClockTests : EngineTest
{
    [Theory]
    [InlineData(110, 16, 2.2f, 1, 0, 0)]
    [InlineData(110, 16, 10f, 4, 2, 1)]
    [InlineData(65, 12, 10f, 3, 1, 3)]
    [InlineData(65, 12, 2.7f, 0, 2, 3)]
    public void PositionsFollowTheTempoAndTheUnitsOfABar(float tempo, int unitsPerBar, float seconds, int bar, int beat, int unit)
    {
        var section = new MusicSection { Clip = Silence(60) };
        (section.Meters[0].Tempo, section.Meters[0].UnitsPerBar) = (tempo, unitsPerBar);
        section.Validate(AudioClip.SampleRate);

        // A beat has four units, and parts of a unit are dropped. At 110, 10 s is 18.33 beats or
        // 73 units: four bars of 16, then 9 left, which is beat 2, unit 1. With 12 units to a bar
        // there are only three beats in it.
        Assert.Equal(new MusicPosition(bar, beat, unit), section.PositionAt(seconds * AudioClip.SampleRate));
    }

    [Fact]
    public void AnExitPointBeyondTheClipComesBackToItsEnd()
    {
        var section = new MusicSection { Clip = Silence(10) };
        section.Meters[0].Tempo = 120;
        section.Validate(AudioClip.SampleRate);

        Assert.Equal(10L * AudioClip.SampleRate, section.ExitSample);
        // Ten seconds at 120 are 20 beats, or five bars of four, so the end of the clip is the
        // start of bar 5, counting from 0.
        Assert.Equal(new MusicPosition(5, 0, 0), section.ExitPoint);
    }

    [Fact]
    public void TheClockWaitsForTheSamplesThenKeepsThePlaybacksTimeAndStopsAtTheEnd()
    {
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip(3, () =>
        {
            // The loader is held here until the test lets it go, so it must run on another thread;
            // on the test's own it would block for good.
            release.Wait();
            return new float[2 * 3 * AudioClip.SampleRate];
        });
        var clock = new SceneObject().Spawn().Add<MusicClock>();
        clock.Sections[0].Clip = clip;
        clock.Sections[0].Meters[0].Tempo = 120;
        clock.Play();

        Frames(10);
        Assert.Equal((MusicClock.State.Waiting, MusicPosition.BeforeStart), (clock.PlayState, clock.Current));

        release.Set();
        while (!clip.IsReady) Thread.Sleep(1);
        Frames();
        Assert.Equal((MusicPosition.BeforeStart, new MusicPosition(0, 0, 0), true), (clock.Previous, clock.Current, clock.Changed));

        // Half a second is one beat at 120.
        Frames(15);
        Assert.Equal(new MusicPosition(0, 1, 0), clock.Current);
        Assert.False(clock.Wrapped);

        // With the 16 frames already played this makes 96, or 3.2 s at 30 frames a second, just
        // beyond the 3 s clip.
        Frames(80);
        Assert.Equal(MusicClock.State.Stopped, clock.PlayState);
    }

    [Fact]
    public void ALoopingClockWrapsBackToTheStart()
    {
        var clock = new SceneObject().Spawn().Add<MusicClock>();
        clock.Loops = true;
        clock.Sections[0].Clip = Silence(2);
        clock.Sections[0].Meters[0].Tempo = 120;
        clock.Play();
        // The samples are asked for before frames are counted, since the clock only waits until
        // they are ready and the 70 frames leave little over the clip's 60.
        _ = clock.Sections[0].Clip!.Samples;

        var wrapped = false;
        // The loop ends on the very frame of the wrap, because Previous and Current straddle the
        // join only then.
        for (var frame = 0; frame < 70 && !wrapped; frame++)
        {
            Frames();
            wrapped = clock.Wrapped;
        }

        Assert.True(wrapped);
        Assert.True(clock.Current < clock.Previous);
        Assert.Equal(MusicClock.State.Playing, clock.PlayState);
    }

    /// <summary>
    /// The array holds two values for each sample of the clip's length.
    /// </summary>
    static AudioClip Silence(float seconds) => new(seconds, () => new float[2 * (int)(seconds * AudioClip.SampleRate)]);
}
