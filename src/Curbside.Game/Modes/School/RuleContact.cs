using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.School;

/// <summary>A car's pass of a rule trigger, with the few things a judgement does to it.</summary>
public readonly record struct RuleContact(drivingcullision Rule, drivingmanager Manager, SceneObject Trigger)
{
    /// <summary>The rule-followed or rule-broken image, until the car's named call hides it again.</summary>
    public void Show(bool followed, string hideCall)
    {
        (followed ? Manager.rulefollow : Manager.rulenotfollow)?.SetActive(true);
        Rule.Invoke(hideCall, drivingcullision.ImageSeconds);
    }

    public void Pay(int coins) => LevelProgress.EarnCoins(Rule.Engine, coins);

    public void Log() => Rule.LogContact(Trigger);

    /// <summary>The trigger counts once.</summary>
    public void RemoveTrigger() => Trigger.SetActive(false);
}
