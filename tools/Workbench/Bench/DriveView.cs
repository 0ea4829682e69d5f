using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>The view from behind the player's car on Main Street: the sports car is brought there and the player gets in.</summary>
static class DriveView
{
    public const string Name = "drive";

    /// <summary>Seconds after four o'clock by which the club members have changed.</summary>
    const float ClubChangeSeconds = 40;

    /// <summary>
    /// Frames without drawing while the player drives up and down Main Street, speeding up, rolling and braking in turns, and the
    /// bytes allocated a frame meanwhile.
    /// </summary>
    public static (double[] Milliseconds, double BytesPerFrame) MeasureDriving(Player player, Func<int, Action, double[]> time)
    {
        const int Rounds = 6, FramesPerRound = 150, ArrayHeaderBytes = 24;
        var spot = Landmarks.PoliceArrivalsSchool[0];
        player.PlaceAt(spot);
        player.SetTime(16);
        // At four the clubs begin, and their members change into their kit one after another, each a new body: that is the
        // school's business, not the drive's, so it is let run its course first.
        player.Wait(ClubChangeSeconds);
        TakeTheWheel(player, spot);

        // The same drive first, untimed, as the rush is timed only once the crowd has gathered: the town round the street is built as
        // it first comes into view, and that is no steady frame. The car then starts again from the same place, so that the timed
        // drive passes only what has been seen.
        const float Half = FramesPerRound / 2 * Stage.FrameSeconds;
        for (var round = 0; round < Rounds; round++)
        {
            player.Hold(Half, round % 2 == 0 ? Key.W : Key.S);
            player.Hold(Half, round % 2 == 0 ? Key.S : Key.W);
        }
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        CarTrouble.Arrange(car, spot.Position + Vector3.Up * .2f, spot.Rotation);
        player.Wait(2);
        List<double> frames = [];
        long allocated = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Forward and back by turns, so that the car stays on the straight.
            var (go, stop) = round % 2 == 0 ? (Key.W, Key.S) : (Key.S, Key.W);
            Timed(go);
            Timed(stop);
        }
        LeaveTheWheel(player);
        return ([.. frames], allocated / (double)frames.Count);

        // Only the frames count: the keys' own bookkeeping and the array of times are left out.
        void Timed(Key key)
        {
            player.KeysDown(key);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var times = time(FramesPerRound / 2, () => player.Frames());
            allocated += GC.GetAllocatedBytesForCurrentThread() - before - times.Length * sizeof(double) - ArrayHeaderBytes;
            player.KeysUp(key);
            frames.AddRange(times);
        }
    }

    /// <summary>Gets out with E, so that what is measured next starts on foot.</summary>
    public static void LeaveTheWheel(Player player)
    {
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<DriveBrennVehicle>(), "the player gets out of the car", 3);
    }

    public static void TakeTheWheel(Player player, Landmark spot)
    {
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        // The drive before may have knocked it about: a car brought round comes mended.
        var health = car.Get<CarHealth>();
        Console.WriteLine($"drive: the car comes with {health?.m_CurrentHealth:0} of {health?.m_MaxHealth:0}");
        CarManager.Instance!.CarRepair(car.Owner, ResetPos: false);
        CarTrouble.Arrange(car, spot.Position + Vector3.Up * .2f, spot.Rotation);
        player.Wait(1);
        CarTrouble.GetIn(player, car);
    }
}
