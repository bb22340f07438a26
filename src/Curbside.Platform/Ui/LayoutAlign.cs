namespace Curbside.Platform.Ui;

/// <summary>Where laid-out children sit along an axis of their container; Stretch fills the cross axis.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
    Stretch,
}
