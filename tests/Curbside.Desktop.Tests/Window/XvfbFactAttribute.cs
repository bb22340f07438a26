namespace Curbside.Desktop.Tests.Window;

/// <summary>
/// A test that opens the real window under Xvfb. Without Xvfb it is skipped on a developer
/// machine, but in CI (CI=true) it runs and fails with a message saying what to install.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (SkipReason() is { } reason)
            Skip = reason;
    }

    internal static string? SkipReason() =>
        !GameProcess.XvfbAvailable && !GameProcess.InCi
            ? "Xvfb is not installed (apt-get install -y xvfb); the window tests run in CI"
            : null;
}
