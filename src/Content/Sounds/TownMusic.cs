/*
 * Writes each tune as a chain on a new Arrangement: tempo and chords first, then the melody and
 * the accompanying voices, each call adding to the same arrangement and handing it back.
 * SoundLibrary passes these methods on uncalled, so a mistyped chord quality or step throws only
 * when the tune is built. A melody must fill as many bars as there are chord words, because
 * Arrangement rests each melody instrument for that many; one bar too many would overlap the
 * second entry. A row's end stands where a bar line would.
 */
using static Chimetown.Content.Sounds.Band;

namespace Chimetown.Content.Sounds;

/// <summary>The tunes of the day and of the town's places.</summary>
static class TownMusic
{
    /// <summary>
    /// In the shared bar "Gsus,G" the eight words of the bass figure split four and four, so its 1
    /// and first 5 come from Gsus and the rest from G. The pad has just one chord word and a dash,
    /// so it voices Gsus and never the G.
    /// </summary>
    public static Arrangement Title() => new Arrangement(104, "Fmaj7 G Em7 Am Dm7 G C C7 F G Em Am Dm7 Gsus,G C C")
        .Melody(MusicBox, Flute, """
            A4 - C5 E5 - - D5 C5 | D5 - G4 - - - B4 D5 | E5 - G5 E5 - D5 B4 - | C5 - - - . A4 B4 C5
            F5 - E5 D5 - A4 C5 - | B4 - D5 G5 - - F5 - | E5 - - D5 C5 - G4 - | Bb4 - - - . C5 E5 G5
            A5 - - G5 F5 - C5 - | G5 - - F5 D5 - B4 D5 | E5 - B5 - G5 - E5 G5 | A5 - - - E5 - C5 E5
            F5 - A5 - F5 E5 D5 - | C5 - D5 G5 - - D5 E5 | C5 - - - - - - - | . . E5 D5 C5 - G4 -
            """)
        .Bass("1 - - 5 8 - 5 -").Chords(Piano, "1 5 8 10 8 5 8 5").Pad().Drum(Shaker, "..x...x.", .14f, .4f);

    /// <summary>
    /// The last bar rests and then climbs G4 A4 B4 to the D5 that opens the tune, so the flute's
    /// ending leads into the marimba's entry.
    /// </summary>
    public static Arrangement Morning() => new Arrangement(118, "G D Em Bm C G Am7 D G D Em Bm C D G G")
        .Melody(Flute, Marimba, """
            D5 . B4 D5 G5 - . E5 | F#5 - D5 . A4 - . . | B4 . E5 F#5 G5 - B5 - | F#5 - - D5 . B4 C5 D5
            E5 . G5 E5 C5 - E5 - | D5 . G5 D5 B4 - G4 - | A4 C5 E5 G5 - E5 C5 E5 | D5 - - - . A4 B4 C5
            D5 . B4 D5 G5 - . B5 | A5 - F#5 . D5 - . A5 | G5 . B5 G5 E5 - G5 - | F#5 - - B4 . D5 E5 F#5
            G5 - E5 C5 . E5 G5 - | A5 - F#5 D5 . E5 F#5 - | G5 - D5 B4 G5 - - - | . . . . . G4 A4 B4
            """)
        .Bass("1 - . 1 5 - . 5").Chords(Guitar, ". 3+5+8 . 3+5+8 . 3+5+8 . 3+5+8", .2f).Pad(.1f).LightBeat();

    /// <summary>
    /// The keys leave out step 1, so the bass carries the root. In the bar "Gm7,C7" the keys' words
    /// at positions 0 and 3 take Gm7 and the one at 6 takes C7, while the bass plays G, D, G, C:
    /// the second G is already the fifth of C7.
    /// </summary>
    public static Arrangement Afternoon() => new Arrangement(96, "Fmaj7 Gm7 Am7 Gm7,C7 Fmaj7 Dm7 Gm7 C7 Bbmaj7 Am7 Gm7 F7 Bbmaj7 Am7,Dm7 Gm7,C7 F")
        .Melody(Clarinet, Keys, """
            . C5 - A4 E5 - - C5 | D5 - - Bb4 - F4 G4 A4 | C5 - E5 G5 - - E5 - | F5 - D5 Bb4 C5 - - -
            . C5 - A4 E5 - F5 G5 | A5 - - F5 - D5 C5 A4 | Bb4 - D5 F5 - - D5 - | E5 - - - . C5 D5 E5
            F5 - - A5 - - F5 D5 | E5 - - G5 - - E5 C5 | D5 - F5 D5 - Bb4 A4 G4 | A4 - C5 Eb5 - - - -
            D5 - F5 A5 - - G5 F5 | E5 - C5 - F5 - A4 - | Bb4 D5 - A4 G4 - E5 - | F5 - - - - - . .
            """)
        .Bass("1 - - 5 5 - - 1").Chords(Keys, "3+5+7 - . 3+5+7 - . 3+5+7 .", .2f).Drum(WoodBlock, "x..x..x.|..x..x..", .12f, -.3f).Drum(Shaker, "xxxxxxxx", .12f, .4f);

    /// <summary>
    /// "G,Gm" turns minor in mid-bar, in time with the melody's fall from B4 to Bb4. The guitar's
    /// fifth word, "10", is the first to take Gm: G3 plus 12 plus 3 semitones is that same Bb4.
    /// Move either and the two clash.
    /// </summary>
    public static Arrangement Evening() => new Arrangement(78, "D F#m G D Em7 Bm G Asus,A G A F#m Bm Em7 A7 G,Gm D")
        .Melody(Piano, Flute, """
            F#5 - - A5 F#5 E5 D5 - | C#5 - - E5 F#5 - - - | B4 - D5 G5 - F#5 E5 D5 | A4 - - - - - F#4 A4
            B4 - - D5 E5 - G5 - | F#5 - D5 - B4 - C#5 D5 | G5 - - F#5 E5 - B4 D5 | E5 - - - - - . A4
            B5 - - A5 G5 - D5 - | A5 - - G5 E5 - C#5 E5 | F#5 - A5 - C#6 - A5 - | B5 - F#5 - D5 - E5 F#5
            G5 - B4 - D5 - F#5 G5 | E5 - - - A4 - C#5 E5 | D5 - B4 - Bb4 - E5 - | D5 - - - - - . .
            """)
        .Bass("1 - - - 5 - - -").Chords(Guitar, "1 5 8 5 10 8 5 8").Pad(.2f);

    /// <summary>
    /// Three beats a bar, so melody and chords have six words and the bass three. In "Dm,G7" the
    /// bass plays only D, since its later words are rests, and the organ plays Dm at word 2 and G7
    /// at word 4.
    /// </summary>
    public static Arrangement Park() => new Arrangement(168, "C C G7 G7 Dm G7 C C C C7 F Fm C A7 Dm,G7 C", beatsPerBar: 3)
        .Melody(Organ, MusicBox, """
            G4 C5 E5 - D#5 E5 | G5 - E5 - C5 - | B4 D5 F5 - E5 F5 | B5 - G5 - - - | A5 - F5 D5 A4 - | G5 - D5 B4 F5 - | E5 G5 C6 - A5 - | G5 - - - . .
            G4 C5 E5 - D#5 E5 | Bb5 - G5 - E5 - | F5 A5 C6 - A5 - | Ab5 - F5 - D5 - | E5 - G5 - C6 - | C#6 - A5 - E5 G5 | F5 A5 D5 G5 B4 D5 | C5 - C6 - . .
            """)
        .Bass("1 . .").Chords(Organ, ". . 3+5+8 . 3+5+8 .", .22f).Drum(Kick, "x..", .4f).Drum(Snare, ".xx", .1f);

    /// <summary>
    /// The guitar's "7" suits both kinds of chord here: over Abmaj7 it is G, 11 semitones up, but
    /// over plain Ab it is the octave, because a chord without a seventh has 12 in its place.
    /// </summary>
    public static Arrangement Lake() => new Arrangement(84, "Ebmaj7 Abmaj7 Ebmaj7 Abmaj7 Cm Gm Ab Bbsus Ab Eb Fm7 Cm Ab Gm7 Fm7,Bb Eb", beatsPerBar: 3)
        .Melody(Flute, Whistle, """
            Bb4 - - - G5 - | Eb5 - - - C5 Eb5 | F5 - G5 - Bb5 - | G5 - - - - - | Eb5 - G5 - C6 - | Bb5 - - - D5 F5 | Eb5 - C5 - Eb5 G5 | F5 - - - - .
            C6 - - Bb5 Ab5 - | G5 - - - Bb4 - | Ab5 - - G5 F5 Eb5 | G5 - - - - - | C5 - Eb5 - Ab5 - | Bb5 - F5 - D5 - | Eb5 - C5 F5 - D5 | Eb5 - - - - .
            """)
        .Bass("1 - -").Chords(Guitar, "1 5 7 10 8 5", .34f).Pad(.22f);

    /// <summary>
    /// The melody's F5 in the tenth bar is the third of C#7, four semitones above C#, spelt as F.
    /// In "A,E" the keys change chord at their fourth word, while the bass stays on A.
    /// </summary>
    public static Arrangement SnowyNight() => new Arrangement(72, "A C#m D A Bm7 F#m D E A C#7 F#m A7 D Dm A,E A", beatsPerBar: 3)
        .Melody(MusicBox, Bell, """
            C#5 - E5 - B5 A5 | G#5 - - - E5 - | F#5 - A5 - D5 F#5 | E5 - - - - - | D5 - F#5 - B4 D5 | C#5 - A5 - F#5 - | F#5 E5 D5 - A4 C#5 | B4 - - - - -
            C#5 - E5 - B5 A5 | G#5 - - - F5 G#5 | A5 - C#6 - F#5 A5 | G5 - - - E5 - | F#5 - D6 - A5 - | F5 - - - D5 - | C#5 E5 A5 G#5 - B4 | A4 - - - - -
            """)
        .Bass("1 - -").Chords(Keys, "1 5 8 10 8 5").Pad(.2f);

    /// <summary>
    /// The plucked figure uses 3+5+8, which leaves out sevenths, so over Bb7 the Ab comes from the
    /// pad, whose figure is 3+5+7, and from the melody. Without the pad the backing would be a
    /// plain Bb.
    /// </summary>
    public static Arrangement SleighRide() => new Arrangement(132, "Bb Gm Cm7 F Bb D7 Gm Bb7 Eb F Dm Gm Cm7 F7 Bb Bb")
        .Melody(MusicBox, Horn, """
            F5 D5 Bb4 D5 F5 - G5 A5 | Bb5 - G5 - D5 - - - | Eb5 C5 G4 C5 Eb5 - G5 - | F5 - C5 - A4 - - -
            F5 D5 Bb4 D5 F5 - Bb5 - | A5 - F#5 - D5 - C5 - | Bb4 D5 G5 A5 Bb5 - G5 - | Ab5 - - - F5 - - -
            G5 . G5 Bb5 - G5 Eb5 - | A5 . A5 C6 - A5 F5 - | D5 F5 A5 - F5 - D5 - | G5 - - - . G5 F5 D5
            Eb5 - G5 - Bb5 - G5 Eb5 | C5 - F5 - A5 - C6 A5 | Bb5 - F5 D5 Bb4 - - - | . . . . F4 Bb4 D5 Eb5
            """)
        .Bass("1 . 5 . 8 . 5 .").Chords(Pluck, ". 3+5+8 . 3+5+8 . 3+5+8 . 3+5+8", .24f).Pad(.1f).Drum(SleighBells, "xxxxxxxx", .3f, .3f).Drum(WoodBlock, "x.xxx.x.", .1f, -.4f);

    /// <summary>
    /// Neither the bass nor the plucked figure has a 3, and there is no pad, so the thirds are
    /// heard only in the melody. Writing G for Gsus would therefore not change a note. The drum
    /// patterns with a '|' are two bars long.
    /// </summary>
    public static Arrangement Festival() => new Arrangement(112, "Dm Dm C Dm F Gsus Am Dm F C Dm Am F Gsus Am Dm")
        .Melody(Flute, Pluck, """
            D5 - F5 G5 A5 - A5 . | C6 A5 G5 F5 A5 - - . | G5 - G5 A5 G5 F5 C5 - | D5 - - F5 D5 - . .
            F5 - A5 C6 D6 - C6 A5 | G5 - D5 F5 G5 - - . | A5 C6 A5 G5 A5 - C5 - | D5 - D5 . D5 - . .
            C6 - - D6 C6 A5 F5 A5 | G5 - - A5 G5 - C5 - | D5 F5 G5 A5 D6 - C6 - | A5 - - - . G5 A5 C6
            A5 - F5 - C5 D5 F5 - | G5 - D6 C6 G5 - - . | A5 G5 A5 C6 A5 G5 F5 C5 | D5 - - - . . . .
            """)
        .Bass("1 - . 1 5 . 1 .").Chords(Pluck, "1 . 5 8 . 5 8 5", .36f).Drum(BigDrum, "x.x....x|x...x.x.", .8f).Drum(WoodBlock, "....xxx.|..xx....", .22f, .3f);

    /// <summary>
    /// Bass and kick take the even words and piano and snare the odd ones, which makes the oom-pah.
    /// In "G7,C7" the bass plays G, D, C, G and the piano two chords of each, matching B4 and then
    /// Bb4 in the melody.
    /// </summary>
    public static Arrangement BearShow() => new Arrangement(126, "F F C7 C7 C7 C7 F F F F7 Bb Bbm F D7 G7,C7 F")
        .Melody(Horn, Marimba, """
            A4 . C5 . F5 E5 F5 . | A5 . F5 . C5 - . . | Bb4 . C5 . E5 D#5 E5 . | G5 . E5 . C5 - . .
            G5 A5 Bb5 . G5 . E5 . | C5 D5 E5 . Bb4 - . . | A4 C5 F5 A5 G5 F5 D5 . | C5 - - . C5 B4 Bb4 .
            A4 . C5 . F5 E5 F5 . | A5 . C6 . Eb5 - . . | D5 . F5 . Bb5 A5 Bb5 . | Db5 - F5 - Bb5 - . .
            A5 . F5 C5 A5 . F5 C5 | F#5 . A5 . D5 - . . | B4 D5 G5 . Bb4 C5 E5 . | F5 . C5 . F4 . . .
            """)
        .Bass("1 . 5 . 1 . 5 .").Chords(Piano, ". 3+5+7 . 3+5+7 . 3+5+7 . 3+5+7", .2f).Drum(Kick, "x.x.x.x.", .4f).Drum(Snare, ".x.x.x.x", .14f);

    /// <summary>
    /// Eight bars, half the length of most tunes here. In "Am,E7" the change falls on the fifth
    /// word, where the melody reaches G#4, the third of E7. Kick and snare are written with four
    /// words a bar and the other parts with eight.
    /// </summary>
    public static Arrangement Dance() => new Arrangement(128, "Am7 D7 Am7 D7 Fmaj7 G Em7 Am,E7")
        .Melody(Clarinet, Organ, """
            A4 . C5 E5 . G5 . E5 | F#5 - D5 . . A4 C5 D5 | E5 . E5 G5 . A5 . G5 | A5 - F#5 D5 . . . .
            C6 . A5 . F5 E5 . F5 | G5 - D5 . B4 . D5 . | E5 G5 B5 . G5 . E5 D5 | C5 A4 . A4 G#4 B4 E5 .
            """)
        .Bass("1 8 1 8 1 8 5 8").Chords(Keys, ". 3+5+7 . . 3+5+7 . . 3+5+7", .26f).Drum(Kick, "xxxx", .8f).Drum(Snare, ".x.x", .3f).Drum(Shaker, ".x.x.x.x", .3f, .4f);

    /// <summary>What a pupil plays on the music room's piano.</summary>
    public static Arrangement PianoPiece() => new Arrangement(120, "G C D7 G Em Am D7 G")
        .Melody(Piano, Piano, """
            B4 C5 D5 . G5 . D5 . | E5 F#5 G5 . E5 . C5 . | A4 B4 C5 . F#5 E5 D5 C5 | B4 . D5 . G4 - . .
            G5 F#5 E5 . B4 . E5 . | A5 G5 E5 . C5 . E5 . | D5 F#5 A5 C6 A5 F#5 E5 F#5 | G5 . B4+D5 . G4+B4 - . .
            """)
        .Chords(Piano, "1 5 3 5 1 5 3 5", .5f, -.2f);
}
