using System.Runtime.InteropServices;

namespace Curbside.Platform.Services;

/// <summary>
/// Tells a regular file from a link, a pipe or a device before the game opens it: .NET shows links
/// but not the rest, and opening a named pipe waits for a writer that never comes.
/// </summary>
public static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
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

    private static FileKind OfOnLinux(string path)
    {
        // statx's buffer has one layout on every architecture, unlike stat's.
        var buffer = new byte[256];
        if (Statx(CurrentFolder, path, DoNotFollow, WantType, buffer) != 0)
            return FileKind.Missing;
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            LinkType => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);
}
