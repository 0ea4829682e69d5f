using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Events;

/// <summary>
/// The cooking lesson's anglerfish: a plump, grinning fish with a glowing lure on each of the four islands, which comes to life as the
/// lesson starts, and a set of cutlery on each island for the meal after.
/// </summary>
static class CookingClass
{
    const int FishHealth = 30;

    /// <summary>The islands' middles about the room's middle, where the fish lie and the cutlery is laid.</summary>
    static readonly Xyz[] Islands = [(-2.1, 0, .75), (2.1, 0, .75), (-2.1, 0, -3.15), (2.1, 0, -3.15)];

    static Model FishLook => field ??= new Model()
        .Ball(Chocolate, default, (.34, .26, .4), sides: 12).Ball(Sand, (0, -.05, .02), (.28, .16, .34), sides: 10)
        .Ball(Charcoal, (0, -.02, .17), (.26, .1, .1), sides: 10)
        .Repeat(5, (m, i) => m.Cone(White, (-.1 + i * .05, .02, .2), .015f, .04f, (180, 0, 0), 3))
        .Mirror(m => m.Ball(White, (.09, .09, .13), .045f).Ball(Black, (.095, .095, .165), .02f)
            .Cone(Chocolate.Darker(.15f), (.17, -.02, -.02), .06f, .12f, (0, 0, -70), 4))
        .Cone(Chocolate.Darker(.15f), (0, .02, -.2), .09f, .14f, (-100, 0, 0), 4)
        .Tube(Chocolate.Darker(.2f), .008f, (0, .12, .05), (0, .25, .12), (0, .24, .22))
        .Ball(Lemon.Glowing, (0, .22, .24), .035f, 8);

    static Model Cutlery => field ??= new Model()
        .Disc(White, (0, CounterTop, 0), .14f, .012f, sides: 14)
        .Block(Silver, (-.19, CounterTop, 0), (.018, .006, .2), 0).Block(Silver, (.19, CounterTop, 0), (.018, .006, .2), 0);

    const float CounterTop = SchoolProps.CounterTop;

    public static void Add(Scene scene, SystemManager _)
    {
        var room = Landmarks.AtSchool(SchoolArea.Cooking)["FloorMiddle"];
        var root = room.Place(scene.Add("CookingClass"), nameof(KateikaManager));
        root.Layer = Layers.IgnoreRaycast;
        // Opened by the lesson for a moment, over the pupils' stools.
        root.Add(new BoxCollider { Size = new(9, 2, 9), Center = new(0, 1, -1.2f), IsZone = true }).Enabled = false;
        var kitchen = root.Add<KateikaManager>();
        kitchen.Ankous = [.. Islands.Select((at, i) => Fish(root, room.Beside(at.V + new Vector3(.3f, CounterTop + .27f, 0), 180 + i * 40), i))];
        kitchen.KnifeFork = [.. Islands.Select((at, i) => Cutlery.AddTo(room.Beside(at.V + new Vector3(-.2f, 0, .25f), 0, Use.Point).Place(root, $"KnifeFork{i}")))];
    }

    static SceneObject Fish(SceneObject root, Landmark at, int number)
    {
        var fish = at.Place(root, $"Ankou{number}");
        fish.Tag = "Enemy";
        fish.Layer = Layers.Enemy;
        fish.Adopt(FishLook.ToObject("Look"));
        fish.Add(new BoxCollider { Size = new(.6f, .45f, .75f) });
        fish.Add(new SphereCollider { Radius = 2.6f, IsZone = true });
        fish.Add(new CapsuleCollider { Radius = .25f, Height = .6f, IsZone = true, Enabled = false });
        fish.Add(new Body { Mass = 2, Frozen = Freeze.All, HasGravity = false });
        fish.Add(new Health { m_MaxHealth = FishHealth });
        fish.Add<AnkouAI>();
        fish.Add<AnkouWobble>();
        return fish;
    }
}
