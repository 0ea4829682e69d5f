namespace Chimetown.Workbench;

// The cars' half of the round: the sports car's horn, doors, roof, views and lamps, the paint and repair shops, and the roof prize.
static partial class RideAndDrive
{
    static partial void Cars(Player player) => SportsCarRound.Round(player);
}
