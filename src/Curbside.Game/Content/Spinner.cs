namespace Curbside.Game.Content;

/// <summary>Turns an icon steadily on real time, so waiting screens show life even while the game is paused.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 240f;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is not null)
            _image.Rotation = (_image.Rotation + (DegreesPerSecond * (float)Time.UnscaledDeltaTime)) % 360f;
    }
}
