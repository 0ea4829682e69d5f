/*
 * Tests the amusement park: ride speed switches, the balloon's passengers, the coaster's stop at
 * the station, the talk of stall clerks and the end of the teddy show. The tests build their rides
 * from plain objects and drive them by calling the ride's methods or by moving bodies into its
 * zone. Rider, Inside and Move serve the balloon test, where riders wait far off until they are
 * moved aboard.
 */
namespace Chimetown.Tests;

public sealed class ParkRideTests : WorldTest
{
    /// <summary>
    /// Level 1 is the ride's own speed and level 2 twice that; from there each level adds 5 up to
    /// level 5. A ride turning the other way gives the same figures with a minus sign.
    /// </summary>
    [Theory]
    [InlineData(false, 10, new[] { 0f, 10, 20, 25, 30, 35 })]
    [InlineData(true, -10, new[] { 0f, -10, -20, -25, -30, -35 })]
    public void ASpeedSwitchStepsFromAStandstillToItsTopAndNoFurther(bool minus, float atOne, float[] speeds)
    {
        var spinner = new SceneObject("Cups").Spawn().Add(new AnimeRotate { speed = MathF.Abs(atOne), plus = !minus });
        var ride = spinner.Owner.Add(new YuenchiSwitchSpeedTrigger { m_AnimeRotate = spinner });
        Assert.Equal((atOne, minus), (ride.DefaultValue, ride.Minus));

        // The climb below has to start from level 0, where the speed is 0.
        ride.SpeedDown();
        ride.SpeedDown();
        Assert.Equal((0, 0f), (ride.NowSpeedNum, spinner.speed));
        List<float> seen = [spinner.speed];
        for (var step = 0; step < 6; step++)
        {
            ride.SpeedUp();
            // Six steps up are made but level 5 is the top. The guard keeps the list at six
            // entries, standstill included, and the check after the loop shows that the sixth step
            // changed nothing.
            if (seen.Count <= ride.Max) seen.Add(spinner.speed);
        }
        Assert.Equal((5, speeds[^1]), (ride.NowSpeedNum, spinner.speed));
        Assert.Equal(speeds, seen);
    }

    [Fact]
    public void ThePassengersOfABalloonHoldTenPlacesAndAPlaceIsFreedWhenItsRiderStepsOut()
    {
        var balloon = new SceneObject("Balloon").Spawn();
        balloon.Add(new BoxCollider { Size = new(3, 2, 3), Center = Vector3.Up, IsZone = true });
        var point = new SceneObject("Up").Spawn();
        point.Transform.Position = new(0, 50, 0);
        var ride = balloon.Add(new YuenchiKikyuMove { MovePoints = [point.Transform] });
        // Eleven riders for ten places, lined up from x 40, well clear of the balloon's zone.
        var riders = Enumerable.Range(0, 11).Select(i => Rider(i, new(40 + i * 3, 1, 0))).ToArray();
        Frames(2);

        foreach (var (i, rider) in riders.Index()) Move(rider, Inside(i));
        Frames(2);
        Assert.Equal(10, ride.Riders);
        Assert.True(riders[9].Transform.Parent == balloon.Transform && riders[10].Transform.Parent is null, "the eleventh is not carried");

        // The eleventh was never carried, so its leaving frees nothing; the count drops from 10 to
        // 9 through rider 0 alone. The eleventh can then come back and take that place.
        Move(riders[10], new(40, 1, 0));
        Move(riders[0], new(-40, 1, 0));
        Frames(2);
        Assert.Equal(9, ride.Riders);
        Assert.Null(riders[0].Transform.Parent);
        Move(riders[10], Inside(10));
        Frames(2);
        Assert.Equal(10, ride.Riders);
        Assert.Equal(balloon.Transform, riders[10].Transform.Parent);

        Seconds(1.6f);
        Assert.True(ride.Enabled && ride.pnum == 0, "it sets off 1.5 s after the first rider steps in");
        Seconds(1);
        // With the balloon under way, a rider who leaves still gives up the place.
        Move(riders[1], new(-40, 1, 0));
        Frames(2);
        Assert.Equal(9, ride.Riders);
    }

    static SceneObject Rider(int i, Vector3 at)
    {
        var rider = new SceneObject($"Rider{i}") { Tag = "Character 1" }.Spawn();
        rider.Transform.Position = at;
        rider.Add(new SphereCollider { Radius = .1f });
        rider.Add(new Body { HasGravity = false });
        return rider;
    }

    /// <summary>
    /// Four riders to a row, half a unit apart, so the small spheres do not touch. Rider 10 is in
    /// the third row at x .25, z .5, and all eleven fit inside the 3 by 3 zone.
    /// </summary>
    static Vector3 Inside(int i) => new((i % 4 * .5f) - .75f, 1, (i / 4 * .5f) - .5f);

    static void Move(SceneObject rider, Vector3 to) => rider.Get<Body>()!.Position = to;

    [Fact]
    public void TheCoasterIsHeldAtTheStationForOneHundredPlacementsAndLeavesFiveSecondsLater()
    {
        var train = new SceneObject("Train").Spawn();
        var path = new SceneObject("Lap").Spawn();
        path.Child("A", new(0, 0, 0));
        path.Child("B", new(0, 0, 30));
        var lap = path.Add(new WaypointPath());
        var cars = Enumerable.Range(0, 6).Select(i => train.Child($"Car{i}", new(i * 2, 0, 0))).ToArray();
        foreach (var car in cars) car.Add(new PathMover { Path = lap, Speed = 5 });
        var coaster = new YuenchiWayPointEvent();
        // The cars go into the ride's own table before it joins the scene, in the order of their
        // places at the station.
        for (var i = 0; i < cars.Length; i++) coaster.JetBoat[i] = cars[i];
        train.Add(coaster);

        coaster.JetCoasterPlay();
        Seconds(1);
        coaster.OnJetCoasterStop();
        var held = 0;
        // Runs one frame at the least, then goes on while the reset flag is up; the cap of 30
        // keeps a flag that never drops from hanging the test.
        for (; held < 30 && (held == 0 || coaster.JetBoatPositionResetMove); held++) Frames();
        // Six cars are placed a frame, so one hundred placements are reached in the seventeenth
        // frame (6 × 17 = 102), and the flag is seen down after the eighteenth.
        Assert.Equal(18, held);
        Assert.All(cars, (car, i) => Assert.Equal(new Vector3(i * 2, 0, 0), car.Transform.Position));
        // The two waits add up to 5.2 seconds, so the cars are checked shortly before and shortly
        // after the five-second departure.
        Seconds(4.8f);
        Assert.False(cars[0].Get<PathMover>()!.IsMoving);
        Seconds(.4f);
        Assert.All(cars, car => Assert.True(car.Get<PathMover>() is { Enabled: true, IsMoving: true }));

        // Sent back without clearing the count, the train is held for a single frame.
        train.Get<YuenchiWayPointEvent>()!.JetCoasterReset();
        Frames();
        Assert.False(coaster.JetBoatPositionResetMove);
    }

    /// <summary>
    /// The offer of a free seat is cut out and the rest kept, so a greeting of nothing else ends up
    /// empty. The frying and queueing lines are replaced by a plain welcome, and the frying one
    /// also stops the gesture. A greeting with neither stays as it was. Thanks are casual for sex
    /// 0, polite for 1 and empty for 2.
    /// </summary>
    [Theory]
    [InlineData("お好きなお席へどうぞ。", 0, "", "ありがとよ！", false)]
    [InlineData("いらっしゃい！お好きなお席へどうぞ。", 1, "いらっしゃい！", "ありがとうございます！", false)]
    [InlineData("フライパンで焼いてるよ！", 1, "いらっしゃいませ！", "ありがとうございます！", true)]
    [InlineData("白線内にお並びください。", 2, "いらっしゃいませ！", "", false)]
    [InlineData("こんにちは！", 0, "こんにちは！", "ありがとよ！", false)]
    public void AClerkAtAStallGreetsAndThanksWithStallTalk(string greeting, int sex, string stall, string thanks, bool stopsGesture)
    {
        var talk = new SceneObject("Clerk").Spawn().Add(new ChatEvent { str_Aisatu = greeting });
        Assert.Equal(stopsGesture, MatsuriCharaTrigger.StallTalk(talk, sex));
        Assert.Equal((stall, thanks), (talk.str_Aisatu, talk.str_Thankyou));
    }

    [Fact]
    public void TheTeddyShowIsWonOnceAllEightAreDownAndOnlyOnce()
    {
        var show = new SceneObject("Stage").Spawn().Add<Event_TeddyShowBegin>();
        var teddies = Enumerable.Range(0, 8).Select(i => new SceneObject($"Teddy{i}").Spawn().Add(new Health { m_CurrentHealth = 10 })).ToList();
        show.m_EnemyHealth.AddRange(teddies);
        // Seven of eight are down, so one standing teddy must hold the win back.
        foreach (var teddy in teddies[..7]) teddy.m_CurrentHealth = 0;
        show.CheckGameClear();
        Assert.False(show.Clear);
        teddies[7].m_CurrentHealth = 0;
        show.CheckGameClear();
        Assert.True(show.Clear && TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_TeddyShowClear));

        // An emptied list after the win must not take Clear away again.
        show.m_EnemyHealth.Clear();
        show.CheckGameClear();
        Assert.True(show.Clear);
    }
}
