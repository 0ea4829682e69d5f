/*
 * Puts up trigger boxes for the school's sports and one over the live house, with positions read
 * from landmarks and plots. Add works out the foot and size of each box, using Middle where a
 * group of marks has to become one point, and passes them to Zone. Zone returns the new object, so
 * that the trigger lands on the same object as its collider.
 */
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The zones in which the school's sports trophies are earned, and the one that asks for the live house's music.</summary>
static class WorldZones
{
    public static void Add(Scene scene, SystemManager _)
    {
        var zones = scene.Add("TrophyZones");
        var (track, pool) = (Landmarks.AtSchool(SchoolArea.Ground), Landmarks.AtSchool(SchoolArea.Pool));
        Zone(zones, "Finish", Middle(track.All("Start")), new(2, 3, 10)).Add(new TrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Marathon });
        // The lap mark with the smallest X counts as the far bend, so moving the marks can shift
        // the zone to another of them.
        Zone(zones, "FarBend", track.All("Lap").MinBy(point => point.Position.X), new(14, 3, 14))
            .Add(new TaiikuRunTrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Marathon });
        Zone(zones, "LaneEnds", Middle(pool.All("LaneEnd")) + Vector3.Down * 1.6f, new(13, 1.5f, 2))
            .Add(new TaiikuRunTrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Swim });
        Zone(zones, "DanceFloor", Middle(Landmarks.AtSchool(SchoolArea.Ballet).All("Dancer")), new(3, 2, 3))
            .Add(new TrophyTrigger { m_trophy = Trophy.ID.Jugyou_Taiiku_Ballet });
        foreach (var target in Landmarks.AtSchool(SchoolArea.Archery).All("Target"))
        {
            Zone(zones, "Target", target.Position + Vector3.Down * .5f, new(1)).Add<KyudoMatoTrigger>();
        }

        var hall = Plots.LiveHouse;
        Zone(scene.Add("MusicZones"), hall.Title, hall.Centre, new(hall.Area.Width, 12, hall.Area.Height))
            .Add(new ChangeMainBgmTrigger { BGMID = SystemManager.BGM_MainID.LiveHouse });
    }

    /// <summary>A box that stands on a point.</summary>
    public static SceneObject Zone(SceneObject parent, string name, Vector3 foot, Vector3 size)
    {
        var zone = parent.Child(name, foot);
        zone.Layer = Layers.IgnoreRaycast;
        // Raised by half its height, the box starts at the foot: one 3 high is centred at 1.5 and
        // spans 0 to 3.
        zone.Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size, IsZone = true });
        return zone;
    }

    /// <summary>
    /// The mean of the positions: marks at X 2 and 6 give 4. An empty list gives NaN.
    /// </summary>
    static Vector3 Middle(IReadOnlyList<Landmark> spots) => spots.Aggregate(Vector3.Zero, (sum, spot) => sum + spot.Position) / spots.Count;
}
