using Chimetown.Content;
using Chimetown.Desktop;

LogFile.RecordLog();
using var services = HostedServices.Start();
using GameWindow window = new(Screen.Width, Screen.Height);
using Speaker speaker = new();
DesktopServices.Connect();
GameContent.Register();

// "--props ID" fetches a shared layout as soon as the world is up.
if (Array.IndexOf(args, "--props") is >= 0 and var named && named + 1 < args.Length
    && long.TryParse(args[named + 1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var layout))
{
    Chimetown.Game.Save.SettingManager.LaunchProps = layout;
}

GameContent.Start();
MainLoop.Run(window);
