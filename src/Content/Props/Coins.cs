/*
 * Builds coins from two models, gold and silver, made once and shared. Register supplies the
 * template of the flying coin, always gold and scaled down. PickUp assembles a new object on each
 * call: a still root that carries the shadow, animator, touch zone and payment, with the visible
 * coin as its child.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Props;

/// <summary>Money that lies about to be picked up, and the coin that flies when some is knocked out of a purse.</summary>
public static class Coins
{
    const int GoldFrom = 500, BigFrom = 5000;
    const float Radius = .22f, HoverMetres = .7f, SeenMetres = 60;

    static readonly Model Gold = Coin(Color.Hex(0xFFC83D)), Silver = Coin(Color.Hex(0xDCE6F2));

    /// <summary>
    /// The tracks find their target by the name "Coin", which PickUp gives the child. First and
    /// last keys show the same pose, so the loop has no jump.
    /// </summary>
    static readonly MotionSet Hovering = new MotionSet { DefaultState = "Hover" }.Add(new Clip
    {
        Name = "Hover", Length = 2.4f, Loops = true,
        Tracks =
        {
            Track.Rotation("Coin", (0, Vector3.Zero), (.5f, new(0, 180, 0)), (1, new(0, 360, 0))),
            Track.Position("Coin", (0, new(0, HoverMetres, 0)), (.5f, new(0, HoverMetres + .12f, 0)), (1, new(0, HoverMetres, 0))),
        },
    });

    public static void Register() => Assets.RegisterTemplate("Item/Obj_CoinLowGet", () =>
    {
        var coin = Gold.ToObject().Add<CoinGetAnime>();
        coin.Transform.LocalScale = new(.4f);
        return coin.Owner;
    });

    /// <summary>A coin that turns above its object's place, and pays when the player touches it.</summary>
    public static SceneObject PickUp(int amount)
    {
        SceneObject money = new("Money") { Layer = Layers.IgnoreRaycast };
        var coin = money.Adopt((amount >= GoldFrom ? Gold : Silver).ToObject("Coin"));
        // An amount of 499 gives silver, 500 gold, and 5000 gold at 1.7 times the size.
        coin.Transform.LocalScale = new(amount >= BigFrom ? 1.7f : 1);
        var look = coin.Require<MeshRenderer>();
        look.MaxDistance = SeenMetres;
        look.OwnMaterial().Shader = Shaders.ToonOutlined;
        money.Add(new BlobShadow());
        money.Add(new Animator { Motions = Hovering });

        // Coins side by side would turn as one.
        money.Add(new AnimePlayFromTheMiddle { AnimeState = "Hover", NormalizedTime = amount % 7 / 7f });
        // The zone sits on the unscaled root, so big coins are no easier to touch: it spans
        // heights .2 to 1.2 for either size.
        money.Add(new SphereCollider { Center = Vector3.Up * HoverMetres, Radius = .5f, IsZone = true });
        money.Add(new ItemGetTrigger { type = ItemSub.Type.Money, amount = amount });
        return money;
    }

    static Model Coin(Color metal) => new Model()
        .Disc(metal.Darker(.12f), default, Radius, .04f, sides: 20)
        .Ring(metal, Radius, default, .07f, (90, 0, 0), sides: 20)
        .Around(2, (face, _) => YenSign(face, metal.Lightened(.55f)));

    /// <summary>
    /// Drawn at z .022, just proud of the disc's face at .02; Coin repeats it half a turn round for
    /// the back.
    /// </summary>
    static Model YenSign(Model model, Color ink) => model
        .Mirror(side => side.Beam(ink, (.085, .125, .022), (0, 0, .022), .032f))
        .Box(ink, (0, -.06, .022), (.034, .14, .032), 0)
        .Row(2, (0, .05, 0), (m, _) => m.Box(ink, (0, -.03, .022), (.15, .022, .03), 0));
}
