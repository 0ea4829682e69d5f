using System.Diagnostics;
using Chimetown.Content.Town;
using Chimetown.Game.Platform;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Workbench;

/// <summary>
/// The live house in concert, seen from the middle of the floor: the player sings at the stand with the band, the crowd, the cones,
/// the lasers and the words. Before it, each song is chosen in turn, cold, and timed from the choice to its first sound.
/// </summary>
static class ConcertView
{
    public const string Name = "concert";

    const double ReadyBudget = 3, FrameSeconds = 1.0 / 30;
    const int SongFrames = 150, ArrayHeaderBytes = 24;

    static double slowestReady = double.NaN, loadingFrameP99 = double.NaN, bytesPerFrame = double.NaN;

    public static Landmark Spot => Landmarks.LiveHouseFloor;

    /// <summary>Where a player stands to take something on the stage: a step in front of its player's place, inside its zone.</summary>
    public static Vector3 InFrontOf(StageInstrument instrument) => instrument.RidePoint!.Position + (instrument.RidePoint.Rotation * new Vector3(0, 0, .6f));

    /// <summary>Nothing to arrange before the view is reached; what it gives back ends the concert.</summary>
    public static Action Arrange(Player player, Landmark spot) => () => Leave(player);

    /// <summary>Takes the stand, times every song's start, and leaves the last one playing with the camera on the floor.</summary>
    public static void TakeTheStage(Player player)
    {
        var stand = Scenes.FindAll<StageInstrument>(includeInactive: true).First(one => one.astype == Kind.MicStand);
        player.PlaceAt(ConcertView.InFrontOf(stand), stand.Transform.EulerAngles.Y + 180);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.IsPlayer<SegwayRide>(), "the player takes the stand");
        var songs = stand.Owner.GetInChildren<SongDLTrigger>()!;
        var offered = songs.GetSongDataTitles(player.World.m_CharaNum)[0];
        player.WaitUntil(() => player.CanClick(offered), "the stand offers its songs");

        // The songs are chosen here by number, one list after the other, so the list is put away.
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanClick(offered), "the list is put away");
        var concert = player.World.mLiveMusicManager!;
        BenchCommand.NoteMemory("on the stage");

        List<double> ready = [], frames = [];
        foreach (var (kind, list) in ((int, SongDLTrigger.SongData[])[])[(BodyKind.Boy, songs.songDataBoy), (BodyKind.Girl, songs.songDataGirl)])
        {
            for (var number = 0; number < list.Length; number++)
            {
                list[number].aclip?.Unload();
                var watch = Stopwatch.StartNew();
                songs.StartDownload(kind, number);
                while (concert.m_Music is not { PlayState: MusicClock.State.Playing } || concert.songnum != number || concert.charanum != kind)
                {
                    if (watch.Elapsed.TotalSeconds > 20) throw new WorkbenchFailure($"song {number} of kind {kind} did not start.");
                    var frame = Stopwatch.GetTimestamp();
                    player.Frames();
                    var spent = Stopwatch.GetElapsedTime(frame).TotalSeconds;
                    frames.Add(spent * 1000);

                    // A player's frames come no faster than the game's cap, and the song is made meanwhile on other threads.
                    if (spent < FrameSeconds) Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds - spent));
                }
                ready.Add(watch.Elapsed.TotalSeconds);
                Console.WriteLine($"song {kind}/{number} ready in {watch.Elapsed.TotalSeconds:0.00} s");
                BenchCommand.NoteMemory($"song {kind}/{number}");
            }
        }
        slowestReady = ready.Max();
        loadingFrameP99 = frames.Order().ElementAt(frames.Count * 99 / 100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var times = Time(SongFrames, () => player.Frames());
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before - (times.Length * sizeof(double)) - ArrayHeaderBytes) / (double)SongFrames;

        var (follow, eye) = (player.World.m_CameraController, player.World.m_Camera.Transform);
        follow.Enabled = false;
        eye.Position = Spot.Position + new Vector3(0, 1.6f, 0) - (Spot.Rotation * new Vector3(0, 0, 1.5f));
        eye.LookAt(stand.Transform.Position + new Vector3(0, 2.4f, 0));
    }

    public static (string Key, double Value, double Budget)[] Figures() =>
    [
        ("song_ready_s", slowestReady, ReadyBudget), ("song_ready_sim_ms_p99", loadingFrameP99, 6), ("concert_alloc_bytes_per_frame", bytesPerFrame, 8192),
    ];

    static void Leave(Player player)
    {
        player.World.m_CameraController.Enabled = true;
        player.World.mLiveMusicManager?.ResetLive();
        if (player.World.IsPlayer<SegwayRide>()) player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<SegwayRide>(), "the player steps down from the stand");
    }

    static double[] Time(int count, Action work)
    {
        var milliseconds = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return milliseconds;
    }
}
