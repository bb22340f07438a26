namespace Curbside.Desktop.Launch;

/// <summary>
/// A folder named on the command line for the game to write into: it must be named, and one the game
/// keeps its files in must be (or become) a real folder, not in the kernel's own trees, whose "files"
/// are processes and devices rather than places to keep anything.
/// </summary>
public static class FolderArgument
{
    private static readonly string[] s_systemTrees = ["/proc", "/sys", "/dev"];

    /// <summary>The full path of a folder <paramref name="text"/> names, whatever is there now; the error says it names none.</summary>
    public static bool TryName(string? text, out string path, out string error)
    {
        var name = (text ?? "").Trim();
        path = name.Length == 0 ? "" : Path.GetFullPath(name);
        error = name.Length == 0 ? "a folder is needed." : "";
        return name.Length > 0;
    }

    /// <summary>As <see cref="TryName"/>, for a folder that must be one the game can keep files in.</summary>
    public static bool TryResolve(string? text, out string path, out string error)
    {
        if (!TryName(text, out path, out error))
            return false;
        error = Problem(path);
        if (error.Length == 0)
            return true;
        path = "";
        return false;
    }

    private static string Problem(string full)
    {
        try
        {
            return ProblemOnDisk(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{full}' cannot be checked: {e.Message}";
        }
    }

    private static string ProblemOnDisk(string full)
    {
        var existing = full;
        while (!Path.Exists(existing) && Path.GetDirectoryName(existing) is { } parent)
            existing = parent;
        if ((SystemTree(full) ?? SystemTree(WithLinksResolved(existing))) is { } tree)
            return $"'{full}' is under {tree}, which holds the system's processes and devices, not files; choose a folder of your own.";
        if (!Directory.Exists(existing))
            return existing == full ? $"'{full}' is a file, not a folder." : $"'{full}' cannot be a folder: '{existing}' is a file.";
        return "";
    }

    private static string? SystemTree(string path) =>
        s_systemTrees.FirstOrDefault(tree => path == tree || path.StartsWith(tree + "/", StringComparison.Ordinal));

    /// <summary>An existing path with every link along it followed, so a link cannot lead into a system tree unseen.</summary>
    private static string WithLinksResolved(string path)
    {
        var resolved = Path.GetPathRoot(path) ?? "/";
        foreach (var part in path[resolved.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            resolved = Path.Combine(resolved, part);
            // The target may itself lie behind links; the path exists, so the chain ends.
            if (new FileInfo(resolved).LinkTarget is not null && File.ResolveLinkTarget(resolved, returnFinalTarget: true) is { } target)
                resolved = WithLinksResolved(target.FullName);
        }
        return resolved;
    }
}
