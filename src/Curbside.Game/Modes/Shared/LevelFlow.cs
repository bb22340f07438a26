using Curbside.Game.Ads;
using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Runs a mode's flow scripts for its manager: the steps up to the first wait at once, the rest as a
/// timed sequence of the manager's, delayed operations as the manager's own delayed calls.
/// </summary>
public sealed class LevelFlow(ModeManager manager, FlowScript script)
{
    private bool _completed;

    public FlowScript Script => script;

    /// <summary>A level completes once: a second finish pays nothing and shows nothing again.</summary>
    public void Complete()
    {
        if (_completed)
            return;
        _completed = true;
        Run(script.Complete);
    }

    public void Run(IReadOnlyList<FlowStep> steps) => manager.StartSequence(Steps(steps, 0));

    /// <summary>The timed part of a flow: its steps from the first wait on.</summary>
    public IEnumerator<Wait?> Timed(IReadOnlyList<FlowStep> steps)
    {
        var first = 0;
        while (first < steps.Count && steps[first].Op is not (FlowOp.Wait or FlowOp.RealWait))
            first++;
        return Steps(steps, first);
    }

    private IEnumerator<Wait?> Steps(IReadOnlyList<FlowStep> steps, int from)
    {
        // A timed part that begins inside an ad break weighs the ad where it begins.
        var waits = !InsideAdBreak(steps, from) || AdBreak.Stands;
        for (var i = from; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Op == FlowOp.AdBreakStart)
                waits = AdBreak.Stands;
            else if (step.Op == FlowOp.AdBreakEnd)
                waits = true;
            else if (step.Op is FlowOp.Wait or FlowOp.RealWait)
            {
                if (waits)
                    yield return step.Op == FlowOp.Wait ? Wait.Seconds(step.Seconds) : Wait.RealSeconds(step.Seconds);
            }
            else if (!Do(step))
                yield break;
        }
    }

    private static bool InsideAdBreak(IReadOnlyList<FlowStep> steps, int at)
    {
        var inside = false;
        for (var i = 0; i < at; i++)
            inside = steps[i].Op switch { FlowOp.AdBreakStart => true, FlowOp.AdBreakEnd => false, _ => inside };
        return inside;
    }

    /// <summary>False when the rest of the flow is not to run.</summary>
    private bool Do(FlowStep step)
    {
        var panels = manager.Panels;
        var ads = CallAds.instance;
        var engine = manager.Engine;
        switch (step.Op)
        {
            case FlowOp.Show when step.Panel == PanelRole.Complete && Demonstration.On(engine):
                manager.FindObjectOfType<DemonstrationOverlay>()?.Finish();
                break;
            case FlowOp.Show:
                panels[step.Panel]?.SetActive(true);
                break;
            case FlowOp.Hide:
                panels[step.Panel]?.SetActive(false);
                break;
            case FlowOp.HideEndPanels:
                panels.Pause?.SetActive(false);
                panels.Complete?.SetActive(false);
                panels.Fail?.SetActive(false);
                break;
            case FlowOp.DisableNextButton:
                if (panels.NextButton is { } next)
                {
                    next.SetActive(false);
                    next.GetComponent<Button>()?.Interactable = false;
                }
                break;
            case FlowOp.Play:
                panels[step.Sound]?.Play();
                break;
            case FlowOp.StopTime:
                PauseHold.Of(engine).Holder = manager;
                manager.Time.TimeScale = 0;
                break;
            case FlowOp.RunTime:
                PauseHold.Of(engine).Holder = null;
                manager.Time.TimeScale = 1;
                break;
            case FlowOp.FullVolume:
                engine.Audio.MasterVolume = 1;
                break;
            case FlowOp.Interstitial:
                // A demonstration is watched to learn the level; no full-screen ad breaks into it.
                if (!Demonstration.On(engine))
                    ads?.showIntersitial();
                break;
            case FlowOp.BannerOn:
                ads?.showBottomLeftBanner();
                break;
            case FlowOp.BannerOff:
                ads?.hideBottomLeftBanner();
                break;
            case FlowOp.Later:
                manager.Invoke(step.Operation!, step.Seconds);
                break;
            case FlowOp.StopCar:
                panels.Car?.GetComponent<PhysicsBody>()?.Velocity = Vector3.Zero;
                break;
            case FlowOp.PayAndUnlock when LevelProgress.Pays(engine):
                LevelProgress.AddCoins(engine.Store, LevelProgress.CompletionReward);
                LevelProgress.ApplyUnlockRule(engine.Store, manager.Progress);
                StoreKeys.TotalScore.Add(engine.Store, manager.ScoreEarned);
                // Saved at once, and before the grade the park earned: never the stars without the reward.
                BestGrades.Of(engine).KeepEarned(engine.Store.Save());
                break;
            case FlowOp.ReturnAfterLastLevel when LevelProgress.Pays(engine):
                // The last level goes straight back to mode selection; the complete panel never shows.
                if (manager.PlayedLevel >= manager.Progress.LastLevel)
                {
                    panels.NextButton?.SetActive(false);
                    manager.Invoke(FlowSteps.ToModeSelection, 2);
                    manager.Log.Info("Somthing");
                }
                break;
            case FlowOp.OwnModeOnly:
                return manager.InOwnMode;
            // A level outside the progress writes nothing to the store, and its return scene is not the menu's mode selection.
            case FlowOp.MenuOnModes when !OutsideProgress.On(engine):
                StoreKeys.ModesNext.Write(engine.Store, 1);
                engine.Store.Save();
                break;
            case FlowOp.LoadMenu:
                // Whatever happened, the next level from the menu is the player's own.
                Demonstration.End(engine);
                engine.Scenes.LoadScene(OutsideProgress.ReturnScene(engine) ?? SceneNames.MainMenu);
                break;
            case FlowOp.OpensOnModes when !OutsideProgress.On(engine):
                MenuController.modeint = true;
                MenuController.ModeOnReturn = manager.MenuNumber;
                break;
            case FlowOp.LoadOwnScene:
                engine.Scenes.LoadScene(manager.OwnScene);
                break;
            case FlowOp.LevelOver:
                AdAudience.Of(engine).LevelOver(manager);
                break;
        }
        return true;
    }
}
