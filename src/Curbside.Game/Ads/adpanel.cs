namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>Three pictures in turn, a second apart, ending on the third; it starts time running whatever the scene came in with.</summary>
public sealed class adpanel : Component
{
    public const double Step = 1;

    /// <summary>At least three.</summary>
    public SceneObject[] images = [];

    protected override void Start()
    {
        Time.TimeScale = 1;
        StartSequence(delayimage());
    }

    private IEnumerator<Wait?> delayimage()
    {
        yield return Wait.Seconds(Step);
        images[0].SetActive(true);
        yield return Wait.Seconds(Step);
        images[0].SetActive(false);
        images[1].SetActive(true);
        yield return Wait.Seconds(Step);
        images[0].SetActive(false);
        images[1].SetActive(false);
        images[2].SetActive(true);
    }
}
