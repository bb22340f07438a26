using System.Text;

namespace Curbside.Platform.Services.Files;

/// <summary>What a read through <see cref="CappedFile"/> came to.</summary>
public enum FileReadKind
{
    /// <summary>Nothing at the path (or a link to nothing).</summary>
    Missing,

    /// <summary>The whole file, within its cap.</summary>
    Read,

    /// <summary>Something that is no file at all: a folder, a device, a pipe, a socket. It is damage.</summary>
    Refused,

    /// <summary>A file that runs past the cap; reading stopped there. It is damage.</summary>
    TooLarge,

    /// <summary>A file that is there but cannot be read this time (permission, a failing disk). It is not damage.</summary>
    Unreadable,
}

/// <summary>The outcome of a read: the bytes when <see cref="Kind"/> is <see cref="FileReadKind.Read"/>, else why not.</summary>
public sealed record FileRead(FileReadKind Kind, byte[] Bytes, string Problem)
{
    public static FileRead Missing { get; } = new(FileReadKind.Missing, [], "there is no such file");

    public static FileRead Refuse(string problem) => new(FileReadKind.Refused, [], problem);

    public static FileRead TooLarge(string problem) => new(FileReadKind.TooLarge, [], problem);

    public static FileRead Unreadable(string problem) => new(FileReadKind.Unreadable, [], problem);

    /// <summary>The bytes as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    public string Text
    {
        get
        {
            using var reader = new StreamReader(new MemoryStream(Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
    }
}
