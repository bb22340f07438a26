using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// A big rounded button. Pressing it and letting go over it runs <see cref="OnClick"/>, only
/// while it is interactable and visible. Labels and icons are child elements; they move down
/// with it while it is held.
/// </summary>
public sealed class Button : UiElement
{
    public bool Interactable { get; set; } = true;

    /// <summary>The operations a click runs, in order; one that fails is logged and the rest still run.</summary>
    public List<Action> OnClick { get; } = [];

    public Color NormalColor { get; set; } = UiColors.Amber;

    public Color HoverColor { get; set; } = UiColors.Lighter(UiColors.Amber, 0.2f);

    public Color PressedColor { get; set; } = UiColors.Darker(UiColors.Amber, 0.18f);

    public Color DisabledColor { get; set; } = UiColors.Disabled;

    /// <summary>In reference pixels.</summary>
    public float CornerRadius { get; set; } = 22f;

    public bool Shadow { get; set; } = true;

    /// <summary>How far the button sinks while held, in reference pixels.</summary>
    public float PressDepth { get; set; } = 4f;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : IsPressed ? ButtonState.Pressed
        : IsHovered ? ButtonState.Hover
        : ButtonState.Normal;

    public Color CurrentColor => State switch
    {
        ButtonState.Disabled => DisabledColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Hover => HoverColor,
        _ => NormalColor,
    };

    /// <summary>Sets the normal colour and derives the hover and pressed looks from it.</summary>
    public Button UseColor(Color normal)
    {
        NormalColor = normal;
        HoverColor = UiColors.Lighter(normal, 0.2f);
        PressedColor = UiColors.Darker(normal, 0.18f);
        return this;
    }

    public Button AddListener(Action onClick)
    {
        OnClick.Add(onClick);
        return this;
    }
}
