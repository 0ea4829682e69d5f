namespace Chimetown.Engine;

/// <summary>Calls a method, by name, on each component beside the animator when a clip passes <paramref name="Phase"/> (0 to 1).</summary>
public sealed record ClipEvent(float Phase, string Method, object? Argument = null);
