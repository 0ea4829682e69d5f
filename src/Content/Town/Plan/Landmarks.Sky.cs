namespace Chimetown.Content.Town;

// Points in the open sky over the town.
public static partial class Landmarks
{
    /// <summary>The UFO is seen this high over the ground: low enough to be reached with a shotgun from a roof or a hill.</summary>
    const float UfoMetres = 24;

    /// <summary>
    /// Where the UFO seen at night may appear and between which it wanders: each over open ground, clear of the tower and the
    /// big wheel, so that it can be seen from below.
    /// </summary>
    public static Landmark[] UfoPoints =>
    [
        Aloft(120, 272), Aloft(360, 200), Aloft(-22, -104), Aloft(20, -275), Aloft(-200, 60), Aloft(346, 86), Aloft(194, 50), Aloft(150, -285),
    ];

    static Landmark Aloft(float x, float z) => new(Ground.At(x, z) + Vector3.Up * UfoMetres, 0, Use.Point);
}
