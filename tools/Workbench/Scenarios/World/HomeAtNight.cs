using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The girl's home at ten at night: the lamps are lit, the curtains drawn, and lying down in her bed shows her asleep from beside
/// it, with the room behind her.
/// </summary>
static class HomeAtNight
{
    [Scenario("home-at-night")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.GirlHomeLivingRoom);
        player.SetTime(22);
        player.Wait(4);
        player.Shot("living-room");
        player.PlaceAt(Landmarks.GirlHomeLivingRoom.Position, Landmarks.GirlHomeLivingRoom.Yaw + 180);
        player.Wait(1);
        player.Shot("hearth");
        player.PlaceAt(Landmarks.GirlBedside);
        player.Wait(2);
        player.Shot("bedroom");
        LieDown(player);
        IndoorViews.ExpectBedView(player, "her bed at night");
        player.Shot("asleep");
    }

    /// <summary>Lies down on the bed nearest the player with the action key.</summary>
    internal static SleepObject LieDown(Player player, string sleeper = "she")
    {
        var bed = Scenes.FindAll<SleepObject>().MinBy(bed => Vector3.Distance(bed.Transform.Position, player.Position))!;
        player.Face(bed.Transform.Position);
        player.Wait(.3f);
        player.Press(Key.E);
        player.WaitUntil(player.World.IsPlayer<Sleep>, $"{sleeper} lies down");
        player.Wait(2);
        return bed;
    }
}
