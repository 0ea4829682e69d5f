using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The dance gang of the street-dance square: the five dancers, the fight, the reinforcements dropping in, and the trophy.</summary>
static class DanceAndFishScenario
{
    [Scenario("dance-and-fish")]
    static void DanceGang(Player player)
    {
        player.EnterWorld();
        player.SetTime(16);
        player.World.m_Character.Require<Vitals>().m_Invincible = true;
        var gang = BlackSheckersManager.Instance!;
        var floor = gang.Transform.Position;
        player.PlaceAt(floor + new Vector3(14, 0, 0), 270);
        player.Wait(1);
        player.Expect(!gang.Showed, "nobody dances until someone comes onto the floor");
        player.PlaceAt(floor + new Vector3(6.5f, 0, 0), 270);
        player.WaitUntil(() => gang.Enabled && gang.EnemyObj.Count == 5, "one black and four red dancers appear", 3);
        player.Expect(gang.EnemyObj.All(member => member!.Get<GenericAnime>() is { IsActive: true }), "and dance");
        player.PlaceAt(floor + new Vector3(11, 0, 0), 270);
        player.Wait(1.5f);
        player.Shot("dancers");

        var first = gang.EnemyObj.ToArray();
        first[1]!.Require<Health>().Damage(5, first[1]!.Transform.Position, Vector3.Zero, player.World.m_Character);
        player.WaitUntil(() => first.All(member => member!.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "a hit on one sets all five on the player", 3);
        foreach (var member in first) Beat(player, member!);
        player.WaitToSee(Localize.FindKey("敵の増援が来た！"), 2);
        player.WaitUntil(() => gang.EnemyObj.Count == gang.BlackTrm.Length + gang.RedTrm.Length, "the whole gang comes", 3);
        player.Expect(gang.EnemyObj.All(member => member!.Transform.Position.Y > floor.Y + 3), "dropping from high above");
        player.Wait(.6f);
        player.LookAt(floor + Vector3.Up * 4);
        player.Shot("reinforcements-drop");
        player.WaitUntil(() => gang.EnemyObj.All(member => member!.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "and every one attacks at once", 3);
        player.Wait(1);
        player.Shot("reinforcements-attack");
        foreach (var member in gang.EnemyObj.ToArray()) Beat(player, member!);
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.BlackSheckerLV1) && gang.EnemyObj.Count == 0, "beating them wins the trophy", 2);
        player.PlaceAt(floor + new Vector3(14, 0, 0), 270);
        player.Wait(.5f);
        player.PlaceAt(floor + new Vector3(6.5f, 0, 0), 270);
        player.Wait(1);
        player.Expect(gang.EnemyObj.Count == 0, "and once beaten the gang does not come back");
    }

    static void Beat(Player player, SceneObject member)
    {
        var health = member.Require<Vitals>();
        for (var hit = 0; hit < 200 && health.m_CurrentHealth > 0; hit++)
        {
            member.Require<Health>().Damage(10, member.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.Frames(2);
        }
    }
}
