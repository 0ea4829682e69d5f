/*
 * Models a head as a stack of horizontal slices, listed from chin to crown, whose sizes the
 * constructor derives from the style. Shape joins the slices into the skin and adds ears and a
 * bear's muzzle; OnFace interpolates the same slices to find the depth under a flat feature. A
 * change to a slice therefore moves the surface and the features together. Skin gives points from
 * both paths their normals and their place in the complexion texture.
 */
namespace Chimetown.Content.People;

/// <summary>
/// The shape of a head in head-socket space: soft chin, flat face and round cranium. Every cranium is the same, so any hair fits.
/// </summary>
sealed class Skull
{
    /// <summary>The square of head space, seen from the front, that the complexion texture covers.</summary>
    public static readonly Rect Painted = new(-.14f, -.06f, .28f, .28f);

    /// <summary>
    /// Centre and radii of the bear's muzzle. Shape adds it as a ball and OnFace solves the same
    /// ellipsoid, so features rest on it.
    /// </summary>
    static readonly Vector3 Muzzle = new(0, .012f, .098f), MuzzleSize = new(.052f, .04f, .046f);

    // Close together over the face, where the outline is looked at, and round the nose.
    static readonly float[] NearAngles = [0, 6, 19, 34, 50, 68, 90, 120, 150, 180], FarAngles = [0, 45, 95, 180];

    /// <summary>
    /// Width is half the slice's breadth, and Front and Back are Z positions. A Squareness of 2 is
    /// an ellipse and more is boxier. Far marks the slices kept at far detail; the first and last
    /// need it, as they close the head.
    /// </summary>
    readonly record struct Slice(float Y, float Width, float Front, float Back, float Squareness, bool Far = false);

    readonly FaceStyle style;
    readonly Slice[] slices;

    public Skull(FaceStyle style)
    {
        this.style = style;
        // A full jaw lowers the chin by 16 mm, and full cheeks raise it by 4 mm.
        float cheek = style.Cheek, jaw = style.Jaw, drop = jaw * .016f - Math.Min(cheek, 1) * .004f;
        // Only the part of Cheek above 1 makes jowls: 1.5 gives .015.
        var jowl = Math.Max(cheek - 1, 0) * .03f;
        // Lowers the crown of a cat or bear by 12 mm, and the slices beneath it by less.
        var squat = style.Species == Species.Human ? 0 : .012f;
        slices =
        [
            new(-.0435f - drop, 0, .068f - cheek * .02f, .068f - cheek * .02f, 2, true),
            new(-.039f - drop, .022f + cheek * .024f + jaw * .012f, .088f, .028f - cheek * .025f, 2),
            new(-.025f - drop * .8f, .054f + cheek * .024f + jaw * .014f, .1f, -.012f - cheek * .018f, 2, true),
            new(-.004f - drop * .4f, .083f + cheek * .02f + jaw * .009f + jowl * .6f, .1085f, -.052f - jowl * 1.6f, 2.1f),
            new(.016f, .1f + cheek * .014f + jaw * .001f + jowl * .9f, .1125f, -.078f - jowl * 1.2f, 2.3f, true),
            new(.032f, .1075f + cheek * .01f + jowl * 1.1f, .1135f, -.095f - jowl * .8f, 2.45f),
            new(.06f, .1125f + cheek * .005f + jowl * 1.3f, .1135f, -.112f - jowl * .6f, 2.45f),
            new(.11f, .117f + jowl * .9f, .1135f - jowl * .2f, -.127f, 2.35f, true),
            new(.148f - squat * .4f, .113f + jowl * .3f, .106f - jowl * .3f, -.123f, 2.1f),
            new(.183f - squat * .8f, .09f, .08f, -.098f, 2, true),
            new(.208f - squat, .05f, .042f, -.058f, 2),
            new(Physique.SkullHeight - squat, 0, -.008f, -.008f, 2, true),
        ];
    }

    /// <summary>A point of a feature drawn on the face, <paramref name="lift"/> metres in front of the skin.</summary>
    public Point OnFace(Vector2 place, float lift, Vector3 tint)
    {
        // Finds the first slice at or above the place. Starting at 1 leaves a slice below to blend
        // from, and stopping at the last makes places beyond either end use the outermost pair.
        var index = 1;
        while (index < slices.Length - 1 && slices[index].Y < place.Y)
            index++;

        var z = float.Lerp(FrontOf(slices[index - 1], place.X), FrontOf(slices[index], place.X),
            Maths.Fraction(slices[index - 1].Y, slices[index].Y, place.Y));
        if (style.Species == Species.Bear)
        {
            // Positive inside the muzzle's outline and 1 at its centre, where the surface reaches
            // .098 + .046 = .144; the Max then keeps whichever surface is further forward.
            var within = 1 - ((place - new Vector2(Muzzle.X, Muzzle.Y)) / new Vector2(MuzzleSize.X, MuzzleSize.Y)).LengthSquared();
            z = Math.Max(z, within > 0 ? Muzzle.Z + MuzzleSize.Z * MathF.Sqrt(within) : 0);
        }

        return Skin(new(place, z + lift)) with { Tint = tint };
    }

    /// <summary>How far a point moves when the cheeks are puffed out.</summary>
    public static Vector3 Puff(Vector3 at) =>
        new Vector3(at.X * .24f, -MathF.Abs(at.X) * .05f, 0) * Curve.Smooth(.038f, -.01f, at.Y) * Curve.Smooth(.015f, .05f, MathF.Abs(at.X));

    public void Shape(Sculpt sculpt)
    {
        var rows = Array.FindAll(slices, slice => slice.Far || !sculpt.Far);
        var angles = sculpt.Far ? FarAngles : NearAngles;
        var grid = new Point[rows.Length, angles.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < angles.Length; column++)
            {
                var slice = rows[row];
                // Angle 0 is the front and 180 the back. Behind 90 degrees a human's low slices
                // use an exponent near 1.55, which narrows the nape, and reach 2 by a height of
                // .11.
                var round = Curve.Ring(angles[column], angles[column] < 90 ? slice.Squareness : style.Species == Species.Human
                    ? float.Lerp(1.55f, 2, Curve.Smooth(.02f, .11f, slice.Y))
                    : 2);
                var z = (slice.Front + slice.Back) / 2 + (slice.Front - slice.Back) / 2 * round.Y;
                // Pulls one point on the middle line forward, and down by .6 as much: 7.5 mm and
                // 4.5 mm for a Jaw of 0. The exact match relies on the constructor's .032f slice
                // having no style term, so change both together. That slice is dropped at far
                // detail, and the nose with it.
                var nose = column == 0 && slice.Y == .032f && style.Species == Species.Human ? .0075f + style.Jaw * .006f : 0;
                grid[row, column] = Skin(new(slice.Width * round.X, slice.Y - nose * .6f, z + nose));
            }
        }

        // The grid covers only the half from front to back at positive X, and the ear is placed
        // there too; the muzzle lies on the middle line, so it is added once, outside.
        sculpt.BothSides(() =>
        {
            sculpt.Grid(Slot.Skin, grid);
            Ear(sculpt);
        });
        if (style.Species == Species.Bear)
            sculpt.Ball(0xF6E2C0, Muzzle, MuzzleSize, sides: 12);
    }

    static float FrontOf(Slice slice, float x)
    {
        // The end slices have no width, so the floor avoids 0 / 0, and the clamp keeps the power's
        // base from going negative beyond the slice's edge.
        var across = Math.Min(MathF.Abs(x) / Math.Max(slice.Width, 1e-4f), 1);
        var deep = MathF.Pow(1 - MathF.Pow(across, slice.Squareness), 1 / slice.Squareness);
        // With Width .1, Squareness 2, Front .11 and Back -.07, an x of .06 gives a deep of .8 and
        // a depth of .02 + .09 * .8 = .092.
        return (slice.Front + slice.Back) / 2 + (slice.Front - slice.Back) / 2 * deep;
    }

    // The normals are those of a simple egg that is flat in front, so that shade never blotches the face.
    static Point Skin(Vector3 at)
    {
        var front = Curve.Smooth(-.02f, .07f, at.Z);
        // Between .03 and .12 the normal has no vertical part; it tips down toward the chin and up
        // over the crown. Both branches give 0 at .12, so no crease shows.
        var rise = at.Y < .12f ? -.12f * Curve.Smooth(.03f, -.05f, at.Y) * (1 - front * .62f) : at.Y - .12f;
        var normal = Vector3.Normalize(new(at.X * (1 - front * .45f), rise, at.Z + .005f));
        // In front, both halves read the texture's right side: an X of .07 or -.07 gives U .75.
        // Points behind read the edge at U 1, so no face paint lands on the back of the head.
        var across = at.Z > 0 ? MathF.Abs(at.X) : Painted.Width / 2;
        return new(at, normal, Vector3.One, Uv: new((across - Painted.X) / Painted.Width, (at.Y - Painted.Y) / Painted.Height));
    }

    void Ear(Sculpt sculpt)
    {
        // Remembered so that the rework at the end touches this ear's points alone.
        var first = sculpt.Points.Count;
        var pink = new Cloth(Slot.Skin, new(.97f, .8f, .78f));
        switch (style.Species)
        {
            // At far detail a human matches no case and gets no ears, while a cat or bear keeps
            // them.
            case Species.Human when !sculpt.Far:
                sculpt.Ball(Cloth.Skin, new(.117f, .056f, -.002f), new(.016f, .025f, .008f), turn: new(0, 42, -12));
                sculpt.Ball(pink, new(.1215f, .056f, .003f), new(.008f, .015f, .004f), turn: new(0, 42, -12), sides: 6);
                break;
            case Species.Cat:
                sculpt.Tube(Cloth.Skin, [new(.062f, .14f, 0), new(.09f, .205f, .005f), new(.118f, .255f, .01f)],
                    [.064f, .044f, 0], sides: 8, flatten: .5f);
                sculpt.Tube(0xF4A9B4, [new(.07f, .155f, .024f), new(.091f, .202f, .022f), new(.11f, .239f, .019f)],
                    [.036f, .025f, 0], flatten: .4f);
                break;
            case Species.Bear:
                sculpt.Ball(Cloth.Skin, new(.102f, .182f, -.005f), new(.047f, .047f, .024f), sides: 12);
                sculpt.Ball(0xF6E2C0, new(.106f, .188f, .012f), new(.027f, .027f, .01f), sides: 10);
                break;
        }

        // Gives the whole ear one spot of the complexion, at X .14 and Y .024 in head space,
        // beyond the blush and below the fringe's shadow.
        sculpt.Rework(first, point => point with { Uv = new(1, .3f) });
    }
}
