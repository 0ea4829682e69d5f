/*
 * Divides the free land into building lots, once, when the class is first used. The static
 * constructor marks named plots and roads as taken, lets Line place lots along both sides of the
 * streets, then lets FillBehind use what remains in two districts. Both go through Claim, which
 * adds to taken and lots together. Order matters: earlier claims win the land, and a lot's seed is
 * its index, so one extra lot changes the seeds of those after it.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// Line gives out houses, shops and flats; FillBehind gives out houses and allotments.
/// </summary>
public enum LotUse { House, Shop, Flats, Allotment }

/// <summary>The plot of an ordinary building. The seed settles everything about how it looks.</summary>
public sealed record Lot(Plot Plot, LotUse Use, int Seed, bool OnStreet)
{
    /// <summary>Where the gate and front door are across the front.</summary>
    public float DoorX => Use == LotUse.Flats ? 0 : (Seed % 2 * 2 - 1) * Plot.Width * .17f;

    /// <summary>
    /// Lies .7 inside the front edge. Town.Use is written out because plain Use means this record's
    /// own property.
    /// </summary>
    public Landmark Gate => Plot.Mark((DoorX, 0, Plot.Depth / 2 - .7f), 0, Town.Use.Home);
}

/// <summary>Parcels out whatever the named plots and the roads leave of the town: first along each street, then behind.</summary>
public static class Lots
{
    /// <summary>The built-up area.</summary>
    static readonly Rect[] Districts =
    [
        Rect.Between(new(-48.1f, -222.1f), new(233.6f, 0)), Rect.Between(new(-48.1f, 12), new(2, 336)),
        Rect.Between(new(-75, 20), new(-53.9f, 336)), Rect.Between(new(246, -61), new(440, 0)), Rect.Between(new(-40, 348), new(460, 410)),
    ];

    static readonly List<Rect> taken = [];
    static readonly List<Lot> lots = [];

    static Lots()
    {
        taken.AddRange(Plots.All.Select(entry => entry.Plot.Area));
        taken.Add(Rect.Between(new(101, -149), new(229, -135)));
        taken.Add(Rect.Between(new(274, -62), new(288, -44)));
        foreach (var road in Road.All)
        {
            // Blocks the box around each stretch of road, widened by its reach, so a slanting
            // stretch takes its whole box.
            foreach (var (a, b) in road.Line.Zip(road.Line.Skip(1))) taken.Add(Rect.Between(Vector2.Min(a.XZ, b.XZ), Vector2.Max(a.XZ, b.XZ)).Grown(road.Kind.Reach));
        }

        // Widest streets go first, so they get the corner land where two streets compete.
        foreach (var street in RoadGraph.Streets.Where(street => street.Kind != RoadKind.Country).OrderByDescending(street => street.Kind.Reach))
        {
            Line(street);
            // Line builds on one side only; the reversed street gives the other.
            Line(street.Reverse);
        }

        FillBehind(Districts[0]);
        FillBehind(Districts[1]);
    }

    public static IReadOnlyList<Lot> All => lots;

    public static bool IsTaken(Rect area)
    {
        // Shrinking lets neighbours share an edge despite rounding: with land taken up to 10, an
        // area starting at 9.97 is tested from 10.02 and counts as free.
        area = area.Grown(-.05f);
        foreach (var other in taken)
        {
            if (area.X < other.Max.X && other.X < area.Max.X && area.Y < other.Max.Y && other.Y < area.Max.Y) return true;
        }

        return false;
    }

    /// <summary>
    /// A shop counts anywhere on its lot or within the margin of 2, other lots only close to the
    /// gate.
    /// </summary>
    public static bool HasGateNear(Vector3 at) => lots.Exists(lot => lot.Plot.Area.Grown(2).Contains(at.XZ) && (lot.Use == LotUse.Shop || Vector3.Distance(lot.Gate, at) < 4));

    /// <summary>Points in the built-up area that nothing stands on, for trees.</summary>
    internal static IEnumerable<Vector2> Corners() => Districts.SelectMany(district => Terrain.Squares(district, 7))
        .Select(square => square.Center + new Vector2(Maths.Hash((int)square.X, (int)square.Y), Maths.Hash((int)square.Y, (int)square.X)) * 3)
        .Where(at => !IsTaken(new Rect(at.X, at.Y, 0, 0).Grown(1.4f)));

    static void Line(Street street)
    {
        Variety variety = new(lots.Count);
        // Facing is cast from degrees: a heading of 270 gives 360, which wraps to 0.
        var facing = (Facing)(int)Maths.Wrap(MathF.Round(street.Heading.Yaw + 90), 360);
        var shopOdds = street.Kind == RoadKind.Shopping ? 1 : street.Kind == RoadKind.Avenue && street.Line[0].Z < 100 ? .4f : street.Kind.HasPavement ? .12f : 0;
        for (var along = 0f; along < street.Length; along += .5f)
        {
            // Drawn afresh at each try. With shop odds of .12 on a paved street, flats come up in
            // .88 * .12, about .11 of tries.
            var use = variety.Chance(shopOdds) ? LotUse.Shop : street.Kind.HasPavement && variety.Chance(.12f) ? LotUse.Flats : LotUse.House;
            var width = use switch { LotUse.Shop => variety.Pick(8, 9, 10), LotUse.Flats => 21, _ => variety.Pick(12, 13, 14, 15) };
            // Deepest first, so a shallower lot is tried only where the deeper one is refused.
            foreach (var depth in (int[])(use == LotUse.Shop ? [13, 10] : [16, 14, 12]))
            {
                var (a, b) = (street.At(along, street.Kind.Reach).XZ, street.At(along + width, street.Kind.Reach + depth).XZ);
                if (!Claim(Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)), facing, use, onStreet: true)) continue;
                // The loop adds the missing .5, so a lot 12 wide moves along by exactly 12. If no
                // depth fits, it moves .5 and tries again.
                along += width - .5f;
                break;
            }
        }
    }

    static void FillBehind(Rect district)
    {
        foreach (var square in Terrain.Squares(district, 2))
        {
            // Hashing the position ties the use to the place, however many lots came before.
            var use = Maths.Hash((int)square.X, (int)square.Y) < .3f ? LotUse.Allotment : LotUse.House;
            Claim(new Rect(square.X, square.Y, 15, 16).Grown(-1), (Facing)(lots.Count % 2 * 180), use, onStreet: false);
        }
    }

    static bool Claim(Rect area, Facing facing, LotUse use, bool onStreet)
    {
        // One district must hold the whole area; straddling two is refused.
        if (!Array.Exists(Districts, district => district.Contains(area.Min) && district.Contains(area.Max))) return false;
        // Lots behind the streets keep 1.2 clear of taken land; street lots may stand side by
        // side.
        if (IsTaken(onStreet ? area : area.Grown(1.2f))) return false;
        foreach (var corner in (Vector2[])[area.Min, area.Max, new(area.X, area.Max.Y), new(area.Max.X, area.Y)])
        {
            // Tests the ground at the four corners only.
            if (Ground.TerrainAt(corner.X, corner.Y) is > .1f or < -.4f) return false;
        }

        taken.Add(area);
        // The count is read before Add, so the seed equals the lot's index in the list.
        lots.Add(new Lot(new Plot("", area.X, area.Max.X, area.Y, area.Max.Y, Plots.Street, facing), use, lots.Count, onStreet));
        return true;
    }
}

public static partial class Landmarks
{
    /// <summary>Just inside the gate of each ordinary house and block of flats, facing the street.</summary>
    public static IReadOnlyList<Landmark> HouseGates =>
        field ??= [.. Lots.All.Where(lot => lot is { OnStreet: true, Use: LotUse.House or LotUse.Flats }).Select(lot => lot.Gate)];
}
