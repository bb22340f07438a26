namespace Curbside.Platform.Services;

/// <summary>Which way the corner map turns: north up the map, or the car's heading up it.</summary>
public enum MapOrientation
{
    NorthUp,
    HeadingUp,
}
