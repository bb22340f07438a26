namespace Curbside.Game.Modes.Drift;

/// <summary>The drift courses' own surfaces, one set per run and shared by every course so the renderer batches them.</summary>
public sealed class CourseMaterials
{
    public Material Gate { get; } = new("Drift gate", Color.FromHex("#ffb020")) { Emission = Color.FromHex("#5a3a00") };

    /// <summary>The armed gate's arrows: brighter than its arch, so the way through reads first.</summary>
    public Material Way { get; } = new("Drift gate way", Color.FromHex("#fff3b0")) { Emission = Color.FromHex("#b08a20") };

    public Material Passed { get; } = new("Drift gate passed", Color.FromHex("#4cff7a")) { Emission = Color.FromHex("#1f7a30") };

    public Material Smoke { get; } = new("Drift gate smoke", new Color(0.85f, 0.85f, 0.88f, 0.45f));

    public Material Finish { get; } = new("Drift finish", Color.White) { Emission = Color.FromHex("#404040") };

    public Material Tyres { get; } = new("Tyre wall", Color.FromHex("#1d1f22"));

    /// <summary>The colours of a passed gate's confetti.</summary>
    public IReadOnlyList<Material> Confetti { get; } =
    [
        new("Confetti amber", Color.FromHex("#ff9f1c")) { Emission = Color.FromHex("#4a2a00") },
        new("Confetti green", Color.FromHex("#4cff7a")) { Emission = Color.FromHex("#1f5a28") },
        new("Confetti white", Color.White) { Emission = Color.FromHex("#303030") },
        new("Confetti red", Color.FromHex("#e8413c")) { Emission = Color.FromHex("#4a1010") },
    ];

    public static CourseMaterials Of(Engine engine) => engine.RunValue<CourseMaterials>();
}
