using Curbside.Platform.Cameras;

namespace Curbside.Game.Modes.School;

/// <summary>One shot of a cutscene: from <see cref="At"/> seconds in, its camera is shown and its caption typed.</summary>
public sealed record CutsceneShot(double At, VirtualCamera Camera, SceneObject? Caption);
