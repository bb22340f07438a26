namespace Curbside.Game.Content;

/// <summary>The sound objects every mode's level scene hands its manager: one-shot clips and the level music.</summary>
public static class LevelSounds
{
    /// <summary>A source for <paramref name="clip"/> named as the manager expects, under <paramref name="parent"/> (or at the scene's root).</summary>
    public static AudioSource Clip(Engine engine, SceneObject? parent, string name, AudioClip clip)
    {
        var source = new SceneObject(engine, name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>"bg_music": the level loop, quieter than the effects, playing as the scene wakes.</summary>
    public static SceneObject Music(Engine engine, SceneObject? parent = null)
    {
        var music = Clip(engine, parent, "bg_music", SoundBank.LevelMusic);
        music.Loop = true;
        music.IsMusic = true;
        music.Volume = 0.35f;
        music.PlayOnAwake = true;
        return music.GameObject;
    }
}
