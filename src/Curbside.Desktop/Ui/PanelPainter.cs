using System.Numerics;
using Curbside.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>A panel: a rounded slab, with a soft shadow under it when asked.</summary>
internal sealed class PanelPainter : ElementPainter<Panel>
{
    private static readonly RlColor s_shadow = new(0, 0, 0, 90);

    protected override void Paint(Panel panel, float alpha)
    {
        var rect = panel.DrawRect;
        var radius = panel.CornerRadius * panel.Scale;
        if (panel.Shadow)
            UiShapes.RoundedRect(rect.Offset(new Vector2(0, 8 * panel.Scale)), radius, UiShapes.Fade(s_shadow, alpha * panel.Color.A));
        UiShapes.RoundedRect(rect, radius, UiShapes.Tint(panel.Color, alpha));
    }
}
