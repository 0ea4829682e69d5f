namespace Chimetown.Kits;

/// <summary>The names of the on-screen buttons that a character answers to.</summary>
public static class Buttons
{
    public const string Jump = "Jump";
    public const string Sprint = "Sprint";
    public const string Action = "Action";
    public const string Dive = "Dive";
    public const string Fly = "Fly";
    public const string Boost = "Boost";
    public const string Fire = "Fire";
    public const string Aim = "Zoom";
    public const string NextItem = "WeaponR";
}

/// <summary>
/// The player's controls as one character hears them: silent while this is disabled or the "OnAllowGameplayInput" event has said no.
/// Only characters that the player can control carry one.
/// </summary>
public sealed class PlayerInput : Component
{
    public bool Allowed { get; set; } = true;

    public bool IsHeard => Enabled && Allowed;
    public Vector2 Stick => IsHeard ? TouchInput.Move : Vector2.Zero;

    /// <summary>Degrees this frame. Looking goes on while something else, such as a mount, has the other controls.</summary>
    public Vector2 Look => Enabled ? TouchInput.Look : Vector2.Zero;

    public bool Pressed(string button) => IsHeard && TouchInput.Pressed(button);

    public bool Held(string button) => IsHeard && TouchInput.Held(button);

    protected override void OnCreate() => Owner.Listen<bool>(CharacterEvents.AllowInput, Allow);

    void Allow(bool allowed) => Allowed = allowed;
}
