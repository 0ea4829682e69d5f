using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Content.Events;

/// <summary>
/// The festival ground's three rides: the portable shrine, carried on the right shoulder at the front of its poles; the drum cart,
/// pushed from behind with its sticks in hand, a headband on and its festival coat over the clothes; and the melon stick, taken up
/// from the mat to totter about with.
/// </summary>
public static class FestivalRides
{
    const string VehicleTag = "Segway";
    const float ZoneRadius = 1.2f;

    /// <summary>In the shrine's frame: the front bearer's place under the right pole, the ground being 0.6 m below once it is lifted.</summary>
    static readonly Vector3 ShrineBearer = new(.45f, -.6f, 2), ShrineGetOff = new(1.3f, -.6f, 2.2f);

    /// <summary>The drum cart is built round the middle of its drum, where its coat is kept while no one rides; its floor is below.</summary>
    static readonly Vector3 DrumMiddle = new(0, 1.1f, -.45f);

    /// <summary>A short festival coat in indigo with white collar bands, modelled round a grown-up's chest.</summary>
    static Model Happi => field ??= new Model()
        .Block(Palette.Navy, (0, -.34, 0), (.4, .5, .27), .05f)
        .Mirror(m => m.Block(Palette.Navy, (.25, .02, 0), (.16, .14, .22), .04f)
            .Beam(Palette.White, (.07, .15, .14), (.12, -.3, .142), .04f, .01f))
        .Block(Palette.White, (0, -.35, .136), (.4, .035, .01), 0)
        .Text("祭", Palette.White, (0, -.12, -.137), (.14, .14), (0, 180, 0));

    public static void Add(SceneObject root)
    {
        Shrine(root, Landmarks.PortableShrine);
        DrumCart(root, Landmarks.DrumCart);
        MelonStick(root, Landmarks.MelonGame.Beside((1.2, 0, -1), 30, Use.Point));
    }

    public static SceneObject Shrine(SceneObject root, Landmark at)
    {
        var shrine = at.Place(root, "Mikoshi");
        (shrine.Tag, shrine.Layer) = (VehicleTag, Layers.Vehicle);
        shrine.Add(new Body { Mass = 30, Frozen = Freeze.Rotation, Drag = 2 });
        var carried = shrine.Child("AllTrm");
        var model = carried.Child("MikoshiObj");
        new Model().With(Festival.PortableShrine).AddTo(model);
        var legs = shrine.Child("AshiObj");
        new Model().With(Festival.ShrineStand).AddTo(legs);

        // The shrine itself, then the bearers' two legs at the back of the poles, which hold it up while it is carried; the stand's
        // box holds it while it rests.
        shrine.Child("Hull").Add(new CapsuleCollider { Center = new(0, 1.3f, 0), Radius = .6f, Height = 1.6f, NavRole = NavRole.Ignored });
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            shrine.Child("Bearer").Add(new CapsuleCollider
            {
                Center = new(side * .45f, .1f, -2.3f), Radius = .12f, Height = 1.3f, Enabled = false, NavRole = NavRole.Ignored,
            });
        }
        shrine.Child("Stand").Add(new BoxCollider { Center = new(0, .36f, 0), Size = new(1.5f, .72f, 1.5f), NavRole = NavRole.Ignored });

        // The front bearer's hands on the right pole, and a mirrored pair for a bearer on the left shoulder.
        var front = HandPoints(shrine, "FrontBearer", new(.45f, .76f, 2.15f), new(.4f, .74f, 2.45f), mirror: false);
        HandPoints(shrine, "LeftBearer", new(-.45f, .76f, 1.6f), new(-.4f, .74f, 1.9f), mirror: true);

        var ride = new MikoshiController
        {
            astype = Kind.Mikoshi, AnimeState = "Mikoshi.Carry", Speed = 1.5f, SakamichiAddForce = true, MikoshiObj = model, AshiObj = legs,
            AllTrm = carried.Transform, IKCopyParts = VehicleBaseController.IKParts.ArmOnly, IKPoints = front,
            RidePoint = shrine.Child("RidePoint", ShrineBearer).Transform, GetOffPoint = shrine.Child("GetOff", ShrineGetOff).Transform,
        };
        shrine.Add(ride);
        Offer(shrine, ride, Kind.Mikoshi, new(.45f, .5f, 2.3f));
        return shrine;
    }

    static VehicleBaseIK.IKPointsClass HandPoints(SceneObject shrine, string name, Vector3 right, Vector3 left, bool mirror)
    {
        var pair = shrine.Child(name);
        var points = new VehicleBaseIK.IKPointsClass { rightHand = Point(pair, "Hand.R", right, new(0, -90, -60)), leftHand = Point(pair, "Hand.L", left, new(0, 90, 60)) };
        pair.Add(new MikoshiIkPoints { Mirror = mirror, IKPoints = points });
        return points;
    }

    public static SceneObject DrumCart(SceneObject root, Landmark at)
    {
        var cart = at.Place(root, "Taiko");
        cart.Transform.Position += at.Rotation * DrumMiddle;
        (cart.Tag, cart.Layer) = (VehicleTag, Layers.Vehicle);
        cart.Add(new Body { Mass = 20, Frozen = Freeze.Rotation, Drag = 2 });
        new Model().With(Festival.DrumCart).AddTo(cart.Child("Cart", -DrumMiddle));
        var sticks = new Model().With(Festival.DrumSticks).AddTo(cart.Child("Sticks", -DrumMiddle));
        var coat = Happi.AddTo(cart.Child("Happi"));
        coat.Add<ItemEquipUpperBody>();

        var ride = new TaikoController
        {
            astype = Kind.Wadaiko, AnimeState = "BabyCar.Push", Speed = 1.2f, IKCopyParts = VehicleBaseController.IKParts.ArmOnly,
            MakeItemHandL = nameof(DeskObjManager.Type.Bachi), MakeItemHandR = nameof(DeskObjManager.Type.Bachi),
            MakeItemHead = nameof(DeskObjManager.Type.HachimakiNejiri), HideObj = sticks, MoveObj = coat, MoveObjParentUpperBody = true,
            isGroundCheckPointHumanFlag = true,
            RidePoint = cart.Child("RidePoint", new Vector3(0, 0, -1.75f) - DrumMiddle).Transform,
            GetOffPoint = cart.Child("GetOff", new Vector3(-1.1f, 0, -1.6f) - DrumMiddle).Transform,
            IKPoints = new()
            {
                rightHand = Point(cart, "Hand.R", new Vector3(.25f, .95f, -1.15f) - DrumMiddle, new(0, -90, 0)),
                leftHand = Point(cart, "Hand.L", new Vector3(-.25f, .95f, -1.15f) - DrumMiddle, new(0, 90, 0)),
            },
        };
        cart.Add(ride);
        Offer(cart, ride, Kind.Wadaiko, new Vector3(0, .6f, -1.6f) - DrumMiddle);
        return cart;
    }

    public static SceneObject MelonStick(SceneObject root, Landmark at)
    {
        var stand = at.Place(root, "SuikawariBou");
        (stand.Tag, stand.Layer) = (VehicleTag, Layers.Vehicle);
        stand.Add(new Body { Mass = 5, Frozen = Freeze.Rotation, Drag = 2 });
        stand.Add(new BoxCollider { Center = new(0, .05f, 0), Size = new(.3f, .1f, .3f), NavRole = NavRole.Ignored });
        var stick = new Model().Rod(Palette.Birch, (0, -.05, -.1), (0, .05, .85), .028f, sides: 6).Rod(Palette.Red, (0, -.05, -.1), (0, -.02, .12), .031f, sides: 6)
            .AddTo(stand.Child("Stick", new(.25f, .03f, 0)));
        var ride = new SuikawariController
        {
            astype = Kind.Suikawari, AnimeState = "suikawari_boy", Speed = .8f, SetParentItem = stick,
            RidePoint = stand.Transform, GetOffPoint = stand.Child("GetOff", new(-.8f, 0, 0)).Transform,
        };
        stand.Add(ride);
        Offer(stand, ride, Kind.Suikawari, new(0, .5f, 0));
        return stand;
    }

    static void Offer(SceneObject vehicle, VehicleBaseController ride, Kind kind, Vector3 at)
    {
        var zone = vehicle.Child("RideZone", at);
        zone.Add(new SphereCollider { Radius = ZoneRadius, IsZone = true });
        zone.Add(new VehicleTrigger { vtype = kind, SelectVehicle = ride });
    }

    static Transform Point(SceneObject parent, string name, Vector3 at, Vector3 turn)
    {
        var point = parent.Child(name, at).Transform;
        point.LocalEulerAngles = turn;
        return point;
    }
}
