/*
 * Checks path finding, the tile cache and walking agents on floors, walls and stairs laid out of
 * colliders. FindPath writes its way into the shared corners list, which AssertClearOfWalls then
 * reads, so that check must follow a search. The cache tests lay the same ground again after
 * GameLoop.Reset, which clears the scene but not what the cache has kept, and tell by CutCount how
 * many tiles had to be made anew. Agents are given a destination and a span of time, then judged
 * by where they stand.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class NavigationTests : PhysicsTest
{
    /// <summary>
    /// Holds both ends of the way too, so a straight one has two corners.
    /// </summary>
    readonly List<Vector3> corners = [];

    [Theory]
    [InlineData(.9f, 0, PathStatus.Complete)]
    [InlineData(.9f, 20, PathStatus.Complete)]
    [InlineData(.9f, 45, PathStatus.Complete)]
    [InlineData(.75f, 90, PathStatus.Complete)]
    [InlineData(.4f, 0, PathStatus.Partial)]
    public void ADoorIsPassedIfItIsWideEnoughWhereverItFallsOnTheGrid(float width, float yaw, PathStatus expected)
    {
        Floor(400);
        for (var i = 0; i < 8; i++)
        {
            // The odd .017 and .031 m move each door a little further off the whole metres, by
            // .119 and .217 m at the eighth room, so that a door passed only by a lucky fit to the
            // grid is found out.
            var room = Room(new(i * 16.017f, 0, i * 4.031f), width);
            room.Rotation = Quaternion.Euler(0, yaw, 0);
            // From outside the north wall to a spot inside, so that the door is the one way in.
            Assert.Equal(expected, Navigation.FindPath(room.ToWorldPoint(new(3, 0, 5)), room.ToWorldPoint(new(-2, 0, 1)), corners));
            AssertClearOfWalls();
        }
    }

    [Fact]
    public void AnAgentClimbsToTheFloorAboveItsOwnHead()
    {
        TwoStoreys();
        var agent = Agent(default);

        agent.Destination = new(0, 3.55f, 0);
        Assert.True(agent.PathPending);
        Frames();
        Assert.Equal((false, PathStatus.Complete), (agent.PathPending, agent.PathStatus));
        // Roughly 11 m out to the foot of the stairs, 6.5 m up them and 6 m back over the upper
        // floor. The goal is straight overhead, so a search that left out height would call the
        // agent arrived.
        Assert.InRange(agent.RemainingDistance, 22, 25);
        for (var frame = 0; frame < 270; frame++)
        {
            Frames();
            // A step rises .1775 m, so a sphere of .2 m at the feet touches a tread or a floor
            // unless the agent hangs in the air.
            Assert.True(Physics.AnyInSphere(agent.Transform.Position, .2f), $"It floats at {agent.Transform.Position}.");
        }

        AssertNear(new(0, 3.55f, 0), agent.Transform.Position, .1f);
        Assert.False(agent.HasPath);
    }

    /// <summary>
    /// A class files in through one door, or half of it out while the rest go in. Small changes to where they start, how far
    /// apart the desks stand, or how many set off in a frame, once left a few wedged in the doorway for good.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1.3f, 1)]
    [InlineData(6, 0, 0, 1.3f, 1)]
    [InlineData(0, .01f, 0, 1.3f, 1)]
    [InlineData(0, -.01f, 0, 1.3f, 1)]
    [InlineData(0, .02f, 0, 1.3f, 1)]
    [InlineData(0, 0, .01f, 1.3f, 1)]
    [InlineData(0, 0, -.02f, 1.3f, 1)]
    [InlineData(0, 0, 0, 1.5f, 1)]
    [InlineData(0, 0, 0, 1.3f, 2)]
    [InlineData(0, .01f, 0, 1.3f, 2)]
    [InlineData(6, 0, 0, 1.5f, 2)]
    public void AClassWithRealBodiesFilesUpstairsAndThroughADoor(int comingDown, float startX, float startZ, float deskSpacing, int effortShare)
    {
        TwoStoreys();
        Content.GameContent.Register();
        Crowd.EffortPerFrame *= effortShare;
        var room = Room(new(-1, 3.55f, -1), .9f);
        List<NavAgent> pupils = [];
        for (var i = 0; i < 16; i++)
        {
            SceneObject figure = new("Pupil");
            Skeleton.Build(figure, Physique.Of(FigureKind.Schoolboy));
            // Four rows of four in both places. Pupil 5, with no shift, starts at (1, 0, -8) and
            // has its desk at (-.5, 0, -.5) times the spacing from the middle of the room.
            Vector3 yard = new(i % 4 + startX, 0, i / 4 - 9 + startZ), desk = room.ToWorldPoint(new Vector3(i % 4 - 1.5f, 0, i / 4 - 1.5f) * deskSpacing);
            figure.Transform.Position = i < comingDown ? desk : yard;
            pupils.Add(CharacterKit.Equip(figure).Add(new NavAgent { Speed = 2, StoppingDistance = .3f }));
            figure.Add<NavBridge>();
            figure.Spawn();
            pupils[i].Destination = i < comingDown ? yard : desk;
        }

        Seconds(60);
        // Half a metre leaves room for the stopping distance of .3 m.
        Assert.All(pupils, pupil => AssertNear(pupil.Destination, pupil.Transform.Position, .5f));
    }

    [Fact]
    public void EveryAgentGetsThroughAClutteredYard()
    {
        Floor(200);
        Clutter(900, 30, 3, new(-45, -45), 4, 1);

        var agents = Enumerable.Range(0, 100).Select(i => Agent(Vector3.FromYaw(i * 3.6f) * 70)).ToList();
        // Each goal is the agent's own place turned by 150 degrees round the middle: about 135 m
        // off, on a line that passes some 18 m from the centre, so that they all cross the yard
        // and one another.
        foreach (var agent in agents) agent.Destination = Quaternion.Euler(0, 150, 0) * agent.Position;
        Seconds(50);
        Assert.All(agents, agent => AssertNear(agent.Destination, agent.Position, .1f));
    }

    [Fact]
    public void OpenLandIsCrossedInAStraightLineButNotCliffsOrDeepWater()
    {
        // Gentle waves up to x = 130, then a drop of 4 m, and from x = 150 a plateau at 10 m. The
        // first way stays on the waves; the second would have to climb the cliff.
        Ground(default, 100, 2, (x, z) => x > 150 ? 10 : MathF.Sin(x * .1f) * 3 + MathF.Cos(z * .07f) * 3 * MathF.Min(1, x / 10) - (x > 130 ? 4 : 0));
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(Surface(5, 7), Surface(120, 190), corners));
        Assert.Equal(2, corners.Count);
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(Surface(100, 7), Surface(170, 7), corners));
        // Fifty metres up there is no ground near enough to start from, which is Invalid, while a
        // goal that cannot be reached is Partial.
        Assert.Equal(PathStatus.Invalid, Navigation.FindPath(new(5, 50, 7), Surface(120, 190), corners));

        var hollow = Surface(47, 45);
        Assert.True(Navigation.FindNearest(hollow + Vector3.Up, 2, out var nearest));
        AssertNear(hollow, nearest, .05f);
        // The water's surface lies about 2 m over the hollow and reaches 20 m to each side, so no
        // dry ground is left within the search radius.
        Place(new BoxCollider { Size = new(40, .1f, 40) }, hollow + Vector3.Up * 2, Layers.Water);
        Assert.False(Navigation.FindNearest(hollow, 2, out _));

        static Vector3 Surface(float x, float z) => Physics.CastRay(new(x, 99, z), Vector3.Down, out var hit) ? hit.Point : default;
    }

    /// <summary>
    /// A block shaped like a U, open to the east and some tiles across, with the start in its mouth and the goal behind its
    /// base: the straight line leads into the U, and the true way goes out of its mouth and round an arm. A box closed all
    /// round stands to the south, for a way into it to end as near as one can get.
    /// </summary>
    [Fact]
    public void WaysGoRoundAUShapedBlockAndEndBesideAGoalCutOff()
    {
        Floor(200);
        Block(new(-10, 1, 0), new(1, 2, 41));
        foreach (var side in (int[])[-1, 1]) Block(new(10, 1, 20 * side), new(41, 2, 1));
        foreach (var (x, z, width, depth) in (ReadOnlySpan<(float, float, float, float)>)[(0, -50, 8, .4f), (0, -42, 8, .4f), (-4, -46, .4f, 8), (4, -46, .4f, 8)])
            Block(new(x, 1, z), new(width, 2, depth));

        foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(new(0, 0, 5), new(-40, 0, 2)), (new(-40, 0, -2), new(0, 0, -5)), (new(60, 0, 40), new(-40, 0, -10))])
        {
            Assert.Equal(PathStatus.Complete, Navigation.FindPath(from, to, corners));
            AssertClearOfWalls();
            // Round the ends of the arms, 0.25 m off the walls, each way in its own direction; none is searched for longer.
            var length = Enumerable.Range(1, corners.Count - 1).Sum(i => Vector3.Distance(corners[i - 1], corners[i]));
            // The end on the mouth's side counts as near whichever way is walked, so a way out and
            // a way in are measured alike.
            var (near, far) = from.X < 0 ? (to, from) : (from, to);
            // The walls' outer corners lie at x = 30.5 and -10.5, z = 20.5 either way; .25 m of
            // clearance gives these bends. The sign of the near end's z picks the arm that is
            // shorter to go round.
            Vector3 arm = new(30.75f, 0, 20.75f * MathF.Sign(near.Z)), elbow = new(-10.75f, 0, arm.Z);
            // From (60, 0, 40) the line to the elbow already clears the tip of the arm, so that
            // way bends once.
            var best = near == new Vector3(60, 0, 40)
                ? Vector3.Distance(near, elbow) + Vector3.Distance(elbow, far)
                : Vector3.Distance(near, arm) + Vector3.Distance(arm, elbow) + Vector3.Distance(elbow, far);
            // For the first pair the best is 34.55 + 41.5 + 34.74 = 110.8 m, and up to 113 m
            // passes.
            Assert.InRange(length, best - .1f, best * 1.02f);
        }

        Assert.Equal(PathStatus.Partial, Navigation.FindPath(new(60, 0, -80), new(0, 0, -46), corners));
        AssertClearOfWalls();
        // The box's outer faces are 4.2 m from its middle, so a way that ends beside it stops
        // about that far from the goal.
        Assert.InRange(Vector3.Distance(corners[^1], new(0, 0, -46)), 3.9f, 4.6f);
    }

    [Fact]
    public void AnAgentWaitsAtABarredDoorAndGoesOnWhenItOpens()
    {
        Floor();
        var room = Room(new(8, 0, 4), .9f);
        var barrier = room.Owner.Child("barrier", new(0, 0, 3)).Add(new NavObstacle { Size = new(1.2f, 2, .3f), Carves = true, Enabled = false });
        var agent = Agent(new(8, 0, 20));
        agent.Destination = room.Position;
        Seconds(1);
        // Closed only once the agent is under way, so it has to notice that the path it already
        // follows is cut.
        barrier.Enabled = true;
        Seconds(6);
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        AssertNear(room.Position, agent.Position, 3.7f);
        // Near the room yet not in its six metres square: the agent waits outside the wall.
        Assert.False(Bounds.Around(room.Position, new(6)).Contains(agent.Position));

        var cutBefore = TileCache.CutCount;
        barrier.Owner.Active = false;
        Seconds(5);
        AssertNear(room.Position, agent.Position, .1f);
        // An obstacle that carves must not change the tiles' cached shapes, so opening the door
        // costs no new cut. The agent goes on without being given its destination again.
        Assert.Equal(cutBefore, TileCache.CutCount);
    }

    [Fact]
    public void TheCacheRecutsOnlyWhatChangedAndSurvivesDamage()
    {
        int CutWithCrateAt(float x)
        {
            GameLoop.Reset();
            Ground(default, 32, 2, (x, z) => x * z / 500);
            Block(new(x, .5f, 8), Vector3.One);
            // Tiles are 16 m wide, so 63 m takes in four by four of them without touching a fifth
            // row.
            Navigation.Prepare(new(default, new(63)));
            var cut = TileCache.CutCount;
            // The crate must stand in the mesh also when its tile came from the cache. This comes
            // after the count is read, so the check cannot add to it.
            Assert.False(Navigation.IsStraightWalk(new(x, 0, 5), new(x, 0, 11)));
            return cut;
        }

        // The count is returned as it is, not as a difference, so it relies on Reset to start it
        // from zero. Moving the crate from 8 to 9 keeps it in its tile, hence the single cut.
        Assert.Equal([16, 0, 1], [CutWithCrateAt(8), CutWithCrateAt(8), CutWithCrateAt(9)]);
        // With its last 50 bytes gone the file is of no use: the tiles are all cut again, and
        // nothing is thrown.
        DataFolder.Write(TileCache.File, DataFolder.Read(TileCache.File).AsSpan(..^50));
        Assert.Equal(16, CutWithCrateAt(8));
    }

    [Fact]
    public void TheCacheLetsGoOfTheTilesLeastLatelyUsed()
    {
        var limit = TileCache.MostKept;
        Vector3 first = default, second = new(128, 0, 0);
        int Cuts(Vector3 corner)
        {
            var before = TileCache.CutCount;
            Navigation.Prepare(new(corner, corner + new Vector3(63)));
            Assert.InRange(TileCache.Count, 1, TileCache.MostKept);
            return TileCache.CutCount - before;
        }

        void Lay()
        {
            GameLoop.Reset();
            Ground(first, 32, 2, (x, z) => x * z / 500);
            Ground(second, 32, 2, (x, z) => x * z / 300);
        }

        try
        {
            // Tiles are cut side by side, so a trim may come late and keep only its three quarters of the limit:
            // the limit is chosen so that those always hold one whole area.
            TileCache.MostKept = 24;
            Lay();
            Assert.Equal([16, 16], [Cuts(first), Cuts(second)]);

            // A new start reads what was kept: the later area whole, and at most a few of the earlier.
            Lay();
            Assert.Equal(0, Cuts(second));
            // Of the 24 tiles allowed, 16 belong to the second area, so at most 8 of the first
            // were kept and at least 8 must be cut.
            Assert.InRange(Cuts(first), 8, 16);
        }
        finally
        {
            TileCache.MostKept = limit;
        }
    }

    [Fact]
    public void TheCacheKeepsWithinItsPatchesAndOutlivesPassingShapesWithTheTownAtRest()
    {
        var limit = TileCache.MostPatchesKept;
        int Cuts(Action step)
        {
            var before = TileCache.CutCount;
            step();
            return TileCache.CutCount - before;
        }

        void Lay()
        {
            GameLoop.Reset();
            Ground(default, 32, 2, (x, z) => x * z / 500);
        }

        try
        {
            Lay();
            var crate = Block(new(8, .5f, 8), Vector3.One);
            Assert.Equal(16, Cuts(() => Navigation.Prepare(new(default, new(63)))));

            // A crate pushed about within its tile leaves a new shape at every stop, and the cache is soon full of them.
            TileCache.MostPatchesKept = TileCache.PatchCount * 2;
            for (var stop = 1; stop <= 40; stop++)
            {
                crate.Transform.Position = new(6 + stop * .1f, .5f, 7 + stop % 3);
                Navigation.Refresh();
                // Asking for a point in the crate's tile makes its new shape be cut at this stop.
                Assert.True(Navigation.FindNearest(new(4, 0, 4), 2, out _));
                Assert.InRange(TileCache.PatchCount, 1, TileCache.MostPatchesKept);
            }

            Navigation.Prepare(new(default, new(63)));

            // The next start finds the fifteen tiles that never changed, though they were cut before any of the shapes.
            Lay();
            Block(new(8, .5f, 8), Vector3.One);
            // Only the crate's tile may need cutting, since its first shape can have given way to
            // the later ones. Letting go simply by age would have cost the other fifteen.
            Assert.InRange(Cuts(() => Navigation.Prepare(new(default, new(63)))), 0, 1);
        }
        finally
        {
            TileCache.MostPatchesKept = limit;
        }
    }

    [Fact]
    public void ATileThatChangesIsLetGoOf()
    {
        Floor();
        var crates = new[] { Block(new(24, .5f, 24), Vector3.One), Block(new(40, .5f, 24), Vector3.One) };
        Navigation.Prepare(new(default, new(63)));

        // Held as an agent standing on it would hold it, the first old tile must not keep the next one, its neighbour.
        var held = DropTheTileUnder(crates[0]).Target;
        var old = DropTheTileUnder(crates[1]);
        // The second collection takes what finalizers still held during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Reading it after the collections also keeps the reference alive through them.
        Assert.NotNull(held);
        Assert.False(old.IsAlive);
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(new(20, 0, 30), new(44, 0, 20), corners));
    }

    // Apart, so that no local of the test holds the old tile.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference DropTheTileUnder(BoxCollider crate)
    {
        // The move of 3 and 2 m leaves each crate's centre in its own tile, so the same key finds
        // the old tile before the refresh and the new one after.
        var key = TileKey.Of(crate.Transform.Position);
        WeakReference old = new(NavTiles.At(key));
        crate.Transform.Position += new Vector3(3, 0, 2);
        Navigation.Refresh();
        Assert.NotSame(old.Target, NavTiles.At(key));
        NavTiles.At(key).Link();
        return old;
    }

    [Fact]
    public void AnAgentStopsShortPausesWarpsAndLetsOthersMoveIt()
    {
        Floor();
        var agent = Agent(default);
        (agent.StoppingDistance, agent.Destination) = (2, new(10, 0, 0));
        Seconds(5);
        AssertNear(new(8, 0, 0), agent.Transform.Position, .05f);
        Assert.Equal(90, agent.Transform.EulerAngles.Y, .1f);

        (agent.IsStopped, agent.Destination) = (true, new(8, 0, 30));
        Seconds(1);
        // A stopped agent takes a new destination but stays where it is until released.
        AssertNear(new(8, 0, 0), agent.Position, .05f);
        (agent.IsStopped, agent.MovesTransform) = (false, false);
        Seconds(1);
        Assert.Equal(0, agent.Transform.Position.Z, .01f);
        // With MovesTransform off the agent walks on by itself while its transform stays; writing
        // the transform's position back, as the next line does, brings the two together.
        Assert.True(agent.Position.Z > 2);
        agent.Position = agent.Transform.Position;
        Frames();
        AssertNear(new(0, 0, 3.5f), agent.DesiredVelocity, .05f);

        // No ground lies near a point 30 m up, so the warp fails and leaves the agent off the
        // mesh, where it refuses destinations until a warp succeeds.
        Assert.False(agent.Warp(new(0, 30, 0)));
        Assert.Equal((PathStatus.Invalid, false), (agent.PathStatus, agent.SetDestination(default)));
        Assert.True(agent.Warp(new(-5, 1, 0)));
        AssertNear(new(-5, 0, 0), agent.Transform.Position);
        Assert.Equal((PathStatus.Complete, false), (agent.PathStatus, agent.HasPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AgentsStepRoundEachOther(bool otherWalks)
    {
        Floor();
        // Both stand on the line z = 3, so the straight way leads right through the other one.
        NavAgent a = Agent(new(-6, 0, 3)), b = Agent(new(otherWalks ? 6 : 0, 0, 3));
        a.Destination = new(6, 0, 3);
        if (otherWalks) b.Destination = new(-6, 0, 3);
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            Assert.InRange(Vector3.Distance(a.Position, b.Position), .55f, 20);
        }

        AssertNear(new(6, 0, 3), a.Position, .1f);
    }

    [Fact]
    public void CrowdsPassOneDoorBothWaysTheSameEveryTimeAndWithoutGarbage()
    {
        Vector3[] Run()
        {
            GameLoop.Reset();
            Floor();
            Room(default, .9f).Rotation = Quaternion.Euler(0, 30, 0);
            // Tiles are made before the measured stretch, so their memory does not count as the
            // crowd's garbage.
            Navigation.Prepare(Bounds.Around(default, new(100)));
            // Two blocks of sixteen, one in the room and one 9 m north of it: agent 21 stands at
            // (-.5, 0, 8.5).
            var spots = Enumerable.Range(0, 32).Select(i => new Vector3(i % 4 - 1.5f, 0, i / 4 % 4 - 1.5f + i / 16 * 9)).ToList();
            var agents = spots.ConvertAll(Agent);
            // Pairing i with 31 - i sends each agent to the other block, so sixteen go through the
            // door each way.
            for (var i = 0; i < 32; i++) (agents[i].Destination, agents[i].StoppingDistance) = (spots[31 - i], .1f);
            Seconds(2);
            var midway = agents.Select(agent => agent.Position).ToArray();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Seconds(15);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8000);
            Assert.All(agents, agent => AssertNear(agent.Destination, agent.Position, .2f));
            return midway;
        }

        // Places after two seconds are compared exactly, while the crowd is still jostling; at the
        // end small differences would have closed again.
        Assert.Equal(Run(), Run());
    }

    /// <summary>An upper floor at 3.55 m over the origin, with stairs on its east side.</summary>
    static void TwoStoreys()
    {
        Floor();
        Block(new(0, 3.45f, 0), new(10, .2f, 10));
        // The treads rise by .1775 m to 20 * .1775 = 3.55 m, level with the upper floor, and the
        // last one ends at x = 4.99, against the floor's edge at 5.
        for (var step = 0; step < 20; step++) Block(new(10.45f - step * .28f, (step + 1) * .1775f - .1f, 4), new(.28f, .2f, 1.2f));
    }

    static NavAgent Agent(Vector3 at)
    {
        SceneObject owner = new("Agent");
        owner.Transform.Position = at;
        return owner.Spawn().Add(new NavAgent());
    }

    /// <summary>Six metres square, with a door in the middle of its north wall.</summary>
    static Transform Room(Vector3 at, float door)
    {
        SceneObject room = new("Room");
        room.Transform.Position = at;
        room.Add(new BoxCollider { Center = new(0, 1.5f, -3), Size = new(6, 3, .15f) });
        foreach (var side in (int[])[-1, 1])
        {
            room.Add(new BoxCollider { Center = new(3 * side, 1.5f, 0), Size = new(.02f, 3, 6) });
            // The two pieces leave the door between them: for .9 m each is 2.55 m wide and centred
            // at 1.725, so it runs from .45 to 3.
            room.Add(new BoxCollider { Center = new((1.5f + door / 4) * side, 1.5f, 3), Size = new(3 - door / 2, 3, .15f) });
        }

        return room.Spawn().Transform;
    }

    void AssertClearOfWalls()
    {
        // The capsule lies a metre above each leg, where it meets walls but not the floor; its
        // radius is less than the clearance that ways keep.
        for (var i = 1; i < corners.Count; i++)
            Assert.False(Physics.AnyInCapsule(corners[i - 1] + Vector3.Up, corners[i] + Vector3.Up, .17f), $"Leg {i} scrapes a wall.");
    }
}
