using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>How the walls of a building look. The trim colours frames and skirting.</summary>
public sealed record WallStyle(Paint Outside, Paint Inside, Color Trim, float Thickness = .2f)
{
    /// <summary>A wall between two rooms: both of its faces are indoors.</summary>
    public bool IsPartition { get; init; }

    public WallStyle Partition => this with { Outside = Inside, Thickness = .14f, IsPartition = true };
}

public enum OpeningKind { Gap, Doorway, Window }

/// <summary>A hole in a wall. Heights count from the wall's foot.</summary>
/// <param name="At">Its middle: an x for a wall that runs along x, a z for one that runs along z.</param>
public readonly record struct Opening(float At, float Width, float Bottom, float Top, OpeningKind Kind)
{
    /// <summary>A gap with a room on both sides, as where two wings of a house meet: its sides take the room's finish.</summary>
    public bool IsPassage { get; init; }

    /// <summary>Framed, with a door that opens by itself; wide enough for two holding hands.</summary>
    public static Opening Door(float at, float width = 1.6f, float top = 2.25f) => new(at, width, 0, top, OpeningKind.Doorway);

    /// <summary>Framed and glazed. A low sill and a great width make a shop front.</summary>
    public static Opening Window(float at, float width = 1.6f, float bottom = .9f, float top = 2.25f) =>
        new(at, width, bottom, top, OpeningKind.Window);

    public static Opening Gap(float at, float width, float top, float bottom = 0) => new(at, width, bottom, top, OpeningKind.Gap);

    /// <summary>A gap through an outer wall into another part of the same building.</summary>
    public static Opening Passage(float at, float width, float top) => Gap(at, width, top) with { IsPassage = true };

    /// <summary>Windows spread evenly over a stretch of wall.</summary>
    public static Opening[] Windows(float from, float to, int count, float width = 1.6f, float bottom = .9f, float top = 2.25f) =>
        [.. Enumerable.Range(0, count).Select(i => Window(float.Lerp(from, to, (i + .5f) / count), width, bottom, top))];
}
