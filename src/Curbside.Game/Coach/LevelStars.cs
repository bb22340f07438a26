namespace Curbside.Game.Coach;

/// <summary>A level button's stars in the level list: what the level has earned, all dim until it earns one.</summary>
public sealed class LevelStars : Component
{
    public Func<int> Earned = () => 0;
    public StarRow? Row;

    protected override void OnEnable() => Row?.Show(Earned());
}
