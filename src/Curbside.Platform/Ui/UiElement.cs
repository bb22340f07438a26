using System.Numerics;

namespace Curbside.Platform.Ui;

/// <summary>
/// Something drawn on a canvas. It is placed by the <see cref="UiRect"/> on its object, which is
/// added when missing. It is visible while its object is active, the component enabled and its
/// canvas active.
/// </summary>
public abstract class UiElement : Core.Component
{
    /// <summary>Whether the element catches the pointer, hiding what is beneath it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => GameObject.GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    public ScreenRect ScreenRect => Rect.ScreenRect;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale => Rect.Scale;

    public bool IsVisible => IsActiveAndEnabled && Awoken && Rect.Canvas is { IsActiveAndEnabled: true };

    /// <summary>Where to draw: the layout rect, pushed down while a button it belongs to is held.</summary>
    public ScreenRect DrawRect => ScreenRect.Offset(PressOffset);

    /// <summary>How far a held button on this object or above it pushes the element down, in screen pixels.</summary>
    public Vector2 PressOffset
    {
        get
        {
            for (var o = GameObject; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Button>() is { IsPressed: true, Interactable: true } button)
                    return new Vector2(0, button.PressDepth * button.Scale);
            }
            return Vector2.Zero;
        }
    }

    protected internal override void Awake() => _ = Rect;
}
