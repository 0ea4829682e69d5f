/*
 * Builds each instrument once, as a read-only value that tunes and effects share. An instrument is
 * a list of overtones, the first number of each multiplying the pitch of the note played, with
 * optional settings for attack, release, noise, vibrato and thump. No field reads another, so
 * their order is free. Read the drums' multiples against A1, 55 Hz, since that is the note
 * Arrangement writes for an 'x'.
 */
namespace Chimetown.Content.Sounds;

/// <summary>The instruments that all music and jingles are played on.</summary>
public static class Band
{
    public static readonly Instrument Piano = new(new(1, 1, 1.1f), new(2, .45f, .6f), new(3, .2f, .35f), new(4.01f, .09f, .2f),
        new(5.02f, .04f, .12f))
    {
        ReleaseSeconds = .25f,
    };

    public static readonly Instrument Keys = new(new(1, 1, .9f), new(2, .22f, .45f), new(7, .05f, .05f)) { ReleaseSeconds = .2f };
    public static readonly Instrument MusicBox = new(new(1, 1, .7f), new(3, .14f, .2f), new(5.4f, .1f, .07f)) { ReleaseSeconds = .9f };
    public static readonly Instrument Marimba = new(new(1, 1.2f, .26f), new(4, .3f, .05f), new(9.9f, .06f, .015f)) { ReleaseSeconds = .35f };
    public static readonly Instrument Guitar = new(new(1, 1, .55f), new(2, .55f, .3f), new(3, .3f, .16f), new(4, .16f, .1f), new(6, .06f, .05f));
    public static readonly Instrument Pluck = new(new(1, 1, .14f), new(2, .6f, .09f), new(3, .4f, .06f), new(5, .2f, .03f));
    public static readonly Instrument Bass = new(new(1, 1, .9f), new(2, .45f, .35f), new(3, .16f, .15f))
    {
        AttackSeconds = .008f,
        ReleaseSeconds = .07f
    };

    public static readonly Instrument Bell = new(new(.5f, .25f, 2), new(1, 1, 1.4f), new(2, .45f, .9f), new(3.01f, .22f, .5f), new(4.2f, .12f, .25f))
    {
        ReleaseSeconds = 2.2f,
    };

    public static readonly Instrument Flute = new(new(1, .8f), new(2, .16f), new(3, .05f))
    {
        AttackSeconds = .04f, Vibrato = .005f, Noise = .04f, NoiseFadeSeconds = .12f,
    };

    /// <summary>
    /// Odd multiples alone (1, 3, 5, 7) give the hollow tone of a reed in a closed pipe; an even
    /// one would take it towards the horn below.
    /// </summary>
    public static readonly Instrument Clarinet = new(new(1, .7f), new(3, .26f), new(5, .1f), new(7, .03f)) { AttackSeconds = .025f, Vibrato = .002f };
    public static readonly Instrument Horn = new(new(1, .6f), new(2, .4f), new(3, .26f), new(4, .14f), new(5, .06f))
    {
        AttackSeconds = .03f,
        Vibrato = .003f
    };
    public static readonly Instrument Organ = new(new(1, .6f), new(2, .35f), new(2.005f, .12f), new(4, .16f))
    {
        AttackSeconds = .012f,
        ReleaseSeconds = .06f
    };
    public static readonly Instrument Whistle = new(new Overtone(1, .9f)) { AttackSeconds = .09f, Vibrato = .018f, ReleaseSeconds = .25f };

    /// <summary>
    /// The first pair lies just either side of the written pitch, so the two drift in and out of
    /// step: at A4 they are 439.12 and 440.88 Hz, which beat about 1.8 times a second.
    /// </summary>
    public static readonly Instrument Strings = new(new(.998f, .4f), new(1.002f, .4f), new(2.003f, .22f), new(2.996f, .1f))
    {
        AttackSeconds = .3f, ReleaseSeconds = .5f,
    };

    public static readonly Instrument Kick = new(new Overtone(1, 1.3f, .09f)) { Thump = 2.2f, AttackSeconds = .001f };
    public static readonly Instrument BigDrum = new(new(1.3f, 1.3f, .2f), new(2.1f, .4f, .08f)) { Thump = .6f, Noise = .2f, NoiseBrightness = .08f };
    public static readonly Instrument Snare = new(new Overtone(3, .4f, .04f))
    {
        Noise = .6f, NoiseFadeSeconds = .06f, NoiseBrightness = .55f,
        AttackSeconds = .001f
    };
    /// <summary>
    /// The multiples are large because the note is so low: 13 and 21 times 55 Hz are 715 and 1155
    /// Hz.
    /// </summary>
    public static readonly Instrument WoodBlock = new(new(13, .8f, .025f), new(21, .3f, .012f)) { AttackSeconds = .001f };
    /// <summary>
    /// With no overtones there is only noise, so the note it is given sets the time and not a
    /// pitch.
    /// </summary>
    public static readonly Instrument Shaker = new() { Noise = .5f, NoiseFadeSeconds = .025f, NoiseBrightness = 1 };

    public static readonly Instrument SleighBells = new(new(71, .2f, .08f), new(94, .2f, .07f), new(113, .15f, .09f))
    {
        Noise = .25f, NoiseFadeSeconds = .06f, NoiseBrightness = 1,
    };
}
