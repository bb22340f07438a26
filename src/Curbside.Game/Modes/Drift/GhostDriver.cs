namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Drives the ghost car with a recorded run, step for step; the simulation is deterministic, so it
/// drives the very line that was recorded. Once the last step is done, the ghost goes.
/// </summary>
public sealed class GhostDriver : Component
{
    public GhostRun? Run;

    private VehicleController? _car;
    private int _step;

    protected override void Start()
    {
        _car = GetComponent<VehicleController>();
        if (_car is not null && Run is { FinishSteps: > 0 })
            _car.Input = Run.Steps[0];
    }

    /// <summary>Added after the controller, so this follows each of its steps and sets the input of the next.</summary>
    protected override void FixedUpdate()
    {
        if (_car is null || Run is null)
            return;
        if (_step >= Run.FinishSteps)
        {
            // Every recorded step has been simulated: the ghost is over the line.
            GameObject.SetActive(false);
            return;
        }
        _step++;
        _car.Input = _step < Run.FinishSteps ? Run.Steps[_step] : VehicleInput.None;
    }
}
