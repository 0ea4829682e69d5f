using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A cross-section of road. Traffic keeps left.</summary>
/// <param name="HalfWidth">From the centre line to the kerb.</param>
/// <param name="Walk">The width of the pavement or verge on each side.</param>
/// <param name="Kerb">Its height above the road.</param>
public sealed record RoadKind(float HalfWidth, float Walk, float Kerb)
{
    public static readonly RoadKind Avenue = new(4, 2.5f, Plots.Street);
    public static readonly RoadKind Street = new(3.5f, 2, Plots.Street);
    public static readonly RoadKind Shopping = new(3.5f, 3.5f, Plots.Street);
    public static readonly RoadKind Lane = new(2.6f, .4f, .04f);
    public static readonly RoadKind Country = new(3.3f, .7f, .02f);

    /// <summary>From the centre line to the back of the pavement.</summary>
    public float Reach => HalfWidth + Walk;

    public bool HasPavement => Walk > 1;

    /// <summary>The posted limit in km/h, which the signs show and cars driven by the computer keep to.</summary>
    public int SpeedLimit => this == Country ? 50 : 30;
}

/// <summary>A named road through points. Country roads curve through theirs; the others run straight.</summary>
public sealed record Road(string Name, RoadKind Kind, params Xyz[] Points)
{
    public static IReadOnlyList<Road> All { get; } =
    [
        new("Main Street", RoadKind.Avenue, (-296, 7.8, 6), (-120, 7.8, 6), (-60, 0, 6), (540, 0, 6)),
        new("North Road", RoadKind.Avenue, (-51, 0, 342), (540, 0, 342)),
        new("West Avenue", RoadKind.Avenue, (8, 0, -227.5), (8, 0, 342)),
        new("East Avenue", RoadKind.Avenue, (240, 0, -227.5), (240, 0, 342)),
        new("Coast Road", RoadKind.Street, (-51, 0, -227.5), (240, 0, -227.5)),
        new("Hospital Street", RoadKind.Street, (-51, 0, -129.5), (240, 0, -129.5)),
        new("Shopping Street", RoadKind.Shopping, (66, 0, -41.5), (240, 0, -41.5)),
        new("Park Lane", RoadKind.Lane, (-51, 0, -227.5), (-51, 0, 342)),
        new("Blossom Lane", RoadKind.Lane, (8, 0, -74), (240, 0, -74)),
        new("Seaside Lane", RoadKind.Lane, (8, 0, -192), (240, 0, -192)),
        new("School Lane", RoadKind.Lane, (66, 0, -227.5), (66, 0, 6)),
        new("Salon Lane", RoadKind.Lane, (107.5, 0, -129.5), (107.5, 0, -41.5)),
        new("Cake Lane", RoadKind.Lane, (175, 0, -129.5), (175, 0, 6)),
        new("Chapel Lane", RoadKind.Lane, (240, 0, -41.5), (420, 0, -41.5), (420, 0, 6)),
        new("Hill Lane", RoadKind.Lane, (70, 0, 342), (70, 0, 388), (180, 0, 388), (180, 0, 342)),
        new("River Road", RoadKind.Street, (464, 0, 6), (464, 0, 342)),
        new("Track Road", RoadKind.Country, (540, 0, 6), (540, 0, 170), (540, 0, 342)),
        new("Tunnel Road", RoadKind.Country, (540, 0, 6), (690, 0, 6)),
        new("West Road", RoadKind.Country, (-296, 7.8, 6), (-296, 7.8, 60), (-306, 8, 200), (-296, 9, 300), (-296, 9, 342)),
        new("Orchard Road", RoadKind.Country, (-51, 0, 342), (-75, .6, 342), (-150, 7, 350), (-250, 9, 342), (-296, 9, 342)),
        new("Castle Road", RoadKind.Country, (-296, 9, 342), (-300, 10.5, 372), (-345, 18, 402), (-372, 25.5, 440), (-374, 27.65, 466)),
        new("Palace Road", RoadKind.Country, (8, 0, 342), (8, .6, 372), (-30, 6.5, 430), (-48, 9.3, 475), (-30, 20, 600), (20, 39, 750),
            (8, 58, 880), (6, 61.5, 932)),
        new("Lake Road", RoadKind.Country, (240, 0, 342), (240, .6, 372), (222, 7, 440), (204, 14, 510), (225, 20, 590), (300, 21, 670),
            (430, 19, 760), (580, 17.5, 900), (626, 16.4, 1050), (630, 19, 1250), (700, 22.2, 1390), (780, 22.5, 1414), (900, 22.2, 1400),
            (1100, 19, 1290), (1170, 18, 1022), (1130, 18, 800), (1010, 18.6, 660), (910, 18.6, 626), (810, 17, 600), (690, 10, 490),
            (570, 2, 410), (540, 0, 368), (540, 0, 342)),
        new("Hideout Road", RoadKind.Country, (225, 20, 590), (255, 22.5, 582), (292, 26.6, 580), (300, 27.29, 554)),
    ];

    /// <summary>The centre line, with a point every few metres where it curves.</summary>
    public Vector3[] Line { get; } = Kind == RoadKind.Country ? Model.Curve(Points, steps: 12) : [.. Points.Select(point => point.V)];
}
