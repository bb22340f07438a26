namespace Curbside.Platform.Services;

/// <summary>
/// Folder names as the given system writes them, whatever system this process runs on, so the
/// folders of each system can be worked out (and checked) anywhere.
/// </summary>
internal readonly struct SystemFolders(HostSystem system)
{
    private char Separator => system == HostSystem.Windows ? '\\' : '/';

    /// <summary>The path when it is absolute on that system, else null.</summary>
    public string? Absolute(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (system != HostSystem.Windows)
            return path[0] == '/' ? path : null;
        var drive = path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/';
        return drive || path.StartsWith(@"\\", StringComparison.Ordinal) ? path : null;
    }

    /// <summary>The parts joined by the system's separator; a part's own separators are turned into it.</summary>
    public string Join(string root, params string[] parts)
    {
        var joined = root.TrimEnd('/', '\\');
        foreach (var part in parts)
            joined += Separator + part.Replace(system == HostSystem.Windows ? '/' : '\\', Separator);
        return joined;
    }
}
