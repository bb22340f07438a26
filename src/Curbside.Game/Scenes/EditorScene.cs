using Curbside.Game.Modes.Parking.Editing;

namespace Curbside.Game.Scenes;

/// <summary>The parking level editor: the session's open level on a plan of its ground, with the editor's panels round it.</summary>
public static class EditorScene
{
    public const string Name = SceneNames.Editor;

    public static void Build(Engine engine)
    {
        engine.Render.SkyHorizon = Color.FromHex("#1d2b3a");
        EditorScreens.Build(engine);
    }
}
