namespace Curbside.Game.Modes.School;

/// <summary>
/// On the school's manager when the run asked for the autopilot: once the cutscene gives control
/// back, the played car drives the lesson by the rule on its own.
/// </summary>
public sealed class SchoolAutopilotStart : Component
{
    protected override void Start() => StartSequence(HandOver());

    private IEnumerator<Wait?> HandOver()
    {
        var manager = GetComponent<drivingmanager>()!;
        // The manager starts its cutscene in its own Start, so the first frame is over before the wait can begin.
        yield return null;
        yield return Wait.Until(() => !manager.CutscenePlaying);
        SchoolAutopilot.TakeOver(manager, breakRule: false);
    }
}
