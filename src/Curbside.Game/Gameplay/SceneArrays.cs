namespace Curbside.Game.Gameplay;

/// <summary>Indexing the scene's arrays by stored indices, which may name an entry the scene lacks.</summary>
public static class SceneArrays
{
    public static T? At<T>(T[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;
}
