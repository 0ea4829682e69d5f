/*
 * Tests the obstacle course: arming it by stepping on the field, showing checkpoints to the Segway
 * rider, dropping bomb volleys and passing a gate. Course builds the manager with rows of plain
 * objects for barriers, mines and checkpoints; Put moves the player on or off the field, and Shown
 * and BombsOut read the outcome. Checked is -1 while the course is idle and otherwise the number
 * of checkpoints passed, so the player must be on the field for some frames before a test counts
 * any.
 */
namespace Chimetown.Tests;

public sealed class ObstacleCourseTests : WorldTest
{
    static readonly Vector3 OnField = new(100, 0, 250), OffField = new(0, 0, 0);

    /// <summary>
    /// The rows stand 30 units beyond the spot where the player is put, so arriving on the field
    /// touches none of them.
    /// </summary>
    static SceneObject[] Things(SceneObject parent, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => parent.Child($"{name}{i}", OnField + new Vector3(i * 20, 0, 30)))];

    static SyogaibutuManager Course(int checkpoints = 3, int bombPoints = 0)
    {
        var root = new SceneObject("Course");
        var course = root.Add<SyogaibutuManager>();
        course.Baria = Things(root, "Baria", 2);
        course.Jirai = Things(root, "Jirai", 2);
        course.CheckPoint = Things(root, "CheckPoint", checkpoints);
        course.BombPoint = [.. Things(root, "BombPoint", bombPoints).Select(point => point.Transform)];
        // This is the pattern the falling bombs are copied from. It stays switched off, and
        // BombsOut leaves it out by its exact name.
        var bomb = root.Child("Bomb");
        bomb.Add(new Body { HasGravity = false });
        bomb.Add<BombEnterTrigger>();
        bomb.Active = false;
        course.Bomb = bomb;
        root.Spawn();
        return course;
    }

    static void Put(Vector3 at) => World.m_Character.Require<CharacterMotor>().Place(at, Quaternion.Identity);

    static bool[] Shown(SceneObject?[] things) => [.. things.Select(thing => thing!.Active)];

    static int BombsOut => Scenes.FindAll<BombEnterTrigger>().Count(bomb => bomb.Owner.Active && bomb.Owner.Name != "Bomb");

    /// <summary>
    /// Both ends are point indexes and both are included. The first is 2 × (passed - 1) and the
    /// last 6 × passed, held to the last point there is: three passed with ten points gives 9, not
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 0, 6)]
    [InlineData(2, 25, 2, 12)]
    [InlineData(3, 25, 4, 18)]
    [InlineData(3, 10, 4, 9)]
    public void EachCheckpointMovesTheVolleyOn(int passed, int points, int first, int last) =>
        Assert.Equal((first, last), SyogaibutuManager.VolleyPoints(passed, points));

    [Fact]
    public void TheFieldArmsTheCourseAndRidingShowsOnlyTheNextCheckpoint()
    {
        var course = Course();
        Frames(2);
        Assert.Equal(-1, course.Checked);
        Put(OnField);
        Frames(3);
        Assert.Equal(0, course.Checked);
        Assert.Equal([true, true, true, true, false, false, false], [.. Shown(course.Baria), .. Shown(course.Jirai), .. Shown(course.CheckPoint)]);

        // Arming alone shows no checkpoint; getting on shows the next one and getting off hides
        // it.
        course.SegwayRide(true);
        Assert.Equal([true, false, false], Shown(course.CheckPoint));
        course.SegwayRide(false);
        Assert.Equal([false, false, false], Shown(course.CheckPoint));
        course.SegwayRide(true);
        course.CheckAdd();
        // The first stays on because CheckAdd does not switch off what was passed. A real gate
        // does that itself through SyogaibutuCheckPoint, which these plain objects lack.
        Assert.Equal([true, true, false], Shown(course.CheckPoint));
        course.CheckAdd();
        course.CheckAdd();
        Assert.True(course.Goaled);
        // Past the finish, getting on and off changes nothing.
        course.SegwayRide(false);
        course.SegwayRide(true);
        Assert.Equal(3, course.Checked);

        // Leaving the field takes everything back to idle, the finish included, so coming back
        // starts a new run at 0.
        Put(OffField);
        Frames(3);
        Assert.Equal((-1, false), (course.Checked, course.Goaled));
        Assert.DoesNotContain(true, (bool[])[.. Shown(course.Baria), .. Shown(course.Jirai), .. Shown(course.CheckPoint)]);
        Put(OnField);
        Frames(3);
        Assert.Equal(0, course.Checked);
    }

    [Fact]
    public void BombsComeEveryThreeSecondsOnlyOnceACheckpointIsBehind()
    {
        var course = Course(bombPoints: 20);
        Put(OnField);
        // Longer than the three-second interval, yet nothing falls while the count is 0.
        Seconds(4);
        Assert.Equal(0, BombsOut);
        course.CheckAdd();
        // The interval has already run out, so the first volley comes within two frames: points 0
        // to 6, seven bombs.
        Frames(2);
        Assert.Equal(7, BombsOut);
        // Two seconds are short of the next volley; with the 1.5 below the interval is passed.
        Seconds(2);
        Assert.Equal(7, BombsOut);
        course.CheckAdd();
        Seconds(1.5f);
        // The second volley comes from points 2 to 12, and the first still lies about.
        Assert.Equal(7 + 11, BombsOut);
        Put(OffField);
        Frames(3);
        Assert.Equal(0, BombsOut);
    }

    [Fact]
    public void ABodyPassesACheckpointButAZoneDoesNot()
    {
        var course = Course();
        Put(OnField);
        Frames(3);
        var gate = new SceneObject("Gate");
        gate.Transform.Position = OnField + new Vector3(0, 0, -30);
        // The box covers heights .5 to 2.5. The sensing sphere below, radius 2 around the gate's
        // foot, reaches into it but is a zone; the ball is set at the box's centre.
        gate.Add(new BoxCollider { Size = new(2, 2, 2), Center = Vector3.Up * 1.5f, IsZone = true });
        gate.Add<SyogaibutuCheckPoint>();
        gate.Spawn();
        var sense = new SceneObject("Sense");
        sense.Transform.Position = gate.Transform.Position;
        sense.Add(new SphereCollider { Radius = 2, IsZone = true });
        sense.Spawn();
        Frames(3);
        Assert.Equal(0, course.Checked);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = gate.Transform.Position + new Vector3(0, 1.5f, 0);
        ball.Add(new SphereCollider { Radius = .3f });
        ball.Add(new Body { HasGravity = false });
        ball.Spawn();
        Frames(3);
        Assert.Equal(1, course.Checked);
        Assert.False(gate.Active);
    }
}
