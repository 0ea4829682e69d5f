namespace Chimetown.Game.Events;

/// <summary>How often a place event announces itself.</summary>
public enum PlaceEventNotice
{
    None,

    /// <summary>Once in a world, at the first turn within its hours.</summary>
    Once,

    /// <summary>Every time it appears.</summary>
    EachShow,
}

/// <summary>
/// One place event's facts: its frame slot, its hours in seconds of the day, the box the player must be in, its notice and the trophy
/// that beating it wins. The bounds are strict: at the very second a window opens or closes, or on a box's face, it is outside.
/// </summary>
public sealed record PlaceEventRow(
    string Manager, int Slot, float Opens, float Closes, SystemManager.Area Box, PlaceEventNotice Announce, string Notice, string Hours,
    Trophy.ID Trophy, int ClearSlotA, int ClearSlotB)
{
    /// <summary>A row without hours is open all day.</summary>
    public bool HasWindow => Opens != Closes;

    /// <summary>Strictly inside the hours; a window that opens later than it closes runs over midnight.</summary>
    public bool InWindow(float gameTime) => !HasWindow || (Opens < Closes
        ? gameTime > Opens && gameTime < Closes
        : gameTime > Opens || gameTime < Closes);

    /// <summary>Strictly inside the box; a side left empty in the table is open.</summary>
    public bool InBox(Vector3 position) => Box.Surrounds(position);

    public bool IsClearSlot(int frameSlot) => frameSlot == ClearSlotA || frameSlot == ClearSlotB;

    /// <summary>The notice as shown: the event's line, then its hours as they stand.</summary>
    public string NoticeText => $"{Localize.FindEvent(Notice)}\n{Hours}";

    internal static PlaceEventRow Read(DataRow row) => new(
        row["Manager"], row.Int("Slot"), row.Float("Opens"), row.Float("Closes"), SystemManager.Area.Read(row),
        row.Enum<PlaceEventNotice>("Announce"), row["Notice"], row["Hours"], row.Enum<Trophy.ID>("Trophy"), row.Int("ClearA", -1),
        row.Int("ClearB", -1));
}

/// <summary>The town's place events, one row each, by the name of the manager that runs it.</summary>
public static class PlaceEventTable
{
    public static IReadOnlyList<PlaceEventRow> All { get; } = [.. DataTable.Read<PlaceEventRow>("PlaceEvents.csv").Select(PlaceEventRow.Read)];

    public static PlaceEventRow Of(string manager)
    {
        foreach (var row in All)
        {
            if (row.Manager == manager) return row;
        }
        throw new KeyNotFoundException($"No place event is called {manager}.");
    }
}
