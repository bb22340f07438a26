namespace Curbside.Game.Modes.Drift;

/// <summary>
/// The drift HUD's labels and displays, which every vehicle's drift rule writes, the ghost's best time,
/// and the complete panel's line for a new best.
/// </summary>
internal sealed record DriftHud(TextLabel Total, TextLabel Current, TextLabel Bonus, SceneObject CurrentDisplay, SceneObject BonusDisplay, TextLabel Best, SceneObject BestDisplay)
{
    public TextLabel? NewBest { get; init; }

    public void Wire(drift_collision rule)
    {
        rule.TotaldriftScore = Total;
        rule.DriftScoretext = Current;
        rule.BonusText = Bonus;
        rule.DriftScoregameobject = CurrentDisplay;
        rule.Bonusgameobject = BonusDisplay;
    }
}
