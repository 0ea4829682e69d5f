using Chimetown.Content;
using Chimetown.Desktop;

LogFile.RecordLog();
using var services = HostedServices.Start();
using GameWindow window = new(Screen.Width, Screen.Height);
using Speaker speaker = new();
DesktopServices.Connect();
GameContent.Register();
GameContent.Start();
MainLoop.Run(window);
