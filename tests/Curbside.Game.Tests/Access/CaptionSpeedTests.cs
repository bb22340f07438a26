/*
 * Checks the caption speed setting by letting the typewriter type into a label in a headless run
 * and counting the letters shown after just under a second.
 */
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;
using Curbside.Platform.Services;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Access;

public class CaptionSpeedTests
{
    [Theory]
    [InlineData(CaptionSpeed.Slow, 5)]
    [InlineData(CaptionSpeed.Normal, 10)]
    [InlineData(CaptionSpeed.Fast, 20)]
    public void TheCaptionSpeedSetting_SetsHowManyLettersTheTypewriterTypesInOneSecond(CaptionSpeed speed, int letters)
    {
        using var run = new TestHost();
        run.Engine.Device.Settings.Current.CaptionSpeed = speed;
        TextLabel label = null!;
        run.Start("Typing", engine =>
        {
            label = new SceneObject(engine, "Caption").AddComponent<TextLabel>();
            label.Text = new string('a', 40);
            // A gap of 0.1 s gives 10 letters a second at Normal; Slow halves that and Fast
            // doubles it. The 40 letters are more than Fast can type in the time, so the text
            // never runs out.
            label.GameObject.AddComponent<typewriterUI>().timeBtwChars = 0.1f;
        });

        run.Host.RunSeconds(0.97);

        Assert.InRange(label.Text.Length, letters - 1, letters);
    }
}
