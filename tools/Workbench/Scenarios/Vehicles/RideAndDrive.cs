/*
 * Rides each vehicle in turn with one player in one world, checking how it moves, how its rider is
 * posed and how it is left. The usual path is Nearest to pick a vehicle, GetOn to board it, keys
 * and expectations, then GetOff, which leaves the player on foot for the next ride. GetOn may
 * board a neighbour of the vehicle asked for, so the rides work on what it returns. The swim ring
 * and the box have boarding steps of their own, and Pushed serves both the baby car and the
 * wheelchair.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// A round of what can be ridden and driven. The small vehicles first: a bicycle from the school's shed with its bell and its foot
/// put down, a swing shared with a child who is then asked off, a segway slowed by a wall, the swim ring in the pool, the baby car,
/// the playground's pedal car, a wheelchair and the cardboard box. The cars follow in <see cref="Cars"/>.
/// </summary>
static partial class RideAndDrive
{
    [Scenario("ride-and-drive")]
    static void RideAndDriveRound(Player player)
    {
        player.EnterWorld();
        player.SetTime(10);
        Bicycle(player);
        Swings(player);
        Segway(player);
        SwimRing(player);
        Pushed(player, "BabyCar", Plots.Playground.Centre, "baby-car");
        PedalCar(player);
        Pushed(player, "Wheelchair", Landmarks.HospitalReception.Position, "wheelchair");
        Box(player);
        Cars(player);
    }

    /// <summary>The cars' part of the round.</summary>
    static partial void Cars(Player player);

    static void Bicycle(Player player)
    {
        // The filter on astype matters as well as the type, since the controller alone does not
        // say which action the vehicle offers.
        var bike = GetOn(player, Nearest<BicycleController>(Plots.BicyclePark.Centre, vehicle => vehicle.astype == SystemManager.ActionSwitchType.Bicycle));
        player.WaitUntil(() => bike.IKPoints.leftFoot == bike.FootPointWhenStopTrm, $"standing, the rider puts the left foot down ({bike.velocity}, {bike.Enabled}, {bike.FootLposBU}, {bike.IKPoints.leftFoot})", 2);
        player.Shot("bicycle-foot-down");

        // Out of the stall, the way the bicycle faces.
        player.LookAt(bike.Transform.Position + (bike.Transform.Forward * 8));
        player.Wait(.3f);
        var from = bike.Transform.Position;
        // W is pressed, not held for a set time, because the foot and the turn below must be
        // checked while the bicycle is still moving.
        player.KeysDown(Key.W);
        player.Wait(1.5f);
        var ridden = Vector3.Distance(bike.Transform.Position.Flat, from.Flat);
        // 1.5 s at 3 m/s is 4.5 m; the range from 3.5 to 5 leaves room for getting up to speed.
        player.Expect(ridden > 3.5f && ridden < 5, $"pedalled at 3 m/s, {ridden:0.0} m in 1.5 s");
        player.Expect(bike.IKPoints.leftFoot != bike.FootPointWhenStopTrm, "the foot is back on its pedal while moving");
        player.KeysDown(Key.D);
        player.Wait(.4f);
        player.Shot("bicycle-riding");
        player.KeysUp(Key.W, Key.D);

        player.Expect(player.World.Tpad_ButtonBell.Active, "the bell button shows");
        player.Press(Key.J);
        player.Expect(bike.Require<AudioSource>() is { IsPlaying: true }, "J rings the bell");
        GetOff(player, bike);
    }

    static void Swings(Player player)
    {
        // Ordered by X so that the same two swings get the same parts in each run: the lowest X is
        // the player's, the next the child's.
        var swings = Scenes.FindAll<SwingController>().Where(swing => Vector3.Distance(swing.Transform.Position, Landmarks.PlaygroundSwings.Position) < 6)
            .OrderBy(swing => swing.Transform.Position.X).ToList();
        player.Expect(swings.Count >= 2, "the playground has two swings");
        var (mine, theirs) = (swings[0], swings[1]);

        // A child from the playground is brought over to be asked along; the asking, the swinging and the asking off are the player's.
        var child = Scenes.FindAll<CharacterStatus>().Where(who => who.isChild && who.m_CharacterAI is not null && who.Owner.Active)
            .MinBy(who => Vector3.Distance(who.Transform.Position, Landmarks.PlaygroundSwings.Position))!;
        (child.Likability[player.Status.ID], player.Status.Likability[child.ID]) = (30, 30);
        var seat = SeatOf(mine);
        player.PlaceAt(seat + (mine.Transform.Forward * -1.6f), mine.Transform.Forward.Yaw);
        // The player stands 1.6 m behind the swing, looking along it; .9 m ahead of that puts the
        // child .7 m behind the swing, turned to face the player.
        child.Require<CharacterMotor>().Place(player.Position + (player.World.m_Charactertransform.Forward * .9f), Quaternion.Euler(0, mine.Transform.Forward.Yaw + 180, 0));
        // Set idle so that the child stays for the talk instead of going on with its own business.
        child.Require<CharacterAI>().ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        player.Wait(1);
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.Click("跟我来");
        player.WaitUntil(() => child.Require<CharacterAI>().isMoveMode == CharacterAI.MoveMode.Defend, "the child comes along");

        // Taken again from GetOn, as the swing boarded is the one to pump and to leave.
        mine = GetOn(player, mine);
        player.WaitUntil(() => theirs.RidingCharacter == child.Owner, "the child gets on the swing beside", 8);
        // W is let go when this returns, which the check for hanging legs below relies on.
        Pump(player, mine, 25);
        player.Shot("swinging-together");
        player.WaitUntil(() => mine.AnimeState == "Swing.Ride", "let go, the legs stop kicking and hang", 2);
        player.KeysDown(Key.W);
        player.WaitUntil(() => mine.AnimeState == "Swing.Kick", "W kicks them again", 1);
        player.KeysUp(Key.W);
        GetOff(player, mine);

        // At the child's swing the player is offered to ask them off.
        player.WaitUntil(() => theirs.Transform.Rotation.EulerAngles is var turn && MathF.Abs(Maths.AngleDelta(0, turn.X)) < 8, "the child's swing settles", 20);
        // The seat's place is read once, so the swing has to have settled first. The point is
        // brought to the player's height and set .9 m in front of the seat, facing back at it.
        player.PlaceAt(SeatOf(theirs).XZ.AtHeight(player.Position.Y) + (theirs.Transform.Forward * .9f), theirs.Transform.Forward.Yaw + 180);
        player.WaitToSee("请对方下来", 3);
        player.Shot("ask-off");
        player.Press(Key.E);
        // Both ends are checked: the swing has no rider, and the child no longer hangs from it as
        // its parent.
        player.WaitUntil(() => theirs.RidingCharacter is null && child.Transform.Parent is null, "the child gets down", 2);
        player.Wait(1);
        player.Shot("asked-off");
    }

    static void Segway(Player player)
    {
        var segway = GetOn(player, Nearest<SegwayController>(new(388.6f, 4, 186), _ => true));
        player.Shot("segway");

        // Toward the fountain's basin: the wall ahead cuts each step to a tenth.
        var fountain = new Vector3(384, 4.02f, 200);
        player.LookAt(fountain);
        player.Wait(.5f);
        var crawl = 0f;
        // velocity is the distance covered in a step, and Speed * .02 a full step. At a Speed of 5
        // that is .1 m, so the wait ends below .02 m. The test on forward keeps the segway's
        // standing start from passing as slowed. The lambda also stores the reading for the check
        // below.
        player.HoldUntil(() => (crawl = segway.velocity.Length()) < .2f * segway.Speed * .02f && segway.forward > .5f, "the basin's wall slows the segway", 12, Key.W);
        // At that same Speed of 5 a tenth is .01 m, and the crawl may lie between .008 and .012.
        player.Expect(MathF.Abs(crawl - (.1f * segway.Speed * .02f)) < .002f, $"to a tenth: {crawl:0.0000} m a step");
        player.Shot("segway-at-wall");
        GetOff(player, segway);
    }

    static void SwimRing(Player player)
    {
        var ring = Nearest<FloatUkiwa>(Plots.SchoolPool.Centre, _ => true);
        var surface = Swim.SurfaceOver(ring.Transform.Position) ?? ring.Transform.Position.Y;
        // Starting from the opposite extremes, the first look sets both. Over 30 looks, .1 s
        // apart, they gather three seconds of bobbing, which is only reported; the check itself is
        // on the last height.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var look = 0; look < 30; look++)
        {
            player.Wait(.1f);
            (lowest, highest) = (MathF.Min(lowest, ring.Transform.Position.Y), MathF.Max(highest, ring.Transform.Position.Y));
        }
        player.Expect(MathF.Abs(ring.Transform.Position.Y - (Swim.SurfaceOver(ring.Transform.Position - Vector3.UnitY) ?? surface)) < .3f,
            $"the free ring floats at the surface, bobbing between {lowest:0.00} and {highest:0.00}");

        // The ring is straight ahead of the player, so W alone swims to it.
        player.PlaceAt(ring.Transform.Position + (Vector3.Back * 1.2f), 0);
        player.WaitUntil(() => player.World.IsPlayer<Swim>(), "the player swims in the pool", 4);
        player.HoldUntil(() => player.World.VehicleTrigger == ring.Owner, "the ring is within reach", 4, Key.W);
        player.Press(Key.E);
        var ride = player.World.m_Character.Require<SegwayRide>();
        player.WaitUntil(() => ride.IsActive && ring.EquipmentItem, "the ring is put on", 2);
        // The ring is found by its FloatUkiwa, but its pose is read from the VehicleBaseController
        // on the same object.
        var worn = ring.Owner.Require<VehicleBaseController>();
        player.Wait(1.5f);
        // The player may hang at most 1.6 m below the surface; where no surface is found, height 0
        // takes its place.
        player.Expect(player.Position.Y > (Swim.SurfaceOver(player.Position) ?? 0) - 1.6f, "the ring keeps its wearer up at the surface");
        player.ShotFromSide(player.World.m_CameraController, "swim-ring", 120);
        player.Press(Key.O);
        player.Expect(worn.AnimeState == "Ukiwa.Relax", $"O changes the pose, to {worn.AnimeState}");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "swim-ring-relax", 120);
        player.Press(Key.O);
        player.Expect(worn.AnimeState == "Ukiwa.Float", "and back");

        // Put down, the ring is let go and the ride ends.
        player.Press(Key.X);
        // Checked on both sides, the ride and the ring, as either could be left thinking it is
        // still worn.
        player.WaitUntil(() => !ride.IsActive && !ring.EquipmentItem, "the ring is taken off", 2);
    }

    /// <summary>
    /// Vehicles are matched by the start of their name, so a suffix on the spawned object does no
    /// harm; the name is needed because both kinds share BabyCarController.
    /// </summary>
    static void Pushed(Player player, string name, Vector3 near, string shot)
    {
        var vehicle = GetOn(player, Nearest<BabyCarController>(near, candidate => candidate.Owner.Name.StartsWith(name, StringComparison.Ordinal)));
        player.LookAt(vehicle.Transform.Position + (vehicle.Transform.Forward * 8));
        player.Wait(.3f);
        var from = vehicle.Transform.Position;
        player.Hold(1.5f, Key.W);
        player.Expect(Vector3.Distance(vehicle.Transform.Position.Flat, from.Flat) > 1, $"the {name} rolls along");
        player.Shot(shot);
        // Without a standing pose of its own the vehicle gives null here, and the walk and stand
        // checks are passed over.
        if (vehicle.StandAnimeState is { } standing)
        {
            // The key is already up by now, so this must come right after the shot, before the
            // rider settles into standing.
            player.Expect(vehicle.AnimeState != standing, $"pushed, the {name}'s rider walks");
            player.WaitUntil(() => vehicle.AnimeState == standing, $"stopped, the {name}'s rider stands still", 1);
        }
        GetOff(player, vehicle);
    }

    static void PedalCar(Player player)
    {
        var car = GetOn(player, Nearest<PedalCarController>(Plots.Playground.Centre, _ => true));
        // Both are taken before W goes down, as the push is measured against where the car stood
        // and pointed at first.
        var (from, heading) = (car.Transform.Position, car.Transform.Forward);
        player.KeysDown(Key.W);
        player.Wait(1.5f);
        var pushed = car.Transform.Position - from;
        // The dot product counts only movement along the old heading: sliding sideways adds
        // nothing, and rolling back comes out negative.
        player.Expect(Vector3.Dot(pushed.Flat, heading.Flat) > 1, $"W pushes the pedal car along its nose, {pushed.Flat.Length():0.0} m");
        var yaw = car.Transform.EulerAngles.Y;
        player.KeysDown(Key.D);
        player.Wait(1);
        player.Expect(car.Car!.FL!.LocalEulerAngles.Y > 20, $"the front wheels turn with the steering ({car.Car.FL.LocalEulerAngles.Y:0})");
        // Gives the turn between -180 and 180. From 350 to 10 the difference is -340, plus 540 is
        // 200, less 180 is 20 to the right. Adding 540 instead of 180 keeps the sum positive,
        // because % in C# keeps the sign of a negative number.
        var turned = (car.Transform.EulerAngles.Y - yaw + 540) % 360 - 180;
        player.Expect(turned > 15, $"and the rolling car turns right, {turned:0} degrees");
        player.Shot("pedal-car");
        player.KeysUp(Key.W, Key.D);
        GetOff(player, car);
        // The controller must be switched off, or W would go on driving the empty car while the
        // player walks.
        player.Expect(car.Car is { Enabled: false }, "out of the car, the keys no longer push it");
    }

    static void Box(Player player)
    {
        // The box is a BabyCarController too, so its action type tells it from the baby car at the
        // same playground.
        var box = Nearest<BabyCarController>(Plots.Playground.Centre, candidate => candidate.astype == SystemManager.ActionSwitchType.Danboru);
        player.PlaceAt(box.Transform.Position + (Vector3.Back * .9f), 0);
        // Waits for this very box, where GetOn would settle for another of its kind.
        player.WaitUntil(() => player.World.VehicleTrigger == box.Owner, "the box is offered", 3);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_VehicleBase == box, "the player picks the box up", 2);
        player.Hold(1, Key.W);
        player.Shot("box");
        player.Press(Key.O);
        player.Expect(box.AnimeState == "Danboru.Peek", $"O changes the pose, to {box.AnimeState}");
        player.Wait(1);
        player.Shot("box-peek");
    }

    /// <summary>Steps up beside a vehicle and gets on whichever of its kind is offered there; where several stand together, the last one walked up to.</summary>
    internal static T GetOn<T>(Player player, T vehicle) where T : VehicleBaseController
    {
        // A vehicle without a GetOffPoint is approached from one metre behind.
        var beside = vehicle.GetOffPoint?.Position ?? (vehicle.Transform.Position - vehicle.Transform.Forward);
        player.PlaceAt(beside, (vehicle.Transform.Position - beside).Yaw);
        // Filled by the condition below each time it runs. A vehicle of another kind casts to
        // null, so the wait goes on, as it does while the player is still falling from being
        // placed.
        T? offered = null;
        player.WaitUntil(() => player.World is { Action_SwitchSelectON: true, VehicleTrigger: { } zone }
            && (offered = zone.Get<VehicleTrigger>()?.GetVehicleObj() as T) is not null && !player.World.IsPlayer<Fall>(), $"a {vehicle.Owner.Name} is offered", 3);
        player.Press(Key.E);
        // Compared with the vehicle offered, not the one asked for, and from both sides: the
        // player's vehicle and the vehicle's rider. The message can read offered without a check,
        // since the wait above only ends once it is set.
        player.WaitUntil(() => player.World.m_VehicleBase == offered && offered!.RidingCharacter == player.World.m_Character, $"the player gets on the {vehicle.Owner.Name} ({offered!.Transform.Position}, {offered.RidingCharacter}, {player.World.m_VehicleBase}, {string.Join(",", player.World.m_CharacterController.Running.ToArray().Select(a => a.GetType().Name))}, {player.World.actionSwitchType})", 2);
        player.Wait(.5f);
        return offered!;
    }

    /// <summary>
    /// Expects the player to be riding the given vehicle, as E would do something else on foot. One
    /// without a GetOffPoint passes the check on where the player ends up.
    /// </summary>
    internal static void GetOff(Player player, VehicleBaseController vehicle)
    {
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_VehicleBase is null && player.World.m_Charactertransform.Parent is null, "E gets off", 2);
        player.Expect(vehicle.GetOffPoint is null || Vector3.Distance(player.Position.Flat, vehicle.GetOffPoint.Position.Flat) < .5f, "beside the vehicle");
        player.Wait(.5f);
    }

    /// <summary>W pumps the way the seat is going, and is let go on the way back, as one pumps a swing, until it swings so high.</summary>
    internal static void Pump(Player player, SwingController swing, float degrees)
    {
        // The height is measured from the rotation at this moment, so call it while the swing
        // hangs nearly still.
        var rest = swing.Transform.Rotation;
        var arc = 0f;
        for (var frame = 0; frame < 600 && arc < degrees; frame++)
        {
            var going = swing.rb!.VelocityAt(SeatOf(swing));
            // A seat at rest gives 0, which is above -.01, so W goes down at once and starts the
            // swing; testing for more than 0 would never begin.
            if (Vector3.Dot(going, swing.Transform.Rotation * -Vector3.UnitZ) >= -.01f) player.KeysDown(Key.W);
            else player.KeysUp(Key.W);
            player.Frames();
            // Keeps the widest angle reached on either side, so passing back through the middle
            // does not lose it.
            arc = MathF.Max(arc, Quaternion.Angle(rest, swing.Transform.Rotation));
        }
        // The loop can end in either half of the swing, so W is let go here in any case.
        player.KeysUp(Key.W);
        player.Expect(arc >= degrees, $"pumping swings it high, {arc:0} degrees");
    }

    /// <summary>
    /// Moves with the swing, so callers read it anew whenever they need the present place.
    /// </summary>
    static Vector3 SeatOf(SwingController swing) => swing.Owner.Find("RideZone")!.Transform.Position;

    /// <summary>
    /// MinBy gives null when nothing matches, which becomes a failure naming the type and place, so
    /// callers never get null.
    /// </summary>
    static T Nearest<T>(Vector3 near, Func<T, bool> wanted) where T : Component =>
        Scenes.FindAll<T>().Where(wanted).MinBy(candidate => Vector3.Distance(candidate.Transform.Position, near))
            ?? throw new WorkbenchFailure($"no {typeof(T).Name} near {near}");
}
