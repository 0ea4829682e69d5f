namespace Chimetown.Kits;

/// <summary>
/// Something a character does besides walking. Its place in the motor's list is its priority: an exclusive ability interrupts
/// those behind it and waits for those ahead, while a concurrent one runs beside any other. The movement hooks answer false to take
/// their stage of the step over from the motor.
/// </summary>
public abstract class Ability : Component
{
    public enum AbilityStartType { Automatic, Manual, Press }

    public enum AbilityStopType { Automatic, Manual, Release, PressAgain }

    /// <summary>The named button that starts and stops it.</summary>
    public string InputName { get; set; } = "";

    public AbilityStartType StartType { get; set; } = AbilityStartType.Manual;
    public AbilityStopType StopType { get; set; } = AbilityStopType.Manual;

    /// <summary>Whether the motor shows a prompt whenever the player could start it.</summary>
    public bool IndicatorON { get; set; }

    public bool IsActive => active;
    public int Index => Motor.IndexOf(this);
    public CharacterMotor Motor => motor ??= Owner.Get<CharacterMotor>()!;

    protected MotionDriver? Motions => Motor.Motions;

    /// <summary>Seconds of movement steps since it started.</summary>
    protected float Age => age;

    CharacterMotor? motor;
    bool active;
    bool promptShown;
    float age;

    /// <summary>Starts it at once, asking nobody. <see cref="CharacterMotor.TryStartAbility"/> is the polite way.</summary>
    public void StartAbility()
    {
        if (!active)
        {
            AbilityStarted();
        }
    }

    /// <summary>Stops it at once, asking nobody.</summary>
    public void StopAbility()
    {
        if (active)
        {
            AbilityStopped();
        }
    }

    public virtual bool CanStartAbility() => true;

    /// <summary>Asked of a running ability before another starts.</summary>
    public virtual bool CanStartAbility(Ability other) => true;

    public virtual bool CanStopAbility() => true;

    /// <summary>Asked every step if its stop type is automatic.</summary>
    public virtual bool IsFinished() => true;

    public virtual bool IsConcurrentAbility() => false;

    /// <summary>The motion it wants on an animator layer; empty leaves the layer to others.</summary>
    public virtual string GetDestinationState(int layer) => "";

    /// <summary>The whole movement step.</summary>
    public virtual bool Move() => true;

    public virtual bool SenseGround() => true;

    public virtual bool SenseObstacles() => true;

    public virtual bool Travel() => true;

    public virtual bool Turn() => true;

    public virtual bool CanHaveItemEquipped() => true;

    public virtual bool CanInteractItem() => true;

    public virtual bool CanUseIK(int layer) => true;

    /// <summary>Metres added to the capsule's height.</summary>
    public virtual float GetColliderHeightAdjustment() => 0;

    /// <summary>Shows or hides its prompt.</summary>
    public virtual void ChangeIndicator(bool show)
    {
    }

    /// <summary>An override does its own set-up around this call, which makes the ability active.</summary>
    protected virtual void AbilityStarted()
    {
        active = true;
        age = 0;
        Motor.Activated(this);
    }

    protected virtual void AbilityStopped()
    {
        active = false;
        Motor.Deactivated(this);
    }

    protected override void OnCreate() => Motor.Enlist(this);

    protected override void OnDestroy()
    {
        active = false;
        motor?.Delist(this);
    }

    /// <summary>For a motion that covers the whole body: the state on the base and upper layers, nothing on the rest.</summary>
    protected static string WholeBody(int layer, string state) => layer <= AnimatorLayers.Upper ? state : "";

    internal bool PromptShown => promptShown;

    internal void Advance(float seconds) => age += seconds;

    internal void ShowPrompt(bool show)
    {
        if (show != promptShown)
        {
            promptShown = show;
            ChangeIndicator(show);
            Owner.Raise(CharacterEvents.PromptChanged, this);
        }
    }
}
