namespace Curbside.Platform.Core;

/// <summary>
/// A background scene load. Progress climbs to 0.9 and stops there while activation is held;
/// once allowed, the switch happens at the end of a frame and the load is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene) => Scene = scene;

    public SceneDefinition Scene { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal bool Cancelled { get; set; }
}
