/*
 * Writes out six tunes as text, and each method builds a new Arrangement from its text on every
 * call. The constructor takes the tempo and sixteen chords, one to a bar, and the tune has four
 * rows of four bars to match, with a line break ending a bar just as an upright stroke does. A bar
 * of tune has eight steps: a dash holds the note and a dot is silent. Bass and chord figures are
 * degrees of the bar's chord, so they follow a changed chord, while the tune's fixed pitches must
 * be rewritten by hand.
 */
using static Chimetown.Content.Sounds.Band;

namespace Chimetown.Content.Sounds;

/// <summary>The tunes of scuffles, missions and the gang's hideout.</summary>
static class ActionMusic
{
    /// <summary>
    /// The comma in C,D splits bar 15 between two chords, and the tune turns with it: G and E in
    /// the first half, A and F# in the second. The chord figures fall on steps 1, 4 and 7, a push
    /// of 3+3+2 against the beat. The closing B7 leads back to the opening Em.
    /// </summary>
    public static Arrangement Battle() => new Arrangement(152, "Em Em C D Em Em C B7 Am D G C Am Em C,D B7")
        .Melody(Horn, Organ, """
            E5 . E5 B4 . E5 F#5 G5 | - F#5 E5 . B5 - - . | C6 - G5 E5 . G5 A5 G5 | F#5 - D5 - A5 - - .
            E5 . E5 B4 . E5 G5 B5 | - A5 G5 . E5 - - . | G5 - E5 C5 . E5 G5 A5 | B5 - - A5 F#5 - D#5 -
            E5 - - A5 - - C6 - | A5 - - F#5 - - D5 - | G5 - - B5 - - D6 - | C6 - B5 G5 - E5 - .
            A5 . A5 G5 A5 - C6 - | B5 . B5 A5 G5 - E5 - | G5 E5 G5 - A5 F#5 A5 - | B5 - - - D#5 F#5 A5 F#5
            """)
        .Bass("1 1 8 1 1 8 5 8").Chords(Guitar, "1+5+8 . . 1+5+8 . . 1+5+8 .", .26f).Pad(.1f).DrivingBeat();

    /// <summary>
    /// The chord pattern has sixteen figures to the bar against the tune's eight, so it runs twice
    /// as fast. The C held over Gsus falls to B when the last bar turns to G.
    /// </summary>
    public static Arrangement Saucer() => new Arrangement(116, "Cm Ab Cm F# Cm Ab Fm G Eb B Eb A Fm Db Gsus G")
        .Melody(Whistle, Clarinet, """
            G5 - - - Eb5 - C6 - | Ab5 - - - - - Eb5 - | G5 - - Eb5 C5 - D5 Eb5 | F#5 - - - C#5 - - -
            G5 - - - C6 - Eb6 - | C6 - - - Ab5 - G5 - | F5 - Ab5 - C6 - Ab5 F5 | B5 - - - G5 - - -
            Bb5 - - G5 - - Eb5 - | B5 - - F#5 - - D#5 - | G5 - Bb5 - Eb6 - Bb5 - | C#6 - - - A5 - E5 -
            F5 - - Ab5 C6 - - - | Db6 - - Ab5 F5 - - - | G5 - C6 - D6 - C6 - | B5 - - - D5 - - -
            """)
        .Bass("1 . 1 5 . 1 8 .").Chords(MusicBox, "1 5 8 10 8 5 3 5 1 5 8 10 8 5 3 5", .2f).Pad().LightBeat();

    /// <summary>
    /// F5 over C#7 is that chord's third, E#, written as the same key on the piano. The F# over
    /// C#sus settles onto it in the last bar.
    /// </summary>
    public static Arrangement Mothership() => new Arrangement(160, "F#m D E C#m F#m D G C#7 Bm E A D Bm G C#sus C#7")
        .Melody(Organ, Whistle, """
            C#5 F#5 A5 - G#5 F#5 C#6 - | A5 - - F#5 - D5 - . | B4 E5 G#5 - F#5 E5 B5 - | G#5 - - E5 - C#5 - .
            C#5 F#5 A5 - B5 C#6 - A5 | D6 - - A5 - F#5 - . | G5 - B5 - D6 - B5 G5 | G#5 - - - F5 - C#5 -
            D5 - F#5 B5 - - A5 - | G#5 - - E5 - - B4 - | C#5 - E5 A5 - - C#6 - | D6 - A5 - F#5 - - .
            B5 . B5 . F#5 B5 D6 - | B5 . B5 . G5 B5 D6 - | C#6 - - - F#5 - G#5 - | F5 - G#5 - B5 - G#5 F5
            """)
        .Bass("1 1 1 8 1 1 5 1").Chords(Pluck, "1 5 8 5 10 5 8 5 1 5 8 5 10 5 8 5", .3f).Pad().DrivingBeat();

    /// <summary>
    /// Bass notes fall on the odd steps and chords on the even ones, so the two fill each other's
    /// gaps. Bars 8 and 15 each hold two chords, and their tune changes chord at the fifth step.
    /// </summary>
    public static Arrangement CritterHunt() => new Arrangement(138, "C C Dm G7 C E7 Am D7,G7 F F#dim C A7 D7 G7 C,G7 C")
        .Melody(Marimba, Clarinet, """
            E5 . G5 . F#5 G5 . C5 | E5 D#5 E5 . C5 . G4 . | F5 . A5 . G#5 A5 . D5 | F5 E5 F5 . B4 . G4 .
            E5 . G5 . F#5 G5 . C6 | B5 . G#5 . E5 . D5 . | C5 E5 A5 . G#5 A5 C6 . | A5 F#5 D5 . G5 F5 D5 .
            A5 . . A5 . F5 C5 . | A5 . . A5 . F#5 Eb5 . | G5 . E5 G5 C6 . G5 . | C#6 . A5 . E5 - . .
            D5 F#5 A5 . C6 . A5 . | B5 A5 G5 . F5 . D5 . | E5 G5 C5 . D5 F5 B4 . | C5 . . G4 C5 . . .
            """)
        .Bass("1 . 3 . 5 . 3 .").Chords(Pluck, ". 3+5+7 . 3+5+7 . 3+5+7 . 3+5+7", .24f).LightBeat();

    /// <summary>
    /// Has its own shaker and wood block in place of a ready-made beat. The wood block's four
    /// figures share out the bar, so it strikes on beats 2 and 4. The last three notes, D E F#,
    /// climb back to the opening G.
    /// </summary>
    public static Arrangement Hideout() => new Arrangement(100, "Gm Gm Eb7 D7 Gm Gm Cm D7 Cm Gm Eb7 Gm Cm Eb7 D7 D7")
        .Melody(Pluck, Clarinet, """
            G4 . . Bb4 . D5 C#5 D5 | . . Bb4 . G4 . . . | Eb5 . . Db5 . Bb4 G4 Bb4 | A4 - - . F#4 . D4 .
            G4 . . Bb4 . D5 F5 G5 | . . D5 . Bb4 . . . | C5 . Eb5 . G5 F#5 G5 Eb5 | D5 - - . . . . .
            G5 - - Eb5 . C5 . Eb5 | D5 - - Bb4 . G4 . Bb4 | Db5 . Eb5 . G5 . Eb5 Db5 | D5 - - . . . . .
            C5 Eb5 G5 . C6 . G5 . | Bb5 . G5 . Eb5 . Db5 . | D5 . C5 . A4 . F#4 . | D4 . . . . D4 E4 F#4
            """)
        .Bass("1 . 3 . 5 . 7 5").Chords(Keys, ". . 3+5+7 . . . . 3+5+7", .2f).Pad(.1f).Drum(Shaker, "x.xxx.xx", .16f, .4f).Drum(WoodBlock, ".x.x", .12f);

    /// <summary>
    /// The big drum's figure is two bars long: one stroke opens the first, and two close the second
    /// to drive into the next pair. The D over Asus falls to C# in the last bar.
    /// </summary>
    public static Arrangement HideoutBoss() => new Arrangement(168, "Dm Dm Bb A Dm Dm Eb A7 Gm Dm Bb F Gm Eb Asus A7")
        .Melody(Horn, Organ, """
            D5 - - A4 D5 E5 F5 . | A5 - G#5 A5 - F5 D5 . | F5 - - D5 F5 G5 Bb5 . | A5 - E5 C#5 - A4 - .
            D5 - - A4 D5 F5 A5 . | D6 - C#6 D6 - A5 F5 . | G5 - Bb5 G5 - Eb5 G5 - | A5 . A5 . G5 E5 C#5 .
            Bb5 - - - G5 - D5 - | A5 - - - F5 - D5 - | D5 F5 Bb5 - A5 Bb5 D6 - | C6 - - A5 - F5 - .
            G5 . Bb5 . D6 - Bb5 G5 | G5 . Bb5 . Eb6 - Bb5 G5 | A5 - - - D6 - - - | C#6 - A5 - G5 - E5 -
            """)
        .Bass("1 1 1 1 8 1 5 1").Chords(Horn, "1+5 . . 1+5 . . 3+8 .", .22f).Pad().DrivingBeat().Drum(BigDrum, "x.......|......xx", .5f);
}
