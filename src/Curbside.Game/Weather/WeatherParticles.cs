using Curbside.Game.Content;

namespace Curbside.Game.Weather;

/// <summary>
/// Moves a <see cref="ParticleField"/> as <see cref="Fall"/> says: each bit drifts and wavers, and
/// one that leaves the box round the camera comes back in at the other side, so the same pool fills
/// the air wherever the car goes. The pool is made once; a frame only moves it. It runs on real
/// time, so the rain goes on behind a pause panel.
/// </summary>
public sealed class WeatherParticles : Component
{
    private ParticleField? _field;
    private double _time;

    public WeatherFall? Fall { get; set; }

    // Made at Start, so a field added to a running scene has its fall set by then too.
    protected override void Start()
    {
        if (Fall is not { } fall)
            return;
        _field = GetComponent<ParticleField>() ?? GameObject.AddComponent<ParticleField>();
        _field.Shape = fall.Shape;
        _field.Size = fall.Size;
        _field.Colors = fall.Colors;
        _field.FadeDistance = fall.FadeDistance;
        _field.Streak = fall.Velocity * fall.StreakSeconds;
        _field.Reserve(fall.Count);
        var random = new Random(fall.Count);
        var centre = Centre();
        for (var i = 0; i < fall.Count; i++)
        {
            var spread = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f - Vector3.One;
            _field.Positions[i] = centre + (spread * fall.HalfExtent);
            _field.Angles[i] = random.NextSingle() * MathF.Tau;
        }
    }

    protected override void Update()
    {
        if (_field is null || Fall is not { } fall)
            return;
        var dt = (float)Time.UnscaledDeltaTime;
        _time += dt;
        var centre = Centre();
        var box = fall.HalfExtent;
        var positions = _field.Positions;
        var angles = _field.Angles;
        for (var i = 0; i < _field.Count; i++)
        {
            // Each bit wavers on its own beat, across the drift in both ground directions.
            var phase = TileNoise.Hash(i, 0, 17) * MathF.Tau;
            var sway = new Vector3(Wave.At(_time, 2.3f, phase), 0, Wave.At(_time, 3.1f, phase * 1.3f)) * fall.Sway;
            var local = positions[i] + ((fall.Velocity + sway) * dt) - centre;
            positions[i] = centre + new Vector3(Wrap(local.X, box.X), Wrap(local.Y, box.Y), Wrap(local.Z, box.Z));
            angles[i] += fall.Spin * dt * (i % 2 == 0 ? 1f : -0.7f);
        }
    }

    /// <summary>The middle of the box: the camera, or the world's origin before there is one.</summary>
    private Vector3 Centre() => Camera.Main(Engine) is { } camera ? camera.Transform.Position : Vector3.Zero;

    private static float Wrap(float v, float half)
    {
        var span = half * 2f;
        return v - (span * MathF.Floor((v + half) / span));
    }
}
