/*
 * Photographs motions by freezing animated bodies at chosen phases. Person gives a figure the
 * human motions, Posed makes a copy of a body stopped at one state, phase and turn, and Strip sets
 * several such copies side by side for one wide picture. Tables covers the motion tables, with
 * TellingPhases choosing the instants, while the other sheets show picked states at set phases.
 * Sheets of strips take their cell size from the same frame constants as Strip, so the two have to
 * change together.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;

namespace Chimetown.Workbench;

/// <summary>Film strips of every motion. A still pose is shown from several sides instead.</summary>
static class MotionSheets
{
    const int FrameWidth = 124, FrameHeight = 172;
    const float FrameMetres = 1.5f;
    /// <summary>
    /// StillAngles needs an entry for each of the StripFrames. Trying 48 phases puts the samples
    /// about 2% of a motion apart.
    /// </summary>
    const int StripFrames = 4, GaitFrames = 8, PhasesTried = 48;
    const float ThreeQuarters = -32;

    static readonly Color Backdrop = Color.Hex(0xDCE8F2);
    static readonly float[] StillAngles = [15, 55, -40, 130];
    /// <summary>
    /// Sunk by its own thickness so that its top is level with the floor. At 1.24 across, it leaves
    /// a gap between frames 1.5 apart.
    /// </summary>
    static readonly Model Mat = new Model().Cylinder(Color.Hex(0xB5CBAE), (0, -.02, 0), .62f, .02f, sides: 20);

    [Sheet("motions")]
    static void Tables(Studio studio)
    {
        var pupil = Person(FigureKind.Schoolboy);
        foreach (var table in DataTable.Files(typeof(HumanMotions), HumanMotions.TablePrefix))
        {
            using var sheet = studio.Sheet(table.Split('.')[1].ToLowerInvariant(), FrameWidth * StripFrames, FrameHeight);
            foreach (var row in DataTable.Read(typeof(HumanMotions), table))
            {
                var state = HumanMotions.NamesOf(row)[0];
                var label = $"{state}  {row["Title"]}";
                if (!sheet.Wants(label)) continue;
                // The pattern groups as ("3.6" or "4"), so both lengths also need "-" as keys. The
                // cells are compared as text: "4.0" would not count as still.
                var isStill = row["Keys"] == "-" && row["Seconds"] is "3.6" or "4";
                var phases = TellingPhases(pupil, state);
                sheet.Add(label, Strip(StripFrames, 1, frame => Posed(pupil, state, phases[frame], isStill ? StillAngles[frame] : ThreeQuarters)));
            }
        }
    }

    [Sheet("motions")]
    static void Paces(Studio studio)
    {
        using var sheet = studio.Sheet("paces", FrameWidth * GaitFrames * 2, FrameHeight * 2);
        (FigureKind, float)[] paces = [(FigureKind.Schoolgirl, 1.4f), (FigureKind.Schoolboy, 3.8f), (FigureKind.Man, 6.2f), (FigureKind.Child, 1.4f)];
        foreach (var (kind, speed) in paces)
        {
            var (label, body) = ($"{kind} at {speed} m/s", Person(kind));
            // Phases run in eighths from 0 to 7/8; 1 is left out because in a loop it repeats the
            // first frame. The zoom of 2 matches the doubled sheet size.
            if (sheet.Wants(label)) sheet.Add(label, Strip(GaitFrames, 2, frame => Posed(body, "Movement", (float)frame / GaitFrames, 70, speed)));
        }
    }

    [Sheet("motions")]
    static void EveryBody(Studio studio)
    {
        string[] states = ["Idle", "Hands Hip Pose", "arm_cross_boy", "salute_keirei_boy", "peace02", "thinkingtime", "Sit.Movement", "sit_04"];
        using var sheet = studio.Sheet("bodies", FrameWidth * states.Length * 2, FrameHeight * 2);
        foreach (var kind in Enum.GetValues<FigureKind>().Where(kind => sheet.Wants($"{kind}")))
        {
            var body = Person(kind);
            sheet.Add($"{kind}", Strip(states.Length, 2, frame => Posed(body, states[frame], 0, 20)));
        }
    }

    [Sheet("motions")]
    static void Hands(Studio studio)
    {
        string[] states =
        [
            "peace01", "peace03", "thumsup", "Thumbsdown00", "finger_pointing", "heart_pose_boy", "pray01_boy", "applause01_boy", "quiet_boy",
            "salute_keirei_boy", "on_a_call", "drink 03", "laugh02", "talk_cryhand", "desk_sit_04", "Hands Hip Pose", "arm_cross_boy", "Waving",
        ];
        var pupil = Person(FigureKind.Schoolgirl);
        var framing = new Framing
        {
            Width = 330, Height = 400, Yaw = 0, Pitch = 4, Focus = Bounds.Around(new(0, 1.2f, 0), new(.7f, .9f, .3f)), Background = Backdrop,
        };
        using var sheet = studio.Sheet("hands", framing.Width, framing.Height);
        foreach (var state in states.Where(sheet.Wants)) sheet.Add(state, Pictures.Take(Posed(pupil, state, .55f, -20), framing));
    }

    [Sheet("animals")]
    static void Animals(Studio studio)
    {
        (string State, float Speed, float Phase, float Yaw)[] views =
        [
            ("Idle", 0, 0, 35), ("Idle", 0, 0, -5), ("Idle", 0, 0, 130),
            ("Movement", 1.1f, .1f, 80), ("Movement", 3, .35f, 80), ("Movement", 7, .3f, 80),
            ("Movement", 7, .8f, 80), ("Caress_idle", 0, .3f, 30), ("Sit", 0, 0, 55), ("Lie", 0, 0, 55), ("Eat", 0, 0, 70), ("Die.Die", 0, 1, 40),
            ("Hands Hip Pose", 0, 0, 25), ("Waving", 0, .5f, 25), ("Dance Disco", 0, 0, 25), ("Sit.Movement", 0, 0, 45),
        ];
        var framing = new Framing { Width = 246, Height = 236, Yaw = 0, Pitch = 12, Margin = .02f, Background = Backdrop };
        using var sheet = studio.Sheet("animals", framing.Width, framing.Height);
        foreach (var kind in Enum.GetValues<AnimalKind>())
        {
            foreach (var (state, speed, phase, yaw) in views.Where(_ => sheet.Wants($"{kind}")))
            {
                var animal = Animal.Build(kind);
                // A state that the animal's own motions lack is played from the human set, which
                // replaces them on this one figure.
                if (!animal.Require<Animator>().Has(state)) animal.Require<Animator>().Motions = HumanMotions.Set;
                // Gaits compare best at speeds that grow with the square root of leg length: at a
                // Leg of .25, 7 becomes 3.5.
                var posed = Posed(animal, state, phase, yaw, speed * MathF.Sqrt(Breed.Of(kind).Leg));
                sheet.Add($"{kind} {state}", Pictures.Take(posed, framing));
            }
        }
    }

    /// <summary>The instants that differ most from one another, in order. Even spacing would miss a quick kick or land on one beat.</summary>
    static float[] TellingPhases(SceneObject body, string state)
    {
        var animator = body.Require<Animator>();
        var samples = Enumerable.Range(0, PhasesTried).Select(step => (float)step / PhasesTried)
            .Select(phase => (Phase: phase, Joints: JointsAt(phase))).ToList();
        // Starts from the sample furthest from phase 0, then keeps adding the one whose nearest
        // chosen neighbour is furthest away. A motionless state has only zero distances, so MaxBy
        // returns the first sample each time and all four phases are 0.
        var chosen = new[] { samples.MaxBy(sample => Difference(sample.Joints, samples[0].Joints)) }.ToList();
        while (chosen.Count < StripFrames) chosen.Add(samples.MaxBy(sample => chosen.Min(other => Difference(sample.Joints, other.Joints))));
        return [.. chosen.Select(sample => sample.Phase).Order()];

        Vector3[] JointsAt(float phase)
        {
            animator.Play(state, normalizedTime: phase);
            // Applies the pose just asked for without letting time pass, so that the bones can be
            // read.
            animator.Advance(0);
            // OfType drops missing bones, which leaves the same joint at the same index for every
            // phase; Difference pairs them by index.
            return [.. animator.Rig!.Bones.OfType<Transform>().Select(bone => bone.Position)];
        }

        static float Difference(Vector3[] one, Vector3[] other) => one.Zip(other, Vector3.Distance).Sum();
    }

    internal static SceneObject Person(FigureKind kind)
    {
        var body = Figure.Build(Looks.Typical(kind));
        body.GetOrAdd<Animator>().Motions = HumanMotions.Set;
        return body;
    }

    internal static SceneObject Posed(SceneObject body, string state, float phase, float yaw, float speed = 0)
    {
        // Works on a copy, so that one body can serve many frames and each keeps its own pose.
        var copy = body.CopyDetached();
        var animator = copy.Require<Animator>();
        animator.SetFloat(Animator.GroundSpeed, speed);
        animator.Play(state, normalizedTime: phase);
        animator.Advance(0);
        copy.Transform.LocalRotation = Quaternion.Euler(0, -yaw, 0);
        return copy;
    }

    static Texture Strip(int frames, int zoom, Func<int, SceneObject> figureAt)
    {
        SceneObject strip = new();
        // Centres the row on x = 0: four frames stand at 2.25, .75, -.75 and -2.25.
        for (var frame = 0; frame < frames; frame++)
        {
            // The camera looks along -z, so the first frame is furthest along x.
            var place = Mat.AddTo(strip.Child("Frame", Vector3.Left * (frame - (frames - 1) / 2f) * FrameMetres));
            // Keeping the local pose moves the figure to its mat and preserves the turn Posed gave
            // it.
            figureAt(frame).Transform.SetParent(place.Transform, keepWorldPose: false);
        }
        var focus = Bounds.Around(new(0, .94f, 0), new(frames * FrameMetres, 1.9f, 0));
        // A field of view of 3 degrees is nearly parallel, so the outer figures are seen from
        // almost the same angle as the middle ones.
        return Pictures.Take(strip, new()
        {
            Width = FrameWidth * frames * zoom, Height = FrameHeight * zoom,
            Yaw = 0, Pitch = 10, FieldOfView = 3, Margin = 0, Focus = focus, Background = Backdrop,
        });
    }
}
