using Curbside.Platform.Cameras;

namespace Curbside.Game.Modes.School;

/// <summary>
/// A two-shot camera hand-over: the first shot, then half a second in the second, blended by the
/// brain; from 3 s on the brain is switched off, so the camera stays where the shots left it.
/// </summary>
public sealed class PlayerStartAnim : Component
{
    public const double BrainSeconds = 3;

    public VirtualCamera? firstOne;
    public VirtualCamera? secondOne;

    /// <summary>The camera whose brain follows the shots.</summary>
    public SceneObject? firstCam;

    // The scaled moment of the last booking; NaN before the first.
    private double _bookedAt = double.NaN;

    protected override void Start() => EngineStart();

    public void EngineStart() => Invoke(nameof(Moving), 0.5);

    public void Moving()
    {
        secondOne?.Priority = 11;
        firstOne?.Priority = 10;
    }

    // A call is booked every frame, so from 3 s on the brain is switched off again each frame. While time
    // stands still every frame would book one more call due at the same moment as the last, doing the same.
    protected override void Update()
    {
        if (Time.Time == _bookedAt)
            return;
        _bookedAt = Time.Time;
        Invoke(nameof(offbraion), BrainSeconds);
    }

    public void offbraion() => firstCam?.GetComponent<CameraBrain>()?.Enabled = false;
}
