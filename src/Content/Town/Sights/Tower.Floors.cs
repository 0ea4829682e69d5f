using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// The floors over the lobby, numbered as the lift counts its stops: the lobby is the first, and the one above it the second.
static partial class Tower
{
    /// <summary>The lift stands west of the lobby's middle with its doors toward the middle, inside the narrowest storey too.</summary>
    static readonly Xyz LiftFoot = (-6, 0, -4);

    const float LiftYaw = 90;

    static readonly Rect LiftWell = new(LiftFoot.X - 1.35f, LiftFoot.Z - 1.35f, 2.7f, 2.7f);
    static readonly Paint Carpet = Palette.Earth.Lightened(.45f).With(Pattern.Tiles);
    static readonly WallStyle StudioWalls = new WallStyle(Palette.Ice, Palette.Ice, Palette.Steel).Partition;

    /// <summary>Before the lift's doors at each stop, facing them.</summary>
    internal static IEnumerable<Landmark> Halls => Stops.Select(y =>
        Plots.Tower.Mark(Foot.V + new Vector3(LiftFoot.X + 2.4f, y, LiftFoot.Z), 270, y == 0 ? Use.Stand : Use.Post));

    static float[] Stops => [0, .. Enumerable.Range(LobbyStoreys, Storeys - LobbyStoreys).Select(storey => storey * StoreyHeight)];

    /// <summary>A tenant's floor: its number by the lift, its name and what it does with the room it has.</summary>
    static readonly Dictionary<int, (string Name, Color Colour, Action<Model, Vector2> Furnish)> Tenants = new()
    {
        [3] = ("樱花保险", Palette.Rose, Insurance), [7] = ("海风设计", Palette.Teal, Studio), [12] = ("铃音广播", Palette.Red, Broadcaster),
        [17] = ("观景台", Palette.Navy, Lookout), [18] = ("观景餐厅", Palette.Gold, Restaurant),
    };

    /// <summary>Lays a storey's floor round the lift's shaft, with the ceiling of the storey below under it.</summary>
    static void FloorOf(Model model, float y, Vector2 size)
    {
        foreach (var piece in Plateaus.Without(Rect.Between(-size / 2, size / 2).Grown(-.22f), LiftWell))
        {
            model.Floor(Carpet, piece.Min, piece.Max, y + .01f, shaded: false).Ceiling(piece.Min, piece.Max, y - .23f);
        }
    }

    static void AddFloor(TownBuilder town, int storey)
    {
        var (size, y) = (Size(storey), storey * StoreyHeight);
        Vector3 a = Plots.Tower.ToWorld(Foot.V + (-size / 2).AtHeight(y)), b = Plots.Tower.ToWorld(Foot.V + (size / 2).AtHeight(y + StoreyHeight));
        town.Inside($"Tower {storey}F", new Bounds(Vector3.Min(a, b), Vector3.Max(a, b)), model => model.Within(Plots.Tower.Frame, m => m
            .At(Foot.V + Vector3.Up * (y + .01f), floor => Furnish(floor, storey, size))), 4);
    }

    static void Furnish(Model model, int storey, Vector2 size)
    {
        var (name, colour, furnish) = Tenants.TryGetValue(storey, out var tenant) ? tenant : ("铃音大厦", Palette.Slate, (Action<Model, Vector2>)Offices);
        model.EachSide(default, size, (m, _, width) => m
                .Row((int)(width / 2.6f), (2.6, 0, 0), (_, _) => m.Block(Palette.White, (0, 0, -.28), (.12, Glazing, .12), 0))
                .Block(Palette.White, (0, Glazing, -.3), (width - .4, StoreyHeight - Glazing - .2, .16), 0))
            .CeilingLamps((size.X / 4, 0, 0), (int)(size.X / 8), (int)(size.Y / 4.5f), Glazing + .3f)
            .At((LiftFoot.X + 2.2, 0, SignZ(size)), 90, m => m
                .Post(Palette.Silver, default, .06f, 1.5f).Sign($"{storey}F  {name}", Palette.White, colour, (0, 1.7, 0), (1.8, .5), bothSides: true))
            .Add(PottedPlant, (size.X / 2 - .8, 0, size.Y / 2 - .8), 0, 1.4f).Add(PottedPlant, (size.X / 2 - .8, 0, .8 - size.Y / 2), 0, 1.4f);
        furnish(model, size);
    }

    /// <summary>The floor's sign stands south of the lift, or north of it where the narrow top storeys leave no room.</summary>
    static float SignZ(Vector2 size) => LiftFoot.Z - 3 > -size.Y / 2 ? LiftFoot.Z - 2.1f : LiftFoot.Z + 2.1f;

    /// <summary>
    /// Islands of four desks east of the lift under their leader's eye, a meeting table and the copier west of it, one more island by
    /// the north windows, and a pantry by the west ones.
    /// </summary>
    static void Offices(Model model, Vector2 size)
    {
        var (across, deep) = ((int)((size.X / 2 + 1) / IslandPitch.X), (int)((size.Y - 3) / IslandPitch.Y));
        model.At((size.X / 4 + .4f, 0, 0), m => m.Row(across, (IslandPitch.X, 0, 0), (_, _) => m.Row(deep, (0, 0, IslandPitch.Y), (_, _) => Desks(m))))
            .At((LiftFoot.X, 0, LiftFoot.Z + 5.6), m => m.Block(Palette.White, default, (3, .72, 1.3), .03f).Solid()
                .Mirror(_ => m.Row(2, (1.2, 0, 0), (_, _) => m.Add(OfficeChair, (0, 0, 1.05), 180).Add(OfficeChair, (0, 0, -1.05)))))
            .Add(Whiteboard, (LiftFoot.X, 1.6, size.Y / 2 - .45), 180)
            .Block(Palette.LightGrey, (LiftFoot.X - .2, 0, LiftFoot.Z - 3.4), (1.1, 1, .7), .04f).Solid()
            .Block(Palette.Charcoal, (LiftFoot.X - .2, 1, LiftFoot.Z - 3.4), (.9, .08, .5), 0)
            .Add(StorageDivider, (-1.2, 0, 2.4), 90)
            .At((size.X / 4 + .4f, 0, 0), m => m.Row(across - 1, (IslandPitch.X, 0, 0), (_, _) => m.Row(deep - 1, (0, 0, IslandPitch.Y),
                (_, _) => m.Add(PottedPlant, default, 0, 1.1f))))
            .At((-5, 0, 6.5), Desks).Add(PottedPlant, (-2.8, 0, 8), 0, 1.2f)
            .At((size.X / 4 + .4f, 0, size.Y / 2 - 1.9f), TeamLead)
            .At((size.X / 4 + .4f, 0, 1.9f - size.Y / 2), m => m.Add(StorageDivider, default).Add(PrintStation, (-4, 0, 0)))
            .At((.75 - size.X / 2, 0, -5), 90, Pantry)
            .With(m => BreakCorner(m, size));
    }

    /// <summary>The team leader's desk facing the room from the north windows, with files and a cupboard behind it.</summary>
    static void TeamLead(Model model) => model
        .Add(OfficeDesk, default, 180).Add(Computer, (-.05, DeskTop, -.05), 180).Add(OfficeChair, (0, 0, .7), 180)
        .Add(Bookcase, (-2.1, 0, 1.5), 180).Add(Bookcase, (2.1, 0, 1.5), 180).Add(PottedPlant, (3.6, 0, 1.1), 0, 1.2f)
        .Row(2, (1.1, 0, 0), (m, _) => m.Add(OfficeChair, (0, 0, -1.05)))
        .Block(Palette.Birch, (.5, DeskTop, -.1), (.3, .12, .22), 0).Add(Vase, (-.5, DeskTop, -.15));

    /// <summary>A printer on its stand, a shredder and a rack of paper, along x.</summary>
    static Model PrintStation => field ??= new Model()
        .Block(Palette.Steel, default, (1.8, .7, .6), .02f).SolidBox((0, .55, 0), (1.8, 1.1, .6))
        .Block(Palette.LightGrey, (-.35, .7, 0), (.8, .36, .52), .04f).Block(Palette.Charcoal, (-.35, 1.06, .05), (.6, .04, .3), 0)
        .Box(Palette.Paper, (-.35, .88, .3), (.5, .02, .2), 0, (-12, 0, 0)).Panel(Palette.Green.Glowing, (-.05, .95, .265), (.12, .06))
        .Block(Palette.Charcoal, (.55, .7, 0), (.4, .42, .4), .03f).Panel(Palette.Steel, (.55, 1.1, .21), (.3, .03))
        .Row(3, (.18, 0, 0), (m, i) => m.Block(Palette.Paper, (.4, .02, .1), (.15, .18, .3), 0).Panel(Palette.Assorted[i], (.4, .1, .255), (.13, .04)));

    /// <summary>Against the windows: a worktop with a sink, kettle and microwave, a fridge, and a table for two before it.</summary>
    static void Pantry(Model model) => model
        .With(m => m.ServingCounter(3, Palette.White, Palette.Birch).Add(Fridge, (2, 0, -.3))
            .Block(Palette.Silver, (-.9, ShopFurniture.CounterTop, 0), (.5, .02, .36), 0)
            .Rod(Palette.Silver, (-.9, ShopFurniture.CounterTop, -.15), (-.9, ShopFurniture.CounterTop + .3, -.05), .015f, sides: 4)
            .Block(Palette.White, (.6, ShopFurniture.CounterTop, -.05), (.5, .3, .36), .03f).Panel(Palette.Charcoal, (.55, ShopFurniture.CounterTop + .15, .13), (.3, .2))
            .Cylinder(Palette.Red, (0, ShopFurniture.CounterTop, 0), .09f, .2f, sides: 8))
        .TableForTwo((0, 0, 1.9), Palette.White, Palette.Walnut, Palette.Mint);

    /// <summary>
    /// A waist-high run of cupboards that screens the desks from the way to the lift, with files along its top between three plants;
    /// it runs along x.
    /// </summary>
    static Model StorageDivider => field ??= new Model()
        .Block(Palette.LightGrey, default, (4.8, 1.02, .5), .02f).SolidBox((0, .55, 0), (4.8, 1.1, .5))
        .Block(Palette.Steel, (0, 1.02, 0), (4.86, .03, .54), 0)
        .Around(2, (m, _) => m.Row(6, (.8, 0, 0), (_, _) => m.Panel(Palette.White, (0, .52, .255), (.74, .9))
            .Panel(Palette.Steel, (.3, .62, .26), (.03, .16))))
        .Row(3, (2, 0, 0), (m, _) => m.Add(PottedPlant, (0, 1.05, 0), 0, .8f))
        .Row(2, (2, 0, 0), (m, side) => m.Row(7, (.08, 0, 0), (_, i) => m.Block(Palette.Assorted[(i + side * 3) % 6], (0, 1.05, 0),
            (.06, .26 + i % 3 * .02, .24), 0)));

    /// <summary>By the west windows: a sofa round a low table for a break, and a drinks machine.</summary>
    static void BreakCorner(Model model, Vector2 size) => model
        .At((2.1 - size.X / 2, 0, size.Y / 2 - 4.75), m => m.Rug(Palette.Sky, default, (3.6, 3.2)).Add(Couch(Palette.Slate), (-.9, 0, 0), 90)
            .Add(CoffeeTable, (.4, 0, 0), 90).Add(PottedPlant, (-1.3, 0, 1.9), 0, 1.2f))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (.6 - size.X / 2, 0, -.5), 90);

    /// <summary>Islands of desks stand this far apart, in metres across and deep, with room between them for a few plants.</summary>
    static readonly Vector2 IslandPitch = new(4.6f, 5.2f);

    static void Desks(Model model) =>
        model.Around(2, (m, _) => m.Row(2, (1.42, 0, 0), (_, _) => m.Add(Workplaces.Workstation, (0, 0, -.36))));

    /// <summary>A counter for callers with seats before it, and the staff's desks behind.</summary>
    static void Insurance(Model model, Vector2 size) => model
        .ServiceDesk("咨询窗口", Palette.Rose, (4, 0, 2.5), 180)
        .Row(3, (0, 0, 2), (m, _) => m.Add(Workplaces.WaitingSeats, (4, 0, 7.5), 180))
        .At((6, 0, -5), m => m.Row(2, (3.6, 0, 0), (_, _) => Desks(m)))
        .Add(Lockers, (size.X / 2 - .6, 0, -2), 270).Add(NoticeBoard, (size.X / 2 - .35, 1.6, 3), 270)
        .Sign("安心 · 守护", Palette.White, Palette.Rose, (-1, 1.9, size.Y / 2 - .45), (3, .7), 180)
        .Row(2, (0, 0, -3.4), (m, _) => m.TableForTwo((-9.6, 0, 1.6), Palette.White, Palette.Walnut, Palette.Rose))
        .At((-1, 0, -.5), m => m.Rug(Palette.Rose.Lightened(.35f), default, (5, 4.2)).Add(Couch(Palette.Rose), (0, 0, -1.35))
            .Add(Couch(Palette.Rose), (0, 0, 1.35), 180).Add(CoffeeTable, default).Add(PottedPlant, (2.1, 0, 1.7), 0, 1.2f)
            .Add(PottedPlant, (-2.1, 0, 1.7), 0, 1.2f))
        .Add(LeafletStand, (1.9, 0, -2.9), 200).Add(LeafletStand, (-3.6, 0, 1.9), 180)
        .With(m => BreakCorner(m, size));

    /// <summary>A stand of leaflets in three tiers, for callers to take while they wait.</summary>
    static Model LeafletStand => field ??= new Model()
        .Block(Palette.Silver, default, (.7, 1.35, .25), .02f).SolidBox((0, .7, 0), (.7, 1.4, .3))
        .Repeat(3, (m, tier) => m.Block(Palette.Steel, (0, .35 + tier * .38, .16), (.68, .03, .1), 0)
            .Row(3, (.22, 0, 0), (_, i) => m.Panel(Palette.Assorted[(tier * 3 + i) % 6].Lightened(.3f), (-.22, .48 + tier * .38, .2), (.17, .24))))
        .Sign("保险小知识", Palette.White, Palette.Rose, (0, 1.52, .13), (.7, .2));

    /// <summary>
    /// Drawing boards, easels by the window and a sofa corner for showing work; in the middle of the floor the designers' desks, a
    /// layout table spread with swatches, and a board of pinned-up ideas between them.
    /// </summary>
    static void Studio(Model model, Vector2 size) => model
        .Row(3, (3, 0, 0), (m, i) => m.Add(Easel(i + 2), (5, 0, size.Y / 2 - 1.6)))
        .At((6, 0, -2), m => m.Row(2, (4, 0, 0), (_, _) => m.Block(Palette.Birch, default, (2.6, .9, 1.4), .03f).Solid()
            .Box(Palette.Paper, (0, .95, 0), (1.8, .02, 1), 0, (8, 0, 0)).Add(Stool, (0, 0, -1.1)).WorkingSeat((0, 0, -1.1))))
        .At((-8, 0, 5.5), m => m.Rug(Palette.Mustard, default, (4, 3.4)).Add(Couch(Palette.Teal), (0, 0, -1), 0)
            .Add(CoffeeTable, (0, 0, .3)).Add(FloorLamp, (1.7, 0, -1.1)))
        .Add(NoticeBoard, (size.X / 2 - .35, 1.6, -3), 270).Add(Bookcase, (size.X / 2 - .5, 0, 2), 270)
        .At((-.5, 0, 4.6), Desks).Add(IdeasBoard, (2.6, 0, 4.6), 90).At((-.8, 0, .2), LayoutTable)
        .Add(PottedPlant, (2.6, 0, 7), 0, 1.2f).Add(PottedPlant, (2.6, 0, 2.2), 0, 1.2f);

    /// <summary>A long table of swatch cards, a cutting mat and rolls of paper, with stools along one side.</summary>
    static void LayoutTable(Model model) => model
        .Block(Palette.White, default, (4.2, .86, 1.5), .03f).Solid().Patch(Palette.Leaf.Darker(.2f), (-.9, .865, 0), (1.6, 1.1))
        .Repeat(8, (m, i) => m.Box(Palette.Assorted[i % 6].Lightened(.25f), (.5 + i % 4 * .36, .866, i / 4 * .42 - .15), (.26, .01, .34), 0,
            (0, i * 7 % 20 - 10, 0)))
        .Repeat(3, (m, i) => m.Cylinder(i == 1 ? Palette.Sky : Palette.Paper, (1.05, .92, -.68 + i * .13), .06f, .9f, turn: (0, 0, 90), sides: 8))
        .Row(3, (1.3, 0, 0), (m, _) => m.Add(Stool, (0, 0, -1.1)).WorkingSeat((0, 0, -1.1)));

    /// <summary>A free-standing board on two feet, pinned both sides with sketches and colour cards; it runs along x.</summary>
    static Model IdeasBoard => field ??= new Model()
        .Block(Palette.Cream, (0, .2, 0), (3, 1.7, .08), .02f).SolidBox((0, .95, 0), (3.1, 1.9, .5))
        .Mirror(m => m.Block(Palette.Steel, (1.4, 0, 0), (.08, .2, .5), 0))
        .Around(2, (m, _) => m.Row(5, (.56, 0, 0), (_, i) => m
            .Chart(() => SchoolPaintings.Artwork(i + 1), (0, 1.35 - i % 2 * .12, .05), .42f, .32f)
            .Panel(Palette.Assorted[(i + 2) % 6].Lightened(.2f), (0, .75, .05), (.3, .3 + i % 3 * .06))));

    /// <summary>A studio behind glass with its red lamp over the door, and the control desk before it.</summary>
    static void Broadcaster(Model model, Vector2 size) => model
        .At((5.5, 0, -2.5), m => m
            .Wall(StudioWalls, (-3.5, 2.5), (3.5, 2.5), 0, Glazing, Opening.Gap(-2.4f, 1.1f, 2.2f), Opening.Window(1, 3.4f, .9f, 2.2f))
            .Wall(StudioWalls, (-3.5, -4.5), (-3.5, 2.5), 0, Glazing)
            .Block(Palette.Red.Glowing, (-2.4, 2.3, 2.62), (.9, .28, .06), .02f).Text("ON AIR", Palette.White, (-2.4, 2.44, 2.66), (.7, .2))
            .Block(Palette.Oak, (1, 0, -1.4), (2.8, .74, 1.2), .03f).Solid()
            .Row(3, (.9, 0, 0), (_, _) => m.Add(Microphone, (1, .74, -1.1)).Add(OfficeChair, (1, 0, -.3), 180)).Add(Television, (1, 1.1, -4.2)))
        .At((5.5, 0, 3.6), m => m.Block(Palette.Charcoal, default, (3.4, .82, .9), .04f).Solid()
            .Row(12, (.25, 0, 0), (_, i) => m.Block(Palette.Assorted[i % 6], (0, .82, -.1), (.08, .06, .3), 0))
            .Row(2, (1.4, 0, 0), (_, _) => m.Add(Computer, (0, .82, .25), 180).Add(OfficeChair, (0, 0, 1), 180)))
        .Add(Couch(Palette.Red), (-8, 0, 6), 180).Add(CoffeeTable, (-8, 0, 4.6))
        .At((-3.5, 0, 4.5), Desks).Row(3, (1.3, 0, 0), (m, _) => m.Add(Television, (-3, 0, -size.Y / 2 + .7)))
        .At((-8.4, 0, .7), 90, NewsSet)
        .Row(3, (0, 0, -2.1), (m, i) => m.Sign(Programmes[i].Title, Palette.White, Programmes[i].Colour, (1.88, 1.6, -3.4), (1.3, .8), 270))
        .Add(Bookcase, (.9, 0, -size.Y / 2 + .55)).Add(PottedPlant, (-size.X / 2 + .8, 0, size.Y / 2 - .8), 0, 1.4f)
        .Add(PottedPlant, (1.4, 0, .6), 0, 1.2f).With(m => BroadcastFloor(m, size));

    /// <summary>The station's shows, billed on the studio's outer wall.</summary>
    static readonly (string Title, Color Colour)[] Programmes = [("早安铃音", Palette.Orange), ("音乐时间", Palette.Indigo), ("天气预报", Palette.Teal)];

    /// <summary>The news desk before its lit backdrop, facing two cameras on tripods under a bar of lamps.</summary>
    static void NewsSet(Model model) => model
        .Block(Palette.Navy, (0, 0, -1.3), (4.2, 2.9, .12), 0).Solid()
        .Sign("铃音新闻", Palette.White, Palette.Red, (0, 2.25, -1.24), (2.2, .55))
        .Row(4, (.95, 0, 0), (m, i) => m.Panel(Palette.Assorted[i + 1].Glowing, (0, 1.2, -1.235), (.75, .95)))
        .Block(Palette.White, (0, 0, 0), (2.6, .76, .7), .05f).Solid().Panel(Palette.Red, (0, .5, .355), (2.5, .12))
        .Text("铃音新闻", Palette.Navy, (0, .27, .356), (1.1, .26))
        .Row(2, (1.1, 0, 0), (m, _) => m.Add(OfficeChair, (0, 0, -.7)).Add(Microphone, (0, .76, .12), 180))
        .Mirror(m => m.Add(StudioCamera, (1.3, 0, 3.2), 200))
        .Rod(Palette.Silver, (-2, 3.3, 1.4), (2, 3.3, 1.4), .03f)
        .Row(3, (1.5, 0, 0), (m, _) => m.Cylinder(Palette.Black, (0, 3.02, 1.4), .13f, .26f, .11f, sides: 8)
            .Disc(Palette.Lemon.Glowing, (0, 3.01, 1.4), .11f, .01f, sides: 8));

    /// <summary>A broadcast camera on a tripod, its lens toward +z.</summary>
    static Model StudioCamera => field ??= new Model()
        .Mirror(m => m.Rod(Palette.Charcoal, (.3, 0, -.18), (0, 1.02, 0), .018f)).Rod(Palette.Charcoal, (0, 0, .34), (0, 1.02, 0), .018f)
        .Block(Palette.Charcoal, (0, 1.02, -.05), (.3, .32, .56), .04f).Block(Palette.Black, (0, 1.06, .3), (.22, .22, .16), .03f)
        .Disc(Palette.Sky.Glossy, (0, 1.17, .385), .085f, .01f, (90, 0, 0), 10)
        .Block(Palette.Slate, (.2, 1.18, -.2), (.1, .16, .22), .02f).Block(Palette.Red.Glowing, (0, 1.34, .16), (.06, .03, .05), 0)
        .Rod(Palette.Steel, (0, 1.1, -.32), (.12, .98, -.78), .015f);

    /// <summary>Tables for four along the windows, a bar counter and its shelf of bottles, a piano, and a stand to greet guests at.</summary>
    static void Restaurant(Model model, Vector2 size) => model
        .Row(3, (3.2, 0, 0), (m, _) => m.MirrorZ(_ => m.TableForFour((2.5, 0, size.Y / 2 - 1.6), Palette.White, Palette.Walnut, Palette.Wine, PlacesLaid)))
        .At((-2.5, 0, 0), 90, m => m.ServingCounter(3, Palette.Walnut, Palette.Birch).CounterStools(3, .9f, Palette.Wine).With(BarTop)
            .Row(3, (1, 0, 0), (_, _) => m.HangingLamp((-1, 0, .1), Palette.Wine, StoreyHeight - .24f)))
        .Add(Piano, (size.X / 2 - 1.6, 0, 0), 270).Add(Stool, (size.X / 2 - 2.6, 0, 0)).WorkingSeat((size.X / 2 - 2.6, 0, 0), 90, SeatKind.Piano)
        .Add(VenueProps.Chandelier, (2, Glazing + .2, 0), 0, 1.2f)
        .At((-2.2, 0, -4.9), 270, m => m.Add(HostStand)).Add(PottedPlant, (-2.2, 0, -3.4), 0, 1.1f)
        .At((.5 - size.X / 2, 0, 2.2), 90, m => m.Shelving(2.4f, 4, Palette.Walnut, .42f, (_, shelf, i) =>
            m.Cylinder(Palette.Assorted[(shelf + i) % 6].Darker(.2f), default, .05f, .26f, sides: 6)));

    /// <summary>Four places laid on a table for four, before its chairs: plates with napkins, glasses and a candle.</summary>
    static void PlacesLaid(Model model) => model
        .Around(2, (m, _) => m.Row(2, (0, 0, .55), (_, _) => m.Cylinder(Palette.White, (.24, 0, 0), .13f, .015f, sides: 10)
            .Block(Palette.Wine.Lightened(.3f), (.24, .015, 0), (.1, .02, .14), 0)
            .Cylinder(Palette.Glass.Glossy, (.1, 0, .2), .03f, .12f, .04f, sides: 6)))
        .Cylinder(Palette.Cream, (0, 0, -.4), .03f, .12f, sides: 6).Ball(Palette.Amber.Glowing, (0, .14, -.4), .02f, 4);

    /// <summary>On the bar: a coffee machine, a row of glasses upside down on a cloth, and a bowl of lemons.</summary>
    static void BarTop(Model model)
    {
        const float Top = ShopFurniture.CounterTop;
        model.Block(Palette.Silver, (-1, Top, -.1), (.5, .42, .36), .03f).Panel(Palette.Red.Glowing, (-1, Top + .32, .081), (.1, .04))
            .Patch(Palette.White, (.4, Top + .003, -.05), (1.2, .3))
            .Row(6, (.18, 0, 0), (m, _) => m.Cylinder(Palette.Glass.Glossy, (-.05, Top, -.05), .04f, .13f, .03f, sides: 6))
            .Cylinder(Palette.White, (1.25, Top, .1), .13f, .06f, .15f, sides: 8)
            .Repeat(3, (m, i) => m.Ball(Palette.Lemon, (1.2 + i % 2 * .08, Top + .08, .06 + i * .05), .045f, 5));
    }

    /// <summary>Where the head waiter greets guests off the lift: a stand with the booking book open on it and a lamp.</summary>
    static Model HostStand => field ??= new Model()
        .Block(Palette.Walnut, default, (.7, 1.05, .45), .02f).Solid().Block(Palette.Birch, (0, 1.05, 0), (.78, .04, .52), .01f)
        .Box(Palette.Paper, (0, 1.1, .02), (.5, .02, .34), 0, (-10, 0, 0)).Post(Palette.Brass, (.28, 1.09, -.15), .015f, .3f)
        .Dome(Palette.Lemon.Glowing, (.28, 1.39, -.15), .08f, .07f, sides: 8);
}

public static partial class Landmarks
{
    /// <summary>Before the lift's doors on every stop, from the lobby up.</summary>
    public static Landmark[] TowerHalls => [.. Tower.Halls];
}
