namespace Curbside.Game.Modes.School;

/// <summary>
/// Plays a cutscene's shots in turn from the moment its object is shown: each new shot outranks
/// the last, so the camera brain blends to it, and its caption replaces the one before. Hidden,
/// the reel stops where it is; the manager decides when a cutscene ends.
/// </summary>
public sealed class CutsceneReel : Component
{
    public const int BasePriority = 10;

    public List<CutsceneShot> Shots = [];

    protected override void OnEnable() => StartSequence(Play());

    private IEnumerator<Wait?> Play()
    {
        var clock = 0.0;
        SceneObject? caption = null;
        for (var i = 0; i < Shots.Count; i++)
        {
            var shot = Shots[i];
            if (shot.At > clock)
                yield return Wait.Seconds(shot.At - clock);
            clock = Math.Max(clock, shot.At);
            shot.Camera.Priority = BasePriority + i;
            caption?.SetActive(false);
            caption = shot.Caption;
            caption?.SetActive(true);
        }
    }
}
