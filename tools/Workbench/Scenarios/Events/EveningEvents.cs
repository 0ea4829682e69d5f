/*
 * Plays the town's timed events one after another and checks each manager's counts and flags.
 * Evening enters the world, fetches armour, then runs the rescue, the wedding and the party, and
 * restarts into SkyLakeAndHorses. The steps share a pattern: set the clock, stand the player near
 * the event, wait for its people or things to come, act, then move the clock on and see them go.
 * The wedding and party fights go through Beat, which uses real punches, so the player can be
 * knocked out and has to be brought back before moving on.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The town's evening: the lost heroine in the park, the wedding at the chapel and the beach barbecue.</summary>
static class EveningEventsScenario
{
    [Scenario("evening-events")]
    static void Evening(Player player)
    {
        player.EnterWorld();
        // Comes before the events because the wedding and the party are fought with fists against
        // people who hit back.
        ArmourUp(player);
        Rescue(player);
        Wedding(player);
        Party(player);
        // Takes the method to run after the restart, so the sky, lake and horses do not follow on
        // from the evening's fights.
        player.Restart(SkyLakeAndHorses);
    }

    /// <summary>The UFO over the town at night, the lake's swan boats and the riding club's horses.</summary>
    static void SkyLakeAndHorses(Player player)
    {
        player.EnterWorld();
        var sighting = UFOManager.Instance!;
        var ufo = sighting.UFOObj!;
        // Hour and minute: ten past eight, just inside the hours the notice gives.
        player.SetTime(20, 10);
        player.PlaceAt(Plots.TownPark.Mark((0, 0, 0)));
        player.WaitUntil(() => sighting.Showed && ufo.Active, "after eight the UFO appears over the town", 15);
        // Accepts the hours in the text on show or in any entry of the notice list, so it does not
        // matter which of them holds the notice at that moment.
        player.WaitUntil(() => player.World.m_EventNoticeText.Text.Contains("20:00-3:00") || player.World.EventNoticeTxt.Exists(text => text.Contains("20:00-3:00")),
            "announced with its hours", 3);
        // Stands on the ground 25 along z from the UFO and turns 180 degrees to face it, so that
        // looking up brings it into the picture.
        player.PlaceAt(ufo.Transform.Position with { Y = 0 } + new Vector3(0, 0, 25), 180);
        player.Wait(2);
        player.LookUpAt(ufo.Transform.Position);
        player.Wait(.5f);
        player.Shot("ufo");
        player.LookLevel();
        var health = ufo.Require<Health>();
        // At most 400 hits of 10. If health is still left after that, the wait for GameClear below
        // fails.
        for (var shot = 0; shot < 400 && health.m_CurrentHealth > 0; shot++)
        {
            // Arranges a case: the saucer is high over the roofs, out of reach of fists; it takes the hits a water gun would give.
            health.Damage(10, ufo.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.Frames(2);
        }
        player.WaitUntil(() => sighting.GameClear, "shot down, the UFO wins its trophy", 3);
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_UFO), "Event_UFO is won");
        // Steps past closing and then back to the evening, because the UFO has to be seen gone
        // before its return means anything.
        player.SetTime(3, 10);
        player.WaitUntil(() => !sighting.Showed && !ufo.Active, "after three the UFO has gone", 10);
        player.SetTime(20, 10);
        player.WaitUntil(() => sighting.Showed && ufo.Active, "the next night it comes back", 15);
        // Reads the Health component fetched before the fight, so it checks that this same UFO has
        // its health back.
        player.Expect(health.m_CurrentHealth > 0, "mended, not a wreck");

        var swans = SwanManager.Instance!;
        player.SetTime(14);
        // Half the depth plus 3 puts the player just outside the pond's edge.
        player.PlaceAt(Plots.SwanPond.Mark((0, 0, -Plots.SwanPond.Depth / 2 - 3)));
        player.WaitUntil(() => Array.TrueForAll(swans.SwanS, swan => swan.Active), "by the lake the swan boats are out", 10);
        player.Shot("swan-boats");
        player.PlaceAt(Plots.TownPark.Mark((0, 0, 0)));
        player.WaitUntil(() => Array.TrueForAll(swans.SwanS, swan => !swan.Active), "away from the lake the empty boats go", 10);

        var club = RidingClubManager.Instance!;
        player.SetTime(15, 10);
        // Six in front of the first horse's place, turned to look back at it.
        player.PlaceAt(club.Point_Horse[0].Position + club.Point_Horse[0].Forward * 6, (-club.Point_Horse[0].Forward).Yaw);
        player.WaitUntil(() => club.HorseS.Count == 3, "after three the riding club's three horses stand ready", 10);
        player.Wait(1);
        player.Shot("horses");
        var horse = club.HorseS[0]!;
        // Stands 1.6 to the horse's right and faces it, ready for E to mount.
        player.PlaceAt(horse.Transform.Position + horse.Transform.Right * 1.6f, (-horse.Transform.Right).Yaw);
        player.Wait(.3f);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Ride?.m_RideID == Riding.RideID.Ride, "the player mounts a horse", 5);
        player.SetTime(17, 40);
        player.WaitUntil(() => club.HorseS.Count == 1, "after half past five the free horses go", 10);
        // Checks that it is the very same object, so a new horse in its place would not pass.
        player.Expect(club.HorseS[0] == horse && horse.Active, "the ridden one stays");
        player.Shot("ridden-horse");
        player.Press(Key.E);
        // The clock is not moved again: getting off is all that changes before the last horse goes
        // and the club closes.
        player.WaitUntil(() => club.HorseS.Count == 0 && !club.Showed, "got off, it goes too", 10);
    }

    /// <summary>The toy shop's free armour, for the fights ahead.</summary>
    internal static void ArmourUp(Player player)
    {
        player.SetTime(12);
        player.PlaceAt(Plots.WeaponShop.Mark((5, 0, Plots.WeaponShop.Depth / 2 + 6), 180));
        // Walks the last 3 instead of being placed there, so the player arrives at the armour on
        // foot.
        player.WalkTo(Plots.WeaponShop.ToWorld((5, 0, Plots.WeaponShop.Depth / 2 + 3)), within: .3f);
        player.WaitUntil(() => player.World.m_Character.Require<CharacterHealth>().m_CurrentShield >= 100, "the armour is on");
        // R is pressed until the item in hand is named Fist, because Beat strikes with Q and
        // counts on bare fists. The loop needs such an item in the inventory to end.
        var inventory = player.World.m_Character.Require<Inventory>();
        while (inventory.CurrentItem?.Owner.Name != "Fist") player.Press(Key.R);
    }

    static void Rescue(Player player)
    {
        var park = SentaiManager.Instance!;
        player.SetTime(16, 50);
        player.PlaceAt(Landmarks.HeroStage.Beside((0, 0, 9), 180));
        player.Wait(2);
        // Ten minutes before opening, with the player already in place, so only the clock can
        // bring the show on.
        player.Expect(!park.Showed, "before five nothing is on at the hero stage");
        player.SetTime(17, 5);
        player.WaitUntil(() => park.Enemy.Count == 6 && park.RangerWhite is { Active: true } && park.RangerYellow is { Active: true },
            "two heroines and six villains come out", 10);
        player.WaitUntil(() => player.World.m_EventNoticeText.Text.Contains("17:00-21:00"), "the show is announced with its hours");
        player.Wait(1);
        player.Shot("heroines-and-villains");

        var white = park.RangerWhite!;
        // Gets within 1.1 and faces her before the talk is opened, as the choice to pick her up is
        // in that talk.
        player.WalkTo(white.Transform.Position, within: 1.1f);
        player.LookAt(white.Transform.Position);
        player.OpenTalk();
        player.Click("抱起来");
        var carry = player.World.m_Character.Require<Carry>();
        player.WaitUntil(() => carry.m_CarryObject == white, "the player picks the white heroine up");
        player.Shot("carrying");
        // The rescue is complete only when the player reaches the exit with her in their arms; the
        // chat line and the trophy follow from that.
        player.WalkTo(Landmarks.HeroStageExit.Position, within: .8f);
        player.WaitToSee(Localize.FindChat("Whew!"), 5);
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_LostPerson), "the rescue wins the trophy");
        // The pattern also fails for a villain without a CharacterAI, so all of them must have
        // one.
        player.Expect(park.Enemy.TrueForAll(villain => villain!.Get<CharacterAI>() is { isPurposeMode: CharacterAI.PurposeMode.Attacker }),
            "the villains turn to attack");
        player.Shot("rescued");
        // She is still being carried after the rescue, so E puts her down before the player is
        // moved away.
        player.Press(Key.E);
        player.WaitUntil(() => carry.m_CarryObject is null, "the heroine is put down");

        player.PlaceAt(Landmarks.TownParkGate.Beside((0, 0, -80)));
        // The clock passes nine while the player is away. The show must stay until the player is
        // back in the park.
        player.SetTime(21, 10);
        player.Wait(2);
        player.Expect(park.Showed, "with the player away from the park, the show stays after nine");
        var yellow = park.RangerYellow!.Transform.Position;
        var inPark = new Vector3(10, 0, 80);
        // The yaw of inPark - yellow points from the heroine to the player and onward, so the
        // player looks away from her and she can leave unseen.
        player.PlaceAt(inPark, (inPark - yellow).Yaw);
        player.WaitUntil(() => park.Enemy.Count == 0, "back in the park after nine, the villains have gone", 5);
        // Whether a heroine is gone depends on the camera, so either outcome passes as long as
        // Showed agrees with it. The message gives both heroines' states to explain a failure.
        player.Expect(park.Showed == (park.RangerWhite is not null || park.RangerYellow is not null),
            $"a heroine still in the camera's view stays, and the show with her ({Seen(park.RangerWhite)}, {Seen(park.RangerYellow)})");
    }

    /// <summary>
    /// Builds the text for that message: "gone" for null, otherwise the position, the rendered flag
    /// and the move mode. A missing component leaves its part blank.
    /// </summary>
    static string Seen(SceneObject? heroine) => heroine is null ? "gone"
        : $"{heroine.Transform.Position} seen {heroine.GetInChildren<IsRendered>(true)?._isRendered} {heroine.Get<CharacterAI>()?.isMoveMode}";

    static void Wedding(Player player)
    {
        var chapel = ChapelEventManager.Instance!;
        player.SetTime(18, 30);
        player.PlaceAt(Landmarks.ChapelDoor.Beside((0, 0, -1.5), 180));
        player.WaitUntil(() => chapel.Man.Count == 8 && chapel.Woman.Count == 10 && chapel.Enabled, "the couple and eighteen guests come", 10);
        player.WaitUntil(() => chapel.Woman.TrueForAll(guest => guest!.Get<Sit>() is { isSat: true }), "the guests sit on the pews", 10);
        player.Shot("wedding");
        // The array is filled before the first fight, so both partners are fixed from the start.
        // Clear is awaited only after both are down.
        foreach (var partner in new[] { chapel.Hanayome!, chapel.Hanamuko! }) Beat(player, partner);
        player.WaitUntil(() => chapel.Clear, "beating the couple wins the trophy", 3);
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Wedding1), "the wedding trophy is won");

        // Beat looks for a knock-out only before each punch, so one that comes with the last blow
        // is still to be dealt with here.
        GetUp(player);
        // Moves the player 20 from the door before the clock passes nine.
        player.PlaceAt(Landmarks.ChapelDoor.Beside((0, 0, 20), 0));
        player.SetTime(21, 10);
        player.WaitUntil(() => !chapel.Showed && chapel.Man.Count == 0, "after nine the wedding is over", 5);
    }

    static void Party(Player player)
    {
        var beach = BeachBBQManager.Instance!;
        player.SetTime(17, 40);
        // A player still down from the wedding would not get to the beach.
        GetUp(player);
        player.PlaceAt(Plots.Barbecue.Mark((0, 0, 14), 180));
        player.WaitUntil(() => beach.Human.Count == 12 && beach.Enabled, "twelve partygoers come", 10);
        player.Wait(1);
        player.Shot("party");
        // Takes the partygoer closest to the player, which keeps the walk through the others
        // short.
        var nearest = beach.Human.MinBy(one => Vector3.Distance(one!.Transform.Position, player.Position))!;
        Beat(player, nearest);
        player.Wait(.5f);
        player.Shot("partygoer-down");
        // Gives Clear time to be set, so that the check after it means something.
        player.Wait(2);
        player.Expect(!beach.Clear, "one partygoer down is not the party beaten");
        player.SetTime(21, 10);
        // Here the player stays at the beach, so the clock alone must end the party.
        player.WaitUntil(() => !beach.Showed && beach.Human.Count == 0, "after nine the party is over", 5);
    }

    /// <summary>
    /// Those who hit back may knock the player out as the last of them goes down, and one knocked out cannot be moved on: she gets
    /// up first.
    /// </summary>
    static void GetUp(Player player)
    {
        // Does nothing when there is no Die component or when it is not active.
        if (player.World.m_Character.Get<Die>() is not { IsActive: true }) return;
        Console.WriteLine("The player was knocked out; she gets up.");
        // Waits for the button first, since it may not be there as soon as the player falls.
        player.WaitUntil(() => player.CanClick("马上复活"), "the knocked-out player may get up", 10);
        player.Click("马上复活");
        player.WaitUntil(() => player.IsPlaying, "the player is back on their feet", 10);
    }

    /// <summary>Punches until the character is down, following it about.</summary>
    internal static void Beat(Player player, SceneObject character)
    {
        var health = character.Require<Vitals>();
        // Someone already down takes no blow and passes the check at the end. The limit of 200
        // keeps a fight that cannot be won from running for ever.
        for (var blow = 0; blow < 200 && health.m_CurrentHealth > 0; blow++)
        {
            // Those who hit back may knock the player out first: the player gets up again and goes on.
            if (player.CanClick("马上复活"))
            {
                player.Click("马上复活");
                player.WaitUntil(() => player.IsPlaying, "the player is back on their feet", 10);
            }
            // The position is read anew for each blow, because the character moves about between
            // punches.
            player.WalkTo(character.Transform.Position, within: 1);
            // Aims one above the character's position, as that is where the punch should go.
            player.LookAt(character.Transform.Position + Vector3.Up);
            player.Press(Key.Q);
            player.Wait(.25f);
        }
        // Fails the scenario if the limit was reached with health left, and gives the health that
        // remained.
        player.Expect(health.m_CurrentHealth <= 0, $"{character.Name} is knocked out (health {health.m_CurrentHealth} after 200 blows)");
    }
}
