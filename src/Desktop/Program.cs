using Chimetown.Content;
using Chimetown.Desktop;

LogFile.RecordLog();
using var services = HostedServices.Start();
using GameWindow window = new(Screen.Width, Screen.Height);
using Speaker speaker = new();
DesktopServices.Connect();
GameContent.Register();

// "--props ID" fetches a shared layout as soon as the world is up.
Chimetown.Game.Save.SettingManager.TakeLaunchProps(args, out var refusal);
if (refusal is not null)
{
    Console.Error.WriteLine(refusal);
    Chimetown.Engine.Log.Warning(refusal);
}

GameContent.Start();
MainLoop.Run(window);
