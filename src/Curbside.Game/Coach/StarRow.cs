using Curbside.Game.Content;

namespace Curbside.Game.Coach;

/// <summary>
/// Stars in a row (three unless told), the earned ones lit and the rest dimmed, so one star never
/// reads as three. On a coloured button they sit on <see cref="Backing"/>, where lit and dim both read.
/// </summary>
public sealed class StarRow : Component
{
    // Lit, dim and the backing each stand 3:1 apart, so a star's shape and whether it is earned both read.
    public static readonly Color Lit = Color.FromHex("#ffd23f");
    public static readonly Color Unlit = Color.FromHex("#5f6b78");
    public static readonly Color Backing = UiColors.DeepNavy;

    public Image[] Stars = [];

    /// <summary>How many are lit now.</summary>
    public int Shown { get; private set; }

    public static StarRow Build(SceneObject parent, string name, Placement at, float starSize, float spacing, int count = 3)
    {
        var row = parent.Row(name, at, spacing);
        var stars = row.AddComponent<StarRow>();
        stars.Stars = [.. Enumerable.Range(1, count).Select(i => UiKit.Icon(row, $"{name}{i}", UiIcon.Star, Placement.Sized(starSize, starSize), Unlit))];
        return stars;
    }

    public void Show(int lit)
    {
        Shown = Math.Clamp(lit, 0, Stars.Length);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Color = i < Shown ? Lit : Unlit;
    }
}
