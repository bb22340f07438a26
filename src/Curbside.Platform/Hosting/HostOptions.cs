using Curbside.Platform.Core;
using Curbside.Platform.Services.CrashReports;
using Curbside.Platform.Services.Ads;

namespace Curbside.Platform.Hosting;

/// <summary>How a run is set up: where its files go, its clock, and what the simulated device and services do.</summary>
public sealed record HostOptions
{
    /// <summary>Store and logs live here; null means the player's usual folders.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Headless frames per second of real time.</summary>
    public int FrameRate { get; init; } = 60;

    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Reported memory size of the device, for the quality choice.</summary>
    public int SystemMemoryMegabytes { get; init; } = 8192;

    public bool InternetReachable { get; init; } = true;

    /// <summary>Where crash reports go; by default nowhere but the local crash files.</summary>
    public CrashReportOptions CrashReports { get; init; } = new();
    /// <summary>The house ad network's behaviour: fill, no fill, fail to open, load latency, offline.</summary>
    public AdNetworkOptions Ads { get; init; } = new();

    /// <summary>Extra places every log line goes (console, log file).</summary>
    public IReadOnlyList<Action<LogLine>> LogSinks { get; init; } = [];
}
