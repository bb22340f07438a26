/*
 * Pairs text with its channel, compared by value for repeats.
 */
namespace Curbside.Platform.Core;

public readonly record struct LogLine(LogChannel Channel, string Text)
{
    public override string ToString() => Channel == LogChannel.Error ? $"[error] {Text}" : Text;
}
