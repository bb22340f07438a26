namespace Curbside.Game.Menu;

/// <summary>
/// The persistent sound controller with the menu music, the click and their two toggles. Each menu
/// visit makes a new one that replaces the survivor and turns music and clicks back on; the levels
/// stop its music when they start, and before the first menu visit there is none.
/// </summary>
public class SoundController : Component
{
    private static readonly RunSlot<SoundController?> s_instance = new();
    private static readonly RunSlot<bool> s_isMusic = new();
    private static readonly RunSlot<bool> s_isSound = new();

    public AudioSource? BGMusic;
    public AudioSource? click;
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

    /// <summary>True while the menu music plays.</summary>
    public static bool isMusic
    {
        get => s_isMusic.Value;
        set => s_isMusic.Value = value;
    }

    /// <summary>True while <see cref="PlayClick"/> is audible.</summary>
    public static bool isSound
    {
        get => s_isSound.Value;
        set => s_isSound.Value = value;
    }

    protected override void Start()
    {
        // The newcomer wins: the survivor of an earlier menu visit goes, toggles and all.
        if (Instance is { } survivor && survivor != this)
            Destroy(survivor.GameObject);
        Instance = this;
        GameObject.MarkPersistent();
        isMusic = false;
        isSound = false;
        Music();
        Sound();
    }

    public void Music()
    {
        if (isMusic)
        {
            isMusic = false;
            BGMusic!.Pause();
            musicOn!.SetActive(false);
            musicOff!.SetActive(true);
        }
        else
        {
            isMusic = true;
            BGMusic!.Play();
            musicOn!.SetActive(true);
            musicOff!.SetActive(false);
        }
    }

    /// <summary>Only gates <see cref="PlayClick"/>; no volume changes.</summary>
    public void Sound()
    {
        if (isSound)
        {
            isSound = false;
            soundOn!.SetActive(false);
            soundOff!.SetActive(true);
        }
        else
        {
            isSound = true;
            soundOn!.SetActive(true);
            soundOff!.SetActive(false);
        }
    }

    public void PlayClick()
    {
        if (isSound)
            click!.Play();
    }
}
