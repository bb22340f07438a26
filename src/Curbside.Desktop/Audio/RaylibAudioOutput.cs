using Curbside.Platform.Audio;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Plays the engine's sources through Raylib: each clip becomes one sound, each playing source
/// its own alias of it (so two cars can run the same engine clip at different pitches). With no
/// audio device everything is a no-op and the game runs silent; where the probe finds no device
/// none is asked for.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _disposed;

    public RaylibAudioOutput(SoundDeviceProbe probe)
    {
        if (!probe.Found())
        {
            Problem = "No sound card or sound server found; the game runs silent.";
            return;
        }
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
            Problem = "No audio device could be opened; the game runs silent.";
    }

    public bool IsAvailable { get; private set; }

    /// <summary>Why there is no sound, for the log once the engine exists; null when all is well.</summary>
    public string? Problem { get; }

    public void Play(AudioSource source)
    {
        if (!IsAvailable || source.Clip is not { } clip || clip.Samples.Length == 0 || clip.SampleRate <= 0)
            return;
        if (_voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Release(voice);
            _voices.Remove(source);
            voice = null;
        }
        if (voice is null)
        {
            voice = new Voice(clip, Raylib.LoadSoundAlias(SoundFor(clip)));
            _voices[source] = voice;
        }
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        Raylib.SetSoundVolume(voice.Sound, 0);
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!IsAvailable || !_voices.Remove(source, out var voice))
            return;
        Release(voice);
    }

    public void Pause(AudioSource source)
    {
        if (IsAvailable && _voices.TryGetValue(source, out var voice))
            Raylib.PauseSound(voice.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (IsAvailable && _voices.TryGetValue(source, out var voice))
            Raylib.ResumeSound(voice.Sound);
    }

    public void Update(AudioSource source, float volume)
    {
        if (!IsAvailable || !_voices.TryGetValue(source, out var voice))
            return;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        // A looping source starts its clip again when Raylib reaches the end of it.
        if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound))
            Raylib.PlaySound(voice.Sound);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!IsAvailable)
            return;
        foreach (var voice in _voices.Values)
            Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        var pcm = Pcm16.FromFloats(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private sealed record Voice(AudioClip Clip, Sound Sound);
}
