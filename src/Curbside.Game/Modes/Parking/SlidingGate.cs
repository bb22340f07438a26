namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Runs a gate panel open and shut for ever: shut for a while, slide open along its width, stay
/// open, slide back. It moves in the physics step, so its collider pushes at the simulation's pace.
/// </summary>
public sealed class SlidingGate : Platform.Core.Component
{
    public float Slide = 4f;
    public float ClosedSeconds = 3f;
    public float MoveSeconds = 2f;
    public float OpenSeconds = 4f;

    private Vector3 _closed;
    private double _time;

    /// <summary>0 shut to 1 fully open.</summary>
    public float Openness { get; private set; }

    public float CycleSeconds => ClosedSeconds + MoveSeconds + OpenSeconds + MoveSeconds;

    protected override void Awake() => _closed = Transform.LocalPosition;

    protected override void FixedUpdate()
    {
        _time += Time.FixedDeltaTime;
        var t = (float)(_time % CycleSeconds);
        float open;
        if (t < ClosedSeconds)
            open = 0f;
        else if (t < ClosedSeconds + MoveSeconds)
            open = Smooth((t - ClosedSeconds) / MoveSeconds);
        else if (t < ClosedSeconds + MoveSeconds + OpenSeconds)
            open = 1f;
        else
            open = 1f - Smooth((t - ClosedSeconds - MoveSeconds - OpenSeconds) / MoveSeconds);
        if (open == Openness && _time > Time.FixedDeltaTime)
            return;
        Openness = open;
        Transform.LocalPosition = _closed + new Vector3(Slide * open, 0f, 0f);
    }

    private static float Smooth(float x) => x * x * (3f - (2f * x));
}
