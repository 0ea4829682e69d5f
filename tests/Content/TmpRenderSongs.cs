/*
 * Renders the concert songs to sound files and pictures for a person to judge; it asserts nothing
 * and fails only by an exception. Render registers the game's content, makes a clip for each
 * chosen song, writes its samples as a WAV file and hands them to Roll, which draws sixteen
 * seconds as a piano roll. The folder /tmp/songgen must exist beforehand.
 */
using SkiaSharp;
namespace Chimetown.Tests;

public sealed class TmpRenderSongs
{
    [Fact]
    public void Render()
    {
        Chimetown.Content.GameContent.Register();
        // SONG names one sheet to render; left unset, the whole list is rendered.
        var only = Environment.GetEnvironmentVariable("SONG");
        foreach (var (sheet, _, male) in Chimetown.Content.Songs.ConcertSongs.Songs)
        {
            if (only is not null && only != sheet) continue;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var clip = Chimetown.Content.Songs.ConcertSongs.Song(sheet, male);
            var samples = clip.Samples;
            Console.WriteLine($"{sheet}: {clip.Seconds:F1} s in {watch.Elapsed.TotalSeconds:F2} s");
            using (var file = File.Create($"/tmp/songgen/{sheet}.wav"))
            using (var w = new BinaryWriter(file))
            {
                var n = samples.Length;
                // The samples interleave two channels, so n counts both and the data takes n * 2
                // bytes. A frame is 4 bytes, which gives 128000 bytes a second.
                w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVEfmt "u8); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(32000); w.Write(32000 * 4); w.Write((short)4); w.Write((short)16);
                w.Write("data"u8); w.Write(n * 2);
                foreach (var s in samples) w.Write((short)Math.Clamp(s * 32767, -32768, 32767));
            }
            var from = float.Parse(Environment.GetEnvironmentVariable("FROM") ?? "20");
            Roll(samples, from, 16, $"/tmp/songgen/{sheet}.png");
            clip.Unload();
        }
    }

    // A piano roll: the energy of each semitone from A2 to C7 in windows of 40 ms, by Goertzel on the mono mix.
    static void Roll(float[] st, float from, float seconds, string path)
    {
        const int rate = 32000, win = 1280;
        // By the formula below these notes run from 164.8 Hz to 1174.7 Hz, in 35 rows.
        int lo = 52, hi = 86;
        var cols = (int)(seconds * rate / win);
        using var bmp = new SKBitmap(cols * 3, (hi - lo + 1) * 6);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Black);
        var energy = new float[cols, hi - lo + 1];
        float max = 1e-9f;
        for (var c = 0; c < cols; c++)
        {
            // The samples must reach from + seconds, as nothing here checks their end.
            var start = (int)(from * rate) + c * win;
            for (var p = lo; p <= hi; p++)
            {
                var f = 440 * Math.Pow(2, (p - 69) / 12.0);
                var coeff = 2 * Math.Cos(2 * Math.PI * f / rate);
                double s1 = 0, s2 = 0;
                for (var i = 0; i < win; i++)
                {
                    var x = (st[2 * (start + i)] + st[2 * (start + i) + 1]) * .5 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / win));
                    var s0 = x + coeff * s1 - s2; s2 = s1; s1 = s0;
                }
                var e = (float)Math.Sqrt(s1 * s1 + s2 * s2 - coeff * s1 * s2);
                energy[c, p - lo] = e; max = Math.Max(max, e);
            }
        }
        for (var c = 0; c < cols; c++)
            for (var p = lo; p <= hi; p++)
            {
                // The loudest cell gives 255, a tenth of it 139, and anything under 10^-2.2 of it
                // black.
                var v = (byte)Math.Clamp(255 * (1 + Math.Log10(energy[c, p - lo] / max + 1e-9) / 2.2), 0, 255);
                using var paint = new SKPaint { Color = new SKColor(v, v, (byte)(p % 12 == 0 ? 80 : v)) };
                canvas.DrawRect(c * 3, (hi - p) * 6, 3, 5, paint);
            }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
