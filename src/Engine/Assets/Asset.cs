namespace Chimetown.Engine;

/// <summary>A resource that objects share. Copying an object never copies its assets.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
