namespace Chimetown.Kits;

/// <summary>Turns the spine, head and eyes toward a target, each by its own share, on top of whatever motion is playing.</summary>
public class LookAtIK : PoseSolver
{
    const float WidestTurnDegrees = 160;
    const float WidestNeckDegrees = 70;
    const float Sharpness = 9;

    // The turn so far, in the head's own space, so that a new target is eased to.
    Quaternion gaze = Quaternion.Identity;

    public Transform? Target { get; set; }

    /// <summary>The rig's head unless another is given.</summary>
    public Transform? Head { get => field ?? Get<Rig>()?[HumanBone.Head]; set; }

    public Transform[] Spine { get; set; } = [];
    public Transform[] Eyes { get; set; } = [];

    public float Weight { get; set; } = 1;
    public float BodyWeight { get; set; }
    public float HeadWeight { get; set; } = .7f;
    public float EyesWeight { get; set; }

    /// <summary>0 lets the whole gaze swing freely; 1 holds it straight ahead.</summary>
    public float ClampWeight { get; set; } = .5f;

    /// <summary>The same for the head alone.</summary>
    public float HeadClampWeight { get; set; } = .5f;

    /// <summary>Whether a whole chain has been given.</summary>
    public bool HasChain { get; set; }

    protected override int SolveOrder => 20;

    public void SetChain(Transform[] spine, Transform? head, Transform[] eyes)
    {
        (Spine, Head, Eyes) = (spine, head, eyes);
        HasChain = head != null;
    }

    public void SwitchOffAfter(float seconds) => After(seconds, SwitchOff);

    protected override void OnDisable()
    {
        base.OnDisable();
        gaze = Quaternion.Identity;
        TurnEyes(Quaternion.Identity);
    }

    protected override void Solve()
    {
        if (Head is not { } head || !head.Owner.Exists()) return;
        gaze = Quaternion.Slerp(gaze, WantedGaze(head), Maths.Damp(Sharpness, Clock.RealDelta));
        var turn = head.Rotation * gaze * head.Rotation.Inverted;

        var bodyShare = Spine.Length == 0 ? 0 : BodyWeight * .5f;
        foreach (var bone in Spine) bone.Rotation = Share(turn, bodyShare / Spine.Length) * bone.Rotation;

        var headLimit = MathF.Min(WidestNeckDegrees, WidestTurnDegrees * (1 - HeadClampWeight));
        head.Rotation = Quaternion.TurnTowards(Quaternion.Identity, Share(turn, HeadWeight * (1 - bodyShare)), headLimit) * head.Rotation;
        if (EyesWeight > 0) TurnEyes(Share(gaze, EyesWeight));
    }

    static Quaternion Share(Quaternion turn, float share) => Quaternion.Slerp(Quaternion.Identity, turn, share);

    Quaternion WantedGaze(Transform head)
    {
        if (Target == null || !Target.Owner.Exists()) return Quaternion.Identity;
        var toward = head.ToLocalDirection(Target.Position - head.Position);

        // Someone standing right behind is let go of, or the head would flip from one shoulder to the other.
        var interest = 1 - Maths.Fraction(120, 170, Vector3.Angle(Vector3.Forward, toward));
        var limit = WidestTurnDegrees * (1 - Maths.Clamp01(ClampWeight));
        return Share(Quaternion.TurnTowards(Quaternion.Identity, Quaternion.Look(toward), limit), Weight * interest);
    }

    void TurnEyes(Quaternion turn)
    {
        foreach (var eye in Eyes) eye.LocalRotation = turn;
    }

    void SwitchOff() => Enabled = false;
}
