/*
 * Lays a fixed set of snacks about town, pairing the table of wares with the list of landmarks by
 * position. Add builds the item catalogue once, and for each pair makes an object that holds a
 * copied item record and a pickup trigger, with the visible snack as a child. The resulting array
 * goes to one PickupItemActiveManager in the same order, so the table, the landmarks and the
 * manager's items share one index.
 */
using Chimetown.Content.Items;
using Chimetown.Content.Modelling;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Town;

/// <summary>The snacks that lie about town, each to be found once in a slot.</summary>
static class Finds
{
    static readonly Color[] SandwichLayers = [Palette.Cream, Palette.Leaf, Palette.Coral, Palette.Yellow, Palette.Cream];

    /// <summary>Saves go by position, so new ones are only ever added at the end.</summary>
    static (Ware Item, Model Look, bool Prompted)[] Table =>
    [
        (Ware.OnigiriNew, RiceBall, false), (Ware.SandwichNew, Sandwich, true), (Ware.BentouNew, LunchBox, true), (Ware.Food_Nikuman, Bun, false),
        (Ware.OnigiriNew, RiceBall, true), (Ware.BentouNew, LunchBox, false), (Ware.SandwichNew, Sandwich, false), (Ware.Food_Nikuman, Bun, true),
    ];

    /// <summary>
    /// Built at first use and then kept, so both rice balls are made from one model, though the
    /// table itself is made anew at each read.
    /// </summary>
    static Model RiceBall => field ??= new Model()
        .Extrude(Palette.White, [(-.1, 0), (.1, 0), (.14, .06), (.04, .23), (-.04, .23), (-.14, .06)], .1f, bevel: .025f)
        .Block(Palette.Pine.Darker(.4f), (0, -.004, 0), (.1, .11, .108), 0);

    /// <summary>
    /// Layers 0 and 4 are the bread, .036 thick, and the three between are .016. They are spaced
    /// .021 apart about the middle one, from -.042 to .042.
    /// </summary>
    static Model Sandwich => field ??= new Model().Repeat(SandwichLayers.Length, (m, layer) => m
        .Extrude(SandwichLayers[layer], [(-.16, 0), (.16, 0), (0, .19)], layer % 4 == 0 ? .036f : .016f, (0, 0, (layer - 2) * .021)));

    static Model LunchBox => field ??= new Model()
        .Block(Palette.Rose.With(Pattern.Checks), default, (.28, .13, .19), .03f).Ball(Palette.Rose, (0, .14, 0), .03f, 6)
        .Mirror(m => m.Ball(Palette.Rose, (.06, .17, 0), (.12, .04, .06), (0, 0, 30), 6));

    static Model Bun => field ??= new Model()
        .Cylinder(Palette.Bamboo, default, .16f, .06f, sides: 12)
        .Vase(Palette.Cream, (0, .06, 0), (.1, 0), (.12, .05), (.08, .12), (.02, .15), (0, .18)).Ball(Palette.Red, (0, .235, 0), .014f, 5);

    public static void Add(SceneObject root)
    {
        var records = ItemCatalogue.Build();
        // Zip stops at the shorter list, so an entry without a partner in the other would be
        // dropped silently.
        root.Add(new PickupItemActiveManager { Items = [.. Table.Zip(Landmarks.Finds, (find, place) => Lay(find.Item, find.Look, find.Prompted, place))] });

        SceneObject Lay(Ware item, Model look, bool prompted, Landmark place)
        {
            var find = place.Place(root, $"{item}");
            // The look is a child so that its spin, bobbing and scale leave the trigger zone and
            // the record where they are.
            var shown = find.Adopt(look.ToObject("Look"));
            (shown.Transform.LocalPosition, shown.Transform.LocalScale) = (Vector3.Up * .55f, new(1.5f));
            shown.Require<MeshRenderer>().MaxDistance = 35;
            shown.Add<AnimeRotate>();
            shown.Add(new AnimeMove { length = .06f });

            var record = find.Add<ItemSub>();
            // First throws if the catalogue has no record of this type. The copy gives each find a
            // record of its own, even where two share a ware.
            record.DeepCopy(records.First(entry => entry.objType == item));
            // A find with a prompt is noticed from .8 m, and one without only from .4 m.
            return Zones.Ball(find, prompted ? .8f : .4f, Vector3.Up * .6f).Add(new ItemGetTrigger { type = record.type, Indicator = prompted }).Owner;
        }
    }
}

public static partial class Landmarks
{
    /// <summary>
    /// Eight places for the eight entries of the table, in the same order: the third, at the
    /// lookout, gets the prompted lunch box. Moving a place here moves a different snack.
    /// </summary>
    public static Landmark[] Finds =>
    [
        Plots.TownPark.Mark((9, 0, 4)), Plots.TownPark.Mark((-9, 0, 4)), Lookout.Foot.Beside((1.2, Lookout.Storey, 3.6), 0, Use.Post),
        Plots.Playground.Mark((-12, .02, 13)), AtSchool(SchoolArea.Roof)["Lookout"].Beside((4, 0, -1.5)), BeachSand.Beside((3, 0, 0)),
        AtSchool(SchoolArea.Gym)["Speaker"].Beside((4, 0, 0)), Plots.Shrine.Mark((-8, 0, 6)),
    ];
}
