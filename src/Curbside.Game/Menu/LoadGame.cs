namespace Curbside.Game.Menu;

/// <summary>Loads scene number 1, whatever its name, 5 s after its scene starts.</summary>
public class LoadGame : Component
{
    public const int SceneNumber = 1;

    protected override void Start() => Invoke(nameof(LoadMenu), 5);

    public void LoadMenu() => Engine.Scenes.LoadScene(SceneNumber);
}
