/*
 * Drives a walker through the test yard by key presses and, in a second scenario, times frames
 * with a crowd in view. The walk is one continuous course: each leg starts where the one before
 * left the walker, sometimes with a key still held, so the legs cannot be reordered or run alone.
 * Two small components added at the start serve the whole course, one watching the camera and one
 * making the walker faint on a key. The crowd scenario takes median frame times and moves its
 * walkers with a third component.
 */
using System.Diagnostics;
using Chimetown.Content.People;
using static Chimetown.Workbench.WalkingYard;

namespace Chimetown.Workbench;

static class WalkingScenarios
{
    [Scenario("yard-walk", Window = true)]
    static void YardWalk(Player player)
    {
        var yard = new WalkingYard(Looks.Typical(FigureKind.Schoolgirl));
        // The watch sits on the camera's own object, since it tests its own position; the fainting
        // goes on the walker, whose ragdoll and motor it needs.
        yard.View.Owner.Add(new WallWatch());
        yard.Walker.Add(new FaintOnKey());
        player.Wait(.5f);
        RunAndJump(player, yard);
        ClimbAndCross(player, yard);
        SwimAndDive(player, yard);
        BackIntoWall(player, yard);
        FaintAndRise(player, yard);
    }

    /// <summary>Forty people stroll about in view, and the frame is timed with and without them.</summary>
    [Scenario("yard-crowd", Long = true)]
    static void YardCrowd(Player player)
    {
        const int Walkers = 40;
        // With automatic drawing off, stepping a frame draws nothing, so drawing can be timed or
        // left out at will.
        Stage.DrawsEveryFrame = false;
        var yard = new WalkingYard(Looks.Typical(FigureKind.Schoolboy));
        var empty = Milliseconds(Stage.Window.DrawEmpty);
        var alone = Milliseconds(DrawnFrame);
        for (var i = 0; i < Walkers; i++)
        {
            var walker = CharacterKit.Equip(Figure.Build(Looks.Varied(i % 2 == 0 ? FigureKind.Schoolboy : FigureKind.Schoolgirl, i)));
            // Eight to a row, 1.4 apart, and five rows 1.7 apart: walker 0 stands at x -5.9, z 6
            // and walker 39 at x 3.9, z 12.8.
            walker.Transform.Position = new Vector3((i % 8 * 1.4f) - 5.9f, 0, 6 + (i / 8 * 1.7f));
            walker.Add<Circling>();
            walker.Spawn();
        }
        player.Wait(2);
        var crowd = Milliseconds(DrawnFrame);
        // Counts only what this thread allocates, averaged over 100 undrawn frames in whole bytes.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        player.Frames(100);
        allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 100;
        var undrawn = Milliseconds(() => player.Frames());
        player.Shot("crowd");
        Console.WriteLine($"empty frame {empty:F1} ms; the yard {alone:F1} ms; with {Walkers} walkers {crowd:F1} ms, "
            + $"of which {undrawn:F2} ms and {allocated} bytes without drawing");
        player.Expect(yard.Motor.Grounded, "the watcher stands");

        void DrawnFrame()
        {
            player.Frames();
            Stage.Window.Draw();
        }
    }

    static void RunAndJump(Player player, WalkingYard yard)
    {
        // W stays down through the hurdle and up to the stairs; the next leg lets it go.
        player.KeysDown(Key.W);
        player.Wait(1);
        player.Expect(Math.Abs(yard.Motor.Velocity.Z - yard.Motor.RunSpeed) < .1f, "it runs");
        player.Shot("run");
        player.KeysDown(Key.Shift);
        player.Wait(1);
        player.Expect(yard.Motor.Velocity.Z > yard.Motor.RunSpeed * 1.5f, "it sprints");
        player.Shot("sprint");
        player.KeysUp(Key.Shift);
        // Long enough to run up against the hurdle and be stopped there, which shows that it is
        // not simply stepped over.
        player.Wait(2.5f);
        player.Expect(yard.Feet.Z is > HurdleZ - 1 and < HurdleZ, "the hurdle is too high to step on");
        player.Press(Key.Space);
        player.Wait(.25f);
        player.Shot("jump");
        player.WaitUntil(() => yard.Feet.Z > HurdleZ + 1 && yard.Motor.Grounded, "it jumps the hurdle", 3);
    }

    static void ClimbAndCross(Player player, WalkingYard yard)
    {
        player.WaitUntil(() => yard.Feet.Z > StairsZ + 1.2f, "it reaches the stairs");
        player.KeysUp(Key.W);
        player.Wait(.7f);
        player.ShotFromSide(yard.View, "stairs");
        player.HoldUntil(() => yard.Feet.Z > DeckEndZ - 1, "it climbs to the deck", 3, Key.W);
        player.Expect(Math.Abs(yard.Feet.Y - DeckY) < .02f, "it stands on the deck");

        // Waiting for the raft to be away first makes sure that the next wait catches it coming
        // in, not on the point of leaving. The .01 in 1.51 is the slack for its stop at the deck.
        player.WaitUntil(() => yard.Raft.Position.Z > DeckEndZ + 2, "the raft is away");
        player.WaitUntil(() => yard.Raft.Position.Z < DeckEndZ + 1.51f, "the raft comes in");
        player.HoldUntil(() => yard.Feet.Z > DeckEndZ + 1, "it boards", 2, Key.W);
        player.Wait(.4f);
        // The place is kept relative to the raft, so the comparison at the far side shows only how
        // far the walker slid on board, at most a centimetre.
        var aboard = yard.Feet - yard.Raft.Position;
        player.WaitUntil(() => yard.Raft.Position.Z > DeckEndZ + 4, "the raft is halfway");
        player.ShotFromSide(yard.View, "raft");
        player.WaitUntil(() => yard.Raft.Position.Z > FarDeckZ - 1.51f, "the raft arrives");
        player.Expect(Vector3.Distance(aboard, yard.Feet - yard.Raft.Position) < .01f, "it kept its place on the raft");
    }

    static void SwimAndDive(Player player, WalkingYard yard)
    {
        player.HoldUntil(yard.Motor.IsDoing<Swim>, "it runs down the ramp into the pool", 6, Key.W);
        player.Wait(1.2f);
        player.ShotFromSide(yard.View, "tread");
        player.KeysDown(Key.W);
        player.Wait(.8f);
        player.ShotFromSide(yard.View, "swim");
        // With W up, nothing is held during the dive, so the walker has to come up again without
        // help from the keys.
        player.KeysUp(Key.W);
        player.Press(Key.C);
        player.WaitUntil(() => yard.Feet.Y < -2.3f, "it dives", 2);
        player.Wait(.3f);
        player.Shot("dive");
        player.WaitUntil(yard.Motor.IsDoing<Swim>, "it drifts up again");
        player.HoldUntil(() => yard.Feet.Z > PoolEndZ + 1 && yard.Motor.Grounded, "it climbs out", 6, Key.W);
    }

    static void BackIntoWall(Player player, WalkingYard yard)
    {
        player.Hold(2.5f, Key.W);
        // Any yaw within 8 degrees of 180 will do: 173 passes, 170 does not. The camera then looks
        // back the way the walker came, and W leads away from the wall.
        player.HoldUntil(() => Math.Abs(Maths.AngleDelta(yard.View.Yaw, 180)) < 8, "the camera swings round into the wall", 3, Key.Right);
        // Nothing is expected in this leg itself; the camera watch reports if the view enters the
        // wall.
        player.Wait(.5f);
        player.Shot("against-wall");
        player.Hold(1.3f, Key.W);
        player.Wait(1);
    }

    static void FaintAndRise(Player player, WalkingYard yard)
    {
        var head = yard.Walker.Require<Animator>().Bone(HumanBone.Head)!;
        player.Press(Key.K);
        player.WaitUntil(() => head.Position.Y < .4f, "it falls limp", 3);
        player.Wait(.6f);
        player.Shot("limp");
        // The motor is enabled again before the getting-up animation starts, so the wait also asks
        // that nothing is still running on it. The 8 seconds cover the 2.5 spent lying down as
        // well.
        player.WaitUntil(() => yard.Motor.Enabled && yard.Motor.Running.IsEmpty, "it gets up", 8);
        player.Expect(head.Position.Y > 1.2f, "it is on its feet");
        var before = yard.Feet;
        player.Hold(.5f, Key.S);
        player.Expect(Vector3.Distance(before, yard.Feet) > 1, "it walks on");
        player.Shot("up-again");
    }

    /// <summary>
    /// Runs the frame 90 times and returns the median, the element at index 45 once sorted, so that
    /// a few slow frames, such as the first, do not shift the result.
    /// </summary>
    static double Milliseconds(Action frame)
    {
        var times = new double[90];
        // The loop variable is a reference into the array, so assigning to it stores the sample.
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }

    /// <summary>Fails the scenario in any frame in which the camera is inside something solid.</summary>
    sealed class WallWatch : Component
    {
        /// <summary>
        /// Runs last, so that the position tested is the one the camera's other late updates have
        /// settled on.
        /// </summary>
        protected override int UpdateOrder => int.MaxValue;

        protected override void OnLateUpdate()
        {
            if (Physics.AnyInSphere(Transform.Position, .15f, Layers.FloorMask, zones: false))
            {
                Log.Error($"The camera is in a wall at {Transform.Position}.");
            }
        }
    }

    sealed class FaintOnKey : Component
    {
        protected override void OnUpdate()
        {
            // GoLimp is tried only on the key press, and if it returns false the motor stays on
            // and no rising is scheduled.
            if (Input.Pressed(Key.K) && Require<Ragdoll>().GoLimp())
            {
                Stand(false);
                // A push of one unit per second the way the walker faces.
                Require<Ragdoll>().SetVelocity(Transform.Forward);
                After(2.5f, GetUp);
            }
        }

        /// <summary>
        /// Undoes the faint in order: the ragdoll stands up, then motor and capsule come back, and
        /// only then does the animation start.
        /// </summary>
        void GetUp()
        {
            Require<Ragdoll>().StandUp();
            Stand(true);
            Require<RigidbodyCharacterController>().TryStartGenericAnime("getup_A2", "getup_A2", false, false, true);
        }

        /// <summary>
        /// The three switches change together: while the walker lies limp, its motor and capsule
        /// are off and its body is kinematic, so that the upright body does not fall or collide
        /// beside the ragdoll.
        /// </summary>
        void Stand(bool standing)
        {
            var motor = Require<CharacterMotor>();
            (motor.Enabled, motor.Capsule.Enabled, motor.Body.Kinematic) = (standing, standing, !standing);
        }
    }

    sealed class Circling : Component
    {
        /// <summary>
        /// The heading turns 70 degrees a second, a full circle in about 5.1 seconds. It comes from
        /// the shared clock, so all walkers head the same way at once and tend to keep their
        /// spacing.
        /// </summary>
        protected override void OnStep() => Require<CharacterMotor>().MoveAlong(Vector3.FromYaw(Clock.Time * 70), CharacterMotor.WalkInput);
    }
}
