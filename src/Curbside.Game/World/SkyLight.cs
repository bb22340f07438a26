namespace Curbside.Game.World;

/// <summary>One scene's sky gradient, sun, ambient light and linear fog, written into the run's render settings together.</summary>
public readonly record struct SkyLight(
    string SkyTop, string Horizon, string Fog, string Light, float Intensity, string Ambient, Vector3 Direction, float FogStart, float FogEnd)
{
    public void ApplyTo(RenderSettings render)
    {
        ArgumentNullException.ThrowIfNull(render);
        render.SkyTop = Color.FromHex(SkyTop);
        render.SkyHorizon = Color.FromHex(Horizon);
        render.FogColor = Color.FromHex(Fog);
        render.FogEnabled = true;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.LightColor = Color.FromHex(Light);
        render.LightIntensity = Intensity;
        render.Ambient = Color.FromHex(Ambient);
        render.LightDirection = Vector3.Normalize(Direction);
    }
}
