using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>The UI palette: deep navy panels, an amber accent, white text.</summary>
public static class UiColors
{
    public static Color Navy { get; } = Color.FromHex("#1d2b3a");

    public static Color Panel { get; } = Navy.WithAlpha(0.9f);

    public static Color DeepNavy { get; } = Color.FromHex("#121c27");

    public static Color Amber { get; } = Color.FromHex("#ff9f1c");

    public static Color Text { get; } = Color.White;

    public static Color Disabled { get; } = Color.FromHex("#7d8793");

    public static Color Shadow { get; } = new(0f, 0f, 0f, 0.35f);

    public static Color Success { get; } = Color.FromHex("#2ecc71");

    /// <summary>Towards white by the amount, for hover looks.</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    /// <summary>Towards black by the amount, for pressed looks.</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);
}
