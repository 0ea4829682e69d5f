/*
 * Describes the island and its props as models put together from simple shapes. Yard turns each
 * into an object, marks the fixed ones static and gives the crate, ball and pad their colliders.
 * The places at the top tie the two together: Garden stands lamp, tree and fountain on them, and
 * Yard puts the light, petals and water jet at the same points.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The yard's island and what stands on it.</summary>
static class YardScenery
{
    /// <summary>
    /// The heights follow the models: 2.75 is inside the lamp glass, which runs from 2.55 to 2.91,
    /// and 1.15 is just over the fountain's top at 1.08. Change a model's height and its place here
    /// must follow.
    /// </summary>
    public static readonly Vector3 LampHead = new(3.6f, 2.75f, 2.2f), Crown = new(-6.2f, 4.2f, 3.5f), Spout = new(5.6f, 1.15f, -1.2f);

    const float ShoreRadius = 15, SeaLevel = -.6f;

    /// <summary>
    /// Grass ends at height 0 and the paving at .03, so they do not share a surface. The solid box
    /// also tops out at -.47 + .5 = .03, level with the paving.
    /// </summary>
    public static Model Island() => new Model()
        .Lathe(Palette.Sand, (0, -2, 0), [(ShoreRadius + 6, 0), (ShoreRadius - 1.5, 1.9), (ShoreRadius - 3, 1.9)], sides: 32)
        .Lathe(Palette.Grass.With(Pattern.Lawn), (0, -.2, 0), [(12.5, 0), (12.2, .2), (0, .2)], sides: 32)
        .Block(Palette.Pavement.With(Pattern.Paving), (0, -.1, .5), (8, .13, 8), .02f)
        .SolidBox((0, -.47, 0), (24, 1, 24));

    /// <summary>Rings of water that grow clear toward the beach.</summary>
    public static Model Sea()
    {
        // At radius 15 the sand is at about -.48, above the sea level of -.6, so the inner edge of
        // the water is hidden under the beach. The square root below makes the colour deepen
        // quickly at first: 1.2 out is .13 of the way but already about .37 of the blend.
        float[] radii = [ShoreRadius, ShoreRadius + 1.2f, ShoreRadius + 4, ShoreRadius + 14, 200, 1500];
        return new Model().Skin(new Paint(Palette.Water, Finish.Water), radii.Length, 32, closed: true,
            (ring, column) => Vector3.FromYaw(column * 360f / 32) * radii[ring] + Vector3.Up * SeaLevel,
            point => Color.Lerp(Palette.Aqua.WithAlpha(.2f), Palette.Water.WithAlpha(1),
                MathF.Sqrt(Maths.Fraction(ShoreRadius, ShoreRadius + 9, point.Length()))));
    }

    /// <summary>
    /// The half turn makes the front, built at z 2.2, face the camera from z 7.5 - 2.2 = 5.3.
    /// </summary>
    public static Model Cottage() => new Model().At((0, 0, 7.5), 180, m => m
        .Mass(Palette.Cream.With(Pattern.Siding), (0, 0, 0), (7, 3.2, 4.4))
        .GableRoof(Palette.Terracotta, Palette.Cream, (0, 3.2, 0), (7, 4.4), 1.6f)
        .ShutDoor((0, 0, 2.2), Palette.Teal, Palette.White)
        .Awning((0, 2.8, 2.2), 2, Palette.Coral, Palette.White, .9f)
        .Mirror(side => side.Window((2.2, 1.65, 2.2), (1.3, 1.2), Palette.White, curtains: Palette.Pink)));

    public static Model Garden() => new Model()
        .Mirror(side => side.Hedge((4.2, 0, 6), (9, 0, 6)).PicketFence(Palette.White, (9.2, 0, 5.5), (9.2, 0, -4)))
        .At(Crown.Flat, BlossomTree)
        .At(LampHead.Flat, Lamp)
        .At(Spout.Flat, Fountain);

    public static Model Crate() => new Model()
        .Box(Palette.Birch, default, (.56, .56, .56), .02f)
        .Corners(corner => corner.Box(Palette.Wood, (.26, 0, .26), (.09, .6, .09), .015f))
        .Row(2, (0, .5, 0), (m, _) => m.Box(Palette.Wood, default, (.59, .09, .59), .015f));

    /// <summary>
    /// The radius of .3 must match the ball's collider in Yard.
    /// </summary>
    public static Model BeachBall() => new Model().Ball(Palette.White, default, .3f, 16)
        .Recolour((point, white) => MathF.Abs(point.Y) < .13f ? Palette.Red : white);

    public static Model Pad() => new Model().Cylinder(Palette.Teal, default, .95f, .05f).Ring(Palette.White, .8f, (0, .06, 0), .04f);

    /// <summary>
    /// Branch blobs alternate between heights 3.7 and 4.1, and the branch number is their seed.
    /// </summary>
    static void BlossomTree(Model model) => model
        .Horn(Palette.Bark, .3f, .12f, (0, 0, 0), (.15, 1.3, 0), (-.1, 2.5, .1), (0, 3.8, 0))
        .Around(5, (m, i) => m
            .Horn(Palette.Bark, .12f, .05f, (0, 1.9, 0), (0, 2.6, .7), (0, 3.5, 1.3))
            .Blob(Palette.Blossom, (0, 3.7 + i % 2 * .4, 1.4), (2.4, 1.7, 2.3), seed: i, sides: 14))
        .Blob(Palette.Blossom.Lightened(.2f), (0, 4.8, 0), (3, 2, 3), sides: 14);

    static void Lamp(Model model) => model
        .Lathe(Palette.Pine, (.16, 0), (.13, .3), (.05, .45), (.04, 2.45), (.13, 2.55))
        .Cylinder(Palette.Ivory.LitAtNight, (0, 2.55, 0), .12f, .36f, top: .19f, sides: 6)
        .Cone(Palette.Pine, (0, 2.9, 0), .28f, .2f, sides: 6);

    /// <summary>
    /// The water is .1 below the rim and reaches the bowl's sloping wall, about 1.03 from the
    /// centre at that height.
    /// </summary>
    static void Fountain(Model model) => model
        .Lathe(Palette.Stone, (1.2, 0), (1.25, .42), (1.05, .42), (1, .1), (.2, .1), (.12, .8), (.42, 1), (.42, 1.08), (0, 1.05))
        .Lathe(new Paint(Palette.Water, Finish.Water), (1.04, .32), (0, .32));
}
