using System.Globalization;
using Curbside.Platform.Services;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Saves what the window shows as a PNG, and makes sure the whole of it reached the disk.</summary>
public static class ScreenCapture
{
    /// <summary>A fresh name in the screenshots folder, e.g. <c>curbside-20250101-120000-123.png</c>.</summary>
    public static string NewShotPath(string stateDirectory, DateTime now) =>
        Path.Combine(stateDirectory, "screenshots", $"curbside-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");

    /// <summary>
    /// Reads the frame drawn so far (call before the frame is presented) and writes it; the error
    /// says why when that fails.
    /// </summary>
    public static bool Save(string path, out string error) => Save(path, ExportScreen, out error);

    /// <param name="export">Writes the picture to the path; true when it believes it did.</param>
    internal static bool Save(string path, Func<string, bool> export, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            WriteGuard.Check(path);
            // Raylib's writer says only that it failed; opening the file first finds out why.
            using (File.Open(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
        // A full disk lets the writer report success over an empty or cut-short file.
        error = !export(path) ? "the image could not be written" : PngFile.Problem(path) ?? "";
        if (error.Length == 0)
            return true;
        TryDelete(path);
        return false;
    }

    private static bool ExportScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The window has no use for its alpha channel; a PNG with holes in it would show them.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The error already says the shot is not there; a broken file left behind says no more.
        }
    }
}
