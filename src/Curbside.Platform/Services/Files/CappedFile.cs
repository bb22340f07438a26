using Microsoft.Win32.SafeHandles;

namespace Curbside.Platform.Services.Files;

/// <summary>
/// The one way the game reads a file a player can replace (its side files, level files, fonts). Only
/// a regular file is read, or a link to one: the type is checked on the opened handle, and the open
/// never waits, so a named pipe cannot hang the game. Reading stops once the cap is passed, so a link
/// to an endless device or a huge file costs no more than the cap; no size the file system reports is trusted.
/// </summary>
public static class CappedFile
{
    public static FileRead Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (string.IsNullOrEmpty(path))
            return FileRead.Missing;
        SafeFileHandle handle;
        try
        {
            var opened = OperatingSystem.IsLinux() ? NativeFile.OpenWithoutWaiting(path) : OpenPortably(path);
            if (opened.Handle is null)
                return opened.Failure!;
            handle = opened.Handle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileRead.Unreadable(Reason(e));
        }
        using (handle)
            return ReadCapped(handle, maxBytes);
    }

    /// <summary>Words for a failure that sit mid-sentence in a log line.</summary>
    public static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.', ' ');

    private static FileRead ReadCapped(SafeFileHandle handle, int maxBytes)
    {
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        var count = 0;
        try
        {
            while (count <= maxBytes)
            {
                if (count == buffer.Length)
                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBytes + 1));
                var read = RandomAccess.Read(handle, buffer.AsSpan(count), count);
                if (read == 0)
                    break;
                count += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileRead.Unreadable(Reason(e));
        }
        return count > maxBytes
            ? FileRead.TooLarge($"larger than the {Size(maxBytes)} it may have")
            : new FileRead(FileReadKind.Read, buffer[..count], "");
    }

    private static (SafeFileHandle? Handle, FileRead? Failure) OpenPortably(string path)
    {
        if (Directory.Exists(path))
            return (null, FileRead.Refuse("a folder, not a file"));
        if (!File.Exists(path))
            return (null, FileRead.Missing);
        return (File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read), null);
    }

    private static string Size(int bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MiB"
        : bytes >= 1024 ? $"{bytes / 1024} KiB"
        : $"{bytes} bytes";
}
