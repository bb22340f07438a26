namespace Curbside.Platform.Services;

/// <summary>How fast the cutscenes' captions type themselves out.</summary>
public enum CaptionSpeed
{
    Slow,
    Normal,
    Fast,
}
