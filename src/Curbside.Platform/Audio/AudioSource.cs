using Curbside.Platform.Core;

namespace Curbside.Platform.Audio;

/// <summary>Plays one clip: play, stop, pause, loop, volume and pitch.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1;
    private float _pitch = 1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>Playback speed; also raises the tone (engine sounds follow the revs this way).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1;
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public double PlaybackTime { get; private set; }

    /// <summary>
    /// The source on the named child of <paramref name="owner"/>, made when missing: a copied
    /// object already carries its sound holders, and a second one would play every sound twice.
    /// </summary>
    internal static AudioSource OnChild(SceneObject owner, string name, AudioClip clip, bool loop = false)
    {
        var holder = owner.FindChild(name) ?? new SceneObject(owner.Engine, name, owner);
        var source = holder.GetComponent<AudioSource>() ?? holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    public void Play()
    {
        if (Clip is null || !IsAlive)
            return;
        PlaybackTime = 0;
        IsPlaying = true;
        IsPaused = false;
        Engine.Audio.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused)
            return;
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0;
        Engine.Audio.Stopped(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
        Engine.Audio.Output.Pause(this);
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        IsPlaying = true;
        Engine.Audio.Output.Resume(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Moves the position on; false when a one-shot clip has ended.</summary>
    internal bool Advance(double realDelta)
    {
        if (Clip is null || Clip.Length <= 0)
        {
            IsPlaying = false;
            return false;
        }
        PlaybackTime += realDelta * _pitch;
        if (PlaybackTime < Clip.Length)
            return true;
        if (Loop)
        {
            PlaybackTime %= Clip.Length;
            return true;
        }
        IsPlaying = false;
        PlaybackTime = 0;
        return false;
    }
}
