namespace Curbside.Game.Menu;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A start-up picture sequence: four pictures shown one second apart. It loads nothing itself.</summary>
public class loadtomenuuuu : Component
{
    public SceneObject[] images = [];

    protected override void Start()
    {
        Time.TimeScale = 1;
        StartSequence(imagedelay());
    }

    private IEnumerator<Wait?> imagedelay()
    {
        for (var i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(1);
            images[i].SetActive(true);
        }
    }
}
