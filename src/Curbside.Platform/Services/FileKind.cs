namespace Curbside.Platform.Services;

/// <summary>What a name in a folder is, without following it if it is a link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A named pipe, a device or a socket: reading may block for ever or never end.</summary>
    Special,
}
