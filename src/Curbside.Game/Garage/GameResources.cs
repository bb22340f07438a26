using Curbside.Game.Content;

namespace Curbside.Game.Garage;

/// <summary>The textures the game's components load by name.</summary>
public static class GameResources
{
    /// <summary>The picture a plain body shows: its colour untouched.</summary>
    public const string NewTexture = "NewTexture";

    /// <summary>The texture of that name, or null when the game has none.</summary>
    public static Texture? LoadTexture(string name) => name == NewTexture ? BodyTextures.Plain : null;
}
