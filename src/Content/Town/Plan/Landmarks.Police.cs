namespace Chimetown.Content.Town;

// Where police reinforcements arrive: in each set the first two are patrol cars, in their lane and heading along it, and the
// last two the policeman and the policewoman, on the pavement.
public static partial class Landmarks
{
    /// <summary>Half of an avenue's roadway: the middle of the lane on the left, where traffic keeps.</summary>
    const float AvenueLane = 2, StreetLane = 1.75f;

    /// <summary>Anywhere in the town but the school and the police box: two cars on East Avenue going north.</summary>
    public static Landmark[] PoliceArrivals => [new((240 - AvenueLane, 0, -100), 0, Use.Parking), new((240 - AvenueLane, 0, -112), 0, Use.Parking)];

    /// <summary>At the school: cars on Main Street going east, officers either side of the gate.</summary>
    public static Landmark[] PoliceArrivalsSchool =>
    [
        new((50, 0, 6 + AvenueLane), 90, Use.Parking), new((100, 0, 6 + AvenueLane), 90, Use.Parking),
        SchoolGate.Beside((-2.5, 0, -1), use: Use.Arrival), SchoolGate.Beside((2.5, 0, -1), use: Use.Arrival),
    ];

    /// <summary>At the police box: cars on Hospital Street going east past it, officers before its porch.</summary>
    public static Landmark[] PoliceArrivalsKoban =>
    [
        new((80, 0, -129.5 + StreetLane), 90, Use.Parking), new((92, 0, -129.5 + StreetLane), 90, Use.Parking),
        Plots.PoliceBox.Mark((-3, 0, 8), 0, Use.Arrival), Plots.PoliceBox.Mark((5, 0, 8), 0, Use.Arrival),
    ];

    /// <summary>
    /// Where a frightened character runs to hide: the town park's gate, the floor inside the police box, the school gate and the
    /// shopping street. Each is a spot to stand and wait on, never a doorway, where the one waiting would block the way in.
    /// </summary>
    public static Landmark[] Refuges => [.. new[] { TownParkGate, PoliceBoxInside, SchoolGate, ShoppingStreet }.Select(spot => spot with { Use = Use.Stand })];

    /// <summary>Where someone fleeing at the lake runs to, in place of the far-off police box.</summary>
    public static Landmark LakeRefuge => LakeBoatHire.Beside((3, 0, 2), 180);
}
