using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Effects;

/// <summary>
/// Darkens the edges of the screen when placed on the main camera's object. Data only: the window's
/// renderer draws it as <see cref="Color"/> laid over the picture, fading in from the centre towards
/// the corners. Out-of-range values are clamped, with an error line.
/// </summary>
public sealed class Vignette : Component
{
    public const float DefaultIntensity = 0.45f;
    public const float DefaultSmoothness = 0.5f;

    private float _intensity = DefaultIntensity;
    private float _smoothness = DefaultSmoothness;

    /// <summary>The on/off switch; an off vignette is not drawn.</summary>
    public bool Active { get; set; } = true;

    /// <summary>How strongly the colour covers the corners, 0 (not at all) to 1 (fully).</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = Clamped(value, nameof(Intensity), DefaultIntensity);
    }

    /// <summary>
    /// How far in the darkening fades, as a share of the centre-to-corner distance: 0 is a hard
    /// rim at the corners, 1 fades all the way from the centre.
    /// </summary>
    public float Smoothness
    {
        get => _smoothness;
        set => _smoothness = Clamped(value, nameof(Smoothness), DefaultSmoothness);
    }

    /// <summary>The colour laid over the edges; its alpha scales the intensity.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>The vignette to draw: a switched-on, enabled one on the main camera's active object.</summary>
    public static Vignette? Find(Engine engine)
    {
        var camera = Camera.Main(engine);
        if (camera is null)
            return null;
        // Indexed: the window asks every frame, and a foreach over the read-only list would box an enumerator.
        var components = camera.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Vignette { Active: true, IsActiveAndEnabled: true } vignette)
                return vignette;
        }
        return null;
    }

    private float Clamped(float value, string name, float fallback)
    {
        if (value is >= 0f and <= 1f)
            return value;
        var used = float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
        // Set before the component is added there is no object yet; the run's log still hears of it.
        var log = GameObject?.Engine.Log ?? (Engine.HasCurrent ? Engine.Current.Log : null);
        log?.Error($"Vignette {name} {value} is outside 0..1; using {used}.");
        return used;
    }
}
