namespace Curbside.Platform.Rendering;

/// <summary>
/// One entry of the engine's graphics quality list: what the window draws at that level.
/// </summary>
/// <param name="Name">As the settings screen shows it.</param>
/// <param name="Shadows">Blob shadows under cars and props.</param>
/// <param name="DrawDistance">Metres: nothing is drawn beyond, and the fog closes in before it.</param>
public sealed record QualityLevel(string Name, bool Shadows, float DrawDistance)
{
    /// <summary>Indexed as the quality choice indexes them: 1 very low, 2 low, 4 medium, 5 high by default.</summary>
    public static IReadOnlyList<QualityLevel> All { get; } =
    [
        new("Fastest", Shadows: false, DrawDistance: 70),
        new("Very Low", Shadows: false, DrawDistance: 100),
        new("Low", Shadows: false, DrawDistance: 150),
        new("Balanced", Shadows: true, DrawDistance: 220),
        new("Medium", Shadows: true, DrawDistance: 320),
        new("High", Shadows: true, DrawDistance: 600),
    ];

    /// <summary>The fog's start and end, pulled in so it is thick before the draw distance cuts the scene off.</summary>
    public (float Start, float End) Fog(float start, float end)
    {
        var capped = Math.Min(end, DrawDistance * 0.95f);
        return (Math.Min(start, capped * 0.6f), capped);
    }
}
