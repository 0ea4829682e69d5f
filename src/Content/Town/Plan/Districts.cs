using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The parts of the plan that have no name: where ordinary houses may stand, and what the terrain must make way for.</summary>
public static class Districts
{
    const float FarmsteadSpacing = 34;

    /// <summary>Level land that is parcelled out into lots.</summary>
    public static readonly Rect[] BuiltUp =
    [
        Rect.Between(new(-48.1f, -222.1f), new(233.6f, 0)), Rect.Between(new(-48.1f, 12), new(2, 336)),
            Rect.Between(new(-69, 30), new(-53.9f, 336)),
        Rect.Between(new(246, -61), new(440, 0)), Rect.Between(new(20, 348), new(226, 406)), Rect.Between(new(254, 348), new(460, 364)),
        Rect.Between(new(-48, 348), new(-4, 364)),
    ];

    /// <summary>The ways up to the hospital and to the chapel's garden.</summary>
    public static readonly Rect[] KeptClear =
    [
        Rect.Between(new(134, -149), new(146, -135)), Rect.Between(new(160, -149), new(170, -135)),
            Rect.Between(new(206, -149), new(218, -135)),
        Rect.Between(new(275, -62), new(287, -44)),
    ];

    /// <summary>Planted, but not built on, so that the hospital is seen from its street.</summary>
    public static readonly Rect HospitalFront = Rect.Between(new(101, -148), new(229, -135));

    /// <summary>Stairs up the promenade's grassy banks from the roads round it.</summary>
    public static readonly (Xyz Foot, Xyz Head)[] PromenadeFlights =
    [
        ((246.5, .12, 200), (256, 4.02, 200)), ((246.5, .12, 128), (256, 4.02, 128)), ((384, .12, 12.5), (384, 4.02, 21)),
        ((384, .12, 335.5), (384, 4.02, 326)), ((458.5, .12, 200), (450, 4.02, 200)),
    ];

    /// <summary>The ramp by which the fire engine leaves the promenade.</summary>
    public static readonly (Xyz Foot, Xyz Head) FireDrive = ((317, .12, 12.5), (317, 4.02, 32));

    /// <summary>Houses and fields along the country roads, wherever the land beside them is gentle.</summary>
    public static IReadOnlyList<Plot> Farmsteads { get; } = SettleTheCountry();

    static List<Plot> SettleTheCountry()
    {
        List<Plot> settled = [];
        Variety variety = new(11);
        foreach (var street in RoadGraph.Streets.Where(street => street.Kind == RoadKind.Country)
            .SelectMany(street => new[] { street, street.Reverse }))
        {
            for (var along = 40f; along < street.Length - 40; along += FarmsteadSpacing)
            {
                var (road, isHouse) = (street.At(along), variety.Chance(.4f));
                var (middle, half) = (street.At(along, isHouse ? 17 : 26).XZ, isHouse ? 7.5f : 14);
                var facing = (Facing)(int)Maths.Wrap(MathF.Round(street.Direction(along).Yaw / 90 + 1) * 90, 360);
                Plot plot = new("", middle.X - half, middle.X + half, middle.Y - half, middle.Y + half, road.Y + .1f, facing);
                var isHamlet = Maths.Noise(road.X / 150, road.Z / 150 + 7) > .4f;
                if (isHamlet && IsFree(plot) && !settled.Exists(other => other.Area.Grown(4).Overlaps(plot.Area))) settled.Add(plot);
            }
        }

        return settled;
    }

    static bool IsFree(Plot plot)
    {
        var area = plot.Area;
        return MathF.Abs(Landform.Height(plot.Centre.X, plot.Centre.Z) - plot.Y) < 3.5f
            && !Plots.All.Any(entry => entry.Plot.Area.Grown(14).Overlaps(area))
            && !Array.Exists(BuiltUp, district => district.Grown(10).Overlaps(area))
            && !Array.Exists(Landform.Lakes, lake => ((area.Center - lake.Center) / lake.Grown(22).Size).Length() < .5f)
            && !Array.Exists(Landform.River, point => area.Grown(34).Contains(point.XZ))
            && !Road.All.Any(road => Array.Exists(road.Line, point => area.Grown(5).Contains(point.XZ)));
    }
}
