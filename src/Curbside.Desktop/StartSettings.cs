using Curbside.Desktop.Launch;
using Curbside.Platform.Core;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

/// <summary>The player's saved settings put into effect as the window opens; what the command line asks for wins for this run.</summary>
public static class StartSettings
{
    /// <param name="opened">The size the window opened at: the asked-for one, fitted to the screen.</param>
    public static void Apply(Engine engine, LaunchOptions launch, WindowSize opened)
    {
        var settings = engine.Device.Settings;
        var s = settings.Current;
        if (launch.Fullscreen)
            s.WindowMode = WindowMode.BorderlessFullscreen;
        else if (launch.Windowed || launch.Size != WindowSize.Default)
            s.WindowMode = WindowMode.Windowed;
        if (launch.Size != WindowSize.Default)
            (s.Width, s.Height) = (opened.Width, opened.Height);
        if (launch.Ads is { } ads)
            s.ShowAds = ads != AdsMode.Off;
        settings.Apply();
    }
}
