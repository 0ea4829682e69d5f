namespace Chimetown.Engine;

/// <summary>The physical world's settings and the questions one can ask of it. Answers follow transforms at once, also while paused.</summary>
public static partial class Physics
{
    /// <summary>No shape is thinner than this, in metres.</summary>
    internal const float SmallestSize = 1e-4f;

    static readonly Vector3 EarthGravity = new(0, -9.81f, 0);

    static Physics() => Layers.Changed += Simulation.NoteNewRules;

    public static Vector3 Gravity
    {
        get;
        set
        {
            if (Refuses(value.IsValid, null, "gravity")) return;
            field = value;
            Simulation.NoteNewRules();
        }
    } = EarthGravity;

    /// <summary>Logs a value that is not a number, which the caller then leaves out.</summary>
    internal static bool Refuses(bool valid, Component? source, string what)
    {
        if (!valid) Log.Error($"{source?.ToString() ?? "Physics"}: refused a {what} that is not a number.");
        return !valid;
    }

    internal static void Reset()
    {
        Layers.Reset();
        Gravity = EarthGravity;
        ColliderIndex.Reset();
        Simulation.Reset();
    }
}
