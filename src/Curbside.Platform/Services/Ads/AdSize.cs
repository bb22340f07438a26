namespace Curbside.Platform.Services.Ads;

/// <summary>A banner's size in reference pixels, with its name for the log.</summary>
public sealed record AdSize(string Name, float Width, float Height)
{
    public static AdSize Banner { get; } = new("Banner", 320, 50);

    public static AdSize MediumRectangle { get; } = new("MediumRectangle", 300, 250);

    public static AdSize IABBanner { get; } = new("IABBanner", 468, 60);

    public static AdSize Leaderboard { get; } = new("Leaderboard", 728, 90);

    /// <summary>Full width of the reference screen, for adaptive banners.</summary>
    public const float FullWidth = 1280;

    /// <summary>An adaptive banner across <paramref name="width"/>, taller on a landscape screen.</summary>
    public static AdSize AnchoredAdaptive(float width, bool landscape) => new("Adaptive", width, landscape ? 60 : 50);

    public override string ToString() => $"{Name} {Width}x{Height}";
}
