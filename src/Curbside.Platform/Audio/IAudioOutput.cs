namespace Curbside.Platform.Audio;

/// <summary>The speakers: the window plays sources for real, headless runs stay silent.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when no audio device could be opened; the game then runs silent.</summary>
    bool IsAvailable { get; }

    void Play(AudioSource source);

    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>Called every frame for a playing source with its effective volume (master applied).</summary>
    void Update(AudioSource source, float volume);
}
