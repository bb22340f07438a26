namespace Curbside.Platform.Ui;

/// <summary>How an image shows only part of itself (progress bars, timers).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Radial360,
}
