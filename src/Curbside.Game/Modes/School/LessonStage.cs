namespace Curbside.Game.Modes.School;

/// <summary>
/// A lesson's cutscene as the scene holds it: its parts (object and seconds) in order, the frame
/// round them, what the player gets back at the end (car, camera, controls, in that order), the
/// direction object then shown, and what else is let loose then.
/// </summary>
internal sealed record LessonStage(
    IReadOnlyList<(SceneObject? Cutscene, double Seconds)> Parts,
    SceneObject? Frame,
    IReadOnlyList<SceneObject?> Control,
    SceneObject? Direction,
    IReadOnlyList<SceneObject?> Released);
