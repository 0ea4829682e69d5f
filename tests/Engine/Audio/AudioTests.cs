/*
 * Checks sound with no device: how long sources play, what the mixer puts out, how clips keep,
 * release and remake their samples, and how a tune is rendered. Hum supplies a steady tone of
 * known level, and Heard mixes one block by hand, so that levels can be worked out exactly.
 */
namespace Chimetown.Tests;

public sealed class AudioTests : EngineTest
{
    static readonly Instrument plain = new(new Overtone(1, 1)) { ReleaseSeconds = .5f };

    static AudioSource Hum()
    {
        // Left and right samples alternate, so twice the sample rate makes one second.
        AudioClip clip = new(1, () => [.. Enumerable.Repeat(.1f, 2 * AudioClip.SampleRate)]);
        _ = clip.Samples;
        return new SceneObject().Spawn().Add(new AudioSource { Clip = clip });
    }

    static Vector2 Heard()
    {
        var block = new float[512];
        AudioMixer.Mix(block);
        // The last pair of the block: X is the left ear, Y the right.
        return new(block[^2], block[^1]);
    }

    [Fact]
    public void ASourceKeepsRealTimeWithoutADevice()
    {
        var source = Hum();
        source.Play();
        // With game time stopped, only real time can carry the source on: .9 s and .2 s pass its
        // one second, while the two paused seconds do not count.
        Clock.Scale = 0;
        Seconds(.9f);
        Assert.True(source.IsPlaying);
        source.Pause();
        Seconds(2);
        source.Resume();
        Assert.True(source.IsPlaying);
        Seconds(.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoudnessFollowsTheBusAndTheDistance()
    {
        AudioMixer.Listener = new SceneObject().Spawn().Transform;
        AudioMixer.SetDecibels(AudioBus.Effects, -20);
        var source = Hum();
        (source.Spatial, source.NearDistance, source.FarDistance) = (1, 0, 70);
        source.Transform.Position = new(35, 0, 0);
        source.Play();

        var heard = Heard();
        // The sample of .1, times .1 for -20 dB, times .5 for standing at 35 of 70 m, gives .005.
        Assert.Equal(.1f * .1f * .5f, heard.Y, 4);
        Assert.True(heard.X < heard.Y / 2);

        source.Owner.Active = false;
        Assert.Equal(Vector2.Zero, Heard());
    }

    [Fact]
    public void AClipKeepsItsSamplesWithinAStepOfItsLoudestAndFlagsABrokenOne()
    {
        const float Loudest = 1.7f;
        float[] made = [.. Enumerable.Range(0, 4000).Select(i => MathF.Sin(i * .01f) * Loudest)];
        var kept = new AudioClip(1, () => made).Samples;

        Assert.Equal(made.Length, kept.Length);
        // One step is the loudest sample over 32767, so a peak above 1 is kept without clipping.
        Assert.All(made.Zip(kept), pair => Assert.InRange(pair.First - pair.Second, -Loudest / short.MaxValue, Loudest / short.MaxValue));
        Assert.Equal(made.Max(MathF.Abs), kept.Max(MathF.Abs), 4);
        Assert.Contains(new AudioClip(1, () => [0, float.NaN]).Samples, float.IsNaN);
    }

    [Fact]
    public void ATuneHasItsPitchAndLoopsWithoutASeam()
    {
        var left = new Tune(120).Add(plain, "A4 - . C#5").ToLoop(room: 0).Samples.Where((_, i) => i % 2 == 0).ToArray();
        // Counts upward zero crossings, one a cycle, over a quarter of a second while A4 is held:
        // 110 of them, times 4, are 440 Hz.
        var rises = Enumerable.Range(AudioClip.SampleRate / 2, AudioClip.SampleRate / 4).Count(i => left[i] <= 0 && left[i + 1] > 0);

        Assert.Equal(2 * AudioClip.SampleRate, left.Length);
        Assert.InRange(rises * 4, 436, 444);
        Assert.InRange(left[0] - left[^1], -.1f, .1f);
    }

    [Fact]
    public void SamplesLetGoWhileTheDeviceReadsThemStayUntilItIsDone()
    {
        var samples = ClipSamples.Of([.5f, -.5f, .25f, -.25f]);
        Assert.True(samples.Enter());
        samples.Release();
        Assert.Equal(.25f, samples.Values[2] * samples.Scale, 4);
        // Once released, the samples admit no new reader; the last Exit empties them, and a second
        // Release does no harm.
        Assert.False(samples.Enter());
        samples.Exit();
        Assert.Empty(samples.ToFloats());
        samples.Release();
    }

    [Fact]
    public void AClipUnloadedWhilePlayingIsMadeAgainWhenAskedFor()
    {
        var made = 0;
        AudioClip clip = new(1, () =>
        {
            made++;
            return [.. Enumerable.Repeat(.1f, 2 * AudioClip.SampleRate)];
        });
        _ = clip.Samples;
        new SceneObject().Spawn().Add(new AudioSource { Clip = clip }).Play();
        Assert.NotEqual(Vector2.Zero, Heard());

        clip.Unload();
        Assert.Equal(.1f, clip.Samples[0], 4);
        Assert.Equal(2, made);
    }
}
