namespace Curbside.Platform.Audio;

/// <summary>
/// Keeps every playing source's position on real time (sound goes on at a time scale of 0) and
/// tells the output what to play. The master volume scales everything.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> _playing = [];
    private float _masterVolume = 1;

    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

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
            Output.Update(source, source.Volume * _masterVolume);
        }
    }

    public void Dispose() => Output.Dispose();
}
