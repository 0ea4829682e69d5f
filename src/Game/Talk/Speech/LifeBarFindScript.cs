namespace Chimetown.Game.Talk;

/// <summary>Marks the life bar of a speech bubble, so that the option can hide it.</summary>
public sealed class LifeBarFindScript : Component;
