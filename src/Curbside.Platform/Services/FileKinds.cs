using System.Runtime.Versioning;
using Curbside.Platform.Services.Files;

namespace Curbside.Platform.Services;

/// <summary>
/// Tells a regular file from a link, a pipe or a device before the game opens it: .NET shows links
/// but not the rest, and opening a named pipe waits for a writer that never comes.
/// </summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
            return OfOnLinux(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return FileKind.Link;
        if (Directory.Exists(path))
            return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [SupportedOSPlatform("linux")]
    private static FileKind OfOnLinux(string path) => NativeFile.TypeBits(CurrentFolder, path, DoNotFollow) switch
    {
        null => FileKind.Missing,
        RegularType => FileKind.Regular,
        DirectoryType => FileKind.Directory,
        LinkType => FileKind.Link,
        _ => FileKind.Special,
    };
}
