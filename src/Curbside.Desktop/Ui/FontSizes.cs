namespace Curbside.Desktop.Ui;

/// <summary>
/// The pixel sizes glyphs are rasterised at: steps a quarter apart, so any drawn size comes from
/// the next step up and is only ever scaled down a little, which keeps it sharp without mipmaps.
/// </summary>
internal static class FontSizes
{
    public const int Smallest = 10;
    public const int Largest = 192;
    private const float Step = 1.25f;

    /// <summary>The rasterised size text of <paramref name="size"/> pixels is drawn from.</summary>
    public static int For(float size)
    {
        var step = (float)Smallest;
        while (step < size && step < Largest)
            step *= Step;
        return Math.Min((int)MathF.Ceiling(step), Largest);
    }
}
