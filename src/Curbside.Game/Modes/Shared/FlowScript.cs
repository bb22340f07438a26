namespace Curbside.Game.Modes.Shared;

/// <summary>
/// How one mode's level ends, pauses and leaves: each flow a fixed run of steps. <see cref="ToModeSelection"/>
/// and <see cref="Reload"/> are the delayed operations the other flows book; <see cref="ReloadNow"/> is Next's
/// reload once its wait is over.
/// </summary>
public sealed record FlowScript(
    IReadOnlyList<FlowStep> Complete,
    IReadOnlyList<FlowStep> Fail,
    IReadOnlyList<FlowStep> Pause,
    IReadOnlyList<FlowStep> Resume,
    IReadOnlyList<FlowStep> Home,
    IReadOnlyList<FlowStep> Next,
    IReadOnlyList<FlowStep> ToModeSelection,
    IReadOnlyList<FlowStep> Restart,
    IReadOnlyList<FlowStep> Reload,
    IReadOnlyList<FlowStep> ReloadNow);
