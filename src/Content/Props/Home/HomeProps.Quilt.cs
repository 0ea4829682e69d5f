using Chimetown.Content.Modelling;

namespace Chimetown.Content.Props;

public static partial class HomeProps
{
    /// <summary>How square the quilt's rounded edges are: 1 is round, less is squarer.</summary>
    const float QuiltEdge = .4f;

    const float QuiltFoot = .13f, CuffLength = .24f, CuffRoll = .04f;

    /// <summary>Metres: how far the turned-down sheet stands off the quilt, and how far its hem's shadow falls on it.</summary>
    const float CuffThickness = .007f, HemShadow = .07f;

    /// <summary>
    /// A soft quilt whose crown lies at y 0 from its head edge at z 0 to <paramref name="length"/>, falling by
    /// <paramref name="drop"/> down both sides and over the foot, with the sheet turned down over its head edge. A mound may rise
    /// along it over someone lying under it: its middle in x, its width, and its height above the crown.
    /// </summary>
    public static Model SoftQuilt(this Model model, Color colour, float width, float length, float drop,
        (float X, float Width, float Height) mound = default)
    {
        const int Across = 14, Along = 10, CuffAcross = 28, CuffSteps = 12;
        var flat = length - QuiltFoot;
        var sheet = Color.Lerp(Palette.White, colour, .14f);

        // A rounded-off half oval across, lifted over the mound; the head runs flat, then rounds down over the foot.
        Xyz Over(float u, float v)
        {
            var (x, up) = Section(u);
            var (z, fall) = v < .8f ? (v / .8f * flat, 1f) : Foot((v - .8f) / .2f);
            return (x, -drop + (drop + Crown(x)) * up * fall, z);
        }

        // The sheet's edge rolls round the quilt's head edge and lies back along its top in soft waves, a cloth's thickness above
        // it, and its hem curls down onto the quilt.
        Xyz Cuff(float u, float v)
        {
            var (x, up) = Section(u);
            var y = -drop + (drop + Crown(x)) * up + .006f;
            if (v < .45f)
            {
                var turn = (v / .45f - .5f) * MathF.PI;
                return (x * 1.01f, y - CuffRoll + CuffRoll * MathF.Sin(turn), CuffRoll - CuffRoll * MathF.Cos(turn));
            }

            var t = (v - .45f) / .55f;
            var lift = t < .8f ? CuffThickness : CuffThickness * MathF.Cos((t - .8f) / .2f * MathF.PI / 2);
            var wave = .005f * t * MathF.Sin(x * 15 + .6f) * up;
            return (x * 1.01f, y + lift + wave, CuffRoll + (t * (CuffLength - CuffRoll)) + (.012f * t * MathF.Sin(x * 9)));
        }

        // The roll is in its own shade, a stitched line runs along the hem, and the quilt darkens under the hem's edge.
        Color SheetAt(Vector3 at) =>
            at.Z < CuffRoll * .9f ? sheet.Darker(.1f) : at.Z > CuffLength - .05f && at.Z < CuffLength - .03f ? sheet.Darker(.07f) : sheet;

        Color QuiltAt(Vector3 at) =>
            colour.Darker(.2f * Math.Clamp(1 - (at.Z - CuffLength) / HemShadow, 0, 1) * (at.Z > CuffLength * .8f ? 1 : 0));

        (float X, float Up) Section(float u)
        {
            var (across, up) = (-MathF.Cos(u * MathF.PI), MathF.Sin(u * MathF.PI));
            return (MathF.CopySign(MathF.Pow(MathF.Abs(across), QuiltEdge), across) * width / 2, MathF.Pow(MathF.Max(0, up), QuiltEdge));
        }

        (float Z, float Fall) Foot(float t) =>
            (flat + QuiltFoot * MathF.Sin(t * MathF.PI / 2), MathF.Pow(MathF.Cos(t * MathF.PI / 2), QuiltEdge));

        // Flat over the body, easing down to the quilt either side of it.
        float Crown(float x)
        {
            if (mound.Width <= 0) return 0;
            var off = Math.Clamp((MathF.Abs(x - mound.X) - mound.Width * .4f) / (mound.Width * .12f), 0, 1);
            return mound.Height * (1 - (off * off * (3 - 2 * off)));
        }

        return model.Skin(colour, Along + 1, Across + 1, closed: false, (row, column) => Over((float)column / Across, (float)row / Along), QuiltAt)
            .Skin(sheet, CuffSteps + 1, CuffAcross + 1, closed: false,
                (row, column) => Cuff((float)column / CuffAcross, (float)row / CuffSteps), SheetAt);
    }
}
