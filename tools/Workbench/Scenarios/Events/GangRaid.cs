using Chimetown.Content.Events;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// The gang's headquarters on the first day and the next: the rounds in the yard, the hall filling as the player drives into the
/// grounds and turning on the player, the office's attackers and its toy weapons, the boss and his guards, the boss's trophy, and the
/// daily clear.
/// </summary>
static class GangRaidScenario
{
    [Scenario("gang-raid")]
    static void Raid(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        var gang = YakuzaEventManager.Instance!;
        // The pictures want the player standing, not tumbled by the gang.
        player.World.m_Character.Require<Vitals>().m_Invincible = true;
        player.WaitUntil(() => gang.Patrollers.Count == 2 && gang.Patrollers.All(member => member.Active), "two members walk their rounds", 3);
        var outside = Plots.GangBuilding.Mark((0, 0, 30), 180);
        player.PlaceAt(outside);
        player.Wait(1);
        player.Expect(gang.ObjCnt == 0, "the hall is empty before anyone comes in");

        // Day 0: the third and fourth hall points stay empty. The player comes at the wheel of the sports car from the garden.
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        CarTrouble.Arrange(car, outside.Position + Vector3.Up * .3f, outside.Rotation);
        CarTrouble.GetIn(player, car);
        player.HoldUntil(() => gang.ObjCnt == 2 * YakuzaEventManager.MembersPerPoint, "driving into the grounds fills two of the hall's points", 8, Key.W);
        player.Hold(1, Key.S);
        player.Wait(.5f);
        player.LookAt(Landmarks.GangDoor.Position);
        player.Shot("gang-driven-in");
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Vehicle is null, "E gets the player out of the car", 3);
        player.PlaceAt(Landmarks.GangDoor.Beside((0, 0, 2), 180));
        player.Wait(1);
        player.Expect(gang.ObjCnt == 10, "walking on in the grounds fills it no further");
        player.PlaceAt(Landmarks.GangEntranceHall);
        player.Wait(.5f);
        player.Shot("gang-hall-filled");

        var hall = gang.DestroyObj.Take(gang.ObjCnt).OfType<SceneObject>().ToArray();
        player.PlaceAt(Landmarks.GangHall.Beside((0, 0, -6)));
        player.WaitUntil(() => hall.All(member => member.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "in the hall its members turn on the player one by one", 3);
        player.Wait(1);
        player.Shot("gang-hall-attacks");

        // The played character owns no pistol: the storeroom's toy pistol is laid out again, the katana the character holds is not.
        var saves = SaveGameManager.Instance!;
        var kind = player.World.m_CharaNum;
        var katana = gang.YakuzaWeapons.First(weapon => weapon!.Name.Contains("Katana"))!;
        var pistol = gang.YakuzaWeapons.First(weapon => weapon!.Name.Contains("Pistol"))!;
        saves.HasKatana[kind] = 1;
        saves.HasPistol[kind] = -1;
        pistol.Active = false;
        player.PlaceAt(Landmarks.GangOffice);
        player.WaitUntil(() => gang.EnterJimusyo && gang.ObjCnt == 10 + Landmarks.GangOfficePoints.Length, "the office sends out its members", 3);
        player.WaitUntil(() => !gang.WeaponRespawnBegin, "and goes through the toy weapons", 3);
        player.Expect(!katana.Active && pistol.Active, "an owned katana goes, a missing pistol comes back");
        player.Wait(1);
        player.Shot("gang-office");

        player.PlaceAt(Landmarks.GangCorridor.Beside((2.6, 0, 1)));
        player.Wait(.5f);
        player.LookAt(pistol.Transform.Position);
        player.Shot("gang-weapons");
        var boss = gang.KumityouObj!;
        player.PlaceAt(Landmarks.GangBoss.Beside((0, 0, 5), 180));
        player.WaitUntil(() => boss.Active && gang.EnterKumityoShitsu, "the boss comes out in his room", 3);
        player.WaitUntil(() => gang.ObjCnt == 10 + Landmarks.GangOfficePoints.Length + Landmarks.GangBossGuards.Length, "with his guards", 3);
        player.Wait(1);
        player.LookAt(boss.Transform.Position);
        player.Shot("gang-boss");
        var health = boss.Require<Vitals>();
        for (var hit = 0; hit < 400 && health.m_CurrentHealth > 0; hit++)
        {
            boss.Require<Health>().Damage(10, boss.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.Frames(2);
        }
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Yakuza), "beating the boss wins the gang's trophy", 3);
        player.Wait(1);
        player.Shot("gang-boss-beaten");

        // The next day: the members are cleared away, and the hall fills again, now at all four points.
        player.PlaceAt(outside);
        player.Wait(1);
        var world = player.World;
        (world.day, world.week) = (world.day + 1, (world.week + 1) % 7);
        player.WaitUntil(() => gang.ObjCnt == 0 && !gang.EnterJimusyo && !gang.EnterKumityoShitsu && !boss.Active, "the next day all is cleared", 3);
        player.Expect(hall.All(member => !member.Exists() || !member.Active), "and yesterday's members are gone");
        player.PlaceAt(Landmarks.GangDoor.Beside((0, 0, 2), 180));
        player.Wait(3);
        player.Expect(gang.ObjCnt == 4 * YakuzaEventManager.MembersPerPoint, $"the hall fills at all four points (made {gang.ObjCnt} on day {world.day})");
        player.PlaceAt(Landmarks.GangBoss.Beside((0, 0, 5), 180));
        player.WaitUntil(() => boss.Active && boss.Require<Vitals>().m_CurrentHealth > 0, "the beaten boss is back on his feet in his room", 3);
        player.Wait(1);
        player.Shot("gang-next-day");
    }
}
