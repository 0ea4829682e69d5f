namespace Chimetown.Engine;

/// <summary>Diagnostics for the developer. An error is a fault of the program; what the world merely refuses is a warning.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<Level, string>? Written;

    public static void Info(string message) => Written?.Invoke(Level.Info, message);

    public static void Warning(string message) => Written?.Invoke(Level.Warning, message);

    public static void Error(string message) => Written?.Invoke(Level.Error, message);

    public static void Error(Exception exception, Component? source = null) => Error(source is null ? $"{exception}" : $"{source}: {exception}");
}
