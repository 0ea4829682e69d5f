using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>Where people learn outside school: the kindergarten, the cram school and the kick-boxing club.</summary>
static class Lessons
{
    const float Height = Workplaces.Height, GymHeight = 4.8f;
    internal const float RingTop = .3f;

    static readonly HomeLook Nursery = new(new(Palette.Lemon, Palette.Blossom.Lightened(.4f), Palette.White), Palette.Coral, Palette.Sky,
        Palette.Lime);
    static readonly WallStyle Cram = new(Palette.Lemon.Lightened(.3f).With(Pattern.Tiles), Palette.Ice, Palette.Blue);
    static readonly WallStyle Gym = new(Palette.Brick.With(Pattern.Bricks), Palette.Peach.With(Pattern.Bricks), Palette.Charcoal);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Kindergarten, Kindergarten);
        town.FurnishFloor("Nursery", Plots.Kindergarten, (-11, -16), (11, -6), 0, m => m
            .Add(Cubbies, (-3, 0, -15.8)).Add(Cubbies, (3, 0, -15.8)).Paintings((0, 1.8, -15.8), 6)
            .Bunting((-10.7, 2.9, -11), (10.7, 2.9, -11))
            .Rug(Palette.Lime, (-6, 0, -11), (6, 5)).Add(TrainSet, (-6, 0, -11)).Add(ToyBox, (-10.8, 0, -11), 90)
            .Add(Teddy, (-10, 0, -15), 45, 2.5f)
            .Add(Piano, (0, 0, -13.4), 180).Add(Stool, (0, 0, -12.35)).WorkingSeat((0, 0, -12.35), 180, SeatKind.Piano)
            .Row(3, (1.5, 0, 0), (_, _) => m.Add(Cot, (8, 0, -15.8))).Add(DiningSet, (6, 0, -9.5)).Pendants((-6, -9), (6, -9)));

        town.Outside(Plots.CramSchool, m => m
            .Storey(Cram, (-6.5, -7.5), (6.5, 5), 0, Height, Workplaces.Lino, front: [Window(-4.3f, 3), Door(0, 2), Window(4.3f, 3)])
            .ClosedStoreys(Cram.Outside, Palette.Blue, (-6.5, -7.5), (6.5, 5), Height, 2)
            .NamedPorch(Plots.CramSchool.Title, Palette.Blue, (0, 0, 5), 4.2f)
            .Sign("金榜题名", Palette.Yellow, Palette.Red, (6, 7, 5.15), (.8, 4)));
        town.FurnishFloor("CramSchool", Plots.CramSchool, (-6.5, -7.5), (6.5, 5), 0, m => m
            .Add(Whiteboard, (0, 1.7, -7.3)).Text("距离考试还有 100 天", Palette.Red, (0, 1.7, -7.24), (3.4, .6)).Add(Lectern, (0, 0, -5.4))
            .At((0, 0, -1.2), 180, _ => m.Row(4, (2.2, 0, 0), (_, _) => m.Row(3, (0, 0, 1.9), (_, _) => m
                .Add(Chair).WorkingSeat(kind: SeatKind.Desk).Add(Desk, (0, 0, DeskAhead)).Add(OpenBook, (0, DeskTop, DeskAhead)))))
            .Mirror(_ => m.Add(Bookcase, (4.6, 0, -7.3)).Add(PottedPlant, (5.8, 0, 4.3))).Add(NoticeBoard, (6.3, 1.7, 0), 270)
            .CeilingLamps((0, 0, -1), 3, 3));

        town.Outside(Plots.KickBoxingGym, m => m
            .Storey(Gym, (-8, -9), (8, 6), 0, GymHeight, Dwellings.Boards,
                front: [Window(-5.2f, 4, .5f, 3), Door(0, 2), Window(5.2f, 4, .5f, 3)])
            .GableRoof(Palette.Slate, Palette.Charcoal.With(Pattern.Ribs), (0, GymHeight, -1.5), (16, 15), 3, yaw: 90)
            .NamedPorch(Plots.KickBoxingGym.Title, Palette.Crimson, (0, 0, 6)).Mirror(_ => m.At((.9, 5.5, 6.3), (0, 0, 25), Glove)));
        town.FurnishFloor("KickBoxing", Plots.KickBoxingGym, (-8, -9), (8, 6), 0, m => m
            .At((-1.5, 0, -3.5), Ring).Row(3, (0, 0, 2.4), (_, _) => m.Add(Sandbag, (6.6, 0, -4), 270)).Add(Lockers, (5, 0, -8.8))
            .Add(DumbbellRack, (-7.4, 0, 3), 90).ActionSpot(GenericAction.Type.Danberu, (-6.4, 0, 3))
            .Add(GymMat, (5.6, 0, 3)).ActionSpot(GenericAction.Type.Squat, (5.6, 0, 3)).Add(Workplaces.WaitingSeats, (-7.3, 0, -3.5), 90)
            .Sign("永不放弃", Palette.White, Palette.Crimson, (-1.5, 3, -8.8), (5, 1.1)).CeilingLamps((0, 0, -1.5), 3, 3, GymHeight));
    }

    static void Glove(Model model) => model.Cushion(Palette.Red, (0, .5, 0), (1, 1.1, .6), .7f)
        .Ball(Palette.Red, (-.5, .3, .1), (.4, .6, .4), sides: 7).Block(Palette.White, (0, -.35, 0), (.7, .4, .5));

    // The ropes part at the front, so that one can step in.
    static void Ring(Model model) => model
        .Block(Palette.Navy, default, (6.4, RingTop, 6.4), 0).Solid().Patch(Palette.Sky, (0, RingTop + .005, 0), (6, 6))
        .Extrude(Palette.White, Outline.Star(1.2f), .01f, (0, RingTop + .01, 0), (90, 0, 0))
        .Around(4, (m, side) =>
        {
            var end = side == 0 ? 1.2 : 3;
            m.Cylinder(side % 2 == 0 ? Palette.Red : Palette.Blue, (-3, RingTop, 3), .13f, 1.4f, sides: 6)
                .Barrier((-3, RingTop, 3), (end, RingTop, 3), 1.3f)
                .Post(Palette.White, (end, RingTop, 3), .08f, 1.35f)
                .Row(3, (0, .38, 0), (_, i) => m.Beam(i == 1 ? Palette.White : Palette.Red, (-3, 1.15, 3), (end, 1.15, 3), .05f));
        });

    static void Kindergarten(Model model) => model
        .HomeStorey(Nursery, (-11, -16), (11, -6), front: [.. Windows(-11, -2, 2, 2.4f), Door(0, 2), .. Windows(2, 11, 2, 2.4f)],
            right: [Window(-11, 2.4f)])
        .HipRoof(Nursery.Roof, (0, Dwellings.StoreyHeight, -11), (22, 10), 2.8f)
        .NamedPorch(Plots.Kindergarten.Title, Palette.Orange, (0, 0, -6))
        .Mass(Palette.White, (0, Dwellings.StoreyHeight, -8), (3.2, 4.4, 3.2)).Taper(Palette.Sky, (0, 7.7, -8), (4, 4), (.1, .1), 2.6f)
        .Extrude(Palette.Rose, Outline.Flower(1.1f), .15f, (0, 6.2, -6.35)).Disc(Palette.Yellow, (0, 6.2, -6.3), .45f, .2f, sides: 10)
        .HomeGarden(Plots.Kindergarten, Nursery, Plots.Kindergarten.Title, (-2.5, 2.5), (0, -6))
        .Patch(Palette.Sand.With(Pattern.Grit), (0, .015, 7), (38, 18))
        .Add(PlayEquipment.Slide, (-14, 0, 5)).Add(PlayEquipment.Swings, (12, 0, 2)).Add(PlayEquipment.SeeSaw, (6, 0, 11))
        .Add(PlayEquipment.Sandpit, (-7, 0, 12)).Add(PlayEquipment.ClimbingFrame, (14, 0, 11)).Add(PlayEquipment.SpringRider, (-7, 0, 3), 90)
        .Mirror(m => m.Tree(TreeKind.Blossom, (19, 0, -6)).Tree(TreeKind.Broadleaf, (20.5, 0, 18), .8f));
}

public static partial class Landmarks
{
    public static Landmark KindergartenYard => Plots.Kindergarten.Mark((0, 0, 6));
    public static Landmark KindergartenRoom => Plots.Kindergarten.Mark((0, 0, -9));
    public static Landmark CramSchoolTeacher => Plots.CramSchool.Mark((0, 0, -6.4));
    public static Landmark KickBoxingRing => Plots.KickBoxingGym.Mark((-1.5, Lessons.RingTop, -3.5));
    public static Landmark KickBoxingDumbbells => Plots.KickBoxingGym.Mark((-6.4, 0, 3), 270);
}
