using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Content.Vehicles.RideModels;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The small vehicles that the town's people ride: bicycles, the tricycle, segways, swings, the baby car, wheelchairs, and the swim
/// ring and cardboard box that are worn. Each is its model under a "Fit" node that is sized to the rider's body, with its ride
/// point, the grips and pedals the hands and feet go to, where the rider steps off, and the zone that offers the ride.
/// </summary>
public static class Ridables
{
    public const string Folder = "Vehicles/Ridables/";

    /// <summary>Hip heights of the body kinds that ride, boy first (see <see cref="BodyKind"/>).</summary>
    static readonly float[] Hips = [.83f, .8f, .475f, .475f, .42f];

    /// <summary>Each body kind's vehicle is sized to its hips, so that one set of grips and pedals fits every rider.</summary>
    static float[] SizeForKinds => [.. Hips.Select(hip => hip / Hips[0])];

    const float ZoneRadius = 1.1f, Mass = 14;

    /// <summary>The tag of what is ridden standing or sitting on, which doors, rides and bumps tell from cars.</summary>
    const string SegwayTag = "Segway";

    /// <summary>The vehicles that stand about the town, each made once and copied, so that those of a kind share their meshes.</summary>
    public static readonly (string Kind, Func<SceneObject> Make)[] Placed =
    [
        ("Segway", Segway), ("Bicycle1", () => Bicycle(Red)), ("Bicycle2", () => Bicycle(Blue)), ("Wheelchair", Wheelchair),
        ("BabyCar", BabyCar), ("Sanrinsya", Tricycle), ("Ukiwa", SwimRing), ("Danboru", CardboardBox), ("PedalCar", PedalCar),
    ];

    public static void Register()
    {
        foreach (var (kind, make) in Placed) Assets.RegisterTemplate(Folder + kind, make);
        RideSounds.Register();
    }

    public static SceneObject Bicycle(Color frame)
    {
        var root = new SceneObject("Bicycle");
        var fit = root.Child("Fit");
        BikeFrame(frame).AddTo(fit);
        var bike = new BicycleController
        {
            AnimeState = "Bicycle", Speed = 3,
            TireFL = Wheel(BikeWheel, Charcoal, Silver).ToObject("TireF").Transform,
            TireRL = Wheel(BikeWheel, Charcoal, Silver).ToObject("TireR").Transform,
            PedalTrm = Crank.ToObject("Crank").Transform,
            HandleTrm = Handlebar.ToObject("Handle").Transform,
            BellSound = RideSounds.Bell, PedalSound = RideSounds.Pedal,
            WristIKGirlAddPos = new(0, -.01f, .015f),
        };
        Place(fit, bike.TireFL, (0, BikeAxle, BikeWheelBase));
        Place(fit, bike.TireRL, (0, BikeAxle, -BikeWheelBase));
        Place(fit, bike.PedalTrm, BikeCrank);
        Place(fit, bike.HandleTrm, BikeStem);
        Place(fit, Saddle.ToObject("Saddle").Transform, BikeSaddle);

        // The pedal boards turn with the crank and are kept level by looking far ahead.
        bike.PedalBoardRTrm = Board(bike.PedalTrm, "PedalR", new(PedalOut, -CrankArm, 0));
        bike.PedalBoardLTrm = Board(bike.PedalTrm, "PedalL", new(-PedalOut, CrankArm, 0));
        (bike.PedalR_Target, bike.PedalL_Target) = (Ahead(fit, PedalOut), Ahead(fit, -PedalOut));
        bike.FootPointWhenStopTrm = fit.Child("FootDown", new(-.3f, .04f, -.1f)).Transform;

        var hands = Grips(bike.HandleTrm, new(.275f, .135f, -.21f));
        var feet = (Point(bike.PedalBoardRTrm, "Foot.R", new(0, .03f, 0)), Point(bike.PedalBoardLTrm, "Foot.L", new(0, .03f, 0)));
        Points(bike, hands, feet);
        Seat(bike, fit, BikeSaddle + new Vector3(0, .01f, 0), pelvis: 1);
        return Wire(root, bike, Kind.Bicycle, new(-.75f, 0, 0), (0, .55, 0), (.5, 1.1, 1.7));
    }

    public static SceneObject Tricycle()
    {
        var root = new SceneObject("Sanrinsya");
        var fit = root.Child("Fit");
        TricycleFrame.AddTo(fit);
        Wheel(.09f, Charcoal, Red).AddTo(fit.Child("WheelRL", new(-.22f, .09f, -.22f)));
        Wheel(.09f, Charcoal, Red).AddTo(fit.Child("WheelRR", new(.22f, .09f, -.22f)));
        var bike = new BicycleController
        {
            AnimeState = "Sanrinsya.Ride", Speed = 2, PedalSound = RideSounds.Pedal,
            HandleTrm = TricycleFork.ToObject("Handle").Transform,
        };
        Place(fit, bike.HandleTrm, (0, .48, .24));
        bike.TireFL = TricycleFrontWheel.ToObject("TireF").Transform;
        bike.TireFL.SetParent(bike.HandleTrm, false);
        bike.TireFL.LocalPosition = new(0, -.32f, .05f);
        bike.TireRL = fit.Find("WheelRL")!.Transform;
        bike.TireRR = fit.Find("WheelRR")!.Transform;
        bike.PedalBoardRTrm = Board(bike.TireFL, "PedalR", new(.07f, -.08f, 0));
        bike.PedalBoardLTrm = Board(bike.TireFL, "PedalL", new(-.07f, .08f, 0));
        (bike.PedalR_Target, bike.PedalL_Target) = (Ahead(fit, .07f), Ahead(fit, -.07f));
        var hands = Grips(bike.HandleTrm, new(.17f, .06f, -.04f));
        var feet = (Point(bike.PedalBoardRTrm, "Foot.R", new(0, .02f, 0)), Point(bike.PedalBoardLTrm, "Foot.L", new(0, .02f, 0)));
        Points(bike, hands, feet);
        Seat(bike, fit, new(0, .38f, -.1f), pelvis: .54f, size: .5f);
        return Wire(root, bike, Kind.Sanrinsya, new(-.6f, 0, 0), (0, .3, 0), (.5, .6, .8));
    }

    /// <summary>The pedal car, child-sized: its car part pushes it along and turns its front wheels, the rider sits low with the
    /// hands on the little steering wheel and the feet on the pedals.</summary>
    public static SceneObject PedalCar()
    {
        var root = new SceneObject("PedalCar");
        var fit = root.Child("Fit");
        PedalCarBody.AddTo(fit);
        var car = new CarMainController { torque = 60, maxAngle = 28 };
        (car.FL, car.FR, car.BL, car.BR) = (Tyre(fit, "WheelFL", (.27, .1, .3)), Tyre(fit, "WheelFR", (-.27, .1, .3)),
            Tyre(fit, "WheelBL", (.27, .1, -.3)), Tyre(fit, "WheelBR", (-.27, .1, -.3)));
        var wheel = SteeringWheel.ToObject("SteeringWheel").Transform;
        Place(fit, wheel, (0, .44, .06));
        wheel.LocalEulerAngles = new(-35, 0, 0);
        var ride = new PedalCarController { AnimeState = "Sanrinsya.Ride", Speed = 1.6f, Car = car };
        var hands = Grips(wheel, new(.08f, 0, 0));
        var feet = (Point(fit.Transform, "Foot.R", new(.07f, .16f, .3f)), Point(fit.Transform, "Foot.L", new(-.07f, .16f, .3f)));
        Points(ride, hands, feet);
        Seat(ride, fit, new(0, .3f, -.2f), pelvis: .54f, size: .5f);
        root.Add(car);
        Wire(root, ride, Kind.Sanrinsya, new(-.65f, 0, 0), (0, .3, 0), (.54, .5, .96));

        // It rolls on its wheels, so its body does not drag on the ground.
        root.Require<BoxCollider>().Friction = 0;
        return root;
    }

    static Transform Tyre(SceneObject fit, string name, Xyz at) => PedalCarWheel.AddTo(fit.Child(name, at.V)).Transform;

    public static SceneObject Segway()
    {
        var trim = Sky;
        var root = new SceneObject("Segway");
        var fit = root.Child("Fit");
        SegwayBase(trim).AddTo(fit);
        var column = SegwayColumn(trim).ToObject("Column");
        Place(fit, column.Transform, default);
        var ride = new SegwayController { AnimeState = "Segway", Speed = 3, mCameraType = VehicleBaseController.CameraType.None };
        var hands = Grips(column.Transform, new(.25f, 1.1f, .16f));
        var feet = (Point(fit.Transform, "Foot.R", new(.11f, .19f, -.02f)), Point(fit.Transform, "Foot.L", new(-.11f, .19f, -.02f)));
        Points(ride, hands, feet);
        Seat(ride, fit, new(0, .19f, -.03f), pelvis: 0);
        // The segway's zone offers the baby car's kind of ride, which the Action button serves; its own kind is served by none.
        return Wire(root, ride, Kind.Segway, new(0, 0, -.7f), (0, .5, 0), (.78, .5, .5), offer: Kind.BabyCar);
    }

    public static SceneObject BabyCar()
    {
        var root = new SceneObject("BabyCar");
        var fit = root.Child("Fit");
        RideModels.BabyCar.AddTo(fit);
        var pram = new BabyCarController
        {
            AnimeState = "BabyCar.Push", StandAnimeState = "BabyCar.Stand", Speed = 1.4f, IKCopyParts = VehicleBaseController.IKParts.ArmOnly,
        };
        Points(pram, Grips(fit.Transform, new(.14f, .95f, -.58f), palmsDown: true), (null, null));
        Seat(pram, fit, new(0, 0, -.95f), pelvis: 0);
        return Wire(root, pram, Kind.BabyCar, new(-.6f, 0, -.6f), (0, .45, 0), (.5, .9, .8));
    }

    public static SceneObject Wheelchair()
    {
        var root = new SceneObject("Wheelchair");
        var fit = root.Child("Fit");
        RideModels.Wheelchair.AddTo(fit);
        var chair = new BabyCarController { AnimeState = "Wheelchair.Ride", Speed = 1.2f };
        var hands = (Point(fit.Transform, "Hand.R", new(.3f, .55f, -.06f), new(0, 0, -80)), Point(fit.Transform, "Hand.L", new(-.3f, .55f, -.06f), new(0, 0, 80)));
        var feet = (Point(fit.Transform, "Foot.R", new(.1f, .13f, .36f)), Point(fit.Transform, "Foot.L", new(-.1f, .13f, .36f)));
        Points(chair, hands, feet);
        Seat(chair, fit, new(0, .49f, .02f), pelvis: .59f);
        return Wire(root, chair, Kind.KurumaIsu, new(-.7f, 0, 0), (0, .48, 0), (.62, .96, .72));
    }

    /// <summary>A set of swings that the player can pump and a townsperson share.</summary>
    public static SceneObject SwingSet()
    {
        var set = PlayEquipment.Swings.ToObject("Swings");
        foreach (var part in set.Transform.Children.ToArray())
            if (part.Owner.Name == "Swing") FitSwing(part.Owner);
        return set;
    }

    /// <summary>A single camp swing: a seat on two ropes from a log.</summary>
    public static SceneObject CampSwing()
    {
        var frame = new Model().Mirror(n => n.Rod(Bark, (.8, 0, .5), (.7, 1.9, 0), .06f).Rod(Bark, (.8, 0, -.5), (.7, 1.9, 0), .06f))
            .Rod(Bark, (-.8, 1.9, 0), (.8, 1.9, 0), .07f).SolidPost((.8, 0, .5), .06f, 1.9f).SolidPost((-.8, 0, .5), .06f, 1.9f)
            .Part("Swing", new Model().Mirror(n => n.Rod(Straw, (.25, 0, 0), (.25, -1.45, 0), .01f))
                .Block(Wood, (0, -1.48, 0), (.6, .05, .22), .01f), (0, 1.87, 0));
        var swing = frame.ToObject("CampSwing");
        FitSwing(swing.Find("Swing")!, -1.43f, 1.87f);
        return swing;
    }

    /// <summary>
    /// Hangs a swing seat from its frame: a body on a hinge at the top, pumped by the rider. <paramref name="part"/> has its pivot at
    /// the top bar, <paramref name="pivotHeight"/> over the ground, and the seat's top <paramref name="seatTop"/> below it.
    /// </summary>
    public static void FitSwing(SceneObject part, float seatTop = -1.975f, float pivotHeight = 2.47f)
    {
        part.Add(new Body { Mass = .4f, AngularDrag = .15f });
        part.Add(new HingeJoint { Axis = Vector3.UnitX, Limits = (-70, 70) });
        part.Add(new BoxCollider { Center = new(0, seatTop - .03f, 0), Size = new(.5f, .06f, .22f), NavRole = NavRole.Ignored });
        // The fitted part hangs at the seat, so that a smaller rider sits lower on it rather than above it.
        var fit = part.Child("Fit", new(0, seatTop, 0));
        var swing = new SwingController
        {
            AnimeState = "Swing.Ride", KickAnimeState = "Swing.Kick", Speed = 25, AllowRemoveNPCFromVehicle = true, AllowRotateX = true, IKCopyParts = VehicleBaseController.IKParts.ArmOnly,
        };
        var chains = (Point(fit.Transform, "Hand.R", new(.22f, .5f, 0), new(0, -90, -90)),
            Point(fit.Transform, "Hand.L", new(-.22f, .5f, 0), new(0, 90, 90)));
        Points(swing, chains, (null, null));
        Seat(swing, fit, new(0, 0, .02f), pelvis: .59f);
        // The rider steps down in front, onto the ground under the frame rather than wherever the seat has swung to.
        var frame = part.Transform.Parent?.Owner ?? part;
        swing.GetOffPoint = frame.Child("GetOff").Transform;
        swing.GetOffPoint.Position = part.Transform.Position + (part.Transform.Rotation * new Vector3(0, .02f - pivotHeight, .6f));
        var zone = part.Child("RideZone", new(0, seatTop, 0));
        zone.Add(new SphereCollider { Radius = .9f, IsZone = true });
        zone.Add(new VehicleTrigger { vtype = Kind.Swing, SelectVehicle = swing });
        part.Tag = SegwayTag;
        part.Add(swing);
    }

    /// <summary>The swim ring as a ride: worn at the hips, with its two poses in the water.</summary>
    public static SceneObject SwimRing()
    {
        var ring = Wearables.SwimRing();
        ring.Add(new FloatUkiwa());
        return Worn(ring, Kind.Ukiwa, ["Ukiwa.Float", "Ukiwa.Relax"]);
    }

    /// <summary>The cardboard box as a ride: carried in both arms, with a pose for peering over it.</summary>
    public static SceneObject CardboardBox() => Worn(Wearables.CardboardBox(), Kind.Danboru, ["Danboru.Carry", "Danboru.Peek"]);

    static SceneObject Worn(SceneObject thing, Kind kind, string[] poses)
    {
        var worn = new BabyCarController
        {
            astype = kind, AnimeState = poses[0], ChangeAnimeState = poses, Speed = 0, AllowCharacterWalk = true, AnimeBase = false,
            IKCopyParts = VehicleBaseController.IKParts.ArmOnly, SitFriendIfIRide = false,
        };
        thing.Add(worn);
        thing.Add(new VehicleTrigger { vtype = kind, SelectVehicle = worn });
        return thing;
    }

    static SceneObject Wire(SceneObject root, VehicleBaseController vehicle, Kind kind, Vector3 getOff, Xyz zoneAt, Xyz size, Kind? offer = null)
    {
        vehicle.astype = kind;
        vehicle.GetOffPoint = root.Child("GetOff", getOff).Transform;
        root.Tag = SegwayTag;
        root.Layer = Layers.Vehicle;
        root.Add(new Body { Mass = Mass, Frozen = Freeze.Rotation, Drag = 2 });
        root.Add(new BoxCollider { Center = zoneAt.V, Size = size.V, NavRole = NavRole.Ignored });
        var zone = root.Child("RideZone", zoneAt.V);
        zone.Add(new SphereCollider { Radius = ZoneRadius, IsZone = true });
        zone.Add(new VehicleTrigger { vtype = offer ?? kind, SelectVehicle = vehicle });
        root.Add(vehicle);
        return root;
    }

    /// <summary>The ride point inside the fitted part, where the rider's own origin goes: its feet, or the floor under its pelvis.</summary>
    /// <param name="pelvis">Hip heights from the rider's origin to its pelvis in the riding motion; 0 for one who stands.</param>
    /// <param name="size">The share of a boy's size that the vehicle is built for.</param>
    static void Seat(VehicleBaseController vehicle, SceneObject fit, Vector3 seat, float pelvis, float size = 1)
    {
        var point = fit.Child("RidePoint", seat - (Vector3.UnitY * (pelvis * Hips[0] * size)));
        vehicle.RidePoint = point.Transform;
        vehicle.FitObj = fit;
        var sizes = SizeForKinds.Select(kind => kind / size).ToArray();
        (vehicle.FitObjSizeY, vehicle.FitObjSizeXZ) = (sizes, sizes);
    }

    static void Points(VehicleBaseController vehicle, (Transform? Right, Transform? Left) hands, (Transform? Right, Transform? Left) feet)
    {
        var points = new VehicleBaseIK.IKPointsClass { rightHand = hands.Right, leftHand = hands.Left, rightFoot = feet.Right, leftFoot = feet.Left };
        vehicle.IKPoints = new VehicleBaseIK.IKPointsClass
        {
            rightHand = points.rightHand, leftHand = points.leftHand, rightFoot = points.rightFoot, leftFoot = points.leftFoot,
        };

        // The fitted part makes one set of points right for every body kind.
        vehicle.IKPointsC = [.. Hips.Select(_ => points)];
    }

    /// <summary>A right grip and its mirror, the fingers forward round the bar.</summary>
    static (Transform, Transform) Grips(Transform bar, Vector3 right, bool palmsDown = false) =>
        (Point(bar, "Hand.R", right, new(palmsDown ? 0 : 20, -90, 0)), Point(bar, "Hand.L", right with { X = -right.X }, new(palmsDown ? 0 : 20, 90, 0)));

    static Transform Point(Transform parent, string name, Vector3 at, Vector3 turn = default)
    {
        var point = parent.Owner.Child(name, at).Transform;
        point.LocalEulerAngles = turn;
        return point;
    }

    static Transform Board(Transform crank, string name, Vector3 at) => Pedal.AddTo(crank.Owner.Child(name, at)).Transform;

    static Transform Ahead(SceneObject fit, float x) => fit.Child("PedalAim", new(x, BikeAxle, 40)).Transform;

    static void Place(SceneObject fit, Transform part, Xyz at)
    {
        part.SetParent(fit.Transform, false);
        part.LocalPosition = at.V;
    }
}
