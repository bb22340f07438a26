namespace Curbside.Game.Menu;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>Swaps one screen canvas for another with a sound; the scene calls it from a button or an animation cue.</summary>
public class loadvehiclecanvas : Component
{
    public SceneObject? canv1;
    public SceneObject? canv2;
    public AudioSource? GameSound;

    public void ongame()
    {
        canv1!.SetActive(false);
        canv2!.SetActive(true);
        GameSound!.Play();
    }
}
