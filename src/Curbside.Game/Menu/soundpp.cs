namespace Curbside.Game.Menu;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>Starts a scene's music 4 s in, after putting time back to normal so the wait can pass.</summary>
public class soundpp : Component
{
    public AudioSource? mm;

    protected override void Start()
    {
        Time.TimeScale = 1;
        Invoke(nameof(mmp), 4);
    }

    public void mmp() => mm!.Play();
}
