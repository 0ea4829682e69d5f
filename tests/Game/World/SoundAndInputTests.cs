/*
 * Steps the engine frame by frame and checks what sound and touch input make of it: which clips
 * start in which frame, how loud samples and the finished mix become, and whether a tap counts as
 * a click, a double click or a drag. The sound tests register the game content first, because they
 * look clips up by name.
 */
using Chimetown.Content;

namespace Chimetown.Tests;

public sealed class SoundAndInputTests : EngineTest
{
    [Fact]
    public void EffectsStartOneAFrameAndABurstPlaysOnce()
    {
        GameContent.Register();
        var sound = new SceneObject().Spawn().Add<SoundManager>();
        List<string> started = [];
        void Note(AudioClip clip) => started.Add($"{Clock.Frame}:{clip.Name}");

        // The event is static, so the handler comes off again before the assertion; otherwise it
        // would go on noting clips from later tests.
        AudioMixer.Started += Note;
        foreach (var name in new[] { "hit1", "hit1", "no such sound", "buis" }) sound.PlaySe(name);
        sound.PlayBgm("track_08");
        sound.PlayBgm("track_08");
        Frames(3);
        AudioMixer.Started -= Note;
        // The music starts in the frame it was asked for and its repeat adds nothing. Of the four
        // effects, the second hit1 and the unknown name leave no trace, and the other two start a
        // frame apart.
        Assert.Equal(["0:track_08", "1:hit1", "2:buis"], started);
    }

    [Fact]
    public void TheSaveWindowOpensWithAClickAsShortAndSoftAsAButtons()
    {
        GameContent.Register();
        var (opening, button) = (Assets.Require<AudioClip>("Sound_SE/Crystal Reward TickS"), Assets.Require<AudioClip>("Sound_SE/se_button_enter"));
        Assert.InRange(opening.Seconds, 0, button.Seconds * 1.5f);
        Assert.InRange(opening.Samples.Max(MathF.Abs), 0, button.Samples.Max(MathF.Abs) * 1.2f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(.3f, .03f, .15f)]
    [InlineData(1, .1f, .5f)]
    public void MusicIsHeardAllAlongItsSliderAndNeverDrownsTheEffects(float level, float least, float most)
    {
        GameContent.Register();
        var sound = new SceneObject().Spawn().Add<SoundManager>();
        SliderSetting.OnSlideBGM(level);
        sound.PlayBgm("track_08");
        _ = sound.bgmSource.Clip!.Samples;
        Frames(2);

        var block = new float[400_000];
        AudioMixer.Mix(block);
        // At level 0 both bounds are 0, so the block must be silent; at .3 its peak must lie
        // between .03 and .15.
        Assert.InRange(block.Max(MathF.Abs), least, most);
    }

    [Theory]
    [InlineData(14, 3, "click double click")]
    [InlineData(14, 12, "click click click")]
    [InlineData(15, 3, "drag drag drag")]
    public void TapsAreToldApartByDistanceAndTime(float slip, int framesApart, string expected)
    {
        var input = new SceneObject().Spawn().Add<InputSystem>();
        List<string> seen = [];
        for (var tap = 0; tap < 3; tap++)
        {
            (Keyboard.Pointer, Keyboard[Key.MouseLeft]) = (Vector2.Zero, true);
            Frames();
            (Keyboard.Pointer, Keyboard[Key.MouseLeft]) = (new(slip, 0), false);
            // The release frame is run and ended by hand, so that the click is asked for while
            // that frame is still open.
            GameLoop.RunFrame(Keyboard, FrameSeconds);
            seen.Add(input.isTouchDoubleClick() is not null ? "double" : input.getTouchClick() is not null ? "click" : "drag");
            GameLoop.EndFrame();
            Frames(framesApart);
        }

        // At a slip of 14 and three frames apart, the second tap pairs with the first and the
        // third starts afresh; a slip of 15 is already a drag.
        Assert.Equal(expected, string.Join(' ', seen));
    }
}
