using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// The middle of the rehabilitation floor, between the lift and the mats: the nurses' station and what stands round it.
static partial class Surgeries
{
    /// <summary>Where the rehabilitation floor's front desk stands, facing the lift's side of the floor.</summary>
    static readonly Xyz RehabDesk = (-1.5, 0, -3.5);

    /// <summary>
    /// The nurses' station round the front desk, with its files, chairs and the day's board; trolleys beside it; a couch screened
    /// off for a check-up; a ring of chairs for the morning's seated exercises; and plants between them.
    /// </summary>
    static void RehabMiddle(Model model) => model
        .At(RehabDesk, m => m
            .HungSign("护士站 · 康复前台", Palette.Teal, (0, 2.75, 0), 3.2f, Height)
            .Add(Computer, (.3, 1.01, .05)).Add(BookPile, (-.3, 1.01, .1))
            .Row(2, (1.5, 0, 0), (_, _) => m.Add(OfficeChair, (-.75, 0, .8), 180).WorkingSeat((-.75, 0, .8), 180))
            .At((0, 0, 2.05), 180, _ => m.Shelving(3, 3, Palette.White, .13f, (_, shelf, i) => Binder(m, shelf, i))
                .Sign("今日训练", Palette.White, Palette.Teal.Glowing, (0, 1.65, .06), (1.6, .36)))
            .Add(MedicineTrolley, (2.2, 0, 1.2), 100).Add(LinenTrolley, (-2.6, 0, 1.1), 80)
            .Add(PressureMonitor, (2.1, 0, -.9)))
        .At((-4.3, 0, 1.2), m => m.Add(TreatmentCouch).Add(Stool, (.8, 0, .6))
            .Add(WardScreen, (-.8, 0, 0), 90).Add(WardScreen, (0, 0, 1.35)).Add(Pillow, (0, .69, -.7)))
        .At((4.8, 0, 1.5), ExerciseCircle)
        .Add(PottedPlant, (-5.8, 0, -1.4), 0, 1.5f).Add(PottedPlant, (2.9, 0, -1.3), 0, 1.3f).Add(PottedPlant, (6.9, 0, .2), 0, 1.2f)
        .Add(WaterCooler, (-2.2, 0, -6.4));

    /// <summary>A ring files on a shelf, by the shelf and a running number.</summary>
    static void Binder(Model model, int shelf, int i) => model
        .Block(WardCurtains[(shelf + i) % WardCurtains.Length].Darker(.25f + i % 2 * .1f), default, (.09, .3, .26), 0);

    /// <summary>A trolley of folded sheets and towels over a bag for the washing, on castors.</summary>
    static Model LinenTrolley => field ??= new Model()
        .Corners(m => m.Post(Palette.Steel, (.36, .05, .24), .03f, 1.05f).Ball(Palette.Charcoal, (.36, .04, .24), .04f, 5))
        .Block(Palette.White, (0, .95, 0), (.78, .03, .54), 0)
        .Repeat(3, (m, i) => m.Block(i == 1 ? Palette.Mint : Palette.White, (-.2 + i % 2 * .4, .98 + i / 2 * .12, 0), (.32, .12, .4), .02f))
        .Block(Palette.Sky, (0, .12, 0), (.7, .7, .48), .1f).SolidBox((0, .55, 0), (.8, 1.1, .56));

    /// <summary>A blood pressure monitor on a stand with castors, its screen toward +z.</summary>
    static Model PressureMonitor => field ??= new Model()
        .Around(5, (m, _) => m.Rod(Palette.Steel, (0, .06, 0), (0, .06, .28), .02f, sides: 4).Ball(Palette.Charcoal, (0, .04, .28), .04f, 5))
        .Post(Palette.Silver, (0, .06, 0), .04f, 1.1f).Block(Palette.White, (0, 1.1, 0), (.32, .26, .14), .03f)
        .Panel(Palette.Mint.Glowing, (0, 1.25, .071), (.22, .12)).Panel(Palette.Blue, (-.08, 1.14, .071), (.06, .04))
        .Block(Palette.Navy, (.2, .85, 0), (.08, .14, .1), .02f).SolidBox((0, .6, 0), (.5, 1.2, .5));

    /// <summary>A screen of three framed curtains on castors, along x, to give a bed some privacy.</summary>
    static Model WardScreen => field ??= new Model()
        .Row(3, (.72, 0, 0), (m, i) => m.At((-.72, 0, 0), i % 2 == 0 ? 10 : -10, _ => m
            .Mirror(_ => m.Post(Palette.Steel, (.34, .06, 0), .03f, 1.7f).Ball(Palette.Charcoal, (.34, .04, 0), .04f, 5))
            .Beam(Palette.Steel, (-.34, 1.74, 0), (.34, 1.74, 0), .03f).Beam(Palette.Steel, (-.34, .3, 0), (.34, .3, 0), .02f)
            .Slab(WardCurtains[1], (-.33, .32, -.01), (.33, 1.72, .01))))
        .SolidBox((0, .88, 0), (2.2, 1.76, .3));

    /// <summary>A pillow at the head of a couch.</summary>
    static Model Pillow => field ??= new Model().Block(Palette.White, default, (.5, .12, .32), .06f);

    /// <summary>Chairs in a ring for seated exercises, the therapist's chair among them, with balls and bands in the middle.</summary>
    static void ExerciseCircle(Model model) => model
        .Rug(Palette.Sky.Lightened(.3f), default, (3.6, 3.6))
        .Around(6, (m, i) => m.ShopChair((0, 0, 1.3), 180, Palette.Birch, i == 0 ? Palette.Orange : Palette.Teal))
        .Ball(Palette.Orange, (.3, .2, .1), .2f, 8).Ball(Palette.Lemon, (-.25, .18, -.2), .18f, 8)
        .Near(m => m.Row(3, (.14, 0, 0), (_, i) => m.Block(Palette.Assorted[i * 2], (-.15, 0, .45), (.1, .02, .5), 0)));
}
