/*
 * Lays trigger boxes over the school's sports places, taking their positions from named landmark
 * spots, so that the zones follow when those spots are moved.
 */
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The zones in which the school's sports trophies are earned.</summary>
static class WorldTrophyZones
{
    public static void Add(Scene scene, SystemManager _)
    {
        var zones = scene.Add("TrophyZones");
        var (track, pool) = (Landmarks.AtSchool(SchoolArea.Ground), Landmarks.AtSchool(SchoolArea.Pool));
        zones.Zone("Finish", Middle(track.All("Start")), new(2, 3, 10)).Add(new TrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Marathon });
        zones.Zone("FarBend", track.All("Lap").MinBy(point => point.Position.X), new(14, 3, 14))
            .Add(new TaiikuRunTrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Marathon });
        // The box stands 1.6 below the middle of the marks and is 1.5 high, so its top stays .1
        // under them.
        zones.Zone("LaneEnds", Middle(pool.All("LaneEnd")) + Vector3.Down * 1.6f, new(13, 1.5f, 2))
            .Add(new TaiikuRunTrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Swim });
        zones.Zone("DanceFloor", Middle(Landmarks.AtSchool(SchoolArea.Ballet).All("Dancer")), new(3, 2, 3))
            .Add(new TrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Ballet });
        foreach (var target in Landmarks.AtSchool(SchoolArea.Archery).All("Target"))
        {
            // Lowering the foot by half the height of the 1-metre cube centres the box on the
            // target.
            zones.Zone("Target", target.Position + Vector3.Down * .5f, new(1)).Add<KyudoMatoTrigger>();
        }
    }

    /// <summary>
    /// Needs at least one spot: an empty list divides zero by zero and gives a position of NaN.
    /// </summary>
    static Vector3 Middle(IReadOnlyList<Landmark> spots) => spots.Aggregate(Vector3.Zero, (sum, spot) => sum + spot.Position) / spots.Count;
}
