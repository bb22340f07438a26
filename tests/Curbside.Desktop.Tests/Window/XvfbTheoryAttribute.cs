namespace Curbside.Desktop.Tests.Window;

/// <summary>A table of window tests, skipped and run where <see cref="XvfbFactAttribute"/> is.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (XvfbFactAttribute.SkipReason() is { } reason)
            Skip = reason;
    }
}
