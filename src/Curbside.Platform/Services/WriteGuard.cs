namespace Curbside.Platform.Services;

/// <summary>
/// The game writes only regular files of its own, or new ones: a link, a pipe, a device or a folder
/// found where it means to write is left alone, so nothing outside its folders is ever overwritten.
/// </summary>
public static class WriteGuard
{
    /// <summary>Why the game must not write <paramref name="path"/>; null when it may.</summary>
    public static string? Refusal(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing or FileKind.Regular => null,
        FileKind.Link => $"{path} is a link, and the game writes only its own files",
        FileKind.Directory => $"{path} is a folder",
        _ => $"{path} is a pipe or a device, not a file",
    };

    /// <summary>Throws an <see cref="IOException"/> saying why when <paramref name="path"/> must not be written.</summary>
    public static void Check(string path)
    {
        if (Refusal(path) is { } reason)
            throw new IOException(reason);
    }
}
