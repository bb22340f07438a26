namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Skid marks and tyre smoke behind the rear wheels while the car drifts. Both come from pools made
/// when the car first wakes and are reused oldest first, so a long drift allocates nothing; marks fade
/// over <see cref="MarkLife"/> seconds, puffs swell, rise and fade over <see cref="PuffLife"/>.
/// </summary>
public sealed class DriftTrails : Component
{
    public const int MarkCount = 80;
    public const int PuffCount = 48;
    public const double MarkLife = 8;
    public const double PuffLife = 1.2;

    private const float MarkSpacing = 0.35f;
    // Close enough that a drift at speed leaves a cloud rather than a string of balls.
    private const double PuffInterval = 0.035;
    private static readonly Color s_rubber = new(0.05f, 0.05f, 0.05f, 0.7f);
    private static readonly Color s_smoke = new(0.96f, 0.96f, 0.97f, 0.22f);

    public VehicleController? controller;

    private readonly Trace[] _marks = new Trace[MarkCount];
    private readonly Trace[] _puffs = new Trace[PuffCount];
    private readonly Vector3[] _lastMark = new Vector3[2];
    // False between drifts, so a new drift's first marks start at the wheels rather than where the last one ended.
    private bool _marking;
    private int _nextMark;
    private int _nextPuff;
    private double _sincePuff;

    protected override void Awake()
    {
        var root = new SceneObject(Engine, GameObject.Name + " trails");
        for (var i = 0; i < MarkCount; i++)
            _marks[i] = Trace.Make(root, "Skid mark", MeshShape.Box, s_rubber);
        for (var i = 0; i < PuffCount; i++)
            _puffs[i] = Trace.Make(root, "Tyre smoke", MeshShape.Sphere, s_smoke);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Fade(_marks, dt, MarkLife, s_rubber, grow: 0);
        Fade(_puffs, dt, PuffLife, s_smoke, grow: 1.3f);
        if (controller is not { IsDrifting: true } || controller.RearWheels.Length < 2)
        {
            _marking = false;
            return;
        }
        for (var w = 0; w < 2; w++)
        {
            var at = controller.RearWheels[w].Position with { Y = 0.015f };
            if (_marking && Vector3.Distance(at, _lastMark[w]) < MarkSpacing)
                continue;
            if (_marking)
                LayMark(_lastMark[w], at);
            _lastMark[w] = at;
        }
        _marking = true;
        _sincePuff += dt;
        if (_sincePuff < PuffInterval)
            return;
        _sincePuff = 0;
        var wheel = controller.RearWheels[_nextPuff % 2].Position with { Y = 0.4f };
        _puffs[_nextPuff].Show(wheel, Vector3.One * 0.45f, _nextPuff * 37f);
        _nextPuff = (_nextPuff + 1) % PuffCount;
    }

    private void LayMark(Vector3 from, Vector3 to)
    {
        var d = to - from;
        _marks[_nextMark].Show((from + to) / 2, new Vector3(0.22f, 0.01f, d.Length()), MathF.Atan2(d.X, d.Z) * 180f / MathF.PI);
        _nextMark = (_nextMark + 1) % MarkCount;
    }

    private static void Fade(Trace[] traces, double dt, double life, Color color, float grow)
    {
        foreach (var trace in traces)
            trace.Age(dt, life, color, grow);
    }

    /// <summary>One pooled mark or puff with its own material, so it fades on its own.</summary>
    private sealed class Trace(MeshRenderer renderer)
    {
        private double _age = double.MaxValue;

        public static Trace Make(SceneObject root, string name, MeshShape shape, Color color)
        {
            var obj = new SceneObject(root.Engine, name, root);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Shape = shape;
            renderer.Material = new Material(name, color);
            obj.SetActive(false);
            return new Trace(renderer);
        }

        public void Show(Vector3 at, Vector3 scale, float yaw)
        {
            var t = renderer.Transform;
            t.Position = at;
            t.LocalScale = scale;
            t.LocalEulerAngles = new Vector3(0, yaw, 0);
            _age = 0;
            renderer.GameObject.SetActive(true);
        }

        public void Age(double dt, double life, Color color, float grow)
        {
            if (_age >= life)
                return;
            _age += dt;
            if (_age >= life)
            {
                renderer.GameObject.SetActive(false);
                return;
            }
            var left = (float)(1 - (_age / life));
            renderer.Material!.Color = color.WithAlpha(color.A * left);
            if (grow > 0)
            {
                var t = renderer.Transform;
                t.LocalScale += Vector3.One * (grow * (float)dt);
                t.Position += new Vector3(0, 0.8f * (float)dt, 0);
            }
        }
    }
}
