/*
 * Sets up the games room in three steps that share the Room frame and the JokeSeats table. Build
 * draws the fixed furniture, the joke seats included; Add creates the live scene object with the
 * working seats, two named parts and the loading trigger; Register supplies the template for the
 * trimmings that the trigger asks for. Since drawing, sitting and landmarks read the same table, a
 * seat moved there moves in all three.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The gang's games room, whose four joke seats each earn a trophy. Its playthings are loaded as the camera comes near.</summary>
public static class GangGamesRoom
{
    /// <summary>
    /// Used as the template's key, as the name of the object built from it and as the resource that
    /// the trigger requests, so all three stay equal.
    /// </summary>
    const string InsidePath = "YakuzaNaka";

    /// <summary>
    /// The origin is the building's, raised to the second floor's surface; the extra .01 matches
    /// the lift in Furnish. It must stay above JokeSeats, whose initialiser calls InRoom and reads
    /// Room.Yaw. InRoom subtracts this position, undoes the yaw and drops the height, so that the
    /// stool, whose place is given in world terms, can sit in a table of room positions.
    /// </summary>
    static readonly Landmark Room = Plots.GangBuilding.Mark((0, GangBuilding.Second + .01, 0));

    /// <summary>Where each seat stands in the room. Scripted gang members take the stool by the world pose that the game holds.</summary>
    static readonly (Trophy.ID Trophy, Xyz At, float Yaw, Action<Model> Draw, Action<SitObject> Pose)[] JokeSeats =
    [
        (Trophy.ID.GoumonSankakuMokuba, (3.4, 0, 8.5), 250, RockingHorse, seat => seat.SankakuMokubaPose = true),
        (Trophy.ID.GoumonDenkiIsu, (-3.8, 0, 14.5), 150, MassageChair, seat => seat.DenkiIsuPose = true),
        (Trophy.ID.GoumonHarituke, (1.2, 0, 15), 180, PhotoBoard, seat => seat.HaritukePose = true),
        (Trophy.ID.GoumonKousoku, InRoom(CharacterAI.KousokuSeat), CharacterAI.KousokuSeatYaw - Room.Yaw, WobblyStool,
            seat => seat.KousokuPose = true),
    ];

    /// <summary>A world position on the room's floor, in the room's frame.</summary>
    static Xyz InRoom(Vector3 world) => (Quaternion.Euler(0, -Room.Yaw, 0) * (world - Room.Position)) with { Y = 0 };

    /// <summary>
    /// Gives one mark per row of JokeSeats, in the table's order.
    /// </summary>
    internal static IEnumerable<Landmark> SeatPlaces => JokeSeats.Select(seat => Room.Beside(seat.At, seat.Yaw, Use.Point));

    /// <summary>
    /// Passes the method itself and not a finished object, so the building of the trimmings is left
    /// to Assets.
    /// </summary>
    public static void Register() => Assets.RegisterTemplate(InsidePath, Playthings);

    public static void Add(Scene scene, SystemManager _)
    {
        var building = scene.Add("YakuzaObject");
        // The root takes the room's pose, so the parts added below can be given in room
        // coordinates.
        building.Transform.SetPose(Room.Position, Room.Rotation);
        // The drawing delegate is ignored here, because Build has already used it; this loop makes
        // only the seats.
        foreach (var (trophy, at, yaw, _, pose) in JokeSeats)
        {
            // The child is named after its trophy, for example "GoumonDenkiIsu", so renaming an
            // enum member renames the scene object as well.
            var seat = Seats.Fit(Room.Beside(at, yaw).Place(building, $"{trophy}"));
            seat.TrophySitCheck = true;
            // Each row's delegate sets a single flag, the one that tells this seat's pose from the
            // others.
            pose(seat);
        }

        // These two are put away when the room is loaded.
        new Model()
            .Part("KaitenJuji", new Model().Post(Palette.White, default, .04f, 1.5f)
                .Extrude(Palette.Coral, Outline.Star(.4f, 4), .02f, (0, 1.5, .04)),
                (5, 0, 16))
            .Part("DenkiIsuSwitch", new Model().Block(Palette.White, default, (.08, .03, .18)), (-3.8, .42, 14.5))
            .AddPartsTo(building);
        // At 40 by 70 the box is far larger than the building's plan of 12.3 by 38.7, so loading
        // can start while one is still outside.
        Zones.Box(building.Child("EnterYakuzaNaka"), new(40, 40, 70))
            .Add(new EnterTriggerResources { ResourceObjs = [InsidePath], mType = ResoucesManager.typeID.YakuzaNaka });
    }

    /// <summary>
    /// Furnishes the part of the second storey in front of RoomWall, at z 2 and beyond. Furnish
    /// applies the same floor height as Room, so the drawn seats coincide with those made by Add.
    /// </summary>
    [Site]
    static void Build(TownBuilder town) => GangBuilding.Furnish(town, "GangGames", GangBuilding.Second, m => m
        .Rug(Palette.Mint, (0, 0, 11.5), (10, 9.5)).Add(SchoolProps.PingPongTable, (-3.6, 0, 4.8)).Add(SchoolProps.Sandbag, (4.8, 0, 3.6))
        .Settee((-5.3, 0, 10.5), 90).Add(SchoolProps.BallCart, (5.2, 0, 13)).Add(SchoolProps.Xylophone, (5, 0, 10.8), 270)
        .Add(VenueProps.Drum, (3.6, 0, 15.8), 200).Add(SchoolProps.PottedPlant, (-5.3, 0, 16.6), 0, 1.4f)
        .Repeat(JokeSeats.Length, (_, i) => m.At(JokeSeats[i].At, JokeSeats[i].Yaw, JokeSeats[i].Draw)));

    /// <summary>Party trimmings. "mokume01" is the wooden shutter over the door, which loading takes down.</summary>
    static SceneObject Playthings()
    {
        // The bunting runs from one corner to the opposite one, and its mirror image makes the
        // second diagonal. The middle balloon of each bunch is .3 higher, and its string is
        // lengthened by the same amount. The shutter stands at z 2.2, just inside the door in
        // RoomWall.
        var trimmings = new Model()
            .Mirror(m => m.Bunting((-5.9, 3.4, 3), (5.9, 3.4, 17), .35f)
                .Repeat(3, (_, i) => m.Rod(Palette.White, (5.4, 0, 16.4), (5.6 - i * .3, 1.9 + i % 2 * .3, 16.4), .006f)
                    .Ball(Palette.Assorted[i * 2], (5.6 - i * .3, 2.1 + i % 2 * .3, 16.4), (.38, .46, .38), sides: 8)))
            .Part("mokume01", new Model().Block(Palette.Wood.With(Pattern.Planks), default, (1.8, 2.3, .05), 0), (0, 0, 2.2))
            .ToObject(InsidePath);
        // The result is taken to be there: a missing renderer would throw at this line.
        trimmings.Get<MeshRenderer>()!.ReceivesShadows = false;
        // The trimmings are drawn in room coordinates, so they need the same pose as the root in
        // Add.
        trimmings.Transform.SetPose(Room.Position, Room.Rotation);
        return trimmings;
    }

    /// <summary>
    /// One leg is written, and the two mirrors make four of it. The runners bend up from .03 in the
    /// middle to .16 at both ends, and each leg's foot is set at .04, on the flat part.
    /// </summary>
    static void RockingHorse(Model model) => model
        .Mirror(m => m.Tube(Palette.Red, .03f, (.17, .16, -.6), (.17, .03, -.25), (.17, .03, .25), (.17, .16, .6))
            .MirrorZ(_ => m.Rod(Palette.Cream, (.17, .04, .33), (.07, .3, .24), .035f))
            .Cone(Palette.Cream, (.05, .86, .42), .035f, .1f, sides: 4).Ball(Palette.Black, (.075, .8, .52), .018f, 4))
        .Ball(Palette.Cream, (0, .3, 0), (.27, .24, .78), sides: 10).Ball(Palette.Red, (0, .37, 0), (.29, .11, .3), sides: 8)
        .Rod(Palette.Cream, (0, .32, .28), (0, .78, .44), .1f, .07f).Ball(Palette.Cream, (0, .76, .54), (.16, .18, .36), (25, 0, 0), 8)
        .Horn(Palette.Brown, .05f, .03f, (0, .87, .42), (0, .7, .33), (0, .48, .25)).Rod(Palette.Red, (-.18, .68, .41), (.18, .68, .41), .018f)
        .Horn(Palette.Brown, .05f, .01f, (0, .35, -.36), (0, .38, -.5), (0, .18, -.58));

    /// <summary>
    /// The back is drawn in a frame that starts at seat height and leans by 16 degrees, so its
    /// cushions are placed as if it were upright. They narrow upwards: .56, .5 and .44.
    /// </summary>
    static void MassageChair(Model model) => model
        .Block(Palette.Chocolate, (0, 0, -.08), (.8, .3, .7)).Cushion(Palette.Beige, (0, .35, 0), (.56, .14, .56))
        .At((0, .35, -.3), (-16, 0, 0), m => m.Block(Palette.Chocolate, (0, 0, -.1), (.74, 1, .18))
            .Repeat(3, (_, i) => m.Cushion(Palette.Beige, (0, .2 + i * .3, 0), (.56 - i * .06, .3, .14))))
        .Mirror(m => m.Cushion(Palette.Chocolate, (.39, .45, -.02), (.2, .4, .7))
            .Block(Palette.Aqua.Glowing, (.39, .64, .15), (.08, .02, .14), 0));

    /// <summary>One stands behind it and becomes the face of a sunflower.</summary>
    static void PhotoBoard(Model model) => model.At((0, 0, .3), m => m
        .Slab(Palette.Sky, (-.7, 0, 0), (.7, 1.12, .04)).Mirror(_ => m.Slab(Palette.Sky, (.26, 1.12, 0), (.7, 1.72, .04))
            .Extrude(Palette.Leaf, Outline.Oval(.5f, .2f, 8), .01f, (.25, .7, .05), (0, 0, 30))
            .Block(Palette.Oak, (.6, 0, 0), (.08, .06, .6), 0))
        .Slab(Palette.Sky, (-.7, 1.72, 0), (.7, 2.15, .04)).Panel(Palette.Leaf, (0, .55, .045), (.08, 1.1))
        .Repeat(12, (_, i) => m.At((0, 1.42, .055), (0, 0, i * 30), _ => m
            .Extrude(i % 2 == 0 ? Palette.Yellow : Palette.Amber, Outline.Oval(.2f, .32f, 6), .01f + i % 2 * .006f, (0, .41, 0)))));

    /// <summary>
    /// The coils rise from .15 to .33 and tilt by -8 and 8 degrees in turn, since i % 2 * 16 - 8
    /// gives just those two values. The seat begins at .35, above the last coil.
    /// </summary>
    static void WobblyStool(Model model) => model
        .Dome(Palette.Teal, (0, .12, 0), .26f, .12f, (180, 0, 0), 10)
        .Repeat(4, (m, i) => m.Ring(Palette.Pine, .09f, (0, .15 + i * .06, 0), .035f, (i % 2 * 16 - 8, 0, 0), 8))
        .Cylinder(Palette.Orange, (0, .35, 0), .2f, .07f, .22f, sides: 10);
}

public static partial class Landmarks
{
    /// <summary>The rocking horse, massage chair, photo board and wobbly stool. They bring their own seats.</summary>
    public static Landmark[] GangJokeSeats => [.. GangGamesRoom.SeatPlaces];
}
