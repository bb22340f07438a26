using Curbside.Platform.Services.Files;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// How many levels a mode has: as many as its installed files say. Level files are named
/// <c>{prefix}NN.json</c> from 01 up; the highest number found is the count, so a missing or bad
/// file among them still has its place (and plays its mode's fallback, with an error line).
/// </summary>
public static class InstalledLevels
{
    public static string FileName(string prefix, int number) => $"{prefix}{number:00}.json";

    /// <summary>The highest level number among the folder's files; at least 1, so a mode without files still plays its fallback.</summary>
    public static int Count(string folder, string prefix)
    {
        var highest = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, $"{prefix}*.json"))
            {
                var digits = Path.GetFileNameWithoutExtension(path)[prefix.Length..];
                if (digits.Length == 2 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                    highest = Math.Max(highest, number);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder counts as empty: the loader names the file it cannot read.
        }
        return Math.Max(1, highest);
    }

    /// <summary>
    /// A level file's text, or why there is none, in words that follow the file's name in an error
    /// line ("cannot be read: there is no such file", "a named pipe, not a file").
    /// </summary>
    public static (string? Text, string? Problem) ReadText(string path, int maxBytes)
    {
        var read = CappedFile.Read(path, maxBytes);
        return read.Kind switch
        {
            FileReadKind.Read => (read.Text, null),
            FileReadKind.Refused or FileReadKind.TooLarge => (null, read.Problem),
            _ => (null, $"cannot be read: {read.Problem}"),
        };
    }
}
