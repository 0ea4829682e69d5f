namespace Chimetown.Kits;

/// <summary>The switch for the IK that goes with walking about.</summary>
public sealed class CharacterIK : Component
{
    public bool FootIKON { get; set; } = true;
}
