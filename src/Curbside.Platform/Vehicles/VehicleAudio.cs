/*
 * Turns the state of the car's VehicleController into sound. Awake puts one source per sound on
 * child objects, and Update then polls the controller each frame to start, stop, pitch and fade
 * the three loops. The knock is the exception: it is a one-shot played from the collision
 * callback.
 */
using Curbside.Platform.Audio;
using Curbside.Platform.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>The car's sounds: engine hum pitched by the revs, tyre squeal while sliding, the horn.</summary>
public sealed class VehicleAudio : Component
{
    /// <summary>
    /// Each clip is made on first use and then shared by every car.
    /// </summary>
    private static readonly Lazy<AudioClip> s_engine = new(Synth.EngineLoop);
    private static readonly Lazy<AudioClip> s_squeal = new(() => Synth.TyreSqueal());
    private static readonly Lazy<AudioClip> s_horn = new(Synth.Horn);
    private static readonly Lazy<AudioClip> s_thump = new(Synth.Thump);

    public float EngineVolume = 0.35f;
    public float SquealVolume = 0.45f;

    private VehicleController? _car;
    private AudioSource? _engine;
    private AudioSource? _squeal;
    private AudioSource? _horn;
    private AudioSource? _thump;

    protected internal override void Awake()
    {
        _car = GetComponent<VehicleController>();
        _engine = AudioSource.OnChild(GameObject, "EngineSound", s_engine.Value, loop: true);
        _squeal = AudioSource.OnChild(GameObject, "SquealSound", s_squeal.Value, loop: true);
        _horn = AudioSource.OnChild(GameObject, "HornSound", s_horn.Value, loop: true);
        _thump = AudioSource.OnChild(GameObject, "KnockSound", s_thump.Value);
    }

    /// <summary>A knock against anything solid sounds as hard as it was.</summary>
    protected internal override void OnCollisionEnter(Physics.Collision collision)
    {
        var impact = collision.RelativeVelocity.Length();
        if (_thump is null || impact < 0.8f)
            return;
        // The floor keeps light knocks audible: 0.8 to 2 m/s all play at 0.25, 4 m/s at 0.5, and 8
        // m/s or more at full volume.
        _thump.Volume = Math.Clamp(impact / 8f, 0.25f, 1f);
        _thump.Play();
    }

    protected internal override void Update()
    {
        if (_car is null || _engine is null || _squeal is null || _horn is null)
            return;
        var running = _car.EngineRunning && _car.Enabled;
        SetPlaying(_engine, running);
        _engine.Pitch = 0.8f + (_car.EngineRPM / 1600f);
        _engine.Volume = EngineVolume * (0.6f + (0.4f * Math.Clamp(_car.Input.Drive, 0f, 1f)));

        // Rear slip in degrees mapped to 0..1: 6 gives 0, 16 gives 0.5, 26 gives 1. The 0.2
        // threshold below is therefore passed at 10 degrees.
        var slide = Math.Clamp((MathF.Abs(_car.RearSlipAngle) - 6f) / 20f, 0f, 1f);
        var squealing = _car.Enabled && (_car.IsDrifting || slide > 0.2f) && _car.Speed > 10f;
        SetPlaying(_squeal, squealing);
        // A drift holds at least 0.6, so the squeal does not fade while the drift flag lingers at
        // smaller angles.
        _squeal.Volume = SquealVolume * Math.Max(slide, _car.IsDrifting ? 0.6f : 0f);

        SetPlaying(_horn, _car.Horn);
    }

    protected internal override void OnDisable()
    {
        _engine?.Stop();
        _squeal?.Stop();
        _horn?.Stop();
    }

    /// <summary>
    /// Acts only on a change of state, so Update can call it every frame.
    /// </summary>
    private static void SetPlaying(AudioSource source, bool playing)
    {
        if (playing && !source.IsPlaying)
            source.Play();
        else if (!playing && source.IsPlaying)
            source.Stop();
    }
}
