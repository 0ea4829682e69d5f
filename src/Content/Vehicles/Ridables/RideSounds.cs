/*
 * Defines two synthesized bicycle sounds in Register and looks them up as clips under Sound_SE/,
 * with shared name constants keeping both sides in step.
 */
using Chimetown.Content.Sounds;
using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Vehicles;

/// <summary>The bicycle's bell and the tick of its freewheel.</summary>
static class RideSounds
{
    public const string BellName = "bicycle_bell", PedalName = "bicycle_pedal";

    /// <summary>
    /// Evaluated on each read, so the lookup repeats and no clip is held here.
    /// </summary>
    public static AudioClip Bell => Assets.Require<AudioClip>("Sound_SE/" + BellName);

    public static AudioClip Pedal => Assets.Require<AudioClip>("Sound_SE/" + PedalName);

    public static void Register()
    {
        // The second E6 is offset by .16, making a double ring.
        Effect(BellName, sound => sound.Notes(Band.Bell, "E6", .12f).Notes(Band.Bell, "E6", .5f, .8f, at: .16f), .3f, room: .3f);
        Effect(PedalName, sound => sound.Glide(Wave.Noise, .015f, [4200]).Glide(Wave.Triangle, .02f, [1800, 1500], .5f, at: .02f), .06f);
    }
}
