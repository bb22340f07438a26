/*
 * Checks that StartSettings.Apply lets command-line choices win over saved settings while the run
 * lasts and leaves the settings file as it was. Each test writes a settings file into a temporary
 * folder, starts an Engine on that folder, applies the options, then compares the live state with
 * the file. The file has to be written before the engine is created, since the saved values are
 * expected to be in force afterwards.
 */
using Curbside.Desktop.Launch;
using Curbside.Game;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Tests.Launch;

public class StartSettingsTests
{
    [Theory]
    // saved mode, --windowed, --fullscreen, --size → the window asked for
    [InlineData(WindowMode.BorderlessFullscreen, false, false, null, WindowMode.BorderlessFullscreen, 1600, 900)]
    [InlineData(WindowMode.BorderlessFullscreen, true, false, null, WindowMode.Windowed, 1600, 900)]
    [InlineData(WindowMode.Windowed, false, true, null, WindowMode.BorderlessFullscreen, 1600, 900)]
    [InlineData(WindowMode.BorderlessFullscreen, false, false, "1024x600", WindowMode.Windowed, 1024, 600)]
    [InlineData(WindowMode.Windowed, false, false, null, WindowMode.Windowed, 1600, 900)]
    public void TheCommandLine_BeatsTheSavedWindow_ForThisRunOnly(
        WindowMode saved, bool windowed, bool fullscreen, string? size, WindowMode mode, int width, int height)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsFile.FileName),
            $"{{\"version\": 1, \"windowMode\": \"{saved}\", \"width\": 1600, \"height\": 900}}");
        using var engine = new Engine(new HostOptions { DataDirectory = folder.Path });
        // The result is ignored because a null size becomes an empty text that fails to parse; the
        // options below then take the default instead.
        WindowSize.TryParse(size ?? "", out var parsed, out _);
        var launch = new LaunchOptions
        {
            Start = new StartOptions(),
            Windowed = windowed,
            Fullscreen = fullscreen,
            Size = size is null ? WindowSize.Default : parsed,
        };

        StartSettings.Apply(engine, launch, launch.Size);

        // A size on its own also leaves fullscreen: saved borderless with "1024x600" gives a 1024
        // by 600 window. Without one, the saved 1600 by 900 stays, not the default size.
        Assert.Equal((mode, width, height, true), ((HeadlessDisplay)engine.Backend.Display).Applied);
        // The quotes make this match the saved mode's value, not the "windowMode" key.
        Assert.Contains($"\"{saved}\"", File.ReadAllText(folder.File(SettingsFile.FileName)));
    }

    [Theory]
    [InlineData(false, AdsMode.Fill, true)]
    [InlineData(true, AdsMode.Off, false)]
    [InlineData(false, null, false)]
    public void AdsOnTheCommandLine_BeatTheSavedChoice_ForThisRunOnly(bool saved, AdsMode? asked, bool shown)
    {
        using var folder = new TempFolder();
        // Spelled out because a bool formats as "True" or "False", which JSON does not accept.
        File.WriteAllText(folder.File(SettingsFile.FileName), $"{{\"version\": 1, \"showAds\": {(saved ? "true" : "false")}}}");
        using var engine = new Engine(new HostOptions { DataDirectory = folder.Path });

        StartSettings.Apply(engine, new LaunchOptions { Start = new StartOptions(), Ads = asked }, WindowSize.Default);

        // A null request keeps the saved choice, while Fill turns a saved false into true in the
        // live settings only.
        Assert.Equal(shown, engine.Device.Settings.Current.ShowAds);
        Assert.Contains(saved ? "true" : "false", File.ReadAllText(folder.File(SettingsFile.FileName)));
    }
}
