namespace Curbside.Desktop;

/// <summary>
/// Raylib has capture keys of its own (F12 for a PNG, Ctrl+F12 for a GIF) that write into the
/// working directory of the moment the window opens. The window is opened from a scratch folder
/// so those copies never litter the player's current folder; the game's own F12 shot goes to the
/// screenshots folder. The scratch folder is emptied when the game ends.
/// </summary>
public sealed class BuiltInCaptureFolder : IDisposable
{
    private readonly string _previous;
    private readonly bool _entered;

    private BuiltInCaptureFolder(string folder)
    {
        Folder = folder;
        _previous = Directory.GetCurrentDirectory();
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
            _entered = true;
        }
        catch (Exception)
        {
            // Raylib then writes its copies where the game was started; not worth failing over.
        }
    }

    public string Folder { get; }

    /// <summary>Enters the folder; disposing the result goes back to where the game was started.</summary>
    public static BuiltInCaptureFolder Enter(string stateDirectory) =>
        new(Path.Combine(stateDirectory, "screenshots", ".raylib"));

    /// <summary>Goes back to the folder the game was started in (call right after the window opened).</summary>
    public void Leave()
    {
        if (_entered && Directory.GetCurrentDirectory() != _previous)
            Directory.SetCurrentDirectory(_previous);
    }

    public void Dispose()
    {
        Leave();
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception)
        {
            // A file still open elsewhere stays until next time.
        }
    }
}
