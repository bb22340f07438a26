using Curbside.Game;

namespace Curbside.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>What the game opens with.</summary>
    public required StartOptions Start { get; init; }

    /// <summary>Puts saves, settings and logs under one folder; null means the usual places.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The house ads asked for on the command line; null keeps the player's setting and the desktop's paced network.</summary>
    public AdsMode? Ads { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A window asked for on the command line, whatever the saved settings say.</summary>
    public bool Windowed { get; init; }

    /// <summary>Every log line on the console too, not only the problems.</summary>
    public bool Verbose { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>When set, a PNG of the window is saved here after <see cref="ScreenshotAfterSeconds"/> and the game quits.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; } = LaunchCommand.DefaultScreenshotDelay;

    /// <summary>When set, the icon's PNGs are written under this folder and the game quits without opening a window.</summary>
    public string? WriteIconsTo { get; init; }

    /// <summary>When set, this parking level file is proven with the chosen car and the game quits without opening a window.</summary>
    public string? ProveFile { get; init; }
}
