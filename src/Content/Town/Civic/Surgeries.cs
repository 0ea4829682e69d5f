using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The doctor's clinic, and the hospital on its terrace.</summary>
static class Surgeries
{
    const float Height = Workplaces.Height;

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
                left: Windows(-7, 4, 2), right: Windows(-7, 4, 2))
            .Wall(Style.Partition, (-6.8, -1.6), (6.8, -1.6), 0, Height, Gap(0, 2.4f, 2.5f))
            .GableRoof(Palette.Teal, Palette.White.With(Pattern.Siding), (0, Height, -1.5), (14, 11), 3.4f, yaw: 90)
            .CareCross((0, 5.5, 4.05), .75f).NamedPorch("铃音诊所", Palette.Teal, (0, 0, 4), 4.4f).Add(StreetFurniture.Bench, (6, 0, 6.6)));
        town.FurnishFloor("Clinic", Plots.Clinic, (-7, -7), (7, 4), 0, m => m
            .ServiceDesk("挂号", Palette.Teal, (4.4, 0, .2)).Add(Workplaces.WaitingSeats, (-4.4, 0, -1.1)).Add(PottedPlant, (-6.3, 0, 3.3))
            .Add(NoticeBoard, (-4.4, 1.8, -1.53)).At((3, 0, -6.8), ConsultingRoom)
            .Row(2, (2.6, 0, 0), (_, _) => m.Add(WardBed, (-4, 0, -5.7)))
            .WorkingCurtains((-4, 0, -4.2), 0, 5, 2.6f).CeilingLamps((0, 0, -1.5), 3, 2));
        town.Outside(Plots.Hospital, Hospital);
        town.FurnishFloor("Hospital", Plots.Hospital, (-32.4, -12.1), (19.3, 6.3), 0, Wards);
    }

    static void Hospital(Model model) => model
        .Slab(Palette.Pavement.With(Pattern.Paving), (-34, -.1, 6.3), (53, 0, 18.25))
        .Slab(Palette.Pavement.With(Pattern.Paving), (19.3, -.1, -17.5), (53, 0, 6.3))
        .Storey(Style, (-32.4, -12.1), (19.3, 6.3), 0, Height, Workplaces.Lino,
            front: [.. Windows(-32, -4, 7, 2.6f), Door(0, 3), .. Windows(4, 19, 4, 2.6f)],
            back: Windows(-32, -10, 5), right: [Door(2, 2.4f)])
        .Wall(Style.Partition, (-10, -11.9), (-10, 6.1), 0, Height, Gap(-3, 3, 2.6f))
        .Wall(Style.Partition, (9, -3), (19.1, -3), 0, Height, Gap(14, 2.4f, 2.6f)).Wall(Style.Partition, (9, -11.9), (9, -3), 0, Height)
        .ClosedStoreys(Palette.White, Palette.Aqua, (-32.4, -12.1), (19.3, 6.3), Height, 3)
        .Mass(Palette.Aqua.Lightened(.3f), (0, 13.8, 2), (9, 4.4, 8)).CareCross((0, 16.2, 6.05), 1.6f)
        .Sign(Plots.Hospital.Title, Palette.Teal, Palette.White.LitAtNight, (-15, 15.4, 6), (11, 2.2))
        .NamedPorch("门诊", Palette.Teal, (0, 0, 6.3), 8).At((19.3, 0, 2), 90, m => m.NamedPorch("急诊", Palette.Red, default))
        .Row(4, (26, 0, 0), (m, i) => m.Tree(i % 2 == 0 ? TreeKind.Ginkgo : TreeKind.Blossom, (-14, 0, 13))
            .Add(StreetFurniture.Bench, (-11, 0, 13)));

    static void Wards(Model model) => model
        .Row(2, (3.4, 0, 0), (m, i) => m.ServiceDesk(i == 0 ? "挂号" : "药房", Palette.Teal, (0, 0, -8)).Add(GlassCabinet, (0, 0, -11.9)))
        .CareCross((0, 2.6, -11.9), .55f).Add(NoticeBoard, (-6, 1.7, -11.9))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (8.3, 0, -8), 270)
        .Row(2, (9, 0, 0), (m, _) => m.Add(PottedPlant, (0, 0, 5.4))
            .Row(3, (0, 0, 2.2), (_, _) => m.Add(Workplaces.WaitingSeats, (0, 0, -.5), 180)))
        .At((14, 0, -11.9), ConsultingRoom).Add(WardBed, (18, 0, -6), 270)
        .At((-21, 0, -2.9), m => m.Around(2, (_, _) => m.Row(5, (4.2, 0, 0), (_, _) => m.Add(WardBed, (0, 0, -7.9))
            .Slab(Palette.Blossom, (2.08, .3, -9), (2.12, 2.3, -6.8))))).Add(DiningSet, (-24, 0, -2.9))
        .CeilingLamps((-6.5, 0, -3), 12, 3);
}

public static partial class Landmarks
{
    public static Landmark ClinicDoor => Plots.Clinic.Mark((0, 0, 3.9), 0, Use.Door);
    public static Landmark ClinicDoctor => Plots.Clinic.Mark((1.5, 0, -4.5));
    public static Landmark HospitalDoor => Plots.Hospital.Mark((0, 0, 6.2), 0, Use.Door);
    public static Landmark HospitalReception => Plots.Hospital.Mark((0, 0, -9));
    public static Landmark HospitalDoctor => Plots.Hospital.Mark((13, 0, -8));
    public static Landmark HospitalWard => Plots.Hospital.Mark((-18, 0, -3));
    public static Landmark AmbulanceBay => new((198.5, 2.7, -180.46), 90, Use.Parking);
}
