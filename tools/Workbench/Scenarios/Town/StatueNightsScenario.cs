/*
 * Knocks out one statue at night, sees it back on its plinth by day, and wakes it again the next
 * night. The local WakeIt serves both nights and works on the same statue and enemy, which are
 * looked up once at the start. The daytime wait between the two calls is what makes the second one
 * a real test.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>A school statue that is knocked out one night stands on its plinth by day and steps down on its feet the next night.</summary>
static class StatueNightsScenario
{
    [Scenario("statue-nights")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(21);
        player.PlaceAt(Landmarks.SchoolGate.Beside((0, 0, 4)));
        // The nearest statue is measured from the player, so the placement at the gate has to come
        // first.
        var statue = Scenes.FindAll<EnemyReplaceTrigger>().MinBy(trigger => Vector3.Distance(trigger.Transform.Position, player.Position))!;
        var plinth = Scenes.FindAll<BoxCollider>().Select(box => box.Owner).Where(owner => owner.Name.StartsWith("Plinth", StringComparison.Ordinal))
            .MinBy(owner => Vector3.Distance(owner.Transform.Position, statue.Transform.Position))!;
        var enemy = statue.ReplaceEnemy!;
        void WakeIt()
        {
            player.PlaceAt(Landmarks.SchoolGate.Beside((0, 0, 4)));
            player.WaitUntil(() => statue.ON, "the statues are awake at night", 4);
            // The goal lies 1.4 from the statue on the player's side.
            player.WalkTo(statue.Transform.Position + (Vector3.Normalize(player.Position - statue.Transform.Position) * 1.4f), within: .4f);
            player.WaitUntil(() => enemy.Active && !statue.Owner.Active, "a statue steps down", 3);
        }

        WakeIt();
        player.Expect(plinth.Active, "its plinth stays behind");
        player.Wait(.5f);
        player.Shot("stepped-down");
        var health = enemy.Require<CharacterHealth>();
        // The blow is one more than full health and full shield together: with 100 and 50 it deals
        // 151.
        health.Damage(new Blow(health.m_MaxHealth + health.m_MaxShield + 1, enemy.Transform.Position, Vector3.Up, player.World.m_Character));
        player.WaitUntil(() => !health.IsAlive, "the statue is knocked out", 2);

        player.SetTime(8);
        // This must hold before WakeIt runs again, or its last wait could pass on what the first
        // night left behind.
        player.WaitUntil(() => statue.Owner.Active && !enemy.Active, "by day the statue is back on its plinth", 4);
        player.SetTime(21);
        WakeIt();
        player.Wait(1);
        player.Expect(health.IsAlive && enemy.Get<RagdollGenerater>() is not { isRagDoll: true }, "the next night it steps down on its feet");
        player.Shot("next-night");
    }
}
