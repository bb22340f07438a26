using Curbside.Game.Modes.City;

namespace Curbside.Game.Traffic;

/// <summary>
/// Cycles the lights of every junction where three or four streets meet, each junction on its own
/// offset into the same <see cref="SignalCycle"/>, and lights their signal heads. A corner, where
/// two streets bend into each other, has no lights: its two turns never cross, so it reads green.
/// The clock runs on physics steps, and each step works the lights out once, so what traffic decides
/// and what the lamps show agree.
/// </summary>
public sealed class TrafficLights : Component
{
    private readonly List<SignalHead> _heads = [];
    private CityGrid _grid = CityGrid.Standard;
    private float[] _offsets = [];
    private bool[] _signalled = [];
    private ApproachSignal[] _signals = [];
    private SignalState[] _states = [];
    private double _clock;

    public SignalCycle Cycle { get; set; } = SignalCycle.Standard;

    /// <summary>Seconds the lights have run (scaled time); a test or a lesson may set it to pick a phase.</summary>
    public double Clock
    {
        get => _clock;
        set
        {
            _clock = value;
            Refresh();
        }
    }

    public IReadOnlyList<SignalHead> Heads => _heads;

    /// <summary>Makes the lights of <paramref name="grid"/> under <paramref name="parent"/>, each junction at an offset drawn from <paramref name="seed"/>.</summary>
    public static TrafficLights Build(Engine engine, SceneObject parent, CityGrid grid, int seed)
    {
        var root = new SceneObject(engine, "TrafficLights", parent);
        var lights = root.AddComponent<TrafficLights>();
        lights.Wire(grid, seed);
        var materials = SignalMaterials.Of(engine);
        const float corner = (CityGrid.RoadWidth / 2f) + 0.7f;
        foreach (var junction in grid.Junctions())
        {
            if (!lights._signalled[lights.IndexOf(junction)])
                continue;
            var centre = CityGrid.Position(junction);
            foreach (var from in grid.Neighbours(junction))
            {
                // The head for cars coming from `from` stands on the far corner to their right, facing them.
                var travel = Vector2.Normalize(centre - CityGrid.Position(from));
                var at = centre + (travel * corner) + (CityGrid.RightOf(travel) * corner);
                lights._heads.Add(SignalHead.Build(root, materials, lights.IndexOf(junction), LaneGraph.AxisOf(from, junction), at, -travel));
            }
        }
        lights.Refresh();
        return lights;
    }

    public bool HasLights(JunctionId junction) => _signalled[IndexOf(junction)];

    /// <summary>What the cars travelling along <paramref name="axis"/> into <paramref name="junction"/> see now.</summary>
    public SignalState StateAt(JunctionId junction, StreetAxis axis) => StateAt(IndexOf(junction), axis);

    /// <summary>The light of one approach, to hold and read whenever needed.</summary>
    public ITrafficSignal Signal(JunctionId junction, StreetAxis axis) => _signals[(IndexOf(junction) * 2) + (int)axis];

    protected override void FixedUpdate() => Clock += Time.FixedDeltaTime;

    private void Wire(CityGrid grid, int seed)
    {
        _grid = grid;
        var count = grid.Columns * grid.Rows;
        var random = new Random(seed);
        _offsets = new float[count];
        _signalled = new bool[count];
        _signals = new ApproachSignal[count * 2];
        _states = new SignalState[count * 2];
        foreach (var junction in grid.Junctions())
        {
            var i = IndexOf(junction);
            _offsets[i] = (float)(random.NextDouble() * Cycle.Period);
            _signalled[i] = grid.Neighbours(junction).Count() >= 3;
            _signals[i * 2] = new ApproachSignal(this, i, StreetAxis.AlongX);
            _signals[(i * 2) + 1] = new ApproachSignal(this, i, StreetAxis.AlongZ);
        }
    }

    private SignalState StateAt(int junction, StreetAxis axis) => _states[(junction * 2) + (int)axis];

    private int IndexOf(JunctionId junction)
    {
        if (!_grid.Contains(junction))
            throw new ArgumentOutOfRangeException(nameof(junction), $"{junction} is not a junction of this city");
        return (junction.Row * _grid.Columns) + junction.Column;
    }

    /// <summary>Works out every approach's light for the clock once, and lights the heads to match.</summary>
    private void Refresh()
    {
        var cycle = Cycle;
        for (var j = 0; j < _signalled.Length; j++)
        {
            var (alongX, alongZ) = _signalled[j] ? cycle.StatesAt(_clock + _offsets[j]) : (SignalState.Green, SignalState.Green);
            _states[j * 2] = alongX;
            _states[(j * 2) + 1] = alongZ;
        }
        for (var i = 0; i < _heads.Count; i++)
            _heads[i].Show(StateAt(_heads[i].Junction, _heads[i].Axis));
    }

    private sealed class ApproachSignal(TrafficLights lights, int junction, StreetAxis axis) : ITrafficSignal
    {
        public SignalState State => lights.StateAt(junction, axis);

        public bool IsRed => State == SignalState.Red;

        public bool IsGreen => State == SignalState.Green;
    }
}
