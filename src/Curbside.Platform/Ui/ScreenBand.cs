using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Marks an element that holds a strip along the top or bottom of the window, such as an ad
/// banner. While it is shown, every rect marked <see cref="UiRect.ClearOfBands"/> (screens and
/// safe areas) lays its children out in what the strips leave free, so nothing is hidden under it.
/// </summary>
public sealed class ScreenBand : Component
{
    public BandEdge Edge { get; set; } = BandEdge.Top;

    /// <summary>Where the strip is on screen now: the element's own rect.</summary>
    internal ScreenRect ScreenRect => GetComponent<UiRect>()?.ScreenRect ?? default;

    protected internal override void OnEnable() => Engine.Ui.Bands.Add(this);

    protected internal override void OnDisable() => Engine.Ui.Bands.Remove(this);

    protected internal override void OnDestroy() => Engine.Ui.Bands.Remove(this);
}
