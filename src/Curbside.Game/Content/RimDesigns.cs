namespace Curbside.Game.Content;

/// <summary>
/// The garage's eleven rim designs, in the order of their store values: the six rim meshes in
/// their own colours, then five of them again in brighter ones.
/// </summary>
public static class RimDesigns
{
    public static readonly IReadOnlyList<(string Name, RimDesign Design)> Named =
    [
        ("Classic", new(0, Palette.Chrome)),
        ("Fine", new(1, Color.FromHex("#2a2c31"))),
        ("Dish", new(2, Color.FromHex("#d4a537"))),
        ("Twin", new(3, Color.FromHex("#6b7079"))),
        ("Turbine", new(4, Color.FromHex("#eef1f4"))),
        ("Block", new(5, Color.FromHex("#a0663a"))),
        ("Red", new(0, Color.FromHex("#d8322a"))),
        ("Ice", new(1, Color.FromHex("#4fa3e8"))),
        ("Chrome", new(2, Color.FromHex("#f4f6f8"))),
        ("Lime", new(3, Color.FromHex("#8fd13a"))),
        ("Flame", new(4, Color.FromHex("#ff8a1c"))),
    ];

    public static readonly RimDesign[] All = [.. Named.Select(n => n.Design)];
}
