/*
 * Walks the player through a fixed list of landmarks, checking the height and taking a shot at
 * each. The player is placed only once, at the start, so each leg sets out from where the last one
 * ended and the order of the stops decides which ground is crossed.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class TownTour
{
    /// <summary>One unbroken walk by the keys, over kerbs, stairs, bridges, banks and sand.</summary>
    [Scenario("town-tour")]
    static void Tour(Player player)
    {
        (string Name, Landmark Place)[] stops =
        [
            ("school-gate", Landmarks.SchoolGate), ("third-floor-desk", Landmarks.DeskOfPupil(70).Beside((.85, 0, 0))),
            ("shops", Landmarks.ShoppingStreet), ("waterway", Landmarks.WaterwayWalk[1]),
            ("fountain", Landmarks.PromenadeFountain), ("park-gate", Landmarks.AmusementParkGate),
            ("park-stairs", Landmarks.AmusementParkStairs),
            ("beach", Landmarks.BeachSand),
        ];
        player.EnterWorld();
        player.PlaceAt(Landmarks.RevivalSpot);
        foreach (var (name, place) in stops)
        {
            player.WalkTo(place, sprint: true);
            // Only height is compared here: for a place at height 10, the walker must stand
            // between 9.5 and 10.5.
            player.Expect(MathF.Abs(player.Position.Y - place.At.Y) < .5f, $"the walker stands on the ground at {name}");
            player.Shot(name);
        }
    }
}
