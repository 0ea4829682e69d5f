/*
 * Divides the town into lots, once, in the static constructor of Lots. It first files the ground
 * already spoken for in an AreaSet, then claims lots along the streets, behind them and in the
 * gaps, and adds the farmsteads last. Line and FillGaps go through Fit, which tries sizes and,
 * like FillBehind, leaves the decision to Claim. Claim records a lot in both taken and lots, so
 * that later claims keep off it. A lot's seed is its index in lots, so changing the order of
 * claims or a size alters the looks of later lots.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

public enum LotUse { House, Shop, Flats, Allotment, CarPark, Green, Field }

/// <summary>The plot of an ordinary building. The seed settles everything about how it looks.</summary>
public sealed record Lot(Plot Plot, LotUse Use, int Seed, bool OnStreet)
{
    /// <summary>Where the gate and front door are across the front.</summary>
    public float DoorX => Use == LotUse.Flats ? 0 : (Seed % 2 * 2 - 1) * Plot.Width * .17f;

    /// <summary>
    /// The mark stands .7 m inside the front edge, in line with the door: on a house lot 12 m wide
    /// that is 2.04 m off centre, negative for an even seed and positive for an odd one.
    /// </summary>
    public Landmark Gate => Plot.Mark((DoorX, 0, Plot.Depth / 2 - .7f), 0, Town.Use.Home);
}

/// <summary>Parcels out whatever the named plots and the roads leave of the town: first along each street, then behind.</summary>
public static class Lots
{
    static readonly AreaSet taken = new();
    static readonly List<Lot> lots = [];

    static Lots()
    {
        taken.AddRange(Plots.All.Select(entry => entry.Plot.Area));
        taken.AddRange(Districts.KeptClear);
        foreach (var road in Road.All)
        {
            foreach (var (a, b) in road.Line.Zip(road.Line.Skip(1)))
            {
                // Swapping the axes of the road's direction gives the half-width of its box: a
                // stretch along x with reach 5 grows 5 m each way in z and nothing in x.
                var side = Vector2.Abs(new Vector2(b.Z - a.Z, b.X - a.X).Normalized) * road.Kind.Reach;
                taken.Add(Rect.Between(Vector2.Min(a.XZ, b.XZ) - side, Vector2.Max(a.XZ, b.XZ) + side));
            }
        }

        taken.AddRange(RoadGraph.Junctions.Select(junction => new Rect(junction.Position.X, junction.Position.Z, 0, 0).Grown(3)));
        // Wider streets claim first. A street is also taken in reverse because Fit works on its
        // left side alone.
        List<Street> streets =
        [
            .. RoadGraph.Streets.Where(street => street.Kind != RoadKind.Country).OrderByDescending(street => street.Kind.Reach)
                .SelectMany(street => new[] { street, street.Reverse }),
        ];
        foreach (var street in streets) Line(street);
        foreach (var district in Districts.BuiltUp) FillBehind(district);
        foreach (var street in streets) FillGaps(street);
        foreach (var plot in Districts.Farmsteads)
        {
            taken.Add(plot.Area);
            lots.Add(new Lot(plot, plot.Width > 20 ? LotUse.Field : LotUse.House, lots.Count, OnStreet: false));
        }
    }

    public static IReadOnlyList<Lot> All => lots;

    /// <summary>
    /// The .05 m shrink lets lots share an edge without counting as overlapping.
    /// </summary>
    public static bool IsTaken(Rect area) => taken.Overlaps(area.Grown(-.05f));

    public static bool HasGateNear(Vector3 at) => lots.Exists(lot => lot.Plot.Area.Grown(2)
        .Contains(at.XZ) && (lot.Use is LotUse.Shop or LotUse.CarPark || Vector3.Distance(lot.Gate, at) < 4));

    /// <summary>Points in the built-up area that nothing stands on, for trees.</summary>
    internal static IEnumerable<Vector2> Corners() => Districts.BuiltUp.SelectMany(district => Terrain.Squares(district, 7))
        .Select(square => square.Center + new Vector2(Maths.Hash((int)square.X, (int)square.Y), Maths.Hash((int)square.Y, (int)square.X)) * 3)
        .Where(at => !IsTaken(new Rect(at.X, at.Y, 0, 0).Grown(1.4f)));

    static void Line(Street street)
    {
        Variety variety = new(lots.Count);
        var shopOdds = street.Kind == RoadKind.Shopping ? 1
            : street.Kind == RoadKind.Avenue && street.Line[0].Z < 100 ? .4f
            : street.Kind.HasPavement ? .12f : 0;
        var use = Choose();
        for (var along = 0f; along < street.Length; along += .5f)
        {
            // The Flats arm claims its lot inside the guard; when nothing fits there, the last arm
            // tries a house at the same spot.
            var width = use switch
            {
                LotUse.Shop => Fit(street, along, use, [variety.Pick(9, 10), 8], [11]),
                LotUse.Flats when Fit(street, along, use, [21], [14]) is > 0 and var fitted => fitted,
                _ => Fit(street, along, LotUse.House, [variety.Pick(12, 13, 14), 10.5f], [13.5f, 11.4f]),
            };
            // The loop adds the .5 back, so a 12 m lot at 3 sets along to 14.5 and the next try
            // starts at 15.
            if (width > 0) (along, use) = (along + width - .5f, Choose());
        }

        LotUse Choose() =>
            variety.Chance(shopOdds) ? LotUse.Shop : street.Kind.HasPavement && variety.Chance(.14f) ? LotUse.Flats : LotUse.House;
    }

    static void FillGaps(Street street)
    {
        for (var along = 0f; along < street.Length; along += .5f)
        {
            // A car park is tried when the count of lots divides by 3; a green follows if it was
            // not tried or did not fit.
            if (lots.Count % 3 != 0 || Fit(street, along, LotUse.CarPark, [11, 8.4f], [6.5f]) == 0)
            {
                Fit(street, along, LotUse.Green, [12, 8, 5], [6, 4, 1.9f]);
            }
        }
    }

    /// <summary>Claims the first size that fits on the left of a street, and returns its width; 0 if none does.</summary>
    static float Fit(Street street, float along, LotUse use, ReadOnlySpan<float> widths, ReadOnlySpan<float> depths)
    {
        // A lot faces its street at a quarter turn from the heading. Wrap keeps the sum within one
        // turn: a heading of 270 gives 360, which becomes 0.
        var facing = (Facing)(int)Maths.Wrap(MathF.Round(street.Heading.Yaw + 90), 360);
        foreach (var width in widths)
        {
            foreach (var depth in depths)
            {
                var (a, b) = (street.At(along, street.Kind.Reach).XZ, street.At(along + width, street.Kind.Reach + depth).XZ);
                if (Claim(Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)), facing, use, onStreet: true)) return width;
            }
        }

        return 0;
    }

    static void FillBehind(Rect district)
    {
        foreach (var square in Terrain.Squares(district, 2))
        {
            var use = Maths.Hash((int)square.X, (int)square.Y) < .3f ? LotUse.Allotment : LotUse.House;
            Claim(new Rect(square.X, square.Y, 12, 13), (Facing)(lots.Count % 2 * 180), use, onStreet: false);
        }
    }

    static bool Claim(Rect area, Facing facing, LotUse use, bool onStreet)
    {
        // Both corners must lie in the same district, so a lot cannot straddle two.
        if (!Array.Exists(Districts.BuiltUp, district => district.Contains(area.Min) && district.Contains(area.Max))) return false;
        if (use != LotUse.Green && Districts.HospitalFront.Overlaps(area)) return false;
        if (IsTaken(onStreet ? area : area.Grown(.6f))) return false;
        foreach (var corner in (Vector2[])[area.Min, area.Max, new(area.X, area.Max.Y), new(area.Max.X, area.Y)])
        {
            if (Ground.TerrainAt(corner.X, corner.Y) is > .1f or < -.4f) return false;
        }

        taken.Add(area);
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
