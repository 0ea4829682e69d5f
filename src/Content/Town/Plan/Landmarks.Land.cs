namespace Chimetown.Content.Town;

// The places that belong to no building.
public static partial class Landmarks
{
    /// <summary>On the pavement before the school's gate. Every walk is reckoned from here.</summary>
    public static Landmark SchoolGate => new((80, Plots.Street, 11.5), 0);

    /// <summary>In the lane before the boy's home.</summary>
    public static Landmark RevivalSpot => new(CharacterRespawner.RevivePoint, 0, Use.Arrival);

    /// <summary>The entrances that the warp menu leads to.</summary>
    public static Landmark[] WarpEntrances =>
        [Plots.FestivalGround.Entrance, Plots.Castle.Entrance, Plots.Farm.Entrance, Plots.Campsite.Entrance, Plots.WeaponShop.Entrance];

    public static Landmark TownOrigin => new((0, Plots.Street, 0));
    public static Landmark ShoppingStreet => new((120, Plots.Street, -36.5), 90);
    public static Landmark AmusementParkGate => new((-156, 7.8 + Plots.Street, .5), 180);
    public static Landmark AmusementParkStairs => new((-55.45, 7.77, -129.5), 270);
    public static Landmark[] TerraceTops => [new((-156, 7.8, -20)), new((140, 2.7, -149)), new((-11.6, 3.9, -184)), new((280.75, 8.435, -180.6))];
    public static Landmark BeachSand => new(Ground.At(8, -270), 180);
    public static Landmark BuildingGround => new(Ground.At(337, 73), 0, Use.Arrival);
}
