/*
 * Gathers all sounds under three folder prefixes: Sound_BGM for music, Sound_SE for effects and
 * Sound_VOICE for voices. Register lists the music itself and calls the other classes, which come
 * back here through Effect and Voice. What reaches Assets is a function that makes the clip, not
 * the clip.
 */
namespace Chimetown.Content.Sounds;

/// <summary>Puts every tune and effect in the sound folders, under the name that the game plays it by.</summary>
public static class SoundLibrary
{
    public static void Register()
    {
        Music("track_14s", TownMusic.Title);
        Music("track_01s", TownMusic.Morning);
        Music("track_02s", TownMusic.Afternoon);
        Music("track_03s", TownMusic.Evening);
        Music("track_04s", TownMusic.Park);
        Music("track_05", ActionMusic.Battle);
        Music("track_06s", ActionMusic.Saucer);
        Music("track_07s", ActionMusic.Mothership);
        Music("track_08", TownMusic.Lake);
        Music("track_09", ActionMusic.CritterHunt);
        Music("track_10_slow", TownMusic.SnowyNight);
        Music("track_11", TownMusic.SleighRide);
        Music("track_12", TownMusic.Festival);
        Music("track_13s", TownMusic.BearShow);
        Music("track_hideout", ActionMusic.Hideout);
        Music("track_hideout_boss", ActionMusic.HideoutBoss);
        Music("track_dance", TownMusic.Dance);
        Effect("Piano_NekoFunjatta", () => TownMusic.PianoPiece().ToClip());

        MenuSounds.Register();
        WorldSounds.Register();
        Cries.Register();
    }

    public static void Effect(string name, Func<AudioClip> make) => Assets.Register($"Sound_SE/{name}", make);

    /// <summary>
    /// The new SoundEffect is created inside the lambda, so a recipe run twice starts empty each
    /// time and does not pile its layers onto the first result.
    /// </summary>
    public static void Effect(string name, Func<SoundEffect, SoundEffect> recipe, float peak = .5f, float room = 0) =>
        Effect(name, () => recipe(new()).ToClip(peak, room));

    public static void Voice(string name, Func<SoundEffect, SoundEffect> recipe) =>
        Assets.Register($"Sound_VOICE/{name}", () => recipe(new()).ToClip(.4f));

    /// <summary>
    /// ToClip makes a loop at its default peak of .4, so a tune's loudness is balanced within its
    /// arrangement, by the volumes of its parts.
    /// </summary>
    static void Music(string name, Func<Arrangement> arrange) => Assets.Register($"Sound_BGM/{name}", () => arrange().ToClip());
}
