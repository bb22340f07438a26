/*
 * Accepts playback calls and does nothing, since AudioSystem and AudioSource track position and
 * clip ends themselves.
 */
namespace Curbside.Platform.Audio;

public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void Pause(AudioSource source)
    {
    }

    public void Resume(AudioSource source)
    {
    }

    public void Update(AudioSource source, float volume)
    {
    }

    /// <summary>
    /// No device is held, so repeated calls are harmless.
    /// </summary>
    public void Dispose()
    {
    }
}
