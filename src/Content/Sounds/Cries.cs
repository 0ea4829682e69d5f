/*
 * Registers the cries as recipes, each chaining one or more Cry calls on a fresh SoundEffect. A
 * call takes a length and three lists of values, which may differ in length, and "at" sets a later
 * call's start. Animals go through Effect and the hurt and dizzy voices through Voice, which puts
 * them in another folder.
 */
using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Sounds;

/// <summary>The voices of animals and people.</summary>
static class Cries
{
    /// <summary>
    /// Passed as the peak of the Effect entries; the Voice ones get .4 from SoundLibrary instead.
    /// </summary>
    const float Level = .25f;

    public static void Register()
    {
        Effect("cry_cat", sound => sound.Cry(.6f, [560, 780, 700, 480], [500, 1100, 600], [2600, 1800, 1100]), Level);
        // The first bark lasts .14 and the second starts at .24, which leaves a gap of .1.
        Effect("cry_dog", sound => sound.Cry(.14f, [330, 460, 260], [500, 800], [1100])
            .Cry(.16f, [340, 480, 240], [500, 800], [1100], at: .24f), Level);
        Effect("cry_horse", sound => sound.Cry(1, [700, 1000, 760, 520, 300], [900, 700], [2200, 1500], flutter: 11), Level);
        // The second grunt passes its start and flutter by position: .28 is "at", and 38 is the
        // same flutter as in the first.
        Effect("cry_pig", sound => sound.Cry(.2f, [130, 220, 160], [450], [900, 2000], flutter: 38)
            .Cry(.2f, [140, 240, 150], [450], [900, 2000], .28f, 38), Level);
        Effect("cry_cow", sound => sound.Cry(1.2f, [110, 150, 148, 105], [250, 480, 400], [700, 900]), Level);
        Effect("cry_chicken", sound => sound.Cry(.08f, [420, 340], [700], [1300]).Cry(.08f, [420, 340], [700], [1300], at: .15f)
            .Cry(.32f, [450, 820, 700], [800], [1400, 2100], at: .32f), Level);
        Effect("cry_lamb", sound => sound.Cry(.75f, [390, 420, 370], [400, 750, 700], [1900], flutter: 9), Level);
        Effect("Duck", sound => sound.Cry(.2f, [260, 300, 200], [700, 1100], [2300], flutter: 45), Level);
        Effect("hito_ge_himei01_Short_m", sound => sound.Cry(.5f, [480, 720, 600], [450, 900], [1000, 1400]), Level);

        Voice("ouch_high", sound => sound.Cry(.22f, [470, 540, 380], [850, 450], [1300, 900]));
        Voice("ouch_low", sound => sound.Cry(.22f, [190, 230, 150], [700, 400], [1150, 800]));
        Voice("dizzy_high", sound => sound.Cry(.8f, [520, 460, 280], [400, 800, 400], [900, 1300, 900], flutter: 6));
        Voice("dizzy_low", sound => sound.Cry(.8f, [220, 190, 110], [350, 700, 350], [800, 1150, 800], flutter: 6));
    }
}
