/*
 * Checks when the player is asked for ad consent, where the answer is kept and what reaches the
 * logs. Most tests load the game's start-up scene through Start, then look for the dialog and
 * count log lines. The answer passes from the dialog's button into the device settings, whose file
 * is copied to a second run to stand for the next launch. The last test puts ScriptedConsent in
 * the engine's ConsentSlot and runs the controller alone, so the service's replies are fixed.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Ads;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Ads;

public class ConsentTests
{
    /// <summary>
    /// Given an earlier run's folder, starts as that player's next launch; an empty folder name
    /// means a first launch.
    /// </summary>
    private static TestHost Start(string folder = "", AdNetworkOptions? ads = null)
    {
        var run = new TestHost(CurbsideGame.Register, new HostOptions { Ads = ads ?? new AdNetworkOptions() });
        // The copy must come before the scene loads, or the consent step would run without the
        // earlier answer. File.Copy throws if the target exists, so this also relies on the new
        // run not having written its settings yet.
        if (folder.Length > 0)
            File.Copy(Path.Combine(folder, SettingsFile.FileName), Path.Combine(run.Folder, SettingsFile.FileName));
        run.Host.LoadScene(SceneNames.Startup);
        run.Host.RunFrames(3);
        return run;
    }

    /// <summary>
    /// False both when the dialog was never made and when it exists but is inactive.
    /// </summary>
    private static bool DialogUp(HeadlessHost host) => host.FindObject(ConsentDialog.ObjectName)?.ActiveInHierarchy == true;

    private static int Lines(HeadlessHost host, string text) => host.Logs.Count(l => l.Text == text);

    [Theory]
    [InlineData(ConsentDialog.AcceptName, AdConsent.Accepted)]
    [InlineData(ConsentDialog.DeclineName, AdConsent.Declined)]
    public void AFreshStart_Asks_TheAnswerIsKept_AndTheNextStartDoesNotAskAgain(string button, AdConsent answer)
    {
        using var first = Start();
        var host = first.Host;
        Assert.True(DialogUp(host));
        var text = host.FindObject("ConsentText")!.GetComponent<TextLabel>()!.Text;
        Assert.Contains("no tracking", text);
        Assert.Contains("decline, you will still see these house ads", text);
        // Zero here and one after the button: the line marks the end of the form step, not the
        // opening of the dialog.
        Assert.Equal(0, Lines(host, "Consent form Required"));

        Assert.True(host.Press(button));
        host.RunFrames(1);
        Assert.False(DialogUp(host));
        Assert.Equal(answer, host.Engine.Device.Settings.Current.Consent);
        Assert.Equal(1, Lines(host, "Consent form Required"));
        // Declining keeps the house ads: they track nothing.
        Assert.False(AdmobAdManager.instance!.stopShowingAds);
        Assert.True(AdmobAdManager.instance.BannerViewOf(0) is not null);

        // The first run is not yet disposed, so the answer must already be on disk when its file
        // is copied.
        using var next = Start(first.Folder);
        Assert.False(DialogUp(next.Host));
        Assert.Equal(answer, next.Engine.Device.Settings.Current.Consent);
        // The form step completes and logs its line even when no question is needed. This host has
        // its own log, so the line is not left over from the first run.
        Assert.Equal(1, Lines(next.Host, "Consent form Required"));
        Assert.Empty(UnexpectedErrors.In(next.Host.Logs));
    }

    [Fact]
    public void TheStartUp_DoesNotWaitForTheAnswer_AndTheQuestionStaysUpUntilAnswered()
    {
        using var run = Start();
        var host = run.Host;

        // No button has been pressed, so start-up has to reach the next scene with the question
        // still open.
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Studio, AdmobAdManager.NextSceneDelay + 0.2));
        host.RunFrames(2);
        // Checked after the scene change, so the dialog must outlive the scene it opened in. It
        // keeps the keys taken and its button still works there.
        Assert.True(DialogUp(host));
        Assert.True(host.Engine.Ui.KeysTaken);
        Assert.True(host.Press(ConsentDialog.AcceptName));
    }

    [Fact]
    public void Offline_TheUpdateFails_IntoTheErrorLogOnly_AndNoQuestionIsPut()
    {
        using var run = Start(ads: new AdNetworkOptions { Fill = AdFill.Offline });
        var host = run.Host;

        Assert.False(DialogUp(host));
        // A failed update ends the sequence: the form step, which would write this line, is not
        // reached.
        Assert.Equal(0, Lines(host, "Consent form Required"));
        Assert.Single(host.Logs, l => l.Channel == LogChannel.Error && l.Text.StartsWith("No network connection; consent", StringComparison.Ordinal));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.Studio, AdmobAdManager.NextSceneDelay + 0.2));
    }

    /// <summary>
    /// Stands in for the consent service and calls back before returning, so no waiting is
    /// involved. The update succeeds and the form step reports the given error, where null means
    /// success.
    /// </summary>
    private sealed class ScriptedConsent(AdError? formError) : IConsentService
    {
        public List<ConsentRequestParameters> Asked { get; } = [];

        public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<AdError?> onUpdated)
        {
            Asked.Add(parameters);
            onUpdated(null);
        }

        public void LoadAndShowConsentFormIfRequired(Action<AdError?> onDone) => onDone(formError);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("The form could not be loaded.")]
    public void TheController_AsksOnce_AsNotUnderAge_AndLogsTheFormStep_WithItsErrorInTheErrorLog(string? formError)
    {
        using var run = new TestHost(CurbsideGame.Register);
        var consent = new ScriptedConsent(formError is null ? null : new AdError(formError));
        // Must be in place before run.Start adds the controller, which would otherwise ask the
        // game's own service.
        run.Engine.RunValue<ConsentSlot>().Service = consent;
        run.Start("Consent", e => new SceneObject(e, "Consent").AddComponent<GoogleMobileAdsConsentController>());
        run.Host.RunFrames(3);

        // Comparing the whole list catches a second request as well as a wrong tag.
        Assert.Equal([new ConsentRequestParameters(TagForUnderAgeOfConsent: false)], consent.Asked);
        Assert.Equal(1, Lines(run.Host, "Consent form Required"));
        // Without a form error the error channel must be empty; with one it holds exactly that
        // text. The form step's line is logged once either way.
        Assert.Equal(formError is null ? [] : [formError], run.Host.Logs.Where(l => l.Channel == LogChannel.Error).Select(l => l.Text));
    }
}
