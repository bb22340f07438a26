namespace Curbside.Game.Garage;

/// <summary>Names a car's rim material for the rim colour picker.</summary>
public sealed class RimsColorLoader : Component
{
    public Material? mat;
    public int colorindex;
    public Color[] Colors = [];
    public int CarID;
}
