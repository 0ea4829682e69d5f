using Chimetown.Content.Sounds;
using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Vehicles;

/// <summary>What cars sound like: the engine's loop, the siren's, a bump, a crash, a skid, the duck car's quack, and a motorbike's nitro and gears, and the helicopter's rotor.</summary>
static class CarSounds
{
    public const string Engine = "car_engine", Siren = "car_siren", Impact = "car_impact", Skid = "car_skid";
    public const string Nitro = "bike_nitro", Gear = "bike_gear", Rotor = "heli_rotor";
    public const string BikeIdle = "bike_idle", BikeLow = "bike_low", BikeHigh = "bike_high", Grass = "bike_grass", Burner = "heli_burner";

    public static void Register()
    {
        // A second of even rumble, so that the loop has no seam and the pitch follows the revs.
        Effect(Engine, sound => sound.Glide(Wave.Square, 1, [55, 55], .5f, swell: .001f, flutter: 30)
            .Glide(Wave.Triangle, 1, [110, 110], .35f, swell: .001f, flutter: 15), .22f);
        Effect(Siren, sound => sound.Glide(Wave.Triangle, .5f, [960, 960], swell: .01f).Glide(Wave.Triangle, .5f, [770, 770], at: .5f, swell: .01f), .16f);
        Effect(Impact, sound => sound.Glide(Wave.Noise, .18f, [900, 250], swell: .003f).Glide(Wave.Sine, .2f, [160, 60], .7f), .35f);
        // Nitro roars as a rushing hiss over a low growl; a gear change is a short double click.
        Effect(Nitro, sound => sound.Glide(Wave.Noise, 1, [1800, 1800], .6f, swell: .001f, flutter: 25).Glide(Wave.Square, 1, [82, 82], .3f, swell: .001f), .14f);
        Effect(Gear, sound => sound.Glide(Wave.Noise, .04f, [3000, 1500], swell: .002f).Glide(Wave.Square, .05f, [220, 140], at: .06f, swell: .002f), .3f);
        // The rotor's thud: four beats a second of low noise, even, so that the loop has no seam.
        Effect(Rotor, sound => sound.Glide(Wave.Noise, .12f, [220, 120], swell: .005f).Glide(Wave.Noise, .12f, [220, 120], at: .25f, swell: .005f)
            .Glide(Wave.Noise, .12f, [220, 120], at: .5f, swell: .005f).Glide(Wave.Noise, .12f, [220, 120], at: .75f, swell: .005f).Glide(Wave.Sine, 1, [70, 70], .3f, swell: .001f), .3f);
        // A motorbike's single cylinder: a lumpy putter at idle, a steady burble at low revs and a buzz at high ones, each a
        // second of even beats so that the loops have no seam.
        Effect(BikeIdle, sound => Beats(sound, 6, .07f, [120, 80]).Glide(Wave.Triangle, 1, [48, 48], .4f, swell: .001f), .22f);
        Effect(BikeLow, sound => Beats(sound, 12, .05f, [150, 110]).Glide(Wave.Square, 1, [62, 62], .25f, swell: .001f, flutter: 20), .2f);
        Effect(BikeHigh, sound => sound.Glide(Wave.Saw, 1, [96, 96], .5f, swell: .001f, flutter: 12)
            .Glide(Wave.Square, 1, [192, 192], .2f, swell: .001f, flutter: 8).Glide(Wave.Noise, 1, [900, 900], .08f, swell: .001f), .2f);
        // Tyres rolling through grass: a soft, even rustle.
        Effect(Grass, sound => sound.Glide(Wave.Noise, 1, [700, 700], .5f, swell: .002f, flutter: 30), .08f);
        // The helicopter's burner: a rushing roar.
        Effect(Burner, sound => sound.Glide(Wave.Noise, 1, [500, 500], .7f, swell: .002f, flutter: 18).Glide(Wave.Saw, 1, [55, 55], .3f, swell: .002f), .2f);
        Effect(Skid, sound => sound.Glide(Wave.Noise, .4f, [2600, 2200], swell: .05f, flutter: 40), .1f);
        Voice("Duck", sound => sound.Cry(.2f, [260, 300, 200], [700, 1100], [2300], flutter: 45).Cry(.18f, [280, 320, 210], [700, 1100], [2300], at: .24f, flutter: 45));
    }

    /// <summary>So many even thumps a second, each falling from the first pitch to the second.</summary>
    static SoundEffect Beats(SoundEffect sound, int count, float length, float[] hertz)
    {
        for (var i = 0; i < count; i++) sound.Glide(Wave.Square, length, hertz, .8f, at: (float)i / count, swell: .004f);
        return sound;
    }
}
