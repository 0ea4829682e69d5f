/*
 * Plays the bikes and the helicopter by their keys and reads the outcome from their controllers.
 * Ride takes the street bike, then the police bike, and hands over to Fly, which needs the world
 * already entered and the player back on foot. Objects are put in place directly, but everything
 * after that goes through held and pressed keys. BikeNamed, Arrange and GetOn also serve the
 * scenario in which a friend rides pillion.
 */
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// The motorbikes and the helicopter: E beside the street bike gets on, it rides off up the gears and leans into a turn, nitro past
/// 50 km/h lifts its front wheel, E gets off; the police bike's siren blinks its lamps. The helicopter on its pad is boarded, climbs
/// once its power is up, looks from the cockpit, turns, comes down and is left with its engine off.
/// </summary>
static class BikeAndHeli
{
    [Scenario("bike-and-heli")]
    static void Ride(Player player)
    {
        player.EnterWorld();
        player.SetTime(16);
        var spot = Landmarks.PoliceArrivalsSchool[0];
        var bike = BikeNamed(Motorbikes.StreetPath);
        Arrange(bike, spot.Position + Vector3.Up * .1f, spot.Rotation);
        GetOn(player, bike);
        player.Shot("mounted");

        // 55 leaves a margin over the speed at which nitro lifts the wheel, so the next step can
        // start at once.
        player.HoldUntil(() => bike.speed > 55 && bike.currentGear >= 2, "the bike rides off up the gears", 12, Key.W);
        player.Shot("riding");
        player.HoldUntil(() => bike.Wheelie > 5, "nitro lifts the front wheel", 3, Key.W, Key.Shift);
        // Any value under 100 counts as burning, so powerShift must not be below 100 before Shift
        // is held.
        player.Expect(bike.powerShift < 100, "the nitro burns");
        player.Shot("wheelie");
        player.Hold(.6f, Key.W, Key.D);
        player.Expect(MathF.Abs(bike.MotorRotation) > 2, $"the bike leans into the turn ({bike.MotorRotation:F1} degrees)");
        player.Shot("lean");
        player.Press(Key.Q);
        player.Expect(ToyShots() > 0, "Q fires the toy turret behind the seat");
        var marks = bike.Require<TyreMarks>();
        player.HoldUntil(() => marks.IsSkidding, "the hand brake slides the rear wheel, which marks the road", 3, Key.Space);
        player.Expect(bike.Particle[1] is { } smoke && smoke.Require<ParticleEmitter>().Emits, "and smokes");
        player.Shot("hand-brake");
        player.HoldUntil(() => bike.speed < 1, "the bike brakes to a stop", 10, Key.S);
        player.Wait(1);
        // A tilt of half a degree can read as 359.5, so the angle is taken as a difference from 0
        // and not compared directly.
        player.Expect(bike.myRigidbody is { } body && MathF.Abs(Maths.AngleDelta(0, body.Transform.EulerAngles.Z)) < 1, "the bike stands upright at rest");
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<RideBike>() && bike.myRigidbody!.Kinematic, "E gets off, and the bike stands parked", 3);
        player.Shot("off");

        var police = BikeNamed(Motorbikes.PolicePath);
        // The offset is turned by the spot's rotation, which puts the police bike 4 units to the
        // side of the start whichever way the spot faces.
        Arrange(police, spot.Position + spot.Rotation * new Vector3(4, .1f, 0), spot.Rotation);
        GetOn(player, police);
        player.Press(Key.G);
        player.WaitUntil(() => police.Siren, "G sounds the police bike's siren", 2);
        // The lamp may be on or off at this moment, so the blink is proved by a change from the
        // state read here.
        var lit = police.SirenLamps[0].Enabled;
        player.WaitUntil(() => police.SirenLamps[0].Enabled != lit, "the siren's lamps blink", 1);
        player.Shot("siren");
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<RideBike>() && !police.Siren, "getting off stops the siren", 3);

        Fly(player);
    }

    /// <summary>Boards the helicopter on its pad, climbs, looks from the cockpit, turns, flies ahead, comes down and gets out.</summary>
    static void Fly(Player player)
    {
        var heli = Scenes.FindAll<HelicopterController>(includeInactive: true).First();
        var pad = heli.Transform.Position;
        // The player starts on the helicopter's right and a little ahead, and a heading 90 degrees
        // less than its own faces its side.
        player.PlaceAt(pad + heli.Transform.Right * 4 + heli.Transform.Forward * 2, heli.Transform.EulerAngles.Y - 90);
        player.WalkTo(pad + heli.Transform.Right * 2.2f, .5f);
        // Checking the kind of action on offer makes sure that E will board the helicopter and not
        // set off something else nearby.
        player.WaitUntil(() => player.World.Action_SwitchSelectON && player.World.actionSwitchType == SystemManager.ActionSwitchType.RideHeli, "the helicopter offers a seat", 3);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.IsPlayer<RideHeli>() && player.World.m_Heli == heli, "E boards the helicopter", 3);
        player.Shot("boarded");

        player.HoldUntil(() => heli.EngineForce >= 14, "Space runs the power up to 14", 15, Key.Space);
        // The force may have run past 14 when the key is let go, hence at least 140: a force of
        // 14.5 would show as about 145.
        player.Expect(player.World.CarSpeedInt >= 140, $"the display shows the power times ten ({player.World.CarSpeedInt})");
        var ground = heli.Transform.Position.Y;
        player.HoldUntil(() => heli.Transform.Position.Y > ground + 6, "W lifts off and climbs", 10, Key.W, Key.Space);
        player.Expect(!heli.IsOnGround, "it is off the ground");
        player.Expect(heli.BurnerParticle is { IsPlaying: true }, "the climb fires the burner");
        // All is true for an empty array, so the length is checked first.
        player.Expect(heli.puroperaCols.Length > 0 && heli.puroperaCols.All(blade => blade.Enabled), "the turning blades knock what they sweep");
        // Counted before the press, so that a water ball already in flight is not taken for a new
        // shot.
        var before = ToyShots();
        player.Press(Key.Q);
        player.Expect(ToyShots() > before, "Q fires the toy turret under the nose");
        player.Shot("climbing");
        player.Wait(3);
        player.Press(Key.C);
        player.WaitUntil(() => player.World.CameraModeNum == 1, "C looks from the cockpit", 1);
        player.Shot("cockpit");
        player.Press(Key.C);
        var yaw = heli.Transform.EulerAngles.Y;
        player.Hold(2.5f, Key.D);
        // The difference has to go the short way round: from 359 to 1 is a turn of 2 degrees,
        // which plain subtraction would take for 358 and let pass.
        player.Expect(MathF.Abs(Maths.AngleDelta(yaw, heli.Transform.EulerAngles.Y)) > 10, $"D turns it ({yaw:F0} to {heli.Transform.EulerAngles.Y:F0} degrees)");
        player.Shot("turning");
        player.Press(Key.C);
        player.HoldUntil(() => heli.IsOnGround, "Shift brings it down to land", 40, Key.Shift);
        player.Shot("landed");
        // The wait is for exactly 0, so it relies on the engine's force stopping there and not
        // just coming near.
        player.HoldUntil(() => heli.EngineForce == 0, "Shift runs the engine down on the ground", 10, Key.Shift);
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<RideHeli>() && heli.rigidb.Kinematic, "E climbs out, and the helicopter stands parked", 3);
        player.Shot("out");
    }

    /// <summary>The toy turrets' water balls in flight.</summary>
    static int ToyShots() => Scenes.FindAll<Projectile>().Count(shot => shot.Owner.Name.StartsWith("TurretWaterBall", StringComparison.Ordinal));

    /// <summary>
    /// The first four characters are cut off unchecked, so the path must begin with Car/. Matching
    /// the start of the name allows for a suffix on the object, and First throws when no bike
    /// matches.
    /// </summary>
    public static BikeControl BikeNamed(string path) =>
        Scenes.FindAll<BikeControl>(includeInactive: true).First(bike => bike.Owner.Name.StartsWith(path["Car/".Length..], StringComparison.Ordinal));

    /// <summary>Arranges a case: puts a bike where the ride starts.</summary>
    public static void Arrange(BikeControl bike, Vector3 at, Quaternion turn)
    {
        // Transform and rigid body are both given the pose, so that the two agree when physics
        // next runs. Unlike the cars' Arrange, nothing here calls for the bike to stop.
        bike.Transform.SetPose(at, turn);
        bike.myRigidbody!.MoveTo(at);
        bike.myRigidbody.TurnTo(turn);
    }

    public static void GetOn(Player player, BikeControl bike)
    {
        // The player is set down 2.5 units behind this point and walks forward to it, arriving
        // beside the bike on its right.
        var side = bike.Transform.Position + bike.Transform.Right * 1;
        player.PlaceAt(side - bike.Transform.Forward * 2.5f, bike.Transform.EulerAngles.Y);
        player.WalkTo(side, .4f);
        player.Wait(1);
        // E is pressed only once the prompt to get on is showing, as before that it might do
        // nothing.
        player.WaitToSee("骑上去");
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Bike == bike, "the player sits on the bike", 3);
    }
}
