/*
 * Gives the points where characters are set down, all marked Use.Arrival. Those written here name
 * only x and z and take their height from Ground.At, so they follow the terrain if it changes.
 */
namespace Chimetown.Content.Town;

// Where the main characters begin a new game, and where the menu's warps lead.
public static partial class Landmarks
{
    public static Landmark BoyStart => new(Ground.At(29, -78.5f), 40, Use.Arrival);
    public static Landmark GirlStart => new(Ground.At(46, -72.8f), 270, Use.Arrival);
    public static Landmark ChildBoyStart => new(Ground.At(102, -105), 90, Use.Arrival);
    public static Landmark ChildGirlStart => new(Ground.At(102, -107.5f), 90, Use.Arrival);
    public static Landmark CatButlerStart => new(Ground.At(52, -69), 180, Use.Arrival);

    /// <summary>
    /// Shares the revival point, so moving CharacterRespawner.RevivePoint moves this warp too.
    /// </summary>
    public static Landmark WarpHome => RevivalSpot;
    public static Landmark WarpCarRepair => new(Ground.At(-35, .5f), 180, Use.Arrival);
    public static Landmark WarpHideout => new(Ground.At(298, 552), 180, Use.Arrival);
    public static Landmark WarpLake => new(Ground.At(638, 1050), 90, Use.Arrival);
}
