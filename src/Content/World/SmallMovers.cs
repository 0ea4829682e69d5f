/*
 * Builds small moving figures at fixed town landmarks when Add is called; the components it
 * attaches do the moving afterwards. Critters take their collider size from their own rig. Idlers
 * and the giant both pass through Person, which gives them a status, a greeting and an AI before
 * equipping them. The giant then goes through Arm and Stomp, which build on the finished figure
 * and so must follow Person. Position in the landmark lists picks kind, gestures and timing, so
 * reordering a list changes who stands where.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.World;

/// <summary>The town's small movers: kittens and farm animals that hop about, townspeople who potter round a spot, and a giant in a pen.</summary>
static class SmallMovers
{
    const float GiantScale = 2.2f, PenSide = 12, CritterMass = 1;

    /// <summary>The gestures with which idlers pass the time.</summary>
    static readonly string[] IdleGestures = ["stand_06", "thinkingtime", "shade_face_boy", "training06", "hair_scratch_boy", "arm_cross_boy"];

    static readonly string[] GiantGestures = ["arm_cross_boy", "stand_06", "Hands Hip Pose"];

    /// <summary>
    /// Read by position alongside Landmarks.IdlerHomes, so a sixth home would throw until a row is
    /// added here.
    /// </summary>
    static readonly (FigureKind Kind, bool Female)[] IdlerKinds =
        [(FigureKind.Elder, false), (FigureKind.Woman, true), (FigureKind.Man, false), (FigureKind.Elder, true), (FigureKind.Child, true)];

    public static void Add(Scene scene, SystemManager _)
    {
        var root = scene.Add("SmallMovers");
        // Index 2 gets the dog. Numbering starts again at 0 for the farm below, so the first
        // animal of each list has the same timing.
        foreach (var (i, spot) in Landmarks.ParkKittens.Index()) Critter(root, i == 2 ? AnimalKind.Dog : AnimalKind.Cat, spot, i);
        foreach (var (i, spot) in Landmarks.FarmHoppers.Index()) Critter(root, i < 4 ? AnimalKind.Chicken : AnimalKind.Lamb, spot, i);

        foreach (var (i, home) in Landmarks.IdlerHomes.Index())
        {
            var (kind, female) = IdlerKinds[i];
            var number = 120 + (i * 5);
            var idler = Person(root, Looks.Varied(kind, number, female), Ages.Typical(kind, i), $"Idler{i + 1}", home, TownsfolkNames.For(kind, female, number));
            // The second gesture lies two entries further on and wraps round: the fifth idler, i =
            // 4, pairs entry 4 with entry 0. minCnt runs 1, 2, 3, 1, 2.
            idler.Add(new RandomWalk { RandomAnimeBase = [IdleGestures[i], IdleGestures[(i + 2) % IdleGestures.Length]], minCnt = 1 + i % 3 });
        }

        Giant(root);
    }

    /// <summary>A critter that hops once a second, squashes as it lands and rests while the player is far.</summary>
    static void Critter(SceneObject root, AnimalKind kind, Landmark spot, int number)
    {
        var animal = root.Adopt(Animal.Build(kind, $"{kind}Hopper{number + 1}"));
        // Each number adds 67 degrees so that neighbours face different ways: number 2 stands at
        // the spot's yaw plus 134.
        animal.Transform.SetPose(spot.Position + Vector3.Up * .05f, Quaternion.Euler(0, spot.Yaw + number * 67, 0));
        var rig = animal.Require<Rig>();
        // Head height plus skull radius gives the crown, so a box centred at half of that reaches
        // from the ground to the top of the head.
        var (top, girth) = (rig.Rest[HumanBone.Head].Y + rig.SkullRadius, rig.BellyRadius);
        animal.Add(new BoxCollider { Center = Vector3.Up * (top / 2), Size = new(girth * 2, top, girth * 3) });
        animal.Add(new Body { Mass = CritterMass, Frozen = Freeze.Rotation });
        // Staggers the hops. The remainder is taken before the multiplication, so intervals go 1,
        // 1.15, 1.3 and return to 1 at number 3, while JumpTiming grows by .3 with each number.
        animal.Add(new CharaMove
        {
            AutoJump = true, JellyAnime = true, ParticleFun = number == 0, JumpInterval = 1 + number % 3 * .15f,
            JumpTiming = number * .3f,
        });
    }

    /// <summary>
    /// The home serves twice: as the starting pose, and as a marker for DefaultPoint. The marker
    /// hangs from root, not from the person, so it stays put when the person walks off.
    /// </summary>
    static SceneObject Person(SceneObject root, Looks looks, int age, string name, Landmark home, string shownName)
    {
        var person = Figure.Build(looks, name);
        person.Tag = SystemManager.RestingPlayerTag;
        person.Transform.SetPose(home.Position, home.Rotation);
        person.Add(new CharacterStatus { Name = shownName, Age = age, DefaultPoint = home.Place(root, $"{name} home").Transform });
        person.Add(new ChatEvent { str_Aisatu = "こんにちは！", ComeNearTalk = true });
        person.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People });
        return root.Adopt(CharacterKit.Equip(person));
    }

    /// <summary>A giant who minds his own business inside a roped-off square, and jumps and shoots if made angry.</summary>
    static void Giant(SceneObject root)
    {
        var spot = Landmarks.GiantPen;
        root.Adopt(Pen().ToObject("GiantPen")).Transform.SetPose(spot.Position, spot.Rotation);
        const int GiantNumber = 77;
        var giant = Person(root, Looks.Varied(FigureKind.Man, GiantNumber) with { Height = 1.04f }, Ages.Typical(FigureKind.Man, GiantNumber), "Giant", spot,
            TownsfolkNames.For(FigureKind.Man, false, GiantNumber));
        // This also scales whatever hangs from him, the blaster and the stomp zone included, so
        // one local unit there is 2.2 m in the world.
        giant.Transform.LocalScale = new(GiantScale);
        giant.Require<ChatEvent>().str_Aisatu = "いい天気ですね。";
        // Quarrelsome, so that a blow makes him fight back rather than run.
        giant.Require<CharacterStatus>().isPersonality = CharacterStatus.Personality.Kougeki;
        Arm(giant);
        Stomp(giant);
        giant.Add<BiggerAI>();
        giant.Add(new RandomWalk { WalkF = false, RandomAnimeBase = GiantGestures, minCnt = 3 });
    }

    /// <summary>Whoever stands this near where the giant lands is knocked off their feet.</summary>
    const float StompMetres = 2.6f;

    /// <summary>
    /// Dividing by the scale cancels it: 2.6 / 2.2 gives a local radius of about 1.18, which is 2.6
    /// m in the world. Collider and trigger both start disabled, so the giant hurts nobody merely
    /// by standing there.
    /// </summary>
    static void Stomp(SceneObject giant)
    {
        var zone = giant.Child("Stomp");
        zone.Layer = Layers.AICollisionIgnored;
        // The zone is measured in the giant's own, scaled space.
        zone.Add(new SphereCollider { Center = Vector3.Up * (.5f / GiantScale), Radius = StompMetres / GiantScale, IsZone = true, Enabled = false });
        var stomp = zone.Add(new ImpulseTrigger
        {
            Attacker = giant, DontAttackMe = true, DisableTriggerAfterStart = true, DamageAmount = 2, power = new(150, 400, 150), radius = 6,
            SoundName = "hit1", Enabled = false,
        });
        giant.Add(new LandingStomp { Stomp = stomp });
    }

    /// <summary>What the giant's toy blaster fires: harmless bubbles that sting a little.</summary>
    static readonly ItemType Bubbles = new() { Name = "GiantBubbles" };

    static readonly ItemType BubbleBlaster = new() { Name = "GiantBubbleBlaster", Capacity = 1, Ammunition = Bubbles };

    /// <summary>
    /// The carried total includes the loaded clip.
    /// </summary>
    const int BlasterClip = 6, BubblesCarried = 600;

    // A right hand's fingers run along +x, with the palm down; a blaster points along the fingers, its handle in the fist.
    static readonly Vector3 FistCentre = new(.068f, -.028f, 0);

    /// <summary>A toy blaster in the right hand, put away until the giant is made angry.</summary>
    static void Arm(SceneObject giant)
    {
        var hand = giant.Require<Rig>()[HumanBone.RightHand]!.Owner;
        var blaster = hand.Adopt(Assets.Require<Template>(DeskObjManager.Folder + DeskObjManager.Type.Pistol).CopyDetached());
        blaster.Name = "GiantBubbleBlaster";
        var grip = blaster.Get<PropFit>()?.Grip ?? Vector3.Zero;
        var turn = Quaternion.Look(Vector3.UnitX, Vector3.Forward);
        // The grip is turned into the hand's space and then subtracted, so that position plus
        // turned grip equals FistCentre. With no PropFit the grip is zero and the model's origin
        // sits in the fist.
        blaster.Transform.SetLocalPose(FistCentre - turn * grip, turn);
        blaster.Add(new ShootableWeapon
        {
            Type = BubbleBlaster, m_DamageAmount = 5, m_ImpactForce = 1, ClipSize = BlasterClip, Range = 25,
            FireState = "Pistol.Attack", HoldState = "Pistol.Idle", AimState = "Pistol.Aim",
            Muzzle = blaster.Child("Muzzle", new(0, .07f, .2f)).Transform,
            MuzzleFlash = Assets.Require<Template>("Particle/SphereEffect").Root, HitEffect = Assets.Require<Template>("Particle/AttackSpark").Root,
        });
        var inventory = giant.Require<Inventory>();
        inventory.PickupItem(BubbleBlaster, 1);
        inventory.PickupItem(Bubbles, BubblesCarried);
        // Splits the 600 bubbles into 6 loaded and 594 spare, so the total is unchanged.
        inventory.SetCounts(BubbleBlaster, BlasterClip, BubblesCarried - BlasterClip);
        blaster.Active = false;
    }

    static Model Pen()
    {
        const float Half = PenSide / 2, PostHeight = .9f;
        var model = new Model();
        foreach (var (x, z) in new (float, float)[] { (-Half, -Half), (Half, -Half), (Half, Half), (-Half, Half) })
        {
            // The red bands are 2 mm wider in radius than the post, so that they show outside its
            // surface.
            model.Cylinder(White, (x, 0, z), .07f, PostHeight, sides: 10).Cylinder(Red, (x, .3, z), .072f, .12f, sides: 10)
                .Cylinder(Red, (x, .6, z), .072f, .12f, sides: 10).Ball(Gold, (x, PostHeight + .04, z), .08f, sides: 10)
                .Cylinder(Charcoal, (x, 0, z), .18f, .06f, top: .12f, sides: 12).SolidPost((x, 0, z), .1f, PostHeight);
        }
        for (var side = 0; side < 4; side++)
        {
            // Corner wraps at four, so the last rope runs from corner 3 back to corner 0 and
            // closes the square.
            var (a, b) = (Corner(side), Corner(side + 1));
            // The rope's middle hangs at .62 m against .85 m at its ends. Corners are Vector2, so
            // their Y holds the pen's z.
            var sag = (a + b) / 2;
            model.Tube(Crimson, .025f, (a.X, PostHeight - .05f, a.Y), (sag.X, PostHeight - .28f, sag.Y), (b.X, PostHeight - .05f, b.Y));
        }
        return model.Sign("大个子先生\n请勿打扰", Navy, Cream, (0, 1.1, Half + .05), (1.6, .7), 0, Amber, true)
            .Cylinder(Oak, (0, 0, Half + .02), .04f, .8f, sides: 8);

        static Vector2 Corner(int index) => (index % 4) switch
        {
            0 => new(-Half, -Half),
            1 => new(Half, -Half),
            2 => new(Half, Half),
            _ => new(-Half, Half),
        };
    }
}
