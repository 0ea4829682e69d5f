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
        WallClock(player);
        FrontDoor(player);
        player.PlaceAt(Landmarks.GirlBedside);
        player.Wait(2);
        player.Shot("bedroom");
        LieDown(player);
        IndoorViews.ExpectBedView(player, "her bed at night");
        player.Shot("asleep");
    }

    /// <summary>Looks up at the living room's clock, which reads the time of the game.</summary>
    static void WallClock(Player player)
    {
        var hand = Scenes.FindAll<WallClocks>()[0].Owner.SelfAndDescendants().Where(part => part.Name == "MinuteHand")
            .MinBy(part => Vector3.Distance(part.Transform.Position, Landmarks.GirlHomeLivingRoom.Position))!.Transform;
        var face = hand.Forward.Flat.Normalized;
        player.PlaceAt((hand.Position + face * 1.6f) with { Y = Landmarks.GirlHomeLivingRoom.Position.Y }, (-face).Yaw);
        player.Wait(1);
        player.Shot("clock");
    }

    /// <summary>Looks at the home's glazed front door from the garden path: its blinds are down, as the windows' curtains are drawn.</summary>
    static void FrontDoor(Player player)
    {
        var door = Scenes.FindAll<DoorOpen>().Where(door => door.Owner.GetInChildren<DrawnAtNight>() is not null)
            .MinBy(door => Vector3.Distance(door.Transform.Position, Landmarks.GirlHomeLivingRoom.Position))!;
        var blinds = door.Owner.GetAllInChildren<DrawnAtNight>();
        player.Expect(blinds.Count == 2 && blinds.TrueForAll(blind => blind.Drape.Active), "both leaves of the glazed front door have their blinds down");
        var (at, front) = (door.Transform.Position, door.Transform.Forward.Flat.Normalized);
        player.PlaceAt(at + front * 4, (-front).Yaw);
        player.Wait(1.5f);
        player.Shot("front-door");
        player.PlaceAt(at - front * 2.5f, front.Yaw);
        player.Wait(1);
        player.Shot("front-door-inside");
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
