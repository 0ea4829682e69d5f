namespace Chimetown.Kits;

/// <summary>A body of water as a character meets it: how far one sees under its surface, and from how far down it darkens.</summary>
public sealed class WaterZone : Component
{
    public float FogDistance, FogHeight;
}
