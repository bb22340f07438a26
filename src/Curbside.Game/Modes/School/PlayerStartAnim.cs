using Curbside.Platform.Cameras;
using Curbside.Platform.Core;

namespace Curbside.Game.Modes.School;

/// <summary>
/// A two-shot camera hand-over: the first shot, then half a second in the second, blended by the
/// brain; from 3 s on the brain is switched off, so the camera stays where the shots left it.
/// </summary>
public sealed class PlayerStartAnim : Component
{
    public VirtualCamera? firstOne;
    public VirtualCamera? secondOne;

    /// <summary>The camera whose brain follows the shots.</summary>
    public SceneObject? firstCam;

    protected override void Start() => EngineStart();

    public void EngineStart() => Invoke(nameof(Moving), 0.5);

    public void Moving()
    {
        secondOne?.Priority = 11;
        firstOne?.Priority = 10;
    }

    // A call is booked every frame, so from 3 s on the brain is switched off again each frame.
    protected override void Update() => Invoke(nameof(offbraion), 3);

    public void offbraion() => firstCam?.GetComponent<CameraBrain>()?.Enabled = false;
}
