using Curbside.Game.Content;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Session;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// Everything the editor does, whichever way it is asked: the panel's buttons, the keys and the pad
/// all call these, so each action behaves the same from all three.
/// </summary>
public sealed class EditorActions(Engine engine)
{
    /// <summary>The grid things snap to, in metres.</summary>
    public const float Grid = 0.5f;

    /// <summary>A step without the grid (Shift held).</summary>
    public const float FreeStep = 0.1f;

    public const float TurnStep = 15f;

    public EditorSession Session => EditorSession.Of(engine);

    private LevelDocument Document => Session.Document;

    public static float Snap(float metres) => MathF.Round(metres / Grid) * Grid;

    /// <summary>A new prop of the kind at the middle of the view, on the grid, selected.</summary>
    public void Place(PropKind kind)
    {
        var at = Session.ViewCentre;
        Change(new PlaceProp(kind, Snap(at.X), Snap(at.Y)));
        Say($"Placed {Document.Selected?.Describe(Document.Level)}.");
    }

    public void Select(EditorItem? item) => Document.Selected = item;

    /// <summary>The next item (or the one before): the start, the goal, the ground, then every prop.</summary>
    public void SelectNext(int direction)
    {
        var items = Items(Document.Level);
        var at = Document.Selected is { } selected ? items.IndexOf(selected) : -1;
        var next = at < 0 ? (direction > 0 ? 0 : items.Count - 1) : (at + direction + items.Count) % items.Count;
        Document.Selected = items[next];
    }

    public void Turn(int direction)
    {
        if (Document.Selected is { } item)
            Change(new RotateItem(item, direction * TurnStep));
    }

    /// <summary>Moves the selection by whole grid steps, or by small free steps; with nothing selected the view moves.</summary>
    public void Nudge(int right, int up, bool free)
    {
        if (Document.Selected is not { } item)
        {
            Pan(right * 2f, up * 2f);
            return;
        }
        var pose = item.PoseIn(Document.Level);
        var (x, z) = free
            ? (pose.X + (right * FreeStep), pose.Z + (up * FreeStep))
            : (Snap(pose.X + (right * Grid)), Snap(pose.Z + (up * Grid)));
        Change(new MoveItem(item, x, z));
    }

    /// <summary>Puts the selection at a ground point, snapped unless <paramref name="free"/>; a drag passes its gesture.</summary>
    public void MoveTo(EditorItem item, Vector2 ground, bool free, int gesture) =>
        Change(new MoveItem(item, free ? ground.X : Snap(ground.X), free ? ground.Y : Snap(ground.Y)), gesture);

    public void Duplicate()
    {
        if (Document.Selected is { Kind: EditorItemKind.Prop } prop)
        {
            Change(new DuplicateProp(prop.Index));
            Say($"Copied as {Document.Selected?.Describe(Document.Level)}.");
        }
        else
            Say("Only props can be copied.");
    }

    public void Delete()
    {
        if (Document.Selected is { Kind: EditorItemKind.Prop } prop)
            Change(new DeleteProp(prop.Index));
        else
            Say("The start, the goal and the ground stay; only props can be deleted.");
    }

    public void Undo() => Say(Document.Undo() ? "Undone." : "Nothing to undo.");

    public void Redo() => Say(Document.Redo() ? "Redone." : "Nothing to redo.");

    public void StepField(EditorField field, EditorItem item, int steps) =>
        Change(new SetField(field, item, field.Stepped(Document.Level, item, steps)));

    public void SetText(bool hint, string text) => Change(new SetText(hint, text));

    /// <summary>Moves the view by metres on the ground.</summary>
    public void Pan(float right, float up) => Session.ViewCentre += new Vector2(right, up);

    /// <summary>Zooms by a factor, keeping <paramref name="anchor"/> (a ground point) where it is on screen.</summary>
    public void Zoom(float factor, Vector2? anchor = null)
    {
        var zoom = Math.Clamp(Session.Zoom * factor, EditorSession.MinZoom, EditorSession.MaxZoom);
        if (anchor is { } point)
            Session.ViewCentre = point + ((Session.ViewCentre - point) * (Session.Zoom / zoom));
        Session.Zoom = zoom;
    }

    /// <summary>Saves into the file the level came from, or a new one named after it.</summary>
    public string? Save() => SaveAs(Document.SourceFile ?? FreshName());

    /// <summary>Saves as a new file named after the level, leaving the old one as it was.</summary>
    public string? SaveAsNew() => SaveAs(FreshName());

    public void Play()
    {
        if (Refused("played"))
            return;
        var file = Document.SourceFile is { } name ? Path.Combine(PlayerLevelFolder.Of(engine), name) : null;
        PlayerLevelPlay.Start(engine, Document.Level, file, SceneNames.Editor);
    }

    /// <summary>
    /// Starts proving the level with the selected car off the game's thread; a proof already running
    /// goes on when it is of this level, and gives way to this one when the level has changed since.
    /// </summary>
    public void Prove()
    {
        if (Session.Proof.Running && ReferenceEquals(Session.Proof.Proving, Document.Level))
        {
            Say("Still proving this level…");
            return;
        }
        if (Refused("proved"))
            return;
        var car = Math.Clamp(RunChoices.Of(engine).Car, 0, VehicleCatalogue.Cars.Count - 1);
        Session.Proof.Start(Document.Level, car);
        Say($"Proving with the {VehicleCatalogue.Cars[car].Name}…");
    }

    /// <summary>Back to the menu; a proof still running is stopped, as nobody is left to take it in.</summary>
    public void Exit()
    {
        Session.Proof.Cancel();
        engine.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Takes in a finished proof: its route goes into the level, the level is saved and the proof recorded.</summary>
    public void Update()
    {
        if (Session.Proof.TakeFinished() is not { } proof)
            return;
        var proved = Session.Proof.Last!.Value.Level;
        if (!ReferenceEquals(proved, Document.Level))
        {
            Say("The level changed while it was being proved; prove it again.");
            return;
        }
        if (proof.Proven && proof.Route.Count >= 2)
        {
            Change(new SetRoute(proof.Route));
            Session.Proof.Keep(Document.Level);
        }
        var saved = Save();
        if (saved is not null)
            PlayerLevelRecords.RecordProof(engine, saved, proof);
        Say(saved is null ? proof.Line : $"{proof.Line} (saved as {saved})");
    }

    public static List<EditorItem> Items(ParkingLevel level) =>
        [EditorItem.Start, EditorItem.Goal, EditorItem.Ground, .. Enumerable.Range(0, level.Props.Count).Select(EditorItem.Prop)];

    private string FreshName() =>
        PlayerLevelSaver.FreeFileName(PlayerLevelFolder.Of(engine), PlayerLevelSaver.SafeFileName(Document.Level.Name));

    private string? SaveAs(string fileName)
    {
        if (Refused("saved"))
            return null;
        if (PlayerLevelSaver.Save(PlayerLevelFolder.Of(engine), fileName, Document.Level) is { } error)
        {
            engine.Log.Error(error);
            Say(error);
            return null;
        }
        Document.Saved(fileName);
        Say($"Saved as {fileName}.");
        return fileName;
    }

    /// <summary>A level the reader would refuse cannot be saved, played or proved; the first problem says why.</summary>
    private bool Refused(string what)
    {
        if (Document.Problems.Count == 0)
            return false;
        Say($"Not {what}: {Document.Problems[0]}");
        return true;
    }

    private void Change(EditOperation operation, int gesture = 0) => Document.Apply(operation, gesture);

    private void Say(string message)
    {
        Session.Status = message;
        engine.Log.Info($"Editor: {message}");
    }
}
