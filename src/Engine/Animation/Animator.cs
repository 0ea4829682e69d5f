namespace Chimetown.Engine;

/// <summary>
/// Plays the states of a <see cref="MotionSet"/> on eight layers (<see cref="AnimatorLayers"/>). Unknown states are ignored,
/// and a disabled animator keeps its pose.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Metres a second over the ground; the gaits keep their feet planted at any value.</summary>
    public const string GroundSpeed = "Speed";

    /// <summary>Degrees from straight ahead to the way the body is moving (90 is a side step to the right).</summary>
    public const string Heading = "Heading";

    /// <summary>Degrees a second that the body is turning to the right.</summary>
    public const string TurnRate = "Turn";

    readonly LayerPlayback[] layers = [new(), new(), new(), new(), new(), new(), new(), new()];
    readonly Dictionary<string, float> parameters = [];
    Dictionary<string, Clip>? slots;

    /// <summary><c>Step</c> follows the game's time as <c>Frame</c> does, since bodies are posed once a frame either way.</summary>
    public enum Timing { Frame, Step, Unscaled }

    /// <summary>Changing the set starts every layer afresh.</summary>
    public MotionSet? Motions
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Restart();
        }
    }

    /// <summary>Multiplies every layer's pace; may be negative.</summary>
    public float Speed { get; set; } = 1;

    public Timing UpdateMode { get; set; }

    /// <summary>Off screen the bones normally stand still, while state time, events and root motion go on.</summary>
    public bool AnimatesOffScreen { get; set; }

    /// <summary>Whether the animator itself moves its object by <see cref="RootMotion"/>.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>How far the base layer carried the body in the last update, in world space.</summary>
    public Vector3 RootMotion { get; private set; }

    /// <summary>Seconds this animator has played, from a start of its own so that a crowd does not breathe in step.</summary>
    public float Age { get; private set; }

    /// <summary>Raised with the layer and the state's name.</summary>
    public event Action<int, string>? StateEntered, StateExited;

    public Rig? Rig => rig ??= Get<Rig>();
    public bool IsHumanoid => Rig != null;

    public Transform? Bone(HumanBone bone) => Rig?[bone];

    public bool Has(string state, int layer = AnimatorLayers.Base) => Motions?.Has(state, layer) ?? false;

    /// <summary>Cuts to a state. Without a time, a state that is already playing carries on.</summary>
    public bool Play(string state, int layer = AnimatorLayers.Base, float? normalizedTime = null) =>
        CrossFade(state, 0, layer, normalizedTime);

    /// <summary>Blends into a state over some seconds. Without a time, a state that is already playing carries on.</summary>
    public bool CrossFade(string state, float seconds, int layer = AnimatorLayers.Base, float? normalizedTime = null)
    {
        if (Motions?.Find(state, ref layer) is not { } found) return false;
        var clip = slots?.GetValueOrDefault(found.Name) ?? found.Clip.Value;
        var current = layers[layer].Current;
        if (normalizedTime == null && current.State == found && current.Clip == clip) return true;
        Enter(layer, found, clip, normalizedTime ?? (found.Speed * Speed < 0 ? 1 : 0), seconds);
        return true;
    }

    /// <summary>Empties a layer, so that the ones below show.</summary>
    public void Stop(int layer, float seconds = 0)
    {
        if (layers[layer].Current.State != null) Enter(layer, null, null, 0, seconds);
    }

    /// <summary>The layer's newest state, also while it is still fading in.</summary>
    public StateInfo State(int layer = AnimatorLayers.Base) => layers[layer].Current is { State: { } state, Clip: { } clip } current
        ? new StateInfo(state.Name, current.Time, clip.Length, state.Speed * layers[layer].Speed, clip.Loops)
        : StateInfo.Empty;

    public bool IsFading(int layer = AnimatorLayers.Base) => layers[layer].IsFading;

    public void SetLayerWeight(int layer, float weight) => layers[layer].Weight = Math.Clamp(weight, 0, 1);

    public void SetLayerSpeed(int layer, float speed) => layers[layer].Speed = speed;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>Gives a state another clip on this animator alone; null takes it out. A layer in that state carries on with it.</summary>
    public void SetSlot(string state, Clip? clip)
    {
        slots ??= [];
        if (clip == null) slots.Remove(state);
        else slots[state] = clip;
        foreach (var layer in layers)
            if (layer.Current.State is { } playing && playing.Name == state) layer.Current.Clip = clip ?? playing.Clip.Value;
    }

    public Clip? GetSlot(string state) => slots?.GetValueOrDefault(state);

    /// <summary>Finds bones and meshes again, forgets the parameters and returns to the default state.</summary>
    public void Rebind()
    {
        rig = null;
        bindings?.Clear();
        parameters.Clear();
        Restart();
    }

    void Restart()
    {
        foreach (var layer in layers) layer.Clear();
        if (Motions?.DefaultState is { } state) Play(state);
    }

    void Enter(int layer, MotionSet.State? state, Clip? clip, float time, float fadeSeconds)
    {
        var previous = layers[layer].Current;
        if (previous.Clip != null) ReleaseTracks(previous.Clip);
        if (clip != null) ForgetBindings(clip);
        layers[layer].Push(state, clip, time, fadeSeconds);
        if (previous.State != null) StateExited?.Invoke(layer, previous.State.Name);
        if (state != null) StateEntered?.Invoke(layer, state.Name);
    }
}
