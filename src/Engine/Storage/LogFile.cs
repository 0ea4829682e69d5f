using System.Text;

namespace Chimetown.Engine;

/// <summary>Lines appended to a file of the data folder. When it is full it becomes "NAME.old" and a new one starts.</summary>
public sealed class LogFile(string file, int mostBytes = 1 << 20)
{
    readonly Lock gate = new();

    /// <summary>Sends the engine's log to "Logs/game.log".</summary>
    public static void RecordLog()
    {
        LogFile log = new("Logs/game.log");
        Log.Written += (level, message) => log.Append($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");
    }

    /// <summary>Safe from any thread. Tells whether the line was written: a log that fails must not stop the game.</summary>
    public bool Append(string line)
    {
        try
        {
            lock (gate)
            {
                FileInfo current = new(DataFolder.PathOf(file));
                current.Directory!.Create();
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                if (current.Exists && current.Length + bytes.Length > mostBytes) File.Move(current.FullName, current.FullName + ".old",
                    overwrite: true);
                File.AppendAllBytes(current.FullName, bytes);
                return true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
