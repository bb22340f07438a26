using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// A picture, a shape-drawn icon, or a plain coloured rectangle when it has neither; any of them
/// can be partly filled (progress bars, radial timers).
/// </summary>
public sealed class Image : UiElement
{
    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public Texture? Picture { get; set; }

    public UiIcon Icon { get; set; }

    /// <summary>In reference pixels; used for the plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>0..1; outside values are clamped and a non-number reads as full.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>A radial fill starts at this edge; a horizontal one at the right when Right, else at the left.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Radial fills sweep clockwise from the origin unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Turn of the icon in degrees, clockwise on screen (a steering wheel).</summary>
    public float Rotation { get; set; }

    /// <summary>Keeps the picture's proportions inside the rect.</summary>
    public bool PreserveAspect { get; set; }
}
