namespace Chimetown.Content.Town;

// Where the street crowd stands in each place it follows the player to, where the police officer keeps watch, and where the
// critters, idlers and the giant live.
public static partial class Landmarks
{
    /// <summary>The park, the shopping street and the police box of the homes' quarter.</summary>
    public static Landmark[] CrowdHomes =>
    [
        Plots.TownPark.Mark((1.6, 0, 12), 200), Plots.TownPark.Mark((-1.4, 0, 6), 20), Plots.TownPark.Mark((1.2, 0, -1), 250),
        Plots.TownPark.Mark((-1.6, 0, -8), 80), ShoppingStreet.Beside((0, 0, 5), 180), ShoppingStreet.Beside((0, 0, -5)),
        ShoppingStreet.Beside((0, 0, 10), 160), Plots.TownPark.Mark((1.4, 0, -14), 300),
    ];

    public static Landmark[] CrowdPromenade =>
    [
        PromenadeFountain.Beside((4.5, 0, 0), 270), PromenadeFountain.Beside((-4.5, 0, 0), 90), PromenadeFountain.Beside((5, 0, 5), 225),
        PromenadeFountain.Beside((0, 0, -4.5)), WaterwayWalk[0], WaterwayWalk[1].Beside((0, 0, 0), 180), WaterwayWalk[2], WaterwayWalk[3],
    ];

    public static Landmark[] CrowdAmusementPark =>
    [
        IceCreamCustomer, PopcornCustomer, ParkCastleCustomer.Beside((0, 0, 3.5)), TerraceTops[0],
        TerraceTops[0].Beside((3, 0, 0), 270), TerraceTops[0].Beside((-3, 0, 2), 90), IceCreamCustomer.Beside((1.5, 0, 1.5), 200),
        PopcornCustomer.Beside((-1.5, 0, 1.5), 160),
    ];

    /// <summary>By the lake; the farm lies in the lake's country too.</summary>
    public static Landmark[] CrowdLake =>
    [
        LakePavilion, WarpLake.Beside((-3, 0, 3), 200), WarpLake.Beside((0, 0, 6)), WarpLake.Beside((3, 0, 3)),
        FarmVisitors[0], FarmVisitors[1],
    ];

    public static Landmark[] CrowdTaxOffice => [TaxOfficeHalls[0], TaxOfficeHalls[0].Beside((2.5, 0, 1), 90), TaxOfficeHalls[1], TaxOfficeHalls[2]];

    public static Landmark[] CrowdTaxOfficeTop => [TaxOfficeHalls[3], TaxOfficeHalls[3].Beside((2.5, 0, 0), 90), TaxOfficeHalls[3].Beside((-2.5, 0, 0), 270)];

    public static Landmark PoliceWatchHomes => PolicePosts[0];

    public static Landmark PoliceWatchLake => LakeBoatHire.Beside((2.5, 0, 1.5), 300);

    /// <summary>Where idlers potter about: three in the park, two by the fountain.</summary>
    public static Landmark[] IdlerHomes =>
    [
        Plots.TownPark.Mark((-8, 0, 10), 90), Plots.TownPark.Mark((8, 0, 2), 270), Plots.TownPark.Mark((-7, 0, -10), 45),
        PromenadeFountain.Beside((6, 0, 6), 225), PromenadeFountain.Beside((-6, 0, -6), 45),
    ];

    public static Landmark[] ParkKittens => [Plots.TownPark.Mark((-5, 0, 15)), Plots.TownPark.Mark((-4, 0, 14)), Plots.TownPark.Mark((5, 0, -4))];

    public static Landmark[] FarmHoppers =>
    [
        FarmYard.Beside((2, 0, 2)), FarmYard.Beside((-2, 0, 3)), FarmYard.Beside((3, 0, -2)), FarmYard.Beside((-3, 0, -3)),
        FarmYard.Beside((0, 0, 5)), FarmYard.Beside((1, 0, -5)),
    ];

    /// <summary>The roped-off square by the building site where the giant stands.</summary>
    public static Landmark GiantPen => BuildingGround.Beside((0, 0, 12), 180, Use.Arrival);
}
