using static Chimetown.Content.Sounds.SoundLibrary;

namespace Chimetown.Content.Events;

/// <summary>The rides' own voices: a girl's squeal on the coaster's drop and the tower's fall.</summary>
static class ParkSounds
{
    public static void Register() =>
        Voice("hito_ge_himei01_Short_m", sound => sound.Cry(.45f, [620, 900, 760], [500, 1000], [1200, 1600], flutter: 30));
}
