namespace Curbside.Game.Content;

/// <summary>The game's colours, so every scene looks like one game.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.FromHex("#3b3f45");
    public static readonly Color AsphaltLight = Color.FromHex("#4a4f56");
    public static readonly Color LaneWhite = Color.FromHex("#f4f1e8");
    /// <summary>
    /// Colours yellow paint, wheel stops and gates alike; after dark they emit 0.12, 0.4 and 0.35
    /// of it.
    /// </summary>
    public static readonly Color LaneYellow = Color.FromHex("#f2c230");
    public static readonly Color KerbLight = Color.FromHex("#d9d9d9");
    public static readonly Color KerbRed = Color.FromHex("#c0392b");
    public static readonly Color Grass = Color.FromHex("#6aa84f");
    /// <summary>
    /// Emitted at 0.75 strength after dark, otherwise not at all.
    /// </summary>
    public static readonly Color Cone = Color.FromHex("#ff7a1a");
    public static readonly Color BarrierRed = Color.FromHex("#d8342c");
    /// <summary>
    /// Goal paint emits half of this, or 0.8 after dark, so the goal glows by day too.
    /// </summary>
    public static readonly Color Goal = Color.FromHex("#2ecc71");
    public static readonly Color Accent = Color.FromHex("#ff9f1c");
    public static readonly Color PanelNavy = Color.FromHex("#1d2b3a");
    public static readonly Color Tyre = Color.FromHex("#1f2023");
    public static readonly Color Trim = Color.FromHex("#2b2d31");
    public static readonly Color Glass = Color.FromHex("#2a3947");
    public static readonly Color Chrome = Color.FromHex("#c9ced6");
    /// <summary>
    /// Tints roofs in MaterialCatalogue; its concrete floor and blocks are white and take their
    /// look from a texture.
    /// </summary>
    public static readonly Color Concrete = Color.FromHex("#a7a9a6");

    public static readonly Color Bark = Color.FromHex("#7a5533");
    public static readonly Color Leaves = Color.FromHex("#4f8f3a");

    /// <summary>The off-white of cone bands, barrier stripes and posts.</summary>
    public static readonly Color White = Color.FromHex("#f7f7f2");

    /// <summary>Paint choices of the garage, index 0 first.</summary>
    /// <summary>The showroom's body colours, sold on the customise card; one kept goes on the road over the paint.</summary>
    public static readonly Color[] Showroom =
    [
        Color.FromHex("#f7f4ee"), Color.FromHex("#1b2a4a"), Color.FromHex("#1f5e3b"), Color.FromHex("#b3122e"),
        Color.FromHex("#ff9f1c"), Color.FromHex("#b48ad8"), Color.FromHex("#0f8b8d"), Color.FromHex("#3d4148"),
    ];

    /// <summary>Paint choices of the garage, index 0 first.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromHex("#e8542f"), Color.FromHex("#2f7de1"), Color.FromHex("#f4f1e8"), Color.FromHex("#2b2d31"),
        Color.FromHex("#f2c230"), Color.FromHex("#2ecc71"), Color.FromHex("#9b59b6"), Color.FromHex("#c0392b"),
        Color.FromHex("#1abc9c"), Color.FromHex("#9aa3ad"),
    ];

    /// <summary>Muted colours for traffic and parked cars.</summary>
    public static readonly Color[] Traffic =
    [
        Color.FromHex("#8a9aa8"), Color.FromHex("#a57c65"), Color.FromHex("#6f8f78"), Color.FromHex("#b9b3a6"),
        Color.FromHex("#5f6b7a"), Color.FromHex("#9c6b6b"), Color.FromHex("#d2c7ae"), Color.FromHex("#4f5d59"),
    ];
}
