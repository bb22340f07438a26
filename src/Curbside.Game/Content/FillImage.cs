namespace Curbside.Game.Content;

/// <summary>Moves an image's fill amount towards a target at a steady rate, for gauges and bars.</summary>
public sealed class FillImage : Component
{
    private float targetFill = 1;

    public Image? fillImage;

    /// <summary>Fill units per second.</summary>
    public float fillSpeed = 0.5f;

    public float TargetFill => targetFill;

    public void SetFillAmount(float newFillAmount)
    {
        if (float.IsNaN(newFillAmount))
        {
            Log.Error($"FillImage on '{GameObject.Name}': fill amount NaN is not a number; keeping {targetFill}.");
            return;
        }
        targetFill = Math.Clamp(newFillAmount, 0f, 1f);
    }

    protected override void Update()
    {
        if (fillImage is null)
            return;
        var step = fillSpeed * (float)Time.DeltaTime;
        var current = fillImage.FillAmount;
        var distance = targetFill - current;
        fillImage.FillAmount = Math.Abs(distance) <= step ? targetFill : current + (Math.Sign(distance) * step);
    }
}
