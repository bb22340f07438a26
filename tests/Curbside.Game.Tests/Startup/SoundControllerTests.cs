using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Startup;

public class SoundControllerTests
{
    /// <summary>A menu stand-in holding a sound controller with its sources and the four toggle looks.</summary>
    private static void Menu(Engine engine)
    {
        var holder = new SceneObject(engine, "SoundController");
        var controller = holder.AddComponent<SoundController>();
        controller.BGMusic = Source(holder, "BGMusic", SoundBank.MenuMusic);
        controller.click = Source(holder, "click", SoundBank.Click);
        controller.musicOn = new SceneObject(engine, "musicOn", holder);
        controller.musicOff = new SceneObject(engine, "musicOff", holder);
        controller.soundOn = new SceneObject(engine, "soundOn", holder);
        controller.soundOff = new SceneObject(engine, "soundOff", holder);
    }

    private static AudioSource Source(SceneObject holder, string name, AudioClip clip)
    {
        var source = new SceneObject(holder.Engine, name, holder).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }

    private static StartupRun MenuRun()
    {
        var run = new StartupRun();
        run.Engine.Scenes.Register(SceneNames.MainMenu, 3, Menu);
        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(1);
        return run;
    }

    [Fact]
    public void TheMenu_StartsWithMusicPlayingAndBothTogglesOn()
    {
        using var run = MenuRun();
        var c = SoundController.Instance!;
        Assert.True(SoundController.isMusic);
        Assert.True(SoundController.isSound);
        Assert.True(c.BGMusic!.IsPlaying);
        Assert.Equal((true, false, true, false), (c.musicOn!.ActiveSelf, c.musicOff!.ActiveSelf, c.soundOn!.ActiveSelf, c.soundOff!.ActiveSelf));
        Assert.True(c.GameObject.Persistent);
    }

    [Fact]
    public void TheMusicToggle_PausesAndPlays_SwappingItsLooks()
    {
        using var run = MenuRun();
        var c = SoundController.Instance!;
        c.Music();
        Assert.False(c.BGMusic!.IsPlaying);
        Assert.True(c.BGMusic.IsPaused);
        Assert.Equal((false, true), (c.musicOn!.ActiveSelf, c.musicOff!.ActiveSelf));

        c.Music();
        Assert.True(c.BGMusic.IsPlaying);
        Assert.Equal((true, false), (c.musicOn.ActiveSelf, c.musicOff.ActiveSelf));
    }

    [Fact]
    public void WithTheSoundToggleOff_PlayClickIsSilent_AndTheMusicPlaysOn()
    {
        using var run = MenuRun();
        var c = SoundController.Instance!;
        c.Sound();
        Assert.Equal((false, true), (c.soundOn!.ActiveSelf, c.soundOff!.ActiveSelf));
        c.PlayClick();
        Assert.False(c.click!.IsPlaying);
        Assert.True(c.BGMusic!.IsPlaying);

        c.Sound();
        c.PlayClick();
        Assert.True(c.click.IsPlaying);
    }

    [Fact]
    public void ComingBackToTheMenu_TheNewcomerReplacesTheSurvivor_AndTurnsMusicBackOn()
    {
        using var run = MenuRun();
        var survivor = SoundController.Instance!;
        survivor.Music();
        survivor.Sound();
        run.Host.LoadScene(SceneNames.Gameplay);
        run.Host.RunFrames(1);
        Assert.True(survivor.IsAlive);
        Assert.False(SoundController.isMusic);

        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);

        var newcomer = SoundController.Instance!;
        Assert.NotSame(survivor, newcomer);
        Assert.False(survivor.IsAlive);
        Assert.True(newcomer.BGMusic!.IsPlaying);
        Assert.True(SoundController.isMusic && SoundController.isSound);
        Assert.Single(run.Engine.FindObjectsOfType<SoundController>());
    }
}
