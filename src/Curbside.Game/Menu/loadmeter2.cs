namespace Curbside.Game.Menu;

/// <summary>Swaps the first meter for the second; the scene calls it from a button or an animation cue.</summary>
public class loadmeter2 : Component
{
    public SceneObject? meter1;
    public SceneObject? meter2wala;

    public void meter2load()
    {
        meter1!.SetActive(false);
        meter2wala!.SetActive(true);
    }
}
