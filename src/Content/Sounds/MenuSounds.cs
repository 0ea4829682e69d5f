/*
 * Registers the interface sounds as recipes that layer glides and short runs of notes on one
 * SoundEffect. Layers sound together unless "at" moves one later, so a follow-on sound depends on
 * the lengths before it. Each recipe ends with its peak level and, for some, a room amount. The
 * long chime is the exception, built from a Tune.
 */
using static Chimetown.Content.Sounds.Band;
using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Sounds;

/// <summary>Buttons, rewards and the other sounds that come from no place in the world.</summary>
static class MenuSounds
{
    /// <summary>
    /// Peak levels handed to Effect. An entry that leaves its level out gets Effect's default of
    /// .5, more than twice as loud as these.
    /// </summary>
    const float Click = .16f, Jingle = .22f;

    public static void Register()
    {
        Effect("itemmodesem", sound => sound.Glide(Wave.Sine, .08f, [620, 980]), Click);
        Effect("se_button_enter", sound => sound.Notes(Marimba, "G5 D6", .07f), Click, room: .2f);
        // The second buzz starts at .13, after the first has ended at .11; the gap of .02 keeps
        // them two separate buzzes.
        Effect("buis", sound => sound.Glide(Wave.Square, .11f, [190]).Glide(Wave.Square, .2f, [150], at: .13f), Click);
        Effect("se_shield2", sound => sound.Glide(Wave.Triangle, .3f, [300, 900, 1400])
            .Notes(MusicBox, "E6 B6", .06f, .6f, at: .16f), Jingle, room: .3f);
        Effect("rejiopnm", sound => sound.Glide(Wave.Noise, .07f, [1800]).Glide(Wave.Noise, .12f, [700], at: .07f)
            .Notes(MusicBox, "A6 E7", .05f, at: .14f), Jingle);
        Effect("camerashutterm", sound => sound.Glide(Wave.Noise, .04f, [3500]).Glide(Wave.Noise, .07f, [2200, 1200], at: .08f), Jingle);
        // Opens the save window, so it is a click like a button's: two high taps.
        Effect("Crystal Reward TickS", sound => sound.Notes(Marimba, "B6 E7", .03f), Click, room: .2f);
        // The start of the second run comes from the first: four horn notes .09 apart take .36.
        // Change the spacing or the number of notes and "at" must change too.
        Effect("Special & Powerup (33)", sound => sound.Notes(Horn, "G4 C5 E5 G5", .09f)
            .Notes(MusicBox, "C6 E6 G6 C7", .07f, at: .36f), Jingle, room: .5f);
        Effect("itemg_pop1", sound => sound.Glide(Wave.Sine, .1f, [300, 1300]), Jingle);
        Effect("itemgd", sound => sound.Notes(Keys, "E5 A5 C#6", .06f), Jingle);
        Effect("itemgd2", sound => sound.Notes(MusicBox, "D6 F#6 A6", .04f), Jingle);
        Effect("heal (3)", sound => sound.Notes(MusicBox, "F5 A5 C6 F6", .08f).Glide(Wave.Sine, .6f, [350, 700], .3f, swell: .4f), Jingle, room: .5f);
        // Something new comes out of an invader: a wobbling fall.
        Effect("debuff (5)", sound => sound.Glide(Wave.Triangle, .35f, [900, 320], flutter: 12, swell: .05f), Jingle, room: .3f);
        Effect("heal (11)", sound => sound.Notes(Keys, "D5 A5 F#5 D6 A6", .07f), Jingle, room: .6f);
        Effect("Holy (2)", sound => sound.Notes(Strings, "A4 E5 A5", .2f).Notes(MusicBox, "A6 E6 C#7", .13f, .5f, at: .2f), Jingle, room: .8f);
        Effect("Holy (5)", sound => sound.Notes(MusicBox, "C7 G6 E6 B6 G6 D7", .06f)
            .Glide(Wave.Sine, .7f, [523], .4f, swell: .3f), Jingle, room: .8f);
        Effect("cast (2)", sound => sound.Glide(Wave.Sine, .5f, [400, 1800], flutter: 22, swell: .3f)
            .Glide(Wave.Noise, .5f, [800, 4000], .2f, swell: .5f), Jingle, room: .4f);
        // Timed as a run and its answer: four horn notes at .11 take .44, where the music box
        // comes in.
        Effect("bukimiC", sound => sound.Notes(Horn, "G4 G4 C5 E5", .11f).Notes(MusicBox, "G5 C6 E6 G6 C7", .07f, .6f, at: .44f), Jingle, room: .4f);
        Effect("FX10", sound => sound.Notes(Clarinet, "E6 C6 E6 C6", .05f).Notes(Clarinet, "E6 C6 E6 C6", .05f, at: .35f), Click);
        Effect("FX75", sound => sound.Glide(Wave.Triangle, .22f, [1200, 500, 900]), Click);
        Effect("FX76", sound => sound.Glide(Wave.Square, .07f, [880]).Glide(Wave.Saw, .3f, [700, 160], .6f, at: .07f), Click);
        // A lambda without a parameter picks the Effect overload that takes a finished clip, so
        // the peak and room are set here in ToJingle. The 2.5 is the seconds left for the last
        // bell to ring.
        Effect("chime_longs", () => new Tune(84).Add(Bell, "C5 E5 A5 G5 | E5 G5 D5 - | D5 F5 B5 A5 | G5 D5 C5 -")
            .ToJingle(2.5f, peak: .3f, room: .9f));
    }
}
