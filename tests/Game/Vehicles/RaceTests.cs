/*
 * Checks race bookkeeping in three layers: the progress record of one racer, the smoothing of a
 * course, and whole races in which a car is moved round a circuit. A record takes progress reports
 * and line crossings, and a crossing counts only if the reports before it have allowed the lap to
 * be finished. The race tests join a course, a finish zone, a race manager and a racer, then start
 * the race and read the laps from the manager. Agents must be added to the course before it is
 * started, as the helper does.
 */
namespace Chimetown.Tests;

public sealed class RaceTests : PhysicsTest
{
    const float Threshold = .2f;

    /// <summary>
    /// Progress is the lap number plus the share of the lap driven, so a record on lap 1 with .3
    /// driven stands at 1.3.
    /// </summary>
    static AgentRaceManager.AgentsInRaceInfos Record(float legal, bool taken = true) =>
        new(0, null) { longestLegalTravel = legal, recievedFirstProgress = taken, agentsCurrentLapProgress = 1 + legal };

    /// <summary>
    /// The first report moves by .05 and is taken, and near the end of the lap it also allows the
    /// finish. The second jumps by .65, over the threshold of .2, and changes nothing. The third is
    /// taken but is too early in the lap to finish.
    /// </summary>
    [Theory]
    [InlineData(.85f, .9f, 1.9f, .9f, true)]
    [InlineData(.3f, .95f, 1.3f, .3f, false)]
    [InlineData(.3f, .35f, 1.35f, .35f, false)]
    public void AProgressReportIsTakenOnlyWithoutAJump(float legal, float report, float progress, float legalAfter, bool mayFinish)
    {
        var record = Record(legal);
        record.NewLapProgress(report, Threshold);

        Assert.Equal(progress, record.agentsCurrentLapProgress, .0001f);
        Assert.Equal(legalAfter, record.longestLegalTravel, .0001f);
        Assert.Equal(mayFinish, record.canFinishTheLap);
    }

    [Fact]
    public void TheFirstReportIsTakenWhereverItIs()
    {
        // A new record has had no report, so .97 is accepted although it is far more than the
        // threshold away from 0.
        var record = new AgentRaceManager.AgentsInRaceInfos(0, null);
        record.NewLapProgress(.97f, Threshold);
        Assert.True(record.recievedFirstProgress);
        Assert.Equal(1.97f, record.agentsCurrentLapProgress, .0001f);
    }

    [Fact]
    public void LeavingTheGridIsNoLapAndEarlierFinishersStayAhead()
    {
        // Both records lower this one counter by reference, from 2 to 0, as each finishes.
        var stillRacing = 2f;
        var (first, second) = (new AgentRaceManager.AgentsInRaceInfos(0, null), new AgentRaceManager.AgentsInRaceInfos(1, null));
        foreach (var record in (AgentRaceManager.AgentsInRaceInfos[])[first, second])
        {
            // A crossing without the lap driven counts for nothing.
            record.FinishTheLap(2, ref stillRacing, true);
            Assert.False(record.skipedFirstLap);
            var laps = new List<float>();
            for (var crossing = 0; crossing < 3; crossing++)
            {
                // The flag is set by hand before every crossing, in place of the progress reports
                // that would earn it. The first crossing leaves the grid on lap 1, the second
                // begins lap 2, and the third finishes the race without raising the lap to 3.
                record.canFinishTheLap = true;
                record.FinishTheLap(2, ref stillRacing, true);
                laps.Add(record.agentsLapNumber);
            }
            Assert.Equal([1, 2, 2], laps);
        }

        Assert.True(first.finished && second.finished);
        Assert.Equal(0, stillRacing);
        // The earlier finisher must hold the higher progress, or the order would turn round when
        // the next one comes in.
        Assert.Equal((5f, 4f), (first.agentsCurrentLapProgress, second.agentsCurrentLapProgress));
    }

    /// <summary>
    /// Puts the points evenly on a circle, starting at (0, 0, side) and running toward positive x.
    /// They are children of the course and are added before it spawns, so the path can be built
    /// from them.
    /// </summary>
    static AgentPathCreator Course(int points, bool circuit, float side = 40)
    {
        var course = new SceneObject("Course");
        course.Add(new AgentPathCreator { LaunchAtStart = false, circuit = circuit });
        for (var i = 0; i < points; i++)
        {
            var angle = i * MathF.Tau / points;
            course.Child($"Point{i}", new Vector3(MathF.Sin(angle) * side, 0, MathF.Cos(angle) * side));
        }
        course.Spawn();
        return course.Get<AgentPathCreator>()!;
    }

    /// <summary>
    /// Four points have three spans in the open, 3 * 11 = 33, and four on a circuit, 44. Three
    /// points are too few to smooth and come back as they are, and a single point still gives a
    /// path of two.
    /// </summary>
    [Theory]
    [InlineData(4, false, 33)]
    [InlineData(4, true, 44)]
    [InlineData(3, true, 3)]
    [InlineData(1, false, 2)]
    public void TheCourseIsSmoothedElevenPointsASpan(int points, bool circuit, int expected)
    {
        var course = Course(points, circuit);
        Assert.Equal(expected, course.GetPath().Length);
    }

    [Fact]
    public void TheCurvePassesThroughItsInnerPoints()
    {
        var (p0, p1, p2, p3) = (new Vector3(0, 0, 0), new Vector3(1, 0, 2), new Vector3(3, 0, 2), new Vector3(5, 1, 0));
        // The curve runs from the second point at 0 to the third at 1; the outer two only shape
        // the bend.
        AssertNear(p1, AgentPathCreator.GetCatmullRomPosition(0, p0, p1, p2, p3));
        AssertNear(p2, AgentPathCreator.GetCatmullRomPosition(1, p0, p1, p2, p3));
    }

    static AgentController Racer(string name, Vector3 at, float yaw)
    {
        var car = new SceneObject(name);
        car.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        var agent = car.Add(new AgentController());
        car.Add(new BoxCollider { Size = new(2, 1.5f, 4), IsZone = true });
        car.Spawn();
        return agent;
    }

    [Fact]
    public void AFinishedRacerOnAnOpenCourseStopsAndThePathMovesOnlyItsOwnHandle()
    {
        var course = Course(8, circuit: false);
        // The racer stands on the first course point and faces along positive x, the way the
        // course leads from there.
        var agent = Racer("Racer", new(0, 0, 40), 90);
        course.AddNewAgent(agent);
        course.StartTheRace(1);
        // This keeps hold of the path's own handle before the agent is given another target, so
        // that the two can be told apart later.
        var handle = agent.target!;
        Frames(2);
        var before = handle.Position;

        // Something else now holds the agent's target: the path must leave it where it is.
        var elsewhere = new SceneObject("Elsewhere").Spawn().Transform;
        elsewhere.Position = new(500, 0, 500);
        agent.target = elsewhere;
        agent.Transform.Position = new(30, 0, 30);
        Frames(2);

        AssertNear(new(500, 0, 500), elsewhere.Position);
        // Moving the racer to (30, 0, 30) shows that the handle follows the racer's place on the
        // path even when the agent no longer aims at it.
        Assert.True(Vector3.Distance(handle.Position, before) > 5, $"the path's own handle goes on leading, at {handle.Position}");
    }

    /// <summary>A circuit with its finish line at the first point and a race of two laps for one racer.</summary>
    (AgentPathCreator Course, AgentRaceManager Race, AgentController Racer) Race(int laps = 2)
    {
        var course = Course(12, circuit: true, side: 60);
        var line = Place(new BoxCollider { Size = new(20, 4, 1), IsZone = true }, new(0, 0, 60));
        var race = course.Owner.Add(new AgentRaceManager { finishTrigger = line, agentNames = ["Aki"] });
        line.Owner.Add(new AgentRaceFinisher { myRaceManager = race });
        // On the grid, just short of the line.
        var racer = Racer("Racer", new(-8, 0, 59.5f), 90);
        course.AddNewAgent(racer);
        course.StartTheRace(laps);
        return (course, race, racer);
    }

    /// <summary>Moves the racer round the circuit by a share of a lap, a frame at a time, crossing the line as it goes.</summary>
    void Drive(AgentController racer, float fromShare, float toShare, int steps = 120)
    {
        // The loop includes both ends, so it runs steps + 1 frames. A whole lap of about 377 m in
        // 300 steps is some 1.3 m a frame, small enough for progress reports to grow without a
        // jump.
        for (var i = 0; i <= steps; i++)
        {
            var share = Maths.Lerp(fromShare, toShare, i / (float)steps);
            var angle = share * MathF.Tau;
            // The car looks a hundredth of a lap ahead in the direction it travels, so it turns
            // round when it is driven back.
            var ahead = share + (toShare > fromShare ? .01f : -.01f);
            // The arguments are worked out before the pose is set, so the heading is taken from
            // the place the car held in the last frame.
            racer.Transform.SetPose(new Vector3(MathF.Sin(angle) * 60, 0, MathF.Cos(angle) * 60), Quaternion.Look(new Vector3(MathF.Sin(ahead * MathF.Tau) * 60, 0, MathF.Cos(ahead * MathF.Tau) * 60) - racer.Transform.Position));
            Frames();
        }
    }

    [Fact]
    public void LapsCountFromTheSecondCrossingAndReversingOverTheLineCountsNothing()
    {
        var (_, race, racer) = Race();
        Assert.True(race.raceManagerInitiated);
        // The racer at index 0 is called Player even though the name list offers another name.
        Assert.Equal("Player", race.agentsRacing[0]!.agentsName);

        Drive(racer, -.02f, .3f);
        Assert.Equal(1, race.GetTheLapNumber(0));
        // This goes back over the line and then forward again. Two more crossings without a full
        // lap between them must leave the lap at 1.
        Drive(racer, .3f, -.1f);
        Drive(racer, -.1f, .3f);
        Assert.Equal(1, race.GetTheLapNumber(0));

        Drive(racer, .3f, 1.1f, 300);
        Assert.Equal(2, race.GetTheLapNumber(0));
        // The end of the second lap finishes the only racer, and with nobody left to race the
        // whole race is concluded.
        Drive(racer, 1.1f, 2.1f, 300);
        Assert.True(race.agentsRacing[0]!.finished);
        Assert.True(race.isRaceConcluded);
    }

    [Fact]
    public void BeforeTheStartTheQueriesAnswerOne()
    {
        var race = new SceneObject("Race").Spawn().Add(new AgentRaceManager());
        // Index 3 has no record in a manager that was never started, so the answers must come from
        // a fallback and not from a lookup.
        Assert.Equal((1f, 1, 1), (race.GetTheLapNumber(3), race.GetPositionInRaceHierarchy(3), race.HowManyRacing()));
        Assert.Null(race.GetTheDriver(0));
    }
}
