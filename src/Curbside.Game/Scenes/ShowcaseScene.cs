using Curbside.Platform.Core;

namespace Curbside.Game.Scenes;

/// <summary>A small lit yard with props and a working panel, so the window can be tried before the game's scenes exist.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Engine engine)
    {
        _ = new SceneObject(engine, "Ground");
    }
}
