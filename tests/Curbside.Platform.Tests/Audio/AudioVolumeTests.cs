/*
 * Checks that a source's effective volume is its own volume times the player's volume times the
 * music or effects volume, with IsMusic choosing which, and that the game's master volume scales
 * this without touching the player's setting.
 */
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Platform.Tests.Audio;

public sealed class AudioVolumeTests
{
    [Fact]
    public void MusicAndEffects_FollowTheirOwnVolume_UnderThePlayersAndTheGamesMaster()
    {
        using var folder = new TempFolder();
        using var engine = new Engine(new HostOptions { DataDirectory = folder.Path });
        var music = new SceneObject(engine, "Music").AddComponent<AudioSource>();
        music.IsMusic = true;
        music.Volume = 0.5f;
        var click = new SceneObject(engine, "Click").AddComponent<AudioSource>();

        engine.Audio.PlayerVolume = 0.8f;
        engine.Audio.MusicVolume = 0.5f;
        engine.Audio.EffectsVolume = 0.25f;
        // Music gives 0.5 own x 0.8 player x 0.5 music = 0.2; the click sets no volume of its own
        // and gives 0.8 x 0.25 = 0.2.
        Assert.Equal(0.5f * 0.8f * 0.5f, engine.Audio.EffectiveVolume(music), 5);
        Assert.Equal(0.8f * 0.25f, engine.Audio.EffectiveVolume(click), 5);

        // The game's own mute leaves the player's volumes as they are.
        engine.Audio.MasterVolume = 0;
        Assert.Equal(0, engine.Audio.EffectiveVolume(click));
        engine.Audio.MasterVolume = 1;
        Assert.Equal(0.8f, engine.Audio.PlayerVolume);
    }
}
