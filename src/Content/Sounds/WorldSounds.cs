/*
 * Registers noises of things as recipes, mostly a glide of noise for the rush or scrape with a
 * short falling sine for the thud beneath it. Layers start together unless "at" delays one, and
 * several entries time a knock against the end of the glide before it. A few borrow instruments
 * from Band or a Cry for pitched or human sounds.
 */
using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Sounds;

/// <summary>Knocks, splashes, flames and the other noises of things.</summary>
static class WorldSounds
{
    /// <summary>
    /// Peak levels for Effect. Doors, drawers, footsteps and the whoosh give their own, lower
    /// figures, from .06 to .14.
    /// </summary>
    const float Soft = .2f, Loud = .35f;

    public static void Register()
    {
        Effect("hit1", sound => sound.Glide(Wave.Sine, .14f, [240, 70]).Glide(Wave.Noise, .06f, [1200, 400], .5f), Loud);
        Effect("don2", sound => sound.Glide(Wave.Sine, .5f, [130, 55, 45]).Glide(Wave.Noise, .25f, [300, 90], .5f), Loud, room: .4f);
        Effect("paan", sound => sound.Glide(Wave.Noise, .16f, [2600, 900], swell: .005f).Glide(Wave.Sine, .05f, [700, 200], .6f), Loud, room: .4f);
        // Two clicks, not one: the first ends at .02 and the second starts at .035.
        Effect("kati4", sound => sound.Glide(Wave.Noise, .02f, [3000]).Glide(Wave.Triangle, .03f, [1500, 1100], .7f, at: .035f), Soft);
        Effect("Water (2)", sound => sound.Glide(Wave.Noise, .6f, [900, 2400, 1500], swell: .08f, flutter: 17)
            .Glide(Wave.Sine, .09f, [350, 900], .7f, at: .05f).Glide(Wave.Sine, .07f, [500, 1300], .5f, at: .22f), Soft);
        Effect("fireboo1", sound => sound.Glide(Wave.Noise, .9f, [200, 600, 350], swell: .15f, flutter: 24), Soft);
        Effect("fireboo2", sound => sound.Glide(Wave.Noise, .6f, [150, 900, 250], swell: .25f).Glide(Wave.Noise, .02f, [4000], .5f, at: .35f), Soft);
        Effect("FireBlast01S", sound => sound.Glide(Wave.Noise, 1.1f, [300, 1600, 500], swell: .06f, flutter: 20).Glide(Wave.Sine, .4f, [100, 45], .7f), Loud);
        Effect("fireburst1", sound => sound.Glide(Wave.Noise, .7f, [1400, 400, 150], swell: .04f).Glide(Wave.Sine, .3f, [120, 50], .8f), Loud);
        // Five falling pieces .17 apart, starting at .2, take until about 1.05, well inside the
        // 1.8 of the rumble.
        Effect("HouseBreak", sound => sound.Glide(Wave.Noise, 1.8f, [500, 150, 70], flutter: 11).Glide(Wave.Sine, .6f, [90, 35])
            .Notes(Band.Marimba, "C4 F#3 A3 D3 G#3", .17f, .4f, at: .2f), Loud, room: .5f);
        // Two Notes calls without "at" sound as a chord, G#4 and C5, four semitones apart. Both
        // notes in one string would play one after the other.
        Effect("car_horn1", sound => sound.Notes(Band.Horn, "G#4", .35f).Notes(Band.Horn, "C5", .35f), Soft);
        Effect("Cheers", sound => sound.Glide(Wave.Noise, 2.2f, [900, 1400, 1000], swell: .2f, flutter: 9)
            .Cry(1.2f, [330, 440, 390], [600, 800], [1900, 1300], at: .1f).Cry(1.3f, [220, 300, 250], [700], [1200], at: .25f), Soft, room: .8f);
        // The thud at .42 overlaps the last .03 of the slide, so the door seems to stop against
        // its frame.
        Effect("door_slide", sound => sound.Glide(Wave.Noise, .45f, [260, 420, 300], swell: .2f, flutter: 28)
            .Glide(Wave.Sine, .06f, [170, 90], .6f, at: .42f), .1f);
        Effect("door_glide", sound => sound.Glide(Wave.Noise, .6f, [500, 1100, 600], swell: .4f), .06f);
        Effect("door_latch", sound => sound.Glide(Wave.Noise, .03f, [2200]).Glide(Wave.Triangle, .06f, [520, 300], .8f, at: .07f), .12f);
        // As with the sliding door, the knock at .19 comes just before the scrape ends at .2; a
        // longer scrape needs a later knock.
        Effect("drawer", sound => sound.Glide(Wave.Noise, .2f, [380, 620], swell: .2f, flutter: 35)
            .Glide(Wave.Sine, .05f, [200, 110], at: .19f), .14f);
        Effect("lift_chime", sound => sound.Notes(Band.Marimba, "A5 F5", .3f), Soft, room: .4f);
        Effect("footstep", sound => sound.Glide(Wave.Noise, .06f, [600, 250]).Glide(Wave.Sine, .05f, [140, 80], .6f), .06f);
        Effect("whoosh", sound => sound.Glide(Wave.Noise, .22f, [400, 1800, 700], swell: .45f), .12f);
    }
}
