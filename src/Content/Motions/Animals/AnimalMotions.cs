/*
 * Builds the motion set of an animal kind on first request and keeps it for later ones. Apart from
 * movement, a state is a function from phase and age to a stance, which Scripted solves against
 * the breed whenever it is sampled. Phase drives the gestures that must fit the clip's length; age
 * drives breathing, glances and tail, which run on across loops. The movement gait also starts
 * from Resting.
 */
using Chimetown.Content.People;

namespace Chimetown.Content.Motions;

/// <summary>The states that an animal plays on all fours.</summary>
public static class AnimalMotions
{
    static readonly Dictionary<AnimalKind, MotionSet> Sets = [];

    public static MotionSet Of(AnimalKind kind)
    {
        if (!Sets.TryGetValue(kind, out var set)) Sets[kind] = set = Build(Breed.Of(kind));
        return set;
    }

    /// <summary>Breathing, glancing about and a lazy tail, by the seconds that have passed.</summary>
    internal static AnimalStance Resting(float seconds, float amount = 1) => new()
    {
        Rise = amount * (-.012f + .006f * MathF.Sin(seconds * 2.2f)),
        Look = amount * 22 * Maths.Clamp(2.5f * MathF.Sin(seconds * .55f) * MathF.Sin(seconds * .23f), -1, 1),
        Tilt = amount * 5 * MathF.Sin(seconds * .8f),
        Wag = amount * 16 * MathF.Sin(seconds * 2.6f),
    };

    static MotionSet Build(Breed breed)
    {
        var set = new MotionSet { Name = breed.Kind.ToString(), DefaultState = "Movement" };
        var gait = new AnimalGait(breed) { Name = "Movement", Loops = true };
        // Swimming shares the walking clip itself, so a change to the gait shows in both states.
        set.Add(gait).Add("Swim.Move", () => gait);

        // The rise, in leg lengths, that brings a trunk at TrunkY down to .95 of Girth above the
        // floor. With Girth .1, TrunkY .3 and Leg .2 it is (.095 - .3) / .2 = -1.025.
        var belly = (breed.Girth * .95f - breed.TrunkY) / breed.Leg;
        Add(4, loops: true, (_, age) => Resting(age), "Idle");
        Add(2.2f, loops: true, (phase, _) => Pleased(phase), "Caress_idle");
        Add(4, loops: true, (_, age) => Sitting(breed, belly, age), "Arm_Cat|Sit_idle_2", "Sit");
        Add(4, loops: true, (_, age) => Lying(belly, age), "Lie", "Arm_Cat_Carry_Arm");
        Add(4, loops: true, (_, age) => Resting(age) with { Arch = 55, Pitch = -35, Fore = new(0, .1f, .2f) }, "Arm_Cat_Carry_Shoulder");
        Add(2.4f, loops: true, (phase, age) => Grazing(breed, phase, age), "Eat");
        // Doubling the phase gives two wingbeats in half a second, and brings the pitch to its
        // full -16 degrees halfway through.
        Add(.5f, loops: false, (phase, _) => Leaping(-16 * Maths.Smooth(phase * 2), phase * 2), "Jump");
        Add(.5f, loops: true, (phase, _) => Leaping(8, phase * 2), "Fall");
        Add(.35f, loops: false, (phase, _) => new() { Rise = -.22f * MathF.Sin(phase * MathF.PI) }, "Land", "Hit");
        // As the roll goes from 10 to 90 degrees, Solve moves the hips to Girth above the floor,
        // so at the end Rise no longer counts.
        Add(.7f, loops: false, (phase, _) => new() { Roll = 90 * Maths.Smooth(phase), Rise = -.1f }, "Die.Die");
        return set;

        void Add(float seconds, bool loops, Func<float, float, AnimalStance> stanceAt, params string[] names)
        {
            // A clip carries one name, so aliases get a clip apiece around the same stance
            // function.
            foreach (var name in names) set.Add(new Scripted(breed, stanceAt) { Name = name, Length = seconds, Loops = loops });
        }
    }

    static AnimalStance Pleased(float phase)
    {
        // Swell is zero at both ends and flutter makes five whole cycles, so the loop closes
        // without a jump.
        var swell = MathF.Sin(phase * MathF.PI);
        var flutter = MathF.Sin(phase * MathF.Tau * 5);
        return new()
        {
            Rise = -.05f * swell, NeckDown = -12 * swell, Nod = -24 * swell, Tilt = 16 * MathF.Sin(phase * MathF.Tau),
            TailUp = 18 * swell, Wag = 32 * flutter, Wings = swell * (45 + 25 * flutter),
        };
    }

    // The rump goes down to the floor and the trunk tips up just enough to leave the forelegs straight.
    static AnimalStance Sitting(Breed breed, float belly, float age)
    {
        if (breed.HasWings) return Lying(belly, age);
        // The limit keeps the sine taken below from passing -.72, about 46 degrees of tilt,
        // however long the legs are for the back. With Back .3, Leg .2 and belly -1, the limit is
        // -1.08, so belly stands and the pitch is asin(-.667), about -42 degrees.
        var rise = MathF.Max(belly, -.72f * breed.Back / breed.Leg);
        var pitch = MathF.Asin(rise * breed.Leg / breed.Back);
        // Shifts the forefeet along with the shoulders: tipping shortens the trunk's run along the
        // floor, while a point .35 of Girth below its line swings forward.
        var tuck = (breed.Back * (MathF.Cos(pitch) - 1) - breed.Girth * .35f * MathF.Sin(pitch)) / breed.Leg;
        return Resting(age) with
        {
            Rise = rise,
            Pitch = pitch * Maths.ToDegrees,
            NeckDown = 14,
            Fore = new(0, 0, tuck),
            Hind = new(0, 0, .32f),
            Haunches = true,
        };
    }

    /// <summary>
    /// Rise replaces the breathing from Resting, so what remains of it is the glance, tilt and wag,
    /// at .4 strength.
    /// </summary>
    static AnimalStance Lying(float belly, float age) =>
        Resting(age, .4f) with { Rise = belly, NeckDown = 16, Nod = 8, TailUp = -25, Fore = new(0, 0, .7f), Hind = new(0, 0, .4f), Haunches = true };

    /// <summary>
    /// The neck dips four whole times a loop, between 55 and 69 degrees, and so ends where it
    /// began.
    /// </summary>
    static AnimalStance Grazing(Breed breed, float phase, float age) => Resting(age, .3f) with
    {
        Rise = -.04f,
        Pitch = breed.HasWings ? 38 : 7,
        NeckDown = 62 + 7 * MathF.Sin(phase * MathF.Tau * 4),
        Nod = 48,
    };

    static AnimalStance Leaping(float pitch, float flaps) => new()
    {
        Pitch = pitch, TailUp = 20, Fore = new(0, .35f, .35f), Hind = new(0, .15f, -.4f), Wings = 60 + 35 * MathF.Sin(flaps * MathF.Tau),
    };

    /// <summary>A motion given as a stance for each phase and age.</summary>
    sealed class Scripted(Breed breed, Func<float, float, AnimalStance> stanceAt) : Clip
    {
        public override bool MovesBones => true;
        public override bool AsModelled => true;

        public override void Sample(float phase, Animator animator, RestPose rest, Pose pose) => stanceAt(phase, animator.Age).Solve(breed, pose);
    }
}
