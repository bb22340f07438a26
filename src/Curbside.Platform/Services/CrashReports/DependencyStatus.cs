namespace Curbside.Platform.Services.CrashReports;

/// <summary>What the crash-reporting check found: ready, or why reports cannot be sent this run.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>No reporting address is configured.</summary>
    UnavailableMissing,

    /// <summary>The configured address is not a reporting address the SDK can send to.</summary>
    UnavailableInvalid,

    /// <summary>The offline cache folder, where reports wait for the network, cannot be written.</summary>
    UnavailablePermission,
}
