using Curbside.Platform.Input;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Services;

/// <summary>
/// What the player set for the desktop: volumes, the window, the camera, the controls, the
/// quality and the ads. Kept in the settings file, never in the progress store.
/// </summary>
public sealed class PlayerSettings
{
    public const float MinFieldOfView = 40;
    public const float MaxFieldOfView = 90;

    /// <summary>Volumes from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1;

    public float MusicVolume { get; set; } = 0.8f;

    public float EffectsVolume { get; set; } = 1;

    public WindowMode WindowMode { get; set; } = WindowMode.Windowed;

    /// <summary>Size of the window in windowed mode, in pixels.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool VSync { get; set; } = true;

    /// <summary>The chase camera's vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55;

    public MobileInputMethod ControlMethod { get; set; } = MobileInputMethod.Buttons;

    public OnScreenPads OnScreenPads { get; set; } = OnScreenPads.Auto;

    /// <summary>A quality level the player chose, or null to let the game choose from the machine's memory.</summary>
    public int? QualityOverride { get; set; }

    public DriveBindings Bindings { get; } = new();

    /// <summary>The UI's size in percent, in steps of <see cref="UiScaleStep"/>.</summary>
    public int UiScale { get; set; } = 100;

    /// <summary>Throttle and handbrake switch on and off with a press instead of being held.</summary>
    public bool ToggleThrottle { get; set; }

    public bool ToggleHandbrake { get; set; }

    /// <summary>Goal, obstacles and rule marks told apart by shape and pattern too, in colours safe for colour blindness.</summary>
    public bool ColourBlind { get; set; }

    public CaptionSpeed CaptionSpeed { get; set; } = CaptionSpeed.Normal;

    public MapOrientation MapOrientation { get; set; } = MapOrientation.NorthUp;

    /// <summary>What the time between two typed caption letters is multiplied by: slow gives twice the time, fast half.</summary>
    public float CaptionLetterTime => CaptionSpeed switch
    {
        CaptionSpeed.Slow => 2f,
        CaptionSpeed.Fast => 0.5f,
        _ => 1f,
    };

    public const int MinUiScale = 75;
    public const int MaxUiScale = 150;
    public const int UiScaleStep = 25;

    /// <summary>The player's "Ads: on / off"; off shows no ad at all.</summary>
    public bool ShowAds { get; set; } = true;

    /// <summary>The answer to the consent dialog; unasked until the player gives one.</summary>
    public AdConsent Consent { get; set; } = AdConsent.Unasked;

    /// <summary>The privacy notice was confirmed; it is not put again.</summary>
    public bool PrivacyNoticeSeen { get; set; }

    /// <summary>The weather picked in the menu, 0 for each level's own; the game knows what the numbers mean.</summary>
    public int Weather { get; set; }

    /// <summary>Brings every value into its range; a value that is no number at all gets its default.</summary>
    public void Clamp(int qualityLevels)
    {
        var defaults = new PlayerSettings();
        MasterVolume = Volume(MasterVolume, defaults.MasterVolume);
        MusicVolume = Volume(MusicVolume, defaults.MusicVolume);
        EffectsVolume = Volume(EffectsVolume, defaults.EffectsVolume);
        FieldOfView = float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView) : defaults.FieldOfView;
        Width = Math.Clamp(Width, MinWidth, MaxSide);
        Height = Math.Clamp(Height, MinHeight, MaxSide);
        if (!Enum.IsDefined(WindowMode))
            WindowMode = defaults.WindowMode;
        if (!Enum.IsDefined(ControlMethod))
            ControlMethod = defaults.ControlMethod;
        if (!Enum.IsDefined(OnScreenPads))
            OnScreenPads = defaults.OnScreenPads;
        if (!Enum.IsDefined(CaptionSpeed))
            CaptionSpeed = defaults.CaptionSpeed;
        if (!Enum.IsDefined(MapOrientation))
            MapOrientation = defaults.MapOrientation;
        if (!Enum.IsDefined(Consent))
            Consent = defaults.Consent;
        Weather = Math.Max(Weather, 0);
        UiScale = Math.Clamp((int)MathF.Round(UiScale / (float)UiScaleStep) * UiScaleStep, MinUiScale, MaxUiScale);
        if (QualityOverride is { } q && (q < 0 || q >= qualityLevels))
            QualityOverride = null;
    }

    public const int MinWidth = 320;
    public const int MinHeight = 240;
    private const int MaxSide = 16384;

    private static float Volume(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : fallback;
}
