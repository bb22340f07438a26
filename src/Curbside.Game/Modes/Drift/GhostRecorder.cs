namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Writes down the input of every physics step of the player's run and, at the finish line, offers
/// the run to the course's <see cref="DriftGhost"/>, which keeps it if it is the fastest.
/// </summary>
public sealed class GhostRecorder : Component
{
    public VehicleController? controller;
    public DriftGhost? Ghosts;

    /// <summary>This car's place in the shared vehicle order.</summary>
    public int VehicleIndex;

    // Two minutes of steps before the list first grows.
    private readonly List<VehicleInput> _steps = new(6000);
    private bool _finished;

    /// <summary>
    /// Added to the car after its controller, so this runs right after the controller has stepped
    /// and reads the very input it stepped with, whoever wrote it.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (_finished || controller is null)
            return;
        if (_steps.Count == GhostFile.MaxSteps)
        {
            // Too long to keep: this run leaves no ghost.
            _finished = true;
            return;
        }
        _steps.Add(controller.Input);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_finished || other.GameObject.Tag != drift_collision.FinishTag)
            return;
        _finished = true;
        Ghosts?.Offer(VehicleIndex, [.. _steps]);
    }
}
