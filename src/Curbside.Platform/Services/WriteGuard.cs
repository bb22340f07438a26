namespace Curbside.Platform.Services;

/// <summary>
/// The game writes only regular files of its own, or new ones: a link, a pipe, a device or a folder
/// found where it means to write is left alone, so nothing outside its folders is ever overwritten.
/// </summary>
public static class WriteGuard
{
    /// <summary>Why the game must not write <paramref name="path"/>, in words to follow its name; null when it may.</summary>
    public static string? Refusal(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing or FileKind.Regular => null,
        FileKind.Link => "a link is in its place, and the game writes only files of its own",
        FileKind.Directory => "a folder is in its place",
        _ => "a pipe or a device is in its place",
    };

    /// <summary>Throws an <see cref="IOException"/> naming the path and why when it must not be written.</summary>
    public static void Check(string path)
    {
        if (Refusal(path) is { } reason)
            throw new IOException($"{path}: {reason}");
    }
}
