namespace Curbside.Platform.Tweens;

/// <summary>The ease curves: progress 0..1 in, eased progress 0..1 out.</summary>
public static class Easing
{
    /// <summary>The eased progress; progress outside 0..1 (or NaN) is held to the nearer end.</summary>
    public static double Evaluate(Ease ease, double progress)
    {
        var t = double.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1);
        return ease switch
        {
            Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            Ease.InOutSine => 0.5 - (0.5 * Math.Cos(Math.PI * t)),
            _ => t,
        };
    }
}
