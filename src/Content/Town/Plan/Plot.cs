using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The way a front faces, as a yaw. North is +z and east is +x.</summary>
public enum Facing { North = 0, East = 90, South = 180, West = 270 }

/// <summary>What the land does for a plot before anything is built on it.</summary>
public enum Cover
{
    /// <summary>Levels it and lays a solid paved slab with its top at the plot's height.</summary>
    Paved,

    /// <summary>Levels it and lays a solid lawn with its top at the plot's height.</summary>
    Lawn,

    /// <summary>Levels the terrain to a few centimetres under the plot's height, for the site to pave where it likes.</summary>
    Level,

    /// <summary>Raises a walled, railed terrace with a solid lawn a few centimetres under the plot's height.</summary>
    Terrace,

    /// <summary>Raises a paved stone base on the terrace round it, with its top at the plot's height.</summary>
    Plinth,

    /// <summary>Leaves a hole in the terrace round it, with the terrain at the plot's height.</summary>
    Hollow,

    /// <summary>Nothing: it lies within another plot, or takes the ground as it comes.</summary>
    AsItLies,
}

/// <summary>
/// A piece of the town set aside for a named place. Its own frame has the origin at its centre on the ground and +z toward its front.
/// </summary>
/// <param name="Title">The name on its sign and on the map.</param>
public sealed record Plot(string Title, float West, float East, float South, float North, float Y, Facing Facing, Cover Cover = Cover.Paved)
{
    public Rect Area => Rect.Between(new(West, South), new(East, North));
    public Vector3 Centre => Area.Center.AtHeight(Y);
    public float Yaw => (float)Facing;

    /// <summary>Across the front.</summary>
    public float Width => Facing is Facing.North or Facing.South ? East - West : North - South;

    /// <summary>From front to back.</summary>
    public float Depth => Facing is Facing.North or Facing.South ? North - South : East - West;

    public Matrix4x4 Frame => Placement.Pose(Centre, new Vector3(0, Yaw, 0));

    /// <summary>Just inside the middle of the front edge, looking in.</summary>
    public Landmark Entrance => Mark((0, 0, Depth / 2 - .8f), 180);

    public Vector3 ToWorld(Xyz local) => Vector3.Transform(local.V, Frame);

    public Vector3 ToLocal(Xyz world) => Quaternion.Euler(0, -Yaw, 0) * (world.V - Centre);

    /// <summary>A landmark given in the plot's own frame.</summary>
    public Landmark Mark(Xyz local, float yaw = 0, Use use = Use.Stand) => new(ToWorld(local), Maths.Wrap(Yaw + yaw, 360), use);
}
