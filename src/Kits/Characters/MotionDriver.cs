namespace Chimetown.Kits;

/// <summary>
/// Chooses each animator layer's motion and tells the gaits how fast the ground goes by. A layer is touched only when the choice
/// changes, so a motion played on the animator directly stays until then.
/// </summary>
public class MotionDriver : Component
{
    const float FadeSeconds = .16f, ItemFadeSeconds = .08f;
    const float SpeedSharpness = 20;

    /// <summary>The base layer's motion when no ability wants it: standing, walking and running in one.</summary>
    public string DefaultState { get; set; } = States.Locomotion;

    public Animator Animator => animator ??= Owner.Require<Animator>();

    readonly string?[] chosen = new string?[AnimatorLayers.Count];
    Animator? animator;
    CharacterMotor? motor;
    float speed;
    float turn;

    /// <summary>Sets the gait as a stick would: for a character that is moved by something other than its motor.</summary>
    public void SetInputs(float horizontal, float forward, float turnRate)
    {
        var stick = new Vector3(horizontal, 0, forward);
        SetGait(Motor.SpeedFor(stick.Length()), stick.Yaw, turnRate);
    }

    /// <summary>Chooses again. Layers that go to <paramref name="restarted"/> begin from the start, even with the same motion.</summary>
    public void Refresh(Component? restarted = null)
    {
        var inventory = Owner.Get<Inventory>();
        inventory?.ShowOrStow();
        if (!Enabled)
        {
            return;
        }
        var item = inventory is { Ready: true } ? inventory.CurrentItem : null;
        for (var layer = 0; layer < chosen.Length; layer++)
        {
            var (state, source) = Choose(layer, item);
            if (state != chosen[layer] || (source is not null && source == restarted))
            {
                chosen[layer] = state;
                Play(state, layer, source);
            }
        }
    }

    /// <summary>Forgets what is playing and chooses every layer afresh.</summary>
    public void PlayDefaultStates()
    {
        Array.Clear(chosen);
        Refresh();
    }

    protected override void OnEnable() => PlayDefaultStates();

    /// <summary>The game's chance to play another state in place of the one asked for.</summary>
    protected virtual string Substitute(string state) => state;

    CharacterMotor Motor => motor ??= Owner.Require<CharacterMotor>();

    internal void Show(Vector3 walk, float turnRate)
    {
        if (!Enabled || (walk == Vector3.Zero && turnRate == 0 && speed == 0 && turn == 0))
        {
            return;
        }
        var ease = Maths.Damp(SpeedSharpness, Clock.StepSeconds);
        var eased = Maths.Lerp(turn, turnRate, ease);
        var heading = Motor.Aiming && walk != Vector3.Zero ? Maths.AngleDelta(Motor.Yaw, walk.Yaw) : 0;
        SetGait(walk.Length(), heading, Math.Abs(eased) < 1 ? 0 : eased);
    }

    void SetGait(float metresPerSecond, float heading, float turnRate)
    {
        (speed, turn) = (metresPerSecond, turnRate);
        Animator.SetFloat(Animator.GroundSpeed, speed);
        Animator.SetFloat(Animator.Heading, heading);
        Animator.SetFloat(Animator.TurnRate, turn);
    }

    // Gestures play over everything, an item in use over the body's own motion, and an item merely held only where nothing else does.
    (string State, Component? Source) Choose(int layer, Item? item)
    {
        if (FirstWanting(layer, concurrent: true) is { } gesture)
        {
            return (gesture.GetDestinationState(layer), gesture);
        }
        var held = item?.GetDestinationState(layer) ?? "";
        if (!(held != "" && (item!.InUse || Motor.Aiming)) && FirstWanting(layer, concurrent: false) is { } ability)
        {
            return (ability.GetDestinationState(layer), ability);
        }
        return held != "" ? (held, item) : (layer == AnimatorLayers.Base ? DefaultState : "", null);
    }

    Ability? FirstWanting(int layer, bool concurrent)
    {
        foreach (var ability in Motor.Running)
        {
            if (ability.IsConcurrentAbility() == concurrent && ability.GetDestinationState(layer) != "")
            {
                return ability;
            }
        }
        return null;
    }

    void Play(string state, int layer, Component? source)
    {
        var fade = source is Item { InUse: true } ? ItemFadeSeconds : FadeSeconds;
        if (state == "")
        {
            Animator.Stop(layer, fade);
        }
        else
        {
            Animator.CrossFade(Substitute(state), fade, layer, source is null ? null : 0);
        }
    }
}
