namespace Curbside.Game.Content;

/// <summary>The sine the idle animations (bobbing arrows, the goal's pulse) move with.</summary>
public static class Wave
{
    /// <summary>-1..1, <paramref name="seconds"/> into a wave of <paramref name="period"/> seconds shifted by <paramref name="phase"/> radians.</summary>
    public static float At(double seconds, float period, float phase = 0f) =>
        MathF.Sin((float)(seconds / period * Math.Tau) + phase);
}
