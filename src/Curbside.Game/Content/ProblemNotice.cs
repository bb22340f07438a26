using Curbside.Platform.Services.Files;

namespace Curbside.Game.Content;

/// <summary>
/// A strip low in the middle of the screen, between the driving controls and above the speed
/// readout, over every scene, that tells the player what the engine
/// could not do for them: progress that is not being saved (for as long as that lasts), a side file
/// left untouched because it could not be read, and a scene that failed to open (for a few seconds after). It never takes a tap from what lies beneath.
/// </summary>
public sealed class ProblemNotice : Component
{
    public const string ObjectName = "ProblemNotice";

    /// <summary>How long a scene that failed to open stays on the notice, in real seconds.</summary>
    public const double SceneMessageSeconds = 10;

    private SceneObject _strip = null!;
    private TextLabel _label = null!;
    private string? _sceneMessage;
    private double _sceneMessageUntil;

    /// <summary>A persistent canvas above every other, with the notice on it, hidden while all is well.</summary>
    public static ProblemNotice Create(Engine engine)
    {
        var root = UiKit.Canvas(engine, ObjectName, sortOrder: 10_000);
        root.MarkPersistent();
        var panel = UiKit.Panel(root, ObjectName + " strip", Placement.At(Anchor.Bottom, 600, 92).Inset(0, 150));
        panel.Color = Color.FromHex("#7a1f1f").WithAlpha(0.92f);
        panel.RaycastTarget = false;
        var label = UiKit.Label(panel.GameObject, ObjectName + " text", "", 17, Placement.Center(572, 84));
        label.WordWrap = true;
        var notice = root.AddComponent<ProblemNotice>();
        notice._strip = panel.GameObject;
        notice._label = label;
        panel.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>What the notice says now; empty while it is hidden.</summary>
    public string Text => _strip.ActiveSelf ? _label.Text : "";

    protected override void Update()
    {
        var now = Engine.Time.RealTime;
        if (Engine.Scenes.FallbackMessage is { } fallback && fallback != _sceneMessage)
        {
            _sceneMessage = fallback;
            _sceneMessageUntil = now + SceneMessageSeconds;
        }
        var showScene = _sceneMessage is not null && now < _sceneMessageUntil;
        var save = Engine.Store.SaveProblem;
        var untouched = UntouchedFiles.Of(Engine).Problems;
        var text = !showScene && save is null && untouched.Count == 0 ? "" : Compose(showScene ? _sceneMessage : null, save, untouched);
        if (text.Length > 0)
            _label.Text = text;
        if (_strip.ActiveSelf != text.Length > 0)
            _strip.SetActive(text.Length > 0);
    }

    private static string Compose(string? scene, string? save, IReadOnlyList<string> untouched)
    {
        List<string> lines = [];
        if (scene is not null)
            lines.Add(scene);
        if (save is not null)
            lines.Add(SaveText(save));
        lines.AddRange(untouched.Select(UntouchedText));
        return string.Join("\n", lines);
    }

    private static string SaveText(string problem) => $"Progress can't be saved: {problem}. Play goes on, but progress made now may be lost.";

    private static string UntouchedText(string problem) => $"Can't use {problem}. It is left as it is; changes made now last this run only.";
}
