namespace Chimetown.Engine;

/// <summary>A solid shape or a zone.</summary>
public abstract class Collider : Component;
