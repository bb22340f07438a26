using Curbside.Platform.Services;

namespace Curbside.Game.Content;

/// <summary>Gives its camera the field of view the player set, at once and whenever the settings change.</summary>
public sealed class PlayerFieldOfView : Component
{
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        var settings = Engine.Device.Settings;
        settings.Applied += Take;
        Take(settings.Current);
    }

    protected override void OnDisable() => Engine.Device.Settings.Applied -= Take;

    private void Take(PlayerSettings settings)
    {
        if (_camera is not null)
            _camera.FieldOfView = settings.FieldOfView;
    }
}
