using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using SushiType = Chimetown.Game.Events.SusiEatTrigger.SushiType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// The sushi shop's sets: a serving board with its sushi, a cup of green tea, chopsticks on their rest and a dish of soy sauce.
public static partial class PropCatalogue
{
    /// <summary>Where the pieces of a set lie, with the eater on the +z side: the board before them, tea to the right, soy to the left.</summary>
    static readonly Xyz TeaAt = (-.23, 0, .02), SoyAt = (.22, 0, .06), RestAt = (.1, 0, .15), BoardAt = (0, 0, -.03), OnTheBoard = (0, .05, -.03);

    /// <summary>The sets in the menu's order: the three grades, then the chef's three jokes.</summary>
    static readonly (Ware Ware, string Name, int Price, SushiType Served, Xy Board, Action<Model> Sushi)[] Sets =
    [
        (SushiTokujou, "特上寿司", 2800, SushiType.Tokujou, (.5, .24), m => Pieces(m, 2, 4, 0).At((.2, .03, 0), n => n.Ball(Gold, (0, .05, .05), .008f))),
        (SushiJou, "上寿司", 2000, SushiType.Jou, (.4, .22), m => Pieces(m, 2, 3, 2)),
        (SushiNami, "並寿司", 1200, SushiType.Nami, (.38, .16), m => Pieces(m, 1, 3, 4)),
        (SushiWasabimori, "芥末山", 500, SushiType.WasabiYamamori, (.32, .16), m => m
            .Blob(Lime, (0, .045, 0), (.2, .09, .1), .3f, 3).Blob(Leaf, (.02, .09, 0), (.1, .05, .06), .3f, 5).Cone(Lime, (0, .11, 0), .03f, .04f)),
        (SushiWasabiGunkan, "芥末军舰", 500, SushiType.WasabiGunkan, (.32, .16), m => m.Row(2, (.12, 0, 0), (n, _) => n.At((-.06, 0, 0), o => o
            .Cushion(Cookery.Nori, (0, .025, 0), (.075, .05, .05)).Blob(Lime, (0, .06, 0), (.07, .04, .045), .3f)))),
        (SushiHone, "鱼骨", 100, SushiType.SakanaHone, (.32, .16), m => m.Ball(White, (0, .018, 0), (.09, .036, .045))
            .Ball(Ivory, (.07, .045, 0), (.03, .02, .026)).Box(Ivory, (-.01, .044, 0), (.12, .005, .005), 0)
            .Row(5, (.018, 0, 0), (n, _) => n.Box(Ivory, (-.045, .044, 0), (.003, .004, .04), 0)).Cone(Ivory, (-.09, .044, 0), .02f, .03f, (0, 0, 90))),
    ];

    static void SushiSets()
    {
        foreach (var set in Sets) Set(set.Ware, set.Name, set.Price, set.Served, set.Board, set.Sushi);
    }

    /// <summary>The names by which the second chef knows the toppings of his set.</summary>
    static string ToppingName(SushiType served) => served switch
    {
        SushiType.Tokujou => "SusiSet_TokuJou",
        SushiType.Jou => "SusiSet_Jou",
        SushiType.Nami => "SusiSet_Nami",
        SushiType.WasabiYamamori => "SusiSet_WasabiYama",
        SushiType.WasabiGunkan => "SusiSet_WasabiGunkan",
        _ => "SusiSet_SakanaHone",
    };

    /// <summary>
    /// The second chef's set for the tables, one for every order: tea, soy and chopsticks, the board, and each topping, which he
    /// shows as the order asks. Its anchor is the place to eat from, as a dish laid on a restaurant's table is.
    /// </summary>
    public static EventSusiya TableSushiSet(SceneObject chef)
    {
        var toppings = new Model();
        foreach (var set in Sets) toppings.Part(ToppingName(set.Served), new Model().With(set.Sushi));
        var anchor = new Model().Part("SusiSetAll", Service(new Model())
                .Part("SusiSet_Susigeta", Board(Sets[0].Board), BoardAt).Part("SusiSet_Susi", toppings, OnTheBoard))
            .ToObject("SusiPosition");

        anchor.Add<ItemSub>();
        Food(Sets[2].Price)(anchor);
        anchor.Require<ItemSub>().objType = SushiNami;
        TableMeals.Lay(anchor);
        var sushi = anchor.FindDeep("SusiSet_Susi");
        var board = anchor.FindDeep("SusiSet_Susigeta");
        var trigger = anchor.Add(new SusiEatTrigger { Susigeta = board, SusiNakami = sushi, SushiObj = sushi });
        sushi?.Add(new SusiEat { Susi = sushi, Hasi = anchor.FindDeep("Hasi") });
        anchor.Active = false;
        chef.Adopt(anchor);

        var waiter = chef.Add(new EventSusiya
        {
            m_ChatEvent = chef.Get<ChatEvent>(), m_CharacterStatus = chef.Get<CharacterStatus>(), SusiPosition = [anchor.Transform],
            SusiSetAll = anchor.FindDeep("SusiSetAll"), SusiSet_Susigeta = board, SusiSet_Susi = sushi, m_SusiEatTrigger = trigger,
            SusiSet_TokuJou = anchor.FindDeep("SusiSet_TokuJou"), SusiSet_Jou = anchor.FindDeep("SusiSet_Jou"), SusiSet_Nami = anchor.FindDeep("SusiSet_Nami"),
            SusiSet_WasabiYama = anchor.FindDeep("SusiSet_WasabiYama"), SusiSet_WasabiGunkan = anchor.FindDeep("SusiSet_WasabiGunkan"),
            SusiSet_SakanaHone = anchor.FindDeep("SusiSet_SakanaHone"),
        });
        waiter.m_ChatEvent?.m_EventSentaku = waiter.EventSusiSet;
        return waiter;
    }

    /// <summary>Rows of nigiri in the shop's toppings, starting with the given one.</summary>
    static Model Pieces(Model model, int rows, int columns, int first) => model.Row(rows, (0, 0, .09), (m, row) => m
        .Row(columns, (.1, 0, 0), (n, column) => n.Nigiri(first + row * columns + column)));

    /// <summary>A set whose sushi stands apart from its board, so that the chef can show the one and then the other.</summary>
    static void Set(Ware ware, string name, int price, SushiType served, Xy board, Action<Model> sushi) =>
        Add(ware, name, Hold.Palm, m => Service(m)
            .Part("Susigeta", Board(board), BoardAt).Part("SusiNakami", new Model().With(sushi), OnTheBoard), wire: thing =>
        {
            Food(price)(thing);
            var set = thing.Add(new SusiEatTrigger { sushitype = served, Susigeta = thing.Find("Susigeta") });
            set.SushiObj = set.SusiNakami = thing.Find("SusiNakami");
            set.SusiNakami?.Add(new SusiEat { Susi = set.SusiNakami, Hasi = thing.Find("Hasi") });
        });

    /// <summary>What comes with every set: a cup of green tea, a dish of soy sauce, and chopsticks on their rest.</summary>
    static Model Service(Model model) => model
        .At(TeaAt, n => n.TeaCup(Celadon, Lime.Darker(.2f)))
        .At(SoyAt, n => n.Cylinder(White, default, .045f, .012f, .05f, sides: 10).Disc(Chocolate, (0, .011, 0), .036f, .002f, sides: 10))
        .At(RestAt, n => n.Ball(Celadon, (0, .008, 0), (.03, .016, .02)).Row(2, (0, 0, .018), (o, _) => o
            .Rod(Walnut, (-.02, .018, -.009), (-.23, .012, -.009), .004f, .003f)));

    /// <summary>A board of pale wood on two feet (geta).</summary>
    static Model Board(Xy size) => new Model().Block(Birch, (0, .022, 0), (size.X, .028, size.Y), .006f)
        .Mirror(m => m.Block(Birch.Darker(.15f), (size.X / 2 - .05, 0, 0), (.03, .022, size.Y * .9), .004f));
}
