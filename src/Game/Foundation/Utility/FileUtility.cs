namespace Chimetown.Game.Foundation;

/// <summary>Lists, renames and tidies files by full path; get such a path from <see cref="DataFolder.PathOf"/>.</summary>
public class FileUtility : StringUtility
{
    /// <summary>Makes a folder's path end with a slash.</summary>
    public static void validPath(ref string path)
    {
        if (path is not ("" or [.., '/']))
            path += '/';
    }

    public static bool isDirExist(string? dir) => dir is null or "" or "./" or "../" || Directory.Exists(dir);

    public static bool isFileExist(string fileName) => !isEmpty(fileName) && new FileInfo(fileName).Exists;

    /// <summary>The files directly in a folder; null if there is no such folder.</summary>
    public static FileInfo[]? getAllFileName(string path) => Directory.Exists(path) ? new DirectoryInfo(path).GetFiles() : null;

    public static void findFiles(string path, List<string> fileList, string? pattern = null, bool recursive = true) =>
        findFiles(path, fileList, isEmpty(pattern) ? [] : [pattern!], recursive);

    /// <summary>Appends each file once for every ending it has, ignoring case; without endings, every file.</summary>
    public static void findFiles(string path, List<string> fileList, List<string>? patterns, bool recursive = true)
    {
        validPath(ref path);
        if (getAllFileName(path) is not { } files)
            return;
        List<string> endings = patterns is null or [] ? [""] : patterns;
        fileList.AddRange(from file in files from ending in endings where endWith(file.Name, ending, false) select path + file.Name);
        foreach (var folder in recursive ? Directory.GetDirectories(path) : [])
            findFiles(folder, fileList, patterns, recursive);
    }

    public static bool findFolders(string path, List<string> dirList, bool recursive = true)
    {
        if (!Directory.Exists(path))
            return false;
        foreach (var folder in Directory.GetDirectories(path))
        {
            dirList.Add(folder);
            if (recursive)
                findFolders(folder, dirList);
        }

        return true;
    }

    /// <summary>Never overwrites.</summary>
    public static bool renameFile(string fileName, string newName)
    {
        if (!isFileExist(fileName) || Path.Exists(newName))
            return false;
        new FileInfo(fileName).MoveTo(newName);
        return true;
    }

    /// <summary>Deletes the empty folders below a folder, and tells whether it is then empty itself.</summary>
    public static bool deleteEmptyFolder(string path, bool deleteSelfIfEmpty = true)
    {
        foreach (var folder in Directory.GetDirectories(path))
            deleteEmptyFolder(folder);
        var empty = !Directory.EnumerateFileSystemEntries(path).Any();
        if (empty && deleteSelfIfEmpty)
            Directory.Delete(path);
        return empty;
    }
}
