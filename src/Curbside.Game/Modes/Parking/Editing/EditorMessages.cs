/*
 * Fills the strip under the ground view by polling the session each frame. Build lays out the
 * lines and the progress bar once and keeps those that change; Update then writes problems, status
 * and proof progress into them. Nothing here changes the session or the level, and a message
 * disappears as soon as its source no longer gives it.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// Along the bottom of the ground view: the problems the reader finds (or why the file would not
/// open), the editor's last message, the proof's progress bar, and a line of the keys, on a strip
/// of its own so nothing covers the ground.
/// </summary>
public sealed class EditorMessages : Component
{
    /// <summary>
    /// With five problems, the first two are listed and followed by "… and 3 more".
    /// </summary>
    private const int MaxProblems = 2;
    private static readonly Color s_problem = Color.FromHex("#ff8a80");

    private TextLabel? _problems;
    private TextLabel? _status;
    private SceneObject? _progress;
    private Image? _bar;

    public EditorActions? Actions { get; set; }

    public static void Build(SceneObject area, EditorActions actions)
    {
        var messages = area.AddComponent<EditorMessages>();
        messages.Actions = actions;
        var column = area.Column("Message column", Placement.Fill(new Insets(12, 8, 12, 8)), 2, LayoutAlign.Start, LayoutAlign.Start);
        messages._problems = Line(column, "Problems", 16, 60);
        messages._problems.Color = s_problem;
        messages._status = Line(column, "Status", 16, 20);
        // Kept as the parent of track and bar, so Update can show or hide both at once.
        messages._progress = column.Node("Proof progress", Placement.Sized(400, 8));
        var track = messages._progress.Add<Image>("Track", Placement.Fill());
        track.Color = UiColors.DeepNavy;
        track.RaycastTarget = false;
        messages._bar = messages._progress.Add<Image>("Bar", Placement.Fill());
        messages._bar.Color = UiColors.Amber;
        // Lets FillAmount, from 0 to 1, set how much of the bar's width is drawn.
        messages._bar.FillMethod = FillMethod.Horizontal;
        messages._bar.RaycastTarget = false;
        // This text never changes, so its label is not kept in a field.
        Line(column, "Keys", 13, 18).Text =
            "Drag to move · Shift: off the grid · Q/E turn · Arrows nudge · WASD, wheel, +/- view · Space next · Ctrl+Z/Y · Tab panel";
    }

    protected override void Update()
    {
        var session = Actions!.Session;
        var lines = new List<string>();
        // A failed opening comes first and does not count towards MaxProblems, so it cannot be
        // pushed out by the level's own problems.
        if (session.OpenProblem is { } opened)
            lines.Add($"Could not open {opened}");
        var problems = session.Document.Problems;
        lines.AddRange(problems.Take(MaxProblems));
        if (problems.Count > MaxProblems)
            lines.Add($"… and {problems.Count - MaxProblems} more");
        _problems!.Text = string.Join("\n", lines);
        var proof = session.Proof;
        // For gives a proof only while the level is the very instance that was proved, so the
        // failure line goes once an edit puts another in its place. It is added only if the status
        // does not already contain it, which would show it twice.
        _status!.Text = proof.For(session.Document.Level) is { Proven: false } failed && !session.Status.Contains(failed.Line, StringComparison.Ordinal)
            ? $"{session.Status}\n{failed.Line}"
            : session.Status;
        // Running stays true until the finished proof is taken or cancelled, so the bar remains
        // visible up to then.
        _progress!.SetActive(proof.Running);
        _bar!.FillAmount = proof.Progress;
    }

    private static TextLabel Line(SceneObject column, string name, float size, float height)
    {
        var label = UiKit.Label(column, name, "", size, Placement.Sized(720, height), TextAlignment.Left, bold: false);
        label.WordWrap = true;
        label.RaycastTarget = false;
        return label;
    }
}
