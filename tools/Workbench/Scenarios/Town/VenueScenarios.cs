/*
 * Walks the player through the town's interiors, checking that each room's floor carries the
 * walker and taking a picture there. Both scenarios enter the world, use PlaceAt to jump to a
 * building and then Visit to go on foot from room to room, so each walk starts where the one
 * before ended. The gang building's tour also sits on the joke seats and waits for each one's
 * trophy.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class VenueScenarios
{
    /// <summary>In from the street, onto each joke seat for its trophy, and up to the boss.</summary>
    [Scenario("gang-building")]
    static void GangBuilding(Player player)
    {
        player.EnterWorld();
        // A tour of the rooms: with enemies switched off the gang stays out of the way.
        SettingManager.Instance.EnemyOFF = true;
        player.PlaceAt(Plots.GangBuilding.Entrance);
        Visit(player, "hall", Landmarks.GangHall);
        Visit(player, "games-room", Landmarks.GangGames);
        var loaded = ResoucesManager.Instance.GetObj(ResoucesManager.typeID.YakuzaNaka);
        // The list pattern matches only when exactly one object is loaded; none or two would fail
        // the check.
        player.Expect(loaded is [var inside] && inside.Find("mokume01") is { Active: false }, "the games room is loaded with its shutter down");

        Trophy.ID[] trophies = [Trophy.ID.GoumonSankakuMokuba, Trophy.ID.GoumonDenkiIsu, Trophy.ID.GoumonHarituke, Trophy.ID.GoumonKousoku];
        // Zip pairs by position and stops at the shorter list, so the trophies must stand in the
        // order of the seats.
        foreach (var (seat, trophy) in Landmarks.GangJokeSeats.Zip(trophies))
        {
            player.PlaceAt(seat.Beside((0, 0, 1), 180));
            player.Wait(.4f);
            player.Press(Key.E);
            player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(trophy), $"sitting earns {trophy}");
            player.Wait(1.5f);
            player.Shot($"{trophy}");
            // The player has to be up again before the next round places them beside another seat.
            ObjectScenarios.GetUp(player);
        }

        Visit(player, "boss-room", Landmarks.GangBoss);
    }

    [Scenario("grand-rooms")]
    static void GrandRooms(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Plots.Castle.Entrance);
        Visit(player, "castle-dining-room", Landmarks.CastleWaiter);
        player.PlaceAt(Landmarks.PalaceDoor.Beside((0, 0, 10), 180));
        Visit(player, "throne-hall", Landmarks.PalaceThroneHall);
        Visit(player, "west-gallery", Landmarks.PalaceWestGallery);
        Visit(player, "ballroom", Landmarks.PalaceBallroom);
        player.PlaceAt(Plots.Tower.Entrance);
        Visit(player, "tower-lobby", Landmarks.TowerReception);
        player.PlaceAt(Plots.HotPot.Entrance);
        Visit(player, "hot-pot-kitchen", Landmarks.HotPotCooks[0]);
    }

    static void Visit(Player player, string name, Landmark place)
    {
        player.WalkTo(place);
        // Only the height is compared, within half a unit, which catches a walker who fell through
        // or stayed on another storey.
        player.Expect(MathF.Abs(player.Position.Y - place.At.Y) < .5f, $"the walker stands on the floor of the {name}");
        player.Shot(name);
    }
}
