namespace Curbside.Game.Weather;

/// <summary>
/// The rippling net of light that sunlight throws through waves: two layers of the caustic picture
/// laid just over the ground round the camera, added to the light below and drifting in two
/// directions so their crossings shimmer.
/// </summary>
public sealed class CausticLight : Component
{
    private const float Span = 80f;
    private const float Lift = 0.06f;

    private readonly Material[] _layers = new Material[2];
    private double _time;

    public static void Create(SceneObject parent)
    {
        var texture = WeatherTextures.Caustics(128, 41);
        var holder = new SceneObject(parent.Engine, "Caustics", parent);
        var light = holder.AddComponent<CausticLight>();
        for (var i = 0; i < light._layers.Length; i++)
        {
            var layer = new SceneObject(parent.Engine, $"Caustic layer {i}", holder);
            layer.Transform.LocalPosition = new Vector3(0, Lift + (i * 0.01f), 0);
            layer.Transform.LocalScale = new Vector3(Span, 1, Span);
            light._layers[i] = new Material($"Caustics {i}", new Color(0.55f, 0.95f, 0.9f, i == 0 ? 0.22f : 0.15f))
            {
                MainTexture = texture,
                TextureScale = new Vector2(i == 0 ? 16f : 11f, i == 0 ? 16f : 11f),
                Additive = true,
            };
            var renderer = layer.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Plane;
            renderer.Material = light._layers[i];
        }
    }

    protected override void LateUpdate()
    {
        _time += Time.UnscaledDeltaTime;
        if (Camera.Main(Engine) is { } camera)
        {
            var eye = camera.Transform.Position;
            Transform.Position = new Vector3(eye.X, 0, eye.Z);
        }
        var t = (float)_time;
        // The layers stay put on the ground as the holder follows the camera: the texture moves back by as much.
        var ground = new Vector2(Transform.Position.X, -Transform.Position.Z) / Span;
        _layers[0].TextureOffset = (ground * _layers[0].TextureScale) + new Vector2(t * 0.05f, t * 0.02f);
        _layers[1].TextureOffset = (ground * _layers[1].TextureScale) + new Vector2(-t * 0.03f, t * 0.045f);
    }
}
