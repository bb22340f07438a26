using Curbside.Game.Content;

namespace Curbside.Game.Coach;

/// <summary>Three stars in a row, the earned ones lit and the rest dimmed, so one star never reads as three.</summary>
public sealed class StarRow : Component
{
    public static readonly Color Lit = UiColors.Amber;
    public static readonly Color Unlit = Color.FromHex("#4a5563");

    public Image[] Stars = [];

    /// <summary>How many are lit now.</summary>
    public int Shown { get; private set; }

    public static StarRow Build(SceneObject parent, string name, Placement at, float starSize, float spacing)
    {
        var row = parent.Row(name, at, spacing);
        var stars = row.AddComponent<StarRow>();
        stars.Stars = [.. Enumerable.Range(1, 3).Select(i => UiKit.Icon(row, $"{name}{i}", UiIcon.Star, Placement.Sized(starSize, starSize), Unlit))];
        return stars;
    }

    public void Show(int lit)
    {
        Shown = Math.Clamp(lit, 0, Stars.Length);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Color = i < Shown ? Lit : Unlit;
    }
}
