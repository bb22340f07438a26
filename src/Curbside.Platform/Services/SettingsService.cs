using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Services.Files;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Services;

/// <summary>
/// The player's settings for this run: read from the settings file in the config folder, put into
/// effect on the engine (volumes, key bindings, control method, quality override, the window), and
/// written back whenever they change.
/// </summary>
public sealed class SettingsService
{
    private readonly Engine _engine;
    private readonly IDisplay _display;

    /// <summary>Why the file could not be read, when it could not: then it is never written this run.</summary>
    private readonly string? _untouchable;

    internal SettingsService(Engine engine, IDisplay display)
    {
        _engine = engine;
        _display = display;
        FilePath = Path.Combine(engine.Paths.ConfigDirectory, SettingsFile.FileName);
        var loaded = SettingsFile.Load(FilePath, engine.Log, engine.Device.QualityLevels.Count);
        Current = loaded.Value ?? new PlayerSettings();
        _untouchable = loaded.Untouchable;
        if (_untouchable is not null)
            UntouchedFiles.Of(engine).Add($"the settings: {_untouchable}");
    }

    public string FilePath { get; }

    /// <summary>The settings in force; change them, then call <see cref="Commit"/>.</summary>
    public PlayerSettings Current { get; }

    public IReadOnlyList<(int Width, int Height)> Resolutions => _display.Resolutions;

    /// <summary>Raised after the settings were put into effect.</summary>
    public event Action<PlayerSettings>? Applied;

    /// <summary>Puts the settings into effect without saving them (the start of a run).</summary>
    public void Apply()
    {
        var s = Current;
        s.Clamp(_engine.Device.QualityLevels.Count);
        _engine.Audio.PlayerVolume = s.MasterVolume;
        _engine.Audio.MusicVolume = s.MusicVolume;
        _engine.Audio.EffectsVolume = s.EffectsVolume;
        DriveBindings.Of(_engine).CopyFrom(s.Bindings);
        var vehicles = VehicleSettings.Of(_engine);
        vehicles.MobileInput = s.ControlMethod;
        vehicles.Pads = s.OnScreenPads;
        vehicles.ToggleThrottle = s.ToggleThrottle;
        vehicles.ToggleHandbrake = s.ToggleHandbrake;
        _engine.Device.QualityOverride = s.QualityOverride;
        _engine.Ui.PlayerScale = s.UiScale / 100f;
        _display.Apply(s.WindowMode, s.Width, s.Height, s.VSync);
        Applied?.Invoke(s);
    }

    /// <summary>
    /// Puts the changed settings into effect and saves them; a failed save is logged and the run goes
    /// on with them, as it does without a save when the file was there but could not be read.
    /// </summary>
    public void Commit()
    {
        Apply();
        if (_untouchable is not null)
            return;
        try
        {
            SettingsFile.Save(FilePath, Current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"Could not save the settings to {FilePath} ({e.Message}); they last for this run only.");
        }
    }
}
