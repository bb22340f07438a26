namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The level being edited, what is selected in it, and every state it has been in since it was
/// opened, so undo and redo restore each one exactly. Changes come only as <see cref="EditOperation"/>s;
/// the changes of one drag (a <see cref="BeginGesture"/>) undo together.
/// </summary>
public sealed class LevelDocument
{
    private readonly List<(ParkingLevel Level, EditorItem? Selected)> _undo = [];
    private readonly List<(ParkingLevel Level, EditorItem? Selected)> _redo = [];
    private int _gestures;
    private int _lastGesture;
    private string _savedText;
    private ParkingLevel? _checked;
    private IReadOnlyList<string> _problems = [];
    private ParkingLevel? _comparedLevel;
    private bool _unsaved;

    public LevelDocument(ParkingLevel level, string? sourceFile = null)
    {
        Level = level;
        SourceFile = sourceFile;
        _savedText = sourceFile is null ? "" : LevelWriter.ToJson(level);
    }

    public ParkingLevel Level { get; private set; }

    /// <summary>The selected item, or null; an item no longer in the level reads as none.</summary>
    public EditorItem? Selected
    {
        get => field is { } item && item.IsIn(Level) ? item : null;
        set => field = value;
    }

    /// <summary>The file in the levels folder this level was opened from or last saved as; null until then.</summary>
    public string? SourceFile { get; private set; }

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>Changed since it was opened from or saved to its file (a new level always counts as changed).</summary>
    public bool Unsaved
    {
        get
        {
            if (!ReferenceEquals(_comparedLevel, Level))
            {
                _unsaved = LevelWriter.ToJson(Level) != _savedText;
                _comparedLevel = Level;
            }
            return _unsaved;
        }
    }

    /// <summary>What the level reader would say of the level as it stands, each line naming its field.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            if (!ReferenceEquals(_checked, Level))
            {
                _problems = LevelProblems.Of(Level);
                _checked = Level;
            }
            return _problems;
        }
    }

    /// <summary>A number for the operations of one drag, so that undo takes the whole drag back at once.</summary>
    public int BeginGesture() => ++_gestures;

    /// <summary>Applies the operation; false when it changed nothing (nothing to undo then).</summary>
    public bool Apply(EditOperation operation, int gesture = 0)
    {
        var next = operation.ApplyTo(Level);
        if (!operation.KeepsRoute && next.Route.Count > 0)
            next = next with { Route = [] };
        var selected = operation.Selects(Level, Selected);
        if (LevelWriter.ToJson(next) == LevelWriter.ToJson(Level))
        {
            Selected = selected;
            return false;
        }
        if (gesture == 0 || gesture != _lastGesture)
            _undo.Add((Level, Selected));
        _lastGesture = gesture;
        _redo.Clear();
        Level = next;
        Selected = selected;
        return true;
    }

    public bool Undo() => Step(_undo, _redo);

    public bool Redo() => Step(_redo, _undo);

    /// <summary>Remembers that the level as it stands is what <paramref name="fileName"/> now holds.</summary>
    public void Saved(string fileName)
    {
        SourceFile = fileName;
        _savedText = LevelWriter.ToJson(Level);
        _comparedLevel = null;
    }

    private bool Step(List<(ParkingLevel, EditorItem?)> from, List<(ParkingLevel, EditorItem?)> to)
    {
        if (from.Count == 0)
            return false;
        to.Add((Level, Selected));
        (Level, Selected) = from[^1];
        from.RemoveAt(from.Count - 1);
        _lastGesture = 0;
        return true;
    }
}
