using System.Numerics;
using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>A panel: a rounded slab, with a soft shadow under it when asked.</summary>
internal sealed class PanelPainter : ElementPainter<Panel>
{
    protected override void Paint(Panel panel, float alpha)
    {
        var rect = panel.DrawRect;
        var radius = panel.CornerRadius * panel.Scale;
        if (panel.Shadow)
            UiShapes.RoundedRect(rect.Offset(new Vector2(0, 8 * panel.Scale)), radius, UiShapes.Fade(UiShapes.Shadow, alpha * panel.Color.A));
        UiShapes.RoundedRect(rect, radius, UiShapes.Tint(panel.Color, alpha));
    }
}
