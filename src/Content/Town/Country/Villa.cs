/*
 * Builds a two-storey house with furnished rooms and a garden on one plot. Build passes the shell
 * and garden to Outside and the furniture to Inside, then plants palms and adds a night light.
 * House and Rooms are both placed at HouseAt and share its frame, whereas Garden and the landmarks
 * use the plot's frame, in which the front wall lies at z -2. Several positions repeat the house's
 * measurements as plain numbers, so moving a wall, a floor or HouseAt means checking the
 * furniture, pictures and landmarks too.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The villa by the lake: white storeys with glass fronts, and a pool among palms behind a garden wall.</summary>
static class Villa
{
    static readonly Paint Masonry = Palette.Beige.With(Pattern.Stonework);

    /// <summary>
    /// Pale dressed stone, warm enough that its shaded faces stay a deeper cream instead of going grey, as a plain white render does.
    /// </summary>
    static readonly Paint Limestone = Palette.Sand.Lightened(.6f).With(Pattern.Stonework);

    /// <summary>
    /// Built once and placed three times by the pool. Only the base is solid; the cushion and the
    /// tilted back are for show.
    /// </summary>
    static Model Lounger => field ??= new Model()
        .Block(Palette.White, (0, 0, .3), (.7, .28, 1.4)).Solid().Cushion(Palette.Aqua, (0, .32, .3), (.64, .1, 1.36))
        .Box(Palette.Aqua, (0, .55, -.65), (.66, .1, .8), turn: (38, 0, 0));

    /// <summary>
    /// The .35 m between GroundHeight and UpperFloor is the thickness of the terrace slab.
    /// </summary>
    const float GroundHeight = 3.6f, UpperFloor = 3.95f, UpperHeight = 3.2f;

    /// <summary>The house stands back in its garden, its front toward the pool.</summary>
    static readonly Xyz HouseAt = (0, -.05, -8);

    /// <summary>
    /// Static fields are set in the order written, so Limestone has to stay above this line.
    /// </summary>
    static readonly WallStyle Rendered = new(Limestone, Palette.Peach.Lightened(.4f), Palette.Charcoal);
    static readonly WallStyle Boarded = new(Rustic.Boards, Palette.Blossom.Lightened(.3f), Palette.Charcoal);
    static readonly Paint Boards = Palette.Oak.With(Pattern.Planks);
    /// <summary>
    /// The upper storey is 16 by 9 m about (-3.5, -1), numbers that the hip roof in House repeats.
    /// </summary>
    static readonly Xy GroundMin = (-12, -6), GroundMax = (12, 6), UpperMin = (-11.5, -5.5), UpperMax = (4.5, 3.5);

    /// <summary>The stairs climb the west end, from beside the fireplace to the landing at the back.</summary>
    static readonly Xyz StairFoot = (-10.5, 0, 2.6), StairHead = (-10.5, UpperFloor, -3.9);

    /// <summary>
    /// Centred on the stairs at x -10.5 and as long as their run from z -3.9 to 2.6. It has to move
    /// with StairFoot and StairHead, or the slab and ceiling would close over the climb.
    /// </summary>
    static readonly Rect Stairwell = Rect.Between(new(-11.35f, -3.9f), new(-9.65f, 2.6f));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Villa, m => m.At(HouseAt, House).With(Garden));
        // Given the same offset as House, so that the furniture lines up with the walls.
        town.Inside("VillaRooms", Plots.Villa, m => m.At(HouseAt, Rooms));
        foreach (var (x, z) in (Xy[])[(-18, 12), (18, 12), (-18, -2), (18, -2), (-17, -17), (17, -17), (-5, 13)])
        {
            // Plant works in world coordinates, so the plot's own positions are converted first.
            town.Plant(TreeKind.Palm, Plots.Villa.ToWorld((x, -.1, z)), 1.2f);
        }

        town.NightLight(Plots.Villa.ToWorld((3, 3, 3)), 14);
    }

    static void House(Model model)
    {
        // Panes 2.9 m wide set 3.1 m apart leave .2 m of wall between them, which makes a nearly
        // unbroken glass front.
        Opening Wide(float at) => Opening.Window(at, 2.9f, .4f, 3.05f);
        // The chimney, from x -8.5 to -6.5, stands in the gap between the first two front windows,
        // which end at -9.2 and begin again at -5.6. The upper storey is given no floor paint,
        // since StairsAndFloor has already laid its floor around the stairs.
        model.Storey(Rendered, GroundMin, GroundMax, 0, GroundHeight, Boards, false,
                front: [Opening.Window(-10.2f, 2, 1.1f, 2.7f), Opening.Window(-4.4f, 2.4f, .5f, 3), Opening.Door(0, 1.6f, 2.4f), Wide(3.5f),
                    Wide(6.6f), Wide(9.7f)],
                back: Opening.Windows(-11, 11, 4, 2.6f, 1.1f, 2.7f), left: Opening.Windows(-5, 5, 2, 2.6f, 1.1f, 2.7f),
                right: Opening.Windows(-5, 5, 2, 2.6f, 1.1f, 2.7f))
            .StairsAndFloor(Boards, Palette.Charcoal, UpperMin, UpperMax, StairFoot, StairHead)
            .Storey(Boarded, UpperMin, UpperMax, UpperFloor, UpperHeight, null, true,
                front: [Opening.Window(-8, 2.4f, .6f, 2.5f), Opening.Window(-4.2f, 2.4f, .6f, 2.5f), Opening.Door(.4f, 1.6f, 2.3f),
                    Opening.Window(3, 1.4f, .6f, 2.5f)],
                back: Opening.Windows(-11, 4, 3, 2, .9f, 2.3f), left: [Opening.Window(0, 1.6f, .9f, 2.3f)], right: [Opening.Window(-1, 1.8f, .9f, 2.3f)])
            .HipRoof(Palette.Terracotta, (-3.5, UpperFloor + UpperHeight, -1), (16, 9), 2.4f, 1.3f)
            .Mass(Masonry, (-7.5, 0, 6.9), (2, 10, 1.4)).Block(Palette.Stone, (-7.5, 10, 6.9), (2.3, .2, 1.7))
            .Railing(Palette.Steel, (-12.5, UpperFloor, 8.1), (12.5, UpperFloor, 8.1)).Railing(Palette.Steel, (12.5, UpperFloor, 8.1), (12.5, UpperFloor, -6.5))
            .At((8.5, UpperFloor, 4), Parasol);

        // The terrace over the ground floor is its roof, open over the stairwell.
        foreach (var piece in Plateaus.Without(Rect.Between(new(-12.7f, -6.7f), new(12.7f, 8.3f)), Stairwell))
        {
            // Each piece stands on GroundHeight and is as thick as the gap, so its top comes
            // exactly to UpperFloor, level with the rooms upstairs.
            model.Block(Palette.White, piece.Center.AtHeight(GroundHeight), piece.Size.AtHeight(UpperFloor - GroundHeight), 0).Solid();
        }

        // Drawn in by 2 cm to keep the ceiling's edge off the outer faces of the walls, with the
        // same hole as the slab above it.
        foreach (var piece in Plateaus.Without(Rect.Between(GroundMin, GroundMax).Grown(-.02f), Stairwell))
        {
            // Rooms hangs its lamps from this same height, so the two have to change together.
            model.Ceiling(piece.Min, piece.Max, GroundHeight - .1f);
        }
    }

    /// <summary>A sitting room toward the pool, a kitchen and a fireside downstairs; a bedroom with a desk upstairs.</summary>
    static void Rooms(Model model) => model
        .At((6.5, 0, 1.6), m => m.Rug(Palette.Aqua.Lightened(.3f), (0, 0, 1), (5.4, 4)).Add(HomeProps.Couch(Palette.Aqua), default)
            .Add(HomeProps.CoffeeTable, (0, 0, 1.4)).Add(SchoolProps.Sofa, (3.6, 0, 1.2), 270).Add(HomeProps.FloorLamp, (-2.8, 0, -.2)))
        .Add(SchoolProps.Bookcase, (11.6, 0, 0), 270).Add(SchoolProps.Piano, (6, 0, -4.9))
        .Add(SchoolProps.Stool, (6, 0, -3.85)).WorkingSeat((6, 0, -3.85), 180, SeatKind.Piano)
        .Add(HomeProps.Kitchen(Palette.Aqua), (-3.4, 0, -5.8)).Add(SchoolProps.Fridge, (-5.7, 0, -5.8))
        .Rug(Palette.Aqua.Lightened(.35f), (-3.4, 0, -1.8), (3.4, 2.8)).TableForFour((-3.4, 0, -1.8), Palette.White, Palette.Oak, Palette.Aqua)
        .Add(SchoolProps.GlassCabinet, (-9.6, 0, -1.2), 90).With(Pictures)
        .WorkingFireplace((-7.5, 0, 5.8), 180).Rug(Palette.Coral.Lightened(.3f), (-7.5, 0, 3.6), (3, 2.2))
        .Add(SchoolProps.Sofa, (-7.5, 0, 2.7)).Add(SchoolProps.PottedPlant, (1.8, 0, 5.2)).Add(SchoolProps.PottedPlant, (-1.8, 0, 5.2))
        .CeilingLamps((0, 0, 0), 5, 2, GroundHeight - .1f)
        .At((0, UpperFloor, 0), Bedroom);

    /// <summary>
    /// Placed at UpperFloor by Rooms, so heights here count from the upstairs floor. The pictures
    /// hang .21 m inside the back wall's line at z -5.5, the same inset as those downstairs.
    /// </summary>
    static void Bedroom(Model model) => model
        .Add(HomeProps.Bed(Palette.Aqua, Palette.Oak, BedKind.Double), (-4, 0, -4.3)).Add(HomeProps.Closet(Palette.Oak), (-1, 0, -5.3))
        .Chart(() => SchoolPaintings.Artwork(7), (-6, 1.65, -5.29), .9f, .7f).Chart(() => SchoolPaintings.Artwork(8), (3.4, 1.65, -5.29), .9f, .7f)
        .Add(HomeProps.DressingTable, (4, 0, -2.5), 270).Add(HomeProps.StudyDesk, (-7.8, 0, -5.2))
        .Rug(Palette.Blossom, (-4, 0, -1.6), (3.4, 2.4)).Add(SchoolProps.Sofa, (-1.5, 0, 2.4), 180)
        .Rug(Palette.Aqua.Lightened(.4f), (-1.5, 0, 1.5), (2.8, 2)).Add(HomeProps.CoffeeTable, (-1.5, 0, 1.2))
        .Add(SchoolProps.PottedPlant, (3.6, 0, 2.6)).CeilingLamps((-3.5, 0, -1), 3, 2, UpperHeight);

    /// <summary>Pictures in the gaps between the ground floor's windows: over the piano, either side of the bookcase, and the kitchen clock.</summary>
    static void Pictures(Model model) => model
        .Chart(() => SchoolPaintings.Artwork(4), (5.5, 2, -5.79), 1.2f, .8f).Add(SchoolProps.WallClock, (0, 2.25, -5.79), 0, .22f)
        .At((11.79, 0, 0), 270, m => m.Chart(() => SchoolPaintings.Artwork(5), (-4.85, 1.9, 0), .9f, .7f)
            .Chart(() => SchoolPaintings.Artwork(6), (4.85, 1.9, 0), .9f, .7f));

    /// <summary>
    /// Drawn in the plot's frame: path and deck both begin at the house front, z -2, and the path
    /// leaves between the gate piers at z 16. The pool is a solid block .3 m high with the water
    /// painted a centimetre above it, so it stands on the deck instead of being sunk into it.
    /// </summary>
    static void Garden(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (0, 0, 12), (4, 28)).Deck((8.5, .08, 5), (13, 14))
        .At((9, .08, 7.5), pool => pool.Block(Palette.White, default, (10, .3, 6.6)).Solid()
            .Patch(Palette.Aqua.Glossy, (0, .31, 0), (9.2, 5.8))
            .Row(2, (.6, 0, 0), (m, _) => m.Arc(Palette.Steel, .4f, (-3, .4, -2.9), .03f, turn: (0, 90, 0)))
            .Ring(Palette.Pink, .42f, (1.5, .36, .6), .16f))
        .Row(3, (2, 0, 0), (m, _) => m.Add(Lounger, (8, .08, 2.2))).At((12.5, .08, 2), Parasol)
        .Flowers((-9, -.05, 8), (7, 3), Palette.Pink, Palette.White, Palette.Red).Add(StreetFurniture.Bench, (-9, -.05, 4))
        .Mirror(m => m.GardenWall(Limestone, (3, 0, 16), (20.5, 0, 16), 1, Palette.Terracotta).Hedge((21, 0, 16), (21, 0, -21), 1.6f)
            .Mass(Masonry, (2.9, -.1, 16), (1, 2.1, 1)).Ball(Palette.Lamplight.LitAtNight, (2.9, 2.2, 16), .26f, 8))
        .Hedge((-21, 0, -21), (21, 0, -21), 1.6f).Sign(Plots.Villa.Title, Palette.White, Palette.Denim, (5, .6, 16.2), (2.2, .55));

    /// <summary>
    /// Stands on its model's origin, so At can put it both on the terrace and beside the pool.
    /// </summary>
    static void Parasol(Model model) => model
        .Post(Palette.White, default, .06f, 2.4f).Cone(Palette.Coral, (0, 2.1, 0), 1.6f, .55f, sides: 8);
}

public static partial class Landmarks
{
    public static Landmark VillaDoor => Plots.Villa.Mark((0, 0, -2.1), 0, Use.Door);
    /// <summary>
    /// Across the coffee table from the couch and turned to face it.
    /// </summary>
    public static Landmark VillaSittingRoom => Plots.Villa.Mark((6.5, 0, -3.6), 180);
    /// <summary>
    /// The height is UpperFloor less the .05 m by which HouseAt sinks the house.
    /// </summary>
    public static Landmark VillaBedroom => Plots.Villa.Mark((-2, 3.9, -9.6));
}
