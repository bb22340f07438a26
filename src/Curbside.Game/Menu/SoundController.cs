using Curbside.Game.Gameplay;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;

namespace Curbside.Game.Menu;

/// <summary>
/// The persistent sound controller with the menu music and the click. The levels stop that music
/// when they start; before the first menu visit there is no controller, and the stop is skipped.
/// </summary>
public class SoundController : Component
{
    private static readonly RunSlot<SoundController?> s_instance = new();

    public AudioSource? BGMusic;

    /// <summary>The button click.</summary>
    public AudioSource? click;

    // The two looks of each toggle button; exactly one of each pair is shown.
    public SceneObject? musicOn;
    public SceneObject? musicOff;
    public SceneObject? soundOn;
    public SceneObject? soundOff;

    /// <summary>The live sound controller of this run; empty until one exists.</summary>
    public static SoundController? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private static readonly RunSlot<bool> s_isMusic = new();
    private static readonly RunSlot<bool> s_isSound = new();

    /// <summary>True while the menu music plays.</summary>
    public static bool isMusic
    {
        get => s_isMusic.Value;
        set => s_isMusic.Value = value;
    }

    /// <summary>True while clicks are heard through <see cref="PlayClick"/>.</summary>
    public static bool isSound
    {
        get => s_isSound.Value;
        set => s_isSound.Value = value;
    }

    protected override void Start()
    {
        // The newcomer wins, so every menu visit starts the music and both toggles afresh.
        if (Instance is { } old && old != this)
            Destroy(old.GameObject);
        Instance = this;
        GameObject.MarkPersistent();
        isMusic = false;
        isSound = false;
        Music();
        Sound();
    }

    /// <summary>Music toggle of the settings panel.</summary>
    public void Music()
    {
        isMusic = !isMusic;
        if (isMusic)
            BGMusic?.Play();
        else
            BGMusic?.Pause();
        musicOn?.SetActive(isMusic);
        musicOff?.SetActive(!isMusic);
    }

    /// <summary>Sound toggle of the settings panel; it gates <see cref="PlayClick"/> only.</summary>
    public void Sound()
    {
        isSound = !isSound;
        soundOn?.SetActive(isSound);
        soundOff?.SetActive(!isSound);
    }

    public void PlayClick()
    {
        if (isSound)
            click?.Play();
    }
}
