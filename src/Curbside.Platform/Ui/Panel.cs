using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>A rounded background that also keeps the pointer from what lies beneath it.</summary>
public sealed class Panel : UiElement
{
    public Color Color { get; set; } = UiColors.Panel;

    /// <summary>In reference pixels.</summary>
    public float CornerRadius { get; set; } = 18f;

    public bool Shadow { get; set; }
}
