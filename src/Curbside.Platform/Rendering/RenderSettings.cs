using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>The scene's light, fog and sky.</summary>
public sealed class RenderSettings
{
    /// <summary>Direction the sunlight travels (pointing down into the scene).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    public Color LightColor { get; set; } = Color.FromHex("#fff2dc");

    public float LightIntensity { get; set; } = 1f;

    public Color Ambient { get; set; } = Color.FromHex("#6f7c8c");

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex("#cfe3f2");

    /// <summary>Linear fog: clear up to the start distance, fully fog-coloured at the end.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 260f;

    public Color SkyTop { get; set; } = Color.FromHex("#5d9bd6");

    public Color SkyHorizon { get; set; } = Color.FromHex("#cfe3f2");
}
