/*
 * Registers buildings that stand as one piece until they are hit, together with the rubble that
 * replaces them. Breakables lists the wares, and for each one Breakable registers two factories:
 * one for the rubble, under a path made from the ware, and one for the whole building, whose
 * HouseBreak holds that same path. Building draws the usual walls, windows and door, while less
 * regular wares draw their own on a plain mass or cylinder. Debris sees only the size and two
 * paints, so a change to a drawing doesn't reach the pieces unless those arguments change too.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Buildings that fall to pieces when something fast or giant runs into them.
public static partial class PropCatalogue
{
    const string DebrisFolder = DeskObjManager.Folder + "Debris/";

    /// <summary>
    /// Roof heights are written out to suit storeys of 3: two storeys put the roof at 6, four at
    /// 12. Whoever changes a storey count must move the roof, signs and balconies, and the size
    /// given for the pieces.
    /// </summary>
    static void Breakables()
    {
        Breakable(Obj_BuildingBreakMini, "小楼", (4, 6, 4), Peach, Terracotta, m => Building(m, Peach, Teal, (4, 4), 2)
            .Awning((0, 2.6, 2), 2.4f, Teal).FlatRoof(Peach.Darker(.1f), (0, 6, 0), (4, 4)));
        Breakable(Obj_BuildingBreakMiddle, "中楼", (6, 12, 5), Cream, Concrete, m => Building(m, Cream, Brown, (6, 5), 4)
            .FlatRoof(Cream.Darker(.1f), (0, 12, 0), (6, 5)).Sign("大楼", White, Navy, (0, 3.3, 2.6), (2.2, .6)));
        Breakable(Obj_BreakHouse, "房子", (6, 8.5, 5), Ivory, RoofTile, m => Building(m, Ivory.With(Pattern.Siding), Walnut, (6, 5), 2)
            .GableRoof(RoofTile, Ivory, (0, 6, 0), (6, 5), 2.2f));
        // The post gives the round silo its solid shape; at 10 high it covers the wall of 9 and
        // part of the dome. The rings are .02 wider than the wall so that they show.
        Breakable(Obj_BreakSairo, "筒仓", (4.4, 11, 4.4), Red, Silver, m => m.Cylinder(Red.With(Pattern.Ribs), default, 2, 9, sides: 20)
            .Row(4, (0, 2.2, 0), (n, _) => n.Ring(White, 2.02f, (0, 1.2, 0), .08f, sides: 20)).Dome(Silver.Glossy, (0, 9, 0), 2.1f, 1.6f, sides: 20)
            .Block(Walnut, (0, 0, 2), (1, 2.1, .1), 0).Pipe(Iron, .04f, (1.4, 0, 1.4), (1.4, 9.6, 1.4)).SolidPost(default, 2, 10));
        // The only ware here that passes a wire step, which gets the finished object once its
        // HouseBreak and Body are on.
        Breakable(Obj_BreakCampFire, "篝火堆", (1.4, .9, 1.4), Bark, Rock, m => m.Around(9, (n, i) => n.Blob(Rock, (.55, .08, 0), (.24, .18, .26), seed: i))
            .Around(6, (n, _) => n.Rod(Bark, (.45, .04, 0), (.03, .75, 0), .06f)).SolidBox((0, .4, 0), (1.3, .8, 1.3)), Burning(.3f));
        // Balconies sit at 3, 6, 9 and 12, the floors of the four storeys above the ground.
        Breakable(Obj_BuildingBreak3, "公寓楼", (8, 15, 6), Sky, Concrete, m => Building(m, Sky.Lightened(.3f), White, (8, 6), 5)
            .Repeat(4, (n, s) => n.Row(2, (4, 0, 0), (o, _) => o.Balcony((-2, 3 + s * 3, 3), 2.6f, White, Iron, .8f)))
            .FlatRoof(White, (0, 15, 0), (8, 6)));
        Breakable(Obj_BuildingBreak4, "商店", (7, 6, 5), Lemon, Red, m => Building(m, Lemon, Red, (7, 5), 2)
            .Awning((0, 2.7, 2.5), 6, Red).Sign("商店", White, Red, (0, 3.4, 2.55), (2.4, .6)).FlatRoof(Lemon.Darker(.1f), (0, 6, 0), (7, 5)));
        Breakable(Obj_BuildingBreak5, "仓库", (10, 7, 8), Silver, Teal, m => m.Mass(Silver.With(Pattern.Ribs), default, (10, 5, 8))
            .Panel(Grey.With(Pattern.Ribs), (0, 2, 4.01), (4, 4)).Block(Teal, (0, 4, 4), (4.3, .3, .1), 0)
            .Text("仓库", Navy, (0, 4.4, 4.02), (1.6, .4)).GableRoof(Teal, Silver, (0, 5, 0), (10, 8), 1.5f));
        // The panes ignore the width they are given: three columns at -2, 0 and 2 suit sides of 6,
        // so another plan needs other numbers.
        Breakable(Obj_BuildingBreak6, "办公大厦", (6, 18, 6), Navy, Sky, m => m.Mass(Slate, default, (6, 18, 6))
            .EachSide(default, (6, 6), (n, _, width) => n.Repeat(6, (o, s) => o.Row(3, (2, 0, 0), (p, _) => p
                .Panel(Sky.Glossy, (-2, 1.6 + s * 3, .02), (1.7, 2.3)))))
            .Block(Glass.SeeThrough(.6f), (0, 0, 3), (2.4, 2.4, .1), 0).FlatRoof(Slate, (0, 18, 0), (6, 6), .3f)
            .Cylinder(Red.Glowing, (0, 18, 0), .08f, 1.5f));
        // The chimney narrows from .6 to .45, about .465 at the height of the ring, so a ring of
        // .47 just clears it.
        Breakable(Obj_BuildingBreak8, "工厂", (9, 12, 6), Beige, Brick, m => Building(m, Beige, Green, (9, 6), 2)
            .Row(3, (3, 0, 0), (n, _) => n.Profile(Green, [(-3, 6), (-3, 6.1), (3, 7.6), (3, 6)], 2.8f, x: -3))
            .Cylinder(Brick.With(Pattern.Bricks), (3.2, 6, -1.8), .6f, 6, .45f).Ring(White, .47f, (3.2, 11.4, -1.8), .08f)
            .SolidPost((3.2, 6, -1.8), .6f, 6));
        Breakable(Obj_HouseBreak2, "平房", (7, 5.5, 5), Cream, Slate, m => Building(m, Cream, Brown, (7, 5), 1)
            .HipRoof(Slate, (0, 3, 0), (7, 5), 1.6f));
        Breakable(Obj_HouseBreak3, "蓝色小屋", (5, 8.5, 5), Sky, Red, m => Building(m, Sky, White, (5, 5), 2)
            .GableRoof(Red, Sky, (0, 6, 0), (5, 5), 2, yaw: 90));
        Breakable(Obj_HouseBreak4, "和式房屋", (7, 8, 6), Beige, Charcoal, m => Building(m, Beige.With(Pattern.Siding), Walnut, (7, 6), 2)
            .Ledge(Charcoal, (0, 3.2, 3), 7.6f, .7f, .15f).HipRoof(Charcoal, (0, 6, 0), (7, 6), 1.8f, .9f));
        Breakable(Obj_HouseBreak5, "小木屋", (5, 6, 4), Wood, Red, m => Building(m, Wood.With(Pattern.Planks), Walnut, (5, 4), 1)
            .GableRoof(Red, Wood, (0, 3, 0), (5, 4), 2.4f).Cylinder(Stone, (1.6, 3, -1), .3f, 2.6f));
        // The door is built in layers .01 apart, white, then crimson, then the crossed beams, so
        // that no two share a plane and flicker. The smaller crimson panel leaves a white frame
        // .15 wide.
        Breakable(Obj_HouseBreak6, "谷仓", (7, 8, 6), Crimson, White, m => m.Mass(Crimson.With(Pattern.Planks), default, (7, 4.5, 6))
            .Panel(White, (0, 1.6, 3.01), (3, 3.2)).Beam(White, (-1.5, 0, 3.03), (1.5, 3.2, 3.03), .15f)
            .Beam(White, (1.5, 0, 3.03), (-1.5, 3.2, 3.03), .15f).Panel(Crimson, (0, 1.6, 3.02), (2.7, 2.9))
            .GableRoof(Charcoal, Crimson.With(Pattern.Planks), (0, 4.5, 0), (7, 6), 2.6f, yaw: 90).Window((0, 5.6, 3.05), (1, 1), White));
        Breakable(Obj_HouseBreak7, "阳台洋房", (6, 8.5, 5), Lavender, Navy, m => Building(m, Lavender, White, (6, 5), 2)
            .Balcony((0, 3, 2.5), 3, White, White).GableRoof(Navy, Lavender, (0, 6, 0), (6, 5), 2));
        Breakable(Obj_HouseBreak8, "车库屋", (6, 4.5, 6), Mint, Grey, m => m.Mass(Mint, default, (6, 3.2, 6))
            .Panel(LightGrey.With(Pattern.Ribs), (-1, 1.2, 3.01), (3, 2.4)).Window((1.9, 1.7, 3), (1, 1), White)
            .ShutDoor((1.9, 0, 3), Oak, White, .9f).ShedRoof(Grey, Mint, (0, 3.2, 0), (6, 6), .9f));
    }

    /// <summary>A block of storeys with a window in every bay, and a door in the middle of the front.</summary>
    static Model Building(Model m, Paint wall, Color frame, Xy plan, int storeys) => m.Mass(wall, default, (plan.X, storeys * StoreyHeight, plan.Y))
        .EachSide(default, plan, (n, side, width) =>
        {
            // The cast rounds down, so bays are at least 2.2 wide: a wall of 5 gets two and one of
            // 8 gets three. Max keeps one bay on a wall narrower than that.
            var bays = Math.Max(1, (int)(width / 2.2f));
            for (var storey = 0; storey < storeys; storey++)
            {
                for (var bay = 0; bay < bays; bay++)
                {
                    // Centres the bays on the wall. A width of 6 has two bays, at -1.5 and 1.5; a
                    // width of 8 has three, at -2.67, 0 and 2.67.
                    var x = (bay - (bays - 1) / 2f) * (width / bays);
                    // With an even number of bays none is central, and the door takes the one just
                    // past the middle, at 1.5 on a wall of 6.
                    if (side == 0 && storey == 0 && bay == bays / 2) n.ShutDoor((x, 0, 0), frame, White);
                    else n.Window((x, storey * StoreyHeight + 1.6f, 0), (1, 1.1f), frame, curtains: storey % 2 == 0 ? Cream : null);
                }
            }
        });

    /// <summary>
    /// A building that stands whole until something hits it hard, and then gives way to loose pieces in its own colours.
    /// <paramref name="size"/> is the room it takes, for the pieces.
    /// </summary>
    static void Breakable(Ware ware, string name, Xyz size, Paint walls, Paint roof, Action<Model> draw, Action<SceneObject>? wire = null)
    {
        // This one string is both the key of the template and the path HouseBreak is given, so the
        // two can't drift apart. It contains the ware's enum name, so renaming the member changes
        // the path.
        var debris = DebrisFolder + ware;
        Assets.RegisterTemplate(debris, () => Debris(size, walls, roof));
        AddBuilt(ware, name, () =>
        {
            SceneObject building = new($"{ware}");
            var whole = building.Adopt(new Model().With(draw).ShadeFoot(1.2f).ToObject("Building"));
            whole.Add(new HouseBreak { ObjRigidbodyResPath = debris });
            // Frozen and without gravity, the body holds the building in place while it is whole.
            whole.Add(new Body { Frozen = Freeze.All, HasGravity = false });
            wire?.Invoke(whole);
            return building;
        });
    }

    /// <summary>
    /// Cuts the room into 3 by 3 by 2, which makes 18 loose pieces. Nothing is random, so the same
    /// arguments give the same rubble.
    /// </summary>
    static SceneObject Debris(Xyz size, Paint walls, Paint roof)
    {
        const int Across = 3, Up = 3, Deep = 2;
        SceneObject rubble = new("Debris");
        // Pieces fill .8 of their cell. For a size of (6, 12, 5) that is (1.6, 3.2, 2).
        var piece = new Vector3((float)size.X / Across, (float)size.Y / Up, (float)size.Z / Deep) * .8f;
        for (var i = 0; i < Across * Up * Deep; i++)
        {
            // Counts across first, then up, then back: piece 10 is x 1, y 0, z 1.
            var (x, y, z) = (i % Across, i / Across % Up, i / (Across * Up));
            // Spacing is 1.2 pieces, or .96 of a cell, which leaves gaps between neighbours.
            // Across and deep are centred on zero, while up starts half a piece above the ground.
            var at = new Vector3((x - (Across - 1) / 2f) * piece.X * 1.2f, (y + .5f) * piece.Y * 1.2f, (z - (Deep - 1) / 2f) * piece.Z * 1.2f);
            var paint = y == Up - 1 ? roof : walls;
            // The box is drawn at its own origin and placed by its transform, so a piece tumbles
            // about itself and not about the middle of the rubble. The remainders keep the first
            // tilt between -20 and 19.
            var block = rubble.Adopt(new Model().Box(paint, default, (piece.X, piece.Y * .6f, piece.Z), .06f, (i * 23 % 40 - 20, i * 47, i * 31 % 30 - 15))
                .SolidBounds().ToObject("Piece"));
            (block.Transform.LocalPosition, block.Layer) = (at, Layers.DestroyObject);
            // Mass follows the footprint, not the volume. Each piece heads 137 degrees round from
            // the last, and higher layers start upward faster, at 1, 2 and 3.
            block.Add(new Body { Mass = piece.X * piece.Z, Velocity = Vector3.FromYaw(i * 137) * 2.5f + Vector3.Up * (1 + y) });
            block.Add<ColliderSound>();
            block.Add<CollisionChange>();
        }

        return rubble;
    }
}
