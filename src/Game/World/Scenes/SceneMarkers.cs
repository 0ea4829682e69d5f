namespace Chimetown.Game.World;

/// <summary>Hides its object as soon as it is created.</summary>
public sealed class DebugVisible : Component
{
    protected override void OnCreate() => Owner.Active = false;
}

/// <summary>Hides its object again whenever something shows it.</summary>
public sealed class DebugDVisible : Component
{
    protected override void OnUpdate() => Owner.Active = false;
}

/// <summary>Keeps its object in place when the area that brought it is unloaded.</summary>
public sealed class DontDestroyFlag : Component;
