using Chimetown.Content.Screens;
using Chimetown.Game.Foundation;
using Chimetown.Game.Platform;
using Chimetown.Services;

namespace Chimetown.Desktop;

public static class HostedServices
{
    /// <summary>Starts the local stand-ins, and points the game at them unless a setting names another host.</summary>
    public static LocalServices Start()
    {
        LocalServices services = new(DataFolder.PathOf("Services"), LegalScreens.Pages);
        Config.SetDefault(URLManager.HostSetting, () => services.Address);
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => services.Address);
        return services;
    }
}
