/*
 * Turns an animal's ground speed into a cycle rate and a pose on four legs. Rate and Sample both
 * reduce speed to a pace that allows for leg length and blend neighbouring gaits from it, so
 * stride and playback stay matched. Sample then lays body sway over the idle stance, places the
 * feet by phase, and lets the stance solve the bones last.
 */
using Chimetown.Content.People;

namespace Chimetown.Content.Motions;

/// <summary>Standing, walking, trotting and galloping by ground speed, with planted feet. A hen struts, then runs flapping.</summary>
sealed class AnimalGait(Breed breed) : Clip
{
    const float Gravity = 9.8f;

    // Paces are speeds over the square root of gravity times leg length, at which animals of every size change gait.
    const float WalkPace = .4f, TrotPace = 1, GallopPace = 2.2f;

    /// <summary>
    /// Duty below one half leaves the animal airborne: a trot's pairs land half a cycle apart but
    /// stay down for .42, so .08 of a cycle follows each pair with no foot down.
    /// </summary>
    static readonly Gait Walk = new(62, 13, .64f), Trot = new(82, 22, .42f), Gallop = new(96, 32, .22f);

    public override bool MovesBones => true;
    public override bool AsModelled => true;

    public override float Rate(Animator animator)
    {
        // Cycles a second are speed over the ground covered in one cycle, which keeps planted feet
        // from sliding. A full walk covers 62 / .64 / 100 = .97 leg lengths. Standing has no
        // sweep, hence the guard against dividing by zero.
        var distance = GaitAt(PaceOf(animator)).Distance * LegOf(animator);
        return distance > 0 ? animator.GetFloat(Animator.GroundSpeed) / distance : 0;
    }

    public override void Sample(float phase, Animator animator, RestPose rest, Pose pose)
    {
        var pace = PaceOf(animator);
        var gait = GaitAt(pace);
        var (moving, trotting) = (Maths.Fraction(0, WalkPace, pace), Maths.Fraction(WalkPace, TrotPace, pace));
        var galloping = breed.HasWings ? 0 : Maths.Fraction(TrotPace * 1.3f, GallopPace, pace);
        var (once, twice) = (MathF.Sin(MathF.Tau * phase), MathF.Cos(2 * MathF.Tau * phase));

        var stance = AnimalMotions.Resting(animator.Age, 1 - moving);
        stance.Rise += moving * (-.06f - .05f * trotting - .018f * twice * (1 - galloping));
        stance.Rise += .05f * galloping * MathF.Cos(MathF.Tau * (phase - .85f));
        stance.Pitch = -5 * galloping * once + (breed.HasWings ? 14 * trotting : 0);
        stance.Arch = 9 * galloping * once;
        stance.NeckDown += moving * (breed.HasWings ? 16 : 3) * twice + 14 * galloping;
        stance.TailUp += 14 * trotting + 10 * galloping * once;
        stance.Wag += 12 * moving * once;
        stance.Wings = trotting * (42 + 30 * twice);

        // The walk's four even beats close into the trot's diagonal pairs, then into the gallop's hind pair and fore pair.
        var fore = float.Lerp(-.25f, -.5f, trotting);
        // A foot lands when phase plus its offset wraps to 0. Walking gives right hind 0, right
        // fore .25, left hind .5, left fore .75; at a trot the right fore moves to .5, joining the
        // left hind.
        var other = float.Lerp(.5f, .12f, galloping);
        (stance.RightHind, stance.LeftHind) = (Step(0), Step(other));
        (stance.RightFore, stance.LeftFore) = (Step(fore), Step(fore + other));
        stance.Solve(breed, pose);

        Vector3 Step(float offset)
        {
            var (along, height) = gait.FootAt(Maths.Wrap(phase + offset, 1));
            return new Vector3(0, height * gait.Lift, along * gait.Sweep) / 100;
        }
    }

    static Gait GaitAt(float pace) => pace switch
    {
        < WalkPace => Gait.Lerp(Gait.Standing, Walk, pace / WalkPace),
        < TrotPace => Gait.Lerp(Walk, Trot, Maths.Fraction(WalkPace, TrotPace, pace)),
        _ => Gait.Lerp(Trot, Gallop, Maths.Fraction(TrotPace, GallopPace, pace)),
    };

    /// <summary>
    /// The floor keeps a model scaled to nothing from causing a division by zero in the pace.
    /// </summary>
    float LegOf(Animator animator) => MathF.Max(.001f, breed.Leg * MathF.Abs(animator.Transform.WorldScale.Y));

    float PaceOf(Animator animator) => MathF.Abs(animator.GetFloat(Animator.GroundSpeed)) / MathF.Sqrt(Gravity * LegOf(animator));
}
