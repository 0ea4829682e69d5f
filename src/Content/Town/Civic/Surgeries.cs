using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The doctor's clinic, and the hospital on its terrace.</summary>
static partial class Surgeries
{
    internal const float Height = Workplaces.Height;

    static readonly WallStyle Style = new(Palette.White, Palette.Mint.Lightened(.5f), Palette.Teal);

    /// <summary>A bed with a locker and a drip stand, its head toward -z.</summary>
    static Model WardBed => field ??= new Model().Add(SickBed).WorkingBed((0, .52, 0))
        .Block(Palette.Birch, (.9, 0, -.8), (.45, .7, .45), 0).Add(Vase, (.9, .7, -.8))
        .Post(Palette.Steel, (-.75, 0, -.8), .03f, 1.9f).Block(Palette.Ice, (-.68, 1.6, -.8), (.12, .22, .05), 0);

    /// <summary>A desk, a patient's stool, medicines and scales, against a wall at the origin.</summary>
    static void ConsultingRoom(Model model) => model
        .Add(Workplaces.Workstation, (0, 0, .4), 180).Add(Stool, (1, 0, 2)).WorkingSeat((1, 0, 2), 220)
        .Add(GlassCabinet, (-1.8, 0, 0)).Add(Scales, (1.4, 0, 0)).Chart(() => Props.SchoolPaintings.EyeChart, (0, 1.9, 0), .5f, .88f);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Clinic, m => m
            .Storey(Style, (-7, -7), (7, 4), 0, Height, Workplaces.Lino, front: [Window(-4.6f, 3), Door(0, 2), Window(4.6f, 3)],
                back: [Window(-4, 2, 1.3f), Window(6, 1.2f)], left: Windows(-7, 4, 2), right: Windows(-7, 4, 2))
            .Wall(Style.Partition, (-6.8, -1.6), (6.8, -1.6), 0, Height, Gap(0, 2.4f, 2.5f))
            .GableRoof(Palette.Teal, Palette.White.With(Pattern.Siding), (0, Height, -1.5), (14, 11), 3.4f, yaw: 90)
            .CareCross((0, 5.5, 4.05), .75f).NamedPorch("铃音诊所", Palette.Teal, (0, 0, 4), 4.4f).Add(StreetFurniture.Bench, (6, 0, 6.6)));
        town.FurnishFloor("Clinic", Plots.Clinic, (-7, -7), (7, 4), 0, m => m
            .ServiceDesk("挂号", Palette.Teal, (4.4, 0, .2)).Add(Workplaces.WaitingSeats, (-4.4, 0, -1.1)).Add(PottedPlant, (-6.3, 0, 3.3))
            .Add(NoticeBoard, (-4.4, 1.8, -1.53)).At((3, 0, -6.8), ConsultingRoom)
            .Row(2, (2.6, 0, 0), (_, _) => m.Add(WardBed, (-4, 0, -5.7)))
            .WorkingCurtains((-4, 0, -4.2), 0, 5, 2.6f).CeilingLamps((0, 0, -1.5), 3, 2));
        town.Outside(Plots.Hospital, Hospital);
        town.LitWindows("Hospital", Plots.Hospital, HospitalAtNight);
        town.FurnishFloor("Hospital", Plots.Hospital, HospitalMin, HospitalMax, 0, Wards);
        town.FurnishFloor("Hospital 2F", Plots.Hospital, HospitalMin, HospitalMax, Height, UpperWards);
        town.FurnishFloor("Hospital 3F", Plots.Hospital, HospitalMin, HospitalMax, Height * 2, ChildrensWard);
        town.FurnishFloor("Hospital 4F", Plots.Hospital, HospitalMin, HospitalMax, Height * 3, Rehabilitation);
    }

    static readonly Xy HospitalMin = (-32.4, -12.1), HospitalMax = (19.3, 6.3);
    static readonly Xyz HospitalLift = (-7.5, 0, -9.6);
    static readonly Opening[] HallFront = [.. Windows(-32, -4, 7, 2.6f), Door(0, 3), .. Windows(4, 19, 4, 2.6f)],
        HallBack = [.. Windows(-32, -10, 5), Window(8.1f, 1.2f), Window(17.5f)], HallEast = [Window(-9.5f), Window(-1, 1.4f), Door(2, 2.4f), Window(5)];

    /// <summary>The hall and most of the wards stay lit all night; here and there a room is dark.</summary>
    static void HospitalAtNight(Model model)
    {
        Opening[] across = Storeys.UpperWindows(HospitalMin.X, HospitalMax.X), deep = Storeys.UpperWindows(HospitalMin.Y, HospitalMax.Y);
        model.Blinds(Style, HospitalMin, HospitalMax, 0, HallFront, HallBack, right: HallEast).Repeat(3, (m, level) => m.Blinds(Style, HospitalMin,
            HospitalMax, (level + 1) * Height, across, across, deep, deep, (side, i) => (i * 5 + level * 3 + side * 2) % 7 == 0));
    }

    // Beside the lift, up alternate sides of the same bay.
    static (Xy, Xy) HospitalFlight(int level) => level % 2 == 0 ? ((-8, 4.5), (-8, -1.3)) : ((-12, 4.5), (-12, -1.3));

    static void Hospital(Model model) => model
        .Slab(Palette.Pavement.With(Pattern.Paving), (-34, -.1, 6.3), (53, 0, 18.25))
        .Slab(Palette.Pavement.With(Pattern.Paving), (19.3, -.1, -17.5), (53, 0, 6.3))
        .Storey(Style, HospitalMin, HospitalMax, 0, Height, Workplaces.Lino, false,
            front: HallFront, back: HallBack, right: HallEast)
        .Wall(Style.Partition, (-10, -11.9), (-10, 6.1), 0, Height, Gap(-3, 3, 2.6f))
        .Wall(Style.Partition, (9, -3), (19.1, -3), 0, Height, Gap(14, 2.4f, 2.6f)).Wall(Style.Partition, (9, -11.9), (9, -3), 0, Height)
        .UpperStoreys(Style, Palette.Aqua, Workplaces.Lino, Palette.Teal, HospitalMin, HospitalMax, Height, 3, HospitalFlight,
            new Rect(HospitalLift.X - 1.35f, HospitalLift.Z - 1.35f, 2.7f, 2.7f))
        .WorkingLift(HospitalLift, 0, 0, Height, Height * 2, Height * 3)
        .Mass(Palette.Aqua.Lightened(.3f), (0, Height * 4, 2), (9, 4.4, 8)).CareCross((0, Height * 4 + 2.4, 6.05), 1.6f)
        .Sign(Plots.Hospital.Title, Palette.Teal, Palette.White.LitAtNight, (-15, Height * 4 + 1.6, 6), (11, 2.2))
        .NamedPorch("门诊", Palette.Teal, (0, 0, 6.3), 8).At((19.3, 0, 2), 90, m => m.NamedPorch("急诊", Palette.Red, default))
        .At((38, 0, -5), VisitorsBays)
        .Row(4, (26, 0, 0), (m, i) => m.Tree(i % 2 == 0 ? TreeKind.Ginkgo : TreeKind.Blossom, (-14, 0, 13))
            .Add(StreetFurniture.Bench, (-11, 0, 13)));

    /// <summary>
    /// Two rows of bays nose to nose on the east terrace, between the drive to the emergency door and the ambulance's bay.
    /// </summary>
    static void VisitorsBays(Model model)
    {
        const int Bays = 9;
        const float Row = 2.5f;
        Yards.Bays(Yards.Bays(model, Bays, -Row), Bays, Row)
            .At((0, 0, -Row), 180, m => m.ParkedRow(Bays, 2.7f, 5)).At((0, 0, Row), m => m.ParkedRow(Bays, 2.7f, 6))
            .Post(Palette.Steel, (-13, 0, 0), .08f, 2.6f)
            .Sign("P\n停车场", Palette.White, Palette.Blue, (-13, 2.6, .06), (.9, .9), 90, rim: Palette.White, bothSides: true);
    }

    static void Wards(Model model) => model
        .Row(2, (3.4, 0, 0), (m, i) => m.ServiceDesk(i == 0 ? "挂号" : "药房", Palette.Teal, (0, 0, -8)).Add(GlassCabinet, (0, 0, -11.9)))
        .CareCross((0, 2.6, -11.9), .55f).Add(NoticeBoard, (-4.2, 1.7, -11.9))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (8.3, 0, -8), 270)
        .Row(2, (9, 0, 0), (m, _) => m.Add(PottedPlant, (0, 0, 5.4))
            .Row(3, (0, 0, 2.2), (_, _) => m.Add(Workplaces.WaitingSeats, (0, 0, -.5), 180)))
        .At((14, 0, -11.9), ConsultingRoom).Add(WardBed, (18, 0, -6), 270)
        .At((-21, 0, -2.9), m => m.Around(2, (_, _) => m.Row(5, (4.2, 0, 0), (_, i) => m.Add(WardBed, (0, 0, -7.9))
            .At((2.1, 0, -7.9), _ => m.BedScreen(2.2f, WardCurtains[i % WardCurtains.Length]))))).Add(DiningSet, (-24, 0, -2.9))
        .CeilingLamps((-6.5, 0, -3), 12, 3).With(Lobby);

    /// <summary>A ward of beds behind curtains either side of the nurses' station, and the day room in the west wing.</summary>
    static void UpperWards(Model model) => model
        .ServiceDesk("护士站", Palette.Teal, (-3, 0, -3.5), 180).Add(Workplaces.Workstation, (-3, 0, -5.6))
        .Add(GlassCabinet, (-1, 0, -11.9))
        .At((8, 0, -2.9), Beds).At((-22.5, 0, -2.9), DayRoom).At((-3, 0, 3.4), WaitingCorner)
        .Add(MedicineTrolley, (-.6, 0, -2.4), 80).WingRooms("医生办公室", "活动室", Palette.Teal).With(DoctorsOffice)
        .CeilingLamps((-6.5, 0, -3), 12, 3);

    /// <summary>Where the ward ends and a room begins at either end of an upper floor; both doors open off the front corridor.</summary>
    const float EastRoom = 15, WestRoom = -16.2f, FrontCorridor = 1.2f;

    /// <summary>
    /// Partitions that close off a room at either end of an upper floor, each with a doorway off the front corridor and its name
    /// beside it, and seats for visitors along the corridor outside the west one.
    /// </summary>
    static Model WingRooms(this Model model, string east, string west, Color colour) => model
        .Repeat(2, (m, i) =>
        {
            var (x, face) = i == 0 ? (EastRoom, -1) : (WestRoom, 1);
            m.Wall(Style.Partition, (x, -11.9), (x, 6.1), 0, Height, Gap(FrontCorridor, 1.8f, 2.5f))
                .Sign(i == 0 ? east : west, Palette.White, colour, (x + face * .08, 2.05, FrontCorridor + 1.8), (1.7, .42), 90 * face)
                .Add(PottedPlant, (x + face * .5, 0, FrontCorridor + 3.4));
        })
        .Row(2, (0, 0, 3), (m, _) => m.Add(Workplaces.WaitingSeats, (WestRoom + .4, 0, -6.4), 90))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (WestRoom + .5, 0, -10.3), 90);

    /// <summary>The doctors' room at the east end of the ward floor: desks to the wall, files, a light box for X-rays and a couch.</summary>
    static void DoctorsOffice(Model model) => model
        .Row(2, (0, 0, 2.2), (m, _) => m.Add(Workplaces.Workstation, (18.2, 0, -9), 90))
        .Add(Bookcase, (18.9, 0, -4.6), 270).Add(Lockers, (18.9, 0, -2), 270).Add(Whiteboard, (EastRoom + .08, 1.6, -8.2), 90)
        .At((EastRoom + .08, 1.7, -4.2), 90, m => m.Slab(Palette.LightGrey, (-.7, -.4, 0), (.7, .4, .06))
            .Panel(Palette.Ice.Glowing, (0, 0, .065), (1.26, .66)).Row(2, (.62, 0, 0), (_, _) => m.Panel(Palette.Slate, (0, 0, .07), (.4, .5))))
        .Add(Couch(Palette.Teal), (18.4, 0, 3.4), 270).Add(CoffeeTable, (17.1, 0, 3.4)).Add(PottedPlant, (18.3, 0, 5.5))
        .Add(WaterCooler, (EastRoom + .5, 0, 5.6));

    /// <summary>Seats for visitors along a wall, with its back at the origin, round a table of magazines, with a drinks machine and a plant.</summary>
    static void WaitingCorner(Model model) => model
        .Rug(Palette.Mint, (0, 0, -1.6), (5.6, 2.6)).Row(2, (2.6, 0, 0), (m, _) => m.Add(Workplaces.WaitingSeats, (0, 0, -.55), 180))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (3.6, 0, -.5), 180).Add(PottedPlant, (-3.3, 0, -.6), 0, 1.3f)
        .Add(CoffeeTable, (0, 0, -2.1)).Add(BookPile, (0, LowTop, -2.1));

    /// <summary>How high the coffee table's top stands.</summary>
    const float LowTop = .42f;

    /// <summary>A nurse's trolley: two shelves of boxes and bottles on castors, a tray on top.</summary>
    static Model MedicineTrolley => field ??= new Model()
        .Row(2, (0, .45, 0), (m, _) => m.Block(Palette.White, (0, .2, 0), (.7, .04, .48), .01f))
        .Corners(m => m.Post(Palette.Steel, (.32, .05, .21), .025f, .85f).Ball(Palette.Charcoal, (.32, .04, .21), .04f, 5))
        .Block(Palette.Ice, (0, .9, 0), (.74, .05, .52), .01f)
        .Row(3, (.2, 0, 0), (m, i) => m.Block(Palette.Assorted[i * 2], (-.2, .24, 0), (.14, .12, .2), 0)
            .Cylinder(Palette.Ice, (-.2, .95, -.1), .035f, .12f, sides: 6))
        .Block(Palette.Teal, (0, .66, .25), (.7, .2, .02), 0).SolidBox((0, .48, 0), (.74, .95, .52));

    /// <summary>
    /// Two rows of beds with their heads to the long walls, screened by curtains, and a double row down the middle with their heads
    /// to a low partition, each pair curtained from the next.
    /// </summary>
    static void Beds(Model model) => model.Around(2, (m, _) => m.Row(4, (3.2, 0, 0), (_, _) => m.Add(WardBed, (0, 0, -7.9))
            .WorkingCurtains((1.6, 0, -7.9), 90, 2.4f, 2.4f)))
        .Row(4, (3.2, 0, 0), (m, _) => m.Add(WardBed, (0, 0, -1.25), 180).Add(WardBed, (0, 0, 1.25))
            .MirrorZ(_ => m.At((1.6, 0, 1.25), _ => m.BedScreen(2.1f, Palette.Blossom))))
        .Block(Palette.White, default, (10.8, 1.25, .12), 0).Solid().Block(Palette.Teal, (0, 1.25, 0), (10.9, .05, .16), 0);

    static void DayRoom(Model model) => model
        .Rug(Palette.Mint, default, (6, 5)).Add(Couch(Palette.Teal), (0, 0, -1.8)).Add(CoffeeTable, default)
        .Add(Television, (0, 0, 2.2), 180).Add(Bookcase, (-3.5, 0, -3), 90).Row(2, (4.5, 0, 0), (m, _) => m.Add(DiningSet, (0, 0, 6)))
        .Add(PottedPlant, (-8.8, 0, 5.3)).Row(2, (9, 0, 0), (m, _) => m.Add(WardBed, (0, 0, -7.9)));

    /// <summary>Cots and small beds round a play mat with toys, and a mural of animals.</summary>
    static void ChildrensWard(Model model) => model
        .ServiceDesk("儿科", Palette.Orange, (-3, 0, -3.5), 180).Add(GlassCabinet, (-1, 0, -11.9))
        .At((8, 0, -2.9), m => m.Around(2, (_, _) => m.Row(5, (2.4, 0, 0), (_, i) => m.Add(i % 2 == 0 ? Cot : WardBed, (0, 0, -7.9))))
            .Row(4, (2.4, 0, 0), (_, _) => m.Add(Cot, (0, 0, -.15), 180).Add(Cot, (0, 0, .15)))
            .Block(Palette.White, (3.6, 0, 0), (8.2, 1.05, .1), 0).Solid().Block(Palette.Orange, (3.6, 1.05, 0), (8.3, .05, .14), 0))
        .WingRooms("儿科诊室", "游戏室", Palette.Orange).At((18.9, 0, -3.4), 270, ConsultingRoom)
        .Add(TreatmentCouch, (16.3, 0, -9.6)).Add(Teddy, (16.3, .69, -9.2), 20).Add(Cubbies, (18.9, 0, 3), 270)
        .Add(ToyBox, (17.2, 0, 5.4), 180)
        .At((-22.5, 0, -2.9), m => m.Rug(Palette.Lime, default, (7, 6)).Add(TrainSet, default).Add(ToyBox, (2.8, 0, -2.4))
            .Add(Teddy, (-2.6, 0, -2.2), 30, 2).Add(Cubbies, (0, 0, -8.9)).Paintings((0, 1.8, -8.9), 5)
            .Bunting((-9, 2.9, 0), (6, 2.9, 0)))
        .With(ChildrensWardMiddle).With(PlayRoom).CeilingLamps((-6.5, 0, -3), 12, 3).With(ChildrensLanding);

    /// <summary>
    /// Where the stairs come up to the children's floor: its name over the back wall, pictures between the windows and by the play
    /// room, a handrail along the wall, a plant behind the lift, flags along the way to the play room, and a sign hung over the
    /// foot of the flight on up.
    /// </summary>
    static void ChildrensLanding(Model model)
    {
        const float Wall = -11.89f;
        model.Sign("3F · 儿科", Palette.White, Palette.Orange, (-12.87, 2.8, Wall), (1.8, .55))
            .Chart(() => Props.SchoolPaintings.Artwork(2), (-12.87, 1.6, Wall + .01), .8f, .6f)
            .Chart(() => Props.SchoolPaintings.Artwork(3), (-9.71, 1.6, Wall + .01), .8f, .6f)
            .WallRail(Palette.Orange, (-15.2, .85, Wall + .07), (-10.3, .85, Wall + .07), (0, 0, -.07))
            .Add(PottedPlant, (-9.7, 0, -11.45), 0, 1.2f).Bunting((WestRoom + .12, 3.1, -7.6), (WestRoom + .12, 3.1, 5.8))
            .At((WestRoom + .09, 1.6, -1.1), 90, m => m.Chart(() => Props.SchoolPaintings.Artwork(0), default, .8f, .6f))
            .At((-8, 2.8, 5.4), m => m.Sign("↑ 4F 康复中心", Palette.White, Palette.Teal, default, (1.8, .42), rim: Palette.White, bothSides: true)
                .Mirror(_ => m.Rod(Palette.Steel, (.7, .25, 0), (.7, Height - .22f - 2.8f, 0), .01f, sides: 3)));
    }

    static void Treadmill(Model model) => model
        .Block(Palette.Charcoal, default, (.8, .18, 1.8), .04f).Solid().Patch(Palette.Slate, (0, .185, .1), (.6, 1.5))
        .Mirror(m => m.Post(Palette.Silver, (.36, .18, -.75), .05f, 1.05f)).Beam(Palette.Silver, (-.36, 1.2, -.75), (.36, 1.2, -.75), .05f)
        .Box(Palette.Navy, (0, 1.25, -.82), (.5, .22, .08), .02f, (-30, 0, 0));

    /// <summary>The top floor: mats, bars and steps for getting back on one's feet, and the staff canteen.</summary>
    static void Rehabilitation(Model model) => model
        .Sign("康复中心", Palette.White, Palette.Teal, (8, 2.2, -11.9), (2.6, .6))
        .At((8, 0, -3), m => m.Row(3, (3, 0, 0), (_, _) => m.Add(GymMat, default))
            .Mirror(_ => m.Rod(Palette.Steel, (-4, .9, 2.2), (4, .9, 2.2), .03f).Row(3, (4, 0, 0), (_, _) => m.Post(Palette.Steel, (0, 0, 2.2), .05f, .9f)))
            .Add(WallBars, (0, 0, -8.8)).Panel(Palette.Glass.Glossy, (-5, 1.4, -8.85), (5, 1.9))
            .Row(4, (1.4, 0, 0), (_, i) => m.Ball(Palette.Assorted[i], (0, .33, -5.8), .33f, 10))
            .Row(4, (2.4, 0, 0), (_, _) => m.At((0, 0, 8.2), Treadmill)))
        .At((-22, 0, -2), m => m.Row(2, (5, 0, 0), (_, _) => m.Row(2, (0, 0, 4.5), (_, _) => m.Add(DiningSet, default)))
            .At((0, 0, -7), _ => m.ServingCounter(4, Palette.Teal, Palette.Birch)).Add(StreetFurniture.VendingMachine(Palette.Blue), (8.5, 0, -9.5))
            .Sign("职工食堂", Palette.White, Palette.Orange, (0, 2.4, -7), (2, .5), bothSides: true)
            .Mirror(_ => m.Rod(Palette.Steel, (.8, 2.7, -6.97), (.8, Height, -6.97), .01f)).Add(PottedPlant, (-9.6, 0, 7.6), 0, 1.3f))
        .ServiceDesk("康复前台", Palette.Teal, RehabDesk, 180).Add(Workplaces.Workstation, (-1.5, 0, -5.6)).With(RehabMiddle)
        .At((1.2, 0, HospitalMax.Y), WaitingCorner).Row(3, (1, 0, 0), (m, _) => RideStands.Mark(m, "Wheelchair", (-3, 0, 3.4), 200))
        .Row(3, (1.6, 0, 0), (m, _) => m.Add(ExerciseBike, (14.6, 0, -9.2))).Add(PracticeSteps, (16.2, 0, .4))
        .Row(2, (0, 0, 2.6), (m, _) => m.Add(TreatmentCouch, (18.3, 0, -5.2)))
        .At((13.5, 0, 2.2), StretchingCorner).At((1.5, 0, 1.2), HandTherapy).Add(Workplaces.WaitingSeats, (8, 0, -6.6))
        .Add(MedicineTrolley, (3, 0, -6.4), 90).Add(PottedPlant, (12.6, 0, -7), 0, 1.2f)
        .With(WalkingLane).CeilingLamps((-6.5, 0, -3), 12, 3);

    /// <summary>A soft rug with a mat, exercise balls and a rack of light weights, between the bars and the treadmills.</summary>
    static void StretchingCorner(Model model) => model
        .Rug(Palette.Lime.Lightened(.2f), default, (4, 2.6)).Add(GymMat, (-.6, .012, 0), 90)
        .Ball(Palette.Orange, (1.1, .33, -.5), .33f, 10).Ball(Palette.Purple, (1.5, .28, .45), .28f, 10)
        .Add(DumbbellRack, (1.2, 0, 1.6), 180).Add(Stool, (-1.6, 0, 1.6));

    /// <summary>A low table laid with a pegboard, putty and stacking cones for practising with the hands, a stool either side.</summary>
    static void HandTherapy(Model model)
    {
        const float Top = .72f;
        model.Block(Palette.Birch, (0, Top - .04, 0), (1.6, .04, .8), .01f).SolidBox((0, Top / 2, 0), (1.6, Top, .8))
            .Corners(m => m.Post(Palette.Steel, (.72, 0, .32), .03f, Top - .04f))
            .Block(Palette.White, (-.4, Top, 0), (.5, .04, .36), .01f)
            .Near(m => m.Repeat(12, (_, i) => m.Cylinder(Palette.Assorted[i % 6], (-.6 + i % 4 * .13, Top + .04, -.12 + i / 4 * .12), .02f, .06f, sides: 5))
                .Repeat(3, (_, i) => m.Cone(Palette.Assorted[i * 2], (.3 + i * .18, Top, -.15), .07f, .16f, sides: 8))
                .Dome(Palette.Sky, (.45, Top, .18), .08f, .05f, sides: 8))
            .MirrorZ(m => m.Add(Stool, (0, 0, .8)));
    }

    /// <summary>
    /// Between the lift and the mats: a lane marked with footsteps along the back wall, a rail to hold the length of it, and two
    /// couches screened apart by the stairs.
    /// </summary>
    static void WalkingLane(Model model)
    {
        const float Wall = -11.9f, Start = -5.4f, End = 3.8f, Lane = -11;
        model.Patch(Palette.Sky.Lightened(.35f), ((Start + End) / 2, .012, Lane), (End - Start, 1.2))
            .Patch(Palette.Teal, ((Start + End) / 2, .016, Lane - .58), (End - Start, .06))
            .Patch(Palette.Teal, ((Start + End) / 2, .016, Lane + .58), (End - Start, .06))
            .Near(m => m.Repeat(9, (_, i) => m.Patch(Palette.White, (Start + .6 + i, .02, Lane + (i % 2 == 0 ? .2 : -.2)), (.28, .12))))
            .Patch(Palette.Orange, (Start + .1, .02, Lane), (.12, 1.1)).Patch(Palette.Orange, (End - .1, .02, Lane), (.12, 1.1))
            .WallRail(Palette.Teal, (Start, .85, Wall + .08), (End, .85, Wall + .08), (0, 0, -.08))
            .Sign("步行训练", Palette.White, Palette.Teal, (-.8, 2.5, Wall + .02), (1.6, .4))
            .Add(PottedPlant, (Start - .5, 0, Wall + .5)).Add(PottedPlant, (End + .6, 0, Wall + .5), 0, 1.2f)
            .Row(2, (1.9, 0, 0), (m, _) => m.Add(TreatmentCouch, (-12.4, 0, -6.6)).Add(Stool, (-12.4, 0, -5.1)))
            .At((-12.4, 0, -6.6), m => m.BedScreen(2.2f, WardCurtains[1]))
            .Add(GlassCabinet, (-14.3, 0, -8.1), 90, .8f);
    }

    /// <summary>Practice steps along z: two up to a landing and two down, with a hand rail either side.</summary>
    static Model PracticeSteps => field ??= new Model()
        .MirrorZ(m => m.Block(Palette.Birch, (0, 0, .225), (1, .45, .45), .02f).Solid()
            .Row(2, (0, 0, .3), (_, i) => m.Block(Palette.Birch, (0, 0, .6), (1, .3f - (i * .15f), .3), .02f).Solid()))
        .Mirror(m => m.Rod(Palette.Steel, (.62, .95, -1.05), (.62, .95, 1.05), .025f)
            .Post(Palette.Steel, (.62, 0, -1.05), .05f, .95f).Post(Palette.Steel, (.62, 0, 1.05), .05f, .95f));

    /// <summary>A padded couch for treatment, its head toward -z.</summary>
    static Model TreatmentCouch => field ??= new Model()
        .Corners(m => m.Post(Palette.Steel, (.28, 0, .85), .05f, .55f)).Block(Palette.Teal, (0, .55, 0), (.7, .14, 1.9), .05f)
        .Block(Palette.White, (0, .69, -.7), (.5, .08, .35), .03f).SolidBox((0, .35, 0), (.7, .7, 1.9));

    /// <summary>An exercise bike, its rider facing +z.</summary>
    static Model ExerciseBike => field ??= new Model()
        .Block(Palette.Charcoal, default, (.5, .08, 1), .02f).Disc(Palette.Teal, (0, .36, .18), .24f, .08f, (0, 0, 90), 12)
        .Rod(Palette.Silver, (0, .08, .3), (0, .98, .36), .03f).Rod(Palette.Silver, (-.24, .98, .36), (.24, .98, .36), .02f)
        .Rod(Palette.Silver, (0, .08, -.2), (0, .66, -.26), .03f).Block(Palette.Navy, (0, .66, -.26), (.26, .07, .3), .02f)
        .Box(Palette.Charcoal, (0, 1.02, .3), (.2, .12, .04), .01f, (-30, 0, 0)).SolidBox((0, .5, 0), (.5, 1, 1));

}

public static partial class Landmarks
{
    public static Landmark ClinicDoor => Plots.Clinic.Mark((0, 0, 3.9), 0, Use.Door);
    public static Landmark ClinicDoctor => Plots.Clinic.Mark((1.5, 0, -4.5));
    public static Landmark HospitalDoor => Plots.Hospital.Mark((0, 0, 6.2), 0, Use.Door);
    public static Landmark HospitalReception => Plots.Hospital.Mark((0, 0, -9));
    public static Landmark HospitalDoctor => Plots.Hospital.Mark((13, 0, -8));
    public static Landmark HospitalWard => Plots.Hospital.Mark((-18, 0, -3));
    public static Landmark HospitalNurses => Plots.Hospital.Mark((-3, Surgeries.Height, -1.8), 180);
    public static Landmark HospitalChildrensWard => Plots.Hospital.Mark((-22.5, Surgeries.Height * 2, 1.5));
    public static Landmark HospitalRehabilitation => Plots.Hospital.Mark((8, Surgeries.Height * 3, -3));

    /// <summary>Before the lift on each floor, from the lowest.</summary>
    public static Landmark[] HospitalHalls => [.. Enumerable.Range(0, 4).Select(level => Plots.Hospital.Mark((-7.5, level * Surgeries.Height, -7), 180))];
    public static Landmark AmbulanceBay => new((198.5, 2.7, -180.46), 90, Use.Parking);
}
