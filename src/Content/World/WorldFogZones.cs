using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The dark of the tunnel, and the blue of the sea from below.</summary>
static class WorldFogZones
{
    /// <summary>The camera's own zone is this large, and must be wholly under water before the fog comes.</summary>
    const float CameraSize = .4f;

    const string SeaSurface = "SeaSurface";

    public static void Add(Scene scene, SystemManager _)
    {
        var (zones, tunnel, sea) = (scene.Add("FogZones"), Plots.Tunnel, Waters.Sea);
        zones.Zone("Tunnel", tunnel.Centre, tunnel.Area.Size.AtHeight(6)).Add(new FogTrigger { OffOnExit = true });

        const float Depth = 60;
        var water = scene.GetAll<WaterZone>(includeInactive: true).Find(surface => surface.Owner.Name == SeaSurface);
        zones.Zone("Sea", sea.Center.AtHeight(Landform.SeaLevel - Depth - CameraSize), sea.Size.AtHeight(Depth))
            .Add(new ChangeFogDistance { StartDis = -8, EndDis = 70, _color = Color.Hex(0x2E8CB8), _Water = water });
    }
}
