/*
 * Tests how player settings are saved, read back, repaired and put into effect. NewRun starts an
 * engine on a temporary folder, so two engines on one folder stand for two runs of the game. Tests
 * either change the current settings and call Commit or Apply, or write a settings file by hand
 * before the engine starts. Three outcomes are kept apart: a damaged file is set aside whole, an
 * out-of-range number is corrected in place, and a failed save is logged while the run goes on.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Services;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Services;

public sealed class SettingsFileTests
{
    private static Engine NewRun(TempFolder folder) => new(new HostOptions { DataDirectory = folder.Path });

    [Fact]
    public void ChangedSettings_ComeBackInTheNextRun_AndNeverTouchTheProgressStore()
    {
        using var folder = new TempFolder();
        // The first engine is disposed before the next one opens the folder, so the values below
        // can reach it only through the disk.
        using (var engine = NewRun(folder))
        {
            // A value set here has to differ from its default, or a setting that was never saved
            // would still pass. The window values do: the default is windowed, 1280 by 720, with
            // VSync on.
            var s = engine.Device.Settings.Current;
            s.MasterVolume = 0.4f;
            s.MusicVolume = 0.25f;
            s.EffectsVolume = 0.6f;
            s.WindowMode = WindowMode.BorderlessFullscreen;
            (s.Width, s.Height) = (1600, 900);
            s.VSync = false;
            s.FieldOfView = 72;
            s.ControlMethod = MobileInputMethod.Joystick;
            s.OnScreenPads = OnScreenPads.Off;
            s.QualityOverride = 2;
            s.Bindings.Rebind(DriveAction.Horn, Key.G);
            s.ShowAds = false;
            s.Consent = AdConsent.Declined;
            s.PrivacyNoticeSeen = true;
            s.Weather = 6;
            s.UiScale = 125;
            s.ToggleThrottle = true;
            s.ColourBlind = true;
            s.CaptionSpeed = CaptionSpeed.Slow;
            s.MapOrientation = MapOrientation.HeadingUp;
            engine.Device.Settings.Commit();
        }

        using var next = NewRun(folder);
        var back = next.Device.Settings.Current;
        Assert.Equal((0.4f, 0.25f, 0.6f), (back.MasterVolume, back.MusicVolume, back.EffectsVolume));
        Assert.Equal((WindowMode.BorderlessFullscreen, 1600, 900, false), (back.WindowMode, back.Width, back.Height, back.VSync));
        Assert.Equal((72f, MobileInputMethod.Joystick, (int?)2), (back.FieldOfView, back.ControlMethod, back.QualityOverride));
        Assert.Equal(OnScreenPads.Off, back.OnScreenPads);
        Assert.Equal([Key.G], back.Bindings.KeysOf(DriveAction.Horn));
        Assert.False(back.ShowAds);
        Assert.Equal((AdConsent.Declined, true, 6), (back.Consent, back.PrivacyNoticeSeen, back.Weather));
        Assert.Equal(125, back.UiScale);
        // ToggleHandbrake was left alone, so its false shows that it is not mixed up with
        // ToggleThrottle.
        Assert.Equal((true, false, true), (back.ToggleThrottle, back.ToggleHandbrake, back.ColourBlind));
        Assert.Equal(CaptionSpeed.Slow, back.CaptionSpeed);
        Assert.Equal(MapOrientation.HeadingUp, back.MapOrientation);
        Assert.False(next.Store.IsDirty);
        // The progress database must not even be created by saving settings.
        Assert.False(File.Exists(next.Store.FilePath));
        // A finished save leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp-*"));
    }

    [Fact]
    public void Applying_PutsTheSettingsIntoTheRun()
    {
        using var folder = new TempFolder();
        using var engine = NewRun(folder);
        var settings = engine.Device.Settings;
        settings.Current.MasterVolume = 0.5f;
        settings.Current.MusicVolume = 0.2f;
        settings.Current.ControlMethod = MobileInputMethod.SteeringWheel;
        settings.Current.OnScreenPads = OnScreenPads.Off;
        settings.Current.QualityOverride = 0;
        settings.Current.Bindings.Rebind(DriveAction.Accelerate, Key.I);
        settings.Current.UiScale = 150;
        settings.Current.ToggleHandbrake = true;
        // Apply copies the current settings into the running engine's parts, which the checks
        // below read one by one.
        settings.Apply();

        Assert.Equal((false, true), (VehicleSettings.Of(engine).ToggleThrottle, VehicleSettings.Of(engine).ToggleHandbrake));
        // UiScale is a percentage, so 150 becomes a factor of 1.5.
        Assert.Equal(1.5f, engine.Ui.PlayerScale);
        Assert.Equal((0.5f, 0.2f), (engine.Audio.PlayerVolume, engine.Audio.MusicVolume));
        Assert.Equal(MobileInputMethod.SteeringWheel, VehicleSettings.Of(engine).MobileInput);
        Assert.Equal(OnScreenPads.Off, VehicleSettings.Of(engine).Pads);
        Assert.Same(engine.Device.QualityLevels[0], engine.Device.Quality);
        Assert.Equal([Key.I], DriveBindings.Of(engine).KeysOf(DriveAction.Accelerate));
        // The window settings were not changed, yet Apply still hands them to the display, so the
        // defaults appear here.
        Assert.Equal((WindowMode.Windowed, 1280, 720, true), ((HeadlessDisplay)engine.Backend.Display).Applied);
    }

    /// <summary>
    /// 130 is 5 away from 125 and 20 from 150, so it becomes 125; 140 is nearer to 150. Values
    /// outside the range go to its ends, 75 and 150.
    /// </summary>
    [Theory]
    [InlineData(130, 125)]
    [InlineData(140, 150)]
    [InlineData(20, 75)]
    [InlineData(900, 150)]
    public void AUiScaleOffTheSteps_TakesTheNearestStepInRange(int written, int kept)
    {
        using var folder = new TempFolder();
        // Doubled braces stand for literal ones, so 130 gives {"version": 1, "uiScale": 130}.
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), $"{{\"version\": 1, \"uiScale\": {written}}}");

        using var engine = NewRun(folder);

        Assert.Equal(kept, engine.Device.Settings.Current.UiScale);
    }

    /// <summary>
    /// One bad part rejects the whole file. The rows with no version or with version 7 hold a
    /// usable volume of 0.5, and even that is not taken.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"masterVolume\": 0.5}")]
    [InlineData("{\"version\": 7, \"masterVolume\": 0.5}")]
    [InlineData("{\"version\": 1, \"masterVolume\": \"loud\"}")]
    [InlineData("{\"version\": 1, \"windowMode\": \"Sideways\"}")]
    [InlineData("{\"version\": 1, \"bindings\": {\"Horn\": [\"NoSuchKey\"]}}")]
    [InlineData("{\"version\": 1, \"bindings\": 3}")]
    [InlineData("{\"version\": 1, \"toggleThrottle\": \"yes\"}")]
    [InlineData("{\"version\": 1, \"captionSpeed\": \"Ludicrous\"}")]
    [InlineData("{\"version\": 1, \"mapOrientation\": \"Sideways\"}")]
    public void ADamagedOrUnknownFile_IsSetAsideWithOneLine_AndTheDefaultsUsed(string content)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile.FileName);
        File.WriteAllText(path, content);

        using var engine = NewRun(folder);
        var s = engine.Device.Settings.Current;

        // Comparing with a fresh PlayerSettings keeps this right when the default volume changes.
        Assert.Equal(new PlayerSettings().MasterVolume, s.MasterVolume);
        var line = Assert.Single(engine.Log.Lines, l => l.Channel == LogChannel.Error);
        Assert.Contains("settings.json", line.Text);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.corrupt-*"));
        // The copy set aside must keep the player's text unchanged.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>
    /// An unknown word such as "Sideways" rejects the file, but a number in quotes that matches no
    /// orientation falls back alone. The volume of 0.3 beside it must survive, which shows that the
    /// file was still used.
    /// </summary>
    [Theory]
    [InlineData("", MapOrientation.NorthUp)]
    [InlineData(", \"mapOrientation\": \"HeadingUp\"", MapOrientation.HeadingUp)]
    [InlineData(", \"mapOrientation\": \"NorthUp\"", MapOrientation.NorthUp)]
    [InlineData(", \"mapOrientation\": \"7\"", MapOrientation.NorthUp)]
    [InlineData(", \"mapOrientation\": \"-1\"", MapOrientation.NorthUp)]
    public void TheCornerMapsTurn_IsReadBack_AndAnUnknownNumberFallsBackToNorthUp(string stored, MapOrientation read)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), $"{{\"version\": 1, \"musicVolume\": 0.3{stored}}}");

        using var engine = NewRun(folder);

        Assert.Equal(read, engine.Device.Settings.Current.MapOrientation);
        Assert.Equal(0.3f, engine.Device.Settings.Current.MusicVolume);
    }

    [Fact]
    public void OutOfRangeValues_AreBroughtIntoRange_AndMissingOnesKeepTheirDefaults()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName),
            "{\"version\": 1, \"masterVolume\": 4, \"fieldOfView\": 10, \"width\": 5, \"quality\": 99, \"weather\": -3}");

        using var engine = NewRun(folder);
        var s = engine.Device.Settings.Current;

        // Volume 4 comes down to 1, while field of view 10 and width 5 go up to their minimums.
        Assert.Equal((1f, PlayerSettings.MinFieldOfView, PlayerSettings.MinWidth), (s.MasterVolume, s.FieldOfView, s.Width));
        // Quality 99 is dropped, not clamped, so no override remains.
        Assert.Null(s.QualityOverride);
        Assert.Equal(0, s.Weather);
        Assert.Equal(new PlayerSettings().MusicVolume, s.MusicVolume);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void ASaveThatCannotBeWritten_IsLogged_AndTheRunKeepsTheSettings()
    {
        using var folder = new TempFolder();
        using var engine = NewRun(folder);
        var settings = engine.Device.Settings;
        // A folder under the settings file's name makes the write fail. It is made after the
        // engine has started, so the save meets it and not the load.
        Directory.CreateDirectory(Path.Combine(folder.Path, SettingsFile.FileName));
        settings.Current.EffectsVolume = 0.3f;

        settings.Commit();

        // Commit applies as well as saves, and the failed write must not undo the applied volume.
        Assert.Equal(0.3f, engine.Audio.EffectsVolume);
        Assert.Contains(engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("Could not save the settings"));
    }
}
