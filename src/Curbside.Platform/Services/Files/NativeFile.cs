using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Curbside.Platform.Services.Files;

/// <summary>
/// Opening on Linux without waiting: <c>O_NONBLOCK</c> makes a named pipe open at once instead of
/// waiting for a writer, and <c>statx</c> on the open descriptor tells what was opened, so a file
/// swapped between a look and the open cannot slip through.
/// </summary>
[SupportedOSPlatform("linux")]
internal static partial class NativeFile
{
    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeOnly = 0x1;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;

    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int Permission = 1;
    private const int Access = 13;
    private const int NoDevice = 6;
    private const int NoSuchDevice = 19;
    private const int Interrupted = 4;
    private const int LinkLoop = 40;

    public static (SafeFileHandle? Handle, FileRead? Failure) OpenWithoutWaiting(string path)
    {
        int fd;
        int error;
        do
        {
            fd = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
            error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (fd < 0 && error == Interrupted);
        if (fd < 0)
        {
            return error switch
            {
                NoSuchEntry or NotAFolder => (null, FileRead.Missing),
                LinkLoop => (null, FileRead.Refuse("a loop of links, not a file")),
                Permission or Access => (null, FileRead.Unreadable("permission denied")),
                // A socket, or a device with nothing behind it.
                NoDevice or NoSuchDevice => (null, FileRead.Refuse("a socket or device, not a file")),
                _ => (null, FileRead.Unreadable(Marshal.GetPInvokeErrorMessage(error))),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = KindOf(handle);
        if (kind is null)
            return (handle, null);
        handle.Dispose();
        return (null, FileRead.Refuse($"{kind}, not a file"));
    }

    /// <summary>
    /// The file-type bits of a name's mode (<c>S_IFMT</c>), relative to <paramref name="folder"/>, or
    /// of an open descriptor with an empty path; null when it cannot be told.
    /// </summary>
    public static int? TypeBits(int folder, string path, int flags)
    {
        // statx's buffer has one layout on every architecture, unlike stat's.
        var buffer = new byte[StatxBytes];
        if (Statx(folder, path, flags, TypeOnly, buffer) != 0)
            return null;
        return BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
    }

    /// <summary>Null for a regular file, else what the handle is, in a few words.</summary>
    private static string? KindOf(SafeFileHandle handle)
    {
        if (TypeBits((int)handle.DangerousGetHandle(), "", EmptyPath) is not { } type)
            return $"of a type that cannot be told ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "a special file",
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);
}
