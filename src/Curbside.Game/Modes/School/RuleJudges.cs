using static Curbside.Game.Modes.School.drivingcullision;

namespace Curbside.Game.Modes.School;

/// <summary>The five lessons' rules. A broken rule only shows its image: it never fails the lesson.</summary>
public static class RuleJudges
{
    /// <summary>Only the left indicator counts; off, right and the hazard lights do not.</summary>
    public static RuleJudge Indicator { get; } = new(IndicatorTag, c =>
    {
        c.Show(c.Rule.DriverIndicators() == IndicatorState.Left, nameof(drivingcullision.offturnings));
        c.Log();
        c.RemoveTrigger();
    });

    /// <summary>Red charges the coins and green pays them; with neither lamp lit the pass shows nothing.</summary>
    public static RuleJudge TrafficLight { get; } = new(TrafficTag, c =>
    {
        if (c.Manager.redlightimg is { ActiveSelf: true })
        {
            c.Pay(-LightCoins);
            c.Show(false, nameof(drivingcullision.offimg));
            c.Log();
        }
        else if (c.Manager.greenlightimg is { ActiveSelf: true })
        {
            c.Pay(LightCoins);
            c.Show(true, nameof(drivingcullision.offimg));
        }
        c.RemoveTrigger();
    });

    /// <summary>The line stays, so every crossing counts.</summary>
    public static RuleJudge DoubleLine { get; } = new(DoubleLineTag, c =>
    {
        c.Show(false, nameof(drivingcullision.offturnings));
        c.Log();
    });

    public static RuleJudge UTurn { get; } = new(UTurnTag, c =>
    {
        c.RemoveTrigger();
        c.Show(true, nameof(drivingcullision.offimg));
        c.Log();
    });

    /// <summary>A pass within the limit counts; a faster one shows nothing here, the warning having said it all.</summary>
    public static RuleJudge Speed { get; } = new(SpeedTag, c =>
    {
        c.RemoveTrigger();
        if (WithinLimit(c.Rule.Speed))
        {
            c.Show(true, nameof(drivingcullision.offimg));
            c.Log();
        }
    });
}
