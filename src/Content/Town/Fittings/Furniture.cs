/*
 * Builds pieces of furniture in code, each as a model turned into an object and then given the
 * scripts and trigger zones that work it. The caller sets the piece in the world afterwards, so
 * positions here are local, with the floor at y 0. Most pieces pass through Indoors, which limits
 * how far off they are drawn and turns off their shadows. Moving parts are named children, which
 * the scripts are handed as transforms or find by name. What is shown only at night starts
 * inactive, with its DrawnAtNight on the parent.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Furniture that moves or burns. Each piece is a detached object that faces +z.</summary>
public static class Furniture
{
    const float SeenMetres = 25;

    /// <summary>
    /// The cloth hangs from the rail's left end and is modelled at the width divided by the
    /// script's Max, so stretching it Max times along x from that end fills the rail. The rose hem
    /// and the main cloth meet at .18 above the bottom.
    /// </summary>
    public static SceneObject Curtain(float width, float top, float bottom)
    {
        // Two columns a pleat put a vertex on each crest and each trough, where the cosine in Fold
        // is 1 or -1.
        const int Pleats = 14;
        CurtainOpen works = new() { jikuType = CurtainOpen.JikuType.X };
        var gathered = width / works.Max;
        var cloth = new Model()
            .Drape(Palette.Blossom, Pleats * 2, 1, (u, v) => Fold(u, bottom + .18f + v * (top - bottom - .2f)))
            .Drape(Palette.Rose, Pleats * 2, 1, (u, v) => Fold(u, bottom + v * .18f));
        var curtain = Indoors(new Model().Rod(Palette.Steel, (-width / 2, top, 0), (width / 2, top, 0), .02f)
            .Part("Cloth", cloth, (-width / 2, 0, 0)), "Curtain");
        works.ChangeTrm = curtain.Transform.Find("Cloth");
        // The zone lies .4 to .9 m in front of the curtain.
        return Zones.Box(curtain, new(width - .7f, 1, .5f), new(0, .8f, .65f)).Add(works).Owner;

        Xyz Fold(float u, float y) => (u * gathered, y, float.CosPi(u * Pleats * 2) * .04f);
    }

    /// <summary>Two curtains that meet over a window while the lamps are lit, and are gathered out of sight by day.</summary>
    public static SceneObject NightCurtains(Color cloth, float width, float top, float bottom)
    {
        // With four columns a pleat, the vertices fall on crests, troughs and the points midway
        // between.
        const int Pleats = 8;
        var half = width / 2;
        // One curtain is drawn, from the middle of the window at u 0 to its side at u 1, and
        // mirrored for the other. The flare adds .04 to its width at the hem.
        var drapes = new Model().Mirror(m => m.Drape(cloth.Darker(.06f), Pleats * 4, 1, Fold));
        var curtains = Indoors(new Model().Part("Drapes", drapes), "NightCurtains");
        var drawn = curtains.Transform.Find("Drapes")!.Owner;
        curtains.Add(new DrawnAtNight { Drape = drawn });
        drawn.Active = false;
        return curtains;

        // Pleats hang from the rail and flare a little toward the hem.
        Xyz Fold(float u, float v) => (u * (half + (.04f * v)), top - (v * (top - bottom)), float.CosPi(u * Pleats * 2) * .06f);
    }

    /// <summary>A dark hill under a moon and a few stars, shown while the lamps are lit, over a window's painted daytime view.</summary>
    public static SceneObject NightView(float width, float height)
    {
        (float X, float Y)[] stars = [(-.7f, .75f), (-.35f, .4f), (-.1f, .85f), (.2f, .55f), (.75f, .3f), (-.55f, .05f), (.45f, .85f)];
        // Here x and y are half the width and height, and the stars are given as fractions of
        // them: in a view 2 m wide, a star at -.7 lies .7 m left of the middle.
        var (x, y, sky) = (width / 2, height / 2, Palette.Navy.Darker(.25f));
        // The sky lies at z 0 and the hill, moon and stars .002 in front, so that they don't
        // flicker against it.
        var view = new Model()
            .Face(sky, [sky, sky.Lightened(.2f), sky.Lightened(.2f), sky], [(x, -y, 0), (x, y, 0), (-x, y, 0), (-x, -y, 0)])
            .Face(Palette.Pine.Darker(.6f), (x, -y, .002), (x, -y * .45, .002), (x * .12, -y * .1, .002), (-x, -y * .64, .002), (-x, -y, .002))
            .Face(Palette.Cream.Glowing, [.. Outline.Circle(height * .1f, 12).Select(p => new Xyz(p.X + x * .5f, p.Y + y * .5f, .002f))]);
        foreach (var (u, v) in stars) view.Panel(Palette.White.Glowing, (u * x, v * y, .002), (.025, .025));
        var piece = Indoors(new Model().Part("Night", view), "NightView");
        var night = piece.Transform.Find("Night")!.Owner;
        piece.Add(new DrawnAtNight { Drape = night });
        night.Active = false;
        return piece;
    }

    public static SceneObject Drawers()
    {
        Color[] linen = [Palette.Sky, Palette.Lemon, Palette.Pink];
        // The three drawers are the chest's only parts, with their fronts at heights .68, .39 and
        // .10.
        var chest = Indoors(new Model()
            .Block(Palette.Oak, (0, .06, .25), (1, .92, .48), 0).Solid().Block(Palette.Walnut, (0, .98, .26), (1.08, .05, .54))
            .Corners(m => m.Block(Palette.Walnut, (.43, 0, 0), (.07, .06, .07), 0))
            .Repeat(linen.Length, (m, i) => m.Part("Drawer", new Model()
                .Block(Palette.Birch, (0, .01, -.21), (.82, .17, .4), 0).Block(Palette.Wood, default, (.9, .26, .04), .01f)
                .Mirror(half => half.Ball(Palette.Brass, (.24, .13, .04), .028f, 6)
                    .Block(linen[i], (.2, .18, -.2), (.33, .04, .3), .015f)), (0, .68 - i * .29, .49))), "Drawers");
        chest.Add(new AudioSource { Spatial = 1, NearDistance = 3, FarDistance = 12 });
        var sound = Assets.Require<AudioClip>("Sound_SE/drawer");
        // Each child of the chest is taken for a drawer, so a child added before this line would
        // slide as well. The limit of .34 is less than the .4 depth of a drawer's box, which keeps
        // its back end inside.
        chest.Add(new HikidasiOpen { HikidasiTrm = [.. chest.Transform.Children], SlideLimit = .34f, OpenSound = sound, CloseSound = sound });
        Zones.Ball(chest, .55f, new(0, .6f, .95f));
        return chest.Add(new SwitchSelectTrigger { Atype = SystemManager.ActionSwitchType.Hikidasi }).Owner;
    }

    public static SceneObject Fireplace()
    {
        var bricks = Palette.Brick.With(Pattern.Bricks);
        // The heights stack: pillars up to .85, the lintel to 1.15, the mantel to 1.23, and the
        // chimney breast from there. The pillars leave an opening .88 wide, and the seven bars
        // span .78 of it. One solid box closes off the whole front, the opening included.
        var fireplace = Indoors(new Model()
            .Block(Palette.Stone, (0, 0, .42), (1.7, .07, .84))
            .Mirror(m => m.Block(bricks, (.6, 0, .28), (.32, .85, .56), 0).Cylinder(Palette.Brass, (.58, 1.23, .3), .04f, .05f, sides: 6)
                .Cylinder(Palette.Cream, (.58, 1.28, .3), .018f, .16f, sides: 6)
                .Rod(Palette.Bark, (-.3, .13, .2), (.28, .2, .44), .055f, sides: 6))
            .Block(bricks, (0, .85, .28), (1.52, .3, .56), 0).Block(Palette.Walnut, (0, 1.15, .33), (1.72, .08, .66))
            .Taper(bricks, (0, 1.23, .14), (1.1, .28), (.9, .28), 2.1f)
            .Panel(Palette.Charcoal, (0, .45, .05), (.9, .9))
            .Row(7, (.13, 0, 0), (m, _) => m.Post(Palette.Iron, (0, .07, .56), .02f, .18f))
            .SolidBox((0, .6, .28), (1.52, 1.2, .56)), "Fireplace");
        // The fire is centred between the logs and the opening's top, and scaled down to fit
        // there.
        var hearth = fireplace.Child("FirePos", new(0, .2f, .32f));
        hearth.Transform.LocalScale = new(.6f);
        hearth.Add<FirePos>();
        return Zones.Ball(fireplace, .7f, new(0, .6f, 1)).Add(new DanroActionTrigger { ShowSelectWindow = false }).Owner;
    }

    /// <summary>
    /// The dishes of a table for four, laid on the plates when someone at its end asks, and cleared again. It goes at the middle
    /// of the table, under the top; the ends are along x.
    /// </summary>
    public static SceneObject TableSet(float top, params DeskObjManager.Type[] dishes)
    {
        const float Across = .45f, Plate = .3f, End = 1.3f;
        var set = new SceneObject("TableSet");
        // Dishes 0 and 1 go on the -z side and 2 and 3 on the +z side, left and right in turn, so
        // dish 2 lies at (-.45, top, .3). There are places for four: a fifth dish would land on
        // that of dish 2. Those on the -z side are turned round to face their own diner.
        var places = dishes.Select((dish, i) =>
        {
            var side = i < 2 ? -1 : 1;
            var place = set.Child($"Place{i}", new((i % 2 == 0 ? -1 : 1) * Across, top, side * Plate));
            place.Transform.LocalRotation = Quaternion.Euler(0, side < 0 ? 180 : 0, 0);
            return new ItemObjMakeTrigger.MakeItemObjs { MakeItemsTypes = dish, trm = place.Transform };
        });
        return Zones.Ball(set, .55f, new(End, .6f, 0)).Add(new ItemObjMakeTrigger { mMakeItemObjs = [.. places] }).Owner;
    }

    /// <summary>A litter bin shaped like a frog, which gapes at whoever comes near.</summary>
    public static SceneObject FrogBin()
    {
        // The head's origin is at the back of the rim, with the dome drawn .29 forward of it, so
        // that turning the part tips it up like a hinged lid.
        var bin = new Model().Cylinder(Palette.Leaf, default, .26f, .7f, .3f, sides: 12).SolidPost(default, .3f, .8f)
            .Cylinder(Palette.Wine, (0, .7, 0), .25f, .005f, sides: 12).Ball(Palette.Cream, (0, .33, .2), (.36, .42, .2), sides: 10)
            .Part("Head", new Model().Dome(Palette.Leaf, (0, 0, .29), .32f, .2f, sides: 12)
                .Mirror(m => m.Ball(Palette.White, (.14, .2, .4), .08f, 8).Ball(Palette.Black, (.14, .21, .46), .035f, 6)), (0, .71, -.29))
            .ToObject("FrogBin");
        Vector3 gape = new(-55, 0, 0);
        // Each clip starts at the angle where the other ends, so opening and closing join without
        // a jump. The track finds the head by its part name.
        bin.Add(new Animator { Motions = new MotionSet().Add(Turn("Open", default, gape)).Add(Turn("Close", gape, default)) });
        return Zones.Ball(bin, 1.2f, Vector3.Up * .6f).Add(new DoorOpen { ScriptAnimationON = false, SoundFileName = "door_latch" }).Owner;

        static Clip Turn(string name, Vector3 from, Vector3 to) => new() { Name = name, Length = .3f, Tracks = { Track.Rotation("Head", (0, from), (1, to)) } };
    }

    public static SceneObject Kotatsu()
    {
        // Seats are this far from the middle, and the drawn cushions .08 farther out.
        const float SeatDistance = .82f;
        var table = Indoors(new Model()
            .Block(Palette.Oak, (0, .37, 0), (.95, .04, .95)).SolidBox((0, .2, 0), (.8, .41, .8))
            .Lathe(Palette.Straw, (0, .41, 0), [(0, 0), (.1, 0), (.16, .06), (.14, .06), (0, .02)], sides: 10)
            .Around(3, (m, _) => m.Ball(Palette.Orange, (0, .47, .055), .045f, 7)).Ball(Palette.Orange, (0, .53, 0), .045f, 7)
            .Around(4, (m, _) => m.Cushion(Palette.Indigo, (0, .03, SeatDistance + .08), (.52, .06, .52))), "Kotatsu");
        // Only the lowest ring of the quilt, at height .01, is under .05, so it alone becomes the
        // cream border.
        var (quilt, cloth) = new Model().Drape(Palette.Coral, 32, 3, Quilt).Recolour((at, colour) => at.Y < .05f ? Palette.Cream : colour).ToMesh("Quilt");
        var works = table.Add(new KotatsuScript { sitObjs = new SitObject[4] });
        // One index ties together a side's direction, its seat and its quilt shape: side 1 is at
        // yaw 90, in sitObjs[1] and lifted by "Side1". Each seat is turned to face the table.
        for (var side = 0; side < 4; side++)
        {
            var outward = Vector3.FromYaw(side * 90);
            quilt.Shapes.Add(new($"Side{side}", Array.ConvertAll(quilt.Positions, at => Lifted(at, outward))));
            var seat = works.sitObjs[side] = Seats.Fit(table.Child("Seat", outward * SeatDistance), SeatKind.Floor);
            (seat.Transform.Forward, seat.isKotatsu) = (-outward, true);
        }

        // The quilt is added after Indoors has run, so it has to set its own drawing distance and
        // shadows.
        table.Child("Quilt").Add(new SkinnedRenderer { Mesh = quilt, Materials = cloth, MaxDistance = SeenMetres, ReceivesShadows = false });
        // This waits for the loop, before which the four seat slots are null.
        works.ResetAll();
        return table;

        // Gives an upward offset rather than a position. It is nothing at the table's edge, height
        // .37, and greatest at the hem: .36 * .7, about .25, straight out from the side. The blend
        // runs from about 37 to 14 degrees off that direction, so the corners, at 45, lie outside
        // it.
        static Vector3 Lifted(Vector3 at, Vector3 outward) =>
            Vector3.Up * ((.37f - at.Y) * .7f * Maths.Fraction(.8f, .97f, Vector3.Dot(at.Flat.Normalized, outward)));
    }

    /// <summary>A rounded square that falls from the table's edge and spreads on the floor.</summary>
    static Xyz Quilt(float round, float down)
    {
        // The three rows give four rings, at down 0, 1/3, 2/3 and 1. Rounding makes whole ring
        // numbers of thirds that a float can't hold exactly.
        var (reach, y) = (int)MathF.Round(down * 3) switch { 0 => (.46f, .37f), 1 => (.54f, .3f), 2 => (.6f, .1f), _ => (.72f, .01f) };
        var way = Vector3.FromYaw(round * 360);
        // Dividing by the 8th-power norm turns the circle into a rounded square: the reach is
        // unchanged straight out from a side and about 1.3 times as long at a corner, where a
        // sharp square would have 1.41.
        return way * (reach / MathF.Pow(MathF.Pow(way.X, 8) + MathF.Pow(way.Z, 8), 1 / 8f)) + Vector3.Up * y;
    }

    static SceneObject Indoors(Model model, string name)
    {
        var piece = model.ToObject(name);
        // This touches only renderers that exist by now, so the model's parts must be in place
        // before the call.
        foreach (var renderer in piece.GetAllInChildren<MeshRenderer>())
        {
            (renderer.MaxDistance, renderer.CastsShadows, renderer.ReceivesShadows) = (SeenMetres, false, false);
        }

        return piece;
    }
}
