/*
 * Runs the amusement park's attractions one after another in a single game: ParkShows equips the
 * player, sets the time to 11 and calls Balloon, Speeds, TeddyShow and Coaster. Each of these
 * places the player near its attraction, works it by walking and pressing keys, and waits on the
 * state of the ride's own component. BeatBig does the fighting for the teddy show, and Choose
 * answers the speed menu. The parts hand no scene object to one another; they share the player and
 * the world.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The amusement park's shows and rides: the teddy show, the coaster's round and its calls, the ride speeds and the balloon.</summary>
static class ParkShowsScenario
{
    [Scenario("park-shows")]
    static void ParkShows(Player player)
    {
        player.EnterWorld();
        EveningEventsScenario.ArmourUp(player);
        player.SetTime(11);
        Balloon(player);
        Speeds(player);
        TeddyShow(player);
        Coaster(player);
    }

    static void TeddyShow(Player player)
    {
        var show = Event_TeddyShowBegin.Instance!;
        var world = player.World;
        player.PlaceAt(Landmarks.BearStageCentre.Beside((0, -.9, 14), 180));
        player.WalkTo(Landmarks.BearStageCentre.Beside((0, 0, 1)), within: .6f);
        player.WaitUntil(() => show.isShowBegin && world.LightChanged, "stepping on the stage starts the show and dims the sun", 3);
        player.WaitUntil(() => world.SpotLightShow is { Active: true }, "the spotlight comes on", 4);
        player.WaitUntil(() => show.TeddyShowed && show.TeddyBs.Count == 4 && show.TeddyPs.Count == 4, "four pairs of teddies come on", 8);
        player.Wait(1);
        player.Shot("teddy-show");
        // ToList makes a separate list, so taking beaten teddies out of it leaves the show's own
        // TeddyBs and TeddyPs as they are.
        var standing = show.TeddyBs.Concat(show.TeddyPs).ToList();
        while (standing.Count > 0)
        {
            player.Expect(!show.Clear, "the show is not beaten while a teddy stands");
            var nearest = standing.MinBy(teddy => Vector3.Distance(teddy.Transform.Position, player.Position))!;
            BeatBig(player, nearest);
            // RemoveAll goes by health, not by the teddy just fought, so a neighbour that fell to
            // the same punches leaves the list too.
            standing.RemoveAll(teddy => teddy.Require<Vitals>().m_CurrentHealth <= 0);
        }
        player.WaitUntil(() => show.Clear && TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_TeddyShowClear), "beating all eight wins the show", 3);
        player.Shot("teddies-beaten");

        player.PlaceAt(Landmarks.BearStageCentre.Beside((0, -.9, 32), 180));
        player.WaitUntil(() => !show.isShowBegin && show.TeddyBs.Count == 0, "far from the stage the teddies are taken away", 3);
        player.Expect(!world.LightChanged && world.SpotLightShow is { Active: false }, "and the day's light is back");
    }

    /// <summary>Punches a big teddy until it tumbles, getting up again if the teddies knock the player down first.</summary>
    static void BeatBig(Player player, SceneObject teddy)
    {
        var health = teddy.Require<Vitals>();
        // There are at most 40 approaches of three punches, 120 in all, so a teddy that will not
        // fall leads to the check at the end and not to an endless loop here.
        for (var blow = 0; blow < 40 && health.m_CurrentHealth > 0; blow++)
        {
            if (player.CanClick("马上复活"))
            {
                player.Click("马上复活");
                player.WaitUntil(() => player.IsPlaying, "the player is back on their feet", 10);
            }

            // A teddy that is pushed about is followed by stepping up to it again, facing it.
            var at = teddy.Transform.Position;
            // The direction runs from the teddy to the player along the ground, so the player is
            // put back on the side they came from, 1.2 away, and turned the opposite way to face
            // the teddy. When both stand on one spot there is no direction, and Forward takes its
            // place.
            var from = (player.Position - at).Flat.Normalized;
            if (from == Vector3.Zero) from = Vector3.Forward;
            player.PlaceAt(at + (from * 1.2f), (-from).Yaw);
            for (var punch = 0; punch < 3 && health.m_CurrentHealth > 0; punch++)
            {
                player.Press(Key.Q);
                player.Wait(.3f);
            }
        }
        player.Expect(health.m_CurrentHealth <= 0, $"{teddy.Name} tumbles over");
    }

    static void Coaster(Player player)
    {
        var coaster = Scenes.FindAll<YuenchiWayPointEvent>()[0];
        var movers = coaster.JetBoat.OfType<SceneObject>().Select(car => car.Get<PathMover>()!).ToArray();
        player.PlaceAt(Landmarks.CoasterStep);
        var sit = player.World.m_Sit!;
        // The train may be anywhere on its round at this point, hence the long limit; a held train
        // or a first car at rest will do.
        player.WaitUntil(() => coaster.JetBoatPositionResetMove || !movers[0].IsMoving, "the train comes back to the station and is held", 240);
        player.WaitUntil(() => sit.m_SitObject is { } seat && seat.Owner.Name.Contains("coaster"), "the train's seats are offered", 3);
        player.Press(Key.E);
        player.WaitUntil(() => sit.isSat, "the player takes a seat", 3);
        player.WaitUntil(() => movers[0].IsMoving, "five seconds later the train leaves", 8);
        var boy = player.Status.Sex == 0;
        player.WaitToSee(Localize.FindChat(boy ? "よし、行くぞ！" : "しゅっぱつー！"), 10);
        player.WaitToSee(Localize.FindChat(boy ? "ふはは！" : "のぼるよー！"), 20);
        player.WaitToSee(Localize.FindChat("ほんぎゃぇぃー！！"), 40);
        player.Shot("coaster-drop");
        player.WaitToSee(Localize.FindChat(boy ? "楽しかったな！" : "あー、楽しかった！"), 90);
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "back at the station the rider is set down", 20);
        player.WaitUntil(() => movers[0].IsMoving, "and the train goes round again by itself", 30);
    }

    static void Speeds(Player player)
    {
        var cups = Scenes.FindAll<YuenchiSwitchSpeedTrigger>().First(ride => ride.Owner.Name.StartsWith("Turntable", StringComparison.Ordinal));
        player.PlaceAt(Landmarks.CoffeeCupsBoarding.Beside((3, 0, 2.5), 180));
        player.WalkTo(cups.Transform.Position + (cups.Transform.Forward * .6f), within: .4f);
        // The speed found at each step is stored under the step's own number, so the array needs
        // Max + 1 places; place 0 is not filled.
        float[] seen = new float[cups.Max + 1];
        // Two steps down are enough only when the cups start no higher than step 2.
        for (var i = 0; i < 2; i++) Choose(player, "速度下降");
        player.ExpectEqual(0, cups.NowSpeedNum, "down to a standstill");
        player.ExpectEqual(0f, cups.m_AnimeRotate!.speed, "the cups stand still at 0");
        // The loop goes up once more than there are steps. With a Max of 5, the sixth choice reads
        // the speed into seen[5] again, and NowSpeedNum must still be 5.
        for (var step = 1; step <= cups.Max + 1; step++)
        {
            Choose(player, "速度上升");
            seen[Math.Min(step, cups.Max)] = cups.m_AnimeRotate.speed;
        }
        player.ExpectEqual(cups.Max, cups.NowSpeedNum, "up to the top step, and no further");
        for (var step = 2; step <= cups.Max; step++) player.Expect(MathF.Abs(seen[step]) > MathF.Abs(seen[step - 1]), $"step {step} is faster than {step - 1}");
        player.Shot("cups-at-speed-5");
    }

    static void Choose(Player player, string answer)
    {
        player.Press(Key.E);
        player.WaitToSee(answer, 3);
        player.Click(answer);
        player.WaitUntil(() => player.IsPlaying, "the choice closes");
    }

    static void Put(SceneObject character, Vector3 at) => character.Get<Body>()!.Position = at;

    static void Balloon(Player player)
    {
        var balloon = Scenes.FindAll<YuenchiKikyuMove>()[0];
        var basket = balloon.Transform;
        player.PlaceAt(basket.Position + basket.Forward * 3, basket.Forward.Yaw + 180);
        player.WalkTo(basket.Position, within: .5f);
        player.WaitUntil(() => balloon.Riders == 1, "the player steps into the basket", 3);
        // Picks townspeople who are free to be moved, neither seated nor on a segway. Twelve are
        // taken because index 11 is used below for the newcomer; with fewer, the indexing throws.
        var crowd = Scenes.FindAll<CharacterAI>().Where(npc => npc.Owner.Tag == "Character 1" && npc.Owner.Get<CharacterStatus>() is { ID: > 0 }
                && npc.Owner.Get<Sit>() is not { IsActive: true } && npc.Owner.Get<SegwayRide>() is not { IsActive: true })
            .Select(npc => npc.Owner).Take(12).ToArray();
        // Sets ten people in rows of four along the basket's own directions: x is -0.9, -0.3, 0.3
        // or 0.9, and z is -0.7, 0 or 0.7. For i = 9 that is column 1 of row 2, or x -0.3 and z
        // 0.7.
        for (var i = 0; i < 10; i++) Put(crowd[i], basket.Position + basket.Rotation * new Vector3((i % 4 * .6f) - .9f, .2f, (i / 4 * .7f) - .7f));
        player.Frames(3);
        // With the player aboard, ten more make eleven for ten places, so at least one must be
        // missing from hitChara and must not have become a child of the basket.
        var left = crowd[..10].Where(one => Array.IndexOf(balloon.hitChara, one) < 0).ToArray();
        player.Expect(balloon.Riders == 10 && left.Length >= 1 && left.All(one => one.Transform.Parent != basket),
            $"ten ride, and an eleventh is not carried ({balloon.Riders}, {left.Length})");
        player.WaitUntil(() => balloon.Enabled && balloon.pobj.Exists(), "it sets off with its burner lit", 3);

        // The player steps out over the side of the gap, and someone new gets the place.
        player.Hold(1.2f, Key.S);
        player.WaitUntil(() => Array.IndexOf(balloon.hitChara, player.World.m_Character) < 0 && player.World.m_Charactertransform.Parent is null,
            "the player steps out and is let go", 3);
        var newcomer = crowd[11];
        Put(newcomer, basket.Position + Vector3.Up * .2f);
        player.WaitUntil(() => Array.IndexOf(balloon.hitChara, newcomer) >= 0, "the place is free again: someone new is carried", 3);
        player.WaitUntil(() => basket.Position.Y > Landmarks.CoffeeCupsBoarding.Position.Y + 12, "the balloon rises", 30);
        player.LookAt(basket.Position + (Vector3.Up * 4));
        player.Wait(.5f);
        player.Shot("balloon-up");
    }
}
