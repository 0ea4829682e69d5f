/*
 * Places a landmark from the park gate, so it follows the gate.
 */
namespace Chimetown.Content.Town;

public static partial class Landmarks
{
    public static Landmark TownParkGuide => TownParkGate.Beside((2.2, 0, -1.5), 180);
}
