/*
 * Tests how a townsperson's CharacterAI counts its steps, takes its turns, hides when far from the
 * player, follows routes, eats, and is put back after a fall. Most tests build a character with
 * Npc, let the world run with Frames so that it has started up, set the fields of interest, and
 * then drive it in one of two ways. Step calls the step method of that one component, which gives
 * exact counts; Frames and Seconds run the whole world, so agents, motors and zones act too. State
 * set before the first Frames call can be changed by it, so counters are set afterwards.
 */
using System.Reflection;
using Chimetown.Content.People;
using Place = Chimetown.Game.World.SystemManager.PlaceID;

namespace Chimetown.Tests;

public sealed class DriverTests : WorldTest
{
    /// <summary>
    /// Looked up by name on the base class; Invoke dispatches virtually, so an override in
    /// CharacterAI is what runs. If OnStep were renamed or made public, GetMethod would return null
    /// and the first Step would throw, because the exclamation mark only silences the compiler.
    /// </summary>
    static readonly MethodInfo StepHook = typeof(Component).GetMethod("OnStep", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// Read anew on each use, so a position worked out from it holds for where the player stands at
    /// that moment.
    /// </summary>
    static Vector3 PlayerAt => World.m_Charactertransform.Position;

    /// <summary>A townsperson beside the player, thinking in every step.</summary>
    static CharacterAI Npc(Vector3 offset = default, int id = -1)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Schoolboy), $"Walker{id}");
        figure.Add(new CharacterStatus { ID = id, SieldMax = 0 });
        figure.Add(new CharacterAI());
        // The offset comes on top of 2 units along x: the default stands 2 units from the player,
        // and an offset of 60 along x stands 62 away. It is set before Spawn, so the character
        // starts in place.
        figure.Transform.Position = PlayerAt + offset + new Vector3(2, 0, 0);
        var brain = CharacterKit.Equip(figure).Spawn().Require<CharacterAI>();
        (brain.LoopControl, brain.LoopControlBai) = (false, 1);
        return brain;
    }

    static void Step(CharacterAI brain, int times = 1)
    {
        // Time does not pass in the world here: physics, agents and other components are not
        // stepped, so a change seen after Step comes from the brain's own step.
        for (var i = 0; i < times; i++) StepHook.Invoke(brain, null);
    }

    /// <summary>The counter values at which the NPC took its turn, seen by the hunger that each turn adds.</summary>
    static List<int> TurnsOver(CharacterAI brain, int steps)
    {
        var record = brain.Require<CharacterStatus>();
        List<int> turns = [];
        for (var i = 0; i < steps; i++)
        {
            // Read before the step, so that a difference afterwards can only come from this step.
            var hunger = record.Hungry;
            Step(brain);
            // The counter is read after the step, so the list holds the value that the step ended
            // on, not the one it started from.
            if (record.Hungry != hunger) turns.Add(brain.frameCnt);
        }
        return turns;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    [InlineData(17, 17)]
    [InlineData(150, 150)]
    [InlineData(151, null)]
    public void EachNpcTakesItsTurnOnceIn151StepsWhenItsOwnCounterMeetsItsId(int id, int? turn)
    {
        // The id has to be given at build time, while the counter is set after Frames, which would
        // otherwise have moved it on.
        var brain = Npc(id: id);
        Frames();
        brain.frameCnt = 40;
        // From 40 the steps run through 41 to 150 and then 0 to 40, which is 110 + 41 = 151
        // values, each once. Id 17 is therefore met after the wrap, id 151 is not met at all and
        // expects an empty list, and id -1 takes its turn at 1.
        Assert.Equal(turn is { } at ? [at] : [], TurnsOver(brain, 151));
        Assert.Equal(40, brain.frameCnt);
    }

    [Fact]
    public void AWaitSkipsExactlyItsStepsAndAFreezeLastsUntilTheNextMoveCommand()
    {
        var brain = Npc(id: 5);
        Frames();
        (brain.loopWait, brain.frameCnt) = (3, 0);
        // A wait of 3 uses up three steps, and the counter stays at 0 meanwhile; the fourth step
        // is the first to count.
        Step(brain, 3);
        Assert.Equal((0, 0), (brain.loopWait, brain.frameCnt));
        Step(brain);
        Assert.Equal(1, brain.frameCnt);

        // Frozen, it is still counted and culled, but takes no turn.
        brain.loopWait = -1;
        // A full round of 151 steps passes the id 5, so an empty list means that the turn was
        // withheld and not just still to come.
        Assert.Empty(TurnsOver(brain, 151));
        // The move command takes loopWait from -1 back to 0, after which one round again holds one
        // turn.
        brain.ChangeMoveMode(CharacterAI.MoveMode.Idle, false, true);
        Assert.Equal(0, brain.loopWait);
        Assert.Single(TurnsOver(brain, 151));
    }

    [Fact]
    public void ALimpNpcWaitsWithoutRunningItsCountIntoTheFreeze()
    {
        var brain = Npc();
        Frames();
        var ragdoll = brain.Require<RagdollGenerater>();
        (ragdoll.isRagDoll, brain.loopWait, brain.frameCnt) = (true, 2, 0);
        // Five steps against a wait of 2: the count has to stop at 0. If it went on falling it
        // would pass through -1, the value that means frozen, and the NPC would not wake after
        // standing up.
        Step(brain, 5);
        Assert.Equal((0, 0), (brain.loopWait, brain.frameCnt));

        ragdoll.isRagDoll = false;
        // With the ragdoll over and no wait left, the first step counts at once.
        Step(brain);
        Assert.Equal(1, brain.frameCnt);
    }

    [Fact]
    public void AnNpcBeyondReachHidesItsBodyAndComesBackWhole()
    {
        var brain = Npc();
        Frames();
        var body = brain.Require<Body>();
        // Placed from the player's position, not from the NPC's own, so the distance is exactly
        // 60.
        brain.Transform.Position = PlayerAt + new Vector3(60, 0, 0);
        Step(brain);
        // Hiding has to switch off the mesh, animator and motor and also freeze the body, which is
        // kinematic as well, so that it does not fall or get pushed while its motor is off.
        Assert.Equal((false, false, false, Freeze.All), (brain.Mesh!.Active, brain.Require<Animator>().Enabled, brain.Require<CharacterMotor>().Enabled, body.Frozen));
        Assert.True(body.Kinematic);

        // 30 along both x and z is about 42.4 units away, so this checks a return at some distance
        // and not only right beside the player.
        brain.Transform.Position = PlayerAt + new Vector3(30, 0, 30);
        Step(brain);
        // Only the rotation stays frozen after the return: the body can move again but cannot tip
        // over.
        Assert.Equal((true, true, true, Freeze.Rotation), (brain.Mesh.Active, brain.Require<Animator>().Enabled, brain.Require<CharacterMotor>().Enabled, body.Frozen));
        Assert.False(body.Kinematic);
    }

    [Fact]
    public void ABodyWithoutARigidbodyStillSwitchesItsMotorAndCollider()
    {
        var brain = Npc();
        Frames();
        // Clears only the brain's reference; the Body component stays on the figure. CharaView
        // must not make the motor, collider and animator depend on this reference.
        brain.m_Rigidbody = null;
        var (motor, capsule) = (brain.Require<CharacterMotor>(), brain.Require<CapsuleCollider>());
        brain.CharaView(false);
        Assert.Equal((false, false, false), (motor.Enabled, capsule.Enabled, brain.Require<Animator>().Enabled));
        brain.CharaView(true);
        Assert.Equal((true, true, true), (motor.Enabled, capsule.Enabled, brain.Require<Animator>().Enabled));
    }

    /// <summary>Re-enabled, an NPC picks its route up again; a character the player can steer is left as it is.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAnNpcResumesItsRouteWhenSwitchedBackOn(bool playable, bool resumes)
    {
        var brain = Npc();
        Frames();
        var point = new SceneObject("Point");
        point.Spawn();
        (brain.isPlayerChara, brain.Patrol, brain.isPatrolMode, brain.PatrolPoint, brain.isPatroled) = (playable, true, CharacterAI.PatrolMode.NavMesh, [point.Transform], 0);
        // Cleared so that a target found at the end can only have been set by switching the brain
        // off and on.
        brain.Agent_Target = null;
        brain.Enabled = false;
        brain.Enabled = true;
        // The route has a single point at index 0, so resuming means heading for that same point;
        // for the playable character the target stays null.
        Assert.Equal(resumes, brain.Agent_Target == point.Transform);
    }

    /// <summary>The near zone switches the chat on as the player comes, the far one off as they go, visit after visit.</summary>
    [Fact]
    public void TheSenseZonesHearThePlayerComeAndGoEveryVisit()
    {
        var brain = Npc();
        Chimetown.Content.Townsfolk.Population.AddSenses(brain.Owner);
        var chat = brain.Require<ChatEvent>();
        var near = brain.Transform.Position;
        // The second visit shows that leaving resets the zones, since a zone that fired only once
        // would pass the first round.
        for (var visit = 0; visit < 2; visit++)
        {
            brain.Transform.Position = near;
            // The zones react while the world runs, so a few frames must pass between the move and
            // the check.
            Frames(3);
            Assert.True(chat.Enabled);
            // The NPC is moved and the player stays put; what counts is the distance between them,
            // here 32 units.
            brain.Transform.Position = near + new Vector3(30, 0, 0);
            Frames(3);
            Assert.False(chat.Enabled);
        }
    }

    [Fact]
    public void AHiddenWalkerIsCarriedAlongByItsAgentAlone()
    {
        var brain = Npc(new(60, 0, 0));
        var agent = brain.Require<NavAgent>();
        agent.Enabled = true;
        Frames();
        brain.NavMeshStart(brain.Transform);
        Step(brain);
        Assert.False(brain.Mesh!.Active);
        // The path is requested after the first step has hidden the walker, and the frames that
        // follow let the agent work it out before CharaView hides it once more.
        agent.SetDestination(brain.Transform.Position + new Vector3(0, 0, 10));
        Frames(5);
        brain.CharaView(false);
        // Hiding must not drop the path, and the agent has to move the transform itself because
        // motor and bridge are off.
        Assert.True(agent.HasPath && agent.MovesTransform);
        Assert.False(brain.Require<CharacterMotor>().Enabled || brain.Require<NavBridge>().Enabled || brain.Require<Animator>().Enabled);
    }

    /// <summary>
    /// The reach depends on where the player is and where the NPC stands. The spot (80, 95) gives 8
    /// for a player in SchoolOut but 18 for one in SchoolIn, and 0 once that player is 3.5 higher,
    /// on another storey. With the player in SchoolIn, moving the NPC to (100, 50) gives 25.
    /// </summary>
    [Theory]
    [InlineData(100, 300, Place.SchoolOut, 0, 100)]
    [InlineData(80, 95, Place.SchoolOut, 0, 8)]
    [InlineData(80, 95, Place.SchoolIn, 0, 18)]
    [InlineData(80, 95, Place.SchoolIn, 3.5f, 0)]
    [InlineData(-100, 300, Place.SchoolIn, 0, 18)]
    [InlineData(100, 50, Place.SchoolIn, 0, 25)]
    [InlineData(-100, 300, Place.None, 0, 45)]
    public void ReachIsWideOnTheFieldsAndNarrowInsideTheSchool(float x, float z, Place player, float storey, float reach)
    {
        var brain = Npc();
        (World.m_CharaPlace, World.cPos) = (player, new Vector3(0, storey, 0));
        Assert.Equal(reach, brain.CullingDistance(World, new(x, 0, z)));
    }

    [Fact]
    public void ASlowFrameRateShortensTheReachButNeverBelowTwoMetres()
    {
        var brain = Npc();
        // A static value shared by all tests, so it is put back in the finally block even when an
        // assertion fails.
        SystemManager.FpsMinusDistance = -20;
        try
        {
            World.m_CharaPlace = Place.None;
            // The same spot has a reach of 45 without the reduction: 45 - 20 = 25.
            Assert.Equal(25, brain.CullingDistance(World, new(-100, 0, 300)));
            World.m_CharaPlace = Place.SchoolOut;
            // Here 8 - 20 would be -12, so the lower limit of 2 applies.
            Assert.Equal(2, brain.CullingDistance(World, new(80, 0, 95)));
        }
        finally
        {
            SystemManager.FpsMinusDistance = 0;
        }
    }

    [Fact]
    public void AOnePointMoveWritesToARouteOfItsOwn()
    {
        var (home, first, second) = (new SceneObject("Home").Spawn(), new SceneObject("A").Spawn(), new SceneObject("B").Spawn());
        Transform?[] shared = [first.Transform, second.Transform];
        // One walker gets a route array that others could hold too, the other has no route given;
        // they stand 2 units apart along z.
        var (sharing, empty) = (Npc(), Npc(new(0, 0, 2)));
        sharing.PatrolPoint = shared;
        foreach (var brain in new[] { sharing, empty })
        {
            brain.Require<CharacterStatus>().HomePoint = home.Transform;
            brain.isMoveMode = CharacterAI.MoveMode.GotoHome;
        }
        Frames();
        Step(sharing);
        Step(empty);

        // The array handed in must stay as it was, since other walkers may be following it. The
        // walker's own copy has home in its first slot and keeps the second; the one without a
        // route gets a new array of one point.
        Assert.Equal([first.Transform, second.Transform], shared);
        Assert.Equal([home.Transform, second.Transform], sharing.PatrolPoint);
        Assert.Equal([home.Transform], empty.PatrolPoint);
        Assert.True(sharing.Patrol && empty.Patrol);
    }

    [Fact]
    public void ARandomRouteWalksToOneOfItsPointsWithoutChangingTheSharedList()
    {
        var points = Enumerable.Range(0, 3).Select(i => new SceneObject($"P{i}").Spawn().Transform).ToArray();
        // The spread makes a second array, so comparing it with points later does reveal a write
        // to it.
        Transform?[] shared = [.. points];
        var brain = Npc();
        (brain.PatrolPoint, brain.isPatrolMode) = (shared, CharacterAI.PatrolMode.NavMeshRandom);
        brain.PatrolStart();

        Assert.Equal(points, shared);
        // The choice is random, so only membership can be checked. The chosen point comes first
        // with null behind it, and the mode becomes NavMesh, which leads to that one target.
        Assert.Contains(brain.PatrolPoint[0], points);
        Assert.Null(brain.PatrolPoint[1]);
        Assert.Equal((CharacterAI.PatrolMode.NavMesh, brain.PatrolPoint[0]), (brain.isPatrolMode, brain.Agent_Target));
    }

    [Fact]
    public void ARouteOfOnePointWithoutLoopingEndsOnArrival()
    {
        var brain = Npc();
        var point = new SceneObject("Here").Spawn();
        // Half a unit away counts as arrived, so a single step is enough to end the route.
        point.Transform.Position = brain.Transform.Position + new Vector3(.5f, 0, 0);
        Frames();
        brain.ChangeMoveMode(CharacterAI.MoveMode.Goto, true, true);
        (brain.PatrolPoint, brain.Patrol, brain.PatrolLoop, brain.isPatrolMode) = ([point.Transform], true, false, CharacterAI.PatrolMode.Point);
        Step(brain);
        Assert.Equal((true, true, false, CharacterAI.MoveMode.None), (brain.PatrolEnd, brain.MoveComplite, brain.Patrol, brain.isMoveMode));
    }

    [Fact]
    public void APointWalkerOutOfSightThinksSeldomButCoversTheGroundOfAllItsSteps()
    {
        var brain = Npc(new(80, 0, 0));
        var point = new SceneObject("Far").Spawn();
        point.Transform.Position = brain.Transform.Position + new Vector3(0, 0, 30);
        (brain.PatrolPoint, brain.Patrol, brain.isPatrolMode) = ([point.Transform], true, CharacterAI.PatrolMode.Point);
        Frames();
        var from = brain.Transform.Position;
        // The first step only hides the walker and turns on LoopControl; it must not move it yet.
        Step(brain);
        Assert.False(brain.Mesh!.Active);
        Assert.True(brain.LoopControl);
        Assert.Equal(from, brain.Transform.Position);

        // One full step in 151 moves it as far as 150 would have.
        Step(brain, 150);
        // The distance is steps times step length times Speed times 4, with a tenth of slack
        // either way. At a Speed of .5 the lower bound is 150 * .02 * .5 * 4 * .9 = 5.4, well
        // short of the goal 30 units away, so arrival does not cut the walk short.
        Assert.InRange(Vector3.Distance(from, brain.Transform.Position), 150 * .02f * brain.Speed * 4 * .9f, 150 * FrameSeconds * brain.Speed * 4 * 1.1f);
    }

    [Fact]
    public void RunningAwayIsNeverCompletedByAStep()
    {
        var brain = Npc();
        (brain.isMoveMode, brain.nextMoveMode) = (CharacterAI.MoveMode.Runaway, CharacterAI.MoveMode.Goto);
        // A next mode is queued on purpose: if the flight were taken as completed, the mode would
        // switch to Goto and the second check would show it.
        Assert.False(brain.CheckComplite());
        Assert.Equal((CharacterAI.MoveMode.Runaway, CharacterAI.MoveMode.Goto), (brain.isMoveMode, brain.nextMoveMode));
    }

    /// <summary>
    /// The hunger given is the value after the turn has added 1. Food is eaten from 6 and a drink
    /// taken from 2, so each has a row on both sides of its limit.
    /// </summary>
    [Theory]
    [InlineData(5, ItemSub.Type.Eat, false)]
    [InlineData(6, ItemSub.Type.Eat, true)]
    [InlineData(1, ItemSub.Type.Drink, false)]
    [InlineData(2, ItemSub.Type.Drink, true)]
    [InlineData(2, ItemSub.Type.Medicine, true)]
    public void AHungryNpcEatsWhatItCarriesOnItsTurn(int hunger, ItemSub.Type kind, bool consumed)
    {
        var brain = Npc(id: 3);
        var record = brain.Require<CharacterStatus>();
        record.items.Add(new SceneObject("Snack").Add(new ItemSub { Name = "Snack", type = kind, objType = DeskObjManager.Type.Onigiri }));
        Frames();
        (record.Hungry, brain.frameCnt) = (hunger - 1, 2);
        // The counter goes from 2 to 3, which is this NPC's id, so this one step is its turn.
        Step(brain);
        Assert.Equal((consumed ? 0 : 1, consumed ? 3f : 0), (record.items.Count, brain.StopTalkWait));
    }

    /// <summary>
    /// Place 0 occurs both with extra speed (id 17, .5 + .08 = .58) and without (ids 0 and 100), so
    /// the place alone does not decide the speed. Nor does the extra grow by .01 per place
    /// throughout: place 15 gets .16.
    /// </summary>
    [Theory]
    [InlineData(17, 0, .08f)]
    [InlineData(18, 1, .09f)]
    [InlineData(96, 15, .16f)]
    [InlineData(100, 0, 0)]
    [InlineData(0, 0, 0)]
    public void StudentsOfAClassWalkAtSpreadSpeeds(int id, int place, float faster)
    {
        var brain = Npc(id: id);
        Frames();
        Assert.Equal(place, brain.idSpeed);
        Assert.Equal(.5f + faster, brain.Speed, .0001f);
    }

    [Fact]
    public void AStudentStepsAsideByItsPlaceInTheClass()
    {
        var brain = Npc();
        var at = brain.Transform.Position;
        brain.idSpeed = 6;
        brain.TrmHosei();
        brain.TrmHosei();
        // After two calls the shift is .6 in total on both axes.
        AssertNear(at + new Vector3(-.6f, 0, -.6f), brain.Transform.Position);
        brain.idSpeed = 16;
        brain.TrmHosei();
        AssertNear(at + new Vector3(-.6f, 0, -.6f), brain.Transform.Position);
    }

    [Fact]
    public void SomeoneWithoutAnIdBorrowsAPupilsSeatButKeepsItsId()
    {
        var brain = Npc(id: -1);
        Frames();
        brain.isRoom = CharacterAI.Room.Classroom;
        brain.SitSeatAuto(false);
        Assert.Equal(-1, brain.Require<CharacterStatus>().ID);
    }

    /// <summary>
    /// A null means that the height is accepted as it is. There is some slack below a floor: at (0,
    /// -300) the floor is -6.2, yet -7.4 is still accepted and only -8 is put back. The floor can
    /// also lie far above the body, as with 7.8 for a body at -13.
    /// </summary>
    [Theory]
    [InlineData(-100, 5, -100, 7.8f)]
    [InlineData(-100, 8, -100, null)]
    [InlineData(-20, 3, -200, 3.905f)]
    [InlineData(-12, 3, -180, null)]
    [InlineData(0, -2, 0, 1f)]
    [InlineData(0, -2, 400, 7.8f)]
    [InlineData(300, -13, 0, 7.8f)]
    [InlineData(300, -5, 0, null)]
    [InlineData(0, -8, -300, -6.2f)]
    [InlineData(0, -7.4f, -300, null)]
    [InlineData(0, -70, -400, -14f)]
    public void ABodyBelowAKnownFloorIsPutBack(float x, float y, float z, float? floor) => Assert.Equal(floor, CharacterAI.FloorUnder(x, y, z));

    [Fact]
    public void TheRescueStandsABodyOnTheGroundBelowOrClampsItUnderTheCeiling()
    {
        var body = new SceneObject("Fallen").Spawn().Transform;
        body.Position = new(-100, 5, -100);
        Assert.True(CharacterAI.FallOverCheck(body, false));
        // FloorUnder would answer 7.8 for this position, but the body ends just above the ground
        // at .01, so ground found below takes precedence.
        AssertNear(new(-100, .01f, -100), body.Position);
        body.Position = new(50, 300, 50);
        // Being clamped from 300 down to 280 does not count as a rescue, hence false although the
        // position changed.
        Assert.False(CharacterAI.FallOverCheck(body, false));
        Assert.Equal(280, body.Position.Y);
    }

    /// <summary>
    /// Each storey has two slots, the lower number for the room around x = -12 and the higher for
    /// the one near 0. Between the rooms (x = -7) or between storeys (y = 2.5) there is no board,
    /// hence null.
    /// </summary>
    [Theory]
    [InlineData(-12, 1, 0)]
    [InlineData(-2, 1, 1)]
    [InlineData(-12, 4, 2)]
    [InlineData(0, 4.5f, 3)]
    [InlineData(-11, 8, 4)]
    [InlineData(-4, 9, 5)]
    [InlineData(-7, 1, null)]
    [InlineData(-12, 2.5f, null)]
    public void ATeachersWritingGoesToTheBoardOfTheRoomItStandsIn(float x, float y, int? slot) =>
        Assert.Equal(slot, CharacterAI.BoardSlot(new(x, y, 0)));

    [Fact]
    public void ATeacherPutsUpTheBoardAndEachPieceOfChalkAppearsASecondAfterSheStandsAtIt()
    {
        var (teacher, kokugo, slots, chalk) = BoardLesson();
        Seconds(.5f);
        Assert.Equal(1, teacher.isPatroled);
        // Local positions can be compared because the writing and the slots hang under the same
        // parent.
        Assert.Equal(slots[0].LocalPosition, kokugo.Transform.LocalPosition);
        Assert.False(chalk[0].Active);
        Seconds(1);
        Assert.True(chalk[0].Active);
        // At 1.5 seconds the first piece is out and the second is not, which shows that they come
        // one stop at a time.
        Assert.False(chalk[1].Active);

        Seconds(8);
        Assert.True(chalk[1].Active);
        Assert.True(teacher.PatrolEnd);
        Assert.NotEqual(CharacterAI.MoveMode.Itagaki, teacher.isMoveMode);
    }

    [Fact]
    public void OutOfViewATeacherStillWritesTheWholeBoardAndEndsTheRoute()
    {
        var (teacher, _, _, chalk) = BoardLesson();
        // Switching this component off is what puts the teacher out of view for the test; both
        // pieces must then be written and the route ended within 2 seconds.
        teacher.m_RigidbodyCC!.Enabled = false;
        Seconds(2);
        Assert.All(chalk, piece => Assert.True(piece.Active));
        Assert.True(teacher.PatrolEnd);
    }

    /// <summary>Three boards beside the route's origin; the writing hangs beside them, its pieces hidden.</summary>
    static (CharacterAI Teacher, SceneObject Kokugo, Transform[] Slots, SceneObject[] Chalk) BoardLesson()
    {
        var boards = new SceneObject("Itagaki");
        var (kokugo, others) = (boards.Child("Itagaki_Kokugo"), boards.Child("Itagaki_Eigo"));
        SceneObject[] chalk = [kokugo.Child("Chalk"), kokugo.Child("Chalk")];
        // Hidden beforehand, so that a visible piece proves that the teacher wrote it.
        foreach (var piece in chalk) piece.Active = false;
        var slots = Enumerable.Range(0, 6).Select(i => boards.Child($"ItagakiPos{i}", new Vector3((i * 10) + 5, 2, 0)).Transform).ToArray();
        boards.Add(new SchoolItagakiManager { Itagaki_Kokugo = kokugo, Itagaki_Eigo = others, Itagaki_Sugaku = others, ItagakiPos = slots });
        boards.Spawn();

        var teacher = Npc();
        var origin = new SceneObject("Origin");
        // The origin lies 14 units along x from the teacher, so the left stop at -13 is 1 unit
        // from her and the right one at -12 is 2, both a short walk.
        origin.Transform.Position = teacher.Transform.Position + new Vector3(14, 0, 0);
        var (left, right) = (origin.Child("Board_KyodanL", new Vector3(-13, 0, 0)), origin.Child("Board_KyodanR", new Vector3(-12, 0, .6f)));
        origin.Spawn();
        (teacher.isMoveMode, teacher.Patrol, teacher.PatrolLoop, teacher.isPatrolMode) = (CharacterAI.MoveMode.Itagaki, true, false, CharacterAI.PatrolMode.Point);
        (teacher.PatrolPoint, teacher.GameObjects) = ([left.Transform, right.Transform], chalk);
        return (teacher, kokugo, slots, chalk);
    }

    /// <summary>
    /// Shown, it walks round by its agent and its motor; hidden and thinking seldom, it is slid the last stretch. A route walker
    /// has just stood up from a seat, which left its bridge off and its agent halted.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(60, false)]
    [InlineData(0, true)]
    [InlineData(60, true)]
    public void AWalkerSentBehindAWallGoesRoundItShownOrHiddenAndArrives(float away, bool byRoute)
    {
        var brain = Npc(new(away, 0, 0));
        var start = brain.Transform.Position;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = start + new Vector3(0, 1.5f, 3);
        // The wall is 5 wide and centred on the straight line to the goal, so the walker must go
        // at least 2.5 units aside to pass it.
        wall.Add(new BoxCollider { Size = new(5, 3, .3f) });
        wall.Spawn();
        var goal = new SceneObject("Goal");
        goal.Transform.Position = start + new Vector3(0, 0, 6);
        goal.Spawn();
        var agent = brain.Require<NavAgent>();
        agent.Enabled = true;
        Frames();
        // A throwaway destination the other way gets the agent moving, so that the Idle command
        // has something to halt.
        agent.SetDestination(start + new Vector3(0, 0, -2));
        Frames(2);
        brain.ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        brain.Require<NavBridge>().Enabled = false;
        // Checks the starting state: halted agent and disabled bridge are set up for all four
        // rows, and Goto has to get the walker going from there.
        Assert.True(agent.IsStopped);

        brain.ChangeMoveMode(CharacterAI.MoveMode.Goto, true, true);
        (brain.Agent_Target, brain.isPatrolMode, brain.Speed) = (goal.Transform, CharacterAI.PatrolMode.NavMesh, .5f);
        // Without a route, Agent_Target alone leads the walker; with one, the index starts at -1,
        // before the only point.
        if (byRoute) (brain.Patrol, brain.PatrolLoop, brain.PatrolPoint, brain.isPatroled) = (true, false, [goal.Transform], -1);
        Seconds(20);
        // Heights are levelled out, so only the distance over the ground counts.
        Assert.InRange(Vector3.Distance(brain.Transform.Position with { Y = 0 }, goal.Transform.Position with { Y = 0 }), 0, .35f);
    }

    /// <summary>A goal a storey up with no way there: the way ends below it, and only a walker nobody sees may be put there.</summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(0, false)]
    public void AWalkerWhoseWayEndsShortIsPutAtItsGoalOnlyWhileHidden(float away, bool putThere)
    {
        var brain = Npc(new(away, 0, 0));
        var goal = new SceneObject("Goal");
        goal.Transform.Position = brain.Transform.Position + new Vector3(0, 4, 8);
        goal.Spawn();
        var agent = brain.Require<NavAgent>();
        agent.Enabled = true;
        Frames();

        brain.ChangeMoveMode(CharacterAI.MoveMode.Goto, true, true);
        (brain.Agent_Target, brain.isPatrolMode, brain.Speed) = (goal.Transform, CharacterAI.PatrolMode.NavMesh, .5f);
        (brain.Patrol, brain.PatrolLoop, brain.PatrolPoint, brain.isPatroled) = (true, false, [goal.Transform], -1);
        Seconds(20);
        // Measured with the height, unlike a distance over the ground: a walker standing right
        // below the goal is still 4 units away and has not arrived.
        var left = Vector3.Distance(brain.Transform.Position, goal.Transform.Position);
        Assert.Equal(putThere, left < .35f);
        // A visible walker stuck below must not report its move as complete either.
        Assert.Equal(putThere, brain.MoveComplite);
    }
}
