/*
 * Builds the raised park through the TownBuilder, starting from Build, which lays the waterway,
 * then paths, flights and the fountain square, then planting, carts and seats. Each builder hands
 * over a place, usually a yaw, and a callback that models the thing about its own origin, so the
 * shapes are written in local metres. Nothing looks up what has already been placed: clearances
 * come from fixed coordinates and from IsLawn and IsGarden, which the scattering methods ask
 * before they put anything down. Moving a path, garden, bridge or pavilion therefore means
 * checking the positions that were chosen around it.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The raised park east of the school: a sunken waterway between walks of blossom, a fountain square and paths across the lawns.
/// </summary>
static class Promenade
{
    /// <summary>
    /// Heights and sizes are in metres. Top and Towpath are repeated as plain numbers in the
    /// landmarks at the end, so a change here must be made there too.
    /// </summary>
    const float Top = 4.02f, Towpath = .2f, WaterLevel = .06f, WalkWidth = 7, TowpathWidth = 3.6f, PieceMetres = 34.5f, PathWidth = 5;

    /// <summary>The open channel between its walls.</summary>
    static readonly Rect Channel = Plots.Waterway.Area.Grown(-4);

    /// <summary>
    /// Centre of the square and of everything arranged round it. The paths stop 18 metres short of
    /// it on four sides, and IsLawn keeps planting off it.
    /// </summary>
    static readonly Vector3 Fountain = new(384, Top, 200);
    /// <summary>
    /// The z of each bridge, in world coordinates. Paths at the same z lead up to the walks, and
    /// Bank opens its railings at these values.
    /// </summary>
    static readonly float[] Bridges = [128, 200, 268];
    static readonly Paint Flags = Palette.Sand.Darker(.04f).With(Pattern.Paving);

    /// <summary>Paths over the lawns, each from west to east or from south to north.</summary>
    static readonly (Xy From, Xy To)[] Paths =
    [
        ((262, 200), (277, 200)), ((307, 200), (366, 200)), ((402, 200), (446, 200)), ((384, 26), (384, 182)), ((384, 218), (384, 322)),
        ((262, 128), (277, 128)), ((307, 128), (381.5, 128)), ((307, 268), (381.5, 268)), ((386.5, 76), (446, 76)),
    ];

    [Site]
    static void Build(TownBuilder town)
    {
        Waterway(town);
        foreach (var (from, to) in Paths) Path(town, from, to);
        foreach (var (foot, head) in Districts.PromenadeFlights)
        {
            // The direction of the climb with its height removed. The landing is turned to this
            // yaw, so its local z runs from the head of the stairs 9 metres into the park.
            var inward = (head.V - foot.V).Flat.Normalized;
            town.Outside(new Rect(head.X, head.Z, 0, 0).Grown(6), m => m
                .Stairs(Palette.Concrete, foot, head, PathWidth, Palette.Pine)
                .At(head, inward.Yaw, _ => Plateaus.Deck(m, Flags, new Rect(-PathWidth / 2, 0, PathWidth, 9), -.008f, 2)));
        }

        town.Outside(new Rect(Fountain.X, Fountain.Z, 0, 0).Grown(18), m => m.At(Fountain, Square));
        // The lamps stand on the diagonals, at 45, 135, 225 and 315 degrees, because the paths
        // enter the square along the axes.
        for (var i = 0; i < 4; i++) Roadside.AddLamp(town, Fountain + Vector3.FromYaw(45 + i * 90) * 11);
        // IsLawn repeats the x and z of both pavilions to keep planting off them, so move them in
        // both places.
        town.Outside((420, Top, 262), 200, Pavilion);
        town.Outside((340, Top, 234), 140, Pavilion);
        FireDrive(town);
        Azaleas(town);
        foreach (var (i, middle) in Gardens.Index()) Garden(town, middle, i);
        Groves(town);
        Lawns(town);
        // A cart is placed outward along its yaw and then turned by 180 degrees, which points it
        // back at the fountain.
        foreach (var (yaw, title, colour) in SnackCarts) town.Outside(Fountain + Vector3.FromYaw(yaw) * 15.5f, yaw + 180, m => SnackCart(m, title, colour));
        foreach (var (at, yaw, title, colour) in WalkCarts) town.Outside(at, yaw, m => SnackCart(m, title, colour));
        foreach (var (at, yaw) in LanternSeats) town.Outside(Ground.At(at.X, at.Y), yaw, LanternSeat);
    }

    /// <summary>Seats on the grass either side of the middle bridge, looking over the water, that keep the lawn lived in after dark.</summary>
    static readonly (Xy At, float Yaw)[] LanternSeats = [((312, 192), 270), ((272, 208), 90)];

    /// <summary>A bench with a stone lantern at either hand and a bed of flowers behind it.</summary>
    static void LanternSeat(Model model) => model
        .Add(StreetFurniture.Bench).Mirror(m => m.Add(Approaches.StoneLantern, (1.8, 0, .1), 0, .9f))
        .Flowers((0, -.08, -1.1), (3.6, 1), Palette.Rose, Palette.White, Palette.Lemon);

    /// <summary>Carts at the outer edges of the walks by the bridges, clear of the paths off them and of the benches and planters.</summary>
    static readonly (Vector3 At, float Yaw, string Title, Color Colour)[] WalkCarts =
    [
        (new(306.2f, Top, 206.5f), 270, "汽水", Palette.Aqua), (new(277.8f, Top, 120), 90, "棉花糖", Palette.Pink),
        (new(277.8f, Top, 272.5f), 90, "烤红薯", Palette.Amber),
    ];

    /// <summary>Carts on the fountain square, each between a path's mouth and a tree, facing the fountain.</summary>
    static readonly (float Yaw, string Title, Color Colour)[] SnackCarts =
        [(22, "可丽饼", Palette.Pink), (112, "冰淇淋", Palette.Sky), (248, "爆米花", Palette.Amber), (292, "果汁", Palette.Lime)];

    /// <summary>
    /// Cuts the channel into pieces along its length and models each about its own middle. Trees,
    /// bridges and end walls are placed over the whole length instead, so they do not depend on
    /// where the cuts fall.
    /// </summary>
    static void Waterway(TownBuilder town)
    {
        Waters.AddPool(town, "Waterway", Channel, WaterLevel);
        foreach (var piece in Terrain.Squares(Channel, PieceMetres))
        {
            // Bank models only the side with positive x, and Mirror supplies the other. The piece
            // is grown by the walk's width because the walks lie outside the channel.
            town.Outside(piece.Grown(WalkWidth), m => m.At(piece.Center.AtHeight(0), _ => m.Mirror(_ => Bank(m, piece))));
            // A leftover piece shorter than 17.25 metres gets no lamps, as they stand 10 metres
            // from its start and would crowd the next piece or the end.
            if (piece.Height < PieceMetres / 2) continue;
            foreach (var x in (float[])[Channel.X - .9f, Channel.Max.X + .9f]) Roadside.AddLamp(town, new Vector3(x, Top, piece.Y + 10));
        }

        for (var z = Channel.Y + 4; z < Channel.Max.Y; z += 11)
        {
            // Leaves out trees in front of a bridge. For the one at 128 that means any z between
            // 123.5 and 132.5.
            if (Array.Exists(Bridges, bridge => MathF.Abs(bridge - z) < 4.5f)) continue;
            town.Plant(TreeKind.Blossom, (Channel.X - WalkWidth - 1, Top - .1, z), 1.3f);
            town.Plant(TreeKind.Blossom, (Channel.Max.X + WalkWidth + 1, Top - .1, z), 1.3f);
        }

        foreach (var z in Bridges) town.Outside((Channel.Center.X, Top, z), 90, Footbridge);
        // Turning the far end by 180 degrees makes local z point into the channel at both ends,
        // which ChannelEnd relies on for its stairs.
        foreach (var (z, yaw) in (ReadOnlySpan<(float, float)>)[(Channel.Y, 0), (Channel.Max.Y, 180)])
        {
            town.Outside((Channel.Center.X, 0, z), yaw, ChannelEnd);
        }
    }

    /// <summary>One side of a piece of the waterway, about the piece's middle: towpath, wall, railing, and the walk above.</summary>
    static void Bank(Model model, Rect piece)
    {
        // Half the channel's width and half the piece's length. The first comes from the whole
        // channel, so a piece has to span its full width.
        var (x, z) = (Channel.Width / 2, piece.Height / 2);
        Plateaus.Deck(model, Palette.Concrete.With(Pattern.Paving), new Rect(x - TowpathWidth, -z, TowpathWidth, piece.Height), Towpath, 1.1f);
        Plateaus.Deck(model, Flags, new Rect(x, -z, WalkWidth, piece.Height), Top, Top);
        // The bridge's z relative to the piece's middle. Find gives 0 when no bridge lies in the
        // piece, which leaves minus the middle's z; that falls outside the piece as long as the
        // piece does not start below z 0. Only one bridge per piece is found, which is enough
        // while bridges are farther apart than a piece is long.
        var bridge = Array.Find(Bridges, at => at > piece.Y && at < piece.Max.Y) - piece.Center.Y;
        // Without a bridge the gap is put 2 metres past the end, so the first railing runs the
        // full length and the second is skipped. For a piece from 100 to 134.5 the bridge at 128
        // gives 10.75, and the railings run from -17.25 to 8.75 and from 12.75 to 17.25.
        var gap = MathF.Abs(bridge) < z ? bridge : z + 2;
        model.Railing(Palette.Pine, (x + .15, Top, -z), (x + .15, Top, gap - 2));
        if (gap < z) model.Railing(Palette.Pine, (x + .15, Top, gap + 2), (x + .15, Top, z));
        // Furniture is dropped when it would stand within 4 metres of the bridge's centre line,
        // where people turn off the walk.
        if (MathF.Abs(5.5f - gap) > 4) model.Add(StreetFurniture.Bench, (x + WalkWidth - .6, Top, 5.5), 270).Add(StreetFurniture.Bin, (x + WalkWidth - .5, Top, 7), 270);
        if (MathF.Abs(-4 - gap) > 4) model.Add(StreetFurniture.Planter, (x + WalkWidth - .6, Top, -4), 270);
        if (MathF.Abs(14 - gap) > 4 && 14 < z) model.Add(StreetFurniture.Planter, (x + WalkWidth - .6, Top, 14), 270);
        if (MathF.Abs(-11 - gap) > 4) model.Add(ParkedBikes, (x + WalkWidth - .6, Top, -11), 270);

        // The lawns keep their picnics back from the channel, so the grass along the walk gets beds of its own, clear of the paths.
        var bloom = Palette.Assorted[(int)(piece.Y / PieceMetres) % Palette.Assorted.Length];
        foreach (var middle in (ReadOnlySpan<float>)[-11, 0, 11])
        {
            // A bed is 6 metres long, so a middle more than 7 from the bridge keeps its near end
            // over 4 metres away, clear of the path's half width of 2.5. The second test keeps the
            // whole bed within the piece.
            if (MathF.Abs(middle - gap) > 7 && MathF.Abs(middle) + 3 < z) model.Flowers((x + WalkWidth + 1, Top - .08, middle), (1.3, 6), bloom, Palette.White);
        }
    }

    /// <summary>A low rack at the edge of a walk, with two bicycles left standing in it.</summary>
    static Model ParkedBikes => field ??= new Model()
        .Near(m => m.Pipe(Palette.Steel, .03f, (-1, 0, -.1), (-1, .5, -.1), (1, .5, -.1), (1, 0, -.1))).SolidBox((0, .5, .45), (2.1, 1, 1.1))
        .Add(StreetFurniture.Bicycle(Palette.Sky), (-.45, 0, .45)).Add(StreetFurniture.Bicycle(Palette.Red), (.45, 0, .45), 4);

    /// <summary>The wall across an end of the channel, with stairs down to both towpaths.</summary>
    static void ChannelEnd(Model model)
    {
        var x = Channel.Width / 2;
        Plateaus.Deck(model, Flags, new Rect(-x - WalkWidth, -WalkWidth, (x + WalkWidth) * 2, WalkWidth), Top, Top + 1);
        // The railing stops 2.2 metres short of each side wall, exactly the width of the stairs
        // that come up there.
        model.Railing(Palette.Pine, (2.2 - x, Top, -.15), (x - 2.2, Top, -.15));
        model.Mirror(m => m.Stairs(Palette.Concrete, (x - 1.1, Towpath, 7.5), (x - 1.1, Top, 0), 2.2f, Palette.Pine));
        // The dark arch is smaller by .4 at the sides and top and stands .03 further forward, so
        // the stone shows as a rim round a black opening.
        model.Extrude(Palette.Stone, Outline.Arch(4.6f, 3.2f), .3f, (0, -.5, .05))
            .Extrude(Palette.Charcoal, Outline.Arch(3.8f, 2.8f), .3f, (0, -.5, .08));
        // The bars shorten away from the middle to follow the arch: 2.8 high at the fourth, 2.035
        // at the first and last.
        model.Row(7, (.5, 0, 0), (m, i) => m.Post(Palette.Iron, (0, -.5, .3), .07f, 2.8f - (i - 3) * (i - 3) * .085f));
    }

    /// <summary>
    /// Modelled along local z, so it is placed with a yaw of 90 to cross the channel.
    /// </summary>
    static void Footbridge(Model model)
    {
        const int Spans = 8;
        var reach = Channel.Width / 2;
        // Points on a half sine wave: height 0 at both banks, where the deck meets the walks, and
        // 1.1 at the middle, when i is 4.
        Vector3 Point(int i) => new(0, 1.1f * MathF.Sin(MathF.PI * i / Spans), reach * (2f * i / Spans - 1));
        // Each plank beam is .24 thick and lowered by half of that, so its upper face follows the
        // points.
        model.Repeat(Spans, (m, i) => m
            .Beam(Palette.Wood.With(Pattern.Planks), Point(i) - Vector3.Up * .12f, Point(i + 1) - Vector3.Up * .12f, 3.8f, .24f).Solid()
            .Mirror(_ => m.At((1.9, 0, 0), _ => m
                .Beam(Palette.Vermilion, Point(i) - Vector3.Up * .2f, Point(i + 1) - Vector3.Up * .2f, .2f, .55f)
                .Railing(Palette.Vermilion, Point(i), Point(i + 1), 1, .11f))));
        model.Corners(m => m.Cylinder(Palette.Vermilion, (1.9, 0, reach), .14f, 1.25f, sides: 8)
            .Ball(Palette.Gold, (1.9, 1.36, reach), .15f, sides: 8));
    }

    /// <summary>
    /// Splits a path into equal pieces of at most 30 metres, each with a bench, a lamp and perhaps
    /// a bed. The path from 307 to 366 is 59 long and becomes two pieces of 29.5.
    /// </summary>
    static void Path(TownBuilder town, Vector2 from, Vector2 to)
    {
        var (length, yaw) = (Vector2.Distance(from, to), (to - from).AtHeight(0).Yaw);
        var count = (int)MathF.Ceiling(length / 30);
        for (var i = 0; i < count; i++)
        {
            Landmark middle = new(Vector2.Lerp(from, to, (i + .5f) / count).AtHeight(Top), yaw);
            // The side is -1 for even pieces and 1 for odd ones, so benches alternate from one
            // edge to the other.
            var (side, bloom) = (i % 2 * 2 - 1, Palette.Assorted[(i + (int)length) % Palette.Assorted.Length]);
            town.Outside(new Rect(middle.At.X, middle.At.Z, 0, 0).Grown(12), m => m.At(middle.At, yaw, _ =>
            {
                m.Patch(Flags, default, (PathWidth, length / count)).Add(StreetFurniture.Bench, (side * 2, 0, -4), -side * 90);
                // The bed lies opposite the bench, and only where the ground is open lawn. At 3.4
                // metres from the centre line it passes the test against its own path, which
                // reaches 2.5.
                if (IsLawn(middle.Beside((-side * 3.4, 0, 0)), 0)) m.Flowers((-side * 3.4, -.08, 0), (1.2, 7), bloom, Palette.White);
            }));
            // Lamps are added to the town, not to the model, so Beside first turns the local
            // offset into a world position.
            Roadside.AddLamp(town, middle.Beside((side * 2.2, 0, -1.5)));
        }
    }

    /// <summary>
    /// The layers rise by a centimetre or so, .012 and then .025, so that each shows over the one
    /// beneath and over the ends of the paths, which reach .3 inside the outer circle. The jets
    /// start at the rim of the upper bowl and end at .36, the height of the water in the basin.
    /// </summary>
    static void Square(Model model) => model
        .Prism(Flags, Outline.Circle(18.3f, 24), -.3f, .012f)
        .Prism(Palette.Terracotta.Lightened(.3f).With(Pattern.Paving), Outline.Circle(8.5f, 24), -.2f, .025f)
        .SolidMesh(m => m.Lathe(Palette.Ivory, default, [(5.2, 0), (5.1, .42), (5.25, .55), (4.6, .55), (4.6, .05), (0, .05)], sides: 24))
        .Lathe(Palette.Aqua.Glossy, default, [(4.6, .36), (0, .36)], sides: 24)
        .Lathe(Palette.Ivory, (1, 0), (.5, .9), (.4, 1.4), (2, 1.9), (2.1, 2.05), (.35, 2), (.25, 2.9), (1, 3.25), (1.05, 3.38), (0, 3.35))
        .SolidBox((0, 1.5, 0), (1, 3, 1))
        .Lathe(Palette.Gold, (0, 3.35, 0), [(.12, 0), (.1, .35), (.5, .36), (.34, .6), (.28, 1), (0, 1.2)], sides: 12)
        .Around(8, (m, _) => m.Near(_ => m.Horn(Palette.Ice.Glowing, .04f, .09f, (1.9, 2.05, 0), (2.6, 2.1, 0), (3.2, 1.4, 0), (3.5, .36, 0))))
        .Around(4, (m, i) => m.At(default, 45, _ => m
            .Add(StreetFurniture.Bench, (-2, 0, 11.5), 175).Add(StreetFurniture.Bench, (2, 0, 11.5), 185)
            .Flowers((0, 0, 14), (8, 1.6), Palette.Assorted[i], Palette.Pink, Palette.White)
            .Tree(TreeKind.Blossom, (0, 0, 17), 1.25f, seed: i)));

    static void Pavilion(Model model) => model
        .Block(Palette.Stone, (0, -.3, 0), (5.6, .45, 5.6)).Solid()
        .Corners(m => m.Block(Palette.Oak, (2.2, .15, 2.2), (.22, 2.7, .22)).Solid())
        .TempleRoof(Palette.Verdigris, (0, 2.85, 0), (4.6, 4.6), 1.9f, eave: 1)
        .Mirror(m => m.Add(StreetFurniture.Bench, (1.8, .15, 0), 270));

    static void FireDrive(TownBuilder town)
    {
        var (foot, head) = Districts.FireDrive;
        // The paved area joins the head of the ramp to the fire station's plot, so it follows if
        // either moves.
        var apron = Rect.Between(new(head.X - 7, head.Z), new(Plots.FireStation.West, Plots.FireStation.North + 2));
        var concrete = Palette.Concrete.With(Pattern.Grit);
        town.Outside(apron.Grown(10), m => Plateaus.Deck(m, concrete, apron, Top, 2).Ramp(concrete, foot, head, 8, Palette.Pine));
    }

    /// <summary>Flowering shrubs along the banks that face the roads.</summary>
    static void Azaleas(TownBuilder town)
    {
        Variety variety = new(9);
        var bank = Plots.Promenade.Area.Grown(7.5f);
        // The first corner is repeated at the end, so pairing each with its successor gives all
        // four sides.
        Vector2[] corners = [bank.Min, new(bank.X, bank.Max.Y), bank.Max, new(bank.Max.X, bank.Y), bank.Min];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            for (var along = 4f; along < Vector2.Distance(from, to); along += variety.Range(3.5f, 9))
            {
                var at = from + (to - from).Normalized * along + new Vector2(variety.Range(-2, 2), variety.Range(-2, 2));
                var (size, bloom) = (variety.Range(1.8f, 2.8f), variety.Pick(Palette.Rose, Palette.Pink, Palette.White));
                // Skipped only after the size and colour are drawn, so keeping an entrance clear
                // does not change the draws for later shrubs.
                if (Districts.PromenadeFlights.Append(Districts.FireDrive).Any(way => Vector2.Distance(way.Foot.V.XZ, at) < 11)) continue;
                town.Outside(Ground.At(at.X, at.Y), along * 50, m => m.Bush(default, size, bloom));
            }
        }
    }

    static void Groves(TownBuilder town)
    {
        Variety variety = new(5);
        foreach (var square in Terrain.Squares(Plots.Promenade.Area, 13))
        {
            var at = (square.Center + new Vector2(variety.Range(-5, 5), variety.Range(-5, 5))).AtHeight(Top - .1f);
            var (kind, scale) = (variety.Pick(TreeKind.Broadleaf, TreeKind.Broadleaf, TreeKind.Ginkgo, TreeKind.Blossom),
                variety.Range(1, 1.5f));
            // The corner below x 330 and z 56 stays open round the top of the fire drive. Low
            // noise leaves clearings; dividing by 35 makes them change over tens of metres, so
            // trees gather in groves.
            if (!IsLawn(at, 3) || at is { X: < 330, Z: < 56 } || Maths.Noise(at.X / 35, at.Z / 35) < .42f) continue;
            // Drawn before the garden test, so that adding or moving a garden leaves the draws for
            // later squares alone.
            var isTree = variety.Chance(.7f);
            if (IsGarden(at)) continue;
            if (isTree) town.Plant(kind, at, scale);
            else town.Outside(Ground.At(at.X, at.Z), 0, m => m.Bush(default, scale * 1.7f, Palette.Rose).Bush((1.6, 0, .8), scale));
        }
    }

    /// <summary>The middles of little gardens on the wide east lawns, each a ring of benches round a bed, between shade trees.</summary>
    static readonly Xy[] Gardens = [(428, 302), (432, 232), (420, 165), (425, 105)];

    static void Garden(TownBuilder town, Xy middle, int i)
    {
        var (bloom, turn) = (Palette.Assorted[i * 2 % Palette.Assorted.Length], i * 30);
        town.Outside((middle.X, Top, middle.Y), turn, m => m
            .Prism(Flags, Outline.Circle(6.6f, 20), -.2f, .012f).RoundBed(default, bloom)
            .Around(4, (ring, _) => ring.Add(StreetFurniture.Bench, (0, 0, 4.9), 180)
                .At(default, 45, _ => ring.Flowers((0, -.08, 7.6), (3.2, 1), bloom, Palette.White))));
        foreach (var (kind, yaw) in ((TreeKind, float)[])[(TreeKind.Broadleaf, 20), (TreeKind.Ginkgo, 150), (TreeKind.Blossom, 260)])
        {
            town.Plant(kind, new Vector3(middle.X, Top - .1f, middle.Y) + Vector3.FromYaw(yaw + turn) * 10, 1.2f);
        }
    }

    /// <summary>
    /// The 13 metres take in a garden's shade trees, which stand 10 from its middle, with 3 to
    /// spare.
    /// </summary>
    static bool IsGarden(Vector3 at) => Array.Exists(Gardens, middle => Vector2.Distance(at.XZ, middle) < 13);

    /// <summary>
    /// What makes the lawns lived in: picnic blankets, some under a parasol, round beds of flowers, and benches turned toward the
    /// fountain. A few squares stay open grass for games.
    /// </summary>
    static void Lawns(TownBuilder town)
    {
        Variety variety = new(17);
        foreach (var square in Terrain.Squares(Plots.Promenade.Area, 16))
        {
            var at = (square.Center + new Vector2(variety.Range(-6, 6), variety.Range(-6, 6))).AtHeight(Top - .1f);
            // Everything random is drawn before any test, so each square uses the same number of
            // draws and a change to the clearances affects only the squares concerned.
            var (roll, yaw, colour) = (variety.Range(0, 1), variety.Range(0, 360), variety.Pick(Palette.Assorted));
            var parasol = variety.Chance(.4f);
            // The roll splits the lawn squares: below .42 a picnic, below .6 a round bed, up to
            // .85 a bench, and above that open grass.
            if (!IsLawn(at, 3) || roll > .85f || IsGarden(at)) continue;
            var ground = Ground.At(at.X, at.Z);
            if (roll < .42f) town.Outside(ground, yaw, m => Picnic(m, colour, parasol));
            else if (roll < .6f) town.Outside(ground, 0, m => m.RoundBed(default, colour));
            else town.Outside(ground, (Fountain.XZ - at.XZ).AtHeight(0).Yaw, Resting);
        }
    }

    /// <summary>A bench on the grass with a bin beside it and a bicycle propped at its end.</summary>
    static void Resting(Model model) => model
        .Add(StreetFurniture.Bench).Add(StreetFurniture.Bin, (1.25, 0, .1)).Add(LawnBike, (-1.5, 0, -.1), 10);

    /// <summary>
    /// Built on first use and then shared by all the benches.
    /// </summary>
    static Model LawnBike => field ??= StreetFurniture.Bicycle(Palette.Mint);

    static void Picnic(Model model, Color cloth, bool parasol)
    {
        model.Patch(cloth.Lightened(.35f).With(Pattern.Checks), (0, .03, 0), (2.4, 1.9))
            .Block(Palette.Straw, (.75, .03, -.5), (.6, .32, .4), .04f).Rod(Palette.Wood, (.5, .35, -.5), (1, .35, -.5), .02f, sides: 4)
            .Block(Palette.Red, (-.4, .03, .2), (.36, .1, .26), .02f).Block(Palette.Charcoal, (-.4, .13, .2), (.37, .03, .27), .01f)
            .Cylinder(Palette.Sky, (-.85, .03, -.5), .07f, .3f, sides: 8)
            .Disc(Palette.White, (.15, .04, .5), .14f, .02f, sides: 10).Disc(Palette.White, (-.35, .04, .62), .14f, .02f, sides: 10)
            .Near(m => m.Ball(Palette.Red.Glossy, (.15, .09, .5), .05f, 5).Ball(Palette.Lemon, (-.35, .08, .62), (.08, .04, .06), sides: 5));
        // The pole stands at x 1.3, just beyond the cloth's edge at 1.2, and is solid to walkers,
        // unlike the picnic itself.
        if (parasol) model.Post(Palette.White, (1.3, 0, .9), .05f, 2.1f).Cone(cloth, (1.3, 1.85, .9), 1.5f, .45f, sides: 8).SolidPost((1.3, 0, .9), .05f, 2);
    }

    /// <summary>A little cart under a parasol, its name on the side toward the customers.</summary>
    internal static void SnackCart(Model model, string title, Color colour) => model
        .Block(colour.Lightened(.35f), (0, .3, 0), (1.8, .8, .9), .05f).SolidBox((0, .7, 0), (1.9, 1.4, 1))
        .Block(Palette.Birch, (0, 1.1, 0), (1.95, .05, 1), 0)
        .Corners(m => m.Disc(Palette.Charcoal, (.65, .27, .47), .26f, .08f, (90, 0, 0), 10))
        .Post(Palette.Silver, (.6, 1.15, -.2), .05f, 1.25f).Cone(colour, (.6, 2.3, -.2), 1.3f, .45f, sides: 10)
        .Text(title, colour.Darker(.35f), (0, .72, .456), (1.1, .36))
        .Near(m => m.Row(3, (.35, 0, 0), (n, i) => n.Cylinder(Palette.Assorted[i * 2], (-.2, 1.15, .1), .08f, .18f, sides: 8)));

    /// <summary>
    /// Tells whether a point is clear of the square, other plots, paths and pavilions, but not
    /// whether it is in the park at all, so callers must pick points there. A margin of 3 means 22
    /// metres from the fountain, 6 from other plots and 5.5 from a path's centre line; the
    /// pavilions' 8 metres stay fixed.
    /// </summary>
    static bool IsLawn(Vector3 at, float margin) => Vector3.Distance(at, Fountain) > 19 + margin
        && !Plots.All.Any(entry => entry.Plot != Plots.Promenade && entry.Plot.Area.Grown(margin * 2).Contains(at.XZ))
        && !Array.Exists(Paths, path => Rect.Between(path.From, path.To).Grown(PathWidth / 2 + margin).Contains(at.XZ))
        && Vector2.Distance(at.XZ, new(420, 262)) > 8 && Vector2.Distance(at.XZ, new(340, 234)) > 8;
}

public static partial class Landmarks
{
    public static Landmark FireDriveTop => new((317, 4.02, 38), 180, Use.Parking);
    /// <summary>
    /// Stands 8 metres south of the fountain's centre, outside the basin, and looks north at it.
    /// </summary>
    public static Landmark PromenadeFountain => new((384, 4.02, 192), 0);

    /// <summary>Along the west towpath of the waterway, from its south stairs northward.</summary>
    public static Landmark[] WaterwayWalk => [.. Enumerable.Range(0, 4).Select(i => new Landmark((286.4, .2, 52 + i * 12)))];
}
