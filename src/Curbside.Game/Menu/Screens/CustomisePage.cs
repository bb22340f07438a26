using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>One page of the customise card: its root, and what it must know of the car on the stand when the card opens.</summary>
internal sealed record CustomisePage(SceneObject Root, Action<int>? ForCar = null)
{
    /// <summary>A round colour chip that calls <paramref name="pick"/> with its number.</summary>
    public static Button Swatch(SceneObject parent, string name, Color colour, float size, Action pick)
    {
        var swatch = parent.Add<Button>(name, Placement.Sized(size, size));
        swatch.CornerRadius = size / 2;
        swatch.UseColor(colour);
        swatch.AddListener(pick);
        return swatch;
    }

    /// <summary>A small caption over a part of a page.</summary>
    public static TextLabel Caption(SceneObject page, string name, string text, float top) =>
        UiKit.Label(page, name, text, 20, Placement.At(Anchor.TopLeft, 448, 28).Inset(0, top), TextAlignment.Left, bold: false);
}
