namespace Curbside.Platform.Core;

/// <summary>The two development log channels.</summary>
public enum LogChannel
{
    Log,
    Error,
}
