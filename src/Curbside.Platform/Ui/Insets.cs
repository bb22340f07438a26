namespace Curbside.Platform.Ui;

/// <summary>Space kept free inside a rect's edges, in reference pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets None => default;

    public static Insets All(float value) => new(value, value, value, value);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    /// <summary>The rect shrunk by these insets at a scale; never below zero size.</summary>
    public ScreenRect Apply(ScreenRect rect, float scale) => new(
        rect.X + (Left * scale),
        rect.Y + (Top * scale),
        MathF.Max(0f, rect.Width - ((Left + Right) * scale)),
        MathF.Max(0f, rect.Height - ((Top + Bottom) * scale)));
}
