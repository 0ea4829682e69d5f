namespace Chimetown.Game.Events;

/// <summary>
/// The speed switch beside a spinning ride: standing at it, the Action button asks "SPEED UP" or "SPEED DOWN", which steps the ride's
/// speed between a standstill (0) and <see cref="Max"/>. Step 1 is the speed the ride was built with.
/// </summary>
public sealed class YuenchiSwitchSpeedTrigger : Component
{
    public AnimeRotate? m_AnimeRotate;
    public Animator[]? Aclips;

    /// <summary>The ride turns the negative way, so that faster is more negative.</summary>
    public bool Minus;

    public int NowSpeedNum = 1;

    /// <summary>The speed at step 1, and what each step above it adds.</summary>
    public float DefaultValue, Value = 5;

    public int Max = 5, Min;

    public string[] strs = ["SPEED UP", "SPEED DOWN"];

    bool measured;

    static SystemManager World => SystemManager.Instance;

    protected override void OnEnable()
    {
        if (measured) return;
        measured = true;
        if (m_AnimeRotate is { } spinner)
        {
            var speed = MathF.Abs(spinner.speed);
            (DefaultValue, Minus) = spinner.plus ? (speed, Minus) : (-speed, true);
        }
        if (Aclips is [{ } first, ..]) DefaultValue = first.Speed;
    }

    public float GetSpeed() => NowSpeedNum;

    public float GetMax() => Max;

    public void SpeedUp()
    {
        NowSpeedNum = Math.Min(Max, NowSpeedNum + 1);
        Apply();
    }

    public void SpeedDown()
    {
        NowSpeedNum = Math.Max(0, NowSpeedNum - 1);
        Apply();
    }

    /// <summary>The ride's speed at a step.</summary>
    public float SpeedAt(int step) => step switch
    {
        1 => DefaultValue,
        0 => 0,
        -1 => -DefaultValue,
        _ => Minus ? DefaultValue - (Value * step) : DefaultValue + (Value * step),
    };

    void Apply()
    {
        var speed = SpeedAt(NowSpeedNum);
        m_AnimeRotate?.speed = speed;
        foreach (var animator in Aclips ?? []) animator.Speed = speed;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!Enabled || other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        World.Action_SwitchSelectON = true;
        (World.SpeedSwitchTrigger, World.actionSwitchType) = (this, SystemManager.ActionSwitchType.SpeedChange);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        World.Action_SwitchSelectON = false;
        World.ResetAbilityIndicatorShare();
        World.SpeedSwitchTrigger = null;
    }
}
