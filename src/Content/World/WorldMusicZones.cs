using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The zones that change the music while the camera is inside.</summary>
static class WorldMusicZones
{
    /// <summary>Above the top of the tallest ride.</summary>
    const float ParkHeight = 120;

    /// <summary>So that the camera, which trails the player, hears the park from its forecourt.</summary>
    const float ForecourtMetres = 10;

    const float HallHeight = 12;

    public static void Add(Scene scene, SystemManager _)
    {
        var park = Plots.AmusementPark;
        var (min, max) = (park.Area.Min.AtHeight(park.Y - 1), park.Area.Max.AtHeight(ParkHeight) + Vector3.Forward * ForecourtMetres);
        var zone = scene.Add("BGM_Trigger_Yuenchi");
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Center = (min + max) / 2, Size = max - min, IsZone = true });
        zone.Add<BGM_Trigger_Yuenchi>();

        var hall = Plots.LiveHouse;
        scene.Add("MusicZones").Zone(hall.Title, hall.Centre, new(hall.Area.Width, HallHeight, hall.Area.Height))
            .Add(new ChangeMainBgmTrigger { BGMID = SystemManager.BGM_MainID.LiveHouse });
    }
}
