namespace Curbside.Game.Gameplay;

/// <summary>
/// Int entries whose key is formed at run time: <see cref="Pattern"/> with {0}, {1} replaced by
/// plain decimal numbers (or a name), e.g. "{0}Ring{1}" gives 7Ring3 for car 7, item 3.
/// </summary>
public sealed record IntKeyFamily(string Pattern)
{
    public IntKey For(params ReadOnlySpan<object?> parts) =>
        new(string.Format(CultureInfo.InvariantCulture, Pattern, parts));
}
