using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The yard's rough toys, the playground's paper planes, the school's statues after dark, and the show in the live house.
/// </summary>
static class YardAndShowScenario
{
    static Vector3 BeforeShop(float across, float out_) => Plots.WeaponShop.ToWorld((across, 0, (Plots.WeaponShop.Depth / 2) + out_));

    [Scenario("yard-and-show")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(21);
        // After dark the statues by the school's avenue step down when someone walks up.
        player.Expect(Scenes.FindAll<FollowTarget>().Any(fireflies => fireflies.Owner.Active), "fireflies are out after dark");
        player.PlaceAt(Landmarks.SchoolGate.Beside((0, 0, 4)));
        var statue = Scenes.FindAll<EnemyReplaceTrigger>().MinBy(trigger => Vector3.Distance(trigger.Transform.Position, player.Position))!;
        player.WaitUntil(() => statue.ON, "the statues are awake at night", 4);
        player.Shot("night-statues");
        player.WalkTo(statue.Transform.Position + (Vector3.Normalize(player.Position - statue.Transform.Position) * 1.6f), within: .4f);
        player.WaitUntil(() => statue.ReplaceEnemy!.Active && !statue.Owner.Active, "a statue steps down", 3);
        player.Wait(.6f);
        player.Shot("statue-wakes");

        // The show: in through the door, with the board by it turned to whoever comes.
        player.PlaceAt(Landmarks.LiveHouseSteps.Beside((2, 0, -5), -15));
        player.Wait(.5f);
        player.Shot("live-house-door");
        player.WalkTo(Landmarks.LiveHouseFloor.Position, within: .5f);
        var stick = Scenes.FindAll<CreatePsyllium>(includeInactive: true).First();
        player.WaitUntil(() => stick.Transform.Find("Psyllium") is not null, "the audience wakes with the player inside", 3);
        player.Expect(Scenes.FindAll<LaserPulse>().Any(), "lasers sweep the floor");
        player.Wait(1);
        player.Shot("live-house-show");
        // From the front of the floor the band is seen at work: strings strummed, keys played, the drummer drumming.
        player.PlaceAt(Landmarks.LiveHouseFloor.Beside((-6, 0, 4.9), 25));
        player.Wait(.8f);
        player.Shot("live-house-band");
        player.WalkTo(Landmarks.LiveHouseDoor.Beside((0, 0, -2)).Position, within: .5f);
        player.LookAt(Landmarks.LiveHouseFloor.Position);
        player.Wait(.5f);
        player.Shot("live-house-crowd");

        player.SetTime(11);
        // A paper plane lets go of its arm and glides off, fading, until it is gone.
        // The camera looks past the whirligig into the playground, with the whirligig to the left, so that the player does not hide it.
        var stand = Scenes.Find("PaperPlaneWhirligig")!.Transform.Position;
        var into = Vector3.Normalize((Plots.Playground.Centre - stand) with { Y = 0 });
        player.PlaceAt(stand - (into * 4.5f) + (Vector3.Cross(Vector3.Up, into) * 1.8f), into.Yaw);
        TrailFadeOut? Riding() => Scenes.FindAll<TrailFadeOut>().FirstOrDefault(plane => plane.Transform.Parent is not null);
        player.WaitUntil(() => Riding() is not null, "a paper plane rides on the arm", 6);
        var plane = Riding()!;
        player.WaitUntil(() => plane.Transform.Parent is null, "the plane is let go", 4);
        var letGo = plane.Transform.Position;
        player.Frames(8);
        player.Shot("paper-plane");
        player.Expect(plane.Exists() && Vector3.Distance(letGo, plane.Transform.Position) > .5f, "the plane glides off on its own");
        player.WaitUntil(() => !plane.Exists(), "the plane fades away", 4);


        // Each rough toy in turn knocks the player about; a young player may turn into a robot instead, which also counts.
        Func<bool> HurtFrom()
        {
            var health = player.World.m_Character.Require<CharacterHealth>();
            var (body, before) = (health, health.m_CurrentHealth + health.m_CurrentShield);
            return () => player.World.m_Character.Require<CharacterHealth>() is var now
                && (now != body || now.m_CurrentHealth + now.m_CurrentShield < before || now.showedRobotMessage);
        }

        var facingShop = (BeforeShop(0, 0) - BeforeShop(0, 1)).Yaw;
        player.PlaceAt(BeforeShop(-16, 5.5f), facingShop);
        var bagged = HurtFrom();
        player.WalkTo(BeforeShop(-16, 3.1f), within: .3f);
        player.WaitUntil(bagged, "the swinging bag bowls the player over", 6);
        player.Wait(.2f);
        player.Shot("punch-bag");

        player.PlaceAt(BeforeShop(-19.5f, 7.5f), facingShop);
        var bombed = HurtFrom();
        player.WalkTo(BeforeShop(-19.5f, 4), within: .4f);
        player.WaitUntil(() => Scenes.FindAll<BombTimer>().Any(fuse => fuse.Owner.Active), "the tosser lobs a bomb", 4);
        player.Frames(12);
        player.Shot("bomb-tosser");
        player.WaitUntil(bombed, "a bomb bursts on the player", 8);
        player.Frames(6);
        player.Shot("bomb-burst");

        player.PlaceAt(BeforeShop(-24.5f, 4), facingShop);
        var puffed = HurtFrom();
        player.WaitUntil(puffed, "the dragon's streamers reach the player", 10);
        player.Shot("confetti-dragon");
    }
}
