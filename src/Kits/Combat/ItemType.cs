namespace Chimetown.Kits;

/// <summary>A kind of thing that an inventory counts: a hand-held item or its ammunition.</summary>
public sealed class ItemType : Asset
{
    /// <summary>The most an inventory holds.</summary>
    public int Capacity { get; init; } = int.MaxValue;

    /// <summary>What it fires, if anything.</summary>
    public ItemType? Ammunition { get; init; }
}
