/*
 * Registers four cars as catalogue objects that stand where they are put. Vehicles hands Stand one
 * recipe per car, and the recipe runs when the template is built. Three recipes go through Car,
 * which works out a whole car from a few measures; the duck is drawn by hand and shares only
 * Wheel. The ground is y 0, so a wheel's centre has to lie one radius above it.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// The town's cars, as models. What drives them comes with the vehicles.
public static partial class PropCatalogue
{
    static void Vehicles()
    {
        Stand(MobCarKei, "小型车", m => Car(m, Mint, length: 3.4f, width: 1.48f, bonnet: .45f, roof: 1.75f, cabin: 2.4f));
        Stand(MobCarMaru, "圆圆小车", m => Car(m, Coral, length: 3.3f, width: 1.6f, bonnet: .8f, roof: 1.5f, cabin: 1.7f, round: true));
        Stand(MobCarMinivan, "面包车", m => Car(m, Silver, length: 4.7f, width: 1.8f, bonnet: .6f, roof: 1.9f, cabin: 3.7f)
            .Block(Charcoal, (0, 1.9, -.2), (1.2, .06, 2.2), 0));
        // Brings its own solid box because it bypasses Car; without one, Add would fit a collider
        // round the whole model, head included.
        Stand(MobCarDuck, "小鸭车", m => m.Cushion(Yellow.Glossy, (0, .75, -.1), (1.5, .8, 2.6), .55f)
            .Ball(Yellow.Glossy, (0, 1.55, .8), .5f).Ball(Orange, (0, 1.45, 1.3), (.45, .14, .4))
            .Mirror(n => n.Ball(Black, (.2, 1.68, 1.2), .07f).Ball(White, (.22, 1.72, 1.25), .025f)
                .Ball(Yellow, (.78, .95, -.2), (.12, .45, .8), (0, 0, -15)))
            .Cone(Yellow, (0, 1, -1.3), .3f, .5f, (-60, 0, 0))
            .Cushion(Sky, (0, 1.15, -.3), (1, .12, 1), .5f).Block(Sky, (0, 1.2, -.7), (1, .5, .12))
            .Corners(n => Wheel(n, (.72, .32, .85), .32f)).SolidBox((0, .9, 0), (1.6, 1.4, 2.8)));
    }

    /// <summary>A car on four wheels: a body, a glass cabin with its roof and the lamps front and back. The front faces +z.</summary>
    static Model Car(Model m, Color paint, float length, float width, float bonnet, float roof, float cabin, bool round = false)
    {
        var (half, sill, waist) = (length / 2, .35f, .95f);
        // The small car has half 1.7, so its cabin runs from -1.55 to .85 and leaves .85 of nose.
        var cabinBack = -half + .15f;
        var cabinFront = cabinBack + cabin;
        // Here bonnet is how much shorter the glass is at the top than at its base, not the nose's
        // length. The roof's centre moves back by the same bonnet / 4 as the glass top, so change
        // both together.
        m.Cushion(paint.Glossy, (0, (sill + waist) / 2, 0), (width, waist - sill, length), round ? .6f : .25f)
            .Taper(Glass.Pane, (0, waist, (cabinBack + cabinFront) / 2), (width - .1, cabin), (width - .3, cabin - bonnet), roof - waist - .08f,
                (0, -bonnet / 4))
            .Cushion(paint.Glossy, (0, roof - .04, (cabinBack + cabinFront - bonnet / 2) / 2), (width - .28, .1, cabin - bonnet + .05), .5f)
            .Mirror(n => n.Block(paint, (width / 2 - .12, waist, cabinBack + .1), (.08, roof - waist - .08, .08), 0)
                .Ball(Lemon.Glowing, (width / 2 - .22, .72, half - .02), (.22, .12, .06))
                .Ball(Red.Glowing, (width / 2 - .15, .75, -half + .02), (.16, .12, .05))
                .Box(Charcoal, (width / 2 + .02, waist + .05, cabinFront - .3), (.06, .1, .14)))
            .Block(Charcoal, (0, .3, half - .05), (width - .1, .14, .14), .04f).Block(Charcoal, (0, .3, -half + .05), (width - .1, .14, .14), .04f)
            .Panel(White, (0, .5, half + .005), (.4, .12)).Corners(n => Wheel(n, (width / 2 - .08, .32, half - .65), .32f))
            .SolidBox((0, .7, 0), (width, 1.1, length));
        return m;
    }

    /// <summary>
    /// The quarter turn lays the cylinder's axis along x. The hub is .01 longer than the tyre, so
    /// it shows on both faces.
    /// </summary>
    static Model Wheel(Model m, Xyz at, float radius) => m.At(at, (0, 0, 90), n => n.Cylinder(Charcoal, (0, -.1, 0), radius, .2f, sides: 14)
        .Cylinder(Silver, (0, -.105, 0), radius * .55f, .21f, sides: 10));
}
