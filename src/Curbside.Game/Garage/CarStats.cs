namespace Curbside.Game.Garage;

/// <summary>One vehicle's statistics: the bars they fill and how full, in the same order.</summary>
public sealed class CarStats
{
    public string CarName = "";
    public Image[] CarStatsFillImg = [];

    /// <summary>Fill amounts, 0 to 1, one per bar.</summary>
    public float[] Stats = [];
}
