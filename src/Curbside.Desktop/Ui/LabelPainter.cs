using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>A text label, through the shared text painter.</summary>
internal sealed class LabelPainter(TextPainter text) : ElementPainter<TextLabel>
{
    protected override void Paint(TextLabel label, float alpha) =>
        text.Draw(label.Runs, label.Layout, label.DrawRect, label.Scale, label.Alignment, label.Bold, label.WordWrap, UiShapes.Tint(label.Color, alpha));
}
