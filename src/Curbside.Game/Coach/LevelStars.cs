namespace Curbside.Game.Coach;

/// <summary>A level button's best grade in the level list; all dim until the level is parked once.</summary>
public sealed class LevelStars : Component
{
    public GradeMode Mode;
    public int Level;
    public StarRow? Row;

    protected override void OnEnable() => Row?.Show(BestGrades.Of(Engine).Best(Mode, Level));
}
