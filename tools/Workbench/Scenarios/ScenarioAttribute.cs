namespace Chimetown.Workbench;

/// <summary>Marks a static method that takes a <see cref="Player"/> as a scenario for <c>play NAME</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ScenarioAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>The test run draws every frame of it.</summary>
    public bool Window { get; init; }

    /// <summary>Only the long test run plays it.</summary>
    public bool Long { get; init; }
}
