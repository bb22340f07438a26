namespace Curbside.Game.Content;

/// <summary>A car model's lengthwise stations and half-widths in metres, from its fractions.</summary>
internal sealed class Stations(CarModel m)
{
    /// <summary>How far the body's flanks stand inside the car's width, where the tyres' outer faces are.</summary>
    public const float TyreStance = 0.07f;

    public float Rear { get; } = -m.Length / 2;

    public float Front { get; } = m.Length / 2;

    public float HalfWidth { get; } = (m.Width / 2) - TyreStance;

    public float CabinHalfWidth { get; } = (m.Width / 2) - TyreStance - m.Tumblehome;

    public float Cowl { get; } = At(m, m.Cowl);

    public float ScreenTop { get; } = At(m, m.ScreenTop);

    public float RoofEnd { get; } = At(m, m.RoofEnd);

    public float RearGlassFoot { get; } = At(m, m.RearGlassFoot);

    public float BPillar { get; } = At(m, m.BPillar);

    private static float At(CarModel m, float fraction) => (-m.Length / 2) + (fraction * m.Length);
}
