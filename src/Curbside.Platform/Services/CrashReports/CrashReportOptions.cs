namespace Curbside.Platform.Services.CrashReports;

/// <summary>
/// Where crash reports are sent and which build they name. The address is the Sentry DSN of the
/// project that collects them; no build carries one of its own, so a player or packager opts in by
/// setting <see cref="AddressVariable"/>.
/// </summary>
/// <param name="Address">The reporting address (a Sentry DSN); null sends nothing anywhere.</param>
/// <param name="Version">The game's version as reports and crash files name it.</param>
public sealed record CrashReportOptions(string? Address = null, string Version = "dev")
{
    public const string AddressVariable = "CURBSIDE_CRASH_DSN";

    /// <summary>The address from this process's environment.</summary>
    public static CrashReportOptions FromEnvironment(string version) =>
        new(Environment.GetEnvironmentVariable(AddressVariable), version);
}
