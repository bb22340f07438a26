/*
 * Gives each time of day one full set of light, sky and fog values, which Apply picks and Set
 * writes into the caller's render settings. Both branches and the fallback fill the same
 * properties, so a level applied after another keeps none of its light.
 */
using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Parking;

/// <summary>Sky, sun and fog for a level's time of day; the scene applies it for the level being played.</summary>
public static class LevelLighting
{
    public static void Apply(RenderSettings render, TimeOfDay time)
    {
        ArgumentNullException.ThrowIfNull(render);
        switch (time)
        {
            case TimeOfDay.Dusk:
                Set(render, "#3b4a7a", "#f0a46b", "#d99c78", "#ffc58a", 0.6f, "#5b5a70", new Vector3(0.8f, -0.45f, 0.3f), 35f, 150f);
                break;
            case TimeOfDay.Dark:
                Set(render, "#070b18", "#1b2640", "#121a2a", "#9fb4ff", 0.22f, "#283043", new Vector3(-0.3f, -1f, 0.4f), 22f, 110f);
                break;
            // Any value other than Dusk or Dark, even an undefined one, gets daylight.
            default:
                Set(render, "#5d9bd6", "#cfe3f2", "#cfe3f2", "#fff2dc", 0.75f, "#6f7c8c", new Vector3(-0.45f, -1f, 0.35f), 50f, 180f);
                break;
        }
    }

    private static void Set(
        RenderSettings render, string skyTop, string horizon, string fog, string light, float intensity, string ambient,
        Vector3 direction, float fogStart, float fogEnd)
    {
        render.SkyTop = Color.FromHex(skyTop);
        render.SkyHorizon = Color.FromHex(horizon);
        render.FogColor = Color.FromHex(fog);
        render.FogEnabled = true;
        render.FogStart = fogStart;
        render.FogEnd = fogEnd;
        render.LightColor = Color.FromHex(light);
        render.LightIntensity = intensity;
        render.Ambient = Color.FromHex(ambient);
        // The directions passed in are not unit length: dusk's (0.8, -0.45, 0.3) is about 0.97
        // long and slopes some 28 degrees below the horizontal.
        render.LightDirection = Vector3.Normalize(direction);
    }
}
