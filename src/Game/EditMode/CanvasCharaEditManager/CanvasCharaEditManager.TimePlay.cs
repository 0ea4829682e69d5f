namespace Chimetown.Game.EditMode;

// Frozen time while posing: each change plays one second, so that the new pose or view settles, and freezes again.
public sealed partial class CanvasCharaEditManager
{
    const float PlaySeconds = 1;

    /// <summary>The freeze switches of the pose and camera panels.</summary>
    public List<Toggle> FreezeToggles = [];

    /// <summary>Plays one second when time is frozen; at normal speed nothing happens.</summary>
    public void TimePlayInstant()
    {
        if (Clock.Scale == 1) return;
        Clock.Scale = 1;
        Invoker.InvokeDelayed(TimeScaleToZeroInvoke, PlaySeconds);
    }

    /// <summary>Sets the time scale back to 0 after a play, unless the overlay was closed or time unfrozen in the meantime.</summary>
    public void TimeScaleToZeroInvoke()
    {
        if (isActive && Owner.IsLive && Enabled && IsFrozen) Clock.Scale = 0;
    }

    /// <summary>Whether the player has frozen time; a play of one second does not unfreeze it.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Freezes or unfreezes the world for posing.</summary>
    public void FreezeTime(bool on)
    {
        IsFrozen = on;
        if (on) TimeScaleToZeroInvoke();
        else Clock.Scale = 1;
        foreach (var toggle in FreezeToggles)
        {
            if (toggle.Exists() && toggle.IsOn != on) toggle.SetSilently(on);
        }
    }

    /// <summary>Lets a reset pose settle for a moment before the world freezes again.</summary>
    public void ResumeBriefly(float seconds)
    {
        if (Clock.Scale != 0) return;
        Clock.Scale = 1;
        Invoker.InvokeDelayed(TimeScaleToZeroInvoke, seconds);
    }

    // Time runs again whenever the overlay closes, and opening it starts unfrozen.
    void DisabledPose() => FreezeTime(false);
}
