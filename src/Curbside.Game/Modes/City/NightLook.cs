using Curbside.Game.Content;
using Curbside.Game.World;

namespace Curbside.Game.Modes.City;

/// <summary>
/// What the city adds after dusk: some windows of the two building fronts lit, as light the
/// front itself gives off (the same window layout, so the light sits in the panes). Made once per run.
/// </summary>
public sealed class NightLook
{
    private readonly Texture[] _windows =
    [
        ProceduralTextures.LitWindows(128, 4, 3, 0.45f, 21),
        ProceduralTextures.LitWindows(128, 3, 4, 0.55f, 23),
    ];

    private readonly Dictionary<Material, Material> _lit = [];

    private NightLook()
    {
    }

    /// <summary>The run's night dressing, or none by day.</summary>
    public static NightLook? For(Engine engine, TimeOfDay time) =>
        time == TimeOfDay.Day ? null : engine.RunValue<Cache>().Look;

    /// <summary>Front <paramref name="style"/> of <see cref="MaterialCatalogue.Buildings"/> (<paramref name="front"/>) with some of its windows lit.</summary>
    public Material LitFront(Material front, int style)
    {
        if (!_lit.TryGetValue(front, out var lit))
        {
            lit = front.Clone($"{front.Name} lit");
            lit.EmissionMap = _windows[style];
            _lit[front] = lit;
        }
        return lit;
    }

    private sealed class Cache
    {
        public NightLook Look { get; } = new();
    }
}
