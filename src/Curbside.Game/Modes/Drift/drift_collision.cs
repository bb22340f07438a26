using Curbside.Platform.Tweens;

namespace Curbside.Game.Modes.Drift;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// The drift rule on each vehicle: counts the rendered frames the car spends drifting for the
/// on-screen score and bonus, and at the finish line parks the car on the course's target pose and
/// completes the course 6.5 s later.
/// </summary>
public sealed class drift_collision : Component, IModeRule
{
    public const string FinishTag = "FinalPoint";
    public const string TargetTag = "Target";

    public VehicleController? controller;

    public int driftScoreVal;
    public int driftScore;
    public int bonusScore;

    public TextLabel? TotaldriftScore;
    public TextLabel? DriftScoretext;
    public TextLabel? BonusText;
    public SceneObject? DriftScoregameobject;
    public SceneObject? Bonusgameobject;

    public GameMode Mode => GameMode.Drift;

    // Per rendered frame, not per physics step, so the count follows the frame rate and goes on at time scale 0.
    protected override void Update() => CountFrame(controller is { IsDrifting: true });

    /// <summary>One rendered frame of scoring, drifting or not.</summary>
    public void CountFrame(bool drifting)
    {
        if (drifting)
        {
            driftScoreVal++;
            TotaldriftScore?.SetNumber(driftScoreVal);
        }
        if (!drifting)
        {
            driftScore = 0;
            bonusScore = 0;
            return;
        }
        driftScore++;
        DriftScoregameobject?.SetActive(true);
        DriftScoretext?.SetNumber(driftScore);
        if (driftScore < 100)
            return;
        Log.Info("Bonus");
        bonusScore++;
        Bonusgameobject?.SetActive(true);
        BonusText?.SetNumber(bonusScore);
    }

    protected override void OnTriggerEnter(Collider other) => StartSequence(Finish(other.GameObject));

    private IEnumerator<Wait?> Finish(SceneObject finish)
    {
        if (finish.Tag != FinishTag)
            yield break;
        var manager = drift_manager.Instance;
        finish.GetComponent<AudioSource>()?.Play();
        finish.GetChild(0).SetActive(true);
        manager?.Vehicle_camera?.GetComponent<FollowCamera>()?.Enabled = false;
        yield return Wait.Seconds(0.5);
        finish.GetChild(1).SetActive(true);
        var target = Engine.FindWithTag(TargetTag);
        if (target is not null)
        {
            Tween.MoveLocal(Transform, target.Transform.Position, 1);
            Tween.RotateLocal(Transform, target.Transform.EulerAngles, 1.2);
        }
        GetComponent<PhysicsBody>()?.FreezeAll = true;
        yield return Wait.Seconds(1);
        manager?.Vehicle_canvas?.SetActive(false);
        yield return Wait.Seconds(5);
        manager?.Complete();
    }
}
