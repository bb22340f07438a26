namespace Curbside.Platform.Tweens;

/// <summary>How a tween or a camera blend spreads its motion over its length.</summary>
public enum Ease
{
    /// <summary>Even speed from start to end.</summary>
    Linear,

    /// <summary>Starts slowly, ends at full speed.</summary>
    InSine,

    /// <summary>Starts at full speed, slows into the end.</summary>
    OutSine,

    /// <summary>Slow at both ends, fastest in the middle: 0.5 − 0.5·cos(π·t).</summary>
    InOutSine,
}
