namespace Curbside.Platform.Audio;

/// <summary>
/// Keeps every playing source's position on real time (sound goes on at a time scale of 0) and
/// tells the output what to play. The master volume scales everything, the music and effects volumes their own group.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> _playing = [];
    private float _masterVolume = 1;
    private float _playerVolume = 1;
    private float _musicVolume = 1;
    private float _effectsVolume = 1;

    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>
    /// The player's own master volume from the settings, apart from <see cref="MasterVolume"/>,
    /// which the game itself mutes and restores.
    /// </summary>
    public float PlayerVolume
    {
        get => _playerVolume;
        set => _playerVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>Scales the sources marked as music.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>Scales every other source.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>What the speakers get for a source: its own volume under the master and its group's.</summary>
    public float EffectiveVolume(AudioSource source) =>
        source.Volume * _masterVolume * _playerVolume * (source.IsMusic ? _musicVolume : _effectsVolume);

    public IReadOnlyList<AudioSource> Playing => _playing;

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
        Output.Play(source);
    }

    internal void Stopped(AudioSource source)
    {
        _playing.Remove(source);
        Output.Stop(source);
    }

    internal void Update(double realDelta)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (!source.IsAlive)
            {
                _playing.RemoveAt(i);
                Output.Stop(source);
                continue;
            }
            if (source.IsPaused)
                continue;
            if (!source.Advance(realDelta))
            {
                _playing.RemoveAt(i);
                Output.Stop(source);
                continue;
            }
            Output.Update(source, EffectiveVolume(source));
        }
    }

    public void Dispose() => Output.Dispose();
}
