namespace Curbside.Game.Garage;

/// <summary>
/// A car's figures as measured on the test track (the catalogue's driving trials keep them
/// honest), and the garage's bars and price made from them.
/// </summary>
public sealed record CarFigures(float ZeroToHundredSeconds, float TopSpeedKmh, float StoppingMetres, float TurningCircleMetres)
{
    /// <summary>Measured for every catalogue car, in catalogue order.</summary>
    public static readonly IReadOnlyList<CarFigures> Measured =
    [
        new(10.2f, 175f, 42.1f, 11.1f),
        new(7.7f, 203f, 40.0f, 11.6f),
        new(7.8f, 188f, 41.1f, 11.5f),
        new(8.3f, 178f, 42.0f, 12.4f),
        new(4.4f, 273f, 35.1f, 11.6f),
    ];

    /// <summary>The bar captions, in the order of <see cref="Stats"/>.</summary>
    public static readonly string[] StatNames = ["Speed", "Acceleration", "Braking", "Handling"];

    /// <summary>Top speed, acceleration, braking and handling, each 0 to 1 across the span of road cars.</summary>
    public float[] Stats =>
    [
        Scale(TopSpeedKmh, 120f, 280f),
        Scale(ZeroToHundredSeconds, 14f, 4f),
        Scale(StoppingMetres, 50f, 34f),
        Scale(TurningCircleMetres, 14f, 10f),
    ];

    /// <summary>The mean of the bars: what the price follows.</summary>
    public float Performance => Stats.Average();

    /// <summary>Coins, in steps of 250, rising with performance.</summary>
    public int Price => Math.Max(0, (int)MathF.Round(30000f * (Performance - 0.35f) / 250f) * 250);

    /// <summary>The garage's prices: the first car is everyone's from the start, so it costs nothing.</summary>
    public static int[] Prices => [0, .. Measured.Skip(1).Select(figures => figures.Price)];

    private static float Scale(float value, float worst, float best) => Math.Clamp((value - worst) / (best - worst), 0f, 1f);
}
