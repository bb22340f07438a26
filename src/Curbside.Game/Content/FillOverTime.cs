namespace Curbside.Game.Content;

/// <summary>Fills its image from empty to full over <see cref="Seconds"/> of scaled time: a meter that shows time passing.</summary>
public sealed class FillOverTime : Component
{
    public double Seconds = 4;

    private Image? _image;
    private double _elapsed;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is null)
            return;
        _elapsed += Time.DeltaTime;
        _image.FillAmount = (float)Math.Min(1, _elapsed / Seconds);
    }
}
