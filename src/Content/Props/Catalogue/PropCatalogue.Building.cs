/*
 * Registers the building kit: plain solids, floors, footings, walls, doors, windows, roofs and
 * stairs, each as an id, a display name and a recipe that draws it. BuildingPieces is the way in;
 * it calls WallPieces and RoofsAndStairs, then goes through a table of doors. Stand takes a recipe
 * as it is, Shaped sends it through SolidMesh first, and AddBuilt takes a function that returns a
 * finished object. Pieces fit together through Bay, StoreyHeight and sizes repeated from one piece
 * to another, so a change to one can call for a change to its neighbours.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Pieces to build with, on a grid of two metres, and plain solids.
public static partial class PropCatalogue
{
    const float Bay = 2, StoreyHeight = 3;

    static void BuildingPieces()
    {
        Stand(Obj_Cube, "方块", m => m.Block(Coral, default, (1, 1, 1), .02f));
        Stand(Obj_Sphere, "球", m => m.Ball(Sky, (0, .5, 0), .5f).Solid());
        Shaped(Obj_Cylinder, "圆柱", m => m.Cylinder(Mint, default, .5f, 1));
        Shaped(Obj_Cone, "圆锥", m => m.Cone(Yellow, default, .5f, 1));
        Shaped(Obj_Hemisphere, "半球", m => m.Dome(Lavender, default, .5f));
        Shaped(Obj_Tube, "圆管", m => m.Lathe(Peach, (.42, 0), (.5, 0), (.5, 1), (.42, 1), (.42, 0)));
        Shaped(PentagonalPrism, "五棱柱", m => m.Prism(Aqua, Outline.Circle(.5f, 5), 0, 1));
        // The panels stand .38 from the axis with outer faces at .38 + .03 = .41. A pentagon that
        // size has sides of 2 * .41 * tan 36° = .596, so panels .59 wide just about meet at the
        // corners.
        Shaped(PentagonalTube, "五棱管", m => m.Around(5, (n, _) => n.Block(Lime, (0, 0, .38), (.59, 1, .06), 0)));
        Stand(Star, "星星", m => m.Extrude(Yellow, Outline.Star(.5f), .15f, (0, .42, 0), bevel: .03f));
        Stand(Hexagram, "六角星", m => m.Extrude(Sky, Outline.Star(.5f, 6, .58f), .15f, (0, .5, 0), bevel: .03f));
        Stand(HeartObj1, "爱心", m => m.Extrude(Rose.Glossy, Outline.Heart(1), .25f, (0, .5, 0), bevel: .08f));
        Stand(HeartObj2, "双爱心", m => m
            .Row(2, (.45, .2, .12), (n, i) => n.Extrude(i == 0 ? Red : Pink, Outline.Heart(.7f), .12f, (0, .45, 0), bevel: .04f)));
        Stand(CatsPaw, "猫爪", m => m.Ball(Pink, (0, .25, 0), (.6, .5, .15))
            .Mirror(n => n.Ball(Pink, (.13, .68, 0), (.2, .28, .12)).Ball(Pink, (.36, .52, 0), (.2, .26, .12))));
        Stand(YajirusiP, "箭头", m => m.Extrude(Red, Outline.Symmetric((0, 0), (.35, .45), (.13, .45), (.13, 1)), .1f));
        Stand(Obj_Floor, "地板", m => m.Block(Wood.With(Pattern.Planks), default, (Bay, .05, Bay), 0));
        Stand(YukaTenjo, "楼板", m => m.Block(White, default, (Bay, .15, Bay), 0)
            .Block(Oak.With(Pattern.Planks), (0, .15, 0), (Bay, .05, Bay), 0));
        Stand(Base, "地基", m => Footing(m, Bay));
        Stand(Base_inside, "室内地基", m => m.Block(Concrete, default, (Bay, .4, Bay), 0));
        Stand(Base_Corner_desumi, "地基外角", m => Footing(m, .4f));
        // A footing is .4 deep, so moving it by .8 puts its outer face at .8 + .2 = 1, the edge of
        // the bay. The second run is the same piece turned by 90 degrees.
        Shaped(Base_irisumi, "地基内角", m => m.At((0, 0, -.8), n => Footing(n, Bay)).At((-.8, 0, 0), 90, n => Footing(n, Bay)));
        WallPieces();
        RoofsAndStairs();
        (Ware, string, DoorKind, float)[] doors =
        [
            (DoorHouseA, "大门", DoorKind.Swing, 1.1f), (DoorRoomA, "房门", DoorKind.Swing, .85f), (DoorFusuma, "纸拉门", DoorKind.Paper, .9f),
            (DoorSyoujiA, "障子门", DoorKind.Paper, 1.8f), (DoorSlide, "推拉门", DoorKind.Steel, 1), (DoorSlideW, "双开推拉门", DoorKind.Steel, 2),
            (DoorSlideWood, "木推拉门", DoorKind.Wood, 1), (DoorSlideWoodW, "双开木门", DoorKind.Wood, 2),
            (DoorSlideGlass, "玻璃门", DoorKind.Glass, 1), (DoorSlideGlassW, "双开玻璃门", DoorKind.Glass, 2),
            (DoorHouseB, "宽大门", DoorKind.Swing, 1.3f), (DoorRoomB, "窄房门", DoorKind.Swing, .75f), (DoorRoomGlass, "玻璃房门", DoorKind.Glass, 1.2f),
            (DoorWood, "木门", DoorKind.Wood, 1.2f), (DoorSlideWoodGlass, "木框玻璃门", DoorKind.Glass, 1.4f),
            (DoorSchool, "教室门", DoorKind.Wood, 1.8f), (DoorGate, "铁大门", DoorKind.Steel, 3), (DoorSlideGlassWoodW, "双开木框玻璃门", DoorKind.Glass, 2.4f),
            (DoorSyoujiB, "宽障子门", DoorKind.Paper, 2.4f), (FusumaB, "宽纸拉门", DoorKind.Paper, 1.8f),
            (DoorSimpleS, "单扇门", DoorKind.Swing, .95f), (DoorSimpleW, "双扇门", DoorKind.Wood, 1.65f),
            (DoorRoundS, "拱形单门", DoorKind.Swing, .95f), (DoorRoundW, "拱形双门", DoorKind.Wood, 1.65f),
        ];
        // Each lambda keeps its own row's values, because foreach variables are new on each pass.
        // Widths have to stay under the gaps made by Pierced: .95 goes into a gap of 1, and 1.65
        // into 1.7. The simple doorways are 2.1 high as well.
        foreach (var (ware, name, kind, width) in doors) AddBuilt(ware, name, () => Doors.Build(kind, width, 2.1f));
        // Block is placed by its base and Box by its centre. Eleven bars make ten gaps of .19, or
        // 1.9 in all, inside a frame 2 wide; the solid box reaches 2.3, the top of the upper beam.
        Stand(Rouya, "铁栅门", m => m.Block(Iron, default, (2, .1, .12), 0).Block(Iron, (0, 2.2, 0), (2, .1, .12), 0)
            .Row(11, (.19, 0, 0), (n, _) => n.Rod(Iron, (-.95, .1, 0), (-.95, 2.2, 0), .018f, sides: 6))
            .Block(Iron, (0, 1.05, 0), (2, .06, .08), 0).Box(Brass, (.55, 1.05, .06), (.12, .16, .05)).SolidBox((0, 1.15, 0), (2, 2.3, .12)));
        Stand(Obj_Board, "木板", m => m.Box(Birch.With(Pattern.Planks), (0, .32, 0), (1.2, .6, .04), .01f)
            .Mirror(n => n.Box(Walnut, (.61, .32, 0), (.04, .64, .05), .01f)).Box(Walnut, (0, .01, 0), (1.26, .04, .05), .01f).Box(Walnut, (0, .63, 0), (1.26, .04, .05), .01f));
        Stand(Obj_Text, "文字", m => m.Block(White, default, (1.1, .5, .06), .02f).Block(Grey, default, (.5, .03, .2), .01f), SignText);
    }

    static void WallPieces()
    {
        Paint outside = Cream.With(Pattern.Siding), inside = Plaster;
        foreach (var (ware, name, paint) in new (Ware, string, Paint)[]
            { (Obj_Wall, "砖墙", Brick.With(Pattern.Bricks)), (Obj_Wall2, "石墙", Stone.With(Pattern.Stonework)),
                (Wall_Outside_default, "外墙", outside), (Wall_Inside_default, "内墙", inside) })
            Stand(ware, name, m => m.Block(paint, default, (Bay, StoreyHeight, .15), 0).Block(Walnut, default, (Bay, .1, .17), 0));
        Pierced(Wall_OutsideDoorSimpleS, "单门外墙", outside, 1, 0, 2.1f);
        Pierced(Wall_OutsideDoorSimpleW, "双门外墙", outside, 1.7f, 0, 2.1f);
        Pierced(Wall_InsideDoorSimpleS, "单门内墙", inside, 1, 0, 2.1f);
        Pierced(Wall_InsideDoorSimpleW, "双门内墙", inside, 1.7f, 0, 2.1f);
        // For a round opening, top is the crown of the arch, and the curve starts half a width
        // lower: 2.4 - .5 = 1.9 for the single door, 2.6 - .85 = 1.75 for the double one.
        Pierced(Wall_OutsideDoorRoundS, "单拱门外墙", outside, 1, 0, 2.4f, round: true);
        Pierced(Wall_OutsideDoorRoundW, "双拱门外墙", outside, 1.7f, 0, 2.6f, round: true);
        Pierced(Wall_InsideDoorRoundS, "单拱门内墙", inside, 1, 0, 2.4f, round: true);
        Pierced(Wall_InsideDoorRoundW, "双拱门内墙", inside, 1.7f, 0, 2.6f, round: true);
        Pierced(Wall_OutsideHole, "开洞外墙", outside, 1, 1, 2);
        Pierced(Wall_InsideHole, "开洞内墙", inside, 1, 1, 2);
        Pierced(Wall_OutsideHoleRound, "拱洞外墙", outside, 1, 1, 2.2f, round: true);
        Pierced(Wall_InsideHoleRound, "拱洞内墙", inside, 1, 1, 2.2f, round: true);
        Pierced(Wall_WindowSmall9, "小窗墙", outside, .6f, 1.4f, 2, glazed: true);
        Pierced(Wall_302000, "窄窗墙", outside, .3f, .4f, 2.4f, glazed: true);
        Pierced(Wall_602000, "长窗墙", outside, .6f, .4f, 2.4f, glazed: true);
        Pierced(Wall_FixWindow, "固定窗墙", outside, 1.2f, .9f, 2.1f, glazed: true);
        Pierced(Wall_FixWindowLarge, "落地窗墙", outside, 1.7f, .2f, 2.6f, glazed: true);
        // The recess is .9 wide, from .9 to 2.1 high and open towards +Z. Only a back panel from
        // -.075 to -.03 remains behind it, so it takes .105 of the wall's .15.
        Shaped(Wall_OutsideDent, "壁龛外墙", m => Niche(m, outside));
        Shaped(Wall_InsideDent, "壁龛内墙", m => Niche(m, inside));
        Stand(Wall_Kasaki01, "墙顶压条", m => m.Block(outside, default, (Bay, .9, .15), 0).Block(Concrete, (0, .9, 0), (Bay, .06, .24), .015f));
        // The walls form a corner over the origin: a centre at -.925 and a half length of 1 end
        // each at .075, the other's outer face. The coping is .05 longer and centred at -.9, so it
        // overhangs that corner, to .125, while its far end stays level with the wall at -1.925.
        Stand(Wall_Kasaki02, "墙角压条", m => m.Block(outside, (0, 0, -.925), (.15, .9, Bay), 0).Block(outside, (-.925, 0, 0), (Bay, .9, .15), 0)
            .Block(Concrete, (-.9, .9, 0), (Bay + .05, .06, .24), .015f).Block(Concrete, (0, .9, -.9), (.24, .06, Bay + .05), .015f));
        Stand(Wall_OutsidePillar, "外墙柱", m => m.Block(outside, default, (.3, StoreyHeight, .3), 0).Block(Stone, default, (.38, .4, .38)));
        Stand(Wall_InsidePillar, "内墙柱", m => m.Block(inside, default, (.2, StoreyHeight, .2), 0).Block(Walnut, default, (.23, .1, .23)));
        Shaped(Wall_Outcurve, "外弧墙", m => m.Prism(outside, Bend(), 0, StoreyHeight));
        Shaped(Wall_Incurve, "内弧墙", m => m.Prism(inside, Bend(), 0, StoreyHeight));
        Shaped(Obj_WallTriangle, "三角墙", m => m.Extrude(inside, [(-1, 0), (1, 0), (0, 1.5)], .15f));
        Shaped(Wall_RoofTriangleL, "大山墙", m => m.Extrude(outside, [(-2, 0), (2, 0), (2, 2)], .15f));
        Shaped(Wall_RoofTriangleS, "小山墙", m => m.Extrude(outside, [(-1, 0), (1, 0), (1, 1)], .15f));
        foreach (var (ware, name, width, height) in new[]
        {
            (Window3030, "小方窗", .3f, .3f), (Window6060, "方窗", .6f, .6f), (Window202000, "细长窗", .2f, 2), (Window302000, "长窗", .3f, 2),
            (WindowSimple, "窗户", 1.2f, 1.2f), (FukinukeWindow1, "挑高窗", 1.7f, 2.4f), (FukinukeWindow2, "挑高长窗", 1.7f, 4.5f),
        }) Stand(ware, name, m => Glazing(m, width, 0, height));

        // Follows the outer arc, then the inner one in the opposite direction, so the points close
        // into a band .15 thick. With centre (0, -1) and radius 2, the outer curve peaks at 1 and
        // ends at x = ±1.41.
        static Xy[] Bend() => [.. Outline.Arc((0, -1), Bay, 45, 135, 8), .. Outline.Arc((0, -1), Bay - .15f, 135, 45, 8)];
    }

    static void RoofsAndStairs()
    {
        var tiles = RoofTile.With(Pattern.RoofTiles);
        // The sloping profiles share a pitch of 1 in 2 so that their tiles line up: here the top
        // climbs 1.15 over 2.3. The underside runs .15 below it, and the eave reaches .3 past the
        // edge of the bay.
        Shaped(Roof_default, "屋顶", m => m.Profile(tiles, [(1.3, -.15), (1.3, 0), (-1, 1.15), (-1, 1)], Bay));
        Shaped(Roof_expandparts, "屋顶延长件", m => m.Profile(tiles, [(1, 0), (1, .15), (-1, 1.15), (-1, 1)], Bay / 4));
        // Both sides climb from .15 to .65 over a run of 1, the same pitch again. The end piece is
        // .65 tall to match this ridge.
        Shaped(Roof_kisuuyou, "屋脊", m => m.Profile(tiles, [(1, 0), (1, .15), (0, .65), (-1, .15), (-1, 0), (0, .5)], Bay));
        Shaped(Roof_kisuuyouparts, "屋脊端头", m => m.Taper(tiles, default, (Bay, Bay), (.05, .05), .65f));
        Shaped(Roof_irisumi, "屋顶内角", m => m.Profile(tiles, [(1.3, -.15), (1.3, 0), (-1, 1.15), (-1, 1)], Bay)
            .At(default, 90, n => n.Profile(tiles, [(1.3, -.15), (1.3, 0), (-1, 1.15), (-1, 1)], Bay)));
        Shaped(Roof_desumi, "屋顶外角", m => m.Taper(tiles, default, (Bay, Bay), (.02, .02), 1.15f, (-1, -1)));
        Stand(Stairs, "楼梯", m => m.Stairs(Concrete, (0, 0, 2), (0, StoreyHeight, -2), 1.2f));
        Stand(StairsHalf, "半层楼梯", m => m.Stairs(Concrete, (0, 0, 1), (0, StoreyHeight / 2, -1), 1.2f));
        Flights(StairsBlock, null, StairsBlockU, "石楼梯", Stone, null);
        Flights(StairsFence, StairsFenceL, StairsFenceU, "扶手楼梯", White, Iron);
        Flights(StairsWood, StairsWoodL, StairsWoodU, "木楼梯", Wood, Walnut);
        Stand(FenceS, "短栏杆", m => m.Railing(Iron, (-.5, 0, 0), (.5, 0, 0)));
        Stand(FenceL, "长栏杆", m => m.Railing(Iron, (-1, 0, 0), (1, 0, 0)));
        Stand(Obj_Saku, "木栅栏", m => m.PicketFence(White, (-1, 0, 0), (1, 0, 0)));
    }

    /// <summary>
    /// The recipe runs inside SolidMesh, so callers describe the shape alone and add no SolidBox or
    /// SolidPost of their own. Arches, slopes and hollow pieces are registered this way.
    /// </summary>
    static void Shaped(Ware ware, string name, Action<Model> shape) => Stand(ware, name, m => m.SolidMesh(shape));

    /// <summary>A wall with a shallow alcove and a shelf in it, for a vase or a lamp.</summary>
    static Model Niche(Model m, Paint paint) => m.Mirror(n => n.Slab(paint, (.45, 0, -.075), (Bay / 2, StoreyHeight, .075)))
        .Slab(paint, (-.45, 0, -.075), (.45, .9, .075)).Slab(paint, (-.45, 2.1, -.075), (.45, StoreyHeight, .075))
        .Slab(paint.Darker(.15f), (-.45, .9, -.075), (.45, 2.1, -.03)).Block(Walnut, (0, .9, 0), (.94, .04, .17), .01f);

    /// <summary>
    /// Stone of .36 and a cap of .04 add up to .4, the height of Base_inside, so floors laid on
    /// either are level.
    /// </summary>
    static Model Footing(Model m, float length) => m.Block(Stone.With(Pattern.Stonework), default, (length, .36, .4), 0)
        .Block(Concrete, (0, .36, 0), (length, .04, .44), 0);

    /// <summary>
    /// Builds the wall around the opening instead of cutting a hole: two sides, a piece above, a
    /// piece below if sill is over 0, and a window if glazed. It needs width below Bay and sill
    /// &lt; top &lt; StoreyHeight, or pieces would overlap or get negative sizes.
    /// </summary>
    static void Pierced(Ware ware, string name, Paint paint, float width, float sill, float top, bool round = false, bool glazed = false) =>
        Shaped(ware, name, m =>
        {
            var half = width / 2;
            m.Mirror(n => n.Slab(paint, (half, 0, -.075), (Bay / 2, StoreyHeight, .075)));
            // The lower edge runs from left to right and the next two points come back along the
            // top, so the outline does not cross itself. That is why the arc goes from 180 down to
            // 0 degrees; the other way round would twist it.
            Xy[] soffit = round ? Outline.Arc((0, top - half), half, 180, 0, 10) : [(-half, top), (half, top)];
            m.Extrude(paint, [.. soffit, (half, StoreyHeight), (-half, StoreyHeight)], .15f);
            if (sill > 0) m.Block(paint, default, (width, sill, .15), 0);
            if (glazed) Glazing(m, width, sill, top - sill);
        });

    /// <summary>
    /// Over a width of 1 a middle upright is added: 1.2 gives three, .6 apart, while .6 gives two,
    /// .6 apart, so the outer pair stays one width apart. The frame is .18 to .19 deep and so
    /// stands out from a wall of .15.
    /// </summary>
    static Model Glazing(Model m, float width, float sill, float height) => m.Block(Glass.SeeThrough(.5f), (0, sill, 0), (width, height, .02), 0)
        .Row(width > 1 ? 3 : 2, (width > 1 ? width / 2 : width, 0, 0), (n, _) => n.Block(Walnut, (0, sill, 0), (.05, height, .18), 0))
        .Row(2, (0, height, 0), (n, _) => n.Box(Walnut, (0, sill + height / 2, 0), (width + .05, .05, .19), 0));

    /// <summary>A storey's stairs: straight, with a quarter turn and with a half turn.</summary>
    static void Flights(Ware straight, Ware? quarter, Ware half, string name, Color tread, Color? rail)
    {
        const float Landing = StoreyHeight / 2;
        Stand(straight, name, m => m.Stairs(tread, (0, 0, 2), (0, StoreyHeight, -2), 1, rail));
        if (quarter is { } turned) Stand(turned, name + "（转角）", m => Lower(m, 1)
            .Stairs(tread, (.5, Landing, -.5), (2.5, StoreyHeight, -.5), 1, rail));
        // The landing is 2 wide here, from x = -.5 to 1.5, so the upper flight at x = 1 returns
        // beside the lower one and not over it.
        Stand(half, name + "（折返）", m => Lower(m, 2).Stairs(tread, (1, Landing, 0), (1, StoreyHeight, 2), 1, rail));

        // The flight ends at z = 0, where the landing begins. Centring the landing at landingWidth
        // / 2 - .5 holds its left edge at -.5, level with a flight 1 wide, so a wider landing
        // grows to the right only.
        Model Lower(Model m, float landingWidth) => m.Stairs(tread, (0, 0, 2), (0, Landing, 0), 1, rail)
            .Block(tread, (landingWidth / 2 - .5, 0, -.5), (landingWidth, Landing, 1), 0).Solid();
    }

    /// <summary>The words of the text prop, on both faces of its board, which the player can change.</summary>
    static void SignText(SceneObject sign)
    {
        // The board is .06 thick, so a canvas at .035 * 1.01 clears its face at .03. The yaw turns
        // the second canvas half round from the first, so its words read from behind.
        foreach (var (name, z, yaw) in new[] { ("Text", .035f, 0f), ("TextBack", -.035f, 180f) })
        {
            var face = Screens.Kit.WorldCanvas(sign, name, 450, 160, .9f);
            face.Transform.LocalPosition = new(0, .25f, z * 1.01f);
            face.Transform.LocalEulerAngles = new(0, 180 + yaw, 0);
            Screens.Kit.Fill(face.Owner.Child("Words").Add(new Widget())).Owner.Add(new Label
            {
                Text = "你好", FontSize = 96, Bold = true, Color = Coral, Align = Anchor.Centre, Fit = TextFit.None, Wrap = false,
            });
        }
    }
}
