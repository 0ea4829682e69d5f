/*
 * Tries the played character's abilities one after another in a single new game, on one patch of
 * ground, and separately times a large crowd. Most steps put the player back on Spot, set a prop
 * or person ahead with Put, work the ability by keys or direct calls, check the outcome and
 * destroy what they placed, so that nothing is left in reach of the next step. Person builds an
 * equipped figure that isn't in the world until Put spawns it. Fainting comes last, as reviving
 * moves the player to the revive point.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The played character's abilities, by the keys, on the open ground by the building site.</summary>
static class AbilityScenarios
{
    /// <summary>
    /// Read from the landmark on each use, so the steps follow the building ground if it is moved.
    /// </summary>
    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("abilities")]
    static void Abilities(Player player)
    {
        player.StartNewGame();
        SitDown(player);
        LieDown(player);
        CarrySomeone(player, FigureKind.Schoolgirl, Carry.InArms);
        CarrySomeone(player, FigureKind.Child, Carry.InArms);
        CarrySomeone(player, FigureKind.Man, Carry.OverShoulder);
        CarryThrough(player);
        RideAHorse(player);
        FlyAbout(player);
        Punch(player);
        ShrinkAndGrow(player);
        FlopAndGetUp(player);
        HoldHands(player, FigureKind.Schoolboy);
        HoldHands(player, FigureKind.Child);
        WearASwimRing(player);
        Dance(player);
        FaintAndRevive(player);
    }

    /// <summary>What 150 equipped characters cost, when nearly all of them are out of view.</summary>
    [Scenario("unseen-crowd")]
    static void UnseenCrowd(Player player)
    {
        // The same 300 frames are timed with and without the crowd, so the difference between the
        // two printed lines is what the 150 cost.
        const int Count = 150, Timed = 300;
        player.EnterWorld();
        player.PlaceAt(Spot);
        Time("alone");
        // Ten rows of fifteen, 1 m apart in X and 2 m in Z. Number 37 is in column 7 of row 2, so
        // it stands at x 0, z -2 from Spot; the last row is at z -16. ToList makes them all spawn
        // now: left lazy, none would exist during the timing below.
        var crowd = Enumerable.Range(0, Count).Select(i =>
        {
            var figure = Figure.Build(Looks.Varied(FigureKind.Schoolboy, i));
            figure.Add<CharacterStatus>();
            figure.Add<CharacterAI>();
            figure.Transform.Position = Spot + new Vector3((i % 15) - 7, 0, 2 - (i / 15 * 2));
            CharacterKit.Equip(figure).Require<NavAgent>().Enabled = true;
            return figure.Spawn();
        }).ToList();
        Time($"with {Count} characters");
        // The lower bound matters too: with no animator running, the culling would have switched
        // off the people in view as well.
        player.Expect(crowd.Count(each => each.Require<Animator>().Enabled) is > 0 and < 50, "only those in view are animated");

        // Waits 20 s before starting the watch, so that loading and spawning don't count, then
        // prints the mean per frame: 1500 ms over 300 frames prints as 5.000.
        void Time(string what)
        {
            player.Wait(20);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            player.Frames(Timed);
            Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / Timed,8:F3} ms  {what}");
        }
    }

    static void SitDown(Player player)
    {
        // Turned by 180 degrees, the bench faces the player who stands before it.
        var bench = Put(StreetFurniture.Bench.ToObject("Bench"), 1.6f, yaw: 180);
        bench.SetLayerWithChildren(Layers.Sit);
        // The SitObject goes on the object that holds the collider, which may be a child of the
        // bench and not its root.
        bench.GetInChildren<Collider>()!.Owner.Add(new SitObject { SitPosition = bench.Child("SitPosition").Transform });
        player.PlaceAt(Spot);
        player.Expect(player.World.SitTextIndicator.Active, "the bench is offered");
        player.Shot("sit-prompt");
        player.Press(Key.E);
        player.WaitUntil(() => player.World.isCharacterSat, "the player sits");
        player.Shot("sit");
        // A short push on a movement key is what ends sitting. The height is then compared with
        // Spot, so a player left standing on the seat fails.
        player.Hold(.2f, Key.D);
        player.Wait(1);
        player.Expect(!player.World.isCharacterSitting && Math.Abs(player.Position.Y - Spot.Y) < .1f, "the player stands before the bench");
        bench.Destroy();
    }

    static void LieDown(Player player)
    {
        var mat = Put(new Model().Block(Palette.Cream, default, (1.1, .14, 2.1), .05f).Solid().ToObject("Mat"), 1.5f, yaw: 90);
        player.PlaceAt(Spot);
        var health = player.Status.Require<Vitals>();
        // Lowered first so that there is something to heal. The check above 51.5 asks for a gain
        // of more than 1.5 in the 2 s of lying down.
        health.SetHealthAmount(50);
        // The mattress is handed to Sleep directly, so this step tests lying down and healing but
        // not how a bed is found.
        player.Status.Require<Sleep>().SetSleepObject(mat.Child("Mattress", new(0, .14f, 0)).Add(new SleepObject()));
        player.Press(Key.E);
        player.Wait(2);
        player.Expect(health.m_CurrentHealth > 51.5f, "lying down heals");
        player.Shot("sleep");
        player.Hold(.3f, Key.S);
        player.Expect(!player.Status.IsAsleep, "the stick gets the player up");
        mat.Destroy();
    }

    /// <summary>
    /// The person and the pose are set on Carry and the ability is started by a call, so neither
    /// the pick-up key nor the choice of pose is tested. Putting down is done by the key.
    /// </summary>
    static void CarrySomeone(Player player, FigureKind kind, int pose)
    {
        player.PlaceAt(Spot);
        var carry = player.Status.Require<Carry>();
        var other = Put(Person(kind), 1);
        (carry.m_CarryObject, carry.AnimeNum) = (other, pose);
        carry.StartAbility();
        // A few steps while carrying, so that the pictures show the pose after walking.
        player.Hold(.6f, Key.S);
        player.Wait(.6f);
        ShotFrom(player, 25, $"carry-{kind}");
        ShotFrom(player, 100, $"carry-{kind}-side");
        player.Expect(player.Sees(Carry.PutDownWords), "the prompt says how to put the other down");
        player.Press(Key.E);
        player.Wait(1);
        // Both halves are needed: without a parent the other is no longer held, and grounded means
        // they aren't left hanging in the air.
        player.Expect(other.Parent is null && other.Require<CharacterMotor>().Grounded, "the other is set down");
        player.Expect(!player.Sees(Carry.PutDownWords) && !player.Sees(Carry.PickUpWords) && !player.Sees("扛起") && !player.Sees("抱着"),
            "no carrying prompt is left once the other is down");
        other.Destroy();
    }

    /// <summary>
    /// Carrying someone through a warp, a switch to the other character and a knock-out, the HUD's carry prompt says what the
    /// player can do then: how to put the other down while carrying, and nothing once no one is carried.
    /// </summary>
    static void CarryThrough(Player player)
    {
        // The character played is noted first, because the switch round changes it and the
        // knock-out round then runs with the other one. It is put back after the loop.
        var (failures, played) = (new List<string>(), player.World.m_CharaNum);
        foreach (var (name, upset) in new (string, Action)[]
        {
            ("warp", () => player.World.Warp(player.World.WarpPointHome)),
            ("switch", () => player.World.ChangeSelectCharacter(played == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy, true)),
            ("knock-out", () => player.Status.Require<Vitals>().Damage(1000)),
        })
        {
            player.PlaceAt(Spot);
            // Fetched anew in each round, since after the switch the player's status belongs to
            // another character.
            var carry = player.Status.Require<Carry>();
            var other = Put(Person(FigureKind.Schoolgirl), 1);
            (carry.m_CarryObject, carry.AnimeNum) = (other, Carry.InArms);
            carry.StartAbility();
            player.Wait(.6f);
            upset();
            player.Wait(2);
            // Uses Get and not Require, because after the upset the character may have no Carry;
            // that counts as not carrying.
            var carrying = player.Status.Get<Carry>() is { IsActive: true };
            var (putDown, pickUp, ways) = (player.Sees(Carry.PutDownWords), player.Sees(Carry.PickUpWords), player.Sees("扛起") || player.Sees("抱着"));
            player.Shot($"carry-{name}");
            Console.WriteLine($"{name}: carrying {carrying}, prompts: put down {putDown}, pick up {pickUp}, ways {ways}");
            // While carrying, only the put-down words may show; otherwise none may. If a warp ends
            // the carrying but the words stay, the entry reads: after the warp the carry prompt
            // shows 放下 while not carrying.
            if (carrying ? !putDown || pickUp || ways : putDown || pickUp || ways)
                failures.Add($"after the {name} the carry prompt shows {(putDown ? "放下" : pickUp ? "抱起" : "a way of carrying")} while {(carrying ? "" : "not ")}carrying");
            // Only this upset leaves the player knocked out, so they are revived here, or the
            // cleanup and the switch back would run on a fallen character.
            if (name == "knock-out")
            {
                player.Click("马上复活");
                player.WatchVideo();
                player.Wait(1);
            }
            player.Status.Get<Carry>()?.StopAbility();
            player.Wait(.5f);
            other.Destroy();
        }
        player.World.ChangeSelectCharacter(played, true);
        player.Wait(1);
        // Judged after all three rounds, so that one failure doesn't hide the others and the
        // message names each.
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    static void RideAHorse(Player player)
    {
        var horse = Animal.Build(AnimalKind.Horse);
        // The status with its animal flags is added before Equip, and the saddle goes on the
        // equipped horse; Put spawns it only when it is complete.
        horse.Add(new CharacterStatus { isAnimal = true, isHorse = true });
        var saddle = CharacterKit.Saddle(CharacterKit.Equip(horse));
        Put(horse, 1.6f, yaw: 90);
        player.PlaceAt(Spot);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Ride?.m_RideID == Riding.RideID.Ride, "the player mounts");
        player.Hold(1, Key.D);
        player.Expect(Vector3.Distance(player.Position, Spot) > 4, "the keys steer the horse");
        player.Shot("ride");
        player.Wait(.6f);
        ShotFrom(player, 200, "ride-front");
        player.Press(Key.E);
        // The horse is destroyed only once the rider is off, so the player isn't attached to
        // something that vanishes.
        player.WaitUntil(() => !saddle.isRiding, "the player gets off");
        horse.Destroy();
    }

    static void FlyAbout(Player player)
    {
        player.PlaceAt(Spot);
        // G switches flying on here and off again at the end.
        player.Press(Key.G);
        player.Hold(2, Key.Space);
        player.Expect(player.Position.Y > Spot.Y + 5, "holding the jump key rises");
        // W stays down while V is pressed and the picture is taken, so the pose is the one for
        // moving flight.
        player.KeysDown(Key.W);
        player.Press(Key.V);
        player.Wait(.3f);
        player.Shot("fly");
        player.KeysUp(Key.W);
        player.Press(Key.G);
        // Waits for the ground, so the next step doesn't start in mid-fall.
        player.WaitUntil(() => player.World.m_CharacterController.Grounded, "the player comes down");
    }

    static void Punch(Player player)
    {
        player.PlaceAt(Spot);
        var other = Put(Person(FigureKind.Man), .9f, yaw: 180);

        // A grown-up: the young turn into robots rather than being hurt.
        other.Require<CharacterStatus>().Age = 30;
        var health = other.Require<Vitals>();
        // Health and shield are added because a shield may take the blow: from 100 and 20, a punch
        // of 10 can leave health at 100, and only the sum, 110, shows that it landed.
        var before = health.m_CurrentHealth + health.m_CurrentShield;
        player.Press(Key.Q);
        player.WaitUntil(() => health.m_CurrentHealth + health.m_CurrentShield < before, "the punch lands", 1);
        player.Frames(2);
        ShotFrom(player, 80, "punch");
        other.Destroy();
    }

    static void FlopAndGetUp(Player player)
    {
        player.PlaceAt(Spot);
        var other = Put(Person(FigureKind.Schoolboy), 1.5f, yaw: 150);
        player.Wait(.2f);
        RagdollGenerater[] both = [other.Require<RagdollGenerater>(), player.Status.Require<RagdollGenerater>()];
        // Both go limp in the same frame, so one set of waits fits both. Their heads must be under
        // 0.7 m at 2.5 s and over 1.1 m at 5.2 s, with the picture of getting up between the two
        // at 3.7 s.
        Array.ForEach(both, each => each.RagdollON(3, false, false));
        player.Wait(2.5f);
        player.Expect(both.All(each => each.Head_T!.Position.Y < Spot.Y + .7f), "both lie on the ground");
        player.Shot("limp");
        player.Wait(1.2f);
        player.Shot("getting-up");
        player.Wait(1.5f);
        player.Expect(both.All(each => each.Head_T!.Position.Y > Spot.Y + 1.1f), "both are on their feet again");
        other.Destroy();
    }

    static void HoldHands(Player player, FigureKind kind)
    {
        player.PlaceAt(Spot);
        var partner = Put(Person(kind), 1);
        player.Frames(2);
        // The hand-holding is started by a call and ended by the player's jump, so only the
        // letting go is tested through a key.
        LimbIKManager.Instance!.Lead(player.World.m_Character, partner);
        player.KeysDown(Key.W);
        player.Wait(.7f);
        ShotFrom(player, 170, $"hands-{kind}-walking");
        player.KeysUp(Key.W);
        player.Wait(.6f);
        ShotFrom(player, 180, $"hands-{kind}");
        // The partner's left hand is measured against the player's right. It is checked after
        // walking and stopping, when the hands have had the chance to drift apart.
        var apart = partner.Require<Rig>()[HumanBone.LeftHand]!.Position - player.Status.Require<Rig>()[HumanBone.RightHand]!.Position;
        player.Expect(apart.Length() < .15f, "the hands stay together");
        player.Press(Key.Space);
        player.Wait(1);
        player.Expect(partner.Parent is null && !player.World.m_CharacterAI.isHoldHands, "a jump lets go");
        partner.Destroy();
    }

    static void WearASwimRing(Player player)
    {
        player.PlaceAt(Spot);
        // The ring lies 0.8 m ahead, within reach of the key from Spot.
        var ring = Put(Wearables.SwimRing(), .8f);
        player.Wait(.5f);
        player.Press(Key.E);
        player.WaitUntil(() => ring.Transform.IsWithin(player.Status.Transform), "the player steps into the ring", 1);
        ShotFrom(player, 150, "swim-ring");
        ring.Destroy();
    }

    static void Dance(Player player)
    {
        player.PlaceAt(Spot);
        var dog = Animal.Build(AnimalKind.Dog);
        dog.Add(new CharacterStatus { isAnimal = true, isDog = true });
        var dancer = Put(CharacterKit.Equip(dog), 1.5f, yaw: 180).Require<DanceGeneric>();
        // Moved 1 m aside, which leaves the dog about 1.1 m from the middle of the mist: near
        // enough to be drawn in without standing in its centre.
        dog.Transform.Position += Vector3.Right;
        var mist = Put(Assets.Require<Template>("Particle/DanceZone").CopyDetached(), 2);
        player.Wait(3);
        player.Expect(dancer.CheckHumanoid() && mist.Require<DanceTrigger>().Started, "the dog gets up and dances to the music");
        player.Shot("dance");
        // The mist has to go by itself, so only the dog is destroyed afterwards.
        player.WaitUntil(() => !mist.Exists() && !dancer.CheckHumanoid(), "the dance ends, and the mist with it", 25);
        dog.Destroy();
    }

    static void ShrinkAndGrow(Player player)
    {
        var record = player.Status;
        (Key Key, float Scale, string Name)[] changes =
            [(Key.Digit1, .2f, "small"), (Key.Digit2, 1, "grown-back"), (Key.Digit2, 4, "giant"), (Key.Digit1, 1, "shrunk-back")];
        foreach (var (key, scale, name) in changes)
        {
            player.PlaceAt(Spot);

            // The buttons come with the storybook dress.
            foreach (var button in player.World.Tpad_ChangeSizes) button.Active = true;
            player.Press(key);
            // Either flag marks a change still under way, so the scale is read only when both are
            // down.
            player.WaitUntil(() => !record.SmallFlag && !record.BigFlag, "the change of size ends", 3.5f);
            player.Hold(.6f, Key.W);
            player.Wait(1);
            player.Expect(Math.Abs(record.Transform.LocalScale.Y - scale) < .01f, $"the player is {name}");
            // The distance asked for grows with the body: 0.1 m when small, 2 m when a giant. A
            // player stuck in the ground or floating fails here even with the right scale.
            player.Expect(Vector3.Distance(player.Position, Spot) > scale / 2 && record.m_RigidbodyCC!.Grounded, "and walks on the ground");
            player.Shot(name);
        }

        player.World.AliceButtonVisible();
        var other = Put(Person(FigureKind.Schoolboy), 6, yaw: 180).Require<CharacterStatus>();
        player.Frames();
        other.BigFaceStart();
        player.WaitUntil(() => !other.BigFaceFlag, "the head has swollen", 2);
        player.Shot("big-head");
        other.Owner.Destroy();
    }

    static void FaintAndRevive(Player player)
    {
        // Far more damage than is needed, so that health and any shield are used up in one blow.
        player.Status.Require<Vitals>().Damage(1000);
        player.Wait(2);
        player.Shot("knocked-out");
        player.Click("马上复活");
        player.WatchVideo();
        player.Wait(1);
        // The revive point is away from Spot, so this also shows that the player was moved and not
        // just healed where they fell.
        player.Expect(Vector3.Distance(player.Position, CharacterRespawner.RevivePoint) < .5f, "the player is back by the house");
        player.Shot("revived");
    }

    static SceneObject Person(FigureKind kind)
    {
        var figure = Figure.Build(Looks.Typical(kind));
        // The child flag is set before Equip, so that the figure is already marked when it gets
        // its equipment.
        figure.Add(new CharacterStatus { isChild = kind == FigureKind.Child });
        return CharacterKit.Equip(figure);
    }

    /// <summary>
    /// Distances are along the world's forward axis from Spot, not from where the player is
    /// looking, so a step that turns the player doesn't shift the props. Nothing passed in should
    /// have been spawned already.
    /// </summary>
    static SceneObject Put(SceneObject thing, float ahead, float yaw = 0)
    {
        thing.Transform.SetPose(Spot + (Vector3.Forward * ahead), Quaternion.Euler(0, yaw, 0));
        return thing.Spawn();
    }

    static void ShotFrom(Player player, float degrees, string name) => player.ShotFromSide(player.World.m_CameraController, name, degrees);
}
