/*
 * Takes one player round the park's rides in a single run, at a fixed hour. The seated rides share
 * a course: stand at the boarding place, wait until m_Sit holds the wanted seat in m_SitObject,
 * press E, wait for isSat, then wait with no key held until the Sit state ends by itself.
 * Afterwards the player must be back near the boarding place. The water slide has no seat and is
 * followed through the motor's Suberi flag instead. Time limits are generous where a ride keeps
 * its own timetable.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>A round of the amusement park's rides: the swans, the big wheel, the merry-go-round, the drop tower and the water slide.</summary>
static class ParkRideScenarios
{
    /// <summary>
    /// Length of the wheel's round, from which the waits in BigWheel are scaled: 150 / 18 + 2 is
    /// about 10.3 for a cabin to arrive, 90 to reach the top and 112.5 for the rest.
    /// </summary>
    const float WheelRound = 150;

    [Scenario("park-rides")]
    static void ParkRides(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        Swans(player);
        BigWheel(player);
        MerryGoRound(player);
        DropTower(player);
        Coaster(player);
        WaterSlide(player);
    }

    /// <summary>
    /// Waits for the train, rides it once and checks where the rider is left. The seat on offer is
    /// tested by name before E, since the key takes whichever seat is offered.
    /// </summary>
    static void Coaster(Player player)
    {
        player.PlaceAt(Landmarks.CoasterStep);
        var sit = player.World.m_Sit!;
        var coaster = Scenes.FindAll<YuenchiWayPointEvent>()[0];
        // The train may be out on its round when the player arrives. It counts as back when the
        // reset flag is set or its first car has a PathMover at rest; a missing car or mover does
        // not match, so the wait goes on.
        player.WaitUntil(() => coaster.JetBoatPositionResetMove || coaster.JetBoat[0]?.Get<PathMover>() is { IsMoving: false },
            "the train goes round by itself and comes back to the station", 240);
        player.WaitUntil(() => sit.m_SitObject is { } seat && seat.Owner.Name.Contains("coaster"), "the train's seats are offered", 3);
        player.Press(Key.E);
        player.WaitUntil(() => sit.isSat, "the player gets into the train", 3);
        player.WaitUntil(() => player.Position.Y > Plots.RollerCoaster.Y + 24, "the train climbs its hill", 45);
        player.Shot("coaster-hill");
        // Being below 6 shows a dive only because the wait before it has already seen the rider
        // above 24.
        player.WaitUntil(() => player.Position.Y < Plots.RollerCoaster.Y + 6, "and dives", 40);
        player.Shot("coaster-dive");
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "the train comes back and the ride ends", 150);
        player.Wait(.5f);
        player.Expect(Vector3.Distance(player.Position, Landmarks.CoasterStep) < 1, "the rider is set down on the platform");
    }

    static void DropTower(Player player)
    {
        player.PlaceAt(Landmarks.FreeFallStep);
        var sit = player.World.m_Sit!;
        // The seat is known by its pose here, not by name as on the coaster.
        player.WaitUntil(() => sit.m_SitObject is { FreeFallPose: true }, "the drop tower's seats are offered", 3);
        player.Press(Key.E);
        player.WaitUntil(() => sit.isSat, "the player takes a seat on the ring", 3);
        player.Wait(1);
        player.Shot("tower-seat");
        player.WaitUntil(() => player.Position.Y > Plots.FreeFall.Y + 30, "the ring climbs the tower", 12);
        player.Shot("tower-top");
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "the ring falls and the ride ends", 12);
        player.Wait(.5f);
        player.Expect(Vector3.Distance(player.Position, Landmarks.FreeFallStep) < 1, "the rider is set down at the foot of the tower");
    }

    static void Swans(Player player)
    {
        // A wader in a swan's way catches hold of its wing as it comes by, and is towed along.
        var swan = Scenes.Find("SwanRing")!.Transform.Children[0];
        // Puts the player 2.6 ahead of the swan and 1.6 to its right, read from where it is now,
        // so that the moving swan reaches the player and not the other way round.
        player.PlaceAt(swan.Position + (swan.Forward * 2.6f) + (swan.Right * 1.6f), swan.Forward.Yaw + 90);
        var waded = player.Position;
        player.WaitUntil(() => player.World.m_Charactertransform.IsWithin(swan), "a passing swan takes the wader along", 6);
        player.Wait(2);
        // No key was held since the swan took hold, so the distance covered is the swan's doing.
        player.Expect(Vector3.Distance(player.Position, waded) > 1, "round the pond");
        player.LookAt(swan.Position);
        player.Wait(.3f);
        player.Shot("towed");
        player.HoldUntil(() => player.World.m_Charactertransform.Parent is null, "it lets go of one who wades away", 4, Key.S);

        var sit = player.World.m_Sit!;
        // The swans keep swimming, so the seat is waited for and E follows at once while it is on
        // offer.
        player.WaitUntil(() => sit.m_SitObject is { } seat && seat.Owner.Name == "Bench", "a swan comes by the jetty", 30);
        player.Press(Key.E);
        player.WaitUntil(() => sit.isSat, "the player sits in the swan", 3);
        player.Wait(3);
        player.Shot("swan");
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "the round ends", 100);
        player.Wait(.5f);
        player.Expect(Vector3.Distance(player.Position, Landmarks.SwanStep) < 1, "the rider is set down on the jetty");
    }

    static void BigWheel(Player player)
    {
        player.PlaceAt(Landmarks.BigWheelBoarding.Beside((0, 0, 26), 180));
        player.LookAt(Plots.BigWheel.ToWorld((0, 20, 0)));
        var cabin = Scenes.FindAll<AnimeRefItems>().First().Transform;
        var before = cabin.Position;
        player.Wait(1);
        player.Expect(Vector3.Distance(cabin.Position, before) > .5f, "the wheel turns");
        // Up.Y is 1 for a perfectly upright cabin and falls with the cosine of its tilt, so a
        // margin of .01 allows about 8 degrees. The rider's margin of .05 further down allows
        // about 18.
        player.Expect(MathF.Abs(cabin.Up.Y - 1) < .01f, "its cabins hang upright");
        player.Shot("wheel");

        player.PlaceAt(Landmarks.BigWheelStep);
        var sit = player.World.m_Sit!;
        player.WaitUntil(() => sit.m_SitObject is { } seat && seat.Owner.Name == "Floor", "a cabin comes by the deck", WheelRound / 18 + 2);
        player.Press(Key.E);
        player.WaitUntil(() => sit.isSat, "the player gets into the cabin", 3);
        // Looked up from the seat actually taken, so it must come after isSat. The animator found
        // among its parents is what runs the ride.
        var ride = sit.m_SitObject!.GetInParents<Animator>()!;
        player.Expect(ride.Enabled, "sitting down starts the ride");
        player.Wait(2);
        player.Shot("boarded");

        player.WaitUntil(() => player.Position.Y > Plots.BigWheel.Y + 50, "the cabin carries its rider to the top", WheelRound * .6f);
        player.Expect(MathF.Abs(player.World.m_Charactertransform.Up.Y - 1) < .05f, "the rider stays upright");
        player.Shot("top");

        // The two limits, 90 and 112.5, add up to more than one whole round of 150, which leaves
        // room for a slow start or stop.
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "the ride ends", WheelRound * .75f);
        player.Wait(1);
        player.Expect(Vector3.Distance(player.Position, Landmarks.BigWheelStep) < 1, "the rider steps out onto the deck");
        // A parent left in place would keep moving the player along with the cabin after the ride.
        player.Expect(player.World.m_Charactertransform.Parent is null, "and is no longer carried");
    }

    static void MerryGoRound(Player player)
    {
        var deck = Scenes.Find("CarouselDeck")!.Transform;
        player.PlaceAt(deck.Position + new Vector3(0, 0, 11), 180);
        player.Wait(.5f);
        player.Shot("merry-go-round");

        // Onto the turning deck, which takes the player round.
        player.HoldUntil(() => player.World.m_Charactertransform.IsWithin(deck), "the deck carries whoever steps onto it", 6, Key.W);
        // W must be up before the position is noted, so that the next three seconds measure the
        // deck's turning and not the player's walking.
        player.KeysUp(Key.W);
        var boarded = player.Position;
        player.Wait(3);
        player.Expect(Vector3.Distance(player.Position, boarded) > 2, "round it goes");

        var pony = Scenes.FindAll<SitObject>().Where(seat => seat.HorsePose).MinBy(seat => Vector3.Distance(seat.Transform.Position, player.Position))!;
        var hooves = pony.Transform.Parent!.Position;
        // A point .8 outward from the pony, away from the deck's centre. With the centre at the
        // origin and the hooves at (4, 0, 0), it is (4.8, 0, 0), and the yaw faces back to the
        // pony.
        var beside = hooves + (hooves - deck.Position).Flat.Normalized * .8f;
        player.PlaceAt(beside, (hooves - beside).Yaw);
        // Compared with this very pony, as its neighbours on the deck could be offered too.
        player.WaitUntil(() => player.World.m_Sit!.m_SitObject == pony, "the pony is offered", 3);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit!.isSat, "the player mounts the pony", 3);
        // The height on mounting, which may be anywhere in the pony's swing; the check therefore
        // takes a change either up or down.
        var low = player.Position.Y;
        player.Wait(1.2f);
        player.Expect(MathF.Abs(player.Position.Y - low) > .1f, "the pony rises and falls");
        player.Shot("pony");
        player.WaitUntil(() => !player.World.IsPlayer<Sit>(), "the ride ends", 50);
        player.Wait(.5f);
        player.Expect(Vector3.Distance(player.Position, Landmarks.MerryGoRoundStep) < 1, "the rider is set down by the ride's sign");
        player.Expect(!player.World.m_Charactertransform.IsWithin(deck), "and is no longer carried");
        player.Expect(Scenes.Find("dummy") is null, "leaving nothing behind");
    }

    static void WaterSlide(Player player)
    {
        player.PlaceAt(Landmarks.WaterSlidePool.Beside((6, 0, 3), 235));
        player.LookAt(Landmarks.WaterSlideTop.Position);
        player.Wait(.5f);
        player.Shot("slide");

        var motor = player.World.m_CharacterController;
        // Starts .4 short of the top, so that it is a step forward with W that sets the slide
        // going.
        player.PlaceAt(Landmarks.WaterSlideTop.Beside((0, 0, -.4)));
        player.HoldUntil(() => motor.Suberi, "the slide takes whoever steps onto it", 4, Key.W);
        player.Wait(.8f);
        player.Shot("sliding");
        player.WaitUntil(() => !motor.Suberi, "the slide ends", 4);
        player.Wait(1);
        player.Expect(player.Position.Y < Landmarks.WaterSlidePool.Position.Y + .6f, "the slider comes down");
        // Height and distance are both needed: the first shows that the slider came down, the
        // second that it was at the pool.
        player.Expect(Vector3.Distance(player.Position, Landmarks.WaterSlidePool) < 7, "into the pool");
        player.Shot("splash");
    }
}
