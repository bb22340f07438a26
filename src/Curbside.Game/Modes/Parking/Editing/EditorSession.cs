using Curbside.Game.Modes.Parking.PlayerLevels;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The editor's state for the whole run, outside its scene: the open document with its undo
/// history, where the view looks, the last message and the proof. Leaving the editor to test-drive
/// the level and coming back finds it as it was.
/// </summary>
public sealed class EditorSession
{
    /// <summary>Reference pixels per metre the view starts at, and its limits.</summary>
    public const float StartZoom = 14f;

    public const float MinZoom = 2f;

    public const float MaxZoom = 80f;

    public LevelDocument Document { get; private set; } = new(NewLevel.Create());

    /// <summary>Why the file asked for could not be opened, as the reader words it; null when it opened.</summary>
    public string? OpenProblem { get; private set; }

    /// <summary>The ground point at the middle of the view.</summary>
    public Vector2 ViewCentre { get; set; } = new(0f, 12f);

    public float Zoom { get; set; } = StartZoom;

    /// <summary>The view is to frame the whole ground when it next draws (a level just opened).</summary>
    public bool FrameGround { get; set; } = true;

    /// <summary>The last thing the editor has to tell the player ("Saved as my-level.json").</summary>
    public string Status { get; set; } = "";

    public EditorProof Proof { get; } = new();

    public static EditorSession Of(Engine engine) => engine.RunValue<EditorSession>();

    /// <summary>A new level on a bare ground.</summary>
    public void OpenNew() => Open(new LevelDocument(NewLevel.Create()), problem: null);

    /// <summary>
    /// Opens a level file; one in the levels folder is saved back into it, any other (an installed
    /// level) is saved as a new file there. A file that cannot be read opens a bare ground with its error line.
    /// </summary>
    public void OpenFile(Engine engine, string path)
    {
        var read = LevelFile.Read(path, 1, routeOptional: true);
        if (read.Level is not { } level)
        {
            engine.Log.Error($"{read.Error} Opening an empty ground instead.");
            Open(new LevelDocument(NewLevel.Create()), read.Error);
            return;
        }
        var folder = Path.GetFullPath(PlayerLevelFolder.Of(engine));
        var inFolder = string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), folder, StringComparison.Ordinal);
        Open(new LevelDocument(level, inFolder ? Path.GetFileName(path) : null), problem: null);
    }

    private void Open(LevelDocument document, string? problem)
    {
        Proof.Cancel();
        Document = document;
        OpenProblem = problem;
        Status = "";
        var ground = document.Level.Ground;
        ViewCentre = new Vector2(ground.X, ground.Z);
        FrameGround = true;
    }
}
