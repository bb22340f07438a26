using Curbside.Game.Modes.Parking.Planning;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// Proving the edited level off the game's thread: the prover runs on a task, its progress is read
/// each frame, and what it found stays with the level it proved until that level changes.
/// </summary>
public sealed class EditorProof
{
    private ProofProgress _progress = new();
    private Task<LevelProof>? _running;
    private CancellationTokenSource? _cancel;

    public bool Running => _running is not null;

    /// <summary>0 to 1 while running.</summary>
    public float Progress => _progress.Value;

    /// <summary>The last proof and the level it was made for.</summary>
    public (LevelProof Proof, ParkingLevel Level)? Last { get; private set; }

    public ParkingLevel? Proving { get; private set; }

    /// <summary>What proves a level: the planner and the autopilot (tests hand in their own).</summary>
    public Func<ParkingLevel, int, IProgress<float>, CancellationToken, LevelProof> Prover { get; set; } =
        (level, car, progress, cancel) => LevelProver.Prove(level, car, progress, cancel);

    /// <summary>The last proof while the level is still the one proved.</summary>
    public LevelProof? For(ParkingLevel level) => Last is { } last && ReferenceEquals(last.Level, level) ? last.Proof : null;

    public void Start(ParkingLevel level, int car)
    {
        Cancel();
        // A progress of its own, so a proof stopped a moment ago cannot move this one's bar.
        var progress = _progress = new ProofProgress();
        _cancel = new CancellationTokenSource();
        var token = _cancel.Token;
        Proving = level;
        var prove = Prover;
        _running = Task.Run(() => prove(level, car, progress, token), token);
    }

    /// <summary>The finished proof once, then null; a prover that failed reads as not proven, saying why.</summary>
    public LevelProof? TakeFinished()
    {
        if (_running is not { IsCompleted: true } task)
            return null;
        _running = null;
        var proof = task.Status == TaskStatus.RanToCompletion
            ? task.Result
            : new LevelProof(false, $"not proven: the prover stopped ({task.Exception?.GetBaseException().Message ?? "cancelled"})", [], null);
        Last = (proof, Proving!);
        return proof;
    }

    /// <summary>Says the proof is for this (changed) level now, as its route went into it.</summary>
    public void Keep(ParkingLevel level)
    {
        if (Last is { } last)
            Last = (last.Proof, level);
    }

    public void Cancel()
    {
        _cancel?.Cancel();
        _running = null;
        Proving = null;
    }

    private sealed class ProofProgress : IProgress<float>
    {
        private float _value;

        public float Value => Volatile.Read(ref _value);

        public void Report(float value) => Volatile.Write(ref _value, Math.Clamp(value, 0f, 1f));
    }
}
