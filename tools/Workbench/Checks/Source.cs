using System.Text.RegularExpressions;

namespace Chimetown.Workbench;

/// <summary>The game's source files, for the checks that look at what the code asks for.</summary>
static class Source
{
    /// <summary>Every C# file under src, by its path from the top of the repository.</summary>
    public static Dictionary<string, string> Files => field ??= Read();

    /// <summary>Each capture of the pattern's first group, with the file that it stands in.</summary>
    public static IEnumerable<(string File, string Text)> Find(string pattern)
    {
        Regex regex = new(pattern, RegexOptions.Compiled);
        return from file in Files
               from match in regex.Matches(file.Value)
               from capture in match.Groups[1].Captures
               select (file.Key, capture.Value);
    }

    static Dictionary<string, string> Read()
    {
        DirectoryInfo? top = new(AppContext.BaseDirectory);
        while (top is not null && !ToolFiles.Exists(Path.Combine(top.FullName, "Chimetown.slnx"))) top = top.Parent;
        if (top is null) throw new WorkbenchFailure("The workbench must run from inside the repository.");
        return Directory.EnumerateFiles(Path.Combine(top.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(top.FullName, path).Replace('\\', '/'), ToolFiles.ReadAllText);
    }
}
