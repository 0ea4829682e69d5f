namespace Chimetown.Game.World;

/// <summary>The choice between looking round by sliding and by a stick.</summary>
public sealed class CanvasJoystickManager : Component
{
    public static CanvasJoystickManager? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);
}

/// <summary>Asks before leaving the world for the title.</summary>
public sealed class CanvasBackToTitle : Component
{
    public static CanvasBackToTitle? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);
}
