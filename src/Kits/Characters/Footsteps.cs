namespace Chimetown.Kits;

/// <summary>Plays a footfall each time the gait puts a foot down, which is twice a pass.</summary>
public class Footsteps : Component
{
    const float SlowestHeard = .3f;

    /// <summary>One is picked at random for each footfall.</summary>
    public List<AudioClip> Sounds { get; set; } = [];

    /// <summary>The volume at a run.</summary>
    public float Volume { get; set; } = .35f;

    CharacterMotor motor = null!;
    int footfalls;

    protected override void OnCreate() => motor = Owner.Require<CharacterMotor>();

    protected override void OnUpdate()
    {
        if (Sounds.Count == 0 || motor.Motions is not { } motions || !motor.Grounded || motor.Hovering)
        {
            return;
        }
        var state = motions.Animator.State();
        var speed = motions.Animator.GetFloat(Animator.GroundSpeed);
        var count = (int)(state.NormalizedTime * 2);
        if (count != footfalls && speed > SlowestHeard && state.Is(motions.DefaultState))
        {
            Owner.Get<AudioSource>()?.PlayOnce(Dice.Pick(Sounds), Volume * Maths.Lerp(.4f, 1, speed / motor.RunSpeed));
        }
        footfalls = count;
    }
}
