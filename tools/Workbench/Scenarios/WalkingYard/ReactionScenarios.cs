using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>How townspeople take being bumped into, and followed about, on the open ground by the building site.</summary>
static class ReactionScenarios
{
    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("npc-reactions")]
    static void Reactions(Player player)
    {
        player.StartNewGame();
        Bump(player);
        Chorus(player);
        Follow(player);
        Strike(player);
        Giant(player);
        Robbers(player);
    }

    /// <summary>Walking into a robber on the road out of town: he scuffles, then runs off through the tunnel with his takings and is gone.</summary>
    static void Robbers(Player player)
    {
        var robber = Scenes.FindAll<CharacterAI>().First(mind => mind.Owner.Name.StartsWith("Goutou_", StringComparison.Ordinal));
        player.Expect(robber.Owner.Tag == "Enemy" && robber.isPurposeMode == CharacterAI.PurposeMode.Goutou, "the robber is an enemy who robs");
        var at = robber.Transform.Position;
        player.PlaceAt(at + (robber.Transform.Forward * 5), (-robber.Transform.Forward).Yaw);
        player.Wait(.5f);
        player.Shot("robbers-lurk");
        player.HoldUntil(() => robber.isMoveMode == CharacterAI.MoveMode.Attack, "walking into the robber starts a scuffle", 6, Key.W);
        player.WaitUntil(() => robber.isMoveMode == CharacterAI.MoveMode.Runaway, "after a few blows the robber makes off", 30);
        player.WaitToSee(Localize.FindChat("カネは手に入れた！逃げるづら！"), 3);
        player.Shot("robber-flees");
        player.Expect(robber.Agent_Target?.Owner.Name == "Tonneru_Tonarimachi", "he runs for the tunnel to the next town");
        player.WaitUntil(() => !robber.Owner.Active, "he is gone through the tunnel", 60);
    }

    /// <summary>
    /// The giant in his pen is punched: from then on he jumps and fires his bubble blaster every three seconds, and whoever stands where he
    /// lands is knocked off their feet.
    /// </summary>
    static void Giant(Player player)
    {
        const float Loop = 3;
        var settings = SettingManager.Instance;
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (true, false);
        var giant = Scenes.FindAll<BiggerAI>().Single();
        var (mind, jump, inventory) = (giant.Require<CharacterAI>(), giant.Require<Jump>(), giant.Require<Inventory>());
        var blaster = giant.GetInChildren<ShootableWeapon>(includeInactive: true)!;
        player.PlaceAt(Landmarks.GiantPen.Beside((0, 0, 4), 180));
        player.Wait(1);
        player.Expect(!giant.isLoop, "the giant minds his own business until he is angered");
        player.Shot("giant-calm");

        Punch(player, giant.Owner);
        player.WaitUntil(() => giant.isLoop, "the punched giant loses his temper", 3);
        // His jumps and his shots, by the time they begin.
        List<float> jumps = [], shots = [];
        var (wasJumping, loaded, clock) = (false, inventory.LoadedCount(blaster.Type), 0f);
        while (clock < 3 * Loop + .5f)
        {
            player.Frames();
            clock += Stage.FrameSeconds;
            if (jump.IsActive && !wasJumping) jumps.Add(clock);
            wasJumping = jump.IsActive;
            var now = inventory.LoadedCount(blaster.Type);
            if (now < loaded) shots.Add(clock);
            loaded = now;
            if (jumps.Count == 2 && clock - jumps[1] is > .3f and < .37f) player.Shot("giant-jumps");
        }
        Console.WriteLine($"The giant jumped at {string.Join(", ", jumps.Select(t => $"{t:0.0}"))} s and fired at {string.Join(", ", shots.Select(t => $"{t:0.0}"))} s.");
        player.Expect(jumps.Count >= 3, "the giant jumps again and again");
        player.Expect(shots.Count >= 3, "the giant fires again and again");
        for (var i = 1; i < jumps.Count; i++) player.Expect(MathF.Abs(jumps[i] - jumps[i - 1] - Loop) < .2f, $"jump {i + 1} comes three seconds after the last");

        // Standing where he comes down.
        var body = player.World.m_Character.Require<RagdollGenerater>();
        player.WaitUntil(() => !body.isRagDoll, "the player is on her feet", 10);
        player.PlaceAt(giant.Transform.Position + giant.Transform.Forward * 1.2f, (-giant.Transform.Forward).Yaw);
        player.WaitUntil(() => body.isRagDoll, "the giant's landing knocks the player over", 2 * Loop);
        player.Wait(.4f);
        player.Shot("stomped");
        var down = player.WaitUntil(() => !body.isRagDoll, "the player gets up again", 10) + .4f;
        Console.WriteLine($"The player lay {down:0.0} s.");
        player.Expect(down > 2.5f, "the giant floors the player for a tumble");
        mind.ResetAim();
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (false, true);
    }

    static void Bump(Player player)
    {
        player.PlaceAt(Spot);
        var other = Townsperson("Bumped", FigureKind.Man, Spot + (Vector3.Forward * 3), yaw: 180);
        player.HoldUntil(() => Vector3.Distance(player.Position, other.Transform.Position) < 1.1f, "the player walks into a townsperson", 5, Key.W);
        var mind = other.Require<CharacterAI>();
        player.WaitUntil(() => Shown(mind.m_ParticleFun) || Shown(mind.m_ParticleAnger) || Shown(mind.m_ParticleHeart), "a mood mark shows", 2);
        player.ShotFromSide(player.World.m_CameraController, "bumped", 70);
        other.Destroy();
    }

    /// <summary>A knot of people all speaking at once: their bubbles stack upward but stop short of the HUD's top bar.</summary>
    static void Chorus(Player player)
    {
        string[] lines = ["今天天气真好呀。", "午饭吃什么好呢？", "听说便利店有新品。", "樱花开得正好。"];
        player.PlaceAt(Spot, 0);
        var speakers = lines.Select((_, i) => Townsperson($"Speaker{i + 1}", i % 2 == 0 ? FigureKind.Man : FigureKind.Woman,
            Spot + new Vector3((i % 2 - .5f) * .6f, 0, 2.6f + (i / 2 * .5f)), yaw: 180)).ToList();
        player.Wait(.5f);
        foreach (var (speaker, line) in speakers.Zip(lines)) speaker.Require<ChatEvent>().Chat(line, 10, 6, 0, true);
        player.Wait(.5f);
        player.Expect(player.World.chatUI.Count(bubble => bubble._isVisible) >= 3, "the bubbles show together");
        ExpectBubblesBelowTheTopBar(player);
        player.Shot("chorus");
        foreach (var speaker in speakers) speaker.Destroy();
    }

    static void Follow(Player player)
    {
        var bench = StreetFurniture.Bench.ToObject("Bench");
        bench.Transform.SetPose(Spot + new Vector3(0, 0, 7.6f), Quaternion.Euler(0, 180, 0));
        bench.SetLayerWithChildren(Layers.Sit);
        bench.Spawn();
        bench.GetInChildren<Collider>()!.Owner.Add(new SitObject
        {
            SitPosition = bench.Child("SitPosition").Transform,
            HowManyChair = 2,
            SitPoints = [bench.Child("Left", new(-.4f, 0, 0)).Transform, bench.Child("Right", new(.4f, 0, 0)).Transform],
        });

        player.PlaceAt(Spot);
        var follower = Townsperson("Follower", FigureKind.Woman, Spot + new Vector3(1.5f, 0, -1.5f), yaw: 0).Require<CharacterAI>();
        player.Status.AddDefenderChara(follower.Owner);
        follower.DefendStart(player.World.m_Character, true, true);
        player.Hold(2, Key.W);
        player.WaitUntil(() => Vector3.Distance(follower.Transform.Position, player.Position) < 3, "the follower walks along", 5);
        player.ShotFromSide(player.World.m_CameraController, "walking-along", 90);

        player.Press(Key.E);
        player.WaitUntil(() => player.World.isCharacterSat, "the player sits on the bench");
        player.WaitUntil(() => follower.Get<Sit>() is { isSat: true }, "the follower sits beside", 10);
        player.Wait(1);
        // From behind the bench: the giant's sign stands in front of it and hid the pair.
        player.ShotFromSide(player.World.m_CameraController, "sitting-together", 180);

        player.Hold(.2f, Key.D);
        player.WaitUntil(() => !player.World.isCharacterSitting, "the player gets up", 3);
        player.HoldUntil(() => Vector3.Distance(player.Position, follower.Transform.Position) > 7.5f, "the player walks off", 6, Key.S);
        player.WaitUntil(() => follower.Get<Sit>() is { IsActive: false }, "the follower gets up", 3);
        follower.Owner.Destroy();
        bench.Destroy();
    }

    /// <summary>
    /// Strangers before the police box, with the town's fights switched on: a quarrelsome armed one hits back; a timid one runs for the
    /// police box crying for help, and a bystander within earshot of the alert runs too. Whoever reaches the police box reports the
    /// player and the officers come after her; they are sent back to their posts before the next stranger is struck, for an officer
    /// in the fray is hit in her place, hits back, and the player's cry sends the next stranger running from him at once.
    /// </summary>
    static void Strike(Player player)
    {
        // Real fights: the town's people may be hurt, and the funny mode, which lets almost every hit pass, is off.
        var settings = SettingManager.Instance;
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (true, false);
        var spot = Landmarks.PoliceBoxDoor.Beside((0, 0, 16), 180);
        player.Expect(Navigation.FindNearest(spot.Position, 2, out var ground), "there is a street before the police box");
        var inventory = player.World.m_Character.Require<Inventory>();
        while (inventory.CurrentItem?.Owner.Name != "Fist") player.Press(Key.R);
        var posts = StudentManager.Instance!.Polices.Where(officer => officer.Exists())
            .Select(officer => (Officer: officer!, officer!.Transform.Position, officer.Transform.Rotation)).ToList();

        player.PlaceAt(ground + new Vector3(0, 0, 1.2f), 180);
        var tough = Townsperson("Quarrelsome", FigureKind.Man, ground, yaw: 0, armed: true);
        player.Wait(.5f);
        Punch(player, tough);
        var toughMind = tough.Require<CharacterAI>();
        player.WaitUntil(() => toughMind.isMoveMode == CharacterAI.MoveMode.Attack && toughMind.isPurposeMode == CharacterAI.PurposeMode.Attacker,
            "the armed, quarrelsome stranger fights back", 3);
        player.Expect(toughMind.GetAttacker() == player.World.m_Character, "the player is the one he fights");
        player.Shot("hits-back");
        tough.Destroy();

        // Two in three of those struck run for the police box; the others hide elsewhere, so strike another.
        var policeBox = AI_MovePointManager.Instance!.RunawayPoint[1]!;
        player.Expect(policeBox.Owner.Name.Contains("Kouban"), "the usual refuge of those struck is the police box");
        for (var attempt = 1; ; attempt++)
        {
            CallOffThePolice(player, posts);
            var timid = Flee(player, ground, attempt == 1);
            var mind = timid.Require<CharacterAI>();
            player.WaitUntil(() => mind.Agent_Target is not null, "she chooses where to run", 3);
            if (mind.Agent_Target == policeBox)
            {
                player.WaitUntil(() => mind.isMoveMode != CharacterAI.MoveMode.Runaway, "she reaches the police box and reports the player", 30);
                player.Expect(Vector3.DistanceSquared(timid.Transform.Position, policeBox.Position) < 2.5f, "she stands at the police box");
                player.LookAt(timid.Transform.Position);
                player.Shot("at-the-police-box");
                timid.Destroy();
                break;
            }
            Console.WriteLine($"The struck stranger ran for {mind.Agent_Target?.Owner.Name}; another is struck.");
            timid.Destroy();
            player.Expect(attempt < 10, "someone runs for the police box");
        }
        CallOffThePolice(player, posts);
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (false, true);
    }

    /// <summary>Officers who were sent after the player stand at their posts again with no one to chase.</summary>
    static void CallOffThePolice(Player player, List<(SceneObject Officer, Vector3 Position, Quaternion Rotation)> posts)
    {
        var called = 0;
        foreach (var (officer, position, rotation) in posts)
        {
            if (!officer.Exists() || officer.Get<CharacterAI>() is not { } mind || mind.GetAttacker() is null) continue;
            officer.Require<CharacterRespawner>().SpawnLocal(position, rotation);
            called++;
        }
        if (called == 0) return;
        Console.WriteLine($"{called} officers sent after the player go back to their posts.");
        player.Wait(.5f);
    }

    /// <summary>Strikes a timid stranger, who cries for help and runs; the first time, a bystander hears the alert and runs too.</summary>
    static SceneObject Flee(Player player, Vector3 ground, bool withBystander)
    {
        const float AlertMetres = 25;
        player.PlaceAt(ground + new Vector3(0, 0, 1.2f), 180);
        var timid = Townsperson("Timid", FigureKind.Woman, ground, yaw: 0);
        var bystander = withBystander ? Townsperson("Bystander", FigureKind.Man, ground + new Vector3(-12, 0, 6), yaw: 90) : null;
        player.Wait(.5f);
        Punch(player, timid);
        var mind = timid.Require<CharacterAI>();
        var flees = player.WaitUntil(() => mind.isMoveMode == CharacterAI.MoveMode.Runaway, "the timid stranger flees", 3);
        player.Expect(flees >= .9f, $"she flees only after a second ({flees:0.00} s)");
        player.WaitToSee(Localize.FindChat("Heeelp!!"), 2);
        if (bystander is null) return timid;

        player.Shot("heeelp");
        ExpectBubblesBelowTheTopBar(player);
        var near = bystander.Require<CharacterAI>();
        player.Expect(Vector3.Distance(bystander.Transform.Position, timid.Transform.Position) < AlertMetres, "the bystander is within earshot");
        player.WaitUntil(() => near.isMoveMode == CharacterAI.MoveMode.Runaway, "the bystander hears the alert and runs", 2);
        player.Expect(near.GetAttacker() == player.World.m_Character, "the bystander knows who struck");
        player.LookAt(bystander.Transform.Position);
        player.Shot("bystander-runs");
        bystander.Destroy();
        return timid;
    }

    /// <summary>However many speak at once, their stacked bubbles keep clear of the HUD's top bar.</summary>
    static void ExpectBubblesBelowTheTopBar(Player player)
    {
        foreach (var bubble in player.World.chatUI)
        {
            if (!bubble._isVisible || !bubble.Owner.Active) continue;
            var (widget, canvas) = (bubble.Require<Widget>(), bubble.GetInParents<Canvas>()!);
            player.Expect(widget.Position.Y + widget.Height <= canvas.Size.Y - ChatHP_UI.HudTopBar + .5f,
                $"{bubble.NameText.Text}'s bubble stays under the top bar");
        }
    }

    static void Punch(Player player, SceneObject victim)
    {
        player.WalkTo(victim.Transform.Position, within: 1);
        player.LookAt(victim.Transform.Position + Vector3.Up);
        player.Press(Key.Q);
    }

    static SceneObject Townsperson(string name, FigureKind kind, Vector3 at, float yaw, bool armed = false)
    {
        var figure = Figure.Build(Looks.Typical(kind));
        figure.Name = name;
        figure.Tag = "Character 1";
        // No armour, so that a single punch lands.
        figure.Add(new CharacterStatus
        {
            ID = -1, Age = 30, isMood = 10, Sex = kind == FigureKind.Woman ? 1 : 0, Name = name, SieldMax = 0,
            isPersonality = armed ? CharacterStatus.Personality.Kougeki : CharacterStatus.Personality.Otonasii,
        });
        figure.Add(new ChatEvent());
        figure.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People, HasWeapon = armed });
        CharacterKit.Equip(figure).Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        figure.Require<NavAgent>().Enabled = true;
        return figure.Spawn();
    }

    static bool Shown(SceneObject? mark) => mark.Exists() && mark!.Active;
}
