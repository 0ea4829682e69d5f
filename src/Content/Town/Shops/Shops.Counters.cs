namespace Chimetown.Content.Town;

public static partial class Landmarks
{
    /// <summary>Behind the repair shop's counter, facing the customers.</summary>
    public static Landmark RepairCounter => Shops.CarRepair.Mark((6.4, 0, -6.9));

    public static Landmark TownParkGuide => TownParkGate.Beside((2.2, 0, -1.5), 180);
}
