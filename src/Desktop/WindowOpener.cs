using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>This computer lacks something that the game needs. The message is for the player and says what to install.</summary>
public sealed class MissingRequirementException(string message) : Exception(message);

/// <summary>Opens the window, or says plainly why it cannot.</summary>
static class WindowOpener
{
    public static void Open(int width, int height, string title)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
        }
        catch (DllNotFoundException)
        {
            throw new MissingRequirementException("no libs");
        }

        if (!Raylib.IsWindowReady()) throw new MissingRequirementException("no GL");
    }
}
