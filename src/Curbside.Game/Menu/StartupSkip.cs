namespace Curbside.Game.Menu;

/// <summary>
/// The way past a start-up card for a player who does not want to wait: a hidden scene changer
/// that any key or click wakes, and whose start loads the next scene.
/// </summary>
public static class StartupSkip
{
    public const string ObjectName = "SkipAhead";

    public static SceneChanger Build(Engine engine, string nextScene)
    {
        var holder = new SceneObject(engine, ObjectName);
        var changer = holder.AddComponent<SceneChanger>();
        changer.sceneToLoadAtStart = nextScene;
        changer.sceneToLoadOnClick = nextScene;
        holder.SetActive(false);
        new SceneObject(engine, "SkipWatch").AddComponent<TitleSkip>().Target = holder;
        return changer;
    }
}
