namespace Chimetown.Content.Motions;

/// <summary>
/// One state for every pace from standing to sprinting. It blends the two motions nearest the animator's ground speed and steps just
/// often enough to cover that ground, so feet stay planted on any body at any size.
/// </summary>
public sealed class Locomotion : Clip
{
    const float TypicalHipHeight = .83f;
    const float StillSpeed = .03f;
    const float ShuffleRate = 1.5f, ShuffleLift = 7, FullShuffleTurn = 120;
    const float BankPerTurn = .006f, SteepestBank = 10;

    readonly (float Speed, KeyedMotion Motion)[] paces;

    /// <param name="paces">From the standing motion at speed 0 upward, in metres a second for a pupil's body.</param>
    public Locomotion(params (float Speed, KeyedMotion Motion)[] paces)
    {
        this.paces = paces;
        Loops = true;
    }

    public override bool MovesBones => true;

    bool Steps => paces[^1].Motion.Gait != null;

    public override float Rate(Animator animator)
    {
        var (slower, t) = Locate(animator);
        if (!Steps) return 1 / float.Lerp(paces[slower].Motion.Length, paces[slower + 1].Motion.Length, t);
        var speed = MathF.Abs(animator.GetFloat(Animator.GroundSpeed));
        return speed < StillSpeed ? ShuffleRate : speed / (GaitAt(slower, t, animator).Distance * HipHeight(animator));
    }

    public override void Sample(float phase, Animator animator, RestPose rest, Pose pose)
    {
        var (slower, t) = Locate(animator);
        var idlePhase = animator.Age / paces[0].Motion.Length % 1;
        Span<float> stance = stackalloc float[Channel.Count];
        paces[slower].Motion.AddTo(stance, slower == 0 ? idlePhase : phase, 1 - t);
        paces[slower + 1].Motion.AddTo(stance, phase, t);

        var (speed, turn) = (animator.GetFloat(Animator.GroundSpeed), animator.GetFloat(Animator.TurnRate));
        stance[Channel.Roll] += Maths.Clamp(turn * speed * BankPerTurn, -SteepestBank, SteepestBank);
        if (Steps)
        {
            var gait = GaitAt(slower, t, animator);
            var shuffle = ShuffleLift * Maths.Clamp01(MathF.Abs(turn) / FullShuffleTurn);
            var heading = animator.GetFloat(Animator.Heading) + (speed < 0 ? 180 : 0);
            (gait with { Lift = MathF.Max(gait.Lift, shuffle) }).Apply(phase, stance, heading);
        }
        StanceSolver.Solve(stance, rest, pose);
    }

    static float HipHeight(Animator animator) =>
        MathF.Max(.01f, (animator.Rig?.Rest.Pelvis.Y ?? TypicalHipHeight) * MathF.Abs(animator.Transform.WorldScale.Y));

    Gait GaitAt(int slower, float t, Animator animator) =>
        Gait.Lerp(paces[slower].Motion.Gait ?? Gait.Standing, paces[slower + 1].Motion.Gait ?? Gait.Standing, t)
            .Toward(animator.GetFloat(Animator.Heading));

    (int Slower, float Progress) Locate(Animator animator)
    {
        // Short legs break into a run sooner, by the square root of their length.
        var speed = MathF.Abs(animator.GetFloat(Animator.GroundSpeed)) * MathF.Sqrt(TypicalHipHeight / HipHeight(animator));
        var slower = 0;
        while (slower < paces.Length - 2 && speed > paces[slower + 1].Speed) slower++;
        return (slower, Maths.Fraction(paces[slower].Speed, paces[slower + 1].Speed, speed));
    }
}
