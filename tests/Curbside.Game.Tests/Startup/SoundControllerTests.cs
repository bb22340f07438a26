/*
 * Checks the menu's sound controller: its music and click sources, the on and off looks of its
 * toggles, and its replacement when the menu is opened again. MenuRun registers a small scene
 * under the real menu's name, loads it and runs a frame, after which SoundController.Instance is
 * ready to use. The music and sound flags are static, so they outlast any one controller, and the
 * last test follows them through a change of scene.
 */
using Curbside.Game.Content;
using Curbside.Game.Menu;
using System.Numerics;
using Curbside.Platform.Ui;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Startup;

public class SoundControllerTests
{
    /// <summary>A menu stand-in holding the menu's sound controller and its toggles.</summary>
    private static void Menu(Engine engine)
    {
        var canvas = UiKit.Canvas(engine, "Canvas");
        MenuSound.Build(engine, canvas.Column("Toggles", Placement.Fill(), 12), new Vector2(260, 64));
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
        // Each toggle is a pair of objects, one for on and one for off, and exactly one of the
        // pair is active.
        Assert.Equal((true, false, true, false), (c.musicOn!.ActiveSelf, c.musicOff!.ActiveSelf, c.soundOn!.ActiveSelf, c.soundOff!.ActiveSelf));
        // Persistence keeps the controller alive when its scene is unloaded, which the return to
        // the menu below depends on.
        Assert.True(c.GameObject.Persistent);
    }

    [Fact]
    public void TheMusicToggle_PausesAndPlays_SwappingItsLooks()
    {
        using var run = MenuRun();
        var c = SoundController.Instance!;
        Assert.True(run.Host.Press(MenuSound.MusicButton));
        Assert.False(c.BGMusic!.IsPlaying);
        // Paused, not merely silent, so the second press can take the music up again.
        Assert.True(c.BGMusic.IsPaused);
        Assert.Equal((false, true), (c.musicOn!.ActiveSelf, c.musicOff!.ActiveSelf));

        Assert.True(run.Host.Press(MenuSound.MusicButton));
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

        // Turning the sound on again shows that the toggle caused the silence, not a missing click
        // source.
        c.Sound();
        c.PlayClick();
        Assert.True(c.click.IsPlaying);
    }

    [Fact]
    public void ComingBackToTheMenu_TheNewcomerReplacesTheSurvivor_AndTurnsMusicBackOn()
    {
        using var run = MenuRun();
        var survivor = SoundController.Instance!;
        // Both are switched off before leaving, so finding them on at the end proves a reset and
        // not untouched defaults.
        survivor.Music();
        survivor.Sound();
        run.Host.LoadScene(SceneNames.Gameplay);
        run.Host.RunFrames(1);
        // The menu scene is gone, yet its controller lives on with the music flag still off.
        Assert.True(survivor.IsAlive);
        Assert.False(SoundController.isMusic);

        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);

        var newcomer = SoundController.Instance!;
        Assert.NotSame(survivor, newcomer);
        Assert.False(survivor.IsAlive);
        Assert.True(newcomer.BGMusic!.IsPlaying);
        Assert.True(SoundController.isMusic && SoundController.isSound);
        // Two live controllers would mean two music sources, so just one may remain.
        Assert.Single(run.Engine.FindObjectsOfType<SoundController>());
    }
}
