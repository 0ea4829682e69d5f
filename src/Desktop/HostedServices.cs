using Chimetown.Content.Screens;
using Chimetown.Engine;
using Chimetown.Game.Foundation;
using Chimetown.Game.Platform;
using Chimetown.Services;

namespace Chimetown.Desktop;

public static class HostedServices
{
    /// <summary>
    /// Starts the local stand-ins, and points the game at them unless a setting names another host. They share a key made
    /// afresh for this run, which stays in memory and goes on the game's requests to them alone.
    /// </summary>
    public static LocalServices Start()
    {
        var key = LocalServices.NewKey();
        LocalServices services = new(DataFolder.PathOf("Services"), LegalScreens.Pages, key);
        ServiceKey.Give(() => services.Address, LocalServices.KeyHeader, key);
        Config.SetDefault(URLManager.HostSetting, () => services.Address);
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => services.Address);
        return services;
    }
}
