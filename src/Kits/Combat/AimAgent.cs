namespace Chimetown.Kits;

/// <summary>What a character that the player does not control looks and shoots at.</summary>
public sealed class AimAgent : Component
{
    public SceneObject? Target { get; set; }
}
