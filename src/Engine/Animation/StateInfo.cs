namespace Chimetown.Engine;

/// <summary>What a layer is playing. <paramref name="NormalizedTime"/> counts passes, so it goes above 1.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loops)
{
    public static readonly StateInfo Empty = new("", 0, 0, 1, false);

    /// <summary>True for the state's full dotted name and for its last part.</summary>
    public bool Is(string name) =>
        Name.EndsWith(name, StringComparison.Ordinal) && (Name.Length == name.Length || Name[^(name.Length + 1)] == '.');
}
