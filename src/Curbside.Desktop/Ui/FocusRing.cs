using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>
/// The ring round the button the keyboard or gamepad is on: a white outline just outside the
/// button, breathing slowly so it reads as "you are here" rather than as part of the button.
/// </summary>
internal static class FocusRing
{
    public static void Draw(Button? focused)
    {
        if (focused is not { IsVisible: true })
            return;
        var scale = focused.Scale;
        var gap = 5f * scale;
        var face = focused.DrawRect;
        // The ring also takes in the lip and shadow under the face.
        var rect = new ScreenRect(face.X - gap, face.Y - gap, face.Width + (2 * gap), face.Height + (2 * gap) + (focused.PressDepth * scale));
        var breath = 0.85f + (0.15f * MathF.Sin((float)Raylib.GetTime() * 4f));
        var radius = (focused.CornerRadius * scale) + gap;
        UiShapes.RoundedOutline(rect.Offset(new System.Numerics.Vector2(0, scale)), radius, 6f * scale, UiShapes.Shadow);
        UiShapes.RoundedOutline(rect, radius, 4f * scale, UiShapes.Fade(RlColor.White, breath));
    }
}
