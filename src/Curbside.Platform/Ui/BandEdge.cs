namespace Curbside.Platform.Ui;

/// <summary>The window edge a <see cref="ScreenBand"/> runs along.</summary>
public enum BandEdge
{
    Top,
    Bottom,
}
