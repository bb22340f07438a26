using Curbside.Game.Content;
using Curbside.Game.World;

namespace Curbside.Game.Modes.City;

/// <summary>
/// What the city adds after dusk: lit windows laid over the two building fronts (the same window
/// layout, so the light sits in the panes). Made once per run.
/// </summary>
public sealed class NightLook
{
    private NightLook()
    {
        Windows =
        [
            new Material("Lit office windows", Color.White) { MainTexture = ProceduralTextures.LitWindows(128, 4, 3, 0.45f, 21), Additive = true },
            new Material("Lit flat windows", Color.White) { MainTexture = ProceduralTextures.LitWindows(128, 3, 4, 0.55f, 23), Additive = true },
        ];
    }

    /// <summary>Lit windows for <see cref="MaterialCatalogue.Buildings"/> 0 and 1, in that order.</summary>
    public IReadOnlyList<Material> Windows { get; }

    /// <summary>The run's night dressing, or none by day.</summary>
    public static NightLook? For(Engine engine, TimeOfDay time) =>
        time == TimeOfDay.Day ? null : engine.RunValue<Cache>().Look;

    private sealed class Cache
    {
        public NightLook Look { get; } = new();
    }
}
