using Chimetown.Content;
using Chimetown.Desktop;

LogFile.RecordLog();
try
{
    using GameWindow window = new(Screen.Width, Screen.Height);
    DesktopServices.Connect();
    GameContent.Register();
    MainLoop.Run(window);
    return 0;
}
catch (MissingRequirementException lack)
{
    Log.Warning(lack.Message);
    Console.Error.WriteLine(lack.Message);
    return 1;
}
