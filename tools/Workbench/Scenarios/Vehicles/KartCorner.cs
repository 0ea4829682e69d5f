/*
 * Checks the kart and the test buggy by driving them with the player's own keys and reading back
 * positions, lamp, skid marks and wheel angles. Play runs top to bottom, and each step leans on
 * the one before: the braking lays the mark whose fading is timed later, and the kart must be left
 * before the buggy can be boarded. SitIn and GetOut wrap the E key for both vehicles and wait on
 * the character's RaceDriving.
 */
namespace Chimetown.Workbench;

/// <summary>
/// The kart corner at the pits: E sits in the kart; the keys drive it, a hard turn slides its tail and marks the road, the brake
/// lights its lamp; the marks lie a while, fade and go. Then the test buggy: pushed by its motor, steered by its front wheels.
/// </summary>
static class KartCornerRound
{
    [Scenario("kart")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(14);
        var kart = Scenes.Find("Kart(Clone)")!;
        var car = kart.Require<PlayCar.PlayerCar>();
        var lamp = kart.Find("BrakeLight")!.Require<Renderer>();
        SitIn(player, kart);
        player.Expect(!lamp.Enabled, "the brake light is dark");

        var start = kart.Transform.Position;
        player.Hold(2.5f, Key.W);
        player.Expect(Vector3.Distance(kart.Transform.Position, start) > 6 && car.mySpeed > 5, $"the throttle pushes the kart along ({car.mySpeed:0.0} m/s)");
        player.Shot("driving");
        player.KeysDown(Key.S);
        player.Wait(.3f);
        player.Expect(lamp.Enabled && car.BrakeInput > 0, "braking lights the lamp");
        player.WaitUntil(() => Scenes.FindAll<SkidmarkDestroyer>().Count > 0, "braking hard marks the road", 2);
        player.Shot("braking");
        player.KeysUp(Key.S);
        player.Wait(.2f);
        player.Expect(!lamp.Enabled, "let go, it goes dark");
        player.Hold(1.5f, Key.W, Key.D);
        player.Shot("turning");

        var marks = Scenes.FindAll<SkidmarkDestroyer>();
        var first = marks[0].Require<Stroke>();
        // The strength of the colour as laid is the yardstick for both later checks: still exactly
        // equal after 2.5 s, lower some 2 s after that.
        var laid = first.Color.A;
        player.Wait(2.5f);
        player.Expect(first.Exists() && first.Color.A == laid, "a mark lies unchanged for a while");
        player.Shot("marks");
        player.Wait(2);
        player.Expect(first.Exists() && first.Color.A < laid, "then it fades");
        player.Shot("fading");
        player.WaitUntil(() => !first.Exists(), "and goes", 6);

        GetOut(player);
        var buggy = Scenes.Find("TestCar(Clone)")!;
        var front = buggy.Require<Controller>().FL!;
        SitIn(player, buggy);
        var from = buggy.Transform.Position;
        var heading = buggy.Transform.EulerAngles.Y;
        player.Hold(2, Key.W);
        player.Expect(Vector3.Distance(buggy.Transform.Position, from) > 3, "the test buggy's motor pushes it along");
        player.KeysDown(Key.W, Key.A);
        player.Wait(.4f);
        // Euler angles read from 0 to 360 here, so a wheel turned left shows as a high number: 330
        // is 30 degrees to the left.
        player.Expect(front.LocalEulerAngles.Y is > 300 and < 340, $"the front wheels turn with the steering ({front.LocalEulerAngles.Y:0})");
        player.Wait(1.4f);
        player.KeysUp(Key.W, Key.A);
        // Brings the difference into -180 to 180, so that passing through north does not matter:
        // from 10 to 350 gives 340, plus 180 is 520, wrapped 160, less 180 is -20, a left turn.
        var turned = Maths.Wrap(buggy.Transform.EulerAngles.Y - heading + 180, 360) - 180;
        player.Expect(turned < -10, $"and steer it ({turned:0} degrees)");
        player.Shot("buggy");
        GetOut(player);
    }

    static void SitIn(Player player, SceneObject car)
    {
        // The offset is turned with the car, so the player stands 1.6 m to its left whichever way
        // it points.
        player.PlaceAt(car.Transform.Position + car.Transform.Rotation * new Vector3(-1.6f, .2f, 0), car.Transform.EulerAngles.Y);
        player.WaitToSee("上车 / 下车", 3);
        player.Press(Key.E);
        // Being seated is not enough: the seat must belong to the car asked for.
        player.WaitUntil(() => player.World.m_Character.Get<RaceDriving>() is { IsActive: true } seat && seat.Car == car, "E sits at the wheel", 3);
    }

    static void GetOut(Player player)
    {
        player.Press(Key.E);
        // The pattern holds both when RaceDriving is gone and when it is merely inactive.
        player.WaitUntil(() => player.World.m_Character.Get<RaceDriving>() is not { IsActive: true }, "E again gets out", 3);
        player.Wait(.5f);
        player.Expect(player.World.m_Character.Transform.Parent is null, "and stands beside it");
    }
}
