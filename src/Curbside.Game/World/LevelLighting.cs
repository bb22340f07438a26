namespace Curbside.Game.World;

/// <summary>Sky, sun and fog for a level's time of day; the scene applies it for the level being played.</summary>
public static class LevelLighting
{
    private static readonly SkyLight s_day =
        new("#5d9bd6", "#cfe3f2", "#cfe3f2", "#fff2dc", 0.75f, "#6f7c8c", new Vector3(-0.45f, -1f, 0.35f), 50f, 180f);

    private static readonly SkyLight s_dusk =
        new("#3b4a7a", "#f0a46b", "#d99c78", "#ffc58a", 0.6f, "#5b5a70", new Vector3(0.8f, -0.45f, 0.3f), 35f, 150f);

    private static readonly SkyLight s_dark =
        new("#070b18", "#1b2640", "#121a2a", "#9fb4ff", 0.22f, "#283043", new Vector3(-0.3f, -1f, 0.4f), 22f, 110f);

    public static SkyLight For(TimeOfDay time) => time switch
    {
        TimeOfDay.Dusk => s_dusk,
        TimeOfDay.Dark => s_dark,
        _ => s_day,
    };

    public static void Apply(RenderSettings render, TimeOfDay time) => For(time).ApplyTo(render);
}
