namespace Curbside.Desktop.Launch;

/// <summary>
/// Screenshots are always PNG: a name without an extension gets ".png", any other extension is
/// refused rather than written in a format the player did not ask for.
/// </summary>
public static class ScreenshotFile
{
    public const string Extension = ".png";

    /// <summary>The full path a screenshot named <paramref name="text"/> is written to; the error says what is wrong.</summary>
    public static bool TryResolve(string? text, out string path, out string error)
    {
        path = "";
        error = "";
        var name = (text ?? "").Trim();
        if (name.Length == 0 || name.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(name))
        {
            error = name.Length == 0
                ? "a file name is needed, e.g. shot.png."
                : $"'{name}' is a folder; give a file name in it, e.g. {Path.Combine(name, "shot.png")}.";
            return false;
        }
        var extension = Path.GetExtension(name);
        if (extension.Length == 0)
            name = name.TrimEnd('.') + Extension;
        else if (!extension.Equals(Extension, StringComparison.OrdinalIgnoreCase))
        {
            error = $"'{name}' is not a .png file; screenshots are always PNG, so name it {Path.ChangeExtension(Path.GetFileName(name), Extension)} (or leave out the extension).";
            return false;
        }
        path = Path.GetFullPath(name);
        return true;
    }
}
