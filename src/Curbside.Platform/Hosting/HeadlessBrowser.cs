namespace Curbside.Platform.Hosting;

/// <summary>The headless machine's answer to a web link.</summary>
public enum HeadlessBrowser
{
    Opens,

    /// <summary>There is no program that opens links: the call fails at once.</summary>
    NoOpener,

    /// <summary>The opener starts but finds no browser, and says so afterwards.</summary>
    NoBrowser,
}
