namespace Chimetown.Game.Foundation;

/// <summary>The ways in which the system refuses to read or write one of the game's files.</summary>
public enum FileTrouble { DiskFull, ReadOnly, FolderInTheWay, TooLong, InUse, Other }

/// <summary>Tells the kinds of refusal apart, and says each in the player's words.</summary>
public static class FileTroubles
{
    // The numbers that the system gives for them, on Unix and on Windows.
    const int NoPermission = 1, LockedByAnother = 11, AccessDenied = 13, NotAFolder = 20, IsAFolder = 21, FileTooBig = 27, ReadOnlySystem = 30, NameTooLong = 36;
    const int WindowsAccessDenied = 5, WindowsWriteProtected = 19, SharingViolation = 32, WindowsNameTooLong = 206;

    /// <summary>Null for an error that is no refusal of the system, and so a fault of the program.</summary>
    public static FileTrouble? Of(Exception error) => error switch
    {
        DamagedFileException => null,
        UnauthorizedAccessException => FileTrouble.ReadOnly,
        PathTooLongException => FileTrouble.TooLong,
        DirectoryNotFoundException => FileTrouble.FolderInTheWay,
        IOException when error.Message.Contains("Disk full", StringComparison.Ordinal) => FileTrouble.DiskFull,
        IOException io => (io.HResult & 0xFFFF) switch
        {
            NoPermission or AccessDenied or ReadOnlySystem or WindowsAccessDenied or WindowsWriteProtected => FileTrouble.ReadOnly,
            NotAFolder or IsAFolder => FileTrouble.FolderInTheWay,
            NameTooLong or FileTooBig or WindowsNameTooLong => FileTrouble.TooLong,
            LockedByAnother or SharingViolation => FileTrouble.InUse,
            _ => FileTrouble.Other,
        },
        _ => error.InnerException is { } inner ? Of(inner) : null,
    };

    /// <summary>What happened and what to do.</summary>
    public static string Sentence(FileTrouble trouble) => trouble switch
    {
        FileTrouble.DiskFull => "磁盘空间已满。请删掉一些不需要的文件，腾出空间后再试。",
        FileTrouble.ReadOnly => "游戏的数据文件夹是只读的，或者没有写入它的权限。请检查这个文件夹的权限，或者把数据文件夹换到可以写入的地方，然后再试。",
        FileTrouble.FolderInTheWay => "数据文件夹里有一个文件夹占了文件的位置，或者一个文件占了文件夹的位置。请把它移走或改名，然后再试。",
        FileTrouble.TooLong => "文件的路径太长，或者文件太大，系统无法处理。请把数据文件夹移到路径更短的地方，然后再试。",
        FileTrouble.InUse => "另一个程序正占用着游戏的文件，也许是另一个打开的游戏窗口。请关掉它，然后再试。",
        _ => "系统无法读写游戏的文件。请确认磁盘正常、数据文件夹可以写入，然后再试。",
    };

    /// <summary>A few words for a repeat.</summary>
    public static string Short(FileTrouble trouble) => trouble switch
    {
        FileTrouble.DiskFull => "磁盘空间已满",
        FileTrouble.ReadOnly => "数据文件夹无法写入",
        FileTrouble.FolderInTheWay => "文件的位置被占用",
        FileTrouble.TooLong => "路径太长或文件太大",
        FileTrouble.InUse => "文件正被占用",
        _ => "无法读写文件",
    };
}
