namespace Curbside.Game.Content;

/// <summary>
/// The lamp materials of one car the player drives, unlit: its lamps light each group on its own,
/// and the halos and the headlight pool stay dark (clear) until they do.
/// </summary>
internal sealed class LampSet(string car, CarMaterials shared, SurfaceTextures textures)
{
    public Material Head { get; } = shared.HeadlightLens.Clone($"{car} headlights");

    public Material Brake { get; } = shared.TailLens.Clone($"{car} brake lamps");

    public Material Reverse { get; } = shared.ReverseLens.Clone($"{car} reverse lamps");

    public Material Left { get; } = shared.IndicatorLens.Clone($"{car} left indicators");

    public Material Right { get; } = shared.IndicatorLens.Clone($"{car} right indicators");

    public Material HeadHalo { get; } = Light($"{car} headlight halo", textures.Glow);

    public Material BrakeHalo { get; } = Light($"{car} brake halo", textures.Glow);

    public Material LeftHalo { get; } = Light($"{car} left halo", textures.Glow);

    public Material RightHalo { get; } = Light($"{car} right halo", textures.Glow);

    public Material Pool { get; } = new($"{car} headlight pool", Color.FromHex("#ffe9bf").WithAlpha(0.5f)) { MainTexture = textures.Beam, Additive = true };

    private static Material Light(string name, Texture glow) => new(name, Color.Clear) { MainTexture = glow, Additive = true };
}
