namespace Curbside.Platform.Ui;

/// <summary>Where a fill starts: any edge for a radial fill; for a horizontal one, Right or else the left.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
