using Chimetown.Content;
using Chimetown.Desktop;

LogFile.RecordLog();
using GameWindow window = new(Screen.Width, Screen.Height);
DesktopServices.Connect();
GameContent.Register();
MainLoop.Run(window);
