using Curbside.Platform.Input;

namespace Curbside.Game.Menu;

/// <summary>Loads one scene as soon as it starts and another when its object is pressed.</summary>
public class SceneChanger : Component
{
    public string sceneToLoadAtStart = "Scene2";
    public string sceneToLoadOnClick = "Scene3";

    protected override void Start() => Engine.Scenes.LoadScene(sceneToLoadAtStart);

    protected override void OnPointerDown(PointerEvent pointer) => Engine.Scenes.LoadScene(sceneToLoadOnClick);
}
