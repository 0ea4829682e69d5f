/*
 * Adds the face states to a motion set under a prefix for each layer. Both layers get the same
 * three resting states, then each gets its own expressions, built from tracks that key one blend
 * shape over the clip's phase.
 */
namespace Chimetown.Content.Motions;

/// <summary>The states of the two face layers, which move blend shapes and no bones.</summary>
static class FaceMotions
{
    public static void AddTo(MotionSet set)
    {
        foreach (var layer in (string[])["Additive.", "OverRide."])
        {
            // These three have no tracks, so they key no shape themselves.
            Add(layer + "Idle", 1, loops: true);
            Add(layer + "EyeOpen", .1f, loops: false);
            Add(layer + "MouthClose", .2f, loops: false);
        }

        Add("Additive.Smile", .25f, loops: false, Rise("EyeSmile", 100), Rise("MouthSmile", 100));
        Add("OverRide.SmileMouthPose", .2f, loops: false, Rise("MouthSmile", 100));
        Add("OverRide.EyeClose", .12f, loops: false, Rise("EyeClose", 100));
        Add("OverRide.MouthOpenBig", .15f, loops: false, Rise("MouthOpenBig", 100));
        // Key times are shares of the seven seconds: the lids start to close at 0, 3.15 and 3.5
        // seconds, and shut .084 seconds later.
        Add("OverRide.EyeBlink", 7, loops: true, Track.Shape("EyeClose",
            (0, 0), (.012f, 100), (.035f, 0), (.45f, 0), (.462f, 100), (.485f, 0), (.5f, 0), (.512f, 100), (.535f, 0)));
        Add("OverRide.MouthTalk", .9f, loops: true, Track.Shape("MouthOpen",
            (0, 5), (.13f, 85), (.27f, 15), (.4f, 55), (.52f, 5), (.68f, 100), (.8f, 30), (.9f, 50), (1, 5)));

        void Add(string name, float seconds, bool loops, params Track[] tracks) =>
            set.Add(new Clip { Name = name, Length = seconds, Loops = loops, Tracks = [.. tracks] });
    }

    static Track Rise(string shape, float weight) => Track.Shape(shape, (0, 0), (1, weight));
}
