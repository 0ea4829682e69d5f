/*
 * Plays two town events from start to finish and checks their managers' state on the way.
 * DanceGang must run first: it enters the world and makes the player invincible, and Anglerfish
 * uses that world without entering it again. Damage goes straight to the targets' Health, with the
 * player's character as the one who deals it, so no aiming or punching is needed. After each
 * action a wait or a check confirms the result before the next one.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The dance gang of the street-dance square: the five dancers, the fight, the reinforcements dropping in, and the trophy. Then the
/// cooking room's anglerfish: brought to life, perching on the player's head, beaten and flipped, and laid out for the meal.
/// </summary>
static class DanceAndFishScenario
{
    [Scenario("dance-and-fish")]
    static void DanceAndFish(Player player)
    {
        DanceGang(player);
        Anglerfish(player);
    }

    static void Anglerfish(Player player)
    {
        var kitchen = KateikaManager.Instance!;
        // OfType leaves out null entries, and the array keeps the same fish in the same order for
        // the rest of the scenario.
        var fish = kitchen.Ankous.OfType<SceneObject>().ToArray();
        var first = fish[0];
        // Flat drops the height, and the last vector puts back the fish's own height, lowered by
        // 1.17. The player first stands six behind the fish, then 1.2 beside it once it is alive.
        player.PlaceAt(first.Transform.Position.Flat + first.Transform.Forward * -6 + new Vector3(0, first.Transform.Position.Y - .9f - .27f, 0));
        player.Wait(1);
        kitchen.AnkouLifeReset();
        player.Expect(fish.All(one => one.Require<Vitals>().m_CurrentHealth > 0 && !kitchen.AnkouClearFlag), "the lesson brings the fish to life");
        player.Shot("anglerfish-waiting");
        player.PlaceAt(first.Transform.Position.Flat + new Vector3(1.2f, first.Transform.Position.Y - .9f - .27f, 0));
        // Only the first fish is watched, because the player has been placed next to that one.
        var ai = first.Require<AnkouAI>();
        player.WaitUntil(() => ai.isMode == AnkouAI.Mode.EatHead, "a fish chases the player and perches on the head", 6);
        player.Wait(1);
        player.Shot("anglerfish-on-head");
        player.ShotFromSide(player.World.m_CameraController, "anglerfish-on-head-side", 70);
        foreach (var one in fish)
        {
            // Checked before each hit, so the flag is seen to stay down with every number of
            // beaten fish short of the full count.
            player.Expect(!kitchen.AnkouClearFlag, "the lesson waits while a fish is left");
            one.Require<Health>().Damage(100, one.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.WaitUntil(() => !one.Require<AnkouAI>().Moving, "a beaten fish falls and turns over", 2);
        }
        player.Expect(kitchen.AnkouClearFlag && TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Ankou), "beating the last wins the anglerfish trophy");
        player.Wait(1);
        player.LookAt(first.Transform.Position);
        player.Shot("anglerfish-beaten");
        // Called directly to lay the fish out, after the flag and the trophy have been checked.
        kitchen.AnkouCookSet();
        player.Wait(.5f);
        player.Shot("anglerfish-laid-out");
    }

    static void DanceGang(Player player)
    {
        player.EnterWorld();
        player.SetTime(16);
        // Keeps the fights from ending with the player down. Nothing here takes it off again.
        player.World.m_Character.Require<Vitals>().m_Invincible = true;
        var gang = BlackSheckersManager.Instance!;
        var floor = gang.Transform.Position;
        // First 14 from the floor, where nobody may appear, then 6.5, which brings the dancers
        // out. The pair shows that it is the distance that starts the event.
        player.PlaceAt(floor + new Vector3(14, 0, 0), 270);
        player.Wait(1);
        player.Expect(!gang.Showed, "nobody dances until someone comes onto the floor");
        player.PlaceAt(floor + new Vector3(6.5f, 0, 0), 270);
        player.WaitUntil(() => gang.Enabled && gang.EnemyObj.Count == 5, "one black and four red dancers appear", 3);
        player.Expect(gang.EnemyObj.All(member => member!.Get<GenericAnime>() is { IsActive: true }), "and dance");
        player.PlaceAt(floor + new Vector3(11, 0, 0), 270);
        player.Wait(1.5f);
        player.Shot("dancers");

        // A copy, because the live list changes as members are beaten and reinforcements arrive,
        // while the loop below lets frames run.
        var first = gang.EnemyObj.ToArray();
        // One light hit on a single dancer: the wait that follows needs all five to chase or
        // attack.
        first[1]!.Require<Health>().Damage(5, first[1]!.Transform.Position, Vector3.Zero, player.World.m_Character);
        player.WaitUntil(() => first.All(member => member!.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "a hit on one sets all five on the player", 3);
        foreach (var member in first) Beat(player, member!);
        player.WaitToSee(Localize.FindKey("敵の増援が来た！"), 2);
        // Expects one member for each place in the two marker arrays.
        player.WaitUntil(() => gang.EnemyObj.Count == gang.BlackTrm.Length + gang.RedTrm.Length, "the whole gang comes", 3);
        // Must follow the count at once: any wait in between would let them fall below the limit
        // of 3 over the floor.
        player.Expect(gang.EnemyObj.All(member => member!.Transform.Position.Y > floor.Y + 3), "dropping from high above");
        player.Wait(.6f);
        player.LookAt(floor + Vector3.Up * 4);
        player.Shot("reinforcements-drop");
        player.WaitUntil(() => gang.EnemyObj.All(member => member!.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "and every one attacks at once", 3);
        player.Wait(1);
        player.Shot("reinforcements-attack");
        // Copied again, since the list has to run empty while this loop beats its members.
        foreach (var member in gang.EnemyObj.ToArray()) Beat(player, member!);
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.BlackSheckerLV1) && gang.EnemyObj.Count == 0, "beating them wins the trophy", 2);
        player.PlaceAt(floor + new Vector3(14, 0, 0), 270);
        player.Wait(.5f);
        // Repeats the approach from 14 to 6.5 that brought the dancers out the first time, so an
        // empty list now means they stay away.
        player.PlaceAt(floor + new Vector3(6.5f, 0, 0), 270);
        player.Wait(1);
        player.Expect(gang.EnemyObj.Count == 0, "and once beaten the gang does not come back");
    }

    static void Beat(Player player, SceneObject member)
    {
        var health = member.Require<Vitals>();
        // Ten points every two frames, at most 200 times, so a target whose health does not fall
        // cannot hold the loop for ever. Reaching the limit is not reported here; the caller's
        // next wait shows it.
        for (var hit = 0; hit < 200 && health.m_CurrentHealth > 0; hit++)
        {
            member.Require<Health>().Damage(10, member.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.Frames(2);
        }
    }
}
